namespace Hitchyard.Content.Levels;

/// <summary>
/// One sample of a vehicle swept along the solution path: the segment it lies on (ending at
/// waypoint <see cref="Segment"/>), the car's footprint and heading, and the trailer's footprint
/// when one is towed.
/// </summary>
public readonly record struct SweepPose(int Segment, FlatRect Car, float CarHeading, FlatRect? Trailer, float TrailerHeading);

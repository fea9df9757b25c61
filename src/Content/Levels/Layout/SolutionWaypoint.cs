using System.Numerics;

namespace Hitchyard.Content.Levels;

/// <summary>A waypoint of the level's solution path in world space: the car's centre, the gear to arrive in, and the speed in km/h to drive there at.</summary>
public readonly record struct SolutionWaypoint(Vector3 Position, Gear Gear, float SpeedKmh);

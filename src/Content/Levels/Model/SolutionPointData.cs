namespace Hitchyard.Content.Levels;

/// <summary>
/// A waypoint of the solution path: the car's centre, the gear used to drive here from the previous
/// waypoint, and the speed to drive there at. The first waypoint is the spawn point. The car stops
/// by itself where the gear changes and at the last waypoint.
/// </summary>
public sealed class SolutionPointData
{
    /// <summary>The car's centre at this waypoint.</summary>
    public GroundPoint? Position { get; init; }

    /// <summary>The gear for the segment that ends here.</summary>
    public Gear Gear { get; init; } = Gear.Forward;

    /// <summary>The speed in km/h to drive the segment that ends here at.</summary>
    public float Speed { get; init; } = 8f;
}

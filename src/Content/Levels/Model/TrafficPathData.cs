namespace Hitchyard.Content.Levels;

/// <summary>A path of waypoints that traffic cars drive, and the cars placed on it.</summary>
public sealed class TrafficPathData
{
    /// <summary>The waypoints in driving order (at least 2).</summary>
    public List<GroundPoint> Waypoints { get; init; } = new();

    /// <summary>Whether the cars go back to the first waypoint after the last.</summary>
    public bool Loop { get; init; } = true;

    /// <summary>How many traffic cars start on the path, spread along it from the first waypoint.</summary>
    public int Cars { get; init; } = 1;

    /// <summary>Slow vehicles (4 m/s instead of 8).</summary>
    public bool Slow { get; init; }

    /// <summary>Whether the cars wait for a start-traffic zone before they move.</summary>
    public bool WaitForZone { get; init; }
}

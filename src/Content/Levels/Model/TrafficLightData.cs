namespace Hitchyard.Content.Levels;

/// <summary>
/// One traffic light: the pole beside the road facing its approach (A to D as 0 to 3) of a junction,
/// and the stop line where a red light holds traffic (a "RedSignal" object).
/// </summary>
public sealed class TrafficLightData
{
    /// <summary>Where the pole stands.</summary>
    public GroundPoint? Position { get; init; }

    /// <summary>The way the lamps face (towards the traffic they hold).</summary>
    public float Heading { get; init; }

    /// <summary>The approach, 0 to 3 (A to D).</summary>
    public int Approach { get; init; }

    /// <summary>Which junction's cycle it belongs to.</summary>
    public int Junction { get; init; }

    /// <summary>The stop line across the approach's lane; when empty the light holds nobody.</summary>
    public RectData? StopLine { get; init; }
}

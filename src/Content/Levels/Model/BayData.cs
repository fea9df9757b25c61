namespace Hitchyard.Content.Levels;

/// <summary>A painted parking bay outline (open at its front end), for rows of bays around the slot.</summary>
public sealed class BayData
{
    /// <summary>The bay's centre.</summary>
    public GroundPoint? Position { get; init; }

    /// <summary>The heading of a car parked nose first.</summary>
    public float Heading { get; init; }

    /// <summary>Inner width (default 2.8 m).</summary>
    public float Width { get; init; } = 2.8f;

    /// <summary>Inner length (default 5.6 m).</summary>
    public float Length { get; init; } = 5.6f;
}

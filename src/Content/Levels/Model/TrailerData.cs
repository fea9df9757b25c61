namespace Hitchyard.Content.Levels;

/// <summary>The level's trailer: none, hitched, or waiting in a hitch zone.</summary>
public sealed class TrailerData
{
    /// <summary>None, hitched or hitch-up.</summary>
    public TrailerMode Mode { get; init; } = TrailerMode.None;

    /// <summary>For hitch-up: the zone (a trigger tagged "attachTrailer") the car must enter.</summary>
    public RectData? HitchZone { get; init; }

    /// <summary>For hitch-up: the car's heading must lie strictly inside this window when it enters.</summary>
    public HeadingWindow? Window { get; init; }
}

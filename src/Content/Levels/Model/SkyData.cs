using Hitchyard.Engine;

namespace Hitchyard.Content.Levels;

/// <summary>The level's sky and sun.</summary>
public sealed class SkyData
{
    /// <summary>The sky preset.</summary>
    public SkyPreset Preset { get; init; } = SkyPreset.ClearDay;

    /// <summary>The compass heading the sunlight comes from.</summary>
    public float SunHeading { get; init; } = 150f;

    /// <summary>The sun's height above the horizon in degrees (5 to 90).</summary>
    public float SunElevation { get; init; } = 50f;
}

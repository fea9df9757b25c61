namespace Hitchyard.Engine;

/// <summary>The four procedural skies.</summary>
public enum SkyPreset
{
    /// <summary>Deep blue overhead, pale at the horizon, high sun.</summary>
    ClearDay,

    /// <summary>Warm orange horizon, low sun.</summary>
    Sunset,

    /// <summary>Flat grey clouds, no sun disc.</summary>
    Overcast,

    /// <summary>Dark blue, a faint moon.</summary>
    Night,
}

namespace Hitchyard.Engine;

/// <summary>What a world is made with: its scenes, store, device, log and random seed.</summary>
public sealed class WorldOptions
{
    /// <summary>The scenes the game can load by build index.</summary>
    public SceneBuildList Scenes { get; init; } = new();

    /// <summary>The persistent key-value store (in memory when not given).</summary>
    public PreferencesStore? Preferences { get; init; }

    /// <summary>The device facts (a desktop reading when not given).</summary>
    public IDeviceInfo? Device { get; init; }

    /// <summary>The debug log (a fresh one when not given).</summary>
    public DebugLog? Log { get; init; }

    /// <summary>The seed of the world's random numbers (random when not given).</summary>
    public int? RandomSeed { get; init; }
}

using Hitchyard.Engine;

namespace Hitchyard.Content.Sounds;

/// <summary>
/// The catalogue of every sound synthesized in code, by name. All are mono at
/// <see cref="SampleRate"/>, repeatable (seeded noise) and peak at most 0.9; the loops join
/// end to start without a seam, and the one-shots start and end in silence.
/// </summary>
public static class SoundArt
{
    /// <summary>The sample rate of every clip.</summary>
    public const int SampleRate = 22050;

    /// <summary>Every name <see cref="Create"/> knows.</summary>
    public static IReadOnlyList<string> Names { get; } = new[]
    {
        "Click", "EngineLoop", "Crash", "Alarm", "Coins", "ChestOpen", "LevelComplete", "Fail",
        "MusicLoop", "CityAmbience", "Horn", "TyreSqueal", "CountdownBeep", "CountdownGo",
    }.AsReadOnly();

    /// <summary>The names of the clips made to play looped.</summary>
    public static IReadOnlyList<string> Loops { get; } = new[] { "EngineLoop", "Alarm", "MusicLoop", "CityAmbience", "TyreSqueal" }.AsReadOnly();

    /// <summary>Synthesizes the clip of the given name.</summary>
    public static AudioClip Create(string name) => name switch
    {
        "Click" => UiSounds.Click(),
        "EngineLoop" => VehicleSounds.EngineLoop(),
        "Crash" => VehicleSounds.Crash(),
        "Alarm" => VehicleSounds.Alarm(),
        "Coins" => UiSounds.Coins(),
        "ChestOpen" => UiSounds.ChestOpen(),
        "LevelComplete" => UiSounds.LevelComplete(),
        "Fail" => UiSounds.Fail(),
        "MusicLoop" => AmbientSounds.MusicLoop(),
        "CityAmbience" => AmbientSounds.CityAmbience(),
        "Horn" => VehicleSounds.Horn(),
        "TyreSqueal" => VehicleSounds.TyreSqueal(),
        "CountdownBeep" => UiSounds.CountdownBeep(),
        "CountdownGo" => UiSounds.CountdownGo(),
        _ => throw new ArgumentException($"There is no sound named '{name}'.", nameof(name)),
    };

    /// <summary>True for the clips made to loop.</summary>
    public static bool IsLoop(string name) => Loops.Contains(name);
}

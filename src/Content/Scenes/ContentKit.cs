using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Hitchyard.Content.Cars;
using Hitchyard.Content.Hud;
using Hitchyard.Content.Models;
using Hitchyard.Engine;

namespace Hitchyard.Content.Scenes;

/// <summary>
/// The art that every scene shares, made once per game session on first use: models, HUD sprites and
/// the car templates of each world. Drawing the sprites and synthesizing the sounds takes most of a
/// second, so the game starts that on a background thread while the splash is up (<see cref="PrepareInBackground"/>);
/// the sprites and sounds may be asked for from any thread, and each is made once.
/// </summary>
public sealed class ContentKit
{
    private readonly Lazy<HudArt> _hudArt = new(HudArt.Create);
    private readonly ConditionalWeakTable<World, GameObject[]> _cars = new();
    private readonly ConditionalWeakTable<World, GameObject> _explosions = new();
    private readonly ConcurrentDictionary<string, Lazy<AudioClip>> _sounds = new(StringComparer.Ordinal);

    /// <summary>The shared model library.</summary>
    public ModelLibrary Models { get; } = new();

    /// <summary>The HUD's sprites.</summary>
    public HudArt HudArt => _hudArt.Value;

    /// <summary>A synthesized sound by its name in <see cref="Sounds.SoundArt.Names"/>, made once per session.</summary>
    public AudioClip Sound(string name)
    {
        if (!_sounds.TryGetValue(name, out var clip)) clip = _sounds.GetOrAdd(name, static n => new Lazy<AudioClip>(() => Sounds.SoundArt.Create(n)));
        return clip.Value;
    }

    /// <summary>The sounds <see cref="PrepareInBackground"/> makes: the menu's and those of every level.</summary>
    public static IReadOnlyList<string> PreparedSounds { get; } = ["MusicLoop", "Click", "Coins", "ChestOpen", "Crash", "LevelComplete", "Alarm", "CountdownBeep"];

    /// <summary>
    /// Makes the HUD's sprites and <see cref="PreparedSounds"/> on a background thread, so the scenes that use them
    /// need not wait; a scene asking for one that is being made meanwhile waits for that one only.
    /// </summary>
    public Task PrepareInBackground() => Task.Run(() =>
    {
        _ = HudArt;
        foreach (var name in PreparedSounds) Sound(name);
    });

    /// <summary>The crash explosion template of a world, built once per world (templates outlive scenes).</summary>
    public GameObject ExplosionFor(World world) => _explosions.GetValue(world, w => ExplosionTemplate.Build(w, Sound("Crash")));

    /// <summary>The fifteen car templates of a world in garage order, built once per world (templates outlive scenes).</summary>
    public GameObject[] CarTemplatesFor(World world) =>
        _cars.GetValue(world, w => CarTemplates.BuildAll(w, Models).Select(t => t.Root).ToArray());
}

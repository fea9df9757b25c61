using System.Runtime.CompilerServices;
using Hitchyard.Content.Cars;
using Hitchyard.Content.Hud;
using Hitchyard.Content.Models;
using Hitchyard.Engine;

namespace Hitchyard.Content.Scenes;

/// <summary>
/// The art that every scene shares, made once per game session on first use: models, HUD sprites and
/// the car templates of each world. Drawing the sprites takes a noticeable fraction of a second.
/// </summary>
public sealed class ContentKit
{
    private HudArt? _hudArt;
    private readonly ConditionalWeakTable<World, GameObject[]> _cars = new();
    private readonly ConditionalWeakTable<World, GameObject> _explosions = new();
    private readonly Dictionary<string, AudioClip> _sounds = new(StringComparer.Ordinal);

    /// <summary>The shared model library.</summary>
    public ModelLibrary Models { get; } = new();

    /// <summary>The HUD's sprites.</summary>
    public HudArt HudArt => _hudArt ??= HudArt.Create();

    /// <summary>A synthesized sound by its name in <see cref="Sounds.SoundArt.Names"/>, made once per session.</summary>
    public AudioClip Sound(string name)
    {
        if (!_sounds.TryGetValue(name, out var clip)) _sounds[name] = clip = Sounds.SoundArt.Create(name);
        return clip;
    }

    /// <summary>The crash explosion template of a world, built once per world (templates outlive scenes).</summary>
    public GameObject ExplosionFor(World world) => _explosions.GetValue(world, w => ExplosionTemplate.Build(w, Sound("Crash")));

    /// <summary>The fifteen car templates of a world in garage order, built once per world (templates outlive scenes).</summary>
    public GameObject[] CarTemplatesFor(World world) =>
        _cars.GetValue(world, w => CarTemplates.BuildAll(w, Models).Select(t => t.Root).ToArray());
}

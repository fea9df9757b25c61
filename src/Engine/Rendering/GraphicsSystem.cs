using System.Runtime.CompilerServices;

namespace Hitchyard.Engine;

/// <summary>
/// The world's render state: the quality level, each scene's render settings, and the enabled cameras,
/// lights, renderers and particle emitters that <see cref="RenderList.Collect"/> reads.
/// </summary>
public sealed class GraphicsSystem
{
    private readonly World _world;
    private readonly ConditionalWeakTable<Scene, RenderSettings> _sceneSettings = new();
    private readonly RenderSettings _fallbackSettings = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<Light> _lights = new();
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<ParticleEmitter> _emitters = new();
    private int _nextSeed = 0x2545F491;

    internal GraphicsSystem(World world)
    {
        _world = world;
        Quality = new QualitySettings(world.Log);
    }

    /// <summary>The quality level and shadow settings; they outlive scene loads.</summary>
    public QualitySettings Quality { get; }

    /// <summary>The render settings of the active scene (sky, fog, ambient light).</summary>
    public RenderSettings RenderSettings
    {
        get
        {
            var scene = _world.Scenes.ActiveScene;
            return scene == null ? _fallbackSettings : SettingsFor(scene);
        }
    }

    /// <summary>The render settings of a scene, made with defaults the first time it is asked for.</summary>
    public RenderSettings SettingsFor(Scene scene)
    {
        if (_sceneSettings.TryGetValue(scene, out var settings)) return settings;
        settings = new RenderSettings();
        _sceneSettings.Add(scene, settings);
        return settings;
    }

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < _cameras.Count; i++)
                if (_cameras[i].CompareTag(Camera.MainCameraTag)) return _cameras[i];
            return null;
        }
    }

    /// <summary>The enabled cameras, in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The enabled lights.</summary>
    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>The enabled mesh renderers.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>The enabled particle emitters.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;

    /// <summary>Fills <paramref name="into"/> with the enabled cameras in drawing order (by depth, then enable order).</summary>
    public void GetCamerasInDrawOrder(List<Camera> into)
    {
        into.Clear();
        for (int i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            int at = into.Count;
            while (at > 0 && into[at - 1].Depth > camera.Depth) at--;
            into.Insert(at, camera);
        }
    }

    internal void Register(Camera camera) => _cameras.Add(camera);
    internal void Unregister(Camera camera) => _cameras.Remove(camera);
    internal void Register(Light light) => _lights.Add(light);
    internal void Unregister(Light light) => _lights.Remove(light);
    internal void Register(MeshRenderer renderer) => _renderers.Add(renderer);
    internal void Unregister(MeshRenderer renderer) => _renderers.Remove(renderer);
    internal void Register(ParticleEmitter emitter) => _emitters.Add(emitter);
    internal void Unregister(ParticleEmitter emitter) => _emitters.Remove(emitter);

    /// <summary>A different seed for each emitter that asks, so that effects do not move in step.</summary>
    internal uint NextSeed() => (uint)(_nextSeed += 0x3C6EF372) | 1u;
}

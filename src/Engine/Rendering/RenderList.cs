using System.Numerics;
using System.Runtime.InteropServices;

namespace Hitchyard.Engine;

/// <summary>
/// What one camera sees this frame: the draws of the enabled renderers on its layers, the lights, the
/// live particle emitters, the sky, fog, ambient light, colour grading and shadow settings. Reused from
/// frame to frame: collecting allocates nothing once the lists have grown to the scene's size.
/// </summary>
public sealed class RenderList
{
    private readonly List<RenderItem> _items = new();
    private readonly List<RenderLight> _lights = new();
    private readonly List<ParticleEmitter> _emitters = new();
    private readonly HashSet<(Mesh, int)> _reported = new();

    /// <summary>The camera the list was collected for.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>The camera's world position, camera shake included.</summary>
    public Vector3 CameraPosition { get; private set; }

    /// <summary>The camera's world rotation.</summary>
    public Quaternion CameraRotation { get; private set; } = Quaternion.Identity;

    /// <summary>The world-to-camera matrix of the pose above.</summary>
    public Matrix4x4 ViewMatrix { get; private set; } = Matrix4x4.Identity;

    /// <summary>The draws, opaque and transparent alike, in renderer order.</summary>
    public IReadOnlyList<RenderItem> Items => _items;

    /// <summary>The draws as a span, for copy-free loops.</summary>
    public ReadOnlySpan<RenderItem> ItemSpan => CollectionsMarshal.AsSpan(_items);

    /// <summary>The enabled lights.</summary>
    public IReadOnlyList<RenderLight> Lights => _lights;

    /// <summary>The enabled emitters on the camera's layers that have particles alive.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;

    /// <summary>The active scene's render settings (sky, fog, ambient light).</summary>
    public RenderSettings? Settings { get; private set; }

    /// <summary>The sky to draw, or null (then the camera's background colour).</summary>
    public Skybox? Skybox { get; private set; }

    /// <summary>The colour grading of the camera, or null for none.</summary>
    public ColorLookup? Grading { get; private set; }

    /// <summary>How strongly the grading applies, 0 to 1.</summary>
    public float GradingIntensity { get; private set; }

    /// <summary>The quality level.</summary>
    public int QualityLevel { get; private set; }

    /// <summary>Whether shadows are drawn at this quality level.</summary>
    public bool ShadowsEnabled { get; private set; }

    /// <summary>How far from the camera shadows are drawn.</summary>
    public float ShadowDistance { get; private set; }

    /// <summary>The shadow map's size in pixels.</summary>
    public int ShadowResolution { get; private set; }

    /// <summary>Empties the list.</summary>
    public void Clear()
    {
        _items.Clear();
        _lights.Clear();
        _emitters.Clear();
        Camera = null;
        Settings = null;
        Skybox = null;
        Grading = null;
        GradingIntensity = 0f;
    }

    /// <summary>Fills <paramref name="into"/> with what <paramref name="camera"/> sees in <paramref name="world"/> this frame.</summary>
    public static void Collect(World world, Camera camera, RenderList into)
    {
        into.Clear();
        var graphics = world.Graphics;
        into.Camera = camera;

        var rotation = camera.Transform.Rotation;
        var position = camera.Transform.Position;
        var shake = camera.GetComponent<CameraShake>();
        if (shake != null && shake.IsActiveAndEnabled) position += Vector3.Transform(shake.Offset, rotation);
        into.CameraPosition = position;
        into.CameraRotation = rotation;
        into.ViewMatrix = Camera.ViewMatrix(position, rotation);

        var renderers = graphics.Renderers;
        for (int r = 0; r < renderers.Count; r++) into.AddRenderer(world, camera, renderers[r]);

        var quality = graphics.Quality;
        into.QualityLevel = quality.Level;
        into.ShadowsEnabled = quality.ShadowsEnabled;
        into.ShadowDistance = quality.ShadowDistance;
        into.ShadowResolution = quality.ShadowResolution;

        var lights = graphics.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            var t = light.Transform;
            into._lights.Add(new RenderLight(light, light.Type, light.Color, light.Intensity, t.Position, t.Forward, light.Range,
                light.Shadows != LightShadows.None && quality.ShadowsEnabled, light.ShadowStrength));
        }

        var emitters = graphics.Emitters;
        for (int i = 0; i < emitters.Count; i++)
            if (emitters[i].AliveCount > 0 && camera.SeesLayer(emitters[i].GameObject.Layer)) into._emitters.Add(emitters[i]);

        var settings = graphics.RenderSettings;
        into.Settings = settings;
        into.Skybox = settings.Skybox;

        var grading = camera.GetComponent<ColorGradingEffect>();
        if (grading != null && grading.IsActiveAndEnabled && grading.Lookup != null)
        {
            into.Grading = grading.Lookup;
            into.GradingIntensity = grading.Intensity;
        }
    }

    private void AddRenderer(World world, Camera camera, MeshRenderer renderer)
    {
        var go = renderer.GameObject;
        if (!camera.SeesLayer(go.Layer)) return;
        var mesh = renderer.Mesh;
        if (mesh == null) return;
        var problem = mesh.Problem;
        if (problem != null)
        {
            if (_reported.Add((mesh, mesh.Version))) world.Log.Error($"Not drawing '{go.Name}': {problem}.");
            return;
        }
        var matrix = renderer.Transform.LocalToWorldMatrix;
        // A body moves what it carries, so geometry under one is not merged or cached as static whatever its flag says.
        bool isStatic = renderer.IsStatic && renderer.GetComponentInParent<RigidBody>() == null;
        int slots = Math.Min(mesh.SubMeshCount, renderer.MaterialCount);
        for (int s = 0; s < slots; s++)
        {
            var material = renderer.DrawnMaterial(s);
            if (material == null || mesh.GetSubMesh(s).IndexCount == 0) continue;
            _items.Add(new RenderItem(mesh, s, material, matrix, go.Layer, renderer.CastShadows, renderer.ReceiveShadows, isStatic, renderer));
        }
    }
}

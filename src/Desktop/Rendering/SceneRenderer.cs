using System.Numerics;
using System.Runtime.InteropServices;
using Hitchyard.Engine;
using Raylib_cs;
using EngineColor = Hitchyard.Engine.Color;
using EngineMaterial = Hitchyard.Engine.Material;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using Mesh = Hitchyard.Engine.Mesh;

namespace Hitchyard.Desktop.Rendering;

/// <summary>
/// Draws what each enabled camera sees: sky or background, an optional shadow map from the sun, the
/// opaque pass (static geometry merged per material), the transparent pass sorted back to front,
/// and particles. One lit shader, in variants with and without shadows and texture, does the directional light,
/// ambient light, fog and colour grading.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private const int ReleaseAfterFrames = 300;

    // Static geometry is merged per material and per square of this side, so what is outside the view is not drawn:
    // on a software rasteriser the vertices handed over cost more than the pixels.
    private const float StaticCellSize = 32f;

    // The cached shadow box moves in steps of this share of its half side (and the static casters are drawn again then).
    private const float FocusStep = 0.125f;
    private readonly LitShader _lit;
    private readonly SkyRenderer _sky = new();
    private readonly ParticleRenderer _particles = new();
    private readonly MeshCache _meshes;
    private readonly TextureCache _textures = new();
    private readonly RenderList _list = new();
    private readonly List<Camera> _cameras = new();
    private readonly Dictionary<Camera, StaticBatch> _batches = new(ReferenceEqualityComparer.Instance);
    private readonly List<TransparentDraw> _transparent = new();
    private readonly Action<string> _log;
    private RlMaterial _material;
    private readonly Shader _defaultShader;
    private ShadowMap? _shadowMap;
    private readonly ShadowCache _shadowCache = new();
    private bool _shadowDrawnThisFrame;
    private long _lastMark;
    private ViewVolume _frustum;
    private long _frame;

    /// <summary>Loads the shaders; logs (and draws unlit) if the lit shader does not compile.</summary>
    public SceneRenderer(Action<string> log)
    {
        _log = log;
        _lit = new LitShader();
        if (!_lit.IsValid) log("Renderer: the lit shader did not compile; surfaces are drawn with raylib's default shader.");
        _meshes = new MeshCache(log);
        _material = Raylib.LoadMaterialDefault();
        _defaultShader = _material.Shader;
    }

    /// <summary>Whether static renderers are drawn from merged meshes (the default) or one by one.</summary>
    public bool MergeStatic { get; set; } = true;

    /// <summary>
    /// Whether hidden cameras and draws outside the view or the shadow's reach are left out (the
    /// default); off only for benchmarks that measure what it saves.
    /// </summary>
    public bool SkipUnseen { get; set; } = true;

    /// <summary>
    /// Whether the static shadow casters are kept in a cached map, drawn again only when they, the light or the
    /// shadow box move (the default); off only for benchmarks and tests that compare with drawing them every frame.
    /// </summary>
    public bool CacheShadows { get; set; } = true;

    /// <summary>
    /// Whether each part of a camera's drawing waits for the GPU to finish it, so <see cref="Stats"/> says what each
    /// part cost (slower frames; for benchmarks).
    /// </summary>
    public bool ProfilePasses { get; set; }

    /// <summary>The cached shadow map's bookkeeping (for tests and benchmarks).</summary>
    public ShadowCache ShadowCache => _shadowCache;

    /// <summary>What the last frame drew.</summary>
    public RenderStats Stats { get; private set; }

    /// <summary>The GPU mesh cache (for tests and benchmarks).</summary>
    public MeshCache Meshes => _meshes;

    /// <summary>
    /// Draws every enabled camera of the world in depth order, into a window of the given size whose frame has
    /// just been cleared (raylib's ClearBackground clears the depth too).
    /// </summary>
    public void Render(World world, int width, int height)
    {
        _frame++;
        _shadowDrawnThisFrame = false;
        _lastMark = System.Diagnostics.Stopwatch.GetTimestamp();
        var stats = new RenderStats();
        world.Graphics.GetCamerasInDrawOrder(_cameras);
        bool hasSky = world.Graphics.RenderSettings.Skybox is not null;
        for (int i = 0; i < _cameras.Count; i++)
        {
            if (!_cameras[i].IsActiveAndEnabled) continue;
            if (SkipUnseen && CameraCoverage.IsHidden(_cameras, i, width, height, hasSky)) { stats.HiddenCameras++; continue; }
            stats.Cameras++;
            RenderList.Collect(world, _cameras[i], _list);
            RenderCamera(_list, width, height, ref stats);
        }
        _list.Clear();
        Stats = stats;
        if (_frame % 120 == 0) _meshes.ReleaseUnused(_frame, ReleaseAfterFrames);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _shadowMap?.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _particles.Dispose();
        _sky.Dispose();
        _lit.Dispose();
        // Frees only the map array that raylib allocated. The shader and the uploaded textures
        // belong to _lit and _textures, which release them above.
        unsafe { Raylib.MemFree(_material.Maps); }
    }

    private void RenderCamera(RenderList list, int width, int height, ref RenderStats stats)
    {
        var camera = list.Camera!;
        var vp = camera.Viewport;
        int x = (int)(vp.X * width), y = (int)(vp.Y * height);
        int w = Math.Max(1, (int)(vp.Width * width)), h = Math.Max(1, (int)(vp.Height * height));
        var viewport = new Vector4(x, y, w, h);

        var view = RaylibSpace.ViewMatrix(list.CameraPosition, list.CameraRotation);
        var projection = Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, (double)w / h, camera.NearClipPlane, camera.FarClipPlane);
        var lighting = Lighting(list);
        var grade = ColorGrade.From(list.Grading, list.GradingIntensity);
        var cameraPosition = RaylibSpace.ToRaylib(list.CameraPosition);
        float tanHalfY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var tanHalfFov = new Vector2(tanHalfY * w / h, tanHalfY);
        float focalPixels = h / (2f * tanHalfY);
        var cameraForward = RaylibSpace.ToRaylib(Vector3.Transform(Vector3.UnitZ, list.CameraRotation));
        StaticBatch? batch = MergeStatic ? BatchFor(camera, list) : null;
        _frustum = SkipUnseen ? ViewVolume.Perspective(list.ViewMatrix, camera.ProjectionMatrix((float)w / h)) : ViewVolume.Everything;

        bool shadows = lighting.Shadows && list.ShadowsEnabled && _lit.IsValid && EnsureShadowMap(list.ShadowResolution);
        Mark(ref stats.SetupMs);
        if (shadows)
        {
            DrawShadowMap(list, batch, lighting.LightDirection, cameraPosition, cameraForward, MathF.Max(8f, list.ShadowDistance * 0.5f), !_shadowDrawnThisFrame, ref stats);
            _shadowDrawnThisFrame = true;
            Mark(ref stats.ShadowMs);
        }

        // The frame starts with its depth cleared (ClearBackground): only a later camera clears its own again.
        if (stats.Cameras > 1) ClearDepth(x, y, w, h);
        bool skyLast = camera.ClearFlags == CameraClearFlags.Skybox && list.Skybox is not null;
        if (!skyLast) DrawBackground(camera, viewport, height);
        Mark(ref stats.BackgroundMs);

        Rlgl.Viewport(x, y, w, h);
        RlCamera.Begin(view, projection);
        _lit.SetFrame(lighting, grade, viewport, tanHalfFov);
        if (shadows)
        {
            _lit.SetShadows(_shadowMap!.LightViewProjection, 1.5f * 2f * _shadowMap.Radius / _shadowMap.Size);
            _shadowMap.Bind();
        }

        _transparent.Clear();
        foreach (ref readonly var item in list.ItemSpan)
        {
            if (batch is not null && item.IsStatic) continue;
            if (!_frustum.Intersects(item.Mesh.Bounds, item.WorldMatrix)) { stats.Culled++; continue; }
            var mesh = LevelOfDetail.For(item.Mesh, item.WorldMatrix, list.CameraPosition, focalPixels);
            if (item.Material.IsTransparent) QueueTransparent(mesh, item.SubMesh, item.Material, item.WorldMatrix, item.ReceiveShadows, list.CameraPosition);
            else Draw(mesh, item.SubMesh, item.Material, item.WorldMatrix, shadows && item.ReceiveShadows, ref stats);
        }
        if (batch is not null)
        {
            var groups = batch.Groups;
            for (int g = 0; g < groups.Count; g++)
            {
                var group = groups[g];
                if (!_frustum.Intersects(group.Mesh.Bounds, Matrix4x4.Identity)) { stats.Culled++; continue; }
                if (group.Material.IsTransparent) QueueTransparent(group.Mesh, -1, group.Material, Matrix4x4.Identity, group.ReceiveShadows, list.CameraPosition);
                else Draw(group.Mesh, -1, group.Material, Matrix4x4.Identity, shadows && group.ReceiveShadows, ref stats);
            }
        }
        Mark(ref stats.OpaqueMs);
        if (skyLast)
        {
            // Behind everything drawn so far: depth-tested, not written.
            RlCamera.End();
            Rlgl.Viewport(0, 0, width, height);
            Rlgl.EnableDepthTest();
            Rlgl.DisableDepthMask();
            DrawSky(list.Skybox!, view, projection, viewport, height, grade);
            Rlgl.EnableDepthMask();
            Rlgl.Viewport(x, y, w, h);
            RlCamera.Begin(view, projection);
            if (shadows) _shadowMap!.Bind();
            Mark(ref stats.BackgroundMs);
        }
        DrawTransparent(shadows, ref stats);

        _particles.Draw(list.Emitters, view);
        stats.Particles += _particles.LastCount;
        RlCamera.End();
        Rlgl.Viewport(0, 0, width, height);
        Mark(ref stats.TransparentMs);
    }

    // With ProfilePasses, waits for the GPU and adds the time since the last mark to a part of the frame.
    private void Mark(ref double part)
    {
        if (!ProfilePasses) return;
        Rlgl.DrawRenderBatchActive();
        GpuWait.Finish();
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        part += System.Diagnostics.Stopwatch.GetElapsedTime(_lastMark, now).TotalMilliseconds;
        _lastMark = now;
    }

    private StaticBatch BatchFor(Camera camera, RenderList list)
    {
        if (!_batches.TryGetValue(camera, out var batch))
        {
            if (_batches.Count > 8) _batches.Clear(); // cameras of unloaded scenes
            _batches[camera] = batch = new StaticBatch { CellSize = StaticCellSize };
        }
        batch.Update(list);
        return batch;
    }

    private static FrameLighting Lighting(RenderList list)
    {
        var lighting = FrameLighting.Default;
        // Black until a sun is found, so a scene without a directional light shows ambient light
        // only.
        lighting.LightColor = Vector3.Zero;
        var lights = list.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Type != LightType.Directional) continue;
            var direction = RaylibSpace.ToRaylib(light.Direction);
            // Normalizing a zero direction would give NaN, so such a light is passed over and the
            // next directional one can be the sun.
            if (direction.LengthSquared() < 1e-12f) continue;
            lighting.LightDirection = Vector3.Normalize(direction);
            lighting.LightColor = Rgb(light.Color) * light.Intensity;
            lighting.Shadows = light.CastsShadows;
            break;
        }
        if (list.Settings is { } settings)
        {
            lighting.AmbientColor = Rgb(settings.AmbientColor);
            lighting.FogColor = Rgb(settings.FogColor);
            // The shader applies fog only if end is greater than start, so a zero range turns it
            // off.
            lighting.FogRange = settings.FogEnabled ? new Vector2(settings.FogStart, settings.FogEnd) : Vector2.Zero;
        }
        return lighting;
    }

    private bool EnsureShadowMap(int resolution)
    {
        if (_shadowMap is { } existing && existing.Size == resolution) return existing.IsValid;
        _shadowMap?.Dispose();
        _shadowCache.Invalidate();
        _shadowMap = new ShadowMap(resolution);
        if (!_shadowMap.IsValid) _log($"Renderer: a {resolution} px shadow map could not be made; drawing without shadows.");
        return _shadowMap.IsValid;
    }

    private void DrawShadowMap(RenderList list, StaticBatch? batch, Vector3 lightDirection, Vector3 cameraPosition, Vector3 cameraForward, float radius, bool firstShadowCamera, ref RenderStats stats)
    {
        var map = _shadowMap!;
        map.Radius = radius;
        var focus = cameraPosition + cameraForward * (radius * 0.8f);
        // Only the first camera of a frame with shadows keeps a cache (its box stays put from frame to frame); with
        // the static geometry drawn one by one there is nothing merged to cache.
        bool cached = CacheShadows && batch is not null && firstShadowCamera;
        if (cached) focus = ShadowCache.SnapFocus(lightDirection, focus, radius * FocusStep);
        var reach = !SkipUnseen ? ViewVolume.Everything : ViewVolume.LightBox(RaylibSpace.ToRaylib(lightDirection), RaylibSpace.ToRaylib(focus), radius, ShadowMap.BackDistance(radius), ShadowMap.FarDistance(radius));
        var material = map.DepthMaterial;
        if (cached)
        {
            if (_shadowCache.NeedsBake(batch!, batch!.Version, lightDirection, focus, radius, map.Size))
            {
                map.BeginCache(lightDirection, focus);
                DrawStaticDepth(batch, reach, material, ref stats);
                map.End();
                map.RestoreAll();
                _shadowCache.Baked(batch, batch.Version, lightDirection, focus, radius, map.Size);
                stats.ShadowBakes++;
            }
            _shadowCache.BeginFrame();
            map.Restore(_shadowCache.ToRestore);
            map.Begin(lightDirection, focus, clear: false);
        }
        else
        {
            map.Begin(lightDirection, focus);
            if (batch is not null) DrawStaticDepth(batch, reach, material, ref stats);
            _shadowCache.Spoil();
        }
        // The box is set up in raylib's space; the engine's is the same with Z mirrored.
        var items = list.ItemSpan;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if ((batch is not null && item.IsStatic) || !item.CastShadows || item.Material.IsTransparent) continue;
            // Depth has no materials: a renderer whose every sub-mesh casts is one draw of the whole mesh.
            int whole = DepthDraws.WholeMeshRun(items, i);
            var bounds = item.WorldMatrix.IsIdentity ? item.Mesh.Bounds : item.Mesh.Bounds.Transformed(item.WorldMatrix);
            if (whole > 1) i += whole - 1;
            if (!reach.Intersects(bounds, Matrix4x4.Identity)) { stats.ShadowCulled++; continue; }
            if (cached) _shadowCache.Cover(bounds);
            DrawDepth(LevelOfDetail.ForShadow(item.Mesh), whole > 1 ? -1 : item.SubMesh, item.WorldMatrix, material, ref stats);
        }
        map.End();
    }

    private void DrawStaticDepth(StaticBatch batch, in ViewVolume reach, RlMaterial material, ref RenderStats stats)
    {
        var groups = batch.Groups; // indexed: a foreach over the interface would box its enumerator every frame
        for (int g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            if (!group.CastShadows || group.Material.IsTransparent) continue;
            if (!reach.Intersects(group.Mesh.Bounds, Matrix4x4.Identity)) { stats.ShadowCulled++; continue; }
            DrawDepth(group.Mesh, -1, Matrix4x4.Identity, material, ref stats);
        }
    }

    /// <summary>
    /// Draws with the depth material whatever the surface's own material is, and counts apart from
    /// the main pass. A mesh for which the cache returns null is skipped.
    /// </summary>
    private void DrawDepth(Mesh mesh, int subMesh, in Matrix4x4 world, RlMaterial material, ref RenderStats stats)
    {
        var chunks = _meshes.Get(mesh, subMesh, _frame);
        if (chunks is null) return;
        var model = RaylibSpace.ModelMatrix(world);
        for (int i = 0; i < chunks.Count; i++)
        {
            Raylib.DrawMesh(chunks[i].Mesh, material, model);
            stats.ShadowDrawCalls++;
        }
    }

    private static void ClearDepth(int x, int y, int w, int h)
    {
        // Pending 2D drawing is flushed before the colour mask closes, or it would be lost. The
        // clear covers colour and depth, so the mask protects the colours and the scissor the rest
        // of the window; a GL clear ignores the viewport.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();
    }

    private static void DrawBackground(Camera camera, Vector4 viewport, int screenHeight)
    {
        if (camera.ClearFlags == CameraClearFlags.DepthOnly) return;
        var c = camera.BackgroundColor;
        Raylib.DrawRectangleRec(new Rectangle(viewport.X, screenHeight - viewport.Y - viewport.W, viewport.Z, viewport.W), ToRaylib(c));
        Rlgl.DrawRenderBatchActive();
    }

    private void DrawSky(Skybox sky, in Matrix4x4 view, in Matrix4x4 projection, Vector4 viewport, int screenHeight, in ColorGrade grade)
    {
        var colors = new SkyColors(Rgb(sky.ZenithColor), Rgb(sky.HorizonColor), Rgb(sky.GroundColor), Rgb(sky.SunColor));
        var sun = RaylibSpace.ToRaylib(sky.SunDirection);
        sun = sun.LengthSquared() > 1e-12f ? Vector3.Normalize(sun) : Vector3.UnitY;
        _sky.Draw(colors, view, projection, sun, viewport, screenHeight, grade);
    }

    private void QueueTransparent(Mesh mesh, int subMesh, EngineMaterial material, in Matrix4x4 world, bool receiveShadows, Vector3 cameraPosition)
    {
        // Both points are in engine space. The squared distance is enough for sorting, and a
        // merged group is sorted as one piece by its centre.
        var center = Vector3.Transform(mesh.Bounds.Center, world);
        _transparent.Add(new TransparentDraw(mesh, subMesh, material, world, receiveShadows, Vector3.DistanceSquared(center, cameraPosition)));
    }

    private void DrawTransparent(bool shadows, ref RenderStats stats)
    {
        if (_transparent.Count == 0) return;
        FarthestFirst.Sort(CollectionsMarshal.AsSpan(_transparent));
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        foreach (ref readonly var draw in CollectionsMarshal.AsSpan(_transparent)) Draw(draw.Mesh, draw.SubMesh, draw.Material, draw.WorldMatrix, shadows && draw.ReceiveShadows, ref stats);
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
        _transparent.Clear();
    }

    private unsafe void Draw(Mesh mesh, int subMesh, EngineMaterial material, in Matrix4x4 world, bool receiveShadows, ref RenderStats stats)
    {
        var chunks = _meshes.Get(mesh, subMesh, _frame);
        if (chunks is null || chunks.Count == 0) return;
        var model = RaylibSpace.ModelMatrix(world);
        bool textured = material.MainTexture is not null;
        _material.Shader = _lit.IsValid ? _lit.For(receiveShadows, textured, material.IsUnlit) : _defaultShader;
        var map = &_material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = ToRaylib(material.MainColor);
        map->Texture = material.MainTexture is { } texture ? _textures.Get(texture) : WhiteTexture();

        // A mirroring matrix flips the winding a second time; cull the other side for it.
        bool mirrored = world.GetDeterminant() < 0f;
        if (mirrored) Rlgl.SetCullFace(RlCamera.CullEngineFrontFaces);
        for (int i = 0; i < chunks.Count; i++)
        {
            Raylib.DrawMesh(chunks[i].Mesh, _material, model);
            stats.DrawCalls++;
            stats.Triangles += chunks[i].TriangleCount;
        }
        if (mirrored) Rlgl.SetCullFace(RlCamera.CullEngineBackFaces);
    }

    /// <summary>
    /// Wraps raylib's own built-in white texture; it isn't owned here and must not be unloaded.
    /// </summary>
    private static Texture2D WhiteTexture() => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    private static RlColor ToRaylib(EngineColor c) => new(EngineColor.ToByte(c.R), EngineColor.ToByte(c.G), EngineColor.ToByte(c.B), EngineColor.ToByte(c.A));
}

using System.Numerics;
using Hitchyard.Desktop.Rendering;
using Hitchyard.Engine;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Hitchyard.Desktop.Bench;

/// <summary>
/// What one camera of a level sees, drawn the plain way a bare Raylib-cs program would: the same meshes
/// (static geometry merged per material, as the game has it), every caster into a 2048 px depth map each
/// frame, then every draw lit by the sun with a 3x3 shadow filter and fog, over a plain clear. Nothing is
/// culled, cached or sorted. The same engine meshes are uploaded into a mesh cache of its own, so the triangles
/// are the same and the game's renderer, which releases what it has not drawn for a while, cannot free them
/// under it; the camera follows the game's (<see cref="Aim"/>).
/// </summary>
internal sealed class NaiveScene : IDisposable
{
    private const int ShadowSize = 2048;
    private const float ShadowRadius = 40f;
    private readonly List<(RlMesh Mesh, Matrix4x4 Model, Raylib_cs.Color Color, bool Casts)> _draws = new();
    private readonly MeshCache _meshes = new(_ => { });
    private readonly List<GpuMesh> _uploaded = new();
    private readonly Shader _lit;
    private readonly Shader _depth;
    private RlMaterial _litMaterial;
    private RlMaterial _depthMaterial;
    private readonly uint _fbo, _depthTexture;
    private readonly int _lightVp, _lightDirection, _lightColor, _ambient, _fogColor, _fogRange, _viewPosition, _texel, _shadowMapLoc;
    private readonly Vector3 _sun;
    private Matrix4x4 _view, _projection, _lightView, _lightProjection;
    private readonly Raylib_cs.Color _background;

    /// <summary>Takes the draws of the camera's list (collected this frame) and uploads their meshes.</summary>
    public NaiveScene(RenderList list, int width, int height)
    {
        var batch = new StaticBatch();
        batch.Update(list);
        foreach (var group in batch.Groups) Add(_meshes.Get(group.Mesh, -1, 0), Matrix4x4.Identity, group.Material.MainColor, group.CastShadows);
        foreach (ref readonly var item in list.ItemSpan)
            if (!item.IsStatic) Add(_meshes.Get(item.Mesh, item.SubMesh, 0), item.WorldMatrix, item.Material.MainColor, item.CastShadows);

        _sun = -Vector3.UnitY;
        var lightColor = Vector3.One;
        foreach (var light in list.Lights)
            if (light.Type == LightType.Directional && light.Direction.LengthSquared() > 1e-12f)
            {
                _sun = Vector3.Normalize(RaylibSpace.ToRaylib(light.Direction));
                lightColor = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
                break;
            }

        _fbo = Rlgl.LoadFramebuffer();
        _depthTexture = Rlgl.LoadTextureDepth(ShadowSize, ShadowSize, false);
        Rlgl.FramebufferAttach(_fbo, _depthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);

        _depth = Raylib.LoadShaderFromMemory(DepthVertex, DepthFragment);
        _lit = Raylib.LoadShaderFromMemory(LitVertex, LitFragment);
        unsafe
        {
            _lit.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(_lit, "matModel");
            _lit.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(_lit, "matNormal");
        }
        _lightVp = Raylib.GetShaderLocation(_lit, "lightViewProjection");
        _lightDirection = Raylib.GetShaderLocation(_lit, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(_lit, "lightColor");
        _ambient = Raylib.GetShaderLocation(_lit, "ambientColor");
        _fogColor = Raylib.GetShaderLocation(_lit, "fogColor");
        _fogRange = Raylib.GetShaderLocation(_lit, "fogRange");
        _viewPosition = Raylib.GetShaderLocation(_lit, "viewPosition");
        _texel = Raylib.GetShaderLocation(_lit, "shadowTexel");
        _shadowMapLoc = Raylib.GetShaderLocation(_lit, "shadowMap");
        _litMaterial = Raylib.LoadMaterialDefault();
        _litMaterial.Shader = _lit;
        _depthMaterial = Raylib.LoadMaterialDefault();
        _depthMaterial.Shader = _depth;

        var settings = list.Settings;
        var ambient = settings is null ? new Vector3(0.4f) : new Vector3(settings.AmbientColor.R, settings.AmbientColor.G, settings.AmbientColor.B);
        var fog = settings is null ? Vector3.One : new Vector3(settings.FogColor.R, settings.FogColor.G, settings.FogColor.B);
        var fogRange = settings is { FogEnabled: true } ? new Vector2(settings.FogStart, settings.FogEnd) : Vector2.Zero;
        _background = new Raylib_cs.Color((byte)(fog.X * 255), (byte)(fog.Y * 255), (byte)(fog.Z * 255), (byte)255);
        Raylib.SetShaderValue(_lit, _lightDirection, _sun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_lit, _lightColor, lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_lit, _ambient, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_lit, _fogColor, fog, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_lit, _fogRange, fogRange, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_lit, _texel, 1f / ShadowSize, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_lit, _shadowMapLoc, 10, ShaderUniformDataType.Int);
        Aim(list, width, height);
    }

    /// <summary>Takes the camera pose of the list (collected this frame), so the naive scene sees what the game sees.</summary>
    public void Aim(RenderList list, int width, int height)
    {
        var camera = list.Camera!;
        _view = RaylibSpace.ViewMatrix(list.CameraPosition, list.CameraRotation);
        _projection = Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, (double)width / height, camera.NearClipPlane, camera.FarClipPlane);
        var cameraPosition = RaylibSpace.ToRaylib(list.CameraPosition);
        var forward = RaylibSpace.ToRaylib(Vector3.Transform(Vector3.UnitZ, list.CameraRotation));
        var focus = cameraPosition + forward * (ShadowRadius * 0.8f);
        _lightView = Raymath.MatrixLookAt(focus - _sun * (ShadowRadius * 2f), focus, MathF.Abs(_sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        _lightProjection = Raymath.MatrixOrtho(-ShadowRadius, ShadowRadius, -ShadowRadius, ShadowRadius, 0.1, ShadowRadius * 4f);
        Raylib.SetShaderValue(_lit, _viewPosition, cameraPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValueMatrix(_lit, _lightVp, Raymath.MatrixMultiply(_lightView, _lightProjection));
    }

    /// <summary>
    /// Whether every mesh it draws is still on the GPU (a draw of a freed mesh would use whatever buffers took its
    /// names: a picture and a cost that mean nothing).
    /// </summary>
    public bool MeshesLoaded => _uploaded.TrueForAll(mesh => mesh.IsLoaded);

    /// <summary>Draw calls of the main pass (the shadow pass draws the casters among them).</summary>
    public int DrawCalls => _draws.Count;

    /// <summary>Draw calls of the shadow pass.</summary>
    public int ShadowDrawCalls { get; private set; }

    /// <summary>Triangles of the main pass.</summary>
    public int Triangles { get; private set; }

    /// <summary>Draws a frame: the depth map, then the lit scene (between BeginDrawing and EndDrawing).</summary>
    public unsafe void Render(int width, int height)
    {
        _mark = System.Diagnostics.Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_fbo);
        Rlgl.Viewport(0, 0, ShadowSize, ShadowSize);
        Rlgl.ClearScreenBuffers();
        Begin3D(_lightView, _lightProjection);
        foreach (var draw in _draws)
            if (draw.Casts) Raylib.DrawMesh(draw.Mesh, _depthMaterial, draw.Model);
        End3D();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, width, height);
        if (Profile) { GlFinish.Wait(); ShadowMs = Since(ref _mark); }

        Raylib.ClearBackground(_background);
        Begin3D(_view, _projection);
        Rlgl.ActiveTextureSlot(10);
        Rlgl.EnableTexture(_depthTexture);
        Rlgl.ActiveTextureSlot(0);
        var map = &_litMaterial.Maps[(int)MaterialMapIndex.Albedo];
        foreach (var draw in _draws)
        {
            map->Color = draw.Color;
            Raylib.DrawMesh(draw.Mesh, _litMaterial, draw.Model);
        }
        End3D();
        if (Profile) { GlFinish.Wait(); MainMs = Since(ref _mark); }
    }

    private long _mark;

    /// <summary>Whether each pass waits for the GPU, to time it.</summary>
    public bool Profile { get; set; }

    /// <summary>With profiling: the last frame's shadow pass and main pass, in milliseconds.</summary>
    public double ShadowMs { get; private set; }

    /// <inheritdoc cref="ShadowMs"/>
    public double MainMs { get; private set; }

    private static double Since(ref long mark)
    {
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        double ms = System.Diagnostics.Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds;
        mark = now;
        return ms;
    }

    /// <inheritdoc />
    public unsafe void Dispose()
    {
        _meshes.Dispose();
        Raylib.MemFree(_litMaterial.Maps);
        Raylib.MemFree(_depthMaterial.Maps);
        Raylib.UnloadShader(_lit);
        Raylib.UnloadShader(_depth);
        Rlgl.UnloadTexture(_depthTexture);
        Rlgl.UnloadFramebuffer(_fbo);
    }

    private void Add(List<GpuMesh>? chunks, in Matrix4x4 world, Hitchyard.Engine.Color color, bool casts)
    {
        if (chunks is null) return;
        var model = RaylibSpace.ModelMatrix(world);
        var c = new Raylib_cs.Color(Hitchyard.Engine.Color.ToByte(color.R), Hitchyard.Engine.Color.ToByte(color.G), Hitchyard.Engine.Color.ToByte(color.B), (byte)255);
        foreach (var chunk in chunks)
        {
            _uploaded.Add(chunk);
            _draws.Add((chunk.Mesh, model, c, casts));
            Triangles += chunk.TriangleCount;
            if (casts) ShadowDrawCalls++;
        }
    }

    private static void Begin3D(in Matrix4x4 view, in Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(0);
    }

    private static void End3D()
    {
        Raylib.EndMode3D();
        Rlgl.SetCullFace(1);
    }

    private const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    private const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightViewProjection;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragLightSpace;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            fragColor = vertexColor;
            fragLightSpace = lightViewProjection * world;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragLightSpace;
        uniform sampler2D shadowMap;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float shadowTexel;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 p = fragLightSpace.xyz / fragLightSpace.w * 0.5 + 0.5;
            float lit = 0.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                    lit += p.z - 0.002 > texture(shadowMap, p.xy + vec2(x, y) * shadowTexel).r ? 0.0 : 1.0;
            float direct = max(dot(n, -lightDirection), 0.0) * lit / 9.0;
            vec3 color = colDiffuse.rgb * fragColor.rgb * (ambientColor + lightColor * direct);
            float f = fogRange.y > fogRange.x ? clamp((length(fragPosition - viewPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0) : 0.0;
            finalColor = vec4(mix(color, fogColor, f), 1.0);
        }
        """;
}

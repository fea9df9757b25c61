using System.Numerics;
using Raylib_cs;

namespace Hitchyard.Desktop.Rendering;

/// <summary>
/// A depth texture seen from the sun, for hard shadows: an orthographic box that follows the camera,
/// rendered with a depth-only shader before the main pass.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private readonly RenderTexture2D _target;
    private readonly Shader _depthShader;
    private readonly Material _depthMaterial;

    public ShadowMap(int size)
    {
        Size = size;
        uint fbo = Rlgl.LoadFramebuffer();
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        IsValid = Rlgl.FramebufferComplete(fbo);
        _target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = 0, Width = size, Height = size },
            Depth = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale },
        };
        _depthShader = Raylib.LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        _depthMaterial = Raylib.LoadMaterialDefault();
        _depthMaterial.Shader = _depthShader;
    }

    private const float NearPlane = 0.1f;

    public int Size { get; }

    /// <summary>How far behind the focus, towards the sun, the box starts: casters up to there are drawn.</summary>
    public static float BackDistance(float radius) => radius * 2f - NearPlane;

    /// <summary>How far past the focus, away from the sun, the box ends.</summary>
    public static float FarDistance(float radius) => radius * 2f;

    public bool IsValid { get; }

    public uint DepthTextureId => _target.Depth.Id;

    /// <summary>Half the side of the box the shadows cover, in metres.</summary>
    public float Radius { get; set; } = 45f;

    /// <summary>The light's view-projection for this frame (raylib layout), set by <see cref="Begin"/>.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    public Material DepthMaterial => _depthMaterial;

    /// <summary>Starts drawing depth from the sun, centred on <paramref name="focus"/> (raylib space).</summary>
    public void Begin(Vector3 lightDirection, Vector3 focus)
    {
        var eye = focus - lightDirection * (Radius * 2f);
        var up = MathF.Abs(lightDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Raymath.MatrixLookAt(eye, focus, up);
        var projection = Raymath.MatrixOrtho(-Radius, Radius, -Radius, Radius, NearPlane, Radius * 4f);
        LightViewProjection = Raymath.MatrixMultiply(view, projection);

        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Color.White);
        RlCamera.Begin(view, projection);
    }

    public void End()
    {
        RlCamera.End();
        Raylib.EndTextureMode();
    }

    /// <summary>Binds the depth texture where the lit shader reads it.</summary>
    public void Bind()
    {
        Rlgl.ActiveTextureSlot(LitShader.ShadowTextureUnit);
        Rlgl.EnableTexture(_target.Depth.Id);
        Rlgl.ActiveTextureSlot(0);
    }

    public unsafe void Dispose()
    {
        Raylib.MemFree(_depthMaterial.Maps); // the maps only: the shader is freed just below, the default texture is raylib's
        Raylib.UnloadShader(_depthShader);
        Rlgl.UnloadTexture(_target.Depth.Id);
        Rlgl.UnloadFramebuffer(_target.Id);
    }
}

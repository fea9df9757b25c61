using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hitchyard.Desktop.Rendering;

/// <summary>
/// A depth texture seen from the sun, for hard shadows: an orthographic box that follows the camera,
/// rendered with a depth-only shader before the main pass. A second depth texture of the same size
/// holds the static casters alone; the frame's map is restored from it by depth copies, so only the
/// moving casters are drawn each frame.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, DepthBufferBit = 0x100;
    private readonly RenderTexture2D _target;
    private readonly RenderTexture2D _cache;
    private readonly Shader _depthShader;
    private readonly Material _depthMaterial;

    public ShadowMap(int size)
    {
        Size = size;
        _target = DepthTarget(size);
        _cache = DepthTarget(size);
        IsValid = Rlgl.FramebufferComplete(_target.Id) && Rlgl.FramebufferComplete(_cache.Id);
        _depthShader = Raylib.LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        _depthMaterial = Raylib.LoadMaterialDefault();
        _depthMaterial.Shader = _depthShader;
    }

    private const float NearPlane = ShadowCache.NearPlane;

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

    /// <summary>Starts drawing depth from the sun into the frame's map, centred on <paramref name="focus"/> (raylib space), cleared first or not.</summary>
    public void Begin(Vector3 lightDirection, Vector3 focus, bool clear = true) => Begin(_target, lightDirection, focus, clear);

    /// <summary>Starts drawing the static casters into the cached map (cleared first).</summary>
    public void BeginCache(Vector3 lightDirection, Vector3 focus) => Begin(_cache, lightDirection, focus, true);

    /// <summary>Copies the whole cached map into the frame's map.</summary>
    public void RestoreAll() => Copy(0, 0, Size, Size);

    /// <summary>Copies rectangles of the cached map into the frame's map.</summary>
    public void Restore(IReadOnlyList<TexelRect> rects)
    {
        for (int i = 0; i < rects.Count; i++) Copy(rects[i].X0, rects[i].Y0, rects[i].X1, rects[i].Y1);
    }

    private void Copy(int x0, int y0, int x1, int y1)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, _cache.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, _target.Id);
        BlitFramebuffer(x0, y0, x1, y1, x0, y0, x1, y1, DepthBufferBit);
        Rlgl.DisableFramebuffer();
    }

    private const int Texture2DTarget = 0x0DE1, DepthComponent = 0x1902, DepthComponent16 = 0x81A5, UnsignedShort = 0x1403;
    private const int MinFilter = 0x2801, MagFilter = 0x2800, WrapS = 0x2802, WrapT = 0x2803, Linear = 0x2601, ClampToBorder = 0x812D, BorderColor = 0x1004;
    private const int CompareMode = 0x884C, CompareFunc = 0x884D, CompareRefToTexture = 0x884E, LessOrEqual = 0x0203;

    // A 16-bit depth texture: half the memory of raylib's own depth textures (24 bits in 32), and over the shadow
    // box's depth (four times its half side, 160 m at quality 2) a step of 2.5 mm, far below the compare bias.
    private static uint DepthTexture16(int size)
    {
        uint id = 0;
        GenTextures(1, ref id);
        BindTexture(Texture2DTarget, id);
        TexImage2D(Texture2DTarget, 0, DepthComponent16, size, size, 0, DepthComponent, UnsignedShort, IntPtr.Zero);
        // Read with the depth compare: one bilinear lookup filters the four nearest texels' answers. Outside the map
        // the border, the far depth, answers lit.
        TexParameteri(Texture2DTarget, MinFilter, Linear);
        TexParameteri(Texture2DTarget, MagFilter, Linear);
        TexParameteri(Texture2DTarget, WrapS, ClampToBorder);
        TexParameteri(Texture2DTarget, WrapT, ClampToBorder);
        float[] far = [1f, 1f, 1f, 1f];
        TexParameterfv(Texture2DTarget, BorderColor, far);
        TexParameteri(Texture2DTarget, CompareMode, CompareRefToTexture);
        TexParameteri(Texture2DTarget, CompareFunc, LessOrEqual);
        BindTexture(Texture2DTarget, 0);
        return id;
    }

    [DllImport("libGL.so.1", EntryPoint = "glGenTextures")]
    private static extern void GenTextures(int n, ref uint textures);

    [DllImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static extern void BindTexture(int target, uint texture);

    [DllImport("libGL.so.1", EntryPoint = "glTexImage2D")]
    private static extern void TexImage2D(int target, int level, int internalFormat, int width, int height, int border, int format, int type, IntPtr pixels);

    [DllImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static extern void TexParameteri(int target, int name, int value);

    [DllImport("libGL.so.1", EntryPoint = "glTexParameterfv")]
    private static extern void TexParameterfv(int target, int name, float[] values);

    // raylib's own copy between the bound read and draw framebuffers (glBlitFramebuffer, nearest); the binding
    // package declares it without its arguments.
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);

    private void Begin(RenderTexture2D target, Vector3 lightDirection, Vector3 focus, bool clear)
    {
        var (view, projection) = ShadowCache.LightMatrices(lightDirection, focus, Radius);
        LightViewProjection = Raymath.MatrixMultiply(view, projection);

        Raylib.BeginTextureMode(target);
        if (clear) Raylib.ClearBackground(Color.White);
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
        foreach (var target in new[] { _target, _cache })
        {
            Rlgl.UnloadTexture(target.Depth.Id);
            Rlgl.UnloadFramebuffer(target.Id);
        }
    }

    private static RenderTexture2D DepthTarget(int size)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        uint depth = DepthTexture16(size);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        return new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = 0, Width = size, Height = size },
            Depth = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale },
        };
    }
}

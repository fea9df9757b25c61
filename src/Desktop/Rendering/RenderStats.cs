namespace Hitchyard.Desktop.Rendering;

/// <summary>What the last frame cost the GPU: draw calls, triangles, shadow draws and particles.</summary>
public struct RenderStats
{
    /// <summary>Draw calls of the main pass.</summary>
    public int DrawCalls;

    /// <summary>Triangles of the main pass.</summary>
    public int Triangles;

    /// <summary>Draw calls of the shadow pass.</summary>
    public int ShadowDrawCalls;

    /// <summary>Particles drawn.</summary>
    public int Particles;
}

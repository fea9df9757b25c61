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

    /// <summary>Times the static shadow casters were drawn into the cached map this frame.</summary>
    public int ShadowBakes;

    /// <summary>Particles drawn.</summary>
    public int Particles;

    /// <summary>Cameras drawn.</summary>
    public int Cameras;

    /// <summary>Enabled cameras left out because nothing of theirs would show.</summary>
    public int HiddenCameras;

    /// <summary>Meshes left out of the main pass: outside the camera's view.</summary>
    public int Culled;

    /// <summary>Meshes left out of the shadow pass: outside the shadow's reach.</summary>
    public int ShadowCulled;

    /// <summary>With profiling on: milliseconds collecting and preparing the cameras' draws.</summary>
    public double SetupMs;

    /// <summary>With profiling on: milliseconds of the shadow pass.</summary>
    public double ShadowMs;

    /// <summary>With profiling on: milliseconds clearing and drawing the sky or background.</summary>
    public double BackgroundMs;

    /// <summary>With profiling on: milliseconds of the opaque pass.</summary>
    public double OpaqueMs;

    /// <summary>With profiling on: milliseconds of the transparent draws and particles.</summary>
    public double TransparentMs;
}

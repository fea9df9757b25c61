using System.Runtime.InteropServices;

namespace Hitchyard.Desktop.Rendering;

/// <summary>Waits until the GL has finished the commands given so far (for profiling a frame's parts only).</summary>
internal static class GpuWait
{
    [DllImport("libGL.so.1", EntryPoint = "glFinish")]
    private static extern void GlFinish();

    public static void Finish() => GlFinish();
}

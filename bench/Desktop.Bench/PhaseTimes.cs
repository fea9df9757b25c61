/*
 * Keeps a FrameTimes for each part of a game frame and reports their medians. The level benchmark
 * calls Add after a frame, Clear just before measuring, and Line for the printed row.
 * GlFinish.Wait runs between parts, so queued GPU work counts for the part that issued it.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Hitchyard.Desktop.Headless;
using Hitchyard.Desktop.Rendering;

namespace Hitchyard.Desktop.Bench;

/// <summary>The parts of a game frame: simulation, the 3D passes, the UI and the swap.</summary>
internal sealed class PhaseTimes(int frames)
{
    private FrameTimes _step = new(frames), _scene = new(frames), _ui = new(frames), _swap = new(frames);
    private FrameTimes _setup = new(frames), _shadow = new(frames), _background = new(frames), _opaque = new(frames), _transparent = new(frames);

    /// <summary>
    /// Drops the samples that loading and warm-up frames have added.
    /// </summary>
    public void Clear()
    {
        (_step, _scene, _ui, _swap) = (new(frames), new(frames), new(frames), new(frames));
        (_setup, _shadow, _background, _opaque, _transparent) = (new(frames), new(frames), new(frames), new(frames), new(frames));
    }

    public void Add(double step, double scene, double ui, double swap, in RenderStats passes)
    {
        _step.Add(step);
        _scene.Add(scene);
        _ui.Add(ui);
        _swap.Add(swap);
        _setup.Add(passes.SetupMs);
        _shadow.Add(passes.ShadowMs);
        _background.Add(passes.BackgroundMs);
        _opaque.Add(passes.OpaqueMs);
        _transparent.Add(passes.TransparentMs);
    }

    /// <summary>
    /// Each median is taken on its own, so the parts need not add up to the median frame.
    /// </summary>
    public string Line() => string.Create(CultureInfo.InvariantCulture,
        $"simulation {_step.Median:0.00}, 3D {_scene.Median:0.00} (collect {_setup.Median:0.00}, shadows {_shadow.Median:0.00}, sky {_background.Median:0.00}, opaque {_opaque.Median:0.00}, transparent {_transparent.Median:0.00}), UI {_ui.Median:0.00}, swap {_swap.Median:0.00}");
}

/// <summary>glFinish, to wait for llvmpipe to finish drawing, so the time lands on the part that drew.</summary>
internal static class GlFinish
{
    /// <summary>
    /// The library is bound at the first call, so only profiled runs need it.
    /// </summary>
    [DllImport("libGL.so.1", EntryPoint = "glFinish")]
    private static extern void Finish();

    public static void Wait() => Finish();
}

using Hitchyard.Engine;

namespace Hitchyard.Desktop.Rendering;

/// <summary>
/// Which cameras can be left out of a frame: one whose rectangle is off the window, or wholly painted
/// over by a camera drawn after it that clears its own rectangle to an opaque sky or colour. Such a
/// camera would spend a full scene's work (shadows included) on pixels nobody sees.
/// </summary>
public static class CameraCoverage
{
    /// <summary>The camera's rectangle on a window of the given size, in pixels, cut to the window.</summary>
    public static (int X, int Y, int W, int H) PixelRect(ViewportRect viewport, int width, int height)
    {
        int x0 = Math.Clamp((int)(viewport.X * width), 0, width), y0 = Math.Clamp((int)(viewport.Y * height), 0, height);
        int x1 = Math.Clamp((int)((viewport.X + viewport.Width) * width), 0, width), y1 = Math.Clamp((int)((viewport.Y + viewport.Height) * height), 0, height);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>
    /// True when the enabled camera at <paramref name="index"/> of <paramref name="cameras"/> (in draw
    /// order) shows nothing: its rectangle is empty, or a later enabled camera that paints its whole
    /// rectangle opaquely covers it. <paramref name="hasSky"/> says whether a sky is there to clear to.
    /// </summary>
    public static bool IsHidden(IReadOnlyList<Camera> cameras, int index, int width, int height, bool hasSky)
    {
        var own = PixelRect(cameras[index].Viewport, width, height);
        if (own.W == 0 || own.H == 0) return true;
        for (int j = index + 1; j < cameras.Count; j++)
        {
            var later = cameras[j];
            if (!later.IsActiveAndEnabled || !PaintsOpaquely(later, hasSky)) continue;
            var over = PixelRect(later.Viewport, width, height);
            if (over.X <= own.X && over.Y <= own.Y && over.X + over.W >= own.X + own.W && over.Y + over.H >= own.Y + own.H) return true;
        }
        return false;
    }

    private static bool PaintsOpaquely(Camera camera, bool hasSky) => camera.ClearFlags switch
    {
        CameraClearFlags.DepthOnly => false,
        CameraClearFlags.Skybox when hasSky => true,
        _ => camera.BackgroundColor.A >= 1f,
    };
}

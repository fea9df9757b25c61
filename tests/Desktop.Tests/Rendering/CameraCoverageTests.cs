/*
 * Checks which cameras can be skipped because a later one paints over their whole picture. Each
 * test adds cameras to a test world through Add, then compares the flags from Hidden, one per
 * camera in draw order. A cover counts only if it is enabled, fills the view and clears opaquely,
 * and whether a sky exists decides what a skybox camera clears with.
 */
using System.Numerics;
using Hitchyard.Desktop.Rendering;
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Desktop.Tests.Rendering;

public sealed class CameraCoverageTests
{
    private static Camera Add(TestHost host, string name, float depth, CameraClearFlags clear, ViewportRect? viewport = null, float alpha = 1f)
    {
        var camera = host.World.CreateObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        camera.ClearFlags = clear;
        camera.Viewport = viewport ?? ViewportRect.Full;
        camera.BackgroundColor = new Color(0.1f, 0.2f, 0.3f, alpha);
        return camera;
    }

    /// <summary>
    /// Asks about each index of the draw-order list for a 1280 by 720 target. Flags follow that
    /// list and not the order of creation, so the tests add their cameras by rising depth to keep
    /// both the same.
    /// </summary>
    private static bool[] Hidden(TestHost host, bool hasSky)
    {
        var cameras = new List<Camera>();
        host.World.Graphics.GetCamerasInDrawOrder(cameras);
        return [.. cameras.Select((_, i) => CameraCoverage.IsHidden(cameras, i, 1280, 720, hasSky))];
    }

    [Fact]
    public void A_camera_painted_over_by_a_later_full_screen_camera_is_left_out()
    {
        // The level shell's plain camera under the level's sky camera, as every level has them.
        using var host = new TestHost();
        Add(host, "Shell", -10f, CameraClearFlags.SolidColor);
        Add(host, "Main", 0f, CameraClearFlags.Skybox);
        Add(host, "Corner", 1f, CameraClearFlags.SolidColor, new ViewportRect(0.7f, 0.7f, 0.3f, 0.3f));
        Assert.Equal([true, false, false], Hidden(host, hasSky: true));
    }

    [Theory]
    [InlineData(CameraClearFlags.DepthOnly, true, 1f)]   // draws over it without clearing: both show
    [InlineData(CameraClearFlags.Skybox, false, 0.5f)]  // no sky: falls back to a half-clear colour
    [InlineData(CameraClearFlags.SolidColor, true, 0.5f)] // a see-through clear colour
    public void A_later_camera_that_does_not_paint_opaquely_leaves_the_earlier_one_drawn(CameraClearFlags clear, bool hasSky, float alpha)
    {
        using var host = new TestHost();
        Add(host, "Under", 0f, CameraClearFlags.SolidColor);
        Add(host, "Over", 1f, clear, alpha: alpha);
        Assert.Equal([false, false], Hidden(host, hasSky));
    }

    [Fact]
    public void Partial_cover_a_disabled_cover_and_an_off_screen_rectangle()
    {
        using var host = new TestHost();
        Add(host, "Under", 0f, CameraClearFlags.SolidColor);
        Add(host, "Half", 1f, CameraClearFlags.SolidColor, new ViewportRect(0f, 0f, 0.5f, 1f));
        // The rectangle starts at 1.2 of the width, pixel 1536 of 1280, so nothing of it is
        // visible and it is hidden without any cover.
        var off = Add(host, "Off", 2f, CameraClearFlags.SolidColor, new ViewportRect(1.2f, 0f, 0.5f, 1f));
        var cover = Add(host, "Cover", 3f, CameraClearFlags.SolidColor);
        // A disabled camera drops out of the draw list, which is why four cameras give three
        // flags.
        cover.Enabled = false;
        Assert.Equal([false, false, true], Hidden(host, hasSky: false));
        Assert.True(off.IsActiveAndEnabled);
    }
}

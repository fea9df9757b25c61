/*
 * Checks the layout arithmetic of RectTransform against rectangles worked out by hand. LayoutScene
 * builds rectangles with centred, corner and stretched anchors; the tests then change the window,
 * a parent, a pose or an offset and compare the outcome, mostly through Near. CanvasRect is in
 * canvas units and ScreenRect in pixels, and the canvas scale factor links the two. After a change
 * of screen size the host is stepped before the layout is read.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;
using static Hitchyard.Engine.Tests.UI.UiBuilder;

namespace Hitchyard.Engine.Tests.UI;

public class RectLayoutTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// Compares the four numbers one by one within the tolerance, because scaled floats rarely
    /// match exactly.
    /// </summary>
    private static void Near(UiRect expected, UiRect actual, string what)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < Tolerance && MathF.Abs(expected.Y - actual.Y) < Tolerance &&
                    MathF.Abs(expected.Width - actual.Width) < Tolerance && MathF.Abs(expected.Height - actual.Height) < Tolerance,
            $"{what}: expected {expected}, got {actual}");
    }

    private static void Near(Vector2 expected, Vector2 actual, string what) =>
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"{what}: expected {expected}, got {actual}");

    private static TestHost LayoutScene()
    {
        return Host(s =>
        {
            var canvas = Canvas(s);
            // With centred anchor and pivot in a canvas 1920 wide, x = 960 + 100 - 100 = 960 and y
            // = 540 + 50 - 50 = 540.
            Rect(s, "Centre", canvas, new Vector2(100, 50), new Vector2(200, 100));
            var corner = Rect(s, "BottomLeft", canvas, new Vector2(10, 20), new Vector2(50, 60), anchor: Vector2.Zero);
            corner.Pivot = Vector2.Zero;
            // Anchor and pivot are both the top right corner, so negative offsets point inwards: x
            // = 1920 - 10 - 50 = 1860 and y = 1080 - 20 - 60 = 1000.
            var topRight = Rect(s, "TopRight", canvas, new Vector2(-10, -20), new Vector2(50, 60), anchor: Vector2.One);
            topRight.Pivot = Vector2.One;
            var inset = Rect(s, "Inset", canvas, Vector2.Zero, new Vector2(-40, -40));
            // Stretched anchors turn the size into a difference from the parent's size: -40 leaves
            // 20 units free on each side.
            inset.AnchorMin = Vector2.Zero;
            inset.AnchorMax = Vector2.One;
            var bar = Rect(s, "Bar", inset, new Vector2(0, 0), new Vector2(-20, 30));
            // Stretched in x but not in y: in a canvas 1920 wide the width is 1880 - 20 = 1860,
            // while the height is 30 and y = 540 - 15 = 525.
            bar.AnchorMin = new Vector2(0, 0.5f);
            bar.AnchorMax = new Vector2(1, 0.5f);
        });
    }

    // Expected canvas-unit rectangles as functions of the canvas width (the height is always 1080).
    private static readonly (string Path, Func<float, UiRect> Expected)[] Cases =
    [
        ("Canvas/Centre", w => new UiRect(w / 2 + 100 - 100, 540 + 50 - 50, 200, 100)),
        ("Canvas/BottomLeft", _ => new UiRect(10, 20, 50, 60)),
        ("Canvas/TopRight", w => new UiRect(w - 10 - 50, 1080 - 20 - 60, 50, 60)),
        ("Canvas/Inset", w => new UiRect(20, 20, w - 40, 1040)),
        ("Canvas/Inset/Bar", w => new UiRect(30, 525, w - 60, 30)),
    ];

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void Anchors_pivots_and_stretching_place_rectangles_in_canvas_units_and_follow_a_window_resize(int width, int height)
    {
        using var host = LayoutScene();
        host.World.Input.SetScreenSize(width, height);
        host.Step();

        // The scale follows the height alone, so the canvas stays 1080 high and its width varies:
        // 1024 by 768 gives 0.711 and a width of 1440.
        float scale = height / 1080f;
        float canvasWidth = width / scale;
        var canvas = host.FindUi("Canvas").GetComponent<Canvas>()!;
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Near(new Vector2(canvasWidth, 1080), canvas.Size, "canvas size");
        foreach (var (path, expected) in Cases)
        {
            var rect = (RectTransform)host.FindUi(path).Transform;
            var e = expected(canvasWidth);
            Near(e, rect.CanvasRect, path + " in canvas units");
            Near(new UiRect(e.X * scale, e.Y * scale, e.Width * scale, e.Height * scale), rect.ScreenRect, path + " in pixels");
        }
    }

    [Fact]
    public void A_saved_world_position_restores_the_rectangle_and_its_anchored_position()
    {
        using var host = LayoutScene();
        host.World.Input.SetScreenSize(1280, 720);
        host.Step();
        var bar = (RectTransform)host.FindUi("Canvas/Inset/Bar").Transform;
        var saved = bar.Position;
        var before = bar.ScreenRect;
        Near(before.Center, new Vector2(saved.X, saved.Y), "the world position is the pivot in pixels");

        bar.AnchoredPosition = new Vector2(300, -200);
        host.Step();
        Assert.NotEqual(before, bar.ScreenRect);

        // Writing Position has to work back through scale and anchors to AnchoredPosition, here
        // from (300, -200) to zero.
        bar.Position = saved;
        host.Step();
        Near(Vector2.Zero, bar.AnchoredPosition, "anchored position after the restore");
        Near(before, bar.ScreenRect, "rectangle after the restore");
    }

    [Fact]
    public void Re_parenting_with_the_world_pose_kept_keeps_the_rectangle_on_screen()
    {
        using var host = LayoutScene();
        var centre = (RectTransform)host.FindUi("Canvas/Centre").Transform;
        var inset = host.FindUi("Canvas/Inset").Transform;
        var before = centre.ScreenRect;

        // The inset is centred in the canvas, so both parents share the same centre point and the
        // anchored position can stay as it was.
        centre.SetParent(inset, worldPositionStays: true);
        host.Step();

        Near(before, centre.ScreenRect, "rectangle after re-parenting");
        Near(new Vector2(100, 50), centre.AnchoredPosition, "anchored position in the new parent (same centre anchors)");
    }

    [Fact]
    public void Scale_and_rotation_of_a_parent_carry_to_its_children()
    {
        using var host = Host(s =>
        {
            var canvas = Canvas(s);
            var group = Rect(s, "Group", canvas, Vector2.Zero, new Vector2(400, 400));
            Rect(s, "Child", group, new Vector2(100, 0), new Vector2(100, 50));
        });
        var group = (RectTransform)host.FindUi("Canvas/Group").Transform;
        var child = (RectTransform)host.FindUi("Canvas/Group/Child").Transform;

        // Doubles the child's offset from 100 to 200 and its size from 100 by 50 to 200 by 100. No
        // step follows, so ScreenRect has to reflect the new scale when it is read.
        group.LocalScale = new Vector3(2, 2, 1);
        Near(new UiRect(960 + 200 - 100, 540 - 50, 200, 100), child.ScreenRect, "scaled about the parent's pivot");

        group.LocalScale = Vector3.One;
        // The offset (100, 0) turns to (0, 100), and the axis-aligned rectangle swaps its sides to
        // 50 by 100.
        group.LocalEulerAngles = new Vector3(0, 0, 90);
        Near(new UiRect(960 - 25, 540 + 100 - 50, 50, 100), child.ScreenRect, "turned a quarter about the parent's pivot");
    }

    [Fact]
    public void Size_with_current_anchors_and_offsets_work_on_stretched_rectangles()
    {
        using var host = LayoutScene();
        var inset = (RectTransform)host.FindUi("Canvas/Inset").Transform;

        // The anchors still span the full 1920, so a width of 500 means a SizeDelta.X of -1420;
        // the height is untouched.
        inset.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 500);
        Assert.Equal(500, inset.Size.X, 3);
        Assert.Equal(1040, inset.Size.Y, 3);

        // Offsets are the gaps between the corners and their anchors: 1920 - 200 = 1720 by 1080 -
        // 200 = 880, which replaces the width of 500.
        inset.OffsetMin = new Vector2(100, 100);
        inset.OffsetMax = new Vector2(-100, -100);
        Near(new UiRect(100, 100, 1720, 880), inset.CanvasRect, "rectangle from offsets");
        Near(new UiRect(110, 525, 1700, 30), ((RectTransform)host.FindUi("Canvas/Inset/Bar").Transform).CanvasRect, "child follows");
    }

    [Fact]
    public void Non_finite_values_are_ignored_with_a_log_line()
    {
        using var host = LayoutScene();
        var centre = (RectTransform)host.FindUi("Canvas/Centre").Transform;
        // One bad component refuses the whole vector: the height stays 100 and does not become 3.
        centre.SizeDelta = new Vector2(float.NaN, 3);
        centre.AnchoredPosition = new Vector2(float.PositiveInfinity, 0);
        Assert.Equal(new Vector2(200, 100), centre.SizeDelta);
        Assert.Equal(new Vector2(100, 50), centre.AnchoredPosition);
        Assert.True(host.LogContains("RectTransform 'Centre': ignored a non-finite SizeDelta"));
    }
}

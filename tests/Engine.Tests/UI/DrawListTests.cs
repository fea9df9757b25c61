/*
 * Checks the list of graphics that the UI hands over for drawing: which ones are in it, in what
 * order, and with what pixel geometry and colour. Each test builds its canvases through
 * UiBuilder.Host, which also runs one frame, and then collects the draw list from the world's UI.
 */
using System.Numerics;
using Hitchyard.Engine;
using static Hitchyard.Engine.Tests.UI.UiBuilder;

namespace Hitchyard.Engine.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void Visible_graphics_come_back_to_front_by_canvas_order_then_hierarchy()
    {
        using var host = Host(s =>
        {
            // The front canvas is created first, so creation order alone would put its panel at
            // the start of the list and fail the test.
            var front = Canvas(s, "Front", sortOrder: 2);
            Panel(s, "FrontPanel", front, Vector2.Zero, new Vector2(10, 10));
            var back = Canvas(s, "Back", sortOrder: 1);
            var parent = Panel(s, "Parent", back, Vector2.Zero, new Vector2(100, 100));
            Panel(s, "FirstChild", parent.Transform, Vector2.Zero, new Vector2(10, 10));
            // This and the next three graphics each have a different reason to be left out: an
            // inactive object, a disabled component, a fully transparent colour and a text without
            // content.
            Panel(s, "Hidden", parent.Transform, Vector2.Zero, new Vector2(10, 10)).GameObject.SetActive(false);
            Panel(s, "Disabled", parent.Transform, Vector2.Zero, new Vector2(10, 10)).Enabled = false;
            Panel(s, "Clear", parent.Transform, Vector2.Zero, new Vector2(10, 10)).Color = Color.Clear;
            Rect(s, "Empty", parent.Transform, Vector2.Zero, new Vector2(10, 10)).GameObject.AddComponent<Text>();
            Panel(s, "SecondChild", parent.Transform, Vector2.Zero, new Vector2(10, 10));
        });
        var list = new UiDrawList();
        host.World.Ui.CollectDrawList(list);

        var names = new List<string>();
        foreach (var item in list.Items) names.Add(item.Graphic.Name);
        Assert.Equal(new[] { "Parent", "FirstChild", "SecondChild", "FrontPanel" }, names);
    }

    [Fact]
    public void Items_are_in_window_pixels_with_scaled_text_rotation_and_the_control_tint()
    {
        using var host = Host(s =>
        {
            var canvas = Canvas(s);
            var button = Button(s, "Button", canvas, new Vector2(-100, 0), new Vector2(200, 80), label: "Go");
            button.GetComponentInChildren<Text>()!.FontSize = 30;
            button.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        }, width: 1280, height: 720);
        // The button's centre is 100 canvas units left of the middle, which is 66.67 pixels at
        // this window size, so the pointer lands on its centre.
        host.World.Input.SetPointer(new Vector2(640 - 66.67f, 360), true); // press the button
        // The press takes effect in this frame; collecting before it would miss the pressed tint.
        host.Step();

        var list = new UiDrawList();
        host.World.Ui.CollectDrawList(list);
        Assert.Equal(2, list.Count);
        var image = list[0];
        var text = list[1];
        // The window is two thirds of 1920 x 1080 on both axes, so the 200-unit width becomes
        // 133.33 pixels and the font size of 30 becomes 20.
        const float s = 720f / 1080f;

        Assert.Equal(UiDrawKind.Image, image.Kind);
        Assert.Equal(640 - 100 * s, image.Pivot.X, 2);
        Assert.Equal(360, image.Pivot.Y, 2);
        Assert.Equal(200 * s, image.Rect.Width, 2);
        // The rectangle is given unrotated, with y measured from the bottom of the window: 360 -
        // 26.67 = 333.33. The 30 degrees are reported separately, to be applied about the pivot.
        Assert.Equal(360 - 40 * s, image.Rect.Y, 2);
        Assert.Equal(30, image.Rotation, 2);
        Assert.Equal((Vector4)ColorTints.Default.Pressed, image.Color);
        Assert.Equal(UiDrawKind.Text, text.Kind);
        Assert.Equal("Go", text.Text.ToString());
        Assert.Equal(30 * s, text.FontSize, 3);
        Assert.Equal(720 - image.Rect.YMax, image.RectFromTop(720).Y, 3);
    }
}

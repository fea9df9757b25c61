/*
 * Checks the slider through a test host: the range and rounding of its value, its change event,
 * the anchors it gives the fill and the handle, and how it answers the pointer. The tests get
 * their scene from SliderScene and dispose the host themselves. In the default 1920 by 1080 window
 * the 1000 unit track is centred, so it starts at x 460 and runs along y 540; the pixel positions
 * used below rest on that.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;
using static Hitchyard.Engine.Tests.UI.UiBuilder;

namespace Hitchyard.Engine.Tests.UI;

public class SliderTests
{
    /// <summary>A slider 1000 units wide in the middle of the canvas, with a fill area and a handle area stretched over it.</summary>
    private static (TestHost Host, Slider Slider) SliderScene(float min = 0, float max = 1, bool whole = false)
    {
        // Assigned inside the build callback, which runs when Host loads the scene, so it is set
        // by the time Host returns.
        Slider? slider = null;
        var host = Host(s =>
        {
            var rect = Rect(s, "Slider", Canvas(s), Vector2.Zero, new Vector2(1000, 40));
            rect.GameObject.AddComponent<Image>();
            slider = rect.GameObject.AddComponent<Slider>();
            var fillArea = Stretch(s, "Fill Area", rect);
            var fill = Stretch(s, "Fill", fillArea);
            fill.GameObject.AddComponent<Image>();
            var handleArea = Stretch(s, "Handle Slide Area", rect);
            var handle = Rect(s, "Handle", handleArea, Vector2.Zero, new Vector2(40, 0));
            // Anchoring to the full height turns the size (40, 0) into 40 wide and exactly as tall
            // as the handle area.
            handle.AnchorMin = new Vector2(0, 0);
            handle.AnchorMax = new Vector2(0, 1);
            handle.GameObject.AddComponent<Image>();
            slider.FillRect = fill;
            slider.HandleRect = handle;
            slider.MinValue = min;
            slider.MaxValue = max;
            slider.WholeNumbers = whole;
        });
        return (host, slider!);
    }

    private static RectTransform Stretch(Scene s, string name, Transform parent)
    {
        // With the anchors at the parent's corners, a zero size means no difference from the
        // parent, so the rectangle covers it exactly.
        var rect = Rect(s, name, parent, Vector2.Zero, Vector2.Zero);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        return rect;
    }

    /// <summary>
    /// Rounding goes to the nearest whole number (497.6 gives 498, 12.4 gives 12), and an empty
    /// range such as 5 to 5 leaves its single value for any input.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 0.25f, 0.25f)]
    [InlineData(0f, 1f, false, -3f, 0f)]
    [InlineData(0f, 1f, false, 7f, 1f)]
    [InlineData(0f, 498f, true, 497.6f, 498f)]
    [InlineData(0f, 498f, true, 12.4f, 12f)]
    [InlineData(0f, 498f, true, 600f, 498f)]
    [InlineData(-10f, 10f, false, -20f, -10f)]
    [InlineData(5f, 5f, false, 9f, 5f)]
    public void The_value_is_clamped_to_the_range_and_rounded_when_whole(float min, float max, bool whole, float input, float expected)
    {
        var (host, slider) = SliderScene(min, max, whole);
        using (host)
        {
            slider.Value = input;
            Assert.Equal(expected, slider.Value, 4);
        }
    }

    [Fact]
    public void Listeners_hear_real_changes_only_including_a_clamp_by_a_new_maximum()
    {
        var (host, slider) = SliderScene(0, 498, whole: true);
        using (host)
        {
            var heard = new List<float>();
            slider.OnValueChanged.AddListener(heard.Add);

            slider.Value = 300;
            slider.Value = 300;
            slider.Value = 300.2f; // rounds to the same value
            // A silent change still moves the value to 100, which is what gives the new maximum
            // something to clamp: 100 becomes 50 and is heard.
            slider.SetValueWithoutNotify(100);
            slider.MaxValue = 50;
            slider.Value = float.NaN;

            Assert.Equal(new[] { 300f, 50f }, heard);
            Assert.Equal(50f, slider.Value);
            Assert.True(host.LogContains("Slider 'Slider': ignored the Value NaN"));
        }
    }

    /// <summary>
    /// From right to left the anchors are mirrored: 0.3 fills from 1 - 0.3 = 0.7 up to 1, with the
    /// handle at 0.7.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0.3f, 0f, 0.3f, 0.3f)]
    [InlineData(SliderDirection.RightToLeft, 0.3f, 0.7f, 1f, 0.7f)]
    public void The_fill_and_handle_follow_the_value(SliderDirection direction, float value, float fillMin, float fillMax, float handleAt)
    {
        var (host, slider) = SliderScene();
        using (host)
        {
            slider.Direction = direction;
            slider.Value = value;
            Assert.Equal((fillMin, fillMax), (slider.FillRect!.AnchorMin.X, slider.FillRect.AnchorMax.X));
            Assert.Equal((handleAt, handleAt), (slider.HandleRect!.AnchorMin.X, slider.HandleRect.AnchorMax.X));
            Assert.Equal((0f, 1f), (slider.FillRect.AnchorMin.Y, slider.FillRect.AnchorMax.Y));
            // The anchors above change as soon as the value is set, while the screen rectangle is
            // read after a frame. For the mirrored row it is 300 wide and starts at 460 + 700 =
            // 1160.
            host.Step();
            var fill = slider.FillRect.ScreenRect;
            Assert.Equal(1000 * (fillMax - fillMin), fill.Width, 2);
            Assert.Equal(460 + 1000 * fillMin, fill.X, 2);
        }
    }

    [Fact]
    public void Pressing_and_dragging_along_the_track_set_the_value()
    {
        var (host, slider) = SliderScene(0, 498, whole: true);
        using (host)
        {
            var heard = new List<float>();
            slider.OnValueChanged.AddListener(heard.Add);
            float y = 540;

            host.PointerDown(new Vector2(460 + 250, y)); // a quarter along: jumps there
            // 498 * 0.25 is 124.5, and MathF.Round takes a midpoint to the even number, so the
            // slider has to round halves the same way to give 124.
            Assert.Equal(MathF.Round(498 * 0.25f), slider.Value);
            host.PointerMove(new Vector2(460 + 255, y)); // below the drag threshold, yet the slider follows
            Assert.Equal(MathF.Round(498 * 0.255f), slider.Value);
            host.PointerMove(new Vector2(2000, y)); // past the end
            Assert.Equal(498f, slider.Value);
            host.PointerUp(new Vector2(2000, y));
            // One event for each new value, 124, 127 and 498; the release adds none.
            Assert.Equal(3, heard.Count);

            slider.Interactable = false;
            host.Drag(new Vector2(460 + 100, y), new Vector2(460 + 500, y));
            Assert.Equal(498f, slider.Value);
        }
    }

    [Fact]
    public void Grabbing_the_handle_does_not_make_it_jump()
    {
        var (host, slider) = SliderScene();
        using (host)
        {
            slider.Value = 0.5f;
            // Moves the handle's rectangle to the middle, x 940 to 980, before the press is tested
            // against it.
            host.Step();
            host.PointerDown(new Vector2(960 + 15, 540)); // on the handle, right of its centre
            Assert.Equal(0.5f, slider.Value, 4);
            // The grab offset of 15 is kept through the drag: 1075 - 15 = 1060, which is 600 along
            // the track. Without it the press alone would give 0.515.
            host.PointerMove(new Vector2(960 + 115, 540));
            Assert.Equal(0.6f, slider.Value, 4);
            host.PointerUp(new Vector2(960 + 115, 540));
        }
    }
}

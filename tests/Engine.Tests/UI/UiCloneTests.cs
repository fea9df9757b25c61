/*
 * Checks what Instantiate carries over from a template holding a button and a slider: rectangles
 * and settings are kept, references inside the template point into the clone, and listeners added
 * by code stay behind.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;
using static Hitchyard.Engine.Tests.UI.UiBuilder;

namespace Hitchyard.Engine.Tests.UI;

public class UiCloneTests
{
    [Fact]
    public void A_cloned_control_keeps_its_settings_and_rects_but_not_the_listeners_added_by_code()
    {
        RectTransform? canvas = null;
        using var host = Host(s => canvas = Canvas(s));
        var world = host.World;
        var template = world.CreateTemplate<RectTransform>("Row");
        var templateRect = (RectTransform)template.Transform;
        templateRect.SizeDelta = new Vector2(400, 60);
        templateRect.AnchoredPosition = new Vector2(0, 200);
        template.AddComponent<Image>();
        var button = template.AddComponent<Button>();
        var sliderObject = world.CreateObject<RectTransform>("Slider", templateRect);
        var fill = (RectTransform)world.CreateObject<RectTransform>("Fill", sliderObject.Transform).Transform;
        var slider = sliderObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        // Set after the maximum, since a value is clamped to the range in force when it is
        // assigned.
        slider.Value = 4;
        var templateClicks = 0;
        button.OnClick.AddListener(() => templateClicks++);
        slider.OnValueChanged.AddListener(_ => templateClicks++);

        var clone = world.Instantiate(template, canvas!);
        var cloneRect = (RectTransform)clone.Transform;
        var cloneSlider = clone.GetComponentInChildren<Slider>()!;
        var cloneButton = clone.GetComponent<Button>()!;
        var cloneClicks = 0;
        cloneButton.OnClick.AddListener(() => cloneClicks++);
        host.Step();

        Assert.Equal(new Vector2(0, 200), cloneRect.AnchoredPosition);
        // The canvas centre is (960, 540) and y grows upwards, so x is 960 - 200 = 760 and y is
        // 540 + 200 - 30 = 710.
        Assert.Equal(new UiRect(760, 710, 400, 60), cloneRect.ScreenRect);
        // The reference must lead to the clone's own Fill, not the template's; otherwise the two
        // sliders would move one rectangle.
        Assert.Same(clone.Transform.GetChild(0).GetChild(0), cloneSlider.FillRect);
        Assert.Equal((10f, true, 4f), (cloneSlider.MaxValue, cloneSlider.WholeNumbers, cloneSlider.Value));
        Assert.Equal(0, cloneSlider.OnValueChanged.ListenerCount);

        // The centre of the cloned row, 30 above its lower edge at 710.
        host.Click(new Vector2(960, 740));
        Assert.Equal((0, 1), (templateClicks, cloneClicks));
    }
}

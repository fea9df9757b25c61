using System.Numerics;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;

namespace Hitchyard.Content.Hud;

/// <summary>
/// Builds the crash rewind: the slider "RewindSlider" (0 to 498, at 498) with its "FillArea" and
/// "HandleSlideArea", and the play button above it. Both start hidden; they sit above the wheel
/// group's highest point, so the wheel can stand in any of its positions under them.
/// </summary>
internal static class RewindBuilder
{
    /// <summary>The newest recorded frame the slider reaches.</summary>
    public const float NewestFrame = 498f;

    // Layout, reference units from the bottom centre.
    private static readonly UiLayout Slider = UiLayout.At(UiAnchor.BottomCentre, new(0f, 300f), new(820f, 80f));
    private static readonly Vector2 HandleSize = new(70f, 110f);
    private static readonly UiLayout Play = UiLayout.At(UiAnchor.BottomCentre, new(0f, 420f), new(320f, 120f));

    public static void Build(UiBuilder ui, HudArt art, RectTransform canvas, LevelHud hud)
    {
        var slider = ui.Slider("RewindSlider", canvas, Slider, 0f, NewestFrame, NewestFrame, HandleSize, art.SliderTrack, art.SliderFill, art.SliderHandle);
        slider.Slider.GameObject.SetActive(false);
        hud.RewindSlider = slider.Slider;
        hud.RewindFillArea = slider.FillArea;
        hud.RewindHandleSlideArea = slider.HandleSlideArea;

        hud.RewindPlayButton = ui.Button("ButtonRewindPlay", canvas, Play, HudTexts.RewindPlay, UiButtonStyle.Primary, art.Play);
        hud.RewindPlayButton.GameObject.SetActive(false);
    }
}

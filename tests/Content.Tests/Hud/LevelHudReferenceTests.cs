/*
 * Checks the LevelHud object as the builder leaves it: that its references are filled and lie
 * under the canvas, and that sprites, visibility and values start as expected. Each test builds a
 * HudScene and does not call StartPlay, so it sees the state right after the scene load and one
 * step. Properties are read by reflection where many are checked alike, and ObjectOf reduces a
 * value to its GameObject, or to null if it is neither a GameObject nor a component.
 */
using System.Collections;
using Hitchyard.Content.Hud;
using Hitchyard.Engine;

namespace Hitchyard.Content.Tests.Hud;

public class LevelHudReferenceTests
{
    [Fact]
    public void Every_reference_is_set_and_every_object_lies_under_the_hud_canvas()
    {
        using var scene = HudScene.Build();
        var root = scene.Hud.Root.Transform;
        var problems = new List<string>();
        // Reflection covers the public properties, so one newly added to LevelHud is checked
        // without a change here.
        foreach (var property in typeof(LevelHud).GetProperties())
        {
            object? value = property.GetValue(scene.Hud);
            // Lists are unpacked and single values wrapped, so one loop serves both. A null is not
            // IEnumerable and becomes an array with one null, reported as not set.
            var items = value is IEnumerable list ? list.Cast<object?>().ToArray() : [value];
            // An empty list needs its own report, since the loop below would pass over it in
            // silence.
            if (items.Length == 0) problems.Add($"{property.Name}: empty");
            foreach (var item in items)
            {
                // Values that ObjectOf maps to null have no place in the hierarchy, so being set
                // is enough for them.
                if (item == null) problems.Add($"{property.Name}: not set");
                else if (ObjectOf(item) is { } go && !go.Transform.IsChildOf(root)) problems.Add($"{property.Name}: outside the canvas");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_swapped_marks_differ_and_the_stars_and_options_start_on_them()
    {
        using var scene = HudScene.Build();
        var hud = scene.Hud;
        // The marks must differ first, or the Same checks below could not tell a lit star from an
        // unlit one.
        Assert.NotSame(hud.StarLitSprite, hud.StarUnlitSprite);
        Assert.NotSame(hud.OptionSelectedSprite, hud.OptionUnselectedSprite);
        Assert.All([hud.Star1, hud.Star2, hud.Star3], star => Assert.Same(hud.StarLitSprite, star.Sprite));
        Assert.All([hud.ArrowImage, hud.SteerImage, hud.TiltImage, hud.ArcadeImage, hud.RacingImage, hud.DriftImage, hud.FunImage],
            option => Assert.Same(hud.OptionUnselectedSprite, option.Sprite));
        // The order is checked as well as the contents: the gas pedal comes first, then the spin
        // gas pedal.
        Assert.Equal([hud.GasPedal.GameObject, hud.SpinGasPedal.GameObject], hud.GasButtons);
    }

    /// <summary>What game code relies on being shown or hidden when the scene starts.</summary>
    public static TheoryData<string, bool> StartingStates => new()
    {
        { nameof(LevelHud.PausePanel), true },
        { nameof(LevelHud.MoreRewindsOffer), true },
        { nameof(LevelHud.MoreTimeOffer), true },
        { nameof(LevelHud.LevelFailPanel), true },
        { nameof(LevelHud.LevelCompletePanel), true },
        { nameof(LevelHud.LoadingOverlay), true },
        { nameof(LevelHud.StartPanel), true },
        { nameof(LevelHud.Timer), true },
        { nameof(LevelHud.RewardBoxDisplay), true },
        { nameof(LevelHud.PauseObject), false },
        { nameof(LevelHud.ControlsPanel), false },
        { nameof(LevelHud.RewindSlider), false },
        { nameof(LevelHud.RewindPlayButton), false },
        { nameof(LevelHud.CameraTutorialPanel), false },
        { nameof(LevelHud.DoubleLineWarning), false },
        { nameof(LevelHud.VideoNotAvailableNotice), false },
        { nameof(LevelHud.CarOfferPanel), false },
        { nameof(LevelHud.SteeringPositionButton), false },
        { nameof(LevelHud.SteeringPositionHand), false },
        { nameof(LevelHud.BoostButton), false },
        { nameof(LevelHud.HandlingButton), false },
        { nameof(LevelHud.MusicControls), false },
        { nameof(LevelHud.GearDown), false },
        { nameof(LevelHud.BoxCoinsText), false },
    };

    /// <summary>
    /// The rows mix GameObjects and components, so the named property goes through ObjectOf before
    /// its state is read.
    /// </summary>
    [Theory]
    [MemberData(nameof(StartingStates))]
    public void Objects_start_shown_or_hidden_as_game_code_expects(string member, bool shown)
    {
        using var scene = HudScene.Build();
        var go = ObjectOf(typeof(LevelHud).GetProperty(member)!.GetValue(scene.Hud)!)!;
        // ActiveSelf is the object's own flag, so a row marked true says nothing about whether a
        // parent hides it.
        Assert.Equal(shown, go.ActiveSelf);
    }

    [Fact]
    public void The_box_coin_label_starts_at_zero_and_the_rewind_slider_at_its_newest_frame()
    {
        using var scene = HudScene.Build();
        Assert.Equal("0", scene.Hud.BoxCoinsText.Content);
        // The slider runs from 0, the oldest frame, to 498, the newest, and starts at the newest
        // end. Comparing one tuple makes a failure print the three values together.
        Assert.Equal((0f, 498f, 498f), (scene.Hud.RewindSlider.MinValue, scene.Hud.RewindSlider.MaxValue, scene.Hud.RewindSlider.Value));
    }

    private static GameObject? ObjectOf(object item) => item switch
    {
        GameObject go => go,
        Component component => component.GameObject,
        _ => null,
    };
}

/*
 * Presses the HUD through simulated pointer input in a headless host, so that hit testing,
 * covering objects and click listeners are exercised together instead of by raising OnClick
 * directly. Each test builds its own HudScene and calls StartPlay to clear away the loading cover
 * and level panels, then shows the objects it needs and clicks or drags. That order matters,
 * because StartPlay would hide a level panel that was shown before it, and an active cover takes
 * the press. The Buttons table drives the first test: it pairs a path below VehicleCanvas with
 * LevelHud property names, which Show resolves by reflection.
 */
using System.Numerics;
using Hitchyard.Content.Hud;
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Content.Tests.Hud;

public class LevelHudClickTests
{
    /// <summary>A button by path and the LevelHud objects that must be shown for it to show, in play.</summary>
    public static TheoryData<string, string[]> Buttons => new()
    {
        { "PanelLevelPause/ButtonResume", [nameof(LevelHud.PausePanel)] },
        { "PanelLevelPause/ButtonRestart", [nameof(LevelHud.PausePanel)] },
        { "PanelLevelPause/ButtonMainMenu", [nameof(LevelHud.PausePanel)] },
        { "PanelLevelPause/ButtonGetFreeCashPauseOnly", [nameof(LevelHud.PausePanel)] },
        { "PanelLevelComplete/ButtonNext", [nameof(LevelHud.LevelCompletePanel)] },
        { "PanelLevelComplete/ButtonRestart", [nameof(LevelHud.LevelCompletePanel)] },
        { "PanelLevelComplete/ButtonMainMenu", [nameof(LevelHud.LevelCompletePanel)] },
        { "PanelLevelComplete/ButtonDoubleCashCompleteOnly", [nameof(LevelHud.LevelCompletePanel)] },
        { "PanelLevelFail/ButtonRestart", [nameof(LevelHud.LevelFailPanel)] },
        { "PanelLevelFail/ButtonMainMenu", [nameof(LevelHud.LevelFailPanel)] },
        { "PanelRewardVideoDialogue/ButtonYes", [nameof(LevelHud.MoreRewindsOffer)] },
        { "PanelRewardVideoDialogue/ButtonNo", [nameof(LevelHud.MoreRewindsOffer)] },
        { "PanelRewardVideoDialogueTime/ButtonYes", [nameof(LevelHud.MoreTimeOffer)] },
        { "PanelRewardVideoDialogueTime/ButtonNo", [nameof(LevelHud.MoreTimeOffer)] },
        { "PanelCarOffer/ButtonYes", [nameof(LevelHud.LevelCompletePanel), nameof(LevelHud.CarOfferPanel)] },
        { "PanelCarOffer/ButtonNo", [nameof(LevelHud.LevelCompletePanel), nameof(LevelHud.CarOfferPanel)] },
        { "PanelRateUs/ButtonRate", [nameof(LevelHud.RateUsDialogue)] },
        { "PanelRateUs/ButtonCancel", [nameof(LevelHud.RateUsDialogue)] },
        { "PanelControls/OptionArrows", [nameof(LevelHud.ControlsSelectPanel)] },
        { "PanelControls/OptionSteering", [nameof(LevelHud.ControlsSelectPanel)] },
        { "PanelControls/OptionTilt", [nameof(LevelHud.ControlsSelectPanel)] },
        { "PanelHandling/OptionArcade", [nameof(LevelHud.CarPhysicsPanel)] },
        { "PanelHandling/OptionRacing", [nameof(LevelHud.CarPhysicsPanel)] },
        { "PanelHandling/OptionDrift", [nameof(LevelHud.CarPhysicsPanel)] },
        { "PanelHandling/OptionFun", [nameof(LevelHud.CarPhysicsPanel)] },
        { "PanelStart/ButtonStart", [nameof(LevelHud.StartPanel)] },
        { "PauseObject/ButtonPause", [] },
        { "ButtonRewindPlay", [nameof(LevelHud.RewindSlider), nameof(LevelHud.RewindPlayButton)] },
        { "ButtonControls", [] },
        { "SpeedButtons/ButtonSpeed1", [] },
        { "SpeedButtons/ButtonSpeed3", [] },
        { "ButtonSteeringPosition", [nameof(LevelHud.SteeringPositionButton), nameof(LevelHud.SteeringPositionHand)] },
        { "ButtonHandling", [nameof(LevelHud.HandlingButton)] },
        { "MusicControls/ButtonMusicOn", [nameof(LevelHud.MusicControls)] },
        { "ControlsButtons/ButtonCamera", [] },
        { "ControlsButtons/ButtonSpin", [nameof(LevelHud.SpinButton), nameof(LevelHud.BoostButton)] },
        { "RewardBoxDisplay/RewardBoxPanel/ButtonOpenChest", [nameof(LevelHud.RewardBoxBackground), nameof(LevelHud.RewardBoxPanel), nameof(LevelHud.TapToOpenHand)] },
        { "RewardBoxDisplay/RewardBoxPanel/TapToContinue", [nameof(LevelHud.RewardBoxBackground), nameof(LevelHud.RewardBoxPanel), nameof(LevelHud.TapToContinueButton)] },
        { "VideoNotAvailable/ButtonOk", [nameof(LevelHud.LevelFailPanel), nameof(LevelHud.VideoNotAvailableNotice)] },
    };

    /// <summary>
    /// An empty array in a row, as for PauseObject/ButtonPause, means that StartPlay alone leaves
    /// the button reachable.
    /// </summary>
    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_shown_button_is_clicked_through_the_pointer(string path, string[] shown)
    {
        using var scene = HudScene.Build();
        scene.StartPlay();
        // Showing has to follow StartPlay, which switches off the level panels and StartPanel that
        // several rows ask for.
        foreach (var member in shown) Show(scene.Hud, member);
        string fullPath = "VehicleCanvas/" + path;
        // A path that leads to an object without a Button gives null here, and the row then fails
        // at AddListener on the next lines.
        var button = scene.Host.FindUi(fullPath).GetComponent<Button>()!;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        scene.Host.ClickPath(fullPath);

        // Zero would mean the press landed on something else, and two that one press was reported
        // twice.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_loading_cover_and_an_open_dialog_keep_presses_off_the_hud_behind_them()
    {
        using var scene = HudScene.Build();
        scene.StartPlay();
        int pauses = 0;
        scene.Hud.PauseButton.OnClick.AddListener(() => pauses++);
        // The centre is read once and reused, so the three clicks below hit the same point and
        // differ only in what covers it.
        var pauseCentre = scene.Host.CentreOf("VehicleCanvas/PauseObject/ButtonPause");

        // The first click falls under the pause panel, the second under the loading cover, and the
        // third comes with both hidden. Just the third may count, so a cover that let its press
        // through would raise the total to 2.
        scene.Hud.PausePanel.SetActive(true);
        scene.Host.Click(pauseCentre);
        scene.Hud.PausePanel.SetActive(false);
        scene.Hud.LoadingOverlay.SetActive(true);
        scene.Host.Click(pauseCentre);
        scene.Hud.LoadingOverlay.SetActive(false);
        scene.Host.Click(pauseCentre);

        Assert.Equal(1, pauses);
    }

    /// <summary>
    /// No listener is added here, so the notice can close only through wiring made when the HUD was
    /// built.
    /// </summary>
    [Fact]
    public void The_no_video_notice_closes_with_its_button()
    {
        using var scene = HudScene.Build();
        scene.StartPlay();
        scene.Hud.VideoNotAvailableNotice.SetActive(true);

        scene.Host.ClickPath("VehicleCanvas/VideoNotAvailable/ButtonOk");

        Assert.False(scene.Hud.VideoNotAvailableNotice.ActiveSelf);
    }

    [Fact]
    public void Dragging_the_rewind_handle_to_the_track_start_scrubs_back_to_the_oldest_frame()
    {
        using var scene = HudScene.Build(1280, 720);
        scene.StartPlay();
        // StartPlay leaves the slider hidden, so it is switched on before its handle is located
        // and dragged.
        scene.Hud.RewindSlider.GameObject.SetActive(true);
        var heard = new List<float>();
        scene.Hud.RewindSlider.OnValueChanged.AddListener(heard.Add);
        var handle = scene.Host.CentreOf("VehicleCanvas/RewindSlider/HandleSlideArea/Handle");
        var trackStart = scene.Hud.RewindHandleSlideArea.ScreenRect;

        // The drag ends 40 pixels left of the track, so the value must clamp to its minimum and
        // the result does not hang on hitting one exact pixel. Keeping the handle's Y makes the
        // movement purely horizontal.
        scene.Host.Drag(handle, new Vector2(trackStart.XMin - 40f, handle.Y));

        Assert.Equal(0f, scene.Hud.RewindSlider.Value);
        // The last value reported to listeners must agree with the slider's own value, or code
        // that follows the event would stop short of the oldest frame.
        Assert.Equal(0f, heard[^1]);
        Assert.True(heard.Count > 1, "the value should follow the drag, not jump once");
    }

    /// <summary>
    /// Resolves a LevelHud property by name and accepts either a GameObject or a Component; any
    /// other type fails the cast. It activates that one object, so a row must also name a parent
    /// that is still hidden.
    /// </summary>
    private static void Show(LevelHud hud, string member)
    {
        object value = typeof(LevelHud).GetProperty(member)!.GetValue(hud)!;
        var go = value is GameObject g ? g : ((Component)value).GameObject;
        go.SetActive(true);
    }
}

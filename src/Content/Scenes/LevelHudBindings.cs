/*
 * Connects button clicks and gas pedal presses on a level's HUD to methods of its
 * GameControllerParking. Bind reads both objects from the LevelWiring, attaches the buttons for
 * game flow, then passes them to BindDrivingSettings for controls, handling, speed, music, spin
 * and gas. No state is kept here, and listeners are only added, with no check for earlier ones,
 * which is why Bind must run once per HUD.
 */
using Hitchyard.Content.Hud;
using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Scenes;

/// <summary>
/// Binds the HUD's buttons to the level controller's handlers, as a level's scene data would. The video
/// offers' "no" buttons and the cash video buttons are left out: the controller adds those listeners itself.
/// </summary>
internal static class LevelHudBindings
{
    /// <summary>Runs once per level scene, after the level's world, HUD, controller and manager exist.</summary>
    public static void Bind(LevelWiring level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var hud = level.Hud;
        var c = level.Controller;

        hud.StartButton.OnClick.AddListener(c.StartGame);
        hud.PauseButton.OnClick.AddListener(c.ButtonPause);
        hud.ResumeButton.OnClick.AddListener(c.ButtonResume);
        // The pause, complete and fail panels each have their own restart button, and all three
        // share one handler. The cast gives the collection expression the target type it needs
        // inside foreach.
        foreach (var restart in (Button[])[hud.PauseRestartButton, hud.CompleteRestartButton, hud.FailRestartButton])
            restart.OnClick.AddListener(c.ButtonRestart);
        foreach (var menu in (Button[])[hud.PauseMainMenuButton, hud.CompleteMainMenuButton, hud.FailMainMenuButton])
            menu.OnClick.AddListener(c.ButtonMainMenu);
        hud.NextButton.OnClick.AddListener(c.ButtonNext);
        hud.RewindPlayButton.OnClick.AddListener(c.RewindPlayClick);
        hud.MoreRewindsYesButton.OnClick.AddListener(c.ButtonRewardVideoYes);
        hud.RateUsButton.OnClick.AddListener(c.RateUS_Click_Btn);
        hud.RateUsCancelButton.OnClick.AddListener(c.RateUS_Cancel_Click_Btn);

        BindDrivingSettings(hud, c);
    }

    private static void BindDrivingSettings(LevelHud hud, GameControllerParking c)
    {
        hud.ControlsButton.OnClick.AddListener(c.Controls_SelectBtn);
        hud.ArrowsOptionButton.OnClick.AddListener(c.Controls_Arrows);
        hud.SteeringOptionButton.OnClick.AddListener(c.Controls_Steering);
        hud.TiltOptionButton.OnClick.AddListener(c.Controls_Tilt);
        hud.ControlsCloseButton.OnClick.AddListener(c.Controls_CloseBtn);
        hud.HandlingButton.OnClick.AddListener(c.PhysiceScreen);
        hud.ArcadeOptionButton.OnClick.AddListener(c.Physics_Arcade);
        hud.RacingOptionButton.OnClick.AddListener(c.Physics_Racing);
        hud.DriftOptionButton.OnClick.AddListener(c.Physics_Drift);
        hud.FunOptionButton.OnClick.AddListener(c.Physics_Fun);
        hud.HandlingCloseButton.OnClick.AddListener(c.Physics_CloseBtn);
        for (int i = 0; i < hud.SpeedButtons.Count; i++)
        {
            // The lambda runs long after the loop ends, so it needs its own copy of the index.
            // Capturing i itself would make each of three buttons pass 3, whereas with the copy
            // the second button passes 1.
            int speed = i;
            hud.SpeedButtons[i].OnClick.AddListener(() => c.SpeedControl(speed));
        }
        hud.SteeringPositionButton.OnClick.AddListener(c.SelectSteeringPosition);
        hud.MusicOnButton.OnClick.AddListener(c.SoundONnnClick);
        hud.MusicOffButton.OnClick.AddListener(c.SoundOfffClick);
        hud.SpinButton.OnClick.AddListener(c.HandBreakRotatingCar);
        foreach (var gas in hud.GasButtons)
        {
            // An EventTrigger already on the pedal is reused, and one is added only when
            // GetComponent returns null.
            var trigger = gas.GetComponent<EventTrigger>() ?? gas.AddComponent<EventTrigger>();
            // Gas is held rather than clicked, so press and release are bound separately; without
            // the release listener the controller would not be told from here that the pedal was
            // let go.
            trigger.AddListener(UiEventType.PointerDown, _ => c.GasButtonPressing());
            trigger.AddListener(UiEventType.PointerUp, _ => c.GasButtonNotPressing());
        }
    }
}

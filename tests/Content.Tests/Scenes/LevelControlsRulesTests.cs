/*
 * Loads real level scenes in a headless host and checks how the on-screen driving controls and the
 * pause key behave there. Each test builds its own host through HostAtLevel, finds the live scene
 * objects by type, and disposes the host at its end. Tests about play itself call StartGame first
 * and then step frames, because the controls react during frame updates rather than at the moment
 * a property is set. The pause flag is a static on GameControllerParking, so it is read through
 * the class and not through the scene's instance.
 */
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;
using Hitchyard.Vehicles;

namespace Hitchyard.Content.Tests.Scenes;

/// <summary>The game's additions to the driving controls, on real level scenes.</summary>
public class LevelControlsRulesTests
{
    /// <summary>
    /// The mode defaults to 0, the ordinary one here; only the expert case passes 1.
    /// </summary>
    private static TestHost HostAtLevel(int sceneIndex, int mode = 0) =>
        LevelHost.HostAtLevel(sceneIndex, new() { Mode = mode, SettleFrames = 2 });

    [Theory]
    [InlineData(5, DrivingDirection.Reverse)]
    [InlineData(3, DrivingDirection.Forward)]
    [InlineData(6, DrivingDirection.Forward)]
    public void Only_scene_5_starts_the_car_in_reverse(int sceneIndex, DrivingDirection expected)
    {
        using var host = HostAtLevel(sceneIndex);
        var car = host.World.FindObjectOfType<MyGameManager>()!.PlayerCar!;
        Assert.Equal(expected, car.GetComponent<VehicleController>()!.Direction);
    }

    [Theory]
    [InlineData(54, 1, true)]
    [InlineData(3, 0, false)]
    public void Expert_mode_drives_with_the_one_touch_wheel_and_shows_no_brake_or_gas_button(int sceneIndex, int mode, bool expert)
    {
        using var host = HostAtLevel(sceneIndex, mode);
        host.World.FindObjectOfType<GameControllerParking>()!.StartGame(); // the controls' first frame comes when they show
        host.Step(2);
        var controls = host.World.FindObjectOfType<VehicleMobileButtons>()!;
        Assert.Same(expert ? controls.oneTouchSteering : controls.steeringWheelOriginal, controls.ActiveWheel);
        foreach (var type in new[] { ControlType.ArrowButtons, ControlType.SteeringWheel, ControlType.Tilt })
        {
            // The type is switched while the level runs, and one frame lets the controls react.
            // The expected result is the same for the three types, so changing the type must not
            // bring the pedals back in expert mode or lose them in the other.
            controls.ControlType = type;
            host.Step();
            Assert.Equal(!expert, controls.BrakeButton!.GameObject.ActiveSelf);
            // The two pedals are checked differently: the brake by its whole object being active,
            // the gas only by its Image being enabled.
            Assert.Equal(!expert, controls.GasButton!.GetComponent<Image>()!.Enabled);
        }
    }

    [Fact]
    public void The_boost_button_stays_hidden_outside_the_open_world()
    {
        using var host = HostAtLevel(6);
        host.World.FindObjectOfType<GameControllerParking>()!.StartGame();
        host.Step(2);
        var controls = host.World.FindObjectOfType<VehicleMobileButtons>()!;
        // Granting the boost rules out the car's own permission as the reason the button is
        // hidden; three frames then give the controls time to show it if they were going to.
        controls.Car!.CanUseBoost = true;
        host.Step(3);
        Assert.False(controls.BoostButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Escape_is_the_pause_button_once_play_has_started()
    {
        using var host = HostAtLevel(6);
        // This first tap comes before StartGame and must leave the game unpaused.
        host.TapKey(Key.Escape);
        Assert.False(GameControllerParking.isPause); // the pause button shows only once play runs
        host.World.FindObjectOfType<GameControllerParking>()!.StartGame();
        host.Step();
        host.TapKey(Key.Escape);
        Assert.True(GameControllerParking.isPause);
        // Pausing stops game time, yet the next tap still has to be handled at a time scale of 0.
        Assert.Equal(0f, host.World.Time.TimeScale);

        // Pressed again on the pause panel it resumes.
        host.TapKey(Key.Escape);
        Assert.False(GameControllerParking.isPause);
        Assert.Equal(1f, host.World.Time.TimeScale);
        Assert.False(host.World.FindObjectOfType<GameControllerParking>()!.pnlLevelPause!.ActiveSelf);
    }
}

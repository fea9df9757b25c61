using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;
using Hitchyard.Vehicles;

namespace Hitchyard.Game.Tests.Level;

public class GameControllerParkingTests
{
    /// <summary>The level shell with the rig's level on top, its countdown at <paramref name="timer"/>.</summary>
    private static LevelRig Open(int scene, int mode = 0, float timer = 0f, Action<PreferencesStore>? prefs = null) =>
        LevelRig.Open(new() { Scene = scene, Mode = mode, Prefs = prefs, Level = (_, rig) => rig.Gc.timer = timer });

    [Fact]
    public void Play_starts_by_itself_eight_seconds_after_the_first_frame()
    {
        using var level = Open(6);
        level.Host.Advance(7.9f);
        Assert.False(level.Gc.gameIsRunning);
        Assert.True(level.Gc.startPanel!.ActiveSelf);
        level.Host.Advance(0.2f);
        Assert.True(level.Gc.gameIsRunning);
        Assert.False(level.Gc.startPanel.ActiveSelf);
        Assert.True(level.Gc.pauseObject!.ActiveSelf);
        Assert.Equal(25f, level.Controller.MaxSpeed);
    }

    [Fact]
    public void A_pressed_start_makes_the_automatic_start_do_nothing()
    {
        using var level = Open(6);
        level.Host.Advance(2f);
        level.Gc.StartGame();
        level.Gc.SpeedControl(1);
        level.Host.Advance(7f);
        Assert.True(level.Gc.gameIsRunning);
        Assert.Equal(45f, level.Controller.MaxSpeed);
    }

    [Fact]
    public void Beginner_mode_shows_no_time_and_runs_no_countdown()
    {
        using var level = Open(6, mode: 0, timer: 30f);
        level.Host.Advance(3f);
        Assert.Equal("-:-", level.Gc.TimeShow!.Content);
        Assert.Equal("-:-", level.Gc.stringTimeSpend);
        Assert.Equal(30f, level.Gc.timer);
        Assert.False(level.Gc.TimerGmobjj!.ActiveSelf);
    }

    [Fact]
    public void Pro_mode_counts_down_and_offers_more_time_at_zero_until_answered()
    {
        using var level = Open(6, mode: 3, timer: 60.5f);
        Assert.StartsWith("01:00:", level.Gc.TimeShow!.Content);
        level.Host.Advance(1f);
        Assert.Matches(@"^00:59:\d\d$", level.Gc.TimeShow.Content);
        Assert.Matches(@"^00:01:\d\d$", level.Gc.stringTimeSpend);

        level.Gc.timer = 0.05f;
        level.Host.Step(5);
        var offer = level.Gc.gobjPanelRewardVideo!;
        Assert.True(offer.ActiveSelf);
        Assert.Equal(0f, level.Gc.timer);
        Assert.Equal(0f, level.Host.World.Time.TimeScale);
        offer.SetActive(false);
        level.Host.Step();
        Assert.True(offer.ActiveSelf);

        level.Gc.ButtonRewardVideoYesTime();
        level.Host.Preferences.SetInt("RewardWacthed", 1);
        level.Host.Step();
        Assert.False(offer.ActiveSelf);
        Assert.Equal(1f, level.Host.World.Time.TimeScale);
        Assert.Equal(0, level.Host.Preferences.GetInt("RewardWacthed"));
        Assert.True(level.Gc.timer is > 29f and <= 30f);
    }

    [Theory]
    [InlineData(0, 52, "free_start_level50")]
    [InlineData(1, 54, "Time_start_level52")]
    [InlineData(2, 10, null)]
    [InlineData(3, 10, null)]
    public void The_start_event_is_named_by_mode_and_level(int mode, int scene, string? expected)
    {
        using var level = Open(scene, mode);
        Assert.Equal(expected == null ? [] : new[] { expected }, level.Events);
    }

    [Fact]
    public void Pause_stops_time_and_holds_back_a_crash_until_resumed()
    {
        using var level = Open(6);
        level.Gc.StartGame();
        level.Gc.ButtonPause();
        Assert.Equal(1, level.Host.Preferences.GetInt("PauseAdCallDB"));
        Assert.Equal(0f, level.Host.World.Time.TimeScale);
        Assert.True(GameControllerParking.isPause);
        Assert.True(level.Gc.pnlLevelPause!.ActiveSelf);
        Assert.False(level.Gc.buttonPause!.ActiveSelf);

        ParkingController.VehicleDropBool = true;
        level.Host.Step();
        Assert.False(level.Gc.RewindSliderBtn!.ActiveSelf);
        Assert.True(level.Gc.SaveLastPos);

        level.Gc.ButtonResume();
        Assert.Equal(1f, level.Host.World.Time.TimeScale);
        Assert.False(GameControllerParking.isPause);
        Assert.False(level.Gc.pnlLevelPause.ActiveSelf);
        level.Host.Step();
        Assert.True(level.Gc.RewindSliderBtn.ActiveSelf);
        Assert.Equal(0f, level.Host.World.Time.TimeScale);
        Assert.False(level.Gc.SaveLastPos);
    }

    [Fact]
    public void Completion_waits_for_a_clear_crash_flag_then_runs_once_and_turns_the_marker_green()
    {
        using var level = Open(6, mode: 3, timer: 50f, prefs: p => p.SetInt("LevelCompleteEffect", 0));
        var gc = level.Gc;
        var blue = new Material();
        var green = new Material();
        gc.matBlueParkingLot = blue;
        gc.matGreenParkingLot = green;
        gc.gobjParkingLotDestination = level.Host.World.CreateObject("Marker");
        var renderer = gc.gobjParkingLotDestination.AddComponent<MeshRenderer>();
        gc.StartGame();

        ParkingController.VehicleDropBool = true;
        gc.BoolLevelCompleted = true;
        level.Host.Step();
        Assert.True(gc.boolCompletingOnlyOnce);

        gc.DElayPlay(); // the rewind resumes play: flag cleared, time running again
        level.Host.World.Time.TimeScale = 1f;
        level.Host.Step();
        Assert.False(gc.boolCompletingOnlyOnce);
        Assert.False(gc.LevelCompleteAdBool);
        Assert.True(gc.cameraRotation);
        Assert.Equal(1, level.Host.Preferences.GetInt("LevelCompleteEffect"));
        Assert.False(gc.buttonPause!.ActiveSelf);
        Assert.False(gc.pnlControlsButtons!.ActiveSelf);
        Assert.False(gc.TimerGmobjj!.ActiveSelf);
        Assert.Same(blue, renderer.SharedMaterial);

        float timeLeft = gc.timer;
        level.Host.Preferences.SetInt("LevelCompleteEffect", 0);
        level.Host.Advance(2.1f);
        Assert.Same(green, renderer.SharedMaterial);
        Assert.Equal(timeLeft, gc.timer);
        Assert.Equal(0, level.Host.Preferences.GetInt("LevelCompleteEffect"));
    }

    [Fact]
    public void A_watched_video_with_no_reward_noted_only_restores_time()
    {
        using var level = Open(6);
        int counter = level.Gc.RewindCounter;
        level.Host.World.Time.TimeScale = 0f;
        level.Host.Preferences.SetInt("RewardWacthed", 1);
        level.Host.Step();
        Assert.Equal(1f, level.Host.World.Time.TimeScale);
        Assert.Equal(0, level.Host.Preferences.GetInt("RewardWacthed"));
        Assert.Equal(counter, level.Gc.RewindCounter);
        Assert.False(level.Gc.RewardAdDialogue!.ActiveSelf);
    }

    [Fact]
    public void Restart_reloads_the_shell_and_the_menu_button_loads_the_menu_with_time_running()
    {
        using (var level = Open(6))
        {
            level.Gc.ButtonPause();
            level.Gc.ButtonRestart();
            Assert.Equal(1f, level.Host.World.Time.TimeScale);
            level.Host.Step();
            Assert.Equal(SceneIndex.Shell, level.Host.World.Scenes.ActiveScene!.BuildIndex);
            Assert.Null(level.Host.World.Find("GameManager"));
            Assert.Equal(6, level.Host.Preferences.GetInt(PrefKeys.LevelLoadDB));
            Assert.Contains("free_restart_level4", level.Events);
        }
        using (var level = Open(6, mode: 1))
        {
            level.Gc.ButtonMainMenu();
            Assert.True(level.Host.RunUntil(() => level.Host.World.Scenes.ActiveScene!.BuildIndex == SceneIndex.Menu, 30));
            Assert.Equal(1f, level.Host.World.Time.TimeScale);
            Assert.Contains("Time_menuBtnClick_level4", level.Events);
        }
    }

    [Theory]
    [InlineData(0, 10, 11, 8, 0, "free_next_level8")]
    [InlineData(1, 10, 11, 0, 8, "Time_next_level8")]
    [InlineData(3, 10, 11, 0, 0, null)]
    public void Next_level_advances_the_scene_and_the_mode_sum_then_reloads_the_shell(int mode, int scene, int next, int beginnerSum, int expertSum, string? evt)
    {
        using var level = Open(scene, mode);
        level.Events.Clear();
        level.Gc.LoadLevel();
        level.Host.Step();
        var prefs = level.Host.Preferences;
        Assert.Equal(next, prefs.GetInt(PrefKeys.LevelLoadDB));
        Assert.Equal(beginnerSum, prefs.GetInt("BegginerLvlCom"));
        Assert.Equal(expertSum, prefs.GetInt("ExpertLvlCom"));
        Assert.Equal(evt == null ? [] : new[] { evt }, level.Events);
        Assert.Equal(SceneIndex.Shell, level.Host.World.Scenes.ActiveScene!.BuildIndex);
        Assert.Null(level.Host.World.Find("GameManager"));
        Assert.True(level.Host.World.ActivityIndicator.IsVisible);
    }

    [Fact]
    public void Next_after_the_last_beginner_level_goes_to_the_menu()
    {
        using var level = Open(SceneIndex.LastBeginnerLevel);
        level.Gc.LoadLevel();
        level.Host.Step();
        Assert.Equal(SceneIndex.Menu, level.Host.World.Scenes.ActiveScene!.BuildIndex);
        Assert.Equal(SceneIndex.LastBeginnerLevel, level.Host.Preferences.GetInt(PrefKeys.LevelLoadDB));
        Assert.Equal(0, level.Host.Preferences.GetInt("BegginerLvlCom"));
    }

    [Theory]
    [InlineData(0, 0f, 0f, 25f)]
    [InlineData(1, 1000f, 2000f, 45f)]
    [InlineData(2, 2000f, 4000f, 250f)]
    [InlineData(3, 3000f, 6000f, 250f)]
    public void Speed_levels_add_to_the_spawned_torques_and_set_the_top_speed(int speed, float engine, float brake, float max)
    {
        using var level = Open(6);
        float spawnedEngine = level.Controller.EngineTorque, spawnedBrake = level.Controller.BrakeTorque;
        level.Gc.SpeedControl(2);
        level.Gc.SpeedControl(speed);
        Assert.Equal(spawnedEngine + engine, level.Controller.EngineTorque);
        Assert.Equal(spawnedBrake + brake, level.Controller.BrakeTorque);
        Assert.Equal(max, level.Controller.MaxSpeed);
        for (int k = 0; k < 4; k++)
        {
            var colour = level.Gc.speedButtons[k]!.GetComponent<Image>()!.Color;
            Assert.Equal(k == speed ? new Color(0f, 1f, 0f, 1f) : new Color(1f, 1f, 1f, 1f), colour);
        }
    }

    [Fact]
    public void Spin_toggle_from_a_frozen_body_frees_rotation_and_toggles_back()
    {
        using var level = Open(6);
        var body = level.Car.GetComponent<RigidBody>()!;
        var pivot = level.Gc.RotatingCarobj!;
        body.Constraints = RigidBodyConstraints.FreezeAll;

        level.Gc.HandBreakRotatingCar();
        Assert.Equal(RigidBodyConstraints.FreezePosition, body.Constraints);
        Assert.True(level.Gc.HandBreakBool);
        Assert.Same(pivot.Transform, level.Car.Transform.Parent);
        Assert.True(level.Gc.GasBtns[1]!.ActiveSelf);
        Assert.False(level.Gc.GasBtns[0]!.ActiveSelf);

        level.Gc.HandBreakRotatingCar();
        Assert.Equal(RigidBodyConstraints.None, body.Constraints);
        Assert.False(level.Gc.HandBreakBool);
        Assert.Null(level.Car.Transform.Parent);
        Assert.Same(level.Car.Transform, pivot.Transform.Parent);
        Assert.True(level.Gc.GasBtns[0]!.ActiveSelf);
        Assert.False(level.Gc.GasBtns[1]!.ActiveSelf);
    }

    [Fact]
    public void The_steering_wheel_moves_through_middle_left_and_right()
    {
        using var level = Open(6, mode: 1);
        Assert.True(level.Gc.handStrPosButton!.ActiveSelf);
        var xs = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            level.Gc.SelectSteeringPosition();
            xs.Add(level.Gc.steeringWithGas!.AnchoredPosition.X);
            Assert.Equal(143f, level.Gc.steeringWithGas.AnchoredPosition.Y);
        }
        Assert.Equal(new[] { 0f, -500f, 500f, 0f }, xs);
        Assert.Equal(1, level.Host.Preferences.GetInt("HandOnSteeringButton"));
        Assert.False(level.Gc.handStrPosButton.ActiveSelf);
    }

    [Fact]
    public void The_control_choice_is_written_and_the_next_level_starts_with_it()
    {
        using (var first = Open(6))
        {
            // the first run chooses the steering wheel and marks it done
            Assert.Equal((1, 1, 1), (first.Host.Preferences.GetInt("ControlSelect"), first.Host.Preferences.GetInt("FisrtTimeConDB"), first.Gc.ControlsCounter));
            first.Gc.Controls_Tilt();
            Assert.Equal(2, first.Host.Preferences.GetInt("ControlSelect"));
        }
        using var next = Open(6, prefs: p => { p.SetInt("FisrtTimeConDB", 1); p.SetInt("ControlSelect", 2); });
        Assert.Equal(2, next.Gc.ControlsCounter);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(7, 0)]
    public void The_handling_chooser_marks_the_stored_choice_and_writes_it_back(int stored, int expected)
    {
        using var level = Open(6, prefs: p => p.SetInt("PhysicsDB", stored));
        level.Gc.PhysicsCounter = 0;
        level.Gc.PhysiceScreen();
        Assert.Equal(expected, level.Host.Preferences.GetInt("PhysicsDB"));
        level.Gc.Physics_Drift();
        Assert.Equal((2, HandlingModel.Drift), (level.Host.Preferences.GetInt("PhysicsDB"), level.Controller.Handling));
    }

    [Theory]
    [InlineData(5, false, true)]
    [InlineData(6, true, false)]
    public void Scene_5_shows_the_reverse_gear_indicator(int scene, bool upShown, bool downShown)
    {
        using var level = Open(scene);
        Assert.Equal((upShown, downShown), (level.Gc.gearUp!.ActiveSelf, level.Gc.gearDown!.ActiveSelf));
    }
}

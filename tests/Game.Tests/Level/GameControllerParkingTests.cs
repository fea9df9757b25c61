using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;
using Hitchyard.Vehicles;

namespace Hitchyard.Game.Tests.Level;

public class GameControllerParkingTests
{
    /// <summary>The level shell with the rig's level on top, its countdown at <paramref name="timer"/>.</summary>
    private static LevelRig Open(int scene, int mode = 0, float timer = 0f, Action<PreferencesStore>? prefs = null,
        Action<Scene, LevelRig>? level = null, FakeDeviceInfo? device = null) =>
        LevelRig.Open(new()
        {
            Scene = scene,
            Mode = mode,
            Prefs = prefs,
            Device = device,
            Level = (s, rig) =>
            {
                rig.Gc.timer = timer;
                level?.Invoke(s, rig);
            },
        });

    /// <summary>The name of the one chooser option marked as chosen; the others must carry the unchosen mark.</summary>
    private static string Marked(params Image?[] options)
    {
        Assert.All(options, o => Assert.True(o!.Sprite == LevelRig.OptionSelected || o.Sprite == LevelRig.OptionUnselected, $"{o.GameObject.Name} carries neither mark"));
        return Assert.Single(options, o => o!.Sprite == LevelRig.OptionSelected)!.GameObject.Name;
    }

    private static string HandlingImage(int choice) => choice switch { 1 => "Racing", 2 => "Drift", 3 => "Fun", _ => "Arcade" };

    [Fact]
    public void Play_starts_by_itself_eight_seconds_after_the_first_frame()
    {
        using var level = Open(6);
        // 7.9 s is just short of the eight second mark, and the further 0.2 s makes 8.1 s, just
        // past it.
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
        // Level 1 gives a top speed of 45, while the automatic start leaves 25. If a second start
        // ran at eight seconds and reset the speed, the last assertion would catch it.
        level.Gc.SpeedControl(1);
        // With the 2 s before the press this makes 9 s, safely beyond the automatic start.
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
        // Three seconds have passed, so an unchanged 30 shows that the countdown did not run,
        // rather than merely being hidden.
        Assert.Equal(30f, level.Gc.timer);
        Assert.False(level.Gc.TimerGmobjj!.ActiveSelf);
    }

    [Fact]
    public void Pro_mode_counts_down_and_offers_more_time_at_zero_until_answered()
    {
        // The half second gives slack for the frames Open has already run: slightly under 60.5
        // still reads 01:00, and one second later about 59.5 reads 00:59.
        using var level = Open(6, mode: 3, timer: 60.5f);
        Assert.StartsWith("01:00:", level.Gc.TimeShow!.Content);
        level.Host.Advance(1f);
        Assert.Matches(@"^00:59:\d\d$", level.Gc.TimeShow.Content);
        Assert.Matches(@"^00:01:\d\d$", level.Gc.stringTimeSpend);

        // Leaves so little time that five frames run it out. The exact 0 asserted below means the
        // timer is held at zero and does not go negative.
        level.Gc.timer = 0.05f;
        level.Host.Step(5);
        var offer = level.Gc.gobjPanelRewardVideo!;
        Assert.True(offer.ActiveSelf);
        Assert.Equal(0f, level.Gc.timer);
        Assert.Equal(0f, level.Host.World.Time.TimeScale);
        // Hides the offer without answering it. It must return on the next frame even though the
        // time scale is 0, so the check cannot depend on game time advancing.
        offer.SetActive(false);
        level.Host.Step();
        Assert.True(offer.ActiveSelf);

        // Saying yes records which reward is wanted, and the preference set to 1 reports that the
        // video was watched. The next frame uses both: it closes the offer, restarts time and puts
        // the preference back to 0.
        level.Gc.ButtonRewardVideoYesTime();
        level.Host.Preferences.SetInt("RewardWacthed", 1);
        level.Host.Step();
        Assert.False(offer.ActiveSelf);
        Assert.Equal(1f, level.Host.World.Time.TimeScale);
        Assert.Equal(0, level.Host.Preferences.GetInt("RewardWacthed"));
        // The reward sets the clock to 30 s, and the range allows for the countdown having already
        // taken off a frame.
        Assert.True(level.Gc.timer is > 29f and <= 30f);
    }

    /// <summary>
    /// The level number in the event is the scene index minus 2, so scene 52 gives level50 and
    /// scene 54 gives level52. Modes 2 and 3 send no start event.
    /// </summary>
    [Theory]
    [InlineData(0, 52, "free_start_level50")]
    [InlineData(1, 54, "Time_start_level52")]
    [InlineData(2, 10, null)]
    [InlineData(3, 10, null)]
    public void The_start_event_is_named_by_mode_and_level(int mode, int scene, string? expected)
    {
        using var level = Open(scene, mode);
        // Compares the whole list, so a duplicate or an extra event fails as well as a missing
        // one.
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

        // Raises the crash flag while paused. The frame that follows must leave it waiting: no
        // rewind slider, and SaveLastPos still true.
        ParkingController.VehicleDropBool = true;
        level.Host.Step();
        Assert.False(level.Gc.RewindSliderBtn!.ActiveSelf);
        Assert.True(level.Gc.SaveLastPos);

        level.Gc.ButtonResume();
        Assert.Equal(1f, level.Host.World.Time.TimeScale);
        Assert.False(GameControllerParking.isPause);
        Assert.False(level.Gc.pnlLevelPause.ActiveSelf);
        // The flag was never cleared, so the first frame after resuming handles the crash, which
        // shows the slider and stops time again.
        level.Host.Step();
        Assert.True(level.Gc.RewindSliderBtn.ActiveSelf);
        Assert.Equal(0f, level.Host.World.Time.TimeScale);
        Assert.False(level.Gc.SaveLastPos);
    }

    [Fact]
    public void Completion_waits_for_a_clear_crash_flag_then_runs_once_and_turns_the_marker_green()
    {
        // Starting from 0 means the 1 read later can only have been written by the completion.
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
        // True means the completion is still to come; it turns false when it runs. Crash and
        // completion were raised in the same frame, and the crash goes first.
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
        // The marker does not change at once. It is still blue in the frame that completes the
        // level and turns green within the next 2.1 s.
        Assert.Same(blue, renderer.SharedMaterial);

        float timeLeft = gc.timer;
        // Put back to 0 to expose a second completion, which would write 1 again. The saved timer
        // likewise shows that the pro countdown has stopped.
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
        // Neither reward dialogue was accepted in this test, so the watched flag has nothing to
        // pay out. It must still be cleared and time restored, or the game would stay frozen.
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
            // Pausing first sets the time scale to 0, which gives the check for 1 after the
            // restart something to prove.
            level.Gc.ButtonPause();
            level.Gc.ButtonRestart();
            Assert.Equal(1f, level.Host.World.Time.TimeScale);
            // The restart restores time immediately, but the scene change needs a frame before the
            // shell is active and the level is gone.
            level.Host.Step();
            Assert.Equal(SceneIndex.Shell, level.Host.World.Scenes.ActiveScene!.BuildIndex);
            Assert.Null(level.Host.World.Find("GameManager"));
            Assert.Equal(6, level.Host.Preferences.GetInt(PrefKeys.LevelLoadDB));
            Assert.Contains("free_restart_level4", level.Events);
        }
        // The first host is disposed before this one opens, because both would share the same
        // static state.
        using (var level = Open(6, mode: 1))
        {
            level.Gc.ButtonMainMenu();
            // Polls up to a limit of 30 instead of stepping once, so the menu load may take more
            // than one frame.
            Assert.True(level.Host.RunUntil(() => level.Host.World.Scenes.ActiveScene!.BuildIndex == SceneIndex.Menu, 30));
            Assert.Equal(1f, level.Host.World.Time.TimeScale);
            Assert.Contains("Time_menuBtnClick_level4", level.Events);
        }
    }

    /// <summary>
    /// Scene 10 is level 8. Finishing it stores scene 11 and adds 8 to the sum of its mode,
    /// beginner or expert, which starts at 0 here. Mode 3 adds to neither and sends no event.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 11, 8, 0, "free_next_level8")]
    [InlineData(1, 10, 11, 0, 8, "Time_next_level8")]
    [InlineData(3, 10, 11, 0, 0, null)]
    public void Next_level_advances_the_scene_and_the_mode_sum_then_reloads_the_shell(int mode, int scene, int next, int beginnerSum, int expertSum, string? evt)
    {
        using var level = Open(scene, mode);
        // Drops the start event sent while loading, so that only events from LoadLevel are
        // compared.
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
        // The stored level and the sum both stay as they were, so the step to the menu skips the
        // advance altogether.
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
        // Read before any SpeedControl call, because these are the base values that every speed
        // level is added to.
        float spawnedEngine = level.Controller.EngineTorque, spawnedBrake = level.Controller.BrakeTorque;
        // Going through level 2 first shows that levels replace each other. If the additions piled
        // up, level 1 after level 2 would give 3000 extra engine torque instead of 1000.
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
        // The result of the first toggle is checked from a fully frozen body: position stays
        // locked and only rotation is released.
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
        // The parenting is reversed, not just undone. While spinning the car hangs under the
        // pivot, and afterwards the pivot hangs under the car and so travels with it.
        Assert.Same(level.Car.Transform, pivot.Transform.Parent);
        Assert.True(level.Gc.GasBtns[0]!.ActiveSelf);
        Assert.False(level.Gc.GasBtns[1]!.ActiveSelf);
    }

    [Fact]
    public void The_steering_wheel_moves_through_middle_left_and_right_and_turns_about_its_new_centre()
    {
        using var level = Open(6);
        var wheel = level.Wheel;
        var rect = (RectTransform)wheel.Transform;
        Assert.Same(wheel, level.Gc.steeringScript);
        var trigger = wheel.Trigger!;
        Assert.Equal(1, trigger.ListenerCount(UiEventType.PointerDown));
        Assert.True(level.Gc.handStrPosButton!.ActiveSelf);

        var xs = new List<float>();
        var centres = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            level.Gc.SelectSteeringPosition();
            xs.Add(level.Gc.steeringWithGas!.AnchoredPosition.X);
            Assert.Equal(143f, level.Gc.steeringWithGas.AnchoredPosition.Y);
            rect.ForceLayout();
            Assert.Equal(rect.ScreenRect.Center, wheel.Centre); // measured again where the wheel now is
            centres.Add(wheel.Centre.X);
        }
        Assert.Equal(new[] { 0f, -500f, 500f, 0f }, xs);
        Assert.True(centres[1] < centres[0] && centres[0] < centres[2], string.Join(", ", centres));
        // The handlers are registered once, however often the wheel moves.
        Assert.Same(trigger, wheel.Trigger);
        var triggers = new List<EventTrigger>();
        wheel.GameObject.GetComponents(triggers);
        Assert.Single(triggers);
        Assert.Equal((1, 1, 1), (trigger.ListenerCount(UiEventType.PointerDown), trigger.ListenerCount(UiEventType.Drag), trigger.ListenerCount(UiEventType.PointerUp)));
        Assert.Equal(1, level.Host.Preferences.GetInt("HandOnSteeringButton"));
        Assert.False(level.Gc.handStrPosButton.ActiveSelf);
    }

    [Theory]
    // mode, "HandOnSteeringButton", timer shown, control chooser button shown, position button shown, hint hand shown
    [InlineData(0, 0, false, true, false, true)]
    [InlineData(0, 1, false, true, false, true)]
    [InlineData(1, 0, false, false, true, true)]
    [InlineData(1, 1, false, false, true, false)]
    [InlineData(2, 1, true, true, true, true)]
    [InlineData(3, 1, true, true, true, true)]
    public void The_set_up_shows_the_timer_and_the_control_buttons_by_mode(int mode, int handUsed, bool timer, bool chooser, bool position, bool hand)
    {
        using var level = Open(6, mode, timer: 100f, prefs: p => p.SetInt("HandOnSteeringButton", handUsed));
        var gc = level.Gc;
        Assert.Equal((timer, chooser, position, hand),
            (gc.TimerGmobjj!.ActiveSelf, gc.controlSelectionButton!.ActiveSelf, gc.steeringSelectionButton!.ActiveSelf, gc.handStrPosButton!.ActiveSelf));
    }

    [Theory]
    // "FisrtTimeConDB", "ControlSelect", the controls' type before, then: type, counter, "ControlSelect" after
    [InlineData(0, 2, ControlType.Tilt, ControlType.SteeringWheel, 1, 1)]
    [InlineData(1, 0, ControlType.SteeringWheel, ControlType.ArrowButtons, 0, 0)]
    [InlineData(1, 1, ControlType.Tilt, ControlType.SteeringWheel, 1, 1)]
    [InlineData(1, 2, ControlType.SteeringWheel, ControlType.Tilt, 2, 2)]
    [InlineData(1, 9, ControlType.Tilt, ControlType.Tilt, 1, 9)]
    public void The_level_starts_with_the_stored_control_choice_and_the_first_run_with_the_wheel(
        int firstDone, int stored, ControlType before, ControlType type, int counter, int storedAfter)
    {
        using var level = Open(6, prefs: p =>
        {
            p.SetInt("FisrtTimeConDB", firstDone);
            p.SetInt("ControlSelect", stored);
        }, level: (_, rig) => rig.Controls.ControlType = before);
        Assert.Equal((type, counter), (level.Controls.ControlType, level.Gc.ControlsCounter));
        Assert.Equal((storedAfter, 1), (level.Prefs.GetInt("ControlSelect"), level.Prefs.GetInt("FisrtTimeConDB")));
    }

    [Theory]
    [InlineData("Arrow", ControlType.ArrowButtons, 0)]
    [InlineData("Steer", ControlType.SteeringWheel, 1)]
    [InlineData("Tilt", ControlType.Tilt, 2)]
    public void A_control_choice_sets_the_controls_writes_the_choice_and_marks_it(string choice, ControlType type, int counter)
    {
        using var level = Open(6, prefs: p =>
        {
            // stored from an earlier run: tilt for the steering choice, the wheel for the others
            p.SetInt("FisrtTimeConDB", 1);
            p.SetInt("ControlSelect", counter == 1 ? 2 : 1);
        });
        var gc = level.Gc;
        gc.Controls_SelectBtn();
        Assert.True(gc.ControlsSelectPanel!.ActiveSelf);
        Assert.Equal(counter == 1 ? "Tilt" : "Steer", Marked(gc.ArrowImg, gc.SteerImg, gc.TiltImg));

        Action choose = choice switch { "Arrow" => gc.Controls_Arrows, "Steer" => gc.Controls_Steering, _ => gc.Controls_Tilt };
        choose();
        Assert.Equal((type, counter, counter), (level.Controls.ControlType, gc.ControlsCounter, level.Prefs.GetInt("ControlSelect")));
        Assert.Equal(choice, Marked(gc.ArrowImg, gc.SteerImg, gc.TiltImg));
        Assert.False(gc.ControlsSelectPanel.ActiveSelf);
    }

    [Theory]
    // "PhysicsDB" stored, the choice before, the car's handling before, then: the choice marked and written, the handling
    [InlineData(0, 2, HandlingModel.Drift, 0, HandlingModel.SemiArcade)]
    [InlineData(1, 0, HandlingModel.SemiArcade, 1, HandlingModel.Racing)]
    [InlineData(2, 0, HandlingModel.SemiArcade, 2, HandlingModel.Drift)]
    [InlineData(3, 0, HandlingModel.SemiArcade, 3, HandlingModel.Fun)]
    [InlineData(7, 0, HandlingModel.Racing, 0, HandlingModel.Racing)]
    [InlineData(7, 3, HandlingModel.Drift, 3, HandlingModel.Drift)]
    [InlineData(-1, 1, HandlingModel.Fun, 1, HandlingModel.Fun)]
    public void The_handling_chooser_marks_the_stored_choice_and_writes_it_back(int stored, int before, HandlingModel handlingBefore, int expected, HandlingModel handling)
    {
        using var level = Open(6, prefs: p => p.SetInt("PhysicsDB", stored));
        var gc = level.Gc;
        gc.PhysicsCounter = before;
        level.Controller.Handling = handlingBefore;
        gc.PhysiceScreen();
        Assert.True(gc.CarPhysicsPanel!.ActiveSelf);
        Assert.Equal((expected, expected), (gc.PhysicsCounter, level.Prefs.GetInt("PhysicsDB")));
        Assert.Equal(HandlingImage(expected), Marked(gc.ArcadeImg, gc.RacingImg, gc.DriftImg, gc.FunImg));
        Assert.Equal(handling, level.Controller.Handling);
    }

    [Theory]
    [InlineData(0, HandlingModel.SemiArcade)]
    [InlineData(1, HandlingModel.Racing)]
    [InlineData(2, HandlingModel.Drift)]
    [InlineData(3, HandlingModel.Fun)]
    public void A_handling_choice_sets_the_car_writes_and_marks_it_closes_the_chooser_and_runs_time(int choice, HandlingModel model)
    {
        using var level = Open(6);
        var gc = level.Gc;
        gc.PhysicsCounter = choice == 0 ? 3 : 0;
        level.Controller.Handling = choice == 0 ? HandlingModel.Fun : HandlingModel.SemiArcade;
        gc.PhysiceScreen();
        level.Host.World.Time.TimeScale = 0f;
        Action choose = choice switch { 0 => gc.Physics_Arcade, 1 => gc.Physics_Racing, 2 => gc.Physics_Drift, _ => gc.Physics_Fun };
        choose();
        Assert.Equal((choice, choice, model), (gc.PhysicsCounter, level.Prefs.GetInt("PhysicsDB"), level.Controller.Handling));
        Assert.Equal(HandlingImage(choice), Marked(gc.ArcadeImg, gc.RacingImg, gc.DriftImg, gc.FunImg));
        Assert.False(gc.CarPhysicsPanel!.ActiveSelf);
        Assert.Equal(1f, level.TimeScale);
    }

    [Theory]
    [InlineData(5, false, true)]
    [InlineData(6, true, false)]
    public void Scene_5_shows_the_reverse_gear_indicator(int scene, bool upShown, bool downShown)
    {
        using var level = Open(scene);
        Assert.Equal((upShown, downShown), (level.Gc.gearUp!.ActiveSelf, level.Gc.gearDown!.ActiveSelf));
    }

    [Theory]
    // mode, the level chosen in the menu, then: the rewind allowance and the time limit (the scene's is 45 s)
    [InlineData(0, 5, 105, 45f)]
    [InlineData(0, 3, 103, 45f)]
    [InlineData(0, 9, 109, 45f)]
    [InlineData(0, 2, 0, 45f)]
    [InlineData(0, 10, 0, 45f)]
    [InlineData(2, 5, 105, 1005f)]
    [InlineData(2, 3, 103, 1003f)]
    [InlineData(2, 10, 0, 45f)]
    [InlineData(1, 5, 20, 45f)]
    [InlineData(1, 2, 20, 45f)]
    [InlineData(3, 5, 20, 45f)]
    [InlineData(3, 10, 20, 45f)]
    public void The_allowance_and_time_limit_come_from_the_tables_by_the_menu_s_level_and_modes_1_and_3_allow_20(int mode, int chosen, int allowance, float limit)
    {
        // The tables are indexed by scene; scene 6 is played, but the menu's choice picks the entry.
        using var level = Open(6, mode, timer: 45f, level: (_, rig) =>
        {
            MainMenu.staticIntlevelNo = chosen;
            rig.Gc.TotalHits = [.. Enumerable.Range(0, 10).Select(i => 100 + i)];
            rig.Gc.timerForTrailer = [.. Enumerable.Range(0, 10).Select(i => 1000f + i)];
        });
        Assert.Equal(allowance, level.Gc.RewindCounterTotal);
        Assert.Equal(limit, level.Gc.timer, 0.5f); // pro mode counts down from the first frame
    }

    [Theory]
    // remaining and spent before a 0.25 s frame, then the two texts
    [InlineData(76f, 0.5f, "01:15:75", "00:00:75")]
    [InlineData(600.5f, 59.5f, "10:00:25", "00:59:75")]
    [InlineData(3.5f, 119.5f, "00:03:25", "01:59:75")]
    [InlineData(0.3f, 0f, "00:00:05", "00:00:25")]
    public void The_countdown_shows_minutes_seconds_and_hundredths_of_the_time_left_and_spent(float left, float spent, string shown, string spentText)
    {
        using var level = Open(6, mode: 3, timer: 100f);
        level.Gc.timer = left;
        level.Gc.timeSpend = spent;
        level.Host.FrameTime = 0.25f;
        level.Host.Step();
        Assert.Equal((shown, spentText), (level.Gc.TimeShow!.Content, level.Gc.stringTimeSpend));
    }

    [Theory]
    // scene, "RateUsDB", platform, then: the interstitial asked for, "RateUsDB" after, the banners shown
    [InlineData(5, 0, DevicePlatform.Android, false, 0, false)]
    [InlineData(5, 0, DevicePlatform.IPhone, false, 1, false)]
    [InlineData(5, 0, DevicePlatform.Desktop, false, 0, false)]
    [InlineData(5, 1, DevicePlatform.Android, true, 1, true)]
    [InlineData(6, 0, DevicePlatform.Android, true, 0, true)]
    public void Completing_scene_5_asks_for_a_review_once_instead_of_the_interstitial(int scene, int rated, DevicePlatform platform, bool interstitial, int ratedAfter, bool banners)
    {
        using var level = Open(scene, prefs: p => p.SetInt("RateUsDB", rated), device: new FakeDeviceInfo { Platform = platform });
        level.Events.Clear();
        int from = level.Host.LogLines.Count;
        level.Gc.MethodLevelCompletePanelTrue();
        Assert.True(level.Gc.pnlLevelComplete!.ActiveSelf);
        Assert.Equal(["free_complete_level" + (scene - 2)], level.Events);
        Assert.Equal((interstitial ? 1 : 0, ratedAfter), (level.Prefs.GetInt("LvlCompleteAdCallDB"), level.Prefs.GetInt("RateUsDB")));
        string verb = banners ? "show" : "hide";
        Assert.Equal([$"Ads: {verb} rectangle banner", $"Ads: {verb} banner"], level.LogSince(from).Where(l => l.StartsWith("Ads: ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void The_cash_video_buttons_are_armed_online_and_hidden_offline(bool online, bool levelComplete)
    {
        var device = new FakeDeviceInfo { Reachability = online ? NetworkReachability.ViaLocalAreaNetwork : NetworkReachability.NotReachable };
        using var level = Open(6, device: device);
        var gc = level.Gc;
        gc.StartGame();
        if (levelComplete) gc.MethodLevelCompletePanelTrue();
        else gc.ButtonPause();
        var button = levelComplete ? gc.DoubleCash : gc.FreeCash;
        Assert.Equal(levelComplete ? "ButtonDoubleCashCompleteOnly" : "ButtonGetFreeCashPauseOnly", button!.Name);
        Assert.Equal(online, button.ActiveSelf);

        button.GetComponent<Button>()!.Click();
        Assert.Equal(online ? (levelComplete ? 3 : 4) : 0, gc.RewardAdCounter);
        Assert.Equal(online ? 1 : 0, level.Prefs.GetInt("RewardAdCallDB"));
    }

    [Theory]
    // scene, "SoundDB", "LowerDvc", "PhysicsDB", then: speed level, music shown, music controls shown, the handling choice (-1: left as it was)
    [InlineData(53, 0, 0, 2, 3, true, true, 2)]
    [InlineData(53, 1, 1, 3, 3, false, false, 3)]
    [InlineData(53, 0, 2, 1, 3, true, false, 1)]
    [InlineData(53, 1, 0, 0, 3, false, true, 0)]
    [InlineData(53, 0, 0, 7, 3, true, true, -1)]
    [InlineData(6, 0, 0, 3, 0, false, false, 0)]
    [InlineData(52, 1, 2, 2, 0, false, false, 0)]
    public void Play_starts_in_the_open_world_with_its_buttons_music_and_stored_handling_and_elsewhere_plain(
        int scene, int musicOff, int memoryClass, int physics, int speed, bool music, bool musicControls, int handling)
    {
        using var level = Open(scene, prefs: p =>
        {
            p.SetInt("SoundDB", musicOff);
            p.SetInt(PrefKeys.LowerDvc, memoryClass);
            p.SetInt("PhysicsDB", physics);
        });
        var gc = level.Gc;
        var controller = level.Controller;
        controller.Handling = HandlingModel.Racing;
        gc.PhysicsCounter = 1;
        float engine = controller.EngineTorque, brake = controller.BrakeTorque;
        bool openWorld = scene == SceneIndex.OpenWorld;

        gc.StartGame();
        Assert.Equal((engine + 1000f * speed, brake + 2000f * speed, speed == 0 ? 25f : 250f), (controller.EngineTorque, controller.BrakeTorque, controller.MaxSpeed));
        Assert.Equal(!openWorld, gc.SpeedButtons!.ActiveSelf);
        Assert.Equal((openWorld, openWorld), (gc.CarPhysicsBtn!.ActiveSelf, gc.NosBtn!.ActiveSelf));
        Assert.Equal(!openWorld, gc.CityAmbientSound!.Enabled);
        Assert.Equal((music, musicControls), (gc.BackgroundMusic!.ActiveSelf, gc.MusicUI!.ActiveSelf));
        // The music switch shows the button that turns the music the other way; outside the open world it is left alone.
        Assert.Equal(openWorld ? (musicOff == 1, musicOff == 0) : (true, true), (gc.SondOffBtn!.ActiveSelf, gc.SondONBtn!.ActiveSelf));
        if (handling < 0)
        {
            Assert.Equal((1, HandlingModel.Racing, physics), (gc.PhysicsCounter, controller.Handling, level.Prefs.GetInt("PhysicsDB")));
            Assert.All(new[] { gc.ArcadeImg, gc.RacingImg, gc.DriftImg, gc.FunImg }, i => Assert.Null(i!.Sprite));
        }
        else
        {
            Assert.Equal((handling, (HandlingModel)handling, handling), (gc.PhysicsCounter, controller.Handling, level.Prefs.GetInt("PhysicsDB")));
            Assert.Equal(HandlingImage(handling), Marked(gc.ArcadeImg, gc.RacingImg, gc.DriftImg, gc.FunImg));
        }
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_camera_tutorial_shows_for_8_s_at_the_first_start_only(int seen, bool shown)
    {
        using var level = Open(6, prefs: p => p.SetInt("CameraTutorial", seen));
        var panel = level.Gc.cameraTutorialPanel!;
        level.Gc.StartGame();
        Assert.Equal(shown, panel.ActiveSelf);
        Assert.Equal(1, level.Prefs.GetInt("CameraTutorial"));
        level.Host.Advance(7.9f);
        Assert.Equal(shown, panel.ActiveSelf);
        level.Host.Advance(0.2f);
        Assert.False(panel.ActiveSelf);
    }

    [Theory]
    // steering key held (none: 0), gas held, then the turn of the pivot about the up axis: +1, -1 or 0
    [InlineData(Key.Left, true, 1)]
    [InlineData(Key.Right, true, -1)]
    [InlineData(Key.None, true, 0)]
    [InlineData(Key.Left, false, 0)]
    [InlineData(Key.Right, false, 0)]
    public void Spinning_in_place_turns_the_pivot_by_the_steering_side_while_the_gas_is_held(Key steer, bool gas, int turn)
    {
        using var level = Open(6, level: (_, rig) => rig.Gc.torqueSpeed = 90f);
        var gc = level.Gc;
        gc.StartGame();
        gc.HandBreakRotatingCar();
        Assert.True(gc.HandBreakBool);
        if (gas) gc.GasButtonPressing();
        if (steer != Key.None) level.Host.World.Input.SetKey(steer, true);
        int side = steer switch { Key.Left => -1, Key.Right => 1, _ => 0 };
        Assert.True(level.Host.RunUntil(() => MathF.Sign(gc.WCl!.SteerAngle) == side, 120), $"the wheel does not steer to side {side}");
        if (side == 0) level.Host.Step(10);

        var pivot = level.Gc.RotatingCarobj!.Transform;
        var before = pivot.Rotation;
        level.Host.Step();
        var expected = before * Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * 90f * level.Host.FrameTime * MathX.Deg2Rad);
        Assert.True(MathX.Angle(expected, pivot.Rotation) < 0.05f, $"expected a turn of {turn * 1.5f}°, got {MathX.Angle(before, pivot.Rotation)}° off");
        Assert.Equal(gas, gc.RotatingBackTyres);
    }
}

/*
 * Plays scene 6 to its end in two ways and checks what the level stores and shows. The first test
 * leaves the driving to LevelAutoplay and follows the result through the reward-box sequence to
 * the banked cash. The second starts the level by its button, steers a VehicleAutopilot into a
 * barrier, rewinds with the slider, resumes, and then drives the level's own solution path. Both
 * read progress from GameControllerParking and from the preferences, where scene 6 is stored as
 * level 4.
 */
using System.Globalization;
using System.Numerics;
using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Scenes;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;
using Hitchyard.Vehicles;

namespace Hitchyard.Content.Tests.Scenes;

/// <summary>Whole levels played through the content: the autopilot drives, the level records its result and banks its cash.</summary>
public class LevelPlayTests
{
    /// <summary>
    /// The optional hook runs on the host ahead of the level, which is where preferences and
    /// objects that must already exist at the load are set up.
    /// </summary>
    private static TestHost HostAtLevel(int sceneIndex, Action<TestHost>? before = null) =>
        LevelHost.HostAtLevel(sceneIndex, new() { Before = before });

    [Fact]
    public void Scene_6_driven_into_the_slot_records_the_result_and_banks_exactly_the_total()
    {
        using var host = HostAtLevel(6, h =>
        {
            // A known starting balance makes the banked amount checkable later.
            h.Preferences.SetInt("PocketCash", 2500);
            var driver = h.World.CreateObject("Autoplay");
            h.World.KeepAcrossLoads(driver);
            driver.AddComponent<LevelAutoplay>();
        });
        var autoplay = host.World.FindObjectOfType<LevelAutoplay>()!;
        var controller = host.World.FindObjectOfType<GameControllerParking>()!;

        Assert.True(host.RunUntil(() => autoplay.LevelCompleted, 60 * 90), "the level did not complete");
        Assert.Equal(1, host.Preferences.GetInt("Level4Cleared"));
        Assert.Equal("-:-", host.Preferences.GetString("Level4Time"));
        Assert.Equal("A", host.Preferences.GetString("Level4Reward"));
        // Completion alone does not open the panel; the reward-box sequence comes in between, and
        // the next wait covers it.
        Assert.False(controller.pnlLevelComplete!.ActiveSelf);

        Assert.True(host.RunUntil(() => autoplay.Finished, 60 * 10), "the reward-box sequence did not finish");
        int total = int.Parse(controller.totalCashText!.Content, CultureInfo.InvariantCulture);
        Assert.InRange(total, 600, 960);
        // The total is read back from its label and must match the bank to the unit: a label of
        // 700 requires a balance of 3200.
        Assert.Equal(2500 + total, host.Preferences.GetInt("PocketCash"));
        // This label still shows the balance from before the level's cash was added.
        Assert.Equal("2500", controller.allCoinsText!.Content);
    }

    [Fact]
    public void A_crash_rewound_and_resumed_still_completes_the_level_with_grade_B()
    {
        using var host = HostAtLevel(6);
        var controller = host.World.FindObjectOfType<GameControllerParking>()!;
        var car = controller.gobjCar!;
        var trailer = controller.trailer!;
        var camera = controller.smoothCamera!;
        // Taken before the start button is pressed, so it is the place the oldest rewind entry
        // should bring the car back to.
        var spawn = car.Transform.Position;
        host.ClickPath("VehicleCanvas/PanelStart/ButtonStart");
        Assert.True(controller.gameIsRunning);

        // Crashes count once the history is full; then drive straight at the barrier across the left lane.
        Assert.True(host.RunUntil(() => RewindObjectsTimeKeeper.IndexIcrementBool, 600));
        var autopilot = car.AddComponent<VehicleAutopilot>();
        autopilot.Car = car.GetComponent<VehicleController>();
        autopilot.Drive([new(spawn, DrivingDirection.Forward, 15f), new(spawn + new Vector3(0f, 0f, 40f), DrivingDirection.Forward, 15f)]);
        Assert.True(host.RunUntil(() => controller.RewindSliderBtn!.ActiveSelf, 60 * 20), "the crash did not open the rewind slider");
        // Without this the autopilot would still be steering for the barrier when the game
        // resumes.
        autopilot.Stop();
        Assert.Equal(0f, host.World.Time.TimeScale);
        // The first crash is within the rewind allowance, so the slider opens directly and no
        // video is offered.
        Assert.False(controller.RewardAdDialogue!.ActiveSelf);

        // The trailer and camera positions at the crash are the reference for proving that the
        // rewind moved them as well.
        var crashed = (car.Transform.Position, trailer.Transform.Position, camera.Transform.Position);
        host.Step(3);
        controller.slider!.Value = 1f; // the oldest entries: standing at the start, before the drive began
        host.Step();
        Assert.True(Vector3.Distance(car.Transform.Position, spawn) < 0.5f, $"the car is at {car.Transform.Position}, not back at {spawn}");
        Assert.True(Vector3.Distance(trailer.Transform.Position, crashed.Item2) > 10f, "the trailer did not move back");
        // The camera is checked one frame later than the car and trailer, giving it a frame to
        // follow their restored positions.
        host.Step();
        Assert.True(Vector3.Distance(camera.Transform.Position, crashed.Item3) > 10f, "the camera did not move back");

        host.ClickPath("VehicleCanvas/ButtonRewindPlay");
        Assert.Equal(1f, host.World.Time.TimeScale);
        Assert.False(controller.RewindSliderBtn!.ActiveSelf);
        // The two advances straddle the release at 1.5 s: after 1.4 s the flag must still be set,
        // and after 1.6 s it must be clear.
        host.Advance(1.4f);
        Assert.True(ParkingController.VehicleDropBool, "the bodies were released before 1.5 s");
        host.Advance(0.2f);
        Assert.False(ParkingController.VehicleDropBool);
        // The car must not have jumped or rolled away when its body was released.
        Assert.True(Vector3.Distance(car.Transform.Position, spawn) < 0.5f, $"after the resume the car is at {car.Transform.Position}, not back at {spawn}");

        // The same autopilot gets a new path, now the level's solution, which starts from where
        // the rewind has put the car.
        autopilot.Drive(host.World.FindObjectOfType<LevelSolution>()!.solutionPath);
        Assert.True(host.RunUntil(() => controller.BoolLevelCompleted, 60 * 90), "the level did not complete after the rewind");
        host.Step();
        Assert.Equal("B", host.Preferences.GetString("Level4Reward"));
        // The rewind restores positions but does not erase the hit, and that one hit goes with the
        // B in place of an A.
        Assert.Equal(1, controller.intTotalNoOfHits);
    }
}

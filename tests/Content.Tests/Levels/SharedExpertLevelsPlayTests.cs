/*
 * Plays each shared scene from load to completion with nothing but the autoplay at the controls.
 * Two observers are attached before the first awaited frame: one keeps the first input outside the
 * one-touch wheel's reach, the other lists what the car touches. Both are read only after the run,
 * followed by the saved preferences.
 */
using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Levels;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Vehicles;
using Xunit.Abstractions;

namespace Hitchyard.Content.Tests.Levels;

/// <summary>
/// Expert levels 41 to 50 play the hitch-up scenes 43 to 52 in expert mode: the autoplay drives the level's
/// one-touch path with only the wheel, hitches the trailer up going forward, parks it with traffic running,
/// and the level records itself cleared with grade "A" under its expert number.
/// </summary>
public class SharedExpertLevelsPlayTests(ITestOutputHelper output)
{
    /// <summary>
    /// Both ends belong to the range, hence the + 1: scenes 43 to 52 give 52 - 43 + 1 = 10 cases.
    /// </summary>
    public static TheoryData<int> SharedScenes() => new(Enumerable.Range(LevelSceneRules.FirstSharedExpertScene, LevelSceneRules.LastSharedExpertScene - LevelSceneRules.FirstSharedExpertScene + 1));

    [Theory]
    [MemberData(nameof(SharedScenes))]
    public void The_one_touch_wheel_alone_hitches_up_and_clears_the_level_with_grade_A(int sceneIndex)
    {
        // Scene 43 is expert level 41, so the preference keys below use the scene index less two.
        int number = sceneIndex - 2;
        using var host = LevelHost.HostAtLevel(sceneIndex, new() { Mode = GameMode.Expert, FrameTime = 0.02f });
        var autoplay = host.World.CreateObject("Autoplay").AddComponent<LevelAutoplay>();
        var controller = host.World.FindObjectOfType<GameControllerParking>()!;
        var car = controller.gobjCar!.GetComponent<VehicleController>()!;
        var watch = host.World.CreateObject("WheelOnly").AddComponent<OneTouchWheelWatch>();
        watch.Car = car;
        var touches = controller.gobjCar!.AddComponent<CarTouches>();

        // Allows 7500 frames of 0.02 s, which is 150 s of game time.
        bool completed = host.RunUntil(() => autoplay.LevelCompleted, 50 * 150);
        var hitch = controller.gobjCar!.GetComponent<TrailerActivations>();
        // Written before the assertions, so a failing run still reports where the car and trailer
        // ended up.
        output.WriteLine($"scene {sceneIndex}: completed {completed}, car at {car.Transform.Position} heading {car.Transform.EulerAngles.Y:0.0}, " +
            $"trailer {(hitch?.TrailerObj?.ActiveSelf == true ? "hitched" : "not hitched")}, leg to {autoplay.Autopilot?.CurrentLegEnd}, game time {host.World.Time.ElapsedTime:0.0} s, touched: {string.Join(", ", touches.Hits)}");
        Assert.True(completed, $"expert level {number} (scene {sceneIndex}) did not complete");
        Assert.True(autoplay.Autopilot!.OneTouch, "the autopilot did not drive with the one-touch wheel");
        Assert.False(autoplay.Autopilot.RefusedReverse, "the level's one-touch path asks for reverse");
        Assert.Null(watch.Broken);
        Assert.Empty(touches.Hits);
        Assert.True(hitch?.TrailerObj?.ActiveSelf == true, "the trailer was never hitched");
        // The saved result is read one frame after completion was seen.
        host.Step();
        Assert.Equal(1, host.Preferences.GetInt($"ExpertLevel{number}Cleared"));
        Assert.Equal("A", host.Preferences.GetString($"ExpertLevel{number}Reward"));
    }
}

/*
 * Plays the expert levels from start to finish, one theory case per scene index taken from the
 * level catalog. LevelHost starts the level in expert mode, then three behaviours are added to the
 * running world: one drives, one watches how the car is controlled and one collects what it
 * touches. The test runs frames until the driver reports completion, then checks the watchers and
 * the saved result.
 */
using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Levels;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Vehicles;
using Xunit.Abstractions;

namespace Hitchyard.Content.Tests.Levels;

/// <summary>
/// Every expert level played in expert mode as a player would: the autoplay drives the solution path with
/// only the one-touch wheel (gas while held, the steering, no brake, no reverse), traffic running, and the
/// level records itself cleared with grade "A".
/// </summary>
public class ExpertLevelsPlayTests(ITestOutputHelper output)
{
    public static TheoryData<int> ExpertScenes()
    {
        var data = new TheoryData<int>();
        foreach (int index in new LevelCatalog().SceneIndices.Where(i => i >= SceneIndex.FirstExpertLevel)) data.Add(index);
        return data;
    }

    [Theory]
    [MemberData(nameof(ExpertScenes))]
    public void The_one_touch_wheel_alone_clears_the_level_with_grade_A(int sceneIndex)
    {
        // Saved keys count expert levels from 1, so the scene at FirstExpertLevel reads
        // "ExpertLevel1Cleared".
        int number = sceneIndex - SceneIndex.FirstExpertLevel + 1;
        using var host = LevelHost.HostAtLevel(sceneIndex, new() { Mode = GameMode.Expert, FrameTime = 0.02f });
        var autoplay = host.World.CreateObject("Autoplay").AddComponent<LevelAutoplay>();
        var controller = host.World.FindObjectOfType<GameControllerParking>()!;
        var watch = host.World.CreateObject("WheelOnly").AddComponent<OneTouchWheelWatch>();
        watch.Car = controller.gobjCar!.GetComponent<VehicleController>();
        var touches = controller.gobjCar!.AddComponent<CarTouches>();

        // At 0.02 s a frame, 50 * 90 is 4500 frames, or 90 s; past that the run gives up and
        // completed stays false.
        bool completed = host.RunUntil(() => autoplay.LevelCompleted, 50 * 90);
        var car = controller.gobjCar!.Transform;
        // Written before the asserts, so a failing level still reports where the car stopped and
        // what it touched.
        output.WriteLine($"scene {sceneIndex}: completed {completed}, car at {car.Position} heading {car.EulerAngles.Y:0.0}, " +
            $"leg to {autoplay.Autopilot?.CurrentLegEnd}, one-touch {autoplay.Autopilot?.OneTouch}, game time {host.World.Time.ElapsedTime:0.0} s, touched: {string.Join(", ", touches.Hits)}");
        Assert.True(completed, $"expert level {number} did not complete");
        Assert.True(autoplay.Autopilot!.OneTouch, "the autopilot did not drive with the one-touch wheel");
        Assert.False(autoplay.Autopilot.RefusedReverse);
        Assert.Null(watch.Broken);
        Assert.Empty(touches.Hits);
        // One more frame runs before the saved cleared flag and grade are read.
        host.Step();
        Assert.Equal(1, host.Preferences.GetInt($"ExpertLevel{number}Cleared"));
        Assert.Equal("A", host.Preferences.GetString($"ExpertLevel{number}Reward"));
    }
}

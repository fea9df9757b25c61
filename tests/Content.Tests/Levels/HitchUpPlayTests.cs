/*
 * Plays the levels whose trailer mode is HitchUp, where the car starts alone and must collect its
 * trailer on the way. The autoplay object is made before the level loads and does the driving; the
 * test only watches. It runs in two stages, first until the hitch zone is destroyed, then until
 * the level completes, and each stage has its own limit of 3600 frames, 60 s at the default frame
 * time.
 */
using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Levels;
using Hitchyard.Engine;
using Hitchyard.Game;
using Xunit.Abstractions;

namespace Hitchyard.Content.Tests.Levels;

/// <summary>The hitch-up levels played through the whole game by the autopilot, traffic running, nothing touched.</summary>
public class HitchUpPlayTests(ITestOutputHelper output)
{
    public static TheoryData<int> HitchUpLevels()
    {
        var data = new TheoryData<int>();
        foreach (int index in new LevelCatalog().SceneIndices)
            if (LevelSceneRules.TrailerModeOf(index) == TrailerMode.HitchUp) data.Add(index);
        return data;
    }

    [Theory]
    [MemberData(nameof(HitchUpLevels))]
    public void The_autopilot_hitches_inside_the_window_and_completes_with_grade_A(int sceneIndex)
    {
        using var host = LevelHost.HostAtLevel(sceneIndex, new()
        {
            Before = h =>
            {
                // Made before the shell scene loads, so it has to be kept across loads or it would
                // go with the old scene.
                var driver = h.World.CreateObject("Autoplay");
                h.World.KeepAcrossLoads(driver);
                driver.AddComponent<LevelAutoplay>();
            },
        });
        var autoplay = host.World.FindObjectOfType<LevelAutoplay>()!;
        var controller = host.World.FindObjectOfType<GameControllerParking>()!;
        var car = controller.gobjCar!;
        var hitch = car.GetComponent<TrailerActivations>()!;
        var window = LevelSceneRules.HitchWindowOf(sceneIndex)!.Value;
        Assert.Equal((window.Min, window.Max), (hitch.MinAngle, hitch.MaxAngle));
        // Fetched while it still exists: its destruction is the sign of the hitch, watched through
        // this reference.
        var zone = host.World.FindWithTag("attachTrailer");
        Assert.NotNull(zone);

        // The frame the zone goes, the trailer is on and the car's heading (as the hitch read it) lies inside the window.
        float heading = float.NaN, last = car.Transform.EulerAngles.Y;
        bool hitched = host.RunUntil(() =>
        {
            // By this check the car has already moved on a frame, so the heading is the one stored
            // at the previous check, when the zone was still there.
            if (zone.IsDestroyed) { heading = last; return true; }
            last = car.Transform.EulerAngles.Y;
            return false;
        }, 60 * 60);
        Assert.True(hitched, $"level {sceneIndex}: the car never hitched; it is at {car.Transform.Position}");
        output.WriteLine($"hitched at heading {heading}");
        Assert.InRange(heading, window.Min, window.Max);
        Assert.True(hitch.TrailerObj!.ActiveInHierarchy);

        Assert.True(host.RunUntil(() => autoplay.LevelCompleted, 60 * 60), $"level {sceneIndex} did not complete; the car is at {car.Transform.Position}");
        Assert.False(controller.BoolLevelFailed);
        // Reward keys run two behind the scene index: scene 6 saves "Level4Reward".
        Assert.Equal("A", host.Preferences.GetString($"Level{sceneIndex - 2}Reward"));
    }
}

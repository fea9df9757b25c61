/*
 * Plays the beginner levels from start to finish with an autopilot and checks the grade that is
 * stored for each. BeginnerLevels turns the level catalog into test cases, and the theory runs
 * once per scene index. The LevelAutoplay component is planted before the level loads, then the
 * host is stepped until it reports completion and, after that, until the grade appears in the
 * preferences.
 */
using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Levels;
using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Tests.Scenes;

/// <summary>Every beginner level played by the autopilot through the whole game, traffic running, earns grade "A".</summary>
public class LevelGradeTests
{
    public static TheoryData<int> BeginnerLevels()
    {
        var data = new TheoryData<int>();
        // The cases come from the catalog, so a beginner level added there is tested without a
        // change here.
        foreach (int index in new LevelCatalog().SceneIndices)
            if (index <= SceneIndex.LastBeginnerLevel) data.Add(index);
        return data;
    }

    [Theory]
    [MemberData(nameof(BeginnerLevels))]
    public void The_autopilot_completes_the_level_with_grade_A(int sceneIndex)
    {
        using var host = LevelHost.HostAtLevel(sceneIndex, new()
        {
            FrameTime = 1f / 50f,
            Before = h =>
            {
                var driver = h.World.CreateObject("Autoplay");
                // The driver is created ahead of the level's load and would be lost with the scene
                // change if it were not kept.
                h.World.KeepAcrossLoads(driver);
                driver.AddComponent<LevelAutoplay>();
            },
        });
        var autoplay = host.World.FindObjectOfType<LevelAutoplay>()!;

        // The limit counts frames: at 1/50 s each, 50 * 90 = 4500 frames give the car 90 seconds
        // of game time.
        Assert.True(host.RunUntil(() => autoplay.LevelCompleted, 50 * 90), $"level {sceneIndex} did not complete");
        Assert.False(ParkingController.VehicleDropBool, "the car crashed on the way");
        // Stored level numbers run two behind the scene index, so scene 6 is read from
        // "Level4Reward". The grade may arrive after the completion flag, hence up to 250 more
        // frames, or 5 seconds.
        Assert.True(host.RunUntil(() => host.Preferences.GetString($"Level{sceneIndex - 2}Reward") != "", 50 * 5));
        Assert.Equal("A", host.Preferences.GetString($"Level{sceneIndex - 2}Reward"));
    }
}

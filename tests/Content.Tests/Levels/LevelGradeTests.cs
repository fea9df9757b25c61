/*
 * Plays each catalogued beginner level from start to finish with the autoplay and checks the
 * stored reward. BeginnerLevels picks the scene indices, the host loads one with a driver kept
 * across the load, and the run ends at completion or at the frame limit.
 */
using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Levels;
using Hitchyard.Game;

namespace Hitchyard.Content.Tests.Levels;

/// <summary>Every beginner level played through the whole game by the autoplay: its solution completes the level untouched, grade "A".</summary>
public class LevelGradeTests
{
    public static TheoryData<int> BeginnerLevels()
    {
        var data = new TheoryData<int>();
        // Only scenes the catalogue lists become cases, so a new beginner level file is tested
        // without a change here.
        foreach (int index in new LevelCatalog().SceneIndices)
            if (index is >= SceneIndex.FirstBeginnerLevel and <= SceneIndex.LastBeginnerLevel) data.Add(index);
        return data;
    }

    [Theory]
    [MemberData(nameof(BeginnerLevels))]
    public void The_autoplay_completes_the_level_with_grade_A(int sceneIndex)
    {
        using var host = LevelHost.HostAtLevel(sceneIndex, new()
        {
            FrameTime = 0.02f,
            Before = h =>
            {
                var driver = h.World.CreateObject("Autoplay");
                h.World.KeepAcrossLoads(driver);
                driver.AddComponent<LevelAutoplay>();
            },
        });
        var autoplay = host.World.FindObjectOfType<LevelAutoplay>()!;
        var controller = host.World.FindObjectOfType<GameControllerParking>()!;

        // 50 * 90 frames of 0.02 s give a level 90 s of game time.
        Assert.True(host.RunUntil(() => autoplay.LevelCompleted, 50 * 90), $"level {sceneIndex} did not complete");
        Assert.Equal(0, controller.intTotalNoOfHits);
        // Reward keys count from the first level, not the first scene: scene 3 stores
        // Level1Reward.
        Assert.Equal("A", host.Preferences.GetString($"Level{sceneIndex - 2}Reward"));
    }
}

/*
 * Plays the whole loop of the level select: a locked tile refuses, level 1 is started and driven
 * to its end by a LevelAutoplay component, the next level follows, and the menu is reopened to see
 * what was unlocked. Progress passes between scenes through preferences and
 * MainMenu.staticIntlevelNo, and both are checked after each start. The steps build on each other,
 * since the later lock, grade and percentage checks need the clear made earlier.
 */
using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Hud;
using Hitchyard.Content.Menu;
using Hitchyard.Content.Scenes;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;

namespace Hitchyard.Content.Tests.Menu;

/// <summary>The level select in the real menu scene, driven by clicks, into real levels and back.</summary>
public class LevelSelectPlayTests
{
    private const string C = MenuSceneBuilder.CanvasName;
    private const string Levels = C + "/PanelLevels";

    private static bool Shown(TestHost host, string path) => host.World.Find(path) is { ActiveInHierarchy: true };

    /// <summary>
    /// Expects the main panel to be showing, both on a fresh menu and after coming back from a
    /// level.
    /// </summary>
    private static void OpenBeginnerLevels(TestHost host)
    {
        host.ClickPath(C + "/PanelMain/ButtonPlay");
        host.ClickPath(C + "/PanelGarage/ButtonSelect");
        host.ClickPath(C + "/PanelModes/ButtonBeginner");
        host.Advance(0.6f);
    }

    /// <summary>
    /// Packs a tile into one string, a star or dash for each of three stars and then the grade
    /// label: "***A" is three lit stars with grade A, "---#" is none lit with the label "#".
    /// </summary>
    private static string Row(TestHost host, string tile, HudArt art) =>
        string.Concat(Enumerable.Range(1, 3).Select(i => host.World.Find($"{tile}/Star{i}")!.GetComponent<Image>()!.Sprite == art.StarLit ? "*" : "-"))
        + host.Label(tile + "/Grade");

    /// <summary>
    /// A loaded scene isn't enough: the parking controller must be initialised and the player car
    /// present. A missing object makes the result false instead of throwing, so this can be polled
    /// during a load.
    /// </summary>
    private static bool LevelRunning(TestHost host, int scene) =>
        host.World.Scenes.GetSceneByBuildIndex(scene) != null && host.World.FindObjectOfType<GameControllerParking>()?.initBool == true
        && host.World.FindObjectOfType<MyGameManager>()?.PlayerCar != null;

    [Fact]
    public void A_fresh_player_clears_level_1_from_the_level_select_which_then_opens_level_2_and_shows_the_grade()
    {
        using var host = MenuHost.Open();
        var art = LevelHost.Kit.HudArt;
        OpenBeginnerLevels(host);
        Assert.True(Shown(host, Levels + "/BeginnerTitle"));
        Assert.True(Shown(host, Levels + "/Page0/Level2/Lock"));
        Assert.False(Shown(host, Levels + "/Page0/Level1/Lock"));
        Assert.Equal("---#", Row(host, Levels + "/Page0/Level1", art));
        Assert.Equal("1", host.Label(Levels + "/NextLevel"));

        // Level 2 is still locked, so three frames later the menu must still be the active scene.
        host.ClickPath(Levels + "/Page0/Level2");
        host.Step(3);
        Assert.Equal(SceneIndex.Menu, host.World.Scenes.ActiveScene!.BuildIndex);

        // The autoplay object is created in the menu and kept across loads, so it is already there
        // when the level arrives.
        var driver = host.World.CreateObject("Autoplay");
        host.World.KeepAcrossLoads(driver);
        var autoplay = driver.AddComponent<LevelAutoplay>();
        host.ClickPath(Levels + "/Page0/Level1");
        // Build indices run two ahead of level numbers: level 1 is scene 3 and level 2 is scene 4.
        Assert.Equal(3, host.Preferences.GetInt(PrefKeys.LevelLoadDB));
        Assert.True(host.RunUntil(() => autoplay.Finished, 60 * 120), "level 1 was not completed");
        Assert.Equal(("A", 1), (host.Preferences.GetString("Level1Reward"), host.Preferences.GetInt("Level1Cleared")));

        // The complete panel's next-level button moves "LevelLoadDB" on; the chosen index stays.
        host.ClickPath("VehicleCanvas/PanelLevelComplete/ButtonNext");
        Assert.True(host.RunUntil(() => LevelRunning(host, 4), 600), "the next level did not start");
        Assert.Equal((4, 3), (host.Preferences.GetInt(PrefKeys.LevelLoadDB), MainMenu.staticIntlevelNo));
        // Kept objects outlive scene changes, so the autoplay has to be destroyed by hand before
        // the pause menu and level 2 are used.
        host.World.Destroy(driver);

        host.ClickPath("VehicleCanvas/PauseObject/ButtonPause");
        host.ClickPath("VehicleCanvas/PanelLevelPause/ButtonMainMenu");
        Assert.True(host.RunUntil(() => host.World.Scenes.ActiveScene?.BuildIndex == SceneIndex.Menu && host.World.FindObjectOfType<MainMenu>() != null, 600));
        host.Step(2);
        OpenBeginnerLevels(host);
        Assert.False(Shown(host, Levels + "/Page0/Level2/Lock"));
        Assert.True(Shown(host, Levels + "/Page0/Level3/Lock"));
        Assert.Equal("***A", Row(host, Levels + "/Page0/Level1", art));
        Assert.Equal("2", host.Label(Levels + "/NextLevel"));
        var readout = host.World.FindObjectOfType<LevelCounterrr>()!;
        // One cleared level reads as 2 percent, and the bar's fill of 0.02 is the same share; the
        // number shown is the next level, 2.
        Assert.Equal(("2%", "2", 0.02f), (readout.LevelCompletePercent!.Content, readout.LevelCompleteNo!.Content, readout.LevelCompleteBar!.FillAmount));

        host.ClickPath(Levels + "/Page0/Level2");
        Assert.True(host.RunUntil(() => LevelRunning(host, 4), 600), "level 2 did not start");
        // Started from its tile, level 2 sets both the stored and the static index to 4. The shell
        // stays the active scene while the level is loaded beside it.
        Assert.Equal((4, 4, SceneIndex.Shell), (host.Preferences.GetInt(PrefKeys.LevelLoadDB), MainMenu.staticIntlevelNo, host.World.Scenes.ActiveScene!.BuildIndex));
    }
}

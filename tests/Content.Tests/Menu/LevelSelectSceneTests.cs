/*
 * Clicks through the mode and level panels and checks where each button leads, using preferences,
 * the static level index and the visible pages as evidence. Most tests begin at MenuAtModes, which
 * opens a menu and goes to the mode panel, and then read the pages through ShownPages. Two kinds
 * of start are told apart: through the shell, which stays the active scene, and alone, where the
 * loaded scene itself becomes active. The last test skips the menu and loads a level directly.
 */
using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Menu;
using Hitchyard.Content.Scenes;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;

namespace Hitchyard.Content.Tests.Menu;

/// <summary>The level select's scene wiring: which button reaches which operation, and both bonus roads.</summary>
public class LevelSelectSceneTests
{
    private const string C = MenuSceneBuilder.CanvasName;
    private const string Modes = C + "/PanelModes", Levels = C + "/PanelLevels";

    /// <summary>
    /// The caller owns the returned host and must dispose it. The before action is handed to the
    /// menu host to seed preferences.
    /// </summary>
    private static TestHost MenuAtModes(Action<PreferencesStore>? before = null)
    {
        var host = MenuHost.Open(new MenuHostOptions { Before = before });
        host.ClickPath(C + "/PanelMain/ButtonPlay");
        host.ClickPath(C + "/PanelGarage/ButtonSelect");
        return host;
    }

    private static bool Shown(TestHost host, string path) => host.World.Find(path) is { ActiveInHierarchy: true };

    /// <summary>
    /// Lists the visible pages, "P" for level pages and "B" for bonus pages, joined by commas. Two
    /// pages left on together would read "P0,P1", so comparing with a single name also proves that
    /// the others are hidden.
    /// </summary>
    private static string ShownPages(TestHost host) =>
        string.Join(",", Enumerable.Range(0, 5).Where(p => Shown(host, $"{Levels}/Page{p}")).Select(p => "P" + p)
            .Concat(Enumerable.Range(0, 2).Where(p => Shown(host, $"{Levels}/BonusPage{p}")).Select(p => "B" + p)));

    [Fact]
    public void The_mode_buttons_open_their_pages_and_the_paging_and_back_buttons_turn_and_close_them()
    {
        using var host = MenuAtModes();
        host.ClickPath(Modes + "/ButtonExpert");
        host.Advance(0.2f);
        Assert.Equal((1, "P0"), (host.Preferences.GetInt(PrefKeys.ModeSelection), ShownPages(host)));
        Assert.True(Shown(host, Levels + "/ExpertTitle"));
        // Left on the first page must not move: had it turned to another page, the following right
        // would not end on P1.
        host.ClickPath(Levels + "/ButtonLeft");
        host.Advance(0.2f);
        host.ClickPath(Levels + "/ButtonRight");
        host.Advance(0.2f);
        Assert.Equal("P1", ShownPages(host));
        host.ClickPath(Levels + "/ButtonBack");
        Assert.True(Shown(host, Modes));
        // Going back resets the stored mode to 0; Expert, Advanced and Pro store 1, 2 and 3.
        Assert.Equal(0, host.Preferences.GetInt(PrefKeys.ModeSelection));

        // Advanced keeps the page it was left on; its level buttons start nothing.
        host.ClickPath(Modes + "/ButtonAdvanced");
        // Read straight after the click, with no time advanced: P1 is the page the Expert visit
        // ended on.
        Assert.Equal((2, "P1"), (host.Preferences.GetInt(PrefKeys.ModeSelection), ShownPages(host)));
        Assert.True(Shown(host, Levels + "/AdvancedTitle"));
        host.ClickPath(Levels + "/Page1/Level11");
        host.Step(3);
        Assert.False(Shown(host, C + "/Loading"));
        host.ClickPath(Levels + "/ButtonBack");

        // Pro turns the bonus pages.
        host.ClickPath(Modes + "/ButtonPro");
        Assert.Equal((3, "B0"), (host.Preferences.GetInt(PrefKeys.ModeSelection), ShownPages(host)));
        // In Pro the same left button turns from B0 to B1, whereas on the first level page it
        // stays put.
        host.ClickPath(Levels + "/ButtonLeft");
        host.Advance(0.2f);
        Assert.Equal("B1", ShownPages(host));
        Assert.True(Shown(host, Levels + "/BonusPage1/VelkLevel6/Lock"));
        host.ClickPath(Levels + "/ButtonBack");
        host.ClickPath(Modes + "/ButtonBeginner");
        host.Advance(0.2f);
        Assert.Equal("P0", ShownPages(host));
        Assert.Equal(MenuSceneBuilder.CarNames[0], host.Label(Levels + "/CarName"));

        // A page left shown on an earlier visit does not stay under page 0.
        host.ClickPath(Levels + "/ButtonRight");
        host.Advance(0.2f);
        host.ClickPath(Levels + "/ButtonBack");
        host.ClickPath(Modes + "/ButtonExpert");
        // Beginner was left on P1, so Expert must both show P0 and hide P1; a leftover page would
        // give "P0,P1".
        host.Advance(0.2f);
        Assert.Equal("P0", ShownPages(host));
    }

    [Fact]
    public void An_info_button_opens_the_chosen_level_panel_whose_play_and_cancel_buttons_start_or_forget_it()
    {
        // Level 1's grade and time are seeded so that the panel has known stored values to
        // display.
        using var host = MenuAtModes(p => { p.SetString("Level1Reward", "B"); p.SetString("Level1Time", "-:-"); });
        host.ClickPath(Modes + "/ButtonBeginner");
        host.Advance(0.2f);
        host.ClickPath(Levels + "/Page0/Level1/Info");
        Assert.Equal(("01", "B", "-:-"), (host.Label(C + "/PanelChosenLevel/Number"), host.Label(C + "/PanelChosenLevel/Grade"), host.Label(C + "/PanelChosenLevel/Time")));
        Assert.Equal("", ShownPages(host));
        host.ClickPath(C + "/PanelChosenLevel/ButtonCancel");
        Assert.False(Shown(host, C + "/PanelChosenLevel"));
        // Cancelling closes the panel at once, but the cover stays up until the level page
        // returns; 1.1 seconds is enough for both to change.
        Assert.True(Shown(host, C + "/ChosenLevelCover"));
        host.Advance(1.1f);
        Assert.Equal("P0", ShownPages(host));
        Assert.False(Shown(host, C + "/ChosenLevelCover"));

        host.ClickPath(Levels + "/Page0/Level1/Info");
        host.ClickPath(C + "/PanelChosenLevel/ButtonPlay");
        // Play writes the stored and the static level index within the click, before the shell has
        // loaded.
        Assert.Equal((3, 3), (host.Preferences.GetInt(PrefKeys.LevelLoadDB), MainMenu.staticIntlevelNo));
        Assert.True(host.RunUntil(() => host.World.Scenes.ActiveScene?.BuildIndex == SceneIndex.Shell, 10));
    }

    /// <summary>
    /// Each road uses its own host, disposed before the next one opens, because starting a level
    /// leaves the menu behind.
    /// </summary>
    [Fact]
    public void The_bonus_tiles_take_the_gated_road_through_the_shell_and_the_bonus_pack_button_loads_scene_51_alone()
    {
        using (var host = MenuAtModes())
        {
            host.ClickPath(Modes + "/ButtonPro");
            // The second bonus tile is locked, so the loading screen must not appear.
            host.ClickPath(Levels + "/BonusPage0/VelkLevel2");
            host.Step(3);
            Assert.False(Shown(host, C + "/Loading"));
            host.Step(); // the first refresh hid the first bonus tile's lock: "Level50Cleared" is set on the first run
            Assert.False(Shown(host, Levels + "/BonusPage0/VelkLevel1/Lock"));
            host.ClickPath(Levels + "/BonusPage0/VelkLevel1");
            // The first bonus tile marks its own key and loads scene 3, the same index as level 1,
            // while the mode stays at 3 for Pro.
            Assert.Equal((1, 3, 3), (host.Preferences.GetInt("VelkLevel1"), host.Preferences.GetInt(PrefKeys.LevelLoadDB), host.Preferences.GetInt(PrefKeys.ModeSelection)));
            Assert.True(host.RunUntil(() => host.World.Scenes.ActiveScene?.BuildIndex == SceneIndex.Shell, 10));
        }
        using (var host = MenuAtModes())
        {
            // 17 is a marker: finding it unchanged afterwards shows that the bonus pack button
            // doesn't go through the stored level index.
            host.Preferences.SetInt(PrefKeys.LevelLoadDB, 17);
            host.ClickPath(Modes + "/ButtonBonusPack");
            host.Step();
            Assert.Equal(51, host.World.Scenes.ActiveScene!.BuildIndex);
            Assert.Null(host.World.Scenes.GetSceneByBuildIndex(SceneIndex.Shell));
            Assert.Equal(17, host.Preferences.GetInt(PrefKeys.LevelLoadDB));
        }
    }

    [Fact]
    public void The_scene_field_loads_a_typed_scene_alone_and_the_open_world_button_goes_through_the_shell()
    {
        using (var host = MenuAtModes())
        {
            host.ClickPath(Modes + "/SceneNumber");
            // Typing 51 starts nothing from this field, although the bonus pack button does load
            // that scene.
            host.Type("51");
            host.ClickPath(Modes + "/ButtonGo");
            host.Step(2);
            Assert.Equal(SceneIndex.Menu, host.World.Scenes.ActiveScene!.BuildIndex);
            host.World.FindObjectOfType<MainMenu>()!.txtLevelNumber!.Text = "";
            host.ClickPath(Modes + "/SceneNumber");
            host.Type("7");
            host.ClickPath(Modes + "/ButtonGo");
            host.Step(2);
            // The typed scene is itself active, unlike a level started through the shell.
            Assert.Equal(7, host.World.Scenes.ActiveScene!.BuildIndex);
        }
        using (var host = MenuAtModes())
        {
            host.ClickPath(Modes + "/ButtonOpenWorld");
            Assert.True(host.RunUntil(() => host.World.Scenes.GetSceneByBuildIndex(SceneIndex.OpenWorld) != null, 300));
            // The open world is scene 53 in both the stored and the static index, and it loads
            // beside the shell, which stays active.
            Assert.Equal((53, 53, SceneIndex.Shell), (host.Preferences.GetInt(PrefKeys.LevelLoadDB), MainMenu.staticIntlevelNo, host.World.Scenes.ActiveScene!.BuildIndex));
        }
    }

    [Fact]
    public void A_level_scene_loaded_alone_plays_to_the_end_without_errors_and_banks_nothing()
    {
        GameClassState.ResetAll();
        using var host = new TestHost(GameScenes.Build(LevelHost.Kit));
        // A known balance to compare with at the end, so that any payout shows up.
        host.Preferences.SetInt("PocketCash", 700);
        var driver = host.World.CreateObject("Autoplay");
        host.World.KeepAcrossLoads(driver);
        var autoplay = driver.AddComponent<LevelAutoplay>();
        host.LoadScene(6);
        Assert.True(host.RunUntil(() => autoplay.LevelCompleted, 60 * 120), "the level did not complete");
        // Time runs on after completion so that a late reward or error would still be caught.
        host.Advance(8f);
        Assert.Equal(700, host.Preferences.GetInt("PocketCash"));
        Assert.False(host.World.Find("RewardBoxDisplay/RewardBoxPanel")?.ActiveInHierarchy ?? false);
        // The search is case-sensitive, so only log lines with "Error" or "Exception" spelled this
        // way fail the test.
        Assert.DoesNotContain(host.LogLines, l => l.Contains("Error", StringComparison.Ordinal) || l.Contains("Exception", StringComparison.Ordinal));
    }
}

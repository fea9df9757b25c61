/*
 * Drives the menu's level selection by pressing its buttons by name and checking what a launch
 * leaves behind. A test starts a LevelSelectFixture, sets preferences, presses, and lets the host
 * run some frames or seconds before it reads the result. A launch can show in the static
 * MainMenu.staticIntlevelNo, the "LevelLoadDB" preference, the flags text and the active scene, so
 * these are compared together. The menu start puts the mode back to 0 and the static to 3, which
 * is why tests that need another mode set it after the start.
 */
using Hitchyard.Engine;

namespace Hitchyard.Game.Tests.Menu;

/// <summary>The mode buttons, the level buttons with their gates, paging, the launch, the direct load and the bonus pack.</summary>
public class LevelSelectTests
{
    /// <summary>
    /// Mode 0 launches button + 2 (50 gives 52). Mode 1 launches button + 53 up to button 40 (93),
    /// but button + 2 for 41 (43). The gate of button n is the key of level n − 1, with the
    /// "Expert" prefix in mode 1, and it must be exactly 1: the row with 2 stays closed. Modes 2
    /// and 3 launch nothing, mode 2 even with "Level1Cleared" at 1.
    /// </summary>
    public static TheoryData<int, int, string?, int, int> LevelButtons() => new()
    {
        // mode, button, gate key set to its value, that value, the scene launched (-1: nothing happens)
        { 0, 1, null, 0, 3 },
        { 1, 1, null, 0, 54 },
        { 0, 2, "Level1Cleared", 2, -1 },
        { 0, 2, "Level1Cleared", 1, 4 },
        { 1, 2, "Level1Cleared", 1, -1 },
        { 1, 40, "ExpertLevel39Cleared", 1, 93 },
        { 1, 41, "ExpertLevel40Cleared", 1, 43 },
        { 0, 50, "Level49Cleared", 1, 52 },
        { 2, 1, null, 0, -1 },
        { 3, 1, null, 0, -1 },
        { 2, 2, "Level1Cleared", 1, -1 },
    };

    [Theory]
    [MemberData(nameof(LevelButtons))]
    public void A_level_button_launches_its_scene_for_the_mode_only_through_an_open_gate(int mode, int button, string? gate, int value, int scene)
    {
        using var f = LevelSelectFixture.Start(p => { if (gate != null) p.SetInt(gate, value); });
        f.Prefs.SetInt(PrefKeys.ModeSelection, mode);
        // 99 is no scene in the table, so a refused press can be told from one that wrote the key.
        f.Prefs.SetInt(PrefKeys.LevelLoadDB, 99);
        f.Press("Level" + button);

        if (scene < 0)
        {
            // 3 is what the menu start leaves in the static, so all four values being unchanged
            // means the press had no effect.
            Assert.Equal((3, 99, "", false), (MainMenu.staticIntlevelNo, f.Prefs.GetInt(PrefKeys.LevelLoadDB), f.Flags(), f.Menu.LoadingPanel.Shown()));
            Assert.Null(f.Menu.GetComponent<AudioSource>()); // no click was played
            // A launch reaches the shell only some frames after the press, so frames must run
            // before an unchanged scene proves anything.
            f.Host.Step(5);
            Assert.Equal(SceneIndex.Menu, f.ActiveScene);
            return;
        }
        // "LevelLoadDB" at once, the shell a frame later, the mode kept.
        Assert.Equal((scene, scene, button.ToString()), (MainMenu.staticIntlevelNo, f.Prefs.GetInt(PrefKeys.LevelLoadDB), f.Flags()));
        Assert.True(f.Menu.LoadingPanel.Shown());
        Assert.True(f.Host.World.ActivityIndicator.IsVisible);
        Assert.NotNull(f.Menu.GetComponent<AudioSource>());
        Assert.Equal(SceneIndex.Menu, f.ActiveScene);
        Assert.True(f.Host.RunUntil(() => f.ActiveScene == SceneIndex.Shell, 10));
        Assert.Equal(mode, f.Prefs.GetInt(PrefKeys.ModeSelection));
    }

    [Fact]
    public void Level_and_bonus_buttons_keep_their_own_flags_and_the_bonus_gates_follow_their_keys()
    {
        using var f = LevelSelectFixture.Start(p => { p.SetInt("LevelVelk51Cleared", 1); p.SetInt("Level6Cleared", 1); });
        f.SetFlag(3, true);
        // 55 lies in the bonus range (bonus k uses flag 50 + k). Pressing level 7 must clear 3 and
        // leave 55 alone.
        f.SetFlag(55, true);
        f.Press("Level7");
        Assert.Equal("7,55", f.Flags());

        // Bonus 1 opens on "Level50Cleared" (the first run sets it) and launches the index the menu left: 3.
        MainMenu.staticIntlevelNo = 3;
        // Level buttons launch nothing in mode 2, so a launch from Pro shows that the bonus
        // buttons do not depend on the mode table above.
        f.Prefs.SetInt(PrefKeys.ModeSelection, GameMode.Pro);
        // The second argument is the number the button passes along; it ends up under the button's
        // own key, while the nine other keys go back to the zero level.
        f.Press("VelkLevel1", 41);
        Assert.Equal("7,51", f.Flags());
        Assert.Equal(41, f.Prefs.GetInt("VelkLevel1"));
        Assert.All(Enumerable.Range(2, 9), k => Assert.Equal(MenuFixture.ZeroLevel, f.Prefs.GetInt("VelkLevel" + k)));
        Assert.Equal(3, f.Prefs.GetInt(PrefKeys.LevelLoadDB));

        // Bonus 2 opens only on "LevelVelk51Cleared" 1; 3 to 10 stay closed, since nothing sets their keys.
        f.Press("VelkLevel2", 42);
        Assert.Equal("7,52", f.Flags());
        // Had one of these presses got through, flag 52 would have moved and "VelkLevel2" would
        // have lost its 42, because an open bonus button resets the other keys.
        for (int k = 3; k <= 10; k++) f.Press("VelkLevel" + k, 40 + k);
        Assert.Equal("7,52", f.Flags());
        Assert.Equal(42, f.Prefs.GetInt("VelkLevel2"));

        // Hiding the pack clears the bonus flags and resets all ten keys, but level flag 7
        // survives.
        f.Press("ButtonHideNewLevelsVelk");
        Assert.Equal("7", f.Flags());
        Assert.All(Enumerable.Range(1, 10), k => Assert.Equal(MenuFixture.ZeroLevel, f.Prefs.GetInt("VelkLevel" + k)));
    }

    [Fact]
    public void Without_level_50_cleared_the_first_bonus_button_is_closed()
    {
        // "FirstTime" 1 keeps the first-run defaults from writing "Level50Cleared" as 1. The 2
        // shows that the gate wants exactly 1, not just a non-zero value.
        using var f = LevelSelectFixture.Start(p => { p.SetInt("FirstTime", 1); p.SetInt("Level50Cleared", 2); });
        f.Press("VelkLevel1", 41);
        Assert.Equal(("", MenuFixture.ZeroLevel), (f.Flags(), f.Prefs.GetInt("VelkLevel1")));
        Assert.False(f.Menu.LoadingPanel.Shown());
    }

    [Fact]
    public void The_open_world_from_pro_mode_starts_scene_53_in_beginner_mode_through_the_shell()
    {
        using var f = LevelSelectFixture.Start();
        // Pro comes first so that the mode 0 checked below must have been written by the
        // open-world button.
        f.Press("ButtonProMode");
        f.Press("ButtonOpenWorldMode");
        Assert.Equal((0, 53, 53), (f.Prefs.GetInt(PrefKeys.ModeSelection), MainMenu.staticIntlevelNo, f.Prefs.GetInt(PrefKeys.LevelLoadDB)));
        Assert.False(f.Menu.PanelLevels.Shown() || f.Menu.PanelModes.Shown());
        Assert.True(f.Host.RunUntil(() => f.ActiveScene == SceneIndex.Shell, 10));
    }

    /// <summary>
    /// Modes 0 and 2 have five pages and wrap from 4 to 0, while mode 1 wraps after page 3. Going
    /// left stops at 0 in modes 0 and 1. Mode 3 counts its own two pages and wraps both ways. The
    /// text lists the shown pages of the common list before the bar and those of the mode 3 list
    /// after it.
    /// </summary>
    public static TheoryData<int, int, string, int, string> Paging() => new()
    {
        // mode, page shown before, direction, page counter after, pages shown 0.1 s later
        { 0, 4, "Right", 0, "0|" },
        { 2, 4, "Right", 0, "0|" },
        { 1, 3, "Right", 0, "0|" },
        { 0, 0, "Left", 0, "0|" },
        { 1, 0, "Left", 0, "0|" },
        { 2, 2, "Left", 1, "1|" },
        { 3, 0, "Left", 1, "|1" },
        { 3, 1, "Right", 0, "|0" },
        { 0, 1, "Right", 2, "2|" },
    };

    [Theory]
    [MemberData(nameof(Paging))]
    public void Paging_wraps_right_and_stops_left_by_mode(int mode, int before, string direction, int after, string shown)
    {
        using var f = LevelSelectFixture.Start();
        var m = f.Menu;
        f.Prefs.SetInt(PrefKeys.ModeSelection, mode);
        // Counter and shown page are set by hand and must agree, or the hiding of the page before
        // would not be tested.
        if (mode == 3) { m.intCounterLevelsShufflingNewLvlsVelk = before; m.arrayLevelsShufflingNewLvlsVelk[before]!.SetActive(true); }
        else { m.intCounterLevelsShuffling = before; m.arrayLevelsShuffling[before]!.SetActive(true); }
        f.Press($"Button{direction}ShufflingLevels");
        // The press hides the old page at once and shows the new one only 0.1 s later, so for a
        // moment no page is up.
        Assert.Equal("|", f.Pages());
        f.Host.Advance(0.12f);
        Assert.Equal(after, mode == 3 ? m.intCounterLevelsShufflingNewLvlsVelk : m.intCounterLevelsShuffling);
        Assert.Equal(shown, f.Pages());
    }

    [Fact]
    public void Entering_a_mode_resets_the_pages_the_advanced_button_keeps_them_and_pending_pages_all_show()
    {
        using var f = LevelSelectFixture.Start();
        var m = f.Menu;
        f.Press("ButtonBeginnerMode");
        Assert.Equal((false, true, false), (m.PanelModes.Shown(), m.BeginnerTitle.Shown(), m.ImpossibleTitle.Shown()));
        Assert.True(m.PanelLevels.Shown());
        Assert.Equal("Car 0", m.txtCarNamesInEnterLevelsPanel!.Content);
        f.Host.Advance(0.12f);
        Assert.Equal("0|", f.Pages());

        // Each press gets its 0.12 s, which moves the counter 0, 1, 2, 3 with no page left
        // pending.
        for (int i = 0; i < 3; i++) { f.Press("ButtonRightShufflingLevels"); f.Host.Advance(0.12f); }
        f.Press("ButtonModeBackBtn");
        Assert.Equal((0, true, false), (f.Prefs.GetInt(PrefKeys.ModeSelection), m.PanelModes.Shown(), m.PanelLevels.Shown()));
        f.Press("ButtonAdvancedMode");
        // The counter is still 3 after the way back and in again; a reset would make the next
        // press show page 1 instead of 4.
        Assert.Equal(3, m.intCounterLevelsShuffling);
        f.Press("ButtonRightShufflingLevels");
        f.Host.Advance(0.12f);
        Assert.Equal("4|", f.Pages());

        // Two presses within 0.1 s: both chosen pages end up shown.
        f.Prefs.SetInt(PrefKeys.ModeSelection, GameMode.Beginner);
        // The counter stands at 4, so this press wraps to 0 and the next one gives 1. The second
        // press hides pages while page 0 is still pending, and nothing cancels that, so both
        // appear.
        f.Press("ButtonRightShufflingLevels");
        f.Host.Step();
        f.Press("ButtonRightShufflingLevels");
        f.Host.Advance(0.12f);
        Assert.Equal("0,1|", f.Pages());

        // Entering again with page 2 left shown: page 0 joins it 0.1 s later.
        f.Press("ButtonRightShufflingLevels");
        f.Host.Advance(0.12f);
        Assert.Equal("2|", f.Pages());
        // Entering the mode zeroes both counters but leaves page 2 standing.
        f.Press("ButtonExpertMode");
        Assert.Equal((0, 0, false, true), (m.intCounterLevelsShuffling, m.intCounterLevelsShufflingNewLvlsVelk, m.BeginnerTitle.Shown(), m.ImpossibleTitle.Shown()));
        Assert.Equal("2|", f.Pages());
        f.Host.Advance(0.12f);
        Assert.Equal("0,2|", f.Pages());
    }

    /// <summary>
    /// −1 stands for staying in the menu. 51 is just past the limit; the other refused texts are no
    /// number, negative or empty.
    /// </summary>
    [Theory]
    [InlineData("51", -1)]
    [InlineData("abc", -1)]
    [InlineData("-3", -1)]
    [InlineData("", -1)]
    [InlineData("7", 7)]
    public void The_direct_load_starts_a_typed_scene_up_to_50_without_the_shell(string typed, int scene)
    {
        using var f = LevelSelectFixture.Start();
        f.Prefs.SetInt(PrefKeys.LevelLoadDB, 99);
        f.Menu.txtLevelNumber!.Text = typed;
        f.Press("LoadViaInputField");
        f.Host.Step(3);
        Assert.Equal(scene < 0 ? SceneIndex.Menu : scene, f.ActiveScene);
        // The shell is not involved, so its key must keep the 99.
        Assert.Equal(99, f.Prefs.GetInt(PrefKeys.LevelLoadDB));
    }

    [Fact]
    public void The_bonus_packs_own_buttons_load_scene_51_alone_whatever_the_progress()
    {
        // Progress is closed on purpose: with "FirstTime" at 1 the start leaves "Level50Cleared"
        // at 0, which would shut the menu's own bonus button.
        using var f = LevelSelectFixture.Start(p => { p.SetInt("FirstTime", 1); p.SetInt("Level50Cleared", 0); });
        f.Prefs.SetInt("VelkLevel4", 5);
        var bonus = f.Host.World.Scenes.ActiveScene!.CreateObject("BonusPack").AddComponent<NewLevelsVelkParking>();
        // 9 differs from the menu's 7 and must be set before the next frame, in which the
        // component writes it over all ten keys, the 5 in "VelkLevel4" included.
        bonus.zeroLevel = 9;
        f.Host.Step();
        Assert.All(Enumerable.Range(1, 10), k => Assert.Equal(9, f.Prefs.GetInt("VelkLevel" + k)));

        f.SetFlag(52, true);
        bonus.ButtonHideNewLevelsVelk();
        // This component's hide button leaves the flags alone, unlike the menu's button of the
        // same name.
        Assert.Equal("52", f.Flags());
        f.Prefs.SetInt(PrefKeys.ModeSelection, GameMode.Pro);
        f.Prefs.SetInt(PrefKeys.LevelLoadDB, 12);
        bonus.VelkLevel3(33);
        Assert.Equal((33, 9), (f.Prefs.GetInt("VelkLevel3"), f.Prefs.GetInt("VelkLevel1")));
        f.Host.Step();
        Assert.Equal(51, f.ActiveScene);
        // None of the values a menu launch would write has changed: 12 and Pro are those set
        // above, and 3 is from the menu start.
        Assert.Equal((12, GameMode.Pro, 3), (f.Prefs.GetInt(PrefKeys.LevelLoadDB), f.Prefs.GetInt(PrefKeys.ModeSelection), MainMenu.staticIntlevelNo));
        Assert.False(f.Host.World.ActivityIndicator.IsVisible);
    }
}

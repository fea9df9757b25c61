/*
 * Checks what the level select displays from stored progress: lock icons, the grade grid, the
 * chosen-level panel and the progress readout. LevelSelectFixture supplies the menu scene and
 * turns the display into short strings, so one comparison covers stars, letter and pages together.
 * Tests change the preferences while the scene runs and then step or advance the host, because
 * icons follow on the next frame and grades only after half a second. The chosen-level panel is
 * driven by the per-slot flags and a direct call. The readout counts when it is enabled, through
 * the static Pass that is also tested alone.
 */
using Hitchyard.Engine;

namespace Hitchyard.Game.Tests.Menu;

/// <summary>The lock icons, the grade grid half a second behind them, the chosen-level panel and the progress readout.</summary>
public class LevelSelectGradesTests
{
    /// <summary>
    /// Both ends are included, one character per icon: slots 2 to 3 with only 3 locked give ".L".
    /// </summary>
    private static string ShownLocks(LevelSelectFixture f, int from, int to) =>
        string.Concat(Enumerable.Range(from, to - from + 1).Select(n => f.Lock(n).Shown() ? "L" : "."));

    [Fact]
    public void Lock_icons_follow_the_cleared_flags_of_the_mode_and_the_bonus_icons_only_ever_hide()
    {
        using var f = LevelSelectFixture.Start();
        f.Host.Step();
        Assert.Equal(new string('L', 49), ShownLocks(f, 2, 50));
        Assert.Equal("." + new string('L', 9), ShownLocks(f, 51, 60)); // "Level50Cleared" from the first run

        // Icon n depends on the level before it, so clearing 7 opens 8. Bonus slots do the same
        // under their own key prefix, 53 opening 54.
        f.Prefs.SetInt("Level7Cleared", 1);
        f.Prefs.SetInt("LevelVelk53Cleared", 1);
        f.Host.Step();
        Assert.False(f.Lock(8).Shown());
        Assert.False(f.Lock(54).Shown());
        // Only 1 counts as cleared. With 2 the icon of slot 8 returns, while the bonus icon of 54
        // stays hidden even at 0.
        f.Prefs.SetInt("Level7Cleared", 2);
        f.Prefs.SetInt("LevelVelk53Cleared", 0);
        f.Host.Step();
        Assert.True(f.Lock(8).Shown());
        Assert.False(f.Lock(54).Shown());

        // Expert mode reads keys of its own: level 1 is cleared there but not in beginner mode, so
        // icon 2 hides now and returns after the switch back.
        f.Prefs.SetInt("ExpertLevel1Cleared", 1);
        f.Prefs.SetInt(PrefKeys.ModeSelection, GameMode.Expert);
        f.Host.Step();
        Assert.Equal(".L", ShownLocks(f, 2, 3));
        Assert.False(f.Lock(51).Shown()); // an icon hidden once stays hidden: expert mode never shows it again
        f.Prefs.SetInt(PrefKeys.ModeSelection, GameMode.Beginner);
        f.Host.Step();
        Assert.True(f.Lock(2).Shown());

        // Advanced and pro change nothing.
        f.Prefs.SetInt("Level1Cleared", 1);
        // Level1Cleared would hide icon 2 in beginner mode, so the icon staying visible shows that
        // these two modes update nothing.
        foreach (int mode in new[] { GameMode.Advanced, GameMode.Pro })
        {
            f.Prefs.SetInt(PrefKeys.ModeSelection, mode);
            f.Host.Step();
            Assert.True(f.Lock(2).Shown());
        }
    }

    [Fact]
    public void The_grade_grid_follows_the_grades_half_a_second_behind_and_only_exact_letters_count()
    {
        using var f = LevelSelectFixture.Start(p =>
        {
            // Levels 5 and 6 hold near misses, a lower-case letter and one with a trailing space;
            // both must read as no grade. Level 12 has a different grade per mode, so its row
            // tells which mode was drawn.
            p.SetString("Level12Reward", "B");
            p.SetString("Level3Reward", "A");
            p.SetString("Level4Reward", "C");
            p.SetString("Level5Reward", "b");
            p.SetString("Level6Reward", "B ");
            p.SetString("ExpertLevel12Reward", "A");
        });
        // Just past the half-second delay, so the first delayed refresh has landed.
        f.Host.Advance(0.6f);
        Assert.Equal(("**-B", "***A", "*--C", "---#", "---#", "---#"), (f.Row(12), f.Row(3), f.Row(4), f.Row(5), f.Row(6), f.Row(60)));

        // The switch to expert: icons at once, the grid 0.5 s later (the beginner refreshes still queued run first).
        f.Prefs.SetInt(PrefKeys.ModeSelection, GameMode.Expert);
        // At 0.3 s the row still shows the beginner's B; at 0.6 s the expert A has arrived.
        f.Host.Advance(0.3f);
        Assert.Equal("**-B", f.Row(12));
        f.Host.Advance(0.3f);
        Assert.Equal("***A", f.Row(12));

        // Advanced mode: the grid keeps what it showed.
        f.Prefs.SetInt(PrefKeys.ModeSelection, GameMode.Advanced);
        f.Host.Advance(1f);
        Assert.Equal("***A", f.Row(12));
        // Level 3 has an A for beginners only, so the empty row shows that the grid is still the
        // expert one.
        Assert.Equal("---#", f.Row(3));
    }

    [Fact]
    public void A_grade_row_with_an_empty_label_is_skipped_whole()
    {
        using var f = LevelSelectFixture.Start(p => { p.SetString("Level5Reward", "A"); p.SetString("Level6Reward", "A"); });
        // Without its label the row's stars stay unlit too, despite the stored A. Row adds nothing
        // for a missing label, hence the bare "---", and the next row is still filled.
        f.Menu.txtL5Grade = null;
        f.Host.Advance(0.6f);
        Assert.Equal(("---", "***A"), (f.Row(5), f.Row(6)));
    }

    /// <summary>
    /// In beginner mode a stored time shows only beside a grade: level 8 has 1:23 but no grade and
    /// reads 00:00. Expert level 3 has a grade but no stored time, which leaves two spaces. With 7
    /// and 51 both flagged, mode 0 takes 7 and mode 3 takes 51; slot 51 alone in mode 0 matches
    /// nothing, so the number text stays as it was.
    /// </summary>
    public static TheoryData<int, int[], string, string> ChosenPanel() => new()
    {
        // mode, flags set, what the panel shows (stars, letter, time, number), the pages left shown
        { 0, [7], "***A -:- 07", "|0" },
        { 0, [8], "---# 00:00 08", "|0" },
        { 1, [3], "***A  03", "|0" },
        { 0, [7, 51], "***A -:- 07", "|0" },
        { 3, [7, 51], "---  51", "0|" },
        { 0, [51], "---# 00:00 Null", "|0" },
        { 2, [9], "---  09", "|0" },
    };

    [Theory]
    [MemberData(nameof(ChosenPanel))]
    public void The_chosen_level_panel_shows_the_slot_pressed_last_for_the_mode(int mode, int[] flags, string shown, string pages)
    {
        using var f = LevelSelectFixture.Start(p =>
        {
            p.SetString("Level7Reward", "A");
            p.SetString("Level7Time", "-:-");
            p.SetString("Level8Time", "1:23");
            p.SetString("ExpertLevel3Reward", "A");
        });
        var m = f.Menu;
        // A marker text that survives only if the panel writes no number.
        m.txtChoosenLevelNumber!.Content = "Null";
        f.Prefs.SetInt(PrefKeys.ModeSelection, mode);
        // Page 0 of both sets is shown beforehand, so the page string reveals which set the panel
        // hid.
        m.arrayLevelsShuffling[0]!.SetActive(true);
        m.arrayLevelsShufflingNewLvlsVelk[0]!.SetActive(true);
        foreach (int n in flags) f.SetFlag(n, true);
        m.MethodShowChoosenLevelPanel();
        Assert.True(m.panelChoosenLevel.Shown());
        Assert.Equal(shown, f.Chosen());
        Assert.Equal(pages, f.Pages());
        // The message is expected only when 51 is the sole flag in mode 0 or 1, the case in which
        // no number is written.
        Assert.Equal(flags.Contains(51) && mode is 0 or 1 && flags.Length == 1, f.Host.LogContains("now level 51"));
    }

    [Fact]
    public void The_cancel_forgets_the_choice_and_brings_back_page_0_behind_a_cover_for_a_second()
    {
        using var f = LevelSelectFixture.Start();
        var m = f.Menu;
        f.Prefs.SetInt(PrefKeys.ModeSelection, GameMode.Pro);
        // Moved off page 0 so that the reset by the cancel can be seen.
        m.intCounterLevelsShufflingNewLvlsVelk = 1;
        f.SetFlag(7, true);
        f.SetFlag(53, true);
        m.MethodShowChoosenLevelPanel();
        m.ButtonCancelChoosenLevel();
        // Flags, panel, cover and page counter change within the call itself; the page and the end
        // of the cover come later.
        Assert.Equal(("", false, true, 0), (f.Flags(), m.panelChoosenLevel.Shown(), m.panelCancelChoosenLevelDummy.Shown(), m.intCounterLevelsShufflingNewLvlsVelk));
        Assert.Equal(MenuFixture.ZeroLevel, f.Prefs.GetInt("ZBKM5"));
        // The page returns after a short delay, within 0.12 s, while the cover is taken away
        // during the following second.
        f.Host.Advance(0.12f);
        Assert.Equal("|0", f.Pages());
        f.Host.Advance(1f);
        Assert.False(m.panelCancelChoosenLevelDummy.Shown());

        // No flag is set any more, so showing the panel again leaves the number text untouched.
        m.txtChoosenLevelNumber!.Content = "53";
        m.MethodShowChoosenLevelPanel();
        Assert.Equal("53", m.txtChoosenLevelNumber.Content);
    }

    /// <summary>
    /// Each level is worth 2 percent, so 10 gives 20% and 48 gives 96%, but 49 is shown as 100%
    /// instead of 98%. Gaps do not matter, as only the highest cleared level counts, and level 50
    /// is left out, which puts the last case back at the start.
    /// </summary>
    public static TheoryData<int[], int, string, float> ProgressPasses() => new()
    {
        // beginner levels cleared (1), next level, percent, bar
        { [], 1, "0%", 0f },
        { [1, 2, 3], 4, "6%", 0.06f },
        { [10], 11, "20%", 0.2f },
        { [48], 49, "96%", 0.96f },
        { [49], 50, "100%", 1f },
        { [50], 1, "0%", 0f },
    };

    [Theory]
    [MemberData(nameof(ProgressPasses))]
    public void A_progress_pass_counts_from_the_highest_level_cleared_below_50(int[] cleared, int next, string percent, float fill)
    {
        var prefs = PreferencesStore.InMemory();
        foreach (int n in cleared) prefs.SetInt($"Level{n}Cleared", 1);
        // The empty case stores 2 for level 5, which must not count as cleared; the other cases
        // write back the value already there.
        prefs.SetInt("Level5Cleared", cleared.Length == 0 ? 2 : prefs.GetInt("Level5Cleared"));
        var pass = LevelCounterrr.Pass(prefs, expert: false);
        Assert.Equal((next, percent), (pass.Next, pass.Percent));
        Assert.Equal(fill, pass.Fill, 4);
        // Expert progress has separate keys, so the beginner levels stored above leave it at the
        // start.
        Assert.Equal((1, "0%"), (LevelCounterrr.Pass(prefs, expert: true).Next, LevelCounterrr.Pass(prefs, expert: true).Percent));
    }

    [Fact]
    public void The_readout_shows_the_beginner_progress_and_its_mode_label_follows_the_mode()
    {
        using var f = LevelSelectFixture.Start(p => { p.SetInt("Level7Cleared", 1); p.SetInt("ExpertLevel2Cleared", 1); });
        var scene = f.Host.World.Scenes.ActiveScene!;
        Text Label(string name) => scene.CreateObject<RectTransform>(name).AddComponent<Text>();
        var readout = scene.CreateObject("Readout");
        // Inactive while it is being wired: the readout counts on being enabled, and the labels
        // and bar must be in place by then.
        readout.SetActive(false);
        var r = readout.AddComponent<LevelCounterrr>();
        (r.LevelCompleteNo, r.LevelCompletePercent, r.LevelCompleteLvlPanel) = (Label("No"), Label("Percent"), Label("Mode"));
        r.LevelCompleteBar = scene.CreateObject<RectTransform>("Bar").AddComponent<Image>();
        readout.SetActive(true);
        f.Host.Step();
        // Level 7 cleared makes 8 the next level and 7 × 2 = 14 percent; expert level 2 makes 3.
        // Number, percent and bar show the beginner count.
        Assert.Equal((8, 3, "8", "14%", "8"), (r.LevelCounter, r.ExpertLevelCounter, r.LevelCompleteNo.Content, r.LevelCompletePercent.Content, r.LevelCompleteLvlPanel.Content));
        Assert.Equal(0.14f, r.LevelCompleteBar.FillAmount, 4);

        f.Prefs.SetInt(PrefKeys.ModeSelection, GameMode.Expert);
        f.Host.Step();
        // Only the mode label switches to the expert count; the number stays with the beginner
        // one.
        Assert.Equal(("3", "8"), (r.LevelCompleteLvlPanel.Content, r.LevelCompleteNo.Content));
        f.Prefs.SetInt(PrefKeys.ModeSelection, GameMode.Pro);
        // Stored while the readout is enabled, so the number remains 8, and pro mode leaves the
        // label at its last text.
        f.Prefs.SetInt("Level20Cleared", 1);
        f.Host.Step();
        Assert.Equal(("3", "8"), (r.LevelCompleteLvlPanel.Content, r.LevelCompleteNo.Content));

        // Counted again only when it is enabled again.
        readout.SetActive(false);
        readout.SetActive(true);
        // No frame is stepped, so the count happens on enabling: level 20 gives next level 21 and
        // 40 percent.
        Assert.Equal(("21", "40%"), (r.LevelCompleteNo.Content, r.LevelCompletePercent.Content));
    }
}

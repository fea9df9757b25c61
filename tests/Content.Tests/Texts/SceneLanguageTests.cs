/*
 * Checks the translated texts, first as tables and then as labels in running scenes.
 * TextTableTests goes through the menu and level tables for completeness and script, without a
 * scene. SceneLanguageTests opens the menu or a level with a chosen "LanguageSet" value or device
 * language and reads the label contents. Two mechanisms meet there: a pass by LanguageController
 * that fills arrays of labels on a Chinese device, and the labels' own choice by "LanguageSet"
 * when they are shown. In these tests 2 stands for French, 3 for German, 4 for Spanish and 5 for
 * Hindi.
 */
using Hitchyard.Content.Hud;
using Hitchyard.Content.Texts;
using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Tests.Texts;

public sealed class TextTableTests
{
    /// <summary>
    /// The cases carry names and Table looks up the table, which keeps the test names readable.
    /// </summary>
    public static TheoryData<string> Tables => new() { "menu", "hud" };

    /// <summary>
    /// Any name other than "menu" gives the level table, so a third table needs a branch here as
    /// well as a case above.
    /// </summary>
    private static TextTable Table(string name) => name == "menu" ? MenuTexts6.Table : HudTexts6.Table;

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_entry_has_six_texts_and_the_Chinese_and_Hindi_ones_are_in_their_scripts(string name)
    {
        foreach (var t in Table(name).Entries)
        {
            Assert.All(new[] { t.English, t.Chinese, t.French, t.German, t.Spanish, t.Hindi }, s => Assert.False(string.IsNullOrWhiteSpace(s), t.English));
            // One character from the CJK block U+4E00 to U+9FFF is enough, so a text that mixes in
            // digits or Latin letters passes, while one left in English fails. The Hindi check
            // does the same with the Devanagari block U+0900 to U+097F.
            Assert.True(t.Chinese.Any(c => c is >= '\u4e00' and <= '\u9fff'), $"Chinese of \"{t.English}\": {t.Chinese}");
            Assert.True(t.Hindi.Any(c => c is >= '\u0900' and <= '\u097f'), $"Hindi of \"{t.English}\": {t.Hindi}");
        }
    }

    [Fact]
    public void The_level_pass_gets_one_Chinese_text_per_level_text_with_the_next_label_built_in()
    {
        var texts = HudTexts6.LevelPassChinese();
        // The texts are matched to the label paths by position, so the lengths must agree and the
        // order must stay the same; index 19 is the "next" label.
        Assert.Equal(LanguageController.LevelTextPaths.Count, texts.Length);
        Assert.Equal(LanguageController.NextLabelChinese, texts[19]);
        Assert.Equal("已暂停", texts[0]);
    }
}

public sealed class SceneLanguageTests
{
    /// <summary>
    /// Gives null when the path finds nothing as well as when the object has no Text; callers that
    /// use "!" then fail on the read.
    /// </summary>
    private static Text? At(Engine.World world, string path) => world.Find(path)?.GetComponent<Text>();

    [Fact]
    public void The_menu_labels_follow_the_language_set_and_labels_the_game_writes_get_no_texts()
    {
        using var host = MenuHost.Open(new MenuHostOptions { Before = p => p.SetInt(PrefKeys.LanguageSet, 3) });
        var world = host.World;

        var play = At(world, "MenuCanvas/PanelMain/ButtonPlay/Text")!;
        Assert.Equal("SPIELEN", play.Content);
        Assert.Equal(XLanguageLabelNew.BuiltInBoldFont, play.Font);
        // The cash label is written by the game, and a language component on it would compete with
        // the amount.
        Assert.Null(world.Find("MenuCanvas/Cash/TextCash")!.GetComponent<XLanguageLabelNew>());
        Assert.Equal(0, host.Preferences.GetInt(LanguageController.ChineseKey));

        // A panel opened later shows its labels in the language of that moment.
        host.Preferences.SetInt(PrefKeys.LanguageSet, 5);
        // Opening the panel is what makes its caption read the language, so it comes out in Hindi
        // while the play label, already on screen, stays German.
        world.FindObjectOfType<MainMenu>()!.ButtonSettings();
        host.Step();
        Assert.Equal("भाषा", At(world, "MenuCanvas/PanelSettings/LanguageCaption")!.Content);
        Assert.Equal("SPIELEN", play.Content); // hidden since the language changed: not shown again yet
    }

    [Fact]
    public void A_Chinese_device_gets_the_menu_pass_from_the_menu_table_and_a_shown_label_then_follows_the_language_set()
    {
        using var host = MenuHost.Open(new MenuHostOptions());
        host.Device.SystemLanguage = SystemLanguage.ChineseSimplified;
        // The device language is changed after the menu has opened, so the scene is loaded again
        // for the pass to run with it.
        host.LoadScene(SceneIndex.Menu);
        host.Step(2);

        var controller = host.World.FindObjectOfType<LanguageController>()!;
        Assert.Equal(controller.arrayTxtMainMenu.Length, controller.arrayStringMainMenu.Length);
        // The counter equals the number of labels, so the pass went through the whole array and
        // did not stop partway.
        Assert.Equal(controller.arrayTxtMainMenu.Length, controller.txtsCounter);
        Assert.Contains("China", host.LogLines);
        // Hidden labels keep the pass's text until they are shown; the pro-mode label's is built in.
        Assert.Equal(LanguageController.ProChinese, controller.txtProMode!.Content);
        Assert.Contains(controller.arrayTxtMainMenu, l => l!.Content == "选择模式");
        // Every creation runs before every enable, so a label shown at the start takes "LanguageSet" (English here).
        Assert.Equal("PLAY", At(host.World, "MenuCanvas/PanelMain/ButtonPlay/Text")!.Content);
    }

    [Fact]
    public void A_Chinese_device_at_a_real_level_start_gets_the_level_pass_with_the_panels_hidden()
    {
        // The device is handed over in the options because the pass runs as the level starts, too
        // early to change it afterwards.
        using var host = LevelHost.HostAtLevel(3, new LevelHostOptions { Device = new FakeDeviceInfo { SystemLanguage = SystemLanguage.ChineseTraditional } });
        var controller = host.World.FindObjectOfType<LanguageController>()!;

        // Looking up the hidden panels by path gives null here, yet the label array must be filled
        // completely, so the labels cannot depend on that lookup.
        Assert.All(LanguageController.LevelPanelPaths, p => Assert.Null(host.World.Find(p)));
        Assert.All(controller.arrayTxtLevels, Assert.NotNull);
        Assert.Equal(LanguageController.NextLabelChinese, controller.arrayTxtLevels[19]!.Content);
        Assert.Equal("已暂停", controller.arrayTxtLevels[0]!.Content);
        // The pass counts 23 texts, so index 19 above lies inside the range it writes.
        Assert.Equal(23, controller.txtsCounterLevels);
    }

    [Fact]
    public void A_level_panel_shows_its_labels_in_the_language_set()
    {
        using var host = LevelHost.HostAtLevel(3, new LevelHostOptions { Before = h => h.Preferences.SetInt(PrefKeys.LanguageSet, 2) });
        // The labels sit on a hidden panel; pausing shows it, and that is when they take the
        // French texts.
        host.World.FindObjectOfType<GameControllerParking>()!.ButtonPause();
        host.Step();

        Assert.Equal("REPRENDRE", At(host.World, "VehicleCanvas/PanelLevelPause/ButtonResume/Text")!.Content);
        Assert.Equal("PAUSE", At(host.World, "VehicleCanvas/PanelLevelPause/ButtonPauseText/Text")!.Content);
    }

    [Fact]
    public void The_reward_break_opens_in_the_language_set()
    {
        using var host = MenuHost.Open(new MenuHostOptions { Before = p => p.SetInt(PrefKeys.LanguageSet, 4) });
        // The card is opened directly with empty callbacks and no frame is stepped, so its texts
        // and the first countdown number must be set by the time Open returns.
        RewardBreakCard.Open(host.World, () => { }, () => { });

        Assert.Equal("Pausa de recompensa", At(host.World, RewardBreakCard.ObjectName + "/Title")!.Content);
        Assert.Equal("Cerrar", At(host.World, RewardBreakCard.ObjectName + "/ButtonClose/Text")!.Content);
        Assert.Equal("5", At(host.World, RewardBreakCard.ObjectName + "/Countdown")!.Content);
    }
}

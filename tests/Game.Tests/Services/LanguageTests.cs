/*
 * Tests two separate ways of translating text. LanguageController goes by the device language and
 * the scene: in the menu it fills the menu labels, at a level start it fills the HUD texts and
 * hides their panels, and it records the choice under ChineseKey. Rig builds a scene for it and
 * keeps the labels at hand. XLanguageLabelNew instead reads the LanguageSet preference whenever
 * its label becomes enabled, and may swap the font too.
 */
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.Services;

public sealed class LanguageControllerTests
{
    // A scene at the given build index holding the HUD's 23 level texts (each reading "en<entry>",
    // without those left out) under its five panels, and a controller created after them.
    private sealed class Rig : IDisposable
    {
        public required TestHost Host { get; init; }
        public LanguageController Controller = null!;
        /// <summary>
        /// Keyed by the full path from LevelTextPaths; entries left out of the scene have no key.
        /// </summary>
        public readonly Dictionary<string, Text> Labels = new();
        public readonly List<GameObject> Panels = new();
        public Text? MenuPro, Spare;
        public Text?[] MenuLabels = [];

        /// <summary>
        /// The numbers in missing are indexes into LevelTextPaths whose labels are not created.
        /// setUp runs last in the scene build, so it can override any of the default wiring.
        /// </summary>
        public static Rig Open(SystemLanguage device, int sceneIndex, Action<LanguageController, Rig>? setUp = null, params int[] missing)
        {
            // Static values such as LanguageController.SL outlive a host, so the class state is
            // reset before a new one is built.
            GameClassState.ResetAll();
            // Null just until the assignment below; the scene builder uses it, but does not run
            // before LoadScene.
            Rig rig = null!;
            var scenes = new SceneBuildList().Add(sceneIndex, "Scene", scene =>
            {
                // The builder runs again when a test reloads the scene. Without clearing, a second
                // set of panels would pile up and the Single lookup below would throw.
                rig.Panels.Clear();
                rig.Labels.Clear();
                var canvas = scene.CreateObject("VehicleCanvas");
                foreach (string path in LanguageController.LevelPanelPaths)
                    rig.Panels.Add(scene.CreateObject(path.Split('/')[1], canvas.Transform));
                for (int i = 0; i < LanguageController.LevelTextPaths.Count; i++)
                {
                    if (missing.Contains(i)) continue;
                    // A path has four segments, canvas, panel, holder and text. Texts with the
                    // same holder share one object, so the holder is looked up before it is
                    // created.
                    string[] parts = LanguageController.LevelTextPaths[i].Split('/');
                    var parent = rig.Panels.Single(p => p.Name == parts[1]).Transform;
                    var holder = parent.Find(parts[2])?.GameObject ?? scene.CreateObject(parts[2], parent);
                    var label = scene.CreateObject(parts[3], holder.Transform).AddComponent<Text>();
                    label.Content = "en" + i;
                    rig.Labels[LanguageController.LevelTextPaths[i]] = label;
                }
                // The gap at index 1 is deliberate: it shows whether an empty slot uses up a
                // Chinese text.
                rig.MenuLabels = [Label(scene, "m0"), null, Label(scene, "m2"), Label(scene, "m3")];
                rig.MenuPro = Label(scene, "PRO");
                rig.Spare = Label(scene, "spare");
                var controller = scene.CreateObject("LanguageController").AddComponent<LanguageController>();
                controller.arrayTxtMainMenu = rig.MenuLabels;
                controller.arrayStringMainMenu = ["中0", "中1", "中2"];
                controller.txtProMode = rig.MenuPro;
                controller.arrayStringLevels = [.. Enumerable.Range(0, 23).Select(i => "中" + i)];
                // Gives null rather than throwing when a test leaves entry 19 out.
                controller.txtNext = rig.Labels.GetValueOrDefault(LanguageController.LevelTextPaths[19]);
                setUp?.Invoke(controller, rig);
                // Set on each build, so after a reload this is the new controller.
                rig.Controller = controller;
            });
            rig = new Rig { Host = new TestHost(scenes, new FakeDeviceInfo { SystemLanguage = device }) };
            rig.Host.LoadScene(sceneIndex);
            rig.Host.Step();
            return rig;
        }

        private static Text Label(Scene scene, string content)
        {
            var label = scene.CreateObject("Label " + content).AddComponent<Text>();
            label.Content = content;
            return label;
        }

        /// <summary>
        /// Throws for an entry that was left out, so tests ask just for labels that exist.
        /// </summary>
        public string Text(int entry) => Labels[LanguageController.LevelTextPaths[entry]].Content;

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(SystemLanguage.Chinese)]
    [InlineData(SystemLanguage.ChineseSimplified)]
    [InlineData(SystemLanguage.ChineseTraditional)]
    public void A_Chinese_device_in_the_menu_gets_the_menu_pass_and_the_panels_stay_shown(SystemLanguage language)
    {
        using var rig = Rig.Open(language, SceneIndex.Menu);

        // The empty second entry takes no text: the third label gets the second Chinese text.
        Assert.Equal(["中0", "中1", "中2"], rig.MenuLabels.Where(l => l != null).Select(l => l!.Content));
        Assert.Equal(LanguageController.ProChinese, rig.MenuPro!.Content);
        Assert.All(rig.Panels, p => Assert.True(p.ActiveSelf));
        // The level texts are left alone in the menu, even on a Chinese device.
        Assert.Equal("en0", rig.Text(0));
        Assert.Equal(1, rig.Host.Preferences.GetInt(LanguageController.ChineseKey));
        Assert.Equal(language, LanguageController.SL);
        Assert.Contains("China", rig.Host.LogLines);
    }

    [Fact]
    public void An_english_device_at_a_level_start_hides_the_five_panels_and_changes_no_text()
    {
        // The array has one slot more than there are level labels, so an empty slot is present
        // while the English path runs.
        using var rig = Rig.Open(SystemLanguage.English, SceneIndex.Shell, (c, _) => c.arrayTxtLevels = new Text?[24]);

        Assert.All(rig.Panels, p => Assert.False(p.ActiveSelf));
        Assert.All(Enumerable.Range(0, 23), i => Assert.Equal("en" + i, rig.Text(i)));
        Assert.Equal(0, rig.Host.Preferences.GetInt(LanguageController.ChineseKey));
        Assert.DoesNotContain("China", rig.Host.LogLines);
    }

    [Fact]
    public void An_english_device_in_the_menu_changes_nothing()
    {
        // The device is German, which takes the same path as English: no label changes.
        using var rig = Rig.Open(SystemLanguage.German, SceneIndex.Menu);

        Assert.Equal(["m0", "m2", "m3"], rig.MenuLabels.Where(l => l != null).Select(l => l!.Content));
        Assert.Equal("PRO", rig.MenuPro!.Content);
        Assert.All(rig.Panels, p => Assert.True(p.ActiveSelf));
    }

    [Fact]
    public void A_Chinese_device_at_a_level_start_replaces_the_found_texts_in_order_and_hides_the_panels()
    {
        // Entries 1 and 13 are missing from the HUD: they take no text, so the later ones move up.
        using var rig = Rig.Open(SystemLanguage.ChineseTraditional, SceneIndex.Shell, null, 1, 13);

        var found = Enumerable.Range(0, 23).Where(i => i is not (1 or 13)).ToArray();
        for (int k = 0; k < found.Length; k++)
        {
            // k counts the labels found so far, not the entries. Entry 2 follows the missing entry
            // 1, so it gets text 1, and entry 14 comes after both gaps and gets text 12. Entry 19
            // would get text 17, but it is also txtNext, which receives its own label text
            // instead.
            string expected = found[k] == 19 ? LanguageController.NextLabelChinese : "中" + k;
            Assert.Equal(expected, rig.Text(found[k]));
        }
        // The array keeps its positions: a text that was not found leaves a null in its slot, and
        // the later ones do not shift.
        Assert.Null(rig.Controller.arrayTxtLevels[1]);
        // The limit counts the slots, the other counter the texts handed out: 23 - 2 = 21.
        Assert.Equal(23, rig.Controller.txtsCounterLimitLevels);
        Assert.Equal(21, rig.Controller.txtsCounterLevels);
        Assert.All(rig.Panels, p => Assert.False(p.ActiveSelf));
        Assert.Equal("m0", rig.MenuLabels[0]!.Content); // the menu pass does not run in a level
    }

    [Fact]
    public void Labels_beyond_the_end_of_a_short_text_array_keep_their_texts()
    {
        using var rig = Rig.Open(SystemLanguage.Chinese, SceneIndex.Shell, (c, r) =>
        {
            c.arrayStringLevels = ["中0", "中1", "中2"];
            // Entry 19 would otherwise be given the special "next" text and break the check that
            // entries 3 to 22 stay unchanged.
            c.txtNext = null;
        });

        Assert.Equal(["中0", "中1", "中2"], Enumerable.Range(0, 3).Select(rig.Text));
        Assert.All(Enumerable.Range(3, 20), i => Assert.Equal("en" + i, rig.Text(i)));
        Assert.All(rig.Panels, p => Assert.False(p.ActiveSelf));
    }

    [Fact]
    public void A_short_menu_text_array_stops_at_its_end_and_extra_level_entries_keep_the_scenes_labels()
    {
        using var rig = Rig.Open(SystemLanguage.Chinese, SceneIndex.Menu, (c, _) => c.arrayStringMainMenu = ["中0"]);
        Assert.Equal(["中0", "m2", "m3"], rig.MenuLabels.Where(l => l != null).Select(l => l!.Content));

        using var level = Rig.Open(SystemLanguage.Chinese, SceneIndex.Shell, (c, r) =>
        {
            c.arrayTxtLevels = new Text?[24];
            // Slot 23 lies past the known paths, so the controller must keep the label placed
            // here. All 23 labels before it are found, which leaves it text 23.
            c.arrayTxtLevels[23] = r.Spare;
            c.arrayStringLevels = [.. Enumerable.Range(0, 24).Select(i => "中" + i)];
        });
        Assert.Equal("中23", level.Spare!.Content);
    }

    [Fact]
    public void The_two_setting_operations_write_the_key_and_the_next_creation_follows_the_device_again()
    {
        using var rig = Rig.Open(SystemLanguage.English, SceneIndex.Menu);
        // Writes the key and nothing else: the labels on screen keep their texts.
        rig.Controller.Chinese();
        Assert.Equal(1, rig.Host.Preferences.GetInt(LanguageController.ChineseKey));
        Assert.Equal("m0", rig.MenuLabels[0]!.Content);

        var first = rig.Controller;
        // Reloading creates a new controller, which decides from the English device again and
        // overwrites the 1 stored by Chinese().
        rig.Host.LoadScene(SceneIndex.Menu);
        rig.Host.Step(2);
        Assert.NotSame(first, rig.Controller);
        Assert.Equal(0, rig.Host.Preferences.GetInt(LanguageController.ChineseKey));
        rig.Controller.English();
        Assert.Equal(0, rig.Host.Preferences.GetInt(LanguageController.ChineseKey));
    }
}

public sealed class XLanguageLabelNewTests
{
    /// <summary>
    /// Opens a menu scene with one label in the given language setting and font. The caller must
    /// dispose the returned host.
    /// </summary>
    private static (TestHost Host, GameObject Holder, Text Label, XLanguageLabelNew Language) Open(int languageSet, string font = "")
    {
        GameClassState.ResetAll();
        GameObject holder = null!;
        var scenes = new SceneBuildList().Add(SceneIndex.Menu, "Menu", scene =>
        {
            holder = scene.CreateObject("Label");
            var text = holder.AddComponent<Text>();
            // Differs from all six translations, so a label that was never updated would be
            // noticed.
            text.Content = "scene text";
            text.Font = font;
            var l = holder.AddComponent<XLanguageLabelNew>();
            (l.EnglishText, l.ChineseText, l.FrenchText, l.GermanText, l.SpainishText, l.IndianText) = ("PLAY", "开始", "JOUER", "SPIELEN", "JUGAR", "खेलें");
        });
        var host = new TestHost(scenes);
        // Must be set before the scene loads, because the label reads it on becoming enabled.
        host.Preferences.SetInt(PrefKeys.LanguageSet, languageSet);
        host.LoadScene(SceneIndex.Menu);
        host.Step();
        return (host, holder, holder.GetComponent<Text>()!, holder.GetComponent<XLanguageLabelNew>()!);
    }

    /// <summary>
    /// Settings outside 0 to 5, here 7 and -1, fall back to English. English leaves the label's own
    /// font in place, while the other languages replace it.
    /// </summary>
    [Theory]
    [InlineData(0, "PLAY", "Own")]
    [InlineData(1, "开始", XLanguageLabelNew.BuiltInFont)]
    [InlineData(2, "JOUER", XLanguageLabelNew.BuiltInFont)]
    [InlineData(3, "SPIELEN", XLanguageLabelNew.BuiltInFont)]
    [InlineData(4, "JUGAR", XLanguageLabelNew.BuiltInFont)]
    [InlineData(5, "खेलें", XLanguageLabelNew.BuiltInFont)]
    [InlineData(7, "PLAY", "Own")]
    [InlineData(-1, "PLAY", "Own")]
    public void The_label_shows_the_text_of_the_set_language_and_only_other_languages_change_the_font(int set, string text, string font)
    {
        var (host, _, label, _) = Open(set, "Own");
        // The host arrives in a tuple, so a second variable is needed to have it disposed.
        using var _h = host;
        Assert.Equal(text, label.Content);
        Assert.Equal(font, label.Font);
    }

    [Fact]
    public void A_bold_label_takes_the_bold_face_of_the_built_in_font()
    {
        // The word "Bold" in the label's font name selects the bold face when the German setting
        // replaces the font.
        var (host, _, label, _) = Open(3, "Bold");
        using var _h = host;
        Assert.Equal(XLanguageLabelNew.BuiltInBoldFont, label.Font);
    }

    [Fact]
    public void A_shown_label_keeps_its_text_until_it_is_shown_again_and_keeps_the_built_in_font_for_english()
    {
        var (host, holder, label, language) = Open(3, "Own");
        using var _h = host;

        // Changing the preference has no effect on a label that is already shown.
        host.Preferences.SetInt(PrefKeys.LanguageSet, 0);
        host.Step();
        Assert.Equal("SPIELEN", label.Content);

        // Hiding and showing the object makes the label read the preference again. The font stays
        // built-in because the English case does not touch it, so the earlier "Own" is not
        // restored.
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.Equal("PLAY", label.Content);
        Assert.Equal(XLanguageLabelNew.BuiltInFont, label.Font);

        host.Preferences.SetInt(PrefKeys.LanguageSet, 5);
        // Switching just the component off and on refreshes the text as well.
        language.Enabled = false;
        language.Enabled = true;
        Assert.Equal("खेलें", label.Content);
    }
}

using Hitchyard.Content.Hud;
using Hitchyard.Content.Menu;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Texts;

/// <summary>
/// Puts a built scene's languages in place: an <see cref="XLanguageLabelNew"/> with the six texts of
/// its scene's table on every label whose text the table holds, and the scene's
/// <see cref="LanguageController"/> with its Chinese texts from the same table. Labels whose texts
/// the game writes while it runs (cash, numbers, names, grades, times) are not in the tables and so
/// get no component.
/// </summary>
public static class SceneLanguages
{
    /// <summary>The name of the object that carries a scene's language controller.</summary>
    public const string ControllerName = "LanguageController";

    /// <summary>
    /// Gives every label under <paramref name="root"/> (shown or not) whose text <paramref name="table"/>
    /// holds its six texts, and lets it shrink to fit its box; returns those labels in hierarchy order.
    /// A label that already has its texts is left as it is.
    /// </summary>
    public static List<Text> Attach(Transform root, TextTable table)
    {
        var labels = new List<Text>();
        foreach (var text in root.GameObject.GetComponentsInChildren<Text>(includeInactive: true))
        {
            if (text.GameObject.GetComponent<XLanguageLabelNew>() != null) continue;
            if (table.Find(text.Content) is not { } entry) continue;
            var language = text.GameObject.AddComponent<XLanguageLabelNew>();
            language.EnglishText = entry.English;
            language.ChineseText = entry.Chinese;
            language.FrenchText = entry.French;
            language.GermanText = entry.German;
            language.SpainishText = entry.Spanish;
            language.IndianText = entry.Hindi;
            if (language.IsActiveAndEnabled)
            {
                // Added to a running label, it was enabled before it had its texts: enable it again.
                language.Enabled = false;
                language.Enabled = true;
            }
            FitToBox(text);
            labels.Add(text);
        }
        return labels;
    }

    /// <summary>The menu's languages: the labels of its canvas and the controller of the menu pass.</summary>
    public static LanguageController ForMenu(Scene scene, MenuUi menu)
    {
        var labels = Attach(menu.Root, MenuTexts6.Table);
        var controller = scene.CreateObject(ControllerName).AddComponent<LanguageController>();
        controller.arrayTxtMainMenu = [.. labels];
        controller.arrayStringMainMenu = [.. labels.Select(l => MenuTexts6.Table[l.Content].Chinese)];
        controller.txtProMode = menu.LevelSelect.ProButton.GameObject.GetComponentInChildren<Text>(true);
        return controller;
    }

    /// <summary>
    /// The level's languages: the labels of its HUD and the controller of the level pass, which hides
    /// the HUD's five level panels when it is created. Call it once the HUD and its wiring are built.
    /// </summary>
    public static LanguageController ForLevel(Scene scene, LevelHud hud)
    {
        Attach(hud.Root, HudTexts6.Table);
        var controller = scene.CreateObject(ControllerName).AddComponent<LanguageController>();
        controller.arrayStringLevels = HudTexts6.LevelPassChinese();
        controller.txtNext = hud.NextButton.GameObject.GetComponentInChildren<Text>(true);
        return controller;
    }

    // A translation may be longer than the English text: it shrinks to fit rather than spill over.
    private static void FitToBox(Text text)
    {
        if (text.BestFit) return;
        text.BestFit = true;
        text.MaxFontSize = text.FontSize;
        text.MinFontSize = Math.Min(UiTheme.MinimumFontSize, text.FontSize);
    }
}

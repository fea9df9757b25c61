using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// Gives the label on its object one of six texts by the interface language ("LanguageSet"), each
/// time the object is shown. A label that stays shown keeps its text when the language changes.
/// For every language but English the label takes the game's own font (which covers Chinese and
/// Devanagari) and keeps it afterwards, also for English, until the scene is loaded again.
/// </summary>
public class XLanguageLabelNew : Behaviour
{
    /// <summary>The game's own regular font, with the scripts of all six languages.</summary>
    public const string BuiltInFont = "Noto Sans";
    /// <summary>The same font for labels drawn bold.</summary>
    public const string BuiltInBoldFont = "Noto Sans Bold";

    /// <summary>The English text (language 0, and any unknown language).</summary>
    public string EnglishText = "";
    /// <summary>The Chinese text (language 1).</summary>
    public string ChineseText = "";
    /// <summary>The French text (language 2).</summary>
    public string FrenchText = "";
    /// <summary>The German text (language 3).</summary>
    public string GermanText = "";
    /// <summary>The Spanish text (language 4).</summary>
    public string SpainishText = "";
    /// <summary>The Hindi text (language 5).</summary>
    public string IndianText = "";
    /// <summary>The built-in font, once loaded.</summary>
    public string? ArlFont;

    protected override void OnEnable()
    {
        var label = GameObject.GetComponent<Text>();
        if (label == null) return;
        string? translated = World.Preferences.GetInt(PrefKeys.LanguageSet) switch
        {
            1 => ChineseText,
            2 => FrenchText,
            3 => GermanText,
            4 => SpainishText,
            5 => IndianText,
            _ => null,
        };
        if (translated is null)
        {
            label.Content = EnglishText;
            return;
        }
        ArlFont ??= label.Font.Contains("bold", StringComparison.OrdinalIgnoreCase) ? BuiltInBoldFont : BuiltInFont;
        label.Font = ArlFont;
        label.Content = translated;
    }
}

namespace Hitchyard.Desktop.Text;

/// <summary>Which script a character belongs to, by Unicode block; enough to pick a font for each run of text.</summary>
public static class ScriptClassifier
{
    /// <summary>The script of one code point.</summary>
    public static Script Classify(int codePoint) => codePoint switch
    {
        <= 0x40 => Script.Common,
        >= 0x5B and <= 0x60 => Script.Common,
        >= 0x7B and <= 0xBF => Script.Common,
        >= 0x0900 and <= 0x097F => Script.Devanagari,
        >= 0xA8E0 and <= 0xA8FF => Script.Devanagari,
        >= 0x1CD0 and <= 0x1CFF => Script.Devanagari, // Vedic extensions
        0x200C or 0x200D => Script.Common, // joiners shape with whatever surrounds them
        >= 0x2000 and <= 0x206F => Script.Common, // general punctuation
        >= 0x2E80 and <= 0x2FDF => Script.Han,
        >= 0x3000 and <= 0x303F => Script.Han, // CJK punctuation
        >= 0x3040 and <= 0x30FF => Script.Han, // kana, in case a name uses it
        >= 0x3100 and <= 0x31BF => Script.Han,
        >= 0x3400 and <= 0x4DBF => Script.Han,
        >= 0x4E00 and <= 0x9FFF => Script.Han,
        >= 0xF900 and <= 0xFAFF => Script.Han,
        >= 0xFF00 and <= 0xFFEF => Script.Han, // full-width forms
        >= 0x20000 and <= 0x3FFFF => Script.Han,
        _ => Script.Latin,
    };

    /// <summary>True where a line may break between two characters with no space between them (around Chinese characters).</summary>
    public static bool CanBreakBetween(int previous, int next)
    {
        if (IsClosingPunctuation(next)) return false;
        return Classify(next) == Script.Han || Classify(previous) == Script.Han;
    }

    // A line should not start with a closing mark such as "，" or "。".
    private static bool IsClosingPunctuation(int c) =>
        c is 0x3001 or 0x3002 or 0xFF0C or 0xFF0E or 0xFF01 or 0xFF1F or 0xFF1A or 0xFF1B or 0xFF09 or 0x300D or 0x300F or 0x3011;
}

/*
 * Covers font fallback and script classification, the two decisions behind drawing mixed-language
 * text. The first test gives FontLocator an empty folder and collects its log messages in a list;
 * the second checks single characters and line break rules directly on ScriptClassifier.
 */
using Hitchyard.Desktop.Text;

namespace Hitchyard.Desktop.Tests.Text;

public sealed class FontLocatorTests
{
    [Fact]
    public void Without_any_fonts_each_script_falls_back_and_is_reported_once()
    {
        var log = new List<string>();
        string empty = Support.DesktopProgram.NewHome(); // a folder with no fonts in it
        // With askSystem off, fonts installed on the machine cannot change the outcome.
        using var fonts = new FontLocator(log.Add, [empty], askSystem: false);
        using var rasterizer = new TextRasterizer(fonts);

        for (int i = 0; i < 3; i++)
        {
            Assert.NotNull(fonts.For(Script.Han, bold: false));
            Assert.NotNull(fonts.For(Script.Devanagari, bold: true));
            // The mixed string brings in Latin, which the two direct lookups above do not ask for.
            rasterizer.Rasterize("停好 ट्रेलर Park", new TextStyle(24, false, HorizontalAlign.Left, 0));
        }

        Assert.Single(log, l => l.Contains("Han") && l.Contains("fonts-noto-cjk"));
        Assert.Single(log, l => l.Contains("Devanagari") && l.Contains("fonts-noto-core"));
        Assert.Single(log, l => l.Contains("Latin"));
        // Three rounds over three scripts leave three messages, not nine, and nothing else is
        // logged.
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void Script_of_characters()
    {
        Assert.Equal(Script.Latin, ScriptClassifier.Classify('ä'));
        Assert.Equal(Script.Common, ScriptClassifier.Classify(' '));
        Assert.Equal(Script.Common, ScriptClassifier.Classify('7'));
        Assert.Equal(Script.Han, ScriptClassifier.Classify('拖'));
        Assert.Equal(Script.Han, ScriptClassifier.Classify('，'));
        Assert.Equal(Script.Devanagari, ScriptClassifier.Classify('ट'));
        // The virama is a combining sign, so it has to stay in the same script as the consonant it
        // joins.
        Assert.Equal(Script.Devanagari, ScriptClassifier.Classify('्'));
        Assert.False(ScriptClassifier.CanBreakBetween('好', '，')); // no line starts with a comma
        Assert.True(ScriptClassifier.CanBreakBetween('好', '拖'));
        Assert.False(ScriptClassifier.CanBreakBetween('a', 'b'));
    }
}

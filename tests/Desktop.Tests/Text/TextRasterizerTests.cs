/*
 * Checks TextRasterizer against the fonts that FontLocator finds: glyph coverage for each
 * language, shaping, wrapping, alignment and size limits. xUnit builds the class anew for every
 * test, so each one gets its own locator, rasterizer and log. The tests that expect particular
 * glyphs carry NotoFontsFact, while the one that looks only at bitmap size is a plain Fact. Ink
 * and FirstInkColumn turn a bitmap into a number to compare, counting a pixel as inked when its
 * alpha is above 128.
 */
using Hitchyard.Desktop.Scenes;
using Hitchyard.Desktop.Tests.Support;
using Hitchyard.Desktop.Text;

namespace Hitchyard.Desktop.Tests.Text;

/// <summary>Shaping and drawing the six languages with the system's fonts; needs no display.</summary>
public sealed class TextRasterizerTests : IDisposable
{
    private readonly List<string> _log = new();
    private readonly FontLocator _fonts;
    private readonly TextRasterizer _rasterizer;

    public TextRasterizerTests()
    {
        _fonts = new FontLocator(_log.Add);
        _rasterizer = new TextRasterizer(_fonts);
    }

    public void Dispose()
    {
        // The rasterizer was built on the locator, so it is released first, while the locator is
        // still alive.
        _rasterizer.Dispose();
        _fonts.Dispose();
    }

    [NotoFontsFact]
    public void Every_language_draws_real_glyphs_and_none_falls_back_to_boxes()
    {
        foreach (var (code, text) in CheckSceneTexts.Samples)
        {
            var bitmap = _rasterizer.Rasterize(text, new TextStyle(40, false, HorizontalAlign.Left, 0));
            Assert.Equal(0, bitmap.MissingGlyphs);
            Assert.Equal(1, bitmap.LineCount);
            int ink = Ink(bitmap);
            // The threshold grows with the text: a sample of 10 chars needs more than 200 inked
            // pixels. This catches a blank bitmap even when no glyph was reported missing.
            Assert.True(ink > 20 * text.Length, $"{code}: only {ink} inked pixels for \"{text}\"");
            Assert.True(bitmap.Height is > 40 and < 120, $"{code}: height {bitmap.Height}");
        }
        // The locator writes its messages here, so anything it logged while the samples were drawn
        // fails the test.
        Assert.Empty(_log);
        Assert.Contains("CJK", _fonts.FamilyOf(Script.Han));
        Assert.Contains("Devanagari", _fonts.FamilyOf(Script.Devanagari));
    }

    [NotoFontsFact]
    public void Missing_glyphs_are_counted_so_the_check_above_means_something()
    {
        Assert.True(_rasterizer.CountMissingGlyphs("\uE000\uE001") >= 2); // private use: no font has them
        Assert.Equal(0, _rasterizer.CountMissingGlyphs("停好拖车 ट्रेलर Anhänger"));
    }

    [NotoFontsFact]
    public void Hindi_is_shaped_so_conjuncts_join()
    {
        // क्ष is three code points (ka, virama, ssa) and one conjunct glyph; unshaped it would be three.
        Assert.Equal(1, _rasterizer.GlyphCount("क्ष"));
        Assert.True(_rasterizer.GlyphCount("ट्रेलर") < "ट्रेलर".Length);
    }

    [NotoFontsFact]
    public void Long_lines_wrap_at_the_width_including_chinese_without_spaces()
    {
        var latin = _rasterizer.Rasterize("Park the trailer without touching anything at all", new TextStyle(32, false, HorizontalAlign.Left, 260));
        Assert.True(latin.LineCount >= 3, $"{latin.LineCount} lines");
        Assert.True(latin.ContentWidth <= 260);

        var chinese = _rasterizer.Rasterize("停好拖车，别碰到任何东西，然后再停一次", new TextStyle(32, false, HorizontalAlign.Left, 200));
        Assert.True(chinese.LineCount >= 3, $"{chinese.LineCount} lines");
        Assert.True(chinese.ContentWidth <= 200);

        // A wrap width of 0 sets no limit, so both lines come from the newline alone.
        Assert.Equal(2, _rasterizer.Rasterize("one\ntwo", new TextStyle(32, false, HorizontalAlign.Left, 0)).LineCount);
    }

    [NotoFontsFact]
    public void Centred_lines_sit_in_the_middle_of_the_wrap_width()
    {
        var left = _rasterizer.Rasterize("Hi", new TextStyle(40, false, HorizontalAlign.Left, 400));
        var centre = _rasterizer.Rasterize("Hi", new TextStyle(40, false, HorizontalAlign.Center, 400));
        var right = _rasterizer.Rasterize("Hi", new TextStyle(40, false, HorizontalAlign.Right, 400));
        Assert.InRange(FirstInkColumn(left), 0, 20);
        // Text w pixels wide should start near (400 - w) / 2 when centred and near 400 - w when
        // right-aligned: 30 pixels would give 185 and 370.
        Assert.InRange(FirstInkColumn(centre), 180, 210);
        Assert.InRange(FirstInkColumn(right), 360, 400);
    }

    [Fact]
    public void Empty_and_huge_requests_give_a_usable_bitmap()
    {
        var empty = _rasterizer.Rasterize("", new TextStyle(20, false, HorizontalAlign.Left, 0));
        Assert.True(empty.Width >= 1 && empty.Height >= 1);
        // On one unwrapped line, 400 wide letters of this size would need millions of pixels
        // across, so the cap on both sides has to take effect.
        var huge = _rasterizer.Rasterize(new string('W', 400), new TextStyle(100_000, true, HorizontalAlign.Left, 0));
        Assert.True(huge.Width <= TextRasterizer.MaxBitmapSide && huge.Height <= TextRasterizer.MaxBitmapSide);
    }

    private static int Ink(TextBitmap b)
    {
        int n = 0;
        for (int y = 0; y < b.Height; y++)
            for (int x = 0; x < b.Width; x++)
                if (b.AlphaAt(x, y) > 128) n++;
        return n;
    }

    /// <summary>
    /// Scans column by column, so the first hit is the leftmost ink. A blank bitmap gives -1, which
    /// lies outside the ranges the alignment test accepts.
    /// </summary>
    private static int FirstInkColumn(TextBitmap b)
    {
        for (int x = 0; x < b.Width; x++)
            for (int y = 0; y < b.Height; y++)
                if (b.AlphaAt(x, y) > 128) return x;
        return -1;
    }
}

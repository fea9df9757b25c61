/*
 * Checks that a label built from separately rasterized characters matches the same text rasterized
 * whole. The main test gets one offset per glyph from GlyphRun.Lay, blends the glyph bitmaps into
 * a float canvas the size of the whole bitmap, then compares metrics, total ink and the outermost
 * inked columns. A second test pins which texts GlyphRun.Suits accepts for that route. xUnit
 * builds a new instance for each case, so no case shares a font locator or rasterizer with
 * another.
 */
using Hitchyard.Desktop.Text;

namespace Hitchyard.Desktop.Tests.Text;

/// <summary>Digit labels drawn glyph by glyph land where the whole text's bitmap would put them; needs no display.</summary>
public sealed class GlyphRunTests : IDisposable
{
    private readonly FontLocator _fonts = new(_ => { });
    private readonly TextRasterizer _rasterizer;

    public GlyphRunTests() => _rasterizer = new TextRasterizer(_fonts);

    public void Dispose()
    {
        // The rasterizer was constructed over the locator, so it is released first, while the
        // fonts it was given still exist.
        _rasterizer.Dispose();
        _fonts.Dispose();
    }

    [Theory]
    [InlineData("1500", HorizontalAlign.Left, 0, 40, false)]
    [InlineData("00:12:07", HorizontalAlign.Center, 0, 35, true)]
    [InlineData("-35", HorizontalAlign.Right, 0, 22, false)]
    [InlineData("98%", HorizontalAlign.Center, 300, 30, true)]
    [InlineData("7", HorizontalAlign.Right, 120, 48, false)]
    public void Glyphs_composed_one_by_one_match_the_whole_text(string text, HorizontalAlign align, int wrap, int size, bool bold)
    {
        var style = new TextStyle(size, bold, align, wrap);
        var whole = _rasterizer.Rasterize(text, style);
        // Single characters are drawn left-aligned and unwrapped, so alignment and wrap width
        // enter the composed result only through Lay.
        var glyphs = text.Select(c => _rasterizer.Rasterize(c.ToString(), new TextStyle(size, bold, HorizontalAlign.Left, 0))).ToArray();
        var left = new float[text.Length];
        // Lay writes each glyph's x offset into left and returns the overall bitmap width and the
        // content width.
        var (width, content) = GlyphRun.Lay(glyphs.Select(g => g.ContentWidth).ToArray(), align, wrap, glyphs[0].Padding, left);

        Assert.Equal((whole.Width, whole.Padding, whole.Height), (width, glyphs[0].Padding, glyphs[0].Height));
        Assert.Equal(whole.ContentWidth, content, 0.01f);
        var composed = new float[whole.Width * whole.Height];
        for (int i = 0; i < glyphs.Length; i++)
            for (int y = 0; y < glyphs[i].Height; y++)
                for (int x = 0; x < glyphs[i].Width; x++)
                {
                    int at = (int)left[i] + x;
                    if (at < 0 || at >= whole.Width) continue;
                    float a = glyphs[i].AlphaAt(x, y) / 255f;
                    ref float c = ref composed[y * whole.Width + at];
                    // Coverage accumulates as "over" blending where glyph bitmaps overlap: 0.5 on
                    // 0.5 gives 0.75, so the sum never passes 1 as plain addition could.
                    c += a * (1 - c);
                }
        // Each glyph sits on a whole pixel where the shaped text may put it between two: the ink moves by under one pixel.
        float difference = 0, ink = 0;
        for (int y = 0; y < whole.Height; y++)
            for (int x = 0; x < whole.Width; x++)
            {
                float a = whole.AlphaAt(x, y) / 255f;
                difference += MathF.Abs(a - composed[y * whole.Width + x]);
                ink += a;
            }
        // The floor scales with length: "1500" needs more than 40 pixels' worth of full coverage.
        Assert.True(ink > 10 * text.Length, $"\"{text}\" drew almost nothing");
        Assert.True(difference < 0.25f * ink, $"\"{text}\": {difference:0} of {ink:0} ink differs");
        Assert.Equal(InkColumns(whole), InkColumns(composed, whole.Width, whole.Height), new WithinOnePixel());
    }

    [Theory]
    [InlineData("0123456789", true)]
    [InlineData("12:05:37", true)]
    [InlineData("-1,500.5+%/", true)]
    [InlineData("", false)]
    [InlineData("12 05", false)] // a space is a break opportunity
    [InlineData("Level 4", false)]
    [InlineData("x2", false)]
    [InlineData("١٢", false)] // other digits come from other fonts
    [InlineData("1234567890123456789012345", false)]
    public void Only_short_texts_of_digits_and_marks_go_glyph_by_glyph(string text, bool suits) =>
        Assert.Equal(suits, GlyphRun.Suits(text));

    private static (int First, int Last) InkColumns(TextBitmap bitmap)
    {
        var alpha = new float[bitmap.Width * bitmap.Height];
        for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++) alpha[y * bitmap.Width + x] = bitmap.AlphaAt(x, y) / 255f;
        return InkColumns(alpha, bitmap.Width, bitmap.Height);
    }

    private static (int First, int Last) InkColumns(float[] alpha, int width, int height)
    {
        // With no pixel above a quarter coverage the result stays (width, -1); fainter antialiased
        // edges don't count as ink.
        int first = width, last = -1;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                if (alpha[y * width + x] > 0.25f) { first = Math.Min(first, x); last = Math.Max(last, x); }
        return (first, last);
    }

    private sealed class WithinOnePixel : IEqualityComparer<(int First, int Last)>
    {
        public bool Equals((int First, int Last) a, (int First, int Last) b) => Math.Abs(a.First - b.First) <= 1 && Math.Abs(a.Last - b.Last) <= 1;
        /// <summary>
        /// Equality within a tolerance isn't transitive: (3, 9) matches (4, 10), which matches (5,
        /// 11), yet the outer two differ. A constant hash keeps equal pairs on equal hashes.
        /// </summary>
        public int GetHashCode((int First, int Last) obj) => 0;
    }
}

namespace Hitchyard.Desktop.Text;

/// <summary>
/// The layout of a text drawn one glyph bitmap at a time: digits and the marks of clocks and sums, which
/// shape one glyph per character and never break a line. A label that changes every frame (a clock, a
/// count-down) then needs no new bitmap once its glyphs have been drawn once. The glyphs land where the
/// whole text's bitmap would have put them, to the pixel.
/// </summary>
public static class GlyphRun
{
    /// <summary>The longest text drawn this way; longer ones are rasterized whole.</summary>
    public const int MaxLength = 24;

    private const string Characters = "0123456789:.,-+%/";

    /// <summary>Whether a text is drawn glyph by glyph: 1 to <see cref="MaxLength"/> characters, all digits or clock and sum marks.</summary>
    public static bool Suits(ReadOnlySpan<char> text) =>
        text.Length is > 0 and <= MaxLength && !text.ContainsAnyExcept(Characters);

    /// <summary>
    /// Places the glyph bitmaps of a run inside the bitmap the whole text would have: fills <paramref name="left"/>
    /// with each glyph bitmap's left edge (whole pixels, from that bitmap's left edge) from the glyphs'
    /// <paramref name="advances"/>, and returns that bitmap's width and the text's width. Every glyph bitmap
    /// has the same <paramref name="padding"/> as the whole text's bitmap.
    /// </summary>
    public static (int BitmapWidth, float ContentWidth) Lay(ReadOnlySpan<float> advances, HorizontalAlign align, int wrapWidth, int padding, Span<float> left)
    {
        float content = 0;
        foreach (float advance in advances) content += advance;
        int wrap = Math.Clamp(wrapWidth, 0, TextRasterizer.MaxBitmapSide);
        int box = wrap > 0 ? wrap : (int)MathF.Ceiling(content);
        float start = align switch
        {
            HorizontalAlign.Center => (box - content) / 2f,
            HorizontalAlign.Right => box - content,
            _ => 0f,
        };
        float x = start;
        for (int i = 0; i < advances.Length; i++)
        {
            left[i] = MathF.Round(x);
            x += advances[i];
        }
        return (Math.Clamp(box + 2 * padding, 1, TextRasterizer.MaxBitmapSide), content);
    }
}

namespace Hitchyard.Desktop.Text;

/// <summary>
/// A rasterized text: straight-alpha RGBA pixels, white, to be tinted when drawn. Also says how many
/// characters had no glyph in any font (drawn as boxes).
/// </summary>
public sealed class TextBitmap
{
    internal TextBitmap(int width, int height, byte[] pixels, int lineCount, int missingGlyphs, float contentWidth)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
        LineCount = lineCount;
        MissingGlyphs = missingGlyphs;
        ContentWidth = contentWidth;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Row-major RGBA, 4 bytes a pixel.</summary>
    public byte[] Pixels { get; }

    /// <summary>The number of lines after wrapping.</summary>
    public int LineCount { get; }

    /// <summary>Characters that no font could draw.</summary>
    public int MissingGlyphs { get; }

    /// <summary>The width of the longest line, in pixels.</summary>
    public float ContentWidth { get; }

    /// <summary>Empty pixels around the text on every side (room for antialiasing and overhangs).</summary>
    public int Padding { get; init; }

    /// <summary>The alpha of one pixel.</summary>
    public byte AlphaAt(int x, int y) => Pixels[(y * Width + x) * 4 + 3];
}

using Raylib_cs;

namespace Hitchyard.Desktop.Text;

/// <summary>
/// One texture per character, face and pixel size, for texts drawn glyph by glyph (<see cref="GlyphRun"/>):
/// made on first use and kept (a few dozen digits and marks at the sizes in use).
/// </summary>
public sealed class GlyphTextureCache : IDisposable
{
    private readonly TextRasterizer _rasterizer;
    private readonly Dictionary<(char, bool, int), Glyph> _glyphs = new();
    private readonly Dictionary<(char, bool, int), (float Advance, float Height)> _metrics = new();

    /// <summary>A cache drawing through <paramref name="rasterizer"/>.</summary>
    public GlyphTextureCache(TextRasterizer rasterizer) => _rasterizer = rasterizer;

    /// <summary>Glyphs rasterized since the start (for tests and benchmarks).</summary>
    public int RasterizedCount { get; private set; }

    /// <summary>A glyph's texture and its layout facts.</summary>
    public sealed class Glyph
    {
        internal Glyph(Texture2D texture, TextBitmap bitmap)
        {
            Texture = texture;
            Height = bitmap.Height;
            Padding = bitmap.Padding;
            Advance = bitmap.ContentWidth;
        }

        /// <summary>The texture (white, straight alpha), padded like a whole text's bitmap.</summary>
        public Texture2D Texture { get; }

        /// <summary>Height in pixels, padding included.</summary>
        public int Height { get; }

        /// <summary>Empty pixels on every side.</summary>
        public int Padding { get; }

        /// <summary>How far the pen moves past this glyph.</summary>
        public float Advance { get; }
    }

    /// <summary>The glyph of a character, rasterizing and uploading it when it is new.</summary>
    public Glyph Get(char c, bool bold, int size)
    {
        if (_glyphs.TryGetValue((c, bold, size), out var glyph)) return glyph;
        var bitmap = _rasterizer.Rasterize(c.ToString(), new TextStyle(size, bold, HorizontalAlign.Left, 0));
        glyph = new Glyph(TextBitmapUpload.ToTexture(bitmap), bitmap);
        _glyphs[(c, bold, size)] = glyph;
        RasterizedCount++;
        return glyph;
    }

    /// <summary>
    /// The largest size from <paramref name="min"/> to <paramref name="max"/> at which the text fits a
    /// width and height, as the whole text's best fit would choose; the glyphs are measured once a size.
    /// </summary>
    public int BestFitSize(ReadOnlySpan<char> text, bool bold, int width, int height, int min, int max)
    {
        min = Math.Max(1, min);
        max = Math.Clamp(max, min, TextStyle.MaxPixelSize);
        int lo = min, hi = max;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            float w = 0, h = 0;
            foreach (char c in text)
            {
                var (advance, lineHeight) = Measure(c, bold, mid);
                w += advance;
                h = lineHeight;
            }
            if (w <= width + 0.5f && h <= height + 0.5f) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var glyph in _glyphs.Values) Raylib.UnloadTexture(glyph.Texture);
        _glyphs.Clear();
    }

    private (float Advance, float Height) Measure(char c, bool bold, int size)
    {
        if (_metrics.TryGetValue((c, bold, size), out var measured)) return measured;
        measured = _rasterizer.Measure(c.ToString(), new TextStyle(size, bold, HorizontalAlign.Left, 0));
        _metrics[(c, bold, size)] = measured;
        return measured;
    }
}

/*
 * Turns a string into white RGBA pixels in three stages. Shape cuts a paragraph into words, picks
 * a typeface per character and has HarfBuzz turn each stretch of one face into a ShapedRun; Wrap
 * places the words on lines; Draw paints the lines and expands coverage to RGBA. LayOut runs the
 * first two and computes sizes, so Rasterize and Measure agree on wrapping. Shapers and sized
 * fonts are cached until Dispose, and ShapedRun objects point at those fonts; the typefaces belong
 * to FontLocator.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Hitchyard.Desktop.Text;

/// <summary>
/// Shapes text with HarfBuzz (so Devanagari conjuncts and marks join) in the right font for each
/// script, wraps it, and draws it white into a bitmap ready to upload. Needs no display.
/// </summary>
public sealed class TextRasterizer : IDisposable
{
    /// <summary>The largest bitmap side drawn; longer texts are cut.</summary>
    public const int MaxBitmapSide = 4096;

    private readonly FontLocator _fonts;
    private readonly Dictionary<SKTypeface, SKShaper> _shapers = new();
    private readonly Dictionary<(SKTypeface, int), SKFont> _skFonts = new();

    /// <summary>A rasterizer that takes its fonts from <paramref name="fonts"/>.</summary>
    public TextRasterizer(FontLocator fonts) => _fonts = fonts;

    /// <summary>The fonts in use.</summary>
    public FontLocator Fonts => _fonts;

    /// <summary>Lays out and draws a text.</summary>
    public TextBitmap Rasterize(string? text, TextStyle style)
    {
        var layout = LayOut(text ?? "", style);
        var pixels = Draw(layout.Lines, style.Align, layout.BoxWidth, layout.Width, layout.Height, layout.Padding, layout.LineHeight, layout.Ascent);
        return new TextBitmap(layout.Width, layout.Height, pixels, layout.Lines.Count, layout.Missing, layout.ContentWidth) { Padding = layout.Padding };
    }

    /// <summary>The size a text would take, without drawing it: the longest line's width and the height of all lines.</summary>
    public (float Width, float Height) Measure(string? text, TextStyle style)
    {
        var layout = LayOut(text ?? "", style);
        // Padding is left out, and with wrapping on the width is that of the longest line, not the
        // wrap width.
        return (layout.ContentWidth, layout.Lines.Count * layout.LineHeight);
    }

    /// <summary>
    /// BoxWidth is the area lines are aligned in; Width and Height are the bitmap's, with padding
    /// added and then clamped.
    /// </summary>
    private sealed record Layout(List<TextLine> Lines, float ContentWidth, int BoxWidth, int Width, int Height, int Padding, int LineHeight, float Ascent, int Missing);

    private Layout LayOut(string text, TextStyle style)
    {
        int size = style.ClampedPixelSize;
        int wrap = Math.Clamp(style.WrapWidth, 0, MaxBitmapSide);
        var metrics = new LineMetrics();
        int missing = 0;
        var lines = new List<TextLine>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var words = Shape(paragraph, style.Bold, size, ref metrics, ref missing);
            Wrap(words, wrap, lines);
        }
        // Nothing was shaped, as with empty text or only line breaks; the Latin face then supplies
        // a line height, which would otherwise fall to 1.
        if (metrics.Ascent <= 0) Measure(_fonts.For(Script.Latin, style.Bold), size, ref metrics);

        float contentWidth = 0;
        foreach (var line in lines) contentWidth = Math.Max(contentWidth, line.Width);
        // A tenth of the size, rounded up: 32 gives 4, 8 gives 1.
        int pad = Math.Max(1, (int)MathF.Ceiling(size * 0.1f));
        // One height serves all lines, taken from the tallest ascent and deepest descent of the
        // faces used, so spacing stays even when scripts mix.
        int lineHeight = Math.Max(1, (int)MathF.Ceiling(metrics.Ascent + metrics.Descent));
        int boxWidth = wrap > 0 ? wrap : (int)MathF.Ceiling(contentWidth);
        int width = Math.Clamp(boxWidth + 2 * pad, 1, MaxBitmapSide);
        int height = Math.Clamp(lines.Count * lineHeight + 2 * pad, 1, MaxBitmapSide);
        return new Layout(lines, contentWidth, boxWidth, width, height, pad, lineHeight, metrics.Ascent, missing);
    }

    /// <summary>How many characters of <paramref name="text"/> no font could draw.</summary>
    public int CountMissingGlyphs(string text, bool bold = false)
    {
        var metrics = new LineMetrics();
        int missing = 0;
        foreach (var paragraph in text.Split('\n')) Shape(paragraph, bold, 32, ref metrics, ref missing);
        return missing;
    }

    /// <summary>The glyphs a text shapes into (conjuncts count once); for diagnostics and tests.</summary>
    public int GlyphCount(string text, bool bold = false)
    {
        // Width 0 turns wrapping off, but Wrap still drops spaces at the start of a line, so their
        // glyphs are not in the count.
        var layout = LayOut(text, new TextStyle(32, bold, HorizontalAlign.Left, 0));
        int count = 0;
        foreach (var line in layout.Lines)
            foreach (var (word, _) in line.Words)
                foreach (var run in word.Runs)
                    count += run.Glyphs.Length;
        return count;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        // Only what this class created is released; the FontLocator is left to its owner.
        foreach (var shaper in _shapers.Values) shaper.Dispose();
        foreach (var font in _skFonts.Values) font.Dispose();
        _shapers.Clear();
        _skFonts.Clear();
    }

    private struct LineMetrics
    {
        public float Ascent;
        public float Descent;
    }

    private List<ShapedWord> Shape(string paragraph, bool bold, int size, ref LineMetrics metrics, ref int missing)
    {
        var words = new List<ShapedWord>();
        if (paragraph.Length == 0) return words;

        // Common characters before the first letter take the script that follows, so in "12 क" the
        // digits use the Devanagari face if it has them.
        Script context = FirstScript(paragraph);
        var pieceText = new StringBuilder();
        var runs = new List<ShapedRun>();
        SKTypeface? runFace = null;
        SKTypeface? lastFace = null;
        bool wordIsSpace = false;
        int previous = -1;

        foreach (var rune in paragraph.EnumerateRunes())
        {
            int c = rune.Value;
            bool space = Rune.IsWhiteSpace(rune);
            // A word ends where spaces and non-spaces meet, or beside a Han character unless the
            // next one is a closing mark. "the car" gives "the", " " and "car"; "车，别" gives "车，"
            // and "别". The first test keeps the very first character from closing an empty word.
            bool breakBefore = words.Count + runs.Count + pieceText.Length > 0
                && (space != wordIsSpace || (!space && previous >= 0 && ScriptClassifier.CanBreakBetween(previous, c)));
            if (breakBefore)
            {
                FlushRun(pieceText, runFace, size, runs, ref metrics, ref missing);
                words.Add(new ShapedWord(runs, wordIsSpace));
                // A new list, not Clear: the word just added keeps the old one.
                runs = new List<ShapedRun>();
            }
            if (words.Count + runs.Count + pieceText.Length == 0 || breakBefore) wordIsSpace = space;

            Script script = ScriptClassifier.Classify(c);
            if (script != Script.Common) context = script;
            SKTypeface face = ChooseFace(rune, context, bold, lastFace);
            // A face change splits the run but not the word, so no line break can fall here.
            if (face != runFace && pieceText.Length > 0) FlushRun(pieceText, runFace, size, runs, ref metrics, ref missing);
            runFace = face;
            lastFace = face;
            pieceText.Append(rune.ToString());
            previous = c;
        }
        FlushRun(pieceText, runFace, size, runs, ref metrics, ref missing);
        if (runs.Count > 0) words.Add(new ShapedWord(runs, wordIsSpace));
        return words;
    }

    private SKTypeface ChooseFace(Rune rune, Script context, bool bold, SKTypeface? lastFace)
    {
        var category = Rune.GetUnicodeCategory(rune);
        // Marks and joiners belong to the letter before them; splitting them off would break shaping.
        if (lastFace is not null && (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark
            || rune.Value is 0x200C or 0x200D))
            return lastFace;
        var face = _fonts.For(context, bold);
        if (Rune.IsWhiteSpace(rune) || _fonts.HasGlyph(face, rune.Value)) return face;
        // If no font has the character, the script's face stays and shapes it to glyph 0, which
        // FlushRun looks for.
        return _fonts.ForCharacter(rune.Value) ?? face;
    }

    private void FlushRun(StringBuilder text, SKTypeface? face, int size, List<ShapedRun> runs, ref LineMetrics metrics, ref int missing)
    {
        if (text.Length == 0 || face is null) return;
        string piece = text.ToString();
        text.Clear();
        var font = FontFor(face, size);
        Measure(face, size, ref metrics);
        if (!_shapers.TryGetValue(face, out var shaper)) _shapers[face] = shaper = new SKShaper(face);
        var result = shaper.Shape(piece, font);
        var glyphs = new ushort[result.Codepoints.Length];
        for (int i = 0; i < glyphs.Length; i++)
        {
            // After shaping, Codepoints holds glyph ids rather than characters; id 0 is the font's
            // missing-glyph box.
            glyphs[i] = (ushort)result.Codepoints[i];
            if (glyphs[i] == 0 && !IsInvisible(piece, (int)result.Clusters[i])) missing++;
        }
        runs.Add(new ShapedRun(font, glyphs, result.Points, result.Width));
    }

    private SKFont FontFor(SKTypeface face, int size)
    {
        if (_skFonts.TryGetValue((face, size), out var font)) return font;
        font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true, Hinting = SKFontHinting.Slight };
        _skFonts[(face, size)] = font;
        return font;
    }

    private void Measure(SKTypeface face, int size, ref LineMetrics metrics)
    {
        var m = FontFor(face, size).Metrics;
        // Skia reports ascent as negative, upward from the baseline, so -30 becomes 30.
        metrics.Ascent = Math.Max(metrics.Ascent, -m.Ascent);
        metrics.Descent = Math.Max(metrics.Descent, m.Descent);
    }

    private static void Wrap(List<ShapedWord> words, int wrapWidth, List<TextLine> lines)
    {
        var line = new TextLine();
        float x = 0;
        foreach (var word in words)
        {
            if (word.IsSpace)
            {
                // Spaces move x but not line.Width, so trailing ones do not affect alignment; at
                // the start of a line they are dropped.
                if (line.Words.Count > 0) { line.Words.Add((word, x)); x += word.Width; }
                continue;
            }
            // With width 100, a 60-wide word and a 10-wide space put x at 70; a 40-wide word would
            // reach 110, so it starts a new line and the old one keeps width 60. The line.Width
            // test places a word wider than the limit on the current empty line, where it runs
            // past the edge.
            if (wrapWidth > 0 && line.Width > 0 && x + word.Width > wrapWidth)
            {
                lines.Add(line);
                line = new TextLine();
                x = 0;
            }
            line.Words.Add((word, x));
            x += word.Width;
            line.Width = x;
        }
        // Added even when empty, so a blank paragraph takes up one line.
        lines.Add(line);
    }

    private static byte[] Draw(List<TextLine> lines, HorizontalAlign align, int boxWidth, int width, int height, int pad, int lineHeight, float ascent)
    {
        // Only coverage is drawn, one byte a pixel; the white is filled in afterwards.
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            for (int i = 0; i < lines.Count; i++)
            {
                var line = lines[i];
                float left = pad + align switch
                {
                    HorizontalAlign.Center => (boxWidth - line.Width) / 2f,
                    HorizontalAlign.Right => boxWidth - line.Width,
                    _ => 0f,
                };
                // With pad 4, line height 44 and ascent 34, the first baseline is at 38 and the
                // second at 82.
                float baseline = pad + i * lineHeight + ascent;
                // Baseline minus ascent is the line's top; once that is below the bitmap, no later
                // line can show.
                if (baseline - ascent > height) break;
                foreach (var (word, wx) in line.Words)
                {
                    float x = left + wx;
                    foreach (var run in word.Runs)
                    {
                        DrawRun(canvas, paint, run, x, baseline);
                        x += run.Width;
                    }
                }
            }
        }

        var alpha = bitmap.GetPixelSpan();
        // Rows may be padded in memory, so the source is stepped by RowBytes and the packed result
        // by width.
        int rowBytes = bitmap.RowBytes;
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                // White stays at 255 whatever the coverage, which is what makes the pixels
                // straight alpha.
                rgba[o] = rgba[o + 1] = rgba[o + 2] = 255;
                rgba[o + 3] = alpha[y * rowBytes + x];
            }
        }
        return rgba;
    }

    private static void DrawRun(SKCanvas canvas, SKPaint paint, ShapedRun run, float x, float baseline)
    {
        if (run.Glyphs.Length == 0) return;
        var positions = new SKPoint[run.Positions.Length];
        // Shifted into a new array because the run's own positions stay relative to its start.
        for (int i = 0; i < positions.Length; i++) positions[i] = new SKPoint(run.Positions[i].X + x, run.Positions[i].Y + baseline);
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(run.Glyphs, run.Font, positions);
        using var blob = builder.Build();
        if (blob is not null) canvas.DrawText(blob, 0, 0, paint);
    }

    private static Script FirstScript(string paragraph)
    {
        foreach (var rune in paragraph.EnumerateRunes())
        {
            var script = ScriptClassifier.Classify(rune.Value);
            if (script != Script.Common) return script;
        }
        return Script.Latin;
    }

    private static bool IsInvisible(string text, int index)
    {
        // An index outside the text, or on the second half of a surrogate pair, answers false, so
        // the glyph counts as missing.
        if (index < 0 || index >= text.Length) return false;
        if (!Rune.TryGetRuneAt(text, index, out var rune)) return false;
        return Rune.IsWhiteSpace(rune) || Rune.IsControl(rune) || rune.Value is 0x200B or 0x200C or 0x200D or 0xFEFF;
    }
}

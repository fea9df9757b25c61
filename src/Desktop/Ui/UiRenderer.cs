using System.Numerics;
using System.Runtime.InteropServices;
using Hitchyard.Desktop.Text;
using Hitchyard.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Hitchyard.Desktop.Ui;

/// <summary>
/// Draws the engine's UI draw list over the 3D view: plain and sprite images (whole, horizontally,
/// vertically or radially filled), tints, and shaped text from the text texture cache. The list is
/// in window pixels with Y up; raylib draws with Y down, so every rectangle is flipped here. The
/// control with the keyboard and gamepad focus gets a ring around it: its highlight tint alone is
/// too faint to find.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private const int ReleaseAfterFrames = 180;
    private static readonly Color RingBright = new(255, 255, 255, 255);
    private static readonly Color RingDark = new(12, 14, 20, 240);
    private readonly TextTextureCache _texts;
    private readonly SpriteTextureCache _sprites = new();
    private readonly BestFitCache _bestFit;
    private readonly GlyphTextureCache _glyphs;
    private readonly Vector2[] _rim = new Vector2[8];
    private long _frame;

    /// <summary>A renderer drawing text through <paramref name="rasterizer"/>.</summary>
    public UiRenderer(TextRasterizer rasterizer)
    {
        _texts = new TextTextureCache(rasterizer);
        _bestFit = new BestFitCache(rasterizer);
        _glyphs = new GlyphTextureCache(rasterizer);
    }

    /// <summary>The text textures (for tests and benchmarks).</summary>
    public TextTextureCache Texts => _texts;

    /// <summary>The glyph textures of digit labels (for tests and benchmarks).</summary>
    public GlyphTextureCache Glyphs => _glyphs;

    /// <summary>
    /// Draws the list; <paramref name="time"/> drives the caret's blink. The <paramref name="focused"/>
    /// control (the engine's navigation focus) gets its ring right after its own graphics, so it sits
    /// above the control and its label and below whatever is drawn over them.
    /// </summary>
    public void Draw(UiDrawList list, int screenWidth, int screenHeight, double time, Selectable? focused = null)
    {
        _frame++;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        var focusRoot = focused is { IsDestroyed: false } ? focused.Transform : null;
        var target = focusRoot != null ? focused!.TargetGraphic : null;
        bool inFocus = false;
        UiRect ring = default;
        foreach (ref readonly var item in list.Items)
        {
            if (focusRoot != null)
            {
                bool mine = item.Graphic.Transform.IsChildOf(focusRoot);
                if (mine && (!inFocus || item.Graphic == target)) ring = item.Rect; // the control's own graphic, else its first
                else if (!mine && inFocus)
                {
                    DrawFocusRing(ring, screenHeight);
                    focusRoot = null;
                }
                inFocus = mine;
            }
            if (item.Kind == UiDrawKind.Image) DrawImage(in item, screenHeight);
            else DrawText(in item, screenHeight, time);
        }
        if (focusRoot != null && inFocus) DrawFocusRing(ring, screenHeight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        if (_frame % 60 == 0) _texts.ReleaseUnused(_frame, ReleaseAfterFrames);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _texts.Dispose();
        _glyphs.Dispose();
        _sprites.Dispose();
    }

    /// <summary>The width of the ring's bright band for a window height: 4 px at 720, 6 px at 1080.</summary>
    public static int FocusRingWidth(int screenHeight) => Math.Clamp((int)MathF.Round(screenHeight / 180f), 4, 8);

    // A bright band between two dark ones, just outside the control: it reads on light and dark
    // controls and on light and dark backgrounds alike, and leaves the control's face as it is.
    private static void DrawFocusRing(UiRect rectYUp, int screenHeight)
    {
        int bright = FocusRingWidth(screenHeight), dark = Math.Max(2, bright / 2);
        var r = new Rectangle(rectYUp.X, screenHeight - rectYUp.YMax, rectYUp.Width, rectYUp.Height);
        Raylib.DrawRectangleLinesEx(Grow(r, bright + 2 * dark), bright + 2 * dark, RingDark);
        Raylib.DrawRectangleLinesEx(Grow(r, bright + dark), bright, RingBright);
    }

    private static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    private void DrawImage(in UiDrawItem item, int screenHeight)
    {
        var color = UiColors.ToRaylib(item.Color);
        // Returning here also spares an invisible sprite its upload.
        if (color.A == 0) return;
        Texture2D? texture = item.Sprite is { } sprite ? _sprites.Get(sprite) : null;
        var rect = item.RectFromTop(screenHeight);
        float texW = texture?.Width ?? 1, texH = texture?.Height ?? 1;

        if (item.PreserveAspect && texture is { } t && t.Height > 0 && rect.Height > 0)
            rect = FitAspect(rect, (float)t.Width / t.Height);

        if (item.ImageType == ImageType.Filled && item.FillMethod == FillMethod.Radial360)
        {
            if (item.Rotation == 0f) DrawRadial(in item, rect, texture, color);
            return;
        }

        // Source and destination shrink together for the linear fills.
        var source = new Rectangle(0, 0, texW, texH);
        var dest = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        if (item.ImageType == ImageType.Filled)
        {
            float f = Math.Clamp(item.FillAmount, 0f, 1f);
            if (f <= 0f) return;
            if (item.FillMethod == FillMethod.Horizontal)
            {
                bool fromRight = item.FillOrigin == 1;
                // Cutting source and destination by the same share crops the sprite instead of
                // squeezing it. With texW 100 and f 0.25 from the right, the source starts at 75
                // and is 25 wide.
                source = new Rectangle(fromRight ? texW * (1 - f) : 0, 0, texW * f, texH);
                dest = new Rectangle(fromRight ? rect.X + rect.Width * (1 - f) : rect.X, rect.Y, rect.Width * f, rect.Height);
            }
            else
            {
                bool fromTop = item.FillOrigin == 1;
                // Texture rows run downward, so a fill from the bottom skips the top 1 - f of both
                // rectangles.
                source = new Rectangle(0, fromTop ? 0 : texH * (1 - f), texW, texH * f);
                dest = new Rectangle(rect.X, fromTop ? rect.Y : rect.Y + rect.Height * (1 - f), rect.Width, rect.Height * f);
            }
        }

        var tex = texture ?? WhiteTexture();
        if (item.Rotation == 0f)
        {
            Raylib.DrawTexturePro(tex, source, dest, Vector2.Zero, 0f, color);
            return;
        }
        // Rotate about the pivot: raylib turns about an origin inside the destination, clockwise with Y down.
        var pivot = new Vector2(item.Pivot.X, screenHeight - item.Pivot.Y);
        // Raylib puts the origin point at dest's position, hence the move of dest to the pivot. A
        // dest at (80, 40) with its pivot at (100, 50) gets origin (20, 10).
        var origin = pivot - new Vector2(dest.X, dest.Y);
        dest.X = pivot.X;
        dest.Y = pivot.Y;
        Raylib.DrawTexturePro(tex, source, dest, origin, -item.Rotation, color);
    }

    private void DrawRadial(in UiDrawItem item, UiRect rectFromTop, Texture2D? texture, Color color)
    {
        // Work Y up (the fill's angles are the engine's), then flip each point for raylib.
        var min = new Vector2(rectFromTop.X, 0);
        var max = new Vector2(rectFromTop.XMax, rectFromTop.Height);
        int n = RadialFill.Outline(min, max, item.FillAmount, item.FillOrigin, item.FillClockwise, _rim);
        if (n < 2) return;
        var center = (min + max) * 0.5f;
        var tex = texture ?? WhiteTexture();
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Neighbouring rim points share a triangle with the centre, so n points give n - 1
        // triangles: a full fill has six points and five triangles.
        for (int i = 0; i + 1 < n; i++)
        {
            Vertex(center, min, max, rectFromTop.YMax);
            Vertex(_rim[i], min, max, rectFromTop.YMax);
            Vertex(_rim[i + 1], min, max, rectFromTop.YMax);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 p, Vector2 min, Vector2 max, float bottomFromTop)
    {
        // Coordinates are relative to the whole rectangle, so a partial fill reveals part of the
        // sprite without distorting it.
        var uv = (p - min) / (max - min);
        Rlgl.TexCoord2f(uv.X, 1f - uv.Y);
        Rlgl.Vertex2f(p.X, bottomFromTop - p.Y);
    }

    private void DrawText(in UiDrawItem item, int screenHeight, double time)
    {
        var rect = item.RectFromTop(screenHeight);
        var color = UiColors.ToRaylib(item.Color);
        var chars = item.Text.Span;
        bool bold = item.Font is { } font && font.Contains("bold", StringComparison.OrdinalIgnoreCase);
        int wrap = item.Wrap ? Math.Max(1, (int)MathF.Round(rect.Width)) : 0;
        // Digits and clock marks go glyph by glyph, so a label counting every frame makes no new texture.
        bool glyphs = GlyphRun.Suits(chars);
        string? text = glyphs ? null : StringOf(in item);
        int size;
        if (!item.BestFit) size = Math.Clamp((int)MathF.Round(item.FontSize), 1, TextStyle.MaxPixelSize);
        else
        {
            int width = (int)MathF.Round(rect.Width), height = (int)MathF.Round(rect.Height);
            int min = (int)MathF.Round(item.MinFontSize), max = (int)MathF.Round(item.MaxFontSize);
            size = glyphs ? _glyphs.BestFitSize(chars, bold, width, height, min, max) : _bestFit.SizeFor(text!, bold, width, height, min, max, item.Wrap);
        }

        float caretX = rect.X, caretY = rect.Y;
        if (chars.Length > 0 && color.A > 0)
        {
            if (glyphs) (caretX, caretY) = DrawGlyphs(chars, bold, size, wrap, rect, item.Alignment, color);
            else
            {
                var key = new TextTextureKey(text!, bold, size, TextPlacement.Horizontal(item.Alignment), wrap);
                var entry = _texts.Get(in key, _frame);
                var (x, y) = TextPlacement.TopLeft(rect, item.Alignment, entry.Width, entry.Height, entry.Padding);
                Raylib.DrawTextureV(entry.Texture, new Vector2(x, y), color);
                caretX = x + entry.Padding + entry.ContentWidth + 2;
                caretY = y + entry.Padding;
            }
        }
        if (item.Caret && (long)(time * 2) % 2 == 0)
        {
            var caretColor = UiColors.ToRaylib(item.Color with { W = 1f });
            Raylib.DrawRectangleRec(new Rectangle(caretX, caretY, Math.Max(2, size / 12), size * 1.2f), caretColor);
        }
    }

    // Each glyph's texture where the whole text's bitmap would have put it; returns where a caret would go.
    private (float X, float Y) DrawGlyphs(ReadOnlySpan<char> chars, bool bold, int size, int wrap, UiRect rect, TextAlignment alignment, Color color)
    {
        Span<float> advances = stackalloc float[GlyphRun.MaxLength];
        Span<float> left = stackalloc float[GlyphRun.MaxLength];
        int padding = 0, height = 1;
        for (int i = 0; i < chars.Length; i++)
        {
            var glyph = _glyphs.Get(chars[i], bold, size);
            advances[i] = glyph.Advance;
            padding = glyph.Padding;
            height = glyph.Height;
        }
        var (width, content) = GlyphRun.Lay(advances[..chars.Length], TextPlacement.Horizontal(alignment), wrap, padding, left);
        var (x, y) = TextPlacement.TopLeft(rect, alignment, width, height, padding);
        for (int i = 0; i < chars.Length; i++)
            Raylib.DrawTextureV(_glyphs.Get(chars[i], bold, size).Texture, new Vector2(x + left[i], y), color);
        return (x + padding + content + 2, y + padding);
    }

    // The label's string: its own when the characters are a whole string, else the label makes one (once a change).
    private static string StringOf(in UiDrawItem item)
    {
        if (MemoryMarshal.TryGetString(item.Text, out var whole, out int start, out int length) && start == 0 && length == whole.Length) return whole;
        return item.Graphic is Hitchyard.Engine.Text label ? label.Content : item.Text.ToString();
    }

    private static UiRect FitAspect(UiRect rect, float aspect)
    {
        float w = rect.Width, h = rect.Height;
        // A 200 by 100 rectangle with aspect 1 is too wide, so w becomes 100 and the result is
        // centred 50 pixels in.
        if (w / h > aspect) w = h * aspect;
        else h = w / aspect;
        return new UiRect(rect.X + (rect.Width - w) / 2f, rect.Y + (rect.Height - h) / 2f, w, h);
    }

    /// <summary>
    /// Only a handle to rlgl's built-in white texture, so it must not be unloaded; tinting it gives
    /// a plain coloured rectangle.
    /// </summary>
    private static Texture2D WhiteTexture() => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
}

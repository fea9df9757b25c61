using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Sprites;

/// <summary>
/// Interface pieces: button faces (normal and pressed), a panel background, slider parts, a progress
/// bar and a ring for radial fills. Drawn at the size they are shown, since images stretch sprites whole.
/// </summary>
public static class WidgetArt
{
    /// <summary>The face colours: the top of the gradient, its bottom and the lip under the button.</summary>
    public static (Color Top, Color Bottom, Color Lip) Colors(ButtonColor color) => color switch
    {
        ButtonColor.Green => (Hex(0x7C, 0xE0, 0x5A), Hex(0x34, 0xA8, 0x3A), Hex(0x1C, 0x6A, 0x22)),
        ButtonColor.Blue => (Hex(0x6C, 0xC0, 0xFF), Hex(0x2A, 0x74, 0xE0), Hex(0x16, 0x44, 0x9A)),
        ButtonColor.Orange => (Hex(0xFF, 0xC0, 0x4A), Hex(0xF5, 0x80, 0x1A), Hex(0xA8, 0x4A, 0x0C)),
        ButtonColor.Red => (Hex(0xFF, 0x7A, 0x6A), Hex(0xE0, 0x30, 0x30), Hex(0x92, 0x16, 0x1A)),
        ButtonColor.Yellow => (Hex(0xFF, 0xEA, 0x6A), Hex(0xF5, 0xC0, 0x1A), Hex(0xA8, 0x7C, 0x0A)),
        ButtonColor.Purple => (Hex(0xC0, 0x8A, 0xFF), Hex(0x84, 0x48, 0xE0), Hex(0x4E, 0x22, 0x96)),
        _ => (Hex(0xD4, 0xD8, 0xDE), Hex(0x94, 0x9A, 0xA4), Hex(0x5A, 0x60, 0x6A)),
    };

    /// <summary>
    /// A rounded button face with a glossy top and a darker lip below; pressed, the face sits down on
    /// the lip and darkens. Named "Button" + colour, with "Pressed" added for the pressed face.
    /// </summary>
    public static Sprite ButtonFace(ButtonColor color, bool pressed = false, int width = 256, int height = 96)
    {
        var c = new PixelCanvas(width, height, width);
        var (top, bottom, lip) = Colors(color);
        float w = width, h = height, r = h * 0.3f, lipDepth = h * 0.08f, border = MathF.Max(2f, h * 0.035f);
        float sink = pressed ? lipDepth : 0f;
        if (pressed) { top = Shade(top, 0.88f); bottom = Shade(bottom, 0.88f); }
        var outline = new RoundedRectShape(new(1f, 1f + sink), new(w - 1f, h - 1f), r);
        c.Fill(outline, Color.Black.WithAlpha(0.45f));
        c.Fill(new RoundedRectShape(new(1f + border, 1f + border + sink), new(w - 1f - border, h - 1f - border), r - border), lip);
        var face = new RoundedRectShape(new(1f + border, 1f + border + sink), new(w - 1f - border, h - 1f - border - lipDepth + sink), r - border);
        c.Fill(face, top, bottom);
        if (!pressed)
        {
            var gloss = new RoundedRectShape(new(r * 0.6f, border * 2.2f), new(w - r * 0.6f, h * 0.42f), h * 0.16f);
            c.Fill(gloss, Color.White.WithAlpha(0.32f), Color.White.WithAlpha(0.06f));
        }
        return c.ToSprite("Button" + color + (pressed ? "Pressed" : ""));
    }

    /// <summary>A dark blue rounded panel with a light edge and a brighter header band.</summary>
    public static Sprite Panel(int width = 256, int height = 256)
    {
        var c = new PixelCanvas(width, height, width);
        float w = width, h = height, r = MathF.Min(w, h) * 0.1f, edge = MathF.Max(2f, MathF.Min(w, h) * 0.016f);
        c.Fill(new RoundedRectShape(new(1f, 1f), new(w - 1f, h - 1f), r), SpriteColors.PanelEdge);
        var inside = new RoundedRectShape(new(1f + edge, 1f + edge), new(w - 1f - edge, h - 1f - edge), r - edge);
        c.Fill(inside, SpriteColors.PanelTop, SpriteColors.PanelBottom);
        c.Fill(inside.Within(new RoundedRectShape(new(0f, 0f), new(w, h * 0.16f), 0f)), Color.White.WithAlpha(0.08f));
        return c.ToSprite("Panel");
    }

    /// <summary>The empty groove of a slider.</summary>
    public static Sprite SliderTrack(int width = 256, int height = 24) => Bar("SliderTrack", width, height, SpriteColors.Track, SpriteColors.Track, Color.White.WithAlpha(0.35f));

    /// <summary>The filled part of a slider (shown through a horizontal fill).</summary>
    public static Sprite SliderFill(int width = 256, int height = 24) =>
        Bar("SliderFill", width, height, Hex(0x9A, 0xF0, 0x6A), Hex(0x3C, 0xB4, 0x3A), null);

    /// <summary>The slider's round handle.</summary>
    public static Sprite SliderHandle(int size = 64)
    {
        var c = new PixelCanvas(size, size, size);
        var middle = new Vector2(size * 0.5f);
        float r = size * 0.42f;
        c.Fill(new CircleShape(middle + new Vector2(0f, size * 0.04f), r), Color.Black.WithAlpha(0.35f), MathF.Max(2f, size * 0.06f));
        c.Fill(new CircleShape(middle, r), Color.White, SpriteColors.GreyLight);
        c.Fill(new RingShape(middle, r, MathF.Max(1.5f, size * 0.04f)), SpriteColors.GreyEdge);
        c.Fill(new CircleShape(middle, r * 0.35f), SpriteColors.Grey);
        return c.ToSprite("SliderHandle");
    }

    /// <summary>The frame and groove of a progress bar.</summary>
    public static Sprite ProgressBack(int width = 256, int height = 32) => Bar("ProgressBack", width, height, SpriteColors.Track, SpriteColors.Track, Color.White.WithAlpha(0.8f));

    /// <summary>The glowing fill of a progress bar.</summary>
    public static Sprite ProgressFill(int width = 256, int height = 32) =>
        Bar("ProgressFill", width, height, SpriteColors.GoldLight, SpriteColors.GoldDeep, null);

    /// <summary>A white ring for radial fills (timers, loading); <paramref name="thickness"/> is a fraction of the size.</summary>
    public static Sprite RadialRing(int size = 128, float thickness = 0.14f)
    {
        var c = new PixelCanvas(size, size, size);
        float t = size * thickness;
        c.Fill(new RingShape(new(size * 0.5f), size * 0.5f - t * 0.5f - 1f, t), Color.White);
        return c.ToSprite("RadialRing");
    }

    private static Sprite Bar(string name, int width, int height, Color top, Color bottom, Color? rim)
    {
        var c = new PixelCanvas(width, height, width);
        float w = width, h = height, r = h * 0.5f, edge = MathF.Max(1.5f, h * 0.1f);
        var bar = new RoundedRectShape(new(0.5f, 0.5f), new(w - 0.5f, h - 0.5f), r);
        if (rim is { } rimColor)
        {
            c.Fill(bar.Grown(-edge), top, bottom);
            c.Fill(bar.Grown(-edge * 0.5f).Outline(edge), rimColor);
        }
        else
        {
            c.Fill(bar, top, bottom);
            c.Fill(new RoundedRectShape(new(r * 0.5f, h * 0.12f), new(w - r * 0.5f, h * 0.42f), h * 0.15f), Color.White.WithAlpha(0.35f));
        }
        return c.ToSprite(name);
    }

    private static Color Hex(byte r, byte g, byte b) => Color.FromBytes(r, g, b);

    private static Color Shade(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}

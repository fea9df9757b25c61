using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Sprites;

/// <summary>
/// A small anti-aliased rasterizer for sprites drawn in code. Shapes are given in drawing units (a
/// sprite of any pixel size is drawn on the same grid), y grows downwards, and every fill is
/// blended over what is already there. <see cref="ToSprite"/> turns the picture into a sprite.
/// </summary>
public sealed class PixelCanvas
{
    private readonly float[] _premultiplied; // R, G, B, A a pixel, colour already times alpha

    /// <summary>A clear canvas; <paramref name="unitsAcross"/> drawing units span its width.</summary>
    public PixelCanvas(int width, int height, float unitsAcross = 100f)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"A canvas needs a positive size, not {width} x {height}.");
        Width = width;
        Height = height;
        Scale = width / unitsAcross;
        _premultiplied = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels per drawing unit.</summary>
    public float Scale { get; }

    /// <summary>The drawing-unit size of the canvas.</summary>
    public Vector2 Units => new(Width / Scale, Height / Scale);

    /// <summary>Fills a shape with one colour; <paramref name="softness"/> widens the edge (in pixels) for glows and shadows.</summary>
    public PixelCanvas Fill(IShape shape, Color color, float softness = 1f) => Fill(shape, color, color, softness);

    /// <summary>Fills a shape with a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/> of its box.</summary>
    public PixelCanvas Fill(IShape shape, Color top, Color bottom, float softness = 1f)
    {
        softness = MathF.Max(softness, 0.5f);
        var box = shape.Box.Grow(softness / Scale + 1f / Scale);
        int x0 = Math.Max(0, (int)MathF.Floor(box.Min.X * Scale)), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(box.Max.X * Scale));
        int y0 = Math.Max(0, (int)MathF.Floor(box.Min.Y * Scale)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(box.Max.Y * Scale));
        float span = MathF.Max(shape.Box.Max.Y - shape.Box.Min.Y, 1e-4f);
        for (int y = y0; y <= y1; y++)
        {
            float uy = (y + 0.5f) / Scale;
            var color = Color.Lerp(top, bottom, (uy - shape.Box.Min.Y) / span);
            for (int x = x0; x <= x1; x++)
            {
                float distance = shape.Distance(new Vector2((x + 0.5f) / Scale, uy)) * Scale;
                float coverage = Math.Clamp(0.5f - distance / softness, 0f, 1f);
                if (coverage > 0f) Blend(x, y, color, coverage);
            }
        }
        return this;
    }

    /// <summary>Fills a shape and a soft dark copy of it a little below, so a glyph reads on any background.</summary>
    public PixelCanvas FillWithShadow(IShape shape, Color color, float drop = 2.5f, float shadowAlpha = 0.35f)
    {
        Fill(shape.Moved(0f, drop), Color.Black.WithAlpha(shadowAlpha), MathF.Max(2f, Scale * 3f));
        return Fill(shape, color);
    }

    /// <summary>The colour of a pixel (x right, y down), with straight alpha.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        float a = _premultiplied[i + 3];
        return a <= 0f ? Color.Clear : new Color(_premultiplied[i] / a, _premultiplied[i + 1] / a, _premultiplied[i + 2] / a, a);
    }

    /// <summary>The picture as a sprite: straight-alpha RGBA, bottom row first as sprites expect.</summary>
    public Sprite ToSprite(string name)
    {
        var pixels = new byte[Width * Height * 4];
        for (int y = 0; y < Height; y++)
        {
            int row = (Height - 1 - y) * Width * 4;
            for (int x = 0; x < Width; x++)
            {
                var c = GetPixel(x, y);
                int o = row + x * 4;
                pixels[o] = Color.ToByte(c.R);
                pixels[o + 1] = Color.ToByte(c.G);
                pixels[o + 2] = Color.ToByte(c.B);
                pixels[o + 3] = Color.ToByte(c.A);
            }
        }
        return new Sprite(name, Width, Height, pixels);
    }

    private void Blend(int x, int y, Color color, float coverage)
    {
        int i = (y * Width + x) * 4;
        float a = Math.Clamp(color.A, 0f, 1f) * coverage;
        float keep = 1f - a;
        _premultiplied[i] = color.R * a + _premultiplied[i] * keep;
        _premultiplied[i + 1] = color.G * a + _premultiplied[i + 1] * keep;
        _premultiplied[i + 2] = color.B * a + _premultiplied[i + 2] * keep;
        _premultiplied[i + 3] = a + _premultiplied[i + 3] * keep;
    }
}

using SkiaSharp;

namespace Hitchyard.Desktop.Tests.Support;

/// <summary>Small measurements on decoded screenshots.</summary>
public static class Pixels
{
    /// <summary>The mean colour of a square around a point.</summary>
    public static (double R, double G, double B) Mean(SKBitmap image, int x, int y, int radius = 3)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int yy = Math.Max(0, y - radius); yy <= Math.Min(image.Height - 1, y + radius); yy++)
            for (int xx = Math.Max(0, x - radius); xx <= Math.Min(image.Width - 1, x + radius); xx++)
            {
                var c = image.GetPixel(xx, yy);
                r += c.Red; g += c.Green; b += c.Blue;
                n++;
            }
        return (r / n, g / n, b / n);
    }

    /// <summary>Perceived brightness of a colour, 0..255.</summary>
    public static double Luma((double R, double G, double B) c) => 0.2126 * c.R + 0.7152 * c.G + 0.0722 * c.B;

    /// <summary>How many pixels of a rectangle are much brighter than the rectangle's darkest tenth (text on a dark panel).</summary>
    public static int BrightPixels(SKBitmap image, SKRectI rect, int margin = 90)
    {
        var lumas = new List<double>();
        for (int y = rect.Top; y < rect.Bottom; y++)
            for (int x = rect.Left; x < rect.Right; x++)
            {
                var c = image.GetPixel(x, y);
                lumas.Add(0.2126 * c.Red + 0.7152 * c.Green + 0.0722 * c.Blue);
            }
        lumas.Sort();
        double background = lumas[lumas.Count / 10];
        return lumas.Count(l => l > background + margin);
    }

    /// <summary>The number of distinct colours (quantised to 5 bits a channel).</summary>
    public static int DistinctColors(SKBitmap image)
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < image.Height; y += 2)
            for (int x = 0; x < image.Width; x += 2)
            {
                var c = image.GetPixel(x, y);
                seen.Add((c.Red >> 3) << 10 | (c.Green >> 3) << 5 | (c.Blue >> 3));
            }
        return seen.Count;
    }
}

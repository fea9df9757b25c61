using System.Numerics;
using Raylib_cs;

namespace Hitchyard.Desktop.Ui;

/// <summary>The activity indicator: a ring of dots turning in the lower-right corner, over everything else.</summary>
public static class SpinnerOverlay
{
    private const int Dots = 10;

    /// <summary>Draws the spinner for the time <paramref name="seconds"/> in a window of the given size.</summary>
    public static void Draw(double seconds, int width, int height)
    {
        float scale = height / 1080f;
        float radius = 34f * scale;
        var center = new Vector2(width - 80f * scale, height - 80f * scale);
        int lead = (int)(seconds * 12.0) % Dots;
        for (int i = 0; i < Dots; i++)
        {
            float angle = i * MathF.Tau / Dots;
            var p = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            int age = (lead - i + Dots) % Dots;
            byte alpha = (byte)(255 - age * 200 / Dots);
            Raylib.DrawCircleV(p, 6f * scale + 1f, new Color((byte)255, (byte)255, (byte)255, alpha));
        }
    }
}

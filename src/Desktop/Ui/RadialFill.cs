using System.Numerics;

namespace Hitchyard.Desktop.Ui;

/// <summary>
/// The outline of a radial fill: a sweep around the rectangle's centre from a start side, clipped to
/// the rectangle. Corners inside the sweep are added so the edges stay straight.
/// </summary>
public static class RadialFill
{
    /// <summary>
    /// Writes the fan's rim points (Y up, the rectangle from <paramref name="min"/> to <paramref name="max"/>)
    /// into <paramref name="rim"/> and returns how many; the fan's centre is the rectangle's centre.
    /// Origin: 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public static int Outline(Vector2 min, Vector2 max, float amount, int origin, bool clockwise, Span<Vector2> rim)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || rim.Length < 6) return 0;
        var center = (min + max) * 0.5f;
        float start = origin switch { 1 => 0f, 2 => MathF.PI / 2f, 3 => MathF.PI, _ => -MathF.PI / 2f };
        float sweep = amount * MathF.Tau * (clockwise ? -1f : 1f);

        int n = 0;
        rim[n++] = Edge(center, max - center, start);
        // Corners in sweep order, each at its angle from the start.
        Span<float> corners = stackalloc float[4];
        var half = max - center;
        corners[0] = MathF.Atan2(half.Y, half.X);
        corners[1] = MathF.Atan2(half.Y, -half.X);
        corners[2] = MathF.Atan2(-half.Y, -half.X);
        corners[3] = MathF.Atan2(-half.Y, half.X);
        Span<float> along = stackalloc float[4];
        for (int i = 0; i < 4; i++)
        {
            float d = (corners[i] - start) * (clockwise ? -1f : 1f);
            d %= MathF.Tau;
            if (d < 0) d += MathF.Tau;
            along[i] = d;
        }
        along.Sort();
        float total = MathF.Abs(sweep);
        foreach (float d in along)
            if (d > 1e-5f && d < total - 1e-5f && n < rim.Length - 1)
                rim[n++] = Edge(center, half, start + d * (clockwise ? -1f : 1f));
        rim[n++] = Edge(center, half, start + sweep);
        return n;
    }

    // Where the ray from the centre at an angle leaves the rectangle.
    private static Vector2 Edge(Vector2 center, Vector2 half, float angle)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float tx = MathF.Abs(dir.X) > 1e-6f ? half.X / MathF.Abs(dir.X) : float.MaxValue;
        float ty = MathF.Abs(dir.Y) > 1e-6f ? half.Y / MathF.Abs(dir.Y) : float.MaxValue;
        return center + dir * MathF.Min(tx, ty);
    }
}

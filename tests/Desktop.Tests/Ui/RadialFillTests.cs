/*
 * Compares the outline that RadialFill.Outline writes for a partly filled rectangle with an
 * independent count of sample points. The test treats the outline as a fan of triangles around the
 * centre and adds up their areas, while SampledArea lays a grid over the same rectangle and counts
 * the points whose angle falls inside the sweep. Both use the 100 x 50 rectangle held in Min and
 * Max.
 */
using System.Numerics;
using Hitchyard.Desktop.Ui;

namespace Hitchyard.Desktop.Tests.Ui;

public sealed class RadialFillTests
{
    private static readonly Vector2 Min = new(10, 20), Max = new(110, 70); // 100 x 50

    [Theory]
    [InlineData(0.25f, 0, true)]
    [InlineData(0.5f, 1, false)]
    [InlineData(0.6f, 2, true)]
    [InlineData(0.9f, 3, false)]
    [InlineData(1f, 0, true)]
    [InlineData(0.1f, 1, true)]
    public void The_filled_area_is_the_fill_amount_of_the_rectangle_for_any_start_and_direction(float amount, int origin, bool clockwise)
    {
        // On a rectangle that is not square the area is not proportional to the angle, so compare with sampling.
        var rim = new Vector2[8];
        int n = RadialFill.Outline(Min, Max, amount, origin, clockwise, rim);
        var center = (Min + Max) / 2;
        double fan = 0;
        // Neighbouring rim points and the centre form one triangle, so n points give n - 1 of
        // them. The absolute value makes both sweep directions count as positive area.
        for (int i = 0; i + 1 < n; i++) fan += Math.Abs(Cross(rim[i] - center, rim[i + 1] - center)) / 2;
        Assert.Equal(SampledArea(amount, origin, clockwise), fan, tolerance: 25.0); // 0.5 % of the rectangle
        foreach (var p in rim[..n]) Assert.True(OnEdge(p), $"{p} is not on the rectangle's edge");
    }

    [Fact]
    public void The_sweep_starts_on_the_chosen_side()
    {
        var rim = new Vector2[8];
        RadialFill.Outline(Min, Max, 0.3f, 0, true, rim);
        Assert.True(Vector2.Distance(new Vector2(60, 20), rim[0]) < 1e-3, $"{rim[0]}"); // bottom centre
        RadialFill.Outline(Min, Max, 0.3f, 3, true, rim);
        Assert.True(Vector2.Distance(new Vector2(10, 45), rim[0]) < 1e-3, $"{rim[0]}"); // left centre
        // A fill of zero yields no points at all, not a degenerate outline.
        Assert.Equal(0, RadialFill.Outline(Min, Max, 0f, 0, true, rim));
    }

    private static double Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool OnEdge(Vector2 p) =>
        (Math.Abs(p.X - Min.X) < 1e-3 || Math.Abs(p.X - Max.X) < 1e-3 || Math.Abs(p.Y - Min.Y) < 1e-3 || Math.Abs(p.Y - Max.Y) < 1e-3)
        && p.X >= Min.X - 1e-3 && p.X <= Max.X + 1e-3 && p.Y >= Min.Y - 1e-3 && p.Y <= Max.Y + 1e-3;

    // The area of the points whose angle from the centre lies within the sweep.
    private static double SampledArea(float amount, int origin, bool clockwise)
    {
        // Start angles in Atan2 terms: origin 0 is the side at Min.Y, 1 at Max.X, 2 at Max.Y and 3
        // at Min.X.
        double start = origin switch { 1 => 0, 2 => Math.PI / 2, 3 => Math.PI, _ => -Math.PI / 2 };
        var center = (Min + Max) / 2;
        int inside = 0, steps = 400;
        for (int i = 0; i < steps; i++)
            for (int j = 0; j < steps; j++)
            {
                // The half step puts each sample in the middle of its cell; the first x is 10 +
                // 0.5 * 100 / 400 = 10.125.
                double x = Min.X + (i + 0.5) * (Max.X - Min.X) / steps, y = Min.Y + (j + 0.5) * (Max.Y - Min.Y) / steps;
                double a = Math.Atan2(y - center.Y, x - center.X) - start;
                if (clockwise) a = -a;
                // The remainder keeps the sign of its left operand, so a negative angle is moved
                // up by a full turn: -90 degrees becomes 270.
                a %= 2 * Math.PI;
                if (a < 0) a += 2 * Math.PI;
                // The amount is a share of the full turn, so 0.25 accepts angles up to 90 degrees.
                if (a <= amount * 2 * Math.PI) inside++;
            }
        return inside * (Max.X - Min.X) * (Max.Y - Min.Y) / (steps * (double)steps);
    }
}

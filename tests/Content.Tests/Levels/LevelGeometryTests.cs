using System.Numerics;
using Hitchyard.Content.Levels;

namespace Hitchyard.Content.Tests.Levels;

public class LevelGeometryTests
{
    [Theory]
    [InlineData(0f, 1.6f, 0f, false)]   // side by side, 0.1 m apart
    [InlineData(0f, 1.4f, 0f, true)]    // side by side, overlapping by 0.1 m
    [InlineData(0f, 2.6f, 0f, false)]   // further off ...
    [InlineData(45f, 2.6f, 0f, true)]   // ... where a turned box still reaches across with a corner
    [InlineData(90f, 0f, 2.6f, false)]  // a crossing box just past the end
    [InlineData(90f, 0f, 2.4f, true)]   // a crossing box over the end
    public void Rectangles_overlap_only_where_they_share_area(float heading, float x, float z, bool overlaps)
    {
        var a = FlatRect.FromSize(Vector2.Zero, 2f, 4f, 0f);
        var b = FlatRect.FromSize(new Vector2(x, z), 1f, 4f, heading);

        Assert.Equal(overlaps, a.Overlaps(b));
        Assert.Equal(overlaps, b.Overlaps(a));
    }

    [Fact]
    public void A_towed_trailer_cuts_inside_a_turn_and_lines_up_again_on_the_straight()
    {
        // North 10 m, a right quarter turn of radius 10, then 20 m east.
        var path = new List<SolutionPointData> { Point(0, 0), Point(0, 10) };
        for (int i = 1; i <= 12; i++)
        {
            float a = i / 12f * MathF.PI / 2f;
            path.Add(Point(10f - 10f * MathF.Cos(a), 10f + 10f * MathF.Sin(a)));
        }
        path.Add(Point(30, 20));
        var trailer = VehicleFootprints.Trailers[2];

        var poses = new PathSweep(path).Run(trailer, 0f);

        // The car's centre runs on the 10 m circle; the trailer off-tracks towards the turn's centre.
        var turnCentre = new Vector2(10f, 10f);
        float innermost = poses.Where(p => p.Segment >= 2).Min(p => Vector2.Distance(p.Trailer!.Value.Center, turnCentre));
        Assert.InRange(innermost, 9f, 9.7f);
        var end = poses[^1];
        Assert.Equal(90f, end.TrailerHeading, 1f);
        Assert.Equal(20f, end.Trailer!.Value.Center.Y, 0.1f);
    }

    private static SolutionPointData Point(float x, float z) => new() { Position = new GroundPoint(x, z), Speed = 8f };
}

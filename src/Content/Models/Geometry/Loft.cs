using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Models;

/// <summary>
/// Closed hulls swept through cross-sections along Z: car bodies, cabins, roofs, jersey walls.
/// The faces between stations are flat-shaded quads; equal Z values make a vertical step.
/// </summary>
public static class Loft
{
    /// <summary>
    /// Adds a closed hull through the stations (in increasing Z, all with the same number of outline
    /// points). Counter-clockwise outlines make each quad's own normal point out; clockwise ones are
    /// walked backwards so the hull still faces outwards.
    /// </summary>
    public static MeshBuilder AddLoft(this MeshBuilder builder, ReadOnlySpan<LoftStation> stations)
    {
        if (stations.Length < 2) throw new ArgumentException("A loft needs at least two stations.", nameof(stations));
        int sides = stations[0].Section.Length;
        foreach (var s in stations)
            if (s.Section.Length != sides) throw new ArgumentException("Every loft station needs the same number of outline points.", nameof(stations));
        if (SignedArea(stations[0].Section) < 0f)
        {
            var turned = new LoftStation[stations.Length];
            for (int i = 0; i < turned.Length; i++) turned[i] = stations[i] with { Section = stations[i].Section.Reverse().ToArray() };
            stations = turned;
        }

        Span<Vector3> quad = stackalloc Vector3[4];
        for (int i = 0; i + 1 < stations.Length; i++)
        {
            var near = stations[i];
            var far = stations[i + 1];
            for (int k = 0; k < sides; k++)
            {
                int next = (k + 1) % sides;
                quad[0] = Point(near, k);
                quad[1] = Point(near, next);
                quad[2] = Point(far, next);
                quad[3] = Point(far, k);
                var normal = Newell(quad);
                if (normal.LengthSquared() > 1e-12f) builder.AddFlatPolygon(quad, normal);
            }
        }
        AddCap(builder, stations[0], -Vector3.UnitZ);
        AddCap(builder, stations[^1], Vector3.UnitZ);
        return builder;
    }

    /// <summary>
    /// An eight-point outline: a box from <paramref name="bottom"/> to <paramref name="top"/> whose
    /// half-width may narrow towards the top, with its top and bottom edges cut at 45 degrees.
    /// </summary>
    public static Vector2[] ChamferedSection(float bottom, float top, float halfBottom, float halfTop, float chamferTop, float chamferBottom = 0f)
    {
        float height = MathF.Max(top - bottom, 1e-4f);
        chamferTop = Math.Clamp(chamferTop, 0f, MathF.Min(height * 0.45f, halfTop * 0.45f));
        chamferBottom = Math.Clamp(chamferBottom, 0f, MathF.Min(height * 0.45f, halfBottom * 0.45f));
        return
        [
            new(-halfBottom + chamferBottom, bottom),
            new(halfBottom - chamferBottom, bottom),
            new(halfBottom, bottom + chamferBottom),
            new(halfTop, top - chamferTop),
            new(halfTop - chamferTop, top),
            new(-halfTop + chamferTop, top),
            new(-halfTop, top - chamferTop),
            new(-halfBottom, bottom + chamferBottom),
        ];
    }

    private static void AddCap(MeshBuilder builder, LoftStation station, Vector3 outward)
    {
        Span<Vector3> cap = stackalloc Vector3[station.Section.Length];
        for (int k = 0; k < cap.Length; k++) cap[k] = Point(station, k);
        builder.AddFlatPolygon(cap, outward);
    }

    /// <summary>Twice the area of an outline, positive when it winds counter-clockwise.</summary>
    private static float SignedArea(Vector2[] outline)
    {
        float area = 0f;
        for (int i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area;
    }

    private static Vector3 Point(LoftStation station, int k) => new(station.Section[k].X, station.Section[k].Y, station.Z);

    /// <summary>The normal of a polygon that may be slightly warped, scaled by its area (Newell's method).</summary>
    private static Vector3 Newell(ReadOnlySpan<Vector3> polygon)
    {
        var n = Vector3.Zero;
        for (int i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            n.X += (a.Y - b.Y) * (a.Z + b.Z);
            n.Y += (a.Z - b.Z) * (a.X + b.X);
            n.Z += (a.X - b.X) * (a.Y + b.Y);
        }
        return n;
    }
}

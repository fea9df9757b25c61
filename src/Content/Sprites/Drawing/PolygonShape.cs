/*
 * Holds a closed polygon and measures signed distance to it, with factories that compute the
 * corners of stars and regular polygons. The constructor copies the points and fixes the box once.
 */
using System.Numerics;

namespace Hitchyard.Content.Sprites;

/// <summary>A filled polygon, convex or not, in either winding (the inside is found by crossings).</summary>
public sealed class PolygonShape : IShape
{
    private readonly Vector2[] _points;

    public PolygonShape(params Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        // The copy keeps later changes to the caller's array from putting the points out of step
        // with Box.
        _points = (Vector2[])points.Clone();
        Box = ShapeBox.Around(_points);
    }

    public ShapeBox Box { get; }

    public float Distance(Vector2 p)
    {
        var v = _points;
        float best = Vector2.DistanceSquared(p, v[0]);
        float sign = 1f;
        // Walks the edges from v[i] to the previous corner v[j], starting with the one that closes
        // the polygon.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            // The clamp keeps the nearest point on the edge itself. Neighbouring corners must
            // differ, since the edge's squared length is the divisor.
            var closest = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            best = MathF.Min(best, closest.LengthSquared());
            bool above = p.Y >= v[i].Y, below = p.Y < v[j].Y, left = e.X * w.Y > e.Y * w.X;
            // Each edge crossed by a horizontal line from p flips the sign; an odd count means
            // inside.
            if ((above && below && left) || (!above && !below && !left)) sign = -sign;
        }
        return sign * MathF.Sqrt(best);
    }

    /// <summary>A regular star with the given number of points, the first pointing straight up.</summary>
    public static PolygonShape Star(Vector2 center, float outer, float inner, int points = 5)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            // Corners alternate outer and inner; five points give ten corners, 36 degrees apart.
            float a = MathF.PI * i / points - MathF.PI * 0.5f;
            float r = i % 2 == 0 ? outer : inner;
            corners[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return new PolygonShape(corners);
    }

    /// <summary>A regular polygon, one corner straight up.</summary>
    public static PolygonShape Regular(Vector2 center, float radius, int sides, float turnDegrees = 0f)
    {
        var corners = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = MathF.Tau * i / sides - MathF.PI * 0.5f + turnDegrees * MathF.PI / 180f;
            corners[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return new PolygonShape(corners);
    }
}

using System.Numerics;

namespace Hitchyard.Content.Sprites;

/// <summary>A stroke from one point to another with round ends (a capsule).</summary>
public sealed record SegmentShape(Vector2 From, Vector2 To, float Thickness) : IShape
{
    public float Distance(Vector2 point)
    {
        var e = To - From;
        float t = e.LengthSquared() > 1e-12f ? Math.Clamp(Vector2.Dot(point - From, e) / e.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(point, From + e * t) - Thickness * 0.5f;
    }

    public ShapeBox Box => new ShapeBox(Vector2.Min(From, To), Vector2.Max(From, To)).Grow(Thickness * 0.5f);
}

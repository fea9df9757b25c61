using System.Numerics;

namespace Hitchyard.Content.Sprites;

/// <summary>A rectangle between two corners with rounded corners of the given radius.</summary>
public sealed record RoundedRectShape(Vector2 Min, Vector2 Max, float Radius) : IShape
{
    public float Distance(Vector2 point)
    {
        var center = (Min + Max) * 0.5f;
        var half = (Max - Min) * 0.5f;
        float r = MathF.Min(Radius, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(point - center) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    public ShapeBox Box => new(Min, Max);
}

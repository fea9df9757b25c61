using System.Numerics;

namespace Hitchyard.Content.Sprites;

/// <summary>
/// A stroke along part of a circle with round ends. Angles are in degrees, 0 pointing right and
/// growing clockwise on screen (y grows downwards).
/// </summary>
public sealed record ArcShape(Vector2 Center, float Radius, float Thickness, float StartDegrees, float SweepDegrees) : IShape
{
    public float Distance(Vector2 point)
    {
        var d = point - Center;
        float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        float from = MathF.Min(StartDegrees, StartDegrees + SweepDegrees);
        float along = ((angle - from) % 360f + 360f) % 360f;
        if (along <= MathF.Abs(SweepDegrees)) return MathF.Abs(d.Length() - Radius) - Thickness * 0.5f;
        return MathF.Min(Vector2.Distance(point, End(StartDegrees)), Vector2.Distance(point, End(StartDegrees + SweepDegrees))) - Thickness * 0.5f;
    }

    /// <summary>The point on the circle at an angle.</summary>
    public Vector2 End(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return Center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * Radius;
    }

    public ShapeBox Box => new ShapeBox(Center - new Vector2(Radius), Center + new Vector2(Radius)).Grow(Thickness * 0.5f);
}

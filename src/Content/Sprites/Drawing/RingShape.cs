using System.Numerics;

namespace Hitchyard.Content.Sprites;

/// <summary>A ring: the band of the given thickness centred on a circle.</summary>
public sealed record RingShape(Vector2 Center, float Radius, float Thickness) : IShape
{
    public float Distance(Vector2 point) => MathF.Abs(Vector2.Distance(point, Center) - Radius) - Thickness * 0.5f;

    public ShapeBox Box => new ShapeBox(Center - new Vector2(Radius), Center + new Vector2(Radius)).Grow(Thickness * 0.5f);
}

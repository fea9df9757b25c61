/*
 * Gives a circle's signed distance, from -Radius at the centre through 0 on the edge, and its
 * bounding box.
 */
using System.Numerics;

namespace Hitchyard.Content.Sprites;

/// <summary>A filled circle.</summary>
public sealed record CircleShape(Vector2 Center, float Radius) : IShape
{
    public float Distance(Vector2 point) => Vector2.Distance(point, Center) - Radius;

    public ShapeBox Box => new(Center - new Vector2(Radius), Center + new Vector2(Radius));
}

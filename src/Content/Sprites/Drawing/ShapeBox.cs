using System.Numerics;

namespace Hitchyard.Content.Sprites;

/// <summary>An axis-aligned box in drawing units (y grows downwards), for limiting where a shape is drawn.</summary>
public readonly record struct ShapeBox(Vector2 Min, Vector2 Max)
{
    /// <summary>The box grown by a margin on every side.</summary>
    public ShapeBox Grow(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The smallest box holding both.</summary>
    public ShapeBox Union(ShapeBox other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The box around some points.</summary>
    public static ShapeBox Around(ReadOnlySpan<Vector2> points)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new ShapeBox(min, max);
    }
}

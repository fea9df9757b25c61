using System.Numerics;

namespace Hitchyard.Content.Sprites;

/// <summary>Short ways to combine and adjust shapes.</summary>
public static class ShapeExtensions
{
    public static IShape Union(this IShape a, IShape b) => new CombinedShape(a, b, ShapeOperation.Union);

    public static IShape Minus(this IShape a, IShape b) => new CombinedShape(a, b, ShapeOperation.Subtract);

    public static IShape Within(this IShape a, IShape b) => new CombinedShape(a, b, ShapeOperation.Intersect);

    /// <summary>The shape grown by an amount, corners rounded (negative shrinks it).</summary>
    public static IShape Grown(this IShape shape, float amount) => new AdjustedShape(shape, Grow: amount);

    /// <summary>The band of the given width centred on the shape's edge.</summary>
    public static IShape Outline(this IShape shape, float width) => new AdjustedShape(shape, OutlineWidth: width);

    public static IShape Moved(this IShape shape, float dx, float dy) => new AdjustedShape(shape, Offset: new Vector2(dx, dy));

    /// <summary>The shape turned clockwise (on screen) about a pivot.</summary>
    public static IShape Turned(this IShape shape, float degrees, Vector2 pivot) => new AdjustedShape(shape, TurnDegrees: degrees, Pivot: pivot);

    /// <summary>Many shapes joined into one.</summary>
    public static IShape UnionAll(params IShape[] shapes)
    {
        if (shapes.Length == 0) throw new ArgumentException("Nothing to join.", nameof(shapes));
        var result = shapes[0];
        for (int i = 1; i < shapes.Length; i++) result = result.Union(shapes[i]);
        return result;
    }
}

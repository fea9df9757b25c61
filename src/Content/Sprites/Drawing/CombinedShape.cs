/*
 * Merges the signed distances of two shapes into one, so combinations can be nested.
 */
using System.Numerics;

namespace Hitchyard.Content.Sprites;

/// <summary>Two shapes joined, one cut from another, or their overlap.</summary>
public sealed record CombinedShape(IShape A, IShape B, ShapeOperation Operation) : IShape
{
    public float Distance(Vector2 point) => Operation switch
    {
        ShapeOperation.Union => MathF.Min(A.Distance(point), B.Distance(point)),
        ShapeOperation.Subtract => MathF.Max(A.Distance(point), -B.Distance(point)),
        _ => MathF.Max(A.Distance(point), B.Distance(point)),
    };

    /// <summary>
    /// A cut or an overlap never reaches outside A, so A's box is enough.
    /// </summary>
    public ShapeBox Box => Operation == ShapeOperation.Union ? A.Box.Union(B.Box) : A.Box;
}

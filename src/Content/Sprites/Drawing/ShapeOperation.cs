namespace Hitchyard.Content.Sprites;

/// <summary>How a <see cref="CombinedShape"/> joins its two shapes.</summary>
public enum ShapeOperation
{
    Union,
    Subtract,
    Intersect,
}

using System.Numerics;

namespace Hitchyard.Content.Sprites;

/// <summary>
/// A 2-D shape given by its signed distance: negative inside, positive outside, in drawing units.
/// The canvas turns the distance into smooth, anti-aliased coverage.
/// </summary>
public interface IShape
{
    /// <summary>The signed distance from a point to the shape's edge.</summary>
    float Distance(Vector2 point);

    /// <summary>A box that holds the whole shape.</summary>
    ShapeBox Box { get; }
}

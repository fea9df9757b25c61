using System.Numerics;

namespace Hitchyard.Content.Levels;

/// <summary>
/// A rectangle on the ground (x, z): a centre, half its width across and half its length along a
/// heading. Footprints of obstacles, vehicles, slots and zones are all of this shape.
/// </summary>
public readonly record struct FlatRect(Vector2 Center, float HalfWidth, float HalfLength, float Heading)
{
    /// <summary>A rectangle from a centre, a full width and length, and a heading.</summary>
    public static FlatRect FromSize(Vector2 center, float width, float length, float heading) => new(center, width * 0.5f, length * 0.5f, heading);

    /// <summary>The unit direction the length runs along.</summary>
    public Vector2 Forward => Headings.Forward(Heading);

    /// <summary>The unit direction across.</summary>
    public Vector2 Right => Headings.Right(Heading);

    /// <summary>The same rectangle grown by a margin on every side (shrunk for a negative one).</summary>
    public FlatRect Inflate(float margin) => this with { HalfWidth = MathF.Max(0f, HalfWidth + margin), HalfLength = MathF.Max(0f, HalfLength + margin) };

    /// <summary>A point given across and along the rectangle, relative to its centre, in ground space.</summary>
    public Vector2 PointAt(float across, float along) => Center + Right * across + Forward * along;

    /// <summary>The four corners, going round.</summary>
    public Vector2[] Corners() =>
    [
        PointAt(-HalfWidth, -HalfLength), PointAt(HalfWidth, -HalfLength),
        PointAt(HalfWidth, HalfLength), PointAt(-HalfWidth, HalfLength),
    ];

    /// <summary>True when the point lies inside or on the edge (within a tolerance).</summary>
    public bool Contains(Vector2 point, float tolerance = 1e-3f)
    {
        var d = point - Center;
        return MathF.Abs(Vector2.Dot(d, Right)) <= HalfWidth + tolerance && MathF.Abs(Vector2.Dot(d, Forward)) <= HalfLength + tolerance;
    }

    /// <summary>True when the other rectangle lies wholly inside this one (within a tolerance).</summary>
    public bool Contains(FlatRect other, float tolerance = 1e-3f)
    {
        foreach (var corner in other.Corners())
            if (!Contains(corner, tolerance)) return false;
        return true;
    }

    /// <summary>True when the rectangles share some area (touching edges do not count).</summary>
    public bool Overlaps(FlatRect other)
    {
        // Separating axes: the two axes of each rectangle.
        Span<Vector2> axes = [Right, Forward, other.Right, other.Forward];
        var delta = other.Center - Center;
        foreach (var axis in axes)
        {
            float reach = Reach(axis) + other.Reach(axis);
            if (MathF.Abs(Vector2.Dot(delta, axis)) >= reach - 1e-4f) return false;
        }
        return true;
    }

    /// <summary>Half the rectangle's extent along a unit axis.</summary>
    private float Reach(Vector2 axis) => HalfWidth * MathF.Abs(Vector2.Dot(Right, axis)) + HalfLength * MathF.Abs(Vector2.Dot(Forward, axis));
}

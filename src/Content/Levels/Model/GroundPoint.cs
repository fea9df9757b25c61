using System.Numerics;

namespace Hitchyard.Content.Levels;

/// <summary>A point on the ground, written [x, z] in a level file.</summary>
public readonly record struct GroundPoint(float X, float Z)
{
    /// <summary>The point as a 2D vector (x, z).</summary>
    public Vector2 ToVector2() => new(X, Z);

    /// <summary>The point at a height.</summary>
    public Vector3 ToVector3(float y = 0f) => new(X, y, Z);

    /// <summary>True when both coordinates are finite numbers.</summary>
    public bool IsFinite => float.IsFinite(X) && float.IsFinite(Z);

    /// <inheritdoc />
    public override string ToString() => FormattableString.Invariant($"[{X}, {Z}]");
}

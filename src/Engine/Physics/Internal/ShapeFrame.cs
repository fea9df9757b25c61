using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>
/// Where a collider's object sits in the frame its shapes are built in: the owning body's frame
/// (position and rotation of the body's object, unscaled), or the collider's own frame when static.
/// </summary>
internal readonly record struct ShapeFrame(Vector3 Position, Quaternion Rotation, Vector3 Scale, bool OnBody)
{
    /// <summary>The frame of a collider sitting at its own origin.</summary>
    public static ShapeFrame Own(Vector3 scale, bool onBody) => new(Vector3.Zero, Quaternion.Identity, scale, onBody);

    /// <summary>Places a point given in the collider's local space (scaled) into the frame.</summary>
    public Vector3 Place(Vector3 local) => Position + Vector3.Transform(local * Scale, Rotation);

    /// <summary>The same frame with its origin moved by <paramref name="offset"/> (the body's centre of mass taken out).</summary>
    public ShapeFrame Shifted(Vector3 offset) => this with { Position = Position - offset };

    /// <summary>True when a shape placed here needs no transform: at the origin and unturned.</summary>
    public static bool IsOrigin(Vector3 translation, Quaternion rotation) =>
        translation.LengthSquared() < 1e-12f && MathF.Abs(rotation.W) > 1f - 1e-7f;

    /// <summary>True when two frames agree closely enough that the shapes need not be made again.</summary>
    public bool Matches(in ShapeFrame other)
    {
        const float Tolerance = 1e-5f;
        return Vector3.DistanceSquared(Position, other.Position) < Tolerance * Tolerance
            && MathF.Abs(Quaternion.Dot(Rotation, other.Rotation)) > 1f - 1e-6f
            && Vector3.DistanceSquared(Scale, other.Scale) < Tolerance * Tolerance
            && OnBody == other.OnBody;
    }
}

using System.Numerics;

namespace Hitchyard.Desktop.Rendering;

/// <summary>
/// The one place where the engine's left-handed space (+Z forward) meets raylib's right-handed one:
/// Z is mirrored. Matrices come back in raylib's layout (transposed from System.Numerics).
/// </summary>
public static class RaylibSpace
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>A point or direction of the engine in raylib's space.</summary>
    public static Vector3 ToRaylib(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>
    /// An object's local-to-world matrix (System.Numerics, engine space) as raylib's model matrix. The
    /// mesh keeps its engine-space vertices; only the world side is mirrored, so triangle winding flips.
    /// </summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 engineLocalToWorld) => Matrix4x4.Transpose(engineLocalToWorld * MirrorZ);

    /// <summary>An engine-space model matrix mirrored into raylib space, still in System.Numerics layout (for baking vertices).</summary>
    public static Matrix4x4 ModelMatrixNumerics(in Matrix4x4 engineLocalToWorld) => engineLocalToWorld * MirrorZ;

    /// <summary>
    /// The view matrix (raylib layout) of a camera at an engine position and rotation. The camera's frame
    /// is mirrored on both sides so it stays a proper rotation: it looks down its own -Z in raylib space,
    /// which is the engine's +Z forward.
    /// </summary>
    public static Matrix4x4 ViewMatrix(Vector3 enginePosition, Quaternion engineRotation)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(engineRotation) * Matrix4x4.CreateTranslation(enginePosition);
        var mirrored = MirrorZ * cameraToWorld * MirrorZ;
        Matrix4x4.Invert(mirrored, out var view);
        return Matrix4x4.Transpose(view);
    }
}

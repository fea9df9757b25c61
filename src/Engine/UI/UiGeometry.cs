using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>Flat-screen maths shared by layout, hit testing and drawing.</summary>
internal static class UiGeometry
{
    /// <summary>A 3D transform seen straight down its Z axis: the X and Y columns and the translation.</summary>
    public static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>The same local matrix <see cref="Transform"/> builds: scale, then rotation, then translation.</summary>
    public static Matrix4x4 Local(Transform t) =>
        Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);

    /// <summary>True when the screen point falls on the rectangle placed by the matrix.</summary>
    public static bool Hits(in Matrix3x2 toScreen, in UiRect localRect, Vector2 screenPoint) =>
        Matrix3x2.Invert(toScreen, out var inverse) && localRect.Contains(Vector2.Transform(screenPoint, inverse));
}

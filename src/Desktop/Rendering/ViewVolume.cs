using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Desktop.Rendering;

/// <summary>
/// A convex volume of six planes in the engine's space (a camera's view, or the box a shadow map
/// covers), for leaving out meshes whose bounds lie wholly outside it. Errs on the side of drawing.
/// </summary>
public struct ViewVolume
{
    private Plane _p0, _p1, _p2, _p3, _p4, _p5;

    /// <summary>A volume that keeps everything.</summary>
    public static ViewVolume Everything
    {
        get
        {
            var all = new Plane(0f, 0f, 0f, 1f);
            return new ViewVolume { _p0 = all, _p1 = all, _p2 = all, _p3 = all, _p4 = all, _p5 = all };
        }
    }

    /// <summary>The view of a camera: its world-to-camera and projection matrices (System.Numerics, depth 0 to 1).</summary>
    public static ViewVolume Perspective(in Matrix4x4 view, in Matrix4x4 projection)
    {
        var m = view * projection;
        var volume = new ViewVolume();
        volume._p0 = Normalized(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41); // left
        volume._p1 = Normalized(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41); // right
        volume._p2 = Normalized(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42); // bottom
        volume._p3 = Normalized(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42); // top
        volume._p4 = Normalized(m.M13, m.M23, m.M33, m.M43); // near
        volume._p5 = Normalized(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43); // far
        return volume;
    }

    /// <summary>
    /// The box a shadow map covers, given in raylib's space as the shadow map is: the light's direction,
    /// the box's centre, its half side across the light, and how far it reaches towards the sun
    /// (<paramref name="back"/>) and away from it (<paramref name="ahead"/>).
    /// </summary>
    public static ViewVolume LightBox(Vector3 lightDirection, Vector3 focus, float halfSide, float back, float ahead)
    {
        // The axes of raylib's look-at from the sun towards the focus.
        var forward = Vector3.Normalize(lightDirection);
        var up = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var z = -forward;
        var x = Vector3.Normalize(Vector3.Cross(up, z));
        var y = Vector3.Cross(z, x);
        // Mirrored into the engine's space (an isometry, so the box stays a box).
        x = RaylibSpace.ToRaylib(x);
        y = RaylibSpace.ToRaylib(y);
        forward = RaylibSpace.ToRaylib(forward);
        var c = RaylibSpace.ToRaylib(focus);
        var volume = new ViewVolume();
        volume._p0 = Slab(x, c, -halfSide);
        volume._p1 = Slab(-x, c, -halfSide);
        volume._p2 = Slab(y, c, -halfSide);
        volume._p3 = Slab(-y, c, -halfSide);
        volume._p4 = Slab(forward, c, -back);
        volume._p5 = Slab(-forward, c, -ahead);
        return volume;
    }

    /// <summary>False when the mesh bounds, placed by the matrix, lie wholly outside the volume.</summary>
    public readonly bool Intersects(in Bounds localBounds, in Matrix4x4 localToWorld)
    {
        var world = localToWorld.IsIdentity ? localBounds : localBounds.Transformed(localToWorld);
        var c = world.Center;
        var e = world.Extents;
        if (!(float.IsFinite(c.X) && float.IsFinite(c.Y) && float.IsFinite(c.Z))) return true;
        return Inside(_p0, c, e) && Inside(_p1, c, e) && Inside(_p2, c, e) && Inside(_p3, c, e) && Inside(_p4, c, e) && Inside(_p5, c, e);
    }

    private static bool Inside(in Plane p, Vector3 c, Vector3 e)
    {
        var n = p.Normal;
        float reach = MathF.Abs(n.X) * e.X + MathF.Abs(n.Y) * e.Y + MathF.Abs(n.Z) * e.Z;
        return Vector3.Dot(n, c) + p.D >= -reach;
    }

    // Inside where the distance along the normal from the centre is at least 'offset'.
    private static Plane Slab(Vector3 normal, Vector3 centre, float offset) => new(normal, -Vector3.Dot(normal, centre) - offset);

    private static Plane Normalized(float a, float b, float c, float d)
    {
        float length = MathF.Sqrt(a * a + b * b + c * c);
        return length > 1e-12f ? new Plane(a / length, b / length, c / length, d / length) : new Plane(0f, 0f, 0f, 1f);
    }
}

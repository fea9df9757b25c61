using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Models;

/// <summary>
/// Solids the engine's builder does not have (beams between two points, cones, rotated boxes,
/// discs) and a short way to pick the slot and colour of the next solids.
/// </summary>
public static class Shapes
{
    /// <summary>Sets the material slot and vertex colour of the solids added next.</summary>
    public static MeshBuilder In(this MeshBuilder builder, int slot, Color color)
    {
        builder.SubMesh = slot;
        builder.Color = color;
        return builder;
    }

    /// <summary>Adds solids placed by a local matrix on top of the builder's current placement.</summary>
    public static MeshBuilder Placed(this MeshBuilder builder, Matrix4x4 local, Action<MeshBuilder> add)
    {
        var saved = builder.Transform;
        builder.Transform = local * saved;
        try { add(builder); }
        finally { builder.Transform = saved; }
        return builder;
    }

    /// <summary>A square beam of the given thickness from one point to another (a tube, a strut, a pillar).</summary>
    public static MeshBuilder AddBeam(this MeshBuilder builder, Vector3 from, Vector3 to, float thickness) =>
        builder.AddBeam(from, to, new Vector2(thickness, thickness));

    /// <summary>A beam with a rectangular section (width across, height up where the beam allows).</summary>
    public static MeshBuilder AddBeam(this MeshBuilder builder, Vector3 from, Vector3 to, Vector2 section)
    {
        float length = Vector3.Distance(from, to);
        if (length < 1e-5f) return builder;
        return builder.Placed(Frame((from + to) * 0.5f, (to - from) / length), b => b.AddBox(Vector3.Zero, new Vector3(section.X, section.Y, length)));
    }

    /// <summary>A box turned by Euler angles in degrees (Z, then X, then Y, as the engine applies them).</summary>
    public static MeshBuilder AddBox(this MeshBuilder builder, Vector3 center, Vector3 size, Vector3 eulerDegrees) =>
        builder.Placed(Rotation(eulerDegrees) * Matrix4x4.CreateTranslation(center), b => b.AddBox(Vector3.Zero, size));

    /// <summary>
    /// A round bar whose axis runs along the given direction, with flat sides. (The builder's own
    /// smooth cylinder is only used upright: its smooth solids come out wound wrongly under a turning
    /// transform, so turned round parts are made of flat faces here.)
    /// </summary>
    public static MeshBuilder AddCylinder(this MeshBuilder builder, Vector3 center, Vector3 axis, float radius, float length, int sides = 16)
    {
        sides = Math.Max(3, sides);
        var dir = Vector3.Normalize(axis);
        var (e1, e2) = PlaneAxes(dir);
        var half = dir * (length * 0.5f);
        Span<Vector3> quad = stackalloc Vector3[4];
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            var r0 = (e1 * MathF.Cos(a0) + e2 * MathF.Sin(a0)) * radius;
            var r1 = (e1 * MathF.Cos(a1) + e2 * MathF.Sin(a1)) * radius;
            quad[0] = center - half + r0;
            quad[1] = center - half + r1;
            quad[2] = center + half + r1;
            quad[3] = center + half + r0;
            builder.AddFlatPolygon(quad, r0 + r1);
        }
        builder.AddDisc(center - half, -dir, radius, sides);
        return builder.AddDisc(center + half, dir, radius, sides);
    }

    /// <summary>A tyre whose axle runs along the given direction: a flat-sided drum with bevelled edges.</summary>
    public static MeshBuilder AddWheel(this MeshBuilder builder, Vector3 center, Vector3 axle, float radius, float width, int sides = 16)
    {
        var dir = Vector3.Normalize(axle);
        float bevel = MathF.Min(radius, width) * 0.2f;
        builder.AddCylinder(center, dir, radius, width - 2f * bevel, sides);
        builder.AddCylinder(center, dir, radius - bevel, width, sides);
        return builder;
    }

    /// <summary>A flat-sided cone or frustum along +Y, from <paramref name="bottomRadius"/> at its base up to <paramref name="topRadius"/>.</summary>
    public static MeshBuilder AddFrustum(this MeshBuilder builder, Vector3 baseCenter, float bottomRadius, float topRadius, float height, int sides = 12)
    {
        sides = Math.Max(3, sides);
        Span<Vector3> quad = stackalloc Vector3[4];
        for (int i = 0; i < sides; i++)
        {
            Vector3 r0 = Ring(i, sides), r1 = Ring(i + 1, sides);
            quad[0] = baseCenter + r0 * bottomRadius;
            quad[1] = baseCenter + r1 * bottomRadius;
            quad[2] = baseCenter + r1 * topRadius + Vector3.UnitY * height;
            quad[3] = baseCenter + r0 * topRadius + Vector3.UnitY * height;
            var edge = quad[1] - quad[0];
            var up = (quad[3] + quad[2] - quad[0] - quad[1]) * 0.5f;
            var outward = Vector3.Cross(up, edge);
            if (Vector3.Dot(outward, r0 + r1) < 0f) outward = -outward;
            builder.AddFlatPolygon(topRadius > 1e-4f ? quad : quad[..3], outward);
        }
        builder.AddDisc(baseCenter, -Vector3.UnitY, bottomRadius, sides);
        if (topRadius > 1e-4f) builder.AddDisc(baseCenter + Vector3.UnitY * height, Vector3.UnitY, topRadius, sides);
        return builder;
    }

    /// <summary>A flat one-sided disc facing <paramref name="normal"/>.</summary>
    public static MeshBuilder AddDisc(this MeshBuilder builder, Vector3 center, Vector3 normal, float radius, int sides = 16)
    {
        sides = Math.Max(3, sides);
        var (e1, e2) = PlaneAxes(normal);
        Span<Vector3> ring = stackalloc Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = MathF.Tau * i / sides;
            ring[i] = center + (e1 * MathF.Cos(a) + e2 * MathF.Sin(a)) * radius;
        }
        return builder.AddFlatPolygon(ring, normal);
    }

    /// <summary>A flat one-sided rectangle lying on the ground plane at <paramref name="height"/>, facing up.</summary>
    public static MeshBuilder AddDecal(this MeshBuilder builder, Vector2 center, Vector2 size, float height)
    {
        var h = size * 0.5f;
        ReadOnlySpan<Vector3> quad =
        [
            new(center.X - h.X, height, center.Y - h.Y),
            new(center.X + h.X, height, center.Y - h.Y),
            new(center.X + h.X, height, center.Y + h.Y),
            new(center.X - h.X, height, center.Y + h.Y),
        ];
        return builder.AddFlatPolygon(quad, Vector3.UnitY);
    }

    /// <summary>Euler angles in degrees as a matrix, in the engine's order (Z, then X, then Y).</summary>
    public static Matrix4x4 Rotation(Vector3 eulerDegrees) =>
        Matrix4x4.CreateRotationZ(eulerDegrees.Z * MathX.Deg2Rad) *
        Matrix4x4.CreateRotationX(eulerDegrees.X * MathX.Deg2Rad) *
        Matrix4x4.CreateRotationY(eulerDegrees.Y * MathX.Deg2Rad);

    /// <summary>A placement whose local +Z runs along <paramref name="direction"/>, kept upright where it can be.</summary>
    private static Matrix4x4 Frame(Vector3 center, Vector3 direction)
    {
        var helper = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY;
        var x = Vector3.Normalize(Vector3.Cross(helper, direction));
        var y = Vector3.Cross(direction, x);
        return new Matrix4x4(
            x.X, x.Y, x.Z, 0f,
            y.X, y.Y, y.Z, 0f,
            direction.X, direction.Y, direction.Z, 0f,
            center.X, center.Y, center.Z, 1f);
    }

    private static Vector3 Ring(int i, int sides)
    {
        float a = MathF.Tau * (i % sides) / sides;
        return new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
    }

    private static (Vector3, Vector3) PlaneAxes(Vector3 normal)
    {
        normal = Vector3.Normalize(normal);
        var helper = MathF.Abs(normal.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var e1 = Vector3.Normalize(Vector3.Cross(helper, normal));
        return (e1, Vector3.Cross(normal, e1));
    }
}

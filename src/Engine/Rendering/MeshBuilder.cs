using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>
/// Builds meshes from simple solids (box, cylinder, prism, sphere, plane, wedge, wheel). Each solid is
/// placed by its centre and by <see cref="Transform"/>, coloured by <see cref="Color"/> and written
/// into sub-mesh <see cref="SubMesh"/>. Front faces wind clockwise seen from outside and normals point
/// outward, whatever the transform (a mirroring one flips the winding back).
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<List<int>> _subMeshes = new() { new List<int>() };

    /// <summary>The placement applied to every solid added from now on (identity by default).</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    /// <summary>The vertex colour of every solid added from now on (white by default).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The sub-mesh (material slot) the next solids go into.</summary>
    public int SubMesh { get; set; }

    /// <summary>The number of vertices so far.</summary>
    public int VertexCount => _positions.Count;

    // Shortcuts that make a mesh of one solid.

    /// <summary>A box of the given size centred on the origin.</summary>
    public static Mesh Box(Vector3 size, string name = "Box") => new MeshBuilder().AddBox(Vector3.Zero, size).ToMesh(name);

    /// <summary>A smooth cylinder along Y centred on the origin.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24, string name = "Cylinder") =>
        new MeshBuilder().AddCylinder(Vector3.Zero, radius, height, segments).ToMesh(name);

    /// <summary>A flat-sided prism along Y (a hexagonal post for six sides).</summary>
    public static Mesh Prism(int sides, float radius, float height, string name = "Prism") =>
        new MeshBuilder().AddPrism(Vector3.Zero, sides, radius, height).ToMesh(name);

    /// <summary>A sphere centred on the origin.</summary>
    public static Mesh Sphere(float radius, int segments = 24, int rings = 12, string name = "Sphere") =>
        new MeshBuilder().AddSphere(Vector3.Zero, radius, segments, rings).ToMesh(name);

    /// <summary>A flat rectangle in the XZ plane facing up.</summary>
    public static Mesh Plane(float width, float depth, int divisionsX = 1, int divisionsZ = 1, string name = "Plane") =>
        new MeshBuilder().AddPlane(Vector3.Zero, width, depth, divisionsX, divisionsZ).ToMesh(name);

    /// <summary>A ramp: full height at the back (−Z), sloping down to nothing at the front (+Z).</summary>
    public static Mesh Wedge(Vector3 size, string name = "Wedge") => new MeshBuilder().AddWedge(Vector3.Zero, size).ToMesh(name);

    /// <summary>A wheel: a cylinder along X with rounded tread edges.</summary>
    public static Mesh Wheel(float radius, float width, int segments = 24, string name = "Wheel") =>
        new MeshBuilder().AddWheel(Vector3.Zero, radius, width, segments).ToMesh(name);

    // Solids.

    /// <summary>Adds a box with flat faces.</summary>
    public MeshBuilder AddBox(Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        Span<Vector3> face = stackalloc Vector3[4];
        for (int axis = 0; axis < 3; axis++)
            for (int sign = -1; sign <= 1; sign += 2)
            {
                var n = Axis(axis) * sign;
                var u = Axis((axis + 1) % 3);
                var v = Axis((axis + 2) % 3);
                var c = center + n * Component(h, axis);
                var du = u * Component(h, (axis + 1) % 3);
                var dv = v * Component(h, (axis + 2) % 3);
                face[0] = c - du - dv;
                face[1] = c + du - dv;
                face[2] = c + du + dv;
                face[3] = c - du + dv;
                AddFlatPolygon(face, n);
            }
        return this;
    }

    /// <summary>Adds a cylinder along Y with smooth sides and flat caps.</summary>
    public MeshBuilder AddCylinder(Vector3 center, float radius, float height, int segments = 24) =>
        AddRound(center, Vector3.UnitY, radius, height, segments, smooth: true);

    /// <summary>Adds a prism along Y with flat sides and caps.</summary>
    public MeshBuilder AddPrism(Vector3 center, int sides, float radius, float height) =>
        AddRound(center, Vector3.UnitY, radius, height, Math.Max(3, sides), smooth: false);

    /// <summary>Adds a sphere made of <paramref name="rings"/> bands of <paramref name="segments"/> quads.</summary>
    public MeshBuilder AddSphere(Vector3 center, float radius, int segments = 24, int rings = 12)
    {
        rings = Math.Max(2, rings);
        Span<Vector2> profile = stackalloc Vector2[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float a = MathF.PI * i / rings;
            profile[i] = new Vector2(-MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        }
        return AddLathe(center, Vector3.UnitY, profile, segments);
    }

    /// <summary>Adds a rectangle in the XZ plane facing up, split into a grid.</summary>
    public MeshBuilder AddPlane(Vector3 center, float width, float depth, int divisionsX = 1, int divisionsZ = 1)
    {
        divisionsX = Math.Max(1, divisionsX);
        divisionsZ = Math.Max(1, divisionsZ);
        int first = _positions.Count;
        for (int z = 0; z <= divisionsZ; z++)
            for (int x = 0; x <= divisionsX; x++)
            {
                float u = (float)x / divisionsX, v = (float)z / divisionsZ;
                AddVertex(center + new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        int row = divisionsX + 1;
        for (int z = 0; z < divisionsZ; z++)
            for (int x = 0; x < divisionsX; x++)
            {
                int a = first + z * row + x;
                AddQuadFacing(a, a + 1, a + row + 1, a + row, Vector3.UnitY);
            }
        return this;
    }

    /// <summary>Adds a ramp: full height at the back (−Z), sloping down to nothing at the front (+Z).</summary>
    public MeshBuilder AddWedge(Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        var bl = center + new Vector3(-h.X, -h.Y, -h.Z); // bottom, back
        var br = center + new Vector3(h.X, -h.Y, -h.Z);
        var fl = center + new Vector3(-h.X, -h.Y, h.Z); // bottom, front
        var fr = center + new Vector3(h.X, -h.Y, h.Z);
        var tl = center + new Vector3(-h.X, h.Y, -h.Z); // top of the back
        var tr = center + new Vector3(h.X, h.Y, -h.Z);
        var slope = Vector3.Normalize(new Vector3(0f, size.Z, size.Y));
        AddFlatPolygon([bl, br, fr, fl], -Vector3.UnitY);
        AddFlatPolygon([bl, br, tr, tl], -Vector3.UnitZ);
        AddFlatPolygon([tl, tr, fr, fl], slope);
        AddFlatPolygon([bl, tl, fl], -Vector3.UnitX);
        AddFlatPolygon([br, tr, fr], Vector3.UnitX);
        return this;
    }

    /// <summary>Adds a wheel: a cylinder along X whose tread edges are rounded, with flat side walls.</summary>
    public MeshBuilder AddWheel(Vector3 center, float radius, float width, int segments = 24)
    {
        float half = width * 0.5f;
        float bevel = MathF.Min(radius, width) * 0.2f;
        const int arc = 3;
        Span<Vector2> profile = stackalloc Vector2[2 * (arc + 1)];
        for (int i = 0; i <= arc; i++)
        {
            float a = MathF.PI * 0.5f * i / arc; // quarter round at each edge of the tread
            profile[i] = new Vector2(-half + bevel - MathF.Cos(a) * bevel, radius - bevel + MathF.Sin(a) * bevel);
            profile[profile.Length - 1 - i] = new Vector2(half - bevel + MathF.Cos(a) * bevel, radius - bevel + MathF.Sin(a) * bevel);
        }
        AddLathe(center, Vector3.UnitX, profile, segments);
        AddDisc(center - Vector3.UnitX * half, -Vector3.UnitX, radius - bevel, segments);
        AddDisc(center + Vector3.UnitX * half, Vector3.UnitX, radius - bevel, segments);
        return this;
    }

    /// <summary>Adds a flat convex polygon; its winding is chosen so that it faces <paramref name="outward"/>.</summary>
    public MeshBuilder AddFlatPolygon(ReadOnlySpan<Vector3> corners, Vector3 outward)
    {
        if (corners.Length < 3) return this;
        var normal = SafeNormalize(outward);
        var (u, v) = PlaneAxes(normal);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = new Vector2(Vector3.Dot(c, u), Vector3.Dot(c, v));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var range = Vector2.Max(max - min, new Vector2(1e-6f));
        int first = _positions.Count;
        foreach (var c in corners)
            AddVertex(c, normal, (new Vector2(Vector3.Dot(c, u), Vector3.Dot(c, v)) - min) / range);
        for (int i = 1; i + 1 < corners.Length; i++) AddTriangleFacing(first, first + i, first + i + 1, normal);
        return this;
    }

    /// <summary>The mesh built so far: one sub-mesh for each slot used up to the highest.</summary>
    public Mesh ToMesh(string name = "Mesh")
    {
        int total = 0;
        foreach (var list in _subMeshes) total += list.Count;
        var indices = new int[total];
        var runs = new SubMesh[_subMeshes.Count];
        int at = 0;
        for (int s = 0; s < _subMeshes.Count; s++)
        {
            _subMeshes[s].CopyTo(indices, at);
            runs[s] = new SubMesh(at, _subMeshes[s].Count);
            at += _subMeshes[s].Count;
        }
        var mesh = new Mesh(name)
        {
            Vertices = _positions.ToArray(),
            Normals = _normals.ToArray(),
            Colors = _colors.ToArray(),
            UV = _uv.ToArray(),
            Indices = indices,
        };
        mesh.SetSubMeshes(runs);
        return mesh;
    }

    // Building blocks.

    private MeshBuilder AddRound(Vector3 center, Vector3 axis, float radius, float height, int segments, bool smooth)
    {
        float h = height * 0.5f;
        if (smooth)
        {
            AddLathe(center, axis, [new Vector2(-h, radius), new Vector2(h, radius)], segments);
        }
        else
        {
            var (e1, e2) = PlaneAxes(axis);
            Span<Vector3> side = stackalloc Vector3[4];
            for (int i = 0; i < segments; i++)
            {
                Vector3 p0 = Ring(e1, e2, radius, i, segments), p1 = Ring(e1, e2, radius, i + 1, segments);
                side[0] = center + p0 - axis * h;
                side[1] = center + p1 - axis * h;
                side[2] = center + p1 + axis * h;
                side[3] = center + p0 + axis * h;
                AddFlatPolygon(side, p0 + p1);
            }
        }
        AddDisc(center - axis * h, -axis, radius, segments);
        AddDisc(center + axis * h, axis, radius, segments);
        return this;
    }

    /// <summary>A flat disc facing <paramref name="normal"/>, as a fan of triangles.</summary>
    private void AddDisc(Vector3 center, Vector3 normal, float radius, int segments)
    {
        segments = Math.Max(3, segments);
        var (e1, e2) = PlaneAxes(normal);
        int hub = AddVertex(center, normal, new Vector2(0.5f, 0.5f));
        int first = _positions.Count;
        for (int i = 0; i <= segments; i++)
        {
            var p = Ring(e1, e2, 1f, i, segments);
            AddVertex(center + p * radius, normal, new Vector2(0.5f + Vector3.Dot(p, e1) * 0.5f, 0.5f + Vector3.Dot(p, e2) * 0.5f));
        }
        for (int i = 0; i < segments; i++) AddTriangleFacing(hub, first + i, first + i + 1, normal);
    }

    /// <summary>
    /// A smooth surface of revolution about an axis: each profile point is (offset along the axis,
    /// radius), listed from the axis's negative end to its positive end.
    /// </summary>
    private MeshBuilder AddLathe(Vector3 center, Vector3 axis, ReadOnlySpan<Vector2> profile, int segments)
    {
        segments = Math.Max(3, segments);
        var (e1, e2) = PlaneAxes(axis);
        int first = _positions.Count;
        int row = segments + 1;
        for (int p = 0; p < profile.Length; p++)
        {
            // The outward normal is the profile tangent turned a quarter towards the radius.
            var prev = profile[Math.Max(0, p - 1)];
            var next = profile[Math.Min(profile.Length - 1, p + 1)];
            var d = next - prev;
            var n2 = new Vector2(-d.Y, d.X);
            n2 = n2.LengthSquared() > 1e-12f ? Vector2.Normalize(n2) : new Vector2(0f, 1f);
            for (int i = 0; i <= segments; i++)
            {
                var radial = Ring(e1, e2, 1f, i, segments);
                var position = center + axis * profile[p].X + radial * profile[p].Y;
                var normal = axis * n2.X + radial * n2.Y;
                AddVertex(position, normal, new Vector2((float)i / segments, (float)p / (profile.Length - 1)));
            }
        }
        for (int p = 0; p + 1 < profile.Length; p++)
            for (int i = 0; i < segments; i++)
            {
                int a = first + p * row + i;
                // the stored normals are already transformed, so the facing test must not transform again
                var outward = _normals[a] + _normals[a + 1] + _normals[a + row] + _normals[a + row + 1];
                AddTriangleFacingPlaced(a, a + 1, a + row + 1, outward);
                AddTriangleFacingPlaced(a, a + row + 1, a + row, outward);
            }
        return this;
    }

    private int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        var m = Transform;
        _positions.Add(Vector3.Transform(position, m));
        _normals.Add(SafeNormalize(Vector3.TransformNormal(normal, NormalMatrix(m))));
        _colors.Add(Color);
        _uv.Add(uv);
        return _positions.Count - 1;
    }

    private void AddQuadFacing(int a, int b, int c, int d, Vector3 outwardLocal)
    {
        AddTriangleFacing(a, b, c, outwardLocal);
        AddTriangleFacing(a, c, d, outwardLocal);
    }

    /// <summary>Adds a triangle of vertices already placed, wound so that it faces the (local) outward direction.</summary>
    private void AddTriangleFacing(int a, int b, int c, Vector3 outwardLocal) =>
        AddTriangleFacingPlaced(a, b, c, Vector3.TransformNormal(outwardLocal, NormalMatrix(Transform)));

    /// <summary>Adds a triangle wound so that it faces an outward direction given in the mesh's own (transformed) space.</summary>
    private void AddTriangleFacingPlaced(int a, int b, int c, Vector3 outward)
    {
        var pa = _positions[a];
        var face = Vector3.Cross(_positions[b] - pa, _positions[c] - pa);
        if (face.LengthSquared() < 1e-14f) return; // degenerate (a pole of a sphere)
        var indices = Indices();
        indices.Add(a);
        if (Vector3.Dot(face, outward) >= 0f) { indices.Add(b); indices.Add(c); }
        else { indices.Add(c); indices.Add(b); }
    }

    private List<int> Indices()
    {
        int slot = Math.Max(0, SubMesh);
        while (_subMeshes.Count <= slot) _subMeshes.Add(new List<int>());
        return _subMeshes[slot];
    }

    private static Matrix4x4 NormalMatrix(in Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? Matrix4x4.Transpose(inverse) : m;

    private static Vector3 Ring(Vector3 e1, Vector3 e2, float radius, int i, int segments)
    {
        float a = MathF.Tau * (i % segments) / segments;
        return (e1 * MathF.Cos(a) + e2 * MathF.Sin(a)) * radius;
    }

    /// <summary>Two unit axes perpendicular to a direction and to each other.</summary>
    private static (Vector3, Vector3) PlaneAxes(Vector3 normal)
    {
        normal = SafeNormalize(normal);
        var helper = MathF.Abs(normal.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var e1 = Vector3.Normalize(Vector3.Cross(helper, normal));
        var e2 = Vector3.Cross(normal, e1);
        return (e1, e2);
    }

    private static Vector3 Axis(int i) => i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;

    private static float Component(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    private static Vector3 SafeNormalize(Vector3 v)
    {
        float len = v.Length();
        return len > 1e-12f ? v / len : Vector3.UnitY;
    }
}

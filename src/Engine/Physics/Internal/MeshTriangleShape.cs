using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hitchyard.Engine;

/// <summary>One triangle of a static mesh collider.</summary>
internal sealed class MeshTriangleShape : TriangleShape, IColliderShape
{
    // How far past an edge, as a share of the triangle's own coordinates, a ray still counts as a hit.
    private const float EdgeTolerance = 1e-5f;

    public MeshTriangleShape(Collider collider, TriangleMesh mesh, int index) : base(mesh, index)
    {
        Collider = collider;
    }

    public Collider Collider { get; }

    /// <summary>
    /// A ray against the triangle, back faces culled, that also hits on the triangle's edges: a ray that runs
    /// exactly along the edge two triangles of a ground share (a wheel standing on a quad's diagonal) would
    /// otherwise miss both.
    /// </summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = 0f;
        var triangle = Mesh.Indices[Index];
        var a = Mesh.Vertices[triangle.IndexA];
        var ab = Mesh.Vertices[triangle.IndexB] - a;
        var ac = Mesh.Vertices[triangle.IndexC] - a;
        var n = triangle.Normal;
        if (JVector.Dot(direction, n) >= 0f) return false; // parallel, or the back face

        // Möller–Trumbore, with the barycentric bounds widened by a hair.
        var p = JVector.Cross(direction, ac);
        float det = JVector.Dot(ab, p);
        if (MathF.Abs(det) < 1e-12f) return false;
        float inverse = 1f / det;
        var toOrigin = origin - a;
        float u = JVector.Dot(toOrigin, p) * inverse;
        if (u < -EdgeTolerance || u > 1f + EdgeTolerance) return false;
        var q = JVector.Cross(toOrigin, ab);
        float v = JVector.Dot(direction, q) * inverse;
        if (v < -EdgeTolerance || u + v > 1f + EdgeTolerance) return false;
        float t = JVector.Dot(ac, q) * inverse;
        if (t < 0f) return false;
        normal = n;
        lambda = t;
        return true;
    }
}

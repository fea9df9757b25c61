using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hitchyard.Engine;

/// <summary>
/// A collider made from mesh points: the convex hull of the points (for moving bodies, or when
/// <see cref="Convex"/> is set), or the triangles themselves for static ground and walls.
/// </summary>
/// <remarks>Triangles are one-sided: their front faces wind clockwise seen from outside, as render meshes do.</remarks>
public sealed class MeshCollider : Collider
{
    [SerializeField] private Vector3[] _positions = [];
    [SerializeField] private int[] _indices = [];
    [SerializeField] private bool _convex;

    /// <summary>The mesh points in the object's local space.</summary>
    public IReadOnlyList<Vector3> Positions => _positions;

    /// <summary>Three indices into <see cref="Positions"/> for each triangle.</summary>
    public IReadOnlyList<int> Indices => _indices;

    /// <summary>Use the convex hull of the points; a collider on a rigid body is always convex.</summary>
    public bool Convex
    {
        get => _convex;
        set
        {
            if (_convex == value) return;
            _convex = value;
            ShapeChanged();
        }
    }

    /// <summary>Sets the geometry: points in local space and three indices per triangle (indices may be empty for a convex hull).</summary>
    public void SetMesh(Vector3[] positions, int[] indices)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0) { Reject($"{indices.Length} indices is not a whole number of triangles"); return; }
        foreach (int i in indices)
            if ((uint)i >= (uint)positions.Length) { Reject($"index {i} is outside the {positions.Length} points"); return; }
        foreach (var p in positions)
            if (!PhysicsMath.IsFinite(p)) { Reject($"point {p} is not finite"); return; }
        _positions = (Vector3[])positions.Clone();
        _indices = (int[])indices.Clone();
        ShapeChanged();
    }

    /// <summary>Sets the geometry from a render mesh: its vertices and its triangles (the arrays are copied).</summary>
    public void SetMesh(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        SetMesh(mesh.Vertices, mesh.Indices);
    }

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        if (_positions.Length == 0) return;
        var points = new JVector[_positions.Length];
        for (int i = 0; i < points.Length; i++) points[i] = frame.Place(_positions[i]);

        if (_convex || frame.OnBody)
        {
            if (!_convex && IsAttached) World.Log.Warning($"MeshCollider on '{Name}' belongs to a rigid body, so it uses the convex hull of its points.");
            into.Add(new ColliderPointCloudShape(this, points));
            return;
        }

        if (_indices.Length == 0) return;
        var mesh = new TriangleMesh(points, _indices, ignoreDegenerated: true);
        for (int i = 0; i < mesh.Indices.Length; i++) into.Add(new MeshTriangleShape(this, mesh, i));
    }
}

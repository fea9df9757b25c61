using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>One input of <see cref="Mesh.Combine"/>: a mesh, where it goes, a colour multiplied into its vertices, and which sub-mesh (-1 for all).</summary>
public readonly record struct MeshCombinePart(Mesh Mesh, Matrix4x4 Transform, Color Color, int SubMesh = -1)
{
    /// <summary>A white part with every sub-mesh.</summary>
    public MeshCombinePart(Mesh mesh, Matrix4x4 transform) : this(mesh, transform, Color.White) { }
}

using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Desktop.Rendering;

/// <summary>
/// Turns an engine mesh (or one sub-mesh of it) into GPU-ready buffers of at most 65536 vertices
/// each, keeping only the vertices the triangles use. Missing normals are worked out from the faces.
/// </summary>
public sealed class MeshConverter
{
    private int[] _remap = [];
    private Vector3[] _faceNormals = [];

    /// <summary>Fills <paramref name="output"/> chunk by chunk, calling <paramref name="emit"/> for each full one.</summary>
    public void Convert(Mesh mesh, int subMesh, MeshBuffers output, Action<MeshBuffers> emit)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var (start, count) = Range(mesh, subMesh);
        var normals = mesh.Normals.Length == vertices.Length ? mesh.Normals : ComputeNormals(mesh);
        var colors = mesh.Colors;
        var uvs = mesh.UV;

        if (_remap.Length < vertices.Length) _remap = new int[vertices.Length];
        Array.Fill(_remap, -1, 0, vertices.Length);
        output.Clear();
        for (int t = start; t + 2 < start + count; t += 3)
        {
            if (!output.HasRoomFor(3))
            {
                emit(output);
                output.Clear();
                Array.Fill(_remap, -1, 0, vertices.Length);
            }
            for (int k = 0; k < 3; k++)
            {
                int source = indices[t + k];
                int target = _remap[source];
                if (target < 0)
                {
                    uint rgba = colors.Length > 0 ? MeshBuffers.Pack(colors[source]) : 0xFFFFFFFFu;
                    // Engine UVs grow upwards; textures are uploaded top row first.
                    var uv = uvs.Length > 0 ? new Vector2(uvs[source].X, 1f - uvs[source].Y) : Vector2.Zero;
                    target = output.AddVertex(vertices[source], normals[source], uv, rgba);
                    _remap[source] = target;
                }
                output.AddIndex(target);
            }
        }
        if (output.IndexCount > 0) emit(output);
    }

    /// <summary>The index run of a sub-mesh (-1 or out of range: all of them).</summary>
    public static (int Start, int Count) Range(Mesh mesh, int subMesh)
    {
        if (subMesh < 0 || subMesh >= mesh.SubMeshCount) return (0, mesh.Indices.Length - mesh.Indices.Length % 3);
        var s = mesh.SubMeshes[subMesh];
        return (s.IndexStart, s.IndexCount - s.IndexCount % 3);
    }

    // Area-weighted face normals, as the engine's own recalculation does, without touching the mesh.
    private Vector3[] ComputeNormals(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        if (_faceNormals.Length < vertices.Length) _faceNormals = new Vector3[vertices.Length];
        Array.Clear(_faceNormals, 0, vertices.Length);
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            _faceNormals[a] += face;
            _faceNormals[b] += face;
            _faceNormals[c] += face;
        }
        for (int i = 0; i < vertices.Length; i++)
        {
            float len = _faceNormals[i].Length();
            _faceNormals[i] = len > 1e-12f ? _faceNormals[i] / len : Vector3.UnitY;
        }
        return _faceNormals;
    }
}

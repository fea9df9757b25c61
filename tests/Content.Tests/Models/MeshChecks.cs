using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Tests.Models;

/// <summary>
/// What a mesh must satisfy to draw right with back faces culled: the engine's own checks, finite
/// numbers, every triangle wound the way its normals face, and every closed solid facing outwards.
/// </summary>
internal static class MeshChecks
{
    /// <summary>Null when the mesh is sound, else what is wrong.</summary>
    public static string? Fault(Mesh mesh)
    {
        if (mesh.Problem is { } problem) return problem;
        if (mesh.VertexCount == 0 || mesh.TriangleCount == 0) return $"mesh '{mesh.Name}' is empty";
        if (mesh.Normals.Length != mesh.VertexCount) return $"mesh '{mesh.Name}' has no normals";
        for (int i = 0; i < mesh.VertexCount; i++)
            if (!Finite(mesh.Vertices[i]) || !Finite(mesh.Normals[i])) return $"mesh '{mesh.Name}' vertex {i} is not finite";

        var v = mesh.Vertices;
        var n = mesh.Normals;
        var ix = mesh.Indices;
        for (int t = 0; t < ix.Length; t += 3)
        {
            var face = Vector3.Cross(v[ix[t + 1]] - v[ix[t]], v[ix[t + 2]] - v[ix[t]]);
            if (face.LengthSquared() < 1e-14f) continue;
            if (Vector3.Dot(face, n[ix[t]] + n[ix[t + 1]] + n[ix[t + 2]]) <= 0f)
                return $"mesh '{mesh.Name}' triangle {t / 3} is wound against its normals";
        }
        int inverted = InvertedSolids(mesh);
        return inverted > 0 ? $"mesh '{mesh.Name}' has {inverted} closed solid(s) facing inwards" : null;
    }

    /// <summary>The box around one sub-mesh's vertices.</summary>
    public static Bounds SubMeshBounds(Mesh mesh, int subMesh)
    {
        var run = mesh.GetSubMesh(subMesh);
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = run.IndexStart; i < run.IndexStart + run.IndexCount; i++)
        {
            min = Vector3.Min(min, mesh.Vertices[mesh.Indices[i]]);
            max = Vector3.Max(max, mesh.Vertices[mesh.Indices[i]]);
        }
        return Bounds.FromMinMax(min, max);
    }

    /// <summary>The vertex colours used by one sub-mesh.</summary>
    public static IEnumerable<Color> SubMeshColors(Mesh mesh, int subMesh)
    {
        var run = mesh.GetSubMesh(subMesh);
        for (int i = run.IndexStart; i < run.IndexStart + run.IndexCount; i++) yield return mesh.Colors[mesh.Indices[i]];
    }

    /// <summary>
    /// Groups triangles into pieces that share corner positions; a piece whose every edge is used an
    /// even number of times is closed, and a closed piece wound outwards encloses a positive volume.
    /// </summary>
    private static int InvertedSolids(Mesh mesh)
    {
        var v = mesh.Vertices;
        var ix = mesh.Indices;
        var ids = new Dictionary<(int, int, int), int>();
        var id = new int[v.Length];
        for (int i = 0; i < v.Length; i++)
        {
            var key = ((int)MathF.Round(v[i].X * 1e4f), (int)MathF.Round(v[i].Y * 1e4f), (int)MathF.Round(v[i].Z * 1e4f));
            if (!ids.TryGetValue(key, out id[i])) ids[key] = id[i] = ids.Count;
        }
        var parent = Enumerable.Range(0, ids.Count).ToArray();
        int Find(int a) { while (parent[a] != a) a = parent[a] = parent[parent[a]]; return a; }
        for (int t = 0; t < ix.Length; t += 3)
        {
            parent[Find(id[ix[t + 1]])] = Find(id[ix[t]]);
            parent[Find(id[ix[t + 2]])] = Find(id[ix[t]]);
        }
        var volume = new Dictionary<int, double>();
        var edges = new Dictionary<int, Dictionary<(int, int), int>>();
        for (int t = 0; t < ix.Length; t += 3)
        {
            Vector3 a = v[ix[t]], b = v[ix[t + 1]], c = v[ix[t + 2]];
            if (Vector3.Cross(b - a, c - a).LengthSquared() < 1e-14f) continue;
            int piece = Find(id[ix[t]]);
            volume[piece] = volume.GetValueOrDefault(piece) + Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
            if (!edges.TryGetValue(piece, out var counts)) edges[piece] = counts = new();
            for (int e = 0; e < 3; e++)
            {
                int p = id[ix[t + e]], q = id[ix[t + (e + 1) % 3]];
                if (p == q) continue;
                var edge = p < q ? (p, q) : (q, p);
                counts[edge] = counts.GetValueOrDefault(edge) + 1;
            }
        }
        int inverted = 0;
        foreach (var (piece, counts) in edges)
            if (counts.Values.All(count => count % 2 == 0) && volume[piece] < -1e-9) inverted++;
        return inverted;
    }

    private static bool Finite(Vector3 p) => float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z);
}

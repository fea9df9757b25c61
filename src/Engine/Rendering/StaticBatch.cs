using System.Runtime.CompilerServices;

namespace Hitchyard.Engine;

/// <summary>
/// Merges the static draws of a render list into a few world-space meshes, one group per material
/// (and layer and shadow flags) and, with a <see cref="CellSize"/>, per square of the ground, each at most
/// <see cref="MaxVerticesPerMesh"/> vertices. The groups
/// are rebuilt only when the static draws change, so a renderer calls <see cref="Update"/> every frame,
/// draws the groups, and skips the items marked static.
/// </summary>
public sealed class StaticBatch
{
    private readonly List<StaticBatchGroup> _groups = new();
    private int _signature;
    private int _staticCount = -1;

    /// <summary>The largest vertex count of one merged mesh (65535 fits 16-bit indices).</summary>
    public int MaxVerticesPerMesh { get; init; } = 65535;

    /// <summary>
    /// The side in metres of the ground squares the groups are split by (by the centre of each draw's bounds), so a
    /// renderer can leave out what is outside the view; 0 (the default) merges a material's draws wherever they are.
    /// </summary>
    public float CellSize { get; init; }

    /// <summary>The merged groups.</summary>
    public IReadOnlyList<StaticBatchGroup> Groups => _groups;

    /// <summary>Grows by one on every rebuild, so a renderer knows when to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Rebuilds the groups when the static draws of the list changed; true when it did.</summary>
    public bool Update(RenderList list)
    {
        var items = list.ItemSpan;
        var hash = new HashCode();
        int count = 0;
        foreach (ref readonly var item in items)
        {
            if (!item.IsStatic) continue;
            count++;
            hash.Add(RuntimeHelpers.GetHashCode(item.Renderer));
            hash.Add(RuntimeHelpers.GetHashCode(item.Mesh));
            hash.Add(item.Mesh.Version);
            hash.Add(item.SubMesh);
            hash.Add(RuntimeHelpers.GetHashCode(item.Material));
            hash.Add(item.WorldMatrix);
        }
        int signature = hash.ToHashCode();
        if (count == _staticCount && signature == _signature) return false;
        _staticCount = count;
        _signature = signature;
        Rebuild(items);
        Version++;
        return true;
    }

    private void Rebuild(ReadOnlySpan<RenderItem> items)
    {
        _groups.Clear();
        var byKey = new Dictionary<(Material, int, bool, bool, (int, int)), List<MeshCombinePart>>();
        var order = new List<(Material, int, bool, bool, (int, int))>();
        foreach (ref readonly var item in items)
        {
            if (!item.IsStatic) continue;
            var key = (item.Material, item.Layer, item.CastShadows, item.ReceiveShadows, Cell(item));
            if (!byKey.TryGetValue(key, out var parts))
            {
                byKey[key] = parts = new List<MeshCombinePart>();
                order.Add(key);
            }
            parts.Add(new MeshCombinePart(item.Mesh, item.WorldMatrix, Color.White, item.SubMesh));
        }
        foreach (var key in order)
        {
            var parts = byKey[key];
            int start = 0, vertices = 0;
            for (int i = 0; i <= parts.Count; i++)
            {
                bool flush = i == parts.Count || (vertices > 0 && vertices + parts[i].Mesh.VertexCount > MaxVerticesPerMesh);
                if (flush && i > start)
                {
                    var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(parts).Slice(start, i - start);
                    var mesh = Mesh.Combine(span, $"Static {key.Item1.Name} {_groups.Count}");
                    _groups.Add(new StaticBatchGroup(key.Item1, mesh, key.Item2, key.Item3, key.Item4, i - start));
                    start = i;
                    vertices = 0;
                }
                if (i < parts.Count) vertices += parts[i].Mesh.VertexCount;
            }
        }
    }

    private (int, int) Cell(in RenderItem item)
    {
        if (CellSize <= 0f) return (0, 0);
        var center = item.Mesh.Bounds.Transformed(item.WorldMatrix).Center;
        return ((int)MathF.Floor(center.X / CellSize), (int)MathF.Floor(center.Z / CellSize));
    }
}

using Hitchyard.Engine;

namespace Hitchyard.Desktop.Rendering;

/// <summary>
/// GPU copies of engine meshes, one set of chunks per (mesh, sub-mesh), uploaded once and again only
/// when the mesh's version changes. Meshes unused for a while are released.
/// </summary>
public sealed class MeshCache : IDisposable
{
    private readonly Dictionary<(Mesh, int), Entry> _entries = new(KeyComparer.Instance);
    private readonly MeshConverter _converter = new();
    private readonly MeshBuffers _buffers = new();
    private readonly List<(Mesh, int)> _stale = new();
    private readonly Action<string> _log;
    private readonly HashSet<Mesh> _reported = new(ReferenceEqualityComparer.Instance);

    /// <summary>A cache that reports unusable meshes to <paramref name="log"/> (once each).</summary>
    public MeshCache(Action<string> log) => _log = log;

    /// <summary>Meshes uploaded since the start (for tests and benchmarks).</summary>
    public int UploadCount { get; private set; }

    /// <summary>Entries held now.</summary>
    public int Count => _entries.Count;

    // By reference and sub-mesh, without the boxing the default tuple comparer costs on every lookup.
    private sealed class KeyComparer : IEqualityComparer<(Mesh Mesh, int SubMesh)>
    {
        public static readonly KeyComparer Instance = new();

        public bool Equals((Mesh Mesh, int SubMesh) a, (Mesh Mesh, int SubMesh) b) => ReferenceEquals(a.Mesh, b.Mesh) && a.SubMesh == b.SubMesh;

        public int GetHashCode((Mesh Mesh, int SubMesh) key) => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(key.Mesh) * 31 + key.SubMesh;
    }

    private sealed class Entry
    {
        public int Version;
        public long LastUsed;
        public readonly List<GpuMesh> Chunks = new();
    }

    /// <summary>The GPU chunks of a mesh's sub-mesh, uploading them when new or changed; empty for an unusable mesh.</summary>
    public List<GpuMesh>? Get(Mesh mesh, int subMesh, long frame)
    {
        if (_entries.TryGetValue((mesh, subMesh), out var entry) && entry.Version == mesh.Version)
        {
            entry.LastUsed = frame;
            return entry.Chunks;
        }
        if (!mesh.IsValid)
        {
            if (_reported.Add(mesh)) _log($"Renderer: skipped a mesh that cannot be drawn: {mesh.Problem}.");
            return null;
        }
        if (entry is null) _entries[(mesh, subMesh)] = entry = new Entry();
        Upload(mesh, subMesh, entry);
        entry.LastUsed = frame;
        return entry.Chunks;
    }

    // Kept apart from Get: the lambda's closure would otherwise be allocated on every lookup.
    private void Upload(Mesh mesh, int subMesh, Entry entry)
    {
        foreach (var chunk in entry.Chunks) chunk.Dispose();
        entry.Chunks.Clear();
        var chunks = entry.Chunks;
        _converter.Convert(mesh, subMesh, _buffers, b => chunks.Add(GpuMesh.Upload(b)));
        entry.Version = mesh.Version;
        UploadCount++;
    }

    /// <summary>Releases meshes not drawn in the last <paramref name="frames"/> frames.</summary>
    public void ReleaseUnused(long frame, int frames)
    {
        _stale.Clear();
        foreach (var (key, entry) in _entries)
            if (frame - entry.LastUsed > frames) _stale.Add(key);
        foreach (var key in _stale)
        {
            foreach (var chunk in _entries[key].Chunks) chunk.Dispose();
            _entries.Remove(key);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            foreach (var chunk in entry.Chunks) chunk.Dispose();
        _entries.Clear();
    }
}

using System.Numerics;

namespace Hitchyard.Desktop.Rendering;

/// <summary>
/// Vertex data on its way to the GPU: positions, normals, texture coordinates, colours and 16-bit
/// indices (raylib's index size, so at most <see cref="MaxVertices"/> vertices). Reused between builds.
/// </summary>
public sealed class MeshBuffers
{
    /// <summary>The most vertices one GPU mesh can index.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private Vector3[] _positions = new Vector3[64];
    private Vector3[] _normals = new Vector3[64];
    private Vector2[] _uvs = new Vector2[64];
    private uint[] _colors = new uint[64];
    private ushort[] _indices = new ushort[96];

    /// <summary>Vertices written so far.</summary>
    public int VertexCount { get; private set; }

    /// <summary>Indices written so far.</summary>
    public int IndexCount { get; private set; }

    /// <summary>The positions.</summary>
    public ReadOnlySpan<Vector3> Positions => _positions.AsSpan(0, VertexCount);

    /// <summary>The normals.</summary>
    public ReadOnlySpan<Vector3> Normals => _normals.AsSpan(0, VertexCount);

    /// <summary>The texture coordinates.</summary>
    public ReadOnlySpan<Vector2> Uvs => _uvs.AsSpan(0, VertexCount);

    /// <summary>The colours, packed RGBA bytes (R in the lowest byte).</summary>
    public ReadOnlySpan<uint> Colors => _colors.AsSpan(0, VertexCount);

    /// <summary>The triangle indices.</summary>
    public ReadOnlySpan<ushort> Indices => _indices.AsSpan(0, IndexCount);

    /// <summary>True when <paramref name="vertices"/> more vertices still fit.</summary>
    public bool HasRoomFor(int vertices) => VertexCount + vertices <= MaxVertices;

    /// <summary>Empties the buffers, keeping their memory.</summary>
    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, uint rgba)
    {
        if (VertexCount == _positions.Length) GrowVertices();
        int i = VertexCount++;
        _positions[i] = position;
        _normals[i] = normal;
        _uvs[i] = uv;
        _colors[i] = rgba;
        return i;
    }

    /// <summary>Adds one index.</summary>
    public void AddIndex(int index)
    {
        if (IndexCount == _indices.Length) Array.Resize(ref _indices, _indices.Length * 2);
        _indices[IndexCount++] = (ushort)index;
    }

    /// <summary>Packs a colour with components in 0..1.</summary>
    public static uint Pack(Vector4 rgba)
    {
        static uint B(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return B(rgba.X) | B(rgba.Y) << 8 | B(rgba.Z) << 16 | B(rgba.W) << 24;
    }

    private void GrowVertices()
    {
        int size = _positions.Length * 2;
        Array.Resize(ref _positions, size);
        Array.Resize(ref _normals, size);
        Array.Resize(ref _uvs, size);
        Array.Resize(ref _colors, size);
    }
}

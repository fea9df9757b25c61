using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>
/// Triangle geometry: positions, optional normals, colours and UVs, and an index list split into
/// sub-meshes (one material each). Front faces wind clockwise seen from outside (left-handed frame),
/// so a face normal is cross(b − a, c − a). <see cref="Version"/> grows on every change so a renderer
/// knows when to upload again.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Color[] _colors = [];
    private Vector2[] _uv = [];
    private int[] _indices = [];
    private SubMesh[] _subMeshes = [new SubMesh(0, 0)];
    private int _checkedVersion = -1;
    private string? _problem;

    /// <summary>Creates an empty mesh.</summary>
    public Mesh(string name = "Mesh") => Name = name;

    /// <summary>The mesh's name, for logs and tools.</summary>
    public string Name { get; set; }

    /// <summary>
    /// A simpler mesh of the same shape and the same sub-meshes (so the same materials fit), which a renderer may
    /// draw instead of this one where it covers few pixels, and for its shadow; null when there is none.
    /// </summary>
    public Mesh? LowDetail { get; set; }

    /// <summary>Grows by one on every change.</summary>
    public int Version { get; private set; }

    /// <summary>Vertex positions; setting them also recomputes <see cref="Bounds"/>.</summary>
    public Vector3[] Vertices
    {
        get => _vertices;
        set { _vertices = value ?? []; RecalculateBounds(); MarkChanged(); }
    }

    /// <summary>One normal per vertex, or empty.</summary>
    public Vector3[] Normals
    {
        get => _normals;
        set { _normals = value ?? []; MarkChanged(); }
    }

    /// <summary>One colour per vertex, or empty (then white).</summary>
    public Color[] Colors
    {
        get => _colors;
        set { _colors = value ?? []; MarkChanged(); }
    }

    /// <summary>One texture coordinate per vertex, or empty.</summary>
    public Vector2[] UV
    {
        get => _uv;
        set { _uv = value ?? []; MarkChanged(); }
    }

    /// <summary>Three indices a triangle; setting them makes one sub-mesh that covers them all.</summary>
    public int[] Indices
    {
        get => _indices;
        set { _indices = value ?? []; _subMeshes = [new SubMesh(0, _indices.Length)]; MarkChanged(); }
    }

    /// <summary>The runs of the index list drawn with one material each.</summary>
    public IReadOnlyList<SubMesh> SubMeshes => _subMeshes;

    /// <summary>One sub-mesh.</summary>
    public SubMesh GetSubMesh(int index) => _subMeshes[index];

    /// <summary>The number of sub-meshes.</summary>
    public int SubMeshCount => _subMeshes.Length;

    /// <summary>The number of vertices.</summary>
    public int VertexCount => _vertices.Length;

    /// <summary>The number of triangles.</summary>
    public int TriangleCount => _indices.Length / 3;

    /// <summary>The box around the vertices in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Splits the index list into runs, one a material; the runs must lie inside the list.</summary>
    public void SetSubMeshes(params SubMesh[] subMeshes)
    {
        _subMeshes = subMeshes is { Length: > 0 } ? (SubMesh[])subMeshes.Clone() : [new SubMesh(0, _indices.Length)];
        MarkChanged();
    }

    /// <summary>Tells renderers the arrays were edited in place.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Recomputes <see cref="Bounds"/> from the vertices.</summary>
    public void RecalculateBounds()
    {
        if (_vertices.Length == 0) { Bounds = default; return; }
        Vector3 min = _vertices[0], max = _vertices[0];
        for (int i = 1; i < _vertices.Length; i++)
        {
            min = Vector3.Min(min, _vertices[i]);
            max = Vector3.Max(max, _vertices[i]);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>
    /// Recomputes normals from the triangles: each vertex gets the area-weighted mean of the faces that
    /// use it, so shared vertices come out smooth and split ones flat.
    /// </summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (int t = 0; t + 2 < _indices.Length; t += 3)
        {
            int a = _indices[t], b = _indices[t + 1], c = _indices[t + 2];
            if ((uint)a >= (uint)normals.Length || (uint)b >= (uint)normals.Length || (uint)c >= (uint)normals.Length) continue;
            var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (int i = 0; i < normals.Length; i++)
        {
            float len = normals[i].Length();
            normals[i] = len > 1e-12f ? normals[i] / len : Vector3.UnitY;
        }
        Normals = normals;
    }

    /// <summary>Null when the mesh can be drawn, else what is wrong with it (checked once a version).</summary>
    public string? Problem
    {
        get
        {
            if (_checkedVersion != Version)
            {
                _problem = FindProblem();
                _checkedVersion = Version;
            }
            return _problem;
        }
    }

    /// <summary>True when the mesh can be drawn.</summary>
    public bool IsValid => Problem == null;

    /// <summary>A deep copy with its own arrays.</summary>
    public Mesh Clone(string? name = null)
    {
        var copy = new Mesh(name ?? Name)
        {
            _vertices = (Vector3[])_vertices.Clone(),
            _normals = (Vector3[])_normals.Clone(),
            _colors = (Color[])_colors.Clone(),
            _uv = (Vector2[])_uv.Clone(),
            _indices = (int[])_indices.Clone(),
            _subMeshes = (SubMesh[])_subMeshes.Clone(),
            Bounds = Bounds,
            LowDetail = LowDetail,
        };
        copy.MarkChanged();
        return copy;
    }

    /// <summary>
    /// Merges meshes into one with a single sub-mesh: each part's vertices are carried through its
    /// matrix (normals too, winding flipped for mirroring matrices) and coloured by the part's colour
    /// times its own vertex colour. UVs are kept when any part has them.
    /// </summary>
    public static Mesh Combine(ReadOnlySpan<MeshCombinePart> parts, string name = "Combined")
    {
        int vertexCount = 0, indexCount = 0;
        bool anyUv = false;
        foreach (var part in parts)
        {
            if (part.Mesh == null || !part.Mesh.IsValid) continue;
            vertexCount += part.Mesh.VertexCount;
            indexCount += part.Mesh.IndexRange(part.SubMesh).Count;
            anyUv |= part.Mesh._uv.Length > 0;
        }

        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var colors = new Color[vertexCount];
        var uv = anyUv ? new Vector2[vertexCount] : [];
        var indices = new int[indexCount];
        int v = 0, ix = 0;
        foreach (var part in parts)
        {
            var mesh = part.Mesh;
            if (mesh == null || !mesh.IsValid) continue;
            var m = part.Transform;
            var normalMatrix = Matrix4x4.Invert(m, out var inverse) ? Matrix4x4.Transpose(inverse) : m;
            bool mirrored = m.GetDeterminant() < 0f;
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                vertices[v + i] = Vector3.Transform(mesh._vertices[i], m);
                normals[v + i] = mesh._normals.Length > 0 ? SafeNormalize(Vector3.TransformNormal(mesh._normals[i], normalMatrix)) : Vector3.UnitY;
                colors[v + i] = part.Color * (mesh._colors.Length > 0 ? mesh._colors[i] : Color.White);
                if (anyUv && mesh._uv.Length > 0) uv[v + i] = mesh._uv[i];
            }
            var (start, count) = mesh.IndexRange(part.SubMesh);
            for (int t = 0; t < count; t += 3)
            {
                int a = mesh._indices[start + t], b = mesh._indices[start + t + 1], c = mesh._indices[start + t + 2];
                indices[ix++] = v + a;
                indices[ix++] = v + (mirrored ? c : b);
                indices[ix++] = v + (mirrored ? b : c);
            }
            v += mesh.VertexCount;
        }

        var combined = new Mesh(name) { _normals = normals, _colors = colors, _uv = uv };
        combined.Vertices = vertices;
        combined.Indices = indices;
        return combined;
    }

    /// <summary>The index run of one sub-mesh, or of the whole list for -1 (or an index out of range).</summary>
    internal (int Start, int Count) IndexRange(int subMesh)
    {
        if (subMesh < 0 || subMesh >= _subMeshes.Length) return (0, _indices.Length - _indices.Length % 3);
        var s = _subMeshes[subMesh];
        return (s.IndexStart, s.IndexCount - s.IndexCount % 3);
    }

    private string? FindProblem()
    {
        int n = _vertices.Length;
        if (_normals.Length != 0 && _normals.Length != n) return $"mesh '{Name}' has {_normals.Length} normals for {n} vertices";
        if (_colors.Length != 0 && _colors.Length != n) return $"mesh '{Name}' has {_colors.Length} colours for {n} vertices";
        if (_uv.Length != 0 && _uv.Length != n) return $"mesh '{Name}' has {_uv.Length} UVs for {n} vertices";
        if (_indices.Length % 3 != 0) return $"mesh '{Name}' has {_indices.Length} indices, not a multiple of 3";
        for (int i = 0; i < _indices.Length; i++)
            if ((uint)_indices[i] >= (uint)n) return $"mesh '{Name}' index {i} is {_indices[i]}, outside its {n} vertices";
        foreach (var s in _subMeshes)
            if (s.IndexStart < 0 || s.IndexCount < 0 || s.IndexStart + s.IndexCount > _indices.Length)
                return $"mesh '{Name}' has a sub-mesh ({s.IndexStart}, {s.IndexCount}) outside its {_indices.Length} indices";
        return null;
    }

    private static Vector3 SafeNormalize(Vector3 v)
    {
        float len = v.Length();
        return len > 1e-12f ? v / len : Vector3.UnitY;
    }
}

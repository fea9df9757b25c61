using Raylib_cs;

namespace Hitchyard.Desktop.Rendering;

/// <summary>A mesh living on the GPU; the CPU copy is freed after upload.</summary>
public sealed class GpuMesh : IDisposable
{
    private Mesh _mesh;

    internal GpuMesh(Mesh mesh, int vertexCount)
    {
        _mesh = mesh;
        VertexCount = vertexCount;
    }

    /// <summary>The raylib mesh (its GPU buffers).</summary>
    public Mesh Mesh => _mesh;

    /// <summary>Vertices on the GPU.</summary>
    public int VertexCount { get; }

    /// <summary>Triangles on the GPU.</summary>
    public int TriangleCount => _mesh.TriangleCount;

    /// <summary>True until disposed.</summary>
    public bool IsLoaded => _mesh.VaoId != 0;

    /// <summary>Uploads buffers as a static mesh.</summary>
    public static unsafe GpuMesh Upload(MeshBuffers buffers)
    {
        int n = buffers.VertexCount;
        var mesh = new Mesh
        {
            VertexCount = n,
            TriangleCount = buffers.IndexCount / 3,
        };
        // raylib's UploadMesh copies into GPU buffers; the CPU arrays are pinned only for the call.
        fixed (System.Numerics.Vector3* positions = buffers.Positions)
        fixed (System.Numerics.Vector3* normals = buffers.Normals)
        fixed (System.Numerics.Vector2* uvs = buffers.Uvs)
        fixed (uint* colors = buffers.Colors)
        fixed (ushort* indices = buffers.Indices)
        {
            mesh.Vertices = (float*)positions;
            mesh.Normals = (float*)normals;
            mesh.TexCoords = (float*)uvs;
            mesh.Colors = (byte*)colors;
            mesh.Indices = buffers.IndexCount > 0 ? indices : null;
            Raylib.UploadMesh(&mesh, false);
            mesh.Vertices = null;
            mesh.Normals = null;
            mesh.TexCoords = null;
            mesh.Colors = null;
            mesh.Indices = null;
        }
        // raylib draws indexed only while the mesh holds an index pointer, so a native copy stays with it.
        if (buffers.IndexCount > 0)
        {
            nuint bytes = (nuint)(buffers.IndexCount * sizeof(ushort));
            mesh.Indices = (ushort*)System.Runtime.InteropServices.NativeMemory.Alloc(bytes);
            buffers.Indices.CopyTo(new Span<ushort>(mesh.Indices, buffers.IndexCount));
        }
        return new GpuMesh(mesh, n);
    }

    /// <inheritdoc />
    public unsafe void Dispose()
    {
        if (_mesh.VaoId == 0) return;
        // The index copy is ours; raylib frees only GPU buffers and the null CPU pointers.
        System.Runtime.InteropServices.NativeMemory.Free(_mesh.Indices);
        _mesh.Indices = null;
        Raylib.UnloadMesh(_mesh);
        _mesh = default;
    }
}

/*
 * Checks how MeshConverter turns an engine mesh into buffers small enough for 16-bit indices. The
 * converter hands over its output chunk by chunk through a callback; the Convert helper collects
 * those chunks, and the tests then compare counts, index ranges, positions, texture coordinates
 * and normals with the source mesh.
 */
using System.Numerics;
using Hitchyard.Desktop.Rendering;
using Hitchyard.Engine;

namespace Hitchyard.Desktop.Tests.Rendering;

public sealed class MeshConverterTests
{
    /// <summary>
    /// Returns the counts reported for each chunk beside a copy of its contents, in the order the
    /// converter delivered them.
    /// </summary>
    private static List<(int Vertices, int Indices, MeshBuffers Copy)> Convert(Mesh mesh, int subMesh)
    {
        var chunks = new List<(int, int, MeshBuffers)>();
        new MeshConverter().Convert(mesh, subMesh, new MeshBuffers(), b =>
        {
            // Copying inside the callback keeps a chunk's data intact even if the working buffers
            // passed in are filled again for the next one.
            var copy = new MeshBuffers();
            for (int i = 0; i < b.VertexCount; i++) copy.AddVertex(b.Positions[i], b.Normals[i], b.Uvs[i], b.Colors[i]);
            foreach (var index in b.Indices) copy.AddIndex(index);
            chunks.Add((b.VertexCount, b.IndexCount, copy));
        });
        return chunks;
    }

    [Fact]
    public void A_mesh_too_big_for_16_bit_indices_is_split_without_losing_triangles()
    {
        // 16-bit indices reach 65,536 vertices at most, so 90,000 need at least two chunks.
        const int triangles = 30_000; // 90 000 unshared vertices
        var vertices = new Vector3[triangles * 3];
        var indices = new int[triangles * 3];
        for (int i = 0; i < vertices.Length; i++)
        {
            // The x value differs for each vertex, so no two coincide and none could be merged to
            // shrink the mesh.
            vertices[i] = new Vector3(i, i % 3, 0);
            indices[i] = i;
        }
        var mesh = new Mesh("big") { Vertices = vertices, Indices = indices };

        var chunks = Convert(mesh, -1);
        Assert.True(chunks.Count >= 2);
        Assert.All(chunks, c => Assert.True(c.Vertices <= MeshBuffers.MaxVertices));
        Assert.Equal(triangles * 3, chunks.Sum(c => c.Indices));
        // Indices must be local to their chunk: one still counted from the start of the whole mesh
        // would exceed the chunk's vertex count.
        Assert.All(chunks, c => Assert.All(c.Copy.Indices.ToArray(), index => Assert.True(index < c.Vertices)));
    }

    [Fact]
    public void A_sub_mesh_keeps_only_its_vertices_and_missing_normals_come_from_the_faces()
    {
        var box = MeshBuilder.Box(Vector3.One);
        var mesh = new Mesh("two parts")
        {
            Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0), new(5, 0, 0), new(5, 0, 1), new(6, 0, 0)],
            UV = [new(0, 0), new(0, 1), new(1, 0), new(0, 0), new(0, 0), new(0, 0)],
            Indices = [0, 1, 2, 3, 4, 5],
        };
        mesh.SetSubMeshes(new SubMesh(0, 3), new SubMesh(3, 3));

        var first = Assert.Single(Convert(mesh, 0));
        Assert.Equal(3, first.Vertices);
        Assert.Equal(new Vector3(0, 1, 0), first.Copy.Positions[1]);
        Assert.Equal(new Vector2(0, 0), first.Copy.Uvs[1]); // engine V grows up; textures are stored top row first
        Assert.Equal(new Vector2(0, 1), first.Copy.Uvs[0]);
        // Clockwise from the front (left-handed): (0,0,0), (0,1,0), (1,0,0) faces -Z.
        Assert.Equal(-Vector3.UnitZ, first.Copy.Normals[0]);

        var second = Assert.Single(Convert(mesh, 1));
        // Source vertex 3 arrives at position 0, which shows that a sub-mesh's vertices are
        // renumbered from zero.
        Assert.Equal(new Vector3(5, 0, 0), second.Copy.Positions[0]);
        Assert.Equal(box.Normals.Length, box.VertexCount); // builder meshes bring their own normals
    }
}

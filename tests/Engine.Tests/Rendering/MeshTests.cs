/*
 * Checks mesh geometry: the solids and plane from MeshBuilder, merging through Mesh.Combine,
 * validation and recalculated normals. The recurring rule is that front faces wind clockwise in a
 * left-handed frame, so the cross product of a triangle's first two edges points outward, and the
 * normals must agree. Transforms that mirror reverse the winding, which is why they have tests of
 * their own. AssertOutward applies the rule to a whole convex solid.
 */
using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Engine.Tests.Rendering;

public class MeshTests
{
    public static TheoryData<string> Solids => new() { "box", "cylinder", "prism", "sphere", "wedge", "wheel" };

    /// <summary>
    /// Any name not listed builds a wheel, so a name added to Solids needs an arm here and in the
    /// switch of the turning test, or it silently tests the wheel again.
    /// </summary>
    private static Mesh Build(string solid) => solid switch
    {
        "box" => MeshBuilder.Box(new Vector3(2f, 1f, 3f)),
        "cylinder" => MeshBuilder.Cylinder(0.5f, 2f, 12),
        "prism" => MeshBuilder.Prism(6, 1f, 0.5f),
        "sphere" => MeshBuilder.Sphere(1f, 12, 8),
        "wedge" => MeshBuilder.Wedge(new Vector3(1f, 1f, 2f)),
        _ => MeshBuilder.Wheel(0.4f, 0.3f, 16),
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solids_wind_clockwise_from_outside_with_outward_normals(string solid) => AssertOutward(Build(solid), solid);

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solids_placed_by_a_turning_builder_transform_still_face_outward(string solid)
    {
        // System.Numerics applies a product from left to right: turn about Z, then about Y, then
        // move. The shape is turned about its own centre before it leaves the origin.
        var builder = new MeshBuilder { Transform = Matrix4x4.CreateRotationZ(2.1f) * Matrix4x4.CreateRotationY(0.4f) * Matrix4x4.CreateTranslation(3f, 1f, -2f) };
        var mesh = solid switch
        {
            "box" => builder.AddBox(Vector3.Zero, new Vector3(2f, 1f, 3f)).ToMesh(),
            "cylinder" => builder.AddCylinder(Vector3.Zero, 0.5f, 2f, 12).ToMesh(),
            "prism" => builder.AddPrism(Vector3.Zero, 6, 1f, 0.5f).ToMesh(),
            "sphere" => builder.AddSphere(Vector3.Zero, 1f, 12, 8).ToMesh(),
            "wedge" => builder.AddWedge(Vector3.Zero, new Vector3(1f, 1f, 2f)).ToMesh(),
            _ => builder.AddWheel(Vector3.Zero, 0.4f, 0.3f, 16).ToMesh(),
        };
        AssertOutward(mesh, solid + " turned");
    }

    private static void AssertOutward(Mesh mesh, string solid)
    {
        Assert.True(mesh.IsValid, mesh.Problem);
        var v = mesh.Vertices;
        var centre = v.Aggregate(Vector3.Zero, (sum, p) => sum + p) / v.Length; // inside, as every solid is convex
        var idx = mesh.Indices;
        // Twelve indices are four triangles, the fewest that can close a solid; an empty mesh
        // would otherwise pass the loop unchecked.
        Assert.True(idx.Length >= 12);
        for (int t = 0; t < idx.Length; t += 3)
        {
            var (a, b, c) = (v[idx[t]], v[idx[t + 1]], v[idx[t + 2]]);
            var face = Vector3.Cross(b - a, c - a); // clockwise front face in a left-handed frame
            var middle = (a + b + c) / 3f;
            // The vector from the centre to the triangle's middle points out of a convex solid, so
            // a positive dot product means the face looks outward. A hollow or dented shape would
            // break this reasoning.
            Assert.True(Vector3.Dot(face, middle - centre) > 0f, $"{solid}: triangle {t / 3} faces inward");
            // Smooth normals need not equal the face direction, so they are only required to lie
            // on the same side of it.
            for (int k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(mesh.Normals[idx[t + k]], face) > 0f, $"{solid}: a normal of triangle {t / 3} disagrees with its winding");
        }
    }

    [Fact]
    public void A_builder_transform_that_mirrors_keeps_faces_outward()
    {
        // Negating X alone turns clockwise triangles into counter-clockwise ones, so the builder
        // has to reverse the index order to compensate.
        var builder = new MeshBuilder { Transform = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(5f, 0f, 0f) };
        var mesh = builder.AddBox(Vector3.Zero, Vector3.One).ToMesh();
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var face = Vector3.Cross(v[idx[t + 1]] - v[idx[t]], v[idx[t + 2]] - v[idx[t]]);
            // The box was built at the origin and moved 5 along X, so (5, 0, 0) is its centre.
            Assert.True(Vector3.Dot(face, (v[idx[t]] + v[idx[t + 1]] + v[idx[t + 2]]) / 3f - new Vector3(5f, 0f, 0f)) > 0f);
        }
    }

    [Fact]
    public void Builder_sub_meshes_keep_their_own_index_runs_and_colours()
    {
        var builder = new MeshBuilder { Color = Color.Red };
        builder.AddBox(Vector3.Zero, Vector3.One);
        // SubMesh and Color are builder state that applies to shapes added afterwards; the box
        // already added stays red in sub-mesh 0.
        builder.SubMesh = 1;
        builder.Color = Color.Blue;
        builder.AddWheel(new Vector3(0f, -0.5f, 0f), 0.3f, 0.2f, 8);
        var mesh = builder.ToMesh("Car");

        Assert.Equal(2, mesh.SubMeshCount);
        // A box has 6 sides of 2 triangles with 3 indices, which makes 36, starting at 0.
        Assert.Equal(new SubMesh(0, 36), mesh.GetSubMesh(0));
        // The second run must end exactly where the index list ends, leaving no index outside a
        // sub-mesh.
        Assert.Equal(mesh.Indices.Length, mesh.GetSubMesh(1).IndexStart + mesh.GetSubMesh(1).IndexCount);
        Assert.Equal(Color.Red, mesh.Colors[0]);
        Assert.Equal(Color.Blue, mesh.Colors[^1]);
    }

    [Fact]
    public void Combine_keeps_every_vertex_carries_points_through_each_matrix_and_tints_them()
    {
        var box = MeshBuilder.Box(Vector3.One);
        var plane = MeshBuilder.Plane(2f, 2f);
        var shift = Matrix4x4.CreateTranslation(10f, 0f, 0f);
        var turn = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 3f, 0f);

        var combined = Mesh.Combine([new MeshCombinePart(box, shift, Color.Red), new MeshCombinePart(plane, turn)]);

        Assert.Equal(box.VertexCount + plane.VertexCount, combined.VertexCount);
        Assert.Equal(box.Indices.Length + plane.Indices.Length, combined.Indices.Length);
        Assert.Equal(box.Vertices[0] + new Vector3(10f, 0f, 0f), combined.Vertices[0]);
        // Plane vertices follow the box's, so the plane's vertex 1 is found at box.VertexCount +
        // 1. The rotation brings rounding, hence the small tolerance.
        var expected = Vector3.Transform(plane.Vertices[1], turn);
        Assert.True(Vector3.Distance(expected, combined.Vertices[box.VertexCount + 1]) < 1e-5f);
        Assert.Equal(Color.Red, combined.Colors[0]);
        // The plane was given no tint, so its vertices stay white.
        Assert.Equal(Color.White, combined.Colors[^1]);
        Assert.Equal(box.VertexCount, combined.Indices[box.Indices.Length]); // the second part's indices are offset
        Assert.True(combined.IsValid);
        // The unit box moved by 10 reaches X = 10.5, and the plane lifted by 3 reaches Y = 3 and,
        // being 2 wide, Z = 1.
        Assert.True(Vector3.Distance(new Vector3(10.5f, 3f, 1f), combined.Bounds.Max) < 1e-5f);
    }

    [Fact]
    public void Combine_flips_the_winding_of_a_mirrored_part()
    {
        var plane = MeshBuilder.Plane(1f, 1f);
        // The plane lies flat at Y = 0, so negating Y moves none of its vertices. Only a reversed
        // index order can make the face point down.
        var mirrored = Mesh.Combine([new MeshCombinePart(plane, Matrix4x4.CreateScale(1f, -1f, 1f))]);
        var v = mirrored.Vertices;
        var i = mirrored.Indices;
        var face = Vector3.Cross(v[i[1]] - v[i[0]], v[i[2]] - v[i[0]]);
        Assert.True(face.Y < 0f); // the plane now faces down, and its winding says so
        Assert.True(mirrored.Normals[0].Y < 0f);
    }

    [Theory]
    [InlineData("index out of range")]
    [InlineData("index count")]
    [InlineData("normals")]
    public void Broken_meshes_report_what_is_wrong(string fault)
    {
        var mesh = MeshBuilder.Box(Vector3.One);
        // Taken before the damage, since assigning an array must raise the version even when the
        // new data is invalid.
        int version = mesh.Version;
        switch (fault)
        {
            case "index out of range": mesh.Indices = [0, 1, 99]; break;
            case "index count": mesh.Indices = [0, 1]; break;
            default: mesh.Normals = [Vector3.UnitY]; break;
        }
        Assert.True(mesh.Version > version);
        Assert.False(mesh.IsValid);
        // The message has to name the mesh, so a broken one can be found from the log.
        Assert.Contains("Box", mesh.Problem);
    }

    [Fact]
    public void Recalculated_normals_are_smooth_on_shared_vertices()
    {
        var mesh = new Mesh("Tent")
        {
            Vertices = [new(-1f, 0f, 0f), new(0f, 1f, 0f), new(1f, 0f, 0f), new(0f, 1f, 1f)],
        };
        // The cross products of the two halves are (-1, 1, 0) and (1, 1, 0). On the shared ridge
        // they add up to (0, 2, 0), which is straight up once normalised, while the outer corners
        // keep their side's lean.
        mesh.Indices = [0, 3, 1, 1, 3, 2]; // two roof halves sharing the ridge 1-3
        mesh.RecalculateNormals();
        Assert.True(Vector3.Distance(Vector3.UnitY, mesh.Normals[1]) < 1e-5f);
        Assert.True(mesh.Normals[0].X < 0f && mesh.Normals[2].X > 0f);
    }
}

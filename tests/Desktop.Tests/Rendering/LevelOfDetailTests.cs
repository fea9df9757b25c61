/*
 * Checks two ways of drawing less: swapping a mesh for its low-detail version when it covers few
 * pixels, and drawing a renderer's sub-meshes as one depth draw. The detail tests compare object
 * identity, so they prove which mesh was picked and not merely an equal one. The depth test builds
 * a render list by hand and asks, for each index, how long a whole-mesh run starts there.
 */
using System.Numerics;
using Hitchyard.Desktop.Rendering;
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Desktop.Tests.Rendering;

public class LevelOfDetailTests
{
    // A 1 m cube (bounding sphere 1.73 m across) seen at 720 lines through a 60 degree view: 623 px at a metre,
    // so it covers 48 px at about 22.5 m.
    private static readonly float Focal = 720f / (2f * MathF.Tan(MathF.PI / 6f));

    [Theory]
    [InlineData(3f, false)]
    [InlineData(22f, false)]
    [InlineData(23f, true)]
    [InlineData(80f, true)]
    public void The_low_detail_is_drawn_once_the_mesh_covers_few_pixels(float distance, bool far)
    {
        var near = MeshBuilder.Box(Vector3.One);
        near.LowDetail = MeshBuilder.Box(Vector3.One, "far");
        var world = Matrix4x4.CreateTranslation(0f, 0f, distance);

        // The cases sit on both sides of the 48 px limit: 1080 / 22 is about 49 px and keeps the
        // full mesh, 1080 / 23 is about 47 px and switches.
        Assert.Same(far ? near.LowDetail : near, LevelOfDetail.For(near, world, Vector3.Zero, Focal));
        Assert.Same(near.LowDetail, LevelOfDetail.ForShadow(near));
    }

    [Fact]
    public void A_mesh_without_a_low_detail_and_one_around_the_camera_are_drawn_as_they_are()
    {
        var plain = MeshBuilder.Box(Vector3.One);
        // At 500 m the cube covers about 2 px, so only the absent low detail keeps it.
        Assert.Same(plain, LevelOfDetail.For(plain, Matrix4x4.CreateTranslation(0f, 0f, 500f), Vector3.Zero, Focal));
        Assert.Same(plain, LevelOfDetail.ForShadow(plain));

        var big = MeshBuilder.Box(new Vector3(40f, 1f, 40f));
        big.LowDetail = MeshBuilder.Box(new Vector3(40f, 1f, 40f), "far");
        // The camera stands about 1.4 m from the centre, well inside a bounding sphere of about 28
        // m radius, where distance says nothing about size on screen.
        Assert.Same(big, LevelOfDetail.For(big, Matrix4x4.Identity, new Vector3(1f, 0.2f, 1f), Focal));
        // A scaled-up mesh covers more pixels at the same distance.
        var small = MeshBuilder.Box(Vector3.One);
        small.LowDetail = MeshBuilder.Box(Vector3.One, "far");
        // Scaled by 4 the sphere is 6.9 m across and covers about 108 px at 40 m; ignoring the
        // scale would give 27 px and the wrong mesh.
        Assert.Same(small, LevelOfDetail.For(small, Matrix4x4.CreateScale(4f) * Matrix4x4.CreateTranslation(0f, 0f, 40f), Vector3.Zero, Focal));
    }

    [Fact]
    public void A_renderer_whose_every_sub_mesh_casts_opaquely_is_one_depth_draw()
    {
        var paint = new Material("Paint");
        var glass = new Material("Glass", Color.White, RenderMode.Transparent);
        var twoParts = MeshBuilder.Box(Vector3.One);
        twoParts.SetSubMeshes(new SubMesh(0, 18), new SubMesh(18, 18));
        var onePart = MeshBuilder.Box(Vector3.One);
        // The scene callback fills these in, so the scene must be loaded before any item is built
        // from them.
        MeshRenderer car = null!, truck = null!, sign = null!;
        using var host = new TestHost(new SceneBuildList().Add(0, "Yard", scene =>
        {
            car = scene.CreateObject("Car").AddComponent<MeshRenderer>();
            truck = scene.CreateObject("Truck").AddComponent<MeshRenderer>();
            sign = scene.CreateObject("Sign").AddComponent<MeshRenderer>();
        }));
        host.LoadScene(0);
        RenderItem Item(Mesh mesh, int subMesh, Material material, MeshRenderer renderer, bool casts = true) =>
            new(mesh, subMesh, material, Matrix4x4.Identity, 0, casts, true, false, renderer);

        RenderItem[] items =
        [
            Item(twoParts, 0, paint, car), Item(twoParts, 1, paint, car),     // 0: whole
            Item(twoParts, 0, paint, truck), Item(twoParts, 1, glass, truck), // 2: a see-through part
            Item(twoParts, 0, paint, sign, casts: false), Item(twoParts, 1, paint, sign, casts: false),
            Item(onePart, 0, paint, sign),                                    // 6: one part only
            Item(twoParts, 0, paint, car),                                    // 7: the list ends first
        ];

        // Only index 0 starts a run, of two items. Index 1 gets 0 because it is the second part of
        // a mesh, not its start.
        Assert.Equal([2, 0, 0, 0, 0, 0, 0, 0], Enumerable.Range(0, items.Length).Select(i => DepthDraws.WholeMeshRun(items, i)));
    }
}

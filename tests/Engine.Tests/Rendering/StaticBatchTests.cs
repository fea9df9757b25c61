/*
 * Checks how StaticBatch merges static draws into combined meshes. Each test builds a scene,
 * collects its draws for a camera into a RenderList and passes that list to Update, which fills
 * Groups and returns whether it rebuilt them. Draws share a group only if they have the same
 * material, and a vertex limit or a cell size splits the groups further. A moved object reaches
 * the batch only through a fresh Collect, so the tests collect again before the next Update.
 */
using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Engine.Tests.Rendering;

public class StaticBatchTests
{
    [Fact]
    public void Static_draws_merge_by_material_in_world_space_and_rebuild_only_when_they_change()
    {
        var road = new Material("Road");
        var wall = new Material("Wall");
        Camera camera = null!;
        MeshRenderer movable = null!;
        using var host = SceneFixture.Start(scene =>
        {
            camera = SceneFixture.AddMainCamera(scene);
            for (int i = 0; i < 3; i++)
            {
                var go = scene.CreateObject("Road" + i);
                go.Transform.LocalPosition = new Vector3(i * 10f, 0f, 0f);
                SceneFixture.AddBox(go, road).IsStatic = true;
            }
            SceneFixture.AddBox(scene.CreateObject("Wall"), wall).IsStatic = true;
            // The car shares the road material but is not static, so it must stay out of the road
            // group.
            movable = SceneFixture.AddBox(scene.CreateObject("Car"), road);
        });
        var list = new RenderList();
        var batch = new StaticBatch();
        RenderList.Collect(host.World, camera, list);

        Assert.True(batch.Update(list));
        Assert.Equal(2, batch.Groups.Count);
        var roads = batch.Groups.Single(g => g.Material == road);
        Assert.Equal(3, roads.ItemCount);
        // Each box has 24 vertices, so three make 72; had the car been merged too, there would be
        // 96.
        Assert.Equal(3 * 24, roads.Mesh.VertexCount);
        // The third road box stands at x 20 and reaches half a unit further, which shows that the
        // merged vertices are in world space.
        Assert.Equal(new Vector3(20.5f, 0.5f, 0.5f), roads.Mesh.Bounds.Max);

        movable.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        RenderList.Collect(host.World, camera, list);
        Assert.False(batch.Update(list)); // only the dynamic car moved

        host.World.Find("Road2")!.Transform.LocalPosition = new Vector3(50f, 0f, 0f);
        RenderList.Collect(host.World, camera, list);
        Assert.True(batch.Update(list));
        // Only the two updates that returned true raised the version; the one after the car moved
        // left it alone.
        Assert.Equal(2, batch.Version);
    }

    [Fact]
    public void Groups_split_before_they_outgrow_the_vertex_limit()
    {
        var stone = new Material("Stone");
        Camera camera = null!;
        using var host = SceneFixture.Start(scene =>
        {
            camera = SceneFixture.AddMainCamera(scene);
            for (int i = 0; i < 5; i++) SceneFixture.AddBox(scene.CreateObject("Stone" + i), stone).IsStatic = true;
        });
        var list = new RenderList();
        RenderList.Collect(host.World, camera, list);
        // Two boxes need 48 vertices and a third would make 72, over the limit of 50, so five
        // boxes split into 2, 2 and 1.
        var batch = new StaticBatch { MaxVerticesPerMesh = 50 };
        batch.Update(list);
        Assert.Equal(new[] { 2, 2, 1 }, batch.Groups.Select(g => g.ItemCount));
        Assert.All(batch.Groups, g => Assert.True(g.Mesh.VertexCount <= 50));
    }

    [Fact]
    public void With_a_cell_size_groups_also_split_by_the_ground_square_of_each_draws_centre()
    {
        var grass = new Material("Grass");
        Camera camera = null!;
        using var host = SceneFixture.Start(scene =>
        {
            camera = SceneFixture.AddMainCamera(scene);
            // Centres at x 1, 20, 40 and -5 (z 0): squares 0, 0, 1 and -1 with a 32 m side.
            foreach (float x in new[] { 1f, 20f, 40f, -5f })
            {
                var go = scene.CreateObject("Grass" + x);
                go.Transform.LocalPosition = new Vector3(x - 0.5f, 0f, -0.5f);
                SceneFixture.AddBox(go, grass).IsStatic = true;
            }
        });
        var list = new RenderList();
        RenderList.Collect(host.World, camera, list);

        // Without a cell size, position does not matter, and the four boxes form one group.
        var whole = new StaticBatch();
        whole.Update(list);
        var split = new StaticBatch { CellSize = 32f };
        split.Update(list);

        Assert.Equal([4], whole.Groups.Select(g => g.ItemCount));
        // Sorting makes the check independent of group order. Squares must be rounded down and not
        // toward zero, or the box at negative x would join the two in square 0 and give 3 and 1.
        Assert.Equal([2, 1, 1], split.Groups.Select(g => g.ItemCount).OrderDescending());
        // The box on the negative side is alone in its group, so that group's whole mesh lies
        // below x 0.
        Assert.Contains(split.Groups, g => g.Mesh.Bounds.Max.X < 0f);
    }
}

/*
 * Checks how static boxes are merged into shared meshes. Each test builds a scene through
 * SceneFixture, collects it into a RenderList and hands that list to StaticBatch.Update, then
 * compares the groups with counts worked out by hand. After a move the list has to be collected
 * again, because Update sees the world through it.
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
            // The car shares the road material but is not static, so a count of three road items
            // shows that it was left out.
            movable = SceneFixture.AddBox(scene.CreateObject("Car"), road);
        });
        var list = new RenderList();
        var batch = new StaticBatch();
        RenderList.Collect(host.World, camera, list);

        Assert.True(batch.Update(list));
        Assert.Equal(2, batch.Groups.Count);
        var roads = batch.Groups.Single(g => g.Material == road);
        Assert.Equal(3, roads.ItemCount);
        Assert.Equal(3 * 24, roads.Mesh.VertexCount);
        // The last road sits at x = 20 and its unit box reaches 0.5 further, so 20.5 shows that
        // the vertices are in world space.
        Assert.Equal(new Vector3(20.5f, 0.5f, 0.5f), roads.Mesh.Bounds.Max);

        movable.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        RenderList.Collect(host.World, camera, list);
        Assert.False(batch.Update(list)); // only the dynamic car moved

        host.World.Find("Road2")!.Transform.LocalPosition = new Vector3(50f, 0f, 0f);
        RenderList.Collect(host.World, camera, list);
        Assert.True(batch.Update(list));
        // Three updates ran, but the middle one rebuilt nothing, so the version is 2.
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
        var batch = new StaticBatch { MaxVerticesPerMesh = 50 };
        batch.Update(list);
        // A box has 24 vertices: two make 48, a third would make 72 and pass 50, so five boxes
        // split 2, 2, 1.
        Assert.Equal(new[] { 2, 2, 1 }, batch.Groups.Select(g => g.ItemCount));
        Assert.All(batch.Groups, g => Assert.True(g.Mesh.VertexCount <= 50));
    }
}

/*
 * Drops one body of each collider kind onto a triangle-mesh ground to check its resting height,
 * then feeds bad sizes and meshes to colliders to check the log and what survives. Each test
 * builds its objects inside the callback given to PhysicsScene.Load, steps the scene with Run, and
 * only then reads transforms, raycasts or log lines. Objects needed after loading are captured in
 * nullable locals that the callback fills.
 */
using System.Numerics;

namespace Hitchyard.Engine.Tests.Physics;

public class ColliderShapeTests
{
    // A 40 m square render mesh of two triangles at y = 0, corners clockwise seen from above.
    private static GameObject MeshGround(Scene s)
    {
        var ground = s.CreateObject("MeshGround");
        var quad = new Mesh("Quad")
        {
            Vertices = [new(-20f, 0f, -20f), new(-20f, 0f, 20f), new(20f, 0f, 20f), new(20f, 0f, -20f)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        ground.AddComponent<MeshCollider>().SetMesh(quad);
        return ground;
    }

    private static Vector3[] CubePoints(float half)
    {
        var points = new List<Vector3>();
        foreach (float x in new[] { -half, half })
        foreach (float y in new[] { -half, half })
        foreach (float z in new[] { -half, half })
            points.Add(new Vector3(x, y, z));
        return points.ToArray();
    }

    /// <summary>
    /// With the ground at y = 0, the expected height is the distance from the body's centre down to
    /// its lowest point. The scaled box doubles the plain box's 0.5 to 1.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "box", 0.5f },
        { "sphere", 0.5f },
        { "capsule lying along X", 0.25f },
        { "convex mesh", 0.5f },
        { "scaled box", 1f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_collider_kind_comes_to_rest_on_a_triangle_mesh_ground_at_its_own_height(string kind, float restHeight)
    {
        GameObject? thing = null;
        using var scene = PhysicsScene.Load(s =>
        {
            MeshGround(s);
            thing = s.CreateObject("Thing");
            thing.Transform.Position = new Vector3(1f, 2f, -1f);
            switch (kind)
            {
                case "box": thing.AddComponent<BoxCollider>(); break;
                case "sphere": thing.AddComponent<SphereCollider>(); break;
                case "capsule lying along X":
                    var capsule = thing.AddComponent<CapsuleCollider>();
                    capsule.Radius = 0.25f;
                    capsule.Height = 1.5f;
                    // Direction 0 lays the capsule along X, so it rests at its radius, 0.25, and
                    // not at half its height, 0.75.
                    capsule.Direction = 0;
                    break;
                case "convex mesh":
                    var hull = thing.AddComponent<MeshCollider>();
                    // The empty index list leaves only the eight corner points to define the
                    // shape.
                    hull.SetMesh(CubePoints(0.5f), []);
                    break;
                case "scaled box":
                    thing.AddComponent<BoxCollider>();
                    thing.Transform.LocalScale = new Vector3(2f, 2f, 2f);
                    break;
            }
            thing.AddComponent<RigidBody>().Mass = 2f;
        });
        scene.Run(3f);

        Assert.Equal(restHeight, thing!.Transform.Position.Y, 0.03f);
        // Y is zeroed on both sides so that only sideways drift counts.
        Assert.True(Vector3.Distance(new Vector3(1f, 0f, -1f), thing.Transform.Position with { Y = 0f }) < 0.1f, "it landed where it fell");
        // The body falls at x > z, over the quad's second triangle; this ray at (4, 7) comes down
        // on the first, so both triangles get used.
        Assert.True(scene.Physics.Raycast(new Vector3(4f, 3f, 7f), -Vector3.UnitY, out var hit));
        Assert.Equal("MeshGround", hit.GameObject.Name);
        Assert.Equal(0f, hit.Point.Y, 1e-3f);
    }

    [Fact]
    public void Bad_sizes_and_meshes_are_refused_with_a_message_and_the_old_shape_kept()
    {
        BoxCollider? box = null;
        MeshCollider? mesh = null;
        using var scene = PhysicsScene.Load(s =>
        {
            box = PhysicsScene.Box(s, "Box", Vector3.Zero, new Vector3(2f, 2f, 2f)).GetComponent<BoxCollider>();
            mesh = s.CreateObject("Mesh").AddComponent<MeshCollider>();
        });

        box!.Size = new Vector3(1f, -1f, 1f);
        // Two points allow only indices 0 and 1, so 5 is out of range.
        mesh!.SetMesh([Vector3.Zero, Vector3.UnitX], [0, 1, 5]);
        scene.Run(0.02f);

        Assert.Equal(new Vector3(2f, 2f, 2f), box.Size);
        Assert.Empty(mesh.Positions);
        Assert.True(scene.Host.LogContains("size <1, -1, 1> must be positive"));
        Assert.True(scene.Host.LogContains("index 5 is outside the 2 points"));
        // The ray stops at y = 1, half of the old size 2, which shows that the physics shape was
        // kept as well as the Size property.
        Assert.True(scene.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal(1f, hit.Point.Y, 1e-3f);
    }

    [Fact]
    public void A_flat_convex_mesh_is_logged_and_left_out_without_stopping_the_game()
    {
        using var scene = PhysicsScene.Load(s =>
        {
            var flat = s.CreateObject("Flat");
            // All four points lie in the plane y = 0, so their hull has no volume.
            flat.AddComponent<MeshCollider>().SetMesh([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Vector3.One with { Y = 0f }], []);
            flat.AddComponent<RigidBody>();
        });
        scene.Run(0.1f);
        Assert.True(scene.Host.LogContains("has no usable shape"));
    }
}

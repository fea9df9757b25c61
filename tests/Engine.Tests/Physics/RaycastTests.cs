/*
 * Casts rays into small scenes and checks which collider is reported and the geometry of the hit.
 * Each test builds its scene through PhysicsScene.Load, which also runs the first frame before the
 * test casts its ray. The expected distances follow from the box positions: a unit cube's near
 * face lies 0.5 before its centre. The tests cover filtering by layer, trigger and length, a start
 * inside a collider, invalid rays, and a mesh made of two triangles.
 */
using System.Numerics;

namespace Hitchyard.Engine.Tests.Physics;

public class RaycastTests
{
    // Along +Z from the origin: a trigger at 3, a box on layer 8 at 5, a box on the ignore layer at 7, a plain box at 9.
    private static PhysicsScene Row()
    {
        return PhysicsScene.Load(s =>
        {
            // The near faces of the four unit cubes lie at z 2.5, 4.5, 6.5 and 8.5, so each filter
            // that drops one box exposes the next eligible one.
            var trigger = PhysicsScene.Box(s, "Trigger", new Vector3(0f, 0f, 3f), Vector3.One);
            trigger.GetComponent<BoxCollider>()!.IsTrigger = true;
            PhysicsScene.Box(s, "Layered", new Vector3(0f, 0f, 5f), Vector3.One).Layer = 8;
            PhysicsScene.Box(s, "Ignored", new Vector3(0f, 0f, 7f), Vector3.One).Layer = Layers.IgnoreRaycast;
            PhysicsScene.Box(s, "Plain", new Vector3(0f, 0f, 9f), Vector3.One);
        });
    }

    /// <summary>
    /// Masks hold one bit per layer. Clearing bit 8 drops "Layered", and the hit goes on to "Plain"
    /// because the default mask already leaves out the ignore layer at 7. A length of 2 stops short
    /// of the trigger's face at 2.5.
    /// </summary>
    public static TheoryData<string, float, int, bool, string?> Cases => new()
    {
        { "nearest hit, triggers included", float.PositiveInfinity, Layers.DefaultRaycastMask, true, "Trigger" },
        { "triggers left out", float.PositiveInfinity, Layers.DefaultRaycastMask, false, "Layered" },
        { "a layer masked out", float.PositiveInfinity, Layers.DefaultRaycastMask & ~(1 << 8), false, "Plain" },
        { "the ignore layer asked for", float.PositiveInfinity, 1 << Layers.IgnoreRaycast, true, "Ignored" },
        { "too short to reach", 2f, Layers.DefaultRaycastMask, true, null },
        { "nothing in the mask", float.PositiveInfinity, 0, true, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_ray_cast_returns_the_nearest_collider_the_mask_and_trigger_flag_allow(string what, float maxDistance, int mask, bool triggers, string? expected)
    {
        using var scene = Row();
        // The direction has length 2 on purpose: the distance must come back in world units, 2.5
        // for the trigger, and not as 1.25 multiples of the direction.
        bool found = scene.Physics.Raycast(Vector3.Zero, new Vector3(0f, 0f, 2f), out var hit, maxDistance, mask, triggers);

        Assert.True(found == (expected != null), what);
        if (expected == null) return;
        Assert.Equal(expected, hit.GameObject.Name);
        float face = hit.Transform.Position.Z - 0.5f;
        Assert.Equal(face, hit.Distance, 0.001f);
        Assert.Equal(face, hit.Point.Z, 0.001f);
        // The normal points back along the ray, out of the face that was hit.
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.Normal) < 1e-3f, $"normal {hit.Normal}");
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_passes_over_it_and_reports_the_body()
    {
        GameObject? body = null;
        using var scene = PhysicsScene.Load(s =>
        {
            // The ray starts at the centre of this box, so it must skip it and go on to the body
            // below.
            PhysicsScene.Box(s, "Around", Vector3.Zero, new Vector3(2f, 2f, 2f));
            body = PhysicsScene.Box(s, "Body", new Vector3(0f, -5f, 0f), Vector3.One, mass: 1f);
            // Kinematic keeps gravity from moving the body during the frame that Load runs, so its
            // top face stays at -4.5 and the distance is exactly 4.5.
            body.GetComponent<RigidBody>()!.IsKinematic = true;
        });

        Assert.True(scene.Physics.Raycast(Vector3.Zero, -Vector3.UnitY, out var hit));
        Assert.Equal("Body", hit.GameObject.Name);
        Assert.Same(body!.GetComponent<RigidBody>(), hit.RigidBody);
        Assert.Equal(4.5f, hit.Distance, 0.001f);
    }

    [Fact]
    public void Bad_rays_find_nothing()
    {
        using var scene = Row();
        // A zero direction, a NaN origin and a negative length each return false without throwing.
        // The last two point along +Z, where the row has boxes to hit.
        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.Zero, out _));
        Assert.False(scene.Physics.Raycast(new Vector3(float.NaN, 0f, 0f), Vector3.UnitZ, out _));
        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, maxDistance: -1f));
    }

    [Theory]
    [InlineData(-5f, -5f)]   // on the edge the two triangles share
    [InlineData(0f, 0f)]
    [InlineData(12.5f, 12.5f)]
    [InlineData(-20f, -20f)] // a corner
    [InlineData(3f, -4f)]
    [InlineData(-4f, 3f)]
    public void A_ray_down_onto_a_mesh_ground_hits_it_everywhere_including_the_edges_between_its_triangles(float x, float z)
    {
        using var scene = PhysicsScene.Load(s =>
        {
            // The two triangles share the diagonal from (-20, -20) to (20, 20), so points with x
            // equal to z lie on the seam, while (3, -4) and (-4, 3) fall on either side of it.
            var quad = new Mesh("Quad")
            {
                Vertices = [new(-20f, 0f, -20f), new(-20f, 0f, 20f), new(20f, 0f, 20f), new(20f, 0f, -20f)],
                Indices = [0, 1, 2, 0, 2, 3],
            };
            s.CreateObject("Ground").AddComponent<MeshCollider>().SetMesh(quad);
        });
        Assert.True(scene.Physics.Raycast(new Vector3(x, 5f, z), -Vector3.UnitY, out var hit, 10f), $"no hit at ({x}, {z})");
        Assert.Equal(5f, hit.Distance, 3);
    }
}

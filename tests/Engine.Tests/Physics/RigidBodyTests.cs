/*
 * Runs rigid bodies through physics steps and checks where they end up and which body a collider
 * belongs to. Each test builds its scene in a Load callback, hands the objects out through
 * captured locals, and then advances in steps of 0.02 s. Load has already run one frame by the
 * time it returns, so moving bodies are one step ahead of the times passed to Run.
 */
using System.Numerics;

namespace Hitchyard.Engine.Tests.Physics;

public class RigidBodyTests
{
    [Fact]
    public void A_box_falls_onto_the_ground_and_comes_to_rest_there()
    {
        // Filled in by the callback, so it may be used only after Load has returned.
        GameObject? box = null;
        using var scene = PhysicsScene.Load(s =>
        {
            PhysicsScene.Ground(s);
            box = PhysicsScene.Box(s, "Box", new Vector3(1f, 3f, 2f), Vector3.One, mass: 5f);
        });
        var body = box!.GetComponent<RigidBody>()!;

        scene.Run(0.3f);
        // Roughly 0.3 s of free fall is a drop of about half a metre, to near 2.5, so 2.8 leaves
        // room for how the steps are integrated.
        Assert.True(box.Transform.Position.Y < 2.8f, "the box falls");
        scene.Run(3f);

        // The floor's top is at y = 0 and the box is one unit high, so its centre rests at 0.5. X
        // and Z must stay at their starting values, since a straight fall gives no sideways push.
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.02f);
        Assert.Equal(1f, box.Transform.Position.X, 0.01f);
        Assert.Equal(2f, box.Transform.Position.Z, 0.01f);
        Assert.True(body.Velocity.Length() < 0.01f);
        Assert.True(body.IsSleeping, "a box at rest falls asleep");
    }

    [Fact]
    public void Setting_the_transform_teleports_the_body_and_keeps_its_velocity()
    {
        GameObject? box = null;
        using var scene = PhysicsScene.Load(s =>
        {
            box = PhysicsScene.Box(s, "Box", Vector3.Zero, Vector3.One, mass: 1f);
            var body = box.GetComponent<RigidBody>()!;
            body.UseGravity = false;
            body.Velocity = new Vector3(1f, 0f, 0f);
        });
        var body = box!.GetComponent<RigidBody>()!;

        // The box has already drifted during Load's frame; an absolute position discards that
        // drift, so the sum below starts from exactly 10.
        box.Transform.Position = new Vector3(10f, 5f, -3f);
        box.Transform.Rotation = MathX.Euler(new Vector3(0f, 90f, 0f));
        scene.Run(0.02f);

        // One step at 1 m/s adds 0.02 to the new X. A lost velocity would leave it at 10, and a
        // velocity turned along with the 90 degree rotation would show up in Z instead.
        Assert.Equal(10.02f, box.Transform.Position.X, 0.001f);
        Assert.Equal(5f, box.Transform.Position.Y, 0.001f);
        Assert.Equal(-3f, box.Transform.Position.Z, 0.001f);
        Assert.Equal(90f, box.Transform.EulerAngles.Y, 0.01f);
        Assert.Equal(1f, body.Velocity.X, 0.001f);
    }

    [Fact]
    public void Freezing_the_position_keeps_the_body_in_place_while_it_still_turns()
    {
        GameObject? box = null;
        using var scene = PhysicsScene.Load(s =>
        {
            box = PhysicsScene.Box(s, "Box", new Vector3(0f, 4f, 0f), Vector3.One, mass: 2f);
            var body = box.GetComponent<RigidBody>()!;
            body.Constraints = RigidBodyConstraints.FreezePosition;
            body.Velocity = new Vector3(3f, 3f, 3f);
            body.AngularVelocity = new Vector3(0f, 2f, 0f);
        });
        var body = box!.GetComponent<RigidBody>()!;
        // 500 N on 2 kg would be 250 m/s². Together with the starting velocity and gravity, this
        // makes three causes of motion that the freeze must hold back for the exact comparison
        // below.
        body.AddForce(new Vector3(0f, 0f, 500f));
        scene.Run(1f);

        Assert.Equal(new Vector3(0f, 4f, 0f), box.Transform.Position);
        Assert.True(box.Transform.EulerAngles.Y > 45f, $"it turned ({box.Transform.EulerAngles.Y})");

        body.Constraints = RigidBodyConstraints.None;
        scene.Run(0.5f);
        // Half a second of falling from rest takes it from 4 to about 2.8. If the upward 3 m/s set
        // at the start had survived the freeze, the box would still be above 4 here, so this also
        // checks that the frozen velocity is gone.
        Assert.True(box.Transform.Position.Y < 3.5f, "lifting the constraints lets gravity pull it again");
    }

    [Fact]
    public void A_kinematic_body_ignores_forces_gravity_and_the_box_landing_on_it()
    {
        GameObject? platform = null, box = null;
        using var scene = PhysicsScene.Load(s =>
        {
            platform = PhysicsScene.Box(s, "Platform", new Vector3(0f, 2f, 0f), new Vector3(4f, 0.5f, 4f), mass: 10f);
            platform.GetComponent<RigidBody>()!.IsKinematic = true;
            box = PhysicsScene.Box(s, "Box", new Vector3(0f, 4f, 0f), Vector3.One, mass: 50f);
        });
        var kinematic = platform!.GetComponent<RigidBody>()!;
        kinematic.AddForce(new Vector3(1000f, 1000f, 0f));
        kinematic.AddTorque(new Vector3(0f, 1000f, 0f));
        scene.Run(2f);

        // Compared without a tolerance: neither the force, the torque nor the 50 kg box may shift
        // the platform at all.
        Assert.Equal(new Vector3(0f, 2f, 0f), platform.Transform.Position);
        Assert.Equal(Quaternion.Identity, platform.Transform.Rotation);
        // The platform is 0.5 thick, so its top is at 2 + 0.25 = 2.25, and the unit box's centre
        // sits 0.5 above that.
        Assert.Equal(2.25f + 0.5f, box!.Transform.Position.Y, 0.02f);

        // Takes the support away from a box that has come to rest and may be asleep, so the box
        // has to notice, fall one metre and settle on the new top at 1.25.
        platform.Transform.Position = new Vector3(0f, 1f, 0f);
        scene.Run(1.5f);
        Assert.Equal(1f, platform.Transform.Position.Y);
        Assert.Equal(1.25f + 0.5f, box.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void A_body_under_another_body_moves_on_its_own()
    {
        GameObject? car = null, trailer = null;
        using var scene = PhysicsScene.Load(s =>
        {
            car = PhysicsScene.Box(s, "Car", Vector3.Zero, Vector3.One, mass: 1f);
            trailer = PhysicsScene.Box(s, "Trailer", Vector3.Zero, Vector3.One, mass: 1f);
            trailer.Transform.SetParent(car.Transform);
            // Moved three units back before the callback ends, so the two boxes, both created at
            // the origin, no longer overlap when the first step runs.
            trailer.Transform.LocalPosition = new Vector3(0f, 0f, -3f);
            foreach (var b in new[] { car.GetComponent<RigidBody>()!, trailer.GetComponent<RigidBody>()! }) b.UseGravity = false;
            car.GetComponent<RigidBody>()!.Velocity = new Vector3(2f, 0f, 0f);
        });
        scene.Run(1f);

        // Load's frame plus 50 steps at 2 m/s gives 2.04, which the tolerance of 0.05 allows for.
        Assert.Equal(2f, car!.Transform.Position.X, 0.05f);
        Assert.Equal(new Vector3(0f, 0f, -3f), trailer!.Transform.Position);
        // The trailer stands still in the world while its parent moves 2 along X, so its local X
        // has to be rewritten to about -2 to make up for it.
        Assert.Equal(-2f, trailer.Transform.LocalPosition.X, 0.05f);
    }

    [Fact]
    public void Colliders_belong_to_the_nearest_body_above_them_and_are_static_without_one()
    {
        GameObject? parent = null, child = null;
        using var scene = PhysicsScene.Load(s =>
        {
            PhysicsScene.Ground(s);
            parent = s.CreateObject("Parent");
            parent.Transform.Position = new Vector3(0f, 3f, 0f);
            child = PhysicsScene.Box(s, "Child", Vector3.Zero, Vector3.One);
            child.Transform.SetParent(parent.Transform, worldPositionStays: false);
            child.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        });
        var collider = child!.GetComponent<BoxCollider>()!;
        scene.Run(0.5f);
        Assert.Null(collider.AttachedRigidBody);
        // With no body above it the box hangs at its starting height, although it has nothing
        // under it.
        Assert.Equal(3f, child.Transform.Position.Y);

        // Added after the scene has been running, so a collider already registered as static has
        // to pass over to the new body.
        var body = parent!.AddComponent<RigidBody>();
        body.Mass = 3f;
        scene.Run(2f);
        Assert.Same(body, collider.AttachedRigidBody);
        Assert.Equal(0.5f, child.Transform.Position.Y, 0.02f);
        // The parent has no collider of its own, so the child alone sets the centre of mass, given
        // in the parent's local space.
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), body.CenterOfMass) < 1e-4f, "the centre of mass is the child box's centre");

        scene.World.Destroy(body);
        scene.Run(0.1f);
        Assert.Null(collider.AttachedRigidBody);
        // The child lies near (2, 0.5, 0), so a ray straight down at X = 2 meets it before the
        // ground. The hit shows that the collider outlives its body and goes on as a static one.
        Assert.True(scene.Physics.Raycast(new Vector3(2f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(collider, hit.Collider);
    }

    [Fact]
    public void A_static_collider_moved_under_a_body_joins_it_and_leaves_it_when_moved_out()
    {
        GameObject? crate = null, post = null;
        using var scene = PhysicsScene.Load(s =>
        {
            crate = PhysicsScene.Box(s, "Crate", new Vector3(0f, 10f, 0f), Vector3.One, mass: 1f);
            crate.GetComponent<RigidBody>()!.UseGravity = false;
            post = PhysicsScene.Box(s, "Post", new Vector3(3f, 10f, 0f), Vector3.One);
        });
        var collider = post!.GetComponent<BoxCollider>()!;
        var body = crate!.GetComponent<RigidBody>()!;

        post.Transform.SetParent(crate.Transform);
        // Two steps, so the post has joined the crate before the velocity is set and the pair
        // travels together from then on.
        scene.Run(0.04f);
        Assert.Same(body, collider.AttachedRigidBody);
        body.Velocity = new Vector3(0f, 0f, 1f);
        scene.Run(1f);
        Assert.Equal(1f, post.Transform.Position.Z, 0.05f);

        post.Transform.SetParent(null);
        scene.Run(0.5f);
        Assert.Null(collider.AttachedRigidBody);
        // The crate goes on at 1 m/s and reaches about 1.5, so a post that was still attached
        // would have left Z = 1.
        Assert.Equal(1f, post.Transform.Position.Z, 0.05f);
    }
}

/*
 * Checks what collision callbacks report: contact points, normals, relative velocity, the enter
 * and exit sequence, and what happens when a callback throws. PhysicsProbe components record the
 * events during Run, and the tests read those records afterwards. Assert.Single and the whole-list
 * comparisons make a repeated enter event fail as surely as a missing one.
 */
using System.Numerics;

namespace Hitchyard.Engine.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void A_collision_reports_a_point_on_the_struck_face_with_that_face_s_normal_on_both_sides()
    {
        GameObject? wall = null, box = null;
        using var scene = PhysicsScene.Load(s =>
        {
            wall = PhysicsScene.Box(s, "Wall", new Vector3(5.5f, 0f, 0f), new Vector3(1f, 4f, 4f));
            wall.AddComponent<PhysicsProbe>();
            box = PhysicsScene.Box(s, "Box", Vector3.Zero, Vector3.One, mass: 2f);
            box.AddComponent<PhysicsProbe>();
            var body = box.GetComponent<RigidBody>()!;
            // Without gravity the box keeps to the X axis. Its front starts at x = 0.5, so it
            // covers the 4.5 m to the wall in 0.75 s, inside the 1 s run.
            body.UseGravity = false;
            body.Velocity = new Vector3(6f, 0f, 0f);
        });
        var boxProbe = box!.GetComponent<PhysicsProbe>()!;
        var wallProbe = wall!.GetComponent<PhysicsProbe>()!;
        scene.Run(1f);

        var hit = Assert.Single(boxProbe.Entered);
        Assert.Same(wall.GetComponent<BoxCollider>(), hit.Collider);
        Assert.NotEmpty(hit.Contacts);
        foreach (var contact in hit.Contacts)
        {
            Assert.Equal(5f, contact.Point.X, 0.01f); // the wall's face at x = 5
            Assert.InRange(contact.Point.Y, -0.51f, 0.51f);
            // The normal points out of the struck collider towards the one receiving the event: -X
            // for the box here, +X for the wall below.
            AssertClose(new Vector3(-1f, 0f, 0f), contact.Normal);
            Assert.Same(box.GetComponent<BoxCollider>(), contact.ThisCollider);
        }
        // Relative velocity is the other body's minus the receiver's own: 0 - 6 = -6 for the box,
        // and 6 - 0 = 6 for the wall.
        Assert.Equal(-6f, hit.RelativeVelocity.X, 0.01f);

        var seen = Assert.Single(wallProbe.Entered);
        Assert.Same(box.GetComponent<BoxCollider>(), seen.Collider);
        Assert.All(seen.Contacts, c => AssertClose(new Vector3(1f, 0f, 0f), c.Normal));
        Assert.Equal(6f, seen.RelativeVelocity.X, 0.01f);

        // Moving the box well clear of the wall ends the contact, and the short run after it lets
        // the exit event arrive on both sides.
        box.Transform.Position = new Vector3(-5f, 0f, 0f);
        box.GetComponent<RigidBody>()!.Velocity = Vector3.Zero;
        scene.Run(0.1f);
        Assert.Equal(new[] { "CollisionEnter:Wall", "CollisionExit:Wall" }, boxProbe.Events);
        Assert.Equal(new[] { "CollisionEnter:Box", "CollisionExit:Box" }, wallProbe.Events);
    }

    [Fact]
    public void A_box_landing_on_the_ground_sees_the_ground_s_top_face()
    {
        GameObject? box = null;
        using var scene = PhysicsScene.Load(s =>
        {
            PhysicsScene.Ground(s);
            box = PhysicsScene.Box(s, "Box", new Vector3(0f, 2f, 0f), Vector3.One, mass: 1f);
            box.AddComponent<PhysicsProbe>();
        });
        scene.Run(2f);
        var probe = box!.GetComponent<PhysicsProbe>()!;
        var hit = Assert.Single(probe.Entered);
        Assert.Equal("Ground", hit.GameObject.Name);
        Assert.All(hit.Contacts, c =>
        {
            Assert.Equal(0f, c.Point.Y, 0.01f);
            AssertClose(Vector3.UnitY, c.Normal);
        });
        // The box falls 1.5 m, from a centre height of 2 to 0.5. At 9.81 m/s² that gives about 5.4
        // m/s, positive because the ground's velocity is taken relative to the falling box.
        Assert.True(hit.RelativeVelocity.Y > 4f, "the ground comes up at the falling box");
    }

    [Fact]
    public void An_exception_in_one_callback_is_reported_and_the_others_still_run()
    {
        GameObject? box = null;
        using var scene = PhysicsScene.Load(s =>
        {
            PhysicsScene.Ground(s);
            box = PhysicsScene.Box(s, "Box", new Vector3(0f, 1f, 0f), Vector3.One, mass: 1f);
            box.AddComponent<Thrower>();
            box.AddComponent<PhysicsProbe>();
        });
        scene.Host.AllowExceptions = true;
        // Taken after loading, so that only exceptions raised while stepping are counted.
        int before = scene.World.ExceptionCount;
        scene.Run(1f);

        Assert.Equal(before + 1, scene.World.ExceptionCount);
        // Last throws when no line matches, so a missing log entry fails the test too.
        Assert.Contains("OnCollisionEnter", scene.Host.LogLines.Last(l => l.Contains("threw")));
        // The probe shares its object with Thrower, so its recorded event shows that the throw did
        // not end the dispatch.
        Assert.Equal(new[] { "CollisionEnter:Ground" }, box!.GetComponent<PhysicsProbe>()!.Events);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private sealed class Thrower : Behaviour
    {
        protected override void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("boom");
    }
}

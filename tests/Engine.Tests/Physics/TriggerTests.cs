/*
 * Checks when trigger callbacks fire and which objects receive them. Each test puts a PhysicsProbe
 * on a static zone, moves, rests or removes a collider inside it, and compares the probe's whole
 * event list, so an extra callback fails a test just as a missing one does.
 */
using System.Numerics;

namespace Hitchyard.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// The zone gets no rigid body, so it is static and the other collider must bring the body if
    /// anything is to be reported.
    /// </summary>
    private static GameObject Trigger(Scene s, Vector3 position, Vector3 size)
    {
        var zone = s.CreateObject("Zone");
        zone.Transform.Position = position;
        var box = zone.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        zone.AddComponent<PhysicsProbe>();
        return zone;
    }

    [Fact]
    public void A_body_driven_through_a_trigger_gets_one_enter_and_one_exit_on_both_sides()
    {
        GameObject? zone = null, car = null;
        using var scene = PhysicsScene.Load(s =>
        {
            zone = Trigger(s, new Vector3(0f, 0f, 10f), new Vector3(4f, 2f, 2f));
            car = s.CreateObject("Car");
            car.Transform.Position = new Vector3(0f, 0f, 0f);
            var body = car.AddComponent<RigidBody>();
            body.UseGravity = false;
            body.Velocity = new Vector3(0f, 0f, 5f);
            car.AddComponent<PhysicsProbe>();
            // The collider sits on a child; the body's object hears about it too.
            var shell = PhysicsScene.Box(s, "Shell", Vector3.Zero, new Vector3(1f, 1f, 2f));
            shell.Transform.SetParent(car.Transform, worldPositionStays: false);
            shell.AddComponent<PhysicsProbe>();
        });
        var zoneProbe = zone!.GetComponent<PhysicsProbe>()!;
        var carProbe = car!.GetComponent<PhysicsProbe>()!;
        var shellProbe = car.Transform.Find("Shell")!.GameObject.GetComponent<PhysicsProbe>()!;

        // The zone spans z = 9 to 11 and the shell reaches one unit ahead of the car, so they meet
        // when the car is at z = 8, after 1.6 s at 5 m/s. At 1.8 s the car is near 9 and still
        // inside.
        scene.Run(1.8f);
        // The zone is told of Shell, the object holding the collider, and not of Car, which holds
        // the body.
        Assert.Equal(new[] { "TriggerEnter:Shell" }, zoneProbe.Events);
        Assert.Equal(new[] { "TriggerEnter:Zone" }, carProbe.Events);
        Assert.Equal(new[] { "TriggerEnter:Zone" }, shellProbe.Events);

        // The shell's rear clears the zone when the car passes z = 12, at 2.4 s. The remaining
        // time would reveal a second enter or exit.
        scene.Run(3f);
        Assert.Equal(new[] { "TriggerEnter:Shell", "TriggerExit:Shell" }, zoneProbe.Events);
        Assert.Equal(new[] { "TriggerEnter:Zone", "TriggerExit:Zone" }, carProbe.Events);
        Assert.Equal(new[] { "TriggerEnter:Zone", "TriggerExit:Zone" }, shellProbe.Events);
    }

    [Fact]
    public void A_body_that_falls_asleep_inside_a_trigger_does_not_exit()
    {
        GameObject? zone = null, box = null;
        using var scene = PhysicsScene.Load(s =>
        {
            PhysicsScene.Ground(s);
            // The zone spans y = 0 to 2 and the box starts with its underside at 2.5, so it enters
            // by falling and comes to rest wholly inside.
            zone = Trigger(s, new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f));
            box = PhysicsScene.Box(s, "Box", new Vector3(0f, 3f, 0f), Vector3.One, mass: 1f);
        });
        var probe = zone!.GetComponent<PhysicsProbe>()!;
        var body = box!.GetComponent<RigidBody>()!;

        Assert.True(scene.Host.RunUntil(() => body.IsSleeping, maxFrames: 500), "the box falls asleep");
        // Keeps stepping while the body sleeps, because a sleeping body that dropped out of the
        // overlap checks would look as if it had left.
        scene.Run(2f);
        Assert.True(body.IsSleeping);
        Assert.Equal(new[] { "TriggerEnter:Box" }, probe.Events);
    }

    /// <summary>
    /// Each name must match a case of the switch in the test below; an unmatched one would change
    /// nothing and fail for want of an exit.
    /// </summary>
    public static TheoryData<string> WaysOfLeaving => new() { "disable collider", "deactivate object", "destroy object", "destroy collider" };

    [Theory]
    [MemberData(nameof(WaysOfLeaving))]
    public void A_collider_that_stops_existing_inside_a_trigger_exits_once(string how)
    {
        GameObject? zone = null, box = null;
        using var scene = PhysicsScene.Load(s =>
        {
            zone = Trigger(s, Vector3.Zero, new Vector3(4f, 4f, 4f));
            box = PhysicsScene.Box(s, "Box", Vector3.Zero, Vector3.One, mass: 1f);
            // Without gravity the box stays in the zone, so the exit can come only from the action
            // under test.
            box.GetComponent<RigidBody>()!.UseGravity = false;
        });
        var probe = zone!.GetComponent<PhysicsProbe>()!;
        scene.Run(0.1f);
        Assert.Equal(new[] { "TriggerEnter:Box" }, probe.Events);

        switch (how)
        {
            case "disable collider": box!.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "deactivate object": box!.SetActive(false); break;
            case "destroy object": scene.World.Destroy(box); break;
            case "destroy collider": scene.World.Destroy(box!.GetComponent<BoxCollider>()); break;
        }
        // Runs 25 steps where one might do, so that an exit repeated on later steps would be
        // caught.
        scene.Run(0.5f);
        Assert.Equal(new[] { "TriggerEnter:Box", "TriggerExit:Box" }, probe.Events);
    }

    [Fact]
    public void Static_colliders_inside_a_static_trigger_report_nothing()
    {
        GameObject? zone = null;
        using var scene = PhysicsScene.Load(s =>
        {
            zone = Trigger(s, Vector3.Zero, new Vector3(4f, 4f, 4f));
            PhysicsScene.Box(s, "Wall", Vector3.Zero, Vector3.One);
        });
        scene.Run(0.2f);
        Assert.Empty(zone!.GetComponent<PhysicsProbe>()!.Events);
    }
}

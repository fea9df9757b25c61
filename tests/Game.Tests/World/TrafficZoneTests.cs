/*
 * Checks three trigger zones: one that wakes parked traffic, one that stops a traffic car and one
 * that works a barrier. Each test builds its zone and cars with WorldScene, where cars are
 * kinematic boxes told apart by tag. Put then teleports a car and steps the host so that the
 * trigger reacts, except in the stop-zone test, where the car drives in by itself. State is read
 * from the components and animators after those steps.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.WorldActors;

public class TrafficZoneTests
{
    /// <summary>
    /// Cars placed at a height of 0.7, half of 1.4, have their underside at ground level.
    /// </summary>
    private static readonly Vector3 CarSize = new(2f, 1.4f, 5f);

    /// <summary>
    /// The size is fixed, so a zone reaches 3 m from its centre along X and Z and 1 m up and down.
    /// </summary>
    private static GameObject Zone(Scene scene, string name, Vector3 at) =>
        WorldScene.Box(scene, name, at, new Vector3(6f, 2f, 6f), trigger: true);

    /// <summary>Moves a body into or out of a zone; the trigger sees it at the next physics step.</summary>
    private static void Put(TestHost host, string name, Vector3 at)
    {
        host.World.Find(name)!.Transform.Position = at;
        host.Step(2);
    }

    [Fact]
    public void A_start_zone_wakes_its_parked_cars_when_the_player_drives_in_and_nobody_else()
    {
        using var host = WorldScene.Open(scene =>
        {
            var zone = Zone(scene, "StartZone", Vector3.Zero).AddComponent<EnableParkingTraffic>();
            var sign = scene.CreateObject("Sign");
            sign.SetActive(false);
            zone.gobjTrafficVehicle = sign;
            var parked = WorldScene.Box(scene, "Parked", new Vector3(30f, 0.7f, 0f), CarSize, WorldTags.Traffic, body: true);
            // Disabled while the scene is built, so the car is parked until the zone enables it.
            parked.AddComponent<AIMove>().Enabled = false;
            zone.gobjTrafficVehicleComponent3 = parked;
            WorldScene.Box(scene, "Stranger", new Vector3(0f, 0.7f, -20f), CarSize, body: true);
            WorldScene.Box(scene, "PlayerCar", new Vector3(0f, 0.7f, -40f), CarSize, WorldTags.Player, body: true);
        });
        var start = host.World.FindObjectOfType<EnableParkingTraffic>()!;
        var parked = start.gobjTrafficVehicleComponent3!.GetComponent<AIMove>()!;
        var sign = start.gobjTrafficVehicle!;

        // The stranger has a body and a collider like the player's car and lacks only the tag, so
        // the tag alone decides.
        Put(host, "Stranger", Vector3.Zero);
        Assert.False(parked.Enabled);
        Assert.False(sign.ActiveSelf);

        Put(host, "PlayerCar", new Vector3(0f, 0.7f, 1f));
        Assert.True(parked.Enabled);
        Assert.True(sign.ActiveSelf);
    }

    [Fact]
    public void A_stop_zone_holds_a_traffic_car_where_it_drove_in()
    {
        using var host = WorldScene.Open(scene =>
        {
            Zone(scene, "StopZone", new Vector3(0f, 1f, 10f)).AddComponent<StopParkingTraffic>();
            var path = scene.CreateObject("Path");
            scene.CreateObject("Far", path.Transform).Transform.Position = new Vector3(0f, 0f, 100f);
            var car = WorldScene.Box(scene, "TrafficCar", Vector3.Zero, CarSize, WorldTags.Traffic, body: true);
            var move = car.AddComponent<AIMove>();
            move.PathGroup = path;
            move.speed = AIMove.NormalSpeed;
        });
        var car = host.World.FindObjectOfType<AIMove>()!;
        // The zone's near edge is at z 10 - 3 = 7 and the car's nose is 2.5 m ahead of its centre,
        // so they meet at about z 4.5. The limit of 200 frames is 4 s.
        Assert.True(host.RunUntil(() => !car.Enabled, 200));
        float z = car.Transform.Position.Z;
        Assert.InRange(z, 2f, 5f);
        host.Step(20);
        // Compared exactly: a car that still crept would fail.
        Assert.Equal(z, car.Transform.Position.Z);
    }

    [Fact]
    public void A_barrier_opens_for_the_player_or_traffic_and_the_first_to_leave_closes_it_on_the_other()
    {
        Animator Arm(Scene scene, string name)
        {
            var arm = scene.CreateObject(name).AddComponent<Animator>();
            arm.DefineBool(BarrierOpener.OpenParameter).DefineBool(BarrierOpener.CloseParameter, true);
            return arm;
        }
        using var host = WorldScene.Open(scene =>
        {
            var opener = Zone(scene, "BarrierZone", Vector3.Zero).AddComponent<BarrierOpener>();
            opener.gbBarrier1 = Arm(scene, "Arm1");
            opener.gbBarrier2 = Arm(scene, "Arm2");
            WorldScene.Box(scene, "PlayerCar", new Vector3(0f, 0.7f, -40f), CarSize, WorldTags.Player, body: true);
            WorldScene.Box(scene, "TrafficCar", new Vector3(0f, 0.7f, 40f), CarSize, WorldTags.Traffic, body: true);
            WorldScene.Box(scene, "Cart", new Vector3(40f, 0.7f, 0f), CarSize, body: true);
        });
        var arms = new[] { host.World.Find("Arm1")!.GetComponent<Animator>()!, host.World.Find("Arm2")!.GetComponent<Animator>()! };
        // Checks both parameters on both arms, so an arm that gets only one of the two changes
        // fails.
        void AssertOpen(bool open) => Assert.All(arms, a =>
        {
            Assert.Equal(open, a.GetBool(BarrierOpener.OpenParameter));
            Assert.Equal(!open, a.GetBool(BarrierOpener.CloseParameter));
        });

        // The untagged cart stays in the zone for the rest of the test and neither opens the
        // barrier nor keeps it open.
        Put(host, "Cart", new Vector3(0f, 0.7f, 1f));
        AssertOpen(false);
        // Player at x -1 and traffic at x 1.5 stand side by side, covering -2 to 0 and 0.5 to 2.5,
        // both inside the zone.
        Put(host, "PlayerCar", new Vector3(-1f, 0.7f, 0f));
        AssertOpen(true);
        Put(host, "TrafficCar", new Vector3(1.5f, 0.7f, 0f));
        AssertOpen(true);
        // The traffic car is still inside, so the barrier closes on the first exit and does not
        // count who remains.
        Put(host, "PlayerCar", new Vector3(0f, 0.7f, -40f));
        AssertOpen(false);
    }
}

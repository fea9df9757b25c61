/*
 * Runs levels with their traffic moving and checks how the traffic cars behave and that they and
 * the player never collide. Two tests script a single level by placing the player's car with
 * WorldActorsHost.Park and waiting for the traffic to respond; the theory lets the autopilot drive
 * the solution path of each parking level with traffic. Contacts components gather collisions in a
 * list that is asserted empty at the end. Waits are given in frames, 50 to the second, so 60 * 50
 * means a minute.
 */
using System.Numerics;
using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Levels;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;
using Hitchyard.Vehicles;
using Xunit.Abstractions;

namespace Hitchyard.Content.Tests.Levels;

public class WorldActorsTrafficTests(ITestOutputHelper output)
{
    [Fact]
    public void At_the_junction_a_traffic_car_stops_at_red_drives_on_green_and_stops_behind_the_players_car_across_its_lane()
    {
        using var host = WorldActorsHost.AtLevel(7);
        var lights = host.World.FindObjectOfType<ControllderTrafficLightsAll>()!;
        // The first car of the first figure of eight meets approach B (westbound) first.
        var car = WorldActorsHost.Traffic(host, "TrafficCar0_0");
        var contacts = car.GameObject.AddComponent<WorldActorsHost.Contacts>();
        // Contacts looks for traffic by default; here it sits on a traffic car, so it has to look
        // for the player instead.
        contacts.Of = WorldTags.Player;

        Assert.True(host.RunUntil(() => car.IsStopped, 60 * 50));
        // A car can also stop for something in its way, so the light is checked to tie this stop
        // to B's red.
        Assert.True(lights.LightRedB!.ActiveSelf, "the car stopped at B's red");
        var waiting = car.Transform.Position;
        Assert.InRange(waiting.X, 69f, 76f);
        Assert.InRange(waiting.Z, 2.5f, 4.5f);
        // It holds well short of the stop line (at x = 68.2) while B shows red; a turn still settling may
        // let it creep a step at the very end of its sensors' reach.
        while (lights.LightRedB.ActiveSelf)
        {
            host.Step();
            // Measured from the first stopping place and not from the previous frame, so many
            // small creeps cannot add up unnoticed.
            Assert.True(Vector3.Distance(waiting, car.Transform.Position) < 0.5f, $"the car left the red at {car.Transform.Position}");
            // Ends the loop with a failure if the red never goes out. The limit counts from the
            // start of the world, so the approach is included.
            Assert.True(host.World.Time.ElapsedTime < 60.0);
        }

        // Red going out does not have to mean green in the same frame, so up to ten seconds are
        // allowed for it.
        Assert.True(host.RunUntil(() => lights.LightGreenB!.ActiveSelf, 10 * 50));
        host.Advance(1f);
        Assert.False(car.IsStopped);
        // Westbound means falling X, so driving on shows as an X at least 2 m smaller.
        Assert.True(car.Transform.Position.X < waiting.X - 2f, "the car drives on");

        // Through the junction and on west: the player's car stands across the lane ahead of it.
        var across = new Vector3(46f, 0f, 3.5f);
        WorldActorsHost.Park(host, across, heading: 0f);
        Assert.True(host.RunUntil(() => car.IsStopped, 20 * 50), $"the car did not stop: it is at {car.Transform.Position}");
        var behind = car.Transform.Position;
        output.WriteLine($"stopped at {behind}");
        // With the player's car at X = 46, the stopping car's position must lie between 49.7 and
        // 55: near enough to show it stopped for the car, far enough not to touch it.
        Assert.InRange(behind.X, across.X + 3.7f, across.X + 9f);
        host.Advance(3f);
        Assert.Equal(behind, car.Transform.Position);
        Assert.Empty(contacts.Hits);
    }

    [Fact]
    public void The_parked_cars_leave_when_the_player_sets_off_one_through_the_gate_and_both_stop_at_the_end_of_their_run()
    {
        using var host = WorldActorsHost.AtLevel(4);
        var gateCar = WorldActorsHost.Traffic(host, "TrafficCar0_0");
        var southCar = WorldActorsHost.Traffic(host, "TrafficCar1_0");
        var start = (gateCar.Transform.Position, southCar.Transform.Position);
        host.Advance(2f);
        // Two seconds without the player in the start zone must leave both cars disabled and
        // exactly where they stood.
        Assert.False(gateCar.Enabled || southCar.Enabled);
        Assert.Equal(start, (gateCar.Transform.Position, southCar.Transform.Position));

        // Into the start zone, a few metres up the lane from the spawn point.
        WorldActorsHost.Park(host, new Vector3(-2f, 0f, -10.5f), heading: 0f);
        // Park only moves the car; these frames let the zone notice it and enable both traffic
        // cars.
        host.Step(3);
        Assert.True(gateCar.Enabled && southCar.Enabled);

        var gate = host.World.FindObjectOfType<BarrierOpener>()!;
        var arm = gate.gbBarrier1!;
        Assert.True(host.RunUntil(() => arm.GetBool(BarrierOpener.OpenParameter), 30 * 50), "the gate opens for the car");
        // The car comes from the west, so an X below -9 when the gate opens means it has not
        // reached the arms. Below, closing requires an X above -9 + 2.65 = -6.35.
        Assert.True(gateCar.Transform.Position.X < -9f, "it opens before the car reaches the arms");
        Assert.True(host.RunUntil(() => arm.GetBool(BarrierOpener.CloseParameter), 20 * 50), "the gate closes behind it");
        Assert.True(gateCar.Transform.Position.X > -9f + 2.65f, "it closes once the car is through");
        Assert.True(gate.gbBarrier2!.GetBool(BarrierOpener.CloseParameter));

        Assert.True(host.RunUntil(() => !gateCar.Enabled, 30 * 50), "the gate car stops in the stop zone");
        Assert.InRange(gateCar.Transform.Position.X, 1f, 5f);
        // No wait is needed here: the south car's run is over by the time the gate car has
        // stopped.
        Assert.False(southCar.Enabled, "the south car reached the end of its run long before");
        Assert.InRange(southCar.Transform.Position.X, 16f, 21f);
        var ended = southCar.Transform.Position;
        host.Advance(2f);
        Assert.Equal(ended, southCar.Transform.Position);
    }

    /// <summary>
    /// Levels without traffic are left out, as there would be nothing to touch. The open world is
    /// not among SceneIndices and has its own tour test.
    /// </summary>
    public static TheoryData<int> LevelsWithTraffic()
    {
        var data = new TheoryData<int>();
        var catalog = new LevelCatalog();
        foreach (int index in catalog.SceneIndices)
            if (catalog.Read(index).Level!.Traffic.Count > 0) data.Add(index);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsWithTraffic))]
    public void The_solution_path_is_driven_with_the_traffic_running_and_never_touches_it(int sceneIndex)
    {
        using var host = WorldActorsHost.AtLevel(sceneIndex);
        var car = WorldActorsHost.PlayerCar(host)!;
        var hits = car.AddComponent<WorldActorsHost.Contacts>().Hits;
        var trailer = car.Transform.Find("Trailer");
        // A hitched trailer reports into the car's own list, so the one assertion at the end
        // covers both. An inactive trailer is not being towed and is skipped.
        if (trailer != null && trailer.GameObject.ActiveInHierarchy) trailer.GameObject.AddComponent<WorldActorsHost.Contacts>().Hits = hits;

        var autopilot = car.AddComponent<VehicleAutopilot>();
        autopilot.Car = car.GetComponent<VehicleController>();
        // Gives the scene 30 frames, 0.6 s, before the drive begins.
        host.Step(30);
        autopilot.Drive(host.World.FindObjectOfType<Content.Behaviours.LevelSolution>()!.solutionPath);
        // A park freezes the parked body, so the level completing ends the drive as well.
        var level = host.World.FindObjectOfType<GameControllerParking>()!;
        Assert.True(host.RunUntil(() => autopilot.IsFinished || level.BoolLevelCompleted, 120 * 50), $"level {sceneIndex}: the autopilot did not finish");
        Assert.Empty(hits);
    }
}

/*
 * Drives an `AIMove` car through small scenes built in code and checks how it stops, picks its
 * speed, follows waypoints and turns its tyres; a last test checks how `XAIColorChanger` paints a
 * material. `WorldScene.Open` runs the scene callback, loads the scene and steps it once, so a
 * test's first assertion already sees the result of frame one. From there the test advances time
 * with `host.Step`, one 0.02 s physics step a frame. The scene callback sets the starting state,
 * and the component is looked up again in the running world afterwards.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.WorldActors;

public class TrafficCarTests
{
    /// <summary>
    /// Width, height and length. Half the length is 2.5, so a sensor starting 2 ahead of the origin
    /// begins inside the car's own box.
    /// </summary>
    private static readonly Vector3 CarSize = new(2f, 1.4f, 5f);

    /// <summary>A traffic car at the origin facing +Z, its sensors starting inside its own front, driving to the given waypoints.</summary>
    private static AIMove Car(Scene scene, float speed = AIMove.NormalSpeed, params Vector3[] waypoints)
    {
        // The waypoints are children of this object, so their creation order is the driving order.
        var path = scene.CreateObject("Path");
        // With no waypoints given, a single one 200 ahead keeps the car driving straight for the
        // whole test.
        foreach (var point in waypoints.Length > 0 ? waypoints : [new Vector3(0f, 0f, 200f)])
            scene.CreateObject("Waypoint", path.Transform).Transform.Position = point;
        var car = WorldScene.Box(scene, "TrafficCar", Vector3.Zero, CarSize, WorldTags.Traffic, body: true);
        // Raises the box by half its height, so its underside lies at y = 0 while the car's origin
        // stays on the ground.
        car.GetComponent<BoxCollider>()!.Center = new Vector3(0f, 0.7f, 0f);
        var move = car.AddComponent<AIMove>();
        move.PathGroup = path;
        move.speed = speed;
        move.sensorPlace = 0.7f;
        move.frontSensorstartpoint = 2f;
        return move;
    }

    /// <summary>
    /// Expects one `AIMove` in the scene; the other boxes, even those tagged as traffic, carry
    /// none.
    /// </summary>
    private static AIMove Find(TestHost host) => host.World.FindObjectOfType<AIMove>()!;

    [Fact]
    public void A_car_moves_in_the_frame_its_ray_first_meets_the_player_stands_from_the_next_and_goes_again_a_frame_after_the_rays_clear()
    {
        using var host = WorldScene.Open(scene =>
        {
            Car(scene);
            WorldScene.Box(scene, "PlayerCar", new Vector3(0f, 0.7f, 20f), CarSize, WorldTags.Player);
        });
        var car = Find(host);
        float before;
        do
        {
            // Taken before every step, so when the loop ends it holds the position from just
            // before the frame that set `IsStopped`.
            before = car.Transform.Position.Z;
            host.Step();
            // Also ends the loop for a car that drives on: the player's box, 5 long and centred at
            // 20, begins at 17.5.
            Assert.True(car.Transform.Position.Z < 15f, "the car never saw the player");
        }
        while (!car.IsStopped);
        Assert.True(car.Transform.Position.Z > before, "the move comes before the sensors");
        Assert.Equal(0f, car.speed);

        float stopped = car.Transform.Position.Z;
        host.Step(5);
        Assert.Equal(stopped, car.Transform.Position.Z);

        host.World.Find("PlayerCar")!.SetActive(false);
        // Movement runs before the sensors, so this frame still stands on the old stop and merely
        // clears it; the next one drives.
        host.Step();
        Assert.False(car.IsStopped);
        Assert.Equal(stopped, car.Transform.Position.Z);
        host.Step();
        Assert.True(car.Transform.Position.Z > stopped);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_the_nearest_hit_counts_so_an_untagged_wall_hides_a_stopped_car_behind_it(bool wall, bool stops)
    {
        using var host = WorldScene.Open(scene =>
        {
            Car(scene);
            WorldScene.Box(scene, "StoppedCar", new Vector3(0f, 0.7f, 12f), CarSize, WorldTags.Traffic, body: true);
            // The wall's near face is at 8.4 and the stopped car's at 9.5, so the ray meets the
            // wall first. It gets no tag, which is what lets the car go on.
            if (wall) WorldScene.Box(scene, "Wall", new Vector3(0f, 1f, 8.5f), new Vector3(6f, 2f, 0.2f));
        });
        var car = Find(host);
        host.Step(20);
        Assert.Equal(stops, car.IsStopped);
        Assert.Equal(stops ? 0f : AIMove.NormalSpeed, car.speed);
    }

    [Theory]
    [InlineData(false, AIMove.NormalSpeed)]
    [InlineData(true, AIMove.SlowSpeed)]
    public void The_stored_speed_drives_the_first_frame_only_then_a_car_settles_at_8_or_4_when_marked_slow(bool slow, float settled)
    {
        using var host = WorldScene.Open(scene =>
        {
            var car = Car(scene, speed: 20f);
            // A car counts as slow when this field refers to its own object.
            if (slow) car.gobjThiVehicle = car.GameObject;
        });
        var car = Find(host);
        // Frame one ran inside `Open` with the stored 20, a step of 0.4, and had already replaced
        // the speed by its end. The next step is 0.16 at speed 8 or 0.08 at 4, for a total of 0.56
        // or 0.48.
        Assert.Equal(20f * 0.02f, car.LastStep, 5);
        Assert.Equal(settled, car.speed);
        host.Step();
        Assert.Equal(settled * 0.02f, car.LastStep, 5);
        Assert.Equal(20f * 0.02f + settled * 0.02f, car.Transform.Position.Z, 4);
    }

    [Fact]
    public void Waypoints_are_reached_by_distance_on_the_ground_climbed_towards_and_driven_round_again_after_the_last()
    {
        var high = new Vector3(4f, 6f, 4f);
        using var host = WorldScene.Open(scene =>
        {
            var car = Car(scene, AIMove.NormalSpeed, new Vector3(0f, 0f, 4f), high, new Vector3(4f, 0f, 0f));
            car.distFrompath = 1f;
        });
        var car = Find(host);
        var seen = new List<int> { car.intAICounter };
        // Guards against a loop that ends without ever running the assertions for the high
        // waypoint.
        bool checkedHigh = false;
        for (int frame = 0; frame < 1000 && seen.Count < 6; frame++)
        {
            int was = car.intAICounter;
            host.Step();
            if (car.intAICounter == was) continue;
            seen.Add(car.intAICounter);
            // A change away from index 1 means the high waypoint was reached in this very frame.
            if (was != 1) continue;
            // Reached while still well over the radius away in space: only the ground distance counts.
            var position = car.Transform.Position;
            // Together with the ground distance of at most 1, this leaves a height gap of more
            // than about 1.1.
            Assert.True(Vector3.Distance(position, high) > 1.5f);
            Assert.True(new Vector2(position.X - high.X, position.Z - high.Z).Length() <= 1f);
            Assert.True(position.Y > 4f, "the car climbs towards a higher waypoint");
            var euler = car.Transform.EulerAngles;
            // No pitch or roll: the car stays level even while it gains height.
            Assert.Equal(0f, euler.X, 3);
            Assert.Equal(0f, euler.Z, 3);
            checkedHigh = true;
        }
        Assert.True(checkedHigh);
        Assert.Equal([0, 1, 2, 0, 1, 2], seen);
    }

    [Fact]
    public void The_tyres_turn_while_driving_and_stand_while_stopped()
    {
        GameObject? player = null;
        using var host = WorldScene.Open(scene =>
        {
            var car = Car(scene);
            // These are the car's first children, so `GetChild(0)` to `GetChild(5)` below are
            // Tyre1 to Tyre6.
            for (int i = 1; i <= 6; i++) scene.CreateObject($"Tyre{i}", car.Transform);
            var t = car.Transform;
            (car.gobjTyre1, car.gobjTyre2, car.gobjTyre3, car.gobjTyre4, car.gobjTyre5, car.gobjTyre6) =
                (t.GetChild(0).GameObject, t.GetChild(1).GameObject, t.GetChild(2).GameObject, t.GetChild(3).GameObject, t.GetChild(4).GameObject, t.GetChild(5).GameObject);
            // Shown later, just ahead of the car.
            player = WorldScene.Box(scene, "PlayerCar", new Vector3(0f, 0.7f, 6f), CarSize, WorldTags.Player);
            player.SetActive(false);
        });
        var car = Find(host);
        // 500 degrees a second: 10 degrees in a 0.02 s frame, about the tyre's own x axis; the fifth and sixth only with six tyres.
        Assert.Equal(10f, car.gobjTyre1!.Transform.LocalEulerAngles.X, 2);
        Assert.Equal(0f, car.gobjTyre5!.Transform.LocalEulerAngles.X, 2);
        car.sixTyres = true;
        host.Step();
        // Two driven frames give 20 degrees, while the sixth tyre has turned for one frame since
        // `sixTyres` was set.
        Assert.Equal(20f, car.gobjTyre4!.Transform.LocalEulerAngles.X, 2);
        Assert.Equal(10f, car.gobjTyre6!.Transform.LocalEulerAngles.X, 2);

        var tyres = new[] { car.gobjTyre1, car.gobjTyre2, car.gobjTyre3, car.gobjTyre4, car.gobjTyre5, car.gobjTyre6 };
        player!.SetActive(true);
        Assert.True(host.RunUntil(() => car.IsStopped, 10), "the car did not stop for the player");
        // Captured after the stopping frame, which may itself still have turned the tyres.
        var stopped = tyres.Select(t => t!.Transform.LocalRotation).ToArray();
        host.Step(5);
        Assert.True(car.IsStopped);
        Assert.Equal(stopped, tyres.Select(t => t!.Transform.LocalRotation));

        player.SetActive(false);
        // The first frame clears the stop and the second drives, turning a tyre 10 degrees, well
        // over the 5 asked for below.
        host.Step(2);
        Assert.False(car.IsStopped);
        Assert.All(tyres.Zip(stopped), p => Assert.True(MathX.Angle(p.Second, p.First!.Transform.LocalRotation) > 5f, $"{p.First!.Name} stands after the car went on"));
    }

    [Fact]
    public void Each_enabling_paints_the_body_material_a_new_random_colour_or_the_wanted_one()
    {
        var shared = new Material("Body", Color.White);
        using var host = WorldScene.Open(scene =>
        {
            var car = scene.CreateObject("Car");
            car.AddComponent<MeshRenderer>().SharedMaterials = [new Material("Glass"), shared];
            car.AddComponent<XAIColorChanger>().MatNumber = 1;
        });
        var painter = host.World.FindObjectOfType<XAIColorChanger>()!;
        var first = painter.mats![1].MainColor;
        // Switching the component off and on counts as a new enabling and draws another colour;
        // the host's fixed random seed keeps the comparison repeatable.
        painter.Enabled = false;
        painter.Enabled = true;
        var second = painter.mats![1].MainColor;
        Assert.NotEqual(first, second);
        Assert.Equal(1f, second.A);
        // The painter colours a material of its own, so others using the shared one keep their
        // colour.
        Assert.Equal(Color.White, shared.MainColor);

        painter.randomcolor = false;
        painter.wantedColor = new Color(1f, 0f, 0f, 1f);
        // Called directly, since changing the fields alone is not an enabling.
        painter.Change();
        Assert.Equal(new Color(1f, 0f, 0f, 1f), painter.mats![1].MainColor);
    }
}

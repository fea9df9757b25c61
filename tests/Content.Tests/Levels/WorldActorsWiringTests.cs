/*
 * Compares loaded levels with the data they were built from, and checks that faulty level data is
 * refused. The tests on worlds start a host, let some frames pass and then look at components,
 * counts and tags; their expected values come mostly from the catalog's own reading of the level.
 * Others fix what device memory and the low-end preference change. The tests at the end need no
 * world: they alter a valid level's JSON and read it with LevelFile.
 */
using System.Numerics;
using Hitchyard.Content.Levels;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;
using static Hitchyard.Content.Tests.Levels.LevelFixtures;

namespace Hitchyard.Content.Tests.Levels;

public class WorldActorsWiringTests
{
    /// <summary>
    /// Shared by the test data and the tests; reading a level here gives the expected side of each
    /// comparison.
    /// </summary>
    private static readonly LevelCatalog Catalog = new();

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        foreach (int index in Catalog.SceneIndices) data.Add(index);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_fits_the_device_grades_to_its_sky_and_gives_its_actors_their_components(int sceneIndex)
    {
        // 3000 MB is also the stronger device of the shell test below, hence the same quality
        // level 2 and far plane of 500.
        using var host = WorldActorsHost.AtLevel(sceneIndex, device: new FakeDeviceInfo { SystemMemoryMb = 3000 });
        var data = Catalog.Read(sceneIndex).Level!;
        var world = host.World;

        Assert.Equal(2, world.Graphics.Quality.Level);
        // The shell and the level are loaded together and both may hold such a component, so the
        // scene's build index picks the level's own. Single also fails if the level has none or
        // more than one.
        var shadows = world.FindObjectsOfType<SetShadowSettt>().Single(s => s.GameObject.Scene!.BuildIndex == sceneIndex);
        Assert.Equal(LightShadows.Hard, shadows.DirectinlaLighttt!.Shadows);
        var camera = world.FindObjectsOfType<CameraFarScript>().Single(c => c.GameObject.Scene!.BuildIndex == sceneIndex);
        Assert.Equal(500f, camera.GetComponent<Camera>()!.FarClipPlane);
        // The grading is read only after 0.3 seconds of play; by then its lookup has to bear the
        // name of the current skybox.
        host.Advance(0.3f);
        var grading = camera.GetComponent<ColorGrading>()!;
        Assert.Equal(world.Graphics.RenderSettings.Skybox!.Name, grading.Lookup!.Name);
        // Works both ways: a level with a random sky must have the changer, and one without must
        // not.
        Assert.Equal(data.RandomSky, world.FindObjectOfType<SkyboxChange>() != null);

        var cars = world.FindObjectsOfType<AIMove>(includeInactive: true);
        Assert.Equal(data.Traffic.Sum(t => t.Cars), cars.Count);
        foreach (var car in cars)
        {
            // Takes the path number from between the prefix and the underscore: "TrafficCar12_3"
            // gives 12, the index into the level's traffic list. The names built for the cars and
            // this parsing have to stay in step.
            int path = int.Parse(car.Name["TrafficCar".Length..car.Name.IndexOf('_')], System.Globalization.CultureInfo.InvariantCulture);
            var file = data.Traffic[path];
            // Cars that wait for a zone start disabled, the others drive from the beginning.
            Assert.Equal(!file.WaitForZone, car.Enabled);
            Assert.Equal(file.Slow, car.gobjThiVehicle != null);
            Assert.All(new[] { car.gobjTyre1, car.gobjTyre2, car.gobjTyre3, car.gobjTyre4 }, Assert.NotNull);
            Assert.NotNull(car.GetComponent<XAIColorChanger>());
            // Sensors from inside the car's own front, at the height of a car body.
            var body = car.GetComponent<BoxCollider>()!;
            // The sensors start in the front half of the collider: with a centre at 0 and a length
            // of 4, between 0 and 2.
            Assert.InRange(car.frontSensorstartpoint, body.Center.Z, body.Center.Z + body.Size.Z * 0.5f);
            Assert.InRange(car.sensorPlace, 0.4f, 1f);
            // A waiting car is not under way yet, so the waypoint checks below do not apply to it.
            if (!car.Enabled) continue;
            // A driving car has its waypoints and heads for the one ahead of it, not back to the first.
            Assert.Equal(file.Waypoints.Count, car.transformsWayPoints.Count);
            var target = car.transformsWayPoints[car.intAICounter].Transform.Position;
            // The dot product is positive for a waypoint ahead and negative for one behind. The
            // small negative margin accepts a car standing right on its waypoint, where the
            // product is about 0.
            Assert.True(Vector3.Dot(target - car.Transform.Position, car.Transform.Forward) > -0.01f, $"{car.Name} heads back to waypoint {car.intAICounter}");
        }

        var junctions = world.FindObjectsOfType<ControllderTrafficLightsAll>();
        // One controller per junction number, not per light: lights at junctions 0, 0 and 1 make
        // two.
        Assert.Equal(data.TrafficLights.Select(l => l.Junction).Distinct().Count(), junctions.Count);
        foreach (var light in data.TrafficLights.Where(l => l.StopLine != null))
        {
            var junction = junctions.Single(j => j.Name == $"Junction{light.Junction}");
            // Approaches 0, 1 and 2 use the unlettered, B and C colliders; any other number falls
            // to D. Only lights with a stop line are checked for the red signal tag.
            var signal = light.Approach switch { 0 => junction.animRedSignalCollider, 1 => junction.animRedSignalColliderB, 2 => junction.animRedSignalColliderC, _ => junction.animRedSignalColliderD };
            Assert.Equal(LevelTags.RedSignal, signal!.Tag);
        }
        var gates = world.FindObjectsOfType<BarrierOpener>();
        Assert.Equal(data.Barriers.Count, gates.Count);
        Assert.All(gates, g => Assert.True(g.gbBarrier1 != null && g.gbBarrier2 != null));
        Assert.Equal(data.Zones.Count(z => z.Kind == ZoneKind.StartTraffic), world.FindObjectsOfType<EnableParkingTraffic>().Count);
        // Stop zones from the file, and one at the end of each path that does not loop.
        Assert.Equal(data.Zones.Count(z => z.Kind == ZoneKind.StopTraffic) + data.Traffic.Count(t => !t.Loop), world.FindObjectsOfType<StopParkingTraffic>().Count);
    }

    [Theory]
    [InlineData(1000, 0, 300f)]
    [InlineData(3000, 2, 500f)]
    public void The_shell_sets_the_quality_level_and_its_cameras_far_plane_by_memory(int memoryMb, int quality, float far)
    {
        GameClassState.ResetAll();
        using var host = new TestHost(Content.Scenes.GameScenes.Build(), new FakeDeviceInfo { SystemMemoryMb = memoryMb });
        // Level 1 is neither of the expected results, so the value found later must have been set
        // by the shell.
        host.World.Graphics.Quality.SetLevel(1);
        host.LoadScene(SceneIndex.Shell);
        host.Step(2);
        Assert.Equal(quality, host.World.Graphics.Quality.Level);
        Assert.Equal(far, host.World.Find("ShellCamera")!.GetComponent<Camera>()!.FarClipPlane);
    }

    [Fact]
    public void The_props_spin_blink_and_bob_and_the_weakest_devices_go_without_them()
    {
        // The block disposes the first host before the second one starts the same level with the
        // low-end preference.
        using (var host = WorldActorsHost.AtLevel(4))
        {
            var spinner = host.World.FindObjectOfType<BlocksRotater>()!.Transform;
            var beacon = host.World.FindObjectOfType<ChangingCubeColor>()!;
            var arrow = host.World.FindObjectOfType<ArrowAnim>()!;
            var caster = arrow.GetComponent<ShadowCaster>()!;
            var turn = spinner.LocalRotation;
            var lamp = beacon.ColorCube!.MainColor;
            var rest = arrow.Transform.Position;
            // The lamp is compared after 1.2 seconds, the spinner and the arrow after 2.5 in
            // total. Blinking and bobbing come back to where they began, so other times may catch
            // them at their starting value.
            host.Advance(1.2f);
            Assert.NotEqual(lamp, beacon.ColorCube.MainColor);
            host.Advance(1.3f);
            Assert.True(MathX.Angle(turn, spinner.LocalRotation) > 10f, "the spinner turns");
            Assert.True(arrow.Transform.Position.Y > rest.Y, "the arrow bobs");
            // It points at the slot, and its shadow lies on the ground under it.
            var slot = host.World.FindWithTag(LevelTags.Parking1)!.Transform.Parent!.Position;
            // Height is dropped, so only the direction on the ground counts. A dot product above
            // 0.99 allows about 8 degrees off.
            var toSlot = Vector3.Normalize((slot - arrow.Transform.Position) with { Y = 0f });
            Assert.True(Vector3.Dot(toSlot, arrow.Transform.Forward) > 0.99f);
            var shadow = caster.shadow!.Transform.Position;
            Assert.InRange(shadow.Y, 0f, 0.1f);
            Assert.Equal(arrow.Transform.Position.X, shadow.X, 2);
        }

        // The callback sets the preference before the shell loads. Inactive objects are searched
        // too, so null means the props do not exist, rather than being hidden.
        using var weak = WorldActorsHost.AtLevel(4, prefs => prefs.SetInt(PrefKeys.LowerDvc, 1));
        Assert.Null(weak.World.FindObjectOfType<BlocksRotater>(includeInactive: true));
        Assert.Null(weak.World.FindObjectOfType<ArrowAnim>(includeInactive: true));
    }

    /// <summary>
    /// Pairs of an altered level file and the start of the error it must give. In the first,
    /// neither light names a junction, so both land at junction 0 with approach 1, and the error
    /// falls on the second, index 1.
    /// </summary>
    public static TheoryData<string, string> BrokenActors() => new()
    {
        {
            With(l => l["trafficLights"] = Json("""[{ "position": [10, 0], "approach": 1 }, { "position": [-10, 0], "approach": 1 }]""")),
            "level-003.json: trafficLights[1].approach is already taken at junction 0 by trafficLights[0]"
        },
        { With(l => l["props"] = Json("""[{ "position": [10, 0] }]""")), "level-003.json: props[0].kind is missing" },
        { With(l => l["props"] = Json("""[{ "kind": "windmill", "position": [10, 0] }]""")), "level-003.json: props[0].kind must be one of" },
        { With(l => l["props"] = Json("""[{ "kind": "arrow" }]""")), "level-003.json: props[0].position is missing" },
    };

    [Theory]
    [MemberData(nameof(BrokenActors))]
    public void World_actor_fields_are_checked(string file, string message)
    {
        var result = new LevelFile().Read("level-003.json", file);
        Assert.False(result.IsValid);
        // Only the beginning has to match, so a message may go on, for example with the list of
        // allowed kinds. Further errors in the result do no harm.
        Assert.Contains(result.Errors, e => e.StartsWith(message, StringComparison.Ordinal));
    }

    [Fact]
    public void Two_junctions_each_get_their_own_cycle_and_props_and_a_random_sky_are_accepted()
    {
        var file = With(l =>
        {
            l["randomSky"] = true;
            // The same two lights as in the refused file above, except that the second names
            // junction 1, where approach 1 is still free.
            l["trafficLights"] = Json("""[{ "position": [10, 0], "approach": 1 }, { "position": [-10, 0], "approach": 1, "junction": 1 }]""");
            l["props"] = Json("""[{ "kind": "spinner", "position": [10, 5], "speed": 30, "reverse": true }, { "kind": "tyreSign", "position": [-10, 5] }]""");
        });
        var result = new LevelFile().Read("level-003.json", file);
        Assert.True(result.IsValid, result.Message);
        // The props keep the order of the file.
        Assert.Equal([PropKind.Spinner, PropKind.TyreSign], result.Level!.Props.Select(p => p.Kind!.Value));
    }
}

/*
 * Checks how a level brings the player's car into play: which template is spawned and where, which
 * shadow goes with it, and which components it carries when the controller sets up. The two Host
 * overloads build a level scene with a controller and a manager, store the chosen car in the
 * preferences and run two frames, so the tests start with the car already spawned. The later tests
 * cover the double-line warning, first by calling the manager directly and then by driving a car
 * through trigger boxes.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.Level;

public class CarSpawnTests
{
    /// <summary>
    /// Off the origin and turned by 60 degrees, so a car left at a default pose would fail the
    /// spawn test.
    /// </summary>
    private static readonly Vector3 SpawnPosition = new(12f, 0.5f, -4f);
    private static readonly Quaternion SpawnRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 3f);

    /// <summary>A level scene: a game manager with the controller and the level manager, fifteen named car templates (plus any extra), their shadows and shadow places.</summary>
    private sealed class Level
    {
        public MyGameManager Manager = null!;
        public GameControllerParking Controller = null!;
        public GameObject Warning = null!;
        public GameObject Explosion = null!;
    }

    private static (TestHost host, Level level) Host(int whichCar, int levelScene = 6, params string[] extraTemplates) =>
        Host(whichCar, levelScene, null, null, extraTemplates);

    /// <summary>
    /// The decorate callbacks run while the scene is built: one for each car template before any
    /// car is spawned from it, the other before the level's own objects are made. Either may be
    /// null. The level's fields are filled only during LoadScene, so they can be read once this
    /// method returns.
    /// </summary>
    private static (TestHost host, Level level) Host(int whichCar, int levelScene, Action<GameObject>? decorateCar, Action<Scene>? decorateScene, params string[] extraTemplates)
    {
        var level = new Level();
        var scenes = new SceneBuildList().Add(levelScene, "Level", s =>
        {
            var world = s.World;
            // Cutting the 7 characters of "(Clone)" turns "8CarBuggy(Clone)" into the template
            // name "8CarBuggy", and spawning puts the suffix back. Extra templates follow the
            // table, so the first extra one has index 15.
            var names = MyGameManager.ShadowCloneNames.Select(n => n[..^"(Clone)".Length]).Concat(extraTemplates).ToArray();
            var cars = names.Select(name =>
            {
                var car = world.CreateTemplate(name);
                car.AddComponent<RigidBody>();
                decorateCar?.Invoke(car);
                return car;
            }).ToArray();

            decorateScene?.Invoke(s);
            var spawn = s.CreateObject("SpawnPoint");
            spawn.Transform.SetPositionAndRotation(SpawnPosition, SpawnRotation);

            var shadows = new GameObject[15];
            var places = new GameObject[15];
            for (int i = 0; i < 15; i++)
            {
                shadows[i] = s.CreateObject($"Shadow{i}");
                // All shadows start hidden, so one that is active later was switched on by the
                // manager.
                shadows[i].SetActive(false);
                places[i] = s.CreateObject($"ShadowPlace{i}");
                // The x coordinate equals the index, so a shadow's position tells which place it
                // was moved to.
                places[i].Transform.Position = new Vector3(i, 0f, 100f);
            }

            level.Warning = s.CreateObject("DoubleLineWarning");
            level.Warning.SetActive(false);
            level.Explosion = world.CreateTemplate("Explosion");

            var gm = s.CreateObject("GameManager");
            // The controller is added before the manager, yet the set-up test below expects it to
            // find the car that the manager spawns.
            level.Controller = gm.AddComponent<GameControllerParking>();
            level.Controller.DoubleLineVar = level.Warning;
            level.Manager = gm.AddComponent<MyGameManager>();
            level.Manager.cars = cars;
            level.Manager.SpawnPoint = [spawn];
            level.Manager.ThatCarShadow = shadows;
            level.Manager.LevelShadowLocationn = places;
            level.Manager.explosionPrefab = level.Explosion;
        });
        GameClassState.ResetAll();
        var host = new TestHost(scenes);
        host.Preferences.SetInt(PrefKeys.WhichCar, whichCar);
        host.Preferences.SetInt(PrefKeys.LevelLoadDB, levelScene);
        host.LoadScene(levelScene);
        host.Step(2);
        return (host, level);
    }

    /// <summary>
    /// The match needs the whole name, with its case and suffix: "15suv(Clone)", a missing
    /// "(Clone)" and a trailing space all give 0. As 0 is also the index of the first car, the
    /// result alone does not tell a match from a miss.
    /// </summary>
    [Theory]
    [InlineData("1Car25(Clone)", 0)]
    [InlineData("8CarBuggy(Clone)", 7)]
    [InlineData("10Car26(Clone)", 9)]
    [InlineData("15SUV(Clone)", 14)]
    [InlineData("1Car25", 0)]
    [InlineData("15suv(Clone)", 0)]
    [InlineData("8CarBuggy(Clone) ", 0)]
    [InlineData("16Car31(Clone)", 0)]
    [InlineData("", 0)]
    public void The_shadow_index_matches_the_clone_name_exactly_and_defaults_to_0(string name, int expected)
    {
        Assert.Equal(expected, MyGameManager.ShadowIndexOf(name));
    }

    [Fact]
    public void The_chosen_car_spawns_at_the_spawn_point_with_its_rotation_and_shows_its_own_shadow()
    {
        var (host, level) = Host(whichCar: 7);
        using (host)
        {
            var car = level.Manager.PlayerCar!;
            Assert.Equal("8CarBuggy(Clone)", car.Name);
            Assert.True(Vector3.Distance(SpawnPosition, car.Transform.Position) < 1e-4f);
            // A quaternion and its negative are the same rotation, so the dot product is compared
            // by its absolute value.
            Assert.True(MathF.Abs(Quaternion.Dot(SpawnRotation, car.Transform.Rotation)) > 0.9999f);

            var shadow = level.Manager.PlayerShadow!;
            Assert.Same(level.Manager.ThatCarShadow[7], shadow);
            Assert.True(shadow.ActiveSelf);
            Assert.Equal(new Vector3(7f, 0f, 100f), shadow.Transform.Position);
            // Exactly one shadow may be active, which rules out a second one left on beside the
            // right one.
            Assert.Single(level.Manager.ThatCarShadow, s => s.ActiveSelf);

            level.Manager.DisableShadowOnConmplete();
            Assert.False(shadow.ActiveSelf);
        }
    }

    [Fact]
    public void A_car_outside_the_table_spawns_and_uses_the_first_shadow()
    {
        // Index 15 picks the sixteenth template, whose name is not in the shadow table, so the
        // lookup falls back to shadow 0.
        var (host, level) = Host(whichCar: 15, extraTemplates: "16Car31");
        using (host)
        {
            Assert.Equal("16Car31(Clone)", level.Manager.PlayerCar!.Name);
            Assert.Same(level.Manager.ThatCarShadow[0], level.Manager.PlayerShadow);
            Assert.True(level.Manager.ThatCarShadow[0].ActiveSelf);
        }
    }

    [Fact]
    public void The_recorder_and_the_detector_are_on_the_car_before_the_controller_sets_up()
    {
        var (host, level) = Host(whichCar: 0);
        using (host)
        {
            var car = level.Manager.PlayerCar!;
            var detector = car.GetComponent<ParkingController>()!;
            Assert.Same(car.GetComponent<RigidBody>(), detector.rigidPlayerVehicle);
            Assert.Same(level.Explosion, detector.explosionPrefab);

            // the controller's set-up picks up the car and, from scene 6 on, the car's recorder
            Assert.True(level.Controller.initBool);
            Assert.Same(car, level.Controller.gobjCar);
            // Two nulls would also count as the same object, hence the separate null check that
            // follows.
            Assert.Same(car.GetComponent<RewindObjectsTimeKeeper>(), level.Controller.RewindObj[0]);
            Assert.NotNull(level.Controller.RewindObj[0]);
        }
    }

    [Fact]
    public void The_double_line_warning_shows_once_for_two_seconds_and_ignores_touches_meanwhile()
    {
        var (host, level) = Host(whichCar: 0);
        using (host)
        {
            level.Manager.DoubleLineFunction();
            Assert.True(level.Warning.ActiveSelf);
            host.Advance(1.5f);
            level.Manager.DoubleLineFunction(); // ignored: the warning is up
            // 1.5 + 0.4 = 1.9 s after the first touch, just inside the 2 s.
            host.Advance(0.4f);
            Assert.True(level.Warning.ActiveSelf);
            host.Advance(0.2f); // 2.1 s after the first touch: the warning ends, not extended by the second
            Assert.False(level.Warning.ActiveSelf);
            Assert.True(level.Manager.DoubleLineVarBool);

            host.Advance(0.9f); // 3 s after the first touch it shows again, for its own full 2 s
            level.Manager.DoubleLineFunction();
            Assert.True(level.Warning.ActiveSelf);
            host.Advance(1f); // an ignored touch that had started a timer would have hidden it at 3.5 s
            Assert.True(level.Warning.ActiveSelf);
            // 2.1 s after the second showing began, so its own 2 s have run out.
            host.Advance(1.1f);
            Assert.False(level.Warning.ActiveSelf);
        }
    }

    [Fact]
    public void Driving_through_a_double_line_shows_the_warning_and_other_markings_do_not()
    {
        // Direction of travel after the spawn rotation, about (0.87, 0, 0.5). The markings
        // themselves are not rotated, so the car crosses them at an angle and touches them over a
        // longer stretch than their 0.5 m depth.
        var forward = Vector3.Transform(Vector3.UnitZ, SpawnRotation);
        var (host, level) = Host(0, 6, car =>
        {
            // There is no ground in this scene; without gravity the car keeps its height and stays
            // level with the markings.
            car.GetComponent<RigidBody>()!.UseGravity = false;
            car.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 2f);
            car.AddComponent<DrivingRules>();
        }, s =>
        {
            foreach (var (name, tag, distance) in new[] { ("Road", "road", 4f), ("DoubleLine", DrivingRules.DoubleLineTag, 10f) })
            {
                var marking = s.CreateObject(name);
                marking.Tag = tag;
                marking.Transform.Position = SpawnPosition + forward * distance;
                var box = marking.AddComponent<BoxCollider>();
                box.Size = new Vector3(8f, 2f, 0.5f);
                box.IsTrigger = true;
            }
        });
        using (host)
        {
            // At 5 m/s the car is 6 m along after 1.2 s, inside the road marking's reach but short
            // of the double line. One second later it is at 11 m, and the warning has been up for
            // less than its 2 s.
            level.Manager.PlayerCar!.GetComponent<RigidBody>()!.Velocity = forward * 5f;
            host.Advance(1.2f); // through the road marking at 4 m
            Assert.False(level.Warning.ActiveSelf);
            host.Advance(1f); // through the double line at 10 m
            Assert.True(level.Warning.ActiveSelf);
        }
    }
}

/*
 * Drives simple boxes and built cars into walls and slot triggers, and checks when the car,
 * trailer and angled detectors report a crash or a finished park. Open builds a small physics
 * scene in which the level controller is disabled, so its flags change only through the detectors
 * or the test itself. Crash and parking state sits largely in static fields shared between
 * components, so the tests read it from the classes. Further tests cover the parked car's alarm
 * and the mesh copies made for the eye camera, and two helpers at the end search for floats that
 * read back exactly.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;
using Hitchyard.Vehicles;

namespace Hitchyard.Game.Tests.Level;

public class DetectorTests
{
    /// <summary>
    /// The wall's near face, not its centre. A mover is 2 long and starts at 0, so its front has 3
    /// to travel: at speed 6 it hits after about 0.5 s.
    /// </summary>
    private const float WallZ = 4f;

    /// <summary>A physics yard at one step a frame: a level controller on "GameManager" (disabled: only its flags are read) and whatever the test builds.</summary>
    private sealed class Yard : IDisposable
    {
        public TestHost Host = null!;
        public GameControllerParking Gc = null!;
        public GameControllerParking? AngledGc;
        public GameObject Explosion = null!;
        public GameObject Car = null!;
        public World World => Host.World;
        public RigidBody Body => Car.GetComponent<RigidBody>()!;
        /// <summary>
        /// Null until a detector has spawned the explosion, because the world names an instance
        /// after its template with "(Clone)" added. This makes it a test for whether a hit was
        /// counted.
        /// </summary>
        public GameObject? Blast => World.Find("Explosion(Clone)");
        public void Dispose() => Host.Dispose();

        /// <summary>Runs whole physics steps for the given seconds.</summary>
        public void Run(float seconds) => Host.Step((int)MathF.Round(seconds / 0.02f));
    }

    /// <summary>
    /// The build callback runs while the rig is still being opened, before yard.Host is set. It
    /// must therefore reach the world through its Scene argument and not through yard.World or
    /// yard.Host.
    /// </summary>
    private static Yard Open(int scene, int mode, Action<Scene, Yard> build, bool angledController = false)
    {
        var yard = new Yard();
        var rig = LevelRig.Open(new()
        {
            Scene = scene,
            Mode = mode,
            Car = false,
            Place = LevelRigPlace.Alone,
            FrameTime = 0.02f,
            Level = (s, r) =>
            {
                yard.Gc = r.Gc;
                // A disabled controller does not act on the flags, so a finished park stays
                // visible in BoolLevelCompleted and no level change gets in the way.
                yard.Gc.Enabled = false;
                if (angledController)
                {
                    // The angled detector looks for its controller on an object of this name
                    // first. With two controllers in the scene a test can tell which of them was
                    // told.
                    yard.AngledGc = s.CreateObject("GameController").AddComponent<GameControllerParking>();
                    yard.AngledGc.Enabled = false;
                }
                yard.Explosion = s.World.CreateTemplate("Explosion");
                build(s, yard);
            },
        });
        yard.Host = rig.Host;
        return yard;
    }

    /// <summary>A weightless box tagged "Player" sliding towards +Z at the given speed.</summary>
    private static GameObject Mover(Scene s, string name, Vector3 position, float speed, string tag = "Player")
    {
        var box = s.CreateObject(name);
        box.Tag = tag;
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 2f);
        var body = box.AddComponent<RigidBody>();
        // Without gravity the box keeps its height and speed until it touches something, so the
        // time of a hit follows from distance and speed alone.
        body.UseGravity = false;
        body.Velocity = new Vector3(0f, 0f, speed);
        return box;
    }

    private static GameObject Wall(Scene s, string tag, float z = WallZ)
    {
        var wall = s.CreateObject("Wall");
        wall.Tag = tag;
        // The box is 1 deep and centred on its object, so half of that is added to put the near
        // face exactly at z.
        wall.Transform.Position = new Vector3(0f, 0f, z + 0.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 4f, 1f);
        return wall;
    }

    private static GameObject Trigger(Scene s, string tag, Vector3 position, Vector3 size)
    {
        var zone = s.CreateObject(tag + "Zone");
        zone.Tag = tag;
        zone.Transform.Position = position;
        var box = zone.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return zone;
    }

    private static AudioSource Siren(GameObject holder)
    {
        var source = holder.AddComponent<AudioSource>();
        // The clip is long, so it cannot run out by itself before a test checks that a detector
        // stopped it.
        source.Clip = AudioClip.Synthesize("siren", 30f, _ => 0.1f);
        return source;
    }

    /// <summary>
    /// The rows sit on both sides of each limit: scenes 6 and 52 crash while 5 and 53 do not, and
    /// mode 1 never does. The last row shows that the car's detector counts no crash at all without
    /// an explosion prefab.
    /// </summary>
    [Theory]
    [InlineData(6, 0, "Untagged", true, true)]
    [InlineData(52, 2, "Obstacle", true, true)]
    [InlineData(20, 3, "Untagged", true, true)]
    [InlineData(6, 0, "road", true, false)]
    [InlineData(6, 0, "Parking1", true, false)]
    [InlineData(6, 0, "Parking2", true, false)]
    [InlineData(6, 0, "ConnectingCube", true, false)]
    [InlineData(6, 1, "Untagged", true, false)]
    [InlineData(5, 0, "Untagged", true, false)]
    [InlineData(53, 0, "Untagged", true, false)]
    [InlineData(54, 0, "Untagged", true, false)]
    [InlineData(6, 0, "Untagged", false, false)]
    public void The_car_crashes_only_in_trailer_levels_outside_expert_mode_and_not_on_the_ground_the_slot_or_the_hitch(
        int scene, int mode, string tag, bool withExplosion, bool crash)
    {
        using var yard = Open(scene, mode, (s, y) =>
        {
            Wall(s, tag);
            y.Car = Mover(s, "Car", Vector3.Zero, 6f);
            var detector = y.Car.AddComponent<ParkingController>();
            if (withExplosion) detector.explosionPrefab = y.Explosion;
        });
        // Hits count only while this flag is up. No recorder exists in this scene to raise it, so
        // the test does so itself.
        RewindObjectsTimeKeeper.IndexIcrementBool = true;
        // Two seconds cover the drive of about 0.5 s and the 0.8 s between hit and crash, so a
        // missing crash is a real refusal and not just a late one.
        yard.Run(2f);
        Assert.Equal(crash, ParkingController.VehicleDropBool);
        Assert.Equal(crash, yard.Body.Constraints == RigidBodyConstraints.FreezeAll);
        Assert.Equal(crash, yard.Blast != null);
        // The walls here are solid. Bumping into one tagged "Parking1" leaves the parking flag
        // down, since that flag comes from a trigger, while touching the hitch raises it.
        Assert.Equal(tag == "ConnectingCube", ParkingController.boolParking1);
    }

    [Fact]
    public void A_car_crash_places_the_explosion_on_the_contact_logs_and_freezes_the_car_0_8_s_later()
    {
        AudioSource? horn = null;
        using var yard = Open(6, 0, (s, y) =>
        {
            horn = Siren(Wall(s, "Untagged"));
            y.Car = Mover(s, "Car", Vector3.Zero, 6f);
            y.Car.AddComponent<ParkingController>().explosionPrefab = y.Explosion;
        });
        RewindObjectsTimeKeeper.IndexIcrementBool = true;
        Assert.True(yard.Host.RunUntil(() => yard.Blast != null, 100));

        var blast = yard.Blast!.Transform;
        // The explosion belongs at the point of contact on the wall's face, not at the car's
        // centre, which is still about 1 behind. Its up axis follows the face's normal, which
        // points back at the car along -Z.
        Assert.Equal(WallZ, blast.Position.Z, 0.05f);
        Assert.True(Vector3.Distance(blast.Up, -Vector3.UnitZ) < 1e-3f, $"the blast's up is {blast.Up}");
        Assert.True(yard.Host.LogContains("Distance to other: "));
        Assert.True(yard.Host.LogContains("added"));
        var detector = yard.Car.GetComponent<ParkingController>()!;
        Assert.Same(horn, Assert.Single(detector.audioSourcesParkedCars));

        // The two runs bracket the delay: after 0.7 s the crash must still be pending, and after
        // 0.9 s it must have happened.
        yard.Run(0.7f);
        Assert.False(ParkingController.VehicleDropBool);
        yard.Run(0.2f);
        Assert.True(ParkingController.VehicleDropBool);
        Assert.Equal(RigidBodyConstraints.FreezeAll, yard.Body.Constraints);

        horn!.Play();
        // The detector stops the sources it collected from the objects it hit, so the horn falls
        // silent although it sits on the wall and not on the car.
        detector.MethodStopPlayingParkedVehicleCrashSounds();
        Assert.False(horn.IsPlaying);
    }

    [Fact]
    public void Parking_within_the_0_8_s_after_a_hit_cancels_the_crash()
    {
        using var yard = Open(6, 0, (s, y) =>
        {
            Wall(s, "Untagged");
            y.Car = Mover(s, "Car", Vector3.Zero, 6f);
            y.Car.AddComponent<ParkingController>().explosionPrefab = y.Explosion;
        });
        RewindObjectsTimeKeeper.IndexIcrementBool = true;
        Assert.True(yard.Host.RunUntil(() => yard.Blast != null, 100));
        // Stands for a park during the delay. The pending crash has to look at this flag when its
        // time is up, not only at the moment of the hit.
        yard.Gc.BoolLevelCompleted = true;
        yard.Run(1f);
        Assert.False(ParkingController.VehicleDropBool);
        // The explosion was already spawned at the contact, so only the freeze and the crash flag
        // can show that the crash was called off.
        Assert.Equal(RigidBodyConstraints.None, yard.Body.Constraints);
    }

    [Fact]
    public void Hits_before_the_rewind_history_is_full_are_ignored()
    {
        using var yard = Open(6, 0, (s, y) =>
        {
            Wall(s, "Untagged");
            y.Car = Mover(s, "Car", Vector3.Zero, 6f);
            y.Car.AddComponent<RewindObjectsTimeKeeper>();
            y.Car.AddComponent<ParkingController>().explosionPrefab = y.Explosion;
        });
        var recorder = yard.Car.GetComponent<RewindObjectsTimeKeeper>()!;
        yard.Run(2f); // hit at about 0.5 s
        Assert.Null(yard.Blast);
        Assert.False(ParkingController.VehicleDropBool);

        // The recorder raises the flag itself once its history holds 500 entries. Until then there
        // is not enough recorded to rewind a crashed car.
        yard.Host.RunUntil(() => RewindObjectsTimeKeeper.IndexIcrementBool);
        Assert.Equal(500, recorder.indexVal);
        // The car is taken back to the start and launched again because a counted hit needs a new
        // contact; resting against the wall since the first one is not enough.
        yard.Car.Transform.Position = Vector3.Zero;
        yard.Body.Velocity = new Vector3(0f, 0f, 6f);
        yard.Run(2f);
        Assert.NotNull(yard.Blast);
        Assert.True(ParkingController.VehicleDropBool);
    }

    /// <summary>
    /// Scenes 3 and 53 and mode 1, which rule out a crash for the car, do not do so for the
    /// trailer. The third row crashes without an explosion prefab, which the car's detector would
    /// not. Only the excluded tags and a lowered rewind flag hold the crash back.
    /// </summary>
    [Theory]
    [InlineData(10, 1, "Untagged", true, true, true)]
    [InlineData(53, 0, "Untagged", true, true, true)]
    [InlineData(3, 2, "Untagged", false, true, true)]
    [InlineData(10, 0, "road", true, true, false)]
    [InlineData(10, 0, "Parking2", true, true, false)]
    [InlineData(10, 0, "Untagged", true, false, false)]
    public void The_trailer_crashes_in_any_level_and_mode_on_the_shared_flag(int scene, int mode, string tag, bool withExplosion, bool armed, bool crash)
    {
        using var yard = Open(scene, mode, (s, y) =>
        {
            Wall(s, tag);
            y.Car = Mover(s, "Trailer", Vector3.Zero, 6f, tag: "Trailer");
            var detector = y.Car.AddComponent<TrailerCrash>();
            // The detector freezes and holds the body it is given here, which need not be its own.
            // These tests give it the box's own body so that yard.Body shows the result.
            detector.rigidPlayerVehicle = y.Car.GetComponent<RigidBody>();
            if (withExplosion) detector.explosionPrefab = y.Explosion;
        });
        RewindObjectsTimeKeeper.IndexIcrementBool = armed;
        yard.Run(2f);
        Assert.Equal(crash, ParkingController.VehicleDropBool);
        Assert.Equal(crash, yard.Body.Constraints == RigidBodyConstraints.FreezeAll);
        Assert.Equal(crash && withExplosion, yard.Blast != null);
    }

    [Fact]
    public void The_trailer_s_detector_logs_each_parked_car_it_silences()
    {
        AudioSource? horn = null;
        using var yard = Open(10, 0, (s, y) =>
        {
            horn = Siren(Wall(s, "Untagged"));
            y.Car = Mover(s, "Trailer", Vector3.Zero, 6f, tag: "Trailer");
            y.Car.AddComponent<TrailerCrash>().rigidPlayerVehicle = y.Car.GetComponent<RigidBody>();
        });
        RewindObjectsTimeKeeper.IndexIcrementBool = true;
        // The hit comes at about 0.5 s and the crash would follow at about 1.3 s. After one second
        // the horn must already be in the list, so it is collected at the contact and not at the
        // crash.
        yard.Run(1f);
        var detector = yard.Car.GetComponent<TrailerCrash>()!;
        Assert.Same(horn, Assert.Single(detector.audioSourcesParkedCars));
        horn!.Play();
        detector.MethodStopPlayingParkedVehicleCrashSounds();
        Assert.False(horn.IsPlaying);
        Assert.Single(yard.Host.LogLines, l => l.Contains("Stopped", StringComparison.Ordinal));
    }

    /// <summary>
    /// Scenes 3, 5, 54 and 93 can be finished by the car alone, while 6, 52 and 53 cannot. The
    /// limits on each side are tested as pairs, 5 with 6 and 53 with 54.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(5, true)]
    [InlineData(54, true)]
    [InlineData(93, true)]
    [InlineData(6, false)]
    [InlineData(52, false)]
    [InlineData(53, false)]
    public void The_car_parks_in_both_slot_triggers_only_in_the_car_levels(int scene, bool parks)
    {
        using var yard = Open(scene, 1, (s, y) =>
        {
            // The two zones reach from -0.5 to 1.5 and from -1.5 to 0.5, so a box of length 2
            // standing at 0 is in both from the first step.
            Trigger(s, "Parking1", new Vector3(0f, 0f, 0.5f), new Vector3(3f, 2f, 2f));
            Trigger(s, "Parking2", new Vector3(0f, 0f, -0.5f), new Vector3(3f, 2f, 2f));
            y.Car = Mover(s, "Car", Vector3.Zero, 0f);
            y.Car.AddComponent<ParkingController>();
        });
        yard.Run(0.2f);
        // The flags go up in every scene tested; what depends on the scene is whether the pair
        // finishes the level and makes the body kinematic, which holds the car in place.
        Assert.True(ParkingController.boolParking1 && ParkingController.boolParking2);
        Assert.False(TrailerCrash.boolParking1 || TrailerCrash.boolParking2);
        Assert.Equal(parks, yard.Gc.BoolLevelCompleted);
        Assert.Equal(parks, yard.Body.IsKinematic);
    }

    [Fact]
    public void Leaving_a_slot_trigger_clears_its_flag_so_passing_through_one_then_the_other_is_no_park()
    {
        bool bothSeen = false;
        using var yard = Open(3, 0, (s, y) =>
        {
            // The zones end at 3.5 and begin again at 7.5. That gap of 4 is longer than the box,
            // so it has left the first before it enters the second.
            Trigger(s, "Parking1", new Vector3(0f, 0f, 3f), new Vector3(3f, 2f, 1f));
            Trigger(s, "Parking2", new Vector3(0f, 0f, 8f), new Vector3(3f, 2f, 1f));
            y.Car = Mover(s, "Car", Vector3.Zero, 5f);
            y.Car.AddComponent<ParkingController>();
        });
        bool saw1 = false, saw2 = false;
        // 150 frames of 0.02 s at speed 5 carry the box 15 forward, well past the second zone. The
        // flags are sampled after each step because a brief overlap would no longer show at the
        // end.
        for (int i = 0; i < 150; i++)
        {
            yard.Host.Step();
            saw1 |= ParkingController.boolParking1;
            saw2 |= ParkingController.boolParking2;
            bothSeen |= ParkingController.boolParking1 && ParkingController.boolParking2;
        }
        Assert.True(saw1 && saw2);
        Assert.False(bothSeen);
        Assert.False(ParkingController.boolParking1 || ParkingController.boolParking2);
        Assert.False(yard.Gc.BoolLevelCompleted);
    }

    [Fact]
    public void The_trailer_parks_in_any_level_on_its_own_flags_and_says_so()
    {
        // The car's detector would not finish scene 30, so a completed level here shows that the
        // trailer's rule does not depend on the scene in the same way.
        using var yard = Open(30, 1, (s, y) =>
        {
            Trigger(s, "Parking1", new Vector3(0f, 0f, 0.5f), new Vector3(3f, 2f, 2f));
            Trigger(s, "Parking2", new Vector3(0f, 0f, -0.5f), new Vector3(3f, 2f, 2f));
            y.Car = Mover(s, "Trailer", Vector3.Zero, 0f, tag: "Trailer");
            y.Car.AddComponent<TrailerCrash>().rigidPlayerVehicle = y.Car.GetComponent<RigidBody>();
        });
        yard.Run(0.2f);
        Assert.True(TrailerCrash.boolParking1 && TrailerCrash.boolParking2);
        Assert.False(ParkingController.boolParking1);
        Assert.True(yard.Gc.BoolLevelCompleted);
        Assert.True(yard.Body.IsKinematic);
        // The trailer stays inside both zones for several steps, yet the message may appear only
        // once.
        Assert.Single(yard.Host.LogLines, l => l.Contains("now parking trailer", StringComparison.Ordinal));
    }

    /// <summary>A heading marker meaning "exactly the detector's upper bound".</summary>
    private const float UpperBound = -1f;

    /// <summary>
    /// The window is the marker's heading plus and minus 5, with no wrap at 360. Marker 2 gives -3
    /// to 7, so 359 fails although it is only 3 degrees away; marker 358 gives 353 to 363, so 1
    /// fails and 355 passes. Both ends are excluded, while a speed of exactly 1 is still allowed.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 0f, true)]
    [InlineData(2f, 359f, 0f, false)]
    [InlineData(2f, UpperBound, 0f, false)]
    [InlineData(2f, 6.9f, 0f, true)]
    [InlineData(358f, 1f, 0f, false)]
    [InlineData(358f, 355f, 0f, true)]
    [InlineData(2f, 1f, 1f, true)]
    [InlineData(2f, 1f, 1.5f, false)]
    public void The_angled_slot_needs_the_heading_strictly_in_its_unwrapped_window_and_a_speed_of_at_most_1(
        float markerHeading, float carHeading, float speedKmh, bool parks)
    {
        using var yard = Open(30, 0, (s, y) =>
        {
            var marker = s.CreateObject("AngledMarker");
            marker.Transform.Rotation = MathX.Euler(0f, markerHeading, 0f);
            Trigger(s, "Parking1", new Vector3(0f, 0f, 0.5f), new Vector3(6f, 4f, 6f));
            Trigger(s, "Parking2", new Vector3(0f, 0f, -0.5f), new Vector3(6f, 4f, 6f));
            y.Car = s.CreateObject("Car");
            VehicleFactory.BuildCar(y.Car, new CarBlueprint());
            // Heading and speed are set before the first frame: the triggers hold the car from the first step.
            if (carHeading == UpperBound) TurnToReadExactly(y.Car.Transform, marker.Transform.EulerAngles.Y + 5f);
            else y.Car.Transform.Rotation = MathX.Euler(0f, carHeading, 0f);
            var body = y.Car.GetComponent<RigidBody>()!;
            body.UseGravity = false;
            body.Velocity = new Vector3(0f, 0f, ExactMetresPerSecond(speedKmh));
            var detector = y.Car.AddComponent<ParkingControllerAngled>();
            detector.rigidPlayerVehicle = body;
            detector.gobjCubeAngledForParking = marker;
        }, angledController: true);
        var angled = yard.Car.GetComponent<ParkingControllerAngled>()!;
        // Checking the bounds first separates a wrong window from a wrong comparison. For marker 2
        // they must come out as -3 and 7, not as 357 and 7.
        Assert.Equal(markerHeading - 5f, angled.val1, 1e-3f);
        Assert.Equal(markerHeading + 5f, angled.val2, 1e-3f);
        // Compared without tolerance on purpose: the row tests a strict limit, and a heading one
        // float step below it would count as inside.
        if (carHeading == UpperBound) Assert.Equal(angled.val2, yard.Car.Transform.EulerAngles.Y);
        Assert.True(angled.boolParking1 && angled.boolParking2);
        // A car that was refused must still be moving at the speed asked for, or the row would
        // have passed for another reason. A parked car is held still, so its speed says nothing.
        if (!parks) Assert.Equal(speedKmh, yard.Car.GetComponent<VehicleController>()!.CurrentSpeed);

        Assert.Equal(parks, yard.AngledGc!.BoolLevelCompleted);
        Assert.Equal(parks, yard.Body.IsKinematic);
        // With both controllers present the one on "GameController" is told, and the one on
        // "GameManager" must stay untouched.
        Assert.False(yard.Gc.BoolLevelCompleted);
    }

    /// <summary>
    /// This detector is stricter than the other two: even a wall tagged "road" counts as a crash,
    /// and of the tags tried here the slot alone is exempt. It also needs no explosion prefab.
    /// </summary>
    [Theory]
    [InlineData("road", true, true)]
    [InlineData("Untagged", true, true)]
    [InlineData("Parking1", true, false)]
    [InlineData("Untagged", false, false)]
    public void The_angled_detector_counts_any_hit_but_the_slot_on_its_own_crash_flag_and_the_shared_one(string tag, bool armed, bool crash)
    {
        using var yard = Open(30, 0, (s, y) =>
        {
            Wall(s, tag);
            y.Car = Mover(s, "Car", Vector3.Zero, 6f);
            y.Car.AddComponent<ParkingControllerAngled>().rigidPlayerVehicle = y.Car.GetComponent<RigidBody>();
        }, angledController: true);
        RewindObjectsTimeKeeper.IndexIcrementBool = armed;
        yard.Run(2f);
        Assert.Equal(crash, ParkingControllerAngled.VehicleDropBool);
        Assert.Equal(crash, yard.Body.Constraints == RigidBodyConstraints.FreezeAll);
        // The level controller polls only the shared flag, so that is what opens the rewind for the frozen car.
        Assert.Equal(crash, ParkingController.VehicleDropBool);
    }

    [Fact]
    public void Without_a_GameController_object_the_angled_detector_reports_to_the_level_controller_on_GameManager()
    {
        // Marker 90 gives a window from 85 to 95, so heading 91 lies well inside and nothing but
        // the choice of controller is being tested.
        using var yard = Open(30, 0, (s, y) =>
        {
            var marker = s.CreateObject("AngledMarker");
            marker.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
            Trigger(s, "Parking1", new Vector3(0f, 0f, 0.5f), new Vector3(6f, 4f, 6f));
            Trigger(s, "Parking2", new Vector3(0f, 0f, -0.5f), new Vector3(6f, 4f, 6f));
            y.Car = s.CreateObject("Car");
            VehicleFactory.BuildCar(y.Car, new CarBlueprint());
            y.Car.Transform.Rotation = MathX.Euler(0f, 91f, 0f);
            y.Car.GetComponent<RigidBody>()!.UseGravity = false;
            var detector = y.Car.AddComponent<ParkingControllerAngled>();
            detector.rigidPlayerVehicle = y.Car.GetComponent<RigidBody>();
            detector.gobjCubeAngledForParking = marker;
        });
        yard.Run(0.2f);
        Assert.True(yard.Gc.BoolLevelCompleted);
        Assert.True(yard.Body.IsKinematic);
    }

    /// <summary>
    /// The clip lasts 0.2 s, so it must still be playing when Hit looks at it and be over before
    /// the next call. The steps in Hit and the waits between calls are chosen to fit that.
    /// </summary>
    [Fact]
    public void A_parked_car_s_alarm_sounds_for_the_player_at_most_once_in_6_s()
    {
        GameObject? player = null, cart = null;
        AudioSource? alarm = null;
        using var yard = Open(6, 0, (s, y) =>
        {
            var parked = Wall(s, "Untagged");
            alarm = parked.AddComponent<AudioSource>();
            parked.AddComponent<ParkingCarIndicatorLightsOnCrash>().audioClipAlarmSound = AudioClip.Synthesize("alarm", 0.2f, _ => 0.1f);
            player = Mover(s, "Player", new Vector3(0f, 0f, -2f), 0f);
            cart = Mover(s, "Cart", new Vector3(0f, 0f, -20f), 0f, tag: "Untagged");
        });
        // Puts the box 1 short of the wall at speed 4, which makes contact after about 0.25 s. The
        // look at 0.3 s therefore falls inside the clip, and the second run lets the clip end.
        bool Hit(GameObject by)
        {
            by.Transform.Position = new Vector3(0f, 0f, WallZ - 2f);
            by.GetComponent<RigidBody>()!.Velocity = new Vector3(0f, 0f, 4f);
            yard.Run(0.3f);
            bool sounded = alarm!.IsPlaying;
            by.Transform.Position = new Vector3(0f, 0f, by == player ? -30f : -40f); // out of the way again
            by.GetComponent<RigidBody>()!.Velocity = Vector3.Zero;
            yard.Run(0.3f);
            return sounded;
        }

        Assert.False(Hit(cart!));
        Assert.True(Hit(player!));
        // Counted from the first sounding hit, the next contact comes at about 3.6 s and stays
        // silent. The one after it comes at about 6.2 s and sounds, which also shows that a silent
        // hit does not start the 6 s again.
        yard.Run(3f);
        Assert.False(Hit(player!)); // within 6 s of the sounding hit
        yard.Run(2f);
        Assert.True(Hit(player!));
    }

    [Fact]
    public void The_obstacle_copier_adds_an_eye_camera_mesh_copy_under_every_obstacle()
    {
        var mesh = MeshBuilder.Box(Vector3.One);
        GameObject? plain = null, scaled = null;
        using var yard = Open(6, 0, (s, y) =>
        {
            // The layer has to be registered before the copier starts, since it looks the number
            // up by name and makes no copies when the name is unknown.
            s.World.Layers.Register(ObstaclesMainCs.EyeCamLayerName, 9);
            GameObject Obstacle(string name, Transform? parent)
            {
                var o = s.CreateObject(name, parent);
                o.Tag = "Obstacle";
                o.AddComponent<MeshFilter>().SharedMesh = mesh;
                o.AddComponent<MeshRenderer>();
                return o;
            }
            plain = Obstacle("Cone", null);
            plain.Transform.Position = new Vector3(3f, 0f, 1f);
            plain.Transform.Rotation = MathX.Euler(0f, 30f, 0f);
            plain.Transform.LocalScale = new Vector3(1f, 2f, 1f);
            // The second obstacle hangs under a group that is moved aside, so a copy placed by
            // local instead of world position would end up in the wrong place.
            var group = s.CreateObject("Group");
            group.Transform.Position = new Vector3(-5f, 0f, 0f);
            scaled = Obstacle("Barrier", group.Transform);
            scaled.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
            s.CreateObject("Decor").AddComponent<ObstaclesMainCs>();
        });
        var copier = yard.World.FindObjectOfType<ObstaclesMainCs>()!;
        Assert.Equal(9, copier.eyeCamLayer);
        // The copies have a tag of their own, so they do not count as obstacles and are not copied
        // in turn.
        Assert.Equal(2, copier.obstacles.Length);
        foreach (var obstacle in new[] { plain!, scaled! })
        {
            // The predicate form of Assert.Single returns the matching child index and fails on a
            // second copy under the same obstacle.
            var copy = Assert.Single(Enumerable.Range(0, obstacle.Transform.ChildCount), i => obstacle.Transform.GetChild(i).Name == "DuplicatedObstacle");
            var t = obstacle.Transform.GetChild(copy);
            Assert.Equal(("DuplicatedObstacle", 9), (t.GameObject.Tag, t.GameObject.Layer));
            Assert.Same(mesh, t.GameObject.GetComponent<MeshFilter>()!.SharedMesh);
            Assert.Null(t.GameObject.GetComponent<MeshRenderer>()!.SharedMaterial);
            Assert.True(Vector3.Distance(obstacle.Transform.Position, t.Position) < 1e-4f);
            Assert.True(MathX.Angle(obstacle.Transform.Rotation, t.Rotation) < 0.01f);
            // The copy is a child and inherits the parent's scale. If the scale were applied to it
            // again, the cone's (1, 2, 1) would show up here as (1, 4, 1).
            Assert.True(Vector3.Distance(obstacle.Transform.LocalScale, t.LossyScale) < 1e-4f);
        }
    }

    /// <summary>
    /// Each row leaves out one of the two things a copy needs: the first has the layer but no
    /// obstacle, the second an obstacle but no layer.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Without_obstacles_or_without_the_eye_camera_layer_no_copy_is_made(bool registerLayer, bool withObstacle)
    {
        using var yard = Open(6, 0, (s, y) =>
        {
            if (registerLayer) s.World.Layers.Register(ObstaclesMainCs.EyeCamLayerName, 9);
            if (withObstacle)
            {
                var o = s.CreateObject("Cone");
                o.Tag = "Obstacle";
                o.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(Vector3.One);
            }
            s.CreateObject("Decor").AddComponent<ObstaclesMainCs>();
        });
        Assert.Null(yard.World.Find("DuplicatedObstacle"));
        Assert.Null(yard.World.FindWithTag("DuplicatedObstacle"));
    }

    /// <summary>Turns about the vertical axis so that the heading reads back as exactly <paramref name="heading"/>.</summary>
    private static void TurnToReadExactly(Transform t, float heading)
    {
        // Turning an angle into a rotation and back rounds it, so the heading read may differ
        // slightly from the one set. The loop moves the input by one float step at a time, towards
        // the target, until the reading matches exactly.
        float input = heading;
        for (int i = 0; i < 64; i++)
        {
            t.Rotation = MathX.Euler(0f, input, 0f);
            float read = t.EulerAngles.Y;
            if (read == heading) return;
            input = read < heading ? MathF.BitIncrement(input) : MathF.BitDecrement(input);
        }
        // Failing here is better than going on with a near miss, which would put the car just
        // inside or outside the limit and test something else.
        Assert.Fail($"no rotation reads back as heading {heading}");
    }

    /// <summary>A speed in metres per second that the car controller reports as exactly <paramref name="kmh"/>.</summary>
    private static float ExactMetresPerSecond(float kmh)
    {
        // 1 km/h is about 0.278 m/s, and converting that back can miss 1 by a rounding step,
        // enough to land on the wrong side of the limit of 1.
        float v = VehicleUnits.ToMetresPerSecond(kmh);
        // The check goes through a vector's length because squaring and taking the root can round
        // once more than the plain conversion does. If 64 steps are not enough the last value is
        // returned, and the caller's exact speed check catches it when the car is not parked.
        for (int i = 0; i < 64 && VehicleUnits.ToKmh(new Vector3(0f, 0f, v).Length()) != kmh; i++)
            v = VehicleUnits.ToKmh(v) < kmh ? MathF.BitIncrement(v) : MathF.BitDecrement(v);
        return v;
    }
}

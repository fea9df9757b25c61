/*
 * Drives the catalog's levels in a bare scene built from the level layout, without the game's
 * shell or level manager. The scene callback builds the level, a car at the spawn point and, where
 * the layout asks for it, a trailer or the means to hitch one. VehicleAutopilot then follows the
 * layout's waypoints while small behaviours record collisions and who stands in the two parking
 * triggers. The test passes when the path is finished, nothing was hit and the right vehicle is in
 * both triggers.
 */
using System.Numerics;
using Hitchyard.Content.Levels;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;
using Hitchyard.Vehicles;
using Xunit.Abstractions;

namespace Hitchyard.Content.Tests.Levels;

/// <summary>Drives each first level's solution path with the vehicle autopilot and a physics car (and trailer).</summary>
public class LevelDriveTests(ITestOutputHelper output)
{
    public static TheoryData<int> FirstLevels()
    {
        var data = new TheoryData<int>();
        foreach (int index in new LevelCatalog().SceneIndices) data.Add(index);
        return data;
    }

    [Theory]
    [MemberData(nameof(FirstLevels))]
    public void The_autopilot_parks_along_the_solution_path_without_touching_anything(int sceneIndex)
    {
        LevelLayout? layout = null;
        VehicleController? car = null;
        // One list shared by the car's and the trailer's recorders, so a hit by either fails the
        // test.
        var hits = new List<string>();
        Occupants? front = null, rear = null;
        using var host = new TestHost(new SceneBuildList().Add(sceneIndex, "Level", scene =>
        {
            // This callback fills the captured locals, so layout, car, front and rear are null
            // until the scene has loaded.
            layout = new LevelBuilder().Build(scene, sceneIndex).Layout!;
            var root = scene.CreateObject("Car");
            root.Transform.SetPositionAndRotation(layout.SpawnPoint.Position, layout.SpawnPoint.Rotation);
            car = VehicleFactory.BuildCar(root, new CarBlueprint());
            root.AddComponent<DriveRecorder>().Hits = hits;
            OpenBarriersFor(root, layout);
            if (layout.TrailerMode == TrailerMode.Hitched) Hitch(scene, car, hits);
            if (layout.TrailerMode == TrailerMode.HitchUp) root.AddComponent<HitchOnEntry>().Setup(layout, hits);
            front = layout.Parking1.AddComponent<Occupants>();
            rear = layout.Parking2.AddComponent<Occupants>();
        })) { FrameTime = 0.02f };
        host.LoadScene(sceneIndex);
        // 50 frames of 0.02 s give the physics one second to settle before the autopilot takes
        // over.
        host.Step(50);

        var autopilot = car!.GameObject.AddComponent<VehicleAutopilot>();
        autopilot.Drive(layout!.AutopilotWaypoints());
        // Allows 6000 frames, 120 s at this frame time, before the drive counts as stuck.
        bool done = host.RunUntil(() => autopilot.IsFinished, 120 * 50);

        // Parked as the game sees it: the car (or, in trailer levels, the trailer) inside both trigger strips.
        // An angled slot is the car's own, trailer or not.
        var parked = layout.TrailerMode == TrailerMode.None || layout.SlotIsAngled ? car.GameObject : host.World.FindObjectOfType<VehicleTrailer>()?.GameObject;
        output.WriteLine($"finished {done} with the car at {car.Transform.Position} heading {car.Transform.EulerAngles.Y}, parked {parked?.Transform.Position}, hits: {string.Join(", ", hits)}");
        Assert.True(done, $"stuck at {car.Transform.Position}, leg ending at waypoint {autopilot.CurrentLegEnd}");
        Assert.Empty(hits);
        Assert.NotNull(parked);
        Assert.Contains(parked, front!.Inside);
        Assert.Contains(parked, rear!.Inside);
    }

    /// <summary>Lets the level's barrier gates open for the car, as they do in the game.</summary>
    private static void OpenBarriersFor(GameObject car, LevelLayout layout)
    {
        if (layout.Barriers.Count == 0) return;
        car.Tag = Game.WorldTags.Player;
        foreach (var barrier in layout.Barriers)
        {
            var opener = barrier.Zone.AddComponent<Game.BarrierOpener>();
            opener.gbBarrier1 = barrier.Arms[0];
            // The last arm, so a gate with a single arm hands the same object to both fields.
            opener.gbBarrier2 = barrier.Arms[^1];
        }
    }

    private static void Hitch(Scene scene, VehicleController car, List<string> hits)
    {
        // The trailer is attached while the scene is being built, so the car is hitched from the
        // first frame.
        var trailer = VehicleFactory.BuildTrailer(scene.CreateObject("Trailer"), new TrailerBlueprint());
        VehicleFactory.AttachTrailer(car, trailer);
        trailer.GameObject.AddComponent<DriveRecorder>().Hits = hits;
    }

    /// <summary>The bodies standing in a trigger now.</summary>
    private sealed class Occupants : Behaviour
    {
        public readonly HashSet<GameObject> Inside = new();

        protected override void OnTriggerEnter(Collider other) => Inside.Add(BodyOf(other));

        protected override void OnTriggerExit(Collider other) => Inside.Remove(BodyOf(other));

        /// <summary>
        /// A collider may sit on a child object, so it is traced to the object holding its rigid
        /// body; that is what the test compares with the car or trailer. A collider without a body
        /// stands for itself.
        /// </summary>
        private static GameObject BodyOf(Collider other) => other.AttachedRigidBody?.GameObject ?? other.GameObject;
    }

    /// <summary>Notes everything but the ground that the vehicle runs into.</summary>
    private sealed class DriveRecorder : Behaviour
    {
        public List<string> Hits = new();

        protected override void OnCollisionEnter(Collision collision)
        {
            var other = collision.Collider.GameObject;
            // Connecting cubes are let through as well as the road; contact with anything else is
            // noted by name.
            if (!other.CompareTag(LevelTags.Road) && !other.CompareTag(LevelTags.ConnectingCube)) Hits.Add($"{Name} hit {other.Name}");
        }
    }

    /// <summary>Hitches a trailer the way the car's trailer activation does: on entering the hitch zone within the heading window.</summary>
    private sealed class HitchOnEntry : Behaviour
    {
        private LevelLayout? _layout;
        private List<string> _hits = new();

        public void Setup(LevelLayout layout, List<string> hits)
        {
            _layout = layout;
            _hits = hits;
        }

        protected override void OnTriggerEnter(Collider other)
        {
            // Does nothing for other triggers, before Setup has run, or when the layout has no
            // heading window.
            if (!other.GameObject.CompareTag(LevelTags.AttachTrailer) || _layout?.HitchWindow is not HeadingWindow window) return;
            // A wrong heading leaves the zone in place, so the car can leave and try again; the
            // heading is only tested on entry, and turning inside the zone does not hitch.
            if (!window.Contains(Transform.EulerAngles.Y)) return;
            // Removing the zone keeps a later entry from building a second trailer.
            World.Destroy(other.GameObject);
            var trailer = VehicleFactory.BuildTrailer(World.CreateObject("Trailer"), new TrailerBlueprint());
            var hitch = Transform.TransformPoint(GetComponent<VehicleController>()!.TowPoint);
            // Sets the trailer in line with the car and back by its coupling's forward offset, so
            // the coupling lies level with the tow point along the car's length. With a Coupling.Z
            // of 3, the trailer's origin goes 3 m behind the tow point.
            trailer.Transform.SetPositionAndRotation(hitch - Transform.Forward * trailer.Coupling.Z, Transform.Rotation);
            VehicleFactory.AttachTrailer(GetComponent<VehicleController>()!, trailer);
            // The new trailer reports into the list given to Setup, so its collisions count from
            // the hitch onward.
            trailer.GameObject.AddComponent<DriveRecorder>().Hits = _hits;
        }
    }
}

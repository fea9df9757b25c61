using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;
using Hitchyard.Vehicles;

namespace Hitchyard.Game.Tests.Objectives;

/// <summary>
/// A level scene built in code: ground, a car (tagged "Player") carrying its trailer as a child with the trailer
/// activation, optionally the chase camera, and whatever the test adds. Trigger tests move kinematic probes about.
/// </summary>
internal sealed class ObjectiveScene : IDisposable
{
    public required TestHost Host;
    public required GameObject Car;
    public required GameObject Trailer;
    public required TrailerActivations Hitch;
    public VehicleCamera? Camera;

    public World World => Host.World;
    public VehicleController Controller => Car.GetComponent<VehicleController>()!;

    /// <summary>Builds and wakes the scene for a scene index ("LevelLoadDB") with the car at a heading.</summary>
    public static ObjectiveScene Load(int sceneIndex, float heading = 0f, bool camera = true, Action<Scene>? extra = null, Action<PreferencesStore>? prefs = null)
    {
        GameObject? car = null, trailer = null;
        TrailerActivations? hitch = null;
        VehicleCamera? chase = null;
        var scenes = new SceneBuildList().Add(sceneIndex, "Level", s =>
        {
            var ground = s.CreateObject("Ground");
            ground.Tag = "road";
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);

            car = s.CreateObject("Car");
            car.Tag = "Player";
            car.Transform.Rotation = MathX.Euler(0f, heading, 0f);
            var controller = VehicleFactory.BuildCar(car, new CarBlueprint());
            var towed = VehicleFactory.BuildTrailer(s.CreateObject("Trailer", car.Transform), new TrailerBlueprint());
            VehicleFactory.AttachTrailer(controller, towed);
            trailer = towed.GameObject;
            hitch = car.AddComponent<TrailerActivations>();
            hitch.TrailerObj = trailer;
            hitch.cameraTargetCar = controller.CameraTarget!.GameObject;
            hitch.cameraTargetTrailer = towed.CameraTarget!.GameObject;
            (hitch.MinAngle, hitch.MaxAngle) = (260f, 280f);

            if (camera)
            {
                var view = s.CreateObject("Main Camera");
                view.AddComponent<Camera>();
                chase = view.AddComponent<VehicleCamera>();
            }
            extra?.Invoke(s);
        });
        GameClassState.ResetAll();
        var host = new TestHost(scenes) { FrameTime = 0.02f };
        host.Preferences.SetInt(PrefKeys.LevelLoadDB, sceneIndex);
        prefs?.Invoke(host.Preferences);
        host.LoadScene(sceneIndex);
        host.Step(2);
        return new ObjectiveScene { Host = host, Car = car!, Trailer = trailer!, Hitch = hitch!, Camera = chase };
    }

    /// <summary>A trigger box, on the ignore-ray-cast layer like the level's zones.</summary>
    public static GameObject Trigger(Scene s, string name, Vector3 position, Vector3 size, string? tag = null, bool active = true)
    {
        var go = s.CreateObject(name);
        if (tag != null) go.Tag = tag;
        go.Layer = Layers.IgnoreRaycast;
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        go.SetActive(active);
        return go;
    }

    /// <summary>A small kinematic body with a tag, parked far away until a test moves it into a trigger.</summary>
    public static GameObject Probe(Scene s, string name, string tag)
    {
        var go = s.CreateObject(name);
        go.Tag = tag;
        go.Transform.Position = Away;
        go.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
        var body = go.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return go;
    }

    /// <summary>Where probes wait, clear of every trigger.</summary>
    public static readonly Vector3 Away = new(80f, 5f, 80f);

    /// <summary>Moves a probe (or the car) to a point and lets the physics see it.</summary>
    public void MoveTo(GameObject body, Vector3 position, int frames = 2)
    {
        body.Transform.Position = position;
        Host.Step(frames);
    }

    public void Dispose() => Host.Dispose();
}

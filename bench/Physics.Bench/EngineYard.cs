/*
 * Builds the yard from scene objects and lets the engine's physics world run it. The constructor
 * loads a scene whose callback, Build, creates ground, posts, gates and rigs and fills _cars,
 * _driven and Gates as it goes. The caller then alternates Drive, which sets motor torque and
 * wraps cars back, with Step, which advances physics alone. GateCounter components collect entries
 * through trigger callbacks, and GateEntries adds them up. Dimensions and forces must stay in line
 * with BareYard for the two to be comparable.
 */
using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Physics.Bench;

/// <summary>The yard built from engine components and stepped by the engine's physics world.</summary>
internal sealed class EngineYard : IDisposable
{
    private readonly List<RigidBody> _cars = new();
    private readonly List<WheelCollider> _driven = new();

    public EngineYard(int substeps)
    {
        World = new World(new WorldOptions { Scenes = new SceneBuildList().Add(0, "Yard", Build), Preferences = PreferencesStore.InMemory() });
        World.Scenes.LoadScene(0);
        // Steps the whole world once before the physics world is fetched and before SubstepCount
        // is set, so this step does not use the requested count.
        World.Step(0.02f);
        Physics = World.GetPhysics();
        Physics.SubstepCount = substeps;
    }

    public World World { get; }

    public PhysicsWorld Physics { get; }

    public int GateEntries => Gates.Sum(g => g.Entries);

    private List<GateCounter> Gates { get; } = new();

    /// <summary>What a driver does before each step: hold the cruise speed, and start again at the end of the yard.</summary>
    public void Drive()
    {
        for (int i = 0; i < _cars.Count; i++)
        {
            var car = _cars[i].Transform;
            if (car.Position.Z > YardLayout.WrapZ) car.Position -= new Vector3(0f, 0f, YardLayout.WrapZ); // the trailer, a child, comes along
            float torque = Vector3.Dot(_cars[i].Velocity, Vector3.UnitZ) < YardLayout.CruiseSpeed ? YardLayout.MotorTorque : 0f;
            // BuildRig adds two driven wheels per car in lane order, so car 3 owns entries 6 and
            // 7.
            _driven[2 * i].MotorTorque = torque;
            _driven[2 * i + 1].MotorTorque = torque;
        }
    }

    /// <summary>
    /// Leaves out the rest of a world frame, so the timing compares physics with physics.
    /// </summary>
    public void Step() => Physics.Step(0.02f);

    /// <summary>Where the first car has got to, to check that the run did something.</summary>
    public Vector3 FirstCar => _cars[0].Transform.Position;

    public void Dispose() => World.Dispose();

    private void Build(Scene s)
    {
        var ground = s.CreateObject("Ground");
        // Same size and place as BareYard's ground, with its top at y = 0.
        ground.Transform.Position = new Vector3(120f, -0.5f, 300f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(600f, 1f, 1200f);

        for (int i = 0; i < YardLayout.StaticBoxes; i++)
        {
            var box = s.CreateObject("Post" + i);
            box.Transform.Position = YardLayout.StaticBox(i);
            box.AddComponent<BoxCollider>().Size = Vector3.One;
        }

        for (int lane = 0; lane < YardLayout.Cars; lane++)
        {
            var gate = s.CreateObject("Gate" + lane);
            gate.Transform.Position = YardLayout.Gate(lane);
            var zone = gate.AddComponent<BoxCollider>();
            zone.Size = YardLayout.GateSize;
            // A trigger reports contact without blocking, so cars drive through the gate and
            // GateCounter hears of it.
            zone.IsTrigger = true;
            Gates.Add(gate.AddComponent<GateCounter>());
            BuildRig(s, lane);
        }
    }

    private void BuildRig(Scene s, int lane)
    {
        var car = s.CreateObject("Car" + lane);
        car.Transform.Position = YardLayout.CarStart(lane);
        AddBox(car, YardLayout.CarBox);
        var carBody = car.AddComponent<RigidBody>();
        carBody.Mass = YardLayout.CarMass;
        // Puts the mass centre at the object's origin although the box is offset by BoxCenter, as
        // in BareYard, where the body position is the mass centre.
        carBody.CenterOfMass = Vector3.Zero;
        _cars.Add(carBody);
        for (int w = 0; w < 4; w++)
        {
            var wheel = AddWheel(s, car.Transform, YardLayout.CarWheels[w]);
            // Wheels 2 and 3 are driven. Drive depends on exactly two being added per car.
            if (w >= 2) _driven.Add(wheel);
        }

        var trailer = s.CreateObject("Trailer", car.Transform);
        trailer.Tag = "Trailer";
        // Relative to the car, since the trailer is its child; that parenting also makes it follow
        // when Drive wraps the car.
        trailer.Transform.LocalPosition = YardLayout.TrailerOffset;
        AddBox(trailer, YardLayout.TrailerBox);
        var trailerBody = trailer.AddComponent<RigidBody>();
        trailerBody.Mass = YardLayout.TrailerMass;
        trailerBody.CenterOfMass = Vector3.Zero;
        foreach (var local in YardLayout.TrailerWheels) AddWheel(s, trailer.Transform, local);
        var hitch = trailer.AddComponent<ConfigurableJoint>();
        hitch.ConnectedBody = carBody;
        // Given in the trailer's own space, whereas BareYard adds the trailer position to get a
        // world point.
        hitch.Anchor = YardLayout.HitchOnTrailer;
        hitch.ConeLimitAngle = 80f;
    }

    private static void AddBox(GameObject go, Vector3 size)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = YardLayout.BoxCenter;
    }

    private static WheelCollider AddWheel(Scene s, Transform parent, Vector3 local)
    {
        var go = s.CreateObject("Wheel", parent);
        go.Transform.LocalPosition = local;
        var wheel = go.AddComponent<WheelCollider>();
        wheel.Radius = YardLayout.WheelRadius;
        wheel.SuspensionDistance = YardLayout.Travel;
        return wheel;
    }
}

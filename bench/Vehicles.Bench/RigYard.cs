using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Vehicles.Bench;

/// <summary>
/// Cars with trailers in lanes on flat ground, built by the vehicle factory. Driven by their controllers, or,
/// for the physics-alone baseline, with the controllers off and the same torques written straight to the wheels.
/// </summary>
internal sealed class RigYard : IDisposable
{
    private const float LaneWidth = 8f;
    private const float WrapZ = 300f;
    private readonly List<VehicleController> _cars = new();
    private readonly bool _controllers;
    private int _step;

    public RigYard(int rigs, bool controllers)
    {
        _controllers = controllers;
        World = new World(new WorldOptions { Scenes = new SceneBuildList().Add(0, "Yard", s => Build(s, rigs)), Preferences = PreferencesStore.InMemory() });
        World.Scenes.LoadScene(0);
        World.Step(0.02f);
        foreach (var car in _cars) car.Enabled = controllers;
    }

    public World World { get; }

    public Vector3 FirstCar => _cars[0].Transform.Position;

    /// <summary>What a driver does before each step: gas with a gentle weave, back to the start at the end of the yard.</summary>
    public void Drive()
    {
        _step++;
        float steer = 0.06f * MathF.Sin(_step * 0.02f); // a weave that stays in its lane
        foreach (var car in _cars)
        {
            if (car.Transform.Position.Z > WrapZ) car.Transform.Position -= new Vector3(0f, 0f, WrapZ); // the trailer, a child, comes along
            bool fast = car.CurrentSpeed > 30f;
            if (_controllers)
            {
                car.Input = new VehicleInput { Throttle = fast ? 0f : 1f, Steer = steer };
                continue;
            }
            foreach (var wheel in car.Wheels)
            {
                var collider = wheel.Collider!;
                collider.MotorTorque = fast ? 0f : car.EngineTorque / 4f;
                if (wheel.Axle == WheelAxle.Front) collider.SteerAngle = steer * 40f;
            }
        }
    }

    /// <summary>One frame of one physics step.</summary>
    public void Step() => World.Step(0.02f);

    public void Dispose() => World.Dispose();

    private void Build(Scene s, int rigs)
    {
        for (float x = -LaneWidth; x < rigs * LaneWidth + LaneWidth; x += 100f)
            for (float z = -100f; z < WrapZ + 100f; z += 100f)
            {
                var slab = s.CreateObject("Ground");
                slab.Transform.Position = new Vector3(x + 50f, -0.5f, z + 50f);
                slab.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
            }
        for (int lane = 0; lane < rigs; lane++)
        {
            var root = s.CreateObject("Car" + lane);
            root.Transform.Position = new Vector3(lane * LaneWidth, 0f, 0f);
            var car = VehicleFactory.BuildCar(root, new CarBlueprint { MaxSpeed = 45f, EngineTorque = 2600f });
            VehicleFactory.AttachTrailer(car, VehicleFactory.BuildTrailer(s.CreateObject("Trailer" + lane), new TrailerBlueprint()));
            _cars.Add(car);
        }
    }
}

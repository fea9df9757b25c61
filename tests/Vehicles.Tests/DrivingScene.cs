using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Vehicles.Tests;

/// <summary>A test host running one scene built in code with one car on flat ground, one physics step per frame.</summary>
internal sealed class DrivingScene : IDisposable
{
    private DrivingScene(TestHost host, VehicleController car, VehicleTrailer? trailer)
    {
        Host = host;
        Car = car;
        Trailer = trailer;
    }

    public TestHost Host { get; }

    public World World => Host.World;

    public VehicleController Car { get; }

    public VehicleTrailer? Trailer { get; }

    public Transform CarTransform => Car.Transform;

    /// <summary>Builds the scene (ground, a car at the origin heading +Z, optionally its trailer, then <paramref name="extra"/>) and lets the car settle for a second.</summary>
    public static DrivingScene Load(bool trailer = false, Action<Scene, VehicleController>? extra = null, CarBlueprint? blueprint = null, float settle = 1f)
    {
        VehicleController? car = null;
        VehicleTrailer? towed = null;
        var host = new TestHost(new SceneBuildList().Add(0, "Driving", s =>
        {
            TestVehicles.Ground(s, 400f, -200f, 2000f);
            car = TestVehicles.BuildCar(s, Vector3.Zero, blueprint: blueprint);
            if (trailer) towed = TestVehicles.BuildTrailer(s, car);
            extra?.Invoke(s, car);
        })) { FrameTime = 0.02f };
        host.LoadScene(0);
        host.Step();
        var scene = new DrivingScene(host, car!, towed);
        scene.Run(settle);
        return scene;
    }

    /// <summary>Runs whole physics steps for the given seconds.</summary>
    public void Run(float seconds) => Host.Step((int)MathF.Round(seconds / 0.02f));

    /// <summary>Holds an input on the car for the given seconds.</summary>
    public void Drive(VehicleInput input, float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds / 0.02f); i < n; i++)
        {
            Car.Input = input;
            Host.Step();
        }
    }

    /// <summary>Runs until the condition holds or the time is up; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, float seconds) => Host.RunUntil(condition, (int)MathF.Round(seconds / 0.02f));

    public static VehicleInput Gas(float steer = 0f) => new() { Throttle = 1f, Steer = steer };

    public static VehicleInput Back(float steer = 0f) => new() { Brake = 1f, Steer = steer };

    public void Dispose() => Host.Dispose();
}

using Hitchyard.Engine;
using Hitchyard.Vehicles;

namespace Hitchyard.Content.Tests.Levels;

/// <summary>Keeps whether the car was ever given an input the one-touch wheel cannot give.</summary>
internal sealed class OneTouchWheelWatch : Behaviour
{
    public VehicleController? Car;
    public string? Broken;

    protected override void OnLateUpdate()
    {
        if (Car == null || Car.IsDestroyed || Broken != null) return;
        var i = Car.Input;
        if (i.Brake != 0f || i.Handbrake || i.Throttle is not (0f or 1f) || Car.Direction != DrivingDirection.Forward)
            Broken = $"throttle {i.Throttle}, brake {i.Brake}, handbrake {i.Handbrake}, gear {Car.Direction}";
    }
}

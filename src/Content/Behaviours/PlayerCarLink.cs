using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Vehicles;

using Hitchyard.Content.Scenes;

namespace Hitchyard.Content.Behaviours;

/// <summary>
/// Points the chase camera and the on-screen driving controls at the car the level manager
/// spawns, in the first frame the car exists, and gives the car's crash detector and pick-ups their level objects.
/// </summary>
public class PlayerCarLink : Behaviour
{
    /// <summary>The level manager that spawns the car.</summary>
    public MyGameManager? manager;

    /// <summary>The chase camera.</summary>
    public VehicleCamera? vehicleCamera;

    /// <summary>The on-screen driving controls.</summary>
    public VehicleMobileButtons? controls;

    /// <summary>The explosion the trailer's crash detector shows.</summary>
    public GameObject? explosionPrefab;

    /// <summary>The HUD's box-count indicators, for the car's reward-box pick-ups.</summary>
    public GameObject[] boxCountIndicators = [];

    /// <summary>The car the camera and the controls follow, once linked.</summary>
    public GameObject? LinkedCar { get; private set; }

    protected override void OnStart() => Link();

    protected override void OnUpdate() => Link();

    private void Link()
    {
        var car = manager?.PlayerCar;
        if (car == null || car == LinkedCar) return;
        LinkedCar = car;
        var controller = car.GetComponent<VehicleController>();
        foreach (var trailerCrash in car.GetComponentsInChildren<TrailerCrash>(true)) trailerCrash.explosionPrefab = explosionPrefab;
        if (car.GetComponent<PlayerController>() is { } pickUps) pickUps.chest = [.. boxCountIndicators];
        if (vehicleCamera != null) vehicleCamera.Car = controller;
        if (controls != null)
        {
            controls.Car = controller;
            controls.Camera = vehicleCamera;
        }
    }
}

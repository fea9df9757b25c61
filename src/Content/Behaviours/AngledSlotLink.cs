using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Behaviours;

/// <summary>
/// Puts the angled slot's detector on the player's car once the level manager has spawned it: the car's
/// body, the slot marker whose heading the car must keep, and the level's explosion effect.
/// </summary>
public class AngledSlotLink : Behaviour
{
    /// <summary>The level manager that spawns the car.</summary>
    public MyGameManager? manager;

    /// <summary>The angled slot's marker.</summary>
    public GameObject? slotMarker;

    /// <summary>The explosion effect shown on a crash.</summary>
    public GameObject? explosionPrefab;

    /// <summary>The car the detector was put on.</summary>
    public GameObject? LinkedCar { get; private set; }

    protected override void OnUpdate()
    {
        var car = manager?.PlayerCar;
        if (car == null || car == LinkedCar) return;
        LinkedCar = car;
        var detector = car.GetComponent<ParkingControllerAngled>() ?? car.AddComponent<ParkingControllerAngled>();
        detector.rigidPlayerVehicle = car.GetComponent<RigidBody>();
        detector.gobjCubeAngledForParking = slotMarker;
        detector.explosionPrefab = explosionPrefab;
    }
}

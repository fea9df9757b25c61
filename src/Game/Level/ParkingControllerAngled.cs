using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Vehicles;

namespace Hitchyard.Game;

/// <summary>
/// The detector of an angled slot, on the player's car: the car parks by standing in both slot triggers with
/// its heading strictly within 5 degrees of the slot marker's and a speed of at most 1. Any hit but the slot's
/// own triggers freezes the car 0.8 s later on this class's own crash flag, and raises the car's and trailer's
/// shared crash flag too, so the level controller offers the rewind as for any other crash.
/// It reports to the level controller on the object "GameController"; level scenes name that object
/// "GameManager", so where no "GameController" exists it reports there.
/// </summary>
public class ParkingControllerAngled : Behaviour
{
    /// <summary>The car stands in the slot's "Parking1" trigger.</summary>
    public bool boolParking1;

    /// <summary>The car stands in the slot's "Parking2" trigger.</summary>
    public bool boolParking2;

    /// <summary>The car's body; the car controller is taken from its object.</summary>
    public RigidBody? rigidPlayerVehicle;

    /// <summary>True until the park has been reported.</summary>
    public bool boolFreezingPlayerVehicleOnlyOnce;

    /// <summary>The lower and upper heading bounds in degrees: the slot's heading minus and plus 5.</summary>
    public float val1, val2;

    /// <summary>The slot marker whose heading is the slot's heading.</summary>
    public GameObject? gobjCubeAngledForParking;

    /// <summary>The explosion effect shown on a crash; may be empty.</summary>
    public GameObject? explosionPrefab;

    /// <summary>This detector's crash flag, apart from the car's and trailer's shared one.</summary>
    public static bool VehicleDropBool;

    /// <summary>How far the car's heading may lie from the slot's, in degrees (exclusive).</summary>
    public const float HeadingTolerance = 5f;

    private const string ControllerObjectName = "GameController";
    private const string FallbackControllerObjectName = "GameManager";

    internal static void ResetClassState() => VehicleDropBool = false;

    protected override void OnStart()
    {
        VehicleDropBool = false;
        if (gobjCubeAngledForParking != null)
        {
            float heading = gobjCubeAngledForParking.Transform.EulerAngles.Y;
            // Not wrapped at 0 / 360: a slot near north only accepts headings on its own side.
            val1 = heading - HeadingTolerance;
            val2 = heading + HeadingTolerance;
        }
        boolFreezingPlayerVehicleOnlyOnce = true;
        boolParking1 = false;
        boolParking2 = false;
    }

    protected override void OnUpdate()
    {
        if (rigidPlayerVehicle == null || !boolParking1 || !boolParking2) return;
        var car = rigidPlayerVehicle.GetComponent<VehicleController>();
        if (car == null) return;
        float speed = car.CurrentSpeed;
        float heading = Transform.EulerAngles.Y;
        if (val1 < heading && heading < val2 && boolFreezingPlayerVehicleOnlyOnce && speed <= 1f)
        {
            rigidPlayerVehicle.IsKinematic = true;
            var controller = FindController();
            if (controller != null) controller.BoolLevelCompleted = true;
            boolFreezingPlayerVehicleOnlyOnce = false;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!RewindObjectsTimeKeeper.IndexIcrementBool || VehicleDropBool) return;
        var other = collision.GameObject;
        if (other.CompareTag("Parking1") || other.CompareTag("Parking2")) return;

        if (explosionPrefab != null)
        {
            var (point, normal) = ParkingController.FirstContact(collision, Transform.Position);
            World.Instantiate(explosionPrefab, point, MathX.FromToRotation(Vector3.UnitY, normal));
        }
        Invoke(nameof(FalseRigid), 0.8f);
    }

    protected override void OnTriggerEnter(Collider other) => ParkingController.TrackSlot(other, true, ref boolParking1, ref boolParking2);

    protected override void OnTriggerExit(Collider other) => ParkingController.TrackSlot(other, false, ref boolParking1, ref boolParking2);

    /// <summary>Raises this detector's crash flag and freezes the car, unless the level was completed meanwhile.</summary>
    public void FalseRigid()
    {
        var controller = FindController();
        if (controller == null || controller.BoolLevelCompleted) return;
        VehicleDropBool = true;
        // The level controller polls only the shared flag: without it the frozen car would get no rewind.
        ParkingController.VehicleDropBool = true;
        var body = GetComponent<RigidBody>();
        if (body != null) body.Constraints = RigidBodyConstraints.FreezeAll;
    }

    private GameControllerParking? FindController() =>
        ParkingController.LevelController(World.Find(ControllerObjectName) ?? World.Find(FallbackControllerObjectName));

    // Kept for scene animation data that may call it by name.
    private void InvokingMethodCallerForFailingLevel()
    {
        var controller = FindController();
        if (controller != null) controller.BoolLevelFailed = true;
    }
}

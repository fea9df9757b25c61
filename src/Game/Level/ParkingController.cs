using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// The car's park and crash detector, added to the car when it is spawned. It holds the class-wide crash flag
/// the level controller polls and the flags for the slot's two parking triggers.
/// </summary>
public class ParkingController : Behaviour
{
    /// <summary>The car or the trailer crashed; the level controller polls this every frame.</summary>
    public static bool VehicleDropBool;

    /// <summary>The car stands in the slot's "Parking1" trigger.</summary>
    public static bool boolParking1;

    /// <summary>The car stands in the slot's "Parking2" trigger.</summary>
    public static bool boolParking2;

    /// <summary>The car's rigid body.</summary>
    public RigidBody? rigidPlayerVehicle;

    /// <summary>The explosion effect shown on a crash.</summary>
    public GameObject? explosionPrefab;

    internal static void ResetClassState()
    {
        VehicleDropBool = false;
        boolParking1 = false;
        boolParking2 = false;
    }
}

using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// The trailer's park and crash detector. The trailer parks by standing in both of the slot's triggers, in
/// any level and mode; a hit freezes the trailer 0.8 s later and raises the car's class-wide crash flag, which
/// car and trailer share.
/// </summary>
public class TrailerCrash : Behaviour
{
    /// <summary>The trailer stands in the slot's "Parking1" trigger.</summary>
    public static bool boolParking1;

    /// <summary>The trailer stands in the slot's "Parking2" trigger.</summary>
    public static bool boolParking2;

    /// <summary>The body made kinematic when the trailer parks and frozen when it crashes.</summary>
    public RigidBody? rigidPlayerVehicle;

    /// <summary>True until the park has been reported.</summary>
    public bool boolFreezingPlayerVehicleOnlyOnce;

    /// <summary>The explosion effect shown on a crash; may be empty (the crash still counts).</summary>
    public GameObject? explosionPrefab;

    /// <summary>The level controller's object, found by name at the first frame.</summary>
    public GameObject? gobjGameManager;

    /// <summary>The audio sources of the objects hit in accepted crashes.</summary>
    public List<AudioSource> audioSourcesParkedCars = [];

    internal static void ResetClassState()
    {
        boolParking1 = false;
        boolParking2 = false;
    }

    protected override void OnStart()
    {
        audioSourcesParkedCars = [];
        var manager = World.Find(ParkingController.GameManagerName);
        if (manager != null) gobjGameManager = manager;
        boolParking1 = false;
        boolParking2 = false;
        boolFreezingPlayerVehicleOnlyOnce = true;
    }

    protected override void OnUpdate()
    {
        if (boolParking1 && boolParking2 && boolFreezingPlayerVehicleOnlyOnce && rigidPlayerVehicle != null)
        {
            World.Log.Log("now parking trailer");
            rigidPlayerVehicle.IsKinematic = true;
            var controller = ParkingController.LevelController(World.Find(ParkingController.GameManagerName));
            if (controller != null) controller.BoolLevelCompleted = true;
            boolFreezingPlayerVehicleOnlyOnce = false;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        if (other.CompareTag("road")) return;
        if (!RewindObjectsTimeKeeper.IndexIcrementBool) return;
        var controller = ParkingController.LevelController(gobjGameManager);
        if (controller == null || controller.BoolLevelCompleted) return;
        if (ParkingController.VehicleDropBool) return;
        if (other.CompareTag("Parking1") || other.CompareTag("Parking2")) return;
        if (controller.BoolLevelCompleted) return;

        if (explosionPrefab != null)
        {
            var (point, normal) = ParkingController.FirstContact(collision, Transform.Position);
            World.Instantiate(explosionPrefab, point, MathX.FromToRotation(Vector3.UnitY, normal));
        }

        if (!controller.BoolLevelCompleted) Invoke(nameof(FalseRigid), 0.8f);

        var source = other.GetComponent<AudioSource>();
        if (source != null) MethodParkedVehicleAudioSources(source);
    }

    protected override void OnTriggerEnter(Collider other) => ParkingController.TrackSlot(other, true, ref boolParking1, ref boolParking2);

    protected override void OnTriggerExit(Collider other) => ParkingController.TrackSlot(other, false, ref boolParking1, ref boolParking2);

    /// <summary>Signals the crash on the shared flag and freezes the trailer, unless the level was completed meanwhile.</summary>
    public void FalseRigid()
    {
        var controller = ParkingController.LevelController(World.Find(ParkingController.GameManagerName));
        if (controller == null || controller.BoolLevelCompleted) return;
        ParkingController.VehicleDropBool = true;
        if (rigidPlayerVehicle != null) rigidPlayerVehicle.Constraints = RigidBodyConstraints.FreezeAll;
    }

    /// <summary>Keeps the audio source of a hit object.</summary>
    public void MethodParkedVehicleAudioSources(AudioSource source)
    {
        audioSourcesParkedCars.Add(source);
        World.Log.Log("added");
    }

    /// <summary>Stops the sounds of every object hit in accepted crashes.</summary>
    public void MethodStopPlayingParkedVehicleCrashSounds()
    {
        foreach (var source in audioSourcesParkedCars)
        {
            if (source != null && !source.IsDestroyed) source.Stop();
            World.Log.Log("Stopped");
        }
    }

    // Kept for scene animation data that may call it by name.
    private void InvokingMethodCallerForFailingLevel()
    {
        var controller = ParkingController.LevelController(World.Find(ParkingController.GameManagerName));
        if (controller != null) controller.BoolLevelFailed = true;
    }
}

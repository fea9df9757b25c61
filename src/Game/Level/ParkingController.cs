using System.Globalization;
using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// The car's park and crash detector, added to the car when it is spawned. In the car-only levels (scenes up
/// to 5) and the expert levels with scenes of their own (54 on) the car parks by standing in both of the
/// slot's triggers; in the trailer levels (6 to 52, outside expert mode) a hit freezes the car 0.8 s later and
/// raises the class-wide crash flag that the level controller polls.
/// </summary>
public class ParkingController : Behaviour
{
    /// <summary>The car or the trailer crashed; the level controller polls this every frame.</summary>
    public static bool VehicleDropBool;

    /// <summary>The car stands in the slot's "Parking1" trigger (or has touched the hitch cube).</summary>
    public static bool boolParking1;

    /// <summary>The car stands in the slot's "Parking2" trigger.</summary>
    public static bool boolParking2;

    /// <summary>The car's rigid body.</summary>
    public RigidBody? rigidPlayerVehicle;

    /// <summary>True until the park has been reported.</summary>
    public bool boolFreezingPlayerVehicleOnlyOnce;

    /// <summary>The explosion effect shown on a crash; without it the car's crash rule does nothing.</summary>
    public GameObject? explosionPrefab;

    /// <summary>The level controller's object; found by name at the first frame when empty.</summary>
    public GameObject? gobjGameManager;

    /// <summary>The audio sources of the objects hit in accepted crashes.</summary>
    public List<AudioSource> audioSourcesParkedCars = [];

    internal const string GameManagerName = "GameManager";

    internal static void ResetClassState()
    {
        VehicleDropBool = false;
        boolParking1 = false;
        boolParking2 = false;
    }

    private PreferencesStore Prefs => World.Preferences;

    protected override void OnStart()
    {
        audioSourcesParkedCars = [];
        if (gobjGameManager == null) gobjGameManager = World.Find(GameManagerName);
        rigidPlayerVehicle = GetComponent<RigidBody>();
        VehicleDropBool = false;
        RewindObjectsTimeKeeper.IndexIcrementBool = false;
        boolParking1 = false;
        boolParking2 = false;
        boolFreezingPlayerVehicleOnlyOnce = true;
    }

    protected override void OnUpdate()
    {
        int scene = Prefs.GetInt(PrefKeys.LevelLoadDB);
        if (scene > 5 && scene < SceneIndex.FirstExpertLevel) return;

        if (boolParking1 && boolParking2 && boolFreezingPlayerVehicleOnlyOnce && rigidPlayerVehicle != null)
        {
            rigidPlayerVehicle.IsKinematic = true;
            var controller = LevelController(World.Find(GameManagerName));
            if (controller != null) controller.BoolLevelCompleted = true;
            boolFreezingPlayerVehicleOnlyOnce = false;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        if (other.CompareTag("road")) return;
        if (Prefs.GetInt(PrefKeys.ModeSelection) == GameMode.Expert) return;
        int scene = Prefs.GetInt(PrefKeys.LevelLoadDB);
        if (scene < 6 || scene > SceneIndex.LastBeginnerLevel) return;
        if (!RewindObjectsTimeKeeper.IndexIcrementBool) return;
        var controller = LevelController(gobjGameManager);
        if (controller == null || controller.BoolLevelCompleted) return;
        if (VehicleDropBool) return;

        // Touching the hitch cube counts as standing in the first slot trigger.
        if (other.CompareTag("ConnectingCube"))
        {
            boolParking1 = true;
            return;
        }
        if (other.CompareTag("Parking1") || other.CompareTag("Parking2")) return;
        if (controller.BoolLevelCompleted || explosionPrefab == null) return;

        var (point, normal) = FirstContact(collision, Transform.Position);
        World.Instantiate(explosionPrefab, point, MathX.FromToRotation(Vector3.UnitY, normal));
        World.Log.Log("Distance to other: " + Vector3.Distance(point, Transform.Position).ToString(CultureInfo.InvariantCulture));

        if (!controller.BoolLevelCompleted) Invoke(nameof(FalseRigid), 0.8f);

        var source = other.GetComponent<AudioSource>();
        if (source != null) MethodParkedVehicleAudioSources(source);
    }

    protected override void OnTriggerEnter(Collider other) => TrackSlot(other, true, ref boolParking1, ref boolParking2);

    protected override void OnTriggerExit(Collider other) => TrackSlot(other, false, ref boolParking1, ref boolParking2);

    /// <summary>Notes entering or leaving one of the slot's two trigger strips in the detector's pair of flags.</summary>
    internal static void TrackSlot(Collider other, bool inside, ref bool parking1, ref bool parking2)
    {
        if (other.CompareTag("Parking1")) parking1 = inside;
        if (other.CompareTag("Parking2")) parking2 = inside;
    }

    /// <summary>Signals the crash and freezes the car, unless the level was completed meanwhile.</summary>
    public void FalseRigid()
    {
        var controller = LevelController(World.Find(GameManagerName));
        if (controller == null || controller.BoolLevelCompleted) return;
        VehicleDropBool = true;
        var body = GetComponent<RigidBody>();
        if (body != null) body.Constraints = RigidBodyConstraints.FreezeAll;
    }

    /// <summary>Keeps the audio source of a hit object so its alarm can be stopped when play resumes.</summary>
    public void MethodParkedVehicleAudioSources(AudioSource source)
    {
        audioSourcesParkedCars.Add(source);
        World.Log.Log("added");
    }

    /// <summary>Stops the sounds of every object hit in accepted crashes.</summary>
    public void MethodStopPlayingParkedVehicleCrashSounds()
    {
        foreach (var source in audioSourcesParkedCars)
            if (source != null && !source.IsDestroyed) source.Stop();
    }

    // Kept for scene animation data that may call it by name.
    private void InvokingMethodCallerForFailingLevel()
    {
        var controller = LevelController(World.Find(GameManagerName));
        if (controller != null) controller.BoolLevelFailed = true;
    }

    internal static GameControllerParking? LevelController(GameObject? holder) =>
        holder == null || holder.IsDestroyed ? null : holder.GetComponent<GameControllerParking>();

    /// <summary>The first contact's point and normal; a report without contacts is placed at the fallback point, facing up.</summary>
    internal static (Vector3 Point, Vector3 Normal) FirstContact(Collision collision, Vector3 fallback)
    {
        if (collision.ContactCount == 0) return (fallback, Vector3.UnitY);
        var contact = collision.GetContact(0);
        return (contact.Point, contact.Normal);
    }
}

using Hitchyard.Engine;
using Hitchyard.Vehicles;

namespace Hitchyard.Game;

/// <summary>
/// Sits on a car template and knows the car's trailer. At the car's first frame it switches the trailer on in
/// the levels that start with it hitched (scenes 6 to 38) and off everywhere else. In the hitch-up levels
/// (scenes 39 to 52) the car picks the trailer up by entering a trigger tagged "attachTrailer" while its
/// heading lies strictly inside the level's window; the trigger is used up and the chase camera turns to the trailer.
/// </summary>
public class TrailerActivations : Behaviour
{
    /// <summary>The first scene that starts with the trailer hitched.</summary>
    public const int FirstHitchedScene = 6;

    /// <summary>The last scene that starts with the trailer hitched.</summary>
    public const int LastHitchedScene = 38;

    /// <summary>The tag of the hitch triggers.</summary>
    public const string HitchTag = "attachTrailer";

    /// <summary>The chase camera's view once the trailer is hitched.</summary>
    public const float HitchedPitch = 32.67f, HitchedDistance = 9.64f, HitchedHeight = 3.18f;

    /// <summary>The car's trailer.</summary>
    public GameObject? TrailerObj;

    /// <summary>The car itself, taken each time the component is enabled.</summary>
    public GameObject? PlayerCar;

    /// <summary>The hitch window: the car's heading must lie strictly between these, in degrees.</summary>
    public float MinAngle, MaxAngle;

    /// <summary>The car's heading lay inside the window at the last frame.</summary>
    public bool AttachBool;

    /// <summary>The points the chase camera follows for the car and for the trailer.</summary>
    public GameObject? cameraTargetCar, cameraTargetTrailer;

    /// <summary>The chase camera, found at the first frame; may be absent.</summary>
    public VehicleCamera? VehicleCamObj;

    /// <summary>
    /// The hitch window of a hitch-up scene (39 to 52; expert levels 41 to 50 run in scenes 43 to 52); false
    /// for every other scene, which keeps the template's window.
    /// </summary>
    public static bool TryGetWindow(int scene, out float min, out float max)
    {
        (min, max) = scene switch
        {
            39 => (260f, 280f),
            40 => (80f, 95f),
            41 => (10f, 20f),
            42 => (345f, 360f),
            43 => (350f, 360f),
            44 => (90f, 120f),
            45 or 46 or 47 => (80f, 100f),
            48 => (80f, 120f),
            49 => (256f, 274f),
            50 or 51 => (170f, 200f),
            52 => (80f, 100f),
            _ => (float.NaN, float.NaN),
        };
        return !float.IsNaN(min);
    }

    protected override void OnEnable()
    {
        PlayerCar = GameObject;
        if (TryGetWindow(World.Preferences.GetInt(PrefKeys.LevelLoadDB), out float min, out float max))
        {
            MinAngle = min;
            MaxAngle = max;
        }
    }

    protected override void OnStart()
    {
        int scene = World.Preferences.GetInt(PrefKeys.LevelLoadDB);
        TrailerObj?.SetActive(scene >= FirstHitchedScene && scene <= LastHitchedScene);
        VehicleCamObj = World.FindObjectOfType<VehicleCamera>();
    }

    protected override void OnUpdate()
    {
        float heading = MathF.Abs(Transform.EulerAngles.Y);
        AttachBool = MinAngle < heading && heading < MaxAngle;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var zone = other.GameObject;
        if (!zone.CompareTag(HitchTag) || !AttachBool) return;
        if (VehicleCamObj != null && !VehicleCamObj.IsDestroyed)
        {
            VehicleCamObj.cameraTargetTrailer = cameraTargetTrailer;
            VehicleCamObj.cameraTarget = cameraTargetTrailer;
            VehicleCamObj.FollowPitch = HitchedPitch;
            VehicleCamObj.FollowDistance = HitchedDistance;
            VehicleCamObj.FollowHeight = HitchedHeight;
        }
        World.Destroy(zone);
        TrailerObj?.SetActive(true);
    }
}

using System.Collections;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// One zone of a row of slots the car (or, in trailer levels, the trailer) enters in turn. Entering plays its
/// sound and switches its blocks; 0.3 s later its box turns green, the zone disappears and, for the last zone
/// of the row, the level is completed and the car stops where it stands.
/// </summary>
public class VelkParkingMultiParkingSlots : Behaviour
{
    /// <summary>How long after the entry the zone finishes, in seconds.</summary>
    public const float FinishDelay = 0.3f;

    /// <summary>Played once when the vehicle drives in.</summary>
    public AudioClip? soundWayPointCrossed;
    /// <summary>Hidden on entry.</summary>
    public GameObject? gobjDisablingBlock;
    /// <summary>Shown on entry.</summary>
    public GameObject? gobjEnablingBlock;
    /// <summary>Hidden 0.3 s after entry.</summary>
    public GameObject? gobjDisablingBlock2;
    /// <summary>Given <see cref="matGreenBox"/> 0.3 s after entry.</summary>
    public GameObject? gobjParkingBox;
    /// <summary>The material <see cref="gobjParkingBox"/> gets.</summary>
    public Material? matGreenBox;
    /// <summary>Switched off and on again on entry, so it restarts (the next goal's indicator).</summary>
    public GameObject? goNextShow;
    /// <summary>This is the row's last zone: entering it completes the level.</summary>
    public bool boolCompletinglevel;
    /// <summary>The zone waits for the trailer instead of the car.</summary>
    public bool boolParkingTrailer;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(boolParkingTrailer ? ObjectiveNames.Trailer : ObjectiveNames.Player)) return;
        var source = GetComponent<AudioSource>();
        if (source != null && soundWayPointCrossed != null) source.PlayOneShot(soundWayPointCrossed, 1f);
        gobjDisablingBlock?.SetActive(false);
        gobjEnablingBlock?.SetActive(true);
        StartRoutine(MethodThisGameObjActiveFalseAtDelay(GameObject, FinishDelay));
        if (goNextShow != null)
        {
            goNextShow.SetActive(false);
            goNextShow.SetActive(true);
        }
    }

    /// <summary>Finishes the zone after the delay: the box turns green, the last zone completes the level, the zone goes.</summary>
    public IEnumerator MethodThisGameObjActiveFalseAtDelay(GameObject zone, float delay)
    {
        yield return new WaitForSeconds(delay);
        var box = gobjParkingBox?.GetComponent<MeshRenderer>();
        if (box != null && matGreenBox != null) box.Material = matGreenBox;
        if (boolCompletinglevel)
        {
            var controller = World.Find(ObjectiveNames.GameManager)?.GetComponent<GameControllerParking>();
            if (controller != null)
            {
                controller.BoolLevelCompleted = true;
                var body = controller.gobjCar?.GetComponent<RigidBody>();
                if (body != null) body.IsKinematic = true;
            }
        }
        gobjDisablingBlock2?.SetActive(false);
        zone.SetActive(false);
    }
}

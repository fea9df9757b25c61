using System.Collections;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// A guide marker on the way to the slot. The player's car driving in plays its sound, switches its blocks
/// and, 0.3 s later, hides the marker and has the level controller show the next one.
/// </summary>
public class particlePathForParking : Behaviour
{
    /// <summary>How long after the entry the zone finishes, in seconds.</summary>
    public const float FinishDelay = 0.3f;

    /// <summary>Played once when the car drives in.</summary>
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
    /// <summary>The level controller, told to show the next marker.</summary>
    public GameControllerParking? gobjGameCtrlrPrking;
    /// <summary>Its animator is switched on at entry.</summary>
    public GameObject? gobjEnablingAnimatorComponent;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(ObjectiveNames.Player)) return;
        var source = GetComponent<AudioSource>();
        if (source != null && soundWayPointCrossed != null) source.PlayOneShot(soundWayPointCrossed, 1f);
        gobjDisablingBlock?.SetActive(false);
        gobjEnablingBlock?.SetActive(true);
        var animator = gobjEnablingAnimatorComponent?.GetComponent<Animator>();
        if (animator != null) animator.Enabled = true;
        StartRoutine(MethodThisGameObjActiveFalseAtDelay(GameObject, FinishDelay));
        if (goNextShow != null)
        {
            goNextShow.SetActive(false);
            goNextShow.SetActive(true);
        }
    }

    /// <summary>Finishes the marker after the delay: hides it and moves the guide chain on.</summary>
    public IEnumerator MethodThisGameObjActiveFalseAtDelay(GameObject marker, float delay)
    {
        yield return new WaitForSeconds(delay);
        marker.SetActive(false);
        gobjGameCtrlrPrking?.MethodFollowPathParticles();
        gobjDisablingBlock2?.SetActive(false);
        var box = gobjParkingBox?.GetComponent<MeshRenderer>();
        if (box != null && matGreenBox != null) box.Material = matGreenBox;
    }
}

using System.Collections;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// Sits on the player's car and picks up the reward boxes it drives through, counting them in "RewardBoxes"
/// (cleared when the car is spawned) and showing the count on the box indicator.
/// </summary>
public class PlayerController : Behaviour
{
    /// <summary>The tag of a reward box.</summary>
    public const string RewardBoxTag = "RewardBox";
    /// <summary>How long a picked-up box stays in sight, in seconds.</summary>
    public const float BoxHideDelay = 2f;

    /// <summary>The box-count indicator: entry n shows after the (n+1)-th pick-up.</summary>
    public GameObject?[] chest = [];
    /// <summary>The level controller, found at the first frame.</summary>
    public GameControllerParking? gameControllerScript;
    /// <summary>Played at a pick-up; the controller's <see cref="GameControllerParking.chestHitSound"/>.</summary>
    public AudioClip? mysteryBoxHitSound;

    private AudioSource? _controllerAudio;

    protected override void OnStart()
    {
        gameControllerScript = World.FindObjectOfType<GameControllerParking>();
        _controllerAudio = gameControllerScript?.GetComponent<AudioSource>();
        mysteryBoxHitSound = gameControllerScript?.chestHitSound;
        World.Preferences.SetInt(PrefKeys.RewardBoxes, 0);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(RewardBoxTag)) return;
        var box = other.GameObject;
        var collider = box.GetComponent<BoxCollider>();
        // Several of the car's colliders may enter in one step; the first one switches the box off.
        if (collider != null)
        {
            if (!collider.Enabled) return;
            collider.Enabled = false;
        }
        if (_controllerAudio != null && mysteryBoxHitSound != null) _controllerAudio.PlayOneShot(mysteryBoxHitSound, 1f);

        var parts = box.Transform;
        for (int i = 0; i < 3 && i < parts.ChildCount; i++) parts.GetChild(i).GameObject.SetActive(i == 0);

        var prefs = World.Preferences;
        int boxes = prefs.GetInt(PrefKeys.RewardBoxes);
        ActivateChest(boxes);
        prefs.SetInt(PrefKeys.RewardBoxes, boxes + 1);
        StartRoutine(RewardBoxDestructionDelay(box));
    }

    /// <summary>Shows the indicator entry <paramref name="chestNumber"/> and hides the others.</summary>
    public void ActivateChest(int chestNumber)
    {
        for (int i = 0; i < chest.Length; i++) chest[i]?.SetActive(i == chestNumber);
    }

    /// <summary>Hides a picked-up box a little later.</summary>
    public IEnumerator RewardBoxDestructionDelay(GameObject box)
    {
        yield return new WaitForSeconds(BoxHideDelay);
        if (!box.IsDestroyed) box.SetActive(false);
    }
}

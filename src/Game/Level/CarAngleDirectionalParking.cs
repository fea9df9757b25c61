using System.Collections;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// The slot marker's colour and the level's completion particles. Three seconds after the car is spawned it
/// starts colouring the marker every frame: the parked colour while the car or the trailer stands in both
/// halves of the slot, the waiting colour otherwise. When the level controller signals completion
/// ("LevelCompleteEffect" 1) it shows the six completion particles in three pairs.
/// </summary>
public class CarAngleDirectionalParking : Behaviour
{
    /// <summary>The preference key of the one-shot completion signal.</summary>
    public const string LevelCompleteEffectKey = PrefKeys.LevelCompleteEffect;

    /// <summary>Seconds after the spawn until the marker follows the park flags.</summary>
    public const float FindDelay = 3f;

    /// <summary>The level manager, found at the first frame.</summary>
    public MyGameManager? MyGameManagerScript;

    /// <summary>The spawned car, taken from the level manager 3 s after the spawn.</summary>
    public GameObject? PlayerCar;

    /// <summary>Marker colours: [0] while not parked, [2] while parked ([1] is not used).</summary>
    public Color[] VelkParkingMatColor = [];

    /// <summary>The slot marker's material, whose main colour is written every frame.</summary>
    public Material? VelkParkingMatMaterial;

    /// <summary>The six completion particles, shown in pairs.</summary>
    public GameObject?[] particleEffect = [];

    protected override void OnStart() => MyGameManagerScript = World.FindObjectOfType<MyGameManager>();

    /// <summary>Takes the spawned car three seconds from now.</summary>
    public void InvokingPlayerCar() => Invoke(nameof(DelayPFind), FindDelay);

    /// <summary>Takes the spawned car from the level manager.</summary>
    public void DelayPFind() => PlayerCar = MyGameManagerScript?.PlayerCar;

    protected override void OnUpdate()
    {
        if (PlayerCar == null) return;
        bool parked = (ParkingController.boolParking1 && ParkingController.boolParking2)
            || (TrailerCrash.boolParking1 && TrailerCrash.boolParking2);
        if (VelkParkingMatMaterial != null && VelkParkingMatColor.Length >= 3)
            VelkParkingMatMaterial.MainColor = VelkParkingMatColor[parked ? 2 : 0];
        if (World.Preferences.GetInt(LevelCompleteEffectKey) == 1)
        {
            StartRoutine(WaitForEffect());
            World.Preferences.SetInt(LevelCompleteEffectKey, 0);
        }
    }

    /// <summary>Shows the completion particles in pairs at 0.5 s, 1.25 s and 2 s.</summary>
    public IEnumerator WaitForEffect()
    {
        yield return new WaitForSeconds(0.5f);
        ShowPair(0);
        yield return new WaitForSeconds(0.75f);
        ShowPair(2);
        yield return new WaitForSeconds(0.75f);
        ShowPair(4);
    }

    private void ShowPair(int first)
    {
        for (int i = first; i < first + 2 && i < particleEffect.Length; i++) particleEffect[i]?.SetActive(true);
    }
}

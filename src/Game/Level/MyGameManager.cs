using System.Collections;
using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// The level manager of every level scene. At its first frame it spawns the car chosen in the garage at the
/// first spawn point, places the car's shadow, gives the car its rewind recorder and its park and crash
/// detector, hands over to the level controller's set-up and starts the direction guide. It also shows the
/// double-line warning that <see cref="DrivingRules"/> reports.
/// </summary>
public class MyGameManager : Behaviour
{
    /// <summary>How long the double-line warning stays up, in seconds.</summary>
    public const float WarningSeconds = 2f;

    /// <summary>The rule number of the double-line warning, the only rule there is.</summary>
    public const int DoubleLineRule = 1;

    /// <summary>The spawned car's name for each car index, in garage order; the index picks the car's shadow.</summary>
    public static readonly IReadOnlyList<string> ShadowCloneNames =
    [
        "1Car25(Clone)", "2Car36(Clone)", "3Car39(Clone)", "4Car40(Clone)", "5Car21(Clone)",
        "6Car22(Clone)", "7Car23(Clone)", "8CarBuggy(Clone)", "9Car24(Clone)", "10Car26(Clone)",
        "11Car27(Clone)", "12Car28(Clone)", "13Car29(Clone)", "14Car30(Clone)", "15SUV(Clone)",
    ];

    /// <summary>The car templates in garage order, indexed by the car index.</summary>
    public GameObject[] cars = [];

    /// <summary>Spawn points; the car starts at entry 0.</summary>
    public GameObject[] SpawnPoint = [];

    /// <summary>The chosen car index, read from "WhichCar" at the first frame.</summary>
    public int carValue;

    /// <summary>The spawned car.</summary>
    public GameObject? PlayerCar;

    /// <summary>The double-line warning may be shown (false while it is shown).</summary>
    public bool DoubleLineVarBool;

    /// <summary>The level controller, found at creation.</summary>
    public GameControllerParking? GameControllerParkingScript;

    /// <summary>The direction guide, found at creation.</summary>
    public CarAngleDirectionalParking? CarAngleDirectionalParkingScript;

    /// <summary>The explosion effect handed to the car's crash detector.</summary>
    public GameObject? explosionPrefab;

    /// <summary>Where each car's shadow object is placed in this level, one entry per car.</summary>
    public GameObject[] LevelShadowLocationn = [];

    /// <summary>The shadow object of each car, one entry per car.</summary>
    public GameObject[] ThatCarShadow = [];

    /// <summary>The shadow object shown for the spawned car.</summary>
    public GameObject? PlayerShadow;

    /// <summary>The shadow index of a spawned car by its exact object name; any other name gives 0.</summary>
    public static int ShadowIndexOf(string objectName)
    {
        for (int i = 0; i < ShadowCloneNames.Count; i++)
            if (string.Equals(ShadowCloneNames[i], objectName, StringComparison.Ordinal)) return i;
        return 0;
    }

    protected override void OnCreate()
    {
        GameControllerParkingScript = World.FindObjectOfType<GameControllerParking>();
        CarAngleDirectionalParkingScript = World.FindObjectOfType<CarAngleDirectionalParking>();
    }

    protected override void OnStart()
    {
        DoubleLineVarBool = true;
        carValue = World.Preferences.GetInt(PrefKeys.WhichCar);
        if (cars.Length > 0 && (carValue < 0 || carValue >= cars.Length || cars[carValue] == null))
        {
            // A level without a player car could never be finished: the free car drives instead.
            World.Log.Warning($"Level: \"WhichCar\" holds {carValue}, which is no car of this level; the free car 0 drives.");
            carValue = 0;
        }
        InstantiatingPlayer();

        if (PlayerCar != null)
        {
            PlayerCar.AddComponent<RewindObjectsTimeKeeper>();
            var detector = PlayerCar.AddComponent<ParkingController>();
            detector.rigidPlayerVehicle = PlayerCar.GetComponent<RigidBody>();
            detector.explosionPrefab = explosionPrefab;
        }

        if (GameControllerParkingScript != null) GameControllerParkingScript.InitPCar();

        if (World.Preferences.GetInt(PrefKeys.LevelLoadDB) != SceneIndex.OpenWorld && CarAngleDirectionalParkingScript != null)
            CarAngleDirectionalParkingScript.InvokingPlayerCar();
    }

    /// <summary>Spawns the chosen car at the first spawn point and places its shadow.</summary>
    public void InstantiatingPlayer()
    {
        if (carValue < 0 || carValue >= cars.Length || cars[carValue] == null) return;
        if (SpawnPoint.Length == 0 || SpawnPoint[0] == null) return;
        var spawn = SpawnPoint[0].Transform;
        PlayerCar = World.Instantiate(cars[carValue], spawn.Position, Quaternion.Identity);
        PlayerCar.Transform.Position = spawn.Position;
        PlayerCar.Transform.Rotation = spawn.Rotation;
        InvokingPlayerCar();
    }

    /// <summary>Shows the spawned car's shadow object at this level's place for it.</summary>
    public void InvokingPlayerCar()
    {
        if (PlayerCar == null) return;
        int index = ShadowIndexOf(PlayerCar.Name);
        if (index >= ThatCarShadow.Length || ThatCarShadow[index] == null) return;
        var shadow = ThatCarShadow[index];
        shadow.SetActive(true);
        if (index < LevelShadowLocationn.Length && LevelShadowLocationn[index] != null)
        {
            shadow.Transform.Position = LevelShadowLocationn[index].Transform.Position;
            shadow.Transform.Rotation = LevelShadowLocationn[index].Transform.Rotation;
        }
        PlayerShadow = shadow;
    }

    /// <summary>Hides the spawned car's shadow when the level is completed.</summary>
    public void DisableShadowOnConmplete()
    {
        if (PlayerShadow != null) PlayerShadow.SetActive(false);
    }

    /// <summary>Shows the double-line warning for two seconds; touches while it is shown are ignored.</summary>
    public void DoubleLineFunction()
    {
        if (!DoubleLineVarBool) return;
        var warning = GameControllerParkingScript?.DoubleLineVar;
        if (warning != null) warning.SetActive(true);
        StartRoutine(OFFRules(DoubleLineRule));
        DoubleLineVarBool = false;
    }

    /// <summary>Ends a driving-rule warning after two seconds.</summary>
    public IEnumerator OFFRules(int WhichRule)
    {
        yield return new WaitForSeconds(WarningSeconds);
        if (WhichRule == DoubleLineRule)
        {
            var warning = GameControllerParkingScript?.DoubleLineVar;
            if (warning != null) warning.SetActive(false);
            DoubleLineVarBool = true;
        }
    }

    /// <summary>Loads the main menu.</summary>
    public void Backtomenu() => World.Scenes.LoadScene(SceneIndex.Menu, LoadSceneMode.Single);
}

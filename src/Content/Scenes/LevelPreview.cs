using Hitchyard.Engine;
using Hitchyard.Vehicles;

namespace Hitchyard.Content.Scenes;

/// <summary>
/// Runs a level scene before the level controller exists: spawns the chosen car at the first spawn
/// point, points the chase camera and the driving controls at it, and shows the driving HUD. The
/// level manager replaces this once it is in the scene.
/// </summary>
public class LevelPreview : Behaviour
{
    /// <summary>The car templates in garage order.</summary>
    public GameObject[] cars = [];

    /// <summary>Where the car starts.</summary>
    public Transform? spawnPoint;

    /// <summary>Whether the car starts with its trailer hitched.</summary>
    public bool withTrailer;

    /// <summary>The chase camera.</summary>
    public VehicleCamera? vehicleCamera;

    /// <summary>The on-screen driving controls.</summary>
    public VehicleMobileButtons? controls;

    /// <summary>Objects hidden when the level starts (the level's panels, the loading overlay, the start panel).</summary>
    public GameObject[] hideAtStart = [];

    /// <summary>Objects shown when the level starts (the driving controls, the pause button).</summary>
    public GameObject[] showAtStart = [];

    /// <summary>The level's solution path, for the autopilot's demonstration drive and the level checks.</summary>
    public AutopilotWaypoint[] solutionPath = [];

    /// <summary>The spawned car.</summary>
    public GameObject? PlayerCar { get; private set; }

    protected override void OnStart()
    {
        Time.TimeScale = 1f;
        World.ActivityIndicator.Stop();
        foreach (var go in hideAtStart) go.SetActive(false);
        foreach (var go in showAtStart) go.SetActive(true);
        if (cars.Length == 0 || spawnPoint == null) return;

        int index = Math.Clamp(World.Preferences.GetInt("WhichCar"), 0, cars.Length - 1);
        var car = World.Instantiate(cars[index], spawnPoint.Position, spawnPoint.Rotation);
        PlayerCar = car;
        var trailer = car.Transform.Find("Trailer");
        if (trailer != null && !withTrailer) trailer.GameObject.SetActive(false);

        var controller = car.GetComponent<VehicleController>();
        if (vehicleCamera != null) vehicleCamera.Car = controller;
        if (controls != null)
        {
            controls.Car = controller;
            controls.Camera = vehicleCamera;
        }
    }
}

using Hitchyard.Content.Hud;
using Hitchyard.Content.Levels;
using Hitchyard.Engine;
using Hitchyard.Vehicles;

namespace Hitchyard.Content.Scenes;

/// <summary>A level scene: the level's world from its data file, its chase camera, the HUD and the driving controls.</summary>
public sealed class LevelSceneBuilder
{
    private readonly ContentKit _kit;
    private readonly LevelBuilder _levels;

    /// <summary>Builds levels with the shared art and the level files in <paramref name="levels"/>.</summary>
    public LevelSceneBuilder(ContentKit kit, LevelBuilder levels)
    {
        _kit = kit;
        _levels = levels;
    }

    /// <summary>Builds the level at a scene index; a bad level file shows its message instead of the level.</summary>
    public void Build(Scene scene, int sceneIndex)
    {
        var result = _levels.Build(scene, sceneIndex);
        if (!result.Succeeded)
        {
            scene.World.Log.Error($"Level {sceneIndex} could not be built: {result.Message}");
            NotBuiltSceneBuilder.Build(scene, sceneIndex);
            return;
        }
        var layout = result.Layout!;

        // The shell stays the active scene and its look is the one drawn, so it takes the level's.
        var world = scene.World;
        if (world.Scenes.ActiveScene is { } active && active != scene)
            world.Graphics.SettingsFor(active).CopyFrom(world.Graphics.SettingsFor(scene));

        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = layout.SpawnPoint.Position + new System.Numerics.Vector3(0f, 3f, -7f);
        cameraObject.AddComponent<Camera>().FarClipPlane = 400f;
        var chase = cameraObject.AddComponent<VehicleCamera>();

        var hud = LevelHudBuilder.Build(scene, _kit.HudArt);
        var controls = DrivingControls(hud, chase);
        hud.CameraDragPad.GameObject.AddComponent<VehicleDragPad>().Camera = chase;

        var preview = scene.CreateObject("LevelPreview").AddComponent<LevelPreview>();
        preview.cars = _kit.CarTemplatesFor(scene.World);
        preview.spawnPoint = layout.SpawnPoint;
        preview.withTrailer = layout.TrailerMode == TrailerMode.Hitched;
        preview.solutionPath = [.. layout.AutopilotWaypoints()];
        preview.vehicleCamera = chase;
        preview.controls = controls;
        preview.hideAtStart = [.. hud.LevelPanels, hud.LoadingOverlay, hud.StartPanel];
        preview.showAtStart = [hud.ControlsPanel, hud.PauseObject];
    }

    /// <summary>Puts the vehicle package's controls on the HUD's buttons and wheels.</summary>
    private static VehicleMobileButtons DrivingControls(LevelHud hud, VehicleCamera chase)
    {
        var controls = hud.ControlsPanel.AddComponent<VehicleMobileButtons>();
        controls.Camera = chase;
        controls.LeftButton = hud.LeftArrow.GameObject.AddComponent<VehicleHoldButton>();
        controls.RightButton = hud.RightArrow.GameObject.AddComponent<VehicleHoldButton>();
        controls.GasButton = hud.GasPedal.GameObject.AddComponent<VehicleHoldButton>();
        controls.BrakeButton = hud.BrakePedal.GameObject.AddComponent<VehicleHoldButton>();
        controls.BoostButton = hud.BoostButton.GameObject.AddComponent<VehicleHoldButton>();
        controls.CameraButton = hud.CameraButton;
        controls.steeringWheelOriginal = hud.SteeringWheel.GameObject.AddComponent<VehicleSteeringWheel>();
        var oneTouch = hud.OneTouchSteeringWheel.GameObject.AddComponent<VehicleSteeringWheel>();
        oneTouch.OneTouch = true;
        controls.oneTouchSteering = oneTouch;
        return controls;
    }
}

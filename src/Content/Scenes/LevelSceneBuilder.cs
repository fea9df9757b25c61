/*
 * Turns one scene index into a playable level, or into a notice screen when the level's data
 * cannot be built. Build first has the LevelBuilder fill the scene and return a layout, then adds
 * the camera, HUD, driving controls and manager object, each needing the ones before it.
 * WireController hands the level controller its references and waits for the per-level tables.
 * Once these exist they are bundled into a LevelWiring, which the remaining wiring steps read and
 * extend. The kit, level builder and tables are shared by the levels one instance builds.
 */
using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Hud;
using Hitchyard.Content.Levels;
using Hitchyard.Content.Models;
using Hitchyard.Content.Texts;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Vehicles;

namespace Hitchyard.Content.Scenes;

/// <summary>A level scene: the level's world from its data file, its chase camera, the HUD and the driving controls.</summary>
public sealed class LevelSceneBuilder
{
    private readonly ContentKit _kit;
    private readonly LevelBuilder _levels;
    /// <summary>
    /// Held as a task so that constructing the builder does not wait for the read; WireController
    /// is where the result is needed.
    /// </summary>
    private readonly Task<LevelTables> _tables;

    /// <summary>The slot marker's colour once the level is completed.</summary>
    public static readonly Color ParkedSlotColor = new(0.2f, 0.95f, 0.35f);

    /// <summary>Builds levels with the shared art, the level files in <paramref name="levels"/> and the per-level tables.</summary>
    public LevelSceneBuilder(ContentKit kit, LevelBuilder levels, LevelTables tables)
        : this(kit, levels, Task.FromResult(tables))
    {
    }

    /// <summary>
    /// Builds levels with tables still being read (reading every level file takes a while, so the game starts
    /// it in the background); the first level built waits for them.
    /// </summary>
    public LevelSceneBuilder(ContentKit kit, LevelBuilder levels, Task<LevelTables> tables)
    {
        _kit = kit;
        _levels = levels;
        _tables = tables;
    }

    /// <summary>Builds the level at a scene index; a bad level file shows its message instead of the level.</summary>
    public void Build(Scene scene, int sceneIndex)
    {
        var result = _levels.Build(scene, sceneIndex);
        if (!result.Succeeded)
        {
            // The notice screen brings its own camera and back button, and the return keeps the
            // steps below from using a layout that a failed result does not promise.
            scene.World.Log.Error($"Level {sceneIndex} could not be built: {result.Message}");
            NotBuiltSceneBuilder.Build(scene, sceneIndex);
            return;
        }
        var layout = result.Layout!;

        // The shell stays the active scene and its look is the one drawn, so it takes the level's.
        var world = scene.World;
        // Copies from the level's scene to the active one, so it has to follow the level build.
        // When the level is itself the active scene there is nothing to copy.
        if (world.Scenes.ActiveScene is { } active && active != scene)
            world.Graphics.SettingsFor(active).CopyFrom(world.Graphics.SettingsFor(scene));

        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        // The offset is along world axes and does not turn with the spawn point: a spawn at (10,
        // 0, 20) puts the camera at (10, 3, 13).
        cameraObject.Transform.Position = layout.SpawnPoint.Position + new System.Numerics.Vector3(0f, 3f, -7f);
        // A starting value; WorldActorsLook.Wire later adds a CameraFarScript to this same object.
        cameraObject.AddComponent<Camera>().FarClipPlane = 400f;
        var chase = cameraObject.AddComponent<VehicleCamera>();

        var hud = LevelHudBuilder.Build(scene, _kit.HudArt);
        // Needs the HUD and the chase camera, and must run before WireController, which reads the
        // steering wheel component created here.
        var controls = DrivingControls(hud, chase);
        hud.CameraDragPad.GameObject.AddComponent<VehicleDragPad>().Camera = chase;

        // One object carries the controller, manager, solution and car link; it also goes into the
        // LevelWiring so that later steps can add components to it.
        var gameManager = scene.CreateObject("GameManager");
        var controller = gameManager.AddComponent<GameControllerParking>();
        gameManager.AddComponent<BackKeyPause>().controller = controller;
        WireController(controller, hud, layout, cameraObject, chase, controls);
        var manager = gameManager.AddComponent<MyGameManager>();
        manager.cars = _kit.CarTemplatesFor(scene.World);
        // The manager takes an array of spawn objects; a level supplies exactly one.
        manager.SpawnPoint = [layout.SpawnPoint.GameObject];
        var solution = gameManager.AddComponent<LevelSolution>();
        solution.solutionPath = [.. layout.AutopilotWaypoints()];
        solution.expertPath = [.. layout.ExpertAutopilotWaypoints()];
        var link = gameManager.AddComponent<PlayerCarLink>();
        link.manager = manager;
        link.vehicleCamera = chase;
        link.controls = controls;
        link.boxCountIndicators = [.. hud.BoxCountIndicators];

        // Create this only when all its parts exist, because the steps below use them without
        // checks. LevelShadowWiring, for example, writes its shadow arrays straight into the
        // manager.
        var wiring = new LevelWiring(scene, layout, hud, _kit, gameManager, controller, manager, cameraObject, chase, controls);
        LevelHudBindings.Bind(wiring);
        LevelCrashWiring.Wire(wiring);
        LevelRewardWiring.Wire(wiring);
        LevelShadowWiring.Wire(wiring);
        LevelObjectivesWiring.Wire(wiring);
        LevelWorldActorsWiring.Wire(wiring);
        LevelExtrasWiring.Wire(wiring);
        LevelDrivingExtrasWiring.Wire(wiring);
        // The camera object must already have its Camera, since the advertising start-up looks
        // that component up here.
        ServicesWiring.AddLevelServices(scene, cameraObject);
        SceneLanguages.ForLevel(scene, hud);
    }

    /// <summary>Gives the level controller the HUD's objects, the slot and the per-level tables.</summary>
    private void WireController(GameControllerParking c, LevelHud hud, LevelLayout layout, GameObject cameraObject, VehicleCamera chase, VehicleMobileButtons controls)
    {
        c.pnlLevelPause = hud.PausePanel;
        c.pnlLevelComplete = hud.LevelCompletePanel;
        c.pnlLevelFail = hud.LevelFailPanel;
        c.RewardAdDialogue = hud.MoreRewindsOffer;
        c.gobjPanelRewardVideo = hud.MoreTimeOffer;
        c.btnNoMoreRewinds = hud.MoreRewindsNoButton.GameObject;
        c.btnYesMoreTime = hud.MoreTimeYesButton.GameObject;
        c.btnNoMoreTime = hud.MoreTimeNoButton.GameObject;
        c.FreeCash = hud.FreeCashButton.GameObject;
        c.DoubleCash = hud.DoubleCashButton.GameObject;
        c.buttonPause = hud.PauseButton.GameObject;
        c.pauseObject = hud.PauseObject;
        c.pnlControlsButtons = hud.ControlsPanel;
        c.startPanel = hud.StartPanel;
        c.TimerGmobjj = hud.Timer;
        c.TimeShow = hud.TimeText;
        c.slider = hud.RewindSlider;
        c.RewindSliderBtn = hud.RewindSlider.GameObject;
        c.RewindPlayBtn = hud.RewindPlayButton.GameObject;
        c.rectFillArea = hud.RewindFillArea;
        c.rectHandleSlideArea = hud.RewindHandleSlideArea;
        c.gearUp = hud.GearUp.GameObject;
        c.gearDown = hud.GearDown.GameObject;
        c.SpeedButtons = hud.SpeedButtonsGroup;
        c.speedButtons = [.. hud.SpeedButtons.Select(b => b.GameObject)];
        c.controlSelectionButton = hud.ControlsButton.GameObject;
        c.steeringSelectionButton = hud.SteeringPositionButton.GameObject;
        c.handStrPosButton = hud.SteeringPositionHand.GameObject;
        c.ControlsSelectPanel = hud.ControlsSelectPanel;
        c.ArrowImg = hud.ArrowImage;
        c.SteerImg = hud.SteerImage;
        c.TiltImg = hud.TiltImage;
        c.CarPhysicsPanel = hud.CarPhysicsPanel;
        c.ArcadeImg = hud.ArcadeImage;
        c.RacingImg = hud.RacingImage;
        c.DriftImg = hud.DriftImage;
        c.FunImg = hud.FunImage;
        c.ControlSelected = hud.OptionSelectedSprite;
        c.ControlUnSelected = hud.OptionUnselectedSprite;
        c.CarPhysicsBtn = hud.HandlingButton.GameObject;
        c.NosBtn = hud.BoostButton.GameObject;
        c.GasBtns = [.. hud.GasButtons];
        c.steeringWithGas = hud.SteeringWithGas;
        // Taken from the controls, not the HUD, because DrivingControls is what adds the steering
        // component to the HUD's wheel.
        c.steeringScript = controls.steeringWheelOriginal;
        c.MusicUI = hud.MusicControls;
        c.SondONBtn = hud.MusicOnButton.GameObject;
        c.SondOffBtn = hud.MusicOffButton.GameObject;
        c.cameraTutorialPanel = hud.CameraTutorialPanel;
        c.Loadingg = hud.LoadingOverlay;
        c.VideoNotAvaialbleMsgg = hud.VideoNotAvailableNotice;
        c.RateUsDialogue = hud.RateUsDialogue;
        c.DoubleLineVar = hud.DoubleLineWarning;

        c.gobjParkingLotDestination = layout.SlotMarker;
        // ObjectiveSlotWiring.Wire gives this same material to the component that colours the
        // slot, so the two share it.
        c.matBlueParkingLot = layout.SlotMaterial;
        c.matGreenParkingLot = ContentMaterials.ForSlotMarker(ParkedSlotColor)[0];
        // Blocks until the tables are read, and returns at once when they already are. A failed
        // read throws its own exception here, not an AggregateException.
        var tables = _tables.GetAwaiter().GetResult();
        // Each controller gets new arrays, so replacing an entry in one level leaves the shared
        // tables as they were for the next.
        c.TotalHits = [.. tables.TotalHits];
        c.timerForTrailer = [.. tables.TimerForTrailer];
        c.smoothCamera = cameraObject;
        c.vehicleCamera = chase;
        // Both arrays start as three nulls, indices 0 to 2, so check an entry before using it.
        c.RewindObj = new RewindObjectsTimeKeeper?[3];
        c.RewindRigidBody = new RigidBody?[3];
    }

    /// <summary>Puts the vehicle package's controls on the HUD's buttons and wheels.</summary>
    private static VehicleMobileButtons DrivingControls(LevelHud hud, VehicleCamera chase)
    {
        // Sits on the controls panel itself, so components added later through the controls'
        // GameObject, such as VehicleBtnsHide, land on that panel too.
        var controls = hud.ControlsPanel.AddComponent<VehicleMobileButtons>();
        hud.ControlsPanel.AddComponent<DrivingControlsRules>();
        controls.Camera = chase;
        controls.LeftButton = hud.LeftArrow.GameObject.AddComponent<VehicleHoldButton>();
        controls.RightButton = hud.RightArrow.GameObject.AddComponent<VehicleHoldButton>();
        controls.GasButton = hud.GasPedal.GameObject.AddComponent<VehicleHoldButton>();
        controls.BrakeButton = hud.BrakePedal.GameObject.AddComponent<VehicleHoldButton>();
        controls.BoostButton = hud.BoostButton.GameObject.AddComponent<VehicleHoldButton>();
        // Passed as the HUD's own button, with no hold component added, unlike the arrows, pedals
        // and boost.
        controls.CameraButton = hud.CameraButton;
        // The gear objects are the same two the controller receives as gearUp and gearDown, so
        // showing or hiding one affects both users.
        controls.ForwardGearIndicator = hud.GearUp.GameObject;
        controls.ReverseGearIndicator = hud.GearDown.GameObject;
        controls.steeringWheelOriginal = hud.SteeringWheel.GameObject.AddComponent<VehicleSteeringWheel>();
        // Both wheels use the same component type; only the OneTouch flag set here tells this one
        // from the ordinary wheel.
        var oneTouch = hud.OneTouchSteeringWheel.GameObject.AddComponent<VehicleSteeringWheel>();
        oneTouch.OneTouch = true;
        controls.oneTouchSteering = oneTouch;
        return controls;
    }
}

using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Vehicles;

namespace Hitchyard.Testing;

/// <summary>
/// A level built in code around the real level controller: the menu and shell scenes, and a level scene with
/// the controller on "GameManager" and every HUD piece it is wired to (start and pause, timer, the rewind
/// slider, the two video offers, the pause, complete, failed and car-offer panels with their labels, stars and
/// video buttons, the speed, gear, gas and music buttons, both choosers with their option images, the
/// on-screen controls with both steering wheels), the ads and review services, and optionally the driving
/// world with a car spawned by the level manager. The game's class-wide state is cleared first, analytics
/// events are collected in <see cref="Events"/>, and the level has run its first frame when
/// <see cref="Open"/> returns.
/// </summary>
public sealed class LevelRig : IDisposable
{
    /// <summary>The chooser mark of the chosen option and of the others.</summary>
    public static readonly Sprite OptionSelected = new("option selected", 4, 4), OptionUnselected = new("option unselected", 4, 4);

    /// <summary>The lit and the unlit grade star, and the picture the star images are built with.</summary>
    public static readonly Sprite StarLit = new("star lit", 4, 4), StarUnlit = new("star unlit", 4, 4), StarAsBuilt = new("star as built", 4, 4);

    private GameControllerParking? _gc;

    private LevelRig(LevelRigOptions options) => Options = options;

    /// <summary>How the rig was opened.</summary>
    public LevelRigOptions Options { get; }

    /// <summary>The host running the scenes.</summary>
    public TestHost Host { get; private set; } = null!;

    /// <summary>Every analytics event sent since the rig opened.</summary>
    public List<string> Events { get; } = [];

    /// <summary>The level controller; fails when the level is not loaded (<see cref="LevelRigPlace.Menu"/>).</summary>
    public GameControllerParking Gc => _gc ?? throw new InvalidOperationException("The level scene is not loaded.");

    /// <summary>True when the level scene was built.</summary>
    public bool HasLevel => _gc != null;

    /// <summary>The on-screen driving controls ("Controls", the controller's <c>pnlControlsButtons</c>).</summary>
    public VehicleMobileButtons Controls { get; private set; } = null!;

    /// <summary>The ordinary steering wheel, inside the controller's <c>steeringWithGas</c> group.</summary>
    public VehicleSteeringWheel Wheel { get; private set; } = null!;

    /// <summary>The one-touch wheel of expert mode.</summary>
    public VehicleSteeringWheel OneTouchWheel { get; private set; } = null!;

    /// <summary>The ads manager and the second banner, whose calls are logged.</summary>
    public AdsCallerManager Ads { get; private set; } = null!;

    /// <summary>The second banner.</summary>
    public RectangleBannerAd_aa Banner { get; private set; } = null!;

    /// <summary>The pivot tagged "RotatingCar" (with <see cref="LevelRigOptions.Car"/>).</summary>
    public GameObject? Pivot { get; private set; }

    /// <summary>The recorded camera object, the controller's <c>smoothCamera</c> (with <see cref="LevelRigOptions.Car"/>).</summary>
    public GameObject? CameraRig { get; private set; }

    /// <summary>The chase camera (with <see cref="LevelRigOptions.Car"/>).</summary>
    public VehicleCamera? Camera { get; private set; }

    /// <summary>The world.</summary>
    public World World => Host.World;

    /// <summary>The store.</summary>
    public PreferencesStore Prefs => Host.Preferences;

    /// <summary>The game's time scale.</summary>
    public float TimeScale => Host.World.Time.TimeScale;

    /// <summary>The spawned car.</summary>
    public GameObject Car => Gc.gobjCar ?? throw new InvalidOperationException("No car was spawned.");

    /// <summary>The spawned car's controller.</summary>
    public VehicleController Controller => Car.GetComponent<VehicleController>()!;

    /// <summary>The spawned car's rigid body.</summary>
    public RigidBody CarBody => Car.GetComponent<RigidBody>()!;

    /// <summary>The spawned car's rewind recorder.</summary>
    public RewindObjectsTimeKeeper CarRecorder => Car.GetComponent<RewindObjectsTimeKeeper>()!;

    /// <summary>The spawned car's park and crash detector.</summary>
    public ParkingController Detector => Car.GetComponent<ParkingController>()!;

    /// <summary>The active object at a name or path; fails when there is none.</summary>
    public GameObject Ui(string nameOrPath) => Host.FindUi(nameOrPath);

    /// <summary>The log lines written from <paramref name="from"/> on (an earlier <c>Host.LogLines.Count</c>).</summary>
    public IEnumerable<string> LogSince(int from) => Host.LogLines.Skip(from);

    /// <summary>Builds, loads and runs the first frame of a level.</summary>
    public static LevelRig Open(LevelRigOptions? options = null)
    {
        options ??= new LevelRigOptions();
        if (options.Scene is SceneIndex.Menu or SceneIndex.Shell)
            throw new ArgumentException($"Scene {options.Scene} is the menu or the shell, not a level.", nameof(options));

        var rig = new LevelRig(options);
        var scenes = new SceneBuildList()
            .Add(SceneIndex.Menu, "Menu", s =>
            {
                s.CreateObject("Menu");
                options.Menu?.Invoke(s, rig);
            })
            .Add(SceneIndex.Shell, "Shell", s => s.CreateObject("Shell"))
            .Add(options.Scene, "Level", rig.BuildLevel);

        GameClassState.ResetAll();
        var host = new TestHost(scenes, options.Device) { FrameTime = options.FrameTime };
        rig.Host = host;
        CustomAnalytics.Sink = rig.Events.Add;
        host.Preferences.SetInt(PrefKeys.LevelLoadDB, options.Scene);
        host.Preferences.SetInt(PrefKeys.ModeSelection, options.Mode);
        options.Prefs?.Invoke(host.Preferences);
        try
        {
            switch (options.Place)
            {
                case LevelRigPlace.Shell:
                    host.LoadScene(SceneIndex.Shell);
                    host.Step();
                    host.LoadScene(options.Scene, LoadSceneMode.Additive);
                    break;
                case LevelRigPlace.Alone:
                    host.LoadScene(options.Scene);
                    break;
                case LevelRigPlace.Menu:
                    host.LoadScene(SceneIndex.Menu);
                    break;
            }
            host.Step();
            if (options.Car && rig.HasLevel)
            {
                if (!rig.Gc.initBool) throw new InvalidOperationException("The level manager did not set the level up.");
                // As the game's scenes do once the car is spawned: the controls drive it and the chase camera follows it.
                rig.Controls.Car = rig.Controller;
                rig.Camera!.Car = rig.Controller;
            }
        }
        catch
        {
            host.Dispose();
            throw;
        }
        return rig;
    }

    /// <inheritdoc />
    public void Dispose() => Host.Dispose();

    private void BuildLevel(Scene s)
    {
        GameObject? template = null, spawn = null;
        if (Options.Car) (template, spawn) = BuildDrivingWorld(s);

        var services = s.CreateObject("Services");
        Ads = services.AddComponent<AdsCallerManager>();
        Banner = services.AddComponent<RectangleBannerAd_aa>();
        services.AddComponent<ShowReviewManager>();
        FakeBanner.Quiet(Ads, Banner, s.World.Log);

        var canvas = s.CreateObject<RectTransform>("VehicleCanvas");
        canvas.AddComponent<Canvas>();
        var controls = BuildControls(s, canvas.Transform);

        var manager = s.CreateObject("GameManager");
        manager.AddComponent<AudioSource>();
        var gc = manager.AddComponent<GameControllerParking>();
        _gc = gc;
        WireHud(s, gc, canvas.Transform, controls);
        gc.CityAmbientSound = s.CreateObject("CityAmbience").AddComponent<AudioSource>();
        gc.BackgroundMusic = s.CreateObject("BackgroundMusic");
        if (Options.Car)
        {
            gc.smoothCamera = CameraRig;
            var level = manager.AddComponent<MyGameManager>();
            level.cars = [template!];
            level.SpawnPoint = [spawn!];
        }
        Options.Level?.Invoke(s, this);
    }

    private (GameObject template, GameObject spawn) BuildDrivingWorld(Scene s)
    {
        var ground = s.CreateObject("Ground");
        ground.Tag = "road";
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);

        var view = s.CreateObject("Main Camera");
        view.AddComponent<Camera>();
        Camera = view.AddComponent<VehicleCamera>();

        var template = s.World.CreateTemplate("Car");
        var car = VehicleFactory.BuildCar(template, new CarBlueprint());
        if (Options.Trailer)
        {
            var trailer = VehicleFactory.BuildTrailer(s.World.CreateObject("Trailer", template.Transform), new TrailerBlueprint());
            VehicleFactory.AttachTrailer(car, trailer);
            trailer.GameObject.AddComponent<RewindObjectsTimeKeeper>();
            trailer.GameObject.AddComponent<TrailerCrash>().rigidPlayerVehicle = trailer.GetComponent<RigidBody>();
            var hitch = template.AddComponent<TrailerActivations>();
            hitch.TrailerObj = trailer.GameObject;
            hitch.cameraTargetCar = car.CameraTarget?.GameObject;
            hitch.cameraTargetTrailer = trailer.CameraTarget?.GameObject;
        }
        var spawn = s.CreateObject("Spawn");

        Pivot = s.CreateObject("Pivot");
        Pivot.Tag = "RotatingCar";

        CameraRig = s.CreateObject("CameraRig");
        CameraRig.Transform.Position = new Vector3(0f, 5f, -8f);
        CameraRig.AddComponent<RigidBody>().IsKinematic = true;
        CameraRig.AddComponent<RewindObjectsTimeKeeper>();
        return (template, spawn);
    }

    private VehicleMobileButtons BuildControls(Scene s, Transform canvas)
    {
        var panel = s.CreateObject<RectTransform>("Controls", canvas);
        var controls = panel.AddComponent<VehicleMobileButtons>();
        panel.AddComponent<DrivingControlsRules>();
        VehicleHoldButton Hold(string name)
        {
            var button = s.CreateObject<RectTransform>(name, panel.Transform);
            button.AddComponent<Image>();
            return button.AddComponent<VehicleHoldButton>();
        }
        controls.LeftButton = Hold("LeftArrow");
        controls.RightButton = Hold("RightArrow");
        controls.GasButton = Hold("GasPedal");
        controls.BrakeButton = Hold("BrakePedal");

        var group = s.CreateObject<RectTransform>("SteeringWithGas", panel.Transform);
        ((RectTransform)group.Transform).SizeDelta = new Vector2(300f, 300f);
        VehicleSteeringWheel MakeWheel(string name, Transform parent)
        {
            var wheel = s.CreateObject<RectTransform>(name, parent);
            ((RectTransform)wheel.Transform).SizeDelta = new Vector2(200f, 200f);
            wheel.AddComponent<Image>();
            return wheel.AddComponent<VehicleSteeringWheel>();
        }
        controls.steeringWheelOriginal = Wheel = MakeWheel("SteeringWheel", group.Transform);
        OneTouchWheel = MakeWheel("OneTouchWheel", panel.Transform);
        OneTouchWheel.OneTouch = true;
        controls.oneTouchSteering = OneTouchWheel;
        Controls = controls;
        return controls;
    }

    private static void WireHud(Scene s, GameControllerParking gc, Transform canvas, VehicleMobileButtons controls)
    {
        GameObject Ui(string name, Transform? parent = null, bool shown = true)
        {
            var o = s.CreateObject<RectTransform>(name, parent ?? canvas);
            o.SetActive(shown);
            return o;
        }
        Text Label(string name, Transform parent, string content)
        {
            var text = Ui(name, parent).AddComponent<Text>();
            text.Content = content;
            return text;
        }
        Image Picture(string name, Transform parent, Sprite? sprite = null)
        {
            var image = Ui(name, parent).AddComponent<Image>();
            image.Sprite = sprite;
            return image;
        }
        GameObject Clickable(string name, Transform parent, string? tag = null)
        {
            var o = Ui(name, parent);
            o.AddComponent<Image>();
            o.AddComponent<Button>();
            if (tag != null) o.Tag = tag;
            return o;
        }

        gc.startPanel = Ui("PanelStart");
        gc.pauseObject = Ui("PauseObject", shown: false);
        gc.buttonPause = Ui("ButtonPause");
        gc.pnlControlsButtons = controls.GameObject;
        gc.TimerGmobjj = Ui("Timer");
        gc.TimeShow = Label("TimeText", gc.TimerGmobjj.Transform, "");

        gc.RewardAdDialogue = Ui("PanelRewardVideoDialogue");
        Clickable("ButtonYes", gc.RewardAdDialogue.Transform);
        gc.btnNoMoreRewinds = Clickable("ButtonNo", gc.RewardAdDialogue.Transform);
        gc.gobjPanelRewardVideo = Ui("PanelRewardVideoDialogueTime");
        gc.btnYesMoreTime = Clickable("ButtonYes", gc.gobjPanelRewardVideo.Transform);
        gc.btnNoMoreTime = Clickable("ButtonNo", gc.gobjPanelRewardVideo.Transform);
        gc.VideoNotAvaialbleMsgg = Ui("VideoNotAvailable", shown: false);

        gc.pnlLevelPause = Ui("PanelLevelPause", shown: false);
        // Found by its tag when the pause panel opens.
        Clickable("ButtonGetFreeCashPauseOnly", gc.pnlLevelPause.Transform, tag: "FreeCash");

        var complete = gc.pnlLevelComplete = Ui("PanelLevelComplete", shown: false);
        gc.penalityText = Label("TextPenalty", complete.Transform, "0");
        gc.bonusText = Label("TextBonus", complete.Transform, "0");
        gc.cashText = Label("TextCash", complete.Transform, "0");
        gc.totalCashText = Label("TextTotal", complete.Transform, "0");
        gc.allCoinsText = Label("TextAllCoins", complete.Transform, "0");
        gc.txtGrade = Label("TextRating", Ui("Rating", complete.Transform).Transform, "?");
        gc.ImgStar1 = Picture("Star1", complete.Transform, StarAsBuilt).GameObject;
        gc.ImgStar2 = Picture("Star2", complete.Transform, StarAsBuilt).GameObject;
        gc.ImgStar3 = Picture("Star3", complete.Transform, StarAsBuilt).GameObject;
        gc.spriteImgOn = StarLit;
        gc.spriteImgOff = StarUnlit;
        Clickable("ButtonNext", complete.Transform);
        // Found by its tag when the panel opens.
        Clickable("ButtonDoubleCashCompleteOnly", complete.Transform, tag: "DoubleCash");

        gc.pnlLevelFail = Ui("PanelLevelFail", shown: false);
        gc.carUnlockInfoPanel = Ui("CarUnlockInfoPanel", shown: false);
        gc.RateUsDialogue = Ui("RateUsDialogue", shown: false);
        var boxCoins = Ui("BoxCoins", shown: false);
        gc.coinsTextTemp = boxCoins.AddComponent<Text>();
        gc.coinsTextTemp.Content = "0";
        gc.Loadingg = Ui("Loading");

        var slider = Ui("RewindSlider");
        gc.slider = slider.AddComponent<Slider>();
        gc.RewindSliderBtn = slider;
        gc.rectFillArea = (RectTransform)Ui("FillArea", slider.Transform).Transform;
        gc.rectHandleSlideArea = (RectTransform)Ui("HandleSlideArea", slider.Transform).Transform;
        gc.RewindPlayBtn = Clickable("ButtonRewindPlay", canvas);

        gc.steeringWithGas = (RectTransform)controls.steeringWheelOriginal!.Transform.Parent!;
        gc.steeringScript = controls.steeringWheelOriginal;
        gc.steeringSelectionButton = Clickable("SteeringPositionButton", canvas);
        gc.handStrPosButton = Ui("Hand", gc.steeringSelectionButton.Transform);
        gc.controlSelectionButton = Clickable("ControlsButton", canvas);
        gc.GasBtns = [Ui("Gas", controls.Transform), Ui("GasSpin", controls.Transform, shown: false)];

        gc.SpeedButtons = Ui("SpeedButtons");
        gc.speedButtons = [.. Enumerable.Range(0, 4).Select(i => Clickable("Speed" + i, gc.SpeedButtons.Transform))];
        gc.gearUp = Ui("GearUp");
        gc.gearDown = Ui("GearDown", shown: false);

        gc.ControlSelected = OptionSelected;
        gc.ControlUnSelected = OptionUnselected;
        gc.ControlsSelectPanel = Ui("ControlsSelectPanel", shown: false);
        gc.ArrowImg = Picture("Arrow", gc.ControlsSelectPanel.Transform);
        gc.SteerImg = Picture("Steer", gc.ControlsSelectPanel.Transform);
        gc.TiltImg = Picture("Tilt", gc.ControlsSelectPanel.Transform);
        gc.CarPhysicsPanel = Ui("CarPhysicsPanel", shown: false);
        gc.ArcadeImg = Picture("Arcade", gc.CarPhysicsPanel.Transform);
        gc.RacingImg = Picture("Racing", gc.CarPhysicsPanel.Transform);
        gc.DriftImg = Picture("Drift", gc.CarPhysicsPanel.Transform);
        gc.FunImg = Picture("Fun", gc.CarPhysicsPanel.Transform);
        gc.CarPhysicsBtn = Clickable("HandlingButton", canvas);
        gc.NosBtn = Clickable("NosButton", canvas);

        gc.MusicUI = Ui("MusicControls");
        gc.SondONBtn = Clickable("MusicOn", gc.MusicUI.Transform);
        gc.SondOffBtn = Clickable("MusicOff", gc.MusicUI.Transform);
        gc.cameraTutorialPanel = Ui("CameraTutorial", shown: false);
        gc.DoubleLineVar = Ui("DoubleLineWarning", shown: false);
    }
}

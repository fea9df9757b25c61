using System.Globalization;
using Hitchyard.Engine;
using Hitchyard.Vehicles;

namespace Hitchyard.Game;

/// <summary>
/// The level controller on a level's "GameManager" object: it sets up the spawned car, its trailer, the
/// heads-up display and the rewind slider, starts play, runs the per-frame rules (crash, countdown,
/// completion, spinning in place) and serves the level's panels, navigation and driving settings.
/// </summary>
public partial class GameControllerParking : Behaviour
{
    /// <summary>The review manager used by the level-complete panel; found at the first frame when empty.</summary>
    public ShowReviewManager? ShowReviewManagerScript;
    /// <summary>The HUD's gear indicators.</summary>
    public GameObject? gearUp, gearDown;
    /// <summary>The speed buttons' group, hidden in the open world.</summary>
    public GameObject? SpeedButtons;
    /// <summary>The recording step of completion has not run yet.</summary>
    public bool LevelCompleteAdBool = true;
    /// <summary>The ads manager (banner calls).</summary>
    public AdsCallerManager? AdsCallerManagerScript;
    /// <summary>The second banner.</summary>
    public RectangleBannerAd_aa? RectangleBannerAd_aaScript;
    /// <summary>The rewind slider.</summary>
    public Slider? slider;
    /// <summary>The rewind slider's object and its play button.</summary>
    public GameObject? RewindSliderBtn, RewindPlayBtn;
    /// <summary>True while play runs and the recorders record.</summary>
    public bool SaveLastPos;
    /// <summary>Recorders: [0] car, [1] trailer, [2] camera object.</summary>
    public RewindObjectsTimeKeeper?[] RewindObj = new RewindObjectsTimeKeeper?[3];
    /// <summary>The recorders' rigid bodies, same order.</summary>
    public RigidBody?[] RewindRigidBody = new RigidBody?[3];
    /// <summary>The rewind counter.</summary>
    public int RewindCounter = 1;
    /// <summary>The level's rewind allowance.</summary>
    public int RewindCounterTotal;
    /// <summary>The pause panel is open.</summary>
    public static bool isPause;
    /// <summary>The offer of a video for more rewinds.</summary>
    public GameObject? RewardAdDialogue;
    /// <summary>The notice that no video is available.</summary>
    public GameObject? VideoNotAvaialbleMsgg;
    /// <summary>What a requested video is for: 0 none, 1 more rewinds, 2 more time, 3 double cash, 4 free cash.</summary>
    public int RewardAdCounter;
    /// <summary>The level has failed.</summary>
    public bool boolLevelFailed;
    /// <summary>The level has been completed.</summary>
    public bool boolLevelComplete;
    /// <summary>The completion or failure sequence has not run yet.</summary>
    public bool boolCompletingOnlyOnce = true;
    /// <summary>The camera orbits after completion.</summary>
    public bool cameraRotation;
    /// <summary>Sounds played at completion.</summary>
    public AudioClip? soundHandBrake, soundLevelComplete;
    /// <summary>City ambience.</summary>
    public AudioSource? CityAmbientSound;
    /// <summary>The music switch's buttons, the music object and the music controls.</summary>
    public GameObject? SondOffBtn, SondONBtn, BackgroundMusic, MusicUI;
    /// <summary>The time label.</summary>
    public Text? TimeShow;
    /// <summary>Remaining time of the countdown, in seconds.</summary>
    public float timer;
    /// <summary>Time limits indexed by scene index.</summary>
    public float[] timerForTrailer = [];
    /// <summary>Rewind allowances indexed by scene index.</summary>
    public int[] TotalHits = [];
    /// <summary>Minutes, seconds and hundredths of the remaining time as shown.</summary>
    public int minutes, seconds, fraction;
    /// <summary>Time spent in the level (countdown mode).</summary>
    public float timeSpend;
    /// <summary>The level's time text: set, or else the time spent as "mm:ss:ff", made when read.</summary>
    public string stringTimeSpend
    {
        get => _timeSpendText ??= FormatTime(minutesSpend, secondsSpend, fractionSpend);
        set => _timeSpendText = value ?? "";
    }
    private string? _timeSpendText = "";
    /// <summary>Minutes, seconds and hundredths of the time spent.</summary>
    public int minutesSpend, secondsSpend, fractionSpend;
    /// <summary>The player's car.</summary>
    public GameObject? gobjCar;
    /// <summary>The level manager.</summary>
    public MyGameManager? MyGameManagerScript;
    /// <summary>The offer of a video for more time.</summary>
    public GameObject? gobjPanelRewardVideo;
    /// <summary>The slot's particle effect.</summary>
    public GameObject? gobjParkingParticle;
    /// <summary>The pause button.</summary>
    public GameObject? buttonPause;
    /// <summary>The on-screen driving controls.</summary>
    public GameObject? pnlControlsButtons;
    /// <summary>The timer display.</summary>
    public GameObject? TimerGmobjj;
    /// <summary>The slot's marker.</summary>
    public GameObject? gobjParkingLotDestination;
    /// <summary>Marker materials at completion.</summary>
    public Material? matBlueParkingLot, matGreenParkingLot;
    /// <summary>The loading overlay.</summary>
    public GameObject? Loadingg;
    /// <summary>Set-up has run.</summary>
    public bool initBool;
    /// <summary>Control scheme: 0 arrows, 1 steering wheel, 2 tilt.</summary>
    public int ControlsCounter = 1;
    /// <summary>The control chooser's button and the steering-position button.</summary>
    public GameObject? controlSelectionButton, steeringSelectionButton;
    /// <summary>Buttons of the two video offers.</summary>
    public GameObject? btnNoMoreRewinds, btnYesMoreTime, btnNoMoreTime;
    /// <summary>The pivot tagged "RotatingCar" for spinning in place.</summary>
    public GameObject? RotatingCarobj;
    /// <summary>Boost button and handling chooser button.</summary>
    public GameObject? NosBtn, CarPhysicsBtn;
    /// <summary>Handling model choice 0 to 3.</summary>
    public int PhysicsCounter;
    /// <summary>The car's trailer.</summary>
    public GameObject? trailer;
    /// <summary>The camera object whose motion is recorded for rewinds.</summary>
    public GameObject? smoothCamera;
    /// <summary>The rewind slider's fill area and handle area.</summary>
    public RectTransform? rectFillArea, rectHandleSlideArea;
    /// <summary>Their world positions saved at set-up.</summary>
    public System.Numerics.Vector3 rectFillAreaTemp, rectHandleSlideAreaTemp;
    /// <summary>The first wheel collider of the car.</summary>
    public WheelCollider? WCl;
    /// <summary>Spin speed in place, degrees per second.</summary>
    public float torqueSpeed;
    /// <summary>Spinning in place is on.</summary>
    public bool HandBreakBool;
    /// <summary>The back tyres spin.</summary>
    public bool RotatingBackTyres;
    /// <summary>A gas button is held.</summary>
    public bool GasBtnPressed;
    /// <summary>The level has started.</summary>
    public bool gameIsRunning;
    /// <summary>The start panel and the pause button group.</summary>
    public GameObject? startPanel, pauseObject;
    /// <summary>The chase camera.</summary>
    public VehicleCamera? vehicleCamera;
    /// <summary>The camera's follow height and distance when the level began.</summary>
    public float vehicleCameraInitHeight, vehicleCameraInitDistance;
    /// <summary>The car's controller.</summary>
    public VehicleController? vehicleCarController;
    /// <summary>The car's engine torque, brake torque and maximum speed as spawned.</summary>
    public float vehicleEngineTorque, vehicleBrakeTorque, vehicleMaxSpeed;
    /// <summary>The camera tutorial hint.</summary>
    public GameObject? cameraTutorialPanel;
    /// <summary>The reward-box sequence.</summary>
    public MysteryBoxManager? mysteryBoxManagerScript;
    /// <summary>The steering-position button's hint hand.</summary>
    public GameObject? handStrPosButton;

    /// <summary>The double-line warning, shown by the level manager for two seconds.</summary>
    public GameObject? DoubleLineVar;

    /// <summary>The level-failed flag.</summary>
    public bool BoolLevelFailed { get => boolLevelFailed; set => boolLevelFailed = value; }

    /// <summary>The level-completed flag, set by the parking detectors.</summary>
    public bool BoolLevelCompleted { get => boolLevelComplete; set => boolLevelComplete = value; }

    internal static void ResetClassState() => isPause = false;

    private PreferencesStore Prefs => World.Preferences;
    private int Mode => Prefs.GetInt(PrefKeys.ModeSelection);
    private int LevelScene => Prefs.GetInt(PrefKeys.LevelLoadDB);

    protected override void OnCreate()
    {
        int chosen = MainMenu.staticIntlevelNo;
        if (Mode == GameMode.Advanced && chosen >= 3 && chosen < timerForTrailer.Length) timer = timerForTrailer[chosen];
        if (chosen >= 3 && chosen < TotalHits.Length) RewindCounterTotal = TotalHits[chosen];

        if (Prefs.GetInt(PrefKeys.FisrtTimeConDB) == 0)
        {
            Prefs.SetInt(PrefKeys.ControlSelect, 1);
            ControlsCounter = 1;
            SetControlType(ControlType.SteeringWheel);
            Prefs.SetInt(PrefKeys.FisrtTimeConDB, 1);
        }
        else
        {
            switch (Prefs.GetInt(PrefKeys.ControlSelect))
            {
                case 0: ControlsCounter = 0; SetControlType(ControlType.ArrowButtons); break;
                case 1: ControlsCounter = 1; SetControlType(ControlType.SteeringWheel); break;
                case 2: ControlsCounter = 2; SetControlType(ControlType.Tilt); break;
            }
        }
    }

    protected override void OnStart()
    {
        if (LevelScene == 5)
        {
            gearUp?.SetActive(false);
            gearDown?.SetActive(true);
        }
        vehicleCamera = World.FindObjectOfType<VehicleCamera>();
        mysteryBoxManagerScript = World.FindObjectOfType<MysteryBoxManager>();
        if (Prefs.GetInt("RateUsDB") == 0 && ShowReviewManagerScript == null)
            ShowReviewManagerScript = World.FindObjectOfType<ShowReviewManager>();
        if (vehicleCamera != null)
        {
            vehicleCameraInitHeight = vehicleCamera.FollowHeight;
            vehicleCameraInitDistance = vehicleCamera.FollowDistance;
        }
        Invoke(nameof(StartGameAutomatically), 8f);
    }

    /// <summary>Sets up the level once the car has been spawned.</summary>
    public void InitPCar()
    {
        World.Time.TimeScale = 1f;
        World.ActivityIndicator.Stop();
        if (rectFillArea != null) rectFillAreaTemp = rectFillArea.Position;
        if (rectHandleSlideArea != null) rectHandleSlideAreaTemp = rectHandleSlideArea.Position;
        HandBreakBool = false;
        AdsCallerManagerScript = World.FindObjectOfType<AdsCallerManager>();
        RectangleBannerAd_aaScript = World.FindObjectOfType<RectangleBannerAd_aa>();
        if (Mode == GameMode.Expert || Mode == GameMode.Pro) RewindCounterTotal = 20;

        var noRewinds = btnNoMoreRewinds?.GetComponent<Button>();
        var yesTime = btnYesMoreTime?.GetComponent<Button>();
        var noTime = btnNoMoreTime?.GetComponent<Button>();
        if (noRewinds != null && yesTime != null && noTime != null)
        {
            noRewinds.OnClick.AddListener(ButtonRewardVideoNo);
            yesTime.OnClick.AddListener(ButtonRewardVideoYesTime);
            noTime.OnClick.AddListener(ButtonRewardVideoNoTime);
        }
        gobjPanelRewardVideo?.SetActive(false);

        MyGameManagerScript = World.FindObjectOfType<MyGameManager>();
        gobjCar = MyGameManagerScript?.PlayerCar;
        vehicleCarController = gobjCar?.GetComponent<VehicleController>();
        if (vehicleCarController != null)
        {
            vehicleEngineTorque = vehicleCarController.EngineTorque;
            vehicleBrakeTorque = vehicleCarController.BrakeTorque;
            vehicleMaxSpeed = vehicleCarController.MaxSpeed;
        }

        trailer = World.FindObjectOfType<TrailerActivations>()?.TrailerObj;
        if (gobjCar != null)
        {
            for (int i = 0; i < gobjCar.Transform.ChildCount; i++)
            {
                var child = gobjCar.Transform.GetChild(i).GameObject;
                if (child.CompareTag("Trailer") && child.GetComponent<ConfigurableJoint>() != null)
                {
                    trailer = child;
                    break;
                }
            }
        }

        if (gobjCar != null && LevelScene >= 6)
        {
            GameObject?[] recorded = [gobjCar, trailer, smoothCamera];
            for (int i = 0; i < 3; i++)
            {
                RewindObj[i] = recorded[i]?.GetComponent<RewindObjectsTimeKeeper>();
                RewindRigidBody[i] = recorded[i]?.GetComponent<RigidBody>();
            }
            if (slider != null)
            {
                var car = RewindObj[0];
                var trailerRecorder = RewindObj[1];
                var cameraRecorder = RewindObj[2];
                slider.OnValueChanged.AddListener(v => car?.Draging(v));
                slider.OnValueChanged.AddListener(v => trailerRecorder?.Draging(v));
                slider.OnValueChanged.AddListener(v => cameraRecorder?.Draging(v));
            }
        }

        if (RewindSliderBtn != null && RewindPlayBtn != null)
        {
            RewindSliderBtn.SetActive(false);
            RewindPlayBtn.SetActive(false);
            DElayPlay();
            ResetSlider();
        }
        RewardAdDialogue?.SetActive(false);
        World.ActivityIndicator.Stop();

        switch (Mode)
        {
            case 0:
                steeringSelectionButton?.SetActive(false);
                TimerGmobjj?.SetActive(false);
                if (TimeShow != null)
                {
                    stringTimeSpend = "-:-";
                    TimeShow.Content = stringTimeSpend;
                }
                break;
            case 1:
                TimerGmobjj?.SetActive(false);
                controlSelectionButton?.SetActive(false);
                steeringSelectionButton?.SetActive(true);
                handStrPosButton?.SetActive(Prefs.GetInt("HandOnSteeringButton") == 0);
                break;
        }

        RotatingCarobj = World.FindWithTag("RotatingCar");
        WCl = gobjCar?.GetComponentInChildren<WheelCollider>(true);
        RotatingBackTyres = false;
        SaveLastPos = true;
        isPause = false;
        HideBanners();
        SendLevelEvent("start_level");
        Loadingg?.SetActive(false);
        initBool = true;
    }

    /// <summary>Starts play: from the start button, or by itself 8 s after the first frame.</summary>
    public void StartGame()
    {
        gameIsRunning = true;
        startPanel?.SetActive(false);
        pauseObject?.SetActive(true);
        pnlControlsButtons?.SetActive(true);
        if (vehicleCamera != null)
        {
            vehicleCamera.HorizontalOrbitAngle = 0f;
            var config = gobjCar?.GetComponent<VehicleCameraConfig>();
            if (config != null)
            {
                vehicleCamera.FollowDistance = config.Distance;
                vehicleCamera.FollowHeight = config.Height;
            }
        }
        if (Prefs.GetInt("CameraTutorial") == 0)
        {
            cameraTutorialPanel?.SetActive(true);
            Invoke(nameof(OffCameraTutorial), 8f);
            Prefs.SetInt("CameraTutorial", 1);
        }

        if (LevelScene == SceneIndex.OpenWorld)
        {
            SpeedButtons?.SetActive(false);
            SpeedControl(3);
            CarPhysicsBtn?.SetActive(true);
            NosBtn?.SetActive(true);
            if (CityAmbientSound != null) CityAmbientSound.Enabled = false;
            bool musicOff = Prefs.GetInt(PrefKeys.SoundDB) == 1;
            BackgroundMusic?.SetActive(!musicOff);
            SondOffBtn?.SetActive(musicOff);
            SondONBtn?.SetActive(!musicOff);
            int memoryClass = Prefs.GetInt(PrefKeys.LowerDvc);
            MusicUI?.SetActive(memoryClass != 1 && memoryClass != 2);
            int physics = Prefs.GetInt("PhysicsDB");
            if (physics is >= 0 and <= 3)
            {
                PhysicsCounter = physics;
                SetHandling((HandlingModel)physics);
                PhysicsSelection();
            }
        }
        else
        {
            CarPhysicsBtn?.SetActive(false);
            NosBtn?.SetActive(false);
            if (CityAmbientSound != null) CityAmbientSound.Enabled = true;
            BackgroundMusic?.SetActive(false);
            MusicUI?.SetActive(false);
            PhysicsCounter = 0;
            SetHandling(HandlingModel.SemiArcade);
            PhysicsSelection();
            Prefs.SetInt("PhysicsDB", 0);
            SpeedControl(0);
        }
    }

    /// <summary>Starts play unless it has started already.</summary>
    public void StartGameAutomatically()
    {
        if (!gameIsRunning) StartGame();
    }

    /// <summary>Hides the camera tutorial hint if it is shown.</summary>
    public void OffCameraTutorial()
    {
        if (cameraTutorialPanel != null && cameraTutorialPanel.ActiveSelf) cameraTutorialPanel.SetActive(false);
    }

    /// <summary>One step of the camera's orbit around the car.</summary>
    public void CameraRotation()
    {
        if (vehicleCamera == null) return;
        vehicleCamera.FollowHeight = vehicleCameraInitHeight;
        vehicleCamera.FollowDistance = vehicleCameraInitDistance;
        vehicleCamera.HorizontalOrbitAngle += 15f * World.Time.DeltaTime;
    }

    /// <summary>Starts the reward-box sequence.</summary>
    public void MysteryBoxMethodCalling() => mysteryBoxManagerScript?.CheckMysteryBox();

    /// <summary>Plays the level-complete sound once.</summary>
    public void MethodInvokingLevelCompleteSound()
    {
        var source = GetComponent<AudioSource>();
        if (source != null && soundLevelComplete != null) source.PlayOneShot(soundLevelComplete, 1f);
    }

    /// <summary>Turns the slot marker green.</summary>
    public void MethodChangeParLotToGreen()
    {
        var renderer = gobjParkingLotDestination?.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Material = matGreenParkingLot;
    }

    /// <summary>Pauses all audio.</summary>
    public void MethodAudioListenerTrue() => World.Audio.Paused = true;

    /// <summary>
    /// The analytics name of a level event: "free_" in beginner mode, "Time_" in expert mode, followed by
    /// the action and the level number; null in the other modes, which send nothing.
    /// </summary>
    public static string? LevelEventName(int mode, int scene, string action)
    {
        string? prefix = mode switch { 0 => "free_", 1 => "Time_", _ => null };
        return prefix == null ? null : prefix + action + (scene - 2).ToString(CultureInfo.InvariantCulture);
    }

    private void SendLevelEvent(string action)
    {
        string? name = LevelEventName(Mode, LevelScene, action);
        if (name != null) CustomAnalytics.eventMessage(name);
    }

    private void ShowBanners()
    {
        RectangleBannerAd_aaScript?.ShowBanner();
        AdsCallerManagerScript?.ShowBanner();
    }

    private void HideBanners()
    {
        AdsCallerManagerScript?.HideBanner();
        RectangleBannerAd_aaScript?.HideBanner();
    }

    private void ResetSlider()
    {
        if (slider == null) return;
        slider.MaxValue = 498f;
        slider.Value = 498f;
    }

    private void HideRewindControls()
    {
        if (RewindSliderBtn != null && RewindPlayBtn != null)
        {
            RewindSliderBtn.SetActive(false);
            RewindPlayBtn.SetActive(false);
        }
    }
}

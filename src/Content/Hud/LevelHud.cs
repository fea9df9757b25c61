using Hitchyard.Engine;

namespace Hitchyard.Content.Hud;

/// <summary>
/// Every object of the level HUD that game code refers to, as built by <see cref="LevelHudBuilder"/>
/// under the canvas "VehicleCanvas". Names say what the object is; <c>docs/hud.md</c> gives its path
/// and whether it starts shown. All members are set once the build returns.
/// </summary>
public sealed class LevelHud
{
    // The canvas.
    public Canvas Canvas { get; internal set; } = null!;
    public RectTransform Root { get; internal set; } = null!;
    /// <summary>The full-screen area behind the HUD that camera drags land on.</summary>
    public Image CameraDragPad { get; internal set; } = null!;

    // The five level panels, in the order a level start hides them: pause, the two video offers, failed, complete.
    public IReadOnlyList<GameObject> LevelPanels { get; internal set; } = null!;

    // Pause panel.
    public GameObject PausePanel { get; internal set; } = null!;
    public Text PauseTitleText { get; internal set; } = null!;
    public Text PauseCashLabel { get; internal set; } = null!;
    public Text PauseCashText { get; internal set; } = null!;
    public Button ResumeButton { get; internal set; } = null!;
    public Button PauseRestartButton { get; internal set; } = null!;
    public Button PauseMainMenuButton { get; internal set; } = null!;
    /// <summary>The free-cash video button, tagged "FreeCash".</summary>
    public Button FreeCashButton { get; internal set; } = null!;

    // Level-complete panel.
    public GameObject LevelCompletePanel { get; internal set; } = null!;
    public Text CompleteTitleText { get; internal set; } = null!;
    public Image Star1 { get; internal set; } = null!;
    public Image Star2 { get; internal set; } = null!;
    public Image Star3 { get; internal set; } = null!;
    public Sprite StarLitSprite { get; internal set; } = null!;
    public Sprite StarUnlitSprite { get; internal set; } = null!;
    public Text GradeText { get; internal set; } = null!;
    public Text BonusText { get; internal set; } = null!;
    public Text PenaltyText { get; internal set; } = null!;
    public Text CashText { get; internal set; } = null!;
    public Text TotalCashText { get; internal set; } = null!;
    public Text CompleteCashLabel { get; internal set; } = null!;
    /// <summary>The player's cash before this level's takings are added.</summary>
    public Text AllCoinsText { get; internal set; } = null!;
    public Button NextButton { get; internal set; } = null!;
    public Button CompleteRestartButton { get; internal set; } = null!;
    public Button CompleteMainMenuButton { get; internal set; } = null!;
    /// <summary>The double-cash video button, tagged "DoubleCash".</summary>
    public Button DoubleCashButton { get; internal set; } = null!;

    // Level-failed panel.
    public GameObject LevelFailPanel { get; internal set; } = null!;
    public Text FailTitleText { get; internal set; } = null!;
    public Text FailCashLabel { get; internal set; } = null!;
    public Text FailCashText { get; internal set; } = null!;
    public Button FailRestartButton { get; internal set; } = null!;
    public Button FailMainMenuButton { get; internal set; } = null!;

    // The video offers: more rewinds after a crash, more time when the countdown ends.
    public GameObject MoreRewindsOffer { get; internal set; } = null!;
    public Text MoreRewindsText { get; internal set; } = null!;
    public Button MoreRewindsYesButton { get; internal set; } = null!;
    public Button MoreRewindsNoButton { get; internal set; } = null!;
    public GameObject MoreTimeOffer { get; internal set; } = null!;
    public Text MoreTimeText { get; internal set; } = null!;
    public Button MoreTimeYesButton { get; internal set; } = null!;
    public Button MoreTimeNoButton { get; internal set; } = null!;

    // Play: start, pause, timer, status.
    public GameObject StartPanel { get; internal set; } = null!;
    public Button StartButton { get; internal set; } = null!;
    /// <summary>The group holding the pause button, shown when play starts.</summary>
    public GameObject PauseObject { get; internal set; } = null!;
    public Button PauseButton { get; internal set; } = null!;
    public GameObject Timer { get; internal set; } = null!;
    public Text TimeText { get; internal set; } = null!;
    public GameObject DoubleLineWarning { get; internal set; } = null!;
    public GameObject CameraTutorialPanel { get; internal set; } = null!;
    /// <summary>The reward-box count: entry n is the picture for n + 1 boxes picked up.</summary>
    public IReadOnlyList<GameObject> BoxCountIndicators { get; internal set; } = null!;

    // Play: settings buttons.
    public GameObject SpeedButtonsGroup { get; internal set; } = null!;
    /// <summary>The speed level buttons, in level order (index 0 is the slowest).</summary>
    public IReadOnlyList<Button> SpeedButtons { get; internal set; } = null!;
    public Button ControlsButton { get; internal set; } = null!;
    public Button SteeringPositionButton { get; internal set; } = null!;
    /// <summary>The hint hand pointing at the steering position button.</summary>
    public Image SteeringPositionHand { get; internal set; } = null!;
    public Button HandlingButton { get; internal set; } = null!;
    public GameObject MusicControls { get; internal set; } = null!;
    /// <summary>Shown while music plays; pressing it turns the music off.</summary>
    public Button MusicOnButton { get; internal set; } = null!;
    /// <summary>Shown while the music is off; pressing it turns the music on.</summary>
    public Button MusicOffButton { get; internal set; } = null!;

    // Rewind.
    public Slider RewindSlider { get; internal set; } = null!;
    public RectTransform RewindFillArea { get; internal set; } = null!;
    public RectTransform RewindHandleSlideArea { get; internal set; } = null!;
    public Button RewindPlayButton { get; internal set; } = null!;

    // On-screen driving controls (their behaviour is the vehicle package's).
    public GameObject ControlsPanel { get; internal set; } = null!;
    public Image LeftArrow { get; internal set; } = null!;
    public Image RightArrow { get; internal set; } = null!;
    public Image GasPedal { get; internal set; } = null!;
    public Image BrakePedal { get; internal set; } = null!;
    /// <summary>The gas pedal used while spinning in place.</summary>
    public Image SpinGasPedal { get; internal set; } = null!;
    /// <summary>The gas pair: [0] shown while driving, [1] while spinning in place.</summary>
    public IReadOnlyList<GameObject> GasButtons { get; internal set; } = null!;
    /// <summary>The steering wheel group the position button moves; anchored at the bottom centre.</summary>
    public RectTransform SteeringWithGas { get; internal set; } = null!;
    public Image SteeringWheel { get; internal set; } = null!;
    public Image OneTouchSteeringWheel { get; internal set; } = null!;
    public Image BoostButton { get; internal set; } = null!;
    /// <summary>Switches spinning in place on and off (open world).</summary>
    public Button SpinButton { get; internal set; } = null!;
    public Button CameraButton { get; internal set; } = null!;
    public Image GearUp { get; internal set; } = null!;
    public Image GearDown { get; internal set; } = null!;

    // Choosers.
    public GameObject ControlsSelectPanel { get; internal set; } = null!;
    public Button ArrowsOptionButton { get; internal set; } = null!;
    public Button SteeringOptionButton { get; internal set; } = null!;
    public Button TiltOptionButton { get; internal set; } = null!;
    public Image ArrowImage { get; internal set; } = null!;
    public Image SteerImage { get; internal set; } = null!;
    public Image TiltImage { get; internal set; } = null!;
    /// <summary>Closes the control chooser, leaving the choice as it was.</summary>
    public Button ControlsCloseButton { get; internal set; } = null!;
    public GameObject CarPhysicsPanel { get; internal set; } = null!;
    public Button ArcadeOptionButton { get; internal set; } = null!;
    public Button RacingOptionButton { get; internal set; } = null!;
    public Button DriftOptionButton { get; internal set; } = null!;
    public Button FunOptionButton { get; internal set; } = null!;
    public Image ArcadeImage { get; internal set; } = null!;
    public Image RacingImage { get; internal set; } = null!;
    public Image DriftImage { get; internal set; } = null!;
    public Image FunImage { get; internal set; } = null!;
    /// <summary>Closes the handling chooser, leaving the choice as it was.</summary>
    public Button HandlingCloseButton { get; internal set; } = null!;
    public Sprite OptionSelectedSprite { get; internal set; } = null!;
    public Sprite OptionUnselectedSprite { get; internal set; } = null!;

    // Overlays and notices.
    public GameObject LoadingOverlay { get; internal set; } = null!;
    public GameObject VideoNotAvailableNotice { get; internal set; } = null!;
    /// <summary>Closes the notice (bound here).</summary>
    public Button VideoNotAvailableOkButton { get; internal set; } = null!;
    public GameObject CarOfferPanel { get; internal set; } = null!;
    public Text CarOfferText { get; internal set; } = null!;
    public Button CarOfferYesButton { get; internal set; } = null!;
    public Button CarOfferNoButton { get; internal set; } = null!;
    public GameObject RateUsDialogue { get; internal set; } = null!;
    public Button RateUsButton { get; internal set; } = null!;
    public Button RateUsCancelButton { get; internal set; } = null!;

    // Reward-box display.
    /// <summary>The box display as built, which wires a box manager to itself; the properties below are its parts.</summary>
    public RewardBoxDisplay RewardBoxes { get; internal set; } = null!;
    /// <summary>Everything of the box display, destroyed when it closes.</summary>
    public GameObject RewardBoxDisplay => RewardBoxes.Root;
    public GameObject RewardBoxBackground => RewardBoxes.RewardBoxBackground;
    public GameObject RewardBoxPanel => RewardBoxes.RewardBoxPanel;
    /// <summary>The tap area over the chest.</summary>
    public Button OpenChestButton => RewardBoxes.OpenChestButton;
    public GameObject TapToOpen => RewardBoxes.TapToOpen;
    public Image TapToOpenHand => RewardBoxes.TapToOpenHand;
    public Button TapToContinueButton => RewardBoxes.TapToContinueButton;
    /// <summary>Prize slots; slot k shows the prize of box k, slot 0 is not used.</summary>
    public IReadOnlyList<Image> Prizes => RewardBoxes.Prizes;
    /// <summary>Holds the coin picture a coin prize shows.</summary>
    public Image CoinsImage => RewardBoxes.CoinsImage;
    /// <summary>Hold the card picture of each car, by car index.</summary>
    public IReadOnlyList<Image> CarCards => RewardBoxes.CarCards;
    /// <summary>The picture shown when a car is unlocked, by car index.</summary>
    public IReadOnlyList<Image> CarImages => RewardBoxes.CarImages;
    public GameObject CarUnlockedText => RewardBoxes.CarUnlockedText;
    public GameObject NewCarUnlockedEffect => RewardBoxes.NewCarUnlockedEffect;
    public IReadOnlyList<GameObject> MovingCoins => RewardBoxes.MovingCoins;
    /// <summary>The box-coin label; outside the display, so it survives its closing. Starts at "0".</summary>
    public Text BoxCoinsText { get; internal set; } = null!;
    /// <summary>The coin animation shown while the box coins count down.</summary>
    public GameObject AnimatedCoins { get; internal set; } = null!;
}

/*
 * Carries the menu scene's object references from the code that builds them to the code that
 * connects them. Panel builders such as PaintPanelBuilder and SettingsPanelBuilder store their
 * objects here as they create them; the later Wire steps read them back to join shops, buttons and
 * panels that were built separately. Nothing here checks that a reference has been set, so a
 * builder has to run before the step that reads its result.
 */
using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Menu;

/// <summary>The menu scene's objects that the menu class refers to and the tests look at.</summary>
public sealed class MenuUi
{
    /// <summary>
    /// The null! initialiser only quiets the compiler: until a builder assigns the property it
    /// really is null, despite its non-nullable type. The setters are internal, so code outside the
    /// assembly can normally read but not replace these references.
    /// </summary>
    public RectTransform Root { get; internal set; } = null!;
    /// <summary>
    /// Has to be set before ShopsBuilder.Wire runs: the paint shop gets its menu reference there,
    /// and OpenFromGarage takes the value once, so a later replacement would not reach the click
    /// handlers.
    /// </summary>
    public MainMenu Menu { get; internal set; } = null!;

    // Main panel.
    public GameObject PanelMain { get; internal set; } = null!;
    public Button PlayButton { get; internal set; } = null!;
    public Button GarageButton { get; internal set; } = null!;
    public Button SettingsButton { get; internal set; } = null!;
    public Button SocialButton { get; internal set; } = null!;
    public Button ExitButton { get; internal set; } = null!;
    /// <summary>
    /// Shared display: ShopsBuilder.Wire hands this same text to the daily reward, and
    /// PaintPanelBuilder.Wire hands it to the paint shop, as their ScoreText.
    /// </summary>
    public Text CashText { get; internal set; } = null!;

    // Garage.
    public GameObject PanelGarage { get; internal set; } = null!;
    public Image DragArea { get; internal set; } = null!;
    public Button GarageBackButton { get; internal set; } = null!;
    public Button LeftButton { get; internal set; } = null!;
    public Button RightButton { get; internal set; } = null!;
    public Text CarNameText { get; internal set; } = null!;
    public Text CarPriceText { get; internal set; } = null!;
    public GameObject PriceTag { get; internal set; } = null!;
    public GameObject LockMark { get; internal set; } = null!;
    public Button BuyButton { get; internal set; } = null!;
    public Button SelectButton { get; internal set; } = null!;
    /// <summary>
    /// Gets its panel-opening click handler in PaintPanelBuilder.Wire, so it must exist before that
    /// call.
    /// </summary>
    public Button PaintButton { get; internal set; } = null!;
    public Button FlagButton { get; internal set; } = null!;
    public Image EngineBar { get; internal set; } = null!;
    public Image BrakeBar { get; internal set; } = null!;
    public Image ControlBar { get; internal set; } = null!;
    public Image GasBar { get; internal set; } = null!;
    public GameObject[] CardPanels { get; internal set; } = [];
    public CarCardsManager Cards { get; internal set; } = null!;
    /// <summary>
    /// The paint shop receives this object as its NotEnoughCoinsMsg.
    /// </summary>
    public GameObject NotEnoughCash { get; internal set; } = null!;

    // Settings.
    public GameObject PanelSettings { get; internal set; } = null!;
    public Button ArrowsButton { get; internal set; } = null!;
    public Button SteeringButton { get; internal set; } = null!;
    public Button TiltButton { get; internal set; } = null!;
    /// <summary>
    /// Occupies the same rectangle as MusicOffButton, so only one of the two should be active at a
    /// time; the panel is built with this one showing.
    /// </summary>
    public Button MusicOnButton { get; internal set; } = null!;
    public Button MusicOffButton { get; internal set; } = null!;
    /// <summary>
    /// Indexed like MenuTexts.Languages, so entry 2 is the button labelled "Français". Empty until
    /// the settings panel is built.
    /// </summary>
    public Button[] LanguageButtons { get; internal set; } = [];
    public Button SettingsBackButton { get; internal set; } = null!;
    /// <summary>
    /// Together with OptionUnselected, the sprite pair for marking control tiles and language
    /// buttons; both come from the HUD art when the settings panel is built.
    /// </summary>
    public Sprite OptionSelected { get; internal set; } = null!;
    public Sprite OptionUnselected { get; internal set; } = null!;

    // Level select, social, quit, loading.
    public GameObject PanelModes { get; internal set; } = null!;
    public Button ModesBackButton { get; internal set; } = null!;
    public LevelSelectUi LevelSelect { get; internal set; } = null!;
    public GameObject PanelSocial { get; internal set; } = null!;
    public Button[] SocialLinks { get; internal set; } = [];
    public Button SocialBackButton { get; internal set; } = null!;
    public GameObject PanelQuit { get; internal set; } = null!;
    public Button QuitYesButton { get; internal set; } = null!;
    public Button QuitNoButton { get; internal set; } = null!;
    public GameObject LoadingPanel { get; internal set; } = null!;
    public GameObject MenuMusic { get; internal set; } = null!;

    // Paint and flag shops, daily reward, the menu's reward boxes.
    public GameObject PanelPaint { get; internal set; } = null!;
    /// <summary>
    /// Entry k stands for PaintPanelBuilder.Palette[k] and sits in front of PaintFrames[k]; the
    /// three lists must keep the same order and length.
    /// </summary>
    public Button[] PaintSwatches { get; internal set; } = [];
    /// <summary>The frame behind each swatch; the chosen one is gold.</summary>
    public Image[] PaintFrames { get; internal set; } = [];
    public Button PaintBuyButton { get; internal set; } = null!;
    public Button PaintBackButton { get; internal set; } = null!;
    /// <summary>
    /// Set by PaintPanelBuilder.Build and read by its Wire, which completes the shop with
    /// references from outside the panel.
    /// </summary>
    public XCarCustomization Paint { get; internal set; } = null!;
    public GameObject PanelFlag { get; internal set; } = null!;
    public Button[] FlagButtons { get; internal set; } = [];
    public Button NoFlagButton { get; internal set; } = null!;
    public Button FlagBuyButton { get; internal set; } = null!;
    public Button FlagBackButton { get; internal set; } = null!;
    public Customization Flags { get; internal set; } = null!;
    /// <summary>
    /// Assigned together with GarageFlagCloth at the start of ShopsBuilder.Build, before the paint
    /// and flag panels are built.
    /// </summary>
    public GameObject GarageFlag { get; internal set; } = null!;
    public MeshRenderer GarageFlagCloth { get; internal set; } = null!;
    public GameObject PanelDailyReward { get; internal set; } = null!;
    public GameObject[] DailyHighlights { get; internal set; } = [];
    public Button DailyClaimButton { get; internal set; } = null!;
    public Button DailyCancelButton { get; internal set; } = null!;
    /// <summary>
    /// Needs MysteryBoxes and CashText as well, which ShopsBuilder.Wire passes to it, so all three
    /// must be set by then.
    /// </summary>
    public DailyRewardCheck DailyReward { get; internal set; } = null!;
    public Hitchyard.Content.Hud.RewardBoxDisplay RewardBoxes { get; internal set; } = null!;
    public MysteryBoxManager MysteryBoxes { get; internal set; } = null!;
    // Platform services: the banner, the video button, the links and the privacy dialogue.
    public MenuServicesUi Services { get; internal set; } = null!;

    // The 3D stage.
    public GameObject[] Cars { get; internal set; } = [];
    public CameraRot CameraRot { get; internal set; } = null!;
    public SmoothFollowMenu Follow { get; internal set; } = null!;
}

using Hitchyard.Engine;
using Hitchyard.Vehicles;

namespace Hitchyard.Game;

/// <summary>
/// The main menu, one behaviour in the menu scene: start-up (quality, first-run defaults, control and music
/// settings, cash label, garage), the panels and the quit dialogue (this file and MainMenu.Panels.cs), the
/// settings (MainMenu.Settings.cs) and the garage (MainMenu.Garage.cs). It also declares the fields of the
/// level select and the platform services, which their own files use.
/// </summary>
public partial class MainMenu : Behaviour
{
    /// <summary>The car indices run 0 to 14 in garage order.</summary>
    public const int CarCount = 15;
    /// <summary>The six interface languages, index 0 to 5.</summary>
    public const int LanguageCount = 6;
    /// <summary>The number of level-select slots (50 levels and 10 bonus-pack buttons).</summary>
    public const int SlotCount = 60;

    /// <summary>iPhone leaderboard and achievement identifiers.</summary>
    public string HighScoreleaderBoardID, RookieAchID, ProAchID, MasterAchID, EliteAchID;
    /// <summary>Android leaderboard and achievement identifiers.</summary>
    public string HighScoreleaderBoardIDAndroid, RookieAchIDAndroid, ProAchIDAndroid, MasterAchIDAndroid, EliteAchIDAndroid;
    /// <summary>The ads manager, found by type at creation; empty when the scene has none.</summary>
    public AdsCallerManager? AdsCallerManagerScript;
    /// <summary>The second banner, found by type at creation; empty when the scene has none.</summary>
    public RectangleBannerAd_aa? RectangleBannerAd_aaScript;
    /// <summary>The fifteen garage car models, in garage order.</summary>
    public GameObject?[] Cars = [];
    /// <summary>The car the garage shows.</summary>
    public int carValue;
    /// <summary>The scene number typed for a direct load.</summary>
    public InputField? txtLevelNumber;
    /// <summary>The car names by car index.</summary>
    public string[] arrayCarNames = [];
    /// <summary>The car prices by car index, as decimal text; "MyCars" + price is the car's ownership key. The garage's table, <see cref="CarPrices.Texts"/>.</summary>
    public string[] arrayCarPrices = CarPrices.Copy();
    /// <summary>The garage's name and price labels.</summary>
    public Text? txtCarNames, txtCarPrices;
    /// <summary>Working values of a car purchase.</summary>
    public int CurrentCash, CurrentCarPrice, RemaningCash;
    /// <summary>The settings, garage, main and modes panels.</summary>
    public GameObject? panelSetting, panelGarage, PanelMain, PanelModes;
    /// <summary>The levels panel and its beginner and expert titles.</summary>
    public GameObject? PanelLevels, BeginnerTitle, ImpossibleTitle;
    /// <summary>The social-links panel and the quit dialogue.</summary>
    public GameObject? PanelSocial, PanelQuit;
    /// <summary>Garage buttons and marks: buy, select, price, lock, paint, flag.</summary>
    public GameObject? btnBuyThisCar, BtnSelect, CarPriceTXT, BtnLock, btnModify, btnFlag;
    /// <summary>The garage's stat bars.</summary>
    public Image? EngineImg, BrakeImg, ControlImg, GasImg;
    /// <summary>The chosen car's name on the levels panel.</summary>
    public Text? txtCarNamesInEnterLevelsPanel;
    /// <summary>The level page and the bonus page shown last.</summary>
    public int intCounterLevelsShuffling, intCounterLevelsShufflingNewLvlsVelk;
    /// <summary>The pages of level buttons and of bonus-pack buttons.</summary>
    public GameObject?[] arrayLevelsShuffling = [], arrayLevelsShufflingNewLvlsVelk = [];
    /// <summary>The level-select slot chosen last (1 to 50 levels, 51 to 60 bonus-pack buttons).</summary>
    public bool boolStartLevel1;
    public bool boolStartLevel2;
    public bool boolStartLevel3;
    public bool boolStartLevel4;
    public bool boolStartLevel5;
    public bool boolStartLevel6;
    public bool boolStartLevel7;
    public bool boolStartLevel8;
    public bool boolStartLevel9;
    public bool boolStartLevel10;
    public bool boolStartLevel11;
    public bool boolStartLevel12;
    public bool boolStartLevel13;
    public bool boolStartLevel14;
    public bool boolStartLevel15;
    public bool boolStartLevel16;
    public bool boolStartLevel17;
    public bool boolStartLevel18;
    public bool boolStartLevel19;
    public bool boolStartLevel20;
    public bool boolStartLevel21;
    public bool boolStartLevel22;
    public bool boolStartLevel23;
    public bool boolStartLevel24;
    public bool boolStartLevel25;
    public bool boolStartLevel26;
    public bool boolStartLevel27;
    public bool boolStartLevel28;
    public bool boolStartLevel29;
    public bool boolStartLevel30;
    public bool boolStartLevel31;
    public bool boolStartLevel32;
    public bool boolStartLevel33;
    public bool boolStartLevel34;
    public bool boolStartLevel35;
    public bool boolStartLevel36;
    public bool boolStartLevel37;
    public bool boolStartLevel38;
    public bool boolStartLevel39;
    public bool boolStartLevel40;
    public bool boolStartLevel41;
    public bool boolStartLevel42;
    public bool boolStartLevel43;
    public bool boolStartLevel44;
    public bool boolStartLevel45;
    public bool boolStartLevel46;
    public bool boolStartLevel47;
    public bool boolStartLevel48;
    public bool boolStartLevel49;
    public bool boolStartLevel50;
    public bool boolStartLevel51;
    public bool boolStartLevel52;
    public bool boolStartLevel53;
    public bool boolStartLevel54;
    public bool boolStartLevel55;
    public bool boolStartLevel56;
    public bool boolStartLevel57;
    public bool boolStartLevel58;
    public bool boolStartLevel59;
    public bool boolStartLevel60;
    /// <summary>The chosen-level panel and the cover shown for a second after its cancel.</summary>
    public GameObject? panelChoosenLevel, panelCancelChoosenLevelDummy;
    /// <summary>The chosen-level number shown last.</summary>
    public string stringChoosenLevelNumber;
    /// <summary>Shows the chosen-level number.</summary>
    public Text? txtChoosenLevelNumber;
    /// <summary>The chosen level's three stars.</summary>
    public GameObject? imgStar1ChoosenLevel, imgStar2ChoosenLevel, imgStar3ChoosenLevel;
    /// <summary>The chosen level's grade letter and time text shown last.</summary>
    public string stringChoosenLevelGrade = "", stringChoosenLevelBestTime = "";
    /// <summary>Show the chosen level's grade and time.</summary>
    public Text? txtChoosenLevelGrade, txtChoosenLevelBestTime;
    /// <summary>The lit and the unlit star.</summary>
    public Sprite? spriteImgStarOn, spriteImgStarOff;
    /// <summary>The lock icons of slots 2 to 60.</summary>
    public GameObject? btnlock2, btnlock3, btnlock4, btnlock5, btnlock6, btnlock7, btnlock8, btnlock9, btnlock10, btnlock11, btnlock12, btnlock13, btnlock14, btnlock15, btnlock16, btnlock17, btnlock18, btnlock19, btnlock20, btnlock21, btnlock22, btnlock23, btnlock24, btnlock25, btnlock26, btnlock27, btnlock28, btnlock29, btnlock30, btnlock31, btnlock32, btnlock33, btnlock34, btnlock35, btnlock36, btnlock37, btnlock38, btnlock39, btnlock40, btnlock41, btnlock42, btnlock43, btnlock44, btnlock45, btnlock46, btnlock47, btnlock48, btnlock49, btnlock50, btnlock51, btnlock52, btnlock53, btnlock54, btnlock55, btnlock56, btnlock57, btnlock58, btnlock59, btnlock60;
    /// <summary>The grade grid: three stars and a grade letter per slot.</summary>
    public GameObject? L1Star1, L1Star2, L1Star3;
    public Text? txtL1Grade;
    public GameObject? L2Star1, L2Star2, L2Star3;
    public Text? txtL2Grade;
    public GameObject? L3Star1, L3Star2, L3Star3;
    public Text? txtL3Grade;
    public GameObject? L4Star1, L4Star2, L4Star3;
    public Text? txtL4Grade;
    public GameObject? L5Star1, L5Star2, L5Star3;
    public Text? txtL5Grade;
    public GameObject? L6Star1, L6Star2, L6Star3;
    public Text? txtL6Grade;
    public GameObject? L7Star1, L7Star2, L7Star3;
    public Text? txtL7Grade;
    public GameObject? L8Star1, L8Star2, L8Star3;
    public Text? txtL8Grade;
    public GameObject? L9Star1, L9Star2, L9Star3;
    public Text? txtL9Grade;
    public GameObject? L10Star1, L10Star2, L10Star3;
    public Text? txtL10Grade;
    public GameObject? L11Star1, L11Star2, L11Star3;
    public Text? txtL11Grade;
    public GameObject? L12Star1, L12Star2, L12Star3;
    public Text? txtL12Grade;
    public GameObject? L13Star1, L13Star2, L13Star3;
    public Text? txtL13Grade;
    public GameObject? L14Star1, L14Star2, L14Star3;
    public Text? txtL14Grade;
    public GameObject? L15Star1, L15Star2, L15Star3;
    public Text? txtL15Grade;
    public GameObject? L16Star1, L16Star2, L16Star3;
    public Text? txtL16Grade;
    public GameObject? L17Star1, L17Star2, L17Star3;
    public Text? txtL17Grade;
    public GameObject? L18Star1, L18Star2, L18Star3;
    public Text? txtL18Grade;
    public GameObject? L19Star1, L19Star2, L19Star3;
    public Text? txtL19Grade;
    public GameObject? L20Star1, L20Star2, L20Star3;
    public Text? txtL20Grade;
    public GameObject? L21Star1, L21Star2, L21Star3;
    public Text? txtL21Grade;
    public GameObject? L22Star1, L22Star2, L22Star3;
    public Text? txtL22Grade;
    public GameObject? L23Star1, L23Star2, L23Star3;
    public Text? txtL23Grade;
    public GameObject? L24Star1, L24Star2, L24Star3;
    public Text? txtL24Grade;
    public GameObject? L25Star1, L25Star2, L25Star3;
    public Text? txtL25Grade;
    public GameObject? L26Star1, L26Star2, L26Star3;
    public Text? txtL26Grade;
    public GameObject? L27Star1, L27Star2, L27Star3;
    public Text? txtL27Grade;
    public GameObject? L28Star1, L28Star2, L28Star3;
    public Text? txtL28Grade;
    public GameObject? L29Star1, L29Star2, L29Star3;
    public Text? txtL29Grade;
    public GameObject? L30Star1, L30Star2, L30Star3;
    public Text? txtL30Grade;
    public GameObject? L31Star1, L31Star2, L31Star3;
    public Text? txtL31Grade;
    public GameObject? L32Star1, L32Star2, L32Star3;
    public Text? txtL32Grade;
    public GameObject? L33Star1, L33Star2, L33Star3;
    public Text? txtL33Grade;
    public GameObject? L34Star1, L34Star2, L34Star3;
    public Text? txtL34Grade;
    public GameObject? L35Star1, L35Star2, L35Star3;
    public Text? txtL35Grade;
    public GameObject? L36Star1, L36Star2, L36Star3;
    public Text? txtL36Grade;
    public GameObject? L37Star1, L37Star2, L37Star3;
    public Text? txtL37Grade;
    public GameObject? L38Star1, L38Star2, L38Star3;
    public Text? txtL38Grade;
    public GameObject? L39Star1, L39Star2, L39Star3;
    public Text? txtL39Grade;
    public GameObject? L40Star1, L40Star2, L40Star3;
    public Text? txtL40Grade;
    public GameObject? L41Star1, L41Star2, L41Star3;
    public Text? txtL41Grade;
    public GameObject? L42Star1, L42Star2, L42Star3;
    public Text? txtL42Grade;
    public GameObject? L43Star1, L43Star2, L43Star3;
    public Text? txtL43Grade;
    public GameObject? L44Star1, L44Star2, L44Star3;
    public Text? txtL44Grade;
    public GameObject? L45Star1, L45Star2, L45Star3;
    public Text? txtL45Grade;
    public GameObject? L46Star1, L46Star2, L46Star3;
    public Text? txtL46Grade;
    public GameObject? L47Star1, L47Star2, L47Star3;
    public Text? txtL47Grade;
    public GameObject? L48Star1, L48Star2, L48Star3;
    public Text? txtL48Grade;
    public GameObject? L49Star1, L49Star2, L49Star3;
    public Text? txtL49Grade;
    public GameObject? L50Star1, L50Star2, L50Star3;
    public Text? txtL50Grade;
    public GameObject? L51Star1, L51Star2, L51Star3;
    public Text? txtL51Grade;
    public GameObject? L52Star1, L52Star2, L52Star3;
    public Text? txtL52Grade;
    public GameObject? L53Star1, L53Star2, L53Star3;
    public Text? txtL53Grade;
    public GameObject? L54Star1, L54Star2, L54Star3;
    public Text? txtL54Grade;
    public GameObject? L55Star1, L55Star2, L55Star3;
    public Text? txtL55Grade;
    public GameObject? L56Star1, L56Star2, L56Star3;
    public Text? txtL56Grade;
    public GameObject? L57Star1, L57Star2, L57Star3;
    public Text? txtL57Grade;
    public GameObject? L58Star1, L58Star2, L58Star3;
    public Text? txtL58Grade;
    public GameObject? L59Star1, L59Star2, L59Star3;
    public Text? txtL59Grade;
    public GameObject? L60Star1, L60Star2, L60Star3;
    public Text? txtL60Grade;
    /// <summary>The menu's cash label (tagged "garagetxt").</summary>
    public Text? txtCash;
    /// <summary>Shown while a level loads.</summary>
    public GameObject? LoadingPanel;
    /// <summary>The notice that the cash does not cover a purchase.</summary>
    public GameObject? NotEnoughCashPanel;
    /// <summary>One language button image per language index 0 to 5.</summary>
    public Image?[] langugebtns = [];
    /// <summary>The chosen and the other language buttons.</summary>
    public Sprite? selected, notSelected;
    /// <summary>The menu click.</summary>
    public AudioClip? audioBtnSoudnClick;
    /// <summary>The value written into the "ZBKM" and "VelkLevel" keys.</summary>
    public int zeroLevel;
    /// <summary>The control scheme shown in the settings: 0 arrow buttons, 1 steering wheel, 2 tilt.</summary>
    public int ControlsCounter;
    /// <summary>The settings' three control-scheme images.</summary>
    public Image? TiltImg, SteerImg, ArrowImg;
    /// <summary>The chosen control scheme's sprite and the other two's.</summary>
    public Sprite? ControlSelected, ControlUnSelected;
    /// <summary>The music button shown while the music is off, and the one shown while it is on.</summary>
    public GameObject? SondOffBtn, SondONBtn;
    /// <summary>The menu's music; shown while the music is on.</summary>
    public GameObject? BackgroundMusic;
    /// <summary>The garage's car-card display.</summary>
    public CarCardsManager? carCardsScript;
    /// <summary>1 after the play button: selecting a car then goes on to the modes panel.</summary>
    public int MenuCounter;

    /// <summary>The build index of the level scene chosen last in the menu; 3 after every menu start.</summary>
    public static int staticIntlevelNo = 3;

    internal static void ResetClassState() => staticIntlevelNo = 3;

    public MainMenu()
    {
        HighScoreleaderBoardID = "hitchyard.cash";
        RookieAchID = "hitchyard.rookie";
        ProAchID = "hitchyard.pro";
        MasterAchID = "hitchyard.master";
        EliteAchID = "hitchyard.elite";
        HighScoreleaderBoardIDAndroid = "CgkI_hitchyard_cash";
        RookieAchIDAndroid = "CgkI_hitchyard_rookie";
        ProAchIDAndroid = "CgkI_hitchyard_pro";
        MasterAchIDAndroid = "CgkI_hitchyard_master";
        EliteAchIDAndroid = "CgkI_hitchyard_elite";
        ControlsCounter = 1;
        stringChoosenLevelNumber = "Null";
    }

    private PreferencesStore Prefs => World.Preferences;

    protected override void OnCreate()
    {
        Time.TimeScale = 1f;
        World.Audio.Paused = false;
        MenuCounter = 0;

        if (Prefs.GetInt(PrefKeys.FisrtTimeConDB) == 0)
        {
            Prefs.SetInt(PrefKeys.ControlSelect, 1);
            SetControlType(ControlType.SteeringWheel);
            Prefs.SetInt(PrefKeys.FisrtTimeConDB, 1);
        }
        else
        {
            switch (Prefs.GetInt(PrefKeys.ControlSelect))
            {
                case 0: SetControlType(ControlType.ArrowButtons); ControlsCounter = 0; break;
                case 1: SetControlType(ControlType.SteeringWheel); ControlsCounter = 1; break;
                case 2: SetControlType(ControlType.Tilt); ControlsCounter = 2; break;
            }
        }

        AdsCallerManagerScript = World.FindObjectOfType<AdsCallerManager>();
        RectangleBannerAd_aaScript = World.FindObjectOfType<RectangleBannerAd_aa>();
        ControlsSelection();
    }

    protected override void OnStart()
    {
        Time.TimeScale = 1f;
        World.ActivityIndicator.Stop();
        HideBanners();

        if (Prefs.GetInt(MenuKeys.QulaityDb2) == 0)
        {
            World.Graphics.Quality.SetLevel(QualityLevelFor(World.Device.Platform, World.Device.SystemMemoryMb));
            Prefs.SetInt(MenuKeys.QulaityDb2, 1);
        }

        staticIntlevelNo = 3;

        if (World.Device.Platform == DevicePlatform.IPhone)
        {
            LeaderboardManager.AuthenticateToGameCenter(World);
            PayAchievement(PrefKeys.Achive1DB, 1000, needsLevel15: false);
            PayAchievement(PrefKeys.Achive2DB, 4000, needsLevel15: false);
            PayAchievement(PrefKeys.Achive3DB, 2000, needsLevel15: true);
            PayAchievement(PrefKeys.Achive4DB, 5000, needsLevel15: true);
        }

        if (Prefs.GetInt(PrefKeys.SoundDB) == 1) ShowMusic(false);
        else ShowMusic(true);

        for (int i = 1; i <= 6; i++) Prefs.SetInt(MenuKeys.ZBKM(i), zeroLevel);
        for (int i = 1; i <= 10; i++) Prefs.SetInt(MenuKeys.VelkLevel(i), zeroLevel);

        if (Prefs.GetInt(MenuKeys.FirstTime) == 0)
        {
            foreach (var (key, value) in MenuKeys.FirstRunDefaults) Prefs.SetInt(key, value);
        }

        ShowCash();
        Prefs.SetInt(PrefKeys.ModeSelection, 0);
        GarageAtStart();
    }

    protected override void OnLateUpdate()
    {
        MethodLevelUnlocksCheck();
        if (World.Input.BackPressed) QuitScreen();
    }

    /// <summary>
    /// The quality level for a device: Android keeps low levels for up to 2048 MB and 3000 MB, every other
    /// platform for up to 1024 MB and 2048 MB; any other figure (a reported 0 included) gets the top level.
    /// </summary>
    public static int QualityLevelFor(DevicePlatform platform, int memoryMb) => platform == DevicePlatform.Android
        ? memoryMb switch { >= 1 and <= 2048 => 0, >= 2049 and <= 3000 => 1, _ => 2 }
        : memoryMb switch { >= 1 and <= 1024 => 0, >= 1025 and <= 2048 => 1, _ => 2 };

    /// <summary>Plays the menu click.</summary>
    public void BtnSound()
    {
        if (audioBtnSoudnClick == null) return;
        var source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        source.PlayOneShot(audioBtnSoudnClick, 1f);
    }

    private void PayAchievement(string key, int amount, bool needsLevel15)
    {
        if (Prefs.GetInt(key) != 1) return;
        if (needsLevel15 && Prefs.GetInt(MenuKeys.TUnlockedLevel15) != 1) return;
        txtCash = World.FindWithTag(MenuKeys.CashLabelTag)?.GetComponent<Text>() ?? txtCash;
        int cash = CashLedger.Bank(Prefs, amount);
        if (txtCash != null) txtCash.Content = Cash(cash);
        Prefs.SetInt(key, 2);
    }

    private void ShowCash()
    {
        if (txtCash != null) txtCash.Content = Cash(Prefs.GetInt(PrefKeys.PocketCash));
    }

    private static string Cash(int amount) => amount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void SetControlType(ControlType type)
    {
        var controls = World.FindObjectOfType<VehicleMobileButtons>(true);
        if (controls != null) controls.ControlType = type;
    }

    private void ShowBanners()
    {
        if (AdsCallerManagerScript != null) AdsCallerManagerScript.ShowBanner();
        if (RectangleBannerAd_aaScript != null) RectangleBannerAd_aaScript.ShowBanner();
    }

    private void HideBanners()
    {
        if (AdsCallerManagerScript != null) AdsCallerManagerScript.HideBanner();
        if (RectangleBannerAd_aaScript != null) RectangleBannerAd_aaScript.HideBanner();
    }
}

using System.Numerics;
using Hitchyard.Content.Hud;
using Hitchyard.Content.Scenes;
using Hitchyard.Content.Texts;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;
using Hitchyard.Game;
using UiAnchor = Hitchyard.Content.Ui.UiAnchor;

namespace Hitchyard.Content.Menu;

/// <summary>
/// Scene 1, the main menu: the garage stage (the selected car on a lit turntable, circled by the garage
/// camera) under the canvas "MenuCanvas" with the main panel, the garage, the settings, the level select
/// (modes, levels and chosen-level panels), the social panel, the quit dialogue and the loading cover, all bound to
/// one <see cref="MainMenu"/>; and the garage's paint and flag shops, the daily reward and the menu's
/// reward boxes (<see cref="ShopsBuilder"/>). The look is the level HUD's: the same theme, button faces and art.
/// </summary>
public sealed class MenuSceneBuilder
{
    /// <summary>The menu's canvas object name, the first segment of every menu path.</summary>
    public const string CanvasName = "MenuCanvas";

    // Layout, reference units (the canvas is 1080 tall and at least 1440 wide at 4:3).
    private static readonly UiLayout Cash = UiLayout.At(UiAnchor.TopRight, new(-30f, -30f), new(300f, 100f));
    private static readonly UiLayout Title = UiLayout.At(UiAnchor.TopCentre, new(0f, -150f), new(1100f, 150f));
    private static readonly UiLayout Tagline = UiLayout.At(UiAnchor.TopCentre, new(0f, -300f), new(1100f, 60f));
    private static readonly UiLayout Exit = UiLayout.At(UiAnchor.TopLeft, new(30f, -30f), new(200f, 100f));
    private static readonly UiLayout Social = UiLayout.At(UiAnchor.TopLeft, new(250f, -30f), new(220f, 100f));
    private static readonly UiLayout GarageButton = UiLayout.At(UiAnchor.BottomCentre, new(-430f, 60f), new(340f, 130f));
    private static readonly UiLayout PlayButton = UiLayout.At(UiAnchor.BottomCentre, new(0f, 50f), new(440f, 150f));
    private static readonly UiLayout SettingsButton = UiLayout.At(UiAnchor.BottomCentre, new(430f, 60f), new(340f, 130f));
    private const int TitleSize = 120;

    private readonly ContentKit _kit;

    /// <summary>A builder for the given kit.</summary>
    public MenuSceneBuilder(ContentKit kit) => _kit = kit;

    /// <summary>The garage's car names by car index.</summary>
    public static IReadOnlyList<string> CarNames => GarageCars.Names;

    /// <summary>Builds the menu scene and returns its objects.</summary>
    public MenuUi Build(Scene scene)
    {
        var art = _kit.HudArt;
        var theme = UiTheme.Default with { ButtonFaces = art.ButtonFaces, PanelFace = art.PanelBackground };
        var ui = new UiBuilder(scene, theme);
        var menuUi = new MenuUi();

        var stage = GarageStageBuilder.Build(scene, _kit.Models);
        menuUi.Cars = stage.Cars;
        menuUi.CameraRot = stage.Rot;
        menuUi.Follow = stage.Follow;

        var menuObject = scene.CreateObject("MainMenu");
        menuObject.AddComponent<AudioSource>();
        var m = menuObject.AddComponent<MainMenu>();
        menuUi.Menu = m;

        var music = scene.CreateObject("MenuMusic");
        var source = music.AddComponent<AudioSource>();
        source.Clip = _kit.Sound("MusicLoop");
        source.Loop = true;
        source.PlayOnEnable = true;
        source.Volume = 0.55f;
        menuUi.MenuMusic = music;

        var canvas = ui.Canvas(CanvasName);
        menuUi.Root = canvas;
        BuildMain(ui, art, canvas, menuUi);
        GaragePanelBuilder.Build(ui, art, canvas, menuUi);
        ShopsBuilder.Build(ui, art, canvas, menuUi, _kit);

        // The cash sits over the main panel and the garage; dialogs cover it.
        // The coin says what the amount is; the plate is too narrow for the word beside it.
        var (caption, cash) = HudWidgets.CashDisplay(ui, art, "Cash", canvas, Cash);
        caption.GameObject.SetActive(false);
        cash.GameObject.Tag = MenuKeys.CashLabelTag;
        menuUi.CashText = cash;

        SettingsPanelBuilder.Build(ui, art, canvas, menuUi);
        LevelSelectBuilder.Build(ui, art, canvas, menuUi, m);
        MenuDialogsBuilder.BuildSocial(ui, art, canvas, menuUi);
        MenuDialogsBuilder.BuildNotEnoughCash(ui, canvas, menuUi);
        ShopsBuilder.BuildRewards(ui, art, canvas, menuUi, _kit, stage.Camera.GameObject); // under the quit dialogue: the back key reaches it
        MenuDialogsBuilder.BuildQuit(ui, art, canvas, menuUi);
        MenuDialogsBuilder.BuildLoading(ui, art, canvas, menuUi);

        Wire(m, menuUi, stage);
        Bind(m, menuUi);
        ShopsBuilder.Wire(menuUi);
        MenuServicesBuilder.Build(ui, art, canvas, menuUi);
        SceneLanguages.ForMenu(scene, menuUi);
        return menuUi;
    }

    private static void BuildMain(UiBuilder ui, HudArt art, RectTransform canvas, MenuUi menuUi)
    {
        var panel = ui.Group("PanelMain", canvas, UiLayout.Fill);
        menuUi.PanelMain = panel.GameObject;
        ui.Label("Title", panel, Title, MenuTexts.Title, TitleSize, color: ui.Theme.Gold, bold: true);
        ui.Label("Tagline", panel, Tagline, MenuTexts.Tagline, ui.Theme.SmallSize, color: ui.Theme.TextMuted);
        menuUi.ExitButton = ui.Button("ButtonExit", panel, Exit, MenuTexts.Exit, UiButtonStyle.Neutral, art.Cross);
        menuUi.SocialButton = ui.Button("ButtonSocial", panel, Social, MenuTexts.Social, UiButtonStyle.Secondary, art.Trophy);
        menuUi.GarageButton = ui.Button("ButtonGarage", panel, GarageButton, MenuTexts.Garage, UiButtonStyle.Secondary, art.CarSilhouette);
        menuUi.PlayButton = ui.Button("ButtonPlay", panel, PlayButton, MenuTexts.Play, UiButtonStyle.Primary, art.Play, ui.Theme.TitleSize);
        menuUi.SettingsButton = ui.Button("ButtonSettings", panel, SettingsButton, MenuTexts.Settings, UiButtonStyle.Neutral, art.Settings);
    }

    // The references a scene designer would set on the menu.
    private void Wire(MainMenu m, MenuUi u, GarageStageBuilder.Stage stage)
    {
        m.Cars = [.. stage.Cars];
        m.arrayCarNames = [.. GarageCars.Names];
        m.arrayCarPrices = CarPrices.Copy();
        m.txtCarNames = u.CarNameText;
        m.txtCarPrices = u.CarPriceText;
        m.panelSetting = u.PanelSettings;
        m.panelGarage = u.PanelGarage;
        m.PanelMain = u.PanelMain;
        m.PanelModes = u.PanelModes;
        m.PanelSocial = u.PanelSocial;
        m.PanelQuit = u.PanelQuit;
        m.btnBuyThisCar = u.BuyButton.GameObject;
        m.BtnSelect = u.SelectButton.GameObject;
        m.CarPriceTXT = u.PriceTag;
        m.BtnLock = u.LockMark;
        m.btnModify = u.PaintButton.GameObject;
        m.btnFlag = u.FlagButton.GameObject;
        m.EngineImg = u.EngineBar;
        m.BrakeImg = u.BrakeBar;
        m.ControlImg = u.ControlBar;
        m.GasImg = u.GasBar;
        m.txtCash = u.CashText;
        m.LoadingPanel = u.LoadingPanel;
        m.NotEnoughCashPanel = u.NotEnoughCash;
        m.langugebtns = u.LanguageButtons.Select(b => b.GetComponent<Image>()).ToArray();
        m.selected = u.OptionSelected;
        m.notSelected = u.OptionUnselected;
        m.audioBtnSoudnClick = _kit.Sound("Click");
        m.TiltImg = u.TiltButton.GetComponent<Image>();
        m.SteerImg = u.SteeringButton.GetComponent<Image>();
        m.ArrowImg = u.ArrowsButton.GetComponent<Image>();
        m.ControlSelected = u.OptionSelected;
        m.ControlUnSelected = u.OptionUnselected;
        m.SondOffBtn = u.MusicOffButton.GameObject;
        m.SondONBtn = u.MusicOnButton.GameObject;
        m.BackgroundMusic = u.MenuMusic;
        m.carCardsScript = u.Cards;
        stage.Rot.RotatePanel = u.DragArea.GameObject;
    }

    // The button bindings a scene designer would make.
    private static void Bind(MainMenu m, MenuUi u)
    {
        u.PlayButton.OnClick.AddListener(m.ButtonStart);
        u.GarageButton.OnClick.AddListener(m.ButtonGarage);
        u.SettingsButton.OnClick.AddListener(m.ButtonSettings);
        u.SocialButton.OnClick.AddListener(m.ButtonSocial);
        u.ExitButton.OnClick.AddListener(m.QuitScreen);

        u.GarageBackButton.OnClick.AddListener(m.ButtonBackFromGarage);
        u.LeftButton.OnClick.AddListener(m.LeftGarage);
        u.RightButton.OnClick.AddListener(m.RightGarage);
        u.BuyButton.OnClick.AddListener(m.BuyThisCar);
        u.SelectButton.OnClick.AddListener(m.ButtonSelectCar);
        var drag = u.DragArea.GameObject.AddComponent<EventTrigger>();
        var rot = u.CameraRot;
        drag.AddListener(UiEventType.PointerDown, _ => rot.Click1());
        drag.AddListener(UiEventType.PointerUp, _ => rot.click2());

        u.ArrowsButton.OnClick.AddListener(m.Controls_Arrows);
        u.SteeringButton.OnClick.AddListener(m.Controls_Steering);
        u.TiltButton.OnClick.AddListener(m.Controls_Tilt);
        u.MusicOnButton.OnClick.AddListener(m.SoundONnnClick);
        u.MusicOffButton.OnClick.AddListener(m.SoundOfffClick);
        for (int i = 0; i < u.LanguageButtons.Length; i++)
        {
            int language = i;
            u.LanguageButtons[i].OnClick.AddListener(() => m.selectLanuage(language));
        }
        u.SettingsBackButton.OnClick.AddListener(m.ButtonBackFromSettings);

        u.ModesBackButton.OnClick.AddListener(m.ButtonBackFromStart);
        u.SocialBackButton.OnClick.AddListener(m.ButtonSocial_Back);
        u.QuitYesButton.OnClick.AddListener(m.Quit_Yes);
        u.QuitNoButton.OnClick.AddListener(m.Quit_No);
    }
}

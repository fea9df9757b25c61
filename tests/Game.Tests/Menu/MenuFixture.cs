/*
 * Builds the menu scene that the menu tests run in and gives them short ways to read its state.
 * Start clears the static state, makes a fixture and a host, lets the caller fill the preferences,
 * then loads the scene, which calls Build to create the objects and wire them to MainMenu. The
 * caller gets the host, which it must dispose, and the fixture, whose sprites it compares by
 * reference. The extension methods below only read: they turn active flags into text or numbers
 * that fit in one assertion.
 */
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.Menu;

/// <summary>
/// A small menu scene: the menu with every panel, button, label, image and sprite it refers to, the fifteen
/// cars as empty objects, prices "0", "100", "200" … and a card panel with five card images per car.
/// </summary>
internal sealed class MenuFixture
{
    public const int MenuScene = SceneIndex.Menu;
    /// <summary>
    /// Not 0, so that a key reset by the menu can be told from a key never written, which reads as
    /// 0.
    /// </summary>
    public const int ZeroLevel = 7;

    public static readonly string[] Prices = Enumerable.Range(0, MainMenu.CarCount).Select(i => (i * 100).ToString()).ToArray();

    /// <summary>
    /// The sprites are separate instances, so Assert.Same can tell which one an image was given.
    /// </summary>
    public readonly Sprite ControlSelected = new("ControlSelected", 1, 1), ControlUnSelected = new("ControlUnSelected", 1, 1);
    public readonly Sprite Selected = new("Selected", 1, 1), NotSelected = new("NotSelected", 1, 1);
    public readonly Sprite[] Unlocking = Enumerable.Range(0, MainMenu.CarCount).Select(i => new Sprite("Collected" + i, 1, 1)).ToArray();
    public readonly Sprite CardBack = new("CardBack", 1, 1);

    /// <summary>Builds the scene list with the menu at index 1; <paramref name="banners"/> adds both banner components.</summary>
    public SceneBuildList Scenes(bool banners = false) => new SceneBuildList().Add(MenuScene, "Menu", s => Build(s, banners));

    /// <summary>A host on a fresh store (or the given one) with the given device, the menu loaded and its first frame run.</summary>
    public static (TestHost Host, MenuFixture Fixture) Start(FakeDeviceInfo? device = null, PreferencesStore? store = null,
        Action<PreferencesStore>? before = null, bool banners = false)
    {
        // Statics such as MainMenu.staticIntlevelNo outlive a host, so without this a test would
        // see what the test before it left.
        GameClassState.ResetAll();
        var fixture = new MenuFixture();
        var host = new TestHost(fixture.Scenes(banners), device, store);
        // Must come before the load: the menu reads the preferences when it starts, and later
        // changes would miss the first-run and apply steps.
        before?.Invoke(host.Preferences);
        host.LoadScene(MenuScene);
        // Loading takes effect in a following frame, so the menu has not started until frames have
        // run.
        host.Step(2);
        return (host, fixture);
    }

    private void Build(Scene s, bool banners)
    {
        // Without these two components the menu's AdsCallerManagerScript stays null, which is the
        // default case for the tests.
        if (banners)
        {
            var ads = s.CreateObject("Ads").AddComponent<AdsCallerManager>();
            var second = s.CreateObject("Banner2").AddComponent<RectangleBannerAd_aa>();
            FakeBanner.Quiet(ads, second, s.World.Log);
        }
        var canvas = s.CreateObject<RectTransform>("Canvas");
        // Puts the object under the canvas unless a parent is given, and sets its starting
        // visibility.
        GameObject Ui(string name, Transform? parent = null, bool active = true)
        {
            var go = s.CreateObject<RectTransform>(name, parent ?? canvas.Transform);
            go.SetActive(active);
            return go;
        }
        Image Img(string name, Transform? parent = null) => Ui(name, parent).AddComponent<Image>();

        var cards = Ui("CarCards").AddComponent<CarCardsManager>();
        // All card panels start hidden, so one that is shown later was opened by the menu.
        cards.carCards = Enumerable.Range(0, MainMenu.CarCount).Select(i => Ui("CardPanel" + i, active: false)).ToArray<GameObject?>();
        // Starts at 1: car 0 is the free car and gets a panel but no cards, so it must not be used
        // in a test about cards.
        for (int c = 1; c < MainMenu.CarCount; c++)
        {
            var images = Enumerable.Range(0, CarCardsManager.CardsPerCar).Select(k =>
            {
                var image = Img($"Card{c}_{k}", cards.carCards[c]!.Transform);
                image.Sprite = CardBack;
                return image.GameObject;
            }).ToArray<GameObject?>();
            cards.SetCards(c, images, Unlocking[c]);
        }

        var cash = Ui("Cash");
        // The tagged object is also the one that carries txtCash below, so a lookup by tag and the
        // direct reference reach the same label.
        cash.Tag = MenuKeys.CashLabelTag;

        var menuObject = s.CreateObject("MainMenu");
        var m = menuObject.AddComponent<MainMenu>();
        m.Cars = Enumerable.Range(0, MainMenu.CarCount).Select(i => s.CreateObject("Car" + i)).ToArray<GameObject?>();
        m.arrayCarNames = Enumerable.Range(0, MainMenu.CarCount).Select(i => "Car " + i).ToArray();
        // The spread makes a new collection, so a test that changes a price does not alter the
        // static Prices for the others.
        m.arrayCarPrices = [.. Prices];
        m.txtCarNames = Ui("CarName").AddComponent<Text>();
        m.txtCarPrices = Ui("CarPrice").AddComponent<Text>();
        // Of the panels only this one starts active, so Panels() gives "Main" until a button is
        // pressed.
        m.PanelMain = Ui("PanelMain");
        m.panelSetting = Ui("PanelSettings", active: false);
        m.panelGarage = Ui("PanelGarage", active: false);
        m.PanelModes = Ui("PanelModes", active: false);
        m.PanelSocial = Ui("PanelSocial", active: false);
        m.PanelQuit = Ui("PanelQuit", active: false);
        m.LoadingPanel = Ui("Loading", active: false);
        m.NotEnoughCashPanel = Ui("NotEnoughCash", active: false);
        m.NotEnoughCashPanel.AddComponent<FalseCashPanel>();
        // These six objects all start active, which Look() reports as "mixed"; "owned" or "locked"
        // therefore proves that the menu has set them.
        m.btnBuyThisCar = Ui("Buy");
        m.BtnSelect = Ui("Select");
        m.CarPriceTXT = Ui("PriceMark");
        m.BtnLock = Ui("Lock");
        m.btnModify = Ui("Paint");
        m.btnFlag = Ui("Flag");
        m.EngineImg = Img("Engine");
        m.BrakeImg = Img("Brake");
        m.ControlImg = Img("Control");
        m.GasImg = Img("Gas");
        m.txtCash = cash.AddComponent<Text>();
        m.langugebtns = Enumerable.Range(0, MainMenu.LanguageCount).Select(i => Img("Language" + i)).ToArray<Image?>();
        m.selected = Selected;
        m.notSelected = NotSelected;
        m.zeroLevel = ZeroLevel;
        m.ArrowImg = Img("Arrows");
        m.SteerImg = Img("Steering");
        m.TiltImg = Img("Tilt");
        m.ControlSelected = ControlSelected;
        m.ControlUnSelected = ControlUnSelected;
        m.SondOffBtn = Ui("MusicOff");
        m.SondONBtn = Ui("MusicOn");
        m.BackgroundMusic = s.CreateObject("Music");
        m.carCardsScript = cards;
        // A click needs some clip to play; 64 zero samples are enough.
        m.audioBtnSoudnClick = new AudioClip("Click", new float[64], 44100);
    }
}

internal static class MenuHostExtensions
{
    /// <summary>
    /// Searches anew at every call. After the scene is loaded again, call it again, since a
    /// reference kept from before belongs to the old scene.
    /// </summary>
    public static MainMenu Menu(this TestHost host) => host.World.FindObjectOfType<MainMenu>()!;

    /// <summary>
    /// Looks at the object's own flag, not at its parents, and treats a missing object as hidden.
    /// </summary>
    public static bool Shown(this GameObject? go) => go != null && go.ActiveSelf;

    /// <summary>Which of the four main panels are shown, as a short text ("Main", "Garage", …).</summary>
    public static string Panels(this MainMenu m) => string.Join(",", new[]
    {
        ("Main", m.PanelMain), ("Garage", m.panelGarage), ("Settings", m.panelSetting), ("Modes", m.PanelModes),
    }.Where(p => p.Item2.Shown()).Select(p => p.Item1));

    /// <summary>"owned", "locked", or the shown buttons when they are neither look.</summary>
    public static string Look(this MainMenu m)
    {
        // All six objects must agree; a single one out of step makes both conditions false and
        // gives "mixed".
        bool owned = m.BtnSelect.Shown() && m.btnModify.Shown() && m.btnFlag.Shown() && !m.btnBuyThisCar.Shown() && !m.BtnLock.Shown() && !m.CarPriceTXT.Shown();
        bool locked = !m.BtnSelect.Shown() && !m.btnModify.Shown() && !m.btnFlag.Shown() && m.btnBuyThisCar.Shown() && m.BtnLock.Shown() && m.CarPriceTXT.Shown();
        return owned ? "owned" : locked ? "locked" : "mixed";
    }

    public static int ShownCardPanel(this MainMenu m)
    {
        var shown = m.carCardsScript!.carCards.Select((p, i) => (p, i)).Where(x => x.p.Shown()).Select(x => x.i).ToArray();
        // −1 means no panel, −2 more than one; with only panel 3 open the result is 3.
        return shown.Length switch { 0 => -1, 1 => shown[0], _ => -2 };
    }
}

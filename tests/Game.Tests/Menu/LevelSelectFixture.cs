using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Game.Tests.Menu;

/// <summary>
/// The small menu scene with the level select added: the levels panel, its titles, five level pages and two
/// bonus pages, the lock icons (all shown), the sixty grade rows, the chosen-level panel and its cover, the
/// car-name label and the scene-number field. The build list adds plain scenes for the shell, 7 and 51.
/// </summary>
internal sealed class LevelSelectFixture : IDisposable
{
    public readonly Sprite On = new("StarOn", 1, 1), Off = new("StarOff", 1, 1);
    public required TestHost Host;
    public required MainMenu Menu;

    public PreferencesStore Prefs => Host.Preferences;

    public static LevelSelectFixture Start(Action<PreferencesStore>? before = null)
    {
        GameClassState.ResetAll();
        var menuFixture = new MenuFixture();
        var scenes = menuFixture.Scenes()
            .Add(SceneIndex.Shell, "Shell", s => s.CreateObject("ShellMarker"))
            .Add(7, "Scene7", s => s.CreateObject("Marker7"))
            .Add(51, "Scene51", s => s.CreateObject("Marker51"));
        var host = new TestHost(scenes);
        before?.Invoke(host.Preferences);
        host.LoadScene(SceneIndex.Menu);
        host.Step(2);
        var fixture = new LevelSelectFixture { Host = host, Menu = host.Menu() };
        fixture.Attach();
        return fixture;
    }

    private void Attach()
    {
        var scene = Host.World.Scenes.ActiveScene!;
        var m = Menu;
        GameObject Ui(string name, GameObject? parent = null, bool active = true)
        {
            var go = scene.CreateObject<RectTransform>(name, parent?.Transform);
            go.SetActive(active);
            return go;
        }
        GameObject Star(string name) { var go = Ui(name); go.AddComponent<Image>().Sprite = Off; return go; }

        m.PanelLevels = Ui("PanelLevels", active: false);
        m.BeginnerTitle = Ui("BeginnerTitle", active: false);
        m.ImpossibleTitle = Ui("ExpertTitle", active: false);
        m.arrayLevelsShuffling = Enumerable.Range(0, 5).Select(p => Ui("Page" + p, m.PanelLevels, active: false)).ToArray<GameObject?>();
        m.arrayLevelsShufflingNewLvlsVelk = Enumerable.Range(0, 2).Select(p => Ui("BonusPage" + p, m.PanelLevels, active: false)).ToArray<GameObject?>();
        m.txtCarNamesInEnterLevelsPanel = Ui("CarName").AddComponent<Text>();
        m.txtLevelNumber = Ui("SceneNumber").AddComponent<InputField>();
        m.panelChoosenLevel = Ui("PanelChosen", active: false);
        m.panelCancelChoosenLevelDummy = Ui("ChosenCover", active: false);
        m.txtChoosenLevelNumber = Ui("ChosenNumber").AddComponent<Text>();
        m.imgStar1ChoosenLevel = Star("ChosenStar1");
        m.imgStar2ChoosenLevel = Star("ChosenStar2");
        m.imgStar3ChoosenLevel = Star("ChosenStar3");
        m.txtChoosenLevelGrade = Ui("ChosenGrade").AddComponent<Text>();
        m.txtChoosenLevelBestTime = Ui("ChosenTime").AddComponent<Text>();
        m.spriteImgStarOn = On;
        m.spriteImgStarOff = Off;
        var type = typeof(MainMenu);
        for (int n = 1; n <= MainMenu.SlotCount; n++)
        {
            if (n >= 2) type.GetField("btnlock" + n)!.SetValue(m, Ui("Lock" + n));
            for (int i = 1; i <= 3; i++) type.GetField($"L{n}Star{i}")!.SetValue(m, Star($"L{n}Star{i}"));
            type.GetField($"txtL{n}Grade")!.SetValue(m, Ui($"Grade{n}").AddComponent<Text>());
        }
    }

    public GameObject Lock(int n) => (GameObject)typeof(MainMenu).GetField("btnlock" + n)!.GetValue(Menu)!;

    public bool Flag(int n) => (bool)typeof(MainMenu).GetField("boolStartLevel" + n)!.GetValue(Menu)!;

    public void SetFlag(int n, bool value) => typeof(MainMenu).GetField("boolStartLevel" + n)!.SetValue(Menu, value);

    /// <summary>The slots whose flag is set, as "7,51".</summary>
    public string Flags() => string.Join(",", Enumerable.Range(1, MainMenu.SlotCount).Where(Flag));

    /// <summary>Grade row n as shown: "**-B" for two lit stars, one unlit and the letter "B".</summary>
    public string Row(int n)
    {
        var type = typeof(MainMenu);
        string stars = string.Concat(Enumerable.Range(1, 3).Select(i => Lit((GameObject)type.GetField($"L{n}Star{i}")!.GetValue(Menu)!)));
        return stars + ((Text?)type.GetField($"txtL{n}Grade")!.GetValue(Menu))?.Content;
    }

    /// <summary>The chosen-level panel as shown: "stars letter time number", as "***A -:- 07".</summary>
    public string Chosen() => string.Concat(Lit(Menu.imgStar1ChoosenLevel!), Lit(Menu.imgStar2ChoosenLevel!), Lit(Menu.imgStar3ChoosenLevel!))
        + Menu.txtChoosenLevelGrade!.Content + " " + Menu.txtChoosenLevelBestTime!.Content + " " + Menu.txtChoosenLevelNumber!.Content;

    private string Lit(GameObject star) => star.GetComponent<Image>()!.Sprite == On ? "*" : "-";

    /// <summary>The indices of the shown level pages and bonus pages, as "0,2|1".</summary>
    public string Pages() => string.Join(",", Menu.arrayLevelsShuffling.Select((p, i) => (p, i)).Where(x => x.p.Shown()).Select(x => x.i))
        + "|" + string.Join(",", Menu.arrayLevelsShufflingNewLvlsVelk.Select((p, i) => (p, i)).Where(x => x.p.Shown()).Select(x => x.i));

    public int ActiveScene => Host.World.Scenes.ActiveScene!.BuildIndex;

    public void Press(string operation, params object[] args) =>
        typeof(MainMenu).GetMethod(operation)!.Invoke(Menu, args.Length == 0 ? null : args);

    public void Dispose() => Host.Dispose();
}

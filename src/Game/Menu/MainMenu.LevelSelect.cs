using System.Collections;
using System.Globalization;
using Hitchyard.Engine;

namespace Hitchyard.Game;

// The level select: the mode buttons, the fifty level buttons with their gates, paging, the open world,
// the launch through the level shell, the direct load and the bonus-pack buttons of the menu.
public partial class MainMenu
{
    /// <summary>The pages the paging buttons turn in beginner and advanced mode; expert mode turns four.</summary>
    public const int LevelPages = 5, ExpertLevelPages = 4, BonusPages = 2;

    /// <summary>How long a page waits before it shows.</summary>
    public const float PageDelay = 0.1f;

    private int Mode => Prefs.GetInt(PrefKeys.ModeSelection);

    /// <summary>
    /// The scene a level button starts in a mode, or -1 when it starts nothing there: beginner level N is
    /// scene N + 2; expert levels 1 to 40 have scenes of their own (N + 53), expert 41 to 50 run the beginner scenes.
    /// </summary>
    public static int LevelScene(int level, int mode) => mode switch
    {
        GameMode.Beginner => level + 2,
        GameMode.Expert => level <= 40 ? level + 53 : level + 2,
        _ => -1,
    };

    private void LevelButton(int level)
    {
        int mode = Mode;
        int scene = LevelScene(level, mode);
        if (scene < 0) return;
        if (level > 1 && Prefs.GetInt(LevelResultKeys.Cleared(mode == GameMode.Expert, level - 1)) != 1) return;
        staticIntlevelNo = scene;
        for (int n = 1; n <= 50; n++) StartFlag(n) = n == level;
        ButtonStartChoosenLevel();
    }

    /// <summary>Starts the chosen level through the level shell: "LevelLoadDB" at once, the shell a frame later.</summary>
    public void ButtonStartChoosenLevel()
    {
        StartRoutine(Load());
        LoadingPanel?.SetActive(true);
        BtnSound();
        int mode = Mode;
        if (mode < GameMode.Beginner || mode > GameMode.Pro) return;
        Prefs.SetInt(PrefKeys.LevelLoadDB, staticIntlevelNo);
        StartRoutine(LoadNewScene());
    }

    /// <summary>Loads the shell with whatever "LevelLoadDB" holds.</summary>
    public void LoadLevel() => StartRoutine(LoadNewScene());

    /// <summary>Loads the scene whose number is typed in <see cref="txtLevelNumber"/>, 0 to 50, at once and without the shell.</summary>
    public void LoadViaInputField()
    {
        if (txtLevelNumber == null) return;
        if (!int.TryParse(txtLevelNumber.Text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int scene)) return;
        // A negative number names no scene; it is refused like letters.
        if (scene < 0 || scene > 50) return;
        StartRoutine(Load());
        World.Scenes.LoadScene(scene, LoadSceneMode.Single);
    }

    private IEnumerator Load()
    {
        World.ActivityIndicator.Style = ActivityIndicatorStyle.Small;
        World.ActivityIndicator.Start();
        yield return null;
    }

    private IEnumerator LoadNewScene()
    {
        yield return null;
        var load = World.Scenes.LoadSceneAsync(SceneIndex.Shell, LoadSceneMode.Single);
        while (load != null && !load.IsDone) yield return null;
    }

    /// <summary>Shows a page after <see cref="PageDelay"/>; nothing cancels a pending show.</summary>
    public IEnumerator ShuffleDelay(GameObject gobj)
    {
        yield return new WaitForSeconds(PageDelay);
        gobj.SetActive(true);
    }

    /// <summary>Beginner mode: the levels panel with its beginner title and page 0.</summary>
    public void ButtonBeginnerMode() => EnterLevels(GameMode.Beginner);

    /// <summary>Expert mode: the levels panel with its expert title and page 0.</summary>
    public void ButtonExpertMode() => EnterLevels(GameMode.Expert);

    private void EnterLevels(int mode)
    {
        Prefs.SetInt(PrefKeys.ModeSelection, mode);
        BeginnerTitle?.SetActive(mode == GameMode.Beginner);
        ImpossibleTitle?.SetActive(mode == GameMode.Expert);
        intCounterLevelsShuffling = 0;
        intCounterLevelsShufflingNewLvlsVelk = 0;
        ShowPageLater(arrayLevelsShuffling, 0);
        ShowCarNameOnLevels();
        PanelModes?.SetActive(false);
        PanelLevels?.SetActive(true);
        MethodLevelUnlocksCheck();
        BtnSound();
    }

    /// <summary>Advanced mode: sets the mode only.</summary>
    public void ButtonAdvancedMode()
    {
        Prefs.SetInt(PrefKeys.ModeSelection, GameMode.Advanced);
        BtnSound();
    }

    /// <summary>Pro mode: sets the mode only.</summary>
    public void ButtonProMode()
    {
        Prefs.SetInt(PrefKeys.ModeSelection, GameMode.Pro);
        BtnSound();
    }

    /// <summary>The open world, always open, always in beginner mode, through the shell.</summary>
    public void ButtonOpenWorldMode()
    {
        Prefs.SetInt(PrefKeys.ModeSelection, GameMode.Beginner);
        BeginnerTitle?.SetActive(false);
        ImpossibleTitle?.SetActive(false);
        PanelModes?.SetActive(false);
        PanelLevels?.SetActive(false);
        staticIntlevelNo = SceneIndex.OpenWorld;
        StartRoutine(Load());
        LoadingPanel?.SetActive(true);
        Prefs.SetInt(PrefKeys.LevelLoadDB, staticIntlevelNo);
        StartRoutine(LoadNewScene());
        BtnSound();
    }

    /// <summary>Back from the levels panel to the modes panel, in beginner mode; the pages stay where they were.</summary>
    public void ButtonModeBackBtn()
    {
        Prefs.SetInt(PrefKeys.ModeSelection, GameMode.Beginner);
        panelChoosenLevel?.SetActive(false);
        BeginnerTitle?.SetActive(false);
        ImpossibleTitle?.SetActive(false);
        PanelModes?.SetActive(true);
        PanelLevels?.SetActive(false);
        BtnSound();
    }

    /// <summary>Back from the modes panel: beginner mode.</summary>
    public void ButtonBackFromEnterModes()
    {
        BtnSound();
        Prefs.SetInt(PrefKeys.ModeSelection, GameMode.Beginner);
    }

    /// <summary>Plays the click.</summary>
    public void ButtonEnterModes() => BtnSound();

    /// <summary>Does nothing.</summary>
    public void ShufflingPanelofLevelsHide() { }

    /// <summary>The next page of the mode; wraps to page 0.</summary>
    public void ButtonRightShufflingLevels()
    {
        BtnSound();
        switch (Mode)
        {
            case GameMode.Beginner or GameMode.Advanced:
                TurnTo(arrayLevelsShuffling, ref intCounterLevelsShuffling, intCounterLevelsShuffling + 1 >= LevelPages ? 0 : intCounterLevelsShuffling + 1);
                break;
            case GameMode.Expert:
                TurnTo(arrayLevelsShuffling, ref intCounterLevelsShuffling, intCounterLevelsShuffling + 1 >= ExpertLevelPages ? 0 : intCounterLevelsShuffling + 1);
                break;
            case GameMode.Pro:
                TurnTo(arrayLevelsShufflingNewLvlsVelk, ref intCounterLevelsShufflingNewLvlsVelk,
                    intCounterLevelsShufflingNewLvlsVelk + 1 >= BonusPages ? 0 : intCounterLevelsShufflingNewLvlsVelk + 1);
                break;
        }
    }

    /// <summary>The previous page of the mode; stops at page 0, except the bonus pages, which go from 0 to 1.</summary>
    public void ButtonLeftShufflingLevels()
    {
        BtnSound();
        switch (Mode)
        {
            case GameMode.Beginner or GameMode.Advanced or GameMode.Expert:
                TurnTo(arrayLevelsShuffling, ref intCounterLevelsShuffling, Math.Max(intCounterLevelsShuffling - 1, 0));
                break;
            case GameMode.Pro:
                TurnTo(arrayLevelsShufflingNewLvlsVelk, ref intCounterLevelsShufflingNewLvlsVelk,
                    intCounterLevelsShufflingNewLvlsVelk - 1 < 0 ? 1 : intCounterLevelsShufflingNewLvlsVelk - 1);
                break;
        }
    }

    private void TurnTo(GameObject?[] pages, ref int counter, int page)
    {
        HidePages(pages);
        counter = page;
        ShowPageLater(pages, page);
    }

    private static void HidePages(GameObject?[] pages)
    {
        foreach (var page in pages) page?.SetActive(false);
    }

    // A page index past the end of a short array shows nothing.
    private void ShowPageLater(GameObject?[] pages, int page)
    {
        if (page >= 0 && page < pages.Length && pages[page] is { } shown) StartRoutine(ShuffleDelay(shown));
    }

    private void ShowCarNameOnLevels()
    {
        if (txtCarNamesInEnterLevelsPanel == null) return;
        txtCarNamesInEnterLevelsPanel.Content = carValue >= 0 && carValue < arrayCarNames.Length ? arrayCarNames[carValue] : "";
    }

    private void BonusButton(int k, int levelNo)
    {
        string gate = k == 1 ? LevelResultKeys.Cleared(false, 50) : LevelResultKeys.BonusCleared(false, 49 + k);
        if (Prefs.GetInt(gate) != 1) return;
        WriteBonusKeys(Prefs, k, levelNo, zeroLevel);
        for (int n = 51; n <= 60; n++) StartFlag(n) = n == 50 + k;
        ButtonStartChoosenLevel();
    }

    /// <summary>Resets the ten bonus-pack keys and forgets the chosen bonus button.</summary>
    public void ButtonHideNewLevelsVelk()
    {
        WriteBonusKeys(Prefs, 0, 0, zeroLevel);
        for (int n = 51; n <= 60; n++) StartFlag(n) = false;
    }

    /// <summary>Writes "VelkLevel1" to "VelkLevel10" in order: <paramref name="levelNo"/> into the k-th (none when k is 0), <paramref name="zero"/> into the others.</summary>
    internal static void WriteBonusKeys(PreferencesStore prefs, int k, int levelNo, int zero)
    {
        for (int i = 1; i <= 10; i++) prefs.SetInt(MenuKeys.VelkLevel(i), i == k ? levelNo : zero);
    }
}

using Hitchyard.Engine;
using Hitchyard.Game;

using Hitchyard.Content.Scenes;

namespace Hitchyard.Content.Behaviours;

/// <summary>
/// The list of the level scenes that exist, one button each, on the menu's modes panel until the level
/// select is built. A button chooses its level and starts it through the shell, as the level buttons do:
/// the chosen-level index and "LevelLoadDB" take the scene, the loading panel shows and the shell loads.
/// The buttons show a page at a time; the previous and next buttons turn the pages.
/// </summary>
public class LevelPicker : Behaviour
{
    /// <summary>The level buttons, one per entry of <see cref="levelScenes"/>.</summary>
    public Button[] levelButtons = [];

    /// <summary>The scene index each button starts.</summary>
    public int[] levelScenes = [];

    /// <summary>Level buttons on one page; 0 or less shows them all.</summary>
    public int pageSize;

    /// <summary>Turns to the page before, shown when there is one; may be empty.</summary>
    public Button? previousPageButton;

    /// <summary>Turns to the page after, shown when there is one; may be empty.</summary>
    public Button? nextPageButton;

    /// <summary>The page shown, from 0.</summary>
    public int Page { get; private set; }

    /// <summary>The number of pages.</summary>
    public int PageCount => pageSize > 0 ? Math.Max(1, (levelButtons.Length + pageSize - 1) / pageSize) : 1;

    /// <summary>Shown while the level loads.</summary>
    public GameObject? loadingPanel;

    protected override void OnCreate()
    {
        for (int i = 0; i < levelButtons.Length && i < levelScenes.Length; i++)
        {
            int scene = levelScenes[i];
            levelButtons[i].OnClick.AddListener(() => Launch(scene));
        }
        previousPageButton?.OnClick.AddListener(() => ShowPage(Page - 1));
        nextPageButton?.OnClick.AddListener(() => ShowPage(Page + 1));
        ShowPage(0);
    }

    /// <summary>Shows the level buttons of one page (clamped to the pages there are) and the page buttons that lead on.</summary>
    public void ShowPage(int page)
    {
        Page = Math.Clamp(page, 0, PageCount - 1);
        for (int i = 0; i < levelButtons.Length; i++)
            levelButtons[i].GameObject.SetActive(pageSize <= 0 || i / pageSize == Page);
        previousPageButton?.GameObject.SetActive(Page > 0);
        nextPageButton?.GameObject.SetActive(Page < PageCount - 1);
    }

    /// <summary>Starts a level through the shell.</summary>
    public void Launch(int scene)
    {
        MainMenu.staticIntlevelNo = scene;
        loadingPanel?.SetActive(true);
        World.Preferences.SetInt(PrefKeys.LevelLoadDB, scene);
        World.ActivityIndicator.Start();
        World.Scenes.LoadSceneAsync(SceneIndex.Shell);
    }
}

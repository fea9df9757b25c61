using Hitchyard.Engine;
using Hitchyard.Game;

using Hitchyard.Content.Scenes;

namespace Hitchyard.Content.Behaviours;

/// <summary>
/// The list of the level scenes that exist, one button each, on the menu's modes panel until the level
/// select is built. A button chooses its level and starts it through the shell, as the level buttons do:
/// the chosen-level index and "LevelLoadDB" take the scene, the loading panel shows and the shell loads.
/// </summary>
public class LevelPicker : Behaviour
{
    /// <summary>The level buttons, one per entry of <see cref="levelScenes"/>.</summary>
    public Button[] levelButtons = [];

    /// <summary>The scene index each button starts.</summary>
    public int[] levelScenes = [];

    /// <summary>Shown while the level loads.</summary>
    public GameObject? loadingPanel;

    protected override void OnCreate()
    {
        for (int i = 0; i < levelButtons.Length && i < levelScenes.Length; i++)
        {
            int scene = levelScenes[i];
            levelButtons[i].OnClick.AddListener(() => Launch(scene));
        }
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

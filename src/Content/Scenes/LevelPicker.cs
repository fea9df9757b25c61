using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Scenes;

/// <summary>
/// The stand-in menu: one button per level scene that exists. A button writes the level's scene index
/// to "LevelLoadDB" and loads the level shell, as the real menu's level buttons do.
/// </summary>
public class LevelPicker : Behaviour
{
    /// <summary>The level buttons, one per entry of <see cref="levelScenes"/>.</summary>
    public Button[] levelButtons = [];

    /// <summary>The scene index each button starts.</summary>
    public int[] levelScenes = [];

    protected override void OnStart()
    {
        Time.TimeScale = 1f;
        World.ActivityIndicator.Stop();
        for (int i = 0; i < levelButtons.Length && i < levelScenes.Length; i++)
        {
            int scene = levelScenes[i];
            levelButtons[i].OnClick.AddListener(() => Launch(scene));
        }
    }

    /// <summary>Starts a level through the shell.</summary>
    public void Launch(int scene)
    {
        World.Preferences.SetInt(PrefKeys.LevelLoadDB, scene);
        World.ActivityIndicator.Start();
        World.Scenes.LoadSceneAsync(SceneIndex.Shell);
    }
}

using Hitchyard.Engine;

namespace Hitchyard.Desktop.Scenes;

/// <summary>Where the desktop gets its scenes from: the game's build list, else the built-in check scene.</summary>
public static class SceneCatalog
{
    /// <summary>The scene index of the level shell, which loads the level named by "LevelLoadDB".</summary>
    public const int LevelShellIndex = 2;

    /// <summary>The game's scenes, or the check scene when the game provides none yet.</summary>
    public static SceneSet Load(DebugLog log)
    {
        var game = GameScenes();
        if (game is { Count: > 0 }) return new SceneSet(game, Content.Scenes.GameScenes.StartIndex, LevelShellIndex, IsCheckScene: false);
        log.Log("Scenes: the game provides no scenes yet; showing the check scene.");
        return CheckScene.AsSceneSet();
    }

    // The kit's sprites and sounds are made in the background while the splash is up, ready for the menu.
    private static SceneBuildList? GameScenes()
    {
        var kit = new Content.Scenes.ContentKit();
        kit.PrepareInBackground();
        return Content.Scenes.GameScenes.Build(kit);
    }
}

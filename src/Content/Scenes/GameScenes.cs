using Hitchyard.Content.Levels;
using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Scenes;

/// <summary>
/// The game's build list: 0 splash, 1 menu, 2 level shell, the levels that have data files at their
/// scene indices, and a plain "not built yet" screen at every other index up to 93.
/// </summary>
public static class GameScenes
{
    /// <summary>The scene the game starts in.</summary>
    public const int StartIndex = SceneIndex.Splash;

    // The per-level tables come from reading every level file built into the game, which takes about a second:
    // the first list built starts that in the background (on a catalogue of its own) while the splash and the
    // menu are up, every list shares the result (the files never change), and a level built before it is done waits.
    private static readonly Lazy<Task<LevelTables>> Tables = new(() => Task.Run(() => LevelTables.From(new LevelCatalog())));

    /// <summary>Builds the list. One kit and one level catalogue serve every load of every scene.</summary>
    public static SceneBuildList Build(ContentKit? kit = null)
    {
        kit ??= new ContentKit();
        var catalog = new LevelCatalog();
        var levels = new LevelSceneBuilder(kit, new LevelBuilder(catalog), Tables.Value);
        var menu = new Menu.MenuSceneBuilder(kit);
        var list = new SceneBuildList()
            .Add(SceneIndex.Splash, "Splash", SplashSceneBuilder.Build)
            .Add(SceneIndex.Menu, "Menu", scene => menu.Build(scene))
            .Add(SceneIndex.Shell, "LevelShell", ShellSceneBuilder.Build);

        for (int index = SceneIndex.FirstBeginnerLevel; index <= SceneIndex.Last; index++)
        {
            int sceneIndex = index;
            if (catalog.Contains(sceneIndex)) list.Add(sceneIndex, $"Level{sceneIndex}", scene => levels.Build(scene, sceneIndex));
            else list.Add(sceneIndex, $"NotBuilt{sceneIndex}", scene => NotBuiltSceneBuilder.Build(scene, sceneIndex));
        }
        return list;
    }
}

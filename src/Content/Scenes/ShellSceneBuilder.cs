using Hitchyard.Content.Behaviours;
using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Scenes;

/// <summary>Scene 2: the level shell. It shows a plain screen for the second before the level comes in on top; the back key leaves it for the menu.</summary>
public static class ShellSceneBuilder
{
    /// <summary>Builds the shell.</summary>
    public static void Build(Scene scene)
    {
        // The level's own camera draws over this one once the level is in.
        var camera = SceneLook.PlainCamera(scene, new Color(0.05f, 0.07f, 0.11f), depth: -10f);
        camera.GameObject.Name = "ShellCamera";
        var loader = scene.CreateObject("LevelLoader");
        loader.AddComponent<LevelLoaderScript>();
        loader.AddComponent<ShellBack>();
        WorldActorsLook.WireShell(scene, camera);
        SplashSceneBuilder.GameSession(scene);
        ServicesWiring.AddPersistent(scene);
    }
}

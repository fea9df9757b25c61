using Hitchyard.Content.Ui;
using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Scenes;

/// <summary>Scene 0: the title card shown while the splash records the device and loads the menu.</summary>
public static class SplashSceneBuilder
{
    /// <summary>The object that lives from the first scene to the end of the game.</summary>
    public const string GameSessionName = "GameSession";

    /// <summary>
    /// The game's one lasting object: the first copy stays across scene loads, and a copy that a later scene
    /// (the shell, when the game starts straight in a level) brings along removes itself when one is already there.
    /// </summary>
    public static GameObject GameSession(Scene scene)
    {
        var session = scene.CreateObject(GameSessionName);
        session.AddComponent<GmeObjNotDesScriptt>();
        return session;
    }

    /// <summary>Builds the splash scene.</summary>
    public static void Build(Scene scene)
    {
        var ui = new UiBuilder(scene);
        SceneLook.PlainCamera(scene, ui.Theme.Opaque);
        var canvas = ui.Canvas("SplashCanvas");
        ui.Label("Title", canvas, UiLayout.Centred(new(0f, 60f), new(1400f, 200f)), "Hitchyard", 150, bold: true, color: ui.Theme.Gold);
        ui.Label("Tagline", canvas, UiLayout.Centred(new(0f, -80f), new(1400f, 80f)), "Park it. Tow it. Don't touch a thing.", ui.Theme.HeadingSize, color: ui.Theme.TextMuted);
        scene.CreateObject("Splash").AddComponent<SplashScript>();
        GameSession(scene);
        ServicesWiring.AddPersistent(scene);
    }
}

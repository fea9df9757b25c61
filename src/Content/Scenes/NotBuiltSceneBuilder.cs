using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;

namespace Hitchyard.Content.Scenes;

/// <summary>The scene every index without content loads: it says so plainly and offers the way back.</summary>
public static class NotBuiltSceneBuilder
{
    /// <summary>Builds the screen for one scene index.</summary>
    public static void Build(Scene scene, int sceneIndex)
    {
        var ui = new UiBuilder(scene);
        SceneLook.PlainCamera(scene, ui.Theme.Opaque, depth: 5f);
        var canvas = ui.Canvas("NotBuiltCanvas", sortOrder: 5);
        string what = sceneIndex == Game.SceneIndex.OpenWorld ? "The open world" : $"Scene {sceneIndex}";
        ui.Label("Message", canvas, UiLayout.Centred(new(0f, 80f), new(1600f, 120f)), $"{what} is not built yet", ui.Theme.TitleSize, bold: true);
        var back = ui.Button("ButtonBack", canvas, UiLayout.Centred(new(0f, -120f), new(480f, 140f)), "Back to menu");
        scene.CreateObject("NotBuilt").AddComponent<NotBuiltBack>().backButton = back;
    }
}

using Hitchyard.Content.Hud;
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Content.Tests.Hud;

/// <summary>A headless host whose one scene holds the level HUD, laid out at a window size.</summary>
internal sealed class HudScene : IDisposable
{
    private HudScene(TestHost host, LevelHud hud)
    {
        Host = host;
        Hud = hud;
    }

    public TestHost Host { get; }
    public LevelHud Hud { get; }

    public static HudScene Build(int width = 1920, int height = 1080, HudArt? art = null)
    {
        LevelHud? hud = null;
        var scenes = new SceneBuildList().Add(0, "Hud", scene => hud = LevelHudBuilder.Build(scene, art ?? TestArt.Drawn));
        var host = new TestHost(scenes);
        host.World.Input.SetScreenSize(width, height);
        host.LoadScene(0);
        host.Step();
        return new HudScene(host, hud ?? throw new InvalidOperationException("The scene was not built."));
    }

    /// <summary>The state in play: the loading cover and the five level panels hidden, as a level start leaves them.</summary>
    public void StartPlay()
    {
        Hud.LoadingOverlay.SetActive(false);
        foreach (var panel in Hud.LevelPanels) panel.SetActive(false);
        Hud.StartPanel.SetActive(false);
        Hud.PauseObject.SetActive(true);
        Hud.ControlsPanel.SetActive(true);
    }

    public void Dispose() => Host.Dispose();
}

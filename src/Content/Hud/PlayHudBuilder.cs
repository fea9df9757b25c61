using System.Numerics;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;

namespace Hitchyard.Content.Hud;

/// <summary>
/// Builds what shows over the 3D view during play, outside the driving controls: the timer, the
/// reward-box count, the double-line warning, the camera hint, the pause button group and the start
/// panel.
/// </summary>
internal static class PlayHudBuilder
{
    // Layout, reference units from the canvas's edges.
    private static readonly UiLayout Pause = UiLayout.At(UiAnchor.TopLeft, new(36f, -36f), new(130f, 130f));
    private static readonly UiLayout BoxCount = UiLayout.At(UiAnchor.TopLeft, new(36f, -190f), new(250f, 100f));
    private static readonly UiLayout Timer = UiLayout.At(UiAnchor.TopCentre, new(0f, -36f), new(400f, 110f));
    private static readonly UiLayout DoubleLine = UiLayout.At(UiAnchor.TopCentre, new(0f, -170f), new(980f, 110f));
    private static readonly UiLayout CameraTutorial = UiLayout.Centred(new(0f, 120f), new(820f, 200f));
    private static readonly UiLayout StartButton = UiLayout.At(UiAnchor.BottomCentre, new(0f, 70f), new(480f, 150f));
    private static readonly UiLayout StartHint = UiLayout.At(UiAnchor.BottomCentre, new(0f, 240f), new(1000f, 76f));
    private const int MaxBoxes = 5;

    /// <summary>Status items drawn under the driving controls.</summary>
    public static void BuildStatus(UiBuilder ui, HudArt art, RectTransform canvas, LevelHud hud)
    {
        BuildBoxCount(ui, art, canvas, hud);

        var timer = ui.Image("Timer", canvas, Timer, ui.Theme.HudSurface);
        hud.Timer = timer.GameObject;
        hud.TimeText = ui.Label("TextTime", timer.Transform, UiLayout.Inset(20f, 6f, 20f, 6f), HudTexts.NoTime, ui.Theme.HeadingSize + 4, bold: true);

        var warning = ui.Plate("DoubleLineWarning", canvas, DoubleLine, HudTexts.DoubleLine, ui.Theme.HeadingSize - 4, UiButtonStyle.Alert);
        warning.Face.GameObject.SetActive(false);
        hud.DoubleLineWarning = warning.Face.GameObject;

        var tutorial = ui.Image("CameraTutorial", canvas, CameraTutorial, ui.Theme.HudSurface);
        ui.Picture("Hand", tutorial.Transform, UiLayout.At(UiAnchor.MiddleLeft, new(30f, 0f), new(140f, 140f)), art.Hand, Color.Clear);
        ui.FittedLabel("Text", tutorial.Transform, UiLayout.Inset(200f, 10f, 30f, 10f), HudTexts.CameraTutorial, ui.Theme.HeadingSize - 8, bold: true);
        tutorial.GameObject.SetActive(false);
        hud.CameraTutorialPanel = tutorial.GameObject;
    }

    /// <summary>The pause button in its group, hidden until play starts.</summary>
    public static void BuildPause(UiBuilder ui, HudArt art, RectTransform canvas, LevelHud hud)
    {
        var group = ui.Group("PauseObject", canvas, Pause, active: false);
        hud.PauseObject = group.GameObject;
        hud.PauseButton = ui.IconButton("ButtonPause", group, UiLayout.Fill, art.Pause, "II");
    }

    /// <summary>The start panel: a big start button with a hint above it.</summary>
    public static void BuildStart(UiBuilder ui, RectTransform canvas, LevelHud hud)
    {
        var panel = ui.Group("PanelStart", canvas, UiLayout.Fill);
        hud.StartPanel = panel.GameObject;
        ui.Label("Hint", panel, StartHint, HudTexts.StartHint, ui.Theme.HeadingSize, color: ui.Theme.TextBright, bold: true);
        hud.StartButton = ui.Button("ButtonStart", panel, StartButton, HudTexts.Start, UiButtonStyle.Primary, fontSize: ui.Theme.TitleSize);
    }

    // One picture per count, each with a chest and "xN"; the game shows the one for the boxes picked up.
    private static void BuildBoxCount(UiBuilder ui, HudArt art, RectTransform canvas, LevelHud hud)
    {
        var group = ui.Group("BoxCount", canvas, BoxCount);
        var entries = new GameObject[MaxBoxes];
        for (int i = 0; i < MaxBoxes; i++)
        {
            var entry = ui.Image($"Chest{i + 1}", group, UiLayout.Fill, ui.Theme.HudSurface);
            ui.Picture("Icon", entry.Transform, UiLayout.At(UiAnchor.MiddleLeft, new(14f, 0f), new(80f, 80f)), art.Chest, ui.Theme.Gold);
            ui.Label("Text", entry.Transform, UiLayout.Inset(110f, 6f, 14f, 6f), $"x{i + 1}", ui.Theme.HeadingSize, bold: true);
            entry.GameObject.SetActive(false);
            entries[i] = entry.GameObject;
        }
        hud.BoxCountIndicators = entries;
    }
}

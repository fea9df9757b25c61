/*
 * Fills the pause card from top to bottom and hands its panel, texts and buttons to LevelHud. No
 * click listeners are added here, so the buttons do nothing until other code attaches them. The
 * panel is made active, and LevelHudBuilder then lists it in LevelPanels, so Build must run before
 * that list is made.
 */
using System.Numerics;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;

namespace Hitchyard.Content.Hud;

/// <summary>Builds "PanelLevelPause": title, cash, resume, restart, menu and the free-cash video.</summary>
internal static class PausePanelBuilder
{
    // Layout, reference units from the panel's centre.
    private static readonly Vector2 CardSize = new(900f, 800f);
    private static readonly UiLayout Title = UiLayout.Centred(new(0f, 310f), new(640f, 110f));
    private static readonly UiLayout Cash = UiLayout.Centred(new(0f, 175f), new(520f, 90f));
    private static readonly UiLayout Resume = UiLayout.Centred(new(0f, 40f), new(560f, 130f));
    /// <summary>
    /// Restart and MainMenu share a row: x -310 to -10 and 10 to 310, a gap of 20. Widening either
    /// means moving both.
    /// </summary>
    private static readonly UiLayout Restart = UiLayout.Centred(new(-160f, -110f), new(300f, 120f));
    private static readonly UiLayout MainMenu = UiLayout.Centred(new(160f, -110f), new(300f, 120f));
    private static readonly UiLayout FreeCash = UiLayout.Centred(new(0f, -265f), new(560f, 110f));

    public static void Build(UiBuilder ui, HudArt art, RectTransform canvas, LevelHud hud)
    {
        var panel = HudWidgets.Dialog(ui, "PanelLevelPause", canvas, CardSize, active: true);
        hud.PausePanel = panel.GameObject;
        // A plate with a caption, not a button, despite the object name; only its text is kept.
        hud.PauseTitleText = ui.Plate("ButtonPauseText", panel, Title, HudTexts.Paused, ui.Theme.TitleSize, UiButtonStyle.Secondary).Text;
        (hud.PauseCashLabel, hud.PauseCashText) = HudWidgets.CashDisplay(ui, art, "ButtonCurrentCashPause", panel, Cash);
        hud.ResumeButton = ui.Button("ButtonResume", panel, Resume, HudTexts.Resume, UiButtonStyle.Primary, art.Play);
        hud.PauseRestartButton = ui.Button("ButtonRestart", panel, Restart, HudTexts.Restart, UiButtonStyle.Secondary, art.Restart);
        hud.PauseMainMenuButton = ui.Button("ButtonMainMenu", panel, MainMenu, HudTexts.MainMenu, UiButtonStyle.Neutral, art.Home);
        hud.FreeCashButton = ui.Button("ButtonGetFreeCashPauseOnly", panel, FreeCash, HudTexts.FreeCash, UiButtonStyle.Reward, art.Video);
        hud.FreeCashButton.GameObject.Tag = HudTags.FreeCash;
    }
}

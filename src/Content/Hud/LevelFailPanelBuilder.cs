/*
 * Builds the level-failed dialog as a backdrop with a card and its controls stacked in one column,
 * and stores the parts game code needs on LevelHud. The cash text starts at the placeholder from
 * HudWidgets.CashDisplay, and the buttons get no action here.
 */
using System.Numerics;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;

namespace Hitchyard.Content.Hud;

/// <summary>Builds "PanelLevelFail": title, cash, restart and menu.</summary>
internal static class LevelFailPanelBuilder
{
    // Layout, reference units from the panel's centre.
    private static readonly Vector2 CardSize = new(900f, 680f);
    /// <summary>
    /// The column runs downwards with gaps of 30 to 35: title 315 to 205, cash 170 to 80, restart
    /// 45 to -85, menu -115 to -235, all inside the card's 340 either way.
    /// </summary>
    private static readonly UiLayout Title = UiLayout.Centred(new(0f, 260f), new(640f, 110f));
    private static readonly UiLayout Cash = UiLayout.Centred(new(0f, 125f), new(520f, 90f));
    private static readonly UiLayout Restart = UiLayout.Centred(new(0f, -20f), new(560f, 130f));
    private static readonly UiLayout MainMenu = UiLayout.Centred(new(0f, -175f), new(560f, 120f));

    public static void Build(UiBuilder ui, HudArt art, RectTransform canvas, LevelHud hud)
    {
        // Starts active, like the level-complete dialog, and relies on being hidden at level
        // start.
        var panel = HudWidgets.Dialog(ui, "PanelLevelFail", canvas, CardSize, active: true);
        hud.LevelFailPanel = panel.GameObject;
        hud.FailTitleText = ui.Plate("ButtonFailText", panel, Title, HudTexts.LevelFailed, ui.Theme.TitleSize, UiButtonStyle.Alert).Text;
        (hud.FailCashLabel, hud.FailCashText) = HudWidgets.CashDisplay(ui, art, "ButtonCurrentCashFail", panel, Cash);
        // This name and "ButtonMainMenu" also occur in the level-complete panel, so a search by
        // name has to start from the right panel.
        hud.FailRestartButton = ui.Button("ButtonRestart", panel, Restart, HudTexts.Restart, UiButtonStyle.Primary, art.Restart);
        hud.FailMainMenuButton = ui.Button("ButtonMainMenu", panel, MainMenu, HudTexts.MainMenu, UiButtonStyle.Neutral, art.Home);
    }
}

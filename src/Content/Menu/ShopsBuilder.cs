using Hitchyard.Content.Cars;
using Hitchyard.Content.Hud;
using Hitchyard.Content.Scenes;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;

namespace Hitchyard.Content.Menu;

/// <summary>
/// Puts the garage's paint and flag shops, the daily reward and the menu's reward boxes into the menu
/// scene: <see cref="Build"/> right after the garage (the shops replace it while open),
/// <see cref="BuildRewards"/> over the dialogs, <see cref="Wire"/> once everything exists.
/// </summary>
internal static class ShopsBuilder
{
    public static void Build(UiBuilder ui, HudArt art, RectTransform canvas, MenuUi u, ContentKit kit)
    {
        var (flag, cloth) = FlagPanelBuilder.BuildGarageFlag(ui.Scene, kit.Models);
        (u.GarageFlag, u.GarageFlagCloth) = (flag, cloth);
        PaintPanelBuilder.Build(ui, art, canvas, u);
        FlagPanelBuilder.Build(ui, art, canvas, u, FlagDesigns.Of(kit.Models));
    }

    public static void BuildRewards(UiBuilder ui, HudArt art, RectTransform canvas, MenuUi u, ContentKit kit, GameObject menuCamera)
    {
        DailyRewardPanelBuilder.Build(ui, art, canvas, u);
        MenuRewardBoxBuilder.Build(ui, art, canvas, u, kit, menuCamera);
    }

    public static void Wire(MenuUi u)
    {
        PaintPanelBuilder.Wire(u);
        FlagPanelBuilder.Wire(u);
        u.DailyReward.mysteryBoxInstance = u.MysteryBoxes;
        u.DailyReward.ScoreText = u.CashText;
    }

    /// <summary>
    /// Binds a garage button that opens a shop panel in place of the garage, and the panel's back button,
    /// which runs the shop's own back step and returns to the garage.
    /// </summary>
    public static void OpenFromGarage(MenuUi u, Button open, GameObject panel, Button back, Action shopBack)
    {
        var menu = u.Menu;
        open.OnClick.AddListener(() =>
        {
            menu.BtnSound();
            u.PanelGarage.SetActive(false);
            panel.SetActive(true);
        });
        back.OnClick.AddListener(() =>
        {
            shopBack();
            panel.SetActive(false);
            u.PanelGarage.SetActive(true);
        });
    }
}

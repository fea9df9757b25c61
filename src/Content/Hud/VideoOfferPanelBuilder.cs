/*
 * Lays out one yes/no dialogue on the HUD canvas and does so twice, with different object names
 * and wording, to fill the two sets of offer fields on LevelHud. Both panels are built active and
 * no click handlers are attached here, so showing, hiding and answering an offer work through
 * those fields.
 */
using System.Numerics;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;

namespace Hitchyard.Content.Hud;

/// <summary>Builds the two video offers: "PanelRewardVideoDialogue" (more rewinds) and "PanelRewardVideoDialogueTime" (more time).</summary>
internal static class VideoOfferPanelBuilder
{
    // Layout, reference units from the panel's centre.
    private static readonly Vector2 CardSize = new(1000f, 640f);
    /// <summary>
    /// Measured from the centre, the card's height spans -320 to 320: the message fills 80 to 270,
    /// the icon -55 to 65 and the buttons -245 to -115. A change of size must keep these bands
    /// apart.
    /// </summary>
    private static readonly UiLayout Message = UiLayout.Centred(new(0f, 175f), new(860f, 190f));
    private static readonly UiLayout Icon = UiLayout.Centred(new(0f, 5f), new(120f, 120f));
    private static readonly UiLayout No = UiLayout.Centred(new(-220f, -180f), new(380f, 130f));
    private static readonly UiLayout Yes = UiLayout.Centred(new(220f, -180f), new(380f, 130f));

    /// <summary>An offer panel; returns its message and its yes and no buttons.</summary>
    public static (GameObject Panel, Text Message, Button Yes, Button No) Build(UiBuilder ui, HudArt art, RectTransform canvas,
        string panelName, string messageName, string message)
    {
        var panel = HudWidgets.Dialog(ui, panelName, canvas, CardSize, active: true);
        var text = ui.Plate(messageName, panel, Message, message, ui.Theme.HeadingSize - 8).Text;
        text.Font = ui.Theme.RegularFont;
        ui.Image("Icon", panel, Icon, ui.Theme.Gold, art.Video);
        var no = ui.Button("ButtonNo", panel, No, HudTexts.No, UiButtonStyle.Neutral, art.Cross);
        var yes = ui.Button("ButtonYes", panel, Yes, HudTexts.Yes, UiButtonStyle.Primary, art.Video);
        // Yes comes before no in the tuple, though no is made first. Both are of type Button, so a
        // swapped pair would still compile and exchange the answers.
        return (panel.GameObject, text, yes, no);
    }

    public static void BuildBoth(UiBuilder ui, HudArt art, RectTransform canvas, LevelHud hud)
    {
        (hud.MoreRewindsOffer, hud.MoreRewindsText, hud.MoreRewindsYesButton, hud.MoreRewindsNoButton) =
            Build(ui, art, canvas, "PanelRewardVideoDialogue", "ButtonMoreRewindsText", HudTexts.MoreRewinds);
        (hud.MoreTimeOffer, hud.MoreTimeText, hud.MoreTimeYesButton, hud.MoreTimeNoButton) =
            Build(ui, art, canvas, "PanelRewardVideoDialogueTime", "ButtonMoreTimeText", HudTexts.MoreTime);
    }
}

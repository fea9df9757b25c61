/*
 * Puts three message boxes on the HUD canvas and stores in LevelHud the objects and buttons that
 * the game needs later. Each method makes a hidden dialog through HudWidgets.Dialog, then adds its
 * message and buttons as children of that panel. LevelHudBuilder calls them after the level panels
 * and before the loading cover, and that order decides what covers what. Only the no-video notice
 * gets a click listener here; the buttons of the other two are just handed over.
 */
using System.Numerics;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;

namespace Hitchyard.Content.Hud;

/// <summary>Builds the dialogs over the level panels: the car offer, the rate-us dialogue and the no-video notice. All start hidden.</summary>
internal static class NoticesBuilder
{
    // Layout, reference units from each dialog's centre.
    private static readonly Vector2 OfferCard = new(1000f, 640f);
    /// <summary>
    /// Y grows upwards. On the 640-high card the message spans 120 to 270, the car -70 to 100 and
    /// the buttons -255 to -125, so a taller item soon meets its neighbour.
    /// </summary>
    private static readonly UiLayout OfferMessage = UiLayout.Centred(new(0f, 195f), new(860f, 150f));
    private static readonly UiLayout OfferCar = UiLayout.Centred(new(0f, 15f), new(380f, 170f));
    private static readonly UiLayout OfferNo = UiLayout.Centred(new(-220f, -190f), new(380f, 130f));
    /// <summary>
    /// Mirrors OfferNo: the buttons cover x -410 to -30 and 30 to 410, which leaves a gap of 60.
    /// </summary>
    private static readonly UiLayout OfferYes = UiLayout.Centred(new(220f, -190f), new(380f, 130f));

    private static readonly Vector2 RateCard = new(900f, 520f);
    private static readonly UiLayout RateMessage = UiLayout.Centred(new(0f, 110f), new(780f, 170f));
    private static readonly UiLayout RateCancel = UiLayout.Centred(new(-190f, -135f), new(340f, 120f));
    private static readonly UiLayout RateYes = UiLayout.Centred(new(190f, -135f), new(340f, 120f));

    private static readonly Vector2 NoticeCard = new(900f, 400f);
    private static readonly UiLayout NoticeMessage = UiLayout.Centred(new(0f, 60f), new(800f, 170f));
    /// <summary>
    /// Spans y -170 to -60, which is 35 below the message and 30 above the card's lower edge at
    /// -200.
    /// </summary>
    private static readonly UiLayout NoticeOk = UiLayout.Centred(new(0f, -115f), new(300f, 110f));

    public static void BuildCarOffer(UiBuilder ui, HudArt art, RectTransform canvas, LevelHud hud)
    {
        var panel = HudWidgets.Dialog(ui, "PanelCarOffer", canvas, OfferCard, active: false);
        hud.CarOfferPanel = panel.GameObject;
        hud.CarOfferText = ui.Plate("Message", panel, OfferMessage, HudTexts.CarOffer, ui.Theme.HeadingSize - 4).Text;
        ui.Image("Car", panel, OfferCar, ui.Theme.Gold, art.CarSilhouette).PreserveAspect = true;
        hud.CarOfferNoButton = ui.Button("ButtonNo", panel, OfferNo, HudTexts.Later, UiButtonStyle.Neutral, art.Cross);
        hud.CarOfferYesButton = ui.Button("ButtonYes", panel, OfferYes, HudTexts.Unlock, UiButtonStyle.Primary, art.Check);
    }

    public static void BuildRateUs(UiBuilder ui, HudArt art, RectTransform canvas, LevelHud hud)
    {
        var panel = HudWidgets.Dialog(ui, "PanelRateUs", canvas, RateCard, active: false);
        hud.RateUsDialogue = panel.GameObject;
        ui.Plate("Message", panel, RateMessage, HudTexts.RateUs, ui.Theme.HeadingSize - 4);
        hud.RateUsCancelButton = ui.Button("ButtonCancel", panel, RateCancel, HudTexts.Later, UiButtonStyle.Neutral, art.Cross);
        hud.RateUsButton = ui.Button("ButtonRate", panel, RateYes, HudTexts.Rate, UiButtonStyle.Reward);
    }

    /// <summary>The notice that no video is available; its OK button closes it.</summary>
    public static void BuildVideoNotAvailable(UiBuilder ui, RectTransform canvas, LevelHud hud)
    {
        var panel = HudWidgets.Dialog(ui, "VideoNotAvailable", canvas, NoticeCard, active: false);
        hud.VideoNotAvailableNotice = panel.GameObject;
        ui.Label("Text", panel, NoticeMessage, HudTexts.VideoNotAvailable, ui.Theme.HeadingSize - 8, bold: true);
        hud.VideoNotAvailableOkButton = ui.Button("ButtonOk", panel, NoticeOk, HudTexts.Ok, UiButtonStyle.Primary);
        // The listener captures this local and not hud, so it keeps closing this very notice even
        // if the LevelHud field is later set to something else.
        var notice = panel.GameObject;
        hud.VideoNotAvailableOkButton.OnClick.AddListener(() => notice.SetActive(false));
    }
}

/*
 * Adds the service-backed parts of the menu to panels that already exist, and connects their
 * buttons to the components that handle them. Build creates one MenuServicesUi, passes it through
 * three helpers that each fill their share, and stores it in the MenuUi at the end. It reads the
 * main and social panels, the social links, the cash label and the quit dialogue's yes button from
 * that MenuUi, so all of these must be built first. Clicks go straight to component methods, while
 * StoreCheck holds both the video button and the offline plate that shares its place.
 */
using System.Numerics;
using Hitchyard.Content.Hud;
using Hitchyard.Content.Scenes;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;
using Hitchyard.Game;
using UiAnchor = Hitchyard.Content.Ui.UiAnchor;

namespace Hitchyard.Content.Menu;

/// <summary>The menu's platform-service objects that the tests look at.</summary>
public sealed class MenuServicesUi
{
    /// <summary>
    /// Each property is null until Build fills it: the banner on creation, the others in the
    /// helpers.
    /// </summary>
    public RectangleBannerAd_aa Banner { get; internal set; } = null!;
    public InAppOfferBtnCheck VideoOffer { get; internal set; } = null!;
    public Button VideoButton { get; internal set; } = null!;
    public GameObject VideoNotAvailable { get; internal set; } = null!;
    public Button VideoNotAvailableOk { get; internal set; } = null!;
    public GameObject Offline { get; internal set; } = null!;
    public StoreCheck StoreCheck { get; internal set; } = null!;
    public SocialScripttt Social { get; internal set; } = null!;
    public Button WebsiteButton { get; internal set; } = null!;
    public Button PrivacyLinkButton { get; internal set; } = null!;
    public PrivacyPolicy Privacy { get; internal set; } = null!;
    public GameObject PrivacyDialogue { get; internal set; } = null!;
    public Button PrivacyAgreeButton { get; internal set; } = null!;
    public Button PrivacyShowButton { get; internal set; } = null!;
}

/// <summary>
/// The menu's platform services: the second banner, the video button ("FREE 500", with its
/// not-available message and, when offline at the start, an "Offline" plate in its place), the social
/// panel's link buttons, the privacy consent dialogue and the reminders' hook on the quit dialogue.
/// </summary>
public static class MenuServicesBuilder
{
    /// <summary>
    /// Caption only: this builder passes no amount to the offer, so a new number here has to be
    /// matched where the cash is granted.
    /// </summary>
    public const string VideoLabel = "FREE 500";
    public const string OfflineLabel = "OFFLINE";
    public const string VideoNotAvailableMessage = "No video is available right now. Please try again later.";
    public const string WebsiteLabel = "WEBSITE";
    public const string PrivacyLabel = "PRIVACY";
    public const string PrivacyTitle = "Your privacy";
    public const string PrivacyMessage = "Hitchyard keeps your progress and settings on this computer only. Nothing is sent anywhere.";
    public const string PrivacyReadLabel = "Read the policy";
    public const string AgreeLabel = "Agree";
    public const string OkLabel = "OK";

    /// <summary>
    /// Continues the top row of the main panel: the social button starts at 250 and is 220 wide, so
    /// 490 leaves a gap of 20.
    /// </summary>
    private static readonly UiLayout Video = UiLayout.At(UiAnchor.TopLeft, new(490f, -30f), new(300f, 100f));
    private static readonly Vector2 NoticeCard = new(900f, 420f);
    private static readonly UiLayout NoticeText = UiLayout.Centred(new(0f, 60f), new(780f, 200f));
    private static readonly UiLayout NoticeOk = UiLayout.Centred(new(0f, -120f), new(260f, 100f));
    private static readonly Vector2 LinkSize = new(500f, 90f);
    /// <summary>
    /// Replaces the wider spacing from MenuDialogsBuilder. A step of 105 with buttons 90 high
    /// leaves gaps of 15, and the next step down, -165, is the row of the two half-width links.
    /// </summary>
    private static readonly float[] LinkRows = [150f, 45f, -60f];
    private static readonly Vector2 HalfLinkSize = new(240f, 90f);
    /// <summary>
    /// At 130 either side of the centre, two buttons 240 wide span -250 to 250 with a gap of 20,
    /// matching the 500 wide links above.
    /// </summary>
    private const float HalfLinkRow = -165f, HalfLinkX = 130f;
    private static readonly Vector2 PrivacyCard = new(1000f, 560f);
    private static readonly UiLayout PrivacyHeading = UiLayout.Centred(new(0f, 190f), new(700f, 100f));
    private static readonly UiLayout PrivacyText = UiLayout.Centred(new(0f, 30f), new(860f, 200f));
    private static readonly UiLayout PrivacyRead = UiLayout.Centred(new(-200f, -170f), new(360f, 110f));
    private static readonly UiLayout PrivacyAgree = UiLayout.Centred(new(200f, -170f), new(300f, 110f));

    /// <summary>Builds the service objects on the menu canvas and binds them; call after the menu's own panels.</summary>
    public static MenuServicesUi Build(UiBuilder ui, HudArt art, RectTransform canvas, MenuUi u)
    {
        ServicesWiring.AddPersistentIfMissing(ui.Scene);
        ServicesWiring.AddMenuServices(ui.Scene);
        var s = new MenuServicesUi { Banner = ServicesWiring.AddBanner(ui.Scene) };
        BuildVideo(ui, art, canvas, u, s);
        BuildSocialLinks(ui, art, u, s);
        BuildPrivacy(ui, art, canvas, s);
        // Instance is looked up at the click, not now, so the hook may appear later or be missing;
        // with none, this listener does nothing. It comes on top of the quit handler that Bind has
        // already added.
        u.QuitYesButton.OnClick.AddListener(static () => LocalNotficationAndroidNew.Instance?.QuitYes());
        u.Services = s;
        return s;
    }

    private static void BuildVideo(UiBuilder ui, HudArt art, RectTransform canvas, MenuUi u, MenuServicesUi s)
    {
        // The button and the offline plate are children of the main panel and so are hidden along
        // with it; the notice hangs on the canvas instead.
        var main = u.PanelMain.Transform;
        s.VideoButton = ui.Button("ButtonFreeCashVideo", main, Video, VideoLabel, UiButtonStyle.Reward, art.Video);
        s.VideoButton.GameObject.AddComponent<CheckRewardVideoBtn>();
        // Uses the same rectangle as the video button, so only one of the two should be active at
        // a time. The plate starts hidden.
        var (offline, _) = ui.Plate("Offline", main, Video, OfflineLabel, ui.Theme.BodySize, UiButtonStyle.Neutral);
        s.Offline = offline.GameObject;
        s.Offline.SetActive(false);

        var notice = HudWidgets.Dialog(ui, "VideoNotAvailable", canvas, NoticeCard, active: false);
        ui.FittedLabel("Text", notice, NoticeText, VideoNotAvailableMessage, ui.Theme.HeadingSize - 8, bold: true).Wrap = true;
        s.VideoNotAvailableOk = ui.Button("ButtonOk", notice, NoticeOk, OkLabel, UiButtonStyle.Primary, art.Check);
        s.VideoNotAvailable = notice.GameObject;
        var noticeObject = s.VideoNotAvailable;
        s.VideoNotAvailableOk.OnClick.AddListener(() => noticeObject.SetActive(false));

        // Sits on the button's own object. Its cash label and notice are set before the click is
        // bound, so the first click finds both.
        var offer = s.VideoButton.GameObject.AddComponent<InAppOfferBtnCheck>();
        offer.CoinsTextt = u.CashText;
        offer.VideoNotAvaialbleMsgg = s.VideoNotAvailable;
        s.VideoOffer = offer;
        s.VideoButton.OnClick.AddListener(offer.RewardedAdShowMultiple);

        // Has an object of its own, so switching the button or the plate off does not switch the
        // check off with it.
        var store = ui.Scene.CreateObject("StoreCheck").AddComponent<StoreCheck>();
        store.StoreAvailble = s.VideoButton.GameObject;
        store.StoreNotAvailble = s.Offline;
        s.StoreCheck = store;
    }

    // The panel's three link buttons move up and get their handlers; the web site and privacy links go beneath them.
    private static void BuildSocialLinks(UiBuilder ui, HudArt art, MenuUi u, MenuServicesUi s)
    {
        var social = u.PanelSocial.AddComponent<SocialScripttt>();
        s.Social = social;
        // Stops at the shorter of the two lists. A fourth link would keep its old place at 130 - 3
        // * 135 = -275, on top of the back button.
        for (int i = 0; i < u.SocialLinks.Length && i < LinkRows.Length; i++)
            UiLayout.Centred(new(0f, LinkRows[i]), LinkSize).ApplyTo((RectTransform)u.SocialLinks[i].Transform);
        foreach (var link in u.SocialLinks)
        {
            // Matches the object names given in MenuDialogsBuilder.BuildSocial. There is no
            // default case, so a renamed or new link stays without a handler and raises no error.
            switch (link.GameObject.Name)
            {
                case "ButtonMoreGames": link.OnClick.AddListener(social.MoreGamesBtn_Click); break;
                case "ButtonFacebook": link.OnClick.AddListener(social.FBLikeBtn_Click); break;
                case "ButtonRateUs": link.OnClick.AddListener(social.RateUsBtn_Click); break;
            }
        }
        var panel = u.PanelSocial.Transform;
        s.WebsiteButton = ui.Button("ButtonWebsite", panel, UiLayout.Centred(new(-HalfLinkX, HalfLinkRow), HalfLinkSize), WebsiteLabel, UiButtonStyle.Secondary, art.Home);
        s.PrivacyLinkButton = ui.Button("ButtonPrivacy", panel, UiLayout.Centred(new(HalfLinkX, HalfLinkRow), HalfLinkSize), PrivacyLabel, UiButtonStyle.Neutral, art.Check);
        s.WebsiteButton.OnClick.AddListener(social.WebsiteBtn_Click);
        s.PrivacyLinkButton.OnClick.AddListener(social.PrivacyPolicyBtn_Click);
    }

    /// <summary>
    /// Builds the dialogue hidden and hands it to a PrivacyPolicy component; nothing here opens it.
    /// </summary>
    private static void BuildPrivacy(UiBuilder ui, HudArt art, RectTransform canvas, MenuServicesUi s)
    {
        var dialogue = HudWidgets.Dialog(ui, "PrivacyPolicyDialogue", canvas, PrivacyCard, active: false);
        ui.Plate("Title", dialogue, PrivacyHeading, PrivacyTitle, ui.Theme.HeadingSize, UiButtonStyle.Secondary);
        ui.FittedLabel("Message", dialogue, PrivacyText, PrivacyMessage, ui.Theme.BodySize).Wrap = true;
        s.PrivacyShowButton = ui.Button("ButtonReadPolicy", dialogue, PrivacyRead, PrivacyReadLabel, UiButtonStyle.Neutral);
        s.PrivacyAgreeButton = ui.Button("ButtonAgree", dialogue, PrivacyAgree, AgreeLabel, UiButtonStyle.Primary, art.Check);
        s.PrivacyDialogue = dialogue.GameObject;

        // Kept off the dialogue, which starts inactive, so the component's object does not depend
        // on the dialogue being shown.
        var policy = ui.Scene.CreateObject("PrivacyPolicy").AddComponent<PrivacyPolicy>();
        policy.privacyPolicyDialogue = s.PrivacyDialogue;
        s.PrivacyAgreeButton.OnClick.AddListener(policy.AgreeBtnClicked);
        s.PrivacyShowButton.OnClick.AddListener(policy.ShowPrivacyClicked);
        s.Privacy = policy;
    }
}

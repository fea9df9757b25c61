/*
 * Creates the menu's pop-up panels, its cash notice and its loading cover, each switched off at
 * the start. The methods share no state of their own: the caller passes a canvas and a MenuUi, and
 * each method stores the objects it makes in that MenuUi. No click handler is added to the buttons
 * here, so MenuSceneBuilder has to run these methods before its Wire and Bind steps, which read
 * the stored references. BuildModes also hands its level buttons to a LevelPicker.
 */
using System.Numerics;
using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Hud;
using Hitchyard.Content.Scenes;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;
using Hitchyard.Game;
using UiAnchor = Hitchyard.Content.Ui.UiAnchor;

namespace Hitchyard.Content.Menu;

/// <summary>
/// Builds the menu's dialogs and covers: "PanelModes" (for now the list of levels), "PanelSocial",
/// "NotEnoughCash" (hides itself after 3 s), "PanelQuit" and "Loading" (with the looping loading bar).
/// </summary>
internal static class MenuDialogsBuilder
{
    // Layout, reference units from each dialog's centre.
    private static readonly Vector2 ModesCard = new(1340f, 700f);
    private static readonly UiLayout ModesTitle = UiLayout.Centred(new(0f, 235f), new(640f, 100f));
    /// <summary>
    /// Four columns take 4 * 290 + 3 * 26 = 1238 units, which fits the 1340 wide card. A wider
    /// button or a fifth column needs a wider card.
    /// </summary>
    private static readonly Vector2 LevelSize = new(290f, 120f);
    private static readonly Vector2 LevelGap = new(26f, 30f);
    private const int LevelColumns = 4;
    /// <summary>
    /// Centre of the upper row. The lower row sits 120 + 30 units further down, at -70, so its
    /// bottom edge is at -130, 40 units above the tops of the paging and back buttons.
    /// </summary>
    private const float LevelTopY = 80f;
    private const int LevelRows = 2;
    private static readonly UiLayout LevelsPrevious = UiLayout.Centred(new(-440f, -225f), new(260f, 110f));
    private static readonly UiLayout LevelsNext = UiLayout.Centred(new(440f, -225f), new(260f, 110f));
    private static readonly UiLayout ModesBack = UiLayout.Centred(new(0f, -225f), new(300f, 110f));

    private static readonly Vector2 SocialCard = new(760f, 720f);
    private static readonly UiLayout SocialTitle = UiLayout.Centred(new(0f, 275f), new(520f, 100f));
    private static readonly Vector2 LinkSize = new(500f, 110f);
    /// <summary>
    /// Starting rows at 130, -5 and -140. MenuServicesBuilder later moves the links to tighter rows
    /// to make room beneath them.
    /// </summary>
    private const float LinkTopY = 130f, LinkStep = 135f;
    private static readonly UiLayout SocialBack = UiLayout.Centred(new(0f, -285f), new(300f, 100f));

    private static readonly UiLayout Notice = UiLayout.Centred(new(0f, 190f), new(1000f, 120f));

    private static readonly Vector2 QuitCard = new(820f, 440f);
    private static readonly UiLayout QuitMessage = UiLayout.Centred(new(0f, 90f), new(700f, 110f));
    private static readonly UiLayout QuitNo = UiLayout.Centred(new(-175f, -100f), new(300f, 120f));
    private static readonly UiLayout QuitYes = UiLayout.Centred(new(175f, -100f), new(300f, 120f));

    private static readonly UiLayout LoadingTitle = UiLayout.Centred(new(0f, 90f), new(900f, 150f));
    private static readonly UiLayout LoadingBar = UiLayout.Centred(new(0f, -40f), new(700f, 40f));
    private static readonly UiLayout LoadingText = UiLayout.Centred(new(0f, -120f), new(500f, 70f));

    /// <summary>
    /// The order of the list sets the order of the buttons. An empty list gives a dialog with only
    /// its title and back button, and a picker with empty arrays.
    /// </summary>
    public static void BuildModes(UiBuilder ui, RectTransform canvas, MenuUi u, IReadOnlyList<(int SceneIndex, string Name)> levels)
    {
        var panel = HudWidgets.Dialog(ui, "PanelModes", canvas, ModesCard, active: false);
        u.PanelModes = panel.GameObject;
        ui.Plate("Title", panel, ModesTitle, MenuTexts.ChooseLevel, ui.Theme.HeadingSize, UiButtonStyle.Secondary);

        // Parallel arrays: the button at an index belongs to the scene at the same index, so both
        // must be filled in the same step.
        var buttons = new Button[levels.Count];
        var scenes = new int[levels.Count];
        const int perPage = LevelColumns * LevelRows;
        for (int i = 0; i < levels.Count; i++)
        {
            // Pages of two rows; the picker shows one page at a time.
            int first = i / perPage * perPage, onPage = Math.Min(perPage, levels.Count - first);
            // Positions are counted within the page, so every page starts again at the top left.
            // With 11 levels, index 9 has first = 8 and onPage = 3, which gives row 0, column 1.
            int row = (i - first) / LevelColumns, column = (i - first) % LevelColumns;
            // A last row that is not full counts only its own buttons, so that it is centred too.
            int inRow = Math.Min(LevelColumns, onPage - row * LevelColumns);
            // Spreads the row evenly about the centre with a step of 316 units. A full row starts
            // at -1.5 * 316 = -474; a row of three lies at -316, 0 and 316.
            float x = (column - (inRow - 1) * 0.5f) * (LevelSize.X + LevelGap.X);
            float y = LevelTopY - row * (LevelSize.Y + LevelGap.Y);
            buttons[i] = ui.Button("Level" + levels[i].SceneIndex, panel, UiLayout.Centred(new(x, y), LevelSize), levels[i].Name);
            scenes[i] = levels[i].SceneIndex;
        }
        u.ModesBackButton = ui.Button("ButtonBack", panel, ModesBack, MenuTexts.Back, UiButtonStyle.Neutral, Sprites.SpriteArt.Create("Back"));

        var picker = ui.Scene.CreateObject("LevelPicker").AddComponent<LevelPicker>();
        picker.levelButtons = buttons;
        picker.levelScenes = scenes;
        picker.pageSize = perPage;
        // Eight levels or fewer fit on one page, so the picker's two paging fields are left unset;
        // the ninth level brings the buttons in.
        if (levels.Count > perPage)
        {
            picker.previousPageButton = ui.Button("ButtonLevelsPrevious", panel, LevelsPrevious, MenuTexts.PreviousLevels, UiButtonStyle.Secondary);
            picker.nextPageButton = ui.Button("ButtonLevelsNext", panel, LevelsNext, MenuTexts.NextLevels, UiButtonStyle.Secondary, Sprites.SpriteArt.Create("Next"));
        }
        u.Levels = picker;
    }

    public static void BuildSocial(UiBuilder ui, HudArt art, RectTransform canvas, MenuUi u)
    {
        var panel = HudWidgets.Dialog(ui, "PanelSocial", canvas, SocialCard, active: false);
        u.PanelSocial = panel.GameObject;
        ui.Plate("Title", panel, SocialTitle, MenuTexts.FollowUs, ui.Theme.HeadingSize, UiButtonStyle.Secondary);
        (string Name, string Label, UiButtonStyle Style, Sprite? Icon)[] links =
        [
            ("ButtonMoreGames", MenuTexts.MoreGames, UiButtonStyle.Primary, art.Gift),
            ("ButtonFacebook", MenuTexts.Facebook, UiButtonStyle.Secondary, art.Home),
            ("ButtonRateUs", MenuTexts.RateUs, UiButtonStyle.Reward, art.StarLit),
        ];
        // Select is lazy, so ToArray is what creates the buttons, once and in order. The object
        // names matter: MenuServicesBuilder picks each link's handler by name.
        u.SocialLinks = links.Select((l, i) => ui.Button(l.Name, panel, UiLayout.Centred(new(0f, LinkTopY - i * LinkStep), LinkSize), l.Label, l.Style, l.Icon))
            .ToArray();
        u.SocialBackButton = ui.Button("ButtonBack", panel, SocialBack, MenuTexts.Back, UiButtonStyle.Neutral, Sprites.SpriteArt.Create("Back"));
    }

    public static void BuildNotEnoughCash(UiBuilder ui, RectTransform canvas, MenuUi u)
    {
        var (plate, _) = ui.Plate("NotEnoughCash", canvas, Notice, MenuTexts.NotEnoughCash, ui.Theme.BodySize, UiButtonStyle.Alert);
        plate.GameObject.AddComponent<FalseCashPanel>();
        plate.GameObject.SetActive(false);
        u.NotEnoughCash = plate.GameObject;
    }

    /// <summary>
    /// The yes button ends up with two listeners, MainMenu's from Bind and the reminders' hook from
    /// MenuServicesBuilder.
    /// </summary>
    public static void BuildQuit(UiBuilder ui, HudArt art, RectTransform canvas, MenuUi u)
    {
        var panel = HudWidgets.Dialog(ui, "PanelQuit", canvas, QuitCard, active: false);
        u.PanelQuit = panel.GameObject;
        ui.FittedLabel("Message", panel, QuitMessage, MenuTexts.QuitQuestion, ui.Theme.TitleSize, bold: true);
        u.QuitNoButton = ui.Button("ButtonNo", panel, QuitNo, MenuTexts.No, UiButtonStyle.Neutral, art.Cross);
        u.QuitYesButton = ui.Button("ButtonYes", panel, QuitYes, MenuTexts.Yes, UiButtonStyle.Alert, art.Check);
    }

    public static void BuildLoading(UiBuilder ui, HudArt art, RectTransform canvas, MenuUi u)
    {
        var cover = ui.Panel("Loading", canvas, UiLayout.Fill, ui.Theme.Opaque);
        ui.Label("Title", cover.Transform, LoadingTitle, MenuTexts.Title, 110, color: ui.Theme.Gold, bold: true);
        var bar = ui.Slider("Bar", cover.Transform, LoadingBar, 0f, 1f, 0f, new(24f, 40f), art.SliderTrack, art.SliderFill);
        // The handle is made transparent, as the slider serves as a plain progress bar.
        bar.Handle.Color = Color.Clear;
        // Track and handle ignore the pointer and the slider is not interactable, so the player
        // cannot drag the progress.
        bar.Track.RaycastTarget = false;
        bar.Handle.RaycastTarget = false;
        bar.Slider.Interactable = false;
        var text = ui.Label("Text", cover.Transform, LoadingText, MenuTexts.Loading, ui.Theme.HeadingSize, TextAlignment.MiddleLeft, bold: true);
        var loading = cover.GameObject.AddComponent<levelLoadingMenuStart>();
        // The slider and text are handed over before the cover is switched off, so they are in
        // place when it is first shown.
        loading.slider = bar.Slider;
        loading.loadingTxt = text;
        cover.GameObject.SetActive(false);
        u.LoadingPanel = cover.GameObject;
    }
}

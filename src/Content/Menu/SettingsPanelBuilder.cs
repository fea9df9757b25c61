/*
 * Lays out the settings dialog and stores its buttons and the two option sprites in MenuUi. Build
 * works down the card, from the title through the control tiles, the music switch and the
 * languages to the back button, with Caption and Tile making the repeated pieces. It adds no click
 * handlers and reads no saved choice: the dialog starts hidden, with the tiles and languages
 * unmarked and the music shown as on.
 */
using System.Numerics;
using Hitchyard.Content.Hud;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;

namespace Hitchyard.Content.Menu;

/// <summary>
/// Builds "PanelSettings", a dialog: the three control-scheme tiles, the music switch (one button shown
/// while the music is on, the other while it is off) and the six language buttons. A tile's or language
/// button's own image is the mark the menu swaps between the chosen and the not-chosen sprite.
/// </summary>
internal static class SettingsPanelBuilder
{
    // Layout, reference units from the dialog's centre.
    private static readonly Vector2 CardSize = new(1300f, 880f);
    private static readonly UiLayout Title = UiLayout.Centred(new(0f, 370f), new(560f, 100f));
    private static readonly UiLayout ControlsCaption = UiLayout.Centred(new(0f, 280f), new(600f, 50f));
    private const float TileY = 145f;
    private static readonly Vector2 TileSize = new(240f, 200f);
    /// <summary>
    /// Leaves a gap of 270 - 240 = 30 units between tiles; the three together reach from -390 to
    /// 390.
    /// </summary>
    private const float TileStep = 270f;
    private static readonly UiLayout MusicCaption = UiLayout.Centred(new(-400f, -10f), new(360f, 50f));
    /// <summary>
    /// Used for both music buttons, which therefore lie exactly on top of each other.
    /// </summary>
    private static readonly UiLayout MusicButton = UiLayout.Centred(new(-400f, -110f), new(320f, 120f));
    private static readonly UiLayout LanguageCaption = UiLayout.Centred(new(200f, -10f), new(600f, 50f));
    private static readonly Vector2 LanguageSize = new(200f, 90f);
    /// <summary>
    /// LanguageX is the middle of three columns, at -20, 200 and 420. With buttons of 200 by 90,
    /// the steps leave 20 units between them both ways.
    /// </summary>
    private const float LanguageX = 200f, LanguageStepX = 220f, LanguageTopY = -90f, LanguageStepY = 110f;
    private static readonly UiLayout Back = UiLayout.Centred(new(0f, -355f), new(320f, 110f));

    public static void Build(UiBuilder ui, HudArt art, RectTransform canvas, MenuUi u)
    {
        u.OptionSelected = art.OptionSelected;
        u.OptionUnselected = art.OptionUnselected;
        // Inactive from the start, so the dialog stays hidden until something activates it.
        var panel = HudWidgets.Dialog(ui, "PanelSettings", canvas, CardSize, active: false);
        u.PanelSettings = panel.GameObject;
        ui.Plate("Title", panel, Title, MenuTexts.Settings, ui.Theme.HeadingSize, UiButtonStyle.Secondary);

        Caption(ui, panel, "ControlsCaption", ControlsCaption, MenuTexts.Controls);
        u.ArrowsButton = Tile(ui, art, panel, "OptionArrows", -TileStep, MenuTexts.Arrows, art.ArrowLeft);
        u.SteeringButton = Tile(ui, art, panel, "OptionSteering", 0f, MenuTexts.Wheel, art.SteeringWheel);
        u.TiltButton = Tile(ui, art, panel, "OptionTilt", TileStep, MenuTexts.Tilt, art.ArrowUp);

        Caption(ui, panel, "MusicCaption", MusicCaption, MenuTexts.Music);
        u.MusicOnButton = ui.Button("ButtonMusicOn", panel, MusicButton, MenuTexts.MusicOn, UiButtonStyle.Primary, art.SoundOn);
        u.MusicOffButton = ui.Button("ButtonMusicOff", panel, MusicButton, MenuTexts.MusicOff, UiButtonStyle.Neutral, art.SoundOff);
        // One of the two overlapping buttons has to be hidden; the panel begins in the music-on
        // state.
        u.MusicOffButton.GameObject.SetActive(false);

        Caption(ui, panel, "LanguageCaption", LanguageCaption, MenuTexts.Language);
        var languages = new Button[MenuTexts.Languages.Count];
        for (int i = 0; i < languages.Length; i++)
        {
            // The remainder picks the column and, on the next line, integer division picks the
            // row: i = 4 gives x = 200 + 0 * 220 = 200 and y = -90 - 1 * 110 = -200. A seventh
            // language would land at (-20, -310) and overlap the back button.
            float x = LanguageX + (i % 3 - 1) * LanguageStepX;
            float y = LanguageTopY - (i / 3) * LanguageStepY;
            var button = ui.BareButton($"Language{i}", panel, UiLayout.Centred(new(x, y), LanguageSize), UiButtonStyle.Light);
            // The mark is the button's own image, so it is set here and not on a child. All
            // languages start unmarked, whichever one is in use.
            button.GetComponent<Image>()!.Sprite = art.OptionUnselected;
            // Wrapping is turned off to keep a language name on one line.
            ui.FittedLabel("Text", button.Transform, UiLayout.Inset(10f, 6f, 10f, 6f), MenuTexts.Languages[i], ui.Theme.BodySize,
                color: ui.Theme.TextOnLight, bold: true).Wrap = false;
            languages[i] = button;
        }
        u.LanguageButtons = languages;

        u.SettingsBackButton = ui.Button("ButtonBack", panel, Back, MenuTexts.Back, UiButtonStyle.Neutral, Sprites.SpriteArt.Create("Back"));
    }

    private static void Caption(UiBuilder ui, RectTransform panel, string name, UiLayout layout, string text) =>
        ui.Label(name, panel, layout, text, ui.Theme.SmallSize, color: ui.Theme.TextMuted, bold: true);

    /// <summary>
    /// Makes one control-scheme tile at the given x; the shared TileY keeps the tiles in a row. The
    /// returned button's own image carries the chosen mark, so the icon is a separate child that
    /// stays as it is when the mark changes.
    /// </summary>
    private static Button Tile(UiBuilder ui, HudArt art, RectTransform panel, string name, float x, string label, Sprite? icon)
    {
        var tile = ui.BareButton(name, panel, UiLayout.Centred(new(x, TileY), TileSize), UiButtonStyle.Light);
        tile.GetComponent<Image>()!.Sprite = art.OptionUnselected;
        // The icon may be null; the image is then tinted in the plate colour instead of the bright
        // text colour.
        ui.Image("Icon", tile.Transform, UiLayout.At(UiAnchor.TopCentre, new(0f, -18f), new(110f, 110f)), icon != null ? ui.Theme.TextBright : ui.Theme.Plate, icon)
            .PreserveAspect = true;
        // The label is 240 - 30 = 210 units wide, which leaves 15 free on each side of the tile.
        ui.FittedLabel("Text", tile.Transform, UiLayout.At(UiAnchor.BottomCentre, new(0f, 12f), new(TileSize.X - 30f, 60f)), label, ui.Theme.ButtonSize,
            color: ui.Theme.TextOnLight, bold: true);
        return tile;
    }
}

/*
 * Lays out both option choosers through one routine and stores their panels, buttons, tile images
 * and mark sprites in the shared LevelHud. Build passes each chooser's options as an ordered
 * array, Chooser sizes the card to fit them, and Tile makes each button; the results come back in
 * the same order and are assigned by index. No click handlers are attached here, and no tile is
 * marked as the current choice.
 */
using System.Numerics;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;

namespace Hitchyard.Content.Hud;

/// <summary>
/// Builds the two choosers, "PanelControls" (arrows, wheel, tilt) and "PanelHandling" (arcade,
/// racing, drift, fun): a titled card with a row of option tiles and a close button in its top
/// right corner. A tile's own image is the mark the game swaps between the chosen and the not-chosen
/// sprite; both start hidden.
/// </summary>
internal static class ChooserPanelBuilder
{
    // Layout, reference units from the panel's centre.
    private const float CardHeight = 620f;
    /// <summary>
    /// Space left and right of the tile row; the card's width follows from the number of tiles,
    /// while its height is fixed.
    /// </summary>
    private const float CardSidePadding = 60f;
    private static readonly UiLayout Title = UiLayout.Centred(new(0f, 220f), new(600f, 100f));
    private const float TileY = -50f;
    private static readonly Vector2 TileSize = new(260f, 320f);
    private const float TileGap = 30f;
    private static readonly Vector2 CloseSize = new(100f, 100f);
    private const float CloseInset = 24f;

    public static void Build(UiBuilder ui, HudArt art, RectTransform canvas, LevelHud hud)
    {
        hud.OptionSelectedSprite = art.OptionSelected;
        hud.OptionUnselectedSprite = art.OptionUnselected;

        // Array order sets both the left-to-right order on screen and the indexes read below, so
        // reordering entries means changing both assignments too.
        var controls = Chooser(ui, art, canvas, "PanelControls", HudTexts.Controls,
            [("OptionArrows", HudTexts.Arrows, art.ArrowLeft), ("OptionSteering", HudTexts.Wheel, art.SteeringWheel), ("OptionTilt", HudTexts.Tilt, art.ArrowUp)]);
        hud.ControlsSelectPanel = controls.Panel;
        hud.ControlsCloseButton = controls.Close;
        (hud.ArrowsOptionButton, hud.SteeringOptionButton, hud.TiltOptionButton) = (controls.Options[0], controls.Options[1], controls.Options[2]);
        (hud.ArrowImage, hud.SteerImage, hud.TiltImage) = (ImageOf(controls.Options[0]), ImageOf(controls.Options[1]), ImageOf(controls.Options[2]));

        var handling = Chooser(ui, art, canvas, "PanelHandling", HudTexts.Handling,
            [("OptionArcade", HudTexts.Arcade, art.CarSilhouette), ("OptionRacing", HudTexts.Racing, art.Trophy),
             ("OptionDrift", HudTexts.Drift, art.Boost), ("OptionFun", HudTexts.Fun, art.Gift)]);
        hud.CarPhysicsPanel = handling.Panel;
        hud.HandlingCloseButton = handling.Close;
        (hud.ArcadeOptionButton, hud.RacingOptionButton, hud.DriftOptionButton, hud.FunOptionButton) =
            (handling.Options[0], handling.Options[1], handling.Options[2], handling.Options[3]);
        (hud.ArcadeImage, hud.RacingImage, hud.DriftImage, hud.FunImage) =
            (ImageOf(handling.Options[0]), ImageOf(handling.Options[1]), ImageOf(handling.Options[2]), ImageOf(handling.Options[3]));
    }

    /// <summary>
    /// Expects at least one option, and returns the buttons in the order of the options.
    /// </summary>
    private static (GameObject Panel, Button[] Options, Button Close) Chooser(UiBuilder ui, HudArt art, RectTransform canvas, string name, string title,
        (string Name, string Label, Sprite? Icon)[] options)
    {
        // Gaps lie only between tiles: three give 3 * 260 + 2 * 30 = 840 and a card 960 wide, four
        // give 1130 and 1250.
        float rowWidth = options.Length * TileSize.X + (options.Length - 1) * TileGap;
        var cardSize = new Vector2(rowWidth + 2f * CardSidePadding, CardHeight);
        var panel = HudWidgets.Dialog(ui, name, canvas, cardSize, active: false);
        ui.Plate("Title", panel, Title, title, ui.Theme.HeadingSize, UiButtonStyle.Secondary);
        // Steps in from the card's top right corner by the inset and half the button, since the
        // layout takes a centre: a 960 by 620 card gives (406, 236).
        var closeCentre = cardSize / 2f - new Vector2(CloseInset, CloseInset) - CloseSize / 2f;
        var close = ui.IconButton("ButtonClose", panel, UiLayout.Centred(closeCentre, CloseSize), art.Cross, "X", UiButtonStyle.Neutral);
        var buttons = new Button[options.Length];
        for (int i = 0; i < options.Length; i++)
        {
            // Centre of tile i, with the row centred on the panel: three tiles land at -290, 0 and
            // 290.
            float x = -rowWidth / 2f + TileSize.X / 2f + i * (TileSize.X + TileGap);
            buttons[i] = Tile(ui, art, panel, options[i].Name, UiLayout.Centred(new(x, TileY), TileSize), options[i].Label, options[i].Icon);
        }
        return (panel.GameObject, buttons, close);
    }

    private static Button Tile(UiBuilder ui, HudArt art, RectTransform panel, string name, UiLayout layout, string label, Sprite? icon)
    {
        var tile = ui.BareButton(name, panel, layout, UiButtonStyle.Light);
        // Puts the mark on the button's own image; the icon is a separate child, so swapping the
        // mark leaves it alone.
        ImageOf(tile).Sprite = art.OptionUnselected;
        // A missing icon leaves a plain square in the plate colour.
        ui.Image("Icon", tile.Transform, UiLayout.At(UiAnchor.TopCentre, new(0f, -30f), new(170f, 170f)), icon != null ? ui.Theme.TextBright : ui.Theme.Plate, icon);
        ui.FittedLabel("Text", tile.Transform, UiLayout.At(UiAnchor.BottomCentre, new(0f, 20f), new(TileSize.X - 30f, 80f)), label, ui.Theme.ButtonSize,
            color: ui.Theme.TextOnLight, bold: true);
        return tile;
    }

    /// <summary>
    /// Relies on the button's own object carrying an Image; without one this returns null despite
    /// its type, and Tile would fail on setting the sprite.
    /// </summary>
    private static Image ImageOf(Button button) => button.GetComponent<Image>()!;
}

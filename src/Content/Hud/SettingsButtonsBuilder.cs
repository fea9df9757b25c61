/*
 * Creates the buttons that change settings during play and stores them in LevelHud, without click
 * listeners. Build makes the speed column first, then the single buttons, and last the music pair
 * inside its own group. The control chooser and the speed column start shown; the steering
 * position button with its hand, the handling button and the music group start hidden until other
 * code activates them.
 */
using System.Numerics;
using Hitchyard.Content.Ui;
using Hitchyard.Engine;

namespace Hitchyard.Content.Hud;

/// <summary>
/// Builds the play-time settings buttons across the top right: control chooser, steering position
/// (with its hint hand below it), handling chooser, music switch, and the speed column.
/// </summary>
internal static class SettingsButtonsBuilder
{
    // Layout, reference units from the canvas's edges. The camera button of the driving controls takes the top-right corner.
    private static readonly Vector2 ButtonSize = new(130f, 130f);
    /// <summary>
    /// Offsets run from the canvas corner to the button's same corner, so the row steps left by
    /// 154, the 130 width plus a gap of 24: -190, -344, -498.
    /// </summary>
    private static readonly UiLayout Controls = UiLayout.At(UiAnchor.TopRight, new(-190f, -36f), ButtonSize);
    private static readonly UiLayout SteeringPosition = UiLayout.At(UiAnchor.TopRight, new(-344f, -36f), ButtonSize);
    /// <summary>
    /// Centred under its button: the hand covers x -464 to -354 and the button -474 to -344. Move
    /// both together.
    /// </summary>
    private static readonly UiLayout SteeringHand = UiLayout.At(UiAnchor.TopRight, new(-354f, -180f), new(110f, 110f));
    private static readonly UiLayout Handling = UiLayout.At(UiAnchor.TopRight, new(-498f, -36f), ButtonSize);
    /// <summary>
    /// Anchored to the top left, unlike the others: it starts 24 to the right of the pause button,
    /// which ends at x 166.
    /// </summary>
    private static readonly UiLayout Music = UiLayout.At(UiAnchor.TopLeft, new(190f, -36f), ButtonSize);
    private static readonly UiLayout SpeedColumn = UiLayout.At(UiAnchor.TopRight, new(-36f, -190f), new(130f, 380f));
    private const float SpeedCaptionHeight = 50f;
    private const float SpeedButtonHeight = 96f;
    private const float SpeedButtonGap = 12f;
    private const int SpeedLevels = 3;

    public static void Build(UiBuilder ui, HudArt art, RectTransform canvas, LevelHud hud)
    {
        BuildSpeedColumn(ui, canvas, hud);
        hud.ControlsButton = ui.IconButton("ButtonControls", canvas, Controls, art.Settings, "CTRL");

        hud.SteeringPositionButton = ui.IconButton("ButtonSteeringPosition", canvas, SteeringPosition, art.SteeringWheel, "MOVE");
        hud.SteeringPositionButton.GameObject.SetActive(false);
        hud.SteeringPositionHand = ui.Picture("HandSteeringPosition", canvas, SteeringHand, art.Hand, Color.Clear);
        hud.SteeringPositionHand.GameObject.SetActive(false);

        hud.HandlingButton = ui.IconButton("ButtonHandling", canvas, Handling, art.CarSilhouette, "CAR");
        hud.HandlingButton.GameObject.SetActive(false);

        var music = ui.Group("MusicControls", canvas, Music, active: false);
        hud.MusicControls = music.GameObject;
        hud.MusicOnButton = ui.IconButton("ButtonMusicOn", music, UiLayout.Fill, art.SoundOn, "ON");
        hud.MusicOffButton = ui.IconButton("ButtonMusicOff", music, UiLayout.Fill, art.SoundOff, "OFF");
        // Both music buttons fill the same group, so only one may be active at a time; whatever
        // switches them must hide one as it shows the other.
        hud.MusicOffButton.GameObject.SetActive(false);
    }

    private static void BuildSpeedColumn(UiBuilder ui, RectTransform canvas, LevelHud hud)
    {
        var column = ui.Group("SpeedButtons", canvas, SpeedColumn);
        hud.SpeedButtonsGroup = column.GameObject;
        // The anchors run from the left to the right edge of the column, so a width of 0 means the
        // full column width.
        ui.Label("Caption", column, new UiLayout(UiAnchor.TopLeft, UiAnchor.TopRight, UiAnchor.TopCentre, Vector2.Zero, new(0f, SpeedCaptionHeight)),
            HudTexts.Speed, ui.Theme.CaptionSize, color: ui.Theme.TextBright, bold: true);
        var buttons = new Button[SpeedLevels];
        for (int i = 0; i < SpeedLevels; i++)
        {
            // Top edge of each button, measured down from the column's top: -62, -170 and -278.
            // The last one ends at -374, just inside the column's 380, so a fourth level needs a
            // taller column.
            float top = -(SpeedCaptionHeight + SpeedButtonGap + i * (SpeedButtonHeight + SpeedButtonGap));
            var layout = new UiLayout(UiAnchor.TopLeft, UiAnchor.TopRight, UiAnchor.TopCentre, new(0f, top), new(0f, SpeedButtonHeight));
            // Names and captions count from 1 but the array from 0: buttons[0] is "ButtonSpeed1"
            // and shows 1.
            buttons[i] = ui.Button($"ButtonSpeed{i + 1}", column, layout, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                UiButtonStyle.Light, fontSize: ui.Theme.HeadingSize);
        }
        hud.SpeedButtons = buttons;
    }
}

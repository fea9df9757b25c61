using Hitchyard.Engine;

namespace Hitchyard.Content.Ui;

/// <summary>
/// The look of the kit in one place: fonts, text sizes and colours, and the optional sprites for
/// button faces and panels. Sizes are reference units of a 1080-unit-tall canvas, so at 1280 x 720
/// a size of 28 draws about 18.7 pixels.
/// </summary>
public sealed record UiTheme
{
    /// <summary>The smallest text the kit makes: still readable at 1280 x 720.</summary>
    public const int MinimumFontSize = 28;

    /// <summary>The look every builder uses unless told otherwise.</summary>
    public static UiTheme Default { get; } = new();

    // Fonts: the renderer picks a bold face for names containing "bold".
    public string BoldFont { get; init; } = "Bold";
    public string RegularFont { get; init; } = "";

    // Text sizes.
    public int TitleSize { get; init; } = 64;
    public int HeadingSize { get; init; } = 52;
    public int ButtonSize { get; init; } = 44;
    public int BodySize { get; init; } = 40;
    public int SmallSize { get; init; } = 32;
    public int CaptionSize { get; init; } = MinimumFontSize;

    // Surfaces: dark, translucent, so the 3D view still shows through behind dialogs.
    public Color Dim { get; init; } = new(0.02f, 0.03f, 0.06f, 0.62f);
    public Color Card { get; init; } = new(0.08f, 0.10f, 0.15f, 0.94f);
    public Color Plate { get; init; } = new(0.15f, 0.19f, 0.27f, 0.96f);
    public Color HudSurface { get; init; } = new(0.06f, 0.08f, 0.12f, 0.62f);
    public Color Opaque { get; init; } = new(0.05f, 0.07f, 0.11f, 1f);

    // Text.
    public Color TextBright { get; init; } = Color.White;
    public Color TextMuted { get; init; } = new(0.76f, 0.81f, 0.89f);
    public Color TextOnLight { get; init; } = new(0.12f, 0.09f, 0.02f);

    // Accents.
    public Color Go { get; init; } = new(0.17f, 0.76f, 0.40f);
    public Color Blue { get; init; } = new(0.18f, 0.50f, 0.96f);
    public Color Quiet { get; init; } = new(0.34f, 0.39f, 0.49f);
    public Color Gold { get; init; } = new(1f, 0.77f, 0.18f);
    public Color Alert { get; init; } = new(0.91f, 0.26f, 0.24f);

    // Optional pictures, drawn in their own colours; without them surfaces are plain rectangles in the colours above.
    public IReadOnlyDictionary<UiButtonStyle, Sprite> ButtonFaces { get; init; } = System.Collections.ObjectModel.ReadOnlyDictionary<UiButtonStyle, Sprite>.Empty;
    public Sprite? PanelFace { get; init; }

    /// <summary>The face picture of a button style, or null for a plain face.</summary>
    public Sprite? FaceSpriteOf(UiButtonStyle style) => ButtonFaces.GetValueOrDefault(style);

    /// <summary>The face colour of a button style.</summary>
    public Color FaceOf(UiButtonStyle style) => style switch
    {
        UiButtonStyle.Primary => Go,
        UiButtonStyle.Secondary => Blue,
        UiButtonStyle.Reward => Gold,
        UiButtonStyle.Alert => Alert,
        UiButtonStyle.Hud => HudSurface,
        UiButtonStyle.Light => Color.White,
        _ => Quiet,
    };

    /// <summary>The label colour that reads on a button style's face.</summary>
    public Color LabelOf(UiButtonStyle style) => style is UiButtonStyle.Reward or UiButtonStyle.Light ? TextOnLight : TextBright;
}

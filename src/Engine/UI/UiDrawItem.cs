using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>
/// One graphic to draw, already placed in window pixels (origin bottom-left, Y up). Rotation turns
/// <see cref="Rect"/> about <see cref="Pivot"/>; sizes are in pixels, scale included.
/// </summary>
public readonly struct UiDrawItem
{
    /// <summary>Image or text.</summary>
    public UiDrawKind Kind { get; init; }

    /// <summary>The component drawn.</summary>
    public Graphic Graphic { get; init; }

    /// <summary>The sort order of the canvas it belongs to.</summary>
    public int CanvasSortOrder { get; init; }

    /// <summary>The rectangle in window pixels before rotation.</summary>
    public UiRect Rect { get; init; }

    /// <summary>The point the rectangle turns about, in window pixels.</summary>
    public Vector2 Pivot { get; init; }

    /// <summary>Rotation in degrees, counter-clockwise on screen.</summary>
    public float Rotation { get; init; }

    /// <summary>The colour to draw with (the graphic's colour times its control's tint) as RGBA from 0 to 1.</summary>
    public Vector4 Color { get; init; }

    /// <summary>The image's sprite; null draws a plain rectangle.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Whether the image shows whole or filled.</summary>
    public ImageType ImageType { get; init; }

    /// <summary>How a filled image grows.</summary>
    public FillMethod FillMethod { get; init; }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount { get; init; }

    /// <summary>The edge or side a fill starts from.</summary>
    public int FillOrigin { get; init; }

    /// <summary>Whether a radial fill sweeps clockwise.</summary>
    public bool FillClockwise { get; init; }

    /// <summary>Whether the sprite keeps its proportions.</summary>
    public bool PreserveAspect { get; init; }

    /// <summary>The text's characters (the label's own buffer or string: read them in the frame they were collected).</summary>
    public ReadOnlyMemory<char> Text { get; init; }

    /// <summary>The text's font name (empty for the default).</summary>
    public string? Font { get; init; }

    /// <summary>The font size in pixels.</summary>
    public float FontSize { get; init; }

    /// <summary>The smallest size in pixels when best fit is on.</summary>
    public float MinFontSize { get; init; }

    /// <summary>The largest size in pixels when best fit is on.</summary>
    public float MaxFontSize { get; init; }

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAlignment Alignment { get; init; }

    /// <summary>Whether lines wrap at the rectangle's width.</summary>
    public bool Wrap { get; init; }

    /// <summary>Whether the size adapts to fit the rectangle.</summary>
    public bool BestFit { get; init; }

    /// <summary>True for the label of the text field being typed into, which shows a caret after the text.</summary>
    public bool Caret { get; init; }

    /// <summary>The rectangle with Y measured down from the window's top edge, as windowing libraries draw.</summary>
    public UiRect RectFromTop(float screenHeight) => new(Rect.X, screenHeight - Rect.YMax, Rect.Width, Rect.Height);
}

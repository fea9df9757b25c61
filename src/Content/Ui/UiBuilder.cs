using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Ui;

/// <summary>
/// Makes UI objects in a scene with exact names, so game code can find them by path
/// ("Canvas/Panel/Button/Text"). Buttons get their label in a child named "Text"; decorations and
/// labels do not catch the pointer, so only controls and panels that mean to block it do.
/// </summary>
public sealed class UiBuilder
{
    // Button insides, as fractions of the button's height.
    private const float IconShare = 0.56f;
    private const float PaddingShare = 0.22f;

    /// <summary>A builder for one scene in a look.</summary>
    public UiBuilder(Scene scene, UiTheme? theme = null)
    {
        Scene = scene ?? throw new ArgumentNullException(nameof(scene));
        Theme = theme ?? UiTheme.Default;
    }

    /// <summary>The scene the objects are made in.</summary>
    public Scene Scene { get; }

    /// <summary>The look used for colours and sizes.</summary>
    public UiTheme Theme { get; }

    /// <summary>A root canvas object covering the window.</summary>
    public RectTransform Canvas(string name, int sortOrder = 0)
    {
        var go = Scene.CreateObject<RectTransform>(name);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return (RectTransform)go.Transform;
    }

    /// <summary>An empty rectangle that holds others.</summary>
    public RectTransform Group(string name, Transform parent, UiLayout layout, bool active = true)
    {
        var rect = Rect(name, parent, layout);
        rect.GameObject.SetActive(active);
        return rect;
    }

    /// <summary>An image tinted by <paramref name="color"/> (a white glyph takes the colour; no sprite gives a plain rectangle). Lets the pointer through.</summary>
    public Image Image(string name, Transform parent, UiLayout layout, Color color, Sprite? sprite = null)
    {
        var image = Rect(name, parent, layout).GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A picture drawn in its own colours, or, while there is no picture, a plain rectangle in
    /// <paramref name="plainColor"/>. Lets the pointer through.
    /// </summary>
    public Image Picture(string name, Transform parent, UiLayout layout, Sprite? sprite, Color plainColor) =>
        Image(name, parent, layout, sprite != null ? Color.White : plainColor, sprite);

    /// <summary>A surface that catches the pointer, so nothing under it can be pressed (a dialog's backdrop, a drag area).</summary>
    public Image Panel(string name, Transform parent, UiLayout layout, Color color, Sprite? sprite = null)
    {
        var image = Image(name, parent, layout, color, sprite);
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>A label. Sizes below <see cref="UiTheme.MinimumFontSize"/> are refused: they would not read at 1280 x 720.</summary>
    public Text Label(string name, Transform parent, UiLayout layout, string content, int size,
        TextAlignment alignment = TextAlignment.MiddleCenter, Color? color = null, bool bold = false)
    {
        RequireReadable(size, name);
        return Configure(Rect(name, parent, layout).GameObject.AddComponent<Text>(), content, size, alignment, color, bold);
    }

    /// <summary>
    /// A label on the same object as a surface, drawn over it, so showing or hiding the label's
    /// object shows or hides both.
    /// </summary>
    public Text LabelOn(Image surface, string content, int size, TextAlignment alignment = TextAlignment.MiddleCenter, Color? color = null, bool bold = false)
    {
        RequireReadable(size, surface.Name);
        return Configure(surface.GameObject.AddComponent<Text>(), content, size, alignment, color, bold);
    }

    /// <summary>A label that shrinks to fit its rectangle (down to the readable minimum), for texts that translations lengthen.</summary>
    public Text FittedLabel(string name, Transform parent, UiLayout layout, string content, int size,
        TextAlignment alignment = TextAlignment.MiddleCenter, Color? color = null, bool bold = false)
    {
        var text = Label(name, parent, layout, content, size, alignment, color, bold);
        text.BestFit = true;
        text.MinFontSize = UiTheme.MinimumFontSize;
        text.MaxFontSize = size;
        return text;
    }

    /// <summary>
    /// A plate with a centred label in a child named "Text" (a title bar, a notice): flat in the
    /// plate colour, or with the face of a button style when one is given.
    /// </summary>
    public (Image Face, Text Text) Plate(string name, Transform parent, UiLayout layout, string content, int size, UiButtonStyle? style = null)
    {
        var plate = style is { } tone
            ? Picture(name, parent, layout, Theme.FaceSpriteOf(tone), Theme.FaceOf(tone))
            : Image(name, parent, layout, Theme.Plate);
        var textColor = style is { } s ? Theme.LabelOf(s) : Theme.TextBright;
        var text = FittedLabel("Text", plate.Transform, UiLayout.Inset(24f, 8f, 24f, 8f), content, size, color: textColor, bold: true);
        return (plate, text);
    }

    /// <summary>A button with its label in a child named "Text" and, when given, an icon in a child named "Icon" on its left.</summary>
    public Button Button(string name, Transform parent, UiLayout layout, string label, UiButtonStyle style = UiButtonStyle.Primary,
        Sprite? icon = null, int? fontSize = null)
    {
        var button = BareButton(name, parent, layout, style);
        float height = layout.Size.Y > 0f ? layout.Size.Y : 120f;
        float padding = height * PaddingShare;
        float labelLeft = padding;
        if (icon != null)
        {
            float side = height * IconShare;
            Image("Icon", button.Transform, UiLayout.At(UiAnchor.MiddleLeft, new Vector2(padding, 0f), new Vector2(side, side)), Theme.LabelOf(style), icon);
            labelLeft = padding * 1.5f + side;
        }
        // One line: a long label (a translation) shrinks instead of wrapping.
        FittedLabel("Text", button.Transform, UiLayout.Inset(labelLeft, 6f, padding, 6f), label, fontSize ?? Theme.ButtonSize,
            color: Theme.LabelOf(style), bold: true).Wrap = false;
        return button;
    }

    /// <summary>
    /// A square button showing an icon ("Icon"); while the icon is missing it shows a short word
    /// instead ("Text"), so it stays clear what the button does.
    /// </summary>
    public Button IconButton(string name, Transform parent, UiLayout layout, Sprite? icon, string fallbackLabel, UiButtonStyle style = UiButtonStyle.Hud)
    {
        var button = BareButton(name, parent, layout, style);
        if (icon != null)
            Image("Icon", button.Transform, UiLayout.Inset(18f, 18f, 18f, 18f), Theme.LabelOf(style), icon).PreserveAspect = true;
        else
            FittedLabel("Text", button.Transform, UiLayout.Inset(8f, 8f, 8f, 8f), fallbackLabel, Theme.CaptionSize + 4, color: Theme.LabelOf(style), bold: true).Wrap = false;
        return button;
    }

    /// <summary>A button face with nothing inside (the caller adds what it shows).</summary>
    public Button BareButton(string name, Transform parent, UiLayout layout, UiButtonStyle style)
    {
        var sprite = Theme.FaceSpriteOf(style);
        var face = Panel(name, parent, layout, sprite != null ? Color.White : Theme.FaceOf(style), sprite);
        return face.GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// A horizontal slider: the track (with the control), "FillArea/Fill" and "HandleSlideArea/Handle".
    /// The handle area is inset by half the handle, so the handle never leaves the track.
    /// </summary>
    public UiSlider Slider(string name, Transform parent, UiLayout layout, float minValue, float maxValue, float value,
        Vector2 handleSize, Sprite? trackSprite = null, Sprite? fillSprite = null, Sprite? handleSprite = null)
    {
        var track = Panel(name, parent, layout, trackSprite != null ? Color.White : Theme.HudSurface, trackSprite);
        float halfHandle = handleSize.X / 2f;
        var fillArea = Rect("FillArea", track.Transform, UiLayout.Inset(halfHandle, 14f, halfHandle, 14f));
        var fill = Picture("Fill", fillArea, UiLayout.Inset(-halfHandle, 0f, 0f, 0f), fillSprite, Theme.Go);
        var handleArea = Rect("HandleSlideArea", track.Transform, UiLayout.Inset(halfHandle, 0f, halfHandle, 0f));
        float overhang = handleSize.Y - layout.Size.Y;
        var handle = Image("Handle", handleArea, new UiLayout(UiAnchor.BottomLeft, UiAnchor.TopLeft, UiAnchor.Centre, Vector2.Zero, new Vector2(handleSize.X, overhang)),
            Theme.TextBright, handleSprite);
        handle.RaycastTarget = true;

        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = (RectTransform)fill.Transform;
        slider.HandleRect = (RectTransform)handle.Transform;
        slider.TargetGraphic = handle;
        slider.MinValue = minValue;
        slider.MaxValue = maxValue;
        slider.Value = value;
        return new UiSlider(slider, track, fillArea, fill, handleArea, handle);
    }

    private Text Configure(Text text, string content, int size, TextAlignment alignment, Color? color, bool bold)
    {
        text.Content = content;
        text.FontSize = size;
        text.Alignment = alignment;
        text.Color = color ?? Theme.TextBright;
        text.Font = bold ? Theme.BoldFont : Theme.RegularFont;
        text.RaycastTarget = false;
        return text;
    }

    private RectTransform Rect(string name, Transform parent, UiLayout layout)
    {
        var rect = (RectTransform)Scene.CreateObject<RectTransform>(name, parent).Transform;
        layout.ApplyTo(rect);
        return rect;
    }

    private static void RequireReadable(int size, string name)
    {
        if (size < UiTheme.MinimumFontSize)
            throw new ArgumentOutOfRangeException(nameof(size), size, $"Label '{name}' asks for size {size}; the smallest readable size is {UiTheme.MinimumFontSize}.");
    }
}

using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Ui;

/// <summary>
/// Where a rectangle sits in its parent: anchors, pivot, anchored position and size delta, in the
/// canvas's reference units (1080 tall). A value, so panels can keep their layout numbers together.
/// </summary>
public readonly record struct UiLayout(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size)
{
    /// <summary>
    /// A fixed-size rectangle pinned to a point of the parent by the same point of itself, so the
    /// offset is the gap from that corner or edge (negative X from the right, negative Y from the top).
    /// </summary>
    public static UiLayout At(Vector2 point, Vector2 offset, Vector2 size) => new(point, point, point, offset, size);

    /// <summary>A fixed-size rectangle whose centre sits <paramref name="offset"/> from the parent's centre.</summary>
    public static UiLayout Centred(Vector2 offset, Vector2 size) => At(UiAnchor.Centre, offset, size);

    /// <summary>A fixed-size rectangle centred on a point at an offset from an anchor point of the parent.</summary>
    public static UiLayout CentredOn(Vector2 anchor, Vector2 offset, Vector2 size) => new(anchor, anchor, UiAnchor.Centre, offset, size);

    /// <summary>Covers the parent exactly.</summary>
    public static UiLayout Fill => Inset(0f, 0f, 0f, 0f);

    /// <summary>Covers the parent minus a margin on each side.</summary>
    public static UiLayout Inset(float left, float bottom, float right, float top) =>
        new(Vector2.Zero, Vector2.One, UiAnchor.Centre, new Vector2((left - right) / 2f, (bottom - top) / 2f), new Vector2(-(left + right), -(bottom + top)));

    /// <summary>Gives a rectangle this layout.</summary>
    public void ApplyTo(RectTransform rect)
    {
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.Pivot = Pivot;
        rect.SizeDelta = Size;
        rect.AnchoredPosition = Position;
    }
}

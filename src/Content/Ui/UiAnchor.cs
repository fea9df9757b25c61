using System.Numerics;

namespace Hitchyard.Content.Ui;

/// <summary>The nine points of a rectangle, as fractions of its size (Y up), used for anchors and pivots.</summary>
public static class UiAnchor
{
    public static Vector2 BottomLeft => new(0f, 0f);
    public static Vector2 BottomCentre => new(0.5f, 0f);
    public static Vector2 BottomRight => new(1f, 0f);
    public static Vector2 MiddleLeft => new(0f, 0.5f);
    public static Vector2 Centre => new(0.5f, 0.5f);
    public static Vector2 MiddleRight => new(1f, 0.5f);
    public static Vector2 TopLeft => new(0f, 1f);
    public static Vector2 TopCentre => new(0.5f, 1f);
    public static Vector2 TopRight => new(1f, 1f);
}

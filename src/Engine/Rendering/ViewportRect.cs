namespace Hitchyard.Engine;

/// <summary>The part of the screen a camera draws into, in fractions of the screen: X and Y from the lower left, then width and height.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole screen.</summary>
    public static ViewportRect Full => new(0f, 0f, 1f, 1f);
}

using Hitchyard.Desktop.Text;
using Hitchyard.Engine;

namespace Hitchyard.Desktop.Ui;

/// <summary>Where a text bitmap goes inside its label's rectangle for each alignment.</summary>
public static class TextPlacement
{
    /// <summary>The line alignment of a label alignment.</summary>
    public static HorizontalAlign Horizontal(TextAlignment alignment) => alignment switch
    {
        TextAlignment.UpperCenter or TextAlignment.MiddleCenter or TextAlignment.LowerCenter => HorizontalAlign.Center,
        TextAlignment.UpperRight or TextAlignment.MiddleRight or TextAlignment.LowerRight => HorizontalAlign.Right,
        _ => HorizontalAlign.Left,
    };

    /// <summary>
    /// The top-left corner (pixels from the window's top-left) of a bitmap of the given size, padding
    /// included, so that its text box lines up with the rectangle (also given from the top-left).
    /// </summary>
    public static (float X, float Y) TopLeft(UiRect rectFromTop, TextAlignment alignment, int bitmapWidth, int bitmapHeight, int padding)
    {
        float boxWidth = bitmapWidth - 2 * padding;
        float boxHeight = bitmapHeight - 2 * padding;
        float x = Horizontal(alignment) switch
        {
            HorizontalAlign.Center => rectFromTop.X + (rectFromTop.Width - boxWidth) / 2f,
            HorizontalAlign.Right => rectFromTop.XMax - boxWidth,
            _ => rectFromTop.X,
        };
        float y = alignment switch
        {
            TextAlignment.MiddleLeft or TextAlignment.MiddleCenter or TextAlignment.MiddleRight => rectFromTop.Y + (rectFromTop.Height - boxHeight) / 2f,
            TextAlignment.LowerLeft or TextAlignment.LowerCenter or TextAlignment.LowerRight => rectFromTop.YMax - boxHeight,
            _ => rectFromTop.Y,
        };
        return (MathF.Round(x - padding), MathF.Round(y - padding));
    }
}

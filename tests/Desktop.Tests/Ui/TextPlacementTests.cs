using Hitchyard.Desktop.Ui;
using Hitchyard.Engine;

namespace Hitchyard.Desktop.Tests.Ui;

public sealed class TextPlacementTests
{
    [Theory]
    [InlineData(TextAlignment.UpperLeft, 100, 50)]
    [InlineData(TextAlignment.MiddleCenter, 100 + 150, 50 + 30)]
    [InlineData(TextAlignment.LowerRight, 100 + 300, 50 + 60)]
    public void The_text_box_lines_up_with_the_rectangle_for_its_alignment(TextAlignment alignment, float boxX, float boxY)
    {
        // A 400 x 100 rectangle; a bitmap of 100 x 40 text plus 5 px padding on every side.
        var (x, y) = TextPlacement.TopLeft(new UiRect(100, 50, 400, 100), alignment, 110, 50, 5);
        Assert.Equal((boxX - 5, boxY - 5), (x, y));
    }
}

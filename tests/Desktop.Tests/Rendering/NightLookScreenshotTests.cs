using System.Globalization;
using Hitchyard.Desktop.Tests.Support;
using SkiaSharp;

namespace Hitchyard.Desktop.Tests.Rendering;

/// <summary>The levels with a random sky, drawn with the night sky fixed, read back from a screenshot.</summary>
[Collection(WindowCollection.Name)]
public sealed class NightLookScreenshotTests
{
    [XvfbFact]
    public void A_night_yard_is_blue_and_dark_yet_its_ground_and_the_car_read_clearly()
    {
        foreach (int level in new[] { 7, 4 })
        {
            string home = DesktopProgram.NewHome();
            string png = Path.Combine(home, $"night{level}.png");
            var run = DesktopProgram.RunUnderXvfb(home, ["--level", level.ToString(CultureInfo.InvariantCulture), "--screenshot", png, "--after", "11"],
                environment => environment["HITCHYARD_SKY"] = "3");
            Assert.True(run.ExitCode == 0, $"level {level}: exit {run.ExitCode}\n{run.Stderr}\n{run.Log}");
            using var image = SKBitmap.Decode(png);

            // The world above the driving controls, between the buttons at the sides.
            var (mean, red, blue, crushed) = Measure(image, new SKRectI(120, 0, 1060, 460));
            Assert.True(blue > red + 12, $"level {level}: the view is not blue (red {red:0}, blue {blue:0}): the night look was not drawn");
            Assert.True(mean > 50, $"level {level}: the view is too dark to drive in, mean luma {mean:0}");
            Assert.True(crushed < 0.08, $"level {level}: {crushed:P0} of the view is near black");

            // The red car stands out as red from the ground around it.
            int car = 0;
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    var c = image.GetPixel(x, y);
                    if (c.Red > c.Green + 40 && c.Red > c.Blue + 40 && c.Red > 70) car++;
                }
            Assert.True(car > 2000, $"level {level}: only {car} car-coloured pixels");
        }
    }

    /// <summary>Mean luma, mean red and blue, and the share of pixels with a luma under 24, over a rectangle (0..255).</summary>
    private static (double Mean, double Red, double Blue, double Crushed) Measure(SKBitmap image, SKRectI area)
    {
        double luma = 0, red = 0, blue = 0;
        int n = 0, crushed = 0;
        for (int y = area.Top; y < area.Bottom; y++)
            for (int x = area.Left; x < area.Right; x++)
            {
                var c = image.GetPixel(x, y);
                double l = Pixels.Luma((c.Red, c.Green, c.Blue));
                luma += l;
                red += c.Red;
                blue += c.Blue;
                if (l < 24) crushed++;
                n++;
            }
        return (luma / n, red / n, blue / n, crushed / (double)n);
    }
}

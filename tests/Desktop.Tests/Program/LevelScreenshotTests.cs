using Hitchyard.Desktop.Tests.Support;
using SkiaSharp;

namespace Hitchyard.Desktop.Tests.Program;

/// <summary>The first levels played from the command line and read back from a screenshot.</summary>
[Collection(WindowCollection.Name)]
public sealed class LevelScreenshotTests
{
    [XvfbFact]
    public void Each_first_level_shows_the_car_the_slot_and_the_hud()
    {
        foreach (int level in new[] { 3, 4, 5, 6, 7, 39, 54 })
        {
            string home = DesktopProgram.NewHome();
            string png = Path.Combine(home, $"level{level}.png");
            var run = DesktopProgram.RunUnderXvfb(home, ["--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", png, "--after", "14"]);
            Assert.True(run.ExitCode == 0, $"level {level}: exit {run.ExitCode}\n{run.Stderr}\n{run.Log}");
            // The shadow maps are 16-bit depth textures made by hand: a driver that will not render into them logs it.
            Assert.DoesNotContain("shadow map could not be made", run.Log + run.Stderr);
            using var image = SKBitmap.Decode(png);
            Assert.True(Pixels.DistinctColors(image) > 200, $"level {level}: the picture looks blank");

            // The first car is red, also under the night look a level may draw at random. Where it stands in the
            // picture depends on the level: behind it, behind its trailer, or a high start view (level 3).
            int car = Count(image, new SKRectI(0, 0, 1280, 720), c => c.Red > c.Green + 40 && c.Red > c.Blue + 40 && c.Red > 70);
            Assert.True(car > 2000, $"level {level}: only {car} car-coloured pixels");

            // The slot marker's green-blue stands out from grass (yellow-green) and asphalt (grey). Only a
            // level with a fixed daylight look that faces an open slot at the start is checked for it (the
            // slot of 54 waits for its checkpoints, that of 5 for its row).
            int slot = Count(image, new SKRectI(0, 110, 1000, 460), c => c.Green > c.Red + 35 && c.Blue > c.Red + 15 && c.Blue < c.Green);
            bool facesSlot = level is 6;
            Assert.True(!facesSlot || slot > 15, $"level {level}: only {slot} slot-coloured pixels in view");

            // The pause button (shown once the level has started by itself, 8 s after its first frame; 14 s leaves room for a slow load): a dark see-through plate with a light glyph, top left.
            var plate = Pixels.Mean(image, 30, 30);
            Assert.True(Pixels.Luma(plate) < 120, $"level {level}: the pause plate is {plate}");
            int glyph = Count(image, new SKRectI(45, 45, 90, 90), c => c.Red > 200 && c.Green > 200 && c.Blue > 200);
            Assert.True(glyph > 100, $"level {level}: the pause glyph has {glyph} light pixels");
        }
    }

    private static int Count(SKBitmap image, SKRectI area, Func<SKColor, bool> match)
    {
        int n = 0;
        for (int y = area.Top; y < area.Bottom; y++)
            for (int x = area.Left; x < area.Right; x++)
                if (match(image.GetPixel(x, y))) n++;
        return n;
    }
}

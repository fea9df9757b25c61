using Hitchyard.Desktop.Tests.Support;
using SkiaSharp;

namespace Hitchyard.Desktop.Tests.Ui;

/// <summary>The keyboard focus drawn as a ring around the focused button, read back from screenshots.</summary>
[Collection(WindowCollection.Name)]
public sealed class FocusRingScreenshotTests
{
    private const int Band = 10; // pixels outside the button's edge that the ring may cover

    private readonly CheckSceneRun _unfocused;

    public FocusRingScreenshotTests(CheckSceneRun unfocused) => _unfocused = unfocused;

    [XvfbFact]
    public void Tab_puts_a_ring_around_the_button_that_stands_out_and_leaves_its_face_alone()
    {
        var button = _unfocused.Result.Rects["Button"];
        string home = DesktopProgram.NewHome();
        string png = Path.Combine(home, "focused.png");
        var run = DesktopProgram.RunUnderXvfb(home, ["--check-scene", "--script-keys", "Tab", "--screenshot", png, "--after", "1"]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}\n{run.Log}");
        using var focused = SKBitmap.Decode(png);
        var plain = _unfocused.Result.Image;

        // Around the button: most of the band changes strongly, with both light and dark pixels, so the
        // ring reads on a light button or background as well as on a dark one.
        int band = 0, changed = 0, light = 0, dark = 0;
        for (int y = button.Top - Band; y < button.Bottom + Band; y++)
            for (int x = button.Left - Band; x < button.Right + Band; x++)
            {
                if (button.Contains(x, y)) continue;
                band++;
                var (a, b) = (plain.GetPixel(x, y), focused.GetPixel(x, y));
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 150) changed++;
                double luma = 0.2126 * b.Red + 0.7152 * b.Green + 0.0722 * b.Blue;
                if (luma > 220) light++;
                if (luma < 30) dark++;
            }
        Assert.True(changed > band / 4, $"only {changed} of {band} pixels around the button changed strongly");
        Assert.True(light > band / 4 && dark > band / 8, $"the ring has {light} light and {dark} dark pixels of {band}");

        // The button's face keeps its look (the highlight tint at most), and the rest of the picture is untouched.
        var inner = Pixels.Mean(focused, button.MidX, button.Top + 8);
        var before = Pixels.Mean(plain, button.MidX, button.Top + 8);
        Assert.True(Math.Abs(inner.R - before.R) + Math.Abs(inner.G - before.G) + Math.Abs(inner.B - before.B) < 40, $"the face went from {before} to {inner}");
        var far = Pixels.Mean(focused, button.Left - 3 * Band, button.MidY);
        var farBefore = Pixels.Mean(plain, button.Left - 3 * Band, button.MidY);
        Assert.True(Math.Abs(far.R - farBefore.R) + Math.Abs(far.G - farBefore.G) + Math.Abs(far.B - farBefore.B) < 10, $"beside the ring: {farBefore} to {far}");
    }
}

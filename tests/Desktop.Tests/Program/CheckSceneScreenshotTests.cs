/*
 * Checks one rendered picture of the check scene, together with the log of the run that made it.
 * The test framework passes in the CheckSceneRun, and each test reads its Result: the image, the
 * named points and rectangles recorded with it, and the finished process. Colours are compared
 * with margins and not exact values, so small differences in shading or smoothing do not fail a
 * test.
 */
using Hitchyard.Desktop.Scenes;
using Hitchyard.Desktop.Tests.Support;

namespace Hitchyard.Desktop.Tests.Program;

/// <summary>The check scene rendered under Xvfb and read back from its PNG.</summary>
[Collection(WindowCollection.Name)]
public sealed class CheckSceneScreenshotTests
{
    private readonly CheckSceneRun _run;

    public CheckSceneScreenshotTests(CheckSceneRun run) => _run = run;

    [XvfbFact]
    public void The_picture_has_sky_at_the_top_ground_at_the_bottom_and_a_box_lit_on_its_top()
    {
        var shot = _run.Result;
        var image = shot.Image;
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(Pixels.DistinctColors(image) > 200, "the picture looks blank");

        // Left of the UI panel: sky blue above, grass green below.
        foreach (int x in new[] { 40, 300, 600 })
        {
            var sky = Pixels.Mean(image, x, 12);
            // Blue must lead red by more than 40 levels out of 255, while any lead over green is
            // enough.
            Assert.True(sky.B > sky.R + 40 && sky.B > sky.G, $"sky at ({x}, 12) is {sky}");
            var ground = Pixels.Mean(image, x, 705);
            Assert.True(ground.G > ground.R + 25 && ground.G > ground.B + 25, $"ground at ({x}, 705) is {ground}");
        }

        // Image rows count downwards, so adding 4 samples just below the recorded point.
        var top = Pixels.Luma(Pixels.Mean(image, shot.Points["box-top"].X, shot.Points["box-top"].Y + 4));
        var front = Pixels.Luma(Pixels.Mean(image, shot.Points["box-front"].X, shot.Points["box-front"].Y));
        var right = Pixels.Luma(Pixels.Mean(image, shot.Points["box-right"].X, shot.Points["box-right"].Y));
        // The margin of 15 in brightness makes the top clearly lighter than both sides, not just
        // different by noise.
        Assert.True(top > front + 15 && top > right + 15, $"box top {top:0} should be brighter than its sides ({front:0}, {right:0})");
        Assert.True(front > right, $"the side facing the sun ({front:0}) should be brighter than the one turned away ({right:0})");
    }

    [XvfbFact]
    public void Every_language_draws_glyphs_inside_its_label()
    {
        var shot = _run.Result;
        foreach (var (code, _) in CheckSceneTexts.Samples)
        {
            var rect = shot.Rects["Label-" + code];
            // The size is checked before the pixels are counted, so a collapsed label is reported
            // as that and not as missing text.
            Assert.True(rect.Width > 100 && rect.Height > 20, $"label {code} has a tiny rectangle {rect}");
            int ink = Pixels.BrightPixels(shot.Image, rect);
            // A font without the right glyphs can leave a label blank, so each language must show
            // a fair number of bright pixels.
            Assert.True(ink > 300, $"label {code} at {rect} shows only {ink} text pixels");
        }
        // The panel below the last label is empty: the text stays inside its labels.
        var hi = shot.Rects["Label-hi"];
        // The strip starts 8 pixels below the label and is 30 high: a label ending at 500 gives a
        // strip from 508 to 538.
        var gap = SkiaSharp.SKRectI.Create(hi.Left, hi.Bottom + 8, hi.Width, 30);
        Assert.True(Pixels.BrightPixels(shot.Image, gap) < 20, "text spilled below the last label");
    }

    [XvfbFact]
    public void The_log_names_the_three_folders_and_the_fonts_in_use()
    {
        var run = _run.Result.Run;
        string log = run.Log;
        Assert.Contains($"Settings folder: {Path.Combine(run.Home, "config", "hitchyard")}", log);
        Assert.Contains($"Saves folder: {Path.Combine(run.Home, "data", "hitchyard")}", log);
        Assert.Contains($"Log file: {run.LogPath}", log);
        // The font lines are checked only when no Noto font is missing; the folder lines above are
        // checked on every run.
        if (NotoFonts.Missing is null)
        {
            Assert.Contains("Chinese in Noto Sans CJK", log);
            Assert.Contains("Hindi in Noto Sans Devanagari", log);
            Assert.DoesNotContain("no font for", log);
        }
    }
}

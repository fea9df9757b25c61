using System.Globalization;
using SkiaSharp;

namespace Hitchyard.Desktop.Tests.Support;

/// <summary>
/// One run of the check scene under Xvfb that saves a screenshot, shared by the tests that look at it.
/// The scene logs where its labels, button and box faces land, so the tests know where to look.
/// </summary>
public sealed class CheckSceneRun : IDisposable
{
    private readonly Lazy<Shot> _shot = new(Take);

    /// <summary>The screenshot and what the run logged.</summary>
    public Shot Result => _shot.Value;

    /// <summary>The picture and the positions the scene logged (pixels from the top-left).</summary>
    public sealed record Shot(SKBitmap Image, DesktopProgram.Result Run, Dictionary<string, SKRectI> Rects, Dictionary<string, SKPointI> Points);

    /// <inheritdoc />
    public void Dispose()
    {
        if (_shot.IsValueCreated) _shot.Value.Image.Dispose();
    }

    private static Shot Take()
    {
        string home = DesktopProgram.NewHome();
        string png = Path.Combine(home, "check.png");
        var run = DesktopProgram.RunUnderXvfb(home, ["--check-scene", "--screenshot", png, "--after", "1"]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}\n{run.Log}");
        var image = SKBitmap.Decode(png) ?? throw new InvalidDataException($"{png} is not a PNG.");
        var (rects, points) = ParseLayout(run.Log);
        return new Shot(image, run, rects, points);
    }

    /// <summary>Reads "Check scene: rect NAME X Y W H" and "Check scene: point NAME X Y" lines.</summary>
    public static (Dictionary<string, SKRectI>, Dictionary<string, SKPointI>) ParseLayout(string log)
    {
        var rects = new Dictionary<string, SKRectI>();
        var points = new Dictionary<string, SKPointI>();
        foreach (var line in log.Split('\n'))
        {
            int at = line.IndexOf("Check scene: ", StringComparison.Ordinal);
            if (at < 0) continue;
            var parts = line[(at + 13)..].Trim().Split(' ');
            int N(int i) => int.Parse(parts[i], CultureInfo.InvariantCulture);
            if (parts[0] == "rect" && parts.Length == 6) rects[parts[1]] = SKRectI.Create(N(2), N(3), N(4), N(5));
            if (parts[0] == "point" && parts.Length == 4) points[parts[1]] = new SKPointI(N(2), N(3));
        }
        return (rects, points);
    }
}

using Hitchyard.Desktop.Tests.Support;

namespace Hitchyard.Desktop.Tests.Program;

/// <summary>The program's answers that need no window: help, version, bad values and a missing display.</summary>
public sealed class ProgramExitTests
{
    [Theory]
    [InlineData(0, "Usage:", "--help")]
    [InlineData(0, "0.1.0", "--version")]
    [InlineData(1, "--size", "--size", "12x")]
    [InlineData(1, "--level", "--level", "abc")]
    public void Answers_without_opening_a_window(int exitCode, string expected, params string[] args)
    {
        var run = DesktopProgram.Run(DesktopProgram.NewHome(), args, env => env.Remove("DISPLAY"));
        Assert.Equal(exitCode, run.ExitCode);
        Assert.Contains(expected, exitCode == 0 ? run.Stdout : run.Stderr);
        Assert.DoesNotContain("   at ", run.Stdout + run.Stderr); // never a stack trace
    }

    [Theory]
    [InlineData("--level", "2")]
    [InlineData("--level", "94")]
    [InlineData("--level", "2", "--headless")]
    [InlineData("--level", "94", "--headless")]
    [InlineData("--data-dir")]
    [InlineData("--screenshot", "a.png", "--screenshot", "b.png")]
    public void A_scene_that_cannot_be_played_or_a_broken_line_is_refused_in_one_line(params string[] args)
    {
        // Read before anything else, so no display is needed for the answer, in a window or without one.
        var run = DesktopProgram.Run(DesktopProgram.NewHome(), args, env => env.Remove("DISPLAY"), timeoutSeconds: 30);
        Assert.Equal(1, run.ExitCode);
        Assert.Equal("", run.Stdout);
        string message = run.Stderr.Trim();
        Assert.DoesNotContain('\n', message);
        Assert.StartsWith("hitchyard: ", message);
        Assert.Contains(args[0], message);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("wayland-0")] // a Wayland session without XWayland: the window library speaks X11 only
    public void Without_a_display_it_says_so_in_one_line_and_exits_2(string? wayland)
    {
        var run = DesktopProgram.Run(DesktopProgram.NewHome(), [], env =>
        {
            env.Remove("DISPLAY");
            env["WAYLAND_DISPLAY"] = wayland;
            if (wayland is null) env.Remove("WAYLAND_DISPLAY");
        });
        Assert.Equal(2, run.ExitCode);
        string message = run.Stderr.Trim();
        Assert.DoesNotContain('\n', message);
        Assert.Contains("DISPLAY", message);
        Assert.Contains("xvfb-run", message);
        if (wayland is not null) Assert.Contains("WAYLAND_DISPLAY", message);
        Assert.Equal("", run.Log); // it stopped before touching any file
    }
}

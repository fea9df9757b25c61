/*
 * Starts the built program directly, with no virtual X server, and checks how it ends when no
 * window can or need open. The cases fix a contract for callers: exit code 0 with the answer on
 * stdout, 1 for a bad option value and 2 for a missing display, both explained on stderr.
 */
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

    [Fact]
    public void Without_a_display_it_says_so_in_one_line_and_exits_2()
    {
        var run = DesktopProgram.Run(DesktopProgram.NewHome(), [], env =>
        {
            // Both variables are removed, so a Wayland session inherited from the desktop running
            // the tests cannot stand in for the X display.
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
        });
        Assert.Equal(2, run.ExitCode);
        string message = run.Stderr.Trim();
        Assert.DoesNotContain('\n', message);
        Assert.Contains("DISPLAY", message);
        Assert.Contains("xvfb-run", message);
    }
}

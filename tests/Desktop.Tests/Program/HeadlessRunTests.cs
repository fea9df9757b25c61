/*
 * Runs the program headless as a separate process and judges it by its exit code, its printed
 * summary and its log. The last test checks FrameTimes directly, without starting a process.
 */
using Hitchyard.Desktop.Headless;
using Hitchyard.Desktop.Tests.Support;

namespace Hitchyard.Desktop.Tests.Program;

/// <summary>Levels played without a window, as a check from outside.</summary>
public sealed class HeadlessRunTests
{
    [Fact]
    public void An_autoplayed_level_completes_and_prints_one_summary_line()
    {
        // DISPLAY is removed from the environment so that the run cannot lean on a screen that
        // happens to be there.
        var run = DesktopProgram.Run(DesktopProgram.NewHome(), ["--level", "6", "--headless", "--autoplay"], env => env.Remove("DISPLAY"), timeoutSeconds: 240);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stdout} {run.Stderr}");
        // Single returns the only line and fails if anything else was printed.
        string line = Assert.Single(run.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.StartsWith("scene 6: completed yes; keys Level4Cleared=1 Level4Time=-:- Level4Reward=A", line);
        // The cash must not start with 0, so a level that completes without earning anything fails
        // here.
        Assert.Matches(@"cash banked [1-9]\d*; frames \d+; simulation \d+\.\d\d ms mean, \d+\.\d\d ms p99 per frame$", line);
        Assert.Equal("", run.Log); // the player's log and saves are left alone
    }

    [Fact]
    public void A_level_that_is_not_driven_fails_within_its_frames_and_exits_1()
    {
        var run = DesktopProgram.Run(DesktopProgram.NewHome(), ["--level", "3", "--headless", "--frames", "120"], env => env.Remove("DISPLAY"), timeoutSeconds: 120);

        // The run ends at its frame limit without completing, and the exit code must tell a
        // calling script so.
        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("scene 3: completed no; keys none; cash banked 0; frames 120;", run.Stdout.Trim());
    }

    [Fact]
    public void The_percentile_is_the_nearest_rank_and_the_buffer_grows()
    {
        var times = new FrameTimes(2);
        // Adding 200 values to a buffer made for 2 forces it to grow. The values 1 to 200 average
        // 100.5, and the nearest rank for 99 percent is 0.99 * 200 = 198, which is also the value
        // at that rank.
        for (int i = 1; i <= 200; i++) times.Add(i);
        Assert.Equal(200, times.Count);
        Assert.Equal(100.5, times.Mean, 6);
        Assert.Equal(198, times.P99);
        // With no times recorded there is no rank to pick, and the answer must be 0.
        Assert.Equal(0, new FrameTimes(4).P99);
    }
}

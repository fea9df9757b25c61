/*
 * Checks how command-line arguments become either options to run with or an exit code and a
 * message. The tests go through Read, which calls CommandLine.Read with in-memory writers and
 * hands back the outcome with both texts. An outcome that should not run covers two cases, refused
 * arguments and a request for help, and the exit code tells them apart.
 */
using Hitchyard.Desktop.Cli;

namespace Hitchyard.Desktop.Tests.Cli;

public sealed class CommandLineTests
{
    /// <summary>
    /// New writers for each call keep the texts of separate calls apart, which matters where one
    /// test reads several command lines.
    /// </summary>
    private static (CommandLineOutcome Outcome, string Out, string Err) Read(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var outcome = CommandLine.Read(args, output, error);
        return (outcome, output.ToString(), error.ToString());
    }

    [Fact]
    public void Good_values_become_options()
    {
        var (outcome, _, err) = Read("--fullscreen", "--size", "1600x900", "--data-dir", "saves", "--level", "12",
            "--screenshot", "shot.png", "--after", "2.5", "--frames", "40", "--script-click", "10,20");
        // The error text is passed as the assertion's message, so a refusal shows its reason in
        // the test report.
        Assert.True(outcome.ShouldRun, err);
        var o = outcome.Options!;
        Assert.Equal(true, o.Fullscreen);
        Assert.Equal(new WindowSize(1600, 900), o.Size);
        Assert.Equal("saves", o.DataDirectory);
        Assert.Equal(12, o.Level);
        Assert.Equal("shot.png", o.ScreenshotPath);
        Assert.Equal(2.5, o.ScreenshotDelaySeconds);
        Assert.Equal(40, o.FrameLimit);
        Assert.Equal(new ScreenPoint(10, 20), o.ScriptedClick);
    }

    [Fact]
    public void Nothing_given_means_nothing_chosen()
    {
        var o = Read().Outcome.Options!;
        // Fullscreen has three states: null when neither option is given, true for --fullscreen
        // and false for --windowed.
        Assert.Null(o.Fullscreen);
        Assert.Null(o.Size);
        Assert.Null(o.Level);
        // The delay falls back to the default when a screenshot is asked for without --after.
        Assert.Equal(CommandLine.DefaultScreenshotDelay, Read("--screenshot", "a.png").Outcome.Options!.ScreenshotDelaySeconds);
        Assert.Equal(false, Read("--windowed").Outcome.Options!.Fullscreen);
    }

    /// <summary>
    /// The first value in each row is the option the message must name; the rest are the arguments.
    /// Some rows fail on the value itself, such as a size without a height or a level that is not a
    /// number. Others fail on the combination: --after 1 is refused without --screenshot,
    /// --autoplay is refused on its own, and --headless is refused together with --screenshot or
    /// --check-scene.
    /// </summary>
    [Theory]
    [InlineData("--size", "--size", "1280")]
    [InlineData("--size", "--size", "0x0")]
    [InlineData("--size", "--size", "99999x720")]
    [InlineData("--level", "--level", "-1")]
    [InlineData("--level", "--level", "two")]
    [InlineData("--frames", "--frames", "0")]
    [InlineData("--after", "--screenshot", "a.png", "--after", "-2")]
    [InlineData("--after", "--after", "1")]
    [InlineData("--screenshot", "--screenshot", "a.bmp")]
    [InlineData("--windowed", "--fullscreen", "--windowed")]
    [InlineData("--script-click", "--script-click", "1;2")]
    [InlineData("--nonsense", "--nonsense")]
    [InlineData("--autoplay", "--autoplay")]
    [InlineData("--headless", "--headless", "--screenshot", "a.png")]
    [InlineData("--headless", "--headless", "--check-scene")]
    public void Bad_values_are_refused_with_a_message_naming_the_option(string named, params string[] args)
    {
        var (outcome, _, err) = Read(args);
        Assert.False(outcome.ShouldRun);
        Assert.Equal(ExitCodes.BadUsage, outcome.ExitCode);
        Assert.Contains(named, err);
        Assert.StartsWith("hitchyard: ", err);
    }

    [Fact]
    public void Help_lists_the_options_but_not_the_developer_click()
    {
        var (outcome, output, _) = Read("--help");
        Assert.False(outcome.ShouldRun);
        // Asking for help ends the program but is no error, unlike the refused values above.
        Assert.Equal(ExitCodes.Ok, outcome.ExitCode);
        foreach (var option in new[] { "--windowed", "--fullscreen", "--size", "--data-dir", "--level", "--screenshot", "--after", "--frames", "--version" })
            Assert.Contains(option, output);
        // The option still works, as the test of good values shows; it is only left out of the
        // help text.
        Assert.DoesNotContain("--script-click", output);
    }
}

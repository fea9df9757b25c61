/*
 * Turns lists of command-line words into outcomes through CommandLine.Read and checks the options,
 * exit code, standard output and standard error that come back. An outcome is one of three kinds:
 * run with options, stop with the Ok code after help or version, or stop with the BadUsage code
 * and one line of error text. The fixed cases go through the Read helper, while the random test
 * calls the parser itself so that it can report an exception together with the words that caused
 * it. AssertRefused holds the full rule for a refusal and serves both the table of bad lines and
 * the random test.
 */
using Hitchyard.Desktop.Cli;

namespace Hitchyard.Desktop.Tests.Cli;

public sealed class CommandLineTests
{
    /// <summary>
    /// Both writers are new on every call, so text from one command line cannot leak into the
    /// checks of another, even where a test reads several. Called without arguments it stands for
    /// an empty command line.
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
        // The error text doubles as the failure message, so an unexpected refusal shows the
        // parser's own reason. This check comes before Options is read, because the options are
        // only relied on once the outcome says to run.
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
        Assert.False(o.FrameStats);
        Assert.True(Read("--frame-stats").Outcome.Options!.FrameStats);
    }

    [Theory]
    [InlineData("beginner", 0)]
    [InlineData("expert", 1)]
    [InlineData("advanced", 2)]
    [InlineData("pro", 3)]
    public void The_mode_option_names_the_mode_a_level_is_played_in(string name, int number)
    {
        // The level has to be there: a mode without one is refused, and so is autoplay on its own.
        // Level 45 lies in the 3 to 93 range that may carry a mode.
        var (outcome, _, err) = Read("--level", "45", "--mode", name, "--headless", "--autoplay");
        Assert.True(outcome.ShouldRun, err);
        Assert.Equal(number, outcome.Options!.Mode);
        // Without the option the mode stays null instead of being filled in from the level;
        // DefaultMode is a separate lookup, and its two neighbours 53 and 54 pin the step from
        // Beginner to Expert.
        Assert.Null(Read("--level", "45").Outcome.Options!.Mode);
        Assert.Equal(Hitchyard.Game.GameMode.Beginner, CommandLine.DefaultMode(53));
        Assert.Equal(Hitchyard.Game.GameMode.Expert, CommandLine.DefaultMode(54));
    }

    [Fact]
    public void Nothing_given_means_nothing_chosen()
    {
        // Null keeps "not given" apart from a chosen value. Fullscreen therefore has three states:
        // null here, true after --fullscreen and false after --windowed.
        var o = Read().Outcome.Options!;
        Assert.Null(o.Fullscreen);
        Assert.Null(o.Size);
        Assert.Null(o.Level);
        Assert.Equal(CommandLine.DefaultScreenshotDelay, Read("--screenshot", "a.png").Outcome.Options!.ScreenshotDelaySeconds);
        Assert.Equal(false, Read("--windowed").Outcome.Options!.Fullscreen);
    }

    /// <summary>
    /// The first string of each row is the option the message must name, and the remaining strings
    /// are the command line itself, gathered by params. In the row for a negative delay, "--after"
    /// is expected while the line starts with "--screenshot a.png", since a delay without a
    /// screenshot is already refused. Where two options clash, the row fixes which of them gets
    /// named: --fullscreen with --windowed must mention --windowed.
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
    [InlineData("--mode", "--mode", "expert")]
    [InlineData("--mode", "--level", "45", "--mode", "hard")]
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
        // Help does not run the game, yet it ends with the Ok code, so ShouldRun alone cannot tell
        // it from a refusal.
        var (outcome, output, _) = Read("--help");
        Assert.False(outcome.ShouldRun);
        Assert.Equal(ExitCodes.Ok, outcome.ExitCode);
        foreach (var option in new[] { "--windowed", "--fullscreen", "--size", "--data-dir", "--level", "--screenshot", "--after", "--frames", "--frame-stats", "--version" })
            Assert.Contains(option, output);
        // The parser accepts this option, as the test of good values shows, but the help text must
        // keep quiet about it.
        Assert.DoesNotContain("--script-click", output);
    }

    /// <summary>
    /// The rows sit on the edges of the accepted set, which is 0, 1 and 3 to 93. The values just
    /// outside, 2 and 94, are among the refused lines in BadCommandLines.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(53)]
    [InlineData(93)]
    public void The_level_option_takes_the_splash_the_menu_and_the_level_scenes(int scene)
    {
        var (outcome, _, err) = Read("--level", scene.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(outcome.ShouldRun, err);
        Assert.Equal(scene, outcome.Options!.Level);
    }

    [Fact]
    public void Scripted_keys_are_key_names_in_any_case()
    {
        // The space after the first comma is dropped and case is ignored, while the order of the
        // keys is kept. Empty entries, numbers and the name None are refused in BadCommandLines.
        var o = Read("--script-keys", "tab, Escape,KEYPADENTER").Outcome.Options!;
        Assert.Equal([Engine.Key.Tab, Engine.Key.Escape, Engine.Key.KeypadEnter], o.ScriptedKeys!.Value.Keys);
    }

    [Fact]
    public void A_folder_or_file_named_like_a_response_file_is_taken_as_it_is()
    {
        var o = Read("--data-dir", "@saves", "--screenshot", "@shot.png").Outcome.Options!;
        Assert.Equal("@saves", o.DataDirectory);
        Assert.Equal("@shot.png", o.ScreenshotPath);
    }

    /// <summary>
    /// Each row is one whole command line, handed to the test as a single array. Rows that test one
    /// fault keep the rest of the line valid: the delay 3601 comes with "--screenshot a.png",
    /// because --after alone would be refused anyway and the range check would go untested. Several
    /// numbers sit just past a limit: 2147483648 is one more than an int holds, 94 is one above the
    /// last level, and 33 keys are too many.
    /// </summary>
    public static TheoryData<string[]> BadCommandLines => new()
    {
        // a value missing, at the end or before the next option, or given empty
        new[] { "--data-dir" }, new[] { "--data-dir=" }, new[] { "--data-dir", "" }, new[] { "--data-dir", "  " }, new[] { "--data-dir", "--level", "3" },
        new[] { "--screenshot" }, new[] { "--screenshot=" }, new[] { "--screenshot", "" }, new[] { "--screenshot", "--after", "1" },
        new[] { "--size" }, new[] { "--size=" }, new[] { "--size", "" },
        new[] { "--level" }, new[] { "--level=" }, new[] { "--level", "" }, new[] { "--level", "--headless" },
        new[] { "--frames" }, new[] { "--frames=" }, new[] { "--frames", "" },
        new[] { "--screenshot", "a.png", "--after" }, new[] { "--screenshot", "a.png", "--after=" },
        new[] { "--script-click" }, new[] { "--script-click=" },
        new[] { "--script-keys" }, new[] { "--script-keys=" }, new[] { "--script-keys", "Tab,,Enter" },
        // an option that takes a value given twice, even with the same value
        new[] { "--data-dir", "a", "--data-dir", "b" }, new[] { "--data-dir=a", "--data-dir=a" },
        new[] { "--screenshot", "a.png", "--screenshot", "b.png" },
        new[] { "--size", "800x600", "--size", "900x600" },
        new[] { "--level", "3", "--level", "4" },
        new[] { "--frames", "3", "--frames", "4" },
        new[] { "--screenshot", "a.png", "--after", "1", "--after", "2" },
        new[] { "--script-click", "1,2", "--script-click", "3,4" },
        new[] { "--script-keys", "Tab", "--script-keys", "Enter" },
        // unknown options, stray words and forms the game does not take
        new[] { "--nonsense" }, new[] { "-x" }, new[] { "--LEVEL", "3" }, new[] { "level", "3" }, new[] { "--level", "3", "extra" },
        new[] { "[suggest]" }, new[] { "[diagram]", "--level", "3" }, new[] { "@args.txt" }, new[] { "--", "--level", "3" },
        // numbers out of range or not numbers
        new[] { "--level", "2" }, new[] { "--level", "94" }, new[] { "--level", "10000" }, new[] { "--level", "-1" },
        new[] { "--level", "3.0" }, new[] { "--level", "1e1" }, new[] { "--level", "99999999999" }, new[] { "--level", " 3x" },
        new[] { "--frames", "0" }, new[] { "--frames", "-5" }, new[] { "--frames", "ten" }, new[] { "--frames", "2147483648" },
        new[] { "--screenshot", "a.png", "--after", "NaN" }, new[] { "--screenshot", "a.png", "--after", "Infinity" }, new[] { "--screenshot", "a.png", "--after", "3601" },
        new[] { "--size", "320x199" }, new[] { "--size", "x" }, new[] { "--size", "16385x720" },
        new[] { "--script-click", "1,2,3" }, new[] { "--script-click", "-1,2" },
        new[] { "--script-keys", "Tabulator" }, new[] { "--script-keys", "5" }, new[] { "--script-keys", "None" }, new[] { "--script-keys", string.Join(',', Enumerable.Repeat("Tab", 33)) },
        // options that do not go together
        new[] { "--autoplay", "--level", "1" }, new[] { "--autoplay", "--level", "0" },
        new[] { "--mode", "expert", "--level", "1" }, new[] { "--mode", "pro" },
        // modes by their names only, as written
        new[] { "--level", "6", "--mode" }, new[] { "--level", "6", "--mode", "" }, new[] { "--level", "6", "--mode", "1" },
        new[] { "--level", "6", "--mode", "Expert" }, new[] { "--level", "6", "--mode", "expert", "--mode", "expert" },
    };

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void A_bad_command_line_gets_one_line_and_exit_1(string[] args)
    {
        // Output is kept here as well, since a refusal must leave standard output empty.
        var (outcome, output, err) = Read(args);
        AssertRefused(outcome, output, err, args);
    }

    [Fact]
    public void Random_command_lines_either_parse_or_are_refused_in_one_line()
    {
        // The real options, with and without values, in every spelling the parser meets.
        string[] options =
        [
            "--fullscreen", "--windowed", "--size", "--data-dir", "--level", "--screenshot", "--after", "--frames",
            "--headless", "--autoplay", "--mode", "--mode=expert", "--script-click", "--script-keys", "--check-scene", "--help", "--version",
            "--size=1280x720", "--data-dir=", "--level=6", "--level=2", "--screenshot=a.png", "--after=0.5", "--frames=", "--",
        ];
        // Values lie on both sides of the limits, such as 93 and 94 for the level. The one with a
        // line break guards the one-line rule: echoed unchanged in a message, it would split the
        // error text in two and fail AssertRefused.
        string[] values =
        [
            "", " ", "0", "1", "2", "3", "6", "93", "94", "-1", "1.5", "NaN", "1e9", "abc", "1280x720", "320x199",
            "a.png", "b.bmp", "expert", "saves", "@saves", "10,20", "Tab,Enter", "[x]", "-", "-h", "é", "line\nbreak",
        ];
        // The fixed seed repeats the same command lines on each run, so a failure can be
        // reproduced.
        var random = new Random(20240611);
        int parsed = 0, refused = 0;
        for (int run = 0; run < 400; run++)
        {
            var args = new List<string>();
            // The upper bound is exclusive, so a line has 0 to 6 words; an empty line is a valid
            // one that runs.
            int count = random.Next(0, 7);
            // About one word in three is a value and the others are options. They are not paired
            // up, so options meet missing values, stray words and repeats by chance.
            for (int i = 0; i < count; i++)
                args.Add(random.Next(3) == 0 ? values[random.Next(values.Length)] : options[random.Next(options.Length)]);

            var output = new StringWriter();
            var error = new StringWriter();
            CommandLineOutcome outcome;
            try
            {
                outcome = CommandLine.Read([.. args], output, error);
            }
            catch (Exception ex)
            {
                // The return is needed although Assert.Fail throws: without it the compiler would
                // treat outcome as possibly unassigned below.
                Assert.Fail($"'{string.Join(' ', args)}' threw {ex.GetType().Name}: {ex.Message}");
                return;
            }

            string line = string.Join(' ', args);
            if (outcome.ShouldRun)
            {
                parsed++;
                Assert.True(outcome.ExitCode == ExitCodes.Ok && error.ToString() == "", $"'{line}' ran with: {error}");
                var o = outcome.Options!;
                // From here on the accepted options are held to the same limits as the fixed
                // cases, so a bad value that slips through in some odd combination is caught. A
                // mode also demands a level from 3 to 93; levels 0 and 1 may not carry one.
                Assert.True(o.Level is null or 0 or 1 or (>= 3 and <= 93), $"'{line}' took level {o.Level}");
                Assert.True(o.Mode is null || o.Level is >= 3 and <= 93 && o.Mode is >= 0 and <= 3, $"'{line}' took mode {o.Mode} for level {o.Level}");
                Assert.True(o.ScreenshotPath is null || o.ScreenshotPath.EndsWith(".png", StringComparison.OrdinalIgnoreCase), line);
                Assert.True(o.DataDirectory is null || o.DataDirectory.Trim().Length > 0, line);
            }
            else if (outcome.ExitCode == ExitCodes.Ok)
            {
                // help or version: answered on standard output
                Assert.True(args.Any(a => a is "--help" or "--version" or "-h"), $"'{line}' exited 0 without running");
                // Help and version answer on standard output only, the reverse of a refusal.
                Assert.True(output.ToString().Length > 0 && error.ToString() == "", line);
            }
            else
            {
                // Refusals are counted so that the final check can tell whether the random mix
                // still exercises this branch; changing the word lists or the seed shifts both
                // counts.
                refused++;
                AssertRefused(outcome, output.ToString(), error.ToString(), [.. args]);
            }
        }
        // the mix reaches both outcomes, so neither check above is idle
        Assert.True(parsed > 20 && refused > 100, $"{parsed} parsed, {refused} refused");
    }

    /// <summary>
    /// Defines a refusal: no run, the BadUsage code, nothing on standard output and a single line
    /// of error text with the program's prefix. The arguments serve only to label a failure, so
    /// that a failing random line can be recognised.
    /// </summary>
    private static void AssertRefused(CommandLineOutcome outcome, string output, string err, string[] args)
    {
        string line = "'" + string.Join(' ', args) + "'";
        Assert.False(outcome.ShouldRun, line);
        Assert.True(outcome.ExitCode == ExitCodes.BadUsage, $"{line}: exit {outcome.ExitCode}");
        Assert.True(output == "", $"{line} wrote to standard output: {output}");
        // Dropping empty entries removes the piece after the closing line break, so "hitchyard:
        // x\n" counts as one line and not two.
        string[] lines = err.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 1, $"{line}: {lines.Length} lines: {err}");
        Assert.StartsWith("hitchyard: ", lines[0]);
    }
}

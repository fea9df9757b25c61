/*
 * Turns the argument array into a `CommandLineOutcome`: options to run with, or an exit code once
 * help, version or an error has been written. `Read` declares the options, parses the line, lets
 * help and version answer first, then refuses on the first problem found, and only then copies the
 * values into `DesktopOptions`. Typed options go through `ParseWith`, which joins a `TryParser` to
 * the parser's own error list, so a bad value and a broken rule between options both end in
 * `Refuse`. The scene and mode helpers hold the rules for which numbers and names are accepted.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using Hitchyard.Game;

namespace Hitchyard.Desktop.Cli;

/// <summary>The game's command line: options, their checks and the help text.</summary>
public static class CommandLine
{
    /// <summary>Seconds before a screenshot when --after is not given.</summary>
    public const double DefaultScreenshotDelay = 1.0;

    /// <summary>Reads the arguments. Help, version and errors are written to the given writers and answered with an exit code.</summary>
    public static CommandLineOutcome Read(string[] args, TextWriter output, TextWriter error)
    {
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in fullscreen (remembered)." };
        var windowed = new Option<bool>("--windowed") { Description = "Start in a window (remembered)." };
        // The value type is nullable so that leaving the option out reads back as null instead of
        // a zero-sized window. The same holds for the other struct options below.
        var size = new Option<WindowSize?>("--size")
        {
            Description = "Window size in pixels, for example 1600x900 (remembered).",
            HelpName = "WxH",
            CustomParser = r => ParseWith<WindowSize>(r, WindowSize.TryParse),
        };
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Keep the saves in this folder instead of the usual one.",
            HelpName = "DIR",
        };
        var level = new Option<int?>("--level")
        {
            Description = $"Start in scene N: {SceneIndex.Splash} the splash, {SceneIndex.Menu} the menu, {SceneIndex.FirstBeginnerLevel} to {SceneIndex.Last} a level (played in the level shell).",
            HelpName = "N",
            CustomParser = r => ParseWith<int>(r, TryScene),
        };
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = "Save a PNG of the window to FILE, then quit.",
            HelpName = "FILE",
        };
        // No default is declared here, because `RuleBroken` asks `GetResult` whether the option
        // was given, and a declared default would make it look present on every line. The default
        // is filled in when the options are built.
        var after = new Option<double?>("--after")
        {
            Description = $"Seconds to run before the screenshot (default {DefaultScreenshotDelay.ToString(CultureInfo.InvariantCulture)}).",
            HelpName = "SECONDS",
            CustomParser = r => ParseWith<double>(r, TrySeconds),
        };
        // A maximum of `int.MaxValue` means no practical upper limit and selects the shorter
        // message: `--frames 0` is answered with "'0' is not a frame count; use a whole number
        // from 1."
        var frames = new Option<int?>("--frames")
        {
            Description = "Quit after N frames (with --headless: 7200, two minutes of game time, when not given).",
            HelpName = "N",
            CustomParser = r => ParseWith<int>(r, (string? t, out int v, out string e) => TryWholeNumber(t, 1, int.MaxValue, "a frame count", out v, out e)),
        };
        // Hidden options are parsed and checked like the others, but the help text leaves them
        // out.
        var scriptClick = new Option<ScreenPoint?>("--script-click")
        {
            Hidden = true,
            CustomParser = r => ParseWith<ScreenPoint>(r, ScreenPoint.TryParse),
        };

        var scriptKeys = new Option<KeyScript?>("--script-keys")
        {
            Hidden = true,
            CustomParser = r => ParseWith<KeyScript>(r, KeyScript.TryParse),
        };

        var headless = new Option<bool>("--headless")
        {
            Description = "Run without a window, at a fixed frame time of 1/60 s, as fast as the machine allows.",
        };
        var autoplay = new Option<bool>("--autoplay")
        {
            Description = "Let the autopilot drive the level's solution path (with --level N).",
        };

        // Stays null when not given, so the choice of a default mode by scene is not made here. A
        // given name is turned into its number by `TryMode`.
        var mode = new Option<int?>("--mode")
        {
            Description = "Play the --level in this mode: beginner, expert, advanced or pro (default: beginner for scenes 3 to 53, expert for 54 to 93).",
            HelpName = "MODE",
            CustomParser = r => ParseWith<int>(r, TryMode),
        };

        var frameStats = new Option<bool>("--frame-stats")
        {
            Description = "At exit, print the frames, seconds, median and 99th-percentile frame time of a window run (once the menu or level is up).",
        };

        var checkScene = new Option<bool>("--check-scene")
        {
            Hidden = true,
            Description = "Show the desktop's own check scene instead of the game.",
        };

        var root = new RootCommand("Hitchyard: park a car and its trailer without touching anything.")
        {
            fullscreen, windowed, size, dataDir, level, mode, screenshot, after, frames, headless, autoplay, frameStats, scriptClick, scriptKeys, checkScene,
        };
        root.Directives.Clear(); // "[suggest]" and the like serve shell completion scripts, which the game has none of
        // This action is a marker and is not run by `Read`: an ordinary line parses to it, so any
        // other action that is not a parse error must be help or version. The comparison below
        // depends on it.
        root.SetAction(_ => ExitCodes.Ok);

        // A data folder named "@saves" is a folder, not a response file to expand.
        ParseResult parsed = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });

        // Help and version answer whatever else is on the line; nothing else is invoked.
        if (parsed.Action is not null && parsed.Action != root.Action && parsed.Action is not ParseErrorAction)
            return new CommandLineOutcome(null, parsed.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false }));

        // Values are only read once every option parsed cleanly: reading one that did not would throw.
        string? problem = parsed.Errors.Count > 0 ? parsed.Errors[0].Message : null;
        // The parser drops a leading "[word]" it has no directive for; the game says it does not know it.
        if (problem is null && parsed.Tokens.FirstOrDefault(t => t.Type == TokenType.Directive) is { } directive)
            problem = $"Unrecognized command or argument '{directive.Value}'.";
        // Runs only when nothing is wrong so far, since the rules read option values and that
        // throws for an option that failed to parse.
        problem ??= RuleBroken(parsed);
        if (problem is not null) return Refuse(error, problem);

        // Folds two switches into three states: true, false, or null to keep the remembered
        // setting. The rules have already refused both together, so the order of the tests decides
        // nothing.
        bool? full = parsed.GetValue(fullscreen) ? true : parsed.GetValue(windowed) ? false : null;
        var options = new DesktopOptions
        {
            Fullscreen = full,
            Size = parsed.GetValue(size),
            DataDirectory = parsed.GetValue(dataDir),
            Level = parsed.GetValue(level),
            ScreenshotPath = parsed.GetValue(screenshot),
            ScreenshotDelaySeconds = parsed.GetValue(after) ?? DefaultScreenshotDelay,
            FrameLimit = parsed.GetValue(frames),
            ScriptedClick = parsed.GetValue(scriptClick),
            ScriptedKeys = parsed.GetValue(scriptKeys),
            CheckScene = parsed.GetValue(checkScene),
            Headless = parsed.GetValue(headless),
            Autoplay = parsed.GetValue(autoplay),
            Mode = parsed.GetValue(mode),
            FrameStats = parsed.GetValue(frameStats),
        };
        return new CommandLineOutcome(options, ExitCodes.Ok);

        // The rules between options, in the order they are reported.
        string? RuleBroken(ParseResult r)
        {
            // The first broken rule wins and the rest go unreported. `GetValue` is used where the
            // value matters, so `--fullscreen false` does not clash with `--windowed`; `GetResult`
            // is used where merely giving the option counts.
            if (r.GetValue(fullscreen) && r.GetValue(windowed)) return "--fullscreen and --windowed cannot be used together.";
            if (r.GetResult(after) is not null && r.GetResult(screenshot) is null) return "--after only makes sense with --screenshot FILE.";
            if (r.GetValue(screenshot) is string path && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return $"--screenshot '{path}' must name a .png file.";
            if (r.GetValue(dataDir) is string dir && dir.Trim().Length == 0) return "--data-dir needs a folder.";
            // The negated range also matches null, so a missing `--level` is refused along with
            // the splash and the menu.
            if (r.GetValue(autoplay) && r.GetValue(level) is not (>= SceneIndex.FirstBeginnerLevel and <= SceneIndex.Last))
                return $"--autoplay needs --level N with a level scene ({SceneIndex.FirstBeginnerLevel} to {SceneIndex.Last}) to know which level to play.";
            if (r.GetResult(mode) is not null && r.GetValue(level) is not (>= SceneIndex.FirstBeginnerLevel and <= SceneIndex.Last))
                return $"--mode needs --level N with a level scene ({SceneIndex.FirstBeginnerLevel} to {SceneIndex.Last}) to play in that mode.";
            if (r.GetValue(headless) && r.GetResult(screenshot) is not null) return "--headless opens no window, so there is nothing for --screenshot to save.";
            if (r.GetValue(headless) && r.GetValue(checkScene)) return "--headless cannot show the check scene.";
            return null;
        }
    }

    /// <summary>True for the scenes --level can start in: the splash, the menu and the level scenes (the level shell needs a level to load).</summary>
    public static bool IsPlayableScene(int index) =>
        index is SceneIndex.Splash or SceneIndex.Menu || index is >= SceneIndex.FirstBeginnerLevel and <= SceneIndex.Last;

    /// <summary>The mode names --mode takes, in the order of their numbers.</summary>
    public static readonly IReadOnlyList<string> ModeNames = ["beginner", "expert", "advanced", "pro"];

    /// <summary>The mode a level scene is played in when --mode is not given: the menu's expert levels from the first expert scene on, else beginner.</summary>
    public static int DefaultMode(int scene) => scene >= SceneIndex.FirstExpertLevel ? GameMode.Expert : GameMode.Beginner;

    // One line, whatever was wrong and however much of it.
    private static CommandLineOutcome Refuse(TextWriter error, string problem)
    {
        // Messages can quote what the user typed, line breaks included, so these are flattened to
        // keep the answer on one line.
        string line = problem.ReplaceLineEndings(" ").Trim();
        error.WriteLine($"hitchyard: {line}{(line.EndsWith('.') ? "" : ".")} Try 'hitchyard --help'.");
        return new CommandLineOutcome(null, ExitCodes.BadUsage);
    }

    /// <summary>
    /// A delegate of its own is needed because `Func` cannot carry `out` parameters. The error is a
    /// bare sentence; `ParseWith` puts the option's name in front.
    /// </summary>
    private delegate bool TryParser<T>(string? text, out T value, out string error);

    private static bool TryWholeNumber(string? text, int min, int max, string what, out int value, out string error)
    {
        error = "";
        // Only a leading sign is allowed besides digits, so "1,000", "5.0" and " 5" fail. A number
        // too large for an int fails to parse and gets the same message as one out of range.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min && value <= max) return true;
        error = max == int.MaxValue
            ? $"'{text}' is not {what}; use a whole number from {min}."
            : $"'{text}' is not {what}; use a whole number from {min} to {max}.";
        return false;
    }

    private static bool TryScene(string? text, out int value, out string error)
    {
        error = "";
        // The parse result is kept because a failed parse leaves `value` at 0, which must not be
        // mistaken for a scene number in either test below. It also lets the level shell's number
        // get its own explanation.
        bool number = int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
        if (number && IsPlayableScene(value)) return true;
        string choices = $"use {SceneIndex.Splash} (the splash), {SceneIndex.Menu} (the menu) or a level scene from {SceneIndex.FirstBeginnerLevel} to {SceneIndex.Last}";
        error = number && value == SceneIndex.Shell
            ? $"scene {value} is the level shell, which cannot run without a level in it; {choices}."
            : $"'{text}' is not a scene to start in; {choices}.";
        return false;
    }

    private static bool TryMode(string? text, out int value, out string error)
    {
        error = "";
        // The position in `ModeNames` is the mode number, so "expert" gives 1 and reordering the
        // list would change what is played. The match is case-sensitive: "Expert" gives -1 and is
        // refused.
        value = ModeNames.ToList().IndexOf(text ?? "");
        if (value >= 0) return true;
        error = $"'{text}' is not a mode; use {string.Join(", ", ModeNames.Take(ModeNames.Count - 1))} or {ModeNames[^1]}.";
        return false;
    }

    private static bool TrySeconds(string? text, out double value, out string error)
    {
        error = "";
        // Accepts a decimal point and an exponent whatever the system's language, so "1.5" and
        // "1e2" (100) pass while "1,5" does not. Both 0 and 3600 are allowed.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value) && value >= 0 && value <= 3600) return true;
        error = $"'{text}' is not a time; use seconds from 0 to 3600, for example 1.5.";
        return false;
    }

    /// <summary>
    /// The struct constraint makes `T?` a real nullable, so a failure is distinct from a valid 0.
    /// </summary>
    private static T? ParseWith<T>(ArgumentResult result, TryParser<T> parse) where T : struct
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (parse(text, out T value, out string message)) return value;
        string name = result.Parent is OptionResult o ? o.Option.Name : "value";
        // Recording the error is what makes `Read` refuse the line; the null returned after it is
        // not read, because values are fetched only when there are no errors.
        result.AddError($"{name}: {message}");
        return null;
    }
}

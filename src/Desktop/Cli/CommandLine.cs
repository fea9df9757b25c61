/*
 * Turns the process arguments into either a DesktopOptions to run with or an exit code. Read
 * declares the options, attaches a parser to those whose text needs checking, adds the rules
 * between options, then parses and either prints the errors or invokes the chosen action. Value
 * parsers go through ParseWith, which turns a failed conversion into a parse error naming the
 * option. The game's own action fills a local that Read returns, so a null there means that help,
 * version or an error has already answered.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Hitchyard.Desktop.Cli;

/// <summary>The game's command line: options, their checks and the help text.</summary>
public static class CommandLine
{
    /// <summary>Seconds before a screenshot when --after is not given.</summary>
    public const double DefaultScreenshotDelay = 1.0;

    /// <summary>
    /// Inclusive upper bound for --level: 10000 passes and 10001 is refused. It limits the number
    /// only; whether such a scene exists is not checked here.
    /// </summary>
    private const int MaxSceneIndex = 10_000;

    /// <summary>Reads the arguments. Help, version and errors are written to the given writers and answered with an exit code.</summary>
    public static CommandLineOutcome Read(string[] args, TextWriter output, TextWriter error)
    {
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in fullscreen (remembered)." };
        var windowed = new Option<bool>("--windowed") { Description = "Start in a window (remembered)." };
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
        // Nullable, so that leaving the option out (null) stays distinct from asking for scene 0,
        // which is valid.
        var level = new Option<int?>("--level")
        {
            Description = "Open the level shell on scene N, for playing or testing one level.",
            HelpName = "N",
            CustomParser = r => ParseWith<int>(r, (string? t, out int v, out string e) => TryWholeNumber(t, 0, MaxSceneIndex, "a scene index", out v, out e)),
        };
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = "Save a PNG of the window to FILE, then quit.",
            HelpName = "FILE",
        };
        var after = new Option<double?>("--after")
        {
            Description = $"Seconds to run before the screenshot (default {DefaultScreenshotDelay.ToString(CultureInfo.InvariantCulture)}).",
            HelpName = "SECONDS",
            CustomParser = r => ParseWith<double>(r, TrySeconds),
        };
        // The minimum of 1 refuses --frames 0. Passing int.MaxValue as the maximum also makes the
        // error text leave out an upper bound.
        var frames = new Option<int?>("--frames")
        {
            Description = "Quit after N frames (with --headless: 7200, two minutes of game time, when not given).",
            HelpName = "N",
            CustomParser = r => ParseWith<int>(r, (string? t, out int v, out string e) => TryWholeNumber(t, 1, int.MaxValue, "a frame count", out v, out e)),
        };
        var scriptClick = new Option<ScreenPoint?>("--script-click")
        {
            Hidden = true,
            CustomParser = r => ParseWith<ScreenPoint>(r, ScreenPoint.TryParse),
        };

        var headless = new Option<bool>("--headless")
        {
            Description = "Run without a window, at a fixed frame time of 1/60 s, as fast as the machine allows.",
        };
        var autoplay = new Option<bool>("--autoplay")
        {
            Description = "Let the autopilot drive the level's solution path (with --level N).",
        };

        var checkScene = new Option<bool>("--check-scene")
        {
            Hidden = true,
            Description = "Show the desktop's own check scene instead of the game.",
        };

        var root = new RootCommand("Hitchyard: park a car and its trailer without touching anything.")
        {
            fullscreen, windowed, size, dataDir, level, screenshot, after, frames, headless, autoplay, scriptClick, checkScene,
        };
        // Only rules between options here: each value is checked by its own parser, and reading a
        // value that failed to parse would throw.
        root.Validators.Add(r =>
        {
            if (r.GetValue(fullscreen) && r.GetValue(windowed)) r.AddError("--fullscreen and --windowed cannot be used together.");
            // GetResult only tells whether an option was given and does not convert its value, so
            // a malformed --after reaches this rule without throwing.
            if (r.GetResult(after) is not null && r.GetResult(screenshot) is null) r.AddError("--after only makes sense with --screenshot FILE.");
            // The extension check ignores case, so shot.PNG passes. When the option is absent the
            // value is null, the pattern does not match and the rule is skipped.
            if (r.GetValue(screenshot) is string path && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) r.AddError($"--screenshot '{path}' must name a .png file.");
            if (r.GetValue(dataDir) is string dir && dir.Trim().Length == 0) r.AddError("--data-dir needs a folder.");
            if (r.GetValue(autoplay) && r.GetResult(level) is null) r.AddError("--autoplay needs --level N to know which level to play.");
            if (r.GetValue(headless) && r.GetResult(screenshot) is not null) r.AddError("--headless opens no window, so there is nothing for --screenshot to save.");
            if (r.GetValue(headless) && r.GetValue(checkScene)) r.AddError("--headless cannot show the check scene.");
        });

        // Captured by the action below and assigned only when that action runs; help and version
        // run their own actions and leave it null.
        DesktopOptions? options = null;
        root.SetAction(r =>
        {
            // Three states: true, false, or null to keep the remembered setting. The validator has
            // already refused both flags together, so the order of the tests does not matter.
            bool? full = r.GetValue(fullscreen) ? true : r.GetValue(windowed) ? false : null;
            options = new DesktopOptions
            {
                Fullscreen = full,
                Size = r.GetValue(size),
                DataDirectory = r.GetValue(dataDir),
                Level = r.GetValue(level),
                ScreenshotPath = r.GetValue(screenshot),
                ScreenshotDelaySeconds = r.GetValue(after) ?? DefaultScreenshotDelay,
                FrameLimit = r.GetValue(frames),
                ScriptedClick = r.GetValue(scriptClick),
                CheckScene = r.GetValue(checkScene),
                Headless = r.GetValue(headless),
                Autoplay = r.GetValue(autoplay),
            };
            return ExitCodes.Ok;
        });

        ParseResult parsed = root.Parse(args);
        // The action is tested as well as the errors, so that a request whose own action takes
        // precedence, such as --help, still goes on to Invoke.
        if (parsed.Errors.Count > 0 && parsed.Action is ParseErrorAction)
        {
            foreach (var e in parsed.Errors) error.WriteLine("hitchyard: " + e.Message);
            error.WriteLine("Try 'hitchyard --help'.");
            return new CommandLineOutcome(null, ExitCodes.BadUsage);
        }

        // Invoke runs the action before returning, so options is settled by the next line. With
        // the default handler off, an exception from an action reaches the caller instead of
        // becoming an exit code.
        int code = parsed.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
        return new CommandLineOutcome(code == ExitCodes.Ok ? options : null, code);
    }

    /// <summary>
    /// A named delegate because Func cannot express out parameters. WindowSize.TryParse,
    /// ScreenPoint.TryParse, TrySeconds and the lambdas around TryWholeNumber all fit it.
    /// </summary>
    private delegate bool TryParser<T>(string? text, out T value, out string error);

    private static bool TryWholeNumber(string? text, int min, int max, string what, out int value, out string error)
    {
        error = "";
        // A sign is allowed so that -1 parses and then fails the range test; spaces and thousands
        // separators do not parse. Both kinds of failure end in the same message.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min && value <= max) return true;
        error = max == int.MaxValue
            ? $"'{text}' is not {what}; use a whole number from {min}."
            : $"'{text}' is not {what}; use a whole number from {min} to {max}.";
        return false;
    }

    private static bool TrySeconds(string? text, out double value, out string error)
    {
        error = "";
        // The invariant culture makes 1.5 mean the same on every machine, while 1,5 is refused.
        // Exponents are accepted, so 1e3 gives 1000; both 0 and 3600 are allowed.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value) && value >= 0 && value <= 3600) return true;
        error = $"'{text}' is not a time; use seconds from 0 to 3600, for example 1.5.";
        return false;
    }

    /// <summary>
    /// The struct constraint makes T? a Nullable, so null can stand for no value even where zero is
    /// a valid one.
    /// </summary>
    private static T? ParseWith<T>(ArgumentResult result, TryParser<T> parse) where T : struct
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (parse(text, out T value, out string message)) return value;
        // The parent result supplies the option's name, so --level abc reports: --level: 'abc' is
        // not a scene index; use a whole number from 0 to 10000.
        string name = result.Parent is OptionResult o ? o.Option.Name : "value";
        result.AddError($"{name}: {message}");
        return null;
    }
}

using System.Globalization;

namespace Hitchyard.Desktop.Platform;

/// <summary>
/// How long a window run takes to come up, for --frame-stats: when the menu is first drawn (counted from
/// the process start, and past the splash's own second), the longest frame while a level comes in (from
/// the level shell's first frame until the level has been up for <see cref="LevelSettleSeconds"/>), split
/// into the world step and the drawing, and the memory in use when the run ends.
/// </summary>
public sealed class StartupReport
{
    /// <summary>How long the splash waits on purpose before it loads the menu.</summary>
    public const double SplashSeconds = 1.0;

    /// <summary>Seconds after a level is up during which its frames still count as its entry (first draws upload and warm up).</summary>
    public const double LevelSettleSeconds = 3.0;

    private readonly double _runtimeUp;
    private double _setUp = -1, _firstFrame = -1, _menuUp = -1;
    private double _enteringSince = -1, _levelUpAt = -1;
    private double _longest = -1, _longestStep, _longestDraw, _longestJit;
    private bool _entryDone;

    /// <summary>A report for a process whose runtime reached the program <paramref name="runtimeUpSeconds"/> after it started.</summary>
    public StartupReport(double runtimeUpSeconds) => _runtimeUp = runtimeUpSeconds;

    /// <summary>Seconds from the process start to the end of the menu's first frame; negative until then.</summary>
    public double MenuUpSeconds => _menuUp;

    /// <summary>The longest frame of the level's entry in milliseconds; negative while no level came in.</summary>
    public double LongestLevelEntryFrame => _longest;

    /// <summary>The memory figures read at the end of the run (null until read).</summary>
    public MemoryFigures? Memory { get; private set; }

    /// <summary>Notes the window open and the renderer, text and audio set up <paramref name="seconds"/> after the process start.</summary>
    public void SetUp(double seconds) => _setUp = seconds;

    /// <summary>
    /// Counts one frame that ended <paramref name="seconds"/> after the process start and took
    /// <paramref name="stepMs"/> in the world step and <paramref name="drawMs"/> drawing, <paramref name="jitMs"/> of it
    /// compiling code; <paramref name="scene"/> is the active scene's build index, <paramref name="levelLoaded"/>
    /// whether a level scene is in and <paramref name="screenUp"/> whether its screen shows.
    /// </summary>
    public void Frame(double seconds, double stepMs, double drawMs, double jitMs, int scene, bool levelLoaded, bool screenUp)
    {
        if (_firstFrame < 0) _firstFrame = seconds;
        if (_menuUp < 0 && scene == Hitchyard.Game.SceneIndex.Menu) _menuUp = seconds;
        if (_entryDone) return;
        if (_enteringSince < 0)
        {
            if (scene != Hitchyard.Game.SceneIndex.Shell && !levelLoaded) return;
            _enteringSince = seconds;
        }
        double ms = stepMs + drawMs;
        if (ms > _longest) { _longest = ms; _longestStep = stepMs; _longestDraw = drawMs; _longestJit = jitMs; }
        if (levelLoaded && screenUp && _levelUpAt < 0) _levelUpAt = seconds;
        if (_levelUpAt >= 0 && seconds - _levelUpAt >= LevelSettleSeconds) _entryDone = true;
    }

    /// <summary>Reads the memory in use now (call while the last screen is still loaded).</summary>
    public void ReadMemory() => Memory = MemoryFigures.Read();

    /// <summary>The line printed at exit.</summary>
    public string Line()
    {
        var text = new System.Text.StringBuilder("Start-up: ");
        text.Append(CultureInfo.InvariantCulture, $"runtime {_runtimeUp:0.00} s");
        if (_setUp >= 0) text.Append(CultureInfo.InvariantCulture, $", window set up {_setUp:0.00} s");
        if (_firstFrame >= 0) text.Append(CultureInfo.InvariantCulture, $", first frame {_firstFrame:0.00} s");
        text.Append(_menuUp >= 0
            ? string.Create(CultureInfo.InvariantCulture, $", menu up {_menuUp:0.00} s ({_menuUp - SplashSeconds:0.00} s past the splash's second)")
            : ", no menu");
        text.Append(_longest >= 0
            ? string.Create(CultureInfo.InvariantCulture, $"; level entry: longest frame {_longest:0} ms (step {_longestStep:0}, draw {_longestDraw:0}; JIT {_longestJit:0})")
            : "; no level entered");
        if (Memory is { } m) text.Append("; memory: ").Append(m.ToString());
        return text.Append('.').ToString();
    }
}

namespace Hitchyard.Desktop.Cli;

/// <summary>What the command line asked for; null means "not given, use the remembered setting or the default".</summary>
public sealed record DesktopOptions
{
    /// <summary>True for --fullscreen, false for --windowed, null when neither was given.</summary>
    public bool? Fullscreen { get; init; }

    /// <summary>The window size from --size.</summary>
    public WindowSize? Size { get; init; }

    /// <summary>The saves folder from --data-dir.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The scene the level shell should load, from --level.</summary>
    public int? Level { get; init; }

    /// <summary>Where --screenshot saves its PNG.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Seconds of running before the screenshot is taken.</summary>
    public double ScreenshotDelaySeconds { get; init; } = CommandLine.DefaultScreenshotDelay;

    /// <summary>Quit after this many frames, from --frames.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>A developer aid: a pointer click at this window point once the scene is up.</summary>
    public ScreenPoint? ScriptedClick { get; init; }

    /// <summary>A developer aid: keys tapped one after another once the scene is up.</summary>
    public KeyScript? ScriptedKeys { get; init; }

    /// <summary>No window: the world runs at a fixed frame time as fast as it can, from --headless.</summary>
    public bool Headless { get; init; }

    /// <summary>The autopilot drives the level's solution path, from --autoplay.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The mode number ("ModeSelection") to play the level in, from --mode; null for the scene's default.</summary>
    public int? Mode { get; init; }

    /// <summary>Print the frame times of a window run at exit, from --frame-stats.</summary>
    public bool FrameStats { get; init; }

    /// <summary>A developer aid: show the desktop's check scene instead of the game.</summary>
    public bool CheckScene { get; init; }
}

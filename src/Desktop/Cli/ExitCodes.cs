namespace Hitchyard.Desktop.Cli;

/// <summary>The process exit codes the game uses.</summary>
public static class ExitCodes
{
    /// <summary>Ran and quit normally (or printed help or version).</summary>
    public const int Ok = 0;

    /// <summary>A bad command-line value or an unusable path; a message says which.</summary>
    public const int BadUsage = 1;

    /// <summary>No display to open a window on.</summary>
    public const int NoDisplay = 2;

    /// <summary>The window or the graphics could not start.</summary>
    public const int StartupFailed = 3;

    /// <summary>The desktop layer stopped on an error of its own (the details are in the log; the saves are kept).</summary>
    public const int InternalError = 4;

    /// <summary>Another running copy of the game holds the saves folder.</summary>
    public const int SavesInUse = 5;
}

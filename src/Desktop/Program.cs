using Hitchyard.Desktop.Cli;
using Hitchyard.Desktop.Platform;

namespace Hitchyard.Desktop;

/// <summary>The entry point: read the command line, then run the game.</summary>
public static class Program
{
    /// <summary>Runs the game and returns the process exit code.</summary>
    [STAThread]
    public static int Main(string[] args)
    {
        StartupClock.MainEntered();
        var outcome = CommandLine.Read(args, Console.Out, Console.Error);
        if (!outcome.ShouldRun) return outcome.ExitCode;
        return DesktopApp.Run(outcome.Options!);
    }
}

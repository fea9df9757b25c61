namespace Hitchyard.Desktop.Cli;

/// <summary>The result of reading the command line: options to run with, or an exit code when it already answered.</summary>
public sealed record CommandLineOutcome(DesktopOptions? Options, int ExitCode)
{
    /// <summary>True when the game should start.</summary>
    public bool ShouldRun => Options is not null;
}

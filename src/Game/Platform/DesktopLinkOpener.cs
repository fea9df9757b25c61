using System.Diagnostics;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// Opens links in the user's browser with the system's opener (xdg-open; open on macOS; explorer on
/// Windows), the link passed as one argument and never through a shell. Only http, https and file links
/// are opened; an empty link or any other kind is logged and refused.
/// </summary>
public sealed class DesktopLinkOpener : ILinkOpener
{
    private readonly DebugLog _log;
    private readonly Action<string, string> _start;

    /// <summary>An opener that starts the system's opener program.</summary>
    public DesktopLinkOpener(DebugLog log) : this(log, StartProcess) { }

    /// <summary>An opener that hands the program and the single argument to <paramref name="start"/>.</summary>
    public DesktopLinkOpener(DebugLog log, Action<string, string> start)
    {
        _log = log;
        _start = start;
    }

    /// <summary>The program that opens links on this system.</summary>
    public static string Program =>
        OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer" : "xdg-open";

    /// <summary>True for an absolute http, https or file link.</summary>
    public static bool IsOpenable(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeFile);

    /// <inheritdoc />
    public void Open(string url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            _log.Log("Links: this button has no link.");
            return;
        }
        if (!IsOpenable(url))
        {
            _log.Log($"Links: refused to open \"{url}\" (only http, https and file links open here).");
            return;
        }
        _log.Log($"Links: opening {url}");
        try
        {
            _start(Program, url);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            _log.Warning($"Links: {url} could not be opened ({ex.Message}).");
        }
    }

    private static void StartProcess(string program, string argument)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = false };
        info.ArgumentList.Add(argument);
        using var process = Process.Start(info);
    }
}

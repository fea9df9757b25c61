namespace Hitchyard.Desktop.Platform;

/// <summary>
/// Tells whether a window can be opened at all. Opening one without a display crashes inside the
/// native library, so the game asks first and explains instead.
/// </summary>
public static class DisplayDetector
{
    /// <summary>Null when a display is there; otherwise the one-line message to print.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable, File.Exists, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD());

    /// <summary>The same check over given environment variables and file system (for tests).</summary>
    public static string? Problem(Func<string, string?> environment, Func<string, bool> socketExists, bool usesX11)
    {
        if (!usesX11) return null;
        string? display = environment("DISPLAY");
        string? wayland = environment("WAYLAND_DISPLAY");
        if (!string.IsNullOrWhiteSpace(wayland) && string.IsNullOrWhiteSpace(display)) return null;
        if (display is null) return Message("DISPLAY is not set");
        if (display.Trim().Length == 0) return Message("DISPLAY is empty");

        // A local display ":N" has a socket; a missing one means nothing answers there.
        if (display.StartsWith(':'))
        {
            string number = display[1..].Split('.')[0];
            if (number.Length > 0 && number.All(char.IsAsciiDigit) && !socketExists($"/tmp/.X11-unix/X{number}"))
                return Message($"DISPLAY is '{display}' but no X server is running there");
        }
        return null;
    }

    private static string Message(string reason) =>
        $"hitchyard: no display found ({reason}); run it from a desktop session or under xvfb-run.";
}

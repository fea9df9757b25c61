namespace Hitchyard.Desktop.Platform;

/// <summary>
/// Tells whether a window can be opened at all. Opening one without a display crashes inside the
/// native library, so the game asks first and explains instead. The window library (GLFW inside
/// raylib) is built for X11 alone on Linux: a Wayland session only serves it through XWayland, which
/// sets DISPLAY, so WAYLAND_DISPLAY by itself is no display here.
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
        if (string.IsNullOrWhiteSpace(display))
        {
            string reason = display is null ? "DISPLAY is not set" : "DISPLAY is empty";
            return string.IsNullOrWhiteSpace(wayland)
                ? Message(reason)
                : Message($"{reason}; WAYLAND_DISPLAY is '{wayland}', but the game opens its window through X11 only, so it needs XWayland, which sets DISPLAY");
        }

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

/*
 * Gives DisplayDetector.Problem made-up environment variables and sockets, so the result does not
 * depend on the display of the machine running the tests. A null answer means no problem was
 * found; otherwise the text must hold the expected reason.
 */
using Hitchyard.Desktop.Platform;

namespace Hitchyard.Desktop.Tests.Platform;

public sealed class DisplayDetectorTests
{
    [Theory]
    [InlineData(null, null, false, "DISPLAY is not set")]
    [InlineData("", null, false, "DISPLAY is empty")]
    [InlineData(":7", null, false, "no X server is running there")]
    [InlineData(":7.0", null, false, "no X server is running there")]
    [InlineData(":7", null, true, null)]
    [InlineData("remotehost:0", null, false, null)] // a remote display cannot be checked cheaply; let it try
    [InlineData(null, "wayland-0", false, "WAYLAND_DISPLAY is 'wayland-0', but the game opens its window through X11 only")] // the window library has no Wayland
    [InlineData("", "wayland-0", false, "X11 only")]
    [InlineData(null, " ", false, "DISPLAY is not set")]
    [InlineData(":0", "wayland-0", true, null)] // XWayland
    public void Reports_a_missing_display_in_words(string? display, string? wayland, bool socketThere, string? expected)
    {
        // The "or" joins the two path patterns, so socketThere governs both: with false, neither
        // X7 nor X0 exists. Display ":7.0" must lead to the same socket as ":7", without the
        // screen number.
        string? problem = DisplayDetector.Problem(
            name => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null },
            path => socketThere && path is "/tmp/.X11-unix/X7" or "/tmp/.X11-unix/X0",
            usesX11: true);
        if (expected is null) Assert.Null(problem);
        else
        {
            Assert.NotNull(problem);
            Assert.Contains(expected, problem);
            Assert.StartsWith("hitchyard: no display found", problem);
        }
    }
}

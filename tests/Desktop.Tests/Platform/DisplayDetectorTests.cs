/*
 * Checks the message for a missing display without needing a real one. DisplayDetector.Problem
 * takes its environment and socket lookups as functions, so each row can describe a machine of its
 * own.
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
    [InlineData(null, "wayland-0", false, null)]
    public void Reports_a_missing_display_in_words(string? display, string? wayland, bool socketThere, string? expected)
    {
        // The socket lookup says yes only to the path for display 7, so the accepted :7 row also
        // proves that the number is turned into the right path.
        string? problem = DisplayDetector.Problem(
            name => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null },
            path => socketThere && path == "/tmp/.X11-unix/X7",
            usesX11: true);
        // A null expectation means that the display is accepted and no text is returned.
        if (expected is null) Assert.Null(problem);
        else
        {
            Assert.NotNull(problem);
            Assert.Contains(expected, problem);
            Assert.StartsWith("hitchyard: no display found", problem);
        }
    }
}

namespace Hitchyard.Desktop.Tests.Support;

/// <summary>Finds xvfb-run, which the window tests need.</summary>
public static class Xvfb
{
    private static readonly Lazy<string?> Path = new(() => Executables.Find("xvfb-run"));

    /// <summary>The full path of xvfb-run, or null when it is not installed.</summary>
    public static string? RunPath => Path.Value;
}

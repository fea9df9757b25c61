namespace Hitchyard.Desktop.Platform;

/// <summary>What the desktop remembers between runs: the window's size and whether it was fullscreen.</summary>
public sealed record DesktopSettings
{
    /// <summary>Window width in windowed mode.</summary>
    public int WindowWidth { get; init; } = 1280;

    /// <summary>Window height in windowed mode.</summary>
    public int WindowHeight { get; init; } = 720;

    /// <summary>True to start fullscreen.</summary>
    public bool Fullscreen { get; init; }
}

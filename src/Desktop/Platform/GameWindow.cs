using Hitchyard.Desktop.Cli;
using Raylib_cs;

namespace Hitchyard.Desktop.Platform;

/// <summary>
/// The raylib window: resizable, vsync, Escape left to the game, Alt+Enter and F11 for fullscreen
/// (borderless, so the desktop's video mode is never changed). Remembers the windowed size.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private bool _open;

    private GameWindow(WindowSize windowedSize) => WindowedSize = windowedSize;

    /// <summary>The size the window has (or had) when not fullscreen.</summary>
    public WindowSize WindowedSize { get; private set; }

    /// <summary>True while fullscreen.</summary>
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The drawable width in pixels.</summary>
    public int Width => Raylib.GetRenderWidth();

    /// <summary>The drawable height in pixels.</summary>
    public int Height => Raylib.GetRenderHeight();

    /// <summary>True once the user closed the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>True while minimized (the game counts that as being in the background).</summary>
    public bool IsMinimized => Raylib.IsWindowMinimized();

    /// <summary>Opens the window; null when the graphics could not start. Benchmarks turn <paramref name="vsync"/> off.</summary>
    public static GameWindow? Open(WindowSize size, bool fullscreen, string title, bool vsync = true)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (vsync ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(size.Width, size.Height, title);
        if (!Raylib.IsWindowReady()) return null;
        var window = new GameWindow(size) { _open = true };
        Raylib.SetWindowMinSize(WindowSize.MinWidth, WindowSize.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        if (fullscreen) window.ToggleFullscreen();
        return window;
    }

    /// <summary>Handles the fullscreen keys and keeps track of the windowed size; call once a frame.</summary>
    public void Update()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))))
            ToggleFullscreen();
        else if (!IsFullscreen && Raylib.IsWindowResized())
            WindowedSize = new WindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Switches between a window and borderless fullscreen.</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen) WindowedSize = new WindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.ToggleBorderlessWindowed();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.CloseWindow();
    }
}

using System.Numerics;
using Raylib_cs;

namespace Hitchyard.Desktop.Input;

/// <summary>
/// A developer aid that plays one pointer click at a window point over the real devices: the pointer
/// moves there, presses on the next frame and releases on the one after.
/// </summary>
public sealed class ScriptedClickSource : IInputSource
{
    private readonly IInputSource _inner;
    private readonly Vector2 _point;
    private readonly int _startFrame;
    private int _frame = -1;

    /// <summary>Clicks at <paramref name="point"/> (pixels from the top-left) starting at frame <paramref name="startFrame"/>.</summary>
    public ScriptedClickSource(IInputSource inner, Vector2 point, int startFrame)
    {
        _inner = inner;
        _point = point;
        _startFrame = startFrame;
    }

    /// <summary>True once the click has been released.</summary>
    public bool Done => _frame >= _startFrame + 2;

    /// <summary>Moves the script on by one frame; call once before each feed.</summary>
    public void NextFrame() => _frame++;

    private bool Active => _frame >= _startFrame && _frame <= _startFrame + 2;

    /// <inheritdoc />
    public (int Width, int Height) ScreenSize => _inner.ScreenSize;

    /// <inheritdoc />
    public bool IsFocused => Active || _inner.IsFocused;

    /// <inheritdoc />
    public bool IsKeyDown(KeyboardKey key) => _inner.IsKeyDown(key);

    /// <inheritdoc />
    public bool IsKeyRepeated(KeyboardKey key) => _inner.IsKeyRepeated(key);

    /// <inheritdoc />
    public KeyboardKey NextPressedKey() => _inner.NextPressedKey();

    /// <inheritdoc />
    public Vector2 MousePosition => Active ? _point : _inner.MousePosition;

    /// <inheritdoc />
    public bool IsMouseButtonDown(MouseButton button) =>
        Active ? button == MouseButton.Left && _frame == _startFrame + 1 : _inner.IsMouseButtonDown(button);

    /// <inheritdoc />
    public Vector2 Wheel => _inner.Wheel;

    /// <inheritdoc />
    public int NextTypedCharacter() => _inner.NextTypedCharacter();

    /// <inheritdoc />
    public bool IsGamepadAvailable => _inner.IsGamepadAvailable;

    /// <inheritdoc />
    public bool IsGamepadButtonDown(Raylib_cs.GamepadButton button) => _inner.IsGamepadButtonDown(button);

    /// <inheritdoc />
    public float GamepadAxis(GamepadAxis axis) => _inner.GamepadAxis(axis);
}

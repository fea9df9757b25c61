using System.Numerics;
using Hitchyard.Engine;
using Raylib_cs;

namespace Hitchyard.Desktop.Input;

/// <summary>
/// A developer aid that taps keys over the real devices: from the start frame on, each key is held for
/// one frame and let go the next, one key after another.
/// </summary>
public sealed class ScriptedKeySource : IInputSource
{
    private readonly IInputSource _inner;
    private readonly KeyboardKey[] _keys;
    private readonly int _startFrame;
    private int _frame = -1;

    /// <summary>Taps <paramref name="keys"/> starting at frame <paramref name="startFrame"/>.</summary>
    public ScriptedKeySource(IInputSource inner, IReadOnlyList<Key> keys, int startFrame)
    {
        _inner = inner;
        _keys = new KeyboardKey[keys.Count];
        for (int i = 0; i < keys.Count; i++)
            foreach (var (key, raylib) in KeyMap.Keys)
                if (key == keys[i]) _keys[i] = raylib;
        _startFrame = startFrame;
    }

    /// <summary>True once the last key has been let go.</summary>
    public bool Done => _frame >= _startFrame + 2 * _keys.Length;

    /// <summary>Moves the script on by one frame; call once before each feed.</summary>
    public void NextFrame() => _frame++;

    private bool Active => _frame >= _startFrame && !Done;

    // The key held this frame, if any: key i is down on frame start + 2i.
    private KeyboardKey Held
    {
        get
        {
            int step = _frame - _startFrame;
            return Active && step % 2 == 0 ? _keys[step / 2] : KeyboardKey.Null;
        }
    }

    /// <inheritdoc />
    public (int Width, int Height) ScreenSize => _inner.ScreenSize;

    /// <inheritdoc />
    public bool IsFocused => Active || _inner.IsFocused;

    /// <inheritdoc />
    public bool IsKeyDown(KeyboardKey key) => (key != KeyboardKey.Null && key == Held) || _inner.IsKeyDown(key);

    /// <inheritdoc />
    public bool IsKeyRepeated(KeyboardKey key) => _inner.IsKeyRepeated(key);

    /// <inheritdoc />
    public KeyboardKey NextPressedKey() => _inner.NextPressedKey();

    /// <inheritdoc />
    public Vector2 MousePosition => _inner.MousePosition;

    /// <inheritdoc />
    public bool IsMouseButtonDown(MouseButton button) => _inner.IsMouseButtonDown(button);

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

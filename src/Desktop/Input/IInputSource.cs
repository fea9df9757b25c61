using System.Numerics;
using Raylib_cs;

namespace Hitchyard.Desktop.Input;

/// <summary>Where the devices are read from: raylib in the game, a scripted stand-in in tests.</summary>
public interface IInputSource
{
    /// <summary>The window's drawable size in pixels.</summary>
    (int Width, int Height) ScreenSize { get; }

    /// <summary>True while the window has the keyboard focus.</summary>
    bool IsFocused { get; }

    /// <summary>True while the key is held.</summary>
    bool IsKeyDown(KeyboardKey key);

    /// <summary>True when the system repeated a held key this frame.</summary>
    bool IsKeyRepeated(KeyboardKey key);

    /// <summary>The next key pressed since the last frame (even if already released), or <see cref="KeyboardKey.Null"/> when there are no more.</summary>
    KeyboardKey NextPressedKey();

    /// <summary>The mouse position in window pixels, from the top-left corner.</summary>
    Vector2 MousePosition { get; }

    /// <summary>True while the mouse button is held.</summary>
    bool IsMouseButtonDown(MouseButton button);

    /// <summary>The wheel's movement this frame (positive Y scrolls up).</summary>
    Vector2 Wheel { get; }

    /// <summary>The next character typed this frame, or 0 when there are no more.</summary>
    int NextTypedCharacter();

    /// <summary>True while the first gamepad is connected.</summary>
    bool IsGamepadAvailable { get; }

    /// <summary>True while the gamepad button is held.</summary>
    bool IsGamepadButtonDown(Raylib_cs.GamepadButton button);

    /// <summary>An axis of the gamepad (sticks -1..1 with Y down, triggers -1..1).</summary>
    float GamepadAxis(GamepadAxis axis);
}

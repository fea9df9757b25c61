/*
 * Answers each device query with a direct call to raylib and keeps no state of its own, so the
 * window must be open before it is read. NextPressedKey and NextTypedCharacter take entries off
 * raylib's queues, so a second reader in the same frame would miss what the first one took.
 */
using System.Numerics;
using Raylib_cs;

namespace Hitchyard.Desktop.Input;

/// <summary>The devices as raylib reports them; gamepad 0 is the player's.</summary>
public sealed class RaylibInputSource : IInputSource
{
    /// <summary>
    /// The availability, button and axis calls share this index, so they describe the same device;
    /// raylib counts gamepads from 0.
    /// </summary>
    private const int Gamepad = 0;

    /// <inheritdoc />
    public (int Width, int Height) ScreenSize => (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <inheritdoc />
    public bool IsFocused => Raylib.IsWindowFocused();

    /// <inheritdoc />
    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    /// <inheritdoc />
    public bool IsKeyRepeated(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);

    /// <inheritdoc />
    public KeyboardKey NextPressedKey() => (KeyboardKey)Raylib.GetKeyPressed();

    /// <inheritdoc />
    public Vector2 MousePosition => Raylib.GetMousePosition();

    /// <inheritdoc />
    public bool IsMouseButtonDown(MouseButton button) => Raylib.IsMouseButtonDown(button);

    /// <inheritdoc />
    public Vector2 Wheel => Raylib.GetMouseWheelMoveV();

    /// <inheritdoc />
    public int NextTypedCharacter() => Raylib.GetCharPressed();

    /// <inheritdoc />
    public bool IsGamepadAvailable => Raylib.IsGamepadAvailable(Gamepad);

    /// <inheritdoc />
    public bool IsGamepadButtonDown(Raylib_cs.GamepadButton button) => Raylib.IsGamepadButtonDown(Gamepad, button);

    /// <inheritdoc />
    public float GamepadAxis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(Gamepad, axis);
}

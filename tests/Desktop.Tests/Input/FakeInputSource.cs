/*
 * Answers the input feeder's questions from properties and collections that a test fills before a
 * frame. Held keys, buttons and axes stay until the test changes them, while the Pressed and Typed
 * queues are used up by reading.
 */
using System.Numerics;
using Hitchyard.Desktop.Input;
using Raylib_cs;

namespace Hitchyard.Desktop.Tests.Input;

/// <summary>Devices set by hand, standing in for raylib.</summary>
internal sealed class FakeInputSource : IInputSource
{
    public (int Width, int Height) ScreenSize { get; set; } = (1280, 720);
    public bool IsFocused { get; set; } = true;
    public HashSet<KeyboardKey> KeysDown { get; } = new();
    public HashSet<KeyboardKey> KeysRepeated { get; } = new();
    public Queue<KeyboardKey> Pressed { get; } = new();
    public Vector2 MousePosition { get; set; }
    public HashSet<MouseButton> MouseDown { get; } = new();
    public Vector2 Wheel { get; set; }
    public Queue<int> Typed { get; } = new();
    public bool IsGamepadAvailable { get; set; }
    public HashSet<Raylib_cs.GamepadButton> PadDown { get; } = new();
    public Dictionary<GamepadAxis, float> Axes { get; } = new();

    public bool IsKeyDown(KeyboardKey key) => KeysDown.Contains(key);
    public bool IsKeyRepeated(KeyboardKey key) => KeysRepeated.Contains(key);
    /// <summary>
    /// Null marks an empty queue, so a reader can keep asking until it appears; typed characters
    /// end with 0 in the same way.
    /// </summary>
    public KeyboardKey NextPressedKey() => Pressed.Count > 0 ? Pressed.Dequeue() : KeyboardKey.Null;
    public bool IsMouseButtonDown(MouseButton button) => MouseDown.Contains(button);
    public int NextTypedCharacter() => Typed.Count > 0 ? Typed.Dequeue() : 0;
    public bool IsGamepadButtonDown(Raylib_cs.GamepadButton button) => PadDown.Contains(button);
    /// <summary>
    /// An axis the test never set reports its rest position: -1 for a trigger, 0 for a stick.
    /// </summary>
    public float GamepadAxis(GamepadAxis axis) => Axes.GetValueOrDefault(axis, axis is Raylib_cs.GamepadAxis.LeftTrigger or Raylib_cs.GamepadAxis.RightTrigger ? -1f : 0f);
}

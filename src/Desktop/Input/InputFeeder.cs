/*
 * Once a frame, carries window size, focus, keys, mouse, typed text and gamepad state from an
 * IInputSource into the engine's input. Feed sets the order: focus is settled first because the
 * key state depends on it, and the press queue is drained into _tapped before the key loop reads
 * it. Only _wasFocused carries meaning from one call to the next, so the same instance must serve
 * successive frames.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using EngineInput = Hitchyard.Engine.Input;
using PointerButton = Hitchyard.Engine.PointerButton;

namespace Hitchyard.Desktop.Input;

/// <summary>Copies the devices into the engine's input once a frame, before the world steps.</summary>
public sealed class InputFeeder
{
    /// <summary>
    /// Measured against the stick's length, not each axis: (0.1, 0.1) is about 0.14 long and
    /// becomes zero, while (0.2, 0.05) passes with its small Y intact.
    /// </summary>
    private const float StickDeadZone = 0.15f;
    private bool _wasFocused = true;
    // Keys pressed since the last frame, by raylib key code: a tap that went down and up between two
    // frames (quick fingers, a slow frame) still counts as held for this one frame.
    private readonly bool[] _tapped = new bool[512];

    /// <summary>Reads every device from <paramref name="source"/> into <paramref name="input"/>.</summary>
    public void Feed(IInputSource source, EngineInput input)
    {
        var (width, height) = source.ScreenSize;
        // A zero size is skipped, so the engine's input keeps the last usable one.
        if (width > 0 && height > 0) input.SetScreenSize(width, height);

        bool focused = source.IsFocused;
        if (_wasFocused && !focused) input.ReleaseAll();
        _wasFocused = focused;

        // Drained even without focus; the clear after the key loop then drops those taps, so they
        // can't surface when focus returns.
        for (var pressed = source.NextPressedKey(); pressed != KeyboardKey.Null; pressed = source.NextPressedKey())
            if ((uint)pressed < (uint)_tapped.Length) _tapped[(int)pressed] = true;

        foreach (var (key, raylibKey) in KeyMap.Keys)
        {
            bool tapped = (uint)raylibKey < (uint)_tapped.Length && _tapped[(int)raylibKey];
            input.SetKey(key, focused && (source.IsKeyDown(raylibKey) || tapped));
            if (focused && source.IsKeyRepeated(raylibKey)) input.SignalKeyRepeat(key);
        }
        Array.Clear(_tapped);

        var mouse = source.MousePosition;
        input.SetPointerFromTop(mouse.X, mouse.Y, source.IsMouseButtonDown(MouseButton.Left));
        input.SetPointerButton(PointerButton.Secondary, source.IsMouseButtonDown(MouseButton.Right));
        input.SetPointerButton(PointerButton.Middle, source.IsMouseButtonDown(MouseButton.Middle));
        var wheel = source.Wheel;
        if (wheel != Vector2.Zero) input.AddScroll(wheel);

        for (int c = source.NextTypedCharacter(); c != 0; c = source.NextTypedCharacter())
            FeedCharacter(input, c);

        FeedGamepad(source, input);
    }

    private static void FeedCharacter(EngineInput input, int codePoint)
    {
        // The Rune constructor throws on surrogates and values above 0x10FFFF, so those are
        // dropped here. A code point past 0xFFFF, such as 0x1F600, goes in as two chars, high
        // surrogate first.
        if (!Rune.IsValid(codePoint)) return;
        var rune = new Rune(codePoint);
        Span<char> chars = stackalloc char[2];
        int n = rune.EncodeToUtf16(chars);
        for (int i = 0; i < n; i++) input.AddChar(chars[i]);
    }

    private static void FeedGamepad(IInputSource source, EngineInput input)
    {
        bool connected = source.IsGamepadAvailable;
        if (connected != input.GamepadConnected) input.SetGamepadConnected(connected);
        if (!connected) return;
        foreach (var (button, raylibButton) in KeyMap.GamepadButtons)
            input.SetGamepadButton(button, source.IsGamepadButtonDown(raylibButton));
        // raylib's sticks point Y down and its triggers rest at -1.
        var left = DeadZone(new Vector2(source.GamepadAxis(GamepadAxis.LeftX), -source.GamepadAxis(GamepadAxis.LeftY)));
        var right = DeadZone(new Vector2(source.GamepadAxis(GamepadAxis.RightX), -source.GamepadAxis(GamepadAxis.RightY)));
        // Maps -1..1 to 0..1: a resting trigger at -1 gives 0, half way gives 0.5.
        float leftTrigger = (source.GamepadAxis(GamepadAxis.LeftTrigger) + 1f) * 0.5f;
        float rightTrigger = (source.GamepadAxis(GamepadAxis.RightTrigger) + 1f) * 0.5f;
        input.SetGamepadAxes(left, right, leftTrigger, rightTrigger);
    }

    /// <summary>
    /// Nothing is rescaled, so output jumps from zero to about 0.15 at the edge.
    /// </summary>
    private static Vector2 DeadZone(Vector2 stick) => stick.LengthSquared() < StickDeadZone * StickDeadZone ? Vector2.Zero : stick;
}

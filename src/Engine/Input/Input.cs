using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>
/// The player's devices as this frame sees them: keyboard, pointer, typed text, gamepad, tilt and
/// screen size. The host feeds it before each frame; a press or release seen while feeding stays
/// visible until the end of the next frame (<see cref="EndFrame"/>), so a tap shorter than a frame is not lost.
/// Screen positions are window pixels with the origin at the bottom-left corner and Y up.
/// </summary>
public sealed class Input
{
    // Per-control bits: held now, went down, went up, auto-repeated (the last three since the last frame end).
    private const byte Held = 1, Pressed = 2, Released = 4, Repeated = 8;
    private const byte EdgeBits = Pressed | Released | Repeated;

    private readonly DebugLog? _log;
    private readonly byte[] _keys;
    private readonly byte[] _pointerButtons = new byte[3];
    private readonly byte[] _gamepadButtons;
    private readonly HashSet<string> _warned = new();
    private char[] _typed = new char[32];
    private int _typedCount;
    private int _keysPressedThisFrame;

    /// <summary>Creates an input state; bad values fed later are reported to <paramref name="log"/> once per kind.</summary>
    public Input(DebugLog? log = null)
    {
        _log = log;
        _keys = new byte[MaxValue<Key>() + 1];
        _gamepadButtons = new byte[MaxValue<GamepadButton>() + 1];
    }

    // Keyboard.

    /// <summary>True while the key is held.</summary>
    public bool GetKey(Key key) => Has(_keys, (int)key, Held);

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => Has(_keys, (int)key, Pressed);

    /// <summary>True in the frame the key went up.</summary>
    public bool GetKeyUp(Key key) => Has(_keys, (int)key, Released);

    /// <summary>True in the frame the key went down and in frames where the system repeated it (held text-editing keys).</summary>
    public bool GetKeyRepeat(Key key) => Has(_keys, (int)key, Pressed | Repeated);

    /// <summary>True when any key went down this frame.</summary>
    public bool AnyKeyDown => _keysPressedThisFrame > 0;

    /// <summary>True in the frame the back key (Escape, or the gamepad's Back button) went down.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape) || GetGamepadButtonDown(GamepadButton.Back);

    /// <summary>Feeds a key's state; a change records the press or release edge.</summary>
    public void SetKey(Key key, bool down)
    {
        if (!InRange(_keys, (int)key, "key")) return;
        if (down && (_keys[(int)key] & Held) == 0) _keysPressedThisFrame++;
        Feed(_keys, (int)key, down);
    }

    /// <summary>Feeds an auto-repeat of a held key (the system's key repeat, for text editing).</summary>
    public void SignalKeyRepeat(Key key)
    {
        if (InRange(_keys, (int)key, "key")) _keys[(int)key] |= Repeated;
    }

    /// <summary>Releases every key, pointer button and gamepad button (the window lost focus).</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < _keys.Length; i++) Feed(_keys, i, false);
        for (int i = 0; i < _pointerButtons.Length; i++) Feed(_pointerButtons, i, false);
        for (int i = 0; i < _gamepadButtons.Length; i++) Feed(_gamepadButtons, i, false);
    }

    /// <summary>-1 to 1 from the left/right arrows, A/D and the gamepad's left stick.</summary>
    public float Horizontal => Axis(Key.Left, Key.A, Key.Right, Key.D, LeftStick.X);

    /// <summary>-1 to 1 from the down/up arrows, S/W and the gamepad's left stick.</summary>
    public float Vertical => Axis(Key.Down, Key.S, Key.Up, Key.W, LeftStick.Y);

    // Pointer.

    /// <summary>The pointer's position in window pixels (origin bottom-left, Y up).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved this frame, in pixels (Y up).</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Multiplies <see cref="PointerDelta"/> into <see cref="PointerAxis"/>.</summary>
    public float PointerAxisScale { get; set; } = 0.1f;

    /// <summary>The pointer's movement this frame as axis values ("mouse X" and "mouse Y"; moving up is positive Y).</summary>
    public Vector2 PointerAxis => PointerDelta * PointerAxisScale;

    /// <summary>The scroll wheel's movement this frame (positive Y scrolls up).</summary>
    public Vector2 ScrollDelta { get; private set; }

    /// <summary>True while the pointer button is held.</summary>
    public bool GetPointerButton(PointerButton button) => Has(_pointerButtons, (int)button, Held);

    /// <summary>True in the frame the pointer button went down.</summary>
    public bool GetPointerButtonDown(PointerButton button) => Has(_pointerButtons, (int)button, Pressed);

    /// <summary>True in the frame the pointer button went up.</summary>
    public bool GetPointerButtonUp(PointerButton button) => Has(_pointerButtons, (int)button, Released);

    /// <summary>True while the primary pointer button (or a touch) is held.</summary>
    public bool PointerHeld => GetPointerButton(PointerButton.Primary);

    /// <summary>True in the frame the primary pointer button went down.</summary>
    public bool PointerPressed => GetPointerButtonDown(PointerButton.Primary);

    /// <summary>True in the frame the primary pointer button went up.</summary>
    public bool PointerReleased => GetPointerButtonUp(PointerButton.Primary);

    /// <summary>Feeds the pointer's position in window pixels (origin bottom-left, Y up).</summary>
    public void SetPointerPosition(Vector2 position)
    {
        if (!Finite(position, "pointer position")) return;
        PointerDelta += position - PointerPosition;
        PointerPosition = position;
    }

    /// <summary>Feeds the pointer's position and the primary button's state.</summary>
    public void SetPointer(Vector2 position, bool primaryDown)
    {
        SetPointerPosition(position);
        SetPointerButton(PointerButton.Primary, primaryDown);
    }

    /// <summary>Feeds a position measured from the window's top edge (as windowing systems report it) and the primary button.</summary>
    public void SetPointerFromTop(float x, float yFromTop, bool primaryDown) => SetPointer(new Vector2(x, ScreenHeight - yFromTop), primaryDown);

    /// <summary>Feeds one pointer button's state.</summary>
    public void SetPointerButton(PointerButton button, bool down)
    {
        if (InRange(_pointerButtons, (int)button, "pointer button")) Feed(_pointerButtons, (int)button, down);
    }

    /// <summary>Adds scroll-wheel movement for this frame.</summary>
    public void AddScroll(Vector2 delta)
    {
        if (Finite(delta, "scroll")) ScrollDelta += delta;
    }

    // Typed text.

    /// <summary>The characters typed this frame, in order (for text fields).</summary>
    public ReadOnlySpan<char> TypedText => _typed.AsSpan(0, _typedCount);

    /// <summary>Adds typed text for this frame.</summary>
    public void AddText(string? text)
    {
        if (text == null) return;
        foreach (char c in text) AddChar(c);
    }

    /// <summary>Adds one typed character for this frame.</summary>
    public void AddChar(char c)
    {
        if (_typedCount == _typed.Length) Array.Resize(ref _typed, _typed.Length * 2);
        _typed[_typedCount++] = c;
    }

    // Gamepad.

    /// <summary>True while a gamepad is connected.</summary>
    public bool GamepadConnected { get; private set; }

    /// <summary>The left stick, each axis -1 to 1 (Y up).</summary>
    public Vector2 LeftStick { get; private set; }

    /// <summary>The right stick, each axis -1 to 1 (Y up).</summary>
    public Vector2 RightStick { get; private set; }

    /// <summary>The left trigger, 0 to 1.</summary>
    public float LeftTrigger { get; private set; }

    /// <summary>The right trigger, 0 to 1.</summary>
    public float RightTrigger { get; private set; }

    /// <summary>True while the gamepad button is held.</summary>
    public bool GetGamepadButton(GamepadButton button) => Has(_gamepadButtons, (int)button, Held);

    /// <summary>True in the frame the gamepad button went down.</summary>
    public bool GetGamepadButtonDown(GamepadButton button) => Has(_gamepadButtons, (int)button, Pressed);

    /// <summary>True in the frame the gamepad button went up.</summary>
    public bool GetGamepadButtonUp(GamepadButton button) => Has(_gamepadButtons, (int)button, Released);

    /// <summary>Feeds whether a gamepad is connected; disconnecting releases its buttons and centres its axes.</summary>
    public void SetGamepadConnected(bool connected)
    {
        GamepadConnected = connected;
        if (connected) return;
        for (int i = 0; i < _gamepadButtons.Length; i++) Feed(_gamepadButtons, i, false);
        LeftStick = RightStick = Vector2.Zero;
        LeftTrigger = RightTrigger = 0f;
    }

    /// <summary>Feeds a gamepad button's state.</summary>
    public void SetGamepadButton(GamepadButton button, bool down)
    {
        if (InRange(_gamepadButtons, (int)button, "gamepad button")) Feed(_gamepadButtons, (int)button, down);
    }

    /// <summary>Feeds the sticks (clamped to -1..1) and the triggers (clamped to 0..1).</summary>
    public void SetGamepadAxes(Vector2 leftStick, Vector2 rightStick, float leftTrigger, float rightTrigger)
    {
        if (!Finite(leftStick, "gamepad stick") || !Finite(rightStick, "gamepad stick")) return;
        if (!float.IsFinite(leftTrigger) || !float.IsFinite(rightTrigger)) { Warn("gamepad trigger"); return; }
        LeftStick = Vector2.Clamp(leftStick, -Vector2.One, Vector2.One);
        RightStick = Vector2.Clamp(rightStick, -Vector2.One, Vector2.One);
        LeftTrigger = Math.Clamp(leftTrigger, 0f, 1f);
        RightTrigger = Math.Clamp(rightTrigger, 0f, 1f);
    }

    // Tilt.

    /// <summary>
    /// The device's acceleration in units of gravity, in device axes (X right, Y up the screen, Z out of
    /// the screen). A device lying flat, face up, reads (0, 0, -1), the default; tilting it right makes X positive.
    /// </summary>
    public Vector3 Acceleration { get; private set; } = new(0f, 0f, -1f);

    /// <summary>Feeds the device's acceleration.</summary>
    public void SetAcceleration(Vector3 acceleration)
    {
        if (float.IsFinite(acceleration.X) && float.IsFinite(acceleration.Y) && float.IsFinite(acceleration.Z)) Acceleration = acceleration;
        else Warn("acceleration");
    }

    // Screen.

    /// <summary>The window's width in pixels.</summary>
    public int ScreenWidth { get; private set; } = 1920;

    /// <summary>The window's height in pixels.</summary>
    public int ScreenHeight { get; private set; } = 1080;

    /// <summary>Feeds the window's size; sizes below one pixel (a minimised window) are ignored.</summary>
    public void SetScreenSize(int width, int height)
    {
        if (width < 1 || height < 1) { Warn("screen size"); return; }
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <summary>Ends the frame: clears the edges, the frame's movement, scroll and typed text. <see cref="World.Step"/> calls it.</summary>
    public void EndFrame()
    {
        ClearEdges(_keys);
        ClearEdges(_pointerButtons);
        ClearEdges(_gamepadButtons);
        _keysPressedThisFrame = 0;
        _typedCount = 0;
        PointerDelta = Vector2.Zero;
        ScrollDelta = Vector2.Zero;
    }

    private static void Feed(byte[] states, int index, bool down)
    {
        byte s = states[index];
        bool held = (s & Held) != 0;
        if (down == held) return;
        states[index] = (byte)(down ? s | Held | Pressed : (s & ~Held) | Released);
    }

    private static bool Has(byte[] states, int index, byte bits) => (uint)index < (uint)states.Length && (states[index] & bits) != 0;

    private static void ClearEdges(byte[] states)
    {
        for (int i = 0; i < states.Length; i++) states[i] &= unchecked((byte)~EdgeBits);
    }

    private float Axis(Key negative, Key negativeAlt, Key positive, Key positiveAlt, float stick)
    {
        float keys = (GetKey(positive) || GetKey(positiveAlt) ? 1f : 0f) - (GetKey(negative) || GetKey(negativeAlt) ? 1f : 0f);
        return Math.Clamp(keys + stick, -1f, 1f);
    }

    private bool InRange(byte[] states, int index, string what)
    {
        if ((uint)index < (uint)states.Length) return true;
        Warn(what);
        return false;
    }

    private bool Finite(Vector2 v, string what)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y)) return true;
        Warn(what);
        return false;
    }

    // One line per kind of bad value, so a faulty device cannot flood the log every frame.
    private void Warn(string what)
    {
        if (_warned.Add(what)) _log?.Warning($"Input: ignored an invalid {what}; the previous value is kept.");
    }

    private static int MaxValue<TEnum>() where TEnum : struct, Enum
    {
        int max = 0;
        foreach (var v in Enum.GetValues<TEnum>()) max = Math.Max(max, Convert.ToInt32(v));
        return max;
    }
}

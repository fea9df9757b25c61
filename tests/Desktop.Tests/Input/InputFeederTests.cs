/*
 * Feeds made-up device states through InputFeeder and checks what the engine's input reports frame
 * by frame. A test changes the source, calls Frame and then reads the input, so presses and
 * releases show up as differences between two feeds. xUnit creates a new instance of the class for
 * each test, so source, feeder and input start fresh. The scripted click wraps the same source and
 * repeats the steps of Frame by hand, because the feeder must read the wrapper.
 */
using System.Numerics;
using Hitchyard.Desktop.Input;
using Hitchyard.Engine;
using Raylib_cs;
using EngineInput = Hitchyard.Engine.Input;

namespace Hitchyard.Desktop.Tests.Input;

public sealed class InputFeederTests
{
    private readonly FakeInputSource _source = new();
    private readonly InputFeeder _feeder = new();
    private readonly EngineInput _input = new();

    private void Frame()
    {
        // The previous frame is ended before the new feed and not after it, so the asserts that
        // follow look at a frame that is still open.
        _input.EndFrame();
        _feeder.Feed(_source, _input);
    }

    [Fact]
    public void The_mouse_is_the_pointer_with_y_turned_up_through_press_drag_and_release()
    {
        _source.ScreenSize = (1280, 720);
        _source.MousePosition = new Vector2(100, 50);
        Frame();
        _source.MouseDown.Add(MouseButton.Left);
        Frame();
        Assert.True(_input.PointerPressed);
        // The source measures y from the top and the engine from the bottom: 720 - 50 = 670.
        Assert.Equal(new Vector2(100, 670), _input.PointerPosition);

        _source.MousePosition = new Vector2(130, 60);
        Frame();
        Assert.True(_input.PointerHeld);
        Assert.False(_input.PointerPressed);
        // Down on the screen is negative here: y goes from 670 to 660, which gives -10, and x from
        // 100 to 130.
        Assert.Equal(new Vector2(30, -10), _input.PointerDelta);

        _source.MouseDown.Clear();
        Frame();
        Assert.True(_input.PointerReleased);
        Assert.False(_input.PointerHeld);
        Assert.Equal((1280, 720), (_input.ScreenWidth, _input.ScreenHeight));
    }

    [Fact]
    public void Keys_scroll_and_typed_text_arrive_for_the_frame()
    {
        _source.KeysDown.Add(KeyboardKey.Escape);
        _source.KeysDown.Add(KeyboardKey.W);
        _source.Wheel = new Vector2(0, 2);
        _source.Typed.Enqueue('é');
        _source.Typed.Enqueue(0x1F600); // raylib hands over code points; this one needs two UTF-16 units
        Frame();
        Assert.True(_input.BackPressed);
        Assert.Equal(1f, _input.Vertical);
        Assert.Equal(new Vector2(0, 2), _input.ScrollDelta);
        Assert.Equal("é😀", _input.TypedText.ToString());

        // The source still holds Escape, but its queue of typed characters was drained by the
        // first frame.
        Frame();
        Assert.False(_input.BackPressed); // a held key is pressed only once
        Assert.True(_input.GetKey(Key.Escape));
        Assert.Equal(0, _input.TypedText.Length);
    }

    [Fact]
    public void The_gamepad_feeds_buttons_and_sticks_with_y_up_and_a_dead_zone()
    {
        _source.IsGamepadAvailable = true;
        _source.PadDown.Add(Raylib_cs.GamepadButton.RightFaceDown);
        _source.Axes[GamepadAxis.LeftX] = 0.8f;
        _source.Axes[GamepadAxis.LeftY] = -0.5f; // raylib: up is negative
        _source.Axes[GamepadAxis.RightX] = 0.05f; // inside the dead zone
        _source.Axes[GamepadAxis.RightTrigger] = 1f;
        Frame();
        Assert.True(_input.GamepadConnected);
        Assert.True(_input.GetGamepadButtonDown(Hitchyard.Engine.GamepadButton.A));
        // The y axis changes sign, and values outside the dead zone arrive unscaled.
        Assert.Equal(new Vector2(0.8f, 0.5f), _input.LeftStick);
        Assert.Equal(Vector2.Zero, _input.RightStick);
        Assert.Equal(1f, _input.RightTrigger);
        // This trigger was never set, so the source reports -1, which the feeder maps to 0; the
        // other one's 1 stays 1.
        Assert.Equal(0f, _input.LeftTrigger);

        // Button and axes stay set in the source, so the release can only come from the lost
        // gamepad.
        _source.IsGamepadAvailable = false;
        Frame();
        Assert.False(_input.GetGamepadButton(Hitchyard.Engine.GamepadButton.A));
        Assert.Equal(Vector2.Zero, _input.LeftStick);
    }

    [Fact]
    public void A_tap_released_before_the_frame_is_read_still_presses_the_key_for_one_frame()
    {
        _source.Pressed.Enqueue(KeyboardKey.Tab); // went down and up between two frames: not held any more
        Frame();
        Assert.True(_input.GetKeyDown(Key.Tab));

        // Tab was queued but never put in KeysDown, so the next feed sees it as released.
        Frame();
        Assert.False(_input.GetKey(Key.Tab));
        Assert.True(_input.GetKeyUp(Key.Tab));

        _source.IsFocused = false;
        _source.Pressed.Enqueue(KeyboardKey.Tab);
        Frame();
        Assert.False(_input.GetKey(Key.Tab)); // without the focus nothing reaches the game
    }

    [Fact]
    public void Losing_the_focus_releases_held_keys()
    {
        _source.KeysDown.Add(KeyboardKey.Up);
        Frame();
        Assert.True(_input.GetKey(Key.Up));
        // Up remains in KeysDown; losing the focus alone must release it.
        _source.IsFocused = false;
        Frame();
        Assert.False(_input.GetKey(Key.Up));
        Assert.True(_input.GetKeyUp(Key.Up));
    }

    [Fact]
    public void A_scripted_click_moves_presses_and_releases_on_consecutive_frames()
    {
        // With start frame 1 the pointer moves in frame 1, the button goes down in frame 2 and
        // comes up in frame 3.
        var scripted = new ScriptedClickSource(_source, new Vector2(640, 360), startFrame: 1);
        var pressedAt = new List<int>();
        var releasedAt = new List<int>();
        for (int frame = 0; frame < 5; frame++)
        {
            // The script advances before the feed, so that the feeder reads the state of the
            // current frame.
            scripted.NextFrame();
            _input.EndFrame();
            _feeder.Feed(scripted, _input);
            if (_input.PointerPressed) pressedAt.Add(frame);
            if (_input.PointerReleased) releasedAt.Add(frame);
            if (frame == 2) Assert.Equal(new Vector2(640, 360), _input.PointerPosition);
        }
        Assert.Equal([2], pressedAt);
        Assert.Equal([3], releasedAt);
        Assert.True(scripted.Done);
    }
}

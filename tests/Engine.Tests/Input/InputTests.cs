/*
 * Checks how raw key, pointer, gamepad and text events become per-frame input state. Two tests run
 * a world in which InputReader writes one line per update, so events, frames and reads follow each
 * other as in a running game. The others drive an Input object directly and call EndFrame
 * themselves where a frame has to end. Held state lasts until it is changed, while down, up, typed
 * text, scroll and pointer movement belong to a single frame.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Engine.Tests.Input;

/// <summary>Writes what the input said in each per-frame step.</summary>
public class InputReader : Behaviour
{
    public List<string> Frames = new();

    protected override void OnUpdate()
    {
        var input = World.Input;
        // The fields are held, down, up, back and the quoted text, with a dash for false. The
        // expected lines in the tests rely on this order and spacing.
        Frames.Add($"{(input.GetKey(Key.Space) ? "held" : "-")} {(input.GetKeyDown(Key.Space) ? "down" : "-")} {(input.GetKeyUp(Key.Space) ? "up" : "-")} {(input.BackPressed ? "back" : "-")} '{input.TypedText}'");
    }
}

public class InputTests
{
    private static (TestHost Host, InputReader Reader) ReaderHost()
    {
        InputReader? reader = null;
        var host = new TestHost(new SceneBuildList().Add(0, "Input", s => reader = s.CreateObject("Reader").AddComponent<InputReader>()));
        host.LoadScene(0);
        host.Step();
        // The setup step has already let the reader update, so its output is dropped and the first
        // entry belongs to the test's own first step.
        reader!.Frames.Clear();
        return (host, reader);
    }

    [Fact]
    public void A_key_is_down_only_in_the_frame_it_goes_down_and_up_only_in_the_frame_it_goes_up()
    {
        var (host, reader) = ReaderHost();
        using (host)
        {
            var input = host.World.Input;
            input.SetKey(Key.Space, true);
            host.Step(3);
            input.SetKey(Key.Space, false);
            host.Step(2);
            input.SetKey(Key.Space, true); // a tap shorter than a frame
            input.SetKey(Key.Space, false);
            host.Step();

            // One line for each of the 3 + 2 + 1 steps. In the last the key is no longer held, yet
            // both edges are reported, so a tap between two updates is not lost.
            Assert.Equal(new[]
            {
                "held down - - ''", "held - - - ''", "held - - - ''",
                "- - up - ''", "- - - - ''",
                "- down up - ''",
            }, reader.Frames);
        }
    }

    [Fact]
    public void Back_and_typed_text_last_one_frame()
    {
        var (host, reader) = ReaderHost();
        using (host)
        {
            var input = host.World.Input;
            input.SetKey(Key.Escape, true);
            input.AddText("ab");
            // Escape is never released, yet back shows only in the first of these two frames: it
            // follows the press, not the held state. The gamepad button below then gives a new
            // back while Escape is still down.
            host.Step(2);
            input.SetGamepadConnected(true);
            input.SetGamepadButton(GamepadButton.Back, true);
            host.Step();
            Assert.Equal(new[] { "- - - back 'ab'", "- - - - ''", "- - - back ''" }, reader.Frames);
        }
    }

    [Fact]
    public void Pointer_movement_is_measured_per_frame_and_scaled_into_axes()
    {
        // The full name is needed because the plain word Input means the enclosing namespace here,
        // not the class.
        var input = new Hitchyard.Engine.Input();
        input.SetPointerPosition(new Vector2(100, 100));
        // Ending the frame makes (100, 100) the point from which the next movement is measured.
        input.EndFrame();
        input.SetPointerPosition(new Vector2(110, 95));
        input.SetPointerPosition(new Vector2(130, 90));
        input.AddScroll(new Vector2(0, 1));
        // Both moves count together: from (100, 100) to (130, 90) is (30, -10). The axis is a
        // tenth of that.
        Assert.Equal(new Vector2(30, -10), input.PointerDelta);
        Assert.Equal(new Vector2(3, -1), input.PointerAxis);
        Assert.Equal(new Vector2(0, 1), input.ScrollDelta);
        input.EndFrame();
        Assert.Equal(Vector2.Zero, input.PointerDelta);
        Assert.Equal(Vector2.Zero, input.ScrollDelta);

        input.SetScreenSize(800, 600);
        input.SetPointerFromTop(10, 100, primaryDown: true);
        // A y measured from the top is turned into one measured from the bottom, 600 - 100 = 500,
        // so the screen size has to be set first.
        Assert.Equal(new Vector2(10, 500), input.PointerPosition);
        Assert.True(input.PointerPressed && input.PointerHeld);
    }

    [Fact]
    public void Gamepad_axes_are_clamped_and_a_disconnect_releases_its_buttons()
    {
        var input = new Hitchyard.Engine.Input();
        input.SetGamepadConnected(true);
        // Each stick component is limited to -1..1 and each trigger to 0..1, so (2, -0.5) becomes
        // (1, -0.5) and a trigger of -1 becomes 0.
        input.SetGamepadAxes(new Vector2(2, -0.5f), new Vector2(0, -3), 1.5f, -1);
        Assert.Equal((new Vector2(1, -0.5f), new Vector2(0, -1), 1f, 0f), (input.LeftStick, input.RightStick, input.LeftTrigger, input.RightTrigger));
        Assert.Equal(1f, input.Horizontal);

        input.SetGamepadButton(GamepadButton.A, true);
        // This puts the press into an earlier frame, so that the disconnect alone accounts for the
        // up edge checked below.
        input.EndFrame();
        input.SetGamepadConnected(false);
        Assert.False(input.GetGamepadButton(GamepadButton.A));
        Assert.True(input.GetGamepadButtonUp(GamepadButton.A));
        Assert.Equal(Vector2.Zero, input.LeftStick);
    }

    [Fact]
    public void Invalid_values_keep_the_previous_state_and_are_logged_once_per_kind()
    {
        var log = new DebugLog();
        var lines = new List<string>();
        log.AddSink(lines.Add);
        var input = new Hitchyard.Engine.Input(log);
        input.SetPointerPosition(new Vector2(5, 5));
        input.SetScreenSize(1280, 720);

        // Five bad calls give four lines, as the two pointer positions are of one kind. A bad
        // position is refused whole: the valid 1 beside NaN or infinity is not taken over either.
        input.SetPointerPosition(new Vector2(float.NaN, 1));
        input.SetPointerPosition(new Vector2(1, float.PositiveInfinity));
        input.SetScreenSize(0, 720);
        input.SetKey((Key)9999, true);
        input.SetAcceleration(new Vector3(float.NaN, 0, 0));

        Assert.Equal(new Vector2(5, 5), input.PointerPosition);
        Assert.Equal((1280, 720), (input.ScreenWidth, input.ScreenHeight));
        // No valid acceleration was ever set, so this is the starting value.
        Assert.Equal(new Vector3(0, 0, -1), input.Acceleration);
        Assert.False(input.GetKey((Key)9999));
        Assert.Equal(4, lines.Count);
        Assert.Single(lines, l => l.Contains("pointer position"));
    }
}

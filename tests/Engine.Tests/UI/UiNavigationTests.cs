/*
 * Drives keyboard and gamepad navigation through simulated input and checks which control has the
 * focus, held in Ui.Selected, and what the submit keys do with it. GridScene supplies the shared
 * set of buttons, while tests about covering, dialogs, losing the focus and text fields build
 * their own scene. Input is set on the world and takes effect when the host steps, so the small
 * helpers press, step and release in that order. Theory rows carry a label and an action, and the
 * label goes into the failure messages.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;
using static Hitchyard.Engine.Tests.UI.UiBuilder;

namespace Hitchyard.Engine.Tests.UI;

public class UiNavigationTests
{
    private static readonly Vector2 Small = new(120, 60);

    /// <summary>
    /// Buttons made out of reading order, plus controls navigation skips. Row one is B (y 205) and A (y 196,
    /// to its left); E (y 188) is within the tolerance of A but not of B, the row's top, so it starts a row.
    /// Reading order: A, B, E, C, Check, D.
    /// </summary>
    private static TestHost GridScene()
    {
        return Host(s =>
        {
            var canvas = Canvas(s);
            Button(s, "B", canvas, new Vector2(200, 205), Small);
            Button(s, "D", canvas, new Vector2(-300, -200), Small);
            Button(s, "A", canvas, new Vector2(-200, 196), Small);
            // B to A is 9 units and B to E is 17, so the row tolerance lies between the two.
            // Measured from A the gap is only 8, which would pull E into the first row and, being
            // furthest left, ahead of A.
            Button(s, "E", canvas, new Vector2(-400, 188), Small);
            // Three ways to be unreachable, on a row of their own: inactive object, not
            // interactable, component disabled. A failure to skip one would show between E and C.
            Button(s, "Hidden", canvas, new Vector2(0, 100), Small).GameObject.SetActive(false);
            Button(s, "Off", canvas, new Vector2(200, 100), Small).Interactable = false;
            Button(s, "Disabled", canvas, new Vector2(400, 100), Small).Enabled = false;
            // Furthest left on the row of C and Check, so it would come just before C if
            // navigation stopped at sliders.
            var slider = Rect(s, "Slider", canvas, new Vector2(-400, 0), new Vector2(120, 30));
            slider.GameObject.AddComponent<Image>();
            slider.GameObject.AddComponent<Slider>();
            var check = Rect(s, "Check", canvas, new Vector2(300, 0), new Vector2(60, 60));
            check.GameObject.AddComponent<Image>();
            check.GameObject.AddComponent<Toggle>();
            Button(s, "C", canvas, Vector2.Zero, Small);
        });
    }

    /// <summary>
    /// Null when nothing has the focus, which the walks record like any other step.
    /// </summary>
    private static string? SelectedName(TestHost host) => host.World.Ui.Selected?.Name;

    /// <summary>
    /// Finds any kind of control by its path; callers cast the result when they need the Button or
    /// Toggle itself.
    /// </summary>
    private static Selectable Control(TestHost host, string path) => host.FindUi(path).GetComponent<Selectable>()!;

    /// <summary>
    /// Holds the button for one frame and releases it for another, so that a second tap counts as a
    /// new press instead of the first one still held.
    /// </summary>
    private static void TapPad(TestHost host, GamepadButton button)
    {
        host.World.Input.SetGamepadConnected(true);
        host.World.Input.SetGamepadButton(button, true);
        host.Step();
        host.World.Input.SetGamepadButton(button, false);
        host.Step();
    }

    /// <summary>
    /// Shift goes down before the tap and comes up after it, so the Tab is seen with Shift held and
    /// later Tabs go forward again.
    /// </summary>
    private static void ShiftTab(TestHost host)
    {
        host.World.Input.SetKey(Key.LeftShift, true);
        host.TapKey(Key.Tab);
        host.ReleaseKey(Key.LeftShift);
    }

    /// <summary>
    /// Keeps the modifier down for the whole tap, so the key is never seen without it.
    /// </summary>
    private static void Chord(TestHost host, Key modifier, Key key)
    {
        host.World.Input.SetKey(modifier, true);
        host.TapKey(key);
        host.ReleaseKey(modifier);
    }

    /// <summary>
    /// Pairs a forward action with its opposite, so one test body covers the keyboard and both axes
    /// of the D-pad.
    /// </summary>
    public static TheoryData<string, Action<TestHost>, Action<TestHost>> StepKeys => new()
    {
        { "Tab and Shift+Tab", h => h.TapKey(Key.Tab), ShiftTab },
        { "D-pad down and up", h => TapPad(h, GamepadButton.DpadDown), h => TapPad(h, GamepadButton.DpadUp) },
        { "D-pad right and left", h => TapPad(h, GamepadButton.DpadRight), h => TapPad(h, GamepadButton.DpadLeft) },
    };

    [Theory]
    [MemberData(nameof(StepKeys))]
    public void Next_and_previous_walk_the_reachable_buttons_in_reading_order_and_wrap(string keys, Action<TestHost> next, Action<TestHost> previous)
    {
        using var host = GridScene();
        var forward = new List<string?>();
        // Six buttons are reachable; the seventh step proves the wrap from D back to A.
        for (int i = 0; i < 7; i++)
        {
            next(host);
            forward.Add(SelectedName(host));
        }
        Assert.True(new[] { "A", "B", "E", "C", "Check", "D", "A" }.SequenceEqual(forward), $"{keys}: forward {string.Join(",", forward)}");

        // Makes the backward walk start with no focus, where the first step has to pick the last
        // button, D.
        host.World.Ui.Select(null);
        var backward = new List<string?>();
        for (int i = 0; i < 7; i++)
        {
            previous(host);
            backward.Add(SelectedName(host));
        }
        Assert.True(new[] { "D", "Check", "C", "E", "B", "A", "D" }.SequenceEqual(backward), $"{keys}: backward {string.Join(",", backward)}");
    }

    [Fact]
    public void The_focused_button_shows_the_hover_tint_and_code_can_move_the_focus()
    {
        using var host = GridScene();
        var c = Control(host, "Canvas/C");
        var image = c.GetComponent<Image>()!;

        host.World.Ui.Select(c);
        // State and colour are checked without a step in between, so selecting a control has to
        // update both at once.
        Assert.Equal(SelectionState.Highlighted, c.State);
        Assert.Equal(ColorTints.Default.Highlighted, image.DrawColor); // the desktop draws DrawColor
        host.TapKey(Key.Tab);
        Assert.Equal("Check", SelectedName(host)); // navigation goes on from where code put it
        Assert.Equal(ColorTints.Default.Normal, image.DrawColor);

        // Check has the focus at this point, so the null also shows that selecting a slider clears
        // the old focus instead of leaving it in place.
        host.World.Ui.Select(Control(host, "Canvas/Slider"));
        Assert.Null(host.World.Ui.Selected); // sliders and fields are not focused by navigation
    }

    /// <summary>
    /// Each arrangement runs after the button is made, so a panel added to the same canvas is drawn
    /// over it. The button spans x -100 to 100 around the centre: a 40 unit panel at 0 hides the
    /// centre, while the one at 90 spans 70 to 110 and leaves it clear. In the last row neither the
    /// image nor the label can be hit, so the pointer finds nothing to press there, and navigation
    /// must skip the button too.
    /// </summary>
    public static TheoryData<string, Action<Scene, RectTransform, Button>, bool> CoverCases => new()
    {
        { "nothing in the way", (_, _, _) => { }, true },
        { "a later panel covers its centre", (s, c, _) => Panel(s, "Cover", c, Vector2.Zero, new Vector2(40, 40)), false },
        { "a canvas of higher order covers it", (s, _, _) => Panel(s, "Cover", Canvas(s, "Top", sortOrder: 5), Vector2.Zero, new Vector2(1920, 1080)), false },
        { "a later panel covers only its edge", (s, c, _) => Panel(s, "Cover", c, new Vector2(90, 0), new Vector2(40, 80)), true },
        { "the cover is not a raycast target", (s, c, _) => Panel(s, "Cover", c, Vector2.Zero, new Vector2(300, 300)).RaycastTarget = false, true },
        { "the cover is inactive", (s, c, _) => Panel(s, "Cover", c, Vector2.Zero, new Vector2(300, 300)).GameObject.SetActive(false), true },
        { "the button's graphics are not raycast targets", (_, _, b) => { b.GetComponent<Image>()!.RaycastTarget = false; b.GetComponentInChildren<Text>()!.RaycastTarget = false; }, false },
    };

    [Theory]
    [MemberData(nameof(CoverCases))]
    public void A_button_is_reachable_exactly_when_the_pointer_could_press_its_centre(string arrangement, Action<Scene, RectTransform, Button> arrange, bool reachable)
    {
        using var host = Host(s =>
        {
            var canvas = Canvas(s);
            var button = Button(s, "Button", canvas, Vector2.Zero, new Vector2(200, 80));
            arrange(s, canvas, button);
        });
        // The button is the only control in the scene, so a single Tab either selects it or leaves
        // nothing selected.
        host.TapKey(Key.Tab);
        Assert.True(reachable == (SelectedName(host) == "Button"), $"{arrangement}: selected {SelectedName(host) ?? "nothing"}");
    }

    [Fact]
    public void A_dialog_takes_the_focus_off_the_buttons_it_covers_and_only_its_own_are_reachable()
    {
        RectTransform? dialog = null;
        using var host = Host(s =>
        {
            var canvas = Canvas(s);
            Button(s, "Pause", canvas, new Vector2(-600, 400), Small);
            Button(s, "Spin", canvas, new Vector2(600, -400), Small);
            // As large as the canvas and created after Pause and Spin, so its image covers the
            // centres of both.
            dialog = Rect(s, "Dialog", canvas, Vector2.Zero, new Vector2(1920, 1080));
            dialog.GameObject.AddComponent<Image>();
            // Created before Yes but placed to its right, so the expected order Yes, No comes from
            // position and not from creation.
            Button(s, "No", dialog, new Vector2(150, 0), Small);
            Button(s, "Yes", dialog, new Vector2(-150, 0), Small);
            // Hidden at first, so that Pause, the topmost button, can take the focus before the
            // dialog opens.
            dialog.GameObject.SetActive(false);
        });
        host.TapKey(Key.Tab);
        Assert.Equal("Pause", SelectedName(host));

        dialog!.GameObject.SetActive(true);
        // The frame in which the covered button is found unreachable and loses both the focus and
        // its highlight.
        host.Step();
        Assert.Null(host.World.Ui.Selected);
        Assert.Equal(SelectionState.Normal, Control(host, "Canvas/Pause").State);

        var seen = new List<string?>();
        for (int i = 0; i < 3; i++)
        {
            host.TapKey(Key.Tab);
            seen.Add(SelectedName(host));
        }
        Assert.Equal(new[] { "Yes", "No", "Yes" }, seen);
    }

    /// <summary>
    /// Each of these must work as the submit key on its own.
    /// </summary>
    public static TheoryData<string, Action<TestHost>> SubmitKeys => new()
    {
        { "Enter", h => h.TapKey(Key.Enter) },
        { "keypad Enter", h => h.TapKey(Key.KeypadEnter) },
        { "gamepad A", h => TapPad(h, GamepadButton.A) },
    };

    [Theory]
    [MemberData(nameof(SubmitKeys))]
    public void Submit_first_only_focuses_then_presses_the_focused_button_once_per_press(string key, Action<TestHost> submit)
    {
        using var host = GridScene();
        var clicks = new List<string>();
        ((Button)Control(host, "Canvas/A")).OnClick.AddListener(() => clicks.Add("A"));
        ((Button)Control(host, "Canvas/B")).OnClick.AddListener(() => clicks.Add("B"));
        var check = (Toggle)Control(host, "Canvas/Check");

        submit(host);
        Assert.True(SelectedName(host) == "A" && clicks.Count == 0, $"{key}: the first press should only focus A");

        submit(host);
        Assert.Equal(new[] { "A" }, clicks);

        // Both submit inputs go down together, whichever key the row tests, and still add only one
        // click to the one before.
        host.World.Input.SetKey(Key.Enter, true); // held over many frames: one press
        host.World.Input.SetGamepadButton(GamepadButton.A, true);
        host.Step(10);
        host.World.Input.SetKey(Key.Enter, false);
        host.World.Input.SetGamepadButton(GamepadButton.A, false);
        // A frame with everything released, so the next submit starts a new press.
        host.Step();
        Assert.Equal(new[] { "A", "A" }, clicks);

        host.World.Ui.Select(check);
        submit(host);
        Assert.True(check.IsOn, $"{key}: the toggle should flip");
        submit(host);
        Assert.False(check.IsOn);
        // Still the two clicks on A: submitting the toggle pressed no button.
        Assert.Equal(2, clicks.Count);
    }

    /// <summary>
    /// Alt with either Enter key, and Space alone, must leave the interface as it is.
    /// </summary>
    public static TheoryData<string, Action<TestHost>> KeysThatPressNothing => new()
    {
        { "left Alt+Enter", h => Chord(h, Key.LeftAlt, Key.Enter) },
        { "right Alt+keypad Enter", h => Chord(h, Key.RightAlt, Key.KeypadEnter) },
        { "Space", h => h.TapKey(Key.Space) },
    };

    [Theory]
    [MemberData(nameof(KeysThatPressNothing))]
    public void Alt_enter_and_space_neither_press_nor_focus(string key, Action<TestHost> press)
    {
        using var host = GridScene();
        var clicks = 0;
        var a = (Button)Control(host, "Canvas/A");
        a.OnClick.AddListener(() => clicks++);

        press(host);
        Assert.True(host.World.Ui.Selected == null, $"{key} focused {SelectedName(host)}");

        // The second half repeats the key with A focused, since a key that moves no focus could
        // still press the button that has it.
        host.World.Ui.Select(a);
        press(host);
        Assert.True(clicks == 0, $"{key} pressed the focused button");
        Assert.Same(a, host.World.Ui.Selected);
    }

    /// <summary>
    /// The actions fall into three groups: the button or its parent goes away or stops accepting
    /// input, a panel comes to cover it, or the pointer is pressed. Holder sits at the canvas
    /// centre, so moving the button to (-400, 0) puts it under the middle of Cover. The click at
    /// (100, 100) is far from the button, which spans x 860 to 1060.
    /// </summary>
    public static TheoryData<string, Action<TestHost, Button>> WaysToLoseTheFocus => new()
    {
        { "hidden", (_, b) => b.GameObject.SetActive(false) },
        { "its parent hidden", (_, b) => b.Transform.Parent!.GameObject.SetActive(false) },
        { "destroyed", (h, b) => h.World.Destroy(b.GameObject) },
        { "disabled", (_, b) => b.Enabled = false },
        { "made not interactable", (_, b) => b.Interactable = false },
        { "moved under a panel", (_, b) => ((RectTransform)b.Transform).AnchoredPosition = new Vector2(-400, 0) },
        { "the pointer pressed elsewhere", (h, _) => h.Click(new Vector2(100, 100)) },
        { "the pointer pressed it", (h, b) => h.Click(((RectTransform)b.Transform).ScreenRect.Center) },
    };

    [Theory]
    [MemberData(nameof(WaysToLoseTheFocus))]
    public void The_focus_drops_when_its_button_stops_being_reachable_or_the_pointer_presses(string how, Action<TestHost, Button> act)
    {
        Button? button = null;
        var clicks = 0;
        using var host = Host(s =>
        {
            var canvas = Canvas(s);
            // A parent between canvas and button, so that hiding the button's parent does not hide
            // the canvas as well.
            var holder = Rect(s, "Holder", canvas, Vector2.Zero, new Vector2(400, 200));
            button = Button(s, "Button", holder, Vector2.Zero, new Vector2(200, 80));
            Panel(s, "Cover", canvas, new Vector2(-400, 0), new Vector2(300, 300));
        });
        button!.OnClick.AddListener(() => clicks++);
        host.World.Ui.Select(button);

        act(host, button);
        // The focus is checked again during a frame, so a change made by code needs one step
        // before it shows.
        host.Step();
        Assert.True(host.World.Ui.Selected == null, $"{how}: still focused");
        Assert.False(button.IsSelected, how);

        host.TapKey(Key.Enter); // with the focus gone, Enter only focuses again (when it can)
        // The single click expected in the last row comes from the pointer itself; the Enter adds
        // nothing in any row.
        Assert.True((how == "the pointer pressed it" ? 1 : 0) == clicks, $"{how}: {clicks} clicks");
    }

    [Fact]
    public void A_text_field_with_the_focus_keeps_tab_and_enter()
    {
        var clicks = 0;
        using var host = Host(s =>
        {
            var canvas = Canvas(s);
            var rect = Rect(s, "Field", canvas, new Vector2(0, 200), new Vector2(300, 60));
            rect.GameObject.AddComponent<Image>();
            rect.GameObject.AddComponent<InputField>().TextComponent =
                Rect(s, "Text", rect, Vector2.Zero, new Vector2(300, 60)).GameObject.AddComponent<Text>();
            Button(s, "Go", canvas, Vector2.Zero, Small);
        });
        var field = host.FindUi("Canvas/Field").GetComponent<InputField>()!;
        var go = (Button)Control(host, "Canvas/Go");
        go.OnClick.AddListener(() => clicks++);

        // Go has the focus before the field is activated, so a focus that outlived the activation
        // would let Enter press it.
        host.World.Ui.Select(go);
        field.ActivateInputField();
        Assert.Null(host.World.Ui.Selected); // the keyboard types now; Enter must not reach Go later

        // The Tab that ends the edit is used up by it and does not also move the focus to Go.
        host.TapKey(Key.Tab);
        Assert.False(field.IsFocused);
        Assert.Null(host.World.Ui.Selected);

        // Starts a second edit, to check that Enter ends it in the same way without pressing or
        // focusing anything.
        host.ClickPath("Canvas/Field");
        Assert.True(field.IsFocused);
        host.TapKey(Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Null(host.World.Ui.Selected);
        Assert.Equal(0, clicks);

        host.TapKey(Key.Tab); // the field's edit is over, so Tab navigates again; fields are skipped
        Assert.Same(go, host.World.Ui.Selected);
    }

    [Fact]
    public void Frames_with_a_focused_button_and_no_keys_allocate_nothing()
    {
        using var host = GridScene();
        host.TapKey(Key.Tab);
        var focused = host.World.Ui.Selected;
        Assert.NotNull(focused);
        // Frames run before the measurement, so that work done only once after the focus moves is
        // not counted.
        host.Step(5);

        // The counter covers only the current thread, so allocations on other threads do not
        // disturb it. The loop steps the world directly, which leaves the host's own work out of
        // the count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) host.World.Step(1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Confirms that the focus lasted through the 200 frames, so the zero was measured with a
        // focused button.
        Assert.Same(focused, host.World.Ui.Selected);
    }
}

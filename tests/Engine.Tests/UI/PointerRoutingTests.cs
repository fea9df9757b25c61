/*
 * Checks which object receives a pointer event when graphics overlap or nest. The tests press,
 * move and release through the host, then compare click counts, button states or journals with the
 * expected route. ButtonScene supplies a common backdrop and button, ClickCases rearranges them,
 * and PointerProbe records the events of objects that take drags. Event types are routed
 * separately: one that a child does not handle goes on to its parent, so a single gesture can
 * reach two objects.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;
using static Hitchyard.Engine.Tests.UI.UiBuilder;

namespace Hitchyard.Engine.Tests.UI;

/// <summary>Writes every pointer event it receives, with the delta, into a journal.</summary>
public class PointerProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Journal = new();
    /// <summary>
    /// Sum of the deltas from OnDrag, which shows whether movement was lost or counted twice
    /// between steps.
    /// </summary>
    public Vector2 DragTotal;

    public void OnPointerDown(PointerEventData e) => Journal.Add("Down");
    public void OnPointerUp(PointerEventData e) => Journal.Add("Up");
    public void OnPointerClick(PointerEventData e) => Journal.Add("Click");
    public void OnBeginDrag(PointerEventData e) => Journal.Add("BeginDrag");
    public void OnEndDrag(PointerEventData e) => Journal.Add("EndDrag");

    public void OnDrag(PointerEventData e)
    {
        Journal.Add("Drag");
        DragTotal += e.Delta;
    }
}

public class PointerRoutingTests
{
    private static readonly Vector2 Centre = new(960, 540);

    /// <summary>A canvas with a labelled button in the middle, a cover panel over it and a second canvas, each arranged by the case.</summary>
    private static (TestHost Host, Button Button, List<string> Clicks) ButtonScene(Action<Scene, RectTransform, Button>? arrange = null)
    {
        // The base scene holds just the backdrop and the button; covers and further canvases come
        // from the arrange callback.
        Button? button = null;
        var host = Host(s =>
        {
            var canvas = Canvas(s);
            Panel(s, "Backdrop", canvas, Vector2.Zero, new Vector2(800, 800));
            button = Button(s, "Button", canvas, Vector2.Zero, new Vector2(200, 80));
            // Runs last, so a panel it adds to the same canvas is drawn over the button and meets
            // the pointer first.
            arrange?.Invoke(s, canvas, button);
        });
        var clicks = new List<string>();
        // Registered before a test adds its own listeners, so this one runs first and its entry
        // leads the list.
        button!.OnClick.AddListener(() => clicks.Add("clicked"));
        return (host, button, clicks);
    }

    /// <summary>
    /// Each row names an arrangement, applies it and gives the clicks expected from one click at
    /// the centre. A cover that is disabled, inactive or no raycast target lets the click through.
    /// Canvas order outranks creation order: the canvas with order -5 is made later, yet lies under
    /// the button. In the last row neither the image nor the label can be hit, so the pointer meets
    /// the backdrop instead.
    /// </summary>
    public static TheoryData<string, Action<Scene, RectTransform, Button>, int> ClickCases => new()
    {
        { "nothing in the way (the label routes up to its button)", (_, _, _) => { }, 1 },
        { "a panel drawn later covers it", (s, c, _) => Panel(s, "Cover", c, Vector2.Zero, new Vector2(300, 300)), 0 },
        { "a covering panel is not a raycast target", (s, c, _) => Panel(s, "Cover", c, Vector2.Zero, new Vector2(300, 300)).RaycastTarget = false, 1 },
        { "a covering panel is disabled", (s, c, _) => Panel(s, "Cover", c, Vector2.Zero, new Vector2(300, 300)).Enabled = false, 1 },
        { "a covering panel is inactive", (s, c, _) => Panel(s, "Cover", c, Vector2.Zero, new Vector2(300, 300)).GameObject.SetActive(false), 1 },
        { "a canvas of higher order covers it", (s, _, _) => Panel(s, "Cover", Canvas(s, "Top", sortOrder: 5), Vector2.Zero, new Vector2(300, 300)), 0 },
        { "a canvas of lower order made later", (s, _, _) => Panel(s, "Under", Canvas(s, "Low", sortOrder: -5), Vector2.Zero, new Vector2(300, 300)), 1 },
        { "the button is not interactable", (_, _, b) => b.Interactable = false, 0 },
        { "the button is disabled", (_, _, b) => b.Enabled = false, 0 },
        { "the button is inactive", (_, _, b) => b.GameObject.SetActive(false), 0 },
        { "the button's parent is inactive", (s, c, b) => { var holder = s.CreateObject<RectTransform>("Holder", c); b.Transform.SetParent(holder.Transform, false); holder.SetActive(false); }, 0 },
        { "the button's image and label are not raycast targets", (_, _, b) => { b.GetComponent<Image>()!.RaycastTarget = false; b.GetComponentInChildren<Text>()!.RaycastTarget = false; }, 0 },
    };

    [Theory]
    [MemberData(nameof(ClickCases))]
    public void A_click_reaches_the_top_most_interactable_button(string arrangement, Action<Scene, RectTransform, Button> arrange, int expectedClicks)
    {
        var (host, _, clicks) = ButtonScene(arrange);
        using (host)
        {
            host.Click(Centre);
            // Assert.True instead of Assert.Equal lets the message name the arrangement that
            // failed.
            Assert.True(expectedClicks == clicks.Count, $"{arrangement}: expected {expectedClicks} clicks, got {clicks.Count}");
        }
    }

    [Fact]
    public void Click_path_finds_the_button_and_a_tap_within_one_frame_also_clicks()
    {
        var (host, _, clicks) = ButtonScene();
        using (host)
        {
            host.ClickPath("Canvas/Button");
            Assert.Single(clicks);
            Assert.Equal("OK", host.Label("Canvas/Button"));

            // Press and release both arrive before the step, when the pointer is already up again;
            // the click comes only if the short press is remembered.
            host.World.Input.SetPointer(Centre, true);
            host.World.Input.SetPointer(Centre, false);
            host.Step();
            Assert.Equal(2, clicks.Count);
        }
    }

    [Fact]
    public void A_release_away_from_the_press_does_not_click_and_the_pressed_tint_clears()
    {
        var (host, button, clicks) = ButtonScene(Other);
        using (host)
        {
            var image = button.GetComponent<Image>()!;
            var otherClicks = 0;
            host.FindUi("Canvas/Other").GetComponent<Button>()!.OnClick.AddListener(() => otherClicks++);
            host.PointerDown(Centre);
            Assert.Equal(SelectionState.Pressed, button.State);
            Assert.Equal(ColorTints.Default.Pressed, image.DrawColor);

            // The point y = 840 lies inside the other button, which spans 800 to 880. A click
            // needs press and release on the same button, so neither of the two may count one.
            host.PointerUp(Centre + new Vector2(0, 300)); // over the other button
            Assert.Empty(clicks);
            Assert.NotEqual(SelectionState.Pressed, button.State);
            Assert.Equal(0, otherClicks);
        }

        static void Other(Scene s, RectTransform canvas, Button _) => Button(s, "Other", canvas, new Vector2(0, 300), new Vector2(200, 80));
    }

    [Fact]
    public void A_listener_that_throws_is_reported_and_the_next_listener_still_runs()
    {
        var (host, button, clicks) = ButtonScene();
        using (host)
        {
            // Sits between two recording listeners, so the entry "after" proves that the throw did
            // not end the round of calls.
            button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
            button.OnClick.AddListener(() => clicks.Add("after"));
            host.AllowExceptions = true;
            host.Click(Centre);
            Assert.Equal(new[] { "clicked", "after" }, clicks);
            Assert.Equal(1, host.World.ExceptionCount);
            Assert.True(host.LogContains("boom"));
        }
    }

    [Fact]
    public void A_drag_past_the_threshold_gets_begin_drag_and_end_with_its_deltas_and_still_clicks_its_own_object()
    {
        PointerProbe? probe = null;
        using var host = Host(s => probe = Panel(s, "Pad", Canvas(s), Vector2.Zero, new Vector2(600, 600)).GameObject.AddComponent<PointerProbe>());

        // Four steps of (30, -10), the first of which already passes the threshold, so four moves
        // give four Drags. The pad reaches 300 pixels from the centre, so the release is still
        // over it and Click comes, ahead of EndDrag.
        host.Drag(Centre, Centre + new Vector2(120, -40), steps: 4);

        Assert.Equal(new[] { "Down", "BeginDrag", "Drag", "Drag", "Drag", "Drag", "Up", "Click", "EndDrag" }, probe!.Journal);
        Assert.True(Vector2.Distance(new Vector2(120, -40), probe.DragTotal) < 1e-3f, $"drag deltas add up to {probe.DragTotal}");
    }

    [Fact]
    public void A_move_below_the_threshold_is_no_drag_and_a_drag_taken_by_a_parent_cancels_the_child_click()
    {
        PointerProbe? pad = null;
        var clicks = 0;
        using var host = Host(s =>
        {
            var padRect = Rect(s, "Pad", Canvas(s), Vector2.Zero, new Vector2(600, 600));
            padRect.GameObject.AddComponent<Image>();
            pad = padRect.GameObject.AddComponent<PointerProbe>();
            Button(s, "Button", padRect, Vector2.Zero, new Vector2(200, 80));
        });
        host.FindUi("Canvas/Pad/Button").GetComponent<Button>()!.OnClick.AddListener(() => clicks++);

        // Two steps of 2 pixels stay under the threshold, so the button keeps the press and
        // clicks.
        host.Drag(Centre, Centre + new Vector2(4, 0), steps: 2);
        Assert.Equal(1, clicks);
        Assert.Empty(pad!.Journal); // the button took down, up and click

        // Two steps of 40 pixels pass the threshold and the pad takes the drag. The release at x =
        // 1040 is still inside the button, whose right edge is at 1060, so the missing click comes
        // from the drag and not from the position.
        host.Drag(Centre, Centre + new Vector2(80, 0), steps: 2);
        Assert.Equal(1, clicks);
        Assert.Equal(new[] { "BeginDrag", "Drag", "Drag", "EndDrag" }, pad.Journal);
    }

    [Fact]
    public void Event_trigger_callbacks_added_by_code_fire_and_unused_event_types_pass_to_the_parent()
    {
        var events = new List<string>();
        var clicks = 0;
        using var host = Host(s =>
        {
            var button = Button(s, "Button", Canvas(s), Vector2.Zero, new Vector2(300, 300));
            var wheel = Rect(s, "Wheel", button.Transform, Vector2.Zero, new Vector2(200, 200));
            wheel.GameObject.AddComponent<Image>();
            wheel.GameObject.AddComponent<EventTrigger>();
        });
        host.FindUi("Canvas/Button").GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        var trigger = host.FindUi("Canvas/Button/Wheel").GetComponent<EventTrigger>()!;
        trigger.AddListener(UiEventType.PointerDown, e => events.Add($"Down {e.Position.X}"));
        trigger.AddListener(UiEventType.Drag, e => events.Add($"Drag {e.Delta.X}"));
        trigger.AddListener(UiEventType.PointerUp, e => events.Add($"Up {e.Position.X}"));

        // Each step moves 200 pixels. The release at x = 1360 is far outside the wheel, yet the
        // trigger still gets PointerUp, because it took the press.
        host.Drag(Centre, Centre + new Vector2(400, 0), steps: 2);

        Assert.Equal(new[] { "Down 960", "Drag 200", "Drag 200", "Up 1360" }, events);
        Assert.Equal(0, clicks); // released outside the button
        host.Click(Centre);
        Assert.Equal(1, clicks); // the trigger has no click callbacks, so the click goes to the button
    }

    [Fact]
    public void Hover_enters_and_leaves_a_button()
    {
        var (host, button, _) = ButtonScene();
        using (host)
        {
            host.PointerMove(Centre);
            Assert.Equal(SelectionState.Highlighted, button.State);
            Assert.True(host.World.Ui.IsPointerOverUi);
            // The backdrop spans 560 to 1360 by 140 to 940, so (5, 5) is clear of the whole UI and
            // not merely off the button.
            host.PointerMove(new Vector2(5, 5));
            Assert.Equal(SelectionState.Normal, button.State);
            Assert.False(host.World.Ui.IsPointerOverUi);
        }
    }
}

/*
 * Checks one toggle from click to event: its state, the mark image that shows the state, and the
 * listeners. The toggle starts off with the mark disabled, then two clicks and one silent change
 * follow, and the list of heard values tells which of them raised the event.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;
using static Hitchyard.Engine.Tests.UI.UiBuilder;

namespace Hitchyard.Engine.Tests.UI;

public class ToggleTests
{
    [Fact]
    public void A_click_flips_the_toggle_its_mark_follows_and_removed_listeners_stay_quiet()
    {
        Toggle? toggle = null;
        Image? mark = null;
        using var host = Host(s =>
        {
            var rect = Rect(s, "Toggle", Canvas(s), Vector2.Zero, new Vector2(60, 60));
            rect.GameObject.AddComponent<Image>();
            toggle = rect.GameObject.AddComponent<Toggle>();
            mark = Rect(s, "Mark", rect, Vector2.Zero, new Vector2(40, 40)).GameObject.AddComponent<Image>();
            toggle.Mark = mark;
        });
        var heard = new List<bool>();
        // Kept in a variable because RemoveListener needs the same delegate that was added. Were
        // it still attached, each click would add an extra false.
        Action<bool> removed = _ => heard.Add(false);
        toggle!.OnValueChanged.AddListener(heard.Add);
        toggle.OnValueChanged.AddListener(removed);
        toggle.OnValueChanged.RemoveListener(removed);
        Assert.False(mark!.Enabled);

        host.ClickPath("Canvas/Toggle");
        Assert.True(toggle.IsOn);
        Assert.True(mark.Enabled);

        host.ClickPath("Canvas/Toggle"); // the mark now covers the centre and routes up to the toggle
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal(new[] { true, false }, heard);
        Assert.True(mark.Enabled);
    }
}

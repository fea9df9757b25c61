/*
 * Checks that a Text label can take its content as characters, pass it to the draw list without
 * allocating, and build a string only when one is asked for. It also checks that a cloned label
 * owns its characters.
 */
using System.Numerics;
using Hitchyard.Engine;
using static Hitchyard.Engine.Tests.UI.UiBuilder;

namespace Hitchyard.Engine.Tests.UI;

/// <summary>Labels set from characters: a clock or a count-down changes every frame without a new string.</summary>
public class TextContentTests
{
    [Fact]
    public void Characters_set_each_frame_reach_the_draw_list_and_make_no_string_until_the_content_is_read()
    {
        Text? label = null;
        using var host = Host(s => label = Rect(s, "Clock", Canvas(s), Vector2.Zero, new Vector2(200, 50)).GameObject.AddComponent<Text>());
        var list = new UiDrawList();
        label!.SetNumber(-1500);
        host.World.Ui.CollectDrawList(list);
        Assert.Equal("-1500", list[0].Text.ToString());

        Span<char> clock = stackalloc char[8];
        label.SetContent("00:00:00"); // the buffer grows to a clock's length once
        // The counter covers this thread only. The list and the label's buffer have already been
        // used once, so their first growth is not counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 100; frame++)
        {
            // Both setters run in each measured frame, but the clock replaces the number before
            // the list is collected.
            label.SetNumber(frame * 37);
            clock.TryWrite(System.Globalization.CultureInfo.InvariantCulture, $"00:{frame % 60:00}:{frame:00}", out int length);
            label.SetContent(clock[..length]);
            host.World.Ui.CollectDrawList(list);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last frame is 99, and 99 % 60 is 39, hence "00:39:99". This ToString allocates, so
        // it has to come after the measurement.
        Assert.Equal("00:39:99", list[0].Text.ToString());
        Assert.Equal("00:39:99", label.Content);
        Assert.Same(label.Content, label.Content); // made once, then kept until the content changes

        label.Content = "Done";
        Assert.Equal("Done", label.Characters.ToString());
        label.SetContent("Done");
        // Equal literals are one interned instance, so Same proves that the assigned string was
        // kept and not rebuilt.
        Assert.Same("Done", label.Content); // the same characters change nothing
        label.SetContent("");
        host.World.Ui.CollectDrawList(list);
        Assert.Equal(0, list.Count); // an empty label draws nothing
    }

    [Fact]
    public void A_clone_of_a_label_set_from_characters_shows_them_and_changes_on_its_own()
    {
        using var host = Host(s => Canvas(s));
        var template = host.World.CreateTemplate<RectTransform>("Counter");
        var original = template.AddComponent<Text>();
        original.SetNumber(42);
        var copy = host.World.Instantiate(template).GetComponent<Text>()!;
        Assert.Equal("42", copy.Content);
        copy.SetNumber(7);
        // The copy's change to 7 must leave the original at 42, which would fail if the two shared
        // a character buffer.
        Assert.Equal(("42", "7"), (original.Content, copy.Content));
    }
}

/*
 * Drives an input field through a host as a user would, with clicks, typed text and keys.
 * FieldScene builds a full-size backdrop with a 300 by 60 field on top and returns the host with
 * the parts under test; the caller disposes the host. The tests click FieldCentre before typing,
 * since text typed without focus is dropped, and end an edit with Enter or a click at Elsewhere.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;
using static Hitchyard.Engine.Tests.UI.UiBuilder;

namespace Hitchyard.Engine.Tests.UI;

public class InputFieldTests
{
    private static readonly Vector2 FieldCentre = new(960, 540);
    private static readonly Vector2 Elsewhere = new(100, 100);

    private static (TestHost Host, InputField Field, Text Placeholder) FieldScene(InputContentType type, int limit)
    {
        InputField? field = null;
        Text? placeholder = null;
        var host = Host(s =>
        {
            var canvas = Canvas(s);
            // Drawn first and so beneath the field; a press at Elsewhere lands on this panel
            // rather than on nothing.
            Panel(s, "Backdrop", canvas, Vector2.Zero, new Vector2(1920, 1080));
            var rect = Rect(s, "Field", canvas, Vector2.Zero, new Vector2(300, 60));
            rect.GameObject.AddComponent<Image>();
            field = rect.GameObject.AddComponent<InputField>();
            var label = Rect(s, "Text", rect, Vector2.Zero, new Vector2(300, 60)).GameObject.AddComponent<Text>();
            placeholder = Rect(s, "Placeholder", rect, Vector2.Zero, new Vector2(300, 60)).GameObject.AddComponent<Text>();
            placeholder.Content = "Level";
            field.TextComponent = label;
            field.Placeholder = placeholder;
            field.ContentType = type;
            field.CharacterLimit = limit;
        });
        return (host, field!, placeholder!);
    }

    /// <summary>
    /// The first integer case keeps the minus at the start and drops the later one along with the
    /// letter and the point. The decimal case keeps the first point and drops the second, and
    /// Standard drops the tab.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, 0, "-1a2.3-", "-123")]
    [InlineData(InputContentType.IntegerNumber, 2, "4567", "45")]
    [InlineData(InputContentType.DecimalNumber, 0, "1.2.3", "1.23")]
    [InlineData(InputContentType.Standard, 0, "Ab c\t", "Ab c")]
    public void A_click_focuses_the_field_and_typing_keeps_what_the_content_type_and_limit_allow(InputContentType type, int limit, string typed, string expected)
    {
        var (host, field, placeholder) = FieldScene(type, limit);
        using (host)
        {
            host.Type("9"); // not focused yet
            Assert.Equal("", field.Text);
            Assert.True(placeholder.Enabled);

            host.Click(FieldCentre);
            Assert.True(field.IsFocused);
            host.Type(typed);

            Assert.Equal(expected, field.Text);
            Assert.Equal(expected, field.TextComponent!.Content);
            Assert.False(placeholder.Enabled);
        }
    }

    [Fact]
    public void Backspace_removes_and_enter_or_a_press_elsewhere_ends_the_edit()
    {
        var (host, field, _) = FieldScene(InputContentType.IntegerNumber, 0);
        using (host)
        {
            var changes = new List<string>();
            var ends = new List<string>();
            field.OnValueChanged.AddListener(changes.Add);
            field.OnEndEdit.AddListener(ends.Add);

            host.Click(FieldCentre);
            host.Type("42");
            host.TapKey(Key.Backspace);
            host.TapKey(Key.Enter);
            Assert.False(field.IsFocused);
            // Both typed characters arrive as one change, not two, and Enter adds none.
            Assert.Equal(new[] { "42", "4" }, changes);
            Assert.Equal(new[] { "4" }, ends);

            host.Click(FieldCentre);
            host.Type("7");
            host.Click(Elsewhere);
            Assert.False(field.IsFocused);
            // The second focus keeps the old text, so typing 7 after 4 gives 47.
            Assert.Equal(new[] { "4", "47" }, ends);

            // Assignment from code passes through the integer filter just as typing does, so the x
            // is dropped.
            field.Text = "x12";
            Assert.Equal("12", field.Text);
        }
    }
}

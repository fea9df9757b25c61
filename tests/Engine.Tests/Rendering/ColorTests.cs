/*
 * Covers the conversion between Color and its hex text in both directions. Channels are floats
 * from 0 to 1, written as two hex digits in the order red, green, blue, alpha. Parsing reports
 * failure through its return value, with white as the result.
 */
using Hitchyard.Engine;

namespace Hitchyard.Engine.Tests.Rendering;

public class ColorTests
{
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, "FF0000FF")]
    [InlineData(1f, 0.5f, 0f, 1f, "FF8000FF")]
    [InlineData(0.2f, 0.2f, 0.2f, 1f, "333333FF")]
    [InlineData(-0.5f, 1.7f, float.NaN, 0f, "00FF0000")] // out of range is limited to 0..255
    public void Colours_are_written_as_eight_upper_case_digits(float r, float g, float b, float a, string hex)
    {
        // A channel is scaled by 255 and rounded: 0.5 gives 127.5, written as 80 (128), and 0.2
        // gives 51, written as 33. NaN is written as 00.
        Assert.Equal(hex, new Color(r, g, b, a).ToHex());
    }

    [Theory]
    [InlineData("FF8000FF")]
    [InlineData("12AB34CD")]
    [InlineData("00000000")]
    public void Hex_text_read_back_with_a_hash_gives_the_same_text(string hex)
    {
        Assert.True(Color.TryParseHtml("#" + hex, out var color));
        Assert.Equal(hex, color.ToHex());
    }

    [Fact]
    public void Short_and_six_digit_forms_parse_and_lower_case_is_accepted()
    {
        Assert.True(Color.TryParseHtml("#ff8000", out var six));
        // Without alpha digits the colour is opaque, and hex 80 is 128, so green is 128/255 and
        // not exactly 0.5.
        Assert.Equal(new Color(1f, 128 / 255f, 0f, 1f), six);
        Assert.True(Color.TryParseHtml("#F80", out var three));
        // In the short form a digit stands for a doubled pair: F80 becomes FF, 88, 00.
        Assert.Equal("FF8800FF", three.ToHex());
        Assert.True(Color.TryParseHex("33333380", out var noHash));
        Assert.Equal(128 / 255f, noHash.A);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("FF0000FF")] // the html form needs its "#"
    [InlineData("#FF0000F")]
    [InlineData("#FF0000FFF")]
    [InlineData("#GG0000FF")]
    [InlineData("# FF0000F")]
    [InlineData("#-F0000FF")]
    public void Bad_text_is_rejected_without_throwing(string? text)
    {
        Assert.False(Color.TryParseHtml(text, out var color));
        // The out value is defined on failure too, so a caller that ignores the result still gets
        // white.
        Assert.Equal(Color.White, color);
    }
}

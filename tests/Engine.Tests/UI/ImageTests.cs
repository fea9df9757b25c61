/*
 * Checks the input rules of two UI types: Image clamps its fill amount to 0..1 and logs a refused
 * non-finite value, and Sprite rejects a size of zero or pixel data of the wrong length.
 */
using System.Numerics;
using Hitchyard.Engine;
using static Hitchyard.Engine.Tests.UI.UiBuilder;

namespace Hitchyard.Engine.Tests.UI;

public class ImageTests
{
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0.6f)]
    [InlineData(float.PositiveInfinity, 0.6f)]
    public void The_fill_amount_is_clamped_and_a_non_finite_one_keeps_the_previous(float input, float expected)
    {
        Image? image = null;
        using var host = Host(s => image = Panel(s, "Bar", Canvas(s), Vector2.Zero, new Vector2(100, 10)));
        // Starts from a value other than 0 and 1, so a kept 0.6 can't be mistaken for a clamp.
        image!.FillAmount = 0.6f;
        image.FillAmount = input;
        Assert.Equal(expected, image.FillAmount);
        Assert.Equal(!float.IsFinite(input), host.LogContains("Image 'Bar': ignored the fill amount"));
    }

    [Fact]
    public void A_sprite_checks_its_pixel_data_against_its_size()
    {
        // Four bytes per pixel: 2 * 3 * 4 = 24, so 23 bytes must throw.
        Assert.Equal(2 * 3 * 4, new Sprite("ok", 2, 3, new byte[24]).Pixels!.Length);
        Assert.Throws<ArgumentException>(() => new Sprite("short", 2, 3, new byte[23]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite("empty", 0, 3));
    }
}

/*
 * Checks the drawn interface pictures, the canvas that rasterises them and the shapes they are
 * built from. The catalogue tests create sprites by name and read their raw RGBA bytes, while the
 * later tests call WidgetArt, EmblemArt, PixelCanvas and the shapes directly. Two conventions run
 * through the pixel and shape checks: rows are stored bottom first, and a shape's Distance is
 * negative inside and positive outside.
 */
using System.Numerics;
using Hitchyard.Content.Sprites;
using Hitchyard.Engine;

namespace Hitchyard.Content.Tests.Sprites;

public class SpriteArtTests
{
    public static TheoryData<string> Names() => new(SpriteArt.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sprite_is_a_drawn_shape_with_clear_corners(string name)
    {
        var sprite = SpriteArt.Create(name);
        Assert.Equal(name, sprite.Name);
        Assert.InRange(sprite.Width, 24, 256);
        Assert.InRange(sprite.Height, 24, 256);
        var pixels = sprite.Pixels!;
        // Each pixel takes four bytes with alpha last, which the index arithmetic below relies on.
        Assert.Equal(sprite.Width * sprite.Height * 4, pixels.Length);

        int opaque = 0;
        // Starting at 3 and stepping by 4 visits only the alpha bytes; a pixel counts as solid
        // once its alpha passes 64 of 255.
        for (int i = 3; i < pixels.Length; i += 4) if (pixels[i] > 64) opaque++;
        // More than one pixel in 25 must be solid: a 64 by 64 sprite has 4096 pixels, so it needs
        // at least 164.
        Assert.True(opaque > sprite.Width * sprite.Height / 25, $"{name} is nearly empty ({opaque} solid pixels)");
        // Because all four corners are tested, the order in which rows are stored does not matter
        // here.
        foreach (var (x, y) in new[] { (0, 0), (sprite.Width - 1, 0), (0, sprite.Height - 1), (sprite.Width - 1, sprite.Height - 1) })
            Assert.Equal(0, pixels[(y * sprite.Width + x) * 4 + 3]);
    }

    [Fact]
    public void The_catalogue_has_every_interface_picture_once()
    {
        string[] wanted =
        [
            "StarLit", "StarUnlit", "Lock", "Coin", "Cash", "Play", "Pause", "Restart", "Home", "Menu", "Next", "Back",
            "Settings", "SoundOn", "SoundOff", "Video", "Hand", "SteeringWheel", "GasPedal", "BrakePedal", "ArrowLeft",
            "ArrowRight", "ArrowUp", "ArrowDown", "Boost", "CameraSwitch", "Check", "Cross", "Gift", "Chest",
            "CarSilhouette", "Trophy", "ButtonGreen", "ButtonGreenPressed", "Panel", "SliderTrack", "SliderFill",
            "SliderHandle", "ProgressBack", "ProgressFill", "RadialRing",
        ];
        // Except works one way only: a wanted name that is missing fails, but the catalogue may
        // hold further names.
        Assert.Empty(wanted.Except(SpriteArt.Names));
        Assert.Equal(SpriteArt.Names.Count, SpriteArt.Names.Distinct().Count());
        Assert.Throws<ArgumentException>(() => SpriteArt.Create("Button7"));
        Assert.Throws<ArgumentException>(() => SpriteArt.Create("Nothing"));
    }

    [Fact]
    public void A_won_star_is_gold_and_a_missing_one_grey()
    {
        var lit = Average(SpriteArt.Create("StarLit"));
        var unlit = Average(SpriteArt.Create("StarUnlit"));
        // X is red and Z is blue on a scale of 0 to 1, so gold shows as red well above blue and
        // grey as the two nearly equal.
        Assert.True(lit.X - lit.Z > 0.4f, $"lit star is not warm: {lit}");
        Assert.True(MathF.Abs(unlit.X - unlit.Z) < 0.1f, $"unlit star is not grey: {unlit}");
    }

    [Fact]
    public void A_pressed_button_differs_from_its_normal_face_and_sizes_are_kept()
    {
        var normal = WidgetArt.ButtonFace(ButtonColor.Blue, pressed: false, 200, 80);
        var pressed = WidgetArt.ButtonFace(ButtonColor.Blue, pressed: true, 200, 80);
        Assert.Equal((200, 80), (normal.Width, normal.Height));
        // The byte arrays are compared by content, so at least one pixel must differ between the
        // two faces.
        Assert.NotEqual(normal.Pixels, pressed.Pixels);
        Assert.Equal("ButtonBluePressed", pressed.Name);
        Assert.Equal((64, 64), (EmblemArt.Coin(64).Width, EmblemArt.Coin(64).Height));
    }

    [Fact]
    public void The_canvas_smooths_edges_and_hands_rows_over_bottom_first()
    {
        var canvas = new PixelCanvas(40, 40, 40f);
        canvas.Fill(new CircleShape(new Vector2(20f, 10f), 8f), Color.White);
        var sprite = canvas.ToSprite("Dot");
        // Turns a row counted from the top into the stored row: yFromTop 10 becomes row 29, so the
        // alpha of (20, 10) is at (29 * 40 + 20) * 4 + 3 = 4723.
        byte AlphaAt(int x, int yFromTop) => sprite.Pixels![((39 - yFromTop) * 40 + x) * 4 + 3];

        Assert.Equal(255, AlphaAt(20, 10));   // the circle's centre, near the top of the picture
        // This is about where the circle would show up if the rows were handed over top first.
        Assert.Equal(0, AlphaAt(20, 30));
        Assert.Equal(0, sprite.Pixels![(39 * 40 + 20) * 4 + 3]); // the top row is stored last
        // The row through the centre crosses the outline near x = 12 and x = 28, where smoothing
        // must leave partly transparent pixels.
        var edge = Enumerable.Range(0, 40).Select(x => AlphaAt(x, 10)).Where(a => a is > 0 and < 255).ToArray();
        Assert.NotEmpty(edge);
    }

    [Fact]
    public void Shapes_cut_and_join()
    {
        var ring = new CircleShape(new Vector2(50f, 50f), 30f).Minus(new CircleShape(new Vector2(50f, 50f), 10f));
        Assert.True(ring.Distance(new Vector2(50f, 50f)) > 0f, "the hole is outside");
        // This point is 20 from the centre, between the hole's radius of 10 and the outer radius
        // of 30.
        Assert.True(ring.Distance(new Vector2(70f, 50f)) < 0f);
        var star = PolygonShape.Star(new Vector2(50f, 50f), 40f, 15f);
        // Y grows downwards in shape coordinates, so (50, 12) lies 38 above the centre, just
        // within the tip at 40.
        Assert.True(star.Distance(new Vector2(50f, 12f)) < 0f, "the top point is inside");
        // The angle of -54 degrees is halfway between the tip at -90 and the next at -18. The
        // outline there is only 15 from the centre, so a point at 30 lies outside.
        Assert.True(star.Distance(new Vector2(50f + 30f * MathF.Cos(-0.3f * MathF.PI), 50f + 30f * MathF.Sin(-0.3f * MathF.PI))) > 0f, "between points is outside");
        // The bar spans y 0 to 30, which is 20 to 50 above the pivot. A quarter turn clockwise
        // moves it to x 70 to 100 and y 45 to 55, and the point tested is its middle.
        var turned = new RoundedRectShape(new Vector2(45f, 0f), new Vector2(55f, 30f), 0f).Turned(90f, new Vector2(50f, 50f));
        Assert.True(turned.Distance(new Vector2(85f, 50f)) < 0f, "a bar above the pivot turns clockwise to its right");
    }

    /// <summary>
    /// Averages the colour with each pixel weighted by its alpha, so the clear surroundings do not
    /// darken the result. A sprite with no visible pixel would give a weight of 0 and a result of
    /// NaN, which fails the comparisons that use it.
    /// </summary>
    private static Vector3 Average(Sprite sprite)
    {
        var sum = Vector3.Zero;
        float weight = 0f;
        var p = sprite.Pixels!;
        for (int i = 0; i < p.Length; i += 4)
        {
            float a = p[i + 3] / 255f;
            sum += new Vector3(p[i], p[i + 1], p[i + 2]) / 255f * a;
            weight += a;
        }
        return sum / weight;
    }
}

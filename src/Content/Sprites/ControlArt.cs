/*
 * Draws the on-screen driving controls as sprites. Each method makes a PixelCanvas, builds shapes
 * with unions, clips and growth, fills them from back to front and ends with ToSprite. Coordinates
 * are drawing units with 100 across the width and y growing downwards, so the pixel size changes
 * the detail but not the layout. Fill order matters, since later fills cover earlier ones.
 */
using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Sprites;

/// <summary>The driving controls on screen: steering wheel, pedals, arrow buttons and the boost button.</summary>
public static class ControlArt
{
    /// <summary>
    /// The centre of a square canvas only; on other proportions the height is not 100 units.
    /// </summary>
    private static readonly Vector2 Middle = new(50f, 50f);

    /// <summary>A three-spoke steering wheel with a padded rim.</summary>
    public static Sprite SteeringWheel(int size = 256)
    {
        var c = new PixelCanvas(size, size);
        var rim = new RingShape(Middle, 40f, 11f);
        var spokes = new SegmentShape(new(12f, 48f), new(88f, 48f), 9f).Union(new PolygonShape(new(42f, 50f), new(58f, 50f), new(56f, 88f), new(44f, 88f)));
        var hub = new CircleShape(new(50f, 51f), 13f);
        // The spokes are clipped at radius 42, inside the rim's band of 34.5 to 45.5, so their
        // ends never show past the rim. Joining the parts first gives one outline around the whole
        // wheel.
        var wheel = rim.Union(spokes.Within(new CircleShape(Middle, 42f))).Union(hub);
        c.Fill(wheel.Grown(3f), SpriteColors.Outline.WithAlpha(0.85f));
        c.Fill(wheel, SpriteColors.MetalDark, SpriteColors.Rubber);
        // From 200 degrees by 140 runs to 340, passing 270, which is straight up, so the shine
        // lies along the top of the rim.
        c.Fill(new ArcShape(Middle, 43f, 3f, 200f, 140f), Color.White.WithAlpha(0.3f));
        c.Fill(new CircleShape(new(50f, 51f), 7f), SpriteColors.Metal);
        c.Fill(new RoundedRectShape(new(46f, 9f), new(54f, 20f), 2f), SpriteColors.Bad);
        return c.ToSprite("SteeringWheel");
    }

    /// <summary>The accelerator: a tall pedal with grip ridges.</summary>
    public static Sprite GasPedal(int width = 96, int height = 160) => Pedal("GasPedal", width, height, ridges: 7, accent: SpriteColors.Ok);

    /// <summary>The brake: a wide pedal with grip ridges.</summary>
    public static Sprite BrakePedal(int width = 128, int height = 128) => Pedal("BrakePedal", width, height, ridges: 5, accent: SpriteColors.Bad);

    /// <summary>
    /// Lays the parts out from the canvas's unit height, so one layout serves both pedals: 96 x 160
    /// pixels is 100 x 166.7 units and 128 x 128 is 100 x 100.
    /// </summary>
    private static Sprite Pedal(string name, int width, int height, int ridges, Color accent)
    {
        var c = new PixelCanvas(width, height);
        var units = c.Units;
        var plate = new RoundedRectShape(new(8f, 6f), new(units.X - 8f, units.Y - 6f), 12f);
        c.Fill(plate.Grown(3f), SpriteColors.Outline.WithAlpha(0.9f));
        c.Fill(plate, SpriteColors.Metal, SpriteColors.MetalDark);
        float top = 16f, bottom = units.Y - 22f;
        for (int i = 0; i < ridges; i++)
        {
            // Spreads the ridges evenly with one on each end, which needs at least two of them.
            // The brake's five sit at 16, 31.5, 47, 62.5 and 78.
            float y = top + (bottom - top) * i / (ridges - 1);
            c.Fill(new RoundedRectShape(new(18f, y - 2.5f), new(units.X - 18f, y + 2.5f), 2.5f), SpriteColors.Rubber);
        }
        c.Fill(new RoundedRectShape(new(18f, units.Y - 15f), new(units.X - 18f, units.Y - 10f), 2.5f), accent);
        return c.ToSprite(name);
    }

    /// <summary>A round arrow button: a dark see-through disc, a white rim and a white arrow.</summary>
    public static Sprite ArrowButton(ArrowDirection direction, int size = 128)
    {
        var c = new PixelCanvas(size, size);
        c.Fill(new CircleShape(Middle, 46f), SpriteColors.ControlBack);
        c.Fill(new RingShape(Middle, 44f, 4f), Color.White.WithAlpha(0.9f));
        // Drawn pointing right and nearly balanced about the middle, so it stays centred when
        // turned.
        IShape arrow = new PolygonShape(new(38f, 26f), new(72f, 50f), new(38f, 74f)).Grown(4f);
        // Turns are clockwise on screen: 90 takes the tip from (72, 50) to (50, 72), which is
        // down. Right needs no turn and uses the default.
        float turn = direction switch { ArrowDirection.Down => 90f, ArrowDirection.Left => 180f, ArrowDirection.Up => 270f, _ => 0f };
        c.FillWithShadow(arrow.Turned(turn, Middle), Color.White);
        return c.ToSprite("Arrow" + direction);
    }

    /// <summary>A flame in a blue ring: the nitro boost button.</summary>
    public static Sprite Boost(int size = 128)
    {
        var c = new PixelCanvas(size, size);
        c.Fill(new CircleShape(Middle, 46f), SpriteColors.ControlBack);
        c.Fill(new RingShape(Middle, 44f, 5f), SpriteColors.Nitro);
        var outer = new CircleShape(new(50f, 62f), 22f).Union(new PolygonShape(new(29f, 58f), new(40f, 34f), new(46f, 40f), new(54f, 14f), new(66f, 38f), new(71f, 58f)).Grown(1f));
        var inner = new CircleShape(new(50f, 68f), 12f).Union(new PolygonShape(new(39f, 66f), new(48f, 46f), new(52f, 52f), new(56f, 40f), new(62f, 66f)));
        // The outline's tip reaches up to about y = 10, just clear of the nitro ring's inner edge
        // at 8.5.
        c.Fill(outer.Grown(3f), SpriteColors.Outline.WithAlpha(0.8f));
        c.Fill(outer, SpriteColors.FlameInner, SpriteColors.FlameOuter);
        c.Fill(inner, Color.White, SpriteColors.FlameInner);
        return c.ToSprite("Boost");
    }
}

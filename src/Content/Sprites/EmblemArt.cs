/*
 * Paints small emblem pictures in code. Each public method sets up a PixelCanvas, composes shapes
 * in drawing units, fills them from back to front and returns a sprite; the two stars share one
 * private painter. Most pictures first fill a grown copy of the silhouette as an outline and then
 * paint the parts over it, so moving a fill changes what covers what. The width is 100 units, and
 * the height follows from the proportions: 70 for the banknotes and 50 for the car.
 */
using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Sprites;

/// <summary>
/// Coloured pictures of things: stars, lock, coin, banknotes, gift, chest, trophy, a car's
/// silhouette and the pointing hand. Drawn on a 100-unit grid and scaled to the pixel size.
/// </summary>
public static class EmblemArt
{
    /// <summary>
    /// Only the middle of square pictures.
    /// </summary>
    private static readonly Vector2 Middle = new(50f, 50f);

    /// <summary>A star won: gold with a darker rim and a shine.</summary>
    public static Sprite StarLit(int size = 128) => Star("StarLit", size, SpriteColors.GoldLight, SpriteColors.GoldDeep, SpriteColors.GoldEdge, shine: true);

    /// <summary>A star not yet won: flat grey.</summary>
    public static Sprite StarUnlit(int size = 128) => Star("StarUnlit", size, SpriteColors.GreyLight, SpriteColors.Grey, SpriteColors.GreyEdge, shine: false);

    /// <summary>
    /// Both stars use the same geometry, so a lit one can replace an unlit one without shifting.
    /// </summary>
    private static Sprite Star(string name, int size, Color top, Color bottom, Color edge, bool shine)
    {
        var c = new PixelCanvas(size, size);
        // The centre is a little below the middle because a five-pointed star reaches 44 units up
        // but only about 35.6 down. Growing it rounds the tips.
        var star = PolygonShape.Star(new(50f, 53f), 44f, 19f).Grown(2.5f);
        c.Fill(star.Grown(3.5f), edge);
        c.Fill(star, top, bottom);
        // A smaller star clipped by a circle at the upper left, so the light falls on that side
        // only and keeps the star's edges.
        if (shine) c.Fill(PolygonShape.Star(new(50f, 53f), 30f, 13f).Grown(1f).Within(new CircleShape(new(36f, 36f), 22f)), Color.White.WithAlpha(0.35f));
        return c.ToSprite(name);
    }

    /// <summary>A padlock: grey shackle over a gold body with a keyhole.</summary>
    public static Sprite Lock(int size = 128)
    {
        var c = new PixelCanvas(size, size);
        // The arc starts at the left (180 degrees) and sweeps over the top to the right, ending at
        // (30, 38) and (70, 38), where the legs take over.
        var shackle = new ArcShape(new(50f, 38f), 20f, 10f, 180f, 180f)
            .Union(new SegmentShape(new(30f, 38f), new(30f, 52f), 10f))
            .Union(new SegmentShape(new(70f, 38f), new(70f, 52f), 10f));
        c.Fill(shackle.Grown(3f), SpriteColors.GreyEdge);
        c.Fill(shackle, SpriteColors.Silver, SpriteColors.Grey);
        // Painted after the shackle so that it hides the legs, which run on below its top edge at
        // 46.
        var body = new RoundedRectShape(new(20f, 46f), new(80f, 92f), 9f);
        c.Fill(body.Grown(3f), SpriteColors.GoldEdge);
        c.Fill(body, SpriteColors.GoldLight, SpriteColors.GoldDeep);
        var keyhole = new CircleShape(new(50f, 63f), 7f).Union(new PolygonShape(new(46f, 65f), new(54f, 65f), new(57f, 82f), new(43f, 82f)));
        c.Fill(keyhole, SpriteColors.Outline);
        return c.ToSprite("Lock");
    }

    /// <summary>A gold coin with a rim and a star.</summary>
    public static Sprite Coin(int size = 128)
    {
        var c = new PixelCanvas(size, size);
        c.Fill(new CircleShape(Middle, 46f), SpriteColors.GoldEdge);
        c.Fill(new CircleShape(Middle, 42f), SpriteColors.GoldLight, SpriteColors.GoldDeep);
        c.Fill(new RingShape(Middle, 33f, 3f), SpriteColors.GoldDeep);
        c.Fill(PolygonShape.Star(new(50f, 52f), 22f, 9.5f).Grown(1f), SpriteColors.GoldDeep);
        // The shine covers radius 35 to 39, between the inner ring, which ends at 34.5, and the
        // edge of the face at 42. It runs from 200 to 270 degrees, the upper left.
        c.Fill(new ArcShape(Middle, 37f, 4f, 200f, 70f), Color.White.WithAlpha(0.45f));
        return c.ToSprite("Coin");
    }

    /// <summary>Two green banknotes, one behind the other.</summary>
    public static Sprite Cash(int width = 160, int height = 112)
    {
        var c = new PixelCanvas(width, height);
        // Draws one whole note, moved by (dx, dy) and turned about its own centre.
        void Note(float dx, float dy, float turn)
        {
            var pivot = new Vector2(50f + dx, 35f + dy);
            // The move comes first and the pivot moves with it, so the note turns in place. All
            // parts must go through here to stay aligned.
            IShape Place(IShape s) => s.Moved(dx, dy).Turned(turn, pivot);
            c.Fill(Place(new RoundedRectShape(new(6f, 12f), new(94f, 58f), 5f)).Grown(2.5f), SpriteColors.MoneyEdge);
            // The gradient spans the box of the turned shape, which is a square around the pivot
            // about 99 units high. The note therefore shows only its middle part, from about 0.27
            // to 0.73 down its centre line.
            c.Fill(Place(new RoundedRectShape(new(6f, 12f), new(94f, 58f), 5f)), SpriteColors.MoneyLight, SpriteColors.Money);
            c.Fill(Place(new RoundedRectShape(new(12f, 18f), new(88f, 52f), 3f)).Outline(1.6f), SpriteColors.MoneyEdge);
            c.Fill(Place(new CircleShape(new(50f, 35f), 11f)), SpriteColors.MoneyEdge);
            c.Fill(Place(new CircleShape(new(50f, 35f), 8f)), SpriteColors.MoneyLight);
            c.Fill(Place(new CircleShape(new(22f, 35f), 4f)), SpriteColors.MoneyEdge);
            c.Fill(Place(new CircleShape(new(78f, 35f), 4f)), SpriteColors.MoneyEdge);
        }
        Note(0f, 0f, -8f);
        // The second note covers the first, so it is the one in front, 8 units lower and turned
        // the other way.
        Note(0f, 8f, 4f);
        return c.ToSprite("Cash");
    }

    /// <summary>A red gift box with a gold ribbon and bow.</summary>
    public static Sprite Gift(int size = 128)
    {
        var c = new PixelCanvas(size, size);
        var box = new RoundedRectShape(new(16f, 46f), new(84f, 92f), 5f);
        var lid = new RoundedRectShape(new(10f, 32f), new(90f, 48f), 4f);
        // Two loops leaning out from the knot, each with a fold cut into it.
        var leftLoop = new PolygonShape(new(50f, 30f), new(27f, 12f), new(21f, 27f)).Grown(4f).Minus(new SegmentShape(new(44f, 28f), new(30f, 21f), 2.4f));
        var rightLoop = new PolygonShape(new(50f, 30f), new(73f, 12f), new(79f, 27f)).Grown(4f).Minus(new SegmentShape(new(56f, 28f), new(70f, 21f), 2.4f));
        var bow = leftLoop.Union(rightLoop);
        // Growing by 3 also closes the 2.4-unit slits in the bow. The later bow fill leaves them
        // open, so the folds show in the outline colour.
        c.Fill(box.Union(lid).Union(bow).Grown(3f), SpriteColors.Outline);
        c.Fill(box, SpriteColors.GiftRed, SpriteColors.GiftRedDark);
        c.Fill(lid, SpriteColors.GiftRed);
        c.Fill(new RoundedRectShape(new(43f, 32f), new(57f, 92f), 1f), SpriteColors.GoldLight, SpriteColors.Gold);
        // A shadow below the lid. It comes after the ribbon so that the ribbon is darkened too.
        c.Fill(new RoundedRectShape(new(16f, 46f), new(84f, 50f), 0f), Color.Black.WithAlpha(0.2f));
        c.Fill(bow, SpriteColors.GoldLight, SpriteColors.Gold);
        c.Fill(new CircleShape(new(50f, 29f), 6f), SpriteColors.GoldDeep);
        return c.ToSprite("Gift");
    }

    /// <summary>A wooden treasure chest with a domed lid, gold bands and a lock plate.</summary>
    public static Sprite Chest(int size = 128)
    {
        var c = new PixelCanvas(size, size);
        var body = new RoundedRectShape(new(12f, 50f), new(88f, 90f), 5f);
        // A rounded box cut off at y = 48, exactly where its lower corners would begin to curve,
        // which leaves a domed top, straight sides and a flat base.
        var lid = new RoundedRectShape(new(12f, 22f), new(88f, 70f), 22f).Within(new RoundedRectShape(new(0f, 0f), new(100f, 48f), 0f));
        c.Fill(body.Union(lid).Grown(3f), SpriteColors.Outline);
        c.Fill(body, SpriteColors.Wood, SpriteColors.WoodDark);
        // An overlap keeps the first shape's box, so this gradient runs down to y = 70 and the
        // visible lid gets only about the first half of it.
        c.Fill(lid, SpriteColors.Wood, Color.Lerp(SpriteColors.Wood, SpriteColors.WoodDark, 0.5f));
        for (int i = 0; i < 3; i++) c.Fill(new RoundedRectShape(new(12f, 60f + i * 10f), new(88f, 61.2f + i * 10f), 0f), SpriteColors.WoodDark);
        // The two upright bands are clipped to the chest so that their tops follow the dome.
        foreach (float x in (ReadOnlySpan<float>)[20f, 80f])
            c.Fill(new RoundedRectShape(new(x - 4f, 22f), new(x + 4f, 90f), 1.5f).Within(body.Union(lid)), SpriteColors.GoldLight, SpriteColors.GoldDeep);
        // Covers the gap between the lid's base at 48 and the body's top at 50.
        c.Fill(new RoundedRectShape(new(12f, 46f), new(88f, 52f), 1f), SpriteColors.Gold);
        c.Fill(new RoundedRectShape(new(41f, 42f), new(59f, 64f), 3f), SpriteColors.GoldLight, SpriteColors.GoldDeep);
        c.Fill(new CircleShape(new(50f, 51f), 3f).Union(new SegmentShape(new(50f, 51f), new(50f, 58f), 2.5f)), SpriteColors.Outline);
        return c.ToSprite("Chest");
    }

    /// <summary>A gold cup on a dark plinth.</summary>
    public static Sprite Trophy(int size = 128)
    {
        var c = new PixelCanvas(size, size);
        var cup = new PolygonShape(new(24f, 12f), new(76f, 12f), new(72f, 38f), new(62f, 54f), new(38f, 54f), new(28f, 38f)).Grown(2f);
        // The left arc runs from 90 to 270 degrees through 180 and the right one from 270 to 450
        // through 0, so both bulge away from the cup.
        var handles = new ArcShape(new(24f, 30f), 12f, 5f, 90f, 180f).Union(new ArcShape(new(76f, 30f), 12f, 5f, 270f, 180f));
        var stem = new PolygonShape(new(45f, 54f), new(55f, 54f), new(57f, 72f), new(43f, 72f));
        var foot = new RoundedRectShape(new(34f, 70f), new(66f, 78f), 2f);
        var plinth = new RoundedRectShape(new(26f, 78f), new(74f, 92f), 3f);
        // Joined so that one gradient runs from the cup's lip to the foot; the plinth is left out
        // to keep its own colours but shares the outline.
        var gold = cup.Union(handles).Union(stem).Union(foot);
        c.Fill(gold.Union(plinth).Grown(3f), SpriteColors.Outline);
        c.Fill(gold, SpriteColors.GoldLight, SpriteColors.GoldDeep);
        c.Fill(plinth, Color.FromBytes(0x5A, 0x3A, 0x2A), Color.FromBytes(0x3A, 0x24, 0x18));
        c.Fill(new RoundedRectShape(new(40f, 83f), new(60f, 87f), 1f), SpriteColors.Gold);
        c.Fill(PolygonShape.Star(new(50f, 31f), 11f, 4.6f), SpriteColors.GoldDeep);
        c.Fill(new SegmentShape(new(33f, 18f), new(36f, 38f), 4f), Color.White.WithAlpha(0.4f));
        return c.ToSprite("Trophy");
    }

    /// <summary>A white side view of a car (tint it through the image colour), wheels cut out with hubs.</summary>
    public static Sprite CarSilhouette(int width = 192, int height = 96)
    {
        var c = new PixelCanvas(width, height);
        var body = new PolygonShape(new(4f, 30f), new(8f, 20f), new(30f, 18f), new(44f, 6f), new(72f, 6f), new(84f, 18f), new(96f, 22f), new(97f, 34f), new(4f, 36f)).Grown(1.5f);
        // Kept as one shape because it is used twice: grown to cut the arches and at full size to
        // draw the wheels.
        var wheels = new CircleShape(new(24f, 36f), 10f).Union(new CircleShape(new(78f, 36f), 10f));
        var windows = new PolygonShape(new(35f, 18f), new(46f, 10f), new(56f, 10f), new(56f, 18f))
            .Union(new PolygonShape(new(60f, 18f), new(60f, 10f), new(70f, 10f), new(78f, 18f)));
        // Windows and arches are cut out, not painted, so they stay transparent under any tint.
        // Growing the wheels by 2.5 leaves a clear gap of that width around them.
        c.Fill(body.Minus(wheels.Grown(2.5f)).Minus(windows), SpriteColors.Glyph);
        c.Fill(wheels.Minus(new CircleShape(new(24f, 36f), 4f)).Minus(new CircleShape(new(78f, 36f), 4f)), SpriteColors.Glyph);
        return c.ToSprite("CarSilhouette");
    }

    /// <summary>A pointing hand, index finger up, for hints.</summary>
    public static Sprite Hand(int size = 128)
    {
        var c = new PixelCanvas(size, size);
        var finger = new SegmentShape(new(44f, 14f), new(44f, 56f), 15f);
        var palm = new RoundedRectShape(new(36f, 46f), new(78f, 90f), 12f);
        // The folded fingers step down and get thinner to the right; their rounded tops lie at
        // 41.5, 46 and 52.
        var knuckles = new SegmentShape(new(56f, 48f), new(56f, 58f), 13f)
            .Union(new SegmentShape(new(67f, 52f), new(67f, 60f), 12f))
            .Union(new SegmentShape(new(76f, 57f), new(76f, 64f), 10f));
        var thumb = new SegmentShape(new(24f, 58f), new(38f, 72f), 14f);
        // Finger, palm, knuckles and thumb become one shape, so no outline shows where they
        // overlap.
        var hand = finger.Union(palm).Union(knuckles).Union(thumb);
        c.Fill(hand.Grown(4f), SpriteColors.Outline);
        c.Fill(hand, SpriteColors.Skin);
        c.Fill(new SegmentShape(new(55f, 56f), new(55f, 62f), 1.6f).Union(new SegmentShape(new(66f, 59f), new(66f, 64f), 1.6f)), Color.FromBytes(0xC8, 0x9A, 0x7A));
        // The blue cuff goes on last and covers the lower end of the palm.
        c.Fill(new RoundedRectShape(new(38f, 82f), new(78f, 92f), 4f), Color.FromBytes(0x3A, 0x7B, 0xD8));
        return c.ToSprite("Hand");
    }
}

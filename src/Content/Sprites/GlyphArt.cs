/*
 * Draws each button glyph by combining simple shapes into one outline and painting it on a square
 * canvas. Coordinates are fixed numbers centred on (50, 50) with Y growing downward, and they
 * don't depend on the requested size. The white glyphs end in Glyph, which adds the shadow, while
 * Check and Cross go through Coloured for a rim and a gradient. Nothing is cached, so every call
 * draws a new sprite.
 */
using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Sprites;

/// <summary>
/// White glyphs for buttons (play, pause, restart, home, menu, arrows, settings, sound, video,
/// camera switch) with a soft shadow, so they read on any button face and can be tinted; check and
/// cross carry their own green and red.
/// </summary>
public static class GlyphArt
{
    /// <summary>
    /// The pivot for turning gear teeth and the back arrow; shapes that must stay centred after a
    /// turn are laid out around it.
    /// </summary>
    private static readonly Vector2 Middle = new(50f, 50f);

    public static Sprite Play(int size = 128) =>
        Glyph("Play", size, new PolygonShape(new(34f, 22f), new(78f, 50f), new(34f, 78f)).Grown(4f));

    /// <summary>
    /// Two bars 16 units wide with a gap of 12, mirrored about x = 50.
    /// </summary>
    public static Sprite Pause(int size = 128) =>
        Glyph("Pause", size, new RoundedRectShape(new(28f, 22f), new(44f, 78f), 4f).Union(new RoundedRectShape(new(56f, 22f), new(72f, 78f), 4f)));

    /// <summary>A circular arrow going round clockwise.</summary>
    public static Sprite Restart(int size = 128)
    {
        var arc = new ArcShape(Middle, 27f, 11f, -60f, -270f);
        // Takes the arc's point at -60 degrees, the same angle the arc was given above. Change
        // both together, or the head comes away from the stroke.
        var tip = arc.End(-60f);
        // The corner at (16, 6) from the tip is the leading point; it faces right and down, which
        // at the upper right of the circle means clockwise.
        var head = new PolygonShape(tip + new Vector2(-4f, -16f), tip + new Vector2(16f, 6f), tip + new Vector2(-12f, 12f)).Grown(1.5f);
        return Glyph("Restart", size, arc.Union(head));
    }

    /// <summary>A house with a door.</summary>
    public static Sprite Home(int size = 128)
    {
        var roof = new PolygonShape(new(50f, 14f), new(88f, 48f), new(12f, 48f)).Grown(2f);
        // The walls start at y = 44, above the roof's base at 48, so the union leaves no gap.
        var walls = new RoundedRectShape(new(24f, 44f), new(76f, 84f), 3f);
        // The door runs to y = 86, past the walls' end at 84, so the cut opens the bottom edge
        // instead of leaving a strip under it.
        var door = new RoundedRectShape(new(42f, 58f), new(58f, 86f), 3f);
        return Glyph("Home", size, roof.Union(walls).Minus(door));
    }

    /// <summary>Three bars.</summary>
    public static Sprite Menu(int size = 128) =>
        Glyph("Menu", size, ShapeExtensions.UnionAll(
            new RoundedRectShape(new(20f, 24f), new(80f, 36f), 6f),
            new RoundedRectShape(new(20f, 44f), new(80f, 56f), 6f),
            new RoundedRectShape(new(20f, 64f), new(80f, 76f), 6f)));

    public static Sprite Next(int size = 128) => Glyph("Next", size, Arrow(pointRight: true));

    public static Sprite Back(int size = 128) => Glyph("Back", size, Arrow(pointRight: false));

    /// <summary>A gear with eight teeth and a hole.</summary>
    public static Sprite Settings(int size = 128)
    {
        IShape gear = new CircleShape(Middle, 29f);
        // Each tooth is drawn at the top and turned in steps of 45 degrees, from 0 to 315. It
        // reaches down to y = 30 while the disc's top is at 21, so the two overlap.
        for (int i = 0; i < 8; i++)
            gear = gear.Union(new RoundedRectShape(new(43f, 10f), new(57f, 30f), 3f).Turned(i * 45f, Middle));
        // The teeth end 20 units from the middle, so a hole of radius 12 doesn't touch them.
        return Glyph("Settings", size, gear.Minus(new CircleShape(Middle, 12f)));
    }

    /// <summary>A speaker with two sound waves.</summary>
    public static Sprite SoundOn(int size = 128) =>
        Glyph("SoundOn", size, Speaker()
            .Union(new ArcShape(new(44f, 50f), 18f, 7f, -45f, 90f))
            .Union(new ArcShape(new(44f, 50f), 32f, 7f, -45f, 90f)));

    /// <summary>A speaker crossed out.</summary>
    public static Sprite SoundOff(int size = 128) =>
        Glyph("SoundOff", size, Speaker()
            .Union(new SegmentShape(new(62f, 38f), new(84f, 62f), 8f))
            .Union(new SegmentShape(new(84f, 38f), new(62f, 62f), 8f)));

    /// <summary>A film camera with a play mark, for video offers.</summary>
    public static Sprite Video(int size = 128)
    {
        var body = new RoundedRectShape(new(10f, 28f), new(66f, 74f), 9f);
        var lens = new PolygonShape(new(62f, 44f), new(90f, 28f), new(90f, 72f), new(62f, 58f)).Grown(2f);
        // Cut out rather than painted, because a glyph has a single fill colour; the button face
        // shows through.
        var play = new PolygonShape(new(30f, 39f), new(48f, 51f), new(30f, 63f)).Grown(1.5f);
        return Glyph("Video", size, body.Union(lens).Minus(play));
    }

    /// <summary>A camera with a turning arrow, for switching views.</summary>
    public static Sprite CameraSwitch(int size = 128)
    {
        var body = new RoundedRectShape(new(18f, 34f), new(82f, 76f), 8f).Union(new RoundedRectShape(new(36f, 26f), new(60f, 38f), 3f));
        var lens = new CircleShape(new(50f, 55f), 14f);
        var arrow = new ArcShape(new(50f, 55f), 8f, 4f, 200f, 250f);
        var tip = arrow.End(200f);
        var head = new PolygonShape(tip + new Vector2(-6f, 3f), tip + new Vector2(5f, 4f), tip + new Vector2(0f, -6f));
        // The lens hole is cut before the arrow is added. Cutting it last would erase the arrow,
        // which lies wholly inside the hole.
        return Glyph("CameraSwitch", size, body.Minus(lens).Union(arrow).Union(head));
    }

    /// <summary>A green tick with a dark rim.</summary>
    public static Sprite Check(int size = 128)
    {
        // Both strokes share the point (42, 72), which joins them into one tick.
        var tick = new SegmentShape(new(22f, 52f), new(42f, 72f), 14f).Union(new SegmentShape(new(42f, 72f), new(80f, 28f), 14f));
        return Coloured("Check", size, tick, SpriteColors.Ok, SpriteColors.OkEdge);
    }

    /// <summary>A red cross with a dark rim.</summary>
    public static Sprite Cross(int size = 128)
    {
        var cross = new SegmentShape(new(26f, 26f), new(74f, 74f), 15f).Union(new SegmentShape(new(74f, 26f), new(26f, 74f), 15f));
        return Coloured("Cross", size, cross, SpriteColors.Bad, SpriteColors.BadEdge);
    }

    /// <summary>
    /// Shared by SoundOn and SoundOff. It keeps to the left half, leaving room on the right for the
    /// waves or the cross.
    /// </summary>
    private static IShape Speaker() =>
        new RoundedRectShape(new(14f, 38f), new(30f, 62f), 3f).Union(new PolygonShape(new(26f, 38f), new(48f, 20f), new(48f, 80f), new(26f, 62f)).Grown(1.5f));

    private static IShape Arrow(bool pointRight)
    {
        var shaft = new RoundedRectShape(new(16f, 42f), new(62f, 58f), 4f);
        var head = new PolygonShape(new(50f, 20f), new(84f, 50f), new(50f, 80f)).Grown(3f);
        IShape arrow = shaft.Union(head);
        // The arrow is symmetric about y = 50, so a half turn equals a mirror image: the point at
        // x = 84 lands at 16.
        return pointRight ? arrow : arrow.Turned(180f, Middle);
    }

    private static Sprite Glyph(string name, int size, IShape shape) =>
        new PixelCanvas(size, size).FillWithShadow(shape, SpriteColors.Glyph).ToSprite(name);

    private static Sprite Coloured(string name, int size, IShape shape, Color fill, Color edge)
    {
        var c = new PixelCanvas(size, size);
        // The rim goes first, 4 units larger than the shape; the fill then covers all but that
        // border. In the other order the rim would hide the fill.
        c.Fill(shape.Grown(4f), edge);
        c.Fill(shape, Color.Lerp(fill, Color.White, 0.25f), fill);
        return c.ToSprite(name);
    }
}

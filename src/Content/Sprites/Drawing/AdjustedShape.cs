using System.Numerics;

namespace Hitchyard.Content.Sprites;

/// <summary>
/// A shape grown (or shrunk, for a negative amount) with rounded corners, or turned into its
/// outline of the given width; <see cref="Offset"/> and <see cref="TurnDegrees"/> move and turn it.
/// </summary>
public sealed record AdjustedShape(IShape Inner, float Grow = 0f, float OutlineWidth = 0f, Vector2 Offset = default, float TurnDegrees = 0f, Vector2 Pivot = default) : IShape
{
    public float Distance(Vector2 point)
    {
        var p = point - Offset;
        if (TurnDegrees != 0f)
        {
            float a = -TurnDegrees * MathF.PI / 180f;
            var d = p - Pivot;
            p = Pivot + new Vector2(d.X * MathF.Cos(a) - d.Y * MathF.Sin(a), d.X * MathF.Sin(a) + d.Y * MathF.Cos(a));
        }
        float distance = Inner.Distance(p) - Grow;
        return OutlineWidth > 0f ? MathF.Abs(distance) - OutlineWidth * 0.5f : distance;
    }

    public ShapeBox Box
    {
        get
        {
            var box = Inner.Box.Grow(MathF.Max(0f, Grow) + OutlineWidth * 0.5f);
            if (TurnDegrees != 0f)
            {
                // A turned box fits inside the circle around the original box.
                float reach = MathF.Max(Vector2.Distance(box.Min, Pivot), MathF.Max(Vector2.Distance(box.Max, Pivot),
                    MathF.Max(Vector2.Distance(new(box.Min.X, box.Max.Y), Pivot), Vector2.Distance(new(box.Max.X, box.Min.Y), Pivot))));
                box = new ShapeBox(Pivot - new Vector2(reach), Pivot + new Vector2(reach));
            }
            return new ShapeBox(box.Min + Offset, box.Max + Offset);
        }
    }
}

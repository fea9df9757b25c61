using System.Numerics;
using Hitchyard.Content.Models;
using Hitchyard.Engine;

namespace Hitchyard.Content.Cars;

/// <summary>
/// The flag designs, drawn in code, by flag index: a material for the flag cloths (garage and trailers
/// use the same ones, in the same order) and a sprite of the same picture for the chooser's buttons.
/// Flag 0 is the free one.
/// </summary>
public sealed class FlagDesigns
{
    /// <summary>The picture size, pixels (3:2 like the cloth).</summary>
    public const int Width = 96, Height = 64;

    /// <summary>The designs' names by flag index.</summary>
    public static readonly IReadOnlyList<string> Names =
        ["Chequered", "Tricolour", "Stripes", "Nordic Cross", "Diagonal", "Sun Disc", "Star", "Chevron"];

    private FlagDesigns(Material[] materials, Sprite[] sprites)
    {
        Materials = materials;
        Sprites = sprites;
    }

    /// <summary>The number of designs.</summary>
    public static int Count => Names.Count;

    /// <summary>The cloth material of each design.</summary>
    public IReadOnlyList<Material> Materials { get; }

    /// <summary>The button picture of each design.</summary>
    public IReadOnlyList<Sprite> Sprites { get; }

    /// <summary>The designs of a model library, drawn once per library.</summary>
    public static FlagDesigns Of(ModelLibrary models)
    {
        ArgumentNullException.ThrowIfNull(models);
        return models.Prop("flag designs", Build);
    }

    private static FlagDesigns Build()
    {
        var materials = new Material[Count];
        var sprites = new Sprite[Count];
        for (int i = 0; i < Count; i++)
        {
            byte[] pixels = Draw(i);
            var texture = new Texture(Width, Height, pixels, "Flag " + Names[i]);
            materials[i] = ContentMaterials.FlagCloth(texture);
            materials[i].Name = "Flag " + Names[i];
            sprites[i] = new Sprite("Flag " + Names[i], Width, Height, BottomUp(pixels));
        }
        return new FlagDesigns(materials, sprites);
    }

    private static readonly Color White = new(0.96f, 0.96f, 0.94f), Black = new(0.08f, 0.08f, 0.1f);
    private static readonly Color Red = new(0.85f, 0.12f, 0.15f), Blue = new(0.1f, 0.25f, 0.7f), Navy = new(0.07f, 0.12f, 0.35f);
    private static readonly Color Green = new(0.05f, 0.6f, 0.3f), Orange = new(0.98f, 0.55f, 0.1f), Yellow = new(1f, 0.82f, 0.1f);
    private static readonly Color Gold = new(1f, 0.77f, 0.18f), Purple = new(0.42f, 0.16f, 0.6f), Lime = new(0.6f, 0.9f, 0.2f);

    // One picture, rows from the top; u runs 0..1 across, v 0..1 down.
    private static byte[] Draw(int design)
    {
        var pixels = new byte[Width * Height * 4];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float u = (x + 0.5f) / Width, v = (y + 0.5f) / Height;
                var c = design switch
                {
                    0 => ((x / 12) + (y / 12)) % 2 == 0 ? White : Black,
                    1 => u < 1f / 3f ? Green : u < 2f / 3f ? White : Orange,
                    2 => (int)(v * 5f) % 2 == 0 ? Red : White,
                    3 => MathF.Abs(u - 0.36f) < 0.07f || MathF.Abs(v - 0.5f) < 0.1f ? Yellow : Blue,
                    4 => u * (float)Width / Height * 0.667f + v > 1f ? Black : Yellow,
                    5 => Vector2.Distance(new(u * 1.5f, v), new(0.75f, 0.5f)) < 0.28f ? Red : White,
                    6 => InStar((u - 0.5f) * 1.5f, v - 0.5f, 0.36f) ? Gold : Navy,
                    _ => u < 0.55f * (1f - MathF.Abs(v - 0.5f) * 2f) ? Lime : Purple,
                };
                int i = (y * Width + x) * 4;
                pixels[i] = Color.ToByte(c.R);
                pixels[i + 1] = Color.ToByte(c.G);
                pixels[i + 2] = Color.ToByte(c.B);
                pixels[i + 3] = 255;
            }
        }
        return pixels;
    }

    // A sprite's rows run from the bottom up, a texture's from the top down.
    private static byte[] BottomUp(byte[] pixels)
    {
        var flipped = new byte[pixels.Length];
        int row = Width * 4;
        for (int y = 0; y < Height; y++) Array.Copy(pixels, y * row, flipped, (Height - 1 - y) * row, row);
        return flipped;
    }

    // A five-pointed star of outer radius r around the origin, one point up (y grows downwards).
    private static bool InStar(float x, float y, float r)
    {
        float angle = MathF.Atan2(x, -y); // 0 straight up
        float radius = MathF.Sqrt(x * x + y * y);
        float sector = MathF.Tau / 5f;
        float a = MathF.Abs(((angle % sector) + sector) % sector - sector / 2f); // 0 halfway between points
        // Between the inner radius (at a = 0, between points) and the outer one (at a = sector / 2, a point).
        float inner = r * 0.42f;
        float t = a / (sector / 2f);
        return radius < inner + (r - inner) * t * t;
    }
}

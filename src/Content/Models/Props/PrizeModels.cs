using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Models;

/// <summary>The reward box a car picks up in a level and the chest that opens the rewards.</summary>
public static class PrizeModels
{
    /// <summary>A gift box standing on y = 0: box, lid and ribbon as three parts (children 0, 1 and 2).</summary>
    public static RewardBoxModel RewardBox(float size = 0.8f, Color? color = null)
    {
        var paint = color ?? Palette.GiftRed;
        float boxHeight = size * 0.72f, lidHeight = size * 0.2f, lidOverhang = size * 0.05f, band = size * 0.16f;

        var box = new MeshBuilder().In(PropSlots.Surface, paint)
            .AddBox(new(0f, boxHeight * 0.5f, 0f), new(size, boxHeight, size))
            .In(PropSlots.Surface, Palette.Shade(paint, 0.55f))
            .AddBox(new(0f, boxHeight - 0.005f, 0f), new(size - 0.08f, 0.012f, size - 0.08f))
            .ToMesh("Reward Box");

        float lidSize = size + 2f * lidOverhang;
        var lid = new MeshBuilder().In(PropSlots.Surface, Palette.Shade(paint, 1.12f))
            .AddBox(new(0f, lidHeight * 0.5f, 0f), new(lidSize, lidHeight, lidSize))
            .ToMesh("Reward Box Lid");

        // Bands down all four sides and over the lid, then a bow of two tilted loops and a knot.
        var ribbon = new MeshBuilder().In(PropSlots.Surface, Palette.Gold);
        float top = boxHeight + lidHeight;
        for (int s = -1; s <= 1; s += 2)
        {
            ribbon.AddBox(new(s * (size * 0.5f + 0.006f), boxHeight * 0.5f, 0f), new(0.012f, boxHeight, band));
            ribbon.AddBox(new(0f, boxHeight * 0.5f, s * (size * 0.5f + 0.006f)), new(band, boxHeight, 0.012f));
            ribbon.AddBox(new(s * (lidSize * 0.5f + 0.006f), boxHeight + lidHeight * 0.5f, 0f), new(0.012f, lidHeight, band));
            ribbon.AddBox(new(0f, boxHeight + lidHeight * 0.5f, s * (lidSize * 0.5f + 0.006f)), new(band, lidHeight, 0.012f));
            ribbon.AddBox(new(s * size * 0.17f, top + size * 0.1f, 0f), new(size * 0.32f, size * 0.18f, band * 0.7f), new(0f, 0f, s * -35f));
        }
        ribbon.AddBox(new(0f, top + 0.005f, 0f), new(band, 0.012f, lidSize + 0.02f));
        ribbon.AddBox(new(0f, top + 0.005f, 0f), new(lidSize + 0.02f, 0.012f, band));
        ribbon.In(PropSlots.Surface, Palette.GoldDark).AddBox(new(0f, top + size * 0.05f, 0f), new(band * 0.9f, size * 0.1f, band * 0.9f));

        return new RewardBoxModel(
            new ModelPart("Box", box, Vector3.Zero),
            new ModelPart("Lid", lid, new(0f, boxHeight, 0f)),
            new ModelPart("Ribbon", ribbon.ToMesh("Reward Box Ribbon"), Vector3.Zero));
    }

    /// <summary>A wooden chest with gold bands: an open base holding glowing gold, and a rounded lid hinged at the back.</summary>
    public static ChestModel Chest(float width = 1f)
    {
        float depth = width * 0.64f, baseHeight = width * 0.5f, wall = width * 0.05f, lidRise = depth * 0.42f;
        float half = width * 0.5f, halfDepth = depth * 0.5f;

        var body = new MeshBuilder();
        // Planked walls in two shades, a floor, and the gold heap inside.
        const int planks = 3;
        for (int i = 0; i < planks; i++)
        {
            body.In(PropSlots.Surface, i % 2 == 0 ? Palette.Wood : Palette.WoodDark);
            float y = baseHeight * (i + 0.5f) / planks, h = baseHeight / planks;
            for (int s = -1; s <= 1; s += 2)
            {
                body.AddBox(new(0f, y, s * (halfDepth - wall * 0.5f)), new(width, h, wall));
                body.AddBox(new(s * (half - wall * 0.5f), y, 0f), new(wall, h, depth - 2f * wall));
            }
        }
        body.In(PropSlots.Surface, Palette.WoodDark).AddBox(new(0f, wall * 0.5f, 0f), new(width - 2f * wall, wall, depth - 2f * wall));
        body.In(PropSlots.Glow, Palette.Gold).AddBox(new(0f, baseHeight * 0.7f, 0f), new(width - 2f * wall - 0.01f, baseHeight * 0.2f, depth - 2f * wall - 0.01f));
        AddChestBands(body, width, depth, baseHeight);
        body.In(PropSlots.Surface, Palette.GoldDark).AddBox(new(0f, baseHeight - width * 0.08f, halfDepth + 0.01f), new(width * 0.14f, width * 0.16f, 0.02f));
        body.In(PropSlots.Surface, Palette.TrimBlack).AddBox(new(0f, baseHeight - width * 0.1f, halfDepth + 0.021f), new(width * 0.03f, width * 0.05f, 0.005f));

        // The lid, in its hinge's frame: it reaches forward (+Z) from the hinge and bulges up.
        var arc = LidArc(depth, lidRise, 0f);
        var bandArc = LidArc(depth + 0.02f, lidRise + 0.012f, -0.01f);
        var lid = new MeshBuilder();
        lid.In(PropSlots.Surface, Palette.Wood).Placed(AlongX, m => m.AddLoft([new(-half, arc), new(half, arc)]));
        lid.In(PropSlots.Surface, Palette.Gold);
        foreach (float x in (ReadOnlySpan<float>)[-half + 0.04f, -width * 0.2f, width * 0.2f, half - 0.04f])
            lid.Placed(AlongX, m => m.AddLoft([new(x - width * 0.03f, bandArc), new(x + width * 0.03f, bandArc)]));
        lid.In(PropSlots.Surface, Palette.GoldDark).AddBox(new(0f, lidRise * 0.2f, depth + 0.012f), new(width * 0.12f, width * 0.1f, 0.02f));

        return new ChestModel(
            new ModelPart("Base", body.ToMesh("Chest Base"), Vector3.Zero),
            new ModelPart("Lid", lid.ToMesh("Chest Lid"), new(0f, baseHeight, -halfDepth)));
    }

    private static void AddChestBands(MeshBuilder b, float width, float depth, float height)
    {
        b.In(PropSlots.Surface, Palette.Gold);
        foreach (float x in (ReadOnlySpan<float>)[-width * 0.5f + 0.04f, -width * 0.2f, width * 0.2f, width * 0.5f - 0.04f])
        {
            b.AddBox(new(x, height * 0.5f, depth * 0.5f + 0.006f), new(width * 0.06f, height, 0.012f));
            b.AddBox(new(x, height * 0.5f, -depth * 0.5f - 0.006f), new(width * 0.06f, height, 0.012f));
        }
    }

    /// <summary>
    /// The lid's outline across the chest, as loft section points (across, up) after the turn onto X:
    /// "across" maps to −Z, so the lid spans −depth..0 here to reach forward from the hinge.
    /// </summary>
    private static Vector2[] LidArc(float depth, float rise, float offset)
    {
        const int steps = 8;
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = MathF.PI * i / steps;
            points[i] = new Vector2(-depth * 0.5f - offset + MathF.Cos(a) * depth * 0.5f, MathF.Sin(a) * rise);
        }
        return points;
    }

    private static Matrix4x4 AlongX => Matrix4x4.CreateRotationY(MathF.PI * 0.5f);
}

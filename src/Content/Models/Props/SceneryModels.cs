using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Models;

/// <summary>The backdrop: box buildings with window bands, trees and bushes. Slots follow <see cref="PropSlots"/>.</summary>
public static class SceneryModels
{
    /// <summary>
    /// A box building standing on y = 0, centred on x and z, with a band of windows on every floor,
    /// mullions, a parapet, roof units and an entrance on its +Z face.
    /// </summary>
    public static Mesh Building(Vector3 size, Color wall, int seed = 0)
    {
        const float floorHeight = 3.2f, windowBottom = 0.9f, windowHeight = 1.5f, mullionStep = 1.6f, parapet = 0.5f;
        var b = new MeshBuilder();
        var half = size * 0.5f;
        b.In(PropSlots.Surface, wall).AddBox(new(0f, half.Y, 0f), size);
        int floors = Math.Max(1, (int)MathF.Floor(size.Y / floorHeight));
        var mullion = Palette.Shade(wall, 0.85f);
        for (int f = 0; f < floors; f++)
        {
            float y = f * floorHeight + windowBottom + windowHeight * 0.5f;
            if (y + windowHeight * 0.5f > size.Y - 0.3f) break;
            bool lit = ((f + seed) % 3) == 1;
            // Windows on the long faces (±Z) and the ends (±X); the ground floor's front holds the entrance.
            for (int s = -1; s <= 1; s += 2)
            {
                b.In(lit ? PropSlots.Glow : PropSlots.Surface, lit ? Palette.Shade(Palette.LampGlow, 0.85f) : Palette.WindowGlass);
                b.AddBox(new(0f, y, s * (half.Z + 0.02f)), new(size.X - 1f, windowHeight, 0.04f));
                b.In(PropSlots.Surface, Palette.WindowGlass).AddBox(new(s * (half.X + 0.02f), y, 0f), new(0.04f, windowHeight, size.Z - 1f));
                b.In(PropSlots.Surface, mullion);
                for (float x = -half.X + 0.5f + mullionStep; x < half.X - 0.5f; x += mullionStep)
                    b.AddBox(new(x, y, s * (half.Z + 0.05f)), new(0.14f, windowHeight + 0.02f, 0.04f));
                for (float z = -half.Z + 0.5f + mullionStep; z < half.Z - 0.5f; z += mullionStep)
                    b.AddBox(new(s * (half.X + 0.05f), y, z), new(0.04f, windowHeight + 0.02f, 0.14f));
            }
        }

        // Parapet, roof surface and a couple of roof units.
        var cap = Palette.Shade(wall, 0.75f);
        b.In(PropSlots.Surface, cap);
        for (int s = -1; s <= 1; s += 2)
        {
            b.AddBox(new(0f, size.Y + parapet * 0.5f, s * (half.Z - 0.1f)), new(size.X, parapet, 0.2f));
            b.AddBox(new(s * (half.X - 0.1f), size.Y + parapet * 0.5f, 0f), new(0.2f, parapet, size.Z - 0.4f));
        }
        b.In(PropSlots.Surface, Palette.RoofGrey).AddBox(new(0f, size.Y + 0.01f, 0f), new(size.X - 0.4f, 0.02f, size.Z - 0.4f));
        b.In(PropSlots.Surface, Palette.Concrete);
        float unitX = ((seed * 37) % 5 - 2) * 0.15f * half.X;
        b.AddBox(new(unitX, size.Y + 0.5f, -half.Z * 0.3f), new(MathF.Min(2.4f, size.X * 0.3f), 1f, MathF.Min(1.6f, size.Z * 0.3f)));
        b.AddBox(new(-unitX * 0.5f - half.X * 0.3f, size.Y + 0.35f, half.Z * 0.35f), new(1f, 0.7f, 1f));

        // Entrance: a door, a canopy and a step on the +Z face.
        b.In(PropSlots.Surface, Palette.Glass).AddBox(new(0f, 1.2f, half.Z + 0.03f), new(1.8f, 2.4f, 0.06f));
        b.In(PropSlots.Surface, Palette.TrimGrey).AddBox(new(0f, 2.7f, half.Z + 0.6f), new(2.8f, 0.15f, 1.2f));
        b.In(PropSlots.Surface, Palette.ConcreteDark).AddBox(new(0f, 0.06f, half.Z + 0.5f), new(2.6f, 0.12f, 1f));
        return b.ToMesh("Building");
    }

    /// <summary>A tree standing on y = 0: a trunk and a layered crown.</summary>
    public static Mesh Tree(float height = 5f, TreeKind kind = TreeKind.Broadleaf)
    {
        var b = new MeshBuilder();
        float trunk = kind == TreeKind.Conifer ? height * 0.25f : height * 0.45f;
        b.In(PropSlots.Surface, Palette.Bark).AddFrustum(Vector3.Zero, height * 0.04f, height * 0.025f, trunk + height * 0.1f, 7);
        if (kind == TreeKind.Conifer)
        {
            // Three cones, each narrower and starting inside the one below.
            const int layers = 3;
            float layer = (height - trunk) / (layers * 0.75f + 0.25f);
            for (int i = 0; i < layers; i++)
            {
                float y = trunk + i * layer * 0.75f;
                float r = height * 0.24f * (1f - i * 0.22f);
                b.In(PropSlots.Surface, i % 2 == 0 ? Palette.Pine : Palette.Shade(Palette.Pine, 1.15f)).AddFrustum(new(0f, y, 0f), r, 0f, layer, 9);
            }
        }
        else
        {
            float crown = height - trunk;
            float r = crown * 0.42f;
            b.In(PropSlots.Surface, Palette.Leaves).AddSphere(new(0f, trunk + crown * 0.42f, 0f), r, 10, 6);
            b.In(PropSlots.Surface, Palette.LeavesLight).AddSphere(new(r * 0.45f, trunk + crown * 0.62f, r * 0.2f), r * 0.72f, 9, 6);
            b.In(PropSlots.Surface, Palette.Shade(Palette.Leaves, 0.9f)).AddSphere(new(-r * 0.4f, trunk + crown * 0.58f, -r * 0.3f), r * 0.7f, 9, 6);
            b.In(PropSlots.Surface, Palette.LeavesLight).AddSphere(new(0f, trunk + crown * 0.8f, 0f), r * 0.55f, 8, 5);
        }
        return b.ToMesh(kind + " Tree");
    }

    /// <summary>A low bush of three leafy blobs.</summary>
    public static Mesh Bush(float size = 1f)
    {
        var b = new MeshBuilder();
        b.In(PropSlots.Surface, Palette.Leaves).AddSphere(new(0f, size * 0.42f, 0f), size * 0.42f, 9, 5);
        b.In(PropSlots.Surface, Palette.LeavesLight).AddSphere(new(size * 0.35f, size * 0.3f, size * 0.1f), size * 0.3f, 8, 5);
        b.In(PropSlots.Surface, Palette.Shade(Palette.Leaves, 0.88f)).AddSphere(new(-size * 0.3f, size * 0.28f, -size * 0.12f), size * 0.28f, 8, 5);
        return b.ToMesh("Bush");
    }
}

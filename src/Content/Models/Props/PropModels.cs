using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Models;

/// <summary>
/// Street furniture: cones, barriers, walls, kerbs, lamp posts, traffic lights, barrier arms,
/// checkpoint arches and flags. Everything stands on y = 0; long props run along X. Slots follow
/// <see cref="PropSlots"/>.
/// </summary>
public static class PropModels
{
    /// <summary>A traffic cone with two white bands on a square black foot.</summary>
    public static Mesh Cone(float height = 0.72f)
    {
        const float foot = 0.04f, footSize = 0.42f, bottomRadius = 0.17f, topRadius = 0.025f;
        // Bands as fractions of the cone's height: orange, white, orange, white, orange.
        ReadOnlySpan<float> bands = [0f, 0.38f, 0.52f, 0.62f, 0.74f, 1f];
        var b = new MeshBuilder();
        b.In(PropSlots.Surface, Palette.TrimBlack).AddBox(new(0f, foot * 0.5f, 0f), new(footSize, foot, footSize));
        float coneHeight = height - foot;
        for (int i = 0; i + 1 < bands.Length; i++)
        {
            float r0 = bottomRadius + (topRadius - bottomRadius) * bands[i];
            float r1 = bottomRadius + (topRadius - bottomRadius) * bands[i + 1];
            b.Color = i % 2 == 0 ? Palette.SafetyOrange : Palette.LineWhite;
            b.AddFrustum(new(0f, foot + coneHeight * bands[i], 0f), r0, r1, coneHeight * (bands[i + 1] - bands[i]), 16);
        }
        return b.ToMesh("Cone");
    }

    /// <summary>A road barrier: a red and white striped board on two A-frame legs, an amber lamp on top.</summary>
    public static Mesh Barrier(float length = 2f)
    {
        const float boardY = 0.86f, boardHeight = 0.26f, board = 0.05f, stripe = 0.25f, legSpread = 0.32f;
        var b = new MeshBuilder();
        int stripes = Math.Max(2, (int)MathF.Round(length / stripe));
        float w = length / stripes;
        for (int i = 0; i < stripes; i++)
            b.In(PropSlots.Surface, i % 2 == 0 ? Palette.SafetyRed : Palette.LineWhite)
             .AddBox(new(-length * 0.5f + w * (i + 0.5f), boardY, 0f), new(w, boardHeight, board));
        b.In(PropSlots.Surface, Palette.LineWhite).AddBox(new(0f, boardY - 0.36f, 0f), new(length - 0.3f, 0.12f, board));
        b.In(PropSlots.Surface, Palette.PoleGrey);
        for (int s = -1; s <= 1; s += 2)
        {
            float x = s * (length * 0.5f - 0.15f);
            var top = new Vector3(x, boardY + boardHeight * 0.5f, 0f);
            b.AddBeam(new(x, 0.02f, -legSpread), top, 0.05f);
            b.AddBeam(new(x, 0.02f, legSpread), top, 0.05f);
            b.AddBox(new(x, 0.02f, 0f), new(0.08f, 0.04f, 2f * legSpread + 0.1f));
        }
        float lampX = length * 0.5f - 0.15f;
        b.In(PropSlots.Surface, Palette.TrimBlack).AddBox(new(lampX, boardY + boardHeight * 0.5f + 0.03f, 0f), new(0.1f, 0.06f, 0.1f));
        b.In(PropSlots.Glow, Palette.Indicator).AddCylinder(new(lampX, boardY + boardHeight * 0.5f + 0.1f, 0f), Vector3.UnitZ, 0.07f, 0.06f, 12);
        return b.ToMesh("Barrier");
    }

    /// <summary>A concrete safety wall segment with a sloped foot, running along X.</summary>
    public static Mesh ConcreteWall(float length = 3f, float height = 0.9f)
    {
        // The section across the wall (across, up): a wide foot, a steep face, a narrow top.
        Vector2[] section =
        [
            new(-0.3f, 0f), new(0.3f, 0f), new(0.28f, 0.08f), new(0.16f, 0.28f),
            new(0.09f, height), new(-0.09f, height), new(-0.16f, 0.28f), new(-0.28f, 0.08f),
        ];
        var b = new MeshBuilder();
        b.In(PropSlots.Surface, Palette.Concrete).Placed(AlongX, m => m.AddLoft([new(-length * 0.5f, section), new(length * 0.5f, section)]));
        // Reflectors and drain slots break the long grey face.
        for (int s = -1; s <= 1; s += 2)
        {
            b.In(PropSlots.Surface, Palette.ConcreteDark).AddBox(new(0f, 0.06f, s * 0.29f), new(0.5f, 0.1f, 0.04f));
            b.In(PropSlots.Glow, Palette.Indicator);
            for (int i = -1; i <= 1; i += 2) b.AddBox(new(i * length * 0.3f, height - 0.15f, s * 0.105f), new(0.16f, 0.05f, 0.02f));
        }
        return b.ToMesh("Concrete Wall");
    }

    /// <summary>A kerb of one-metre blocks along X with a chamfered top; striped ones alternate red and white.</summary>
    public static Mesh Kerb(float length = 2f, bool striped = false)
    {
        const float height = 0.15f, depth = 0.3f, chamfer = 0.05f, block = 1f;
        var section = Loft.ChamferedSection(0f, height, depth * 0.5f, depth * 0.5f, chamfer);
        int blocks = Math.Max(1, (int)MathF.Round(length / block));
        float w = length / blocks;
        var b = new MeshBuilder();
        for (int i = 0; i < blocks; i++)
        {
            var color = striped ? (i % 2 == 0 ? Palette.SafetyRed : Palette.LineWhite) : (i % 2 == 0 ? Palette.Concrete : Palette.Shade(Palette.Concrete, 0.92f));
            float x0 = -length * 0.5f + w * i;
            b.In(PropSlots.Surface, color).Placed(AlongX, m => m.AddLoft([new(x0 + 0.005f, section), new(x0 + w - 0.005f, section)]));
        }
        return b.ToMesh("Kerb");
    }

    /// <summary>A street lamp: a post on a foot, an arm reaching out along +Z and a glowing lamp head.</summary>
    public static Mesh LampPost(float height = 6f)
    {
        const float reach = 1.3f, poleRadius = 0.07f;
        var b = new MeshBuilder();
        b.In(PropSlots.Surface, Palette.PoleGrey);
        b.AddPrism(new(0f, 0.25f, 0f), 8, 0.16f, 0.5f);
        b.AddCylinder(new(0f, height * 0.5f, 0f), poleRadius, height, 12);
        b.AddBeam(new(0f, height - 0.3f, 0f), new(0f, height + 0.05f, reach * 0.5f), 0.08f);
        b.AddBeam(new(0f, height + 0.05f, reach * 0.5f), new(0f, height, reach), 0.08f);
        b.In(PropSlots.Surface, Palette.TrimGrey).AddBox(new(0f, height - 0.02f, reach + 0.2f), new(0.36f, 0.12f, 0.6f));
        b.In(PropSlots.Glow, Palette.LampGlow).AddBox(new(0f, height - 0.09f, reach + 0.2f), new(0.28f, 0.03f, 0.5f));
        return b.ToMesh("Lamp Post");
    }

    /// <summary>A traffic light on a pole: black head with visors and dark lenses facing +Z, and three lamp parts.</summary>
    public static TrafficLightModel TrafficLight(float poleHeight = 3f)
    {
        const float headWidth = 0.38f, headHeight = 1.02f, headDepth = 0.28f, lensRadius = 0.12f, spacing = 0.31f;
        var b = new MeshBuilder();
        b.In(PropSlots.Surface, Palette.PoleGrey);
        b.AddPrism(new(0f, 0.15f, 0f), 8, 0.14f, 0.3f);
        b.AddCylinder(new(0f, poleHeight * 0.5f, 0f), 0.065f, poleHeight, 12);
        float headY = poleHeight + headHeight * 0.5f - 0.1f;
        var head = new Vector3(0f, headY, 0f);
        b.In(PropSlots.Surface, Palette.LineWhite).AddBox(head - Vector3.UnitZ * 0.02f, new(headWidth + 0.16f, headHeight + 0.16f, headDepth - 0.06f));
        b.In(PropSlots.Surface, Palette.TrimBlack).AddBox(head, new(headWidth, headHeight, headDepth));
        float face = headDepth * 0.5f;
        for (int i = -1; i <= 1; i++)
        {
            var lens = head + new Vector3(0f, -i * spacing, face);
            b.In(PropSlots.Surface, Palette.LampOff).AddCylinder(lens + Vector3.UnitZ * 0.005f, Vector3.UnitZ, lensRadius, 0.01f, 16);
            b.In(PropSlots.Surface, Palette.TrimBlack).AddBox(lens + new Vector3(0f, lensRadius + 0.02f, 0.09f), new(lensRadius * 2.3f, 0.025f, 0.18f), new(-12f, 0f, 0f));
        }

        ModelPart Lamp(string name, Color color, int row)
        {
            var mesh = new MeshBuilder().In(PropSlots.Glow, color).AddCylinder(Vector3.Zero, Vector3.UnitZ, lensRadius * 0.96f, 0.02f, 16).ToMesh(name + " Lamp");
            return new ModelPart(name, mesh, head + new Vector3(0f, -row * spacing, face + 0.02f));
        }
        return new TrafficLightModel(b.ToMesh("Traffic Light"), Lamp("Red", Palette.SignalRed, -1), Lamp("Yellow", Palette.SignalYellow, 0), Lamp("Green", Palette.SignalGreen, 1));
    }

    /// <summary>A barrier arm on a striped post: the arm is hinged on the post's side and runs along +X.</summary>
    public static BarrierArmModel BarrierArm(float length = 4f)
    {
        const float postSize = 0.36f, postHeight = 1.05f, arm = 0.1f, stripe = 0.5f;
        var post = new MeshBuilder();
        for (int i = 0; i < 4; i++)
            post.In(PropSlots.Surface, i % 2 == 0 ? Palette.LineYellow : Palette.TrimBlack)
                .AddBox(new(0f, postHeight * (i + 0.5f) / 4f, 0f), new(postSize, postHeight / 4f, postSize));
        post.In(PropSlots.Surface, Palette.TrimGrey).AddBox(new(0f, postHeight + 0.04f, 0f), new(postSize + 0.04f, 0.08f, postSize + 0.04f));
        post.In(PropSlots.Glow, Palette.SignalRed).AddCylinder(new(0f, postHeight + 0.12f, 0f), 0.06f, 0.08f, 10);

        var armMesh = new MeshBuilder();
        int stripes = Math.Max(2, (int)MathF.Round(length / stripe));
        float w = (length - 0.1f) / stripes;
        for (int i = 0; i < stripes; i++)
            armMesh.In(PropSlots.Surface, i % 2 == 0 ? Palette.SafetyRed : Palette.LineWhite).AddBox(new(0.1f + w * (i + 0.5f), 0f, 0f), new(w, arm, arm * 0.6f));
        armMesh.In(PropSlots.Surface, Palette.TrimGrey).AddBox(new(-0.05f, 0f, 0f), new(0.3f, arm * 1.6f, arm * 1.2f));
        armMesh.In(PropSlots.Surface, Palette.TrimBlack).AddBox(new(-0.3f, 0f, 0f), new(0.25f, arm * 2f, arm));
        var pivot = new Vector3(postSize * 0.5f + 0.05f, postHeight - 0.12f, 0f);
        return new BarrierArmModel(post.ToMesh("Barrier Post"), new ModelPart("Arm", armMesh.ToMesh("Barrier Arm"), pivot), length);
    }

    /// <summary>A checkpoint arch to drive through along Z: two striped pillars and a chequered banner with a glowing edge.</summary>
    public static Mesh CheckpointArch(float width = 6f, float height = 4f)
    {
        const float pillar = 0.45f, bannerHeight = 0.8f, banner = 0.3f, square = 0.4f;
        var b = new MeshBuilder();
        int bands = Math.Max(2, (int)MathF.Round(height / 0.8f));
        for (int s = -1; s <= 1; s += 2)
            for (int i = 0; i < bands; i++)
                b.In(PropSlots.Surface, i % 2 == 0 ? Palette.SafetyOrange : Palette.LineWhite)
                 .AddBox(new(s * (width * 0.5f + pillar * 0.5f), height * (i + 0.5f) / bands, 0f), new(pillar, height / bands, pillar));
        float span = width + 2f * pillar;
        int columns = Math.Max(2, (int)MathF.Round(span / square));
        float cell = span / columns;
        for (int c = 0; c < columns; c++)
            for (int r = 0; r < 2; r++)
                b.In(PropSlots.Surface, (c + r) % 2 == 0 ? Palette.TrimBlack : Palette.LineWhite)
                 .AddBox(new(-span * 0.5f + cell * (c + 0.5f), height + bannerHeight * (r + 0.5f) / 2f, 0f), new(cell, bannerHeight / 2f, banner));
        b.In(PropSlots.Glow, Palette.SlotMarker).AddBox(new(0f, height - 0.04f, 0f), new(width, 0.08f, banner * 0.6f));
        return b.ToMesh("Checkpoint Arch");
    }

    /// <summary>A flag on a pole with a gold knob; the cloth is a separate part that can wave.</summary>
    public static FlagModel Flag(float height = 2.6f, float clothWidth = 1f, float clothHeight = 0.66f)
    {
        const float poleRadius = 0.03f, cloth = 0.02f;
        var pole = new MeshBuilder();
        pole.In(PropSlots.Surface, Palette.PoleGrey).AddCylinder(new(0f, height * 0.5f, 0f), poleRadius, height, 10);
        pole.In(PropSlots.Surface, Palette.Concrete).AddPrism(new(0f, 0.05f, 0f), 6, 0.15f, 0.1f);
        pole.In(PropSlots.Surface, Palette.Gold).AddSphere(new(0f, height + 0.04f, 0f), 0.06f, 10, 6);

        var clothMesh = new MeshBuilder().In(PropSlots.Surface, Color.White)
            .AddBox(new(clothWidth * 0.5f, -clothHeight * 0.5f, 0f), new(clothWidth, clothHeight, cloth)).ToMesh("Flag Cloth");
        // Map the picture straight across the cloth, bottom-left at (0, 0), on both faces.
        var uv = new Vector2[clothMesh.VertexCount];
        for (int i = 0; i < uv.Length; i++)
        {
            var v = clothMesh.Vertices[i];
            uv[i] = new Vector2(v.X / clothWidth, 1f + v.Y / clothHeight);
        }
        clothMesh.UV = uv;
        return new FlagModel(pole.ToMesh("Flag Pole"), new ModelPart("Cloth", clothMesh, new(poleRadius, height - 0.05f, 0f)));
    }

    /// <summary>Turns a loft along Z into one along X.</summary>
    private static Matrix4x4 AlongX => Matrix4x4.CreateRotationY(MathF.PI * 0.5f);
}

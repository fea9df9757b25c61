using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Models;

/// <summary>Pieces every trailer shares: the A-frame tongue with its coupler, lamps, mudguards and wheels.</summary>
internal static class TrailerParts
{
    /// <summary>An A-frame from the two front corners of the chassis to the coupler, with a jockey wheel.</summary>
    public static void Tongue(MeshBuilder b, float frontZ, float halfSpread, float chassisY, Vector3 hitch)
    {
        var tip = hitch + new Vector3(0f, -0.06f, -0.22f);
        b.In(VehicleSlots.Trim, Palette.TrimBlack);
        for (int s = -1; s <= 1; s += 2)
            b.AddBeam(new(s * halfSpread, chassisY, frontZ - 0.2f), tip, new Vector2(0.07f, 0.09f));
        b.AddBeam(tip, hitch + new Vector3(0f, -0.06f, 0.02f), new Vector2(0.08f, 0.08f));
        b.In(VehicleSlots.Trim, Palette.TrimGrey).AddBox(hitch + new Vector3(0f, -0.02f, -0.02f), new(0.11f, 0.1f, 0.2f));
        b.In(VehicleSlots.Trim, Palette.TrimBlack).AddSphere(hitch, 0.05f, 10, 6);

        // Jockey wheel: a post and a small wheel just ahead of the A-frame's apex.
        var post = tip + new Vector3(0.09f, 0f, -0.12f);
        b.In(VehicleSlots.Trim, Palette.TrimGrey).AddBeam(post + Vector3.UnitY * 0.25f, new(post.X, 0.12f, post.Z), 0.05f);
        b.In(VehicleSlots.Trim, Palette.Tyre).AddWheel(new(post.X, 0.08f, post.Z), Vector3.UnitX, 0.08f, 0.05f, 10);
    }

    /// <summary>Two red lamps and a plate across the back.</summary>
    public static void RearLamps(MeshBuilder b, float rearZ, float halfWidth, float y)
    {
        for (int s = -1; s <= 1; s += 2)
            b.In(VehicleSlots.LightsRear, Palette.Taillight).AddBox(new(s * (halfWidth - 0.16f), y, rearZ - 0.02f), new(0.22f, 0.1f, 0.04f));
        b.In(VehicleSlots.Trim, Palette.Plate).AddBox(new(0f, y, rearZ - 0.015f), new(0.42f, 0.1f, 0.02f));
    }

    /// <summary>White front reflectors on the front corners.</summary>
    public static void FrontReflectors(MeshBuilder b, float frontZ, float halfWidth, float y)
    {
        for (int s = -1; s <= 1; s += 2)
            b.In(VehicleSlots.LightsFront, Palette.Headlight).AddBox(new(s * (halfWidth - 0.06f), y, frontZ + 0.01f), new(0.08f, 0.06f, 0.03f));
    }

    /// <summary>A mudguard arching over a wheel on the outside of the load area.</summary>
    public static void Mudguard(MeshBuilder b, Vector3 wheel, float radius, float width)
    {
        b.In(VehicleSlots.Trim, Palette.TrimBlack);
        float r = radius + 0.06f;
        const int pieces = 5;
        for (int i = 0; i < pieces; i++)
        {
            float a0 = MathF.PI * (0.1f + 0.8f * i / pieces), a1 = MathF.PI * (0.1f + 0.8f * (i + 1) / pieces);
            b.AddBeam(
                wheel + new Vector3(0f, MathF.Sin(a0) * r, MathF.Cos(a0) * r),
                wheel + new Vector3(0f, MathF.Sin(a1) * r, MathF.Cos(a1) * r),
                new Vector2(width + 0.04f, 0.025f));
        }
    }

    /// <summary>The four (or more) wheel centres at an axle's positions along Z.</summary>
    public static Vector3[] Wheels(float x, float radius, ReadOnlySpan<float> axles)
    {
        var wheels = new Vector3[axles.Length * 2];
        for (int i = 0; i < axles.Length; i++)
        {
            wheels[2 * i] = new Vector3(-x, radius, axles[i]);
            wheels[2 * i + 1] = new Vector3(x, radius, axles[i]);
        }
        return wheels;
    }
}

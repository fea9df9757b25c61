using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Models;

/// <summary>
/// Wheel meshes: a tyre along X centred on the origin with a rim face on both sides, so one mesh
/// serves the left and the right wheels. Slots follow <see cref="WheelSlots"/>.
/// </summary>
public static class WheelModels
{
    // Proportions of the rim, as fractions of the tyre radius.
    private const float RimRadius = 0.62f;
    private const float HubRadius = 0.18f;
    private const float HoleRadius = 0.11f;
    private const float HoleCircle = 0.38f;
    private const int Holes = 5;
    private const int TyreSegments = 20;

    /// <summary>A road wheel: dark tyre, rim in the given colour with five dark openings that show it turning.</summary>
    public static Mesh Wheel(float radius, float width, Color rim, string name = "Wheel")
    {
        var b = new MeshBuilder();
        b.In(WheelSlots.Tyre, Palette.Tyre).AddWheel(Vector3.Zero, radius, width, TyreSegments);
        float face = width * 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            var axis = Vector3.UnitX * side;
            b.In(WheelSlots.Rim, rim).AddCylinder(axis * (face - 0.01f), Vector3.UnitX, radius * RimRadius, 0.03f, 16);
            b.In(WheelSlots.Rim, Palette.Shade(rim, 0.55f)).AddCylinder(axis * (face + 0.012f), Vector3.UnitX, radius * HubRadius, 0.02f, 10);
            for (int i = 0; i < Holes; i++)
            {
                float a = MathF.Tau * i / Holes;
                var at = axis * (face + 0.006f) + new Vector3(0f, MathF.Sin(a), MathF.Cos(a)) * radius * HoleCircle;
                b.In(WheelSlots.Rim, Palette.RimDark).AddDisc(at, axis, radius * HoleRadius, 8);
            }
        }
        return b.ToMesh(name);
    }
}

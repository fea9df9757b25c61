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

    /// <summary>
    /// A road wheel: dark tyre, rim in the given colour with five dark openings that show it turning; with a
    /// <see cref="Mesh.LowDetail"/> of the same parts in fewer sides (about a quarter of the triangles) for wheels
    /// seen from afar and for shadows, where a ten-sided tyre differs from the round one by under a pixel.
    /// </summary>
    public static Mesh Wheel(float radius, float width, Color rim, string name = "Wheel")
    {
        var near = new MeshBuilder();
        near.In(WheelSlots.Tyre, Palette.Tyre).AddWheel(Vector3.Zero, radius, width, TyreSegments);
        var wheel = AddRims(near, radius, width, rim, rimSides: 16, hubSides: 10, holeSides: 8).ToMesh(name);
        // Far off the tread's rounded edges are a pixel or two: a plain drum.
        var far = new MeshBuilder();
        far.In(WheelSlots.Tyre, Palette.Tyre).AddCylinder(Vector3.Zero, Vector3.UnitX, radius, width, 10);
        wheel.LowDetail = AddRims(far, radius, width, rim, rimSides: 8, hubSides: 6, holeSides: 4).ToMesh(name + " (far)");
        return wheel;
    }

    private static MeshBuilder AddRims(MeshBuilder b, float radius, float width, Color rim, int rimSides, int hubSides, int holeSides)
    {
        float face = width * 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            var axis = Vector3.UnitX * side;
            b.In(WheelSlots.Rim, rim).AddCylinder(axis * (face - 0.01f), Vector3.UnitX, radius * RimRadius, 0.03f, rimSides);
            b.In(WheelSlots.Rim, Palette.Shade(rim, 0.55f)).AddCylinder(axis * (face + 0.012f), Vector3.UnitX, radius * HubRadius, 0.02f, hubSides);
            for (int i = 0; i < Holes; i++)
            {
                float a = MathF.Tau * i / Holes;
                var at = axis * (face + 0.006f) + new Vector3(0f, MathF.Sin(a), MathF.Cos(a)) * radius * HoleCircle;
                b.In(WheelSlots.Rim, Palette.RimDark).AddDisc(at, axis, radius * HoleRadius, holeSides);
            }
        }
        return b;
    }
}

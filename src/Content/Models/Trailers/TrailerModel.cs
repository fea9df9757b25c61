using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Models;

/// <summary>
/// A trailer as meshes and numbers. Local space: it stands level on y = 0, centred on x = 0 and on
/// the middle of its load area, tongue towards +Z. <see cref="HitchPoint"/> is the coupler at the
/// tip of the tongue, at the height of every car's tow ball. Body slots follow <see cref="VehicleSlots"/>.
/// </summary>
public sealed record TrailerModel(
    string Name,
    TrailerKind Kind,
    Mesh Body,
    Mesh Wheel,
    IReadOnlyList<Vector3> WheelPositions,
    float WheelRadius,
    float WheelWidth,
    Vector3 HitchPoint,
    Bounds Bounds,
    Color DefaultColor,
    Vector3 CenterOfMass)
{
    /// <summary>Overall length (Z), width (X) and height (Y), tongue and wheels included.</summary>
    public Vector3 Size => Bounds.Size;
}

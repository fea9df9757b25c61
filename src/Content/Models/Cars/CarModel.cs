using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Models;

/// <summary>
/// One car of the garage as meshes and numbers. Local space: the car stands on y = 0, centred on
/// x = 0 and on the middle of its length, nose towards +Z. The body's sub-mesh 0 is the paint
/// (<see cref="VehicleSlots"/>); <see cref="Wheel"/> is one wheel centred on its axle along X.
/// </summary>
public sealed record CarModel(
    string Name,
    CarShape Shape,
    Mesh Body,
    Mesh Wheel,
    WheelLayout Wheels,
    float WheelRadius,
    float WheelWidth,
    Bounds Bounds,
    Color DefaultColor,
    Vector3 HitchPoint,
    Vector3 CenterOfMass)
{
    /// <summary>Overall length (Z), width (X) and height (Y), wheels and mirrors included.</summary>
    public Vector3 Size => Bounds.Size;

    /// <summary>Overall length along Z.</summary>
    public float Length => Bounds.Size.Z;

    /// <summary>Overall width along X.</summary>
    public float Width => Bounds.Size.X;

    /// <summary>Overall height.</summary>
    public float Height => Bounds.Size.Y;
}

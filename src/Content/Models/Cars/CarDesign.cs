using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Models;

/// <summary>
/// The tunable numbers of one car, in metres. The car stands on y = 0, centred on x = 0 and on the
/// middle of its body length, nose towards +Z. Cabin stations are measured back from the nose.
/// </summary>
public sealed record CarDesign
{
    public required string Name { get; init; }
    public required CarShape Shape { get; init; }
    public required Color Paint { get; init; }

    // Footprint.
    public required float Length { get; init; }
    /// <summary>Body width, without mirrors.</summary>
    public required float Width { get; init; }
    public required float Wheelbase { get; init; }
    /// <summary>How far the middle of the wheelbase sits ahead of the middle of the body.</summary>
    public float AxleShift { get; init; }
    /// <summary>How far each tyre's outer face stands outside the body's side.</summary>
    public float WheelOutset { get; init; } = 0.02f;
    public required float WheelRadius { get; init; }
    public required float WheelWidth { get; init; }
    public Color RimColor { get; init; } = Palette.Rim;

    // Side profile: heights above the ground.
    /// <summary>Underside of the body.</summary>
    public required float Clearance { get; init; }
    /// <summary>Top of the body at the very front.</summary>
    public required float NoseHeight { get; init; }
    /// <summary>Top of the bonnet at the windscreen's foot.</summary>
    public required float HoodHeight { get; init; }
    /// <summary>The window line along the cabin.</summary>
    public required float BeltHeight { get; init; }
    /// <summary>Top of the body at the very back (boot lid, hatch sill or bed rail).</summary>
    public required float DeckHeight { get; init; }
    public required float RoofHeight { get; init; }
    /// <summary>Floor of a pickup's bed.</summary>
    public float BedFloor { get; init; }

    // Cabin stations, metres back from the nose.
    public required float WindscreenBase { get; init; }
    public required float RoofFront { get; init; }
    public required float RoofRear { get; init; }
    public required float RearWindowBase { get; init; }
    /// <summary>How much narrower each side of the cabin is than the body at the window line.</summary>
    public float CabinInset { get; init; } = 0.07f;
    /// <summary>How much more each side narrows from the window line up to the roof.</summary>
    public float RoofInset { get; init; } = 0.13f;

    // Lamps: width and height of one lamp.
    public Vector2 Headlight { get; init; } = new(0.30f, 0.11f);
    public Vector2 Taillight { get; init; } = new(0.28f, 0.12f);

    public CarExtras Extras { get; init; }

    /// <summary>True when the design has the given extra.</summary>
    public bool Has(CarExtras extra) => (Extras & extra) == extra;

    /// <summary>Distance between the left and right wheel centres.</summary>
    public float Track => Width + 2f * WheelOutset - WheelWidth;

    /// <summary>Z of a station given in metres back from the nose.</summary>
    public float FromNose(float metres) => Length * 0.5f - metres;
}

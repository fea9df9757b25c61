namespace Hitchyard.Vehicles;

/// <summary>
/// The size and wheel layout of a trailer, in metres and kilograms. The trailer is built standing on
/// y = 0, centred on x = 0 and on the middle of its box, drawbar towards +Z.
/// </summary>
public sealed record TrailerBlueprint
{
    /// <summary>Length of the box (without the drawbar).</summary>
    public float Length { get; init; } = 3f;

    /// <summary>Width of the box.</summary>
    public float Width { get; init; } = 1.8f;

    /// <summary>Height of the box's top above the ground.</summary>
    public float Height { get; init; } = 1.4f;

    /// <summary>Height of the box's underside above the ground.</summary>
    public float GroundClearance { get; init; } = 0.4f;

    /// <summary>How far the coupling stands out ahead of the box's front.</summary>
    public float DrawbarLength { get; init; } = 1.1f;

    /// <summary>Height of the coupling above the ground; matches the car's tow ball.</summary>
    public float CouplingHeight { get; init; } = 0.45f;

    /// <summary>Where the axle (or the middle of two axles) sits along the box, from its middle; negative is behind.</summary>
    public float AxlePosition { get; init; } = -0.15f;

    /// <summary>One axle or two.</summary>
    public int Axles { get; init; } = 1;

    /// <summary>Distance between two axles.</summary>
    public float AxleSpacing { get; init; } = 0.9f;

    /// <summary>Distance between the left and right wheel centres.</summary>
    public float Track { get; init; } = 1.6f;

    /// <summary>Wheel radius.</summary>
    public float WheelRadius { get; init; } = 0.3f;

    /// <summary>Suspension travel below the mount.</summary>
    public float SuspensionTravel { get; init; } = 0.15f;

    /// <summary>The trailer's mass.</summary>
    public float Mass { get; init; } = 400f;

    /// <summary>Height of the centre of mass above the ground.</summary>
    public float CenterOfMassHeight { get; init; } = 0.45f;

    /// <summary>Whether the trailer gets a jockey wheel under the drawbar for standing unhitched.</summary>
    public bool JockeyWheel { get; init; } = true;

    /// <summary>The widest angle between car and trailer, degrees.</summary>
    public float ConeLimit { get; init; } = 75f;

    /// <summary>The physics layer of the trailer's objects.</summary>
    public int Layer { get; init; }

    /// <summary>The first problem with the numbers, or null when they make a trailer.</summary>
    public string? Problem()
    {
        if (!CarBlueprint.AllFinite(Length, Width, Height, GroundClearance, DrawbarLength, CouplingHeight, AxlePosition, AxleSpacing, Track,
                WheelRadius, SuspensionTravel, Mass, CenterOfMassHeight, ConeLimit)) return "a number is not finite";
        if (Length <= 0f || Width <= 0f || Mass <= 0f || WheelRadius <= 0f || Track <= 0f) return "length, width, track, mass and wheel radius must be positive";
        if (Height <= GroundClearance || GroundClearance < 0f) return "the top must be above the underside, the underside at or above the ground";
        if (Axles is < 1 or > 2) return "a trailer has one axle or two";
        if (DrawbarLength < 0f || SuspensionTravel < 0f || AxleSpacing < 0f || ConeLimit < 0f) return "drawbar, travel, axle spacing and cone limit must not be negative";
        if (MathF.Abs(AxlePosition) > Length * 0.5f) return "the axle must sit under the box";
        if (Layer is < 0 or > 31) return "the layer must be 0 to 31";
        return null;
    }
}

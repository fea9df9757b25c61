namespace Hitchyard.Content.Levels;

/// <summary>
/// The sizes levels are checked against, chosen to cover every car of the garage and every trailer
/// a car may tow, so a level that validates fits whichever the player brings.
/// </summary>
public static class VehicleFootprints
{
    /// <summary>The car's length, centred on the car: the longest car with bumpers, tow bar and spare wheel.</summary>
    public const float CarLength = 5.3f;

    /// <summary>The car's width (the widest car, mirrors included).</summary>
    public const float CarWidth = 2.0f;

    /// <summary>How far behind the car's centre its tow ball sits (a typical car of the garage).</summary>
    public const float CarCentreToHitch = 2.45f;

    /// <summary>The gap the validator keeps between a moving vehicle and anything solid, for the autopilot's wobble.</summary>
    public const float PathClearance = 0.15f;

    /// <summary>The trailers a car may tow: every one is swept along a towing level's path.</summary>
    public static IReadOnlyList<TrailerFootprint> Trailers { get; } =
    [
        new("box trailer", 2.4f, 1.9f, 2.3f, 2.42f),
        new("flatbed", 3.9f, 1.9f, 3.1f, 3.3f),
        new("caravan", 4.1f, 2.1f, 3.2f, 3.45f),
    ];
}

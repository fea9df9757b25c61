namespace Hitchyard.Vehicles;

/// <summary>The package's speed unit is kilometres per hour; physics works in metres per second.</summary>
public static class VehicleUnits
{
    /// <summary>Kilometres per hour in one metre per second.</summary>
    public const float KmhPerMetrePerSecond = 3.6f;

    /// <summary>Metres per second to kilometres per hour.</summary>
    public static float ToKmh(float metresPerSecond) => metresPerSecond * KmhPerMetrePerSecond;

    /// <summary>Kilometres per hour to metres per second.</summary>
    public static float ToMetresPerSecond(float kmh) => kmh / KmhPerMetrePerSecond;
}

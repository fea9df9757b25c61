using Hitchyard.Content.Models;
using Hitchyard.Vehicles;

namespace Hitchyard.Content.Cars;

/// <summary>
/// Every car's tuning in garage order, in one table. Torques grow with the mass so every car pulls
/// away alike; small cars tow the box trailer, workhorses the flatbed, family cars the caravan.
/// </summary>
public static class CarTunings
{
    /// <summary>The tunings in garage order, one per <see cref="CarModels.Names"/> entry.</summary>
    public static IReadOnlyList<CarTuning> All { get; } = new CarTuning[]
    {
        new() { Name = "1Car25",    Mass = 1100f, EngineTorque = 1500f, BrakeTorque = 1400f, Trailer = TrailerKind.Box },
        new() { Name = "2Car36",    Mass = 1350f, EngineTorque = 1800f, BrakeTorque = 1650f, Trailer = TrailerKind.Box },
        new() { Name = "3Car39",    Mass = 1800f, EngineTorque = 2400f, BrakeTorque = 2200f, Trailer = TrailerKind.Flatbed },
        new() { Name = "4Car40",    Mass = 1300f, EngineTorque = 1800f, BrakeTorque = 1600f, Trailer = TrailerKind.Box, Drive = DriveLayout.RearWheels },
        new() { Name = "5Car21",    Mass = 1450f, EngineTorque = 1950f, BrakeTorque = 1800f, Trailer = TrailerKind.Caravan },
        new() { Name = "6Car22",    Mass = 1300f, EngineTorque = 1750f, BrakeTorque = 1600f, Trailer = TrailerKind.Box },
        new() { Name = "7Car23",    Mass = 1600f, EngineTorque = 2150f, BrakeTorque = 1950f, Trailer = TrailerKind.Caravan },
        new() { Name = "8CarBuggy", Mass = 900f,  EngineTorque = 1300f, BrakeTorque = 1150f, Trailer = TrailerKind.Box },
        new() { Name = "9Car24",    Mass = 1150f, EngineTorque = 1600f, BrakeTorque = 1450f, Trailer = TrailerKind.Box },
        new() { Name = "10Car26",   Mass = 1600f, EngineTorque = 2200f, BrakeTorque = 1950f, Trailer = TrailerKind.Caravan, Drive = DriveLayout.RearWheels },
        new() { Name = "11Car27",   Mass = 1500f, EngineTorque = 2000f, BrakeTorque = 1850f, Trailer = TrailerKind.Caravan },
        new() { Name = "12Car28",   Mass = 1900f, EngineTorque = 2550f, BrakeTorque = 2300f, Trailer = TrailerKind.Flatbed },
        new() { Name = "13Car29",   Mass = 1400f, EngineTorque = 1900f, BrakeTorque = 1700f, Trailer = TrailerKind.Box, Drive = DriveLayout.RearWheels },
        new() { Name = "14Car30",   Mass = 2000f, EngineTorque = 2700f, BrakeTorque = 2400f, Trailer = TrailerKind.Flatbed },
        new() { Name = "15SUV",     Mass = 2100f, EngineTorque = 2800f, BrakeTorque = 2550f, Trailer = TrailerKind.Caravan },
    };

    /// <summary>The tuning at a garage index (0 to 14).</summary>
    public static CarTuning For(int garageIndex)
    {
        if ((uint)garageIndex >= (uint)All.Count)
            throw new ArgumentOutOfRangeException(nameof(garageIndex), $"There are {All.Count} cars (0 to {All.Count - 1}), not car {garageIndex}.");
        return All[garageIndex];
    }
}

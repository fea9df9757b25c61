using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Models;

/// <summary>Builds the fifteen cars of the garage, in garage order, from <see cref="CarDesigns"/>.</summary>
public static class CarModels
{
    /// <summary>The number of cars.</summary>
    public static int Count => CarDesigns.All.Count;

    /// <summary>The car names in garage order ("1Car25" … "15SUV").</summary>
    public static IReadOnlyList<string> Names { get; } = CarDesigns.All.Select(d => d.Name).ToArray().AsReadOnly();

    /// <summary>Builds the car at a garage index (0 to 14).</summary>
    public static CarModel Build(int garageIndex)
    {
        if ((uint)garageIndex >= (uint)Count)
            throw new ArgumentOutOfRangeException(nameof(garageIndex), $"There are {Count} cars (0 to {Count - 1}), not car {garageIndex}.");
        return Build(CarDesigns.All[garageIndex]);
    }

    /// <summary>Builds the car of the given name.</summary>
    public static CarModel Build(string name)
    {
        foreach (var design in CarDesigns.All)
            if (string.Equals(design.Name, name, StringComparison.Ordinal)) return Build(design);
        throw new ArgumentException($"There is no car named '{name}'; the cars are {string.Join(", ", Names)}.", nameof(name));
    }

    /// <summary>Builds every car, in garage order.</summary>
    public static IReadOnlyList<CarModel> BuildAll() => CarDesigns.All.Select(Build).ToArray();

    /// <summary>Builds a car from any design (a garage variant, a traffic car).</summary>
    public static CarModel Build(CarDesign design)
    {
        var body = CarBodyBuilder.Build(design);
        var wheel = WheelModels.Wheel(design.WheelRadius, design.WheelWidth, design.RimColor, design.Name + " Wheel");
        var profile = new CarProfile(design);
        float y = design.WheelRadius;
        var wheels = new WheelLayout(
            new(-profile.WheelX, y, profile.FrontAxle),
            new(profile.WheelX, y, profile.FrontAxle),
            new(-profile.WheelX, y, profile.RearAxle),
            new(profile.WheelX, y, profile.RearAxle));

        var bounds = body.Bounds;
        foreach (var centre in wheels.ToArray())
        {
            var reach = new Vector3(design.WheelWidth * 0.5f, design.WheelRadius, design.WheelRadius);
            bounds = bounds.Encapsulate(centre - reach).Encapsulate(centre + reach);
        }

        var hitch = new Vector3(0f, TowHitch.Height, profile.Rear - CarBodyBuilder.HitchReach);
        // Low and a little ahead of the middle of the axles (engines sit in front; the buggy's sits behind).
        float comForward = design.Shape == CarShape.Buggy ? -0.12f : 0.12f;
        var centerOfMass = new Vector3(0f, design.Clearance + (design.BeltHeight - design.Clearance) * 0.4f, design.AxleShift + comForward);
        return new CarModel(design.Name, design.Shape, body, wheel, wheels, design.WheelRadius, design.WheelWidth, bounds, design.Paint, hitch, centerOfMass);
    }
}

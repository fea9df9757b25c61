using Hitchyard.Content.Levels;
using Hitchyard.Content.Models;

namespace Hitchyard.Content.Tests.Levels;

/// <summary>Levels are checked against fixed footprints; these must still cover the kit's cars and trailers.</summary>
public class VehicleFootprintsTests
{
    [Fact]
    public void The_car_footprint_covers_every_car_of_the_garage()
    {
        foreach (var car in CarModels.BuildAll())
        {
            // The footprint is centred on the car's position, so each end must fit in half of it.
            float reach = MathF.Max(-car.Bounds.Min.Z, car.Bounds.Max.Z);
            Assert.True(reach <= VehicleFootprints.CarLength * 0.5f, $"{car.Name} reaches {reach} m from its centre");
            Assert.True(car.Width <= VehicleFootprints.CarWidth, $"{car.Name} is {car.Width} m wide");
        }
    }

    [Fact]
    public void Some_trailer_footprint_covers_every_trailer_of_the_kit()
    {
        foreach (var kind in TrailerModels.Kinds)
        {
            var trailer = TrailerModels.Build(kind);
            float reachBehindCoupler = trailer.HitchPoint.Z - trailer.Bounds.Min.Z;
            Assert.Contains(VehicleFootprints.Trailers, f =>
                f.Width >= trailer.Size.X &&
                f.HitchToCentre + f.Length * 0.5f >= reachBehindCoupler &&
                MathF.Abs(f.HitchToCentre - trailer.HitchPoint.Z) <= 0.3f);
        }
    }
}

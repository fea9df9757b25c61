/*
 * Checks the generated garage cars as plain data, with no scene: meshes, paint, wheels, hitch and
 * centre of mass are held against ranges and against each other. The theories index one shared
 * list of built cars, so a test must only read from it. X runs across the car with left negative,
 * Y runs up from the ground, and Z grows towards the front. MeshChecks does the geometry that a
 * mesh's own bounds cannot give, such as the box of the painted part alone.
 */
using Hitchyard.Content.Models;
using Hitchyard.Engine;

namespace Hitchyard.Content.Tests.Models;

public class CarModelTests
{
    /// <summary>
    /// Written out here so that a reordering in CarModels fails. The position matters beyond this
    /// list: store keys such as DClrCar0 carry it, so a car inserted in the middle would shift the
    /// keys of those after it.
    /// </summary>
    private static readonly string[] GarageOrder =
        ["1Car25", "2Car36", "3Car39", "4Car40", "5Car21", "6Car22", "7Car23", "8CarBuggy", "9Car24", "10Car26", "11Car27", "12Car28", "13Car29", "14Car30", "15SUV"];

    /// <summary>
    /// Static because xUnit creates a new instance for each test case, which would otherwise build
    /// the cars again each time.
    /// </summary>
    private static readonly IReadOnlyList<CarModel> Cars = CarModels.BuildAll();

    /// <summary>
    /// Counted from the expected names, not from Cars, so a car missing from BuildAll fails its
    /// case instead of dropping out unnoticed.
    /// </summary>
    public static TheoryData<int> Indices() => new(Enumerable.Range(0, GarageOrder.Length));

    [Fact]
    public void The_fifteen_cars_come_in_garage_order()
    {
        Assert.Equal(GarageOrder, CarModels.Names);
        Assert.Equal(GarageOrder, Cars.Select(c => c.Name));
        Assert.Equal("8CarBuggy", CarModels.Build("8CarBuggy").Name);
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void Every_car_is_a_sound_mesh_of_car_proportions(int index)
    {
        var car = Cars[index];
        Assert.Null(MeshChecks.Fault(car.Body));
        Assert.Null(MeshChecks.Fault(car.Wheel));
        // Only the painted part is measured here, which keeps tow bars and spare wheels from
        // hiding a body that is too short.
        Assert.InRange(MeshChecks.SubMeshBounds(car.Body, VehicleSlots.Body).Size.Z, 3.9f, 4.85f);
        Assert.InRange(car.Length, 3.9f, 5.2f); // with tow bar, bull bar and spare wheel
        Assert.InRange(car.Width, 1.65f, 2.05f);
        Assert.InRange(car.Height, 1.1f, 2.4f);
        Assert.InRange(car.Body.Bounds.Center.X, -0.01f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void The_paint_covers_the_body_and_nothing_else_tints_it(int index)
    {
        var car = Cars[index];
        Assert.Equal(VehicleSlots.Count, car.Body.SubMeshCount);
        var paint = MeshChecks.SubMeshBounds(car.Body, VehicleSlots.Body);
        // A body mesh 4.4 m long needs paint over more than 3.96 m of it.
        Assert.True(paint.Size.Z > 0.9f * car.Body.Bounds.Size.Z, $"{car.Name}: the painted body spans only {paint.Size.Z:0.00} m");
        Assert.All(MeshChecks.SubMeshColors(car.Body, VehicleSlots.Body), c => Assert.Equal(Color.White, c));
        for (int slot = 1; slot < VehicleSlots.Count; slot++) Assert.True(car.Body.GetSubMesh(slot).IndexCount > 0, $"{car.Name} slot {slot} is empty");

        var materials = ContentMaterials.ForVehicle(car.DefaultColor, car.Name);
        Assert.Equal(car.DefaultColor, materials[VehicleSlots.Body].MainColor);
        // Skip(1) leaves out the paint, so this relies on VehicleSlots.Body being slot 0.
        Assert.All(materials.Skip(1), m => Assert.Equal(Color.White, m.MainColor));
        Assert.True(materials[VehicleSlots.LightsFront].IsUnlit && materials[VehicleSlots.LightsRear].IsUnlit);
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void Four_wheels_stand_on_the_ground_at_the_corners_under_the_body(int index)
    {
        var car = Cars[index];
        var w = car.Wheels;
        foreach (var wheel in w.ToArray())
        {
            // A centre one radius above y = 0 puts the tyre on the ground. The last argument is
            // the number of decimals compared.
            Assert.Equal(car.WheelRadius, wheel.Y, 4);
            // Takes the tyre's outer face, centre plus half the width. On a car 1.8 m wide it may
            // reach 0.9 m from the middle, plus 0.1 mm for rounding.
            Assert.InRange(MathF.Abs(wheel.X) + car.WheelWidth * 0.5f, 0.5f, car.Width * 0.5f + 1e-4f);
            Assert.InRange(wheel.Z, car.Bounds.Min.Z + car.WheelRadius, car.Bounds.Max.Z - car.WheelRadius);
        }
        Assert.True(w.FrontLeft.X < 0 && w.FrontRight.X > 0 && w.RearLeft.X < 0 && w.RearRight.X > 0, "left wheels on -X");
        Assert.Equal(w.FrontLeft.Z, w.FrontRight.Z);
        Assert.Equal(w.RearLeft.Z, w.RearRight.Z);
        Assert.InRange(w.Wheelbase, 2.3f, 3.2f);

        // Resting on y = 0, only the tyres touch the ground; the wheel mesh is the size it says.
        Assert.Equal(0f, car.Bounds.Min.Y, 4);
        Assert.True(car.Body.Bounds.Min.Y > 0.02f, $"{car.Name}'s body reaches the ground");
        Assert.True(car.Body.Bounds.Max.Y > 2f * car.WheelRadius, $"{car.Name}'s wheels stand above its body");
        Assert.Equal(2f * car.WheelRadius, car.Wheel.Bounds.Size.Y, 2);
        Assert.InRange(car.Wheel.Bounds.Size.X, car.WheelWidth, car.WheelWidth + 0.06f); // hubs stand proud
        // The far wheel: the same parts (so the same materials fit) and the same size in far fewer triangles.
        var far = car.Wheel.LowDetail!;
        Assert.Null(MeshChecks.Fault(far));
        Assert.Equal(car.Wheel.SubMeshCount, far.SubMeshCount);
        Assert.Equal(car.Wheel.Bounds.Size.X, far.Bounds.Size.X, 3);
        // A rounder with fewer sides can fall short of the full height, so up to 5% is allowed
        // below it and nothing above: a radius of 0.3 m gives 0.57 to 0.60 m.
        Assert.InRange(far.Bounds.Size.Y, 2f * car.WheelRadius * 0.95f, 2f * car.WheelRadius);
        // Fewer than a third: 900 triangles near allow at most 299 far.
        Assert.True(far.TriangleCount * 3 < car.Wheel.TriangleCount, $"{far.TriangleCount} triangles far against {car.Wheel.TriangleCount} near");
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void The_hitch_is_behind_the_rear_centre_and_the_centre_of_mass_is_low_inside(int index)
    {
        var car = Cars[index];
        Assert.Equal(0f, car.HitchPoint.X);
        Assert.InRange(car.HitchPoint.Y, 0.35f, 0.6f);
        // At least 5 cm behind the painted body, yet within the overall bounds, which take in the
        // tow bar.
        Assert.InRange(car.HitchPoint.Z, car.Bounds.Min.Z, MeshChecks.SubMeshBounds(car.Body, VehicleSlots.Body).Min.Z - 0.05f);
        Assert.True(car.Bounds.Contains(car.CenterOfMass));
        Assert.InRange(car.CenterOfMass.Y, 0.2f, car.Height * 0.5f);
        Assert.InRange(car.CenterOfMass.Z, car.Wheels.RearLeft.Z, car.Wheels.FrontLeft.Z);
    }

    [Fact]
    public void No_two_cars_share_their_proportions()
    {
        // Starting b at a + 1 compares each pair once, 105 pairs for fifteen cars.
        for (int a = 0; a < Cars.Count; a++)
            for (int b = a + 1; b < Cars.Count; b++)
            {
                var d = Cars[a].Size - Cars[b].Size;
                // The largest difference on one axis decides: 0.01, 0.02 and 0.04 m pass because
                // 0.04 reaches the 0.03 limit.
                float apart = MathF.Max(MathF.Abs(d.X), MathF.Max(MathF.Abs(d.Y), MathF.Abs(d.Z)));
                Assert.True(apart >= 0.03f, $"{Cars[a].Name} and {Cars[b].Name} differ by only {apart:0.000} m");
            }
    }

    [Fact]
    public void Asking_for_a_car_that_is_not_in_the_garage_says_so()
    {
        // The message has to carry both the name asked for and a valid one, so the caller can see
        // what would have worked.
        var byName = Assert.Throws<ArgumentException>(() => CarModels.Build("16Car31"));
        Assert.Contains("16Car31", byName.Message);
        Assert.Contains("15SUV", byName.Message);
        // Index 14 is the last car, so 15 and -1 are the nearest values outside the range.
        Assert.Throws<ArgumentOutOfRangeException>(() => CarModels.Build(15));
        Assert.Throws<ArgumentOutOfRangeException>(() => CarModels.Build(-1));
    }
}

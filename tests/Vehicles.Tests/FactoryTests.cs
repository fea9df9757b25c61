/*
 * Checks VehicleFactory directly, without DrivingScene: one test clones a car with its trailer
 * from a template and drives the copy, the other builds from an unusable blueprint. Each takes its
 * car out of the scene-building callback through a local, which is filled only once LoadScene has
 * run.
 */
using System.Numerics;
using Hitchyard.Engine;
using Hitchyard.Testing;

namespace Hitchyard.Vehicles.Tests;

public class FactoryTests
{
    [Fact]
    public void A_car_built_as_a_template_and_cloned_stands_level_on_its_wheels_and_drives()
    {
        VehicleController? clone = null;
        using var host = new TestHost(new SceneBuildList().Add(0, "Yard", s =>
        {
            TestVehicles.Ground(s);
            var template = s.World.CreateTemplate("Hatchback");
            var car = VehicleFactory.BuildCar(template, TestVehicles.Car);
            // The trailer is created under the template's transform, so cloning the car copies it
            // along and the hitch can be checked on the copy.
            VehicleFactory.AttachTrailer(car, VehicleFactory.BuildTrailer(s.World.CreateObject("Trailer", template.Transform), TestVehicles.Trailer));
            clone = s.World.Instantiate(car, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        })) { FrameTime = 0.02f };
        host.LoadScene(0);
        // Two seconds for the clone to settle on its wheels before its height, tilt and hitch are
        // measured.
        host.Step(100);

        var car = clone!;
        Assert.Equal("Hatchback(Clone)", car.Name);
        Assert.Equal(4, car.Wheels.Count);
        Assert.All(car.Wheels, w => Assert.True(w.Collider!.IsGrounded));
        // A reference still pointing at the template's own target would not be a child of the
        // clone.
        Assert.True(car.CameraTarget!.IsChildOf(car.Transform), "references point into the copy");
        Assert.Equal(0f, car.Transform.Position.Y, 0.02f);
        Assert.True(car.Transform.Up.Y > 0.999f);
        Assert.Equal(2.8f, car.Wheelbase, 0.01f);

        var trailer = car.GetComponentInChildren<VehicleTrailer>()!;
        Assert.True(trailer.IsHitched);
        Assert.Same(car, trailer.Car);
        Assert.True(trailer.HitchGap < 0.02f);

        var visual = car.Wheels[0].Visual!;
        for (int i = 0; i < 100; i++)
        {
            car.Input = new VehicleInput { Throttle = 1f };
            host.Step();
        }
        Assert.True(car.Transform.Position.Z > 3f, $"drove to {car.Transform.Position}");
        // The wheel's pose comes from the collider and the mesh position from the visual, so a gap
        // over 1 mm means the mesh has stopped following.
        car.Wheels[0].Collider!.GetWorldPose(out var wheelCentre, out _);
        Assert.True(Vector3.Distance(wheelCentre, visual.Position) < 1e-3f, "the wheel mesh follows the wheel");
    }

    [Fact]
    public void A_blueprint_that_makes_no_car_is_logged_and_the_default_car_built()
    {
        VehicleController? car = null;
        using var host = new TestHost(new SceneBuildList().Add(0, "Yard", s =>
        {
            // Both the wheelbase and the NaN mass are bad. The build still returns a car, with the
            // mass of a default blueprint, and logs the object's name.
            car = VehicleFactory.BuildCar(s.CreateObject("Broken"), new CarBlueprint { Wheelbase = 9f, Mass = float.NaN });
        }));
        host.LoadScene(0);
        host.Step();
        Assert.True(host.LogContains("CarBlueprint for 'Broken'"));
        Assert.Equal(new CarBlueprint().Mass, car!.Body!.Mass);
        // Problem returns null for a usable blueprint and something else for one that cannot be
        // built, such as a trailer with three axles.
        Assert.Null(new CarBlueprint().Problem());
        Assert.Null(new TrailerBlueprint().Problem());
        Assert.NotNull(new TrailerBlueprint { Axles = 3 }.Problem());
    }
}

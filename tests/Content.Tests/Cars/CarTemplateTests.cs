/*
 * Checks the car templates and their clones against one GarageRig, which xUnit builds once and
 * hands to each test of the class. The rig's templates, clones, parts and measurements are
 * parallel lists, so one index picks the same car in each; the theories run once per index from
 * GarageRig.Cars. The driving theory steps nothing itself but judges figures the rig already
 * holds. Two tests add objects to the shared world, so a new test must not disturb the rig's own
 * cars, whatever order the tests run in.
 */
using System.Numerics;
using Hitchyard.Content.Cars;
using Hitchyard.Content.Models;
using Hitchyard.Engine;
using Hitchyard.Vehicles;

namespace Hitchyard.Content.Tests.Cars;

public class CarTemplateTests(GarageRig rig) : IClassFixture<GarageRig>
{
    [Fact]
    public void Templates_come_in_garage_order_dormant_and_built_without_complaint()
    {
        // Sequence equality compares length and order as well as content, so a swapped, missing or
        // extra car fails here.
        Assert.Equal(CarModels.Names, rig.Templates.Select(t => t.Name));
        Assert.Equal(CarModels.Names, rig.Templates.Select(t => t.Root.Name));
        // Range takes a start and a count, so this demands indices 0 to 14. It also proves the
        // list is not empty, which matters because Assert.All passes on an empty collection.
        Assert.Equal(Enumerable.Range(0, 15), rig.Templates.Select(t => t.GarageIndex));
        Assert.Equal(CarModels.Names.Select(n => n + "(Clone)"), rig.Clones.Select(c => c.Name));
        Assert.All(rig.Templates, t => Assert.Null(t.Root.Scene));
        // A bad blueprint would be logged and quietly replaced by the package's default car.
        Assert.DoesNotContain(rig.Host.LogLines, l => l.Contains("default is built instead", StringComparison.Ordinal));
        // The templates never ran: still at the origin, the trailer still on the template's own car.
        Assert.All(rig.Templates, t => Assert.Equal(Vector3.Zero, t.Root.Transform.Position));
        Assert.All(rig.Templates, t => Assert.Same(t.Parts.Body, t.Parts.TrailerJoint.ConnectedBody));
    }

    [Theory]
    [MemberData(nameof(GarageRig.Cars), MemberType = typeof(GarageRig))]
    public void A_clone_carries_its_car_parts(int index)
    {
        var clone = rig.Clones[index];
        var parts = rig.Parts[index];
        Assert.Equal(CarTemplateParts.PlayerTag, clone.Tag);
        Assert.True(parts.Controller.Enabled);
        // The trailer hangs under the clone, so the search finds its wheels too; comparing each
        // wheel's parent body with the car's leaves them out.
        Assert.Equal(4, clone.GetComponentsInChildren<WheelCollider>().Count(w => w.GetComponentInParent<RigidBody>() == parts.Body));
        // A wheel without a visual gives null here and is not counted, so the total falls short of
        // four.
        Assert.Equal(4, clone.GetComponentsInChildren<VehicleWheel>().Count(w => w.GetComponentInParent<RigidBody>() == parts.Body && w.Visual?.GetComponent<MeshRenderer>() != null));
        Assert.Equal(rig.Templates[index].Tuning.Mass, parts.Body.Mass);

        // Measured from the car's own box: a trailer counted in would push the camera out past 12 m.
        Assert.True(parts.CameraConfig.Automatic);
        Assert.InRange(parts.CameraConfig.Distance, 6f, 8.5f);
        Assert.InRange(parts.CameraConfig.Height, 2f, 3.5f);

        Assert.Equal(VehicleSlots.Count, parts.BodyRenderer.MaterialCount);
        Assert.Equal(CarModels.Build(index).DefaultColor, parts.BodyRenderer.SharedMaterials[VehicleSlots.Body].MainColor);
        Assert.True(parts.CameraTargetCar.IsChildOf(clone.Transform));
        // The trailer's snap and its HitchGap both use TowPoint, so the ball must have the same
        // local position to appear where the trailer attaches.
        Assert.Equal(parts.Controller.TowPoint, parts.TowBall.LocalPosition);
    }

    [Theory]
    [MemberData(nameof(GarageRig.Cars), MemberType = typeof(GarageRig))]
    public void A_clone_tows_its_own_trailer_with_its_own_flag(int index)
    {
        var clone = rig.Clones[index];
        var parts = rig.Parts[index];
        var template = rig.Templates[index].Parts;

        Assert.Same(clone.Transform, parts.Trailer.Transform.Parent);
        Assert.Equal(CarTemplateParts.TrailerTag, parts.Trailer.Tag);
        // Cloning must redirect the joint to the clone's body; one still naming the template's
        // body would tie the trailer to a car outside the scene.
        Assert.Same(parts.Body, parts.TrailerJoint.ConnectedBody);
        Assert.True(parts.TrailerBody.Mass > 0f);
        // Being hitched takes a live joint and a known car. Without a call to Hitch, the trailer
        // learns its car in OnStart, from the controller on the body its joint names.
        Assert.True(parts.TrailerComponent.IsHitched);
        Assert.Same(parts.Controller, parts.TrailerComponent.Car);
        Assert.Equal(TrailerTunings.For(rig.Templates[index].Tuning.Trailer).Mass, parts.TrailerBody.Mass);

        Assert.Same(parts.Flag, parts.TrailerComponent.flag);
        // With a shared flag, hiding it on one car would hide it on the template as well.
        Assert.NotSame(template.Flag, parts.Flag);
        Assert.True(parts.Flag.Transform.IsChildOf(parts.Trailer.Transform));
        Assert.True(parts.Flag.ActiveInHierarchy);
        Assert.True(parts.CameraTargetTrailer.IsChildOf(parts.Trailer.Transform));
        Assert.NotNull(parts.TrailerBodyRenderer.SharedMaterial);
    }

    [Fact]
    public void Painting_one_clone_leaves_the_other_clones_and_the_template_alone()
    {
        var template = rig.Templates[3];
        // Read before painting: if the paint leaked into the template, a later reading would
        // already be black and the comparisons below would pass wrongly.
        var colour = template.Parts.BodyRenderer.SharedMaterials[0].MainColor;
        // Away from the rig's cars; the world is not stepped again, so they never drive.
        var first = CarTemplateParts.Of(rig.Host.World.Instantiate(template.Root, new(0f, 0f, -60f), Quaternion.Identity));
        var second = CarTemplateParts.Of(rig.Host.World.Instantiate(template.Root, new(0f, 0f, -80f), Quaternion.Identity));

        first.BodyRenderer.Materials[VehicleSlots.Body].MainColor = Color.Black;

        Assert.Equal(Color.Black, first.BodyRenderer.DrawnMaterial(VehicleSlots.Body)!.MainColor);
        Assert.Equal(colour, second.BodyRenderer.DrawnMaterial(VehicleSlots.Body)!.MainColor);
        Assert.Equal(colour, template.Parts.BodyRenderer.SharedMaterials[VehicleSlots.Body].MainColor);
        // The rig's own clone of template 3 existed before the painting, so this covers older
        // clones as well as the new one.
        Assert.Equal(colour, rig.Parts[3].BodyRenderer.DrawnMaterial(VehicleSlots.Body)!.MainColor);
        // The rig's world outlives this test, so the extra cars must not stay in it.
        rig.Host.World.Destroy(first.Car);
        rig.Host.World.Destroy(second.Car);
    }

    [Theory]
    [MemberData(nameof(GarageRig.Cars), MemberType = typeof(GarageRig))]
    public void A_clone_stands_still_and_then_tows_straight(int index)
    {
        string name = rig.Templates[index].Name;
        Assert.True(rig.RestCreep[index] < 0.03f, $"{name} moved {rig.RestCreep[index]:0.000} m while standing");
        // Tighter than the check above, 5 mm against 30 mm, because this figure excludes the
        // initial settling.
        Assert.True(rig.LateCreep[index] < 0.005f, $"{name} crept {rig.LateCreep[index]:0.0000} m after settling");
        Assert.True(rig.RestHitchGap[index] < 0.02f, $"{name}'s hitch opened {rig.RestHitchGap[index]:0.000} m while standing");

        // A car that never moved would easily pass the gap and swing limits below, so a minimum
        // distance gives them meaning.
        Assert.True(rig.DriveDistance[index] > 8f, $"{name} drove only {rig.DriveDistance[index]:0.0} m");
        Assert.True(rig.DriveHitchGap[index] < 0.05f, $"{name}'s hitch opened {rig.DriveHitchGap[index]:0.000} m while driving");
        Assert.True(rig.DriveHitchAngle[index] < 3f, $"{name}'s trailer swung {rig.DriveHitchAngle[index]:0.0}°");
    }

    [Fact]
    public void Parts_of_something_that_is_not_a_car_name_what_is_missing()
    {
        var stranger = rig.Host.World.CreateTemplate("Crate");
        var error = Assert.Throws<ArgumentException>(() => CarTemplateParts.Of(stranger));
        // The message must name both the object and the missing part, so a failure can be traced
        // without a debugger.
        Assert.Contains("Crate", error.Message);
        Assert.Contains("vehicle controller", error.Message);
    }
}

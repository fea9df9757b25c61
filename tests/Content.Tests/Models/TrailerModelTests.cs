/*
 * Builds a trailer of each TrailerKind and checks that its meshes are sound, that it stands on its
 * wheels and that its coupler matches the tow ball of car 0; because the rows come from the enum,
 * a new kind is covered without editing a table.
 */
using Hitchyard.Content.Models;

namespace Hitchyard.Content.Tests.Models;

public class TrailerModelTests
{
    public static TheoryData<TrailerKind> Kinds() => new(Enum.GetValues<TrailerKind>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_trailer_is_sound_and_stands_on_its_wheels(TrailerKind kind)
    {
        var trailer = TrailerModels.Build(kind);
        Assert.Equal(kind, trailer.Kind);
        Assert.Null(MeshChecks.Fault(trailer.Body));
        Assert.Null(MeshChecks.Fault(trailer.Wheel));
        Assert.Equal(VehicleSlots.Count, trailer.Body.SubMeshCount);
        Assert.InRange(trailer.Size.Z, 2.5f, 6f);
        Assert.InRange(trailer.Size.X, 1.3f, 2.2f);

        Assert.True(trailer.WheelPositions.Count is 2 or 4);
        // A wheel's position is its centre, so a centre exactly one radius high puts the tyre's
        // lowest point at zero.
        foreach (var wheel in trailer.WheelPositions) Assert.Equal(trailer.WheelRadius, wheel.Y, 4);
        Assert.Equal(0f, trailer.Bounds.Min.Y, 4);
        Assert.True(trailer.Body.Bounds.Min.Y > 0f, $"{trailer.Name}'s body reaches the ground");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_coupler_is_at_the_tip_of_the_tongue_at_tow_ball_height(TrailerKind kind)
    {
        var trailer = TrailerModels.Build(kind);
        var car = CarModels.Build(0);
        Assert.Equal(0f, trailer.HitchPoint.X);
        Assert.Equal(car.HitchPoint.Y, trailer.HitchPoint.Y, 3);
        // The front of the trailer is its greatest Z, and the coupler may lie at most 0.1 behind
        // it.
        Assert.InRange(trailer.HitchPoint.Z, trailer.Bounds.Max.Z - 0.1f, trailer.Bounds.Max.Z);
        Assert.True(trailer.WheelPositions.All(w => w.Z < trailer.HitchPoint.Z - 1.5f), "wheels sit well behind the coupler");
    }
}

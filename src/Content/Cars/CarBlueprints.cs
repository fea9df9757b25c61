using Hitchyard.Content.Models;
using Hitchyard.Vehicles;

namespace Hitchyard.Content.Cars;

/// <summary>Turns a garage car's design, model and tuning into the vehicle package's blueprint, so the physics matches the meshes.</summary>
public static class CarBlueprints
{
    /// <summary>The car's blueprint: the body box and wheels of its design, its tow ball exactly at the model's hitch point.</summary>
    public static CarBlueprint For(CarDesign design, CarModel model, CarTuning tuning) => new()
    {
        Length = design.Length,
        Width = design.Width,
        Height = design.RoofHeight,
        GroundClearance = design.Clearance,
        Wheelbase = model.Wheels.Wheelbase,
        Track = model.Wheels.Track,
        AxleShift = design.AxleShift,
        WheelRadius = model.WheelRadius,
        Mass = tuning.Mass,
        CenterOfMassHeight = model.CenterOfMass.Y,
        EngineTorque = tuning.EngineTorque,
        BrakeTorque = tuning.BrakeTorque,
        Drive = tuning.Drive,
        TowBallHeight = model.HitchPoint.Y,
        TowBallOverhang = -model.HitchPoint.Z - design.Length * 0.5f,
    };

    /// <summary>
    /// The trailer's blueprint from its model: the box spans the load area (the model's rear is centred
    /// on z = 0), the coupling sits on the model's hitch point and the wheels where the model has them.
    /// </summary>
    public static TrailerBlueprint For(TrailerModel model, TrailerTuning tuning)
    {
        var wheels = model.WheelPositions;
        int axles = wheels.Count / 2;
        float front = wheels[0].Z, back = wheels[^1].Z;
        float length = -2f * model.Bounds.Min.Z;
        return new TrailerBlueprint
        {
            Length = length,
            Width = model.Size.X,
            Height = model.Bounds.Max.Y,
            // Just above the tyres: the chassis and tongue hang lower than the box but never touch the ground.
            GroundClearance = model.WheelRadius + 0.1f,
            DrawbarLength = model.HitchPoint.Z - length * 0.5f,
            CouplingHeight = model.HitchPoint.Y,
            AxlePosition = (front + back) * 0.5f,
            Axles = axles,
            AxleSpacing = axles > 1 ? front - back : 0.9f,
            Track = wheels[1].X - wheels[0].X,
            WheelRadius = model.WheelRadius,
            Mass = tuning.Mass,
            CenterOfMassHeight = model.CenterOfMass.Y,
        };
    }
}

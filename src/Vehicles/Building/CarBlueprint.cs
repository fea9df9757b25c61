using Hitchyard.Engine;

namespace Hitchyard.Vehicles;

/// <summary>
/// The size, wheel layout and driving numbers of a car, in metres, kilograms, newton metres and km/h.
/// The car is built standing on y = 0, centred on x = 0 and on the middle of its body, nose towards +Z.
/// </summary>
public sealed record CarBlueprint
{
    /// <summary>Body length, bumper to bumper.</summary>
    public float Length { get; init; } = 4.5f;

    /// <summary>Body width without mirrors.</summary>
    public float Width { get; init; } = 1.8f;

    /// <summary>Roof height above the ground.</summary>
    public float Height { get; init; } = 1.45f;

    /// <summary>Height of the body's underside above the ground.</summary>
    public float GroundClearance { get; init; } = 0.3f;

    /// <summary>Distance between the front and rear axles.</summary>
    public float Wheelbase { get; init; } = 2.8f;

    /// <summary>Distance between the left and right wheel centres.</summary>
    public float Track { get; init; } = 1.6f;

    /// <summary>How far the middle of the wheelbase sits ahead of the middle of the body.</summary>
    public float AxleShift { get; init; }

    /// <summary>Wheel radius.</summary>
    public float WheelRadius { get; init; } = 0.33f;

    /// <summary>Suspension travel below the mount.</summary>
    public float SuspensionTravel { get; init; } = 0.2f;

    /// <summary>Spring stiffness of each wheel, N/m; 0 picks one from the mass (about 1.6 Hz).</summary>
    public float Spring { get; init; }

    /// <summary>Damper of each wheel, N·s/m; 0 picks a well-damped one from the spring and mass.</summary>
    public float Damper { get; init; }

    /// <summary>The car's mass.</summary>
    public float Mass { get; init; } = 1200f;

    /// <summary>Height of the centre of mass above the ground; low keeps the car flat in turns.</summary>
    public float CenterOfMassHeight { get; init; } = 0.35f;

    /// <summary>Drive torque at full gas, shared by the driven wheels.</summary>
    public float EngineTorque { get; init; } = 1600f;

    /// <summary>Brake torque of each wheel at full pedal.</summary>
    public float BrakeTorque { get; init; } = 1500f;

    /// <summary>Top speed, km/h.</summary>
    public float MaxSpeed { get; init; } = 25f;

    /// <summary>The driven wheels.</summary>
    public DriveLayout Drive { get; init; } = DriveLayout.AllWheels;

    /// <summary>Height of the tow ball above the ground.</summary>
    public float TowBallHeight { get; init; } = 0.45f;

    /// <summary>How far the tow ball stands out behind the rear bumper.</summary>
    public float TowBallOverhang { get; init; } = 0.25f;

    /// <summary>The physics layer of the car's objects.</summary>
    public int Layer { get; init; }

    /// <summary>The first problem with the numbers, or null when they make a car.</summary>
    public string? Problem()
    {
        if (!AllFinite(Length, Width, Height, GroundClearance, Wheelbase, Track, AxleShift, WheelRadius, SuspensionTravel, Spring, Damper,
                Mass, CenterOfMassHeight, EngineTorque, BrakeTorque, MaxSpeed, TowBallHeight, TowBallOverhang)) return "a number is not finite";
        if (Length <= 0f || Width <= 0f || Mass <= 0f || WheelRadius <= 0f) return "length, width, mass and wheel radius must be positive";
        if (Height <= GroundClearance || GroundClearance < 0f) return "the roof must be above the underside, the underside at or above the ground";
        if (Wheelbase <= 0f || Wheelbase > Length) return "the wheelbase must be positive and fit the body";
        if (Track <= 0f || Track > Width + 0.5f) return "the track must be positive and about the body's width";
        if (SuspensionTravel < 0f || Spring < 0f || Damper < 0f || EngineTorque < 0f || BrakeTorque < 0f || MaxSpeed < 0f) return "travel, springs, torques and speed must not be negative";
        if (Layer is < 0 or > 31) return "the layer must be 0 to 31";
        return null;
    }

    internal static bool AllFinite(params float[] values) => values.All(float.IsFinite);

    internal SuspensionSpring SuspensionFor(int wheels) => VehicleFactory.Suspension(Mass / wheels, Spring, Damper);
}

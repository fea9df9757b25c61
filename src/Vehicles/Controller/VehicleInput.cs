namespace Hitchyard.Vehicles;

/// <summary>
/// What a driver asks of a car this step: the two pedals, the steering and the two buttons. Every
/// driver writes the same struct: keyboard, gamepad, on-screen controls and the autopilot.
/// With the automatic gear the gas pedal drives forward and the brake pedal drives backward once
/// the car has stopped; each pedal brakes while the car moves the other way.
/// </summary>
public struct VehicleInput
{
    /// <summary>The gas pedal, 0 to 1.</summary>
    public float Throttle;

    /// <summary>The brake (and reverse) pedal, 0 to 1.</summary>
    public float Brake;

    /// <summary>The steering, -1 (full left) to 1 (full right).</summary>
    public float Steer;

    /// <summary>The handbrake: locks the rear wheels, whatever the pedals say.</summary>
    public bool Handbrake;

    /// <summary>The boost button, when the car can use its boost.</summary>
    public bool Boost;

    /// <summary>Nothing pressed.</summary>
    public static VehicleInput Neutral => default;

    /// <summary>True when neither pedal, the handbrake nor the boost is pressed.</summary>
    public readonly bool IsIdle => Throttle <= 0f && Brake <= 0f && !Handbrake && !Boost;

    /// <summary>A copy with every value in range; values that are not numbers count as 0.</summary>
    public readonly VehicleInput Sanitised() => new()
    {
        Throttle = Clamp(Throttle, 0f, 1f),
        Brake = Clamp(Brake, 0f, 1f),
        Steer = Clamp(Steer, -1f, 1f),
        Handbrake = Handbrake,
        Boost = Boost,
    };

    /// <summary>Both inputs together: the larger pedal, the steering summed and clamped, either button.</summary>
    public readonly VehicleInput CombinedWith(in VehicleInput other) => new VehicleInput
    {
        Throttle = MathF.Max(Throttle, other.Throttle),
        Brake = MathF.Max(Brake, other.Brake),
        Steer = Steer + other.Steer,
        Handbrake = Handbrake || other.Handbrake,
        Boost = Boost || other.Boost,
    }.Sanitised();

    private static float Clamp(float value, float min, float max) => float.IsFinite(value) ? Math.Clamp(value, min, max) : 0f;
}

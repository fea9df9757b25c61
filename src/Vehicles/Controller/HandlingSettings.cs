namespace Hitchyard.Vehicles;

/// <summary>
/// The numbers behind a handling model: tyre grip, steering, drive and the driver aids. Grip values
/// multiply the tyre's load (1 is a dry road tyre); the suspension scales multiply the car's own springs.
/// </summary>
public readonly record struct HandlingSettings
{
    /// <summary>Grip along the tyres (driving and braking).</summary>
    public float ForwardGrip { get; init; }

    /// <summary>Grip across the front tyres.</summary>
    public float FrontSideGrip { get; init; }

    /// <summary>Grip across the rear tyres.</summary>
    public float RearSideGrip { get; init; }

    /// <summary>Rear side grip while the handbrake is pulled.</summary>
    public float HandbrakeRearSideGrip { get; init; }

    /// <summary>Full steering lock at parking speeds, degrees.</summary>
    public float SteerLock { get; init; }

    /// <summary>Steering lock left at <see cref="HighSpeed"/> and above, degrees.</summary>
    public float HighSpeedSteerLock { get; init; }

    /// <summary>The speed (km/h) where the lock has narrowed to <see cref="HighSpeedSteerLock"/>.</summary>
    public float HighSpeed { get; init; }

    /// <summary>How fast the front wheels turn, degrees per second.</summary>
    public float SteerRate { get; init; }

    /// <summary>Multiplies the car's engine torque.</summary>
    public float TorqueScale { get; init; }

    /// <summary>Keeps the drive below the tyres' grip, so the wheels never spin.</summary>
    public bool TractionControl { get; init; }

    /// <summary>Keeps the brakes below the tyres' grip, so the wheels never lock and the car still steers.</summary>
    public bool AntiLock { get; init; }

    /// <summary>Downward force per (m/s)², newtons.</summary>
    public float Downforce { get; init; }

    /// <summary>Multiplies the springs' stiffness.</summary>
    public float SpringScale { get; init; }

    /// <summary>Multiplies the dampers.</summary>
    public float DamperScale { get; init; }

    /// <summary>The drive this model forces, or null for the car's own.</summary>
    public DriveLayout? Drive { get; init; }

    /// <summary>The settings of a model.</summary>
    public static HandlingSettings For(HandlingModel model) => model switch
    {
        HandlingModel.Racing => new HandlingSettings
        {
            ForwardGrip = 1.5f, FrontSideGrip = 1.6f, RearSideGrip = 1.7f, HandbrakeRearSideGrip = 0.9f,
            SteerLock = 38f, HighSpeedSteerLock = 7f, HighSpeed = 140f, SteerRate = 200f,
            TorqueScale = 1.25f, TractionControl = true, AntiLock = true, Downforce = 1.2f,
            SpringScale = 1.3f, DamperScale = 1.3f,
        },
        HandlingModel.Drift => new HandlingSettings
        {
            ForwardGrip = 1.2f, FrontSideGrip = 1.3f, RearSideGrip = 0.8f, HandbrakeRearSideGrip = 0.35f,
            SteerLock = 42f, HighSpeedSteerLock = 18f, HighSpeed = 110f, SteerRate = 220f,
            TorqueScale = 1.3f, TractionControl = false, AntiLock = false, Downforce = 0.3f,
            SpringScale = 1.1f, DamperScale = 1.1f, Drive = DriveLayout.RearWheels,
        },
        HandlingModel.Fun => new HandlingSettings
        {
            ForwardGrip = 1.3f, FrontSideGrip = 1.3f, RearSideGrip = 1.25f, HandbrakeRearSideGrip = 0.6f,
            SteerLock = 42f, HighSpeedSteerLock = 14f, HighSpeed = 120f, SteerRate = 240f,
            TorqueScale = 1.6f, TractionControl = true, AntiLock = true, Downforce = 0f,
            SpringScale = 0.6f, DamperScale = 0.55f, Drive = DriveLayout.AllWheels,
        },
        _ => new HandlingSettings
        {
            ForwardGrip = 1.3f, FrontSideGrip = 1.4f, RearSideGrip = 1.5f, HandbrakeRearSideGrip = 0.7f,
            SteerLock = 40f, HighSpeedSteerLock = 10f, HighSpeed = 120f, SteerRate = 160f,
            TorqueScale = 1f, TractionControl = true, AntiLock = true, Downforce = 0.5f,
            SpringScale = 1f, DamperScale = 1f,
        },
    };
}

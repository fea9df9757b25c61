namespace Hitchyard.Vehicles;

/// <summary>The handling models a car can switch between; each is a set of tyre, steering and drive settings.</summary>
public enum HandlingModel
{
    /// <summary>Forgiving and precise: high grip, traction control and anti-lock brakes. The parking default.</summary>
    SemiArcade,

    /// <summary>More grip and power, quicker steering, downforce at speed.</summary>
    Racing,

    /// <summary>Rear-wheel drive with a loose rear end; the handbrake kicks the tail out.</summary>
    Drift,

    /// <summary>Soft and bouncy with extra power and steering.</summary>
    Fun,
}

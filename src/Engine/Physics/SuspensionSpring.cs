namespace Hitchyard.Engine;

/// <summary>
/// A wheel's suspension: spring stiffness (N/m), damper (N·s/m) and the target position along the
/// suspension travel (0 fully extended, 1 fully compressed) where the wheel rests under its share of the body's weight.
/// </summary>
public readonly record struct SuspensionSpring(float Spring, float Damper, float TargetPosition)
{
    /// <summary>A medium car suspension: 35000 N/m, 4500 N·s/m, resting half way.</summary>
    public static SuspensionSpring Default => new(35000f, 4500f, 0.5f);
}

namespace Hitchyard.Engine;

/// <summary>How a force or torque added to a rigid body is read.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons (or a torque in newton metres) acting for the next physics step; mass matters.</summary>
    Force,

    /// <summary>An acceleration acting for the next physics step; mass does not matter.</summary>
    Acceleration,

    /// <summary>An instant impulse in newton seconds; mass matters.</summary>
    Impulse,

    /// <summary>An instant change of velocity; mass does not matter.</summary>
    VelocityChange,
}

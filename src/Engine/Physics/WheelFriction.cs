namespace Hitchyard.Engine;

/// <summary>
/// Tyre grip in one direction (along the wheel or across it). The tyre cancels slip up to
/// <see cref="Grip"/> × <see cref="Stiffness"/> times its load; beyond that it slides.
/// </summary>
public readonly record struct WheelFriction(float Grip, float Stiffness)
{
    /// <summary>Dry road: grip 1, stiffness 1.</summary>
    public static WheelFriction Default => new(1f, 1f);

    /// <summary>The largest tyre force per newton of load.</summary>
    public float Limit => MathF.Max(0f, Grip * Stiffness);
}

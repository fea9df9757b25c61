using Hitchyard.Engine;

namespace Hitchyard.Vehicles;

/// <summary>
/// A scene's cinematic camera: while the chase camera shows its cinematic view it circles the followed
/// target slowly, low down, at this rig's radius, height and turn rate. A scene without one offers no
/// cinematic view.
/// </summary>
public class VehicleCinematicCamera : Behaviour
{
    /// <summary>How far from the target the view circles, metres.</summary>
    [field: SerializeField] public float Radius { get; set; } = 9f;

    /// <summary>How far above the target the view sits, metres.</summary>
    [field: SerializeField] public float Height { get; set; } = 1.2f;

    /// <summary>How fast the view circles, degrees per second.</summary>
    [field: SerializeField] public float TurnRate { get; set; } = 10f;
}

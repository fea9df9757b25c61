using Hitchyard.Engine;

namespace Hitchyard.Vehicles;

/// <summary>
/// One wheel of a car or trailer: its wheel collider, the axle it sits on, and the mesh that shows it,
/// which follows the collider's pose (suspension, steering, rolling) after every frame.
/// </summary>
public class VehicleWheel : Behaviour
{
    /// <summary>The physics wheel; the one on this object when not set.</summary>
    [field: SerializeField] public WheelCollider? Collider { get; set; }

    /// <summary>The axle the wheel sits on.</summary>
    [field: SerializeField] public WheelAxle Axle { get; set; } = WheelAxle.Rear;

    /// <summary>The wheel's mesh object, moved to the wheel's pose; it must not carry a collider.</summary>
    [field: SerializeField] public Transform? Visual { get; set; }

    /// <summary>The collider, found on this object when not set.</summary>
    public WheelCollider? ResolveCollider() => Collider ??= GetComponent<WheelCollider>();

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        var visual = Visual;
        var wheel = ResolveCollider();
        if (visual == null || wheel == null || wheel.IsDestroyed || visual.IsDestroyed) return;
        wheel.GetWorldPose(out var position, out var rotation);
        visual.SetPositionAndRotation(position, rotation);
    }
}

using Hitchyard.Engine;

namespace Hitchyard.Vehicles;

/// <summary>
/// A car's chase-camera distance and height. Automatic (the default) works them out from the car's size
/// each time the component is enabled; otherwise they are the values set. The level copies them into the
/// camera when play starts (<see cref="ApplyTo"/>).
/// </summary>
public class VehicleCameraConfig : Behaviour
{
    /// <summary>Whether distance and height come from the car's size.</summary>
    [field: SerializeField] public bool Automatic { get; set; } = true;

    /// <summary>Follow distance, metres.</summary>
    [field: SerializeField] public float Distance { get; set; } = 10f;

    /// <summary>Follow height, metres.</summary>
    [field: SerializeField] public float Height { get; set; } = 5f;

    /// <summary>Works distance and height out from the car's box: a 4.5 m, 1.45 m tall car gets about 7.5 and 2.5.</summary>
    public void Measure()
    {
        var body = GetComponent<RigidBody>();
        Bounds bounds;
        if (!VehicleBounds.TryMeasure(GameObject, body, out bounds))
        {
            var controller = GetComponent<VehicleController>();
            if (controller == null) return;
            bounds = controller.LocalBounds;
        }
        var size = bounds.Size;
        Distance = 1.2f * size.Z + 2.1f;
        Height = 0.8f * bounds.Max.Y + 1.3f;
    }

    /// <summary>Copies distance and height into a camera.</summary>
    public void ApplyTo(VehicleCamera camera)
    {
        if (camera == null) return;
        camera.FollowDistance = Distance;
        camera.FollowHeight = Height;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (Automatic) Measure();
    }
}

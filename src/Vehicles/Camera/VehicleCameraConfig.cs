using Hitchyard.Engine;

namespace Hitchyard.Vehicles;

/// <summary>
/// A car's chase-camera distance and height, fixed each time the component is enabled. Automatic (the
/// default) works them out from the car's size; otherwise they are the level band's values (the trailer's
/// in scenes 6 to 38, the car's in every other scene). The level copies them into the camera when play
/// starts (<see cref="ApplyTo"/>).
/// </summary>
public class VehicleCameraConfig : Behaviour
{
    /// <summary>The level's scene index, read from "LevelLoadDB" when the component is enabled.</summary>
    public int level;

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

    /// <summary>The band's values for a level scene: 9.64 / 3.18 behind a trailer (scenes 6 to 38), else 7 / 2.5 (3.0 for the tall car).</summary>
    public static (float Distance, float Height) LevelValues(int level, int garageCar)
    {
        if (VehicleCamera.IsTrailerBand(level))
            return (VehicleCamera.TrailerDistance, VehicleCamera.TrailerHeight);
        return (VehicleCamera.CarDistance, garageCar == VehicleCamera.TallCar ? VehicleCamera.TallCarHeight : VehicleCamera.CarHeight);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        level = World.Preferences.GetInt(VehicleCamera.LevelKey);
        if (Automatic)
        {
            Measure();
        }
        else
        {
            (Distance, Height) = LevelValues(level, World.Preferences.GetInt(VehicleCamera.CarKey));
        }
    }
}

namespace Hitchyard.Content.Levels;

/// <summary>Extra scene pieces a level may carry: the camera hint, cars driven by wheel physics and the inset camera that follows one.</summary>
public sealed class ExtrasData
{
    /// <summary>The camera hint: "drag to look around", shown for a few seconds the first time in an install.</summary>
    public bool CameraHint { get; init; }

    /// <summary>Cars driven through their wheels round a closed loop of waypoints (keep them off the player's way: they only brake straight ahead).</summary>
    public List<PhysicsCarData> PhysicsCars { get; init; } = new();

    /// <summary>An inset view in the corner of the screen that follows the first physics car.</summary>
    public bool TrafficCam { get; init; }
}

/// <summary>A car driven by its own wheels round a loop; it starts on the first waypoint facing the second.</summary>
public sealed class PhysicsCarData
{
    /// <summary>The loop's waypoints in driving order (at least 3).</summary>
    public List<GroundPoint> Waypoints { get; init; } = new();

    /// <summary>The speed above which the rear wheels brake, in the car's own speed units (about 1.7 per m/s).</summary>
    public float TopSpeed { get; init; } = 12f;
}

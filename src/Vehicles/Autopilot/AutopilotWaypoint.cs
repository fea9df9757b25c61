using System.Numerics;

namespace Hitchyard.Vehicles;

/// <summary>A point the autopilot drives the car's centre to, the gear to arrive in, and the speed (km/h) to drive there at.</summary>
public readonly record struct AutopilotWaypoint(Vector3 Position, DrivingDirection Gear, float TargetSpeed)
{
    /// <summary>A forward waypoint.</summary>
    public static AutopilotWaypoint Forward(float x, float z, float speed = 12f) => new(new Vector3(x, 0f, z), DrivingDirection.Forward, speed);

    /// <summary>A reverse waypoint.</summary>
    public static AutopilotWaypoint Reverse(float x, float z, float speed = 8f) => new(new Vector3(x, 0f, z), DrivingDirection.Reverse, speed);
}

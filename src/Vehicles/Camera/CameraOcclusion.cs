using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Vehicles;

/// <summary>
/// How far a camera of some radius can move along a line before it would touch a solid collider: five
/// rays (the centre and four around it) stand in for a sphere. The followed vehicle, whatever hangs
/// under it and any trailer hitched to it are looked through.
/// </summary>
internal static class CameraOcclusion
{
    private const int MaxPassThroughs = 4;

    public static float ClearDistance(PhysicsWorld physics, Vector3 origin, Vector3 direction, float distance, float radius, int mask,
        Transform? ignoreRoot, VehicleController? car)
    {
        if (distance <= 0f) return 0f;
        var side = Vector3.Cross(direction, Vector3.UnitY);
        side = side.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(side);
        var up = Vector3.Normalize(Vector3.Cross(side, direction));
        float clear = distance;
        for (int i = 0; i < 5; i++)
        {
            var offset = i switch { 1 => side, 2 => -side, 3 => up, 4 => -up, _ => Vector3.Zero } * radius;
            float hit = Cast(physics, origin + offset, direction, distance, mask, ignoreRoot, car);
            clear = MathF.Min(clear, hit - radius);
        }
        return MathF.Max(0f, clear);
    }

    private static float Cast(PhysicsWorld physics, Vector3 start, Vector3 direction, float distance, int mask, Transform? ignoreRoot, VehicleController? car)
    {
        float travelled = 0f;
        for (int pass = 0; pass <= MaxPassThroughs; pass++)
        {
            if (!physics.Raycast(start + direction * travelled, direction, out var hit, distance - travelled, mask, hitTriggers: false)) return float.PositiveInfinity;
            if (!Ignored(hit, ignoreRoot, car)) return travelled + hit.Distance;
            travelled += hit.Distance + 0.02f; // step inside the ignored shape: a ray starting inside passes over it
            if (travelled >= distance) return float.PositiveInfinity;
        }
        return travelled;
    }

    private static bool Ignored(in RaycastHit hit, Transform? ignoreRoot, VehicleController? car)
    {
        if (ignoreRoot != null && hit.Transform.IsChildOf(ignoreRoot)) return true;
        var body = hit.RigidBody;
        if (body == null || car == null) return false;
        return body == car.Body || body.GetComponent<VehicleTrailer>() is { } trailer && trailer.Car == car;
    }
}

using System.Numerics;

namespace Hitchyard.Vehicles;

/// <summary>
/// Pure-pursuit steering: the arc from the rear axle, tangent to the car, through a point ahead on the path.
/// In the car's frame the arc's curvature is 2x / d² (x the point's offset to the right, d its distance),
/// whether the point lies ahead or behind, so the same steer angle serves forward and reverse.
/// </summary>
public static class PurePursuit
{
    /// <summary>The steer angle in degrees (positive right) that carries the rear axle through <paramref name="localPoint"/>.</summary>
    public static float SteerAngle(Vector3 localPoint, Vector3 rearAxle, float wheelbase)
    {
        float x = localPoint.X - rearAxle.X;
        float z = localPoint.Z - rearAxle.Z;
        float d2 = x * x + z * z;
        if (d2 < 1e-4f) return 0f;
        float curvature = 2f * x / d2;
        return MathF.Atan(wheelbase * curvature) * (180f / MathF.PI);
    }

    /// <summary>The arc's curvature (1/m, positive turning right) through <paramref name="localPoint"/>.</summary>
    public static float Curvature(Vector3 localPoint, Vector3 rearAxle)
    {
        float x = localPoint.X - rearAxle.X;
        float z = localPoint.Z - rearAxle.Z;
        float d2 = x * x + z * z;
        return d2 < 1e-4f ? 0f : 2f * x / d2;
    }
}

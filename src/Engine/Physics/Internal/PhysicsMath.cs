using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hitchyard.Engine;

/// <summary>Small vector helpers shared by the physics layer; pure and allocation-free.</summary>
internal static class PhysicsMath
{
    /// <summary>The smallest size a shape is built with; Jitter rejects zero extents.</summary>
    public const float MinimumExtent = 1e-3f;

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    public static Vector3 AtLeast(Vector3 v, float minimum) => Vector3.Max(v, new Vector3(minimum));

    public static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    /// <summary>The mass a body shows to an impulse along <paramref name="direction"/> applied at offset <paramref name="arm"/> from its centre of mass.</summary>
    public static float EffectiveMass(ref RigidBodyData body, Vector3 arm, Vector3 direction)
    {
        Vector3 inverseMass = body.InverseMassVector;
        float linear = Vector3.Dot(direction, inverseMass * direction);
        JVector armCrossDir = Vector3.Cross(arm, direction);
        Vector3 angular = JVector.Transform(armCrossDir, body.InverseInertiaWorld);
        float k = linear + Vector3.Dot(armCrossDir, angular);
        return k > 1e-12f ? 1f / k : 0f;
    }

    /// <summary>The velocity of a body's material point at world position <paramref name="point"/>.</summary>
    public static Vector3 PointVelocity(ref RigidBodyData body, Vector3 point)
    {
        Vector3 velocity = body.Velocity;
        Vector3 angular = body.AngularVelocity;
        Vector3 center = body.Position;
        return velocity + Vector3.Cross(angular, point - center);
    }
}

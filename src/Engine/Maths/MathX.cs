using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>
/// Scalar, angle and rotation helpers for the engine's frame: left-handed, Y up, +Z forward, +X right, angles in degrees.
/// </summary>
/// <remarks>
/// Positive rotation about +Y turns +Z toward +X (a right turn seen from above), about +X turns +Z toward -Y
/// (pitch down), and about +Z turns +X toward +Y. Euler angles apply Z, then X, then Y.
/// Everything here is pure and allocation-free; it runs every frame.
/// </remarks>
public static class MathX
{
    /// <summary>Multiply degrees by this to get radians.</summary>
    public const float Deg2Rad = MathF.PI / 180f;

    /// <summary>Multiply radians by this to get degrees.</summary>
    public const float Rad2Deg = 180f / MathF.PI;

    // Below this squared length a direction is treated as zero.
    private const float DirectionEpsilonSq = 1e-12f;

    /// <summary>Moves <paramref name="current"/> toward <paramref name="target"/> by at most <paramref name="maxDelta"/>, never past it; a negative step moves away.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        float diff = target - current;
        if (MathF.Abs(diff) <= maxDelta) return target;
        return current + MathF.Sign(diff) * maxDelta;
    }

    /// <summary>Moves a point toward <paramref name="target"/> by at most <paramref name="maxDistanceDelta"/>, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 diff = target - current;
        float distSq = diff.LengthSquared();
        if (distSq == 0f || (maxDistanceDelta >= 0f && distSq <= maxDistanceDelta * maxDistanceDelta)) return target;
        return current + diff * (maxDistanceDelta / MathF.Sqrt(distSq));
    }

    /// <summary>Interpolates from a to b with t clamped to [0,1].</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>Interpolates from a to b; t outside [0,1] extrapolates.</summary>
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where value lies between a and b as a fraction clamped to [0,1]; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>Clamps to [0,1].</summary>
    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    /// <summary>Wraps t into [0, length): t - floor(t/length)*length.</summary>
    public static float Repeat(float t, float length)
    {
        float r = t - MathF.Floor(t / length) * length;
        // A tiny negative t rounds up to exactly length; that is the same place as 0.
        return r >= length ? 0f : r;
    }

    /// <summary>Shortest signed turn from current to target in degrees, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        float d = Repeat(target - current, 360f);
        return d > 180f ? d - 360f : d;
    }

    /// <summary>Interpolates between two angles along the shorter way round, t clamped; the result is not wrapped.</summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    /// <summary>Turns current toward target by at most maxDelta degrees along the shorter way round.</summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float delta = DeltaAngle(current, target);
        if (-maxDelta < delta && delta < maxDelta) return target;
        return MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>Wraps an angle into [0, 360).</summary>
    public static float NormalizeAngle360(float angle) => Repeat(angle, 360f);

    /// <summary>
    /// Critically damped approach of current to target reaching it in about smoothTime seconds; never overshoots.
    /// <paramref name="velocity"/> carries the state between calls.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        if (deltaTime <= 0f) return current;
        smoothTime = MathF.Max(1e-4f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);

        float maxChange = MathF.Max(0f, maxSpeed) * smoothTime;
        float change = Math.Clamp(current - target, -maxChange, maxChange);
        float chased = current - change;

        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        float result = chased + (change + temp) * decay;

        // The polynomial can step past the target; stop on it instead.
        if ((target - current) * (result - target) > 0f)
        {
            velocity = 0f;
            return target;
        }
        return result;
    }

    /// <summary>Vector form of <see cref="SmoothDamp(float, float, ref float, float, float, float)"/>; maxSpeed limits the speed along the way.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        if (deltaTime <= 0f) return current;
        smoothTime = MathF.Max(1e-4f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);

        float maxChange = MathF.Max(0f, maxSpeed) * smoothTime;
        Vector3 change = current - target;
        float changeSq = change.LengthSquared();
        if (changeSq > maxChange * maxChange) change *= maxChange / MathF.Sqrt(changeSq);
        Vector3 chased = current - change;

        Vector3 temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        Vector3 result = chased + (change + temp) * decay;

        if (Vector3.Dot(target - current, result - target) > 0f)
        {
            velocity = Vector3.Zero;
            return target;
        }
        return result;
    }

    /// <summary>Rotation from Euler angles in degrees, applied Z (roll), then X (pitch), then Y (yaw).</summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        Quaternion qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Deg2Rad);
        Quaternion qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Deg2Rad);
        Quaternion qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Deg2Rad);
        return qy * qx * qz;
    }

    /// <summary>Rotation from Euler angles (x, y, z) in degrees, applied Z, then X, then Y.</summary>
    public static Quaternion Euler(Vector3 euler) => Euler(euler.X, euler.Y, euler.Z);

    /// <summary>
    /// Euler angles in degrees, each in [0, 360), that <see cref="Euler(float, float, float)"/> turns back into q.
    /// Pitch comes out within ±90 (as 0..90 or 270..360); straight up or down, roll is folded into yaw and returned as 0.
    /// </summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        // Double keeps yaw usable close to straight up/down, where the horizontal part of forward is tiny.
        double x = q.X, y = q.Y, z = q.Z, w = q.W;
        double n = x * x + y * y + z * z + w * w;
        if (n < 1e-20) return Vector3.Zero;
        double s = 2.0 / n;

        // Forward (column 2), and the pieces of right (column 0) and up (column 1) that are needed.
        double fx = s * (x * z + w * y), fy = s * (y * z - w * x), fz = 1.0 - s * (x * x + y * y);
        double rx = 1.0 - s * (y * y + z * z), ry = s * (x * y + w * z), rz = s * (x * z - w * y);
        double uy = 1.0 - s * (x * x + z * z);

        double horizontal = Math.Sqrt(fx * fx + fz * fz);
        double pitch = Math.Atan2(-fy, horizontal);
        double yaw, roll;
        if (horizontal < 1e-6)
        {
            // Gimbal: only yaw - roll (pitch down) or yaw + roll (pitch up) is defined; right then lies flat.
            roll = 0.0;
            yaw = Math.Atan2(-rz, rx);
        }
        else
        {
            yaw = Math.Atan2(fx, fz);
            roll = Math.Atan2(ry, uy);
        }

        const double toDeg = 180.0 / Math.PI;
        return new Vector3(
            NormalizeAngle360((float)(pitch * toDeg)),
            NormalizeAngle360((float)(yaw * toDeg)),
            NormalizeAngle360((float)(roll * toDeg)));
    }

    /// <summary>Rotation of degrees about axis (need not be unit); a zero axis gives Identity.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        float lenSq = axis.LengthSquared();
        if (lenSq < DirectionEpsilonSq) return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(axis / MathF.Sqrt(lenSq), degrees * Deg2Rad);
    }

    /// <summary>Rotation whose forward is forward and whose up is as close to +Y as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>
    /// Rotation whose forward is forward (normalized) and whose up leans toward up. Zero forward gives Identity;
    /// forward along up still gives a valid rotation, with the roll of the shortest turn from +Z.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        float fLenSq = forward.LengthSquared();
        if (fLenSq < DirectionEpsilonSq) return Quaternion.Identity;
        Vector3 f = forward / MathF.Sqrt(fLenSq);

        Vector3 r = Vector3.Cross(up, f);
        float rLenSq = r.LengthSquared();
        if (rLenSq <= 1e-10f * up.LengthSquared()) return FromToRotation(Vector3.UnitZ, f);
        r /= MathF.Sqrt(rLenSq);
        Vector3 u = Vector3.Cross(f, r);

        // Basis vectors are the matrix columns: right, up, forward.
        float m00 = r.X, m10 = r.Y, m20 = r.Z;
        float m01 = u.X, m11 = u.Y, m21 = u.Z;
        float m02 = f.X, m12 = f.Y, m22 = f.Z;
        float trace = m00 + m11 + m22;
        Quaternion q;
        if (trace > 0f)
        {
            float s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            float s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            float s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            float s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return Quaternion.Normalize(q);
    }

    /// <summary>Shortest rotation turning direction from onto direction to; opposite directions turn 180° about some perpendicular.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        float fromSq = from.LengthSquared(), toSq = to.LengthSquared();
        if (fromSq < DirectionEpsilonSq || toSq < DirectionEpsilonSq) return Quaternion.Identity;
        Vector3 a = from / MathF.Sqrt(fromSq);
        Vector3 b = to / MathF.Sqrt(toSq);

        // (a x b, 1 + a.b) is the half-angle quaternion up to scale. 1 + a.b is taken as |a + b|^2 / 2,
        // which keeps its precision when the directions are nearly opposite.
        Vector3 c = Vector3.Cross(a, b);
        float w = 0.5f * (a + b).LengthSquared();
        if (c.LengthSquared() + w * w < 1e-20f)
        {
            // Exactly opposite: any perpendicular works; cross with whichever basis axis is least aligned.
            Vector3 axis = Vector3.Cross(a, MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        return Quaternion.Normalize(new Quaternion(c, w));
    }

    /// <summary>Spherical interpolation the short way round, t clamped to [0,1].</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Clamp01(t));

    /// <summary>Turns from toward to by at most maxDegreesDelta, never past it.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        float angle = Angle(from, to);
        if (angle == 0f || maxDegreesDelta >= angle) return to;
        return Quaternion.Slerp(from, to, maxDegreesDelta / angle);
    }

    /// <summary>Angle in degrees of the rotation taking a to b, in [0, 180].</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // atan2 of the relative rotation stays accurate for small angles, where acos of a dot product does not.
        Quaternion rel = Quaternion.Conjugate(a) * b;
        float sinHalf = MathF.Sqrt(rel.X * rel.X + rel.Y * rel.Y + rel.Z * rel.Z);
        return 2f * MathF.Atan2(sinHalf, MathF.Abs(rel.W)) * Rad2Deg;
    }

    /// <summary>Unsigned angle in degrees between two directions, in [0, 180]; 0 if either is zero.</summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * Rad2Deg;

    /// <summary>Angle in degrees from one direction to another, positive when the turn is positive about axis (about +Y that is a right turn).</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float angle = Angle(from, to);
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }

    /// <summary>The rotated +Z.</summary>
    public static Vector3 Forward(Quaternion q) => Vector3.Transform(Vector3.UnitZ, q);

    /// <summary>The rotated +X.</summary>
    public static Vector3 Right(Quaternion q) => Vector3.Transform(Vector3.UnitX, q);

    /// <summary>The rotated +Y.</summary>
    public static Vector3 Up(Quaternion q) => Vector3.Transform(Vector3.UnitY, q);

    /// <summary>v with its component along normal (need not be unit) removed; a zero normal leaves v as is.</summary>
    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
    {
        float nSq = normal.LengthSquared();
        if (nSq < DirectionEpsilonSq) return v;
        return v - normal * (Vector3.Dot(v, normal) / nSq);
    }

    /// <summary>Heading in [0, 360) of a direction: 0 along +Z, 90 along +X; height is ignored and a vertical or zero direction gives 0.</summary>
    public static float Heading(Vector3 forward) => NormalizeAngle360(MathF.Atan2(forward.X, forward.Z) * Rad2Deg);
}

/*
 * Fixes the conventions and edge cases of the MathX helpers for rotations, angles, interpolation
 * and damping. Angles are in degrees, forward is +Z, right is +X and up is +Y, and a positive yaw
 * turns forward towards right. Static tables feed the theories through MemberData, and small
 * assert helpers compare vectors by distance, rotations by their effect and angles modulo 360.
 * Where a result must land on its target, the tests compare without a tolerance. The SmoothDamp
 * tests run whole simulations, passing the same velocity variable back in at each step.
 */
using System.Numerics;

namespace Hitchyard.Engine.Tests.Maths;

public class MathXTests
{
    /// <summary>
    /// This is an absolute tolerance: a distance in AssertVec and AssertSameRotation, but degrees
    /// in AssertAngle.
    /// </summary>
    private const float Tol = 1e-4f;

    private static void AssertVec(Vector3 expected, Vector3 actual, float tol = Tol)
    {
        // A NaN in either vector makes the comparison false, so it fails the test instead of
        // slipping through.
        Assert.True(Vector3.Distance(expected, actual) <= tol, $"expected {expected}, got {actual}");
    }

    // Compares what the rotations do, so q and -q count as equal.
    private static void AssertSameRotation(Quaternion expected, Quaternion actual, float tol = Tol)
    {
        // All three axes are needed, since a turn about one of them leaves that one unmoved and
        // would go unseen there.
        foreach (Vector3 axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
            AssertVec(Vector3.Transform(axis, expected), Vector3.Transform(axis, actual), tol);
    }

    private static void AssertAngle(float expected, float actual, float tol = Tol)
    {
        // C#'s % keeps the sign of its left side, so 540 (360 + 180) makes the value positive
        // before the second wrap, and the result lies in -180..180. For 359 against 1: 358 + 540 =
        // 898, modulo 360 is 178, minus 180 is -2.
        float diff = ((expected - actual) % 360f + 540f) % 360f - 180f;
        Assert.True(MathF.Abs(diff) <= tol, $"expected {expected} (mod 360), got {actual}");
    }

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    // ---- Euler and axis conventions ----

    public static TheoryData<Vector3, Vector3, Vector3> EulerCases => new()
    {
        // euler (x, y, z), input, expected
        { V(0, 90, 0), Vector3.UnitZ, V(1, 0, 0) },    // yaw right
        { V(0, 180, 0), Vector3.UnitZ, V(0, 0, -1) },
        { V(0, 90, 0), Vector3.UnitX, V(0, 0, -1) },
        { V(90, 0, 0), Vector3.UnitZ, V(0, -1, 0) },   // pitch down
        { V(0, 0, 90), Vector3.UnitX, V(0, 1, 0) },    // roll lifts +X
        // Order: Z first, then X, then Y. Each of these differs under any other order.
        { V(90, 90, 0), Vector3.UnitZ, V(0, -1, 0) },
        { V(90, 90, 0), Vector3.UnitY, V(1, 0, 0) },
        { V(0, 90, 90), Vector3.UnitX, V(0, 1, 0) },
        { V(90, 0, 90), Vector3.UnitX, V(0, 0, 1) },
        { V(-45, 0, 0), Vector3.UnitZ, V(0, MathF.Sqrt(0.5f), MathF.Sqrt(0.5f)) },
    };

    /// <summary>
    /// In the row (90, 90, 0) with +Z, the pitch turns +Z to -Y and the yaw leaves that alone. With
    /// yaw first, +Z would go to +X and stay there, so a changed order shows up. Both overloads
    /// must agree.
    /// </summary>
    [Theory]
    [MemberData(nameof(EulerCases))]
    public void Euler_RotatesVectorsInZThenXThenYOrder(Vector3 euler, Vector3 input, Vector3 expected)
    {
        AssertVec(expected, Vector3.Transform(input, MathX.Euler(euler.X, euler.Y, euler.Z)));
        AssertVec(expected, Vector3.Transform(input, MathX.Euler(euler)));
    }

    /// <summary>
    /// The first three rows make quarter turns about the main axes and expect the same directions
    /// as the yaw, pitch and roll rows of the Euler table.
    /// </summary>
    public static TheoryData<float, Vector3, Vector3, Vector3> AngleAxisCases => new()
    {
        { 90, Vector3.UnitY, Vector3.UnitZ, V(1, 0, 0) },
        { 90, Vector3.UnitX, Vector3.UnitZ, V(0, -1, 0) },
        { 90, Vector3.UnitZ, Vector3.UnitX, V(0, 1, 0) },
        { 90, V(0, 5, 0), Vector3.UnitZ, V(1, 0, 0) },          // axis length does not matter
        { 120, V(1, 1, 1), Vector3.UnitX, V(0, 1, 0) },          // cycles the axes
        { 45, Vector3.Zero, V(1, 2, 3), V(1, 2, 3) },            // no axis, no rotation
    };

    [Theory]
    [MemberData(nameof(AngleAxisCases))]
    public void AngleAxis_RotatesAboutAxis(float degrees, Vector3 axis, Vector3 input, Vector3 expected)
    {
        AssertVec(expected, Vector3.Transform(input, MathX.AngleAxis(degrees, axis)));
    }

    [Fact]
    public void BasisVectors_FollowTheRotation()
    {
        // With a yaw of 90 forward takes the place of right, right points to the old back, and up
        // stays put.
        Quaternion q = MathX.Euler(0, 90, 0);
        AssertVec(V(1, 0, 0), MathX.Forward(q));
        AssertVec(V(0, 0, -1), MathX.Right(q));
        AssertVec(V(0, 1, 0), MathX.Up(q));
    }

    // ---- ToEuler ----

    public static TheoryData<Vector3, Vector3> ToEulerCases => new()
    {
        // input, expected angles in [0, 360)
        { V(0, 0, 0), V(0, 0, 0) },
        { V(10, 20, 30), V(10, 20, 30) },
        { V(-30, 200, 100), V(330, 200, 100) },
        { V(45, -1, -90), V(45, 359, 270) },
        { V(89.5f, 120, 10), V(89.5f, 120, 10) },
        { V(-89.5f, 300, 179), V(270.5f, 300, 179) },
        { V(0, 720.25f, 0), V(0, 0.25f, 0) },
        { V(0, 0, 180), V(0, 0, 180) },
    };

    /// <summary>
    /// Inputs may be negative or above 360, but the expected angles are wrapped: (45, -1, -90)
    /// comes back as (45, 359, 270). The angle tolerance is wider than Tol because near a pitch of
    /// 90 yaw and roll almost share an axis, which magnifies rounding errors.
    /// </summary>
    [Theory]
    [MemberData(nameof(ToEulerCases))]
    public void ToEuler_RecoversAnglesAwayFromGimbal(Vector3 input, Vector3 expected)
    {
        Quaternion q = MathX.Euler(input);
        Vector3 e = MathX.ToEuler(q);

        AssertAngle(expected.X, e.X, 2e-3f);
        AssertAngle(expected.Y, e.Y, 2e-3f);
        AssertAngle(expected.Z, e.Z, 2e-3f);
        AssertSameRotation(q, MathX.Euler(e));
    }

    public static TheoryData<Vector3> AmbiguousEulerCases => new()
    {
        V(90, 30, 40),     // straight down: only yaw - roll is defined
        V(-90, 30, 40),    // straight up: only yaw + roll is defined
        V(90, 0, 0),
        V(270, 359, 1),
        V(120, 10, 20),    // pitch past vertical comes back as another triple
        V(180, 0, 0),
        V(200, 350, 300),
    };

    /// <summary>
    /// A pitch past the vertical has an equal triple within 90 degrees of level: (120, 10, 20) is
    /// the same rotation as (60, 190, 200). So the test compares rotations and not angles.
    /// </summary>
    [Theory]
    [MemberData(nameof(AmbiguousEulerCases))]
    public void ToEuler_GivesTheSameRotationWhenAnglesAreAmbiguous(Vector3 input)
    {
        Quaternion q = MathX.Euler(input);
        Vector3 e = MathX.ToEuler(q);

        AssertSameRotation(q, MathX.Euler(e));
        foreach (float a in new[] { e.X, e.Y, e.Z }) Assert.InRange(a, 0f, 359.99999f);
        // Pitch is returned wrapped, so looking down gives 0 to 90 and looking up gives 270 to
        // 360.
        Assert.True(e.X <= 90f + Tol || e.X >= 270f - Tol, $"pitch {e.X} outside ±90");
    }

    [Fact]
    public void ToEuler_AtGimbal_FoldsRollIntoYaw()
    {
        // Straight down, yaw and roll turn about the same line, so only their difference counts:
        // 30 - 40 = -10, which wraps to 350. Straight up it is their sum, 70. In both cases roll
        // is reported as 0.
        Vector3 down = MathX.ToEuler(MathX.Euler(90, 30, 40));
        AssertAngle(90, down.X);
        AssertAngle(0, down.Z);
        AssertAngle(350, down.Y); // yaw - roll

        Vector3 up = MathX.ToEuler(MathX.Euler(-90, 30, 40));
        AssertAngle(270, up.X);
        AssertAngle(0, up.Z);
        AssertAngle(70, up.Y); // yaw + roll
    }

    // ---- LookRotation / FromToRotation ----

    public static TheoryData<Vector3, Vector3> LookRotationEulerCases => new()
    {
        { V(1, 0, 1), V(0, 45, 0) },
        { V(0, -1, 1), V(45, 0, 0) },
        { V(-1, 0, 0), V(0, 270, 0) },
        { V(0, 0, -3), V(0, 180, 0) },
        { V(0, 1, -1), V(315, 180, 0) },
    };

    /// <summary>
    /// For (0, 1, -1) the direction is behind and 45 degrees up, hence yaw 180 and pitch -45,
    /// written as 315. Length does not matter, as (0, 0, -3) shows.
    /// </summary>
    [Theory]
    [MemberData(nameof(LookRotationEulerCases))]
    public void LookRotation_WithWorldUp_HasNoRoll(Vector3 forward, Vector3 expectedEuler)
    {
        Quaternion q = MathX.LookRotation(forward);
        AssertSameRotation(MathX.Euler(expectedEuler), q);
        // Heading must agree with the yaw, which ties the two functions to the same zero direction
        // and sense of turning.
        AssertAngle(expectedEuler.Y, MathX.Heading(MathX.Forward(q)));
    }

    public static TheoryData<Vector3, Vector3> LookRotationFrames => new()
    {
        // forward, up
        { V(0, 0, 1), V(1, 0, 0) },
        { V(0, 0, -1), V(0, -1, 0) },        // upside down
        { V(3, -2, 0.5f), V(0, 1, 0) },
        { V(-1, 0.2f, -4), V(0.3f, 2, -0.1f) },
        { V(0, -1, 0.001f), V(0, 1, 0) },    // nearly straight down
        { V(0, 1, 0), V(0, 1, 0) },          // along up
        { V(0, -5, 0), V(0, 1, 0) },
        { V(1, 1, 0), V(2, 2, 0) },
        { V(1, 0, 0), Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(LookRotationFrames))]
    public void LookRotation_PointsForwardAndLeansUp(Vector3 forward, Vector3 up)
    {
        Quaternion q = MathX.LookRotation(forward, up);

        Assert.Equal(1f, q.Length(), 1e-4f);
        AssertVec(Vector3.Normalize(forward), MathX.Forward(q));
        Vector3 right = MathX.Right(q);
        // A hint that is zero or parallel to forward fixes no roll, so only unit length and
        // direction are checked then. The nearly vertical row, with 0.001 in z, has a squared
        // cross product of about 1e-6 and is therefore still checked in full.
        bool alongUp = Vector3.Cross(forward, up).LengthSquared() < 1e-8f;
        if (!alongUp)
        {
            // Up stays in the plane of forward and the hint, on the hint's side.
            Assert.Equal(0f, Vector3.Dot(right, up), 1e-4f);
            Assert.True(Vector3.Dot(MathX.Up(q), up) > 0f);
        }
    }

    [Fact]
    public void LookRotation_WithRolledUp_TurnsUpThatWay()
    {
        // The hint decides the roll: with forward +Z and up +X, right has to be -Y.
        Quaternion q = MathX.LookRotation(Vector3.UnitZ, Vector3.UnitX);
        AssertVec(V(1, 0, 0), MathX.Up(q));
        AssertVec(V(0, -1, 0), MathX.Right(q));
    }

    [Fact]
    public void LookRotation_ZeroForward_IsIdentity()
    {
        // There is no direction to look in, so the result is a usable identity and not a
        // quaternion of NaN.
        Assert.Equal(Quaternion.Identity, MathX.LookRotation(Vector3.Zero));
    }

    public static TheoryData<Vector3, Vector3> FromToCases => new()
    {
        { Vector3.UnitX, Vector3.UnitZ },
        { V(2, 0, 0), V(0, 0, 5) },
        { V(1, 2, 3), V(-2, 0.5f, 1) },
        { V(1, 2, 3), V(1, 2, 3) },
        { Vector3.UnitZ, -Vector3.UnitZ },
        { Vector3.UnitX, -Vector3.UnitX },
        { Vector3.UnitY, V(0, -3, 0) },
        { V(1, 2, 3), V(-1, -2, -3) },
        { V(1, 0, 0), V(-1, 1e-4f, 0) },     // almost opposite
    };

    /// <summary>
    /// Opposite vectors have no single shortest axis, since their cross product is zero. The test
    /// therefore checks where from ends up and how large the turn is, and accepts any half turn
    /// that fits.
    /// </summary>
    [Theory]
    [MemberData(nameof(FromToCases))]
    public void FromToRotation_MapsFromOntoTo(Vector3 from, Vector3 to)
    {
        Quaternion q = MathX.FromToRotation(from, to);

        Assert.Equal(1f, q.Length(), 1e-4f);
        AssertVec(Vector3.Normalize(to), Vector3.Transform(Vector3.Normalize(from), q));
        // Without this check a rotation with an extra twist about the target direction would pass.
        // The tolerance is in degrees.
        Assert.Equal(MathX.Angle(from, to), MathX.Angle(Quaternion.Identity, q), 0.05f); // the shortest turn
    }

    // ---- Quaternion angle, Slerp, RotateTowards ----

    public static TheoryData<Quaternion, Quaternion, float> QuaternionAngleCases => new()
    {
        { Quaternion.Identity, MathX.AngleAxis(30, Vector3.UnitY), 30 },
        { MathX.AngleAxis(10, Vector3.UnitX), MathX.AngleAxis(-20, Vector3.UnitX), 30 },
        { Quaternion.Identity, MathX.AngleAxis(180, Vector3.UnitZ), 180 },
        { Quaternion.Identity, MathX.AngleAxis(270, Vector3.UnitZ), 90 },     // the short way
        { MathX.Euler(10, 20, 30), -MathX.Euler(10, 20, 30), 0 },             // same rotation, other sign
        { Quaternion.Identity, MathX.AngleAxis(0.01f, Vector3.UnitX), 0.01f }, // small angles stay accurate
    };

    /// <summary>
    /// The angle is that of the shorter turn, so 270 degrees counts as 90, and swapping the
    /// arguments must not change it or its sign.
    /// </summary>
    [Theory]
    [MemberData(nameof(QuaternionAngleCases))]
    public void Angle_BetweenRotations(Quaternion a, Quaternion b, float expected)
    {
        Assert.Equal(expected, MathX.Angle(a, b), 1e-3f);
        Assert.Equal(expected, MathX.Angle(b, a), 1e-3f);
    }

    [Fact]
    public void Slerp_ClampsT()
    {
        Quaternion a = Quaternion.Identity, b = MathX.AngleAxis(90, Vector3.UnitY);
        // Halfway through a quarter turn is 45 degrees. A t of 2 must stop at b and a t of -1 at
        // a, without turning further.
        AssertSameRotation(MathX.AngleAxis(45, Vector3.UnitY), MathX.Slerp(a, b, 0.5f));
        AssertSameRotation(b, MathX.Slerp(a, b, 2f));
        AssertSameRotation(a, MathX.Slerp(a, b, -1f));
    }

    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(89f, 89f)]
    [InlineData(200f, 90f)]
    [InlineData(0f, 0f)]
    public void RotateTowards_StepsWithoutOvershoot(float maxDegrees, float expectedTurned)
    {
        // The two yaws are 90 degrees apart, so a limit of 200 turns only 90, and a limit of 0
        // leaves the rotation where it is.
        Quaternion from = MathX.Euler(0, 10, 0), to = MathX.Euler(0, 100, 0);
        Quaternion q = MathX.RotateTowards(from, to, maxDegrees);
        AssertSameRotation(MathX.Euler(0, 10 + expectedTurned, 0), q, 1e-3f);
    }

    // ---- Vector angles ----

    public static TheoryData<Vector3, Vector3, float> VectorAngleCases => new()
    {
        { Vector3.UnitX, Vector3.UnitZ, 90 },
        { Vector3.UnitX, V(-2, 0, 0), 180 },
        { Vector3.UnitX, V(3, 0, 0), 0 },
        { Vector3.UnitX, V(1, 1, 0), 45 },
        { Vector3.UnitX, V(1, 1e-4f, 0), 1e-4f * MathX.Rad2Deg },   // acos would lose this
        { Vector3.Zero, Vector3.UnitY, 0 },
    };

    /// <summary>
    /// The tiny angle is 1e-4 radians, about 0.0057 degrees. Its cosine rounds to 1 in float, so
    /// taking the angle from the cosine would give 0. A zero vector has no direction, and the
    /// agreed answer is 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(VectorAngleCases))]
    public void Angle_BetweenVectors(Vector3 a, Vector3 b, float expected)
    {
        Assert.Equal(expected, MathX.Angle(a, b), 1e-4f);
    }

    /// <summary>
    /// From +Z to +X is +90 about up and the way back from +X to +Z is -90. Exactly opposite
    /// vectors give +180 and not -180.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 0, 0, 90)]    // turning right about up is positive, like heading
    [InlineData(0, 0, 1, -1, 0, 0, -90)]
    [InlineData(1, 0, 0, 0, 0, 1, -90)]
    [InlineData(0, 0, 1, 0, 0, -1, 180)]
    public void SignedAngle_AboutUp(float fx, float fy, float fz, float tx, float ty, float tz, float expected)
    {
        Assert.Equal(expected, MathX.SignedAngle(V(fx, fy, fz), V(tx, ty, tz), Vector3.UnitY), 1e-4f);
    }

    /// <summary>
    /// Heading starts at 0 for +Z and grows towards +X, so -X is 270. A zero direction gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0)]
    [InlineData(1, 0, 0, 90)]
    [InlineData(0, 0, -1, 180)]
    [InlineData(-1, 0, 0, 270)]
    [InlineData(-0f, 0, -1, 180)]     // atan2 gives -180 here; must still wrap to 180
    [InlineData(1, 5, 1, 45)]         // height ignored
    [InlineData(-1, 0, 1, 315)]
    [InlineData(0, 0, 0, 0)]
    public void Heading_OfDirection(float x, float y, float z, float expected)
    {
        float h = MathX.Heading(V(x, y, z));
        Assert.Equal(expected, h, 1e-3f);
        // The upper limit leaves out 360 itself, so each direction has just one heading.
        Assert.InRange(h, 0f, 359.9999f);
    }

    /// <summary>
    /// The part along the normal is divided by the normal's squared length: for (1, 2, 3) and (0,
    /// 5, 0) that is 10 / 25 = 0.4 of the normal, or (0, 2, 0), which leaves (1, 0, 3).
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 0, 1, 0, 1, 0, 3)]
    [InlineData(1, 2, 3, 0, 5, 0, 1, 0, 3)]     // normal need not be unit
    [InlineData(1, 1, 0, 1, 1, 0, 0, 0, 0)]
    [InlineData(1, 2, 3, 0, 0, 0, 1, 2, 3)]     // no plane, nothing removed
    public void ProjectOnPlane_RemovesNormalPart(float vx, float vy, float vz, float nx, float ny, float nz,
        float ex, float ey, float ez)
    {
        AssertVec(V(ex, ey, ez), MathX.ProjectOnPlane(V(vx, vy, vz), V(nx, ny, nz)));
    }

    // ---- Scalars ----

    [Theory]
    [InlineData(0, 10, 3, 3)]
    [InlineData(0, 10, 20, 10)]
    [InlineData(10, 0, 3, 7)]
    [InlineData(10, 0, 30, 0)]
    [InlineData(5, 5, 1, 5)]
    [InlineData(-1, 1, 2, 1)]
    public void MoveTowards_StepsWithoutOvershoot(float current, float target, float maxDelta, float expected)
    {
        // maxDelta is a distance without direction, so going from 10 to 0 by 3 gives 7. No
        // tolerance is used, because a step that reaches the target must return the target itself.
        Assert.Equal(expected, MathX.MoveTowards(current, target, maxDelta));
    }

    [Fact]
    public void MoveTowards_Vector_StepsAlongTheLineWithoutOvershoot()
    {
        // The distance is 5, so a step of 2 covers two fifths of (3, 4, 0). Steps of 5 and more
        // must give the target exactly.
        AssertVec(V(1.2f, 1.6f, 0), MathX.MoveTowards(Vector3.Zero, V(3, 4, 0), 2));
        Assert.Equal(V(3, 4, 0), MathX.MoveTowards(Vector3.Zero, V(3, 4, 0), 5));
        Assert.Equal(V(3, 4, 0), MathX.MoveTowards(Vector3.Zero, V(3, 4, 0), 50));
        // Distance and step are both 0 here, so dividing one by the other would give NaN.
        Assert.Equal(V(1, 1, 1), MathX.MoveTowards(V(1, 1, 1), V(1, 1, 1), 0));
    }

    [Theory]
    [InlineData(0, 10, 0.25f, 2.5f)]
    [InlineData(0, 10, 1.5f, 10)]
    [InlineData(0, 10, -1, 0)]
    [InlineData(10, -10, 0.75f, -5)]
    public void Lerp_ClampsT(float a, float b, float t, float expected)
    {
        // With t = 0.75 the span of -20 adds -15 to 10, giving -5. A t outside 0..1 gives the
        // nearer end.
        Assert.Equal(expected, MathX.Lerp(a, b, t), 1e-5f);
    }

    [Fact]
    public void LerpUnclamped_Extrapolates()
    {
        Assert.Equal(15f, MathX.LerpUnclamped(0, 10, 1.5f), 1e-5f);
        Assert.Equal(-5f, MathX.LerpUnclamped(0, 10, -0.5f), 1e-5f);
    }

    /// <summary>
    /// The fraction also works when a is larger than b: for 20, 10 and 12 it is (12 - 20) / (10 -
    /// 20) = 0.8.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 15, 0.5f)]
    [InlineData(10, 20, 25, 1)]
    [InlineData(10, 20, 5, 0)]
    [InlineData(20, 10, 12, 0.8f)]
    [InlineData(5, 5, 5, 0)]          // empty range gives 0, not NaN
    public void InverseLerp_GivesClampedFraction(float a, float b, float value, float expected)
    {
        Assert.Equal(expected, MathX.InverseLerp(a, b, value), 1e-5f);
    }

    [Theory]
    [InlineData(-0.5f, 0)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.5f, 1)]
    public void Clamp01_Clamps(float value, float expected)
    {
        Assert.Equal(expected, MathX.Clamp01(value));
    }

    /// <summary>
    /// The result lies from 0 up to but not including length, so 7.5 with length 2.5 gives 0.
    /// Negative input is lifted into range, unlike with the % operator: -725 + 3 * 360 = 355, where
    /// % would give -5.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 2.5f, 0)]
    [InlineData(-1, 3, 2)]
    [InlineData(370, 360, 10)]
    [InlineData(-725, 360, 355)]
    [InlineData(2, 3, 2)]
    public void Repeat_WrapsIntoRange(float t, float length, float expected)
    {
        Assert.Equal(expected, MathX.Repeat(t, length), 1e-3f);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(360, 0)]
    [InlineData(-90, 270)]
    [InlineData(725, 5)]
    [InlineData(-720, 0)]
    [InlineData(359.5f, 359.5f)]
    public void NormalizeAngle360_WrapsIntoRange(float angle, float expected)
    {
        Assert.Equal(expected, MathX.NormalizeAngle360(angle), 1e-3f);
    }

    [Fact]
    public void NormalizeAngle360_TinyNegative_StaysBelow360()
    {
        // -1e-6 + 360 rounds to exactly 360 in float.
        float a = MathX.NormalizeAngle360(-1e-6f);
        // The limit catches a result of exactly 360. The angle check below is modulo 360, so it
        // accepts both 0 and a value just below 360.
        Assert.InRange(a, 0f, 359.9999f);
        AssertAngle(0, a);
    }

    /// <summary>
    /// The result is target minus current, wrapped to above -180 and up to 180. From 350 to 10 the
    /// plain difference is -340, which becomes +20, while 0 to 181 becomes -179.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 20)]
    [InlineData(10, 350, -20)]
    [InlineData(0, 180, 180)]
    [InlineData(180, 0, 180)]      // exactly opposite resolves to +180
    [InlineData(0, 181, -179)]
    [InlineData(720, 90, 90)]
    [InlineData(-45, 45, 90)]
    [InlineData(90, 90, 0)]
    public void DeltaAngle_GivesShortestTurn(float current, float target, float expected)
    {
        Assert.Equal(expected, MathX.DeltaAngle(current, target), 1e-3f);
    }

    [Theory]
    [InlineData(350, 10, 0.5f, 0)]
    [InlineData(350, 10, 1, 10)]
    [InlineData(10, 350, 0.25f, 5)]
    [InlineData(10, 350, 2, 350)]       // t clamped
    [InlineData(0, 270, 0.5f, 315)]     // the short way is backwards
    public void LerpAngle_GoesTheShortWay(float a, float b, float t, float expected)
    {
        // From 0 to 270 the shortest turn is -90, and half of it is -45, or 315. The comparison is
        // modulo 360, so either form of the angle passes.
        AssertAngle(expected, MathX.LerpAngle(a, b, t), 1e-3f);
    }

    /// <summary>
    /// From 350 to 10 the gap is 20 degrees, so a step of 5 gives 355 and a step of 30 stops at 10.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 5, 355)]
    [InlineData(350, 10, 30, 10)]
    [InlineData(10, 350, 5, 5)]
    [InlineData(0, 270, 45, 315)]
    public void MoveTowardsAngle_TurnsTheShortWayWithoutOvershoot(float current, float target, float maxDelta, float expected)
    {
        AssertAngle(expected, MathX.MoveTowardsAngle(current, target, maxDelta), 1e-3f);
    }

    // ---- SmoothDamp ----

    [Theory]
    [InlineData(0f, 10f, 0f)]
    [InlineData(10f, -4f, 0f)]
    [InlineData(0f, 10f, 40f)]   // already racing toward the target
    [InlineData(0f, 10f, -20f)]  // moving away at first
    public void SmoothDamp_ConvergesWithoutOvershoot(float start, float target, float startVelocity)
    {
        const float dt = 1f / 60f;
        float current = start, velocity = startVelocity;
        // Multiplying by the sign lets one comparison catch overshoot in both directions. On the
        // way from 10 to -4 the sign is -1, so dropping below -4 makes the product positive.
        float sign = MathF.Sign(target - start);
        // 240 steps are four seconds, over 13 times the smoothing time of 0.3, which leaves enough
        // time to settle.
        for (int i = 0; i < 240; i++)
        {
            current = MathX.SmoothDamp(current, target, ref velocity, 0.3f, dt);
            Assert.True((current - target) * sign <= 0f, $"step {i}: {current} passed {target}");
        }
        Assert.Equal(target, current, 0.01f);
        Assert.Equal(0f, velocity, 0.1f);
    }

    [Fact]
    public void SmoothDamp_StopsOnTargetInsteadOfStepping()
    {
        // At a speed of 100 a step of 0.1 seconds could travel about ten times the remaining
        // distance of 1. The value must stop on the target, and the velocity must drop to 0 so
        // that the next call does not carry it past.
        float velocity = 100f;
        Assert.Equal(10f, MathX.SmoothDamp(9f, 10f, ref velocity, 0.3f, 0.1f));
        Assert.Equal(0f, velocity);
    }

    [Fact]
    public void SmoothDamp_MaxSpeedCapsSpeed()
    {
        const float dt = 1f / 60f, maxSpeed = 5f;
        float current = 0f, velocity = 0f;
        // 180 steps are three seconds, in which a speed of 5 covers at most 15 of the 1000 units.
        // The target stays far off, so the cap decides the speed and not the braking near the end.
        for (int i = 0; i < 180; i++)
        {
            float before = current;
            current = MathX.SmoothDamp(current, 1000f, ref velocity, 0.5f, dt, maxSpeed);
            Assert.True((current - before) / dt <= maxSpeed * 1.01f, $"step {i} moved at {(current - before) / dt}");
        }
        Assert.Equal(maxSpeed, velocity, 0.1f); // it does get up to speed
    }

    [Fact]
    public void SmoothDamp_ZeroDeltaTime_ChangesNothing()
    {
        // A frame at time scale zero has no duration, and the velocity must survive it so that
        // motion resumes afterwards. The value already sits on its target here, so stopping there
        // must not clear the velocity either.
        float velocity = 3f;
        Assert.Equal(2f, MathX.SmoothDamp(2f, 2f, ref velocity, 0.3f, 0f));
        Assert.Equal(3f, velocity);

        Vector3 v = V(1, 2, 3);
        Assert.Equal(V(2, 2, 2), MathX.SmoothDamp(V(2, 2, 2), V(5, 5, 5), ref v, 0.3f, 0f));
        Assert.Equal(V(1, 2, 3), v);
    }

    [Fact]
    public void SmoothDamp_Vector_ConvergesWithoutPassingTarget()
    {
        const float dt = 1f / 60f;
        Vector3 target = V(10, 0, -5);
        Vector3 current = Vector3.Zero;
        // This velocity is at right angles to the way to the target, so the path bends and cannot
        // be judged one component at a time.
        Vector3 velocity = V(0, 8, 0); // sideways to begin with
        for (int i = 0; i < 300; i++)
        {
            // The start is the origin, so target is also the direction of travel, and a positive
            // dot product would mean that the point has passed the plane through the target.
            current = MathX.SmoothDamp(current, target, ref velocity, 0.3f, dt);
            // Never beyond the plane through the target facing the start.
            Assert.True(Vector3.Dot(current - target, target) <= 1e-3f, $"step {i}: {current}");
        }
        AssertVec(target, current, 0.01f);
    }

    [Fact]
    public void SmoothDamp_Vector_StopsOnTargetAndCapsSpeed()
    {
        Vector3 velocity = V(100, 0, 0);
        Assert.Equal(V(10, 0, 0), MathX.SmoothDamp(V(9, 0, 0), V(10, 0, 0), ref velocity, 0.3f, 0.1f));
        Assert.Equal(Vector3.Zero, velocity);

        const float dt = 1f / 60f;
        Vector3 current = Vector3.Zero;
        velocity = Vector3.Zero;
        for (int i = 0; i < 180; i++)
        {
            Vector3 before = current;
            // The target is 1000 units away at a slant in x and z. Measuring the distance moved
            // shows that the cap applies to the length of the velocity; limiting each component to
            // 5 by itself would allow about 7.
            current = MathX.SmoothDamp(current, V(600, 0, 800), ref velocity, 0.5f, dt, 5f);
            Assert.True(Vector3.Distance(before, current) / dt <= 5f * 1.01f, $"step {i}");
        }
    }
}

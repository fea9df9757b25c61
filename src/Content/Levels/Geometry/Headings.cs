using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Content.Levels;

/// <summary>Compass headings on the ground: clockwise from +Z seen from above, forward = (sin h, cos h) in (x, z).</summary>
public static class Headings
{
    /// <summary>The unit forward direction (x, z) of a heading.</summary>
    public static Vector2 Forward(float heading)
    {
        float r = heading * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    /// <summary>The unit right direction (x, z) of a heading.</summary>
    public static Vector2 Right(float heading)
    {
        float r = heading * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), -MathF.Sin(r));
    }

    /// <summary>The heading of a direction (x, z), in [0, 360).</summary>
    public static float Of(Vector2 direction) => MathX.NormalizeAngle360(MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI);

    /// <summary>The smallest absolute difference between two headings, 0 to 180.</summary>
    public static float Difference(float a, float b) => MathF.Abs(MathX.DeltaAngle(a, b));

    /// <summary>The heading turned half way round.</summary>
    public static float Opposite(float heading) => MathX.NormalizeAngle360(heading + 180f);

    /// <summary>The rotation of an object standing at the heading.</summary>
    public static Quaternion Rotation(float heading) => MathX.Euler(0f, heading, 0f);
}

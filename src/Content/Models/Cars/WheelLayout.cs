using System.Numerics;

namespace Hitchyard.Content.Models;

/// <summary>The four wheel centres of a car in its local space.</summary>
public readonly record struct WheelLayout(Vector3 FrontLeft, Vector3 FrontRight, Vector3 RearLeft, Vector3 RearRight)
{
    /// <summary>The centres in the order front-left, front-right, rear-left, rear-right.</summary>
    public Vector3[] ToArray() => [FrontLeft, FrontRight, RearLeft, RearRight];

    /// <summary>The distance between the front and rear axles.</summary>
    public float Wheelbase => FrontLeft.Z - RearLeft.Z;

    /// <summary>The distance between the left and right wheels.</summary>
    public float Track => FrontRight.X - FrontLeft.X;
}

using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>Turns the target about a local axis at a steady speed for as long as it runs.</summary>
public sealed record SpinClip(Vector3 Axis, float DegreesPerSecond) : AnimatorClip
{
    internal override void Step(Transform target, ref AnimatorClipState state, float deltaTime)
    {
        if (Axis.LengthSquared() < 1e-12f) return;
        target.LocalRotation = target.LocalRotation * MathX.AngleAxis(DegreesPerSecond * deltaTime, Vector3.Normalize(Axis));
    }
}

using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>Turns the target towards a local rotation (Euler angles in degrees) at a steady speed, then holds it.</summary>
public sealed record RotateToClip(Vector3 LocalEulerAngles, float DegreesPerSecond) : AnimatorClip
{
    internal override void Step(Transform target, ref AnimatorClipState state, float deltaTime) =>
        target.LocalRotation = MathX.RotateTowards(target.LocalRotation, MathX.Euler(LocalEulerAngles), MathF.Max(0f, DegreesPerSecond) * deltaTime);
}

using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>Moves the target towards a local position at a steady speed, then holds it.</summary>
public sealed record MoveToClip(Vector3 LocalPosition, float UnitsPerSecond) : AnimatorClip
{
    internal override void Step(Transform target, ref AnimatorClipState state, float deltaTime) =>
        target.LocalPosition = MathX.MoveTowards(target.LocalPosition, LocalPosition, MathF.Max(0f, UnitsPerSecond) * deltaTime);
}

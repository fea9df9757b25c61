using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>Rocks the target back and forth about a local axis around the rotation it had when the clip started (a shaking chest).</summary>
public sealed record WobbleClip(Vector3 Axis, float AmplitudeDegrees, float Frequency) : AnimatorClip
{
    internal override void Step(Transform target, ref AnimatorClipState state, float deltaTime)
    {
        if (Axis.LengthSquared() < 1e-12f) return;
        float angle = AmplitudeDegrees * MathF.Sin(MathF.Tau * Frequency * state.Elapsed);
        target.LocalRotation = state.StartRotation * MathX.AngleAxis(angle, Vector3.Normalize(Axis));
    }
}

using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// The garage camera: it samples its target's yaw and height each physics step and, after every frame,
/// eases round behind the target and up to the target's height plus <see cref="height"/>, stays
/// <see cref="distance"/> behind it and looks at it.
/// </summary>
public class SmoothFollowMenu : Behaviour
{
    /// <summary>The pivot the camera follows and looks at.</summary>
    public Transform? target;
    /// <summary>How far behind the target, metres.</summary>
    public float distance = 10f;
    /// <summary>How far above the target, metres; the garage drag overwrites it.</summary>
    public float height = 5f;
    /// <summary>How quickly the camera turns after the target, per second.</summary>
    public float rotationDamping;
    /// <summary>How quickly the camera rises and falls after the target, per second.</summary>
    public float heightDamping;
    /// <summary>The yaw the camera moves towards, sampled each physics step.</summary>
    public float wantedRotationAngle;
    /// <summary>The height the camera moves towards, sampled each physics step.</summary>
    public float wantedHeight;

    protected override void OnPhysicsStep()
    {
        if (target == null || target.IsDestroyed) return;
        wantedRotationAngle = target.EulerAngles.Y;
        wantedHeight = target.Position.Y + height;
    }

    protected override void OnLateUpdate()
    {
        if (target == null || target.IsDestroyed) return;
        float dt = World.Time.DeltaTime;
        float angle = MathX.LerpAngle(Transform.EulerAngles.Y, wantedRotationAngle, rotationDamping * dt);
        float currentHeight = MathX.Lerp(Transform.Position.Y, wantedHeight, heightDamping * dt);
        var position = target.Position - Vector3.Transform(Vector3.UnitZ, MathX.Euler(0f, angle, 0f)) * distance;
        position.Y = currentHeight;
        Transform.Position = position;
        Transform.LookAt(target.Position);
    }
}

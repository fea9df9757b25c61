using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>
/// A second follow camera: after every frame it eases round behind its target and up to the target's height
/// plus <see cref="height"/>, stays <see cref="distance"/> behind it and looks at it.
/// </summary>
public class SmoothFollowDorvel : Behaviour
{
    /// <summary>The tag of the object <see cref="CamPlayerFind"/> follows.</summary>
    public const string FollowTag = "sf";

    /// <summary>What the camera follows.</summary>
    public Transform? target;
    /// <summary>How far behind the target, metres.</summary>
    public float distance = 10f;
    /// <summary>How far above the target, metres.</summary>
    public float height = 5f;
    /// <summary>How quickly the camera turns after the target, per second.</summary>
    public float rotationDamping;
    /// <summary>How quickly the camera rises and falls after the target, per second.</summary>
    public float heightDamping;
    /// <summary>The level manager (kept for the scene; not used).</summary>
    public MyGameManager? gobjCar;

    /// <summary>Follows the object tagged "sf".</summary>
    public void CamPlayerFind() => target = World.FindWithTag(FollowTag)?.Transform;

    protected override void OnLateUpdate()
    {
        if (target == null || target.IsDestroyed) return;
        float dt = World.Time.DeltaTime;
        float wantedAngle = target.EulerAngles.Y;
        float wantedHeight = target.Position.Y + height;
        float angle = MathX.LerpAngle(Transform.EulerAngles.Y, wantedAngle, rotationDamping * dt);
        float currentHeight = MathX.Lerp(Transform.Position.Y, wantedHeight, heightDamping * dt);
        var position = target.Position - Vector3.Transform(Vector3.UnitZ, MathX.Euler(0f, angle, 0f)) * distance;
        position.Y = currentHeight;
        Transform.Position = position;
        Transform.LookAt(target.Position);
    }
}

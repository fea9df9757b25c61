using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>Moves a wheel mesh with its wheel collider: it spins with the wheel, steers with it and sits where the tyre meets the ground.</summary>
public class AIWheelScript : Behaviour
{
    /// <summary>The wheel collider whose mesh this is.</summary>
    public WheelCollider? CorrespondingCollider;

    protected override void OnUpdate()
    {
        var wheel = CorrespondingCollider;
        if (!WorldTags.Alive(wheel)) return;
        Transform.Rotate(new Vector3(wheel!.Rpm / 60f * 360f * Time.DeltaTime, 0f, 0f));
        var euler = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(euler.X, wheel.SteerAngle - euler.Z, euler.Z);

        var mount = wheel.Transform;
        var origin = mount.TransformPoint(wheel.Center);
        var up = mount.Up;
        if (World.GetPhysics().Raycast(origin, -up, out var hit, wheel.Radius + wheel.SuspensionDistance, hitTriggers: false))
            Transform.Position = hit.Point + up * wheel.Radius;
        else
            Transform.Position = origin - up * wheel.SuspensionDistance;
    }
}

using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>Turns two wheels the opposite ways about their own z axes, 20 degrees a second each.</summary>
public class WheelRoatation : Behaviour
{
    public const float DegreesPerSecond = 20f;

    /// <summary>The wheel that turns positively, and the one that turns back.</summary>
    public GameObject? Wheel1Rot, Wheel2Rot;

    protected override void OnUpdate()
    {
        float turn = DegreesPerSecond * Time.DeltaTime;
        if (WorldTags.Alive(Wheel1Rot)) Wheel1Rot!.Transform.Rotate(new Vector3(0f, 0f, turn));
        if (WorldTags.Alive(Wheel2Rot)) Wheel2Rot!.Transform.Rotate(new Vector3(0f, 0f, -turn));
    }
}

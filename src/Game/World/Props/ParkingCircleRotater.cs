using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>Turns its object about its vertical axis at 60 degrees a second.</summary>
public class ParkingCircleRotater : Behaviour
{
    public const float DegreesPerSecond = 60f;

    protected override void OnUpdate() => Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f));
}

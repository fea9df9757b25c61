using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>Turns its object about its own z axis at 500 degrees a second (a tyre seen side on).</summary>
public class TyresRotationinZ : Behaviour
{
    public const float DegreesPerSecond = 500f;

    protected override void OnUpdate() => Transform.Rotate(new Vector3(0f, 0f, DegreesPerSecond * Time.DeltaTime));
}

using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>Turns its object about its vertical axis, clockwise seen from above, at the scene's rate.</summary>
public class BlocksRotater : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float rotationSpeed;

    protected override void OnUpdate() => Transform.Rotate(new Vector3(0f, rotationSpeed * Time.DeltaTime, 0f));
}

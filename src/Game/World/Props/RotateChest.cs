using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>Turns its object about its up axis after each frame, at the scene's rate (a chest on show).</summary>
public class RotateChest : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed;

    protected override void OnLateUpdate() => Transform.Rotate(new Vector3(0f, speed * Time.DeltaTime, 0f));
}

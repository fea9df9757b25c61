using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>Turns its object about its forward axis after each frame, at the scene's rate (a spinning image).</summary>
public class RotateImage : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed;

    protected override void OnLateUpdate() => Transform.Rotate(new Vector3(0f, 0f, speed * Time.DeltaTime));
}

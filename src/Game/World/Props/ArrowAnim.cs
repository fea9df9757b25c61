using System.Numerics;
using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>An arrow that goes back and forth between two points, stepped by a repeating invocation from a second after its first frame.</summary>
public class ArrowAnim : Behaviour
{
    public const float ArrowSpeed = 6f;
    public const float FirstDelay = 1f, Interval = 0.05f;

    /// <summary>The two end points.</summary>
    public Transform? Target1, Target2;
    /// <summary>Units per second; 6 from the first frame on.</summary>
    public float speed;
    /// <summary>1 while heading for <see cref="Target1"/>, 2 while heading for <see cref="Target2"/>.</summary>
    public int counter;

    protected override void OnStart()
    {
        speed = ArrowSpeed;
        counter = 1;
        InvokeRepeating(nameof(MyUpdate), FirstDelay, Interval);
    }

    /// <summary>One step towards the current end point, by the current frame's time.</summary>
    private void MyUpdate()
    {
        float reach = speed * Time.DeltaTime;
        if (counter == 1 && WorldTags.Alive(Target1)) Transform.Position = MathX.MoveTowards(Transform.Position, Target1!.Position, reach);
        if (IsAt(Target1)) counter = 2;
        if (counter == 2 && WorldTags.Alive(Target2)) Transform.Position = MathX.MoveTowards(Transform.Position, Target2!.Position, reach);
        if (IsAt(Target2)) counter = 1;
    }

    // Disabling ends the stepping for good: the first frame, which starts it, does not come again.
    protected override void OnDisable() => CancelInvoke();

    private bool IsAt(Transform? target) => WorldTags.Alive(target) && Vector3.DistanceSquared(Transform.Position, target!.Position) < 1e-10f;
}

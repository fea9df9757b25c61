using Hitchyard.Engine;

namespace Hitchyard.Content.Tests.Levels;

/// <summary>Keeps what the car touched other than the ground.</summary>
internal sealed class CarTouches : Behaviour
{
    public readonly List<string> Hits = new();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag("road")) Hits.Add($"{collision.GameObject.Name} at {Transform.Position}");
    }
}

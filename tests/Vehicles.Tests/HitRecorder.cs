using Hitchyard.Engine;

namespace Hitchyard.Vehicles.Tests;

/// <summary>Notes every body that runs into its object.</summary>
internal sealed class HitRecorder : Behaviour
{
    public List<string> Hits = new();

    protected override void OnCollisionEnter(Collision collision) => Hits.Add(collision.Collider.Name);
}

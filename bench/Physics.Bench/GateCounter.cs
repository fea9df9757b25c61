using Hitchyard.Engine;

namespace Hitchyard.Physics.Bench;

/// <summary>Counts the cars that enter a gate trigger.</summary>
internal sealed class GateCounter : Behaviour
{
    public int Entries;

    protected override void OnTriggerEnter(Collider other) => Entries++;
}

using JWorld = Jitter2.World;

namespace Hitchyard.Engine;

/// <summary>
/// Finds which collider pairs touch after a step by reading Jitter's contacts, and queues collision
/// enter and exit events for the changes. Removing a collider makes its pairs vanish, so the next step exits them.
/// </summary>
internal sealed class ContactTracker
{
    private readonly PairTracker _pairs = new();

    public void Update(JWorld jitter, PhysicsRegistry registry, PhysicsEventQueue events)
    {
        _pairs.BeginStep();
        var contacts = jitter.RawData.Contacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var data = ref contacts[i];
            if ((data.UsageMask & 0xF) == 0) continue;
            if (!registry.TryGetCollider(data.Key.Key1, out var a) || !registry.TryGetCollider(data.Key.Key2, out var b)) continue;
            if (_pairs.Add(a, b, out var pair)) events.AddCollisionEnter(pair, ref data);
        }
        _pairs.EndStep();
        foreach (var pair in _pairs.Exited) events.AddCollisionExit(pair);
    }
}

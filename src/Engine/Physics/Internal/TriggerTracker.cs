using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using JWorld = Jitter2.World;

namespace Hitchyard.Engine;

/// <summary>
/// Works out, every step, which colliders overlap each trigger (a broad-phase query, then an exact
/// overlap test) and queues enter and exit events for the changes. Because overlaps are measured, not
/// taken from contacts, a body asleep inside a trigger stays inside.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly PairTracker _pairs = new();
    private readonly List<IDynamicTreeProxy> _candidates = new(64);

    public void Update(JWorld jitter, PhysicsRegistry registry, PhysicsEventQueue events)
    {
        _pairs.BeginStep();
        var triggers = registry.Triggers;
        for (int i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            foreach (var shape in trigger.Shapes)
            {
                if (shape.RigidBody == null) continue;
                var box = shape.WorldBoundingBox;
                _candidates.Clear();
                jitter.DynamicTree.Query(_candidates, box);
                foreach (var proxy in _candidates)
                {
                    if (proxy is not RigidBodyShape candidate || proxy is not IColliderShape owned) continue;
                    var other = owned.Collider;
                    if (other == trigger || !Interacts(trigger, other) || _pairs.Contains(trigger, other)) continue;
                    if (!Overlaps(shape, candidate)) continue;
                    if (_pairs.Add(trigger, other, out var pair)) events.AddTrigger(PhysicsEventKind.TriggerEnter, pair);
                }
            }
        }
        _pairs.EndStep();
        foreach (var pair in _pairs.Exited) events.AddTrigger(PhysicsEventKind.TriggerExit, pair);
    }

    // Static against static never reports, nor do two colliders of the same body.
    private static bool Interacts(Collider trigger, Collider other)
    {
        var a = trigger.Body;
        var b = other.Body;
        if (a == null && b == null) return false;
        return a != b;
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody!;
        var bodyB = b.RigidBody!;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }
}

using System.Numerics;
using Jitter2.Dynamics;

namespace Hitchyard.Engine;

/// <summary>
/// Collects a step's trigger and collision changes and delivers them, after the step, to the behaviours on
/// both sides: on the collider's object and, for a collider on a child of its body, on the body's object too.
/// Created behaviours that are not destroyed hear them, enabled or not, on active objects; their exceptions are reported, not thrown.
/// </summary>
internal sealed class PhysicsEventQueue
{
    private readonly World _world;
    private readonly List<PhysicsEvent> _events = new(128);
    private readonly List<(Vector3 OnA, Vector3 OnB)> _contacts = new(128);

    public PhysicsEventQueue(World world) => _world = world;

    public void AddTrigger(PhysicsEventKind kind, in ColliderPair pair) =>
        _events.Add(new PhysicsEvent(kind, pair, 0, 0, Vector3.Zero, Vector3.Zero, Vector3.Zero));

    public void AddCollisionExit(in ColliderPair pair) =>
        _events.Add(new PhysicsEvent(PhysicsEventKind.CollisionExit, pair, 0, 0, Vector3.Zero, Vector3.Zero, Vector3.Zero));

    /// <summary>Records a new contact; pair.A is the collider of the contact's first body.</summary>
    public void AddCollisionEnter(in ColliderPair pair, ref ContactData data)
    {
        Vector3 first = data.Body1.Data.Position;
        Vector3 second = data.Body2.Data.Position;
        int start = _contacts.Count;
        Vector3 normal = Vector3.Zero;
        for (int slot = 0; slot < 4; slot++)
        {
            if ((data.UsageMask & (1u << slot)) == 0) continue;
            ref var contact = ref ContactIn(ref data, slot);
            if (_contacts.Count == start) normal = contact.Normal;
            _contacts.Add((first + (Vector3)contact.RelativePosition1, second + (Vector3)contact.RelativePosition2));
        }
        var velocityA = pair.A.Body?.VelocityBeforeStep ?? Vector3.Zero;
        var velocityB = pair.B.Body?.VelocityBeforeStep ?? Vector3.Zero;
        _events.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, pair, start, _contacts.Count - start, normal, velocityA, velocityB));
    }

    /// <summary>Delivers every queued event, in the order found, then forgets them.</summary>
    public void Deliver()
    {
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            DeliverSide(e, sideA: true);
            DeliverSide(e, sideA: false);
        }
        _events.Clear();
        _contacts.Clear();
    }

    private void DeliverSide(in PhysicsEvent e, bool sideA)
    {
        var self = sideA ? e.Pair.A : e.Pair.B;
        var other = sideA ? e.Pair.B : e.Pair.A;
        var bodyObject = sideA ? e.Pair.BodyObjectA : e.Pair.BodyObjectB;
        if (!self.IsAttached) return;
        var own = self.GameObject;
        var collision = e.Kind is PhysicsEventKind.CollisionEnter or PhysicsEventKind.CollisionExit ? MakeCollision(e, sideA) : null;
        DeliverTo(own, e.Kind, other, collision);
        if (bodyObject != null && bodyObject != own) DeliverTo(bodyObject, e.Kind, other, collision);
    }

    // Each side sees the point on the other collider's surface and the normal pointing from the other toward itself.
    private Collision MakeCollision(in PhysicsEvent e, bool sideA)
    {
        var self = sideA ? e.Pair.A : e.Pair.B;
        var other = sideA ? e.Pair.B : e.Pair.A;
        var points = e.ContactCount == 0 ? Array.Empty<ContactPoint>() : new ContactPoint[e.ContactCount];
        var normal = sideA ? -e.Normal : e.Normal;
        for (int i = 0; i < points.Length; i++)
        {
            var (onA, onB) = _contacts[e.FirstContact + i];
            points[i] = new ContactPoint(sideA ? onB : onA, normal, self, other);
        }
        var relative = sideA ? e.VelocityB - e.VelocityA : e.VelocityA - e.VelocityB;
        return new Collision(other, points, relative);
    }

    private void DeliverTo(GameObject target, PhysicsEventKind kind, Collider other, Collision? collision)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.Created || b.IsDestroyed || b.Doomed) continue;
            try
            {
                switch (kind)
                {
                    case PhysicsEventKind.TriggerEnter: b.DispatchTriggerEnter(other); break;
                    case PhysicsEventKind.TriggerExit: b.DispatchTriggerExit(other); break;
                    case PhysicsEventKind.CollisionEnter: b.DispatchCollisionEnter(collision!); break;
                    case PhysicsEventKind.CollisionExit: b.DispatchCollisionExit(collision!); break;
                }
            }
            catch (Exception ex)
            {
                _world.ReportException(b, CallbackName(kind), ex);
            }
        }
    }

    private static string CallbackName(PhysicsEventKind kind) => kind switch
    {
        PhysicsEventKind.TriggerEnter => "OnTriggerEnter",
        PhysicsEventKind.TriggerExit => "OnTriggerExit",
        PhysicsEventKind.CollisionEnter => "OnCollisionEnter",
        _ => "OnCollisionExit",
    };

    private static ref ContactData.Contact ContactIn(ref ContactData data, int slot)
    {
        switch (slot)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }
}

/*
 * Records an object's physics callbacks as strings in arrival order, so a test can compare the
 * whole list and catch missing, doubled or misordered events.
 */
namespace Hitchyard.Engine.Tests.Physics;

/// <summary>Notes every trigger and collision callback as "Kind:OtherName" and keeps the collisions.</summary>
public sealed class PhysicsProbe : Behaviour
{
    public readonly List<string> Events = new();
    public readonly List<Collision> Entered = new();
    public Action<Collider>? WhenTriggerEntered;

    protected override void OnTriggerEnter(Collider other)
    {
        Events.Add("TriggerEnter:" + other.Name);
        // Runs after the entry is added, so a handler that reads Events already finds this trigger
        // in it.
        WhenTriggerEntered?.Invoke(other);
    }

    protected override void OnTriggerExit(Collider other) => Events.Add("TriggerExit:" + other.Name);

    protected override void OnCollisionEnter(Collision collision)
    {
        Events.Add("CollisionEnter:" + collision.GameObject.Name);
        Entered.Add(collision);
    }

    protected override void OnCollisionExit(Collision collision) => Events.Add("CollisionExit:" + collision.GameObject.Name);

    public int Count(string entry) => Events.Count(e => e == entry);
}

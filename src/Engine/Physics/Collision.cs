using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>What a collision callback is told: the other side, the contact points and the relative velocity.</summary>
public sealed class Collision
{
    /// <summary>Creates the report of one collision as seen from one side.</summary>
    public Collision(Collider collider, IReadOnlyList<ContactPoint> contacts, Vector3 relativeVelocity)
    {
        Collider = collider;
        Contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other object's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The contact points, first one first.</summary>
    public IReadOnlyList<ContactPoint> Contacts { get; }

    /// <summary>The velocity of the other body relative to this one.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>The first contact point.</summary>
    public ContactPoint GetContact(int index) => Contacts[index];
}

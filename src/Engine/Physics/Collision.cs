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

    /// <summary>The contact points, each on the other collider's surface, with normals pointing from the other collider towards this one.</summary>
    public IReadOnlyList<ContactPoint> Contacts { get; }

    /// <summary>The velocity of the other body relative to this one.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>The contact point at <paramref name="index"/>; 0 is the first.</summary>
    public ContactPoint GetContact(int index) => Contacts[index];

    /// <summary>The number of contact points.</summary>
    public int ContactCount => Contacts.Count;
}

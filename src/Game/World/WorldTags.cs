using Hitchyard.Engine;

namespace Hitchyard.Game;

/// <summary>The tags the world actors test, and how they read the tag of what a ray or a trigger met.</summary>
public static class WorldTags
{
    public const string Player = "Player";
    public const string Trailer = "Trailer";
    public const string Traffic = "Traffic";
    public const string RedSignal = "RedSignal";
    public const string Yellow = "Yellow";
    public const string Waypoint = "waypoint";
    public const string Red = "red";
    public const string Increase = "Increase";

    /// <summary>
    /// The object that stands for a collider: the object of its rigid body when it has one (a car's
    /// collider may sit on a child), else its own object.
    /// </summary>
    public static GameObject Owner(Collider collider) => collider.AttachedRigidBody?.GameObject ?? collider.GameObject;

    /// <summary>True when the collider's own object or the object of its body carries the tag.</summary>
    public static bool Has(Collider collider, string tag) =>
        collider.GameObject.CompareTag(tag) || (collider.AttachedRigidBody is { } body && body.GameObject.CompareTag(tag));

    /// <summary>True for an object reference that is set and not destroyed.</summary>
    public static bool Alive(GameObject? go) => go != null && !go.IsDestroyed;

    /// <summary>True for a component reference that is set and not destroyed.</summary>
    public static bool Alive(Component? component) => component != null && !component.IsDestroyed;
}

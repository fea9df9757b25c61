using Jitter2.Collision.Shapes;

namespace Hitchyard.Engine;

/// <summary>A sphere at its body's origin, unturned: Jitter's own fast tests apply, no transform in between.</summary>
internal sealed class ColliderSphereShape : SphereShape, IColliderShape
{
    public ColliderSphereShape(Collider collider, float radius) : base(radius)
    {
        Collider = collider;
    }

    public Collider Collider { get; }
}

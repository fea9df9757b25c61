using Jitter2.Collision.Shapes;

namespace Hitchyard.Engine;

/// <summary>A capsule at its body's origin, unturned: Jitter's own fast tests apply, no transform in between.</summary>
internal sealed class ColliderCapsuleShape : CapsuleShape, IColliderShape
{
    public ColliderCapsuleShape(Collider collider, float radius, float length) : base(radius, length)
    {
        Collider = collider;
    }

    public Collider Collider { get; }
}

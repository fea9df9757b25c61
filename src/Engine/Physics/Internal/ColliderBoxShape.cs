using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hitchyard.Engine;

/// <summary>A box at its body's origin, unturned: Jitter's own fast tests apply, no transform in between.</summary>
internal sealed class ColliderBoxShape : BoxShape, IColliderShape
{
    public ColliderBoxShape(Collider collider, Vector3 size) : base(size)
    {
        Collider = collider;
    }

    public Collider Collider { get; }
}

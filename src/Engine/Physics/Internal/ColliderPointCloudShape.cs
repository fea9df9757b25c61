using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hitchyard.Engine;

/// <summary>The convex hull of a mesh collider's points, already placed in its body's frame.</summary>
internal sealed class ColliderPointCloudShape : PointCloudShape, IColliderShape
{
    public ColliderPointCloudShape(Collider collider, ReadOnlySpan<JVector> points) : base(points)
    {
        Collider = collider;
    }

    public Collider Collider { get; }
}

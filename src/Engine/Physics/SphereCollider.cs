using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hitchyard.Engine;

/// <summary>A sphere collider: a centre and a radius in the object's local space (scaled by the largest axis).</summary>
public sealed class SphereCollider : Collider
{
    [SerializeField] private Vector3 _center;
    [SerializeField] private float _radius = 0.5f;

    /// <summary>The sphere's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { if (TrySetCenter(ref _center, value)) ShapeChanged(); }
    }

    /// <summary>The sphere's radius; must be positive.</summary>
    public float Radius
    {
        get => _radius;
        set { if (TrySetPositive(ref _radius, value, "radius")) ShapeChanged(); }
    }

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        float radius = MathF.Max(_radius * PhysicsMath.MaxAbs(frame.Scale), PhysicsMath.MinimumExtent);
        var center = frame.Place(_center);
        into.Add(ShapeFrame.IsOrigin(center, Quaternion.Identity)
            ? new ColliderSphereShape(this, radius)
            : new ColliderShape(this, new SphereShape(radius), center, frame.Rotation));
    }
}

using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hitchyard.Engine;

/// <summary>A box collider: a centre and a full size in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    [SerializeField] private Vector3 _center;
    [SerializeField] private Vector3 _size = Vector3.One;

    /// <summary>The box's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { if (TrySetCenter(ref _center, value)) ShapeChanged(); }
    }

    /// <summary>The box's full size along the object's local axes; every side must be positive.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (!PhysicsMath.IsFinite(value) || value.X <= 0f || value.Y <= 0f || value.Z <= 0f) { Reject($"size {value} must be positive"); return; }
            _size = value;
            ShapeChanged();
        }
    }

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        var size = PhysicsMath.AtLeast(Vector3.Abs(_size * frame.Scale), PhysicsMath.MinimumExtent);
        var center = frame.Place(_center);
        into.Add(ShapeFrame.IsOrigin(center, frame.Rotation)
            ? new ColliderBoxShape(this, size)
            : new ColliderShape(this, new BoxShape(size), center, frame.Rotation));
    }
}

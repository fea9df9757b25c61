using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hitchyard.Engine;

/// <summary>A capsule collider: a centre, a radius, a total height (caps included) and the local axis it lies along.</summary>
public sealed class CapsuleCollider : Collider
{
    [SerializeField] private Vector3 _center;
    [SerializeField] private float _radius = 0.5f;
    [SerializeField] private float _height = 2f;
    [SerializeField] private int _direction = 1;

    /// <summary>The capsule's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { if (TrySetCenter(ref _center, value)) ShapeChanged(); }
    }

    /// <summary>The radius of the capsule's round ends and body; must be positive.</summary>
    public float Radius
    {
        get => _radius;
        set { if (TrySetPositive(ref _radius, value, "radius")) ShapeChanged(); }
    }

    /// <summary>The total length from tip to tip; below twice the radius the capsule is a sphere.</summary>
    public float Height
    {
        get => _height;
        set
        {
            if (!float.IsFinite(value) || value < 0f) { Reject($"height {value} must not be negative"); return; }
            _height = value;
            ShapeChanged();
        }
    }

    /// <summary>The local axis the capsule lies along: 0 for X, 1 for Y, 2 for Z.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2) { Reject($"direction {value} must be 0, 1 or 2"); return; }
            _direction = value;
            ShapeChanged();
        }
    }

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        var scale = Vector3.Abs(frame.Scale);
        float axisScale = _direction switch { 0 => scale.X, 2 => scale.Z, _ => scale.Y };
        float radiusScale = _direction switch
        {
            0 => MathF.Max(scale.Y, scale.Z),
            2 => MathF.Max(scale.X, scale.Y),
            _ => MathF.Max(scale.X, scale.Z),
        };
        float radius = MathF.Max(_radius * radiusScale, PhysicsMath.MinimumExtent);
        float length = MathF.Max(_height * axisScale - 2f * radius, 0f);

        // Jitter's capsule lies along its local Y axis; turn it onto the chosen axis.
        var turn = _direction switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        var center = frame.Place(_center);
        var rotation = frame.Rotation * turn;
        into.Add(ShapeFrame.IsOrigin(center, rotation)
            ? new ColliderCapsuleShape(this, radius, length)
            : new ColliderShape(this, new CapsuleShape(radius, length), center, rotation));
    }
}

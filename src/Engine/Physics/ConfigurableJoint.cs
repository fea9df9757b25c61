using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Hitchyard.Engine;

/// <summary>
/// A ball-socket joint with a cone limit (a trailer hitch): it holds the anchor on this object's rigid body
/// to the same point on <see cref="ConnectedBody"/> (or to a fixed point in the world when there is none)
/// and keeps the angle between the two bodies' <see cref="Axis"/> within <see cref="ConeLimitAngle"/>.
/// The joint does not break. The two bodies do not collide with each other unless <see cref="EnableCollision"/> is set.
/// </summary>
public sealed class ConfigurableJoint : Component
{
    [SerializeField] private RigidBody? _connectedBody;
    [SerializeField] private Vector3 _anchor;
    [SerializeField] private Vector3 _axis = Vector3.UnitZ;
    [SerializeField] private float _coneLimitAngle = 60f;
    [SerializeField] private bool _enableCollision;

    internal PhysicsWorld? Simulation;
    internal RigidBody? Body;
    internal RigidBody? Connected;
    internal BallSocket? Socket;
    internal ConeLimit? Cone;
    internal bool IgnoresCollision;

    /// <summary>The body the joint holds on to; null holds on to the world.</summary>
    public RigidBody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            if (_connectedBody == value) return;
            _connectedBody = value;
            Simulation?.Registry.JointChanged(this);
        }
    }

    /// <summary>The pivot point in this object's local space.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set
        {
            if (!PhysicsMath.IsFinite(value)) { Reject($"anchor {value} is not finite"); return; }
            _anchor = value;
            Simulation?.Registry.JointChanged(this);
        }
    }

    /// <summary>The axis of the cone in this object's local space (+Z by default), matched on both bodies when the joint is made.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set
        {
            if (!PhysicsMath.IsFinite(value) || value.LengthSquared() < 1e-12f) { Reject($"axis {value} must be a finite, non-zero direction"); return; }
            _axis = value;
            Simulation?.Registry.JointChanged(this);
        }
    }

    /// <summary>The widest angle in degrees between the two bodies' axes; 0 (or 180 and more) leaves the turning free.</summary>
    public float ConeLimitAngle
    {
        get => _coneLimitAngle;
        set
        {
            if (!float.IsFinite(value) || value < 0f) { Reject($"cone limit {value} must not be negative"); return; }
            _coneLimitAngle = value;
            Simulation?.Registry.JointChanged(this);
        }
    }

    /// <summary>Whether the two joined bodies collide with each other.</summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set
        {
            if (_enableCollision == value) return;
            _enableCollision = value;
            Simulation?.Registry.JointChanged(this);
        }
    }

    /// <summary>True while the joint holds its bodies in the simulation.</summary>
    public bool IsConnected => Socket != null;

    internal override void HierarchyActiveChanged(bool active)
    {
        if (active && !IsDestroyed) World.GetPhysics().Registry.AddJoint(this);
        else if (!active) Simulation?.Registry.RemoveJoint(this);
    }

    internal override void Destroyed() => Simulation?.Registry.RemoveJoint(this);

    private void Reject(string message)
    {
        if (IsAttached) World.Log.Error($"ConfigurableJoint on '{Name}': {message}; the previous value is kept.");
    }
}

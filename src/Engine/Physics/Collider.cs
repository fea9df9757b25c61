using System.Numerics;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Hitchyard.Engine;

/// <summary>
/// The shape of an object for physics: solid or a trigger. It belongs to the nearest rigid body on its
/// object or a parent; without one it is static.
/// </summary>
public abstract class Collider : Component
{
    [SerializeField] private bool _enabled = true;
    [SerializeField] private bool _isTrigger;

    /// <summary>Whether the collider takes part in physics; switching it off inside a trigger reports an exit.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            EnabledChanged();
        }
    }

    /// <summary>A trigger reports overlaps instead of colliding.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public RigidBody? AttachedRigidBody => Body;

    /// <summary>The physics world while the collider is registered with one.</summary>
    internal PhysicsWorld? Simulation;

    /// <summary>A number unique within the physics world, used to key contact and overlap pairs.</summary>
    internal int Id;

    /// <summary>The owning body once resolved; null while pending or static.</summary>
    internal RigidBody? Body;

    /// <summary>The static Jitter body made for a collider without a rigid body.</summary>
    internal JBody? StaticBody;

    /// <summary>The Jitter shapes currently made for this collider.</summary>
    internal readonly List<RigidBodyShape> Shapes = new();

    /// <summary>Where the collider's object sat in its body's frame when the shapes were made.</summary>
    internal ShapeFrame Frame;

    /// <summary>Hook for the physics layer when the enabled flag changes.</summary>
    protected virtual void EnabledChanged() => Refresh();

    /// <summary>Tells the physics world that the shapes must be made again (size, centre, trigger flag).</summary>
    protected void ShapeChanged() => Simulation?.Registry.ColliderChanged(this);

    /// <summary>Sets a shape's centre, refusing a value that is not finite; true when it changed.</summary>
    protected bool TrySetCenter(ref Vector3 center, Vector3 value)
    {
        if (!PhysicsMath.IsFinite(value)) { Reject($"centre {value} is not finite"); return false; }
        center = value;
        return true;
    }

    /// <summary>Sets a length that must be positive, refusing anything else; true when it changed.</summary>
    protected bool TrySetPositive(ref float field, float value, string what)
    {
        if (!float.IsFinite(value) || value <= 0f) { Reject($"{what} {value} must be positive"); return false; }
        field = value;
        return true;
    }

    /// <summary>Logs a rejected setting; the previous value stays.</summary>
    protected void Reject(string message)
    {
        if (IsAttached) World.Log.Error($"{GetType().Name} on '{Name}': {message}; the previous value is kept.");
    }

    /// <summary>Makes the Jitter shapes of this collider in the given frame; bad geometry throws and is logged by the caller.</summary>
    internal abstract void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into);

    internal override void HierarchyActiveChanged(bool active)
    {
        if (active && _enabled && !IsDestroyed) World.GetPhysics().Registry.AddCollider(this);
        else if (!active) Simulation?.Registry.RemoveCollider(this);
    }

    internal override void Destroyed() => Simulation?.Registry.RemoveCollider(this);

    private void Refresh()
    {
        bool wanted = _enabled && IsAttached && !IsDestroyed && GameObject.IsLive && GameObject.ActiveInHierarchy;
        if (wanted && Simulation == null) World.GetPhysics().Registry.AddCollider(this);
        else if (!wanted) Simulation?.Registry.RemoveCollider(this);
    }
}

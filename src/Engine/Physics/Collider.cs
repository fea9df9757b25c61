namespace Hitchyard.Engine;

/// <summary>The shape of an object for physics: solid or a trigger. The physics layer gives it its body.</summary>
public abstract class Collider : Component
{
    /// <summary>Whether the collider takes part in physics.</summary>
    [SerializeField] private bool _enabled = true;

    /// <summary>A trigger reports overlaps instead of colliding.</summary>
    public bool IsTrigger;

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

    /// <summary>Hook for the physics layer when the enabled flag changes.</summary>
    protected virtual void EnabledChanged() { }
}

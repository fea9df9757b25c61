using System.Collections;

namespace Hitchyard.Engine;

/// <summary>
/// The base of every scripted component. The world calls its callbacks in a fixed order:
/// creation, enable, first frame, physics steps, per frame, after frame, disable, destroy.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Created;
    internal bool Started;
    internal bool StartQueued;
    internal bool Live; // the last callback delivered was enable (not disable)
    internal CallbackMask Callbacks;
    internal int RoutineCount;

    /// <summary>Whether the behaviour wants its callbacks. Changing it runs enable or disable when the object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAttached && !IsDestroyed) World.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>True while the behaviour is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Live;

    /// <summary>Once, when the object is created or its scene loaded (at first activation for an inactive object).</summary>
    protected virtual void OnCreate() { }

    /// <summary>Every time the behaviour becomes enabled and active.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, before the first per-frame step, only while enabled.</summary>
    protected virtual void OnStart() { }

    /// <summary>At every fixed physics step (0.02 s of scaled time), before the physics world steps.</summary>
    protected virtual void OnPhysicsStep() { }

    /// <summary>Once a frame.</summary>
    protected virtual void OnUpdate() { }

    /// <summary>Once a frame, after every per-frame step, invocation and routine.</summary>
    protected virtual void OnLateUpdate() { }

    /// <summary>Every time the behaviour stops being enabled and active; also before destroy.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Once, when the object or component is destroyed (only if creation ran).</summary>
    protected virtual void OnDestroy() { }

    /// <summary>When the application goes to the background (true) or comes back (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>When the application quits.</summary>
    protected virtual void OnApplicationQuit() { }

    /// <summary>When another collider enters a trigger on this object (or on a collider that belongs to this object's body).</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>When another collider leaves a trigger on this object.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>When this object's body starts touching another collider.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>When this object's body stops touching another collider.</summary>
    protected virtual void OnCollisionExit(Collision collision) { }

    internal void Dispatch(Lifecycle.Callback callback)
    {
        switch (callback)
        {
            case Lifecycle.Callback.Create: OnCreate(); break;
            case Lifecycle.Callback.Enable: OnEnable(); break;
            case Lifecycle.Callback.Start: OnStart(); break;
            case Lifecycle.Callback.PhysicsStep: OnPhysicsStep(); break;
            case Lifecycle.Callback.Update: OnUpdate(); break;
            case Lifecycle.Callback.LateUpdate: OnLateUpdate(); break;
            case Lifecycle.Callback.Disable: OnDisable(); break;
            case Lifecycle.Callback.Destroy: OnDestroy(); break;
        }
    }

    internal void DispatchApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void DispatchApplicationQuit() => OnApplicationQuit();
    internal void DispatchTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void DispatchTriggerExit(Collider other) => OnTriggerExit(other);
    internal void DispatchCollisionEnter(Collision collision) => OnCollisionEnter(collision);
    internal void DispatchCollisionExit(Collision collision) => OnCollisionExit(collision);

    // Delayed invocations, keyed by the method's name.

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Invoke(string methodName, float delay) => World.Invocations.Schedule(this, methodName, delay, -1f);

    /// <summary>Calls the method after <paramref name="delay"/> seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) => World.Invocations.Schedule(this, methodName, delay, repeatRate);

    /// <summary>Cancels every pending invocation of this behaviour.</summary>
    public void CancelInvoke() => World.Invocations.Cancel(this, null);

    /// <summary>Cancels the pending invocations of one method of this behaviour.</summary>
    public void CancelInvoke(string methodName) => World.Invocations.Cancel(this, methodName);

    /// <summary>True when any invocation of this behaviour is pending.</summary>
    public bool IsInvoking() => World.Invocations.IsPending(this, null);

    /// <summary>True when an invocation of the named method is pending.</summary>
    public bool IsInvoking(string methodName) => World.Invocations.IsPending(this, methodName);

    // Routines.

    /// <summary>Starts a routine: it runs now up to its first wait and then resumes once a frame when its wait is over.</summary>
    public Routine? StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>Stops one routine of this behaviour.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this) routine.Stop();
    }

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllRoutines() => World.Routines.StopAll(this);

    // Conveniences that game code uses all the time.

    /// <summary>Destroys an object at the end of the frame.</summary>
    protected void Destroy(GameObject? target) => World.Destroy(target);

    /// <summary>Destroys a component at the end of the frame.</summary>
    protected void Destroy(Component? target) => World.Destroy(target);

    /// <summary>The engine's time for this world.</summary>
    protected GameTime Time => World.Time;
}

/*
 * Turns activation changes, added components, enabled flips and destroy requests into callbacks on
 * behaviours, keeping the progress of each behaviour in flags on the behaviour itself. Creation
 * files a behaviour in the phase lists, enabling queues it for RunStartPass, and RunPhase calls it
 * only once that pass has set Started. Destroy requests merely mark and queue; ProcessDestroyQueue
 * later tears the targets down and compacts the lists. Callbacks can re-enter this class, so
 * Created, Live and Started are set before the matching call, and loops test conditions again as
 * they go.
 */
namespace Hitchyard.Engine;

/// <summary>
/// Delivers creation, enable, first-frame, disable and destroy callbacks in the engine's order, and
/// keeps the per-phase lists of live behaviours.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<object> _destroyQueue = new();
    private readonly Dictionary<Type, CallbackMask> _masks = new();
    /// <summary>
    /// Set when a behaviour is destroyed; its list entries stay until ProcessDestroyQueue, so a
    /// destroy in mid-phase does not shift the indexes RunPhase is using.
    /// </summary>
    private bool _compactNeeded;

    /// <summary>
    /// A behaviour enters these lists at creation and keeps its place while disabled, so order
    /// follows creation, not the latest enable.
    /// </summary>
    internal readonly List<Behaviour> PhysicsStepList = new();
    internal readonly List<Behaviour> UpdateList = new();
    internal readonly List<Behaviour> LateUpdateList = new();
    internal readonly List<Behaviour> AllBehaviours = new();

    public Lifecycle(World world) => _world = world;

    internal enum Callback { Create, Enable, Start, PhysicsStep, Update, LateUpdate, Disable, Destroy }

    /// <summary>An object subtree started or stopped running (activation, re-parenting, scene awake).</summary>
    public void ActivationChanged(GameObject root, bool running)
    {
        if (running) Awaken(root);
        else Deactivate(root);
    }

    /// <summary>Runs creation for every component of the running part of a subtree, then enable for every enabled one.</summary>
    public void Awaken(GameObject root) => Awaken([root]);

    /// <summary>Awakens several subtrees together: every creation first, then every enable.</summary>
    public void Awaken(IReadOnlyList<GameObject> roots)
    {
        var objects = new List<GameObject>();
        // The subtree is collected before any callback runs, so callbacks may re-parent or
        // activate objects without disturbing the walk.
        foreach (var root in roots) CollectRunning(root, objects);

        foreach (var go in objects)
        {
            // An earlier creation callback may have deactivated or destroyed this object. The test
            // also drops a root that is active itself but sits under an inactive ancestor.
            if (!go.IsLive || !go.ActiveInHierarchy) continue;
            var components = go.ComponentList;
            // With 3 components, a fourth added by a creation callback is not visited here,
            // because ComponentAdded already creates it. The second bound covers a list that
            // shrinks meanwhile.
            int count = components.Count;
            for (int i = 0; i < count && i < components.Count; i++)
            {
                var c = components[i];
                if (c.IsDestroyed) continue;
                if (c is Behaviour b)
                {
                    // Created is not reset on deactivation, so a reactivated behaviour gets enable
                    // again but not creation.
                    if (!b.Created) Create(b);
                }
                else
                {
                    c.HierarchyActiveChanged(true);
                }
            }
        }

        // A separate pass, so an enable callback finds the creation callbacks of the collected
        // running objects already done.
        foreach (var go in objects)
        {
            if (!go.IsLive || !go.ActiveInHierarchy) continue;
            var components = go.ComponentList;
            int count = components.Count;
            for (int i = 0; i < count && i < components.Count; i++)
            {
                // Live filters out behaviours that a callback has already enabled, and the active
                // test is repeated because the previous enable may have switched the object off.
                if (components[i] is Behaviour b && b.Created && b.Enabled && !b.Live && !b.IsDestroyed && go.ActiveInHierarchy)
                    Enable(b);
            }
        }
    }

    /// <summary>Runs disable for the live behaviours of a subtree that stops running, and stops their routines.</summary>
    public void Deactivate(GameObject root)
    {
        var objects = new List<GameObject>();
        // The root is taken whatever its own flag says: SetActive has already cleared it, so
        // CollectRunning would return nothing.
        CollectActiveSelf(root, objects);
        foreach (var go in objects)
        {
            var components = go.ComponentList;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is Behaviour b)
                {
                    if (b.Live) Disable(b);
                    // Routines stop even for a behaviour that is not live and so gets no disable
                    // callback.
                    _world.Routines.StopAll(b);
                }
                else if (!c.IsDestroyed)
                {
                    c.HierarchyActiveChanged(false);
                }
            }
        }
    }

    /// <summary>A component added to a running object: creation and enable at once.</summary>
    public void ComponentAdded(Component component)
    {
        if (component is Behaviour b)
        {
            Create(b);
            // The creation callback can disable or destroy the behaviour, deactivate its object or
            // already have enabled it, so everything is tested afresh.
            if (b.Enabled && !b.Live && !b.IsDestroyed && b.GameObject.ActiveInHierarchy) Enable(b);
        }
        else
        {
            component.HierarchyActiveChanged(true);
        }
    }

    /// <summary>The enabled flag of a behaviour changed.</summary>
    public void EnabledChanged(Behaviour b)
    {
        // Before creation, or while the object is not running, only the flag changes; Awaken reads
        // it later.
        if (!b.Created || b.IsDestroyed || !b.GameObject.IsLive || !b.GameObject.ActiveInHierarchy) return;
        if (b.Enabled && !b.Live) Enable(b);
        else if (!b.Enabled && b.Live) Disable(b);
    }

    /// <summary>First-frame callbacks for every behaviour enabled since the last pass (and those enabled during it).</summary>
    public void RunStartPass()
    {
        // Count is read again on each turn, so behaviours queued by a start callback are reached
        // in this same pass.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            // Cleared before the skip test: a behaviour enabled and then disabled before its first
            // frame is passed over here, and its next enable can queue it again.
            b.StartQueued = false;
            if (b.Started || !b.Live || b.Doomed || b.IsDestroyed) continue;
            b.Started = true;
            Call(b, Callback.Start);
        }
        _startQueue.Clear();
    }

    /// <summary>Runs one per-frame phase over a list of behaviours, skipping those not started, not live or doomed.</summary>
    public void RunPhase(List<Behaviour> list, Callback callback)
    {
        // The count is fixed up front: if a callback creates an eleventh entry in a list of 10,
        // index 10 waits for the next run.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (b.Started && b.Live && !b.Doomed) Call(b, callback);
        }
    }

    public void QueueDestroy(GameObject go)
    {
        // Marking covers descendants, so a child of an already queued object is ignored here. A
        // child queued before its parent keeps its own, earlier entry.
        if (go.IsDestroyPending || go.IsDestroyed) return;
        MarkDoomed(go);
        _destroyQueue.Add(go);
    }

    public void QueueDestroy(Component c)
    {
        if (c.Doomed || c.IsDestroyed) return;
        if (c is Transform)
        {
            _world.Log.Error($"The transform of '{c.Name}' cannot be destroyed; destroy the object instead.");
            return;
        }
        c.Doomed = true;
        _destroyQueue.Add(c);
    }

    /// <summary>End of the frame: the objects and components marked for destruction go, in the order marked.</summary>
    public void ProcessDestroyQueue()
    {
        // Destroy callbacks may queue more targets; they are appended and handled in this same
        // loop.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case GameObject go: TearDown(go); break;
                case Component c: TearDownComponent(c); break;
            }
        }
        _destroyQueue.Clear();
        if (_compactNeeded)
        {
            PhysicsStepList.RemoveAll(static b => b.IsDestroyed);
            UpdateList.RemoveAll(static b => b.IsDestroyed);
            LateUpdateList.RemoveAll(static b => b.IsDestroyed);
            AllBehaviours.RemoveAll(static b => b.IsDestroyed);
            _compactNeeded = false;
        }
    }

    /// <summary>Destroys an object and its descendants now: disable, then destroy callbacks, then removal.</summary>
    public void TearDown(GameObject go)
    {
        if (go.IsDestroyed) return;
        MarkDoomed(go);
        // Must come before DestroySubtree, which sets IsDestroyed and so makes IsLive false. The
        // whole running subtree thus gets its disable callbacks before the first destroy callback.
        if (go.IsLive && go.ActiveInHierarchy) Deactivate(go);
        DestroySubtree(go);
        go.Transform.DetachForDestroy();
        go.Scene?.RemoveRoot(go);
    }

    private void DestroySubtree(GameObject go)
    {
        var components = go.ComponentList;
        // Components go before the object's own flag is set and before the children, so a parent's
        // destroy callbacks precede those of its descendants.
        for (int i = 0; i < components.Count; i++) DestroyComponentState(components[i]);
        go.IsDestroyed = true;
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) DestroySubtree(children[i].GameObject);
    }

    private void TearDownComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b && b.Live) Disable(b);
        else if (c is not Behaviour && c.GameObject.IsLive && c.GameObject.ActiveInHierarchy) c.HierarchyActiveChanged(false);
        DestroyComponentState(c);
        // Removed last, so the component is still in the object's list while its disable and
        // destroy callbacks run.
        c.GameObject.RemoveComponent(c);
    }

    private void DestroyComponentState(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            _world.Invocations.RemoveTarget(b);
            _world.Routines.StopAll(b);
            // A behaviour that was never created, such as one on an object that never ran, gets no
            // destroy callback.
            if (b.Created) Call(b, Callback.Destroy);
            _compactNeeded = true;
        }
        c.IsDestroyed = true;
        c.Doomed = true;
        c.Destroyed();
    }

    private static void MarkDoomed(GameObject go)
    {
        go.IsDestroyPending = true;
        // Inactive descendants are marked too. From here on RunStartPass and RunPhase skip these
        // behaviours, though disable and destroy callbacks still reach them.
        foreach (var c in go.ComponentList) c.Doomed = true;
        foreach (var child in go.Transform.Children) MarkDoomed(child.GameObject);
    }

    private void Create(Behaviour b)
    {
        // Set before the callback, so a creation callback that activates or re-parents its own
        // object does not cause a second creation.
        b.Created = true;
        Register(b);
        Call(b, Callback.Create);
    }

    private void Enable(Behaviour b)
    {
        b.Live = true;
        // Started is not reset, so the start callback runs at most once however often the
        // behaviour is enabled again.
        if (!b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            _startQueue.Add(b);
        }
        Call(b, Callback.Enable);
    }

    private void Disable(Behaviour b)
    {
        b.Live = false;
        Call(b, Callback.Disable);
    }

    private void Register(Behaviour b)
    {
        var type = b.GetType();
        // Reflection runs once per type. A type overriding only OnUpdate gets mask 2 and joins
        // UpdateList and AllBehaviours.
        if (!_masks.TryGetValue(type, out var mask))
        {
            mask = CallbackMask.None;
            if (Overrides(type, "OnPhysicsStep")) mask |= CallbackMask.PhysicsStep;
            if (Overrides(type, "OnUpdate")) mask |= CallbackMask.Update;
            if (Overrides(type, "OnLateUpdate")) mask |= CallbackMask.LateUpdate;
            _masks[type] = mask;
        }
        b.Callbacks = mask;
        AllBehaviours.Add(b);
        if ((mask & CallbackMask.PhysicsStep) != 0) PhysicsStepList.Add(b);
        if ((mask & CallbackMask.Update) != 0) UpdateList.Add(b);
        if ((mask & CallbackMask.LateUpdate) != 0) LateUpdateList.Add(b);
    }

    /// <summary>
    /// An override inherited from an intermediate base class counts too, since its declaring type
    /// is not Behaviour. The names passed in must match Behaviour's parameterless methods.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);

    /// <summary>Calls one callback; an exception is reported and the loop goes on.</summary>
    internal void Call(Behaviour b, Callback callback)
    {
        try
        {
            b.Dispatch(callback);
        }
        catch (Exception ex)
        {
            _world.ReportException(b, callback.ToString(), ex);
        }
    }

    private static void CollectRunning(GameObject go, List<GameObject> into)
    {
        // An inactive object cuts off its whole branch. Parents are added before children, which
        // sets the callback order in Awaken.
        if (!go.ActiveSelf) return;
        into.Add(go);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) CollectRunning(children[i].GameObject, into);
    }

    private static void CollectActiveSelf(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        var children = go.Transform.Children;
        // Children that are inactive themselves were not running, so they and their branches have
        // nothing to stop.
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf) CollectActiveSelf(children[i].GameObject, into);
    }
}

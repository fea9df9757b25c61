using System.Numerics;

namespace Hitchyard.Engine;

/// <summary>
/// Owns everything a running game has: scenes, objects, time, delayed invocations, routines, the
/// preferences store, device facts, random numbers and the log. <see cref="Step"/> runs one frame.
/// </summary>
public sealed class World : IDisposable
{
    private bool _quitting;
    private float _physicsDebt;

    /// <summary>Creates a world; no scene is loaded until asked.</summary>
    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? new DebugLog();
        Preferences = options.Preferences ?? PreferencesStore.InMemory();
        Device = options.Device ?? new DesktopDeviceInfo();
        Random = options.RandomSeed is int seed ? new GameRandom(seed) : new GameRandom();
        Time = new GameTime();
        Lifecycle = new Lifecycle(this);
        Cloner = new ObjectCloner(this);
        Invocations = new InvocationScheduler(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this, options.Scenes);
        Layers = new Layers();
        Graphics = new GraphicsSystem(this);
        Audio = new AudioSystem(this);
        Input = new Input(Log);
        Ui = new UiEventSystem(this);
    }

    /// <summary>The world's clocks and time scale.</summary>
    public GameTime Time { get; }

    /// <summary>Scene loading and the loaded scenes.</summary>
    public SceneManager Scenes { get; }

    /// <summary>The debug log.</summary>
    public DebugLog Log { get; }

    /// <summary>The persistent key-value store; the frame's changes are committed at the end of each frame.</summary>
    public PreferencesStore Preferences { get; }

    /// <summary>Facts about the device the game runs on.</summary>
    public IDeviceInfo Device { get; }

    /// <summary>The platform's busy indicator, shown by the host while the game keeps it on.</summary>
    public ActivityIndicator ActivityIndicator { get; } = new();

    /// <summary>The world's random numbers.</summary>
    public GameRandom Random { get; }

    /// <summary>Layer names and masks.</summary>
    public Layers Layers { get; }

    /// <summary>Render state: quality level, scene render settings, cameras, lights, renderers, particles.</summary>
    public GraphicsSystem Graphics { get; }

    /// <summary>Audio state: sources, one-shots, the listener's pause and the master volume.</summary>
    public AudioSystem Audio { get; }

    /// <summary>The player's devices for this frame, fed by the host before each step.</summary>
    public Input Input { get; }

    /// <summary>The canvases, their layout, pointer routing and the draw list.</summary>
    public UiEventSystem Ui { get; }

    /// <summary>Pending delayed invocations.</summary>
    public InvocationScheduler Invocations { get; }

    /// <summary>Running routines.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>The physics world stepped at every fixed step, once one is attached.</summary>
    public IPhysicsSimulation? Physics { get; set; }

    /// <summary>The most physics steps one frame may run; debt beyond that is dropped so a slow frame cannot snowball.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 17;

    /// <summary>How many exceptions game code has thrown from callbacks so far (each one is logged).</summary>
    public int ExceptionCount { get; private set; }

    /// <summary>The last exception thrown from a callback, if any.</summary>
    public Exception? LastException { get; private set; }

    /// <summary>True once the game asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True while the application is in the background.</summary>
    public bool IsApplicationPaused { get; private set; }

    internal Lifecycle Lifecycle { get; }
    internal ObjectCloner Cloner { get; }

    /// <summary>
    /// Runs one frame: due scene loads, first-frame callbacks, physics steps, per-frame steps,
    /// delayed invocations, routines, after-frame steps, deferred destroys and the store's commit.
    /// </summary>
    public void Step(float realDeltaTime)
    {
        Time.BeginFrame(realDeltaTime);
        Audio.BeginFrame(Time.UnscaledDeltaTime);
        Scenes.ProcessPending();
        Lifecycle.RunStartPass();
        Ui.Process();

        _physicsDebt += Time.DeltaTime;
        int steps = 0;
        float fixedStep = Time.FixedDeltaTime;
        while (_physicsDebt >= fixedStep - 1e-6f && steps < MaxPhysicsStepsPerFrame)
        {
            _physicsDebt -= fixedStep;
            steps++;
            Time.InPhysicsStep = true;
            Lifecycle.RunPhase(Lifecycle.PhysicsStepList, Lifecycle.Callback.PhysicsStep);
            Physics?.Step(fixedStep);
            Time.AdvanceFixed();
            Time.InPhysicsStep = false;
        }
        if (steps == MaxPhysicsStepsPerFrame && _physicsDebt > fixedStep) _physicsDebt = 0f;
        if (steps > 0) Lifecycle.RunStartPass();

        Lifecycle.RunPhase(Lifecycle.UpdateList, Lifecycle.Callback.Update);
        Invocations.Run();
        Routines.Run();
        Lifecycle.RunPhase(Lifecycle.LateUpdateList, Lifecycle.Callback.LateUpdate);

        Lifecycle.ProcessDestroyQueue();
        Preferences.Commit();
        Input.EndFrame();
    }

    /// <summary>Creates an empty object in the scene being built, else in the active scene, or under a parent.</summary>
    public GameObject CreateObject(string name, Transform? parent = null) =>
        CreateObjectIn(parent?.GameObject.Scene ?? (parent == null ? Scenes.TargetForNewObjects : null), name, parent, new Transform());

    /// <summary>Creates an object whose transform is of a special kind (a UI rect, for instance).</summary>
    public GameObject CreateObject<TTransform>(string name, Transform? parent = null) where TTransform : Transform, new() =>
        CreateObjectIn(parent?.GameObject.Scene ?? (parent == null ? Scenes.TargetForNewObjects : null), name, parent, new TTransform());

    /// <summary>Creates a template: an object outside every scene that never runs; clone it with <see cref="Instantiate(GameObject)"/>.</summary>
    public GameObject CreateTemplate(string name) => CreateDormant(name, new Transform());

    /// <summary>Creates a template whose root transform is of a special kind.</summary>
    public GameObject CreateTemplate<TTransform>(string name) where TTransform : Transform, new() => CreateDormant(name, new TTransform());

    /// <summary>Clones an object or template into the active scene; its components run creation and enable during this call.</summary>
    public GameObject Instantiate(GameObject original) => Place(original, null, null, null);

    /// <summary>Clones under a parent, keeping the original's local pose.</summary>
    public GameObject Instantiate(GameObject original, Transform? parent) => Place(original, parent, null, null);

    /// <summary>Clones at a world position and rotation, optionally under a parent.</summary>
    public GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Place(original, parent, position, rotation);

    /// <summary>Clones the object that carries a component and returns the copy of that component.</summary>
    public T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component
    {
        var clone = Place(original.GameObject, parent, position, rotation);
        int index = original.GameObject.ComponentList.IndexOf(original);
        return (T)clone.ComponentList[index];
    }

    /// <summary>Destroys an object and its children at the end of the frame.</summary>
    public void Destroy(GameObject? target)
    {
        if (target != null) Lifecycle.QueueDestroy(target);
    }

    /// <summary>Destroys a component at the end of the frame.</summary>
    public void Destroy(Component? target)
    {
        if (target != null) Lifecycle.QueueDestroy(target);
    }

    /// <summary>Keeps an object (its root, with all children) across replace-mode scene loads.</summary>
    public void KeepAcrossLoads(GameObject target) => Scenes.KeepAcrossLoads(target);

    // Finding.

    /// <summary>The first component of type T on an active object in any loaded scene.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        // Indexed loops: game code asks this every frame, and an enumerator through the read-only list would be boxed.
        var scenes = Scenes.LoadedScenes;
        for (int s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (int r = 0; r < roots.Count; r++)
            {
                var found = roots[r].GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
        }
        return null;
    }

    /// <summary>Every component of type T on active objects in the loaded scenes, in scene and hierarchy order.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var scene in Scenes.LoadedScenes)
            foreach (var root in scene.Roots)
                results.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return results;
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var scene in Scenes.LoadedScenes)
            foreach (var root in scene.Roots)
            {
                var found = FindActive(root, go => go.CompareTag(tag));
                if (found != null) return found;
            }
        return null;
    }

    /// <summary>Every active object with the tag.</summary>
    public List<GameObject> FindAllWithTag(string tag)
    {
        var results = new List<GameObject>();
        foreach (var scene in Scenes.LoadedScenes)
            foreach (var root in scene.Roots)
                CollectActive(root, go => go.CompareTag(tag), results);
        return results;
    }

    /// <summary>
    /// The first active object by name, or by path ("Canvas/Panel/Text": the first segment anywhere,
    /// the rest as children; a leading "/" pins the first segment to a root). Inactive objects are ignored.
    /// </summary>
    public GameObject? Find(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        bool rooted = nameOrPath[0] == '/';
        var segments = nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (segments.Length == 0) return null;
        foreach (var scene in Scenes.LoadedScenes)
            foreach (var root in scene.Roots)
            {
                var found = FindPath(root, segments, rooted);
                if (found != null) return found;
            }
        return null;
    }

    // Application events.

    /// <summary>Tells every running behaviour that the application went to the background or came back.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (IsApplicationPaused == paused) return;
        IsApplicationPaused = paused;
        foreach (var b in Lifecycle.AllBehaviours.ToArray())
        {
            if (!b.Created || b.IsDestroyed || !b.GameObject.ActiveInHierarchy) continue;
            try { b.DispatchApplicationPause(paused); }
            catch (Exception ex) { ReportException(b, "OnApplicationPause", ex); }
        }
        if (paused) Preferences.Commit();
    }

    /// <summary>Asks the application to quit; the host ends the loop and calls <see cref="Shutdown"/>.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Tells behaviours the application quits and commits the store. Safe to call twice.</summary>
    public void Shutdown()
    {
        if (_quitting) return;
        _quitting = true;
        foreach (var b in Lifecycle.AllBehaviours.ToArray())
        {
            if (!b.Created || b.IsDestroyed || !b.GameObject.ActiveInHierarchy) continue;
            try { b.DispatchApplicationQuit(); }
            catch (Exception ex) { ReportException(b, "OnApplicationQuit", ex); }
        }
        Preferences.Commit();
    }

    /// <summary>Shuts down, closes the store and frees the physics simulation.</summary>
    public void Dispose()
    {
        Shutdown();
        Preferences.Dispose();
        (Physics as IDisposable)?.Dispose();
    }

    internal void ReportException(Behaviour b, string where, Exception ex)
    {
        ExceptionCount++;
        LastException = ex;
        string name = b.IsAttached ? b.Name : "?";
        Log.Error($"{b.GetType().Name}.{where} on '{name}' threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
    }

    internal GameObject CreateDormant(string name, Transform transform) => new(this, name, transform, null);

    internal GameObject CreateObjectIn(Scene? scene, string name, Transform? parent, Transform transform)
    {
        if (parent != null) scene = parent.GameObject.Scene;
        var go = new GameObject(this, name, transform, scene);
        if (parent != null) parent.AttachClonedChild(transform);
        else scene?.AddRoot(go);
        return go;
    }

    private GameObject Place(GameObject original, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var clone = Cloner.Clone(original);
        clone.Name = original.Name + "(Clone)";
        if (parent != null)
        {
            parent.AttachClonedChild(clone.Transform);
            clone.MoveToScene(parent.GameObject.Scene);
        }
        else
        {
            var scene = Scenes.TargetForNewObjects;
            clone.MoveToScene(scene);
            scene.AddRoot(clone);
        }
        if (position.HasValue) clone.Transform.Position = position.Value;
        if (rotation.HasValue) clone.Transform.Rotation = rotation.Value;
        if (clone.IsLive && clone.ActiveInHierarchy) Lifecycle.Awaken(clone);
        return clone;
    }

    private static GameObject? FindActive(GameObject go, Func<GameObject, bool> match)
    {
        if (!go.ActiveSelf) return null;
        if (match(go)) return go;
        foreach (var child in go.Transform.Children)
        {
            var found = FindActive(child.GameObject, match);
            if (found != null) return found;
        }
        return null;
    }

    private static void CollectActive(GameObject go, Func<GameObject, bool> match, List<GameObject> into)
    {
        if (!go.ActiveSelf) return;
        if (match(go)) into.Add(go);
        foreach (var child in go.Transform.Children) CollectActive(child.GameObject, match, into);
    }

    private static GameObject? FindPath(GameObject go, string[] segments, bool rootedHere)
    {
        if (!go.ActiveSelf) return null;
        if (go.Name == segments[0])
        {
            var current = go;
            for (int i = 1; i < segments.Length && current != null; i++)
            {
                GameObject? next = null;
                foreach (var child in current.Transform.Children)
                    if (child.GameObject.ActiveSelf && child.Name == segments[i]) { next = child.GameObject; break; }
                current = next;
            }
            if (current != null) return current;
        }
        if (rootedHere) return null;
        foreach (var child in go.Transform.Children)
        {
            var found = FindPath(child.GameObject, segments, false);
            if (found != null) return found;
        }
        return null;
    }
}

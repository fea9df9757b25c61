namespace Hitchyard.Engine;

/// <summary>
/// Loads scenes from the build list. A synchronous load completes at the start of the next frame; an
/// asynchronous one after a few frames, polled through its operation. Replace mode unloads every
/// scene but the persistent one; additive mode keeps the active scene.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneLoadOperation> _pending = new();
    private Scene? _persistent;

    internal SceneManager(World world, SceneBuildList buildList)
    {
        _world = world;
        BuildList = buildList;
    }

    /// <summary>The scenes the game can load.</summary>
    public SceneBuildList BuildList { get; }

    /// <summary>The active scene: new objects go there. The first scene loaded in replace mode.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>The loaded scenes in load order (the persistent scene, once used, last).</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>How many frames an asynchronous load takes before its scene comes in.</summary>
    public int AsyncLoadFrames { get; set; } = 2;

    /// <summary>The scene that holds objects kept across replace-mode loads.</summary>
    public Scene PersistentScene
    {
        get
        {
            if (_persistent == null)
            {
                _persistent = new Scene(_world, "Persistent", -1) { IsLoaded = true, IsAwake = true };
                _loaded.Add(_persistent);
            }
            return _persistent;
        }
    }

    /// <summary>Asks for a load that completes at the start of the next frame.</summary>
    public void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!Check(buildIndex)) return;
        _pending.Add(new SceneLoadOperation(buildIndex, mode, _world.Time.FrameCount, 0));
    }

    /// <summary>Starts an asynchronous load; null (and a log line) when the index is not in the build list.</summary>
    public SceneLoadOperation? LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!Check(buildIndex)) return null;
        var op = new SceneLoadOperation(buildIndex, mode, _world.Time.FrameCount, Math.Max(1, AsyncLoadFrames));
        _pending.Add(op);
        return op;
    }

    /// <summary>Makes a loaded scene the active one.</summary>
    public bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || scene == _persistent) return false;
        ActiveScene = scene;
        return true;
    }

    /// <summary>The loaded scene with that build index, or null.</summary>
    public Scene? GetSceneByBuildIndex(int buildIndex)
    {
        foreach (var s in _loaded) if (s.BuildIndex == buildIndex && s != _persistent) return s;
        return null;
    }

    /// <summary>Unloads a scene now, destroying its objects.</summary>
    public void UnloadScene(Scene scene)
    {
        if (!scene.IsLoaded || scene == _persistent) return;
        while (scene.Roots.Count > 0) _world.Lifecycle.TearDown(scene.Roots[^1]);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ActiveScene == scene) ActiveScene = FirstOrdinaryScene();
    }

    /// <summary>Where objects created at run time go: the scene being built, else the active scene.</summary>
    internal Scene TargetForNewObjects
    {
        get
        {
            if (Building != null) return Building;
            if (ActiveScene == null)
            {
                var scene = new Scene(_world, "Untitled", -1) { IsLoaded = true, IsAwake = true };
                _loaded.Insert(0, scene);
                ActiveScene = scene;
            }
            return ActiveScene;
        }
    }

    internal Scene? Building { get; private set; }

    internal void KeepAcrossLoads(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root.Scene == null || root.Scene == _persistent) return;
        root.Scene.RemoveRoot(root);
        var target = PersistentScene;
        root.MoveToScene(target);
        target.AddRoot(root);
    }

    /// <summary>Start of a frame: completes the loads that are due, in the order asked.</summary>
    internal void ProcessPending()
    {
        if (_pending.Count == 0) return;
        long frame = _world.Time.FrameCount;
        for (int i = 0; i < _pending.Count; i++)
        {
            var op = _pending[i];
            long elapsed = frame - op.RequestedFrame;
            if (elapsed < Math.Max(1, op.FramesToLoad) || !op.AllowSceneActivation)
            {
                op.Progress = Math.Min(0.9f, 0.9f * elapsed / Math.Max(1, op.FramesToLoad));
                continue;
            }
            _pending.RemoveAt(i--);
            op.Scene = Load(op.BuildIndex, op.Mode);
            op.Progress = 1f;
            op.IsDone = true;
        }
    }

    private Scene Load(int buildIndex, LoadSceneMode mode)
    {
        var entry = BuildList.Get(buildIndex)!;
        if (mode == LoadSceneMode.Single)
        {
            for (int i = _loaded.Count - 1; i >= 0; i--)
                if (_loaded[i] != _persistent) UnloadScene(_loaded[i]);
        }

        var scene = new Scene(_world, entry.Name, buildIndex) { IsLoaded = true };
        if (_persistent != null) _loaded.Insert(_loaded.IndexOf(_persistent), scene);
        else _loaded.Add(scene);
        if (mode == LoadSceneMode.Single || ActiveScene == null) ActiveScene = scene;

        var outer = Building;
        Building = scene;
        try
        {
            entry.Build(scene);
        }
        catch (Exception ex)
        {
            _world.Log.Error($"Scene {buildIndex} \"{entry.Name}\" failed to build: {ex}");
        }
        finally
        {
            Building = outer;
        }

        scene.IsAwake = true;
        _world.Log.Log($"Scene {buildIndex} \"{entry.Name}\" loaded ({(mode == LoadSceneMode.Single ? "replace" : "additive")}).");
        _world.Lifecycle.Awaken(scene.Roots.ToArray());
        return scene;
    }

    private Scene? FirstOrdinaryScene()
    {
        foreach (var s in _loaded) if (s != _persistent) return s;
        return null;
    }

    private bool Check(int buildIndex)
    {
        if (BuildList.Contains(buildIndex)) return true;
        _world.Log.Error($"Scene {buildIndex} is not in the build list; the load was ignored.");
        return false;
    }
}

namespace Hitchyard.Engine;

/// <summary>A scene load in progress; a routine can wait on it, or code can poll <see cref="IsDone"/>.</summary>
public sealed class SceneLoadOperation : RoutineWait
{
    internal SceneLoadOperation(int buildIndex, LoadSceneMode mode, long requestedFrame, int framesToLoad)
    {
        BuildIndex = buildIndex;
        Mode = mode;
        RequestedFrame = requestedFrame;
        FramesToLoad = framesToLoad;
    }

    /// <summary>The scene being loaded.</summary>
    public int BuildIndex { get; }

    /// <summary>Replace or additive.</summary>
    public LoadSceneMode Mode { get; }

    /// <summary>0 to 0.9 while loading, 1 once the scene is in.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the scene is loaded and its objects created.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>When false the load stops at 0.9 until it is set again.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>The scene, once loaded.</summary>
    public Scene? Scene { get; internal set; }

    /// <inheritdoc />
    public override bool KeepWaiting => !IsDone;

    internal long RequestedFrame { get; }
    internal int FramesToLoad { get; }
}

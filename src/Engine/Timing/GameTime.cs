namespace Hitchyard.Engine;

/// <summary>
/// The world's clocks. Frame time is the real frame time (clamped to <see cref="MaximumDeltaTime"/>)
/// times the time scale; at time scale 0 scaled time stands still but frames still run.
/// </summary>
public sealed class GameTime
{
    private float _timeScale = 1f;
    private float _frameDeltaTime;

    /// <summary>The length of one physics step in scaled seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The longest frame time the game ever sees; longer real frames are cut to this.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>How fast game time runs: 1 normal, 0 stopped (pauses and offers).</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Scaled seconds of this frame; inside a physics step, the fixed step.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : _frameDeltaTime;

    /// <summary>Real seconds of this frame, unaffected by the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public double ElapsedTime { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public double UnscaledElapsedTime { get; private set; }

    /// <summary>Scaled seconds of simulated physics since the world started.</summary>
    public double FixedElapsedTime { get; private set; }

    /// <summary>The number of the current frame (1 for the first).</summary>
    public long FrameCount { get; private set; }

    /// <summary>True while behaviours' physics steps and the physics world run.</summary>
    public bool InPhysicsStep { get; internal set; }

    /// <summary>True when scaled time moves this frame (invocations and scaled waits progress only then).</summary>
    public bool IsAdvancing => _frameDeltaTime > 0f;

    internal void BeginFrame(float realDeltaTime)
    {
        if (!float.IsFinite(realDeltaTime) || realDeltaTime < 0f) realDeltaTime = 0f;
        FrameCount++;
        UnscaledDeltaTime = realDeltaTime;
        UnscaledElapsedTime += realDeltaTime;
        _frameDeltaTime = MathF.Min(realDeltaTime, MaximumDeltaTime) * _timeScale;
        ElapsedTime += _frameDeltaTime;
    }

    internal void AdvanceFixed() => FixedElapsedTime += FixedDeltaTime;
}

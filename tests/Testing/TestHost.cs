using Hitchyard.Engine;

namespace Hitchyard.Testing;

/// <summary>
/// A headless world for tests: given scenes, a fake device and clock, an in-memory store, a captured
/// log, and frames advanced at a fixed frame time. Exceptions thrown by game code fail the step.
/// </summary>
public sealed class TestHost : IDisposable
{
    private readonly List<string> _log = new();

    /// <summary>Builds a host over the given scenes.</summary>
    public TestHost(SceneBuildList? scenes = null, FakeDeviceInfo? device = null, PreferencesStore? preferences = null, int randomSeed = 12345)
    {
        Device = device ?? new FakeDeviceInfo();
        var log = new DebugLog();
        log.AddSink(line => { lock (_log) _log.Add(line); });
        World = new World(new WorldOptions
        {
            Scenes = scenes ?? new SceneBuildList(),
            Preferences = preferences ?? PreferencesStore.InMemory(),
            Device = Device,
            Log = log,
            RandomSeed = randomSeed,
        });
    }

    /// <summary>The world under test.</summary>
    public World World { get; }

    /// <summary>The fake device; its clock moves with the frames.</summary>
    public FakeDeviceInfo Device { get; }

    /// <summary>The world's store.</summary>
    public PreferencesStore Preferences => World.Preferences;

    /// <summary>The real seconds one frame lasts (1/60 s by default).</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    /// <summary>When true, an exception thrown by game code does not fail the step.</summary>
    public bool AllowExceptions { get; set; }

    /// <summary>Every line written to the log so far.</summary>
    public IReadOnlyList<string> LogLines
    {
        get { lock (_log) return _log.ToArray(); }
    }

    /// <summary>Asks for a scene load; it completes at the next frame.</summary>
    public void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => World.Scenes.LoadScene(buildIndex, mode);

    /// <summary>Runs frames at the fixed frame time.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            int before = World.ExceptionCount;
            World.Step(FrameTime);
            Device.Advance(TimeSpan.FromSeconds(FrameTime));
            if (!AllowExceptions && World.ExceptionCount != before)
                throw new InvalidOperationException("Game code threw during a frame: " + World.LastException?.Message, World.LastException);
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Advance(float seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameTime - 1e-4);
        Step(Math.Max(0, frames));
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the frame limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>True when some log line contains the text.</summary>
    public bool LogContains(string text) => LogLines.Any(l => l.Contains(text, StringComparison.Ordinal));

    /// <inheritdoc />
    public void Dispose() => World.Dispose();
}

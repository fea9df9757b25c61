using Hitchyard.Content.Scenes;
using Hitchyard.Engine;
using Hitchyard.Game;
using Hitchyard.Testing;

namespace Hitchyard.Content.Tests;

/// <summary>How <see cref="LevelHost.HostAtLevel"/> starts a level.</summary>
internal sealed record LevelHostOptions
{
    /// <summary>The mode written to "ModeSelection".</summary>
    public int Mode { get; init; }

    /// <summary>Runs after "LevelLoadDB" and "ModeSelection" are written, before the shell loads (more keys, kept objects).</summary>
    public Action<TestHost>? Before { get; init; }

    /// <summary>The device; a default fake one when not set.</summary>
    public FakeDeviceInfo? Device { get; init; }

    /// <summary>The real seconds a frame lasts.</summary>
    public float FrameTime { get; init; } = 1f / 60f;

    /// <summary>Frames run after the level has started.</summary>
    public int SettleFrames { get; init; }
}

/// <summary>The real game scenes, built through the content, with one level loaded into the level shell.</summary>
internal static class LevelHost
{
    /// <summary>The art and tables every hosted level is built with; made once for all tests.</summary>
    public static readonly ContentKit Kit = new();

    /// <summary>How many frames a level may take to start: the shell waits a second before it adds the level.</summary>
    private const int StartFrames = 300;

    /// <summary>
    /// Clears the game's class-wide state, loads the shell with "LevelLoadDB" at <paramref name="sceneIndex"/>
    /// and runs frames until the level manager has spawned the car and the controller has set the level up;
    /// fails the test when that does not happen.
    /// </summary>
    public static TestHost HostAtLevel(int sceneIndex, LevelHostOptions? options = null)
    {
        options ??= new LevelHostOptions();
        GameClassState.ResetAll();
        var host = new TestHost(GameScenes.Build(Kit), options.Device) { FrameTime = options.FrameTime };
        host.Preferences.SetInt(PrefKeys.LevelLoadDB, sceneIndex);
        host.Preferences.SetInt(PrefKeys.ModeSelection, options.Mode);
        options.Before?.Invoke(host);
        host.LoadScene(SceneIndex.Shell);
        bool started = host.RunUntil(() => PlayerCar(host) != null && host.World.FindObjectOfType<GameControllerParking>()?.initBool == true, StartFrames);
        if (!started) host.Dispose();
        Assert.True(started, $"level {sceneIndex} did not start");
        host.Step(options.SettleFrames);
        return host;
    }

    /// <summary>The car the level manager spawned, if any.</summary>
    public static GameObject? PlayerCar(TestHost host) => host.World.FindObjectOfType<MyGameManager>()?.PlayerCar;
}

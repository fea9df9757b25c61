using System.Diagnostics;
using System.Numerics;
using Hitchyard.Desktop.Audio;
using Hitchyard.Desktop.Cli;
using Hitchyard.Desktop.Input;
using Hitchyard.Desktop.Rendering;
using Hitchyard.Desktop.Text;
using Hitchyard.Desktop.Ui;
using Hitchyard.Engine;
using Raylib_cs;

namespace Hitchyard.Desktop.Platform;

/// <summary>
/// One run of the game in an open window: feeds the input, steps the world with the real frame time,
/// draws the 3D view and the UI, keeps the audio stream filled, and stops when asked.
/// </summary>
public sealed class DesktopSession : IDisposable
{
    private const int FramesBeforeScreenshot = 3;
    private const int ScriptedClickFrame = 6;
    private const int ScriptedKeysFrame = 10;
    private const int FramesBeforeScreenUp = 2;
    private const string LoadingCoverName = "Loading"; // the level's opaque cover while it sets itself up

    private readonly World _world;
    private readonly GameWindow _window;
    private readonly DesktopOptions _options;
    private readonly DebugLog _log;
    private readonly FontLocator _fonts;
    private readonly TextRasterizer _text;
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly UiDrawList _uiList = new();
    private readonly AudioOutput _audio;
    private readonly VoiceMixer _mixer = new();
    private readonly AudioMixList _voices = new();
    private readonly InputFeeder _feeder = new();
    private readonly IInputSource _input;
    private readonly ScriptedClickSource? _scriptedClick;
    private readonly ScriptedKeySource? _scriptedKeys;
    private readonly FramePacer _pacer;
    private readonly FrameStatsReport? _frameStats;
    private readonly long[] _phaseBytes = new long[FrameStatsReport.PhaseCount];
    private readonly StartupReport? _startup;
    private readonly LoadCompaction _compaction = new();
    private Scene? _shownScene;
    private int _shownFrames;
    private bool _screenUp;

    /// <summary>Sets up rendering, text, audio and input for a world in a window.</summary>
    public DesktopSession(World world, GameWindow window, DesktopOptions options, DebugLog log)
    {
        _world = world;
        _window = window;
        _options = options;
        _log = log;
        _fonts = new FontLocator(log.Warning);
        _text = new TextRasterizer(_fonts);
        _scene = new SceneRenderer(log.Warning);
        _ui = new UiRenderer(_text);
        _audio = AudioOutput.Open(log.Log);
        IInputSource input = new RaylibInputSource();
        if (options.ScriptedClick is { } click)
        {
            _scriptedClick = new ScriptedClickSource(input, new Vector2(click.X, click.Y), ScriptedClickFrame);
            input = _scriptedClick;
            log.Log($"Input: a scripted click at {click.X},{click.Y} will play at frame {ScriptedClickFrame}.");
        }
        if (options.ScriptedKeys is { } keys)
        {
            _scriptedKeys = new ScriptedKeySource(input, keys.Keys, ScriptedKeysFrame);
            input = _scriptedKeys;
            log.Log($"Input: the scripted keys {keys} will play from frame {ScriptedKeysFrame}.");
        }
        _input = input;
        _pacer = new FramePacer(Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));
        if (options.FrameStats)
        {
            _frameStats = new FrameStatsReport();
            _startup = new StartupReport(StartupClock.RuntimeUpSeconds);
            _startup.SetUp(StartupClock.Now);
        }
        log.Log($"Frames: held to {_pacer.RefreshRate} a second when vsync does not hold them.");
        log.Log($"Text: Latin in {_fonts.FamilyOf(Script.Latin)}, Chinese in {_fonts.FamilyOf(Script.Han)}, Hindi in {_fonts.FamilyOf(Script.Devanagari)}.");
    }

    /// <summary>The spinner the game turns on while it waits.</summary>
    public ActivityIndicator Activity => _world.ActivityIndicator;

    /// <summary>The 3D renderer (its merging can be switched off, for benchmarks).</summary>
    public SceneRenderer SceneRenderer => _scene;

    /// <summary>Runs frames until the window closes, the game quits, or a limit is reached; returns the exit code.</summary>
    public int Run()
    {
        int code = RunFrames();
        if (_frameStats is not null) Console.Out.WriteLine(_frameStats.Line());
        if (_startup is not null)
        {
            _startup.ReadMemory();
            Console.Out.WriteLine(_startup.Line());
        }
        return code;
    }

    private int RunFrames()
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        long frames = 0;
        while (true)
        {
            if (_window.CloseRequested) { _log.Log("The window was closed."); return ExitCodes.Ok; }
            if (_world.QuitRequested) { _log.Log("The game quit."); return ExitCodes.Ok; }
            if (QuitSignals.Requested is string signal) { _log.Log($"Asked to quit by {signal}."); return ExitCodes.Ok; }

            _window.Update();
            FollowMinimized();
            double now = clock.Elapsed.TotalSeconds;
            float dt = (float)(now - last);
            if (frames > 0) _frameStats?.Add((now - last) * 1000.0, _screenUp, GC.GetAllocatedBytesForCurrentThread(), _phaseBytes);
            last = now;

            long mark = GC.GetAllocatedBytesForCurrentThread();
            _scriptedClick?.NextFrame();
            _scriptedKeys?.NextFrame();
            _feeder.Feed(_input, _world.Input);
            double jitBefore = _startup is null ? 0 : System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
            int scenesBefore = LoadedScenesSignature();
            _world.Step(dt);
            mark = EndPhase(FramePhase.Simulation, mark);
            double stepped = clock.Elapsed.TotalSeconds;

            // A frame whose step loaded a scene is not drawn: the window keeps its last picture (a splash or a
            // loading screen), and the new scene's first draw, with its uploads, comes on the next frame.
            int? screenshotResult = null;
            int scenes = LoadedScenesSignature(); // only a step loads scenes
            if (scenes == scenesBefore || frames == 0) screenshotResult = Draw(now, frames, ref mark);
            else
            {
                Raylib.PollInputEvents();
                _phaseBytes[(int)FramePhase.Scene] = _phaseBytes[(int)FramePhase.UiModel] = _phaseBytes[(int)FramePhase.UiDrawing] = 0;
            }
            double drawn = clock.Elapsed.TotalSeconds;

            AudioMixList.Collect(_world, _voices);
            _mixer.Update(_voices);
            _audio.Update(_mixer);
            EndPhase(FramePhase.Audio, mark);

            frames++;
            _screenUp = ScreenUp();
            if (_compaction.Frame(scenes, _compaction.Pending && _world.Find(LoadingCoverName) is not null)) Compact();
            _startup?.Frame(StartupClock.Now, (stepped - now) * 1000.0, (drawn - stepped) * 1000.0,
                System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds - jitBefore,
                _world.Scenes.ActiveScene?.BuildIndex ?? -1, LevelLoaded(), _screenUp);
            double sleep = _pacer.SleepAfterFrame(clock.Elapsed.TotalSeconds);
            if (sleep > 0.0005) Thread.Sleep(TimeSpan.FromSeconds(sleep));
            if (screenshotResult is int code) return code;
            if (_options.FrameLimit is int limit && frames >= limit)
            {
                _log.Log($"Stopped after {frames} frames ({frames / Math.Max(now, 1e-6):0.0} frames a second).");
                return ExitCodes.Ok;
            }
        }
    }

    // Draws the frame: 3D, UI, the spinner, a screenshot when one is due; returns the exit code a screenshot asks for.
    private int? Draw(double now, long frames, ref long mark)
    {
        int width = _window.Width, height = _window.Height;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        _scene.Render(_world, width, height);
        mark = EndPhase(FramePhase.Scene, mark);
        _world.Ui.CollectDrawList(_uiList);
        mark = EndPhase(FramePhase.UiModel, mark);
        _ui.Draw(_uiList, width, height, now, _world.Ui.Selected);
        if (Activity.IsVisible) SpinnerOverlay.Draw(now, width, height);
        mark = EndPhase(FramePhase.UiDrawing, mark);

        int? screenshotResult = null;
        if (_options.ScreenshotPath is { } path && frames >= FramesBeforeScreenshot && now >= _options.ScreenshotDelaySeconds)
            screenshotResult = TakeScreenshot(path, frames, now);
        Raylib.EndDrawing();
        return screenshotResult;
    }

    // Books what the loop thread allocated since mark to a phase of this frame; returns the new mark.
    private long EndPhase(FramePhase phase, long mark)
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        _phaseBytes[(int)phase] = now - mark;
        return now;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        // Users go before what they use: the UI renderer before the rasterizer, the rasterizer
        // before the fonts.
        _audio.Dispose();
        _ui.Dispose();
        _scene.Dispose();
        _text.Dispose();
        _fonts.Dispose();
    }

    private int TakeScreenshot(string path, long frames, double now)
    {
        string? problem = Screenshot.Save(path);
        if (problem is null)
        {
            // The current frame is not counted yet, hence the + 1.
            _log.Log($"Screenshot saved to {Path.GetFullPath(path)} after {now:0.00} s and {frames + 1} frames.");
            return ExitCodes.Ok;
        }
        _log.Error($"The screenshot could not be saved to {path}: {problem}.");
        return ExitCodes.BadUsage;
    }

    // Whether a screen the player looks at is up: not the splash, nor a scene's first frames, nor the
    // level's loading cover. Once up, a scene stays up until another becomes the active one.
    private bool ScreenUp()
    {
        var scene = _world.Scenes.ActiveScene;
        if (scene is null || scene.BuildIndex == Hitchyard.Game.SceneIndex.Splash) return false;
        if (!ReferenceEquals(scene, _shownScene)) { _shownScene = scene; _shownFrames = 0; _screenUp = false; }
        if (_screenUp) return true;
        return ++_shownFrames > FramesBeforeScreenUp && _world.Find(LoadingCoverName) is null;
    }


    // Changes whenever a scene is loaded or unloaded.
    private int LoadedScenesSignature()
    {
        var loaded = _world.Scenes.LoadedScenes;
        int signature = loaded.Count;
        for (int i = 0; i < loaded.Count; i++) signature = signature * 31 + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(loaded[i]);
        return signature;
    }

    private void Compact()
    {
        long before = MemoryFigures.Read().ResidentBytes;
        LoadCompaction.Collect();
        long code = CodePageRelease.Release();
        var after = MemoryFigures.Read();
        _log.Log($"Memory: compacted after the load, {before >> 20} MB resident before, {after.ResidentBytes >> 20} MB after (managed heap {after.ManagedHeapBytes >> 20} MB, {code >> 20} MB of unwritten code pages given back).");
    }

    private bool LevelLoaded()
    {
        var loaded = _world.Scenes.LoadedScenes;
        for (int i = 0; i < loaded.Count; i++)
            if (loaded[i].BuildIndex >= Hitchyard.Game.SceneIndex.FirstBeginnerLevel) return true;
        return false;
    }

    // A minimized window counts as the game being in the background.
    private void FollowMinimized()
    {
        bool minimized = _window.IsMinimized;
        // The world's own paused flag serves as the previous state, so world and audio are told
        // only when it changes.
        if (minimized != _world.IsApplicationPaused)
        {
            _world.SetApplicationPaused(minimized);
            _audio.SetPaused(minimized);
        }
        // Keeps the loop from spinning while nothing is visible: at most about 1000 / 20 = 50
        // rounds a second. The world still steps.
        if (minimized) Thread.Sleep(20);
    }
}

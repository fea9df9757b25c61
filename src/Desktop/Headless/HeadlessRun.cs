using System.Diagnostics;
using Hitchyard.Content.Behaviours;
using Hitchyard.Content.Scenes;
using Hitchyard.Desktop.Cli;
using Hitchyard.Desktop.Platform;
using Hitchyard.Desktop.Scenes;
using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Desktop.Headless;

/// <summary>
/// Runs the game without a window at a fixed frame time, as fast as it goes, for checking and measuring
/// levels from outside. Saves stay in memory unless --data-dir names a folder, so a check never touches
/// the player's progress.
/// </summary>
public static class HeadlessRun
{
    /// <summary>The fixed frame time.</summary>
    public const float FrameTime = 1f / 60f;

    /// <summary>Frames run when --frames is not given: two minutes of game time.</summary>
    public const int DefaultFrames = 7200;

    /// <summary>The log file's name inside the saves folder of a run with --data-dir.</summary>
    public const string LogFileName = "hitchyard.log";

    /// <summary>Runs the world and returns the exit code: with --level, 0 when the level completed and 1 when it did not.</summary>
    public static int Run(DesktopOptions options, TextWriter output, TextWriter error)
    {
        // Caught first: once the run says anything, a signal already ends it through the normal shutdown.
        using var signals = QuitSignals.Catch();
        var log = new DebugLog();
        log.AddSink(line =>
        {
            if (line.StartsWith("Error:", StringComparison.Ordinal)) error.WriteLine("hitchyard: " + line);
        });

        SaveFolderLock? folderLock = null;
        LogFile? logFile = null;
        PreferencesStore store;
        if (options.DataDirectory is string dir)
        {
            var paths = AppPaths.Resolve(dir);
            if (paths.DataDirectoryProblem is string badFolder)
            {
                error.WriteLine("hitchyard: " + badFolder);
                return ExitCodes.BadUsage;
            }
            folderLock = SaveFolderLock.TryAcquire(paths.DataDirectory, out bool inUse, out string? lockProblem);
            if (inUse)
            {
                error.WriteLine("hitchyard: " + lockProblem);
                return ExitCodes.SavesInUse;
            }
            // A run on a saves folder keeps its log there, beside the saves it changed.
            logFile = LogFile.Open(Path.Combine(paths.DataDirectory, LogFileName));
            log.AddSink(logFile.Write);
            if (logFile.Problem is not null) error.WriteLine($"hitchyard: the log file {logFile.Path} could not be opened ({logFile.Problem}).");
            log.Log($"Hitchyard {DesktopApp.Version}, headless; saves folder: {paths.DataDirectory}");
            if (lockProblem is not null) log.Warning("Saves: " + lockProblem + " Running on without the lock.");
            store = PreferencesStore.Open(paths.DataDirectory, log);
        }
        else store = PreferencesStore.InMemory();

        using (folderLock)
        using (logFile)
        {
            int code = Play(options, store, log, output);
            log.Log("Goodbye.");
            return code;
        }
    }

    private static int Play(DesktopOptions options, PreferencesStore store, DebugLog log, TextWriter output)
    {
        var resultKeys = new List<string>();
        store.KeyWritten += key =>
        {
            if (LevelRunSummary.IsResultKey(key) && !resultKeys.Contains(key)) resultKeys.Add(key);
        };

        var scenes = SceneCatalog.Load(log);
        int limit = options.FrameLimit ?? DefaultFrames;
        var times = new FrameTimes(limit);
        bool completed = false;
        int frames = 0;
        int cashBefore = store.GetInt(PrefKeys.PocketCash);
        using (var world = new World(new WorldOptions { Scenes = scenes.BuildList, Preferences = store, Log = log }))
        {
            GameClassState.ResetAll();
            LevelAutoplay? autoplay = null;
            if (options.Autoplay)
            {
                var driver = world.CreateObject("Autoplay");
                world.KeepAcrossLoads(driver);
                autoplay = driver.AddComponent<LevelAutoplay>();
            }
            DesktopApp.StartScene(world, scenes, options.Level, log, options.Mode);

            var clock = new Stopwatch();
            GameControllerParking? controller = null;
            while (frames < limit && !world.QuitRequested)
            {
                if (QuitSignals.Requested is string signal)
                {
                    log.Log($"Asked to quit by {signal} after {frames} frames.");
                    break;
                }
                clock.Restart();
                world.Step(FrameTime);
                times.Add(clock.Elapsed.TotalMilliseconds);
                frames++;
                if (controller == null || controller.IsDestroyed) controller = world.FindObjectOfType<GameControllerParking>();
                if (controller is { BoolLevelCompleted: true }) completed = true;
                if (autoplay is { Finished: true }) break;
            }
            world.Shutdown();
        }

        if (options.Level is not int scene) return ExitCodes.Ok;
        var keys = resultKeys.Select(k => KeyValuePair.Create(k, LevelRunSummary.IsTextKey(k) ? store.GetString(k) : store.GetInt(k).ToString(System.Globalization.CultureInfo.InvariantCulture))).ToList();
        var summary = new LevelRunSummary(scene, completed, keys, store.GetInt(PrefKeys.PocketCash) - cashBefore, frames, times.Mean, times.P99);
        output.WriteLine(summary);
        return completed ? ExitCodes.Ok : ExitCodes.BadUsage;
    }
}

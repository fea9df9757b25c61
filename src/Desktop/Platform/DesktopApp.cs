using System.Reflection;
using Hitchyard.Content.Behaviours;
using Hitchyard.Desktop.Cli;
using Hitchyard.Desktop.Scenes;
using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Desktop.Platform;

/// <summary>
/// The desktop program: checks for a display, sets up folders, log, settings and saves, opens the
/// window and runs the frame loop (input, world step, 3D, UI, audio) until the window closes, the
/// game quits, or a screenshot or frame limit says so.
/// </summary>
public static class DesktopApp
{
    /// <summary>Runs the game with the given options and returns the exit code.</summary>
    public static int Run(DesktopOptions options)
    {
        if (options.Headless) return Headless.HeadlessRun.Run(options, Console.Out, Console.Error);
        if (DisplayDetector.Problem() is string noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return ExitCodes.NoDisplay;
        }

        var paths = AppPaths.Resolve(options.DataDirectory);
        if (paths.DataDirectoryProblem is string badFolder)
        {
            Console.Error.WriteLine("hitchyard: " + badFolder);
            return ExitCodes.BadUsage;
        }

        // Before the log: a second copy must not even rotate the running copy's log.
        using var folderLock = SaveFolderLock.TryAcquire(paths.DataDirectory, out bool inUse, out string? lockProblem);
        if (inUse)
        {
            Console.Error.WriteLine("hitchyard: " + lockProblem);
            return ExitCodes.SavesInUse;
        }
        using var quitSignals = QuitSignals.Catch();

        using var logFile = LogFile.Open(paths.LogFile);
        var log = new DebugLog();
        log.AddSink(logFile.Write);
        log.AddSink(line =>
        {
            if (line.StartsWith("Error:", StringComparison.Ordinal)) Console.Error.WriteLine("hitchyard: " + line);
        });
        if (logFile.Problem is not null) Console.Error.WriteLine($"hitchyard: the log file {paths.LogFile} could not be opened ({logFile.Problem}).");

        log.Log($"Hitchyard {Version} on {System.Runtime.InteropServices.RuntimeInformation.OSDescription}");
        log.Log($"Settings folder: {paths.ConfigDirectory}");
        log.Log($"Saves folder: {paths.DataDirectory}");
        log.Log($"Log file: {paths.LogFile}");
        if (lockProblem is not null) log.Warning("Saves: " + lockProblem + " Running on without the lock.");

        var settings = SettingsFile.Load(paths.SettingsFile, log.Warning);
        var size = options.Size ?? new WindowSize(settings.WindowWidth, settings.WindowHeight);
        bool fullscreen = options.Fullscreen ?? settings.Fullscreen;

        using var window = GameWindow.Open(size, fullscreen, "Hitchyard");
        if (window is null)
        {
            log.Error("The window could not be opened (no usable OpenGL 3.3 display).");
            return ExitCodes.StartupFailed;
        }
        log.Log($"Window: {window.Width}x{window.Height}{(window.IsFullscreen ? ", fullscreen" : "")}.");

        var scenes = options.CheckScene ? CheckScene.AsSceneSet() : SceneCatalog.Load(log);
        var store = PreferencesStore.Open(paths.DataDirectory, log);
        int exitCode;
        using (var world = new World(new WorldOptions { Scenes = scenes.BuildList, Preferences = store, Log = log }))
        {
            try
            {
                using var session = new DesktopSession(world, window, options, log);
                Game.PlatformServices.UseDesktop(world, Path.Combine(paths.StateDirectory, "analytics.jsonl"));
                if (options.Autoplay) world.KeepAcrossLoads(world.CreateObject("Autoplay").AddComponent<Content.Behaviours.LevelAutoplay>().GameObject);
                StartScene(world, scenes, options.Level, log, options.Mode);
                exitCode = session.Run();
            }
            catch (Exception ex)
            {
                // A fault in the desktop layer itself: keep the details in the log, save, and say where to look.
                log.Log($"The desktop stopped on an internal error: {ex}");
                Console.Error.WriteLine($"hitchyard: stopped on an internal error ({ex.GetType().Name}: {ex.Message}); details are in {paths.LogFile}.");
                exitCode = ExitCodes.InternalError;
            }
            world.Shutdown();
        }

        SettingsFile.Save(paths.SettingsFile, new DesktopSettings
        {
            WindowWidth = window.WindowedSize.Width,
            WindowHeight = window.WindowedSize.Height,
            Fullscreen = window.IsFullscreen,
        }, log.Warning);
        log.Log("Goodbye.");
        return exitCode;
    }

    /// <summary>The program's version as printed by --version.</summary>
    public static string Version =>
        typeof(DesktopApp).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";

    /// <summary>
    /// Loads the first scene: for a level scene the level shell around it (the key it reads written first),
    /// for the splash or the menu that scene itself, else the start scene. A level is played in
    /// <paramref name="mode"/>, or in its scene's default mode, written to "ModeSelection" as the menu does.
    /// </summary>
    public static void StartScene(World world, SceneSet scenes, int? level, DebugLog log, int? mode = null)
    {
        if (level is int n)
        {
            if (scenes.IsCheckScene) log.Warning($"Level {n}: there are no levels here; showing the check scene.");
            else if (!CommandLine.IsPlayableScene(n) || !scenes.BuildList.Contains(n)) log.Warning($"Level {n}: there is no such scene to start in; showing scene {scenes.StartIndex}.");
            else if (n < Game.SceneIndex.FirstBeginnerLevel)
            {
                // The splash and the menu run on their own; the shell would load them on top of itself.
                log.Log($"Level {n}: opening scene {n}.");
                world.Scenes.LoadScene(n);
                return;
            }
            else if (scenes.BuildList.Contains(scenes.LevelShellIndex))
            {
                // The level shell reads the level to load from the store, as the level select writes it.
                world.Preferences.SetInt(PrefKeys.LevelLoadDB, n);
                int playedIn = mode ?? CommandLine.DefaultMode(n);
                world.Preferences.SetInt(PrefKeys.ModeSelection, playedIn);
                log.Log($"Level {n}: opening the level shell (scene {scenes.LevelShellIndex}) in {(playedIn >= 0 && playedIn < CommandLine.ModeNames.Count ? CommandLine.ModeNames[playedIn] : playedIn.ToString(System.Globalization.CultureInfo.InvariantCulture))} mode.");
                world.Scenes.LoadScene(scenes.LevelShellIndex);
                return;
            }
            else log.Warning($"Level {n}: there is no level shell; showing scene {scenes.StartIndex}.");
        }
        world.Scenes.LoadScene(scenes.StartIndex);
    }
}

/*
 * Launches the built game in a child process and returns its exit code and output, plus the home
 * folder from which log and settings can be read. Run and RunUnderXvfb differ only in the command
 * line they pass to Start, which redirects the XDG folders into the given home, captures both
 * streams and enforces a time limit. Callers get a home from NewHome first, and may pass the same
 * one again to let a later run see earlier files. The homes lie under one root per test process,
 * deleted when that process exits.
 */
using System.Diagnostics;
using System.Reflection;

namespace Hitchyard.Desktop.Tests.Support;

/// <summary>Runs the built game as a child process with its own settings, saves and log folders.</summary>
public static class DesktopProgram
{
    private static readonly Lazy<string> DllPath = new(FindDll);
    private static readonly Lazy<string> Root = new(() =>
    {
        // The process id keeps test processes that run at the same time out of each other's
        // folders, and lets the exit handler delete the whole root.
        string root = Path.Combine(Path.GetTempPath(), "hitchyard-tests", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Registered inside the lazy factory, so the handler is added once, and only if a home was
        // ever requested.
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            // Cleanup is best effort: a file still held open or protected must not turn a finished
            // test run into a failure.
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        };
        return root;
    });

    /// <summary>The built hitchyard.dll.</summary>
    public static string Dll => DllPath.Value;

    /// <summary>The result of one run.</summary>
    public sealed record Result(int ExitCode, string Stdout, string Stderr, string Home)
    {
        /// <summary>The run's log file, or "" when it wrote none.</summary>
        public string Log => File.Exists(LogPath) ? File.ReadAllText(LogPath) : "";

        /// <summary>Where the log file is.</summary>
        public string LogPath => Path.Combine(Home, "state", "hitchyard", "hitchyard.log");

        /// <summary>The settings file.</summary>
        public string SettingsPath => Path.Combine(Home, "config", "hitchyard", "settings.json");
    }

    /// <summary>Runs the program directly (no display needed for --help, --version and errors).</summary>
    public static Result Run(string home, IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null, int timeoutSeconds = 60) =>
        Start("dotnet", [Dll, .. args], home, environment, timeoutSeconds);

    /// <summary>Runs the program under a virtual X server at 1280x720.</summary>
    public static Result RunUnderXvfb(string home, IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null, int timeoutSeconds = 60) =>
        Start(Xvfb.RunPath!, ["-a", "-s", "-screen 0 1280x720x24", "dotnet", Dll, .. args], home, environment, timeoutSeconds);

    /// <summary>A fresh folder for one run's files.</summary>
    public static string NewHome()
    {
        string home = Path.Combine(Root.Value, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(home);
        return home;
    }

    private static Result Start(string file, IEnumerable<string> args, string home, Action<IDictionary<string, string?>>? environment, int timeoutSeconds)
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = home,
        };
        // ArgumentList passes each item as one argument, so the screen specification and paths
        // with spaces need no quoting.
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        info.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        info.Environment["XDG_STATE_HOME"] = Path.Combine(home, "state");
        // Sound libraries keep their sockets and cookies here; inside the run's folder they are cleaned up with it.
        string runtime = Directory.CreateDirectory(Path.Combine(home, "runtime")).FullName;
        // Owner-only access (0700) is what the XDG specification demands of a runtime directory.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(runtime, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        info.Environment["XDG_RUNTIME_DIR"] = runtime;
        info.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        // Runs after the defaults are set, so a caller can override or remove any of them as well
        // as inherited variables.
        environment?.Invoke(info.Environment);

        using var process = Process.Start(info)!;
        // Both reads start before the wait; otherwise a child that fills one pipe would block on
        // writing and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            // Under xvfb-run the game and the X server are descendants of the started process, so
            // killing that process alone could leave them running.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"hitchyard {string.Join(' ', args)} did not finish within {timeoutSeconds} s.");
        }
        return new Result(process.ExitCode, stdout.Result, stderr.Result, home);
    }

    private static string FindDll()
    {
        var candidates = new List<string>();
        // The output folder recorded in the test assembly's metadata is tried first, then the
        // folder the tests run from.
        string? configured = typeof(DesktopProgram).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "DesktopOutputDirectory")?.Value;
        if (configured is not null) candidates.Add(Path.Combine(configured, "hitchyard.dll"));
        candidates.Add(Path.Combine(AppContext.BaseDirectory, "hitchyard.dll"));
        // The dotnet host needs the runtimeconfig file beside the dll to start it as a program, so
        // a dll without one is passed over.
        foreach (var path in candidates)
            if (File.Exists(path) && File.Exists(Path.ChangeExtension(path, ".runtimeconfig.json"))) return Path.GetFullPath(path);
        throw new FileNotFoundException("The built hitchyard.dll was not found; looked at " + string.Join(", ", candidates));
    }
}

using Hitchyard.Desktop.Cli;
using Hitchyard.Desktop.Headless;
using Hitchyard.Desktop.Platform;
using Hitchyard.Desktop.Tests.Support;
using Hitchyard.Engine;

namespace Hitchyard.Desktop.Tests.Platform;

/// <summary>One running copy per saves folder, a normal shutdown on a quit signal, and the headless log beside the saves.</summary>
public sealed class SaveFolderReliabilityTests
{
    private readonly string _home = DesktopProgram.NewHome();
    private string Saves => Path.Combine(_home, "saves");
    private string LogPath => Path.Combine(Saves, HeadlessRun.LogFileName);
    private string Log => File.Exists(LogPath) ? ReadShared(LogPath) : "";

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    private RunningCopy StartRunning() =>
        RunningCopy.Start(_home, "--headless", "--data-dir", Saves, "--frames", int.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture));

    [Fact]
    public void The_lock_is_held_once_and_free_again_after_release()
    {
        using (var first = SaveFolderLock.TryAcquire(Saves, out bool firstInUse, out string? firstProblem))
        {
            Assert.NotNull(first);
            Assert.False(firstInUse);
            Assert.Null(firstProblem);
            Assert.Null(SaveFolderLock.TryAcquire(Saves, out bool inUse, out string? problem));
            Assert.True(inUse);
            Assert.Contains("in use by another copy", problem);
        }
        using var again = SaveFolderLock.TryAcquire(Saves, out bool laterInUse, out _);
        Assert.NotNull(again);
        Assert.False(laterInUse);
    }

    [Fact]
    public void A_second_copy_on_the_same_saves_says_so_in_one_line_and_exits_with_its_own_code_and_a_killed_copy_frees_the_folder()
    {
        using (var running = StartRunning())
        {
            running.WaitFor(() => Log.Contains("saves folder"), "log line");
            var second = DesktopProgram.Run(_home, ["--headless", "--data-dir", Saves, "--level", "6", "--autoplay"], env => env.Remove("DISPLAY"));
            Assert.Equal(ExitCodes.SavesInUse, second.ExitCode);
            string line = Assert.Single(second.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Equal($"hitchyard: the saves folder {Saves} is in use by another copy of the game; close that one first.", line);
            Assert.Equal("", second.Stdout);

            running.Signal(9);
            running.WaitForExit();
        }

        // The OS dropped the dead copy's lock: the next copy plays.
        var next = DesktopProgram.Run(_home, ["--headless", "--data-dir", Saves, "--level", "6", "--autoplay"], env => env.Remove("DISPLAY"), timeoutSeconds: 240);
        Assert.True(next.ExitCode == 0, $"exit {next.ExitCode}: {next.Stdout} {next.Stderr}");
    }

    [Theory]
    [InlineData(15, "SIGTERM")]
    [InlineData(2, "SIGINT")]
    public void A_quit_signal_ends_the_run_through_the_normal_shutdown_and_the_saves_are_written(int signal, string name)
    {
        // A test run started as a background job ignores SIGINT, and so does every program it starts (the
        // runtime keeps an inherited "ignore" for it, as a background program should): nothing to see then.
        if (IgnoredHere(signal)) return;
        using var running = StartRunning();
        running.WaitFor(() => Log.Contains("saves folder"), "log line");
        Thread.Sleep(300); // into the frame loop
        running.Signal(signal);
        Assert.Equal(ExitCodes.Ok, running.WaitForExit());

        string log = Log;
        Assert.Contains($"Asked to quit by {name} after ", log);
        Assert.EndsWith("Goodbye.", log.TrimEnd());
        // The shutdown ran the game's own quit path, which committed the store: it opens clean.
        var lines = new List<string>();
        var check = new DebugLog();
        check.AddSink(lines.Add);
        using (var store = PreferencesStore.Open(Saves, check)) Assert.Empty(lines);
    }

    [Fact]
    public void A_headless_run_on_a_saves_folder_keeps_its_log_there()
    {
        var run = DesktopProgram.Run(_home, ["--headless", "--data-dir", Saves, "--level", "3", "--frames", "30"], env => env.Remove("DISPLAY"));
        Assert.Equal(1, run.ExitCode);
        string log = Log;
        Assert.Contains($"headless; saves folder: {Saves}", log);
        Assert.Contains("Goodbye.", log);
        Assert.Equal("", run.Log); // the player's own log is left alone
    }

    // Whether this process ignores the signal, from the "SigIgn" mask of /proc/self/status.
    private static bool IgnoredHere(int signal)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("SigIgn:", StringComparison.Ordinal))
                    return (Convert.ToUInt64(line[7..].Trim(), 16) & (1UL << (signal - 1))) != 0;
        }
        catch (IOException) { }
        return false;
    }
}

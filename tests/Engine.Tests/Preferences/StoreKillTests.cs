/*
 * Tests that committed preferences survive the sudden death of the process that wrote them. A
 * separate probe program is started on the test's folder and prints frame numbers; RunAndKill
 * waits for a target frame, kills the process and returns the last number printed. The test then
 * opens the store itself and compares its contents with that number. Three rounds share one
 * folder, so later ones also exercise recovery from an earlier kill.
 */
using System.Diagnostics;

namespace Hitchyard.Engine.Tests.Preferences;

public sealed class StoreKillTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void AKilledGameLosesNoCommittedFrame()
    {
        var log = new DebugLog();
        var lines = new List<string>();
        log.AddSink(lines.Add);

        int lastReported = 0;
        // Each round starts on the store the previous kill left behind, hot log and all.
        for (int round = 0; round < 3; round++)
        {
            // The target moves 50 past the last report, so a round cannot be satisfied by a frame
            // number that was already reached.
            lastReported = RunAndKill(framesToWaitFor: lastReported + 50);

            using var store = PreferencesStore.Open(_dir.Path, log);
            // The stored frame may be ahead of the report, since the kill can land after a commit
            // but before its number is printed. Being behind would mean a reported frame was lost.
            Assert.True(store.GetInt("Frame") >= lastReported, $"Frame {store.GetInt("Frame")} < reported {lastReported}");
            for (int i = 1; i <= lastReported; i++) Assert.True(store.GetInt("Key" + i) == i, $"Key{i} lost after round {round}");
        }

        Assert.Empty(lines);
    }

    // Runs the probe until it reports the given frame, SIGKILLs it, and returns the last frame it reported.
    private int RunAndKill(int framesToWaitFor)
    {
        string probe = typeof(StoreKillProbe.StoreKillProbe).Assembly.Location;
        // DOTNET_HOST_PATH names the host running the tests when the dotnet CLI sets it; otherwise
        // "dotnet" is looked up on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(probe);
        start.ArgumentList.Add(_dir.Path);

        int last = 0;
        var stderr = new System.Text.StringBuilder();
        using var reached = new ManualResetEventSlim();
        using var process = new Process { StartInfo = start };
        // Runs on another thread than the waiting test, hence the volatile access to last. A null
        // Data marks the end of the stream, and lines that are not numbers are ignored.
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null || !int.TryParse(e.Data, out int frame)) return;
            Volatile.Write(ref last, frame);
            if (frame >= framesToWaitFor) reached.Set();
        };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (stderr) stderr.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        // Stderr has to be read as well, because a full pipe would block the probe.
        process.BeginErrorReadLine();

        try
        {
            var timeout = Stopwatch.StartNew();
            while (!reached.Wait(100))
            {
                // The message is built on each pass, even when the assert holds, and ExitCode
                // throws while the process is running; that is why it is read conditionally.
                Assert.False(process.HasExited, $"the probe exited with {(process.HasExited ? process.ExitCode : 0)}; stderr: {stderr}");
                Assert.True(timeout.Elapsed < TimeSpan.FromSeconds(60), $"the probe only reached frame {Volatile.Read(ref last)} of {framesToWaitFor} within 60 s; stderr: {stderr}");
            }
        }
        finally
        {
            // Also reached when an assert above fails, so a failed test does not leave the probe
            // running.
            if (!process.HasExited) process.Kill();
            // Also drains what was printed before the kill.
            process.WaitForExit();
        }
        return Volatile.Read(ref last);
    }
}

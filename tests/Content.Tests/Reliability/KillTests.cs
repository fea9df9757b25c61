/*
 * Plays the game in a child process, kills it once its first line of output arrives and reopens
 * its store to see what had been saved. The order is Seed, RunAndKill, Reopen: the seeding store
 * is closed before the child starts, and the child has ended before the store is opened again. The
 * printed line marks the moment to kill and also carries the values that the tests check.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Hitchyard.Engine;
using Hitchyard.Game;

namespace Hitchyard.Content.Tests.Reliability;

/// <summary>The real game killed with SIGKILL at the moments where progress is on the line, and the store read afterwards.</summary>
public sealed class KillTests : IDisposable
{
    /// <summary>
    /// One directory per test, since xUnit creates an instance for each.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("hitchyard-kill-").FullName;

    public void Dispose()
    {
        // A directory that cannot be removed should not fail a test that passed, so an IOException
        // is dropped; other exceptions still surface.
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void A_kill_between_a_level_s_result_and_its_reward_count_down_keeps_the_level_s_pay()
    {
        Seed(PrefKeys.PocketCash, 1000);
        string[] said = RunAndKill("level", "6").Split(' ');
        // Any other first line on standard output fails here, before the store is judged.
        Assert.Equal(("cleared", 1000), (said[0], int.Parse(said[1], CultureInfo.InvariantCulture)));

        using var store = Reopen(out var errors);
        // Scene 6 is beginner level 4, hence the Level4 keys.
        Assert.Equal(1, store.GetInt("Level4Cleared"));
        Assert.Equal("A", store.GetString("Level4Reward"));
        // A beginner level pays 500 to 800 plus a bonus less any penalty; none of it may be lost.
        Assert.InRange(store.GetInt(PrefKeys.PocketCash), 1000 + 500, 1000 + 800 + 160);
        // The store must also open without logging an error after the kill.
        Assert.Empty(errors);
    }

    [Fact]
    public void A_kill_right_after_a_purchase_in_the_menu_keeps_both_the_car_and_the_debit()
    {
        Seed(PrefKeys.PocketCash, 90_000);
        string[] said = RunAndKill("purchase").Split(' ');
        Assert.Equal("bought", said[0]);
        int before = int.Parse(said[1], CultureInfo.InvariantCulture);
        // The third word serves twice, as the price and as the end of the ownership key. With
        // 90000 before and a price of 20000, the store must hold 70000 and a key ending in 20000.
        int price = int.Parse(said[2], CultureInfo.InvariantCulture);

        using var store = Reopen(out var errors);
        Assert.Equal(1, store.GetInt(CarPrices.OwnershipKeyPrefix + said[2]));
        Assert.Equal(before - price, store.GetInt(PrefKeys.PocketCash));
        Assert.Empty(errors);
    }

    private void Seed(string key, int value)
    {
        using var store = PreferencesStore.Open(_dir, new DebugLog());
        store.SetInt(key, value);
        // A returning player: the menu's first-run defaults must not reset the cash.
        store.SetInt("FirstTime", 1);
        store.Commit();
    }

    private PreferencesStore Reopen(out List<string> errors)
    {
        var log = new DebugLog();
        var lines = new List<string>();
        // The sink is added before the store opens, so errors raised while opening are caught. It
        // fills a local list because a lambda cannot capture an out parameter.
        log.AddSink(l => { if (l.StartsWith("Error:", StringComparison.Ordinal)) lines.Add(l); });
        errors = lines;
        return PreferencesStore.Open(_dir, log);
    }

    // Starts the probe, waits for its one line, SIGKILLs it there and returns the line.
    private string RunAndKill(params string[] args)
    {
        // The dotnet command line sets DOTNET_HOST_PATH to its own executable; without it, dotnet
        // is looked up on the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The probe receives the scenario, then the directory, then the rest: level, the
        // directory, 6.
        start.ArgumentList.Add(typeof(StoreKillProbe.GameKillProbe).Assembly.Location);
        start.ArgumentList.Add(args[0]);
        start.ArgumentList.Add(_dir);
        foreach (var a in args.Skip(1)) start.ArgumentList.Add(a);

        string? said = null;
        var stderr = new StringBuilder();
        using var reached = new ManualResetEventSlim();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            // Null marks the end of the stream, and lines after the first are ignored. The text is
            // stored before the event is set, so the waiting thread finds it there.
            if (e.Data is null || said is not null) return;
            said = e.Data;
            reached.Set();
        };
        // Reading standard error keeps the child from blocking on a full pipe, and its text
        // explains a failure below.
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (stderr) stderr.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            var clock = Stopwatch.StartNew();
            // Wakes every 50 ms to notice a probe that has died or taken too long.
            while (!reached.Wait(50))
            {
                Assert.False(process.HasExited, $"the probe exited with {(process.HasExited ? process.ExitCode : 0)}; stderr: {stderr}");
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(120), $"the probe did not reach its moment within 120 s; stderr: {stderr}");
            }
        }
        finally
        {
            // Runs after a failed assertion too, so no child is left behind. Waiting for the exit
            // ensures it is gone before the directory is used again.
            if (!process.HasExited) process.Kill(); // SIGKILL: no shutdown, no last commit
            process.WaitForExit();
        }
        return said!;
    }
}

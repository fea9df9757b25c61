/*
 * Simulates a preferences store whose SQLite companion files were left read-only, then checks that
 * reopening it restores their write permission. The store is created and closed first, the two
 * companions are replaced by read-only files, and a second open must read the old value and commit
 * a new one. Both opens share one log, whose lines are checked at the end.
 */
namespace Hitchyard.Engine.Tests.Preferences;

public sealed class StoreCompanionModeTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Read_only_wal_and_shm_left_by_a_run_on_a_read_only_store_get_the_store_s_write_bits_back()
    {
        // Unix file modes are not supported on Windows, so the test ends there without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        var log = new DebugLog();
        var lines = new List<string>();
        log.AddSink(lines.Add);
        string db = Path.Combine(_dir.Path, PreferencesStore.FileName);
        using (var store = PreferencesStore.Open(_dir.Path, log))
        {
            store.SetInt("PocketCash", 700);
            store.Commit();
        }
        // What a run on a read-only store leaves behind: SQLite made the companions with the store's mode.
        const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        foreach (string suffix in new[] { "-wal", "-shm" })
        {
            // The companions are empty, so the 700 read below has to come from the database file
            // itself.
            File.WriteAllBytes(db + suffix, []);
            File.SetUnixFileMode(db + suffix, ReadOnly);
        }

        using (var store = PreferencesStore.Open(_dir.Path, log))
        {
            Assert.Equal(700, store.GetInt("PocketCash"));
            foreach (string suffix in new[] { "-wal", "-shm" })
                Assert.True((File.GetUnixFileMode(db + suffix) & UnixFileMode.UserWrite) != 0, suffix + " is still read-only");
            store.SetInt("PocketCash", 800);
            store.Commit();
            Assert.False(store.IsDirty);
        }
        // One message is expected for each companion, so the first open, which had nothing to
        // repair, must not have logged any.
        Assert.Equal(2, lines.Count(l => l.Contains("was made writable like the store", StringComparison.Ordinal)));
        Assert.DoesNotContain(lines, l => l.StartsWith("Error:", StringComparison.Ordinal));
    }
}

/*
 * Damages a preferences store on disk in several ways and checks what opening it then does. An
 * unreadable store is kept aside byte for byte and a fresh one started, a bad log file or odd rows
 * cost no good values, and an unusable place yields a store that works in memory only. The tests
 * touch the files directly only while no store is open, and they check the log lines as closely as
 * the values.
 */
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Hitchyard.Engine.Tests.Preferences;

public sealed class BrokenStoreTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly DebugLog _log = new();
    private readonly List<string> _lines = new();

    /// <summary>
    /// xUnit creates a new instance for each test case, so each one starts with its own directory
    /// and an empty list of lines.
    /// </summary>
    public BrokenStoreTests() => _log.AddSink(_lines.Add);

    public void Dispose() => _dir.Dispose();

    public static TheoryData<string> BrokenFiles => new() { "garbage", "garbage with wal", "truncated", "wrong columns", "foreign database" };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void AnUnreadableStoreIsKeptAsideAndAFreshOneStarts(string kind)
    {
        MakeBroken(kind);
        // Read before opening, because Open puts a fresh store at this same path.
        byte[] original = File.ReadAllBytes(_dir.StoreFile);
        byte[]? originalWal = File.Exists(_dir.StoreFile + "-wal") ? File.ReadAllBytes(_dir.StoreFile + "-wal") : null;

        using (var store = PreferencesStore.Open(_dir.Path, _log))
        {
            // The "wrong columns" file holds a PocketCash of 12, so 0 also shows that nothing is
            // carried over from a rejected store.
            Assert.Equal(0, store.GetInt("PocketCash"));
            // Commit is not called, so the 99 read back at the end depends on closing the store to
            // save it.
            store.SetInt("PocketCash", 99);
        }

        // The kept log and shared-memory files begin with the same name, so they are filtered out
        // to leave the one main file.
        string kept = Assert.Single(Directory.GetFiles(_dir.Path, "preferences.db.broken-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        Assert.Matches(@"preferences\.db\.broken-\d{8}-\d{6}$", kept);
        Assert.Equal(original, File.ReadAllBytes(kept));
        // SQLite looks for a database's log under the database's own name plus "-wal", so the log
        // has to be renamed to match for the kept pair to stay together.
        if (originalWal is not null) Assert.Equal(originalWal, File.ReadAllBytes(kept + "-wal"));

        string message = Assert.Single(_lines);
        Assert.Matches($"^Error: Preferences: the store at {Regex.Escape(_dir.StoreFile)} could not be read \\(.+\\); it was kept as {Regex.Escape(kept)} and a fresh store was started\\.$", message);

        // The fresh store is a working one, and is not taken for broken on the next start.
        using var reopened = PreferencesStore.Open(_dir.Path, _log);
        Assert.Equal(99, reopened.GetInt("PocketCash"));
        // Still the one line from the first open, so the second open reported nothing.
        Assert.Single(_lines);
    }

    [Fact]
    public void AGarbageLogBesideAGoodStoreLosesNothing()
    {
        using (var store = PreferencesStore.Open(_dir.Path, _log)) store.SetInt("PocketCash", 500);
        // The store is closed by now and 500 is in the main file. SQLite ignores a write-ahead log
        // whose header is not valid, so the random bytes should count as no log at all.
        File.WriteAllBytes(_dir.StoreFile + "-wal", RandomBytes(4096, seed: 3));

        using var reopened = PreferencesStore.Open(_dir.Path, _log);

        Assert.Equal(500, reopened.GetInt("PocketCash"));
        Assert.Empty(Directory.GetFiles(_dir.Path, "*.broken-*"));
        Assert.Empty(_lines);
    }

    [Fact]
    public void RowsOfAnUnknownFormAreSkippedButLeftInTheFile()
    {
        using (var store = PreferencesStore.Open(_dir.Path, _log)) store.SetInt("PocketCash", 500);
        // Three forms that cannot be read: a kind of 9, an integer beyond the int limit of
        // 2147483647, and a row of the integer kind with no integer value.
        Sql("INSERT INTO prefs(key, kind, int_value, text_value) VALUES ('FromNewerGame', 9, 1, 'x'), ('Huge', 1, 99999999999, NULL), ('TextInt', 1, NULL, 'abc');");

        using (var store = PreferencesStore.Open(_dir.Path, _log))
        {
            Assert.Equal(500, store.GetInt("PocketCash"));
            Assert.Equal(0, store.GetInt("FromNewerGame"));
            Assert.Equal(0, store.GetInt("Huge"));
            // Makes the store save while it has skipped rows, so the count below shows that saving
            // does not rewrite the table without them.
            store.SetInt("PocketCash", 501);
        }

        Assert.Contains(_lines, l => l.StartsWith("Warning: Preferences: 3 entries", StringComparison.Ordinal));
        Assert.Equal(3L, Sql("SELECT count(*) FROM prefs WHERE key IN ('FromNewerGame', 'Huge', 'TextInt');"));
        Assert.Empty(Directory.GetFiles(_dir.Path, "*.broken-*"));
    }

    public static TheoryData<string> UnusablePlaces => new() { "data directory is a file", "store is a directory" };

    [Theory]
    [MemberData(nameof(UnusablePlaces))]
    public void AnUnusablePlaceGivesAWorkingInMemoryStoreAndTouchesNothing(string kind)
    {
        string dataDirectory = _dir.Path;
        if (kind == "data directory is a file")
        {
            dataDirectory = Path.Combine(_dir.Path, "blocked");
            File.WriteAllText(dataDirectory, "not a folder");
        }
        else
        {
            // A directory takes the exact path of the store file, so no database can be opened or
            // created there.
            Directory.CreateDirectory(_dir.StoreFile);
        }
        string[] before = Directory.GetFileSystemEntries(_dir.Path);

        using (var store = PreferencesStore.Open(dataDirectory, _log))
        {
            store.SetInt("PocketCash", 5);
            // Committing must succeed and clear IsDirty even with nowhere to save, so callers need
            // no special case for an in-memory store.
            store.Commit();
            Assert.Equal(5, store.GetInt("PocketCash"));
            Assert.False(store.IsDirty);
        }

        // The same entries as before, so no fresh store and no kept-aside copy has appeared.
        Assert.Equal(before, Directory.GetFileSystemEntries(_dir.Path));
        string message = Assert.Single(_lines);
        Assert.StartsWith("Error: Preferences:", message);
        Assert.Contains("will not be saved this session", message);
    }

    private void MakeBroken(string kind)
    {
        switch (kind)
        {
            case "garbage":
                File.WriteAllBytes(_dir.StoreFile, RandomBytes(8192, seed: 1));
                break;
            case "garbage with wal":
                File.WriteAllBytes(_dir.StoreFile, RandomBytes(8192, seed: 1));
                File.WriteAllBytes(_dir.StoreFile + "-wal", RandomBytes(4096, seed: 2));
                break;
            case "truncated":
                using (var store = PreferencesStore.Open(_dir.Path, _log))
                {
                    // 2000 values of 100 characters fill many pages, so cutting the file in half
                    // keeps a good header but loses pages it refers to.
                    for (int i = 0; i < 2000; i++) store.SetString("Key" + i, new string('v', 100));
                }
                byte[] full = File.ReadAllBytes(_dir.StoreFile);
                File.WriteAllBytes(_dir.StoreFile, full[..(full.Length / 2)]);
                // Drops anything logged while building the good store, so the test counts only the
                // lines from opening the broken one.
                _lines.Clear();
                break;
            case "wrong columns":
                // A sound SQLite file with the expected table name but other columns, so the fault
                // shows only once the table's shape matters.
                Sql("CREATE TABLE prefs(key TEXT PRIMARY KEY, value TEXT); INSERT INTO prefs VALUES ('PocketCash', '12');");
                break;
            case "foreign database":
                Sql("CREATE TABLE scores(name TEXT, points INTEGER); INSERT INTO scores VALUES ('a', 1);");
                break;
        }
    }

    /// <summary>
    /// Runs the statements and returns the first value of the first row, or null if there is none.
    /// Pooling is off so that disposing really closes the file; a pooled connection would keep it
    /// open while the store tries to move it.
    /// </summary>
    private object? Sql(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={_dir.StoreFile};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static byte[] RandomBytes(int count, int seed)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}

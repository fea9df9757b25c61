/*
 * Checks that the preferences store keeps ints, strings and floats by key, in memory until a
 * commit and on disk afterwards. xUnit builds a new instance of the class for a test case, so a
 * case starts with its own empty folder and log, and Dispose deletes the folder. Tests write
 * through one store, then open another on the same folder, because a second store can see just
 * what reached the disk. The log sink copies messages into a list, which lets a test demand
 * silence or look for a particular error.
 */
using Microsoft.Data.Sqlite;

namespace Hitchyard.Engine.Tests.Preferences;

public sealed class PreferencesStoreTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly DebugLog _log = new();
    private readonly List<string> _lines = new();

    /// <summary>
    /// Passing the list's Add method as the sink means lines land in _lines as they are logged, so
    /// asserts can read them directly after a commit.
    /// </summary>
    public PreferencesStoreTests() => _log.AddSink(_lines.Add);

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Calling this twice in one test gives two independent stores over the same database, which is
    /// how reopening and concurrent use are simulated.
    /// </summary>
    private PreferencesStore OpenStore() => PreferencesStore.Open(_dir.Path, _log);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KeysNeverWrittenReadAsDefaults(bool persisted)
    {
        // The defaults must be the same with and without a file behind the store, so both kinds
        // run through the same asserts.
        using var store = persisted ? OpenStore() : PreferencesStore.InMemory();

        Assert.Equal(0, store.GetInt("PocketCash"));
        Assert.Equal("", store.GetString("PocketCash"));
        Assert.Equal(0f, store.GetFloat("PocketCash"));
        // Reading a missing key must not create it, otherwise the store would now have something
        // to commit.
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void ValuesSurviveCloseAndReopenExactly()
    {
        // Covers keys that differ only by case, the empty key, and a key full of SQL syntax, which
        // must be kept as plain text. Zero is stored on purpose although it equals the default.
        var ints = new Dictionary<string, int>
        {
            ["PocketCash"] = 1250, ["pocketcash"] = 7, ["Level1Cleared"] = 1, ["Zero"] = 0,
            ["Min"] = int.MinValue, ["Max"] = int.MaxValue, [""] = -1, ["it's\"; DROP TABLE prefs;--"] = 42,
        };
        // "a\0b" would come back as "a" if the text were cut at the NUL, and the long value checks
        // that 100,000 characters are not truncated.
        var strings = new Dictionary<string, string>
        {
            ["DClrCar0"] = "#FF8800", ["Empty"] = "", ["Unicode"] = "Größe 大 🚚", ["Nul"] = "a\0b",
            ["Quote"] = "'); DELETE FROM prefs; --", ["Long"] = new string('x', 100_000),
        };
        // NaN is the awkward one: SQLite turns a NaN bound as a REAL into NULL, so it has to
        // survive that as well as the trip through the file.
        var floats = new Dictionary<string, float>
        {
            ["Volume"] = 0.1f, ["Negative"] = -3.5f, ["Big"] = float.MaxValue, ["Tiny"] = float.Epsilon,
            ["Inf"] = float.PositiveInfinity, ["NegInf"] = float.NegativeInfinity, ["NaN"] = float.NaN,
        };

        // Dispose alone must commit: no explicit Commit here.
        using (var store = OpenStore())
        {
            foreach (var (k, v) in ints) store.SetInt(k, v);
            foreach (var (k, v) in strings) store.SetString(k, v);
            foreach (var (k, v) in floats) store.SetFloat(k, v);
        }

        using var reopened = OpenStore();
        foreach (var (k, v) in ints) Assert.Equal(v, reopened.GetInt(k));
        foreach (var (k, v) in strings) Assert.Equal(v, reopened.GetString(k));
        // Comparing bit patterns demands the exact float back, with no tolerance for rounding, and
        // gives NaN a plain integer comparison.
        foreach (var (k, v) in floats) Assert.Equal(BitConverter.SingleToInt32Bits(v), BitConverter.SingleToInt32Bits(reopened.GetFloat(k)));
        Assert.Empty(_lines);
    }

    [Fact]
    public void AKeyHoldsOnlyItsLastWrittenValue()
    {
        using (var store = OpenStore())
        {
            store.SetInt("Car", 3);
            store.SetString("Car", "Pickup");
            // Changing a key's type drops the old value, so the int getter falls back to 0 instead
            // of returning the earlier 3.
            Assert.Equal(0, store.GetInt("Car"));
            Assert.Equal("Pickup", store.GetString("Car"));

            store.SetString("Speed", "fast");
            // Committing here puts the string on disk first, so the float written next has to
            // replace a stored value of another kind and not just a pending one.
            store.Commit();
            store.SetFloat("Speed", 2.5f);
            Assert.Equal("", store.GetString("Speed"));

            store.SetString("Count", "9");
            store.Commit();
            // Int 0 is also what GetInt returns for a key holding a string. The write must still
            // count as a change, or "9" would reappear after reopening.
            store.SetInt("Count", 0);
        }

        using var reopened = OpenStore();
        Assert.Equal(("Pickup", 0, 0f), (reopened.GetString("Car"), reopened.GetInt("Car"), reopened.GetFloat("Car")));
        Assert.Equal(("", 0, 2.5f), (reopened.GetString("Speed"), reopened.GetInt("Speed"), reopened.GetFloat("Speed")));
        Assert.Equal(("", 0, 0f), (reopened.GetString("Count"), reopened.GetInt("Count"), reopened.GetFloat("Count")));
    }

    [Fact]
    public void OnlyCommittedChangesAreOnDisk()
    {
        using var store = OpenStore();
        store.SetInt("Level1Cleared", 1);
        Assert.True(store.IsDirty);
        store.Commit();
        Assert.False(store.IsDirty);
        // Left uncommitted while the other store opens, so that store must see Level1Cleared but
        // read 0 here.
        store.SetInt("Level2Cleared", 1);

        using (var other = OpenStore())
        {
            Assert.Equal(1, other.GetInt("Level1Cleared"));
            Assert.Equal(0, other.GetInt("Level2Cleared"));
        }

        store.Commit();
        using var third = OpenStore();
        Assert.Equal(1, third.GetInt("Level2Cleared"));
    }

    [Fact]
    public void CommitWritesOnlyTheKeysThatChanged()
    {
        // Stays open for the whole test, so its in-memory Shared remains 1 while the second store
        // changes the disk to 2.
        using var first = OpenStore();
        first.SetInt("Shared", 1);
        first.SetInt("Mine", 1);
        first.Commit();

        using (var second = OpenStore())
        {
            second.SetInt("Shared", 2);
        }

        // Writing the same value again is no change.
        first.SetInt("Shared", 1);
        Assert.False(first.IsDirty);
        first.SetInt("Mine", 5);
        first.Commit();

        using var reopened = OpenStore();
        // Had the commit written all keys held in memory, the stale 1 would have overwritten the 2
        // saved by the second store.
        Assert.Equal(2, reopened.GetInt("Shared"));
        Assert.Equal(5, reopened.GetInt("Mine"));
    }

    [Fact]
    public void ReadsAndACleanCommitAllocateNothing()
    {
        using var store = OpenStore();
        store.SetInt("PocketCash", 10);
        store.SetString("DClrCar0", "red");
        store.SetFloat("Volume", 0.5f);
        store.Commit();

        long sum = 0;
        void Frame()
        {
            // Adds 10 for the cash, 3 for the length of "red" and 0 for 0.5 cut to a long, so a
            // frame contributes 13. The missing keys on the next line add nothing.
            sum += store.GetInt("PocketCash") + store.GetString("DClrCar0").Length + (long)store.GetFloat("Volume");
            sum += store.GetInt("Missing") + store.GetString("Missing").Length;
            // Sets the value already held, so the commit that follows has nothing to write.
            store.SetInt("PocketCash", 10);
            store.Commit();
        }

        // One unmeasured call first, so that one-time costs such as JIT compilation and first-use
        // set-up stay out of the count.
        Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The measured 1000 frames plus the warm-up frame give 13,013, which also proves that the
        // reads returned real values.
        Assert.Equal(1000 * 13 + 13, sum);
    }

    [Fact]
    public void AFailedCommitIsLoggedKeptAndRetried()
    {
        using var store = OpenStore();
        store.SetInt("Level1Cleared", 1);

        // Another instance holding the write lock for longer than the busy timeout.
        using (var blocker = new SqliteConnection($"Data Source={_dir.StoreFile};Pooling=False"))
        {
            blocker.Open();
            using var tx = blocker.BeginTransaction();
            using (var write = blocker.CreateCommand())
            {
                write.Transaction = tx;
                write.CommandText = "INSERT INTO prefs(key, kind, int_value) VALUES ('Other', 1, 3);";
                write.ExecuteNonQuery();
            }

            // Must return without throwing even though the lock is held; the failure shows up in
            // IsDirty and the log instead.
            store.Commit();

            Assert.True(store.IsDirty);
            Assert.Equal(1, store.GetInt("Level1Cleared"));
            string error = Assert.Single(_lines);
            Assert.StartsWith("Error: Preferences:", error);
            Assert.Contains(_dir.StoreFile, error);
            // Ends the transaction and releases the lock, so the retry below can succeed. It also
            // saves Other, which the store must leave intact.
            tx.Commit();
        }

        store.Commit();
        Assert.False(store.IsDirty);
        // The first success after a failure is logged too, hence a look at the last line and not
        // at a single one.
        Assert.Contains("works again", _lines[^1]);

        using var reopened = OpenStore();
        Assert.Equal(1, reopened.GetInt("Level1Cleared"));
        Assert.Equal(3, reopened.GetInt("Other"));
    }

    [Fact]
    public void TwoInstancesOnOneFolderBothSave()
    {
        using (var a = OpenStore())
        using (var b = OpenStore())
        {
            for (int round = 1; round <= 3; round++)
            {
                a.SetInt("FromA", round);
                b.SetString("FromB", "round " + round);
                a.Commit();
                b.Commit();
                // With both stores open, a commit that kept its lock would make the other store's
                // commit fail and leave it dirty.
                Assert.False(a.IsDirty || b.IsDirty);
            }
        }

        using var reopened = OpenStore();
        Assert.Equal(3, reopened.GetInt("FromA"));
        Assert.Equal("round 3", reopened.GetString("FromB"));
        Assert.Empty(_lines);
    }
}

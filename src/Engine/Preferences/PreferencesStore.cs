using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Hitchyard.Engine;

/// <summary>
/// The game's persistent progress: integers, floats and strings under string keys, held in memory and
/// written to a SQLite file by <see cref="Commit"/>. Not thread-safe; the frame loop owns it.
/// </summary>
public sealed class PreferencesStore : IDisposable
{
    /// <summary>The file name of the store inside its data directory.</summary>
    public const string FileName = "preferences.db";

    private const int BusyTimeoutMs = 2000;
    private const string Table = "prefs";
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private static readonly string[] ExpectedColumns = { "key", "kind", "int_value", "real_value", "text_value" };
    private static readonly object IntKind = (long)ValueKind.Int;
    private static readonly object FloatKind = (long)ValueKind.Float;
    private static readonly object StringKind = (long)ValueKind.String;

    private readonly Dictionary<string, Entry> _values;
    private readonly List<string> _dirty = new();
    private readonly DebugLog? _log;
    private readonly string? _path;

    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteParameter? _pKey, _pKind, _pInt, _pReal, _pText;
    private bool _failing;
    private bool _disposed;

    private PreferencesStore(Dictionary<string, Entry> values, DebugLog? log, string? path)
    {
        _values = values;
        _log = log;
        _path = path;
    }

    /// <summary>Raised with the key on every set, changed or not (for tools that report what a run wrote).</summary>
    public event Action<string>? KeyWritten;

    /// <summary>True while there are changes that the next <see cref="Commit"/> will write.</summary>
    public bool IsDirty => _dirty.Count > 0;

    /// <summary>A store that lives only in memory; nothing is persisted.</summary>
    public static PreferencesStore InMemory() => new(new Dictionary<string, Entry>(StringComparer.Ordinal), null, null);

    /// <summary>Opens (or creates) the store in <paramref name="dataDirectory"/>; never throws for a bad or missing file.</summary>
    public static PreferencesStore Open(string dataDirectory, DebugLog log)
    {
        ArgumentNullException.ThrowIfNull(dataDirectory);
        ArgumentNullException.ThrowIfNull(log);

        string path = Path.Combine(dataDirectory, FileName);
        try
        {
            path = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            log.Error($"Preferences: the folder {dataDirectory} could not be created ({ex.Message}); progress will not be saved this session.");
            return MemoryOnly(log, path);
        }

        MatchCompanionWriteBits(path, log);
        var (outcome, reason, store) = TryAttach(path, log);
        if (outcome == Outcome.Opened) return store!;

        if (outcome == Outcome.Unusable)
        {
            // Not proof the file is bad (locked, unreadable, disk trouble): leave it untouched.
            log.Error($"Preferences: the store at {path} could not be opened ({reason}); it was left as it is and progress will not be saved this session.");
            return MemoryOnly(log, path);
        }

        string? kept = MoveAside(path, log);
        if (kept is null) return MemoryOnly(log, path);

        log.Error($"Preferences: the store at {path} could not be read ({reason}); it was kept as {kept} and a fresh store was started.");
        var (retry, retryReason, fresh) = TryAttach(path, log);
        if (retry == Outcome.Opened) return fresh!;

        log.Error($"Preferences: a fresh store at {path} could not be started ({retryReason}); progress will not be saved this session.");
        return MemoryOnly(log, path);
    }

    /// <summary>The integer under <paramref name="key"/>, or 0 if the key holds no integer.</summary>
    public int GetInt(string key) =>
        _values.TryGetValue(key, out Entry e) && e.Kind == ValueKind.Int ? e.Int : 0;

    /// <summary>The float under <paramref name="key"/>, or 0 if the key holds no float.</summary>
    public float GetFloat(string key) =>
        _values.TryGetValue(key, out Entry e) && e.Kind == ValueKind.Float ? e.Float : 0f;

    /// <summary>The string under <paramref name="key"/>, or "" if the key holds no string.</summary>
    public string GetString(string key) =>
        _values.TryGetValue(key, out Entry e) && e.Kind == ValueKind.String ? e.Text! : "";

    /// <summary>Makes <paramref name="key"/> hold the integer <paramref name="value"/>.</summary>
    public void SetInt(string key, int value)
    {
        KeyWritten?.Invoke(key);
        ref Entry e = ref Slot(key, out bool existed);
        if (existed && e.Kind == ValueKind.Int && e.Int == value) return;
        e = new Entry(ValueKind.Int, value, 0f, null, e.Dirty);
        MarkDirty(key, ref e);
    }

    /// <summary>Makes <paramref name="key"/> hold the float <paramref name="value"/>.</summary>
    public void SetFloat(string key, float value)
    {
        KeyWritten?.Invoke(key);
        ref Entry e = ref Slot(key, out bool existed);
        // Bitwise, so NaN and -0 count as values of their own.
        if (existed && e.Kind == ValueKind.Float && BitConverter.SingleToInt32Bits(e.Float) == BitConverter.SingleToInt32Bits(value)) return;
        e = new Entry(ValueKind.Float, 0, value, null, e.Dirty);
        MarkDirty(key, ref e);
    }

    /// <summary>Makes <paramref name="key"/> hold the string <paramref name="value"/> (null is stored as "").</summary>
    public void SetString(string key, string value)
    {
        KeyWritten?.Invoke(key);
        value ??= "";
        ref Entry e = ref Slot(key, out bool existed);
        if (existed && e.Kind == ValueKind.String && string.Equals(e.Text, value, StringComparison.Ordinal)) return;
        e = new Entry(ValueKind.String, 0, 0f, value, e.Dirty);
        MarkDirty(key, ref e);
    }

    /// <summary>
    /// Writes the keys changed since the last commit in one transaction. Does nothing when clean.
    /// A failure is logged and the changes stay dirty for the next call; it never throws.
    /// </summary>
    public void Commit()
    {
        if (_dirty.Count == 0) return;
        if (_connection is null)
        {
            ClearDirty();
            return;
        }

        try
        {
            WriteDirty(_connection);
            ClearDirty();
            if (_failing)
            {
                _failing = false;
                _log?.Log($"Preferences: saving to {_path} works again; all changes are saved.");
            }
        }
        catch (Exception ex) when (ex is SqliteException or InvalidOperationException or IOException)
        {
            // Logged once per run of failures: the frame loop retries every frame.
            if (!_failing)
            {
                _failing = true;
                _log?.Error($"Preferences: {_dirty.Count} change(s) could not be saved to {_path} ({ex.Message.TrimEnd('.')}); they are kept in memory and saving is retried every frame.");
            }
        }
    }

    /// <summary>Commits what is pending and closes the file.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        Commit();
        if (_dirty.Count > 0)
            _log?.Error($"Preferences: {_dirty.Count} change(s) could not be saved to {_path} before closing and are lost.");
        _disposed = true;
        _upsert?.Dispose();
        _connection?.Dispose();
        _upsert = null;
        _connection = null;
    }

    private ref Entry Slot(string key, out bool existed)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        return ref CollectionsMarshal.GetValueRefOrAddDefault(_values, key, out existed);
    }

    private void MarkDirty(string key, ref Entry e)
    {
        if (e.Dirty) return;
        e.Dirty = true;
        _dirty.Add(key);
    }

    private void ClearDirty()
    {
        foreach (string key in _dirty) CollectionsMarshal.GetValueRefOrNullRef(_values, key).Dirty = false;
        _dirty.Clear();
    }

    private void WriteDirty(SqliteConnection connection)
    {
        using SqliteTransaction tx = connection.BeginTransaction();
        _upsert!.Transaction = tx;
        foreach (string key in _dirty)
        {
            Entry e = _values[key];
            _pKey!.Value = key;
            _pKind!.Value = e.Kind switch { ValueKind.Int => IntKind, ValueKind.Float => FloatKind, _ => StringKind };
            _pInt!.Value = e.Kind == ValueKind.Int ? e.Int : DBNull.Value;
            // SQLite keeps NaN as NULL; a float row with NULL reads back as NaN.
            _pReal!.Value = e.Kind == ValueKind.Float && !float.IsNaN(e.Float) ? (double)e.Float : DBNull.Value;
            _pText!.Value = e.Kind == ValueKind.String ? e.Text : DBNull.Value;
            _upsert.ExecuteNonQuery();
        }
        tx.Commit();
    }

    private static PreferencesStore MemoryOnly(DebugLog log, string path) =>
        new(new Dictionary<string, Entry>(StringComparer.Ordinal), log, path);

    private static (Outcome, string, PreferencesStore?) TryAttach(string path, DebugLog log)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Without pooling, Dispose really closes the file, so a broken one can be moved aside.
            Pooling = false,
            DefaultTimeout = BusyTimeoutMs / 1000,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            // SQLite is not let near a file that is plainly something else, nor its -wal.
            string? notSqlite = NotSqliteReason(path);
            if (notSqlite is not null) return Fail(Outcome.Broken, notSqlite);

            connection.Open();
            // Until the file proves good it is only read: a close must not fold the -wal into a broken file.
            CheckpointOnClose(connection, false);
            Execute(connection, $"PRAGMA busy_timeout = {BusyTimeoutMs};");

            string check = Scalar(connection, "PRAGMA quick_check;");
            if (check != "ok") return Fail(Outcome.Broken, $"integrity check failed: {check}");

            string? schemaProblem = CheckSchema(connection, out bool empty);
            if (schemaProblem is not null) return Fail(Outcome.Broken, schemaProblem);

            var values = new Dictionary<string, Entry>(StringComparer.Ordinal);
            int skipped = Load(connection, values, empty);
            if (skipped > 0)
                log.Warning($"Preferences: {skipped} entr{(skipped == 1 ? "y" : "ies")} in {path} had an unknown form and were ignored (left in the file).");

            CheckpointOnClose(connection, true);
            string mode = Scalar(connection, "PRAGMA journal_mode = WAL;");
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                log.Warning($"Preferences: the store at {path} runs in journal mode '{mode}' instead of WAL; saving is slower but still safe.");
            // WAL with NORMAL loses nothing committed when the process dies; only a power cut can cost the last commit.
            Execute(connection, "PRAGMA synchronous = NORMAL;");
            if (empty)
                Execute(connection,
                    $"CREATE TABLE IF NOT EXISTS {Table}(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, real_value REAL, text_value TEXT);");

            var store = new PreferencesStore(values, log, path) { _connection = connection };
            store.PrepareUpsert();
            return (Outcome.Opened, "", store);
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is SqliteNotADatabase or SqliteCorrupt)
        {
            return Fail(Outcome.Broken, ex.Message);
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return Fail(Outcome.Unusable, ex.Message);
        }

        (Outcome, string, PreferencesStore?) Fail(Outcome outcome, string reason)
        {
            connection.Dispose();
            return (outcome, reason.TrimEnd('.', ' '), null);
        }
    }

    // Null when the file holds our table or no table at all (then empty is set), else what is wrong.
    private static string? CheckSchema(SqliteConnection connection, out bool empty)
    {
        empty = false;
        var columns = new List<(string Name, long Pk)>();
        using (var info = connection.CreateCommand())
        {
            info.CommandText = $"SELECT name, pk FROM pragma_table_info('{Table}');";
            using var reader = info.ExecuteReader();
            while (reader.Read()) columns.Add((reader.GetString(0), reader.GetInt64(1)));
        }

        if (columns.Count == 0)
        {
            long otherTables = Convert.ToInt64(ScalarObject(connection, "SELECT count(*) FROM sqlite_schema WHERE type = 'table';"), CultureInfo.InvariantCulture);
            if (otherTables > 0) return $"it holds {otherTables} other table(s) but no '{Table}' table";
            empty = true;
            return null;
        }

        bool matches = columns.Count == ExpectedColumns.Length;
        for (int i = 0; matches && i < columns.Count; i++)
            matches = columns[i].Name == ExpectedColumns[i] && (columns[i].Pk == 1) == (i == 0);
        return matches ? null : $"the '{Table}' table has the columns ({string.Join(", ", columns.Select(c => c.Name))}) instead of ({string.Join(", ", ExpectedColumns)})";
    }

    // Returns how many rows were ignored because they are not in a form this version writes.
    private static int Load(SqliteConnection connection, Dictionary<string, Entry> values, bool empty)
    {
        int skipped = 0;
        if (empty) return 0;
        using var select = connection.CreateCommand();
        select.CommandText = $"SELECT key, kind, int_value, real_value, text_value FROM {Table};";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0) || reader.IsDBNull(1)) { skipped++; continue; }
            string key = reader.GetString(0);
            Entry? entry = reader.GetInt64(1) switch
            {
                (long)ValueKind.Int when !reader.IsDBNull(2) && reader.GetFieldType(2) == typeof(long)
                    && reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue
                    => new Entry(ValueKind.Int, (int)reader.GetInt64(2), 0f, null, false),
                (long)ValueKind.Float when reader.IsDBNull(3) => new Entry(ValueKind.Float, 0, float.NaN, null, false),
                (long)ValueKind.Float when reader.GetFieldType(3) == typeof(double) || reader.GetFieldType(3) == typeof(long)
                    => new Entry(ValueKind.Float, 0, (float)reader.GetDouble(3), null, false),
                (long)ValueKind.String when !reader.IsDBNull(4) && reader.GetFieldType(4) == typeof(string)
                    => new Entry(ValueKind.String, 0, 0f, reader.GetString(4), false),
                _ => null,
            };
            if (entry is null) skipped++;
            else values[key] = entry.Value;
        }
        return skipped;
    }

    private void PrepareUpsert()
    {
        _upsert = _connection!.CreateCommand();
        _upsert.CommandText =
            $"INSERT INTO {Table}(key, kind, int_value, real_value, text_value) VALUES ($key, $kind, $int, $real, $text) " +
            "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, " +
            "real_value = excluded.real_value, text_value = excluded.text_value;";
        _pKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _pKind = _upsert.Parameters.Add("$kind", SqliteType.Integer);
        _pInt = _upsert.Parameters.Add("$int", SqliteType.Integer);
        _pReal = _upsert.Parameters.Add("$real", SqliteType.Real);
        _pText = _upsert.Parameters.Add("$text", SqliteType.Text);
        _upsert.Prepare();
    }

    // Moves the file and its WAL companions to a timestamped name; null (and logged) if that is not possible.
    private static string? MoveAside(string path, DebugLog log)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = $"{path}.broken-{stamp}";
        for (int n = 2; File.Exists(target) || File.Exists(target + "-wal"); n++) target = $"{path}.broken-{stamp}-{n}";

        try
        {
            File.Move(path, target);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences: the store at {path} could not be read and could not be moved aside ({ex.Message}); it was left as it is and progress will not be saved this session.");
            return null;
        }

        foreach (string suffix in new[] { "-wal", "-shm" })
        {
            try
            {
                if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // A fresh store beside a stale log would replay it, so none is started.
                log.Error($"Preferences: the store at {path} was moved to {target}, but {path + suffix} could not follow it ({ex.Message}); progress will not be saved this session.");
                return null;
            }
        }
        return target;
    }

    // SQLite makes the -wal and -shm files with the store's permissions. After a run on a read-only store they
    // stay read-only when the store is made writable again, and every save would fail; they get the store's
    // write bits back. Nothing else about them changes.
    private static void MatchCompanionWriteBits(string path, DebugLog log)
    {
        if (OperatingSystem.IsWindows()) return;
        const UnixFileMode WriteBits = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
        try
        {
            if (!File.Exists(path)) return;
            UnixFileMode storeWrite = File.GetUnixFileMode(path) & WriteBits;
            if (storeWrite == 0) return;
            foreach (string suffix in new[] { "-wal", "-shm" })
            {
                string companion = path + suffix;
                if (!File.Exists(companion)) continue;
                UnixFileMode mode = File.GetUnixFileMode(companion);
                if ((mode & storeWrite) == storeWrite) continue;
                File.SetUnixFileMode(companion, mode | storeWrite);
                log.Log($"Preferences: {companion} was read-only while the store is writable; it was made writable like the store.");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Preferences: the permissions of the files beside {path} could not be checked ({ex.Message.TrimEnd('.')}).");
        }
    }

    // Null for a missing or empty file or one with SQLite's header, else why it is not a database.
    private static string? NotSqliteReason(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length == 0) return null;
        ReadOnlySpan<byte> magic = "SQLite format 3\0"u8;
        Span<byte> head = stackalloc byte[16];
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            int read = file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
            if (read == head.Length && head.SequenceEqual(magic)) return null;
        }
        return "it does not start with a SQLite database header";
    }

    private static void CheckpointOnClose(SqliteConnection connection, bool enabled)
    {
        SQLitePCL.raw.sqlite3_db_config(connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, enabled ? 0 : 1, out int _);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string Scalar(SqliteConnection connection, string sql) =>
        Convert.ToString(ScalarObject(connection, sql), CultureInfo.InvariantCulture) ?? "";

    private static object? ScalarObject(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private enum ValueKind : byte { None = 0, Int = 1, Float = 2, String = 3 }

    private enum Outcome { Opened, Broken, Unusable }

    private struct Entry
    {
        public ValueKind Kind;
        public bool Dirty;
        public int Int;
        public float Float;
        public string? Text;

        public Entry(ValueKind kind, int i, float f, string? text, bool dirty)
        {
            Kind = kind;
            Int = i;
            Float = f;
            Text = text;
            Dirty = dirty;
        }
    }
}

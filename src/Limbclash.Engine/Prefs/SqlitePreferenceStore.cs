using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Limbclash.Engine;

/// <summary>
/// The preference store on disk: one SQLite table of typed values. The journal is a write-ahead log synced on
/// every commit, so each set is one durable transaction: once it has returned, neither a killed process nor a
/// power cut loses it. A read or write that fails is logged every time and kept in <see cref="LastError"/>;
/// it never throws into the game (a failed read returns the default).
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    const long SchemaVersion = 1;
    const long IntSlot = 0, FloatSlot = 1, StringSlot = 2;
    static readonly string[] Columns = { "key", "type", "value" };
    // Moved aside with a damaged save; the journals go first, so that none is ever left beside a fresh save.
    static readonly string[] Companions = { "-wal", "-shm", "-journal", "" };

    readonly object gate = new();
    readonly SqliteConnection connection;
    readonly SqliteCommand upsert, select, exists, delete, deleteAll;
    bool disposed;

    /// <summary>The save file.</summary>
    public string FilePath { get; }

    /// <summary>The last failed read or write, as shown to the player; null while none has failed.</summary>
    public string? LastError { get; private set; }

    /// <summary>Raised with the message of each failed read or write.</summary>
    public event Action<string>? Failed;

    SqlitePreferenceStore(string path)
    {
        FilePath = path;
        connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            // Until the file has passed its checks, closing must leave it and its log exactly as they are
            // (SQLite would otherwise fold the log into the file, or delete a log it cannot read).
            KeepLogOnClose(true);
            bool fresh = CheckContents();
            KeepLogOnClose(false);
            if (!"wal".Equals(Scalar("PRAGMA journal_mode = WAL")))
                throw new IOException("the save cannot keep a write-ahead log");
            Scalar("PRAGMA synchronous = FULL");
            if (fresh)
                Scalar("BEGIN; CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value ANY) STRICT, WITHOUT ROWID; "
                    + $"PRAGMA user_version = {SchemaVersion}; COMMIT;");
            upsert = Prepare("INSERT INTO prefs (key, type, value) VALUES ($key, $type, $value) "
                + "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value", withType: true, withValue: true);
            select = Prepare("SELECT value FROM prefs WHERE key = $key AND type = $type", withType: true);
            exists = Prepare("SELECT 1 FROM prefs WHERE key = $key");
            delete = Prepare("DELETE FROM prefs WHERE key = $key");
            deleteAll = Prepare("DELETE FROM prefs", withKey: false);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Opens the save in its usual place; see <see cref="Open"/>.</summary>
    public static IPreferenceStore OpenDefault(out string? problem) => Open(SaveLocation.DefaultPath(), out problem);

    /// <summary>
    /// Opens the save at a path, creating it and its folder when absent. Never throws. A save that is not a
    /// readable Limbclash save is moved aside under a timestamped name and a fresh one is started; when no save
    /// can be opened at all the game runs on a memory store. Whenever something went wrong, problem says what
    /// happened in words for the player, in two lines; it is null after a clean open.
    /// </summary>
    public static IPreferenceStore Open(string path, out string? problem)
    {
        problem = null;
        string? aside = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            try { return new SqlitePreferenceStore(path); }
            catch (Exception e) when (IsDamage(e))
            {
                aside = SetAside(path);
                var store = new SqlitePreferenceStore(path);
                problem = $"The save could not be read ({Reason(e)}).\nIt was moved to {aside} and a new save was started.";
                return store;
            }
        }
        catch (Exception e)
        {
            problem = aside == null
                ? $"The save {path} could not be opened ({Reason(e)}).\nIt was left as it is; progress made now will not be kept."
                : $"The save could not be read and was moved to {aside},\nbut a new save could not be started ({Reason(e)}); progress made now will not be kept.";
            return new MemoryPreferenceStore();
        }
    }

    /// <summary>
    /// The integer slot. The file may have been edited by hand: a number beyond 32 bits reads as the nearest one
    /// an int holds (never wrapped), a real number as its whole part, likewise held; a text or anything else in
    /// the slot reads as the default.
    /// </summary>
    public int GetInt(string key, int defaultValue) => Read(key, IntSlot) switch
    {
        long v => (int)Math.Clamp(v, int.MinValue, int.MaxValue),
        double d when !double.IsNaN(d) => (int)Math.Clamp(Math.Truncate(d), int.MinValue, int.MaxValue),
        _ => defaultValue,
    };

    // SQLite has no NaN: a float slot keeps it as NULL, which no other slot holds. A whole number in the slot reads as
    // that number; a real beyond the float's range reads as infinity, which the game's reads turn away.
    public float GetFloat(string key, float defaultValue) => Read(key, FloatSlot) switch
    {
        double d => (float)d,
        long v => v,
        DBNull => float.NaN,
        _ => defaultValue,
    };

    public string GetString(string key, string defaultValue) => Read(key, StringSlot) as string ?? defaultValue;

    public void SetInt(string key, int value) => Write(upsert, key, IntSlot, (long)value);
    public void SetFloat(string key, float value) => Write(upsert, key, FloatSlot, float.IsNaN(value) ? DBNull.Value : (double)value);
    public void SetString(string key, string value) => Write(upsert, key, StringSlot, value ?? "");
    public void DeleteKey(string key) => Write(delete, key);
    public void DeleteAll() => Write(deleteAll, null);

    public bool HasKey(string key)
    {
        lock (gate)
        {
            try
            {
                ObjectDisposedException.ThrowIf(disposed, this);
                exists.Parameters[0].Value = key;
                return exists.ExecuteScalar() != null;
            }
            catch (Exception e) { Fail("read", key, e); return false; }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            foreach (var c in new[] { upsert, select, exists, delete, deleteAll }) c.Dispose();
            connection.Dispose();
        }
    }

    /// <summary>For tests: the open connection.</summary>
    internal SqliteConnection Connection => connection;

    object? Read(string key, long slot)
    {
        lock (gate)
        {
            try
            {
                ObjectDisposedException.ThrowIf(disposed, this);
                select.Parameters[0].Value = key;
                select.Parameters[1].Value = slot;
                return select.ExecuteScalar();
            }
            catch (Exception e) { Fail("read", key, e); return null; }
        }
    }

    /// <summary>Runs one change as its own transaction; the commit is synced before this returns.</summary>
    void Write(SqliteCommand command, string? key, long slot = 0, object? value = null)
    {
        lock (gate)
        {
            try
            {
                ObjectDisposedException.ThrowIf(disposed, this);
                if (command.Parameters.Count > 0) command.Parameters[0].Value = key;
                if (command == upsert)
                {
                    command.Parameters[1].Value = slot;
                    command.Parameters[2].Value = value;
                }
                command.ExecuteNonQuery();
            }
            catch (Exception e) { Fail("write", key, e); }
        }
    }

    void Fail(string action, string? key, Exception e)
    {
        string what = key == null ? "" : $" \"{key}\"";
        string message = $"Could not {action}{what} in the save {FilePath}: {Reason(e)}";
        LastError = message;
        Debug.LogError(message);
        Failed?.Invoke(message);
    }

    /// <summary>Checks that the file is a sound save of this game, or empty; returns true when it is empty.</summary>
    bool CheckContents()
    {
        string check = Scalar("PRAGMA integrity_check(1)") as string ?? "";
        if (check != "ok") throw new InvalidDataException($"it fails its integrity check: {check.ReplaceLineEndings(" ")}");
        long version = (long)Scalar("PRAGMA user_version")!;
        long objects = (long)Scalar("SELECT count(*) FROM sqlite_master")!;
        if (version == 0 && objects == 0) return true;
        var columns = new List<string>();
        using (var info = connection.CreateCommand())
        {
            info.CommandText = "SELECT name FROM pragma_table_info('prefs') ORDER BY cid";
            using var reader = info.ExecuteReader();
            while (reader.Read()) columns.Add(reader.GetString(0));
        }
        if (version != SchemaVersion || !columns.SequenceEqual(Columns))
            throw new InvalidDataException("it holds no Limbclash save data");
        return false;
    }

    void KeepLogOnClose(bool keep)
    {
        int rc = raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, keep ? 1 : 0, out _);
        if (rc != raw.SQLITE_OK) throw new SqliteException($"could not set the close behaviour ({rc})", rc);
    }

    object? Scalar(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    SqliteCommand Prepare(string sql, bool withKey = true, bool withType = false, bool withValue = false)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        if (withKey) command.Parameters.Add("$key", SqliteType.Text);
        if (withType) command.Parameters.Add("$type", SqliteType.Integer);
        if (withValue) command.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        command.Prepare();
        return command;
    }

    /// <summary>The cause in words: SQLite's own text for its error codes.</summary>
    static string Reason(Exception e) =>
        e is SqliteException s && s.SqliteErrorCode != raw.SQLITE_ERROR ? raw.sqlite3_errstr(s.SqliteErrorCode).utf8_to_string() : e.Message;

    /// <summary>A damaged file, as opposed to one that cannot be reached (permissions, locks, a missing disk).</summary>
    static bool IsDamage(Exception e) => e is InvalidDataException
        || e is SqliteException { SqliteErrorCode: raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB };

    /// <summary>Renames the save and its journals to "save.db.corrupt-YYYYMMDD-HHMMSS" (made unique); returns the new name.</summary>
    static string SetAside(string path)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        for (int n = 2; Companions.Any(c => Path.Exists(aside + c)); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        foreach (string c in Companions)
            if (File.Exists(path + c)) File.Move(path + c, aside + c);
        return aside;
    }
}

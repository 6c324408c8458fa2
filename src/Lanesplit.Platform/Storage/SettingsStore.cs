using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lanesplit.Platform.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Lanesplit.Platform.Storage;

/// <summary>
/// The persistent key-value store of the game: ints, floats and texts by key, written through.
///
/// It is a SQLite file <c>settings.db</c> in the data folder with one row per key and its type
/// (<c>settings(key TEXT PRIMARY KEY, type INTEGER, value)</c>), in WAL journal mode. Every change is
/// its own committed statement with parameters, so a process killed at any moment leaves a store
/// that holds every write that returned. All rows are loaded into memory at open, so reads are
/// dictionary lookups that allocate nothing and never touch the disk.
///
/// A key has one type, the type of its last write. A read of another type gives the default of the
/// call (logged once per key as a warning). Floats are stored as their 32 bits, so every float,
/// NaN and -0 included, comes back exactly.
///
/// Nothing here crashes the game: a store file that cannot be read is moved aside and a fresh one is
/// used; a folder where no store can be made gives a memory-only store; a write that fails is
/// logged and the value still changes in memory (it is written with the next write that works).
/// Log lines name keys and paths, never values. Main thread only.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    public const string FILE_NAME = "settings.db";
    const int SCHEMA_VERSION = 1;
    const int LOGGED_WRITE_FAILURES = 3;

    /// <summary>The code of a row's type column.</summary>
    enum Kind : byte { Int = 1, Float = 2, Text = 3 }

    struct Entry
    {
        public Kind kind;
        /// <summary>The int, or the bits of the float.</summary>
        public int number;
        public string? text;
        public bool wrongTypeLogged;
    }

    /// <summary>Raised inside the store when a readable database does not hold a usable store.</summary>
    sealed class StoreFormatException(string message) : Exception(message);

    readonly Dictionary<string, Entry> cache = new(StringComparer.Ordinal);
    /// <summary>Keys whose row could not be written yet (a failed write); retried with the next write.</summary>
    readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    /// <summary>Keys whose stored row could not be read at open (unknown type, mismatched value).</summary>
    readonly HashSet<string> unreadable = new(StringComparer.Ordinal);

    SqliteConnection? connection;
    SqliteCommand? upsert;
    SqliteCommand? delete;
    SqliteParameter? upsertKey;
    SqliteParameter? upsertType;
    SqliteParameter? upsertValue;
    SqliteParameter? deleteKey;
    int failedWrites;
    bool disposed;
    bool closedWriteLogged;

    /// <summary>The path of the store file; null for a store made in memory on purpose.</summary>
    public string? FilePath { get; }

    /// <summary>Whether writes reach the file (false for a memory-only store, or after a fall-back).</summary>
    public bool IsPersistent => connection != null;

    /// <summary>Where an unreadable store file was moved at open, if one was.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>How many keys the store holds.</summary>
    public int Count => cache.Count;

    SettingsStore(string? filePath)
    {
        FilePath = filePath;
    }

    /// <summary>Opens (or creates) <c>settings.db</c> in the folder and loads every key. Never throws.</summary>
    public static SettingsStore Open(string dataFolderPath)
    {
        string filePath;
        try
        {
            filePath = Path.Combine(Path.GetFullPath(dataFolderPath), FILE_NAME);
        }
        catch (Exception e)
        {
            Log.Error($"Settings: the data folder \"{dataFolderPath}\" is not a usable path ({e.Message}); settings are kept in memory only for this run.");
            return new SettingsStore(null);
        }
        var store = new SettingsStore(filePath);
        store.OpenFile(filePath);
        return store;
    }

    /// <summary>A store that keeps its values in memory only (tests, tools).</summary>
    public static SettingsStore CreateInMemory() => new(null);

    // ---- reads: dictionary lookups, no allocation ----

    public int GetInt(string key, int defaultValue = 0)
    {
        ref Entry entry = ref CollectionsMarshal.GetValueRefOrNullRef(cache, key);
        if (Unsafe.IsNullRef(ref entry)) return defaultValue;
        if (entry.kind == Kind.Int) return entry.number;
        WrongType(key, ref entry, Kind.Int);
        return defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        ref Entry entry = ref CollectionsMarshal.GetValueRefOrNullRef(cache, key);
        if (Unsafe.IsNullRef(ref entry)) return defaultValue;
        if (entry.kind == Kind.Float) return BitConverter.Int32BitsToSingle(entry.number);
        WrongType(key, ref entry, Kind.Float);
        return defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        ref Entry entry = ref CollectionsMarshal.GetValueRefOrNullRef(cache, key);
        if (Unsafe.IsNullRef(ref entry)) return defaultValue;
        if (entry.kind == Kind.Text) return entry.text!;
        WrongType(key, ref entry, Kind.Text);
        return defaultValue;
    }

    public bool HasKey(string key) => cache.ContainsKey(key);

    // ---- writes: through to the file at once ----

    public void SetInt(string key, int value) => Set(key, Kind.Int, value, null);

    public void SetFloat(string key, float value) => Set(key, Kind.Float, BitConverter.SingleToInt32Bits(value), null);

    public void SetString(string key, string value) => Set(key, Kind.Text, 0, value ?? "");

    public void DeleteKey(string key)
    {
        bool held = cache.Remove(key);
        bool hadUnreadableRow = unreadable.Remove(key);
        if (held || hadUnreadableRow) Persist(key);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Detach();
    }

    void Set(string key, Kind kind, int number, string? text)
    {
        ArgumentNullException.ThrowIfNull(key);
        ref Entry entry = ref CollectionsMarshal.GetValueRefOrAddDefault(cache, key, out bool existed);
        if (existed && entry.kind == kind && entry.number == number && string.Equals(entry.text, text, StringComparison.Ordinal))
            return; // the same value: nothing to write
        entry = new Entry { kind = kind, number = number, text = text };
        unreadable.Remove(key);
        Persist(key);
    }

    void WrongType(string key, ref Entry entry, Kind asked)
    {
        if (entry.wrongTypeLogged) return;
        entry.wrongTypeLogged = true;
        Log.Warning($"Settings: the key '{key}' holds {KindName(entry.kind)}, read as {KindName(asked)}; the default is used.");
    }

    static string KindName(Kind kind) => kind switch
    {
        Kind.Int => "an int",
        Kind.Float => "a float",
        _ => "a text",
    };

    /// <summary>Brings the row of a key in line with the memory (written or deleted).</summary>
    void Persist(string key)
    {
        if (connection == null)
        {
            if (disposed && !closedWriteLogged)
            {
                closedWriteLogged = true;
                Log.Warning($"Settings: the key '{key}' was written after the store was closed; it is kept in memory only.");
            }
            return; // memory-only: said once when the store fell back
        }
        try
        {
            if (FilePath != null && !File.Exists(FilePath))
            {
                RecreateRemovedFile(FilePath);
                return;
            }
            WriteRow(key);
            if (unsaved.Count > 0)
            {
                unsaved.Remove(key);
                foreach (string pending in unsaved) WriteRow(pending);
                Log.Info($"Settings: writes to {FilePath} work again after {failedWrites} failed writes; the keys kept in memory are written.");
                unsaved.Clear();
            }
            failedWrites = 0;
        }
        catch (Exception e)
        {
            unsaved.Add(key);
            failedWrites++;
            if (failedWrites <= LOGGED_WRITE_FAILURES)
                Log.Error($"Settings: could not write the key '{key}' to {FilePath} ({e.Message}); the value is kept in memory.");
            if (failedWrites == LOGGED_WRITE_FAILURES)
                Log.Error($"Settings: further write failures of {FilePath} are not logged until a write works again.");
        }
    }

    void WriteRow(string key)
    {
        if (cache.TryGetValue(key, out Entry entry))
        {
            upsertKey!.Value = key;
            upsertType!.Value = (int)entry.kind;
            upsertValue!.Value = entry.kind == Kind.Text ? entry.text! : entry.number;
            upsert!.ExecuteNonQuery();
        }
        else
        {
            deleteKey!.Value = key;
            delete!.ExecuteNonQuery();
        }
    }

    // ---- opening, checking, falling back ----

    void OpenFile(string path)
    {
        string folder = Path.GetDirectoryName(path)!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e)
        {
            Log.Error($"Settings: could not create the folder {folder} ({e.Message}); settings are kept in memory only for this run.");
            return;
        }

        try
        {
            Attach(path, load: true);
            Log.Info($"Settings: opened {path} ({cache.Count} keys).");
            return;
        }
        catch (Exception e) when (IsBrokenStore(e))
        {
            Detach();
            cache.Clear();
            unreadable.Clear();
            string aside;
            try
            {
                aside = MoveAside(path);
            }
            catch (Exception moveError)
            {
                Log.Error($"Settings: the store {path} cannot be read ({e.Message}) and could not be moved aside ({moveError.Message}); settings are kept in memory only for this run.");
                return;
            }
            MovedAsidePath = aside;
            Log.Error($"Settings: the store {path} could not be read ({e.Message}); moved it aside to {aside} and started a fresh store.");
        }
        catch (Exception e)
        {
            // Not a broken file but a folder or system problem (no access, locked, disk): the file is
            // left as it is for a later run; its values are read if that still works.
            Detach();
            cache.Clear();
            unreadable.Clear();
            if (TryLoadReadOnly(path))
                Log.Error($"Settings: could not open the store {path} for writing ({e.Message}); its {cache.Count} keys are read and changes are kept in memory only for this run.");
            else
                Log.Error($"Settings: could not open the store {path} ({e.Message}); settings are kept in memory only for this run.");
            return;
        }

        try
        {
            Attach(path, load: true);
        }
        catch (Exception e)
        {
            Detach();
            cache.Clear();
            unreadable.Clear();
            Log.Error($"Settings: could not create a fresh store {path} ({e.Message}); settings are kept in memory only for this run.");
        }
    }

    /// <summary>Opens the file, checks it is a usable store (creating the table in a new file), loads
    /// its rows when asked and prepares the write statements. Throws on any problem.</summary>
    void Attach(string path, bool load)
    {
        // A file that is not SQLite at all is known by its first bytes, before SQLite opens it (and,
        // closing it, would delete the -wal and -shm files that belong with it).
        CheckHeader(path);

        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,     // closing releases the file (moving aside, tests deleting folders)
            DefaultTimeout = 1,  // a store locked by another program must not freeze a frame for long
        };
        connection = new SqliteConnection(builder.ToString());
        connection.Open();

        // Checks that only read come first, so that a file found unusable is moved aside unchanged.
        string check = Scalar("PRAGMA quick_check;") as string ?? "no answer";
        if (!string.Equals(check, "ok", StringComparison.Ordinal))
            throw new StoreFormatException("integrity check: " + (check.Length > 200 ? check[..200] : check));
        if (Scalar("SELECT count(*) FROM sqlite_schema WHERE name = 'settings';") is long found && found > 0)
            CheckSchema();

        // WAL: a commit appends to the log, a killed process loses nothing that committed. With WAL,
        // synchronous=NORMAL is safe against a crash of the program (only a power cut may lose the
        // last commits, never the store's consistency) and keeps fsync out of the frame loop.
        object? mode = Scalar("PRAGMA journal_mode=WAL;");
        if (!string.Equals(mode as string, "wal", StringComparison.OrdinalIgnoreCase))
            Log.Warning($"Settings: the store {path} runs in journal mode {mode} instead of WAL.");
        Execute("PRAGMA synchronous=NORMAL;");

        Execute("CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID;");
        CheckSchema();
        if (Scalar("PRAGMA user_version;") is long version && version == 0)
            Execute($"PRAGMA user_version={SCHEMA_VERSION};");

        if (load) Load();

        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO settings (key, type, value) VALUES ($key, $type, $value) "
            + "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value;";
        upsertKey = upsert.Parameters.AddWithValue("$key", "");
        upsertType = upsert.Parameters.AddWithValue("$type", 0);
        upsertValue = upsert.Parameters.AddWithValue("$value", 0);
        upsert.Prepare();

        delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM settings WHERE key = $key;";
        deleteKey = delete.Parameters.AddWithValue("$key", "");
        delete.Prepare();
    }

    static readonly byte[] sqliteHeader = "SQLite format 3\0"u8.ToArray();

    static void CheckHeader(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length == 0) return; // a new or empty file becomes an empty store
        Span<byte> start = stackalloc byte[16];
        int read;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
            read = stream.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
        if (read < start.Length || !start.SequenceEqual(sqliteHeader))
            throw new StoreFormatException("not a SQLite database: the file does not start with the SQLite header");
    }

    void CheckSchema()
    {
        bool key = false, type = false, value = false;
        using (var command = connection!.CreateCommand())
        {
            command.CommandText = "SELECT name, pk FROM pragma_table_info('settings');";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                switch (reader.GetString(0))
                {
                    case "key": key = reader.GetInt64(1) == 1; break;
                    case "type": type = true; break;
                    case "value": value = true; break;
                }
            }
        }
        if (!key || !type || !value)
            throw new StoreFormatException("the settings table does not have the columns key (primary key), type and value");
    }

    /// <summary>Reads every row into the memory. Rows that do not make sense are skipped and logged by
    /// key (they stay in the file until the key is written or deleted).</summary>
    void Load()
    {
        using var command = connection!.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM settings;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            long type = reader.IsDBNull(1) ? 0 : reader.GetInt64(1);
            object raw = reader.GetValue(2);
            Entry entry;
            if (type == (long)Kind.Int && raw is long i && i >= int.MinValue && i <= int.MaxValue)
                entry = new Entry { kind = Kind.Int, number = (int)i };
            else if (type == (long)Kind.Float && raw is long bits && bits >= int.MinValue && bits <= int.MaxValue)
                entry = new Entry { kind = Kind.Float, number = (int)bits };
            else if (type == (long)Kind.Text && raw is string s)
                entry = new Entry { kind = Kind.Text, text = s };
            else
            {
                unreadable.Add(key);
                Log.Warning($"Settings: the stored key '{key}' has an unknown type or a value that does not match it; it reads as missing.");
                continue;
            }
            cache[key] = entry;
        }
    }

    bool TryLoadReadOnly(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false, DefaultTimeout = 1 };
            connection = new SqliteConnection(builder.ToString());
            connection.Open();
            CheckSchema();
            Load();
            return true;
        }
        catch (Exception)
        {
            cache.Clear();
            unreadable.Clear();
            return false;
        }
        finally
        {
            Detach();
        }
    }

    /// <summary>The store file vanished while the game ran (deleted by the user or a cleaner): writes to
    /// the open connection would go nowhere, so a new file is made and every value in memory written.</summary>
    void RecreateRemovedFile(string path)
    {
        Detach();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Attach(path, load: false);
            using (var transaction = connection!.BeginTransaction())
            {
                upsert!.Transaction = transaction;
                foreach (string key in cache.Keys) WriteRow(key);
                transaction.Commit();
                upsert.Transaction = null;
            }
            unsaved.Clear();
            unreadable.Clear();
            failedWrites = 0;
            Log.Error($"Settings: the store {path} was removed while the game ran; wrote a new one with the {cache.Count} keys in memory.");
        }
        catch (Exception e)
        {
            Detach();
            Log.Error($"Settings: the store {path} was removed while the game ran and no new one could be written ({e.Message}); settings are kept in memory only for this run.");
        }
    }

    /// <summary>Renames the file, with its -wal, -shm and -journal companions, to
    /// <c>settings.db.broken-&lt;UTC time&gt;</c>. Returns the new path.</summary>
    static string MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        string aside = path + ".broken-" + stamp;
        for (int n = 2; File.Exists(aside) || File.Exists(aside + "-wal"); n++)
            aside = path + ".broken-" + stamp + "-" + n;
        File.Move(path, aside);
        foreach (string companion in new[] { "-wal", "-shm", "-journal" })
        {
            if (File.Exists(path + companion))
            {
                try { File.Move(path + companion, aside + companion); }
                catch (Exception) { File.Delete(path + companion); } // a stale companion must not meet the fresh store
            }
        }
        return aside;
    }

    /// <summary>Whether an open failure means the file itself is no usable store (and so is moved
    /// aside) rather than a passing or environmental problem (access, lock, disk, memory).</summary>
    static bool IsBrokenStore(Exception e)
    {
        if (e is StoreFormatException) return true;
        if (e is not SqliteException sqlite) return false;
        switch (sqlite.SqliteErrorCode)
        {
            case 3:  // SQLITE_PERM
            case 5:  // SQLITE_BUSY
            case 6:  // SQLITE_LOCKED
            case 7:  // SQLITE_NOMEM
            case 8:  // SQLITE_READONLY
            case 9:  // SQLITE_INTERRUPT
            case 10: // SQLITE_IOERR
            case 13: // SQLITE_FULL
            case 14: // SQLITE_CANTOPEN
            case 15: // SQLITE_PROTOCOL
            case 23: // SQLITE_AUTH
                return false;
            default: // SQLITE_NOTADB, SQLITE_CORRUPT, SQLITE_FORMAT, a clashing schema (SQLITE_ERROR), ...
                return true;
        }
    }

    void Detach()
    {
        try { upsert?.Dispose(); } catch (Exception) { }
        try { delete?.Dispose(); } catch (Exception) { }
        try { connection?.Dispose(); } catch (Exception) { }
        upsert = null;
        delete = null;
        upsertKey = upsertType = upsertValue = deleteKey = null;
        connection = null;
    }

    object? Scalar(string sql)
    {
        using var command = connection!.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    void Execute(string sql)
    {
        using var command = connection!.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}

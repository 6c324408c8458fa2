using Lanesplit.Platform.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Lanesplit.Platform.Storage;

/// <summary>
/// The SQLite file behind the settings store: opening it, checking that it is a usable store, moving
/// an unusable one aside for a fresh one, reading its rows and writing single rows. Every outcome of an
/// open is logged here, by path; values are never logged.
/// </summary>
sealed class SettingsFile : IDisposable
{
    const int SCHEMA_VERSION = 1;

    /// <summary>Raised inside the file when a readable database does not hold a usable store.</summary>
    sealed class StoreFormatException(string message) : Exception(message);

    SqliteConnection? connection;
    SqliteCommand? upsert;
    SqliteCommand? delete;
    SqliteParameter? upsertKey;
    SqliteParameter? upsertType;
    SqliteParameter? upsertValue;
    SqliteParameter? deleteKey;

    public string Path { get; }

    /// <summary>Whether rows can be written (false after a fall-back to memory).</summary>
    public bool IsOpen => connection != null;

    /// <summary>Whether the file is still where it was opened.</summary>
    public bool Exists => File.Exists(Path);

    /// <summary>Where an unreadable file was moved at open, if one was.</summary>
    public string? MovedAsidePath { get; private set; }

    SettingsFile(string path)
    {
        Path = path;
    }

    /// <summary>Opens (or creates) the file for writing and adds its rows to <paramref name="rows"/>. A
    /// file that is no usable store is moved aside and a fresh one made; a folder or system problem
    /// leaves the file alone, reads its rows if it can and gives a file that is not open. Never throws.</summary>
    public static SettingsFile Open(string path, List<StoredRow> rows)
    {
        var file = new SettingsFile(path);
        file.OpenOrFallBack(rows);
        return file;
    }

    void OpenOrFallBack(List<StoredRow> rows)
    {
        string folder = System.IO.Path.GetDirectoryName(Path)!;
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
            Attach(rows);
            Log.Info($"Settings: opened {Path} ({rows.Count} keys).");
            return;
        }
        catch (Exception e) when (IsBrokenStore(e))
        {
            Detach();
            rows.Clear();
            if (!TryMoveAside(e)) return;
        }
        catch (Exception e)
        {
            // Not a broken file but a folder or system problem (no access, locked, disk): the file is
            // left as it is for a later run; its values are read if that still works.
            Detach();
            rows.Clear();
            if (TryReadOnly(rows))
                Log.Error($"Settings: could not open the store {Path} for writing ({e.Message}); its {rows.Count} keys are read and changes are kept in memory only for this run.");
            else
                Log.Error($"Settings: could not open the store {Path} ({e.Message}); settings are kept in memory only for this run.");
            return;
        }

        try
        {
            Attach(rows);
        }
        catch (Exception e)
        {
            Detach();
            rows.Clear();
            Log.Error($"Settings: could not create a fresh store {Path} ({e.Message}); settings are kept in memory only for this run.");
        }
    }

    bool TryMoveAside(Exception reason)
    {
        string aside;
        try
        {
            aside = MoveAside(Path);
        }
        catch (Exception moveError)
        {
            Log.Error($"Settings: the store {Path} cannot be read ({reason.Message}) and could not be moved aside ({moveError.Message}); settings are kept in memory only for this run.");
            return false;
        }
        MovedAsidePath = aside;
        Log.Error($"Settings: the store {Path} could not be read ({reason.Message}); moved it aside to {aside} and started a fresh store.");
        return true;
    }

    /// <summary>Opens the file, checks it is a usable store (creating the table in a new file), reads
    /// its rows when a list is given and prepares the write statements. Throws on any problem.</summary>
    void Attach(List<StoredRow>? rows)
    {
        // A file that is not SQLite at all is known by its first bytes, before SQLite opens it (and,
        // closing it, would delete the -wal and -shm files that belong with it).
        CheckHeader(Path);

        connection = Connect(SqliteOpenMode.ReadWriteCreate);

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
            Log.Warning($"Settings: the store {Path} runs in journal mode {mode} instead of WAL.");
        Execute("PRAGMA synchronous=NORMAL;");

        Execute("CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID;");
        CheckSchema();
        if (Scalar("PRAGMA user_version;") is long version && version == 0)
            Execute($"PRAGMA user_version={SCHEMA_VERSION};");

        if (rows != null) ReadRows(rows);
        PrepareWrites();
    }

    SqliteConnection Connect(SqliteOpenMode mode)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = mode,
            Pooling = false,     // closing releases the file (moving aside, tests deleting folders)
            DefaultTimeout = 1,  // a store locked by another program must not freeze a frame for long
        };
        var opened = new SqliteConnection(builder.ToString());
        opened.Open();
        return opened;
    }

    void PrepareWrites()
    {
        upsert = connection!.CreateCommand();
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

    // ---- rows ----

    /// <summary>Writes one row, its own committed statement. Throws when the write fails.</summary>
    public void Write(string key, int type, object value)
    {
        upsertKey!.Value = key;
        upsertType!.Value = type;
        upsertValue!.Value = value;
        upsert!.ExecuteNonQuery();
    }

    /// <summary>Deletes one row. Throws when the write fails.</summary>
    public void Delete(string key)
    {
        deleteKey!.Value = key;
        delete!.ExecuteNonQuery();
    }

    /// <summary>The file vanished while the game ran (deleted by the user or a cleaner): writes to the
    /// open connection would go nowhere, so a new file is made and <paramref name="writeAll"/> writes
    /// every value in one transaction. Returns whether that worked; logs either way.</summary>
    public bool Recreate(Action writeAll, int keyCount)
    {
        Detach();
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            Attach(rows: null);
            using (var transaction = connection!.BeginTransaction())
            {
                upsert!.Transaction = transaction;
                delete!.Transaction = transaction;
                writeAll();
                transaction.Commit();
                upsert.Transaction = null;
                delete.Transaction = null;
            }
            Log.Error($"Settings: the store {Path} was removed while the game ran; wrote a new one with the {keyCount} keys in memory.");
            return true;
        }
        catch (Exception e)
        {
            Detach();
            Log.Error($"Settings: the store {Path} was removed while the game ran and no new one could be written ({e.Message}); settings are kept in memory only for this run.");
            return false;
        }
    }

    // ---- checking ----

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

    void ReadRows(List<StoredRow> rows)
    {
        using var command = connection!.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM settings;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
            rows.Add(new StoredRow(reader.GetString(0), reader.IsDBNull(1) ? 0 : reader.GetInt64(1), reader.GetValue(2)));
    }

    bool TryReadOnly(List<StoredRow> rows)
    {
        if (!Exists) return false;
        try
        {
            connection = Connect(SqliteOpenMode.ReadOnly);
            CheckSchema();
            ReadRows(rows);
            return true;
        }
        catch (Exception)
        {
            rows.Clear();
            return false;
        }
        finally
        {
            Detach();
        }
    }

    // ---- falling back ----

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

    public void Dispose() => Detach();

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

using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Lanesplit.Platform.Storage;

/// <summary>
/// The settings file open for writing: WAL journal, the table created when missing, and writes of
/// single rows or batches. A write waits at most <see cref="BUSY_MILLISECONDS"/> for another
/// program's lock and then fails, so a busy store never holds a frame for long; the caller keeps
/// what failed and tries again later. The file is opened here only once it is known to be usable
/// (or new): checking, moving aside and recovering are <see cref="StoreInspection"/>'s and
/// <see cref="StoreOpening"/>'s.
/// </summary>
sealed class SettingsFile : IDisposable
{
    const int SCHEMA_VERSION = 1;
    /// <summary>How long a write waits for another program's lock.</summary>
    public const int BUSY_MILLISECONDS = 4;

    SqliteConnection? connection;
    sqlite3_stmt? upsert;
    sqlite3_stmt? delete;

    public string Path { get; }

    /// <summary>Whether the file is still where it was opened.</summary>
    public bool Exists => File.Exists(Path);

    SettingsFile(string path)
    {
        Path = path;
    }

    /// <summary>Opens (or creates) the file for writing. Throws when that cannot be done.</summary>
    public static SettingsFile OpenForWriting(string path)
    {
        var file = new SettingsFile(path);
        try
        {
            file.Attach();
            return file;
        }
        catch (Exception)
        {
            file.Dispose();
            throw;
        }
    }

    void Attach()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        connection = StoreSql.Connect(Path, SqliteOpenMode.ReadWriteCreate);
        // WAL: a commit appends to the log, a killed process loses nothing that committed. With WAL,
        // synchronous=NORMAL is safe against a crash of the program (only a power cut may lose the
        // last commits, never the store's consistency) and keeps fsync out of the frame loop.
        object? mode = StoreSql.Scalar(connection, "PRAGMA journal_mode=WAL;");
        if (!string.Equals(mode as string, "wal", StringComparison.OrdinalIgnoreCase))
            Diagnostics.Log.Warning($"Settings: the store {Path} runs in journal mode {mode} instead of WAL.");
        StoreSql.Execute(connection, "PRAGMA synchronous=NORMAL;");
        StoreSql.Execute(connection, "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID;");
        StoreSql.Execute(connection, "CREATE TABLE IF NOT EXISTS unreadable (key TEXT NOT NULL, type, value, found TEXT NOT NULL);");
        StoreSql.CheckSchema(connection);
        if (StoreSql.Scalar(connection, "PRAGMA user_version;") is long version && version == 0)
            StoreSql.Execute(connection, $"PRAGMA user_version={SCHEMA_VERSION};");

        // The writes of the frame loop bypass the provider's busy loop (it waits in whole seconds)
        // and let SQLite wait a few milliseconds instead.
        sqlite3 handle = connection.Handle!;
        raw.sqlite3_busy_timeout(handle, BUSY_MILLISECONDS);
        upsert = Prepare(handle, "INSERT INTO settings (key, type, value) VALUES (?1, ?2, ?3) "
            + "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value;");
        delete = Prepare(handle, "DELETE FROM settings WHERE key = ?1;");
    }

    static sqlite3_stmt Prepare(sqlite3 handle, string sql)
    {
        int rc = raw.sqlite3_prepare_v2(handle, sql, out sqlite3_stmt statement);
        if (rc != raw.SQLITE_OK) throw Failure(handle, rc);
        return statement;
    }

    /// <summary>Every row the file holds now.</summary>
    public List<StoredRow> ReadRows() => StoreSql.ReadRows(connection!, "SELECT key, type, value FROM settings;");

    /// <summary>Writes (or deletes) one row, its own committed statement. Throws when the write fails.</summary>
    public void Write(StoredRow row)
    {
        sqlite3 handle = connection!.Handle!;
        sqlite3_stmt statement = row.isDelete ? delete! : upsert!;
        try
        {
            raw.sqlite3_bind_text(statement, 1, row.key);
            if (!row.isDelete)
            {
                raw.sqlite3_bind_int64(statement, 2, row.type);
                Bind(statement, 3, row.value);
            }
            int rc = raw.sqlite3_step(statement);
            if (rc != raw.SQLITE_DONE) throw Failure(handle, rc);
        }
        finally
        {
            raw.sqlite3_reset(statement);
            raw.sqlite3_clear_bindings(statement);
        }
    }

    /// <summary>Writes the rows in one transaction: all of them or, when it fails, none. Throws then.</summary>
    public void WriteAll(IReadOnlyCollection<StoredRow> rows)
    {
        if (rows.Count == 0) return;
        sqlite3 handle = connection!.Handle!;
        Exec(handle, "BEGIN IMMEDIATE;");
        try
        {
            foreach (StoredRow row in rows) Write(row);
            Exec(handle, "COMMIT;");
        }
        catch (Exception)
        {
            raw.sqlite3_exec(handle, "ROLLBACK;");
            throw;
        }
    }

    /// <summary>Writes a consistent copy of the store (journal included) to a new file, through SQLite
    /// itself: with WAL a plain file copy may miss commits or catch one half written.</summary>
    public void CopyInto(string target)
    {
        using var command = connection!.CreateCommand();
        command.CommandText = "VACUUM INTO $target;";
        command.Parameters.AddWithValue("$target", target);
        command.ExecuteNonQuery();
    }

    /// <summary>Copies rows the store does not understand into the side table <c>unreadable</c>, with the
    /// time they were found, so nothing is lost when their keys are written over.</summary>
    public void KeepAside(IReadOnlyCollection<StoredRow> rows)
    {
        if (rows.Count == 0) return;
        using var transaction = connection!.BeginTransaction();
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT INTO unreadable (key, type, value, found) VALUES ($key, $type, $value, $found);";
        var key = command.Parameters.Add("$key", SqliteType.Text);
        var type = command.Parameters.Add("$type", SqliteType.Integer);
        var value = command.Parameters.Add("$value", SqliteType.Blob);
        command.Parameters.AddWithValue("$found", DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
        foreach (StoredRow row in rows)
        {
            key.Value = row.key;
            type.Value = row.type;
            value.SqliteType = row.value switch { long => SqliteType.Integer, double => SqliteType.Real, string => SqliteType.Text, _ => SqliteType.Blob };
            value.Value = row.value ?? DBNull.Value;
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    static void Bind(sqlite3_stmt statement, int index, object? value)
    {
        switch (value)
        {
            case string text: raw.sqlite3_bind_text(statement, index, text); break;
            case long number: raw.sqlite3_bind_int64(statement, index, number); break;
            case int number: raw.sqlite3_bind_int64(statement, index, number); break;
            case double real: raw.sqlite3_bind_double(statement, index, real); break;
            case byte[] blob: raw.sqlite3_bind_blob(statement, index, blob); break;
            default: raw.sqlite3_bind_null(statement, index); break;
        }
    }

    static void Exec(sqlite3 handle, string sql)
    {
        int rc = raw.sqlite3_exec(handle, sql);
        if (rc != raw.SQLITE_OK) throw Failure(handle, rc);
    }

    static SqliteException Failure(sqlite3 handle, int rc) =>
        new(raw.sqlite3_errmsg(handle).utf8_to_string(), rc, raw.sqlite3_extended_errcode(handle));

    public void Dispose()
    {
        upsert?.Dispose();
        delete?.Dispose();
        upsert = delete = null;
        try { connection?.Dispose(); } catch (Exception) { }
        connection = null;
    }
}

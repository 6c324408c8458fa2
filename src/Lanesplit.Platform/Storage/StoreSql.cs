using Microsoft.Data.Sqlite;

namespace Lanesplit.Platform.Storage;

/// <summary>The few SQL helpers the settings files share: connecting, one-value queries, the schema
/// check and reading the rows.</summary>
static class StoreSql
{
    /// <summary>Raised when a readable database does not hold a usable store.</summary>
    public sealed class FormatException(string message) : Exception(message);

    static readonly byte[] sqliteHeader = "SQLite format 3\0"u8.ToArray();

    public static SqliteConnection Connect(string dataSource, SqliteOpenMode mode)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = mode,
            Pooling = false,     // closing releases the file (moving aside, tests deleting folders)
            DefaultTimeout = 1,  // opening waits a second at most for another program's lock
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch (Exception)
        {
            connection.Dispose();
            throw;
        }
    }

    public static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>A file that is not SQLite at all is known by its first bytes, before SQLite opens it.</summary>
    public static void CheckHeader(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length == 0) return; // a new or empty file becomes an empty store
        Span<byte> start = stackalloc byte[16];
        int read;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
            read = stream.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
        if (read < start.Length || !start.SequenceEqual(sqliteHeader))
            throw new FormatException("not a SQLite database: the file does not start with the SQLite header");
    }

    /// <summary>Passes when the database has a usable settings table, or none yet.</summary>
    public static void CheckSchema(SqliteConnection connection)
    {
        if (Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE name = 'settings';") is not long found || found == 0) return;
        bool key = false, type = false, value = false;
        using (var command = connection.CreateCommand())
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
            throw new FormatException("the settings table does not have the columns key (primary key), type and value");
    }

    public static void QuickCheck(SqliteConnection connection)
    {
        string check = Scalar(connection, "PRAGMA quick_check;") as string ?? "no answer";
        if (!string.Equals(check, "ok", StringComparison.Ordinal))
            throw new FormatException("integrity check: " + (check.Length > 200 ? check[..200] : check));
    }

    /// <summary>Whether the database has a settings table.</summary>
    public static bool HasSettings(SqliteConnection connection) =>
        Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE name = 'settings';") is long found && found > 0;

    public static List<StoredRow> ReadRows(SqliteConnection connection, string sql)
    {
        var rows = new List<StoredRow>();
        ReadRowsInto(connection, sql, rows);
        return rows;
    }

    /// <summary>Adds the rows the query gives, in order; when a row cannot be read it throws, and the
    /// rows before it are in the list.</summary>
    public static void ReadRowsInto(SqliteConnection connection, string sql, List<StoredRow> rows)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        while (reader.Read())
            rows.Add(new StoredRow(reader.GetString(0), reader.GetValue(1) is long type ? type : -1, reader.IsDBNull(2) ? null : reader.GetValue(2)));
    }
}

using Lanesplit.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Lanesplit.Platform.Tests.Storage;

/// <summary>Ways to make store files for the tests: raw SQL on a file, a store with many rows, and the
/// files a store leaves when its process dies while it is open.</summary>
static class StoreFiles
{
    public static void RawSql(string file, string sql)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>A store of <paramref name="count"/> text keys "key000".. with 100-character values.</summary>
    public static void ManyKeys(string folder, int count)
    {
        using var store = SettingsStore.Open(folder);
        for (int i = 0; i < count; i++) store.SetString(Key(i), Value(i));
    }

    public static string Key(int i) => "key" + i.ToString("000", System.Globalization.CultureInfo.InvariantCulture);

    public static string Value(int i) => new((char)('a' + i % 26), 100);

    /// <summary>Copies the store file and its -wal as they are while <paramref name="whileOpen"/> runs on
    /// an open store: what a killed process leaves behind.</summary>
    public static (byte[] db, byte[] wal) LeftByAKill(string folder, Action<SettingsStore> whileOpen)
    {
        using var store = SettingsStore.Open(folder);
        whileOpen(store);
        string file = Path.Combine(folder, SettingsStore.FILE_NAME);
        return (ReadShared(file), ReadShared(file + "-wal"));
    }

    static byte[] ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return memory.ToArray();
    }
}

using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Lanesplit.Platform.Tests.Storage;

/// <summary>Rows written by something else than the store: a value of another storage type reads as its
/// value when it converts without loss; a row that is not understood is copied aside before its key is
/// written over.</summary>
public sealed class StoredTypeTests : StoreTest
{
    /// <summary>A key no parallel test logs.</summary>
    readonly string key = "k" + Guid.NewGuid().ToString("N")[..8];

    void StoreRow(string key, int type, object value)
    {
        using (SettingsStore.Open(folder.Path)) { } // makes the table
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = folder.StoreFile, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO settings (key, type, value) VALUES ($k, $t, $v);";
        command.Parameters.AddWithValue("$k", key);
        command.Parameters.AddWithValue("$t", type);
        command.Parameters.AddWithValue("$v", value);
        command.ExecuteNonQuery();
    }

    public static TheoryData<int, object, string, object?> Rows => new()
    {
        // type column, stored value, read as, expected (null: reads as missing)
        { 2, 54321.0, "float", 54321f },
        { 2, 0.2, "float", 0.2f },
        { 2, "1.5", "float", 1.5f },
        { 2, " 7 ", "float", 7f },
        { 1, 3.0, "int", 3 },
        { 1, "0", "int", 0 },
        { 1, "-12", "int", -12 },
        { 1, 3.5, "int", null },
        { 1, 1e12, "int", null },
        { 1, 5000000000L, "int", null },
        { 1, "yes", "int", null },
        { 3, 42L, "text", "42" },
        { 3, 2.5, "text", "2.5" },
        { 9, 1L, "int", null },
        { 2, 1e300, "float", null },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_stored_value_reads_as_its_value_when_it_converts_without_loss(int type, object stored, string readAs, object? expected)
    {
        StoreRow(key, type, stored);
        using var store = SettingsStore.Open(folder.Path);
        object? read = !store.HasKey(key) ? null : readAs switch
        {
            "int" => store.GetInt(key),
            "float" => store.GetFloat(key),
            _ => store.GetString(key),
        };
        Assert.Equal(expected, read);
        Assert.Equal(expected == null, log.Contains(LogLevel.Warning, $"'{key}'"));
    }

    [Fact]
    public void A_row_not_understood_is_copied_aside_before_its_key_is_written()
    {
        StoreRow("CanPlayerCarHorn", 1, "maybe");
        using (var store = SettingsStore.Open(folder.Path))
        {
            Assert.Equal(1, store.GetInt("CanPlayerCarHorn", 1));
            store.SetInt("CanPlayerCarHorn", 1); // the game's loading rules store the default back
        }
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = folder.StoreFile, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT type, value FROM unreadable WHERE key = 'CanPlayerCarHorn';";
        using var reader = command.ExecuteReader();
        Assert.True(reader.Read());
        Assert.Equal(1L, reader.GetInt64(0));
        Assert.Equal("maybe", reader.GetString(1));
        Assert.False(reader.Read());
    }
}

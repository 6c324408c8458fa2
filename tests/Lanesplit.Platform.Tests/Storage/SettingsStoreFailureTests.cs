/*
 * Puts SettingsStore before damaged files, unusable folders, files that vanish and locked writes,
 * and checks that reads and writes go on from memory and what gets logged. Spoil and RawSql
 * prepare a bad store file while no store is open; a test then opens the folder, makes its checks,
 * and in many cases opens it again to see what reached the disk. The LogCapture takes in lines of
 * parallel tests too, so lines are picked out by this test's folder, a key or a unique value.
 */
using System.Text;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Lanesplit.Platform.Tests.Storage;

/// <summary>Stores that cannot be read at open, folders where no store can be made, and writes that
/// fail while the game runs: the game always gets a working store and a clear log line.</summary>
public sealed class SettingsStoreFailureTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The first four are broken as files; the last two are sound SQLite databases in which only
    /// the shape of settings is wrong, so the file's format alone does not give them away.
    /// </summary>
    public enum Damage { GarbageBytes, TextFile, HeaderThenGarbage, CorruptPages, WrongSchema, SettingsIsAView }

    /// <summary>Writes a damaged settings.db (and, for some, its -wal/-shm files) into the folder.</summary>
    void Spoil(Damage damage)
    {
        string path = folder.StoreFile;
        switch (damage)
        {
            case Damage.GarbageBytes:
            {
                var bytes = new byte[8192];
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                // Companion files exist beside the store, so the test can check that they move
                // along with it.
                File.WriteAllBytes(path + "-wal", bytes[..1000]);
                File.WriteAllBytes(path + "-shm", bytes[..500]);
                break;
            }
            case Damage.TextFile:
                File.WriteAllText(path, "PlayerMoney=2000\nthis is not a database\n");
                break;
            case Damage.HeaderThenGarbage:
            {
                var bytes = new byte[4096];
                new Random(8).NextBytes(bytes);
                // These 16 bytes, the closing zero included, are the signature SQLite looks for
                // first; the random rest of the header must give the file away.
                Encoding.ASCII.GetBytes("SQLite format 3\0").CopyTo(bytes, 0);
                File.WriteAllBytes(path, bytes);
                break;
            }
            case Damage.CorruptPages:
            {
                // A real store with many rows whose pages after the first are overwritten.
                using (var store = SettingsStore.Open(folder.Path))
                    for (int i = 0; i < 500; i++) store.SetString("key" + i, new string('v', 100));
                File.Delete(folder.File(LastGoodCopy.FILE_NAME)); // no copy to restore from
                byte[] bytes = File.ReadAllBytes(path);
                // Guards the next step: with 8192 bytes or less there would be little or nothing
                // past the first 4096 to overwrite.
                Assert.True(bytes.Length > 8192);
                new Random(9).NextBytes(bytes.AsSpan(4096, bytes.Length - 4096));
                File.WriteAllBytes(path, bytes);
                break;
            }
            case Damage.WrongSchema:
                // The table has the right name but lacks the columns key, type and value.
                RawSql("CREATE TABLE settings (name TEXT, number REAL); INSERT INTO settings VALUES ('PlayerMoney', 1);");
                break;
            case Damage.SettingsIsAView:
                // The view offers the right column names, so a SELECT on it works, but SQLite
                // refuses writes to a plain view.
                RawSql("CREATE TABLE other (x); CREATE VIEW settings AS SELECT x AS key, x AS type, x AS value FROM other;");
                break;
        }
    }

    /// <summary>
    /// Runs SQL past the store, creating the file if it is missing. Pooling is off so that
    /// disposing the connection really closes the file, which a store opened next may have to move.
    /// </summary>
    void RawSql(string sql)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = folder.StoreFile, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Theory]
    [InlineData(Damage.GarbageBytes)]
    [InlineData(Damage.TextFile)]
    [InlineData(Damage.HeaderThenGarbage)]
    [InlineData(Damage.CorruptPages)]
    [InlineData(Damage.WrongSchema)]
    [InlineData(Damage.SettingsIsAView)]
    public void An_unreadable_store_is_moved_aside_logged_and_replaced_by_a_fresh_one(Damage damage)
    {
        Spoil(damage);
        // Copied before the open, so the moved file can be compared byte for byte.
        byte[] spoiled = File.ReadAllBytes(folder.StoreFile);
        bool hadWal = File.Exists(folder.StoreFile + "-wal");

        using (var store = SettingsStore.Open(folder.Path))
        {
            // Moved aside, with its companions, under settings.db.broken-<UTC time>.
            Assert.NotNull(store.MovedAsidePath);
            string aside = store.MovedAsidePath!;
            Assert.Equal(folder.Path, Path.GetDirectoryName(aside));
            Assert.Matches(@"^settings\.db\.broken-\d{8}T\d{6}Z$", Path.GetFileName(aside));
            Assert.Equal(spoiled, File.ReadAllBytes(aside));
            if (hadWal)
            {
                Assert.True(File.Exists(aside + "-wal"), "no -wal beside " + aside + ": " + string.Join(", ", Directory.GetFiles(folder.Path)));
                Assert.True(File.Exists(aside + "-shm"), "no -shm beside " + aside + ": " + string.Join(", ", Directory.GetFiles(folder.Path)));
            }

            // One error line naming both paths.
            var lines = log.Entries.Where(e => e.level == LogLevel.Error && e.message.Contains(folder.Path)).ToList();
            Assert.Single(lines);
            // The moved file's path starts with the store's own path, so the space after it is
            // what proves that the store itself is named.
            Assert.Contains(folder.StoreFile + " ", lines[0].message);
            Assert.Contains(aside, lines[0].message);

            // A fresh, working store with the defaults.
            Assert.True(store.IsPersistent);
            Assert.Equal(0, store.Count);
            Assert.False(store.HasKey("PlayerMoney"));
            Assert.Equal(2000f, store.GetFloat("PlayerMoney", 2000f));
            store.SetFloat("PlayerMoney", 2500f);
        }

        using (var reopened = SettingsStore.Open(folder.Path))
        {
            Assert.Null(reopened.MovedAsidePath);
            Assert.Equal(2500f, reopened.GetFloat("PlayerMoney"));
        }
        // The pattern also matches moved -wal and -shm files, so they are left out of the count.
        Assert.Single(Directory.GetFiles(folder.Path, "settings.db.broken-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
    }

    [Fact]
    public void Two_broken_stores_in_the_same_second_are_both_kept()
    {
        Spoil(Damage.TextFile);
        SettingsStore.Open(folder.Path).Dispose();
        Spoil(Damage.TextFile);
        // The name holds the time only to the second, so two quick opens want the same one; the
        // second move must neither fail nor overwrite the first. A text file comes without
        // companions, so the 2 counts stores.
        SettingsStore.Open(folder.Path).Dispose();
        Assert.Equal(2, Directory.GetFiles(folder.Path, "settings.db.broken-*").Length);
    }

    [Fact]
    public void An_empty_file_is_an_empty_store_not_a_broken_one()
    {
        // SQLite takes a file of zero bytes as a valid database without tables.
        File.WriteAllBytes(folder.StoreFile, Array.Empty<byte>());
        using var store = SettingsStore.Open(folder.Path);
        Assert.Null(store.MovedAsidePath);
        Assert.True(store.IsPersistent);
        store.SetInt("a", 1);
        Assert.Equal(1, store.GetInt("a"));
    }

    [Fact]
    public void A_row_that_makes_no_sense_reads_as_missing_and_the_rest_is_kept()
    {
        using (var store = SettingsStore.Open(folder.Path))
        {
            store.SetInt("good", 5);
            store.SetInt("badType", 1);
            store.SetInt("badValue", 1);
        }
        // Two kinds of bad row: a type code the store does not know, and text under a type that
        // was stored for an int.
        RawSql("UPDATE settings SET type = 9 WHERE key = 'badType'; UPDATE settings SET value = 'text' WHERE key = 'badValue';");

        using (var store = SettingsStore.Open(folder.Path))
        {
            Assert.Null(store.MovedAsidePath);
            Assert.Equal(5, store.GetInt("good"));
            Assert.False(store.HasKey("badType"));
            // The row holds no usable int, so the caller's fallback comes back, as for a key that
            // does not exist.
            Assert.Equal(-1, store.GetInt("badValue", -1));
            Assert.True(log.Contains(LogLevel.Warning, "'badType'"));
            // A bad row does not block its key: it can be overwritten or deleted, which the next
            // open confirms.
            store.SetInt("badValue", 2);
            store.DeleteKey("badType");
        }
        using (var store = SettingsStore.Open(folder.Path))
        {
            Assert.Equal(2, store.GetInt("badValue"));
            Assert.False(store.HasKey("badType"));
        }
    }

    // ---- folders where no store can be made ----

    public enum Unusable { FolderIsAFile, FolderUnderAFile, StoreIsAFolder }

    [Theory]
    [InlineData(Unusable.FolderIsAFile)]
    [InlineData(Unusable.FolderUnderAFile)]
    [InlineData(Unusable.StoreIsAFolder)]
    public void Where_no_store_can_be_made_a_memory_store_carries_on(Unusable how)
    {
        string dataFolder = folder.Path;
        // Each case makes creation fail by a clash of file and folder, which does not depend on
        // the user's rights.
        switch (how)
        {
            case Unusable.FolderIsAFile:
                dataFolder = folder.File("plain-file");
                File.WriteAllText(dataFolder, "x");
                break;
            case Unusable.FolderUnderAFile:
                File.WriteAllText(folder.File("plain-file"), "x");
                dataFolder = Path.Combine(folder.File("plain-file"), "Lanesplit");
                break;
            case Unusable.StoreIsAFolder:
                Directory.CreateDirectory(folder.StoreFile);
                break;
        }

        using var store = SettingsStore.Open(dataFolder);
        Assert.False(store.IsPersistent);
        Assert.True(log.Contains(LogLevel.Error, dataFolder));
        store.SetInt("currentCar", 3);
        store.SetString("DailyRewardTimer", "later");
        Assert.Equal(3, store.GetInt("currentCar"));
        Assert.Equal("later", store.GetString("DailyRewardTimer"));
        store.DeleteKey("currentCar");
        Assert.False(store.HasKey("currentCar"));
        if (how == Unusable.StoreIsAFolder) Assert.True(Directory.Exists(folder.StoreFile)); // left alone
    }

    [Fact]
    public void A_store_made_in_memory_works_and_touches_no_file()
    {
        using var store = SettingsStore.CreateInMemory();
        Assert.False(store.IsPersistent);
        Assert.Null(store.FilePath);
        store.SetFloat("MusicVolume", 0.5f);
        Assert.Equal(0.5f, store.GetFloat("MusicVolume"));
    }

    // ---- failures while the game runs ----

    [Fact]
    public void A_store_file_removed_while_running_is_written_anew_with_the_values_in_memory()
    {
        using (var store = SettingsStore.Open(folder.Path))
        {
            store.SetInt("currentCar", 2);
            store.SetString("PlayerCarUpgrades", "{}");
            // Removes everything, the last good copy too if there is one, so memory is the only
            // source left for the older values.
            foreach (string file in Directory.GetFiles(folder.Path)) File.Delete(file);

            // This write is what finds the file gone; it has to bring back all keys, not only its
            // own.
            store.SetFloat("PlayerMoney", 3000f);

            Assert.True(store.IsPersistent);
            Assert.True(File.Exists(folder.StoreFile));
            Assert.True(log.Contains(LogLevel.Error, folder.StoreFile + " was removed"));
            Assert.Equal(3000f, store.GetFloat("PlayerMoney"));
        }
        using (var reopened = SettingsStore.Open(folder.Path))
        {
            Assert.Equal(2, reopened.GetInt("currentCar"));
            Assert.Equal("{}", reopened.GetString("PlayerCarUpgrades"));
            Assert.Equal(3000f, reopened.GetFloat("PlayerMoney"));
        }
    }

    [Fact]
    public void A_store_that_can_no_longer_be_written_logs_and_keeps_the_values_in_memory()
    {
        using var store = SettingsStore.Open(folder.Path);
        store.SetInt("currentCar", 2);
        // The file is removed and a folder of that name is put in its way: no new file can be made.
        foreach (string file in Directory.GetFiles(folder.Path)) File.Delete(file);
        Directory.CreateDirectory(folder.StoreFile);

        // Several writes and a delete, since later calls must stay quiet too once the file is
        // given up.
        var error = Record.Exception(() =>
        {
            store.SetFloat("PlayerMoney", 3000f);
            store.SetInt("currentCar", 4);
            store.DeleteKey("currentCar");
            store.SetString("Email", "x");
        });

        Assert.Null(error);
        // Unlike the case above, no new file could take the place of the old one, so the store
        // reports that it no longer persists.
        Assert.False(store.IsPersistent);
        Assert.True(log.Contains(LogLevel.Error, folder.StoreFile + " was removed"));
        Assert.Equal(3000f, store.GetFloat("PlayerMoney"));
        Assert.False(store.HasKey("currentCar"));
        Assert.Equal("x", store.GetString("Email"));
    }

    [Fact]
    public void A_failed_write_is_logged_kept_in_memory_and_written_when_writes_work_again()
    {
        // A second connection holds the write lock: the store's writes fail (busy) until it lets go.
        using var store = SettingsStore.Open(folder.Path);
        store.SetInt("MissileCount", 1);
        using (var blocker = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = folder.StoreFile, Pooling = false }.ToString()))
        {
            blocker.Open();
            using var transaction = blocker.BeginTransaction(deferred: false); // BEGIN IMMEDIATE
            for (int i = 2; i <= 4; i++) store.SetInt("MissileCount", i); // each waits out the 1 s busy time-out
            store.SetString("Email", "someone@example.com");
            Assert.Equal(4, store.GetInt("MissileCount"));
            transaction.Rollback();
        }
        var errors = log.Entries.Where(e => e.level == LogLevel.Error && e.message.Contains(folder.StoreFile)).ToList();
        Assert.Equal(4, errors.Count); // three failures, then "further failures are not logged"
        // A failure names the key, which may be logged; the value may not.
        Assert.Contains("'MissileCount'", errors[0].message);
        Assert.DoesNotContain(errors, e => e.message.Contains("someone@example.com"));

        store.SetInt("currentCar", 1); // works again, and writes what waited
        // Opened while the first store is still open, so the values must have been committed by
        // the write above, not at Dispose.
        using var reopened = SettingsStore.Open(folder.Path);
        Assert.Equal(4, reopened.GetInt("MissileCount"));
        Assert.Equal("someone@example.com", reopened.GetString("Email"));
        Assert.Equal(1, reopened.GetInt("currentCar"));
    }

    [Fact]
    public void A_write_after_the_store_is_closed_stays_in_memory()
    {
        var store = SettingsStore.Open(folder.Path);
        store.SetInt("a", 1);
        store.Dispose();
        store.SetInt("a", 2);
        Assert.Equal(2, store.GetInt("a"));
        using var reopened = SettingsStore.Open(folder.Path);
        // The file keeps the 1 committed before Dispose; the 2 lived only in memory.
        Assert.Equal(1, reopened.GetInt("a"));
    }

    [Fact]
    public void Log_lines_of_the_store_never_hold_values()
    {
        // The capture sees lines from other tests too, so the value has to be one that none of
        // them would say.
        const string SECRET = "s3cr3t-value-7f1c";
        using (var store = SettingsStore.Open(folder.Path))
        {
            store.SetString("Email", SECRET);
            store.GetInt("Email"); // wrong type: a warning
            store.GetFloat("Email");
        }
        // A row with an unknown type that holds the secret, so that what is logged at open is put
        // to the test as well.
        RawSql($"INSERT INTO settings VALUES ('odd', 7, '{SECRET}');");
        using (var store = SettingsStore.Open(folder.Path))
            store.GetInt("Email");
        // Without this check the next one would pass even if nothing had been logged.
        Assert.True(log.Contains(LogLevel.Warning, "'Email'"));
        Assert.DoesNotContain(log.Entries, e => e.message.Contains(SECRET));
    }
}

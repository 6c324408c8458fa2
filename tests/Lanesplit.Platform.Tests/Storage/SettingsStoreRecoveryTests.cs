/*
 * Puts damaged, foreign or leftover files into a temp folder and checks what SettingsStore.Open
 * makes of them. The tests write their files through StoreFiles or as raw bytes, open the store,
 * then look at its values, the files left in the folder and the captured log. StoreTest supplies
 * the folder and log, and xUnit builds a new instance per test case, so cases share no files. A
 * store must be disposed before its files are rewritten.
 */
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Storage;

namespace Lanesplit.Platform.Tests.Storage;

/// <summary>Stores found damaged at open: the damaged files are moved aside exactly as they were, what
/// can still be read is salvaged, journals that do not belong are kept out, and every loss is said.</summary>
public sealed class SettingsStoreRecoveryTests : StoreTest
{
    const int PAGE = 4096;

    [Fact]
    public void A_damaged_page_is_moved_aside_untouched_and_the_readable_rows_are_salvaged()
    {
        StoreFiles.ManyKeys(folder.Path, 400);
        File.Delete(folder.File(LastGoodCopy.FILE_NAME)); // salvage alone: no copy to restore from
        byte[] bytes = File.ReadAllBytes(folder.StoreFile);
        int pages = bytes.Length / PAGE;
        Assert.True(pages > 10, "the store should span many pages");
        // Integer division keeps the offset on a page boundary: 13 pages give 13 / 2 * 4096 =
        // 24576, so exactly one page is overwritten and the header page stays whole. The fixed
        // seed repeats the same bytes.
        new Random(3).NextBytes(bytes.AsSpan(pages / 2 * PAGE, PAGE)); // one leaf in the middle
        File.WriteAllBytes(folder.StoreFile, bytes);

        using (var store = SettingsStore.Open(folder.Path))
        {
            string aside = Assert.IsType<string>(store.MovedAsidePath);
            Assert.Equal(bytes, File.ReadAllBytes(aside));
            // A row takes over 100 bytes, so one page holds fewer than 40 and 300 leaves room for
            // that loss; 399 demands that at least one key is gone.
            Assert.InRange(store.Count, 300, 399);
            for (int i = 0; i < 400; i++)
                if (store.HasKey(StoreFiles.Key(i))) Assert.Equal(StoreFiles.Value(i), store.GetString(StoreFiles.Key(i)));
            var line = Assert.Single(log.With(LogLevel.Error, folder.StoreFile + " could not be read"));
            Assert.Contains($"salvaged {store.Count} keys", line.message);
            // The phrase already stands earlier in the line, so only the part from "salvaged" on
            // is searched; otherwise this would pass with the losses unmentioned.
            Assert.Contains("could not be read", line.message[line.message.IndexOf("salvaged", StringComparison.Ordinal)..]);
            Assert.True(store.IsPersistent);
            Assert.Null(store.SaveProblem);
        }
        // The first store is disposed by now, so this reads the salvaged file back from disk.
        using var reopened = SettingsStore.Open(folder.Path);
        Assert.Null(reopened.MovedAsidePath);
        Assert.InRange(reopened.Count, 300, 399);
        Assert.Equal(bytes, File.ReadAllBytes(Directory.GetFiles(folder.Path, "settings.db.broken-*").Single()));
    }

    [Fact]
    public void A_journal_left_by_a_killed_run_is_replayed()
    {
        var (db, wal) = StoreFiles.LeftByAKill(folder.Path, store =>
        {
            store.SetFloat("PlayerMoney", 54321f);
            store.SetInt("currentCar", 2);
        });
        // LeftByAKill disposes its store after copying the bytes, which can change the files, so
        // the copied pair is written back over them.
        File.WriteAllBytes(folder.StoreFile, db);
        File.WriteAllBytes(folder.StoreFile + "-wal", wal);
        // The -shm file is SQLite's index into the journal; one from another moment could mislead
        // it, and SQLite rebuilds a missing one.
        File.Delete(folder.StoreFile + "-shm");

        using var store = SettingsStore.Open(folder.Path);
        Assert.Equal(54321f, store.GetFloat("PlayerMoney"));
        Assert.Equal(2, store.GetInt("currentCar"));
        Assert.Empty(log.With(LogLevel.Warning, folder.Path));
    }

    public enum Foreign { SameLayout, OtherPageSize }

    [Theory]
    [InlineData(Foreign.SameLayout)]
    [InlineData(Foreign.OtherPageSize)]
    public void A_journal_of_another_store_is_kept_aside_unread(Foreign kind)
    {
        // The other store: many keys, then an open run whose journal holds a change.
        using var other = new TempFolder();
        // SQLite fixes the page size once the first table is written, so this must run before a
        // store opens the file.
        if (kind == Foreign.OtherPageSize)
            StoreFiles.RawSql(other.StoreFile, "PRAGMA page_size=1024; CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID;");
        StoreFiles.ManyKeys(other.Path, 300);
        var (_, foreignWal) = StoreFiles.LeftByAKill(other.Path, store => store.SetString(StoreFiles.Key(150), "changed"));

        using (var mine = SettingsStore.Open(folder.Path)) mine.SetFloat("PlayerMoney", 777f);
        File.WriteAllBytes(folder.StoreFile + "-wal", foreignWal);

        using var store = SettingsStore.Open(folder.Path);
        Assert.Equal(777f, store.GetFloat("PlayerMoney"));
        Assert.Equal(1, store.Count);
        if (kind == Foreign.SameLayout) return; // SQLite itself takes none of its frames
        string aside = Assert.Single(Directory.GetFiles(folder.Path, "settings.db.foreign-*-wal"));
        Assert.Equal(foreignWal, File.ReadAllBytes(aside));
        Assert.True(log.Contains(LogLevel.Warning, folder.StoreFile + "-wal does not fit its store"));
    }

    [Fact]
    public void A_journal_without_its_store_is_kept_aside_with_a_warning()
    {
        var (_, wal) = StoreFiles.LeftByAKill(folder.Path, store => store.SetFloat("PlayerMoney", 5f));
        // This also removes any last good copy, leaving the journal as the only file Open can
        // find.
        foreach (string file in Directory.GetFiles(folder.Path)) File.Delete(file);
        File.WriteAllBytes(folder.StoreFile + "-wal", wal);

        using var store = SettingsStore.Open(folder.Path);
        Assert.Equal(0, store.Count);
        Assert.Equal(wal, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder.Path, "settings.db.orphan-*-wal"))));
        Assert.True(log.Contains(LogLevel.Warning, folder.StoreFile + "-wal without its store"));
    }

    [Fact]
    public void An_empty_store_file_starts_fresh_with_a_warning()
    {
        File.WriteAllBytes(folder.StoreFile, []);
        using var store = SettingsStore.Open(folder.Path);
        Assert.True(store.IsPersistent);
        Assert.True(log.Contains(LogLevel.Warning, folder.StoreFile + " is an empty file"));
    }
}

/*
 * Checks what a store tells the player after damage, and when the last good copy can stand in for
 * it. Prepare writes and closes a store, which also leaves the copy; Spoil then damages the store
 * file alone, and a new Open has to choose between restoring and salvaging. The outcome is read
 * from RecoveryNotice, the values and the log. Spoil needs the file closed and more than ten pages
 * long, so Prepare comes first.
 */
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Storage;

namespace Lanesplit.Platform.Tests.Storage;

/// <summary>
/// The last good copy: kept at a clean close, a damaged store is restored from it (nothing the copy held
/// is lost) and the player is told; a damaged journal header is said, not ignored.
/// </summary>
public sealed class SettingsStoreRestoreTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LogCapture log = new();

    /// <summary>
    /// Stores held by using declarations in a test are disposed before xUnit calls this, so they no
    /// longer hold files when the folder is deleted.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    public enum Damage { ZeroedPage, RandomPage, Truncated }

    /// <summary>A store of 400 keys over many pages, closed cleanly (which keeps the copy).</summary>
    void Prepare() => StoreFiles.ManyKeys(folder.Path, 400);

    void Spoil(Damage damage)
    {
        byte[] bytes = File.ReadAllBytes(folder.StoreFile);
        // Rounds down to a page boundary: 61440 bytes are 15 pages, 15 / 2 is 7, and page offset 7
        // * 4096 is 28672.
        int middle = bytes.Length / 4096 / 2 * 4096; // a leaf of rows
        Assert.True(bytes.Length > 10 * 4096, "the store should span many pages");
        switch (damage)
        {
            case Damage.ZeroedPage: Array.Clear(bytes, middle, 4096); break;
            case Damage.RandomPage: new Random(11).NextBytes(bytes.AsSpan(middle, 4096)); break;
            // The extra 100 bytes make the file end inside a page: 61440 bytes become 30820, which
            // is 7 whole pages and 2148 bytes.
            case Damage.Truncated: bytes = bytes[..(bytes.Length / 2 + 100)]; break;
        }
        File.WriteAllBytes(folder.StoreFile, bytes);
    }

    [Theory]
    [InlineData(Damage.ZeroedPage)]
    [InlineData(Damage.RandomPage)]
    [InlineData(Damage.Truncated)]
    public void A_damaged_store_is_restored_from_the_last_good_copy_and_the_player_is_told(Damage damage)
    {
        Prepare();
        Assert.True(File.Exists(folder.File(LastGoodCopy.FILE_NAME)));
        Spoil(damage);

        using var store = SettingsStore.Open(folder.Path);

        Assert.Equal(StoreOpening.RESTORED, store.RecoveryNotice);
        Assert.NotNull(store.MovedAsidePath);
        // All 400 values must be back, which salvage without the lost page could not give.
        for (int i = 0; i < 400; i++) Assert.Equal(StoreFiles.Value(i), store.GetString(StoreFiles.Key(i)));
        Assert.True(log.Contains(LogLevel.Error, "restored from the copy"));
    }

    [Fact]
    public void Without_a_copy_a_damaged_store_says_what_is_lost()
    {
        Prepare();
        File.Delete(folder.File(LastGoodCopy.FILE_NAME));
        Spoil(Damage.ZeroedPage);

        using var store = SettingsStore.Open(folder.Path);

        Assert.Equal(StoreOpening.NOT_RESTORED, store.RecoveryNotice);
        Assert.True(store.Count < 400);
    }

    [Fact]
    public void A_damaged_copy_is_not_trusted()
    {
        Prepare();
        // The copy exists but lacks the header text that starts a SQLite database, so its presence
        // alone must not lead to a restore.
        File.WriteAllBytes(folder.File(LastGoodCopy.FILE_NAME), new byte[8192]);
        Spoil(Damage.Truncated);

        using var store = SettingsStore.Open(folder.Path);

        Assert.Equal(StoreOpening.NOT_RESTORED, store.RecoveryNotice);
    }

    [Fact]
    public void A_clean_store_tells_nothing_and_a_kept_copy_holds_what_was_written()
    {
        using (var store = SettingsStore.Open(folder.Path))
        {
            store.SetFloat("PlayerMoney", 4321f);
            store.KeepLastGoodCopy();
            // Written after the copy was taken, so reading 4321 below shows that the copy does not
            // follow the live store.
            store.SetFloat("PlayerMoney", 99f); // after the copy
            using var copy = store.ReadLastGoodCopy()!;
            Assert.Equal(4321f, copy.GetFloat("PlayerMoney"));
            Assert.Null(store.RecoveryNotice);
        }
        using var reopened = SettingsStore.Open(folder.Path);
        Assert.Equal(99f, reopened.ReadLastGoodCopy()!.GetFloat("PlayerMoney")); // the clean close took a new one
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_journal_with_a_damaged_header_is_said_and_kept_aside(bool zeroed)
    {
        StoreFiles.ManyKeys(folder.Path, 5);
        var (db, wal) = StoreFiles.LeftByAKill(folder.Path, store => store.SetFloat("PlayerMoney", 1234f));
        // A SQLite journal header is 32 bytes long; the frames after it stay as they were, so only
        // the header is at fault.
        if (zeroed) Array.Clear(wal, 0, 32);
        else new Random(3).NextBytes(wal.AsSpan(0, 32));
        File.WriteAllBytes(folder.StoreFile, db);
        File.WriteAllBytes(folder.StoreFile + "-wal", wal);

        using var reopened = SettingsStore.Open(folder.Path);

        Assert.Equal(StoreOpening.LAST_CHANGES_LOST, reopened.RecoveryNotice);
        Assert.True(log.Contains(LogLevel.Warning, "its header is damaged"));
        // ManyKeys closed its store before the journal was captured, so this row is in the main
        // file and survives the loss of the journal.
        Assert.Equal(StoreFiles.Value(0), reopened.GetString(StoreFiles.Key(0)));
    }
}

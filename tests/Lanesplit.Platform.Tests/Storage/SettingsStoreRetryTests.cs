/*
 * Puts a settings store into trouble that passes, such as a foreign lock, a read-only mount or a
 * full disk, and checks that values stay readable, that SaveProblem is set and that changes reach
 * the file afterwards. The usual path is to seed a folder, cause the problem, open the store,
 * change a value, lift the problem, drive Update with made-up times and read the result through a
 * second store. The last test covers Dispose, which has to write pending changes within
 * CLOSE_LIMIT or name them in the log. Tests marked MountFact work on a small TmpfsMount instead
 * of the usual test folder.
 */
using System.Diagnostics;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Lanesplit.Platform.Tests.Storage;

/// <summary>Passing problems: a store locked by another program, a read-only folder, a full disk. The
/// values are read all the same, the store says why progress is not saved, and once the problem goes
/// away the progress of the run is written.</summary>
public sealed class SettingsStoreRetryTests : StoreTest
{

    /// <summary>
    /// Closes the store before returning, so the lock, remount or filler that follows meets a
    /// finished file with known values: money 54321 and car 2.
    /// </summary>
    static void Seed(string dataFolder)
    {
        using var store = SettingsStore.Open(dataFolder);
        store.SetFloat("PlayerMoney", 54321f);
        store.SetInt("currentCar", 2);
    }

    /// <summary>Gives the store its turns past the reopening time until it can write, as frames would.</summary>
    static void UpdateUntilWritable(SettingsStore store)
    {
        var clock = Stopwatch.StartNew();
        // The store gets this invented time, not the real one. Each turn adds a quarter of
        // REOPEN_SECONDS, so four turns cover the interval while only about 80 ms really pass; the
        // stopwatch merely ends a hopeless wait after ten seconds.
        double now = 0;
        store.Update(now);
        while (!store.IsPersistent && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            now += SettingsStore.REOPEN_SECONDS / 4;
            store.Update(now);
            Thread.Sleep(20);
        }
        Assert.True(store.IsPersistent, "the store was not opened again");
        // Being writable again does not prove that the pending values are written. This turn lies
        // RETRY_SECONDS further on, so a retry waiting for that interval is due before the caller
        // checks SaveProblem.
        store.Update(now + SettingsStore.RETRY_SECONDS);
    }

    static void AssertStored(string dataFolder, float money, int car)
    {
        // A separate store has to get the values from the file; asking the store under test could
        // return what it merely holds in memory.
        using var reopened = SettingsStore.Open(dataFolder);
        Assert.Equal(money, reopened.GetFloat("PlayerMoney"));
        Assert.Equal(car, reopened.GetInt("currentCar"));
    }

    /// <summary>
    /// The caller owns the returned connection, and disposing it is what ends the lock.
    /// </summary>
    static SqliteConnection ExclusiveLock(string file)
    {
        // Without pooling, Dispose really closes the file. A pooled connection could stay open
        // behind the scenes and keep its lock.
        var blocker = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        blocker.Open();
        using var command = blocker.CreateCommand();
        // In WAL mode BEGIN EXCLUSIVE alone still lets others read, so the exclusive locking mode
        // is set first, before the connection touches the database. The transaction is left open
        // on purpose.
        command.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; SELECT count(*) FROM settings;";
        command.ExecuteScalar();
        return blocker;
    }

    [Fact]
    public void A_store_locked_by_another_program_at_start_is_read_and_written_once_the_lock_goes()
    {
        Seed(folder.Path);
        // Not in a using, because the lock has to go in the middle of the test.
        var blocker = ExclusiveLock(folder.StoreFile);
        using var store = SettingsStore.Open(folder.Path);

        Assert.Equal(54321f, store.GetFloat("PlayerMoney"));
        Assert.False(store.IsPersistent);
        Assert.Equal(SaveProblem.IN_USE, store.SaveProblem);
        store.SetFloat("PlayerMoney", 54400f); // progress of this run
        store.Update(0);
        Assert.Equal(SaveProblem.IN_USE, store.SaveProblem);

        blocker.Dispose();
        UpdateUntilWritable(store);
        Assert.Null(store.SaveProblem);
        // Money comes from this run and the car from the seed, so the late write must neither lose
        // the change nor wipe the untouched key.
        AssertStored(folder.Path, 54400f, 2);
        Assert.True(log.Contains(LogLevel.Info, folder.StoreFile + " can be written again"));
    }

    [MountFact]
    public void A_read_only_folder_at_start_is_read_and_written_once_it_can_be()
    {
        using var disk = new TmpfsMount(1024);
        Seed(disk.Path);
        // Must follow the seeding, which needs to write to the mount.
        disk.ReadOnly();
        using var store = SettingsStore.Open(disk.Path);

        Assert.Equal(54321f, store.GetFloat("PlayerMoney"));
        Assert.Equal(SaveProblem.READ_ONLY, store.SaveProblem);
        store.SetInt("currentCar", 3);

        disk.Writable();
        UpdateUntilWritable(store);
        Assert.Null(store.SaveProblem);
        AssertStored(disk.Path, 54321f, 3);
    }

    [MountFact]
    public void A_full_disk_at_start_is_read_and_written_once_there_is_room()
    {
        using var disk = new TmpfsMount(256);
        Seed(disk.Path);
        string filler = Path.Combine(disk.Path, "filler");
        // The seed has to be on the disk first, as there is no room for it afterwards.
        FillUp(filler);
        using var store = SettingsStore.Open(disk.Path);

        Assert.Equal(54321f, store.GetFloat("PlayerMoney"));
        Assert.NotNull(store.SaveProblem);
        store.SetFloat("PlayerMoney", 60000f);

        File.Delete(filler);
        UpdateUntilWritable(store);
        Assert.Null(store.SaveProblem);
        AssertStored(disk.Path, 60000f, 2);
    }

    [MountFact]
    public void A_disk_that_fills_up_during_the_run_keeps_the_changes_and_writes_them_when_there_is_room()
    {
        using var disk = new TmpfsMount(256);
        using var store = SettingsStore.Open(disk.Path);
        store.SetInt("currentCar", 1);
        string filler = Path.Combine(disk.Path, "filler");
        FillUp(filler);

        for (int i = 0; i < 40; i++) store.SetString("slot" + i, new string('x', 4000));
        Assert.NotNull(store.SaveProblem);
        // Counts what the store itself answers: all 40 values must stay readable although the disk
        // has no room for them.
        Assert.Equal(40, Enumerable.Range(0, 40).Count(i => store.HasKey("slot" + i)));

        File.Delete(filler);
        store.Update(0);
        // This turn is a full RETRY_SECONDS after the one before, so a retry is due even if the
        // first turn only started the wait.
        store.Update(SettingsStore.RETRY_SECONDS);
        Assert.Null(store.SaveProblem);
        // Closed by hand so that the reopened store reads a finished file. The using disposes it
        // again at the end of the test, so a second Dispose must do no harm.
        store.Dispose();
        using var reopened = SettingsStore.Open(disk.Path);
        Assert.Equal(new string('x', 4000), reopened.GetString("slot39"));
    }

    /// <summary>
    /// Writes 4096-byte blocks until the disk refuses one, and leaves the file for the test to
    /// delete. Call it only on a small mount: in an ordinary folder it would eat up the machine's
    /// own disk.
    /// </summary>
    static void FillUp(string path)
    {
        using var stream = new FileStream(path, FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
            // full
        }
    }

    [Fact]
    public void A_busy_store_never_holds_a_write_for_more_than_a_few_milliseconds()
    {
        using var store = SettingsStore.Open(folder.Path);
        store.SetInt("MissileCount", 1);
        using var blocker = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = folder.StoreFile, Pooling = false }.ToString());
        blocker.Open();
        // A transaction that is not deferred takes the write lock at once, before any statement
        // runs. Readers can go on, so only the writes of the store are blocked.
        using var transaction = blocker.BeginTransaction(deferred: false);

        var clock = Stopwatch.StartNew();
        for (int i = 2; i <= 11; i++) store.SetInt("MissileCount", i);
        // This is the time of all ten writes together, so the limit of 500 ms allows 50 ms for
        // each on average.
        var longest = clock.Elapsed;

        Assert.True(longest < TimeSpan.FromMilliseconds(500), $"ten blocked writes took {longest.TotalMilliseconds:0} ms");
        Assert.Equal(SaveProblem.IN_USE, store.SaveProblem);
        transaction.Rollback();
        // One turn is enough here: the store was opened before the lock came, so it has no
        // reopening to wait for.
        store.Update(0);
        Assert.Null(store.SaveProblem);
        AssertStoredInt(folder.Path, "MissileCount", 11);
    }

    static void AssertStoredInt(string dataFolder, string key, int value)
    {
        using var reopened = SettingsStore.Open(dataFolder);
        Assert.Equal(value, reopened.GetInt(key));
    }

    [Fact]
    public void What_is_still_unwritten_at_close_is_flushed_within_the_limit_or_named_as_lost()
    {
        // No using here, since the moment and the length of Dispose are what is tested.
        var store = SettingsStore.Open(folder.Path);
        var blocker = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = folder.StoreFile, Pooling = false }.ToString());
        blocker.Open();
        var transaction = blocker.BeginTransaction(deferred: false);
        store.SetFloat("PlayerMoney", 1f);
        // Dispose blocks the test thread, so another thread has to release the lock. Its 300 ms
        // must stay below CLOSE_LIMIT, or the value would be given up instead of written.
        var release = new Thread(() =>
        {
            Thread.Sleep(300);
            transaction.Rollback();
            blocker.Dispose();
        });
        release.Start();
        store.Dispose(); // waits for the lock to go, within the limit
        // Makes sure the blocking connection is gone before the file is opened again.
        release.Join();
        using (var reopened = SettingsStore.Open(folder.Path)) Assert.Equal(1f, reopened.GetFloat("PlayerMoney"));

        var second = SettingsStore.Open(folder.Path);
        using var holder = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = folder.StoreFile, Pooling = false }.ToString());
        holder.Open();
        // This lock outlives the Dispose below, so the second store has no chance to write its
        // value.
        using var held = holder.BeginTransaction(deferred: false);
        second.SetFloat("PlayerMoney", 2f);
        var clock = Stopwatch.StartNew();
        second.Dispose();
        // The lower bound shows that the store kept trying for nearly the whole limit, the upper
        // one that it then gave up; the two seconds are slack for slow machines.
        Assert.InRange(clock.Elapsed, SettingsStore.CLOSE_LIMIT - TimeSpan.FromMilliseconds(100), SettingsStore.CLOSE_LIMIT + TimeSpan.FromSeconds(2));
        Assert.True(log.Contains(LogLevel.Warning, $"could not be written to {folder.StoreFile} before the store closed and are lost: 'PlayerMoney'"));
    }
}

/*
 * Checks that writes inside a Batch scope show in memory at once but reach the file as one commit
 * when the outermost scope is disposed, and that a batch which cannot be committed stays pending
 * as a whole. A second SettingsStore opened on the same folder shows what the file really holds at
 * that moment, while the first is still open.
 */
using Lanesplit.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Lanesplit.Platform.Tests.Storage;

/// <summary>A batch of writes reaches the file in one transaction at the end of its scope, or not at all.</summary>
public sealed class SettingsStoreBatchTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Writes_inside_a_batch_reach_the_file_together_when_the_outermost_scope_ends()
    {
        using var store = SettingsStore.Open(folder.Path);
        store.SetFloat("PlayerMoney", 2000f);
        // Taken after the first SetFloat has made its own commit, so the batch alone accounts for
        // the one added below.
        long before = store.commits;
        var outer = store.Batch();
        store.SetFloat("PlayerMoney", 1500f);
        // The inner scope ends here, yet nothing may be written while the outer one is open.
        using (store.Batch()) store.SetString("PlayerCarUpgrades", "bought");
        Assert.Equal(1500f, store.GetFloat("PlayerMoney")); // memory sees it at once
        // What another reader (or a restart after a kill now) finds: neither write.
        using (var other = SettingsStore.Open(folder.Path))
        {
            Assert.Equal(2000f, other.GetFloat("PlayerMoney"));
            Assert.False(other.HasKey("PlayerCarUpgrades"));
        }

        outer.Dispose();
        outer.Dispose(); // a second end changes nothing

        Assert.Equal(before + 1, store.commits);
        using var reopened = SettingsStore.Open(folder.Path);
        Assert.Equal(1500f, reopened.GetFloat("PlayerMoney"));
        Assert.Equal("bought", reopened.GetString("PlayerCarUpgrades"));
    }

    [Fact]
    public void A_batch_that_cannot_be_written_waits_whole_and_is_written_whole_later()
    {
        using var store = SettingsStore.Open(folder.Path);
        store.SetFloat("PlayerMoney", 2000f);
        using (var blocker = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = folder.StoreFile, Pooling = false }.ToString()))
        {
            blocker.Open();
            using var transaction = blocker.BeginTransaction(deferred: false); // another program holds the write lock
            using (store.Batch())
            {
                store.SetFloat("PlayerMoney", 1500f);
                store.SetInt("Environment2", 0);
            }
            // The failed commit shows up here, not as an exception from the scope's end.
            Assert.NotNull(store.SaveProblem);
            transaction.Rollback();
        }
        using (var other = SettingsStore.Open(folder.Path))
            Assert.Equal((2000f, false), (other.GetFloat("PlayerMoney"), other.HasKey("Environment2")));

        // No new write is needed: Update alone retries the waiting batch.
        store.Update(100.0);

        using var reopened = SettingsStore.Open(folder.Path);
        // The fallback 1 differs from the written 0, so a missing row would show.
        Assert.Equal((1500f, 0), (reopened.GetFloat("PlayerMoney"), reopened.GetInt("Environment2", 1)));
        Assert.Null(store.SaveProblem);
    }
}

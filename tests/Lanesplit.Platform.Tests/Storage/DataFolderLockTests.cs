using Lanesplit.Platform.Storage;

namespace Lanesplit.Platform.Tests.Storage;

/// <summary>One game per data folder: the lock is held until let go, and then free again.</summary>
public sealed class DataFolderLockTests : StoreTest
{
    [Fact]
    public void A_held_folder_is_refused_until_its_lock_is_let_go()
    {
        var first = DataFolderLock.TryTake(folder.Path);
        Assert.NotNull(first);
        Assert.Null(DataFolderLock.TryTake(folder.Path));

        first!.Dispose();
        using var again = DataFolderLock.TryTake(folder.Path);
        Assert.NotNull(again);
    }

    [Fact]
    public void Another_folder_is_not_held()
    {
        using var first = DataFolderLock.TryTake(folder.Path);
        using var other = new TempFolder();
        using var second = DataFolderLock.TryTake(other.Path);
        Assert.NotNull(second);
    }
}

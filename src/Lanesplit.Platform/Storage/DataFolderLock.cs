using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Platform.Storage;

/// <summary>
/// Holds the data folder for one running game: an exclusive lock on <c>lanesplit.lock</c> in it, kept
/// until disposed (the engine's shut-down), so a second program on the same folder is refused
/// before it reads or writes anything there. The operating system lets go of the lock when the
/// process ends, however it ends, so a crash leaves nothing to clean up. A folder where no lock file
/// can be made is used without a lock (logged).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FILE_NAME = "lanesplit.lock";
    const int SHARING_VIOLATION = 32; // Windows
    const int WOULD_BLOCK_LINUX = 11;
    const int WOULD_BLOCK_MAC = 35;

    FileStream? stream;

    DataFolderLock(FileStream? stream)
    {
        this.stream = stream;
    }

    /// <summary>Takes the folder's lock; null when another program holds it.</summary>
    public static DataFolderLock? TryTake(string folderPath)
    {
        string path = Path.Combine(folderPath, FILE_NAME);
        try
        {
            Directory.CreateDirectory(folderPath);
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e)
        {
            Log.Warning($"Data folder: could not take the lock {path} ({e.Message}); a second game on this folder would not be noticed.");
            return None();
        }
    }

    /// <summary>The lock is another open's: a sharing violation on Windows, a lock that would block elsewhere.</summary>
    static bool HeldElsewhere(IOException e) => OperatingSystem.IsWindows()
        ? (e.HResult & 0xFFFF) == SHARING_VIOLATION
        : e.HResult == (OperatingSystem.IsMacOS() ? WOULD_BLOCK_MAC : WOULD_BLOCK_LINUX);

    /// <summary>A lock that holds nothing, for a folder where no lock file can be made.</summary>
    public static DataFolderLock None() => new(null);

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }
}

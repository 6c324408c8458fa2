using Lanesplit.Platform.Storage;
namespace Lanesplit.Platform.Tests.Storage;

/// <summary>A fresh folder under the system temp folder for one test, deleted with everything in it
/// when the test ends.</summary>
sealed class TempFolder : IDisposable
{
    public string Path { get; }

    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "lanesplit-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>The path of settings.db in this folder.</summary>
    public string StoreFile => File(SettingsStore.FILE_NAME);

    public void Dispose()
    {
        for (int attempt = 0; attempt < 5; attempt++)
        {
            try
            {
                if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
                return;
            }
            catch (IOException) { Thread.Sleep(50); }
            catch (UnauthorizedAccessException) { Thread.Sleep(50); }
        }
    }
}

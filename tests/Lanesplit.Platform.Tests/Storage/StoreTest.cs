namespace Lanesplit.Platform.Tests.Storage;

/// <summary>A temp folder and the log lines said while a store test runs, both let go at its end.</summary>
public abstract class StoreTest : IDisposable
{
    internal readonly TempFolder folder = new();
    internal readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }
}

namespace Lanesplit.Platform.Web;

/// <summary>The web requests the game makes; the desktop sends them over HTTP, tests may answer them themselves.</summary>
public interface IWebRequests
{
    /// <summary>
    /// A GET without a body. The task never faults: a refused connection, a time-out or a cancel comes
    /// back as a <see cref="WebResponse"/> with its failure set. Completes off the main thread, so a
    /// routine waits for <see cref="Task.IsCompleted"/>.
    /// </summary>
    Task<WebResponse> Get(Uri address, TimeSpan timeout, CancellationToken cancel);
}

using System.Diagnostics;

namespace Lanesplit.Desktop.Tests.Support;

/// <summary>Reads the log of a game that is still running (and holds the file open).</summary>
public static class LogWatch
{
    public static void WaitFor(Func<bool> condition, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < limit, "timed out waiting for the game");
            Thread.Sleep(100);
        }
    }

    /// <summary>Waits until the game in that data folder has shown its first frame.</summary>
    public static void WaitForFirstFrame(string dataFolder) =>
        WaitFor(() => ReadShared(Path.Combine(dataFolder, "lanesplit.log")).Contains("first frame shown"), TimeSpan.FromSeconds(60));

    public static string ReadShared(string path)
    {
        if (!File.Exists(path)) return "";
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}

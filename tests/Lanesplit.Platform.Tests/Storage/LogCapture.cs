using Lanesplit.Platform.Diagnostics;
namespace Lanesplit.Platform.Tests.Storage;

/// <summary>
/// Records the log lines said while it is alive, as a sink of <see cref="Log"/>. It receives exactly the
/// lines that go into <see cref="Log.Entries"/>, but an engine boot in a test running in parallel
/// (which clears <see cref="Log.Entries"/>) cannot wipe them. Lines of other tests come in too, so
/// checks look for a fragment unique to the test (its temp folder, a fresh key).
/// </summary>
sealed class LogCapture : ILogSink, IDisposable
{
    readonly List<LogEntry> lines = new();

    public LogCapture() => Log.AddSink(this);

    public void Write(LogLevel level, string message)
    {
        lock (lines) lines.Add(new LogEntry(level, message));
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (lines) return lines.ToArray(); }
    }

    public IReadOnlyList<LogEntry> With(LogLevel level, string fragment) =>
        Entries.Where(e => e.level == level && e.message.Contains(fragment, StringComparison.Ordinal)).ToArray();

    public bool Contains(LogLevel level, string fragment) => With(level, fragment).Count > 0;

    public int Count(LogLevel level, string fragment) => With(level, fragment).Count;

    /// <summary>Whether any line, of any level, holds the text (for values that must never be logged).</summary>
    public bool Mentions(string text) => Entries.Any(e => e.message.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Log.RemoveSink(this);
}

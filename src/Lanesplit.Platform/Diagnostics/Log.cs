namespace Lanesplit.Platform.Diagnostics;

public enum LogLevel { Info, Warning, Error }

/// <summary>A line of the game's log, kept so tests and tools can read what was said.</summary>
public readonly record struct LogEntry(LogLevel level, string message);

/// <summary>Where log lines go besides the in-memory record.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>
/// The game's debug log. Lines go to every sink (console, a file in the data folder) and to a short
/// in-memory record that tests read. Logging never throws.
/// </summary>
public static class Log
{
    const int KEPT_LINES = 2000;
    static readonly List<ILogSink> sinks = new();
    static readonly List<LogEntry> kept = new();
    static readonly object gate = new();

    public static IReadOnlyList<LogEntry> Entries
    {
        get { lock (gate) return kept.ToArray(); }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void AddSink(ILogSink sink)
    {
        lock (gate) sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (gate) sinks.Remove(sink);
    }

    /// <summary>Forgets the kept lines (a new engine boot starts a clean record).</summary>
    public static void ClearEntries()
    {
        lock (gate) kept.Clear();
    }

    public static bool Contains(LogLevel level, string fragment)
    {
        lock (gate)
        {
            foreach (var e in kept)
                if (e.level == level && e.message.Contains(fragment, StringComparison.Ordinal)) return true;
            return false;
        }
    }

    public static int Count(LogLevel level, string fragment)
    {
        lock (gate)
        {
            int n = 0;
            foreach (var e in kept)
                if (e.level == level && e.message.Contains(fragment, StringComparison.Ordinal)) n++;
            return n;
        }
    }

    /// <summary>The longest line the log keeps; a longer one is cut, saying how long it was.</summary>
    public const int MAX_LINE = 2000;

    /// <summary>A line of at most <see cref="MAX_LINE"/> characters.</summary>
    public static string Capped(string message)
    {
        if (message.Length <= MAX_LINE) return message;
        string tail = $"… (cut: the line was {message.Length} characters)";
        return string.Concat(message.AsSpan(0, MAX_LINE - tail.Length), tail);
    }

    static void Write(LogLevel level, string message)
    {
        message = Capped(message);
        lock (gate)
        {
            if (kept.Count >= KEPT_LINES) kept.RemoveRange(0, KEPT_LINES / 2);
            kept.Add(new LogEntry(level, message));
            foreach (var sink in sinks)
            {
                try { sink.Write(level, message); }
                catch (Exception) { /* a broken sink must not take the game down */ }
            }
        }
    }
}

using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Platform.Storage;

/// <summary>
/// The keys whose row is not written yet (a failed write, or a store that cannot be written for now),
/// and how write failures are told: the first few in a row each get an error line, then one line says
/// the rest are not logged, and one info line says when writes work again. Log lines name keys and
/// paths, never values.
/// </summary>
sealed class UnsavedKeys
{
    const int LOGGED_FAILURES = 3;

    readonly HashSet<string> keys = new(StringComparer.Ordinal);
    int failuresInARow;

    public int Count => keys.Count;

    public IReadOnlyCollection<string> Keys => keys;

    /// <summary>The key waits for the store to become writable (nothing to log: that was said once).</summary>
    public void Wait(string key) => keys.Add(key);

    public void Remove(string key) => keys.Remove(key);

    /// <summary>A write of the key failed: the key waits for the next write that works.</summary>
    public void Failed(string key, string? path, Exception e)
    {
        keys.Add(key);
        CountFailure(path, $"Settings: could not write the key '{key}' to {path} ({e.Message}); the value is kept in memory.");
    }

    /// <summary>A batch of the waiting keys could not be written: they all wait for the next write that works.</summary>
    public void BatchFailed(string? path, Exception e) =>
        CountFailure(path, $"Settings: could not write the {keys.Count} keys of a batch to {path} ({e.Message}); the values are kept in memory and written together later.");

    void CountFailure(string? path, string line)
    {
        failuresInARow++;
        if (failuresInARow <= LOGGED_FAILURES) Log.Error(line);
        if (failuresInARow == LOGGED_FAILURES)
            Log.Error($"Settings: further write failures of {path} are not logged until a write works again.");
    }

    /// <summary>Every waiting key was written.</summary>
    public void AllWritten(string? path)
    {
        if (failuresInARow > 0)
            Log.Info($"Settings: writes to {path} work again after {failuresInARow} failed writes; the keys kept in memory are written.");
        Clear();
    }

    /// <summary>The store closes with keys still unwritten: says which are lost.</summary>
    public void Lost(string? path)
    {
        if (keys.Count == 0) return;
        string names = string.Join(", ", keys.Order(StringComparer.Ordinal).Select(k => "'" + k + "'"));
        Log.Warning($"Settings: {keys.Count} changed keys could not be written to {path ?? "a file"} before the store closed and are lost: {names}.");
    }

    public void Clear()
    {
        keys.Clear();
        failuresInARow = 0;
    }
}

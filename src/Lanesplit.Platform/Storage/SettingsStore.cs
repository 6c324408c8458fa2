using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Platform.Storage;

/// <summary>
/// The persistent key-value store of the game: ints, floats and texts by key, written through.
///
/// It is a SQLite file <c>settings.db</c> in the data folder with one row per key and its type
/// (<c>settings(key TEXT PRIMARY KEY, type INTEGER, value)</c>), in WAL journal mode. Every change is
/// its own committed statement with parameters, so a process killed at any moment leaves a store
/// that holds every write that returned. All rows are loaded into memory at open, so reads are
/// dictionary lookups that allocate nothing and never touch the disk.
///
/// A key has one type, the type of its last write. A read of another type gives the default of the
/// call (logged once per key as a warning). Floats are stored as their 32 bits, so every float,
/// NaN and -0 included, comes back exactly.
///
/// Nothing here crashes the game: a store file that cannot be read is moved aside and a fresh one is
/// used; a folder where no store can be made gives a memory-only store; a write that fails is
/// logged and the value still changes in memory (it is written with the next write that works).
/// Log lines name keys and paths, never values. Main thread only.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    public const string FILE_NAME = "settings.db";

    /// <summary>The code of a row's type column.</summary>
    enum Kind : byte { Int = 1, Float = 2, Text = 3 }

    struct Entry
    {
        public Kind kind;
        /// <summary>The int, or the bits of the float.</summary>
        public int number;
        public string? text;
        public bool wrongTypeLogged;
    }

    readonly Dictionary<string, Entry> cache = new(StringComparer.Ordinal);
    readonly UnsavedKeys unsaved = new();
    /// <summary>Keys whose stored row could not be read at open (unknown type, mismatched value).</summary>
    readonly HashSet<string> unreadable = new(StringComparer.Ordinal);

    readonly SettingsFile? file;
    bool disposed;
    bool closedWriteLogged;

    /// <summary>The path of the store file; null for a store made in memory on purpose.</summary>
    public string? FilePath => file?.Path;

    /// <summary>Whether writes reach the file (false for a memory-only store, or after a fall-back).</summary>
    public bool IsPersistent => file != null && file.IsOpen;

    /// <summary>Where an unreadable store file was moved at open, if one was.</summary>
    public string? MovedAsidePath => file?.MovedAsidePath;

    /// <summary>How many keys the store holds.</summary>
    public int Count => cache.Count;

    SettingsStore(string? filePath)
    {
        if (filePath == null) return;
        var rows = new List<StoredRow>();
        file = SettingsFile.Open(filePath, rows);
        foreach (StoredRow row in rows) Load(row);
    }

    /// <summary>Opens (or creates) <c>settings.db</c> in the folder and loads every key. Never throws.</summary>
    public static SettingsStore Open(string dataFolderPath)
    {
        string filePath;
        try
        {
            filePath = Path.Combine(Path.GetFullPath(dataFolderPath), FILE_NAME);
        }
        catch (Exception e)
        {
            Log.Error($"Settings: the data folder \"{dataFolderPath}\" is not a usable path ({e.Message}); settings are kept in memory only for this run.");
            return new SettingsStore(null);
        }
        return new SettingsStore(filePath);
    }

    /// <summary>A store that keeps its values in memory only (tests, tools).</summary>
    public static SettingsStore CreateInMemory() => new(null);

    // ---- reads: dictionary lookups, no allocation ----

    public int GetInt(string key, int defaultValue = 0)
    {
        ref Entry entry = ref CollectionsMarshal.GetValueRefOrNullRef(cache, key);
        if (Unsafe.IsNullRef(ref entry)) return defaultValue;
        if (entry.kind == Kind.Int) return entry.number;
        WrongType(key, ref entry, Kind.Int);
        return defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        ref Entry entry = ref CollectionsMarshal.GetValueRefOrNullRef(cache, key);
        if (Unsafe.IsNullRef(ref entry)) return defaultValue;
        if (entry.kind == Kind.Float) return BitConverter.Int32BitsToSingle(entry.number);
        WrongType(key, ref entry, Kind.Float);
        return defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        ref Entry entry = ref CollectionsMarshal.GetValueRefOrNullRef(cache, key);
        if (Unsafe.IsNullRef(ref entry)) return defaultValue;
        if (entry.kind == Kind.Text) return entry.text!;
        WrongType(key, ref entry, Kind.Text);
        return defaultValue;
    }

    public bool HasKey(string key) => cache.ContainsKey(key);

    // ---- writes: through to the file at once ----

    public void SetInt(string key, int value) => Set(key, Kind.Int, value, null);

    public void SetFloat(string key, float value) => Set(key, Kind.Float, BitConverter.SingleToInt32Bits(value), null);

    public void SetString(string key, string value) => Set(key, Kind.Text, 0, value ?? "");

    public void DeleteKey(string key)
    {
        bool held = cache.Remove(key);
        bool hadUnreadableRow = unreadable.Remove(key);
        if (held || hadUnreadableRow) Persist(key);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        file?.Dispose();
    }

    void Set(string key, Kind kind, int number, string? text)
    {
        ArgumentNullException.ThrowIfNull(key);
        ref Entry entry = ref CollectionsMarshal.GetValueRefOrAddDefault(cache, key, out bool existed);
        if (existed && entry.kind == kind && entry.number == number && string.Equals(entry.text, text, StringComparison.Ordinal))
            return; // the same value: nothing to write
        entry = new Entry { kind = kind, number = number, text = text };
        unreadable.Remove(key);
        Persist(key);
    }

    void WrongType(string key, ref Entry entry, Kind asked)
    {
        if (entry.wrongTypeLogged) return;
        entry.wrongTypeLogged = true;
        Log.Warning($"Settings: the key '{key}' holds {KindName(entry.kind)}, read as {KindName(asked)}; the default is used.");
    }

    static string KindName(Kind kind) => kind switch
    {
        Kind.Int => "an int",
        Kind.Float => "a float",
        _ => "a text",
    };

    /// <summary>Brings the row of a key in line with the memory (written or deleted).</summary>
    void Persist(string key)
    {
        if (file == null || !file.IsOpen)
        {
            if (disposed && !closedWriteLogged)
            {
                closedWriteLogged = true;
                Log.Warning($"Settings: the key '{key}' was written after the store was closed; it is kept in memory only.");
            }
            return; // memory-only: said once when the store fell back
        }
        try
        {
            if (!file.Exists)
            {
                RecreateRemovedFile(file);
                return;
            }
            WriteRow(file, key);
            if (unsaved.Count > 0)
            {
                foreach (string pending in unsaved.Keys)
                    if (!string.Equals(pending, key, StringComparison.Ordinal)) WriteRow(file, pending);
                unsaved.AllWritten(file.Path);
            }
        }
        catch (Exception e)
        {
            unsaved.Failed(key, file.Path, e);
        }
    }

    void WriteRow(SettingsFile target, string key)
    {
        if (cache.TryGetValue(key, out Entry entry))
            target.Write(key, (int)entry.kind, entry.kind == Kind.Text ? entry.text! : entry.number);
        else
            target.Delete(key);
    }

    void RecreateRemovedFile(SettingsFile target)
    {
        if (!target.Recreate(() => { foreach (string key in cache.Keys) WriteRow(target, key); }, cache.Count)) return;
        unsaved.Clear();
        unreadable.Clear();
    }

    /// <summary>Takes one stored row into the memory. A row that does not make sense is skipped and
    /// logged by key (it stays in the file until the key is written or deleted).</summary>
    void Load(StoredRow row)
    {
        Entry entry;
        if (row.type == (long)Kind.Int && row.value is long i && i >= int.MinValue && i <= int.MaxValue)
            entry = new Entry { kind = Kind.Int, number = (int)i };
        else if (row.type == (long)Kind.Float && row.value is long bits && bits >= int.MinValue && bits <= int.MaxValue)
            entry = new Entry { kind = Kind.Float, number = (int)bits };
        else if (row.type == (long)Kind.Text && row.value is string s)
            entry = new Entry { kind = Kind.Text, text = s };
        else
        {
            unreadable.Add(row.key);
            Log.Warning($"Settings: the stored key '{row.key}' has an unknown type or a value that does not match it; it reads as missing.");
            return;
        }
        cache[row.key] = entry;
    }
}

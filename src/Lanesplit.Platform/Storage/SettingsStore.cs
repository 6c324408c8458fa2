using System.Diagnostics;
using System.Globalization;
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
/// NaN and -0 included, comes back exactly. A row of another storage type that converts without loss
/// (a real for a float, an integral real or numeric text for an int) reads as its value; a row the
/// store does not understand is copied to the side table <c>unreadable</c> before its key is written.
///
/// Nothing here crashes the game or stalls a frame: a write waits a few milliseconds at most for
/// another program's lock; what could not be written is kept in memory, tried again by
/// <see cref="Update"/> and at <see cref="Dispose"/> within a time limit; a store that could not be
/// opened for writing is read where possible and opened again every few seconds, while
/// <see cref="SaveProblem"/> says why progress is not being saved. Log lines name keys and paths,
/// never values. Main thread only.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    public const string FILE_NAME = "settings.db";
    /// <summary>Seconds between attempts to open a store that could not be written.</summary>
    public const double REOPEN_SECONDS = 3;
    /// <summary>Seconds between attempts to write what a failed write left behind.</summary>
    public const double RETRY_SECONDS = 0.5;
    /// <summary>How long closing the store may try to write what is left.</summary>
    public static readonly TimeSpan CLOSE_LIMIT = TimeSpan.FromSeconds(2);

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
    /// <summary>Stored rows not understood at open, by key; copied aside before anything is written.</summary>
    readonly Dictionary<string, StoredRow> unreadable = new(StringComparer.Ordinal);
    readonly List<StoredRow> toKeepAside = new();
    /// <summary>Keys this run must not write: the file holds a value for them that this run never read.</summary>
    readonly HashSet<string> heldBack = new(StringComparer.Ordinal);

    readonly string? path;
    readonly bool canReopen;
    SettingsFile? file;
    /// <summary>The rows as read at open, kept while the file waits to be opened for writing; null when unknown.</summary>
    Dictionary<string, StoredRow>? readAtOpen;
    Task<(SettingsFile file, List<StoredRow> rows)>? reopening;
    double nextReopen = double.NaN;
    double nextRetry;
    int batchDepth;
    bool disposed;
    bool closedWriteLogged;

    /// <summary>The path of the store file; null for a store made in memory on purpose.</summary>
    public string? FilePath => path;

    /// <summary>Whether writes reach the file now (false for a memory-only store, or while it cannot be opened).</summary>
    public bool IsPersistent => file != null;

    /// <summary>Where an unreadable store file was moved at open, if one was.</summary>
    public string? MovedAsidePath { get; }

    /// <summary>Why progress is not being saved right now, in words for the player; null while it is.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>What opening restored or lost (a damaged store or journal), in words for the player, to be
    /// told once; null when nothing was.</summary>
    public string? RecoveryNotice { get; }

    /// <summary>How many keys the store holds.</summary>
    public int Count => cache.Count;

    /// <summary>Transactions committed to the file by this store so far (a batch or a lone write is one).</summary>
    public long commits { get; private set; }

    SettingsStore(string? filePath, string? problem)
    {
        path = filePath;
        SaveProblem = problem;
        if (filePath == null) return;
        var opening = StoreOpening.Open(filePath);
        file = opening.file;
        canReopen = opening.canRetry;
        SaveProblem = opening.problem;
        MovedAsidePath = opening.movedAside;
        RecoveryNotice = opening.notice;
        foreach (StoredRow row in opening.rows) Load(row);
        if (opening.rowsUnsaved) foreach (StoredRow row in opening.rows) unsaved.Wait(row.key);
        if (file != null) KeepUnreadableAside();
        else readAtOpen = opening.rowsKnown ? opening.rows.ToDictionary(r => r.key, StringComparer.Ordinal) : null;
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
            return new SettingsStore(null, Storage.SaveProblem.OTHER);
        }
        return new SettingsStore(filePath, null);
    }

    /// <summary>Keeps a copy of the store as it is now (<c>settings.lastgood.db</c>), to restore from if the
    /// store is found damaged at a later start. Call once the values are checked; closing calls it too.</summary>
    public void KeepLastGoodCopy()
    {
        if (file != null && unsaved.Count == 0 && !disposed) LastGoodCopy.Take(file);
    }

    /// <summary>The values of the last good copy, as a store in memory; null when there is no sound copy.</summary>
    public SettingsStore? ReadLastGoodCopy()
    {
        if (path == null) return null;
        var rows = LastGoodCopy.Read(path);
        if (rows == null) return null;
        var copy = CreateInMemory();
        foreach (StoredRow row in rows) copy.Load(row);
        return copy;
    }

    /// <summary>A store that keeps its values in memory only (tests, tools).</summary>
    public static SettingsStore CreateInMemory() => new(null, null);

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

    /// <summary>
    /// Holds the writes back until the returned scope ends, then commits them in one transaction: all
    /// of them reach the file or none do (then they wait and are tried again together). For what must
    /// never be half saved, such as a purchase's money and item. Scopes nest; the outermost commits.
    /// </summary>
    public WriteBatch Batch()
    {
        batchDepth++;
        return new WriteBatch(this);
    }

    /// <summary>An open <see cref="Batch"/>; disposing it ends it (once).</summary>
    public sealed class WriteBatch(SettingsStore store) : IDisposable
    {
        bool ended;

        public void Dispose()
        {
            if (ended) return;
            ended = true;
            store.EndBatch();
        }
    }

    void EndBatch()
    {
        if (--batchDepth > 0 || unsaved.Count == 0 || file == null || disposed) return;
        try
        {
            if (!file.Exists)
            {
                RecreateRemovedFile(file);
                return;
            }
            WritePending(file);
            SaveProblem = null;
        }
        catch (Exception e)
        {
            unsaved.BatchFailed(path, e);
            SaveProblem = Storage.SaveProblem.Of(e);
        }
    }

    // ---- keeping up: called once a frame ----

    /// <summary>Tries again what could not be done: opening the file for writing (every
    /// <see cref="REOPEN_SECONDS"/>, on a worker thread) and writing the keys a failed write left
    /// behind (every <see cref="RETRY_SECONDS"/>). Allocates nothing while all is written.</summary>
    /// <param name="now">A clock in seconds (the engine's unscaled time).</param>
    public void Update(double now)
    {
        if (disposed || path == null) return;
        if (reopening != null)
        {
            if (!reopening.IsCompleted) return;
            Adopt();
        }
        if (file == null)
        {
            if (!canReopen) return;
            if (double.IsNaN(nextReopen)) nextReopen = now + REOPEN_SECONDS;
            if (now < nextReopen) return;
            nextReopen = now + REOPEN_SECONDS;
            string target = path;
            reopening = Task.Run(() => StoreOpening.Reopen(target));
            return;
        }
        if (unsaved.Count == 0 || now < nextRetry) return;
        nextRetry = now + RETRY_SECONDS;
        TryWritePending();
    }

    /// <summary>Writes what is left within <see cref="CLOSE_LIMIT"/>, says what is lost, and closes the file.</summary>
    public void Dispose()
    {
        if (disposed) return;
        var clock = Stopwatch.StartNew();
        if (unsaved.Count > 0 && file == null && canReopen && reopening == null)
        {
            string target = path!;
            reopening = Task.Run(() => StoreOpening.Reopen(target));
        }
        if (reopening != null)
        {
            try { reopening.Wait(CLOSE_LIMIT); }
            catch (AggregateException) { /* it failed: Adopt says why */ }
            if (reopening.IsCompleted) Adopt();
        }
        while (file != null && unsaved.Count > 0 && clock.Elapsed < CLOSE_LIMIT && !TryWritePending())
            Thread.Sleep(20);
        KeepLastGoodCopy();
        disposed = true;
        unsaved.Lost(path);
        file?.Dispose();
        file = null;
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
        if (disposed)
        {
            if (!closedWriteLogged)
            {
                closedWriteLogged = true;
                Log.Warning($"Settings: the key '{key}' was written after the store was closed; it is kept in memory only.");
            }
            return;
        }
        if (heldBack.Contains(key)) return;
        if (batchDepth > 0)
        {
            unsaved.Wait(key); // written with the rest of its batch
            return;
        }
        if (file == null)
        {
            if (path != null) unsaved.Wait(key); // written once the file can be opened; said when it fell back
            return;
        }
        try
        {
            if (!file.Exists)
            {
                RecreateRemovedFile(file);
                return;
            }
            file.Write(RowOf(key));
            commits++;
            unsaved.Remove(key);
            if (unsaved.Count > 0) WritePending(file);
            SaveProblem = null;
        }
        catch (Exception e)
        {
            unsaved.Failed(key, path, e);
            SaveProblem = Storage.SaveProblem.Of(e);
        }
    }

    StoredRow RowOf(string key)
    {
        if (!cache.TryGetValue(key, out Entry entry)) return StoredRow.Deleted(key);
        object value = entry.kind == Kind.Text ? entry.text! : (long)entry.number;
        return new StoredRow(key, (long)entry.kind, value);
    }

    void WritePending(SettingsFile target)
    {
        var rows = new List<StoredRow>(unsaved.Count);
        foreach (string key in unsaved.Keys)
            if (!heldBack.Contains(key)) rows.Add(RowOf(key));
        target.WriteAll(rows);
        commits++;
        unsaved.AllWritten(path);
    }

    /// <summary>One bounded attempt at writing what waits; returns whether all of it is written.</summary>
    bool TryWritePending()
    {
        try
        {
            WritePending(file!);
            SaveProblem = null;
            return true;
        }
        catch (Exception e)
        {
            SaveProblem = Storage.SaveProblem.Of(e);
            return false;
        }
    }

    /// <summary>The file vanished while the game ran (deleted by the user or a cleaner): writes to the
    /// open connection would go nowhere, so a new file gets every value in memory.</summary>
    void RecreateRemovedFile(SettingsFile old)
    {
        old.Dispose();
        file = null;
        try
        {
            file = SettingsFile.OpenForWriting(path!);
            var rows = new List<StoredRow>(cache.Count);
            foreach (string key in cache.Keys) rows.Add(RowOf(key));
            file.WriteAll(rows);
            unsaved.Clear();
            unreadable.Clear();
            SaveProblem = null;
            Log.Error($"Settings: the store {path} was removed while the game ran; wrote a new one with the {cache.Count} keys in memory.");
        }
        catch (Exception e)
        {
            file?.Dispose();
            file = null;
            foreach (string key in cache.Keys) unsaved.Wait(key);
            SaveProblem = Storage.SaveProblem.Of(e);
            Log.Error($"Settings: the store {path} was removed while the game ran and no new one could be written ({e.Message}); settings are kept in memory and written once it can be made.");
        }
    }

    /// <summary>Takes the file a worker opened for writing: keys this run changed are written unless the
    /// file changed them since they were read (then the file's value stays), rows not understood are
    /// copied aside first.</summary>
    void Adopt()
    {
        var task = reopening!;
        reopening = null;
        if (!task.IsCompletedSuccessfully)
        {
            SaveProblem = Storage.SaveProblem.Of(task.Exception?.InnerException ?? new IOException("no answer"));
            return;
        }
        var (opened, rows) = task.Result;
        if (disposed)
        {
            opened.Dispose();
            return;
        }
        file = opened;
        var now = rows.ToDictionary(r => r.key, StringComparer.Ordinal);
        foreach (string key in unsaved.Keys)
        {
            bool changedSince = readAtOpen == null
                ? now.ContainsKey(key)
                : now.TryGetValue(key, out StoredRow current) != readAtOpen.TryGetValue(key, out StoredRow before) || (current.key != null && !current.SameAs(before));
            if (!changedSince) continue;
            heldBack.Add(key);
            Log.Warning($"Settings: the key '{key}' changed in {path} since this run read it; this run's value is not written over it.");
        }
        foreach (StoredRow row in rows)
            if (!cache.ContainsKey(row.key) && !unreadable.ContainsKey(row.key) && !heldBack.Contains(row.key)) Load(row);
        readAtOpen = null;
        KeepUnreadableAside();
        int count = unsaved.Count;
        if (TryWritePending())
            Log.Info($"Settings: the store {path} can be written again; wrote the {count} keys changed meanwhile.");
    }

    void KeepUnreadableAside()
    {
        if (toKeepAside.Count == 0) return;
        try
        {
            file!.KeepAside(toKeepAside);
        }
        catch (Exception e)
        {
            foreach (StoredRow row in toKeepAside) heldBack.Add(row.key);
            Log.Warning($"Settings: could not copy {toKeepAside.Count} unreadable rows of {path} aside ({e.Message}); their keys are not written in this run.");
        }
        toKeepAside.Clear();
    }

    /// <summary>Takes one stored row into the memory. A value of another storage type that converts
    /// without loss reads as that value; a row that does not make sense reads as missing, is logged by
    /// key and copied aside before its key is written.</summary>
    void Load(StoredRow row)
    {
        if (TryDecode(row, out Entry entry))
        {
            cache[row.key] = entry;
            return;
        }
        unreadable[row.key] = row;
        toKeepAside.Add(row);
        Log.Warning($"Settings: the stored key '{row.key}' has an unknown type or a value that does not match it; it reads as missing, and its row is copied to the table 'unreadable' before the key is written.");
    }

    static bool TryDecode(StoredRow row, out Entry entry)
    {
        entry = default;
        switch ((Kind)row.type)
        {
            case Kind.Int when TryInt(row.value, out int number):
                entry = new Entry { kind = Kind.Int, number = number };
                return true;
            case Kind.Float when TryFloatBits(row.value, out int bits):
                entry = new Entry { kind = Kind.Float, number = bits };
                return true;
            case Kind.Text when TryText(row.value, out string? text):
                entry = new Entry { kind = Kind.Text, text = text };
                return true;
            default:
                return false;
        }
    }

    static bool TryInt(object? value, out int number)
    {
        number = 0;
        switch (value)
        {
            case long whole when whole >= int.MinValue && whole <= int.MaxValue:
                number = (int)whole;
                return true;
            case double real when real == Math.Floor(real) && real >= int.MinValue && real <= int.MaxValue:
                number = (int)real;
                return true;
            case string text:
                return int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out number);
            default:
                return false;
        }
    }

    /// <summary>Floats are stored as their bits (an integer); a real or numeric text is converted.</summary>
    static bool TryFloatBits(object? value, out int bits)
    {
        bits = 0;
        float converted;
        switch (value)
        {
            case long stored when stored >= int.MinValue && stored <= int.MaxValue:
                bits = (int)stored;
                return true;
            case double real when double.IsNaN(real) || Math.Abs(real) <= float.MaxValue || double.IsInfinity(real):
                converted = (float)real;
                break;
            case string text when float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out float parsed):
                converted = parsed;
                break;
            default:
                return false;
        }
        bits = BitConverter.SingleToInt32Bits(converted);
        return true;
    }

    static bool TryText(object? value, out string? text)
    {
        text = value switch
        {
            string s => s,
            long whole => whole.ToString(CultureInfo.InvariantCulture),
            double real => real.ToString("R", CultureInfo.InvariantCulture),
            _ => null,
        };
        return text != null;
    }
}

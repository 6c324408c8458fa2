using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Platform.Storage;

/// <summary>
/// Opens the store file at start, and again later while it could not be written. Every outcome is
/// logged here by path, never with values:
/// <list type="bullet">
/// <item>a file that is no usable store is moved aside untouched with its journals, its readable rows
/// are salvaged into a fresh store, and what was lost is said;</item>
/// <item>a -wal that does not fit its database (damaged, or another database's) is moved aside unread;</item>
/// <item>a -wal with no database, and an empty store file, each get a warning naming what is lost;</item>
/// <item>a passing or outside problem (lock, read-only folder, full disk) leaves the file alone: what
/// can be read is read, and the store is opened for writing again later.</item>
/// </list>
/// </summary>
sealed class StoreOpening
{
    /// <summary>The file open for writing, or null.</summary>
    public SettingsFile? file;
    /// <summary>The rows the store holds (read, or salvaged and written to the fresh store).</summary>
    public List<StoredRow> rows = new();
    /// <summary>Whether <see cref="rows"/> are what the file holds (false when it could not be read).</summary>
    public bool rowsKnown = true;
    /// <summary>Why progress cannot be saved; null when the file is open for writing.</summary>
    public string? problem;
    /// <summary>Whether opening for writing is worth trying again later.</summary>
    public bool canRetry = true;
    public string? movedAside;
    /// <summary>The rows are not in the file yet (salvaged rows whose writing failed).</summary>
    public bool rowsUnsaved;
    /// <summary>What was restored or lost at this open, in words for the player; null when nothing was.</summary>
    public string? notice;

    public const string RESTORED = "Your save was damaged, so it was restored from its last good copy.";
    public const string NOT_RESTORED = "Your save was damaged and no good copy of it was kept: what could not be read is lost.";
    public const string LAST_CHANGES_LOST = "The latest changes to your save could not be read and are lost; the save before them is kept.";

    public static StoreOpening Open(string path)
    {
        var opening = new StoreOpening();
        opening.OpenAtStart(path);
        return opening;
    }

    /// <summary>Opens the file for writing again (on a worker thread) and reads what it holds now.
    /// Throws when it still cannot be written.</summary>
    public static (SettingsFile file, List<StoredRow> rows) Reopen(string path)
    {
        var file = SettingsFile.OpenForWriting(path);
        try
        {
            return (file, file.ReadRows());
        }
        catch (Exception)
        {
            file.Dispose();
            throw;
        }
    }

    void OpenAtStart(string path)
    {
        string folder = Path.GetDirectoryName(path)!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e)
        {
            Log.Error($"Settings: could not create the folder {folder} ({e.Message}); settings are kept in memory until it can be made.");
            problem = SaveProblem.Of(e);
            rowsKnown = false;
            return;
        }
        MoveOrphanWal(path);
        var inspection = StoreInspection.Of(path);
        switch (inspection.verdict)
        {
            case StoreVerdict.Empty:
                Log.Warning($"Settings: the store {path} is an empty file, so no earlier settings or progress could be read; a fresh store is started.");
                OpenForWriting(path, inspection.rows);
                break;
            case StoreVerdict.UsableWithoutWal:
                MoveForeignWal(path, inspection.problem!);
                notice = LAST_CHANGES_LOST;
                OpenForWriting(path, inspection.rows);
                break;
            case StoreVerdict.Broken:
                ReplaceBroken(path, inspection);
                break;
            case StoreVerdict.Unreadable:
                Log.Error($"Settings: could not read the store {path} ({inspection.problem!.Message}); the game starts from the defaults, leaves the file as it is and tries again every few seconds.");
                problem = SaveProblem.Of(inspection.problem);
                rowsKnown = false;
                break;
            default:
                if (inspection.walUnread)
                    Log.Warning($"Settings: the store {path} was read without its journal {path}-wal, so its last changes may be missing until it can be opened for writing.");
                OpenForWriting(path, inspection.rows);
                break;
        }
    }

    void OpenForWriting(string path, List<StoredRow> read)
    {
        rows = read;
        try
        {
            file = SettingsFile.OpenForWriting(path);
            Log.Info($"Settings: opened {path} ({rows.Count} keys).");
        }
        catch (Exception e)
        {
            problem = SaveProblem.Of(e);
            Log.Error($"Settings: could not open the store {path} for writing ({e.Message}); its {rows.Count} keys are read, and changes are kept in memory and saved once it can be written.");
        }
    }

    /// <summary>A -wal with no database would be replayed into the next new store: it is kept aside instead.</summary>
    static void MoveOrphanWal(string path)
    {
        if (File.Exists(path) || !File.Exists(path + "-wal")) return;
        MoveWalAside(path, "orphan", $"found the journal {path}-wal without its store");
    }

    static void MoveForeignWal(string path, Exception reason) =>
        MoveWalAside(path, "foreign", $"the journal {path}-wal does not fit its store ({reason.Message})");

    static void MoveWalAside(string path, string label, string finding)
    {
        try
        {
            string aside = FilesAside.MoveWal(path, label);
            Log.Warning($"Settings: {finding}; moved it aside unread to {aside}. The changes it held are lost.");
        }
        catch (Exception e)
        {
            Log.Warning($"Settings: {finding} and could not move it aside ({e.Message}); it is deleted unread. The changes it held are lost.");
            TryDelete(path + "-wal");
        }
    }

    void ReplaceBroken(string path, StoreInspection inspection)
    {
        string reason = inspection.problem!.Message;
        string salvage = inspection.rows.Count > 0 || inspection.lost != null
            ? $"; salvaged {inspection.rows.Count} keys" + (inspection.lost != null ? $", {inspection.lost}" : ", none lost")
            : "";
        var kept = LastGoodCopy.Read(path);
        var restored = kept == null ? inspection.rows : Restore(kept, inspection.rows);
        salvage += kept == null
            ? $"; no usable copy {LastGoodCopy.PathBeside(path)} to restore from"
            : $"; restored from the copy {LastGoodCopy.PathBeside(path)}, {restored.Count} keys in all";
        notice = kept == null ? NOT_RESTORED : RESTORED;
        try
        {
            movedAside = FilesAside.MoveStore(path, "broken");
        }
        catch (Exception e)
        {
            Log.Error($"Settings: the store {path} cannot be read ({reason}) and could not be moved aside ({e.Message}){salvage}; settings are kept in memory only for this run.");
            rows = restored;
            problem = SaveProblem.DAMAGED;
            canRetry = false;
            return;
        }
        Log.Error($"Settings: the store {path} could not be read ({reason}); moved it aside to {movedAside} and started a fresh store{salvage}.");
        OpenForWriting(path, restored);
        if (file == null) return;
        try
        {
            file.WriteAll(rows);
        }
        catch (Exception e)
        {
            rowsUnsaved = true;
            Log.Error($"Settings: could not write the {rows.Count} salvaged keys into the fresh store {path} ({e.Message}); they are kept in memory and written with the next change.");
        }
    }

    /// <summary>The copy's rows, with what could still be read from the damaged store over them (it is newer).</summary>
    static List<StoredRow> Restore(List<StoredRow> copy, List<StoredRow> salvaged)
    {
        var byKey = copy.ToDictionary(r => r.key, StringComparer.Ordinal);
        foreach (StoredRow row in salvaged) byKey[row.key] = row;
        return byKey.Values.ToList();
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (Exception) { /* left for the next start */ }
    }
}

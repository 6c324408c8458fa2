using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Platform.Storage;

/// <summary>
/// <c>settings.lastgood.db</c> beside the store: a copy taken once a start has opened and checked the store,
/// and after a clean exit, which a damaged store is restored from. It is written to a new file and moved
/// over the old copy, so a kill while copying leaves the old copy whole.
/// </summary>
static class LastGoodCopy
{
    public const string FILE_NAME = "settings.lastgood.db";

    public static string PathBeside(string storePath) => Path.Combine(Path.GetDirectoryName(storePath)!, FILE_NAME);

    /// <summary>Copies the open store; a failure is a warning and leaves the old copy as it was.</summary>
    public static void Take(SettingsFile file)
    {
        string target = PathBeside(file.Path);
        string fresh = target + ".new";
        try
        {
            if (File.Exists(fresh)) File.Delete(fresh);
            file.CopyInto(fresh);
            File.Move(fresh, target, overwrite: true);
        }
        catch (Exception e)
        {
            Log.Warning($"Settings: could not keep a copy of the store at {target} ({e.Message}); the last one stays.");
            try { File.Delete(fresh); } catch (Exception) { /* left for the next copy */ }
        }
    }

    /// <summary>The copy's rows when it is there and passes the same checks as the store; null otherwise.</summary>
    public static List<StoredRow>? Read(string storePath)
    {
        string path = PathBeside(storePath);
        if (!File.Exists(path)) return null;
        var inspection = StoreInspection.Of(path);
        return inspection.verdict == StoreVerdict.Usable ? inspection.rows : null;
    }
}

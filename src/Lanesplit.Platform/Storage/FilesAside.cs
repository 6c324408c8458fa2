using System.Globalization;

namespace Lanesplit.Platform.Storage;

/// <summary>Moves a store file and its journals (<c>-wal</c>, <c>-shm</c>, <c>-journal</c>) aside by renaming,
/// so their bytes stay exactly as they were: <c>settings.db.&lt;label&gt;-&lt;UTC time&gt;</c>.</summary>
static class FilesAside
{
    static readonly string[] journals = ["-wal", "-shm", "-journal"];

    /// <summary>Moves the file and its journals; returns the new path of the file. Throws when the
    /// file cannot be moved. A journal that cannot be moved is deleted, so it cannot meet the fresh store.</summary>
    public static string MoveStore(string path, string label)
    {
        string aside = FreeName(path, label);
        File.Move(path, aside);
        MoveJournals(path, aside, journals);
        return aside;
    }

    /// <summary>Moves the -wal (and -shm) alone; returns the new path of the -wal.</summary>
    public static string MoveWal(string path, string label)
    {
        string aside = FreeName(path, label);
        File.Move(path + "-wal", aside + "-wal");
        MoveJournals(path, aside, ["-shm"]);
        return aside + "-wal";
    }

    static string FreeName(string path, string label)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = path + "." + label + "-" + stamp;
        for (int n = 2; File.Exists(aside) || File.Exists(aside + "-wal"); n++)
            aside = path + "." + label + "-" + stamp + "-" + n;
        return aside;
    }

    static void MoveJournals(string path, string aside, string[] which)
    {
        foreach (string journal in which)
        {
            if (!File.Exists(path + journal)) continue;
            try { File.Move(path + journal, aside + journal); }
            catch (Exception) { File.Delete(path + journal); }
        }
    }
}

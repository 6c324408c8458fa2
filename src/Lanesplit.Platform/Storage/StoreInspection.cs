using System.Buffers.Binary;
using Microsoft.Data.Sqlite;

namespace Lanesplit.Platform.Storage;

enum StoreVerdict
{
    /// <summary>No store file: a new store.</summary>
    Missing,
    /// <summary>A file of 0 bytes with no journal: nothing to read.</summary>
    Empty,
    Usable,
    /// <summary>The file is usable only without its -wal, which is damaged or belongs to another database.</summary>
    UsableWithoutWal,
    /// <summary>The file is no usable store; <see cref="StoreInspection.rows"/> holds what could be salvaged.</summary>
    Broken,
    /// <summary>The file could not be read at all (access, disk): a passing or outside problem.</summary>
    Unreadable,
}

/// <summary>
/// Looks at a store file without changing it: the checks run on a copy in the temp folder (the file,
/// its -wal and any -journal), so a file found unusable can still be moved aside exactly as it was,
/// and a -wal is replayed only into the copy; a -wal whose page size is not the store's, or whose
/// replay breaks the store while the file alone is sound, is another database's (or damaged) and is kept out. Where no copy can be made the file is read in place,
/// read-only, and as a last resort as immutable (no locks, its -wal unread). A broken store's readable
/// rows are salvaged from the copy, reading the table from both ends up to the damage.
/// </summary>
sealed class StoreInspection
{
    public StoreVerdict verdict;
    public readonly List<StoredRow> rows = new();
    /// <summary>Why the file is broken, its -wal unusable or the file unreadable.</summary>
    public Exception? problem;
    /// <summary>For a salvaged store: which keys could not be read.</summary>
    public string? lost;
    /// <summary>The rows were read as immutable, without the -wal's last commits.</summary>
    public bool walUnread;

    public static StoreInspection Of(string path)
    {
        var inspection = new StoreInspection();
        var db = new FileInfo(path);
        bool hasWal = new FileInfo(path + "-wal") is { Exists: true, Length: > 0 };
        if (!db.Exists) inspection.verdict = StoreVerdict.Missing;
        else if (db.Length == 0 && !hasWal) inspection.verdict = StoreVerdict.Empty;
        else inspection.Inspect(path, hasWal);
        return inspection;
    }

    void Inspect(string path, bool hasWal)
    {
        string temp = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "lanesplit-check-" + Guid.NewGuid().ToString("N"));
        try
        {
            InspectCopies(path, hasWal, temp);
        }
        catch (Exception e) when (!IsBroken(e))
        {
            // No copy could be made or opened (the temp folder full or missing, the file unreadable).
            rows.Clear();
            ReadInPlace(path, hasWal, e);
        }
        finally
        {
            try { Directory.Delete(temp, recursive: true); } catch (Exception) { /* a leftover temp copy is harmless */ }
        }
    }

    void InspectCopies(string path, bool hasWal, string temp)
    {
        if (hasWal && WalHeaderDamaged(path)) problem = new StoreSql.FormatException("its header is damaged");
        else if (hasWal && !WalFits(path)) problem = new StoreSql.FormatException("its pages are of another size than the store's");
        else if (TryRead(Copy(path, temp, "a", withWal: true), StoreVerdict.Usable)) return;
        if (hasWal && TryRead(Copy(path, temp, "b", withWal: false), StoreVerdict.UsableWithoutWal)) return;
        verdict = StoreVerdict.Broken;
        Salvage(Copy(path, temp, "c", withWal: true));
    }

    /// <summary>Reads a copy; false when it is no usable store (the first such reason is kept).</summary>
    bool TryRead(string copy, StoreVerdict verdictIfRead)
    {
        try
        {
            Read(copy, SqliteOpenMode.ReadWrite);
            verdict = verdictIfRead;
            return true;
        }
        catch (Exception e) when (IsBroken(e))
        {
            rows.Clear();
            problem ??= e;
            return false;
        }
    }

    /// <summary>Whether the -wal's page size is the store's: SQLite would silently skip a -wal made for
    /// a database of another page size, and drop it at the next write.</summary>
    static bool WalFits(string path)
    {
        Span<byte> db = stackalloc byte[100];
        Span<byte> wal = stackalloc byte[32];
        if (ReadStart(path, db) < db.Length || ReadStart(path + "-wal", wal) < wal.Length) return true; // SQLite judges those
        int dbPageSize = BinaryPrimitives.ReadUInt16BigEndian(db[16..]);
        if (dbPageSize == 1) dbPageSize = 65536;
        uint magic = BinaryPrimitives.ReadUInt32BigEndian(wal);
        if (magic != 0x377F0682 && magic != 0x377F0683) return true; // not a -wal SQLite would read
        return BinaryPrimitives.ReadUInt32BigEndian(wal[8..]) == dbPageSize;
    }

    /// <summary>Whether the -wal starts with no header SQLite would read (zeroed or overwritten): SQLite
    /// would ignore it without a word, and with it every change since the last checkpoint.</summary>
    static bool WalHeaderDamaged(string path)
    {
        Span<byte> wal = stackalloc byte[32];
        if (ReadStart(path + "-wal", wal) < wal.Length) return false;
        uint magic = BinaryPrimitives.ReadUInt32BigEndian(wal);
        return magic is not (0x377F0682 or 0x377F0683) || BinaryPrimitives.ReadUInt32BigEndian(wal[4..]) != 3007000;
    }

    static int ReadStart(string path, Span<byte> buffer)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
    }

    /// <summary>Copies the file and its journals into a folder of its own; returns the copy's path.</summary>
    static string Copy(string path, string temp, string name, bool withWal)
    {
        string folder = System.IO.Path.Combine(temp, name);
        Directory.CreateDirectory(folder);
        string copy = System.IO.Path.Combine(folder, SettingsStore.FILE_NAME);
        CopyShared(path, copy);
        if (withWal && File.Exists(path + "-wal")) CopyShared(path + "-wal", copy + "-wal");
        if (File.Exists(path + "-journal")) CopyShared(path + "-journal", copy + "-journal");
        return copy;
    }

    static void CopyShared(string from, string to)
    {
        using var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var target = new FileStream(to, FileMode.CreateNew, FileAccess.Write);
        source.CopyTo(target);
    }

    void Read(string dataSource, SqliteOpenMode mode)
    {
        StoreSql.CheckHeader(UriPath(dataSource));
        using var connection = StoreSql.Connect(dataSource, mode);
        StoreSql.QuickCheck(connection);
        StoreSql.CheckSchema(connection);
        if (StoreSql.HasSettings(connection)) StoreSql.ReadRowsInto(connection, "SELECT key, type, value FROM settings;", rows);
    }

    static string UriPath(string dataSource) => dataSource.StartsWith("file:", StringComparison.Ordinal) ? new Uri(dataSource).LocalPath : dataSource;

    void ReadInPlace(string path, bool hasWal, Exception copyProblem)
    {
        try
        {
            Read(path, SqliteOpenMode.ReadOnly);
            verdict = StoreVerdict.Usable;
            return;
        }
        catch (Exception e) when (IsBroken(e))
        {
            // Damaged as seen in place: left as it is, since it cannot be checked on a copy; the
            // store carries on in memory and tries again later.
            rows.Clear();
            verdict = StoreVerdict.Unreadable;
            problem = e;
            return;
        }
        catch (Exception)
        {
            rows.Clear();
        }
        try
        {
            // A read-only open needs the -shm, which a read-only folder may lack: immutable reads
            // the file alone.
            Read(new Uri(path).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly);
            verdict = StoreVerdict.Usable;
            walUnread = hasWal;
        }
        catch (Exception e)
        {
            rows.Clear();
            verdict = StoreVerdict.Unreadable;
            problem = IsBroken(e) ? e : copyProblem;
        }
    }

    /// <summary>Reads every row still readable: forwards in key order up to the first damage, then
    /// backwards from the last key down to it.</summary>
    void Salvage(string copy)
    {
        string? forwardEnd = null;
        try
        {
            using var connection = StoreSql.Connect(copy, SqliteOpenMode.ReadWrite);
            if (!StoreSql.HasSettings(connection))
            {
                lost = "no settings table could be read";
                return;
            }
            try
            {
                StoreSql.ReadRowsInto(connection, "SELECT key, type, value FROM settings ORDER BY key;", rows);
                return;
            }
            catch (Exception)
            {
                forwardEnd = rows.Count > 0 ? rows[^1].key : null;
            }
            var backwards = new List<StoredRow>();
            try { StoreSql.ReadRowsInto(connection, "SELECT key, type, value FROM settings ORDER BY key DESC;", backwards); }
            catch (Exception) { /* read up to the damage */ }
            var seen = new HashSet<string>(rows.Select(r => r.key), StringComparer.Ordinal);
            foreach (StoredRow row in backwards)
                if (seen.Add(row.key)) rows.Add(row);
            string? backwardEnd = backwards.Count > 0 ? backwards[^1].key : null;
            lost = (forwardEnd, backwardEnd) switch
            {
                (null, null) => "no key could be read",
                (null, _) => $"the keys before '{backwardEnd}' could not be read",
                (_, null) => $"the keys after '{forwardEnd}' could not be read",
                _ => $"the keys after '{forwardEnd}' and before '{backwardEnd}' could not be read",
            };
        }
        catch (Exception)
        {
            rows.Clear();
            lost = "no key could be read";
        }
    }

    /// <summary>Whether a failure means the file itself is no usable store rather than a passing or
    /// outside problem (access, lock, disk, memory).</summary>
    public static bool IsBroken(Exception e)
    {
        if (e is StoreSql.FormatException) return true;
        if (e is not SqliteException sqlite) return false;
        switch (sqlite.SqliteErrorCode)
        {
            case 3:  // SQLITE_PERM
            case 5:  // SQLITE_BUSY
            case 6:  // SQLITE_LOCKED
            case 7:  // SQLITE_NOMEM
            case 8:  // SQLITE_READONLY
            case 9:  // SQLITE_INTERRUPT
            case 10: // SQLITE_IOERR
            case 13: // SQLITE_FULL
            case 14: // SQLITE_CANTOPEN
            case 15: // SQLITE_PROTOCOL
            case 23: // SQLITE_AUTH
                return false;
            default: // SQLITE_NOTADB, SQLITE_CORRUPT, SQLITE_FORMAT, a clashing schema (SQLITE_ERROR), ...
                return true;
        }
    }
}

/*
 * Sorts a failed open or write of the settings store into one of a few fixed phrases, which
 * SettingsStore shows until a write succeeds.
 */
using Microsoft.Data.Sqlite;

namespace Lanesplit.Platform.Storage;

/// <summary>Why progress cannot be saved, in words for the player (no paths, no codes).</summary>
static class SaveProblem
{
    public const string IN_USE = "the save file is in use by another program";
    public const string READ_ONLY = "the save folder cannot be written";
    public const string DISK_FULL = "the disk is full";
    public const string DISK_ERROR = "the disk reported an error";
    public const string DAMAGED = "the save file is damaged";
    /// <summary>
    /// Also used directly by SettingsStore.Open when the data folder is not a usable path.
    /// </summary>
    public const string OTHER = "the save file cannot be opened";

    /// <summary>
    /// Arms are tried top to bottom: an IOException mentioning "space" must be caught before the
    /// general one, and a SqliteException with an unlisted code falls through to IsBroken, then
    /// OTHER. The result is never null, which SettingsStore reserves for no problem.
    /// </summary>
    public static string Of(Exception e) => e switch
    {
        SqliteException { SqliteErrorCode: 5 or 6 } => IN_USE,
        SqliteException { SqliteErrorCode: 13 } => DISK_FULL,
        SqliteException { SqliteErrorCode: 3 or 8 or 14 or 23 } => READ_ONLY,
        SqliteException { SqliteErrorCode: 10 } => DISK_ERROR,
        UnauthorizedAccessException => READ_ONLY,
        IOException io when io.Message.Contains("space", StringComparison.OrdinalIgnoreCase) => DISK_FULL,
        IOException => DISK_ERROR,
        _ when StoreInspection.IsBroken(e) => DAMAGED,
        _ => OTHER,
    };
}

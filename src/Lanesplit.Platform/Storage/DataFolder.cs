using Lanesplit.Platform.Diagnostics;
namespace Lanesplit.Platform.Storage;

/// <summary>
/// The user data folder: the settings store, the user's config overrides and the log file live here.
/// By default it is <c>LocalApplicationData/Lanesplit</c> (on Linux <c>~/.local/share/Lanesplit</c>);
/// the program, a test or a tool can give a path of its own. The folder is created when missing.
/// Nothing here throws: a folder that cannot be created is logged, and the store and the log file
/// then fall back on their own (memory only, no file).
/// </summary>
public sealed class DataFolder
{
    public const string APP_FOLDER_NAME = "Lanesplit";

    /// <summary>The absolute path of the folder.</summary>
    public string Path { get; }

    /// <summary>Whether the folder exists (it was there or could be created).</summary>
    public bool Exists => Directory.Exists(Path);

    /// <param name="overridePath">A folder to use instead of the default one (tests, tools); null or
    /// empty for the default.</param>
    public DataFolder(string? overridePath = null)
    {
        Path = string.IsNullOrWhiteSpace(overridePath) ? DefaultPath() : System.IO.Path.GetFullPath(overridePath);
        try
        {
            Directory.CreateDirectory(Path);
        }
        catch (Exception e)
        {
            Log.Error($"Data folder: could not create {Path} ({e.Message}); settings will not be kept and no log file is written.");
        }
    }

    /// <summary>The path of a file of the data folder.</summary>
    public string File(string fileName) => System.IO.Path.Combine(Path, fileName);

    /// <summary><c>LocalApplicationData/Lanesplit</c>; the temp folder stands in when the system names
    /// no such folder (no home directory).</summary>
    public static string DefaultPath()
    {
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
        {
            root = System.IO.Path.GetTempPath();
            Log.Warning($"Data folder: the system names no local application data folder; using {root}.");
        }
        return System.IO.Path.GetFullPath(System.IO.Path.Combine(root, APP_FOLDER_NAME));
    }
}

using System.Globalization;
using System.Text;

namespace Lanesplit.Platform.Diagnostics;

/// <summary>
/// Appends log lines to <c>lanesplit.log</c> in the data folder, one line each with its UTC time and
/// level, flushed as it is written so a crash keeps everything said before it. At open a file over
/// about 1 MB becomes <c>lanesplit.log.1</c> (replacing the older one) and a new file is started.
/// Writing never throws; a sink whose file fails stops writing.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FILE_NAME = "lanesplit.log";
    public const long ROTATE_BYTES = 1024 * 1024;

    readonly object gate = new();
    StreamWriter? writer;

    /// <summary>The path of the log file.</summary>
    public string FilePath { get; }

    /// <summary>Opens the log file of the folder (creating both); throws when that cannot be done.
    /// See <see cref="TryOpen"/> for a form that does not.</summary>
    public FileLogSink(string dataFolderPath)
    {
        Directory.CreateDirectory(dataFolderPath);
        FilePath = Path.Combine(Path.GetFullPath(dataFolderPath), FILE_NAME);
        var existing = new FileInfo(FilePath);
        if (existing.Exists && existing.Length > ROTATE_BYTES)
            File.Move(FilePath, FilePath + ".1", overwrite: true);
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
    }

    /// <summary>Opens the log file of the folder, or logs a warning and returns null.</summary>
    public static FileLogSink? TryOpen(string dataFolderPath)
    {
        try
        {
            return new FileLogSink(dataFolderPath);
        }
        catch (Exception e)
        {
            Log.Warning($"Log: could not open the log file in {dataFolderPath} ({e.Message}); no log file is written.");
            return null;
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (writer == null) return;
            try
            {
                string time = DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
                writer.Write(time + " " + Name(level) + " " + message + "\n");
            }
            catch (Exception)
            {
                // Disk full or file gone: stop writing rather than fail at every line.
                try { writer.Dispose(); } catch (Exception) { }
                writer = null;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            try { writer?.Dispose(); } catch (Exception) { }
            writer = null;
        }
    }

    static string Name(LogLevel level) => level switch
    {
        LogLevel.Info => "INFO   ",
        LogLevel.Warning => "WARNING",
        _ => "ERROR  ",
    };
}

using Lanesplit.Platform.Diagnostics;
using Raylib_cs;

namespace Lanesplit.Desktop.Window;

/// <summary>
/// Saves what has been drawn this frame as a PNG. Paths from the command line are made safe first
/// (<see cref="SafePngPath"/>); F12 shots get a name of our own in the data folder's screenshots/.
/// </summary>
static class Screenshot
{
    public const string FOLDER = "screenshots";

    /// <summary>Call after the frame is drawn and before it is shown.</summary>
    public static bool Save(string path)
    {
        // The framebuffer's own size, read now: after a resize or a switch to full screen the window's
        // sizes may still be the old ones for a frame.
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        if (width <= 0 || height <= 0)
        {
            Log.Warning($"Screenshot: the window has no area to capture; {path} is not written.");
            return false;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Rlgl.DrawRenderBatchActive();
            bool saved = Export(width, height, path);
            if (saved) Log.Info($"Screenshot saved: {path}");
            else Log.Error($"Screenshot: could not write {path}.");
            return saved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot: could not write {path} ({e.Message}).");
            return false;
        }
    }

    static unsafe bool Export(int width, int height, string path)
    {
        var image = new Image
        {
            Data = Rlgl.ReadScreenPixels(width, height), Width = width, Height = height, Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return saved;
    }

    /// <summary>A new file name in the data folder's screenshots/ folder, by UTC time.</summary>
    public static string NewPathIn(string dataFolder) =>
        Path.Combine(dataFolder, FOLDER, $"lanesplit-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}.png");

    /// <summary>
    /// A full path ending in ".png" for a file name given from outside, or null (logged) when it names a
    /// folder or is not a path at all. Only a PNG is ever written, so a mistyped argument cannot overwrite
    /// some other kind of file.
    /// </summary>
    public static string? SafePngPath(string raw)
    {
        string full;
        try
        {
            full = Path.GetFullPath(raw);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Log.Error($"Screenshot: '{raw}' is not a usable path ({e.Message}).");
            return null;
        }
        if (Directory.Exists(full) || Path.EndsInDirectorySeparator(full))
        {
            Log.Error($"Screenshot: '{raw}' is a folder, not a file name.");
            return null;
        }
        if (!string.Equals(Path.GetExtension(full), ".png", StringComparison.OrdinalIgnoreCase))
        {
            Log.Warning($"Screenshot: '{raw}' does not end in .png; writing {full}.png instead.");
            full += ".png";
        }
        return full;
    }
}

using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Desktop.Window;

/// <summary>
/// F12 screenshots into the data folder's screenshots/. raylib has an F12 capture of its own built in
/// (it cannot be switched off) that writes screenshotNNN.png into the working directory; that file is
/// moved into place, so F12 leaves nothing behind. Without it, the frame is captured here instead.
/// </summary>
/// <param name="raylibFolder">Where raylib writes its captures: the working directory at start.</param>
sealed class KeyScreenshots(string dataFolder, string raylibFolder)
{
    // raylib numbers its captures with a count of its own, from 000.
    int raylibCount;

    /// <summary>Call in the frame that sees F12 pressed: raylib captured at the end of the previous one.</summary>
    public void Take()
    {
        string target = Screenshot.NewPathIn(dataFolder);
        string raylibFile = Path.Combine(raylibFolder, $"screenshot{raylibCount++:000}.png");
        if (!File.Exists(raylibFile))
        {
            Screenshot.Save(target);
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Move(raylibFile, target, overwrite: false);
            Log.Info($"Screenshot saved: {target}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot: could not move {raylibFile} to {target} ({e.Message}).");
        }
    }
}

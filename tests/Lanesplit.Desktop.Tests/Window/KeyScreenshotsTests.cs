using Lanesplit.Desktop.Tests.Support;
using Lanesplit.Desktop.Window;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// F12 saves the game's own screenshot into the data folder, at the window's size after a resize; raylib's
/// built-in F12 capture and Ctrl+F12 recording never run, so nothing lands in the working directory.
/// </summary>
public sealed class KeyScreenshotsTests
{
    [XdotoolFact]
    public void F12_after_a_resize_saves_one_picture_of_the_new_size_and_nothing_outside_the_data_folder()
    {
        using var temp = new TempFolder();
        string work = Directory.CreateDirectory(temp.File("work")).FullName;
        string data = temp.File("data");
        using var game = ProgramRun.StartIn(work, new Dictionary<string, string?>(), "--data", data, "--quit-after", "9");
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        LogWatch.WaitForFirstFrame(data);

        Xdotool.Run("search", "--name", "^Lanesplit$", "windowsize", "%@", "900", "560");
        Thread.Sleep(800);
        Hold("ctrl+F12"); // raylib's own recording would start here...
        Hold("F12");
        Hold("ctrl+F12"); // ...and write its GIF here

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.True(game.ExitCode == 0, output.Result + errors.Result);
        Assert.Empty(Directory.GetFileSystemEntries(work));
        var shots = Directory.GetFiles(Path.Combine(data, Screenshot.FOLDER));
        Assert.Equal(3, shots.Length);
        foreach (var image in shots.Select(PngImage.Load))
        {
            Assert.Equal((900, 560), (image.Width, image.Height));
            Assert.True(ScreenshotCheck.DistinctColours(image) >= 8, "a screenshot looks blank");
        }
    }

    // Held over a few frames, as a player presses: raylib's own capture only sees a key down at a frame's end.
    static void Hold(string keys)
    {
        Xdotool.Run("keydown", keys);
        Thread.Sleep(150);
        Xdotool.Run("keyup", keys);
        Thread.Sleep(600);
    }
}

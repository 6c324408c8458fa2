/*
 * Plays the part of raylib by writing capture files into one temporary folder, and checks that
 * KeyScreenshots.Take moves them to the screenshot folder under another. Each call to Take handles
 * one capture. The second test blocks the move and expects a log entry instead of an exception.
 */
using Lanesplit.Desktop.Tests.Support;
using Lanesplit.Desktop.Window;
using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>F12 shots end up in the data folder, not beside the program where raylib's own capture writes.</summary>
public sealed class KeyScreenshotsTests
{
    [Fact]
    public void Each_of_raylibs_captures_is_moved_into_the_screenshots_folder_in_turn()
    {
        using var data = new TempFolder();
        using var raylib = new TempFolder();
        var shots = new KeyScreenshots(data.Path, raylib.Path);
        File.WriteAllText(raylib.File("screenshot000.png"), "first");
        File.WriteAllText(raylib.File("screenshot001.png"), "second");

        shots.Take();
        Thread.Sleep(5); // names are by the millisecond
        shots.Take();

        Assert.Empty(Directory.GetFiles(raylib.Path));
        // The saved names begin with the time, so sorting them gives the order of the moves and
        // shows that screenshot000 went first.
        var saved = Directory.GetFiles(Path.Combine(data.Path, Screenshot.FOLDER)).Order().ToArray();
        Assert.Equal(new[] { "first", "second" }, saved.Select(File.ReadAllText));
        Assert.All(saved, f => Assert.Matches(@"lanesplit-\d{8}-\d{6}-\d{3}\.png$", f));
    }

    [Fact]
    public void A_capture_that_cannot_be_moved_is_logged_and_left_alone()
    {
        // The log is shared by the whole process, so older entries are cleared to make sure the
        // error comes from this Take.
        Log.ClearEntries();
        using var data = new TempFolder();
        using var raylib = new TempFolder();
        File.WriteAllText(raylib.File("screenshot000.png"), "shot");
        // A file that already has the folder's name keeps the folder from being created, which
        // makes the move fail.
        File.WriteAllText(data.File(Screenshot.FOLDER), "a file where the folder should be");

        new KeyScreenshots(data.Path, raylib.Path).Take();

        Assert.True(File.Exists(raylib.File("screenshot000.png")));
        Assert.True(Log.Contains(LogLevel.Error, "Screenshot: could not move"));
    }
}

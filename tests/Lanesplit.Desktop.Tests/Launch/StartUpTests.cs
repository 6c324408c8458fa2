/*
 * Starts the real program as a child process and judges it from outside, by exit code, printed
 * output, log, files and screenshots. Here exit code 1 means it could not start, for lack of a
 * display or because the data folder is held, and 2 means its arguments were refused. Tests that
 * act on a running game first wait for the first-frame line in its log, and --quit-after bounds
 * each game they start.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Lanesplit.Desktop.Tests.Support;
using Lanesplit.Platform.Storage;

namespace Lanesplit.Desktop.Tests.Launch;

/// <summary>The real program at start: without a display, with a hanging font lookup, with arguments it
/// refuses, and started a second time on a data folder a running game holds.</summary>
public sealed class StartUpTests
{
    /// <summary>
    /// A null value removes the variable from the child's environment, so these runs have no
    /// display even on a desktop machine.
    /// </summary>
    static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [Fact]
    public void Without_a_display_it_says_so_and_exits_with_1()
    {
        using var temp = new TempFolder();
        var run = ProgramRun.RunWith(NoDisplay, "--data", temp.Path, "--quit-after", "1");

        Assert.Equal(1, run.exitCode);
        Assert.Contains("no X display found (set DISPLAY; on Wayland run under XWayland)", run.output);
        // The display check has to come before the log and the settings store are created, or
        // files would be left here.
        Assert.Empty(Directory.GetFiles(temp.Path));
    }

    [Fact]
    public void Help_needs_no_display_and_lists_the_options()
    {
        var run = ProgramRun.RunWith(NoDisplay, "--help");

        Assert.Equal(0, run.exitCode);
        Assert.Contains("Usage: Lanesplit [options]", run.output);
        Assert.Contains("--data <folder>", run.output);
        Assert.Contains("--quit-after <seconds>", run.output);
    }

    [Theory]
    [InlineData(new[] { "--data", "" }, "--data needs a folder")]
    [InlineData(new[] { "--data", "--quit-after", "5" }, "--data needs 1 value(s) after it, not the option '--quit-after'")]
    [InlineData(new[] { "--quit-after", "5", "--data" }, "--data needs 1 value(s) after it.")]
    public void A_data_folder_left_out_is_refused_and_neither_the_players_folder_nor_the_working_directory_is_touched(string[] args, string said)
    {
        using var home = new TempFolder();
        using var work = new TempFolder();
        // HOME points to an empty folder and XDG_DATA_HOME is removed, so a fallback to the
        // player's usual data folder would land in home. A relative or empty path would land in
        // work, the working directory.
        using var game = ProgramRun.StartIn(work.Path, new Dictionary<string, string?> { ["HOME"] = home.Path, ["XDG_DATA_HOME"] = null }, args);
        string output = game.StandardOutput.ReadToEnd() + game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)));

        Assert.Equal(2, game.ExitCode);
        Assert.Contains(said, output);
        Assert.Contains("Usage: Lanesplit [options]", output);
        Assert.Empty(Directory.GetFileSystemEntries(home.Path));
        Assert.Empty(Directory.GetFileSystemEntries(work.Path));
    }

    [DisplayFact]
    public void A_data_folder_that_cannot_be_made_is_said_once_and_the_game_still_runs()
    {
        using var temp = new TempFolder();
        // A plain file stands where the parent folder should be, so creating the folder fails
        // whatever rights the user has.
        File.WriteAllText(temp.File("plain-file"), "x");
        string folder = Path.Combine(temp.File("plain-file"), "Lanesplit");

        var run = ProgramRun.Run("--data", folder, "--quit-after", "1");

        Assert.True(run.exitCode == 0, run.output);
        // One cause gives one message: the lock and the log file depend on the same folder, and
        // their own failures must not be reported on top.
        Assert.Single(Regex.Matches(run.output, "Data folder: could not create " + Regex.Escape(folder)));
        Assert.DoesNotContain("could not take the lock", run.output);
        Assert.DoesNotContain("could not open the log file", run.output);
    }

    [DisplayFact]
    public void Quit_after_zero_still_shows_the_first_frame()
    {
        using var temp = new TempFolder();

        var run = ProgramRun.Run("--data", temp.File("data"), "--quit-after", "0");

        Assert.True(run.exitCode == 0, run.output);
        Assert.Contains("first frame shown", run.output);
        // An end time of 0 has already passed when the loop starts, so a check made before drawing
        // would end the run with 0 frames.
        Assert.DoesNotContain("Perf: 0 frames", run.output);
    }

    [DisplayFact]
    public void A_hanging_font_lookup_does_not_hold_the_first_frame()
    {
        using var temp = new TempFolder();
        string stubs = Directory.CreateDirectory(temp.File("bin")).FullName;
        string stub = Path.Combine(stubs, "fc-match");
        File.WriteAllText(stub, "#!/bin/sh\nsleep 30\n");
        // Without the execute bit the script could not be started, and the lookup would fail at
        // once instead of hanging. Windows has no such file modes, and the call throws there.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(stub, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // The stub's folder goes first because the first match on PATH wins; the rest is kept so
        // that dotnet is still found.
        string path = stubs + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH");

        var run = ProgramRun.RunWith(new Dictionary<string, string?> { ["PATH"] = path }, "--data", temp.File("data"), "--quit-after", "1");

        Assert.True(run.exitCode == 0, run.output);
        var shown = Regex.Match(run.output, @"first frame shown (\d+) ms after process start");
        Assert.True(shown.Success, run.output);
        // Far under the stub's 30 s hang, and wide enough for a loaded test machine's slow start.
        Assert.InRange(int.Parse(shown.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 0, 20000);
        Assert.Contains("fontconfig did not answer", run.output);
    }

    [DisplayFact]
    public void A_second_start_on_a_held_data_folder_is_refused_and_the_first_ones_progress_is_intact()
    {
        using var temp = new TempFolder();
        // The store is disposed at the end of this statement, so it is closed before the game
        // opens the same folder.
        using (var store = SettingsStore.Open(temp.Path)) store.SetFloat("PlayerMoney", 54321f);
        using var first = ProgramRun.Start(new Dictionary<string, string?>(), "--data", temp.Path, "--quit-after", "10");
        // Both streams are read while the game runs, since a full pipe would block it.
        var firstOutput = first.StandardOutput.ReadToEndAsync();
        var firstErrors = first.StandardError.ReadToEndAsync();
        string log = temp.File("lanesplit.log");
        // Once its first frame is shown, the first game is known to have started on this folder,
        // so the second start really meets a held one.
        LogWatch.WaitForFirstFrame(temp.Path);
        byte[] storeBefore = File.ReadAllBytes(temp.File("settings.db"));

        // The picture goes outside the data folder, which belongs to the first game.
        string shot = Path.Combine(Path.GetTempPath(), "lanesplit-second-" + Guid.NewGuid().ToString("N") + ".png");
        var second = ProgramRun.Run("--data", temp.Path, "--screenshot-after", "0.5", shot, "--quit-after", "1");

        Assert.Equal(1, second.exitCode);
        Assert.Contains("Lanesplit is already running with this data folder.", second.output);
        // The refused start still opens a window with a notice. A blank one would have a single
        // colour, so two are enough to tell.
        Assert.True(ScreenshotCheck.DistinctColours(PngImage.Load(shot)) >= 2, "the notice window is blank");
        File.Delete(shot);
        // The comparison is byte for byte and made while the first game still runs, so even a
        // harmless-looking write by the second would fail it.
        Assert.Equal(storeBefore, File.ReadAllBytes(temp.File("settings.db")));
        // The refusal belongs in the second program's output, not in the log the first one is
        // writing.
        Assert.DoesNotContain("already running", LogWatch.ReadShared(log));

        Assert.True(first.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.True(first.ExitCode == 0, firstOutput.Result + firstErrors.Result);
        // The store is reopened only after the first game has exited, to see that the money also
        // outlived its shutdown.
        using var after = SettingsStore.Open(temp.Path);
        Assert.Equal(54321f, after.GetFloat("PlayerMoney"));
    }

    [XdotoolFact]
    public void Every_quick_key_tap_acts_once()
    {
        using var temp = new TempFolder();
        using var game = ProgramRun.Start(new Dictionary<string, string?>(), "--data", temp.Path, "--quit-after", "6");
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        LogWatch.WaitForFirstFrame(temp.Path);

        Xdotool.Run("mousemove", "640", "360");
        for (int i = 0; i < 8; i++)
        {
            Xdotool.Run("key", "--delay", "0", "F3"); // press and release within microseconds: inside one frame
            Thread.Sleep(120);
        }

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)));
        string said = output.Result + errors.Result;
        // Each tap toggles the overlay and prints one line. A lost tap gives fewer than 8 lines
        // and one handled twice gives more. The eight pauses add up to about 1 s, well inside the
        // 6 s run.
        Assert.Equal(8, Regex.Matches(said, "Stats overlay (shown|hidden)").Count);
    }

    [XdotoolFact]
    public void A_click_shorter_than_a_frame_presses_the_button_under_the_cursor()
    {
        using var temp = new TempFolder();
        string shot = temp.File("after-click.png");
        // The picture is taken at 5 s, long after the click, and the run ends one second later.
        using var game = ProgramRun.Start(new Dictionary<string, string?>(), "--data", temp.File("data"), "--quit-after", "6", "--screenshot-after", "5", shot);
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        LogWatch.WaitForFirstFrame(temp.File("data"));
        Thread.Sleep(500);

        Xdotool.Run("mousemove", "640", "380"); // the home screen's "Play"
        Thread.Sleep(200);
        Xdotool.Run("click", "1"); // press and release at once: inside one frame

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.True(game.ExitCode == 0, output.Result + errors.Result);
        var image = PngImage.Load(shot);
        // The box is centred on the clicked point, 640, 380. With the button still there its green
        // would fill much of the box; under a fifth is taken to mean that the screen has changed.
        double green = ScreenshotCheck.Share(image, 540, 340, 740, 420, static (r, g, b) => g > 180 && r < 140 && b < 170);
        Assert.True(green < 0.2, $"the home screen's Play button is still there ({green:P0} of its box is green): the click was lost");
    }
}

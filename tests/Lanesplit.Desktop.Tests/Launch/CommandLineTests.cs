/*
 * Checks how an argument array becomes an options object. A usable value is stored, and a
 * malformed one is logged and leaves the default in place. An argument list that could swallow a
 * neighbouring option or leave the run without an end sets a refusal text instead. The logging
 * tests read the static Log, so they clear its entries before parsing.
 */
using Lanesplit.Desktop.Launch;
using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Desktop.Tests.Launch;

/// <summary>The program's options, and what it does with arguments it cannot use.</summary>
public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        string shot = Path.Combine(Path.GetTempPath(), "shot.png");

        // Options with no value, one value and two values are mixed, so one that consumed too many
        // or too few arguments would shift all that follow it.
        var o = CommandLine.Parse(["--data", "some/folder", "--seed", "42", "--screenshot-after", "2.5", shot,
            "--click-after", "1", "Button - Ride", "--quit-after", "4", "--render-test", "--uncapped", "--autopilot", "--size", "1440x1080"]);

        Assert.Equal("some/folder", o.dataFolder);
        Assert.Equal(42, o.seed);
        Assert.Equal(new TimedStep(2.5, shot), Assert.Single(o.screenshots));
        Assert.Equal(new TimedStep(1, "Button - Ride"), Assert.Single(o.clicks));
        Assert.Equal(4.0, o.quitAfter);
        Assert.True(o.renderTest);
        // The flag is stored the other way round: --uncapped clears capFrameRate, which is true by
        // default.
        Assert.False(o.capFrameRate);
        Assert.True(o.autopilot);
        Assert.Equal((1440, 1080), o.windowSize);
    }

    /// <summary>
    /// A timed action, the autopilot or a set end makes a run scripted. Seed, window size and an
    /// uncapped frame rate only change how it is played, so even the three together leave
    /// isScripted false.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(false, "--seed", "3", "--size", "960x720", "--uncapped")]
    [InlineData(true, "--quit-after", "30")]
    [InlineData(true, "--autopilot")]
    [InlineData(true, "--press-after", "2", "Space")]
    [InlineData(true, "--click-after", "1", "Button - Ride")]
    [InlineData(true, "--screenshot-after", "1", "/tmp/a.png")]
    [InlineData(true, "--speed-after", "1", "200")]
    public void A_run_that_drives_or_ends_itself_is_scripted_and_a_played_one_is_not(bool scripted, params string[] args) =>
        Assert.Equal(scripted, CommandLine.Parse(args).isScripted);

    /// <summary>
    /// These defaults are also what the tests of ignored arguments fall back on: seed 1, no end
    /// time and empty lists.
    /// </summary>
    [Fact]
    public void No_arguments_give_the_defaults()
    {
        var o = CommandLine.Parse([]);

        Assert.Null(o.dataFolder);
        Assert.Equal(1, o.seed);
        Assert.Empty(o.screenshots);
        Assert.Empty(o.clicks);
        Assert.Null(o.quitAfter);
        Assert.False(o.renderTest);
        Assert.True(o.capFrameRate);
        Assert.False(o.autopilot);
    }

    /// <summary>
    /// Each case has the right number of values but an unusable one, or an unknown name. The
    /// warning repeats the option with its values, so a two-value option is consumed whole. A
    /// missile stock of 100 is already too many, and -2 is read as a value although it starts with
    /// a dash.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--seed", "many" }, "--seed many ignored")]
    [InlineData(new[] { "--screenshot-after", "soon", "a.png" }, "--screenshot-after soon a.png ignored")]
    [InlineData(new[] { "--click-after", "later", "Button" }, "--click-after later Button ignored")]
    [InlineData(new[] { "--fly" }, "unknown option '--fly'")]
    [InlineData(new[] { "--size", "10x10" }, "--size 10x10 ignored")]
    [InlineData(new[] { "--size", "wide" }, "--size wide ignored")]
    [InlineData(new[] { "--press-after", "1", "Jump" }, "--press-after 1 Jump ignored")]
    [InlineData(new[] { "--rival-after", "1", "behind" }, "--rival-after 1 behind ignored")]
    [InlineData(new[] { "--missiles", "-2" }, "--missiles -2 ignored")]
    [InlineData(new[] { "--missiles", "99999999" }, "--missiles 99999999 ignored")]
    [InlineData(new[] { "--missiles", "100" }, "--missiles 100 ignored")]
    public void A_bad_argument_is_logged_and_the_defaults_stay(string[] args, string logged)
    {
        // Entries are shared by the whole process, so a message left by an earlier test could
        // otherwise satisfy the search below.
        Log.ClearEntries();

        var o = CommandLine.Parse(args);

        // The expected text doubles as the failure message, which names the case that was not
        // logged.
        Assert.True(Log.Entries.Any(e => e.message.Contains(logged)), logged);
        Assert.Equal(1, o.seed);
        Assert.Null(o.quitAfter);
        Assert.Empty(o.screenshots);
    }

    /// <summary>
    /// In "--data --quit-after 5" a greedy reader would take "--quit-after" as the folder and lose
    /// the end of the run. The message gives the number of values needed: 2 for --screenshot-after,
    /// which here finds only "1" before the next option. NaN, -1 and Infinity do fill the value's
    /// place, so they fail on their range instead.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--data", "--quit-after", "5" }, "--data needs 1 value(s) after it, not the option '--quit-after'")]
    [InlineData(new[] { "--ride", "--quit-after", "5" }, "--ride needs 1 value(s) after it, not the option '--quit-after'")]
    [InlineData(new[] { "--quit-after", "5", "--mode", "--seed", "3" }, "--mode needs 1 value(s) after it, not the option '--seed'")]
    [InlineData(new[] { "--seed", "--quit-after", "5" }, "--seed needs 1 value(s) after it, not the option '--quit-after'")]
    [InlineData(new[] { "--screenshot-after", "1", "--quit-after", "5" }, "--screenshot-after needs 2 value(s) after it, not the option '--quit-after'")]
    [InlineData(new[] { "--quit-after", "5", "--data" }, "--data needs 1 value(s) after it.")]
    [InlineData(new[] { "--quit-after", "5", "--ride" }, "--ride needs 1 value(s) after it.")]
    [InlineData(new[] { "--data", "" }, "an empty one is refused")]
    [InlineData(new[] { "--quit-after", "NaN" }, "--quit-after needs a number of seconds, 0 or more, not 'NaN'")]
    [InlineData(new[] { "--quit-after", "-1" }, "--quit-after needs a number of seconds, 0 or more, not '-1'")]
    [InlineData(new[] { "--quit-after", "Infinity" }, "not 'Infinity'")]
    public void An_option_that_would_swallow_the_next_or_never_end_the_run_is_refused(string[] args, string said)
    {
        var o = CommandLine.Parse(args);

        Assert.NotNull(o.refusal);
        Assert.Contains(said, o.refusal);
        // No refused case may leave a folder behind, not even an option name or an empty string
        // taken as one.
        Assert.Null(o.dataFolder);
    }

    /// <summary>
    /// Two readers share one command line: CommandLine must step over --ride and --mode with their
    /// values without refusing them, and RideArguments must find those two among options it does
    /// not own.
    /// </summary>
    [Fact]
    public void Ride_options_with_their_values_leave_the_rest_to_the_command_line()
    {
        var o = CommandLine.Parse(["--ride", "2", "--quit-after", "5", "--mode", "3", "--seed", "7"]);

        Assert.Null(o.refusal);
        Assert.Equal(5.0, o.quitAfter);
        Assert.Equal(7, o.seed);
        Assert.True(RideArguments.TryRead(["--ride", "2", "--quit-after", "5", "--mode", "3"], out int environment, out int mode));
        // The two values differ, so swapping environment and mode would fail here.
        Assert.Equal((2, 3), (environment, mode));
    }

    [Fact]
    public void A_screenshot_path_becomes_a_full_path_to_a_png()
    {
        Log.ClearEntries();
        string relative = Path.Combine("shots", "menu.jpg");

        var o = CommandLine.Parse(["--screenshot-after", "1", relative]);

        // The extension is appended, not replaced: shots/menu.jpg becomes the full path of
        // shots/menu.jpg.png.
        Assert.Equal(Path.GetFullPath(relative) + ".png", Assert.Single(o.screenshots).value);
        Assert.True(Log.Contains(LogLevel.Warning, "does not end in .png"));
    }

    [Fact]
    public void A_folder_is_refused_as_a_screenshot_file()
    {
        Log.ClearEntries();

        // The temp folder exists on any machine, so the path is certain to name a folder. The step
        // is dropped, not renamed to a .png.
        var o = CommandLine.Parse(["--screenshot-after", "1", Path.GetTempPath()]);

        Assert.Empty(o.screenshots);
        Assert.True(Log.Contains(LogLevel.Error, "is a folder"));
    }

    [Fact]
    public void Quitting_before_the_screenshot_is_warned_about()
    {
        Log.ClearEntries();

        // The run ends at 2 s and the picture is due at 5 s. Both values are valid alone, so the
        // clash shows only when they are compared.
        CommandLine.Parse(["--screenshot-after", "5", "a.png", "--quit-after", "2"]);

        Assert.True(Log.Contains(LogLevel.Warning, "will not be taken"));
    }

    [Fact]
    public void Several_screenshots_and_clicks_run_in_time_order()
    {
        // Both lists are given latest first, so keeping the order of the arguments would fail.
        var o = CommandLine.Parse(["--screenshot-after", "9", "late.png", "--screenshot-after", "2", "early.png",
            "--click-after", "5", "B", "--click-after", "1", "A"]);

        Assert.Equal(new[] { 2.0, 9.0 }, o.screenshots.Select(s => s.after));
        Assert.Equal(new[] { "A", "B" }, o.clicks.Select(c => c.value));
    }

    [Fact]
    public void Key_taps_rivals_and_a_missile_stock_are_read_for_scripted_fights()
    {
        var o = CommandLine.Parse(["--press-after", "3", "X", "--press-after", "1", "Space", "--rival-after", "2", "left",
            "--rival-after", "1", "ahead", "--missiles", "3"]);

        // Presses and rivals are sorted by time as well: Space at 1 s comes before X at 3 s,
        // though X was given first.
        Assert.Equal(new[] { "Space", "X" }, o.presses.Select(p => p.value));
        Assert.Equal(new[] { "ahead", "left" }, o.rivals.Select(r => r.value));
        Assert.Equal(3, o.missiles);
    }
}

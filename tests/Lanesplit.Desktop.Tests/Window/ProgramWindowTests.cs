/*
 * Runs the whole program on an empty data folder, lets it save a screenshot and quit by its own
 * timer, then inspects what it left behind. One test reads the picture of a known scene to prove
 * that left and right are not mirrored; the other checks that the normal start draws something and
 * writes its figures to the log.
 */
using Lanesplit.Desktop.Tests.Support;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>The real program in a real window (Xvfb in CI): it draws, saves a screenshot and quits by itself.</summary>
public sealed class ProgramWindowTests
{
    [DisplayFact]
    public void The_render_test_scene_shows_the_left_lane_on_the_left_of_the_screen()
    {
        using var temp = new TempFolder();
        string shot = temp.File("render-test.png");
        var run = ProgramRun.Run("--data", temp.Path, "--render-test", "--screenshot-after", "1", shot, "--quit-after", "1.5");

        Assert.True(run.exitCode == 0, run.output);
        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(ScreenshotCheck.DistinctColours(image) > 50, "too few colours for a lit, fogged scene");
        // Averages the x of strongly red pixels, and next of strongly blue ones, to locate the two
        // blocks.
        double? red = ScreenshotCheck.MeanX(image, static (r, g, b) => r > 140 && g < 80 && b < 80);
        double? blue = ScreenshotCheck.MeanX(image, static (r, g, b) => b > 140 && r < 80 && g < 100);
        // A missing block gives null, and comparing null with a number is false, so that fails
        // here as well.
        Assert.True(red < image.Width / 2.0, $"the block at x = -6 should be on the left (mean x {red})");
        Assert.True(blue > image.Width / 2.0, $"the block at x = +6 should be on the right (mean x {blue})");
    }

    [DisplayFact]
    public void The_game_boots_into_a_drawn_screen_and_quits_cleanly_with_its_figures_logged()
    {
        using var temp = new TempFolder();
        string shot = temp.File("menu.png");
        var run = ProgramRun.Run("--data", temp.Path, "--screenshot-after", "1.5", shot, "--quit-after", "2");

        Assert.True(run.exitCode == 0, run.output);
        var image = PngImage.Load(shot);
        Assert.True(ScreenshotCheck.DistinctColours(image) >= 8, "the first screen looks blank");
        // Read after the program has exited, so the lines written at closing are there.
        string log = File.ReadAllText(Path.Combine(temp.Path, "lanesplit.log"));
        Assert.Matches(@"first frame shown \d+ ms after process start \(\d+ ms from process start to Main, \d+ ms from Main to the first frame\)", log);
        Assert.Contains("peak memory", log);
    }
}

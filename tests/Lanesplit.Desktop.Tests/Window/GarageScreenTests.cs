/*
 * Runs the real program with a script of timed clicks and screenshots, then looks for expected
 * colours in fixed areas of the two pictures. The first shows the owned bike after Play is
 * clicked, the second the next bike after the right arrow. The areas are pixel coordinates, so
 * they hold only for the window size and layout they were measured on.
 */
using Lanesplit.Desktop.Tests.Support;
using Lanesplit.Game.Content.Screens;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>The garage in the real window: the bike in its paint on the lit turntable behind the panels, and a bike for sale with its lock.</summary>
public sealed class GarageScreenTests
{
    [DisplayFact]
    public void The_garage_draws_the_painted_bike_on_the_lit_turntable_and_the_next_bike_for_sale()
    {
        using var temp = new TempFolder();
        string Shot(string name) => temp.File(name + ".png");
        var run = ProgramRun.Run("--data", temp.Path,
            "--click-after", "1", HomeScreenBuilder.PLAY_BUTTON,
            "--screenshot-after", "6", Shot("owned"),
            "--click-after", "6.5", GarageScreenBuilder.RIGHT_ARROW,
            "--screenshot-after", "8", Shot("for-sale"),
            "--quit-after", "8.5");

        Assert.True(run.exitCode == 0, run.output);
        // A missed click need not change the exit code, so the output is searched for it as well.
        Assert.DoesNotContain("did not take the click", run.output);
        var owned = PngImage.Load(Shot("owned"));
        Assert.True(ScreenshotCheck.DistinctColours(owned) >= 200, "the showroom looks unlit or empty");
        // The area is 400 × 320 pixels, so 2% means more than 2560 red ones.
        Assert.True(ScreenshotCheck.Share(owned, 440, 180, 840, 500, IsPaintRed) > 0.02, "no red Sport on the stage");
        Assert.True(ScreenshotCheck.Share(owned, 300, 380, 980, 560, IsRimCyan) > 0.01, "no glowing turntable rim");
        var forSale = PngImage.Load(Shot("for-sale"));
        Assert.True(ScreenshotCheck.Share(forSale, 440, 180, 840, 500, IsPaintGreen) > 0.01, "no green Naked on the stage");
        Assert.True(ScreenshotCheck.Share(forSale, 230, 580, 300, 650, IsLockGold) > 0.1, "no lock drawn for the bike for sale");
    }

    /// <summary>
    /// Compares channels with each other, so shaded paint still counts: (130, 50, 40) passes, while
    /// a bright grey does not.
    /// </summary>
    static bool IsPaintRed(int r, int g, int b) => r > 120 && r > g * 2 && r > b * 2;

    static bool IsPaintGreen(int r, int g, int b) => g > 90 && g > r * 1.5 && g > b * 1.5;

    static bool IsRimCyan(int r, int g, int b) => b > 180 && g > 150 && r < 120;

    static bool IsLockGold(int r, int g, int b) => r > 200 && g > 160 && b < 120;
}

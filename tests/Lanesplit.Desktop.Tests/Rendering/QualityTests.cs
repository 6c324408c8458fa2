/*
 * Runs the real program twice on the same ride, once per quality setting, and compares how many
 * distinct colours the two screenshots hold.
 */
using Lanesplit.Desktop.Tests.Support;

namespace Lanesplit.Desktop.Tests.Rendering;

/// <summary>"High" graphics quality smooths the ride's edges: its picture holds far more in-between shades than "Normal".</summary>
public sealed class QualityTests
{
    static int RideShades(TempFolder temp, string quality)
    {
        // Names both the picture and the data folder after the quality, so two runs can share one
        // TempFolder without sharing settings.
        string shot = temp.File(quality + ".png");
        var run = ProgramRun.Run("--data", temp.File(quality), "--ride", "1", "--mode", "1", "--quality", quality,
            "--screenshot-after", "11", shot, "--quit-after", "11.5");
        Assert.True(run.exitCode == 0, run.output);
        Assert.DoesNotContain("anti-aliasing shader did not compile", run.output);
        return ScreenshotCheck.DistinctColours(PngImage.Load(shot));
    }

    [DisplayFact]
    public void High_quality_draws_the_ride_with_smoothed_edges()
    {
        using var temp = new TempFolder();
        int normal = RideShades(temp, "normal");
        int high = RideShades(temp, "high");
        // Integer arithmetic: with 1000 normal shades, high needs at least 1501.
        Assert.True(high > normal * 3 / 2, $"normal {normal} shades, high {high}");
    }
}

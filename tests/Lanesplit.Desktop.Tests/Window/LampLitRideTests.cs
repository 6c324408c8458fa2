using Lanesplit.Desktop.Tests.Support;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>The night city in the real window: the street lamps' light shows on the road.</summary>
public sealed class LampLitRideTests
{
    [DisplayFact]
    public void The_night_city_road_is_lit_warm_under_its_street_lamps_and_the_suburb_road_is_not()
    {
        double night = WarmRoad(4), day = WarmRoad(1);
        Assert.True(night > 0.02 && day < 0.01, $"warm light on the night road {night:P1}, on the daylight road {day:P1}");
    }

    // Warm light over dark tarmac: redder than it is blue, but not the saturated yellow of the centre lines
    // nor the green of a verge.
    static bool IsLampLight(int r, int g, int b) => r > b + 18 && b > 45 && g <= r && r < 210;

    // The share of the road picture (from below the far haze of the yellow lines to the bike, between the
    // ride buttons, which are warm too and show once the count-down is over) whose colour is a lamp's
    // warm light. The haze had counted only while no count-down number covered it.
    const int BUTTONS_LEFT = 160, BUTTONS_RIGHT = 330, BELOW_HAZE = 370;

    static double WarmRoad(int environment)
    {
        using var temp = new TempFolder();
        string shot = temp.File("ride.png");
        var run = ProgramRun.Run("--data", temp.Path, "--ride", environment.ToString(), "--mode", "1",
            "--screenshot-after", "5", shot, "--quit-after", "5.5"); // past the loading screen, in the count-down
        Assert.True(run.exitCode == 0, run.output);
        var image = PngImage.Load(shot);
        return ScreenshotCheck.Share(image, BUTTONS_LEFT, BELOW_HAZE, image.Width - BUTTONS_RIGHT, 560, IsLampLight);
    }
}

using Lanesplit.Desktop.Tests.Support;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Storage;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// The menus in the real window, clicked as a player would: home, garage, mode, environment, a drawn
/// ride with its HUD, the pause screen and the options over it; each screen is drawn, not blank.
/// </summary>
public sealed class MenuFlowTests
{
    [DisplayFact]
    public void Clicking_from_home_into_a_ride_draws_every_screen_on_the_way()
    {
        using var temp = new TempFolder();
        string Shot(string name) => temp.File(name + ".png");
        var run = ProgramRun.Run("--data", temp.Path,
            "--screenshot-after", "1.5", Shot("home"),
            "--click-after", "2", HomeScreenBuilder.PLAY_BUTTON,
            "--screenshot-after", "3", Shot("loading"),
            "--screenshot-after", "7", Shot("garage"),
            "--click-after", "7.5", GarageScreenBuilder.START_BUTTON,
            "--screenshot-after", "8", Shot("mode"),
            "--click-after", "8.5", ModeSelectionScreenBuilder.MODE_PREFIX + "OneWay",
            "--screenshot-after", "9", Shot("environment"),
            "--click-after", "9.5", "Button - Suburb",
            "--screenshot-after", "20", Shot("ride"),
            "--click-after", "20.5", HudBuilder.PAUSE_BUTTON,
            "--screenshot-after", "21", Shot("pause"),
            "--click-after", "21.5", PauseScreenBuilder.OPTIONS_BUTTON,
            "--click-after", "22", OptionsScreenBuilder.MUSIC_TOGGLE,
            "--screenshot-after", "22.5", Shot("options"),
            "--quit-after", "23");

        Assert.True(run.exitCode == 0, run.output);
        Assert.DoesNotContain("did not take the click", run.output);
        Assert.DoesNotContain("no shown button", run.output);
        foreach (var menu in new[] { "home", "loading", "garage", "mode", "environment", "pause", "options" })
            Assert.True(ScreenshotCheck.DistinctColours(PngImage.Load(Shot(menu))) >= 30, $"the {menu} screen looks blank");
        AssertTitleDrawn(PngImage.Load(Shot("home")));
        AssertRideDrawn(PngImage.Load(Shot("ride")));
        using var store = SettingsStore.Open(temp.Path);
        Assert.Equal(0, store.GetInt(StoredKeys.CAN_PLAY_MUSIC, 1));
    }

    static void AssertTitleDrawn(PngImage image) =>
        Assert.True(ScreenshotCheck.Share(image, 320, 80, 960, 240, IsWhite) > 0.05, "no title text drawn");

    static void AssertRideDrawn(PngImage image)
    {
        Assert.True(ScreenshotCheck.DistinctColours(image) >= 200, "the ride looks unlit or empty");
        Assert.True(ScreenshotCheck.Share(image, 480, 610, 800, 690, IsWhite) > 0.05, "no speed drawn");
        Assert.True(ScreenshotCheck.Share(image, 0, 0, 1280, 60, IsSky) > 0.2, "no sky at the top");
    }

    static bool IsWhite(int r, int g, int b) => r > 225 && g > 225 && b > 225;

    static bool IsSky(int r, int g, int b) => b > 200 && b > r + 40;
}

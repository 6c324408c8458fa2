using Lanesplit.Desktop.Tests.Support;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Storage;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// The home screen in the real window, clicked as a player would: the music switch is turned off and
/// stays off in the store, and "Ride" leads into a drawn ride with its HUD.
/// </summary>
public sealed class PlaceholderFlowTests
{
    [DisplayFact]
    public void Clicking_through_the_home_screen_switches_music_off_and_starts_a_drawn_ride()
    {
        using var temp = new TempFolder();
        string home = temp.File("home.png"), ride = temp.File("ride.png");
        var run = ProgramRun.Run("--data", temp.Path,
            "--screenshot-after", "1.5", home,
            "--click-after", "2", HomeScreenBuilder.MUSIC_TOGGLE,
            "--click-after", "2.5", HomeScreenBuilder.RIDE_BUTTON,
            "--screenshot-after", "16", ride,
            "--quit-after", "16.5");

        Assert.True(run.exitCode == 0, run.output);
        Assert.Contains($"clicked '{HomeScreenBuilder.RIDE_BUTTON}'", run.output);
        AssertHomeDrawn(PngImage.Load(home));
        AssertRideDrawn(PngImage.Load(ride));
        using var store = SettingsStore.Open(temp.Path);
        Assert.Equal(0, store.GetInt(StoredKeys.CAN_PLAY_MUSIC, 1));
    }

    static void AssertHomeDrawn(PngImage image)
    {
        Assert.True(ScreenshotCheck.DistinctColours(image) >= 30, "the home screen looks blank");
        // The title is large white text across the top middle.
        Assert.True(ScreenshotCheck.Share(image, 320, 80, 960, 240, IsWhite) > 0.05, "no title text drawn");
    }

    static void AssertRideDrawn(PngImage image)
    {
        Assert.True(ScreenshotCheck.DistinctColours(image) >= 200, "the ride looks unlit or empty");
        // The speed reads in white on its dark card at the bottom centre.
        Assert.True(ScreenshotCheck.Share(image, 480, 610, 800, 690, IsWhite) > 0.05, "no speed drawn");
        Assert.True(ScreenshotCheck.Share(image, 0, 0, 1280, 60, IsSky) > 0.2, "no sky at the top");
    }

    static bool IsWhite(int r, int g, int b) => r > 225 && g > 225 && b > 225;

    static bool IsSky(int r, int g, int b) => b > 200 && b > r + 40;
}

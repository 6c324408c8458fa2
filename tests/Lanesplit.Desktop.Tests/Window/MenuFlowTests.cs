/*
 * Starts the real program once with a timed script of clicks and screenshots, waits for it to end,
 * and then judges the exit code, the output, the pictures and the stored settings. Most screens
 * need only enough distinct colours to prove they are not blank, while home, ride and game over
 * also have fixed areas searched for expected colours. Those areas are pixel coordinates, so a
 * change of window size or layout means measuring them again.
 */
using Lanesplit.Desktop.Tests.Support;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Storage;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// The whole flow in the real window, clicked as a player would: home, the info panel, loading, garage,
/// mode, environment, a drawn ride with its HUD, pause with the options over it, back into the ride,
/// and the game-over screen after the crash into a slow rival put in the rider's line. Every screen is drawn.
/// </summary>
public sealed class MenuFlowTests
{
    [DisplayFact]
    public void Clicking_from_home_through_a_ride_to_the_game_over_screen_draws_every_screen()
    {
        using var temp = new TempFolder();
        string Shot(string name) => temp.File(name + ".png");
        // Times are in seconds, and each shot is taken before the click that leaves its screen, so
        // moving one entry can break those after it. The long gaps cover waiting: 11 s between
        // choosing the suburb and the ride shot, and 10 s between placing the rival and the
        // game-over shot.
        var run = ProgramRun.Run("--data", temp.Path,
            "--screenshot-after", "1.5", Shot("home"),
            "--click-after", "2", HomeScreenBuilder.INFO_BUTTON,
            "--screenshot-after", "2.5", Shot("info"),
            "--click-after", "3", InfoPanelBuilder.CLOSE_BUTTON,
            "--click-after", "3.5", HomeScreenBuilder.PLAY_BUTTON,
            "--screenshot-after", "4.5", Shot("loading"),
            "--screenshot-after", "8.5", Shot("garage"),
            "--click-after", "9", GarageScreenBuilder.START_BUTTON,
            "--screenshot-after", "9.5", Shot("mode"),
            "--click-after", "10", ModeSelectionScreenBuilder.MODE_PREFIX + "OneWay",
            "--screenshot-after", "10.5", Shot("environment"),
            "--click-after", "11", "Button - Suburb",
            "--screenshot-after", "22", Shot("ride"),
            "--click-after", "22.5", HudBuilder.PAUSE_BUTTON,
            "--screenshot-after", "23", Shot("pause"),
            "--click-after", "23.5", PauseScreenBuilder.OPTIONS_BUTTON,
            "--click-after", "24", OptionsScreenBuilder.MUSIC_TOGGLE,
            "--screenshot-after", "24.5", Shot("options"),
            "--click-after", "25", OptionsScreenBuilder.BACK_BUTTON,
            "--click-after", "25.5", PauseScreenBuilder.CONTINUE_BUTTON,
            "--rival-after", "30", "ahead",
            "--screenshot-after", "40", Shot("gameover"),
            "--quit-after", "40.5");

        Assert.True(run.exitCode == 0, run.output);
        // A failed click does not have to end the program, so these two messages show where the
        // script lost its way.
        Assert.DoesNotContain("did not take the click", run.output);
        Assert.DoesNotContain("no shown button", run.output);
        // Ties the finished ride to the mode clicked earlier, not just to any game over.
        Assert.Contains("Game over: Endless One Way", run.output);
        foreach (var menu in new[] { "home", "info", "loading", "garage", "mode", "environment", "pause", "options", "gameover" })
            Assert.True(ScreenshotCheck.DistinctColours(PngImage.Load(Shot(menu))) >= 30, $"the {menu} screen looks blank");
        AssertTitleDrawn(PngImage.Load(Shot("home")));
        AssertRideDrawn(PngImage.Load(Shot("ride")));
        AssertGameOverDrawn(PngImage.Load(Shot("gameover")));
        // Opened only after the program has exited, so it shows what was really written to the
        // data folder.
        using var store = SettingsStore.Open(temp.Path);
        // The fallback is 1, so 0 can only come from a stored value, written when the music toggle
        // was clicked.
        Assert.Equal(0, store.GetInt(StoredKeys.CAN_PLAY_MUSIC, 1));
        Assert.True(store.GetFloat(StoredKeys.PLAYER_MONEY) > StoredKeys.DEFAULT_PLAYER_MONEY, "the ride's earnings were not stored");
    }

    /// <summary>
    /// The area is 640 × 160 pixels, so 5% means more than 5120 white ones.
    /// </summary>
    static void AssertTitleDrawn(PngImage image) =>
        Assert.True(ScreenshotCheck.Share(image, 320, 80, 960, 240, IsWhite) > 0.05, "no title text drawn");

    static void AssertRideDrawn(PngImage image)
    {
        // Asks for far more colours than the 30 of the menus, because a lit 3D scene has many
        // shades where a flat one has few.
        Assert.True(ScreenshotCheck.DistinctColours(image) >= 200, "the ride looks unlit or empty");
        Assert.True(ScreenshotCheck.Share(image, 480, 610, 800, 690, IsWhite) > 0.05, "no speed drawn");
        Assert.True(ScreenshotCheck.Share(image, 0, 0, 1280, 60, IsSky) > 0.2, "no sky at the top");
    }

    // The card's blue fills the middle, and the three buttons sit across the bottom.
    static void AssertGameOverDrawn(PngImage image)
    {
        Assert.True(ScreenshotCheck.Share(image, 300, 300, 980, 500, IsCardBlue) > 0.3, "no game-over card");
        Assert.True(ScreenshotCheck.Share(image, 250, 630, 1030, 700, IsButton) > 0.3, "no buttons under the card");
    }

    static bool IsWhite(int r, int g, int b) => r > 225 && g > 225 && b > 225;

    /// <summary>
    /// Blue must lead red by more than 40, which keeps white and grey out: (255, 255, 255) fails,
    /// (120, 180, 230) passes.
    /// </summary>
    static bool IsSky(int r, int g, int b) => b > 200 && b > r + 40;

    /// <summary>
    /// The limit on green separates the card from the sky: (20, 60, 120) passes, (120, 180, 230)
    /// does not.
    /// </summary>
    static bool IsCardBlue(int r, int g, int b) => b > 90 && b > r + 40 && g < 110;

    /// <summary>
    /// Accepts any strong colour, whatever its hue, by the gap between the largest and smallest
    /// channel: (40, 160, 80) has 120 and passes, a grey has 0 and fails.
    /// </summary>
    static bool IsButton(int r, int g, int b) => Math.Max(r, Math.Max(g, b)) > 150 && Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > 60;
}

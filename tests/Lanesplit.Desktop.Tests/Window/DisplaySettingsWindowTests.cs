/*
 * Seeds a fresh data folder with window settings, runs the whole program on it with timed clicks
 * and screenshots, then judges the result from the pictures, the printed output and the settings
 * left in the store. The store is closed before the program starts and read back after it has
 * exited. Two of the tests run the program again on the same folder without clicks, so the way it
 * opens then comes from what was stored. The full-screen size and the position limits assume a
 * 1280x720 monitor.
 */
using Lanesplit.Desktop.Tests.Support;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Storage;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// The display settings on the real window: the size and mode chosen on the Display page are applied
/// and the next start opens that way; borderless full screen lays the menus out over the whole
/// monitor; a remembered position off every monitor is put back on screen.
/// </summary>
public sealed class DisplaySettingsWindowTests
{
    /// <summary>
    /// Writes the starting settings; the store is disposed on return, so it is closed before the
    /// caller starts the program on the same folder.
    /// </summary>
    static void Prepare(string folder, Action<SettingsStore> write)
    {
        using var store = SettingsStore.Open(folder);
        write(store);
    }

    [DisplayFact]
    public void The_remembered_size_opens_the_window_and_the_size_chosen_on_the_page_is_kept_for_the_next_start()
    {
        using var temp = new TempFolder();
        Prepare(temp.Path, static s =>
        {
            s.SetInt(StoredKeys.WINDOW_WIDTH, 960);
            s.SetInt(StoredKeys.WINDOW_HEIGHT, 540);
        });
        // The numbers are seconds in rising order: the first picture is taken before any click,
        // and the second a full second after the size click, leaving the resize time to finish.
        var run = ProgramRun.Run("--data", temp.Path,
            "--screenshot-after", "1.5", temp.File("before.png"),
            "--click-after", "2", HomeScreenBuilder.OPTIONS_BUTTON,
            "--click-after", "2.5", OptionsScreenBuilder.DISPLAY_BUTTON,
            "--click-after", "3", DisplayScreenBuilder.SIZE_BUTTON,
            "--screenshot-after", "4", temp.File("after.png"),
            "--quit-after", "4.5");
        Assert.True(run.exitCode == 0, run.output);
        Assert.Equal((960, 540), Size(temp.File("before.png")));
        // One click on the size button is expected to move from 960x540 to 1280x720.
        Assert.Equal((1280, 720), Size(temp.File("after.png")));
        // The braces close this store before the second run opens the same folder.
        using (var store = SettingsStore.Open(temp.Path))
            Assert.Equal((1280, 720), (store.GetInt(StoredKeys.WINDOW_WIDTH), store.GetInt(StoredKeys.WINDOW_HEIGHT)));

        var again = ProgramRun.Run("--data", temp.Path, "--screenshot-after", "1", temp.File("again.png"), "--quit-after", "1.5");
        Assert.True(again.exitCode == 0, again.output);
        Assert.Equal((1280, 720), Size(temp.File("again.png")));
    }

    [DisplayFact]
    public void Borderless_full_screen_chosen_on_the_page_fills_the_monitor_with_the_menus_laid_out_and_is_kept()
    {
        using var temp = new TempFolder();
        Prepare(temp.Path, static s =>
        {
            s.SetInt(StoredKeys.WINDOW_WIDTH, 960);
            s.SetInt(StoredKeys.WINDOW_HEIGHT, 540);
        });
        var run = ProgramRun.Run("--data", temp.Path,
            "--click-after", "1.5", HomeScreenBuilder.OPTIONS_BUTTON,
            "--click-after", "2", OptionsScreenBuilder.DISPLAY_BUTTON,
            "--click-after", "2.5", DisplayScreenBuilder.MODE_BUTTON,
            "--click-after", "3.5", DisplayScreenBuilder.BACK_BUTTON,
            "--screenshot-after", "4.5", temp.File("borderless.png"),
            "--quit-after", "5");
        Assert.True(run.exitCode == 0, run.output);
        // A click that missed its button would leave the wrong screen in the picture, so this
        // fails first with the program's output to explain it.
        Assert.DoesNotContain("did not take the click", run.output);
        var image = PngImage.Load(temp.File("borderless.png"));
        // The window was stored as 960x540, so a 1280x720 picture shows that it grew to the
        // monitor.
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // The options' title at the top centre and its back button at the top-left corner of the whole screen.
        Assert.True(ScreenshotCheck.Share(image, 500, 40, 780, 100, IsWhite) > 0.05, "no title at the top of the full screen");
        // The rectangle holds 60 x 40 = 2400 pixels, so more than 120 must be white.
        Assert.True(ScreenshotCheck.Share(image, 40, 50, 100, 90, IsWhite) > 0.05, "no back button in the corner");
        using (var store = SettingsStore.Open(temp.Path))
        {
            Assert.Equal((int)WindowMode.Borderless, store.GetInt(StoredKeys.WINDOW_MODE));
            Assert.Equal(960, store.GetInt(StoredKeys.WINDOW_WIDTH)); // the windowed size stays for going back
        }

        var again = ProgramRun.Run("--data", temp.Path, "--screenshot-after", "1.5", temp.File("again.png"), "--quit-after", "2");
        Assert.True(again.exitCode == 0, again.output);
        Assert.Contains("Display: Borderless full screen", again.output);
        Assert.Equal((1280, 720), Size(temp.File("again.png")));
    }

    [DisplayFact]
    public void The_size_option_opens_a_window_of_its_size_over_a_remembered_full_screen()
    {
        using var temp = new TempFolder();
        // No size is stored here, so 960x540 can come only from the option; had the stored mode
        // won, the picture would have the monitor's size.
        Prepare(temp.Path, static s => s.SetInt(StoredKeys.WINDOW_MODE, (int)WindowMode.Borderless));
        var run = ProgramRun.Run("--data", temp.Path, "--size", "960x540", "--screenshot-after", "1.5", temp.File("sized.png"), "--quit-after", "2");
        Assert.True(run.exitCode == 0, run.output);
        Assert.Equal((960, 540), Size(temp.File("sized.png")));
    }

    [DisplayFact]
    public void A_remembered_position_off_every_monitor_is_put_back_on_screen_and_remembered_there()
    {
        using var temp = new TempFolder();
        Prepare(temp.Path, static s =>
        {
            s.SetInt(StoredKeys.WINDOW_WIDTH, 960);
            s.SetInt(StoredKeys.WINDOW_HEIGHT, 540);
            s.SetInt(StoredKeys.WINDOW_X, 5000);
            s.SetInt(StoredKeys.WINDOW_Y, -3000);
        });
        var run = ProgramRun.Run("--data", temp.Path, "--quit-after", "2");
        Assert.True(run.exitCode == 0, run.output);
        Assert.Contains("the remembered position 5000,-3000 is off every monitor", run.output);
        // Declared after the temp folder, so it is disposed first and the store is closed before
        // its folder is deleted.
        using var store = SettingsStore.Open(temp.Path);
        int x = store.GetInt(StoredKeys.WINDOW_X), y = store.GetInt(StoredKeys.WINDOW_Y);
        // At most 1216 across and, below, 656 down: the window's top-left corner keeps at least 64
        // pixels to the monitor's right and bottom edges. A centred 960x540 window, at 160,90,
        // passes both checks.
        Assert.InRange(x, 0, 1280 - 64);
        Assert.InRange(y, 0, 720 - 64);
    }

    /// <summary>
    /// Measures the saved picture, so the tests compare the frame that was drawn and not the size
    /// that was asked for.
    /// </summary>
    static (int, int) Size(string png)
    {
        var image = PngImage.Load(png);
        return (image.Width, image.Height);
    }

    /// <summary>
    /// Near-white counts too, from 226 up in all three channels, so slightly blended text pixels
    /// still match.
    /// </summary>
    static bool IsWhite(int r, int g, int b) => r > 225 && g > 225 && b > 225;
}

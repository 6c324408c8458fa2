/*
 * Taps Escape on the menu screens and at the stages of a ride, and checks which panels are shown
 * afterwards. RideSession supplies the game, its UI and the helpers that click, tap and wait. The
 * menu test reaches its screen through Open and then checks the result in a switch with a case for
 * each name. The other tests start a ride and pause, crash or restart it, waiting for each screen
 * before the next key, because what the key does depends on the screen shown.
 */
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Platform.Input;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.UI;

/// <summary>The back key (Escape) from every screen: the first shown screen of the table takes it, or nothing happens.</summary>
public class BackKeyTests
{
    static bool Shown(SceneNode? n) => RideSession.IsShown(n);

    /// <summary>Each menu screen and where the back key leads from it.</summary>
    public static TheoryData<string> MenuScreens => ["home", "options", "garage", "mode", "density", "environment", "info"];

    /// <summary>
    /// Walks from home towards the named screen and breaks out on arrival: "density" passes the
    /// garage, the start button and the FreeRide mode, "environment" the same way with OneWay. A
    /// name without a case of its own runs on to the environment screen, so a new entry in
    /// MenuScreens needs a case here and in the test's switch.
    /// </summary>
    static void Open(RideSession s, string screen)
    {
        var ui = s.ui;
        switch (screen)
        {
            case "options": ui.OnOptions(); break;
            case "info": ui.OnInfo(); break;
            case "home": break;
            default:
                // Swaps the two panels directly instead of calling OnPlay, which would put the
                // loading screen in between.
                ui.panelHome!.SetActive(false);
                ui.carSelectionObject!.node.SetActive(true);
                if (screen == "garage") break;
                s.Click(GarageScreenBuilder.START_BUTTON);
                if (screen == "mode") break;
                s.Click(ModeSelectionScreenBuilder.MODE_PREFIX + (screen == "density" ? "FreeRide" : "OneWay"));
                break;
        }
    }

    [Theory]
    [MemberData(nameof(MenuScreens))]
    public void On_each_menu_screen_the_back_key_goes_one_screen_back(string screen)
    {
        using var s = new RideSession();
        var ui = s.ui;
        Open(s, screen);
        s.Tap(Key.Escape);
        switch (screen)
        {
            case "home":
                Assert.True(Shown(ui.panelHome));
                // Leaving the garage for home goes through the loading panel, so its absence shows
                // that the key left home alone.
                Assert.False(Shown(ui.panelLoading));
                break;
            case "options":
            case "info":
                Assert.True(Shown(ui.panelHome));
                Assert.False(Shown(ui.optionViewObject!.node) || Shown(ui.panelInfo));
                break;
            case "garage":
                Assert.True(Shown(ui.panelLoading));
                // Home appears only once the loading is over, hence a wait of up to 5 seconds
                // instead of a direct check.
                s.StepUntilShown(ui.panelHome, 5f, "home after the loading");
                break;
            case "mode":
                Assert.True(Shown(ui.carSelectionObject!.node));
                Assert.False(Shown(ui.panelModeSelection));
                break;
            case "density":
                Assert.False(Shown(ui.panelTrafficDencity));
                Assert.True(Shown(ui.panelModeSelection));
                break;
            case "environment":
                Assert.True(Shown(ui.panelModeSelection));
                Assert.False(Shown(ui.panelEnvironment));
                break;
        }
    }

    [Fact]
    public void In_a_ride_the_back_key_pauses_continues_and_from_the_options_goes_back_to_the_pause_screen()
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        s.Tap(Key.Escape);
        Assert.True(Shown(s.ui.panelPause));
        s.ui.OnPauseOptions();
        Assert.True(Shown(s.ui.optionViewObject!.inGamePlayOptions));
        s.Tap(Key.Escape);
        // The key must close one layer at a time: the options go, the pause screen is back, and
        // only the next tap continues the ride.
        Assert.False(Shown(s.ui.optionViewObject.node));
        Assert.True(Shown(s.ui.panelPause));
        s.Tap(Key.Escape);
        Assert.False(Shown(s.ui.panelPause));
        Assert.True(Shown(s.hud.node));
    }

    [Fact]
    public void The_back_key_does_nothing_on_the_loading_screen_and_the_fade_and_goes_home_from_game_over()
    {
        using var s = new RideSession();
        s.ui.OnPlay();
        s.Tap(Key.Escape); // it cuts the advice short like any key, and does not go back home
        s.StepUntilShown(s.ui.carSelectionObject!.node, 5f, "the garage");
        Assert.False(Shown(s.ui.panelHome));
        // The key goes to the first shown screen, so the garage is put away before the ride
        // begins.
        s.ui.carSelectionObject.node.SetActive(false);
        s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        s.CrashIntoTraffic();
        s.StepUntilShown(s.ui.panelGameOver, 3f, "the game-over screen");
        s.ui.OnRestart();
        // Three frames are enough to bring up the fade and too few to finish it, so the tap lands
        // while it covers the restart.
        s.game.Step(3);
        Assert.True(Shown(s.ui.panelFadeInOut!.node));
        s.Tap(Key.Escape);
        Assert.False(Shown(s.ui.panelPause));
        s.StepUntilShown(s.hud.node, 5f, "the restarted ride");
        // A visible HUD is not taken as a started ride: the second crash also waits for
        // isGameStart.
        s.StepUntil(() => s.gm.isGameStart, 6f, "the restarted ride's start");
        s.CrashIntoTraffic();
        s.StepUntilShown(s.ui.panelGameOver, 3f, "the game-over screen again");
        s.Tap(Key.Escape); // a keyboard player's way home
        s.StepUntil(() => s.scene == 0 && !Shown(s.ui.panelLoading), 10f, "the menu");
        Assert.True(Shown(s.ui.panelHome));
    }

    [Fact]
    public void During_the_crash_camera_neither_the_pause_button_nor_the_back_key_pauses()
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        s.CrashIntoTraffic();
        // Nothing waits for the game-over screen after the crash, so the key and the pause call
        // both come while the crash camera runs. The time scale of 1 shows that neither froze the
        // game, even without a panel.
        s.Tap(Key.Escape);
        s.ui.OnPause();
        Assert.False(Shown(s.ui.panelPause));
        Assert.Equal(1f, Time.timeScale);
    }
}

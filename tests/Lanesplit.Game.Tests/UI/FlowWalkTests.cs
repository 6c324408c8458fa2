/*
 * Drives the menus and rides through a RideSession by clicking named buttons, tapping keys and
 * stepping the game until a screen shows. One test takes each mode through pause, crash and game
 * over back to the home screen; the other leaves game over by the garage and starts a second ride.
 * Along the way they check state that must not leak from one ride to the next: the score, the
 * pause flag and PoliceCarSound.GameOverCheck.
 */
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Game.Traffic;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Input;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.UI;

/// <summary>
/// The whole flow as a player clicks it, in each mode: home, Play, loading, garage, Start, the mode (a
/// Free Ride through the density panel), the suburb, loading, count-down, ride, pause and continue,
/// the crash, the game-over screen, and out of it by restart, main menu and garage.
/// </summary>
public class FlowWalkTests
{
    /// <summary>
    /// The text is the tail of the mode button's name, put after
    /// ModeSelectionScreenBuilder.MODE_PREFIX; the number is what currentMode must hold once the
    /// ride runs.
    /// </summary>
    public static TheoryData<string, int> Modes => new()
    {
        { "OneWay", RideModes.ENDLESS_ONE_WAY },
        { "TwoWay", RideModes.ENDLESS_TWO_WAY },
        { "TimeTrial", RideModes.TIME_TRIAL },
        { "FreeRide", RideModes.FREE_RIDE },
        { "DailyReward", RideModes.DAILY_BONUS },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Each_mode_goes_from_home_through_a_ride_to_its_game_over_screen_and_back(string modeTail, int mode)
    {
        using var s = new RideSession();
        s.WalkIntoRide(modeTail);
        Assert.Equal(mode, s.gm.currentMode);
        // Of the five modes only the endless two-way ride is not single-way.
        Assert.Equal(mode != RideModes.ENDLESS_TWO_WAY, s.ui.isSingleWay);
        Assert.True(s.ui.uiCam!.allowMultiTouch);

        s.game.StepSeconds(1f);
        s.Tap(Key.Escape);
        Assert.True(RideSession.IsShown(s.ui.panelPause));
        Assert.Equal(0f, Time.timeScale);
        s.Tap(Key.Escape);
        Assert.False(RideSession.IsShown(s.ui.panelPause));
        // The second Escape closes the panel but does not resume the ride at once: isGamePause
        // stays set during the count-down, which is what CountDownSteps loops on.
        var steps = CountDownSteps(s);
        Assert.Equal(["3", "2", "1", InGamePlayView.GO], steps);
        Assert.False(s.gm.isGamePause);

        s.game.StepSeconds(1f);
        s.CrashIntoTraffic();
        float handOver = s.StepUntilShown(s.ui.panelGameOver, 3f, "the game-over screen");
        // StepUntilShown returns the time it stepped, so this holds the wait between crash and
        // screen to about two seconds.
        Assert.InRange(handOver, 1.9f, 2.1f);
        var view = s.ui.panelGameOver!.GetComponent<GameOverView>()!;
        Assert.Equal(mode == RideModes.DAILY_BONUS, RideSession.IsShown(view.dailyRewardMode));
        Assert.Equal(mode != RideModes.DAILY_BONUS, RideSession.IsShown(view.otherModes));
        Assert.False(RideSession.IsShown(view.timeUpSprite)); // the clock did not run out
        // The daily bonus offers no restart, which is why the restart block below is skipped for
        // it.
        Assert.Equal(mode != RideModes.DAILY_BONUS, RideSession.IsShown(view.restartButton));
        Assert.True(PoliceCarSound.GameOverCheck);

        if (mode != RideModes.DAILY_BONUS)
        {
            s.Click(GameOverScreenBuilder.RESTART_BUTTON);
            s.StepUntilShown(s.hud.node, 5f, "the HUD after the restart");
            Assert.Equal(1, s.scene);
            Assert.False(RideSession.IsShown(s.ui.panelGameOver));
            s.StepUntil(() => s.gm.isGameStart, 6f, "the restarted ride's \"Go!!\"");
            s.game.StepSeconds(1f);
            s.CrashIntoTraffic();
            s.StepUntilShown(s.ui.panelGameOver, 3f, "the game-over screen again");
        }

        // Each mode stands on a game-over screen here: the daily bonus on its first, the others on
        // the one after the restarted ride.
        s.Click(GameOverScreenBuilder.MAIN_MENU_BUTTON);
        s.StepUntil(() => s.scene == 0, 1f, "the menu scene");
        s.StepUntil(() => !RideSession.IsShown(s.ui.panelLoading), 7f, "the loading screen to go");
        Assert.True(RideSession.IsShown(s.ui.panelHome));
        Assert.Equal(0f, s.gm.currentScore);
    }

    [Fact]
    public void From_the_game_over_screen_the_garage_comes_back_and_a_new_ride_hears_the_traffic_again()
    {
        using var s = new RideSession();
        s.WalkIntoRide("OneWay");
        s.game.StepSeconds(1f);
        s.CrashIntoTraffic();
        s.StepUntilShown(s.ui.panelGameOver, 3f, "the game-over screen");
        // The flag is read through the type, not through a ride object, so it can outlast the
        // ride. It must be down by the time the garage shows, or the next ride would begin with it
        // still set.
        Assert.True(PoliceCarSound.GameOverCheck);
        s.Click(GameOverScreenBuilder.GARAGE_BUTTON);
        Assert.True(RideSession.IsShown(s.ui.panelLoading));
        s.Tap(Key.Escape); // the garage under the loading screen does not take the back key
        s.StepUntil(() => !RideSession.IsShown(s.ui.panelLoading), 7f, "the loading screen to go");
        Assert.Equal(0, s.scene);
        Assert.True(RideSession.IsShown(s.ui.carSelectionObject!.node));
        Assert.False(PoliceCarSound.GameOverCheck);
        s.Click(GarageScreenBuilder.START_BUTTON);
        s.Click(ModeSelectionScreenBuilder.MODE_PREFIX + "OneWay");
        s.Click("Button - Suburb");
        s.StepUntil(() => s.gm.isGameStart, 15f, "the new ride");
        Assert.False(PoliceCarSound.GameOverCheck);
    }

    /// <summary>
    /// Collects each text of the count-down once, in order, until the pause flag drops. The flag
    /// has to be down by the time "Go!!" is seen; otherwise the loop would wait for a further text.
    /// </summary>
    static List<string> CountDownSteps(RideSession s)
    {
        var label = s.hud.countDown!;
        var steps = new List<string>();
        if (label.node.activeSelfFlag) steps.Add(label.text); // the count-down began with the key's frame
        while (s.gm.isGamePause)
        {
            // A hidden label or a repeated text is stepped over. The Count test comes first
            // because steps[^1] throws on an empty list.
            s.StepUntil(() => label.node.activeSelfFlag && (steps.Count == 0 || steps[^1] != label.text), 5f, "next count-down step");
            steps.Add(label.text);
        }
        return steps;
    }
}

/*
 * Drives the headless game through its own buttons and checks what the replays screen then shows.
 * One test rides to the game-over screen, goes home and expects that ride in both the best and the
 * last list; the other opens the screen in a session without a ride and expects the empty notice
 * with the rows hidden. RideSession steps the frames and throws when an awaited screen does not
 * come in time.
 */
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Core;
using Lanesplit.Game.Replays;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.UI;

namespace Lanesplit.Game.Tests.Replays;

/// <summary>The replays screen lists the best and the last rides with what they were, and a row plays its ride.</summary>
public class ReplaysScreenTests
{
    [Fact]
    public void A_ridden_ride_is_listed_as_best_and_last_and_its_row_asks_to_watch_it()
    {
        using var s = new RideSession(seed: 4);
        s.Ride(1, RideModes.ENDLESS_ONE_WAY);
        s.StepUntilShown(s.ui.panelGameOver, 60f, "the game-over screen");
        // Path and score are taken while the game-over screen is up, since the row and the watch
        // request are compared with them after the menus have moved on.
        string ridden = RideRecorder.lastPath!;
        float score = s.gm.currentScore;
        s.Click(GameOverScreenBuilder.MAIN_MENU_BUTTON);
        s.StepUntil(() => RideSession.IsShown(s.ui.panelHome) && !RideSession.IsShown(s.ui.panelLoading), 12f, "the home screen");

        s.Click(HomeScreenBuilder.REPLAYS_BUTTON);

        var view = s.ui.panelReplays!;
        Assert.True(RideSession.IsShown(view.node));
        string row = Label(view.lastRows[0]);
        Assert.Contains("Endless One Way, Suburb, Sport", row);
        Assert.Contains($"{score:0} points", row);
        Assert.Equal(row, Label(view.bestRows[0]));
        // A hidden second row shows that the one ride was listed once.
        Assert.False(view.lastRows[1].node.activeSelfFlag);
        Assert.False(view.empty!.node.activeSelfFlag);

        s.Click(ReplaysScreenBuilder.LAST_PREFIX + 0);
        Assert.Equal(ridden, GameServices.watchRequest);

        s.Tap(Key.Escape);
        Assert.False(RideSession.IsShown(view.node));
        Assert.True(RideSession.IsShown(s.ui.panelHome));
    }

    [Fact]
    public void With_no_rides_the_screen_says_so()
    {
        using var s = new RideSession();
        s.Click(HomeScreenBuilder.REPLAYS_BUTTON);
        var view = s.ui.panelReplays!;
        Assert.True(view.empty!.node.activeSelfFlag);
        Assert.All(view.lastRows.Concat(view.bestRows), r => Assert.False(r.node.activeSelfFlag));
    }

    /// <summary>
    /// Inactive children are searched too, so a hidden row still gives its label; a row without one
    /// fails here on null.
    /// </summary>
    static string Label(UIButton row) => row.node.GetComponentInChildren<UILabel>(includeInactive: true)!.text;
}

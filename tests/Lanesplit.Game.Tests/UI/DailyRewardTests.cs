/*
 * Checks the twelve-hour wait for the Daily Bonus against a clock that each test sets. Session
 * points GameClock at the now field, so assigning that field moves the game's date, while
 * StepSeconds moves its frame time; a running timer needs both to show a change. StoreStamp or a
 * direct write prepares the stored start of the wait, and ShowModes then opens the mode screen,
 * where the stamp is evaluated.
 */
using System.Globalization;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Game.UI;

namespace Lanesplit.Game.Tests.UI;

/// <summary>
/// The Daily Bonus timer on a clock the test moves: available on a first run, used up by starting its
/// ride, counting 11/59/60 down, available again after 12 hours across a restart, and a broken or
/// future stamp.
/// </summary>
public class DailyRewardTests
{
    static readonly DateTime start = new(2026, 12, 24, 9, 30, 0, DateTimeKind.Utc);
    /// <summary>
    /// Read through a closure, so an assignment takes effect on the game's next look at the clock.
    /// </summary>
    DateTime now = start;

    RideSession Session()
    {
        var s = new RideSession();
        GameClock.utcNow = () => now;
        return s;
    }

    /// <summary>
    /// Inactive nodes are included because the panel, or the view in it, may be hidden at the time.
    /// </summary>
    static DailyRewardView View(RideSession s) => s.ui.panelModeSelection!.GetComponentInChildren<DailyRewardView>(includeInactive: true)!;

    static void ShowModes(RideSession s)
    {
        // The panel is switched off first so that switching it on counts as a new opening even
        // when it was already up.
        s.ui.panelHome!.SetActive(false);
        s.ui.panelModeSelection!.SetActive(false);
        s.ui.panelModeSelection.SetActive(true);
        s.game.Step();
    }

    static string[] Labels(DailyRewardView v) => [v.hours!.text, v.minutes!.text, v.seconds!.text];

    [Fact]
    public void A_first_run_offers_the_daily_bonus_and_starting_its_ride_uses_it_up_with_a_stamp()
    {
        using var s = Session();
        ShowModes(s);
        Assert.True(s.gm.canPlayDailyReward);
        Assert.False(View(s).timer!.activeSelfFlag);
        s.Click(ModeSelectionScreenBuilder.MODE_PREFIX + "DailyReward");
        s.Click("Button - Suburb");
        s.StepUntil(() => s.hud.node.activeSelfFlag, 10f, "the ride");
        Assert.False(s.gm.canPlayDailyReward);
        var stamp = s.game.store.GetString(StoredKeys.DAILY_REWARD_TIMER);
        // The stamp holds the moment of the start in the culture-independent \"G\" format, which
        // has whole seconds.
        Assert.Equal(start.ToString("G", CultureInfo.InvariantCulture), stamp);
    }

    /// <summary>
    /// Remaining time by example: after 61 s, 43200 - 61 = 43139 s is 11 h 58 min 59 s. Seconds
    /// round up, so after 0.4 s the 59.6 left read 60 and the minutes stay at 59.
    /// </summary>
    [Theory]
    [InlineData(0.4, "11", "59", "60")]
    [InlineData(61, "11", "58", "59")]
    [InlineData(3 * 3600 + 125, "8", "57", "55")]
    public void While_waiting_the_labels_count_the_twelve_hours_down_and_the_button_does_nothing(double secondsAgo, string h, string m, string sec)
    {
        using var s = Session();
        DailyRewardView.StoreStamp(start);
        now = start.AddSeconds(secondsAgo);
        ShowModes(s);
        var view = View(s);
        Assert.Equal([h, m, sec], Labels(view));
        Assert.True(view.timer!.activeSelfFlag);
        Assert.False(view.dailyBonusButton!.isEnabled);
        // A click on the disabled button reports false, and the mode screen must stay where it is.
        Assert.False(Lanesplit.Platform.UI.UICamera.Click(view.dailyBonusButton));
        Assert.True(s.ui.panelModeSelection!.activeSelfFlag);
        Assert.False(s.ui.panelEnvironment!.activeSelfFlag);
    }

    [Fact]
    public void The_daily_bonus_is_available_again_once_twelve_hours_have_passed_also_after_a_restart()
    {
        using var s = Session();
        DailyRewardView.StoreStamp(start);
        now = start.AddHours(12).AddSeconds(-2);
        s.game.Restart();
        // Set again after the restart, so that the test's clock is in place before the first step.
        GameClock.utcNow = () => now;
        s.game.Step();
        ShowModes(s);
        var view = View(s);
        Assert.False(s.gm.canPlayDailyReward);
        Assert.Equal(["0", "0", "2"], Labels(view));
        now = now.AddSeconds(2);
        // The date has reached twelve hours, but the view only notices on its next tick, so a
        // little over one second of frame time has to pass.
        s.game.StepSeconds(1.1f);
        Assert.True(s.gm.canPlayDailyReward);
        Assert.False(view.timer!.activeSelfFlag);
        Assert.True(view.dailyBonusButton!.isEnabled);
    }

    [Fact]
    public void Reopening_the_mode_screen_restarts_the_timer_without_a_second_one_beside_it()
    {
        using var s = Session();
        DailyRewardView.StoreStamp(start);
        now = start.AddSeconds(10);
        ShowModes(s);
        // The second opening happens while the timer of the first is still in use.
        ShowModes(s);
        var view = View(s);
        Assert.Equal("50", view.seconds!.text);
        now = now.AddSeconds(1);
        // One second passes on both clocks and the label moves by one, from 50 to 49.
        s.game.StepSeconds(1.02f);
        Assert.Equal("49", view.seconds.text);
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("")]
    public void An_unreadable_stamp_is_logged_and_the_daily_bonus_is_available(string stamp)
    {
        using var s = Session();
        // Written straight to the store, since StoreStamp takes only a real date.
        s.game.store.SetString(StoredKeys.DAILY_REWARD_TIMER, stamp);
        ShowModes(s);
        Assert.True(s.gm.canPlayDailyReward);
        Assert.Contains(Lanesplit.Platform.Diagnostics.Log.Entries, e => e.message.Contains("DailyRewardTimer"));
    }

    [Fact]
    public void A_stamp_in_the_future_is_replaced_by_now_and_the_full_wait_starts()
    {
        using var s = Session();
        DailyRewardView.StoreStamp(start.AddDays(3));
        ShowModes(s);
        Assert.False(s.gm.canPlayDailyReward);
        Assert.Equal(["11", "59", "60"], Labels(View(s)));
        // The stamp three days ahead has been overwritten with the current time, so the wait is
        // twelve hours and not three and a half days.
        Assert.Equal(start.ToString("G", CultureInfo.InvariantCulture), s.game.store.GetString(StoredKeys.DAILY_REWARD_TIMER));
    }
}

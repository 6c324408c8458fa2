/*
 * Ends or leaves one ride, starts another and checks that the clock, the message label and the
 * oncoming-side card carry nothing over. CrashAfter brings a ride to the game-over screen, and
 * LeaveAndRide goes on from there by the given button until the next ride has started. The pause
 * test is the counterpart: a continued ride must keep its remaining time.
 */
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Rides;

namespace Lanesplit.Game.Tests.UI;

/// <summary>Every ride starts fresh, however it was reached: a full clock and a clean display.</summary>
public class FreshRideTests
{
    /// <summary>Rides a few seconds, crashes and waits for the game-over screen.</summary>
    static void CrashAfter(RideSession s, float seconds)
    {
        s.game.StepSeconds(seconds);
        s.CrashIntoTraffic();
        s.StepUntilShown(s.ui.panelGameOver, 4f, "the game-over screen");
    }

    /// <summary>
    /// A restart ignores the mode argument and returns early, because the same ride simply begins
    /// again; its test row therefore has a time trial as the first ride too. The other buttons lead
    /// to the menus, where the mode is used.
    /// </summary>
    static void LeaveAndRide(RideSession s, string button, int mode)
    {
        s.Click(button);
        if (button == GameOverScreenBuilder.RESTART_BUTTON)
        {
            s.StepUntil(() => s.gm.isGameStart, 10f, "the restarted ride's \"Go!!\"");
            return;
        }
        s.StepUntil(() => s.scene == 0 && s.ui.panelMain!.activeInHierarchy, 8f, "the menus");
        // Idles in the menus so that anything still running from the old ride has time to do its
        // harm.
        s.game.StepSeconds(5f);
        s.Ride(EnvironmentLooks.SUBURB, mode);
    }

    [Theory]
    [InlineData(RideModes.DAILY_BONUS, GameOverScreenBuilder.GARAGE_BUTTON)]
    [InlineData(RideModes.TIME_TRIAL, GameOverScreenBuilder.GARAGE_BUTTON)]
    [InlineData(RideModes.TIME_TRIAL, GameOverScreenBuilder.MAIN_MENU_BUTTON)]
    [InlineData(RideModes.TIME_TRIAL, GameOverScreenBuilder.RESTART_BUTTON)]
    public void A_timed_ride_starts_with_100_seconds_on_its_clock_after_a_timed_ride_that_crashed(int firstMode, string leaveBy)
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, firstMode);
        CrashAfter(s, 5f);
        // Shows that the first clock really ran: 100 less 5 seconds of riding is 95, less the
        // moment the crash takes to reach the screen.
        Assert.InRange(s.hud.currentTime, 90f, 96f);

        LeaveAndRide(s, leaveBy, RideModes.TIME_TRIAL);
        // Exact, because the clock must not have lost anything during the count-down.
        Assert.Equal(Constants.SECONDS_FOR_TIMER, s.hud.currentTime);
        s.game.StepSeconds(1f);
        Assert.InRange(s.hud.currentTime, 98.5f, 99.5f);
    }

    [Fact]
    public void A_continue_after_a_pause_resumes_the_clock_from_the_time_left()
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, RideModes.TIME_TRIAL);
        s.MakeBikeUntouchable();
        s.game.StepSeconds(5f);
        float left = s.hud.currentTime;
        s.ui.OnPause();
        s.game.Step();
        s.ui.OnContinue();
        s.StepUntil(() => !s.gm.isGamePause, 4f, "the count-down's \"Go!!\"");
        // The small margin covers the steps around the pause. With 95 seconds left, 100 would mean
        // a refilled clock and about 93 a clock that ran through the count-down.
        Assert.InRange(s.hud.currentTime, left - 0.1f, left);
    }

    [Fact]
    public void A_message_and_the_oncoming_side_card_on_show_when_the_ride_is_left_are_gone_in_the_next_ride_of_another_mode()
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_TWO_WAY);
        // The limit is raised along with the speed so that it does not hold the bike back; X = -6
        // then puts it on the oncoming side.
        s.car.forwardSpeed = s.car.maxForwardSpeed = 1.5f;
        s.car.node.position = s.car.node.position with { X = -6f };
        var card = s.hud.distanceInOppositeDirectionParent!;
        s.StepUntil(() => card.direction == 1 && card.factor > 0.9f, 3f, "the oncoming-side card");
        s.hud.MissileNCombatLabelShow("Missile: 150+");
        var message = s.hud.MissilenCombatLabel!.node;
        s.game.Step();
        s.ui.OnPause(); // within the message's second
        s.game.Step();
        s.ui.OnMainMenu();
        s.StepUntil(() => s.scene == 0 && s.ui.panelHome!.activeInHierarchy, 8f, "the home screen");
        s.game.StepSeconds(5f);
        // StartRide is used here instead of Ride so that the display can be checked during the
        // count-down, before the ride begins.
        s.ui.StartRide(EnvironmentLooks.SUBURB, RideModes.FREE_RIDE);
        s.StepUntilShown(s.hud.node, 20f, "the in-ride display");
        Assert.False(message.activeSelfFlag, "the message is up through the count-down");
        Assert.Equal(0f, card.factor);
        s.StepUntil(() => s.gm.isGameStart, 5f, "\"Go!!\"");
        s.game.StepSeconds(1f);
        Assert.False(message.activeSelfFlag);
        Assert.Equal(0f, card.factor);
    }
}

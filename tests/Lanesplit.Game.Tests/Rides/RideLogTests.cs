/*
 * Ends or interrupts rides in different ways and checks the log entries that begin with "Ride: ".
 * Each test boots its own RideSession, rides past the count-down, acts, and then reads the lines
 * through RideLines. They are indexed in logging order: the start, the end, then the next ride's
 * start. Log.Entries is reached through the type and not the session, so the exact counts hold
 * only if it carries no rides from earlier sessions.
 */
using Lanesplit.Game.Bike;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Game.Tests.Rides;

/// <summary>Each ride leaves one line at its start and one at its end, saying how it ended.</summary>
public sealed class RideLogTests
{
    /// <summary>
    /// The prefix with its colon keeps out other entries, such as those that begin with "Game over:
    /// ".
    /// </summary>
    static string[] RideLines() => Log.Entries.Where(e => e.message.StartsWith("Ride: ", StringComparison.Ordinal)).Select(e => e.message).ToArray();

    [Fact]
    public void A_crash_gives_a_start_line_and_an_end_line_with_the_figures()
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        s.game.StepSeconds(3f);
        s.CrashIntoTraffic();
        s.StepUntilShown(s.ui.panelGameOver, 3f, "the game-over screen");

        var lines = RideLines();
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("Ride: start; mode Endless One Way, environment ", lines[0]);
        Assert.Contains(", bike 0", lines[0]);
        Assert.StartsWith("Ride: end by a crash; mode Endless One Way", lines[1]);
        // Compared with the game manager's own total, as the amount depends on how the ride went.
        Assert.Contains($"earnings {s.gm.totalPriceEarningPerRide}", lines[1]);
        // The score is whole and the distance has two decimals after a point, as in "score 12,
        // distance 0.08 km".
        Assert.Matches(@"score \d+, distance \d+\.\d\d km", lines[1]);
    }

    [Fact]
    public void Leaving_for_the_menu_ends_the_ride_with_nothing_earned()
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.DESERT, RideModes.TIME_TRIAL);
        s.game.StepSeconds(1f);
        s.ui.OnPause();
        s.ui.OnMainMenu();
        s.game.StepSeconds(1f);

        var lines = RideLines();
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("Ride: end by leaving for the menu; mode Time Trial", lines[1]);
        // The full stop is part of the match, so nothing may follow the zero.
        Assert.EndsWith("earnings 0.", lines[1]);
    }

    [Fact]
    public void A_continue_after_a_pause_goes_on_with_the_same_ride()
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        s.game.StepSeconds(1f);
        s.ui.OnPause();
        s.ui.OnContinue();
        s.game.StepSeconds(4f);
        // Shows that the ride has really resumed; a ride still paused would also have just one
        // line.
        Assert.False(s.gm.isGamePause);

        var line = Assert.Single(RideLines());
        Assert.StartsWith("Ride: start; ", line);
    }

    [Fact]
    public void A_restart_from_the_pause_ends_the_ride_and_starts_the_next_one()
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        s.game.StepSeconds(1f);
        s.ui.OnPause();
        s.ui.OnRestart();
        // Long enough for the second ride to log its start, which is the third line expected
        // below.
        s.game.StepSeconds(8f);

        var lines = RideLines();
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("Ride: end by a restart; mode Endless One Way", lines[1]);
        Assert.EndsWith("earnings 0.", lines[1]);
        Assert.StartsWith("Ride: start; ", lines[2]);
    }

    [Fact]
    public void A_daily_bonus_ride_logs_the_cash_it_earned()
    {
        using var s = new RideSession();
        s.gm.totalPriceEarningPerRide = 77; // an earlier ride's
        s.Ride(EnvironmentLooks.SUBURB, RideModes.DAILY_BONUS);
        s.game.StepSeconds(3f);
        var controller = PlayerCarController.instance!;
        controller.CloseOvertakeInDailyBonusMode();
        controller.CloseOvertakeInDailyBonusMode();
        s.CrashIntoTraffic();
        s.StepUntilShown(s.ui.panelGameOver, 3f, "the game-over screen");

        // The two overtakes make up the whole 100; the 77 set beforehand must be neither reported
        // nor added, which would give 177.
        Assert.Contains("earnings 100,", RideLines()[1]);
        Assert.Contains(Log.Entries, e => e.message.StartsWith("Game over: Daily Bonus, score 100, earned 100.", StringComparison.Ordinal));
    }
}

/*
 * Follows a ride's end from the request to the payout. Setting isGameOver only files a request;
 * the next game step raises the signal, pays the earnings and stores them. A ride pays once, and
 * ResetOldData makes the next one payable. The sums rest on a starting balance of 2000 coins and,
 * in mode 1, 120 coins per unit of distance.
 */
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Core;

/// <summary>The ride-end request and what a ride end pays.</summary>
public sealed class RideEndTests : BootedGameTest
{
    [Fact]
    public void Two_requests_in_one_frame_raise_one_signal_on_the_next_frame_step()
    {
        gm.isGameOver = true;
        gm.isGameOver = true;
        // Nothing is raised while the flag is being set, so the code that asks for the end can
        // finish its frame first.
        Assert.Equal(0, gameOverSignals);

        game.Step();
        Assert.Equal(1, gameOverSignals);
        Assert.False(gm.isGameOver);

        // The step cleared the flag, so further steps must stay silent.
        game.Step(3);
        Assert.Equal(1, gameOverSignals);
    }

    [Fact]
    public void The_earnings_and_a_new_best_are_saved_in_one_commit()
    {
        gm.currentMode = 1;
        gm.totalDistanceCovered = 1f;
        gm.currentScore = 900f;
        long commits = game.store.commits;

        // Called directly instead of through a step, so that no other work of a frame can add to
        // the commit count.
        gm.OnGameOver();

        Assert.Equal(1, game.store.commits - commits);
        // 2000 coins at the start plus 120 for a distance of 1 gives 2120, and the score of 900 is
        // stored along with it.
        Assert.Equal((2120f, 900f), (game.store.GetFloat(StoredKeys.PLAYER_MONEY), game.store.GetFloat(StoredKeys.ENDLESS_ONE_WAY_HIGH_SCORE)));
    }

    [Fact]
    public void A_second_ride_end_in_the_same_ride_pays_nothing_more()
    {
        gm.currentMode = 1;
        gm.totalDistanceCovered = 1f; // 120 coins

        gm.isGameOver = true;
        game.Step();
        gm.isGameOver = true; // the bike asks again, or the clock runs out after the crash
        game.Step();

        // The signal does come twice; it is the payment that is held to once per ride. The
        // earnings therefore stay at 120, neither doubled nor set back to zero.
        Assert.Equal(2, gameOverSignals);
        Assert.Equal(2120f, gm.playerMoney);
        Assert.Equal(2120f, game.store.GetFloat(StoredKeys.PLAYER_MONEY));
        Assert.Equal(120, gm.totalPriceEarningPerRide);
    }

    [Fact]
    public void The_next_ride_pays_again_after_its_reset()
    {
        gm.currentMode = 1;
        gm.totalDistanceCovered = 1f;
        gm.isGameOver = true;
        game.Step();

        gm.ResetOldData();
        gm.totalDistanceCovered = 0.5f; // 60 coins
        gm.isGameOver = true;
        game.Step();

        // 2000 + 120 for the first ride + 60 for the second. Without the reset between them the
        // second ride would pay nothing and leave 2120.
        Assert.Equal(2180f, gm.playerMoney);
    }

    [Fact]
    public void The_reset_zeroes_the_ride_counters_and_keeps_what_the_game_over_screen_and_achievements_read()
    {
        gm.currentMode = 2;
        gm.currentScore = 900f;
        gm.totalDistanceCovered = 3.42f;
        gm.closeOvertakes = 7;
        gm.comboOvertakes = 3;
        gm.isCarRunningOnOppositeSide = true;
        gm.distanceCoveredInOppositeSide = 0.1f;
        gm.totalCoveredDistanceInOppositeSide = 0.2f;
        gm.CurrentSpeedPerKM = 150;
        gm.distanceCoveredWithTheSpeedOf100KM = 0.3f;
        gm.totalDistanceCoveredWithTheSpeedOf100KM = 0.61f;
        gm.MissileLaunched = 1;
        gm.CombatAttack = 2;
        gm.isCarRunningAbove100kmSpeed = true;
        gm.overtakeWith140KmSpeed = 4;
        gm.isGameOver = true;
        game.Step();
        // The flag has to be true here, or finding it false after the reset would prove nothing.
        Assert.True(gm.isHighScore);

        gm.ResetOldData();

        Assert.Equal((0f, 0f, 0, 0, false, 0f, 0f), (gm.currentScore, gm.totalDistanceCovered, gm.closeOvertakes,
            gm.comboOvertakes, gm.isCarRunningOnOppositeSide, gm.distanceCoveredInOppositeSide, gm.totalCoveredDistanceInOppositeSide));
        Assert.Equal((0, 0f, 0f, 0, 0, false), (gm.CurrentSpeedPerKM, gm.distanceCoveredWithTheSpeedOf100KM,
            gm.totalDistanceCoveredWithTheSpeedOf100KM, gm.MissileLaunched, gm.CombatAttack, gm.isHighScore));
        Assert.Equal(506, gm.totalPriceEarningPerRide); // 495 + 11 for two knock-downs
        Assert.True(gm.isCarRunningAbove100kmSpeed);
        Assert.Equal(4, gm.overtakeWith140KmSpeed);
        Assert.Equal(2, gm.currentMode);
    }
}

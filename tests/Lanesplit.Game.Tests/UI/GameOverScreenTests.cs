/*
 * Puts the figures of a finished ride into the game manager, opens the game-over panel and reads
 * the label texts and visible parts from its view. The panel fills itself when it becomes active,
 * so a test must set its figures before calling Show. No ride is played; the booted game from the
 * base class provides the managers.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.UI;

namespace Lanesplit.Game.Tests.UI;

/// <summary>The game-over screen fills itself from the finished ride, and rounds for the screen only.</summary>
public class GameOverScreenTests : BootedGameTest
{
    GameOverView Show(int mode)
    {
        gm.currentMode = mode;
        var panel = UIManager.Instance!.panelGameOver!;
        // Switching off first matters: on a panel that is already active, SetActive(true) alone
        // would change nothing, and the view would keep its old texts.
        panel.SetActive(false);
        panel.SetActive(true);
        return panel.GetComponent<GameOverView>()!;
    }

    [Fact]
    public void A_daily_bonus_ride_of_three_close_overtakes_shows_150_and_3_in_its_own_layout()
    {
        // The overtake count is not set here, so the 3 has to come from the score: 150 at 50 for
        // each close overtake.
        gm.currentScore = 150f;
        var view = Show(RideModes.DAILY_BONUS);
        Assert.Equal("150", view.totalMoneyEarnedInDailyReward!.text);
        Assert.Equal("3", view.totalCloseOvertakesInDailyReward!.text);
        Assert.True(view.dailyRewardMode!.activeSelfFlag);
        Assert.False(view.otherModes!.activeSelfFlag);
        Assert.False(view.restartButton!.activeSelfFlag);
        // With Restart hidden, the three remaining buttons are spread evenly around the centre,
        // 270 apart.
        Assert.Equal([-270f, 0f, 270f], view.buttons.Where(b => b.activeSelfFlag).Select(b => b.localPosition.X));
    }

    [Fact]
    public void The_rows_show_the_ride_and_its_earnings_rounded_for_the_screen_only()
    {
        gm.currentScore = 12345.5f;
        gm.totalDistanceCovered = 3.42f;
        gm.closeOvertakes = 7;
        // The distances are picked for rounding to two decimals: 0.615 shows as 0.62, and 0.2049
        // as 0.2 with no trailing zero.
        gm.totalDistanceCoveredWithTheSpeedOf100KM = 0.615f;
        gm.totalCoveredDistanceInOppositeSide = 0.2049f;
        gm.totalPriceEarningPerRide = 495;
        gm.totalDistancePriceEarning = 411;
        gm.isHighScore = true;
        var view = Show(RideModes.FREE_RIDE);
        Assert.True(view.otherModes!.activeSelfFlag);
        Assert.Equal("12345.5", view.totalScore!.text);
        Assert.Equal("495", view.totalMoney!.text);
        Assert.Equal("3.42", view.totalDistanceScore!.text);
        Assert.Equal("411", view.totalDistanceMoney!.text);
        Assert.Equal("7", view.closeOvertakeScore!.text);
        Assert.Equal("0.62", view.above100KmScore!.text);
        Assert.Equal("0.2", view.oppositeDirectionScore!.text);
        Assert.Equal("0", view.MissileLaunchedScore!.text);
        Assert.Equal("0", view.CombatAttackMoney!.text);
        // The manager's own figures must keep their full precision after the screen has been
        // filled.
        Assert.Equal(0.615f, gm.totalDistanceCoveredWithTheSpeedOf100KM);
        Assert.Equal(0.2049f, gm.totalCoveredDistanceInOppositeSide);
        Assert.True(view.highScoreSprite!.activeSelfFlag);
        Assert.False(view.timeUpSprite!.activeSelfFlag);
    }

    [Fact]
    public void Ten_million_coins_show_in_plain_digits()
    {
        // A float of this size would by default print as 1E+07, so the label needs an explicit
        // number format.
        gm.currentScore = 10_000_000f;
        var view = Show(RideModes.ENDLESS_ONE_WAY);
        Assert.Equal("10000000", view.totalScore!.text);
    }
}

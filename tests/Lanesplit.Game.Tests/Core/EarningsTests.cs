/*
 * Checks what a finished ride pays. Ride writes the totals of a ride into the game manager, raises
 * the game-over flag and steps a frame, in which the earnings are worked out. Earnings then
 * collects the six results in the order used by the table, and the tests compare them, their sum,
 * the player's money, the stored money and the number of money signals.
 */
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Core;

/// <summary>The earnings a ride pays at its end.</summary>
public sealed class EarningsTests : BootedGameTest
{
    /// <summary>
    /// Replaces playing a ride: the totals are set directly, and a single frame with isGameOver set
    /// must do the whole calculation.
    /// </summary>
    void Ride(int mode, bool night, float km, int overtakes, float above100, float opposite, int missiles, int knockDowns)
    {
        gm.currentMode = mode;
        gm.isCityNight = night;
        gm.totalDistanceCovered = km;
        gm.closeOvertakes = overtakes;
        gm.totalDistanceCoveredWithTheSpeedOf100KM = above100;
        gm.totalCoveredDistanceInOppositeSide = opposite;
        gm.MissileLaunched = missiles;
        gm.CombatAttack = knockDowns;
        gm.isGameOver = true;
        game.Step();
    }

    /// <summary>
    /// The order must match the expected arrays in Rides, because they are compared position by
    /// position.
    /// </summary>
    int[] Earnings() =>
    [
        gm.totalDistancePriceEarning, gm.closeOvertakePriceEarning, gm.keepAbove100KMPriceEarning,
        gm.oppositeDirectionPriceEarning, gm.TotaleMissileLaunchPoint, gm.TotalCombatAttackPoint,
    ];

    /// <summary>
    /// Rounding applies to the sum of a source, not to each hit: one missile hit pays 8 but two pay
    /// 15, not 16. Doubling comes after it, so the same hits at night pay 16 and 30.
    /// </summary>
    public static TheoryData<string, int, bool, float, int, float, float, int, int, int[]> Rides => new()
    {
        // name, mode, night, km, close overtakes, km above 100, km oncoming, missile hits, knock-downs → six earnings
        { "two-way day ride", 2, false, 3.42f, 7, 0.61f, 0.2f, 1, 0, [411, 70, 4, 2, 8, 0] },
        { "night ride of 0.01 km rounds up before doubling", 1, true, 0.01f, 0, 0f, 0f, 0, 0, [4, 0, 0, 0, 0, 0] },
        { "free ride with nothing fired or knocked down", 4, false, 0f, 0, 0f, 0f, 0, 0, [0, 0, 0, 0, 0, 0] },
        { "free ride at night earns from combat only", 4, true, 0f, 0, 0f, 0f, 1, 1, [0, 0, 0, 0, 16, 12] },
        { "time trial, whole products stay whole", 3, false, 2f, 3, 1f, 2f, 2, 2, [240, 30, 5, 17, 15, 11] },
        { "one missile hit and one knock-down", 1, false, 0f, 0, 0f, 0f, 1, 1, [0, 0, 0, 0, 8, 6] },
        { "two hits and two knock-downs at night", 1, true, 0f, 0, 0f, 0f, 2, 2, [0, 0, 0, 0, 30, 22] },
    };

    [Theory, MemberData(nameof(Rides))]
    public void Each_source_is_rounded_up_then_doubled_at_night_and_the_total_goes_into_the_money(
        string name, int mode, bool night, float km, int overtakes, float above100, float opposite, int missiles, int knockDowns, int[] expected)
    {
        _ = name;
        Ride(mode, night, km, overtakes, above100, opposite, missiles, knockDowns);

        Assert.Equal(expected, Earnings());
        Assert.Equal(expected.Sum(), gm.totalPriceEarningPerRide);
        // A freshly booted game starts with 2000, and the earnings are added to that once.
        Assert.Equal(2000f + expected.Sum(), gm.playerMoney);
        Assert.Equal(1, moneySignals);
        Assert.Equal(gm.playerMoney, game.store.GetFloat(StoredKeys.PLAYER_MONEY));
    }

    [Fact]
    public void The_worked_example_totals_495()
    {
        Ride(2, false, 3.42f, 7, 0.61f, 0.2f, 1, 0);
        // The sources add up as 411 + 70 + 4 + 2 + 8 + 0 = 495.
        Assert.Equal(495, gm.totalPriceEarningPerRide);
    }

    [Fact]
    public void A_daily_bonus_ride_runs_no_calculation_and_leaves_the_last_earnings_in_place()
    {
        Ride(2, false, 3.42f, 7, 0.61f, 0.2f, 1, 0);
        // The results and the money are noted before ResetOldData, so the later comparison also
        // shows that the reset leaves them alone.
        var previous = Earnings();
        float money = gm.playerMoney;
        gm.ResetOldData();
        // The first ride has already raised the signal, so the count starts again for the second.
        moneySignals = 0;

        // Mode 5 is the daily bonus. Its totals differ from those of the first ride, so a
        // calculation would visibly change the earnings.
        Ride(5, true, 4f, 9, 2f, 0f, 3, 3);

        Assert.Equal(previous, Earnings());
        Assert.Equal(495, gm.totalPriceEarningPerRide);
        Assert.Equal(money, gm.playerMoney);
        Assert.Equal(0, moneySignals);
    }
}

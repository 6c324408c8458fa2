/*
 * Turns a finished ride's counters into money and, if earned, a new best score. OnGameOver calls
 * in once per ride, before ResetOldData zeroes the counters read here. The subtotals stay in their
 * fields, where rideEarnings reads the sum afterwards.
 */
namespace Lanesplit.Game.Core;

public sealed partial class GameManager
{
    /// <summary>Each source earns its product rounded up, then doubled at night, in single precision.</summary>
    public void PointsCalculationOnGameOver()
    {
        CheckForHighScore();
        int m = isCityNight ? 2 : 1;
        totalDistancePriceEarning = Earning(totalDistanceCovered * 120f, m);
        closeOvertakePriceEarning = Earning(closeOvertakes * 10f, m);
        keepAbove100KMPriceEarning = Earning(totalDistanceCoveredWithTheSpeedOf100KM * 5f, m);
        oppositeDirectionPriceEarning = Earning(totalCoveredDistanceInOppositeSide * 8.5f, m);
        TotaleMissileLaunchPoint = Earning(MissileLaunched * 7.5f, m);
        TotalCombatAttackPoint = Earning(CombatAttack * 5.5f, m);
        // The parts are already rounded and doubled, so the total is their plain integer sum.
        totalPriceEarningPerRide = totalDistancePriceEarning + closeOvertakePriceEarning + keepAbove100KMPriceEarning
            + oppositeDirectionPriceEarning + TotaleMissileLaunchPoint + TotalCombatAttackPoint;
        // Added in one assignment, because each one makes the setter announce a money change.
        playerMoney += totalPriceEarningPerRide;
    }

    /// <summary>
    /// Rounding comes before doubling: 3 missiles give 22.5, then 23, then 46 at night, not 45.
    /// </summary>
    static int Earning(float product, int multiplier) => (int)MathF.Ceiling(product) * multiplier;

    /// <summary>A score strictly above its mode's best becomes the new best; modes outside 1 to 4 keep none.</summary>
    public void CheckForHighScore()
    {
        switch (currentMode)
        {
            case RideModes.ENDLESS_ONE_WAY when currentScore > endlessOneWayHighScore: endlessOneWayHighScore = currentScore; break;
            case RideModes.ENDLESS_TWO_WAY when currentScore > endlessTwoWayHighScore: endlessTwoWayHighScore = currentScore; break;
            case RideModes.TIME_TRIAL when currentScore > timeTrialHighScore: timeTrialHighScore = currentScore; break;
            case RideModes.FREE_RIDE when currentScore > dailyBonusHighScore: dailyBonusHighScore = currentScore; break;
            // Also reached when a listed mode's score only ties or misses its best, leaving
            // isHighScore unset.
            default: return;
        }
        isHighScore = true;
    }
}

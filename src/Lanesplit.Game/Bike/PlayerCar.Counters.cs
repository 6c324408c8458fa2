using System.Numerics;
using Lanesplit.Game.Core;
using Lanesplit.Platform;

namespace Lanesplit.Game.Bike;

// The ride counters. The in-ride display's refresh routine is their only caller. The two stretch
// counters grow by half a unit for every second ridden while their condition holds: each call adds
// half the ridden time since that counter's own last call, so neither the display's cadence nor the
// frame rate changes them. A ride's first call only sets the mark. A stretch is kept unrounded (its
// small steps would round away) and returned to two decimals.
public sealed partial class PlayerCar
{
    const float UNITS_PER_KM = 2000f;
    const float STRETCH_PER_SECOND = 0.5f;
    /// <summary>Game seconds of this ride so far, not counting pauses and the count-downs.</summary>
    float riddenSeconds;
    float oppositeSideMark = NOT_CALLED, highSpeedMark = NOT_CALLED;
    const float NOT_CALLED = -1f;

    /// <summary>x below which the bike rides in the two lanes that carry the oncoming traffic.</summary>
    const float OPPOSITE_SIDE_X = -1.6f;
    const int HIGH_SPEED_KMH = 100;

    public int SpeedCalculation()
    {
        game.CurrentSpeedPerKM = (int)(forwardSpeed * 100f);
        return game.CurrentSpeedPerKM;
    }

    /// <summary>Kilometres from the start, 2000 scene units to the kilometre.</summary>
    public float DistanceCount()
    {
        game.totalDistanceCovered = RoundToHundredths(Vector3.Distance(node.forward * position.Z, originCarPos) / UNITS_PER_KM);
        return game.totalDistanceCovered;
    }

    void CountRiddenTime()
    {
        if (game.IsRideRunning()) riddenSeconds += Time.deltaTime;
    }

    /// <summary>What the stretch grows by since the last call that moved <paramref name="mark"/>.</summary>
    float StretchSince(ref float mark)
    {
        float seconds = mark == NOT_CALLED ? 0f : riddenSeconds - mark;
        mark = riddenSeconds;
        return seconds * STRETCH_PER_SECOND;
    }

    /// <summary>From 100 km/h on, the whole part of the speed times 2 (times 4 on the oncoming side).</summary>
    public float ScoreCalculation()
    {
        if (game.CurrentSpeedPerKM > Constants.MINIMUM_CAR_SPEED)
        {
            int k = game.CurrentSpeedPerKM >= HIGH_SPEED_KMH ? 2 : 1;
            if (game.isCarRunningOnOppositeSide) k *= 2;
            game.currentScore += (int)forwardSpeed * k;
        }
        return game.currentScore;
    }

    public float CheckForOppositeDirection()
    {
        float ridden = StretchSince(ref oppositeSideMark);
        var ui = GameServices.rideControls;
        if (game.CurrentSpeedPerKM <= Constants.MINIMUM_CAR_SPEED || ui == null || ui.isSingleWay)
        {
            game.distanceCoveredInOppositeSide = 0f;
        }
        else if (position.X < OPPOSITE_SIDE_X)
        {
            game.distanceCoveredInOppositeSide += ridden;
            game.isCarRunningOnOppositeSide = true;
            game.totalCoveredDistanceInOppositeSide += ridden;
        }
        else
        {
            game.distanceCoveredInOppositeSide = 0f;
            game.isCarRunningOnOppositeSide = false;
        }
        return RoundToHundredths(game.distanceCoveredInOppositeSide);
    }

    public float HighSppedDistanceCalculations()
    {
        float ridden = StretchSince(ref highSpeedMark);
        if (game.CurrentSpeedPerKM <= HIGH_SPEED_KMH)
        {
            game.distanceCoveredWithTheSpeedOf100KM = 0f;
            game.isCarRunningAbove100kmSpeed = false;
        }
        else
        {
            game.distanceCoveredWithTheSpeedOf100KM += ridden;
            game.totalDistanceCoveredWithTheSpeedOf100KM += ridden;
            game.isCarRunningAbove100kmSpeed = true;
        }
        return RoundToHundredths(game.distanceCoveredWithTheSpeedOf100KM);
    }

    static float RoundToHundredths(float v) => (float)Math.Round(v, 2, MidpointRounding.ToEven);
}

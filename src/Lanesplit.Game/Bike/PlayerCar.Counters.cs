using System.Numerics;
using Lanesplit.Game.Core;
using Lanesplit.Game.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Bike;

// The ride counters. The in-ride display's refresh routine is their only caller, so its cadence is
// part of the scoring. The stretch counters are shown in km, so each grows by the distance measured
// since its own last call: a part of the ride's distance, never more, however often it is called. A
// stretch is kept unrounded (its small steps would round away) and returned to two decimals.
public sealed partial class PlayerCar
{
    const float UNITS_PER_KM = 2000f;
    float measuredKm, oppositeSideMarkKm, highSpeedMarkKm, oppositeSideMarkTime;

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
        measuredKm = Vector3.Distance(node.forward * position.Z, originCarPos) / UNITS_PER_KM;
        game.totalDistanceCovered = RoundToHundredths(measuredKm);
        return game.totalDistanceCovered;
    }

    /// <summary>Km of the measured distance since the last call that moved <paramref name="markKm"/>.</summary>
    float RiddenSince(ref float markKm)
    {
        float step = MathF.Max(0f, measuredKm - markKm);
        markKm = MathF.Max(markKm, measuredKm);
        return step;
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
        float ridden = RiddenSince(ref oppositeSideMarkKm);
        float seconds = Time.time - oppositeSideMarkTime;
        oppositeSideMarkTime = Time.time;
        var ui = UIManager.Instance;
        if (game.CurrentSpeedPerKM <= Constants.MINIMUM_CAR_SPEED || ui == null || ui.isSingleWay)
        {
            game.distanceCoveredInOppositeSide = 0f;
        }
        else if (position.X < OPPOSITE_SIDE_X)
        {
            game.distanceCoveredInOppositeSide += ridden;
            game.isCarRunningOnOppositeSide = true;
            game.totalCoveredDistanceInOppositeSide += ridden;
            game.secondsOnOppositeSide += seconds;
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
        float ridden = RiddenSince(ref highSpeedMarkKm);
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

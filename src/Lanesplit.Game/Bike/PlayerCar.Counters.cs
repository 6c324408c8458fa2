using System.Numerics;
using Lanesplit.Game.Core;
using Lanesplit.Game.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Bike;

// The ride counters. The in-ride display's refresh routine is their only caller, so its cadence is
// part of the scoring: the stretch counters grow by half the frame time per call.
public sealed partial class PlayerCar
{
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
        var p = node.forward * position.Z;
        float d = Vector3.Distance(p, originCarPos);
        game.totalDistanceCovered = RoundToHundredths(d / 10000f * 5f);
        return game.totalDistanceCovered;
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
        var ui = UIManager.Instance;
        if (game.CurrentSpeedPerKM <= Constants.MINIMUM_CAR_SPEED || ui == null || ui.isSingleWay)
        {
            game.distanceCoveredInOppositeSide = 0f;
        }
        else if (position.X < OPPOSITE_SIDE_X)
        {
            float step = Time.deltaTime * 0.5f;
            game.distanceCoveredInOppositeSide += step;
            game.isCarRunningOnOppositeSide = true;
            game.totalCoveredDistanceInOppositeSide += step;
        }
        else
        {
            game.distanceCoveredInOppositeSide = 0f;
            game.isCarRunningOnOppositeSide = false;
        }
        game.distanceCoveredInOppositeSide = RoundToHundredths(game.distanceCoveredInOppositeSide);
        return game.distanceCoveredInOppositeSide;
    }

    public float HighSppedDistanceCalculations()
    {
        if (game.CurrentSpeedPerKM <= HIGH_SPEED_KMH)
        {
            game.distanceCoveredWithTheSpeedOf100KM = 0f;
            game.isCarRunningAbove100kmSpeed = false;
        }
        else
        {
            float step = Time.deltaTime * 0.5f;
            game.distanceCoveredWithTheSpeedOf100KM += step;
            game.totalDistanceCoveredWithTheSpeedOf100KM += step;
            game.isCarRunningAbove100kmSpeed = true;
        }
        game.distanceCoveredWithTheSpeedOf100KM = RoundToHundredths(game.distanceCoveredWithTheSpeedOf100KM);
        return game.distanceCoveredWithTheSpeedOf100KM;
    }

    static float RoundToHundredths(float v) => (float)Math.Round(v, 2, MidpointRounding.ToEven);
}

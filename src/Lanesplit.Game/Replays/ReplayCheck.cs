using System.Globalization;
using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Platform;

namespace Lanesplit.Game.Replays;

/// <summary>
/// The ride's state after a frame, as a replay checks it: the time scale (pause and hints come from the
/// rules), the counters and where the bike is. Kept every two seconds, at each change of the time scale
/// and at the end, where it is the ride's result.
/// </summary>
public readonly record struct ReplayCheck(
    int frame, float timeScale, float score, float distance, int closeOvertakes, int combat, int missiles,
    Vector3 bike, bool isRideOver)
{
    public static ReplayCheck Take(int frame)
    {
        var game = GameManager.Instance;
        var bike = PlayerCar.instance?.node.position ?? Vector3.Zero;
        return game == null
            ? new ReplayCheck(frame, Time.timeScale, 0f, 0f, 0, 0, 0, bike, false)
            : new ReplayCheck(frame, Time.timeScale, game.currentScore, game.totalDistanceCovered, game.closeOvertakes,
                game.CombatAttack, game.MissileLaunched, bike, game.isRideOver);
    }

    /// <summary>What differs from the recorded state, in words; null when nothing does.</summary>
    public string? Difference(ReplayCheck recorded)
    {
        var parts = new List<string>();
        void Compare<T>(string what, T now, T was) where T : IEquatable<T>
        {
            if (!now.Equals(was)) parts.Add(string.Create(CultureInfo.InvariantCulture, $"{what} {now} (recorded {was})"));
        }
        Compare("time scale", timeScale, recorded.timeScale);
        Compare("score", score, recorded.score);
        Compare("distance", distance, recorded.distance);
        Compare("close overtakes", closeOvertakes, recorded.closeOvertakes);
        Compare("combat attacks", combat, recorded.combat);
        Compare("missiles", missiles, recorded.missiles);
        Compare("bike at", bike, recorded.bike);
        Compare("ride over", isRideOver, recorded.isRideOver);
        return parts.Count == 0 ? null : string.Join(", ", parts);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"frame {frame}: score {score:0}, {distance:0.00} km, {closeOvertakes} close overtakes, {combat} combat, {missiles} missiles, bike at ({bike.X:0.00}, {bike.Z:0.00}){(isRideOver ? ", over" : "")}");
}

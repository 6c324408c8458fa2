using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform;

namespace Lanesplit.Desktop.Launch;

/// <summary>
/// Puts a rival bike from the traffic pool beside the rider, riding at the bike's speed, or ahead in the
/// rider's line, slower, and never giving way, so a demo or a check can show a fight or a missile's hit
/// (<c>--rival-after</c>).
/// </summary>
static class ScriptedRival
{
    public const string LEFT = "left";
    public const string RIGHT = "right";
    public const string AHEAD = "ahead";
    const string RIVAL = "OtherCar1";
    /// <summary>Beside the bike, a little ahead, inside the side sensor and clear of the bike's own box.</summary>
    const float BESIDE = 1.6f;
    /// <summary>Far enough ahead to see a missile fly, in the line the rocket mount fires along.</summary>
    static readonly Vector3 ahead = new(0.38f, 0f, 30f);

    public static void Place(Engine engine, string side)
    {
        var bike = PlayerCar.instance;
        if (bike == null)
        {
            Log.Warning("Automation: no bike to place a rival beside.");
            return;
        }
        var at = bike.node.position + (side == AHEAD ? ahead : new Vector3(side == LEFT ? -BESIDE : BESIDE, 0f, 1.8f));
        var rival = engine.pools.Spawn(OtherCarNames.POOL, RIVAL, at with { Y = 0f }, Quaternion.Identity);
        var car = rival?.GetComponent<OtherCarMovement>();
        if (car == null) return;
        car.speed = (int)MathF.Round(bike.forwardSpeed * 50f * (side == AHEAD ? 0.5f : 1f));
        car.canMoveToSide = false;
        Log.Info($"Automation: a rival rides on the {side}.");
    }
}

using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike;

public static class RideState
{
    /// <summary>Ride-scoped frame steps do nothing before the count-down's "Go!" and while paused.</summary>
    public static bool IsRideRunning(this GameManager game) => game.isGameStart && !game.isGamePause;
}

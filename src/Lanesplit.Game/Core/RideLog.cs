using System.Globalization;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Game.Core;

/// <summary>
/// One log line when a ride starts and one when it ends (mode, environment, bike, how it ended, score,
/// distance, earnings), so a player's report can be read from the log. Whoever ends a ride says how
/// first (<see cref="Ending"/>); the first cause said wins, as a crash stops the clock.
/// </summary>
public static class RideLog
{
    public const string CRASH = "a crash";
    public const string TIME_UP = "the clock running out";
    public const string TO_MENU = "leaving for the menu";
    public const string RESTART = "a restart";
    public const string CLOSED = "closing the game";

    static bool running;
    static string? cause;
    static GameManager? riding;

    /// <summary>The rides of this game are a replay's: their lines say so, and what they earn is not kept.</summary>
    public static bool isReplay { get; set; }

    static string Ride => isReplay ? "Replayed ride" : "Ride";

    static RideLog() => StaticResets.Register(static () =>
    {
        isReplay = false;
        running = false;
        cause = null;
        riding = null;
    });

    /// <summary>The count-down said go; the go after a pause continues the running ride and says nothing.</summary>
    public static void Started(GameManager game)
    {
        if (running) return;
        running = true;
        cause = null;
        riding = game;
        Log.Info($"{Ride}: start; {What(game)}.");
    }

    /// <summary>The program closes: a ride still running ends here.</summary>
    public static void Closing()
    {
        if (riding != null) Left(riding, CLOSED);
        riding = null;
    }

    /// <summary>How the running ride is ending; said before its end is requested.</summary>
    public static void Ending(string how) => cause ??= how;

    /// <summary>The ride ended with a game over; its earnings are counted.</summary>
    public static void Ended(GameManager game)
    {
        if (!running) return;
        running = false;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"{Ride}: end by {cause ?? "the ride's end"}; {What(game)}, score {game.currentScore:0}, distance {game.totalDistanceCovered:0.00} km, earnings {game.rideEarnings}, money {game.playerMoney:0}."));
        cause = null;
    }

    /// <summary>The ride was left without a game over (nothing earned).</summary>
    public static void Left(GameManager game, string how)
    {
        if (!running) return;
        running = false;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"{Ride}: end by {how}; {What(game)}, score {game.currentScore:0}, distance {game.totalDistanceCovered:0.00} km, earnings 0."));
        cause = null;
    }

    static string What(GameManager game) =>
        $"mode {RideModes.NameOf(game.currentMode)}, environment {game.engine.scenes.activeSceneName}, bike {GameServices.store.GetInt(StoredKeys.CURRENT_CAR)}";
}

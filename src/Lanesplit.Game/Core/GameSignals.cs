/*
 * Holds one Signal per game event and hides it behind a static event and a raise method. Adding or
 * removing a handler goes to the Signal's list, and a raise walks that list, calling each handler
 * without arguments, so handlers read their data from GameManager. A handler that throws stops the
 * ones after it, and the exception reaches the raiser.
 */
using Lanesplit.Platform.Core;

namespace Lanesplit.Game.Core;

/// <summary>
/// The game-wide signals: the ride's end and every change of the player's money. Subscribers subscribe
/// on activation and unsubscribe the same handlers on deactivation; handlers run in subscription order,
/// synchronously, on the raising thread.
/// </summary>
public static class GameSignals
{
    public delegate void OnGameStart();
    public delegate void OnGameOver();
    public delegate void OnGameStop();
    public delegate void OnGamePause();
    public delegate void OnUpdatePlayerMoney();

    static readonly Signal<OnGameStart> gameStart = new();
    static readonly Signal<OnGameOver> gameOver = new();
    static readonly Signal<OnGameStop> gameStop = new();
    static readonly Signal<OnGamePause> gamePause = new();
    static readonly Signal<OnUpdatePlayerMoney> updatePlayerMoney = new();

    /// <summary>
    /// The reset empties the lists but keeps the Signal objects, so handlers left subscribed are no
    /// longer called.
    /// </summary>
    static GameSignals() => StaticResets.Register(static () =>
    {
        gameStart.Clear();
        gameOver.Clear();
        gameStop.Clear();
        gamePause.Clear();
        updatePlayerMoney.Clear();
    });

    /// <summary>
    /// A handler added twice runs twice, and each removal takes off one entry.
    /// </summary>
    public static event OnGameStart onGameStart { add => gameStart.Subscribe(value); remove => gameStart.Unsubscribe(value); }
    public static event OnGameOver onGameOver { add => gameOver.Subscribe(value); remove => gameOver.Unsubscribe(value); }
    public static event OnGameStop onGameStop { add => gameStop.Subscribe(value); remove => gameStop.Unsubscribe(value); }
    public static event OnGamePause onGamePause { add => gamePause.Subscribe(value); remove => gamePause.Unsubscribe(value); }
    public static event OnUpdatePlayerMoney onUpdatePlayerMoney { add => updatePlayerMoney.Subscribe(value); remove => updatePlayerMoney.Unsubscribe(value); }

    public static void RaiseOnGameStart() => gameStart.Raise(static h => h());
    public static void RaiseOnGameOver() => gameOver.Raise(static h => h());
    public static void RaiseOnGameStop() => gameStop.Raise(static h => h());
    public static void RaiseOnGamePause() => gamePause.Raise(static h => h());
    /// <summary>
    /// The playerMoney setter stores the value first, so handlers read the new amount; one that
    /// sets the money again raises this recursively.
    /// </summary>
    public static void RaiseOnUpdatePlayerMoney() => updatePlayerMoney.Raise(static h => h());
}

using Lanesplit.Platform.Core;

namespace Lanesplit.Game.Core;

/// <summary>
/// The wall clock the game compares stored stamps with. Tests set <see cref="utcNow"/> to run days in
/// milliseconds; each engine boot puts the real clock back.
/// </summary>
public static class GameClock
{
    static readonly Func<DateTime> realClock = static () => DateTime.UtcNow;

    public static Func<DateTime> utcNow { get; set; } = realClock;

    public static DateTime UtcNow => utcNow();

    static GameClock() => StaticResets.Register(static () => utcNow = realClock);
}

namespace Lanesplit.Game.Core;

/// <summary>
/// The ride modes, as <see cref="GameManager.currentMode"/> holds them (<see cref="NONE"/> until a mode
/// is chosen), and their names. Endless Two Way is the only mode with oncoming traffic; Free Ride counts
/// no score and keeps its best under the Daily Bonus high score; the Daily Bonus rides the ambulance and
/// pays coins per close overtake during the ride, nothing at its end.
/// </summary>
public static class RideModes
{
    public const int NONE = 0, ENDLESS_ONE_WAY = 1, ENDLESS_TWO_WAY = 2, TIME_TRIAL = 3, FREE_RIDE = 4, DAILY_BONUS = 5;
    public const int COUNT = 5;

    static readonly string[] names = ["", "Endless One Way", "Endless Two Way", "Time Trial", "Free Ride", "Daily Bonus"];

    /// <summary>The mode's name; empty for no mode or an unknown number.</summary>
    public static string NameOf(int mode) => mode is >= ENDLESS_ONE_WAY and <= COUNT ? names[mode] : "";

    /// <summary>The modes with the 100-second clock.</summary>
    public static bool IsTimed(int mode) => mode is TIME_TRIAL or DAILY_BONUS;
}

using System.Globalization;

namespace Lanesplit.Game.UI;

/// <summary>
/// The pop-up's questions in the game's own voice: each names what it buys or changes and its price, with
/// one question mark. Prices read with thousands separators, as the garage shows them.
/// </summary>
public static class Questions
{
    public const string LOWER_QUALITY = "Switch to normal graphics quality?";
    public const string HIGHER_QUALITY = "High quality may run slower on some computers. Switch it on?";

    public static string Coins(int price) => price.ToString("N0", CultureInfo.InvariantCulture);

    public static string Upgrade(string upgrade, int toLevel, int price) =>
        $"Upgrade {upgrade.ToLowerInvariant()} to level {toLevel} for {Coins(price)}?";

    public static string BuyBike(string bike, int price) => $"Buy the {bike} for {Coins(price)}?";

    /// <summary>The colour's name in light blue and its price in light green.</summary>
    public static string Paint(string colour, int price) => $"Paint it [00BFFF]{colour}[-] for [80ff00]{Coins(price)}[-]?";

    public static string Wheels(string wheels, int price) => $"Fit the {wheels} wheels for {Coins(price)}?";

    public static string UnlockPlace(string place, int price) => $"Unlock {place} for {Coins(price)}?";
}

namespace Lanesplit.Game.Content.Templates;

/// <summary>
/// The garage's data of one bike: price and the caps of its three ratings (percent). Each cap is the
/// ride tuning's starting rating plus whole upgrade steps of 5.
/// </summary>
public sealed record GarageBike(int price, string priceForDisplay, float maximumSpeed, float maximumHandling, float maximumBrake)
{
    /// <summary>By garage position; the first bike is owned from the start.</summary>
    public static readonly GarageBike[] All =
    [
        new(0, "0", maximumSpeed: 60f, maximumHandling: 65f, maximumBrake: 65f),
        new(15000, "15000", maximumSpeed: 65f, maximumHandling: 70f, maximumBrake: 70f),
        new(30000, "30000", maximumSpeed: 70f, maximumHandling: 70f, maximumBrake: 75f),
        new(60000, "60000", maximumSpeed: 70f, maximumHandling: 85f, maximumBrake: 85f),
    ];
}

using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Bikes;

/// <summary>
/// The garage's data of one bike: price and the caps of its three ratings (percent). Each cap is the
/// ride tuning's starting rating plus whole upgrade steps of 5; no speed cap passes 70 (× 0.058 is
/// 4.06, just under the riding rules' top-speed cap of 4.1).
/// </summary>
public sealed record GarageBike(int price, string priceForDisplay, float maximumSpeed, float maximumHandling, float maximumBrake);

/// <summary>A paint colour on offer: its button's name (the pop-up names it), its colour and price.</summary>
public sealed record PaintOffer(string name, Color32 color, int price);

/// <summary>A wheel set on offer: its button's name and its price; its looks are the wheel design of the same id.</summary>
public sealed record WheelOffer(string name, int price);

/// <summary>
/// Everything the garage sells, in one table: the four bikes, the paint colours and the wheel sets.
/// The reasoning behind the prices is in docs/garage-prices.md; the starting ratings are the ride
/// tuning's (<see cref="RideVehicleTuning.Garage"/>).
/// </summary>
public static class GarageCatalogue
{
    /// <summary>By garage position: Sport, Naked, Cruiser, Superbike.</summary>
    public static readonly GarageBike[] Bikes =
    [
        new(0, "0", maximumSpeed: 55f, maximumHandling: 55f, maximumBrake: 55f),
        new(5000, "5000", maximumSpeed: 65f, maximumHandling: 70f, maximumBrake: 70f),
        new(12000, "12000", maximumSpeed: 70f, maximumHandling: 70f, maximumBrake: 75f),
        new(25000, "25000", maximumSpeed: 70f, maximumHandling: 85f, maximumBrake: 85f),
    ];

    /// <summary>The factory paint of each bike (colour 0, always open), by garage position.</summary>
    public static readonly Color32[] FactoryPaint =
        [Color32.Hex(0xd32f2f), Color32.Hex(0x43a047), Color32.Hex(0x1e4fa8), Color32.Hex(0xff8f00)];

    /// <summary>The name of colour 0's button: each bike's own paint.</summary>
    public const string FACTORY_PAINT_NAME = "Original";

    /// <summary>The colours every bike can be painted in after its own (colour ids 1 on).</summary>
    public static readonly PaintOffer[] Paints =
    [
        new("Snow White", Color32.Hex(0xf5f5f5), 600),
        new("Jet Black", Color32.Hex(0x212121), 600),
        new("Taxi Yellow", Color32.Hex(0xffd600), 900),
        new("Royal Purple", Color32.Hex(0x8e24aa), 900),
        new("Ocean Teal", Color32.Hex(0x00acc1), 1200),
        new("Hot Pink", Color32.Hex(0xff4fa3), 1200),
        new("Gunmetal", Color32.Hex(0x5d6673), 1500),
    ];

    /// <summary>By wheel id; set 0 is fitted from the start.</summary>
    public static readonly WheelOffer[] Wheels =
    [
        new("Classic", 0),
        new("Gold Star", 1500),
        new("Red Disc", 2000),
        new("Blue Blade", 2500),
    ];

    /// <summary>Colours per bike: its own paint and the shared ones.</summary>
    public static int PaintCount => Paints.Length + 1;
}

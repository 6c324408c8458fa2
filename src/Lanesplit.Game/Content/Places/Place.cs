using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Models.Scenery;

namespace Lanesplit.Game.Content.Places;

/// <summary>How a place's road is lit for the bike: not at all, by the tunnel's lamps, or by street lamps.</summary>
public enum PlaceLamps { None, Tunnel, Street }

/// <summary>What the ride's rules do differently in a place.</summary>
[Flags]
public enum PlaceRules
{
    None = 0,
    /// <summary>The bike's main beams stay lit from the start (the tunnel is dark).</summary>
    KeepsBikeLamps = 1,
    /// <summary>The bike's shadow takes the colour of the coloured lamp pools it rides through.</summary>
    ColouredPools = 2,
    /// <summary>The light button dips the main beams instead of working the head lamp.</summary>
    LightButtonDips = 4,
}

/// <summary>
/// One ride place, everything the game knows of it: its card on the place screen, its look, roadside,
/// lamps and music, its price and what it changes in the ride. Its id is its position in
/// <see cref="PlaceTable.All"/>, its scene the id plus one.
/// </summary>
public sealed record Place
{
    /// <summary>The name on the card and in the unlock question.</summary>
    public required string title { get; init; }
    /// <summary>The line under the name on the card.</summary>
    public required string note { get; init; }
    public required EnvironmentLook look { get; init; }
    /// <summary>Builds one roadside layout; the flag asks for the tunnel layout.</summary>
    public required Action<SceneryCanvas, bool> scenery { get; init; }
    /// <summary>Besides the usual layouts, one more with a tunnel.</summary>
    public bool hasTunnel { get; init; }
    public PlaceLamps lamps { get; init; }
    /// <summary>The clip of the ride music.</summary>
    public required string music { get; init; }
    /// <summary>What it costs to unlock; 0 for a place that is always open.</summary>
    public int price { get; init; }
    /// <summary>A night ride pays double.</summary>
    public bool isNightRide { get; init; }
    public PlaceRules rules { get; init; }

    /// <summary>The place's position in the table in use: its card, and its lock's key.</summary>
    public int id { get; init; }

    public int scene => id + 1;
    /// <summary>The ride scene's name, "Environment" and its number.</summary>
    public string sceneName => "Environment" + scene;
    /// <summary>The card's button, after the look's name.</summary>
    public string buttonName => "Button - " + look.Name;
    public bool isLockable => price > 0;

    public bool Has(PlaceRules rule) => (rules & rule) == rule;
}

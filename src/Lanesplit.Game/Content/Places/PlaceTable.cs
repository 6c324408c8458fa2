using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Models.Scenery;
using Lanesplit.Game.Content.Sounds;
using Lanesplit.Platform.Core;

namespace Lanesplit.Game.Content.Places;

/// <summary>
/// The ride places, one row each, in the order of their scenes (traffic and scenery are drawn by index,
/// so the order is what keeps a seeded ride the same). A boot may use another table (a test's extra
/// place); every reader goes through <see cref="All"/>.
/// </summary>
public static class PlaceTable
{
    public const int SNOWY_PRICE = 3000;
    public const int CITY_NIGHT_PRICE = 6000;

    public static readonly IReadOnlyList<Place> BuiltIn = Numbered(
    [
        new Place { title = "Suburb", note = "Sunny streets", look = EnvironmentLooks.Suburb,
            scenery = static (c, _) => SuburbScenery.Build(c), music = SoundNames.RIDE_MUSIC_SUBURB },
        new Place { title = "Desert", note = "Dunes and cacti", look = EnvironmentLooks.Desert,
            scenery = static (c, _) => DesertScenery.Build(c), music = SoundNames.RIDE_MUSIC_DESERT },
        new Place { title = "Tunnel Side", note = "Snow and a tunnel", look = EnvironmentLooks.Snowy,
            scenery = SnowScenery.Build, hasTunnel = true, lamps = PlaceLamps.Tunnel, music = SoundNames.RIDE_MUSIC_SNOWY,
            price = SNOWY_PRICE, rules = PlaceRules.KeepsBikeLamps | PlaceRules.ColouredPools },
        new Place { title = "Small Town", note = "Night: earnings x2", look = EnvironmentLooks.CityNight,
            scenery = static (c, _) => CityScenery.Build(c), lamps = PlaceLamps.Street, music = SoundNames.RIDE_MUSIC_CITY_NIGHT,
            price = CITY_NIGHT_PRICE, isNightRide = true, rules = PlaceRules.LightButtonDips },
    ]);

    static IReadOnlyList<Place> all = BuiltIn;

    static PlaceTable() => StaticResets.Register(static () => all = BuiltIn);

    /// <summary>The places of this run, by id.</summary>
    public static IReadOnlyList<Place> All => all;

    /// <summary>Rides on these places from now on (at boot, before the menus are built); ids follow the order.</summary>
    public static void Use(IReadOnlyList<Place> places) => all = Numbered(places);

    /// <summary>The place of a ride scene; null for the menus or a scene past the table.</summary>
    public static Place? Find(int scene) => scene >= 1 && scene <= all.Count ? all[scene - 1] : null;

    /// <summary>The place ridden in the scene of that name; null for any other scene.</summary>
    public static Place? Named(string? sceneName)
    {
        foreach (var place in all)
            if (place.sceneName == sceneName) return place;
        return null;
    }

    /// <summary>The place of a ride scene, which must be one.</summary>
    public static Place ForScene(int scene) =>
        Find(scene) ?? throw new ArgumentOutOfRangeException(nameof(scene), scene, $"ride scenes are 1 to {all.Count}");

    static Place[] Numbered(IReadOnlyList<Place> places) => places.Select(static (p, i) => p with { id = i }).ToArray();
}

namespace Lanesplit.Platform.Tests.Architecture;

/// <summary>
/// The game's areas and which others each may use, as docs/ARCHITECTURE.md states them, and the few
/// crossings the game's rules make themselves, named type by type: any other crossing fails.
/// </summary>
public static class GameAreas
{
    const string ROOT = "Lanesplit.Game";

    static readonly (string area, string[] namespaces, string[] mayUse)[] table =
    {
        ("Content", ["Content.Models", "Content.Models.Bikes", "Content.Models.Effects", "Content.Models.Rider", "Content.Models.Road",
            "Content.Models.Scenery", "Content.Models.Vehicles", "Content.Models.Wheels", "Content.Animations", "Content.Sounds",
            "Content.Textures", "Content.Places"], []),
        ("Core", ["Core"], ["Content"]),
        ("Sound", ["Sound"], ["Core", "Content"]),
        ("Ride", ["Bike", "Cameras", "Combat", "Controls", "Traffic"], ["Core", "Sound", "Content"]),
        ("Bots", ["Bots"], ["Core", "Ride", "Content"]),
        ("Replays", ["Replays"], ["Core", "Ride", "Content"]),
        ("Achievements", ["Achievements"], ["Core", "Content"]),
        ("Screens", ["UI", "Garage"], ["Core", "Sound", "Ride", "Achievements", "Replays", "Content"]),
        ("Assembly", ["", "Content.Scenes", "Content.Screens", "Content.Templates"],
            ["Core", "Sound", "Ride", "Achievements", "Screens", "Content", "Bots", "Replays"]),
    };

    /// <summary>Crossings the rules make, each by user and used type, with why.</summary>
    static readonly (string user, string used, string why)[] crossings =
    {
        ("Lanesplit.Game.Sound.SoundManager", "Lanesplit.Game.UI.OptionView", "the options screen's sliders hold the two volumes"),
    };

    /// <summary>The area a namespace of the game belongs to; null outside the game's namespaces.</summary>
    public static string? AreaOf(string ns)
    {
        if (ns != ROOT && !ns.StartsWith(ROOT + ".", StringComparison.Ordinal)) return null;
        string inner = ns == ROOT ? "" : ns[(ROOT.Length + 1)..];
        foreach (var (area, namespaces, _) in table)
            if (namespaces.Contains(inner)) return area;
        return null;
    }

    public static bool MayUse(string area, string other) =>
        area == other || table.Single(row => row.area == area).mayUse.Contains(other);

    public static bool IsNamedCrossing(TypeUse use) =>
        crossings.Any(c => c.user == use.user.ToString() && c.used == use.used.ToString());
}

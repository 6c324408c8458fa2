namespace Lanesplit.Platform.Tests.Architecture;

/// <summary>
/// The engine's areas and which others each may use, as docs/ARCHITECTURE.md states them. An area is
/// a set of namespaces; the root namespace (Engine, SceneNode, Behaviour, Component, Time) belongs to
/// the node core.
/// </summary>
public static class EngineAreas
{
    const string ROOT = "Lanesplit.Platform";

    static readonly (string area, string[] namespaces, string[] mayUse)[] table =
    {
        ("Diagnostics", ["Diagnostics"], []),
        ("Storage", ["Storage"], ["Diagnostics", "Web"]),
        ("Web", ["Web"], ["Diagnostics"]),
        ("Input", ["Input"], []),
        ("Synthesis", ["Audio.Synth"], ["Diagnostics"]),
        ("Node core", ["", "Core", "Nodes", "Routines"], ["Diagnostics", "Input", "Physics", "Scenes", "Pool"]),
        ("Physics", ["Physics"], ["Node core", "Diagnostics"]),
        ("Scenes", ["Scenes"], ["Node core", "Pool", "Diagnostics"]),
        ("Pool", ["Pool"], ["Node core", "Diagnostics"]),
        ("Rendering", ["Rendering"], ["Node core", "Input", "Diagnostics"]),
        ("UI", ["UI"], ["Node core", "Rendering", "Input", "Diagnostics"]),
        ("Audio", ["Audio", "Audio.Levels"], ["Node core", "Diagnostics"]),
        ("Animation", ["Animation"], ["Node core", "Diagnostics"]),
    };

    /// <summary>The area a namespace of the engine belongs to; null outside the engine's namespaces.</summary>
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

    public static IEnumerable<string> Areas => table.Select(row => row.area);
}

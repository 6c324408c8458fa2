/*
 * Holds the game's compiled types against the area table and the named crossings in GameAreas.
 * Crossings does the judging for both the real assembly and the planted use: it keeps the uses
 * that break a rule and returns one sorted line per distinct offence. The planted use shows that
 * an empty result does not come from a filter that drops everything.
 */
namespace Lanesplit.Platform.Tests.Architecture;

/// <summary>The walls inside the game, read from its compiled assembly like the engine's.</summary>
public sealed class GameAreaTests
{
    static IReadOnlyCollection<TypeUse> GameUses() => TypeUses.Read(AreaTests.AssemblyPath("Lanesplit.Game"));

    [Fact]
    public void Each_game_area_uses_only_the_areas_it_may_and_the_named_crossings()
    {
        var crossings = Crossings(GameUses());
        Assert.True(crossings.Count == 0, "Game areas reach across their walls:\n" + string.Join("\n", crossings));
    }

    [Fact]
    public void Every_game_namespace_belongs_to_an_area()
    {
        var loose = GameUses().Select(u => u.user.ns)
            .Where(ns => ns.StartsWith("Lanesplit.Game", StringComparison.Ordinal) && GameAreas.AreaOf(ns) == null)
            .Distinct().Order().ToList();
        Assert.True(loose.Count == 0, "Namespaces in no area of the table: " + string.Join(", ", loose));
    }

    [Fact]
    public void A_planted_crossing_is_reported_with_both_types()
    {
        // Traffic lies in Ride and UI in Screens, which Ride's row does not list, and no named
        // crossing covers this pair, so one line is expected.
        var planted = new TypeUse(new TypeName("Lanesplit.Game", "Lanesplit.Game.Traffic", "OtherCarMovement"),
            new TypeName("Lanesplit.Game", "Lanesplit.Game.UI", "UIManager"));
        Assert.Equal(["Ride may not use Screens: Lanesplit.Game.Traffic.OtherCarMovement uses Lanesplit.Game.UI.UIManager"],
            Crossings([planted]));
    }

    // Compiler-made helpers (names starting with '<') sit in the root namespace and belong to no one.
    static List<string> Crossings(IEnumerable<TypeUse> uses) => uses
        .Where(u => u.used.assembly == u.user.assembly && !u.used.name.StartsWith('<'))
        .Select(u => (use: u, from: GameAreas.AreaOf(u.user.ns), to: GameAreas.AreaOf(u.used.ns)))
        .Where(c => c.from != null && c.to != null && !GameAreas.MayUse(c.from!, c.to!) && !GameAreas.IsNamedCrossing(c.use))
        .Select(c => $"{c.from} may not use {c.to}: {c.use.user} uses {c.use.used}")
        .Distinct().Order().ToList();
}

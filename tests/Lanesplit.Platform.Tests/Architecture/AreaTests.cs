/*
 * Reads which types use which from the built engine and game assemblies and fails when a use
 * breaks a layering rule. The tests narrow the uses from TypeUses.Read to the forbidden ones, turn
 * them into distinct, sorted lines and assert that none are left, so a failure prints the
 * offenders. EngineAreas holds the table of areas, and AssemblyPath finds the file to read, for
 * GameAreaTests too.
 */
using System.Reflection;

namespace Lanesplit.Platform.Tests.Architecture;

/// <summary>The walls inside the engine and below the game, read from the compiled assemblies.</summary>
public sealed class AreaTests
{
    static readonly string platform = typeof(global::Lanesplit.Platform.Engine).Assembly.Location;

    [Fact]
    public void Each_engine_area_uses_only_the_areas_it_may()
    {
        // Both ends must lie in an area and in the same assembly, so uses of outside libraries
        // drop out before the table is asked. Storage using Web passes, for instance, while Web
        // using Storage is listed.
        var crossings = TypeUses.Read(platform)
            .Select(u => (use: u, from: EngineAreas.AreaOf(u.user.ns), to: EngineAreas.AreaOf(u.used.ns)))
            .Where(c => c.from != null && c.to != null && c.use.used.assembly == c.use.user.assembly)
            .Where(c => !EngineAreas.MayUse(c.from!, c.to!))
            .Select(c => $"{c.from} may not use {c.to}: {c.use.user} uses {c.use.used}")
            .Distinct().Order().ToList();
        Assert.True(crossings.Count == 0, "Engine areas reach across their walls:\n" + string.Join("\n", crossings));
    }

    [Fact]
    public void Every_engine_namespace_belongs_to_an_area()
    {
        // AreaOf matches whole namespaces, not prefixes: "Audio.Levels" needs its own entry beside
        // "Audio". A new engine namespace fails here until the table lists it; the wall test above
        // would skip it, since its area is null.
        var loose = TypeUses.Read(platform).Select(u => u.user.ns)
            .Where(ns => ns.StartsWith("Lanesplit.Platform", StringComparison.Ordinal) && EngineAreas.AreaOf(ns) == null)
            .Distinct().Order().ToList();
        Assert.True(loose.Count == 0, "Namespaces in no area of the table: " + string.Join(", ", loose));
    }

    [Theory]
    [InlineData("Lanesplit.Platform")]
    [InlineData("Lanesplit.Game")]
    public void Nothing_below_the_desktop_host_references_Raylib(string assemblyName)
    {
        string path = AssemblyPath(assemblyName);
        var raylib = TypeUses.Read(path)
            .Where(u => u.used.assembly.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase)
                || u.used.ns.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase))
            .Select(u => $"{u.user} uses {u.used} ({u.used.assembly})")
            .Distinct().Order().ToList();
        Assert.True(raylib.Count == 0, $"{assemblyName} references Raylib:\n" + string.Join("\n", raylib));
        // Looks at the assembly's own reference table too, so the result does not rest on the type
        // uses alone.
        Assert.DoesNotContain(ReferencedAssemblies(path), name => name.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_rules_reach_the_in_ride_display_only_through_the_UI()
    {
        // The screens' own folders may name the display; every behaviour folder goes through IRideDisplay.
        string[] screenSide = ["Lanesplit.Game.UI", "Lanesplit.Game.Content.Screens"];
        // Contains compares full namespaces, so a namespace nested under either of the two is not
        // exempt.
        var reaching = TypeUses.Read(AssemblyPath("Lanesplit.Game"))
            .Where(u => u.used.ToString() == "Lanesplit.Game.UI.InGamePlayView" && !screenSide.Contains(u.user.ns))
            .Select(u => $"{u.user} uses {u.used}")
            .Distinct().Order().ToList();
        Assert.True(reaching.Count == 0, "The in-ride display is reached past IRideDisplay:\n" + string.Join("\n", reaching));
    }

    [Fact]
    public void Only_storage_opens_SQLite()
    {
        // A user in no area has a null area, which also differs from "Storage" and is therefore
        // reported.
        var others = TypeUses.Read(platform)
            .Where(u => u.used.assembly == "Microsoft.Data.Sqlite" && EngineAreas.AreaOf(u.user.ns) != "Storage")
            .Select(u => $"{u.user} uses {u.used}")
            .Distinct().Order().ToList();
        Assert.True(others.Count == 0, "SQLite used outside storage:\n" + string.Join("\n", others));
    }

    /// <summary>The engine is this test's own reference; the game is built first and its path recorded.</summary>
    internal static string AssemblyPath(string assemblyName)
    {
        if (assemblyName == "Lanesplit.Platform") return platform;
        // For "Lanesplit.Game" the metadata key is "Lanesplit.GamePath". A missing entry or file
        // fails with its own message before any reader tries to open it.
        string? path = typeof(AreaTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == assemblyName + "Path")?.Value;
        Assert.False(string.IsNullOrEmpty(path), $"the build did not record the path of {assemblyName}");
        Assert.True(File.Exists(path), $"{assemblyName} is not built at {path}");
        return path!;
    }

    static IEnumerable<string> ReferencedAssemblies(string path)
    {
        using var pe = new System.Reflection.PortableExecutable.PEReader(File.OpenRead(path));
        var md = System.Reflection.Metadata.PEReaderExtensions.GetMetadataReader(pe);
        // ToList has to run here: a lazy query would read the metadata only after the using has
        // disposed of the reader.
        return md.AssemblyReferences.Select(h => md.GetString(md.GetAssemblyReference(h).Name)).ToList();
    }
}

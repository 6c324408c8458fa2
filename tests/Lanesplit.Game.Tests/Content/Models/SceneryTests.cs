/*
 * Checks the road scenery that RoadScenery.Get returns for a scene and variant, through its four
 * meshes: Solid, Glow, Pools and Shade. Two theories run over all scene and variant pairs from
 * Variants, and the rest look at lamps, the tunnel and refused arguments. Variants 0 to LAYOUTS -
 * 1 are ordinary layouts; the index LAYOUTS itself exists for the snowy scene alone and is the
 * tunnel.
 */
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Models.Scenery;
using Lanesplit.Game.Content.Models;

namespace Lanesplit.Game.Tests.Content.Models;

public class SceneryTests
{
    /// <summary>
    /// Pairs are taken from the place table and each scene's own variant count, so a new row or
    /// layout is tested without editing this list. It is static because MemberData requires that.
    /// </summary>
    public static TheoryData<int, int> Variants()
    {
        var data = new TheoryData<int, int>();
        foreach (var look in PlaceTable.All.Select(p => p.look).ToArray())
            for (int v = 0; v < RoadScenery.VariantCount(look.Scene); v++) data.Add(look.Scene, v);
        return data;
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void Scenery_is_sound_and_within_budget(int scene, int variant)
    {
        var scenery = RoadScenery.Get(scene, variant);
        MeshChecks.AssertSound(scenery.Solid, $"scene {scene} variant {variant}");
        MeshChecks.AssertSound(scenery.Glow, $"scene {scene} variant {variant} glow");
        MeshChecks.AssertSound(scenery.Pools, $"scene {scene} variant {variant} pools");
        MeshChecks.AssertSound(scenery.Shade, $"scene {scene} variant {variant} shade");
        // The lower bound of 200 catches scenery that came out nearly empty, which the budget
        // alone would pass.
        Assert.InRange(scenery.TriangleCount, 200, ModelBudgets.SCENERY);
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void Nothing_stands_where_traffic_drives(int scene, int variant)
    {
        var scenery = RoadScenery.Get(scene, variant);
        const float TALLEST_VEHICLE = 4.6f;
        // Goes by vertices strictly inside the road's half width and between just under the
        // surface and 4.6 up, so a tunnel roof above that passes. Pools is left out because it
        // lies 0.01 to 0.05 above the road, inside the forbidden height.
        foreach (var mesh in new[] { scenery.Solid, scenery.Glow })
            Assert.DoesNotContain(mesh.Positions, p => MathF.Abs(p.X) < RoadLayout.ROAD_HALF_WIDTH && p.Y > -0.01f && p.Y < TALLEST_VEHICLE);
    }

    [Fact]
    public void Layout_variants_differ_and_repeat_exactly()
    {
        var first = RoadScenery.Get(EnvironmentLooks.SUBURB, 0).Solid;
        var second = RoadScenery.Get(EnvironmentLooks.SUBURB, 1).Solid;
        Assert.NotEqual(first.Positions, second.Positions);
        // Same compares references: asking twice must return the same mesh object, not an equal
        // one built again.
        Assert.Same(first, RoadScenery.Get(EnvironmentLooks.SUBURB, 0).Solid);
    }

    [Fact]
    public void Only_the_snowy_road_has_a_tunnel_and_it_roofs_the_road()
    {
        Assert.Equal(RoadScenery.LAYOUTS + 1, RoadScenery.VariantCount(EnvironmentLooks.SNOWY));
        // Walks all pairs so that IsTunnel is proved false elsewhere as well as true for the one
        // tunnel.
        foreach (var look in PlaceTable.All.Select(p => p.look).ToArray())
            for (int v = 0; v < RoadScenery.VariantCount(look.Scene); v++)
                Assert.Equal(look.Scene == EnvironmentLooks.SNOWY && v == RoadScenery.LAYOUTS, RoadScenery.IsTunnel(look.Scene, v));

        var tunnel = RoadScenery.Get(EnvironmentLooks.SNOWY, RoadScenery.LAYOUTS).Solid;
        // Looks for a single triangle that faces down, lies wholly above 5 and reaches past both
        // road edges. A ceiling split along the middle of the road would not satisfy it, since
        // neither half spans the width.
        bool roofed = Enumerable.Range(0, tunnel.TriangleCount).Any(t =>
        {
            // Indices holds three entries per triangle, so triangle 2 reads entries 6, 7 and 8.
            // The facing is judged from the first corner's normal.
            var corners = tunnel.Indices.Skip(3 * t).Take(3).Select(i => tunnel.Positions[i]).ToArray();
            return tunnel.Normals[tunnel.Indices[3 * t]].Y < -0.99f && corners.All(p => p.Y > 5f)
                && corners.Min(p => p.X) < -RoadLayout.ROAD_HALF_WIDTH && corners.Max(p => p.X) > RoadLayout.ROAD_HALF_WIDTH;
        });
        Assert.True(roofed, "a ceiling faces down over the whole road");
    }

    [Fact]
    public void Night_scenery_glows_and_daylight_scenery_does_not()
    {
        Assert.All(Enumerable.Range(0, RoadScenery.LAYOUTS), v => Assert.True(RoadScenery.Get(EnvironmentLooks.CITY_NIGHT, v).Glow.TriangleCount > 100));
        Assert.Equal(0, RoadScenery.Get(EnvironmentLooks.SUBURB, 0).Glow.TriangleCount);
        Assert.Equal(0, RoadScenery.Get(EnvironmentLooks.DESERT, 0).Glow.TriangleCount);
        // The snowy scene glows in its tunnel variant, so the lamps are looked for at index
        // LAYOUTS.
        Assert.True(RoadScenery.Get(EnvironmentLooks.SNOWY, RoadScenery.LAYOUTS).Glow.TriangleCount > 0, "tunnel lamps");
    }

    [Theory]
    [InlineData(EnvironmentLooks.CITY_NIGHT, 0, 8)]
    [InlineData(EnvironmentLooks.CITY_NIGHT, 2, 8)]
    [InlineData(EnvironmentLooks.SNOWY, RoadScenery.LAYOUTS, 14)]
    [InlineData(EnvironmentLooks.SNOWY, 0, 0)]
    [InlineData(EnvironmentLooks.SUBURB, 0, 0)]
    [InlineData(EnvironmentLooks.DESERT, 1, 0)]
    public void Lamps_throw_pools_on_the_road_that_face_up_brightest_under_each_lamp(int scene, int variant, int lamps)
    {
        var pools = RoadScenery.Get(scene, variant).Pools;
        // The expected lamp positions come from the code that places the heads, so moving a lamp
        // moves the expectation with it. The count in the test data still has to match.
        var heads = scene == EnvironmentLooks.CITY_NIGHT ? CityScenery.LampHeads().ToList() : lamps > 0 ? Tunnel.LampHeads().ToList() : [];
        Assert.Equal(lamps, heads.Count);
        Assert.Equal(lamps == 0, pools.TriangleCount == 0);
        Assert.All(pools.Normals, n => Assert.True(n.Y > 0.99f, "a pool faces up"));
        Assert.All(pools.Positions, p => Assert.InRange(p.Y, 0.01f, 0.05f));
        // DefaultIfEmpty yields 0 for scenery without pools, where Max on an empty sequence would
        // throw.
        int brightest = pools.Colors.Select(c => (int)c.R).DefaultIfEmpty().Max();
        // Each head needs a vertex of the top red value at its own Z and no farther from the
        // road's centre line than the head, within 0.01.
        foreach (var head in heads)
            Assert.Contains(Enumerable.Range(0, pools.Positions.Length), v => pools.Colors[v].R == brightest
                && MathF.Abs(pools.Positions[v].Z - head.Z) < 0.01f && MathF.Abs(pools.Positions[v].X) <= MathF.Abs(head.X) + 0.01f);
    }

    [Fact]
    public void The_tunnel_dims_its_road_from_daylight_at_the_portals_to_gloom_inside()
    {
        var shade = RoadScenery.Get(EnvironmentLooks.SNOWY, RoadScenery.LAYOUTS).Shade;
        // Upward normals pick out the shade lying on the road and leave out walls and ceiling.
        var road = Enumerable.Range(0, shade.Positions.Length).Where(v => shade.Normals[v].Y > 0.99f).ToList();
        Assert.NotEmpty(road);
        foreach (int v in road)
        {
            var p = shade.Positions[v];
            bool atPortal = MathF.Abs(p.Z - Tunnel.START) < 0.01f || MathF.Abs(p.Z - Tunnel.END) < 0.01f;
            // Red is 255 at the two portal ends and 92 (0x5c) at all other road vertices, with no
            // values between. Adding a row of vertices near a portal with a halfway shade would
            // fail here.
            Assert.Equal(atPortal ? 255 : 0x5c, shade.Colors[v].R);
        }
        Assert.Equal(0, RoadScenery.Get(EnvironmentLooks.SNOWY, 0).Shade.TriangleCount);
    }

    /// <summary>
    /// Covers an index below zero, the tunnel's index on a scene without a tunnel, and scene
    /// numbers on either side of 1 to 4.
    /// </summary>
    [Theory]
    [InlineData(EnvironmentLooks.SUBURB, -1)]
    [InlineData(EnvironmentLooks.SUBURB, RoadScenery.LAYOUTS)]
    [InlineData(0, 0)]
    [InlineData(5, 0)]
    public void Unknown_scenes_and_variants_are_refused(int scene, int variant) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => RoadScenery.Get(scene, variant));
}

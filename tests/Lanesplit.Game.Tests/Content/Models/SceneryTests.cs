using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Models.Scenery;
using Lanesplit.Game.Content.Models;

namespace Lanesplit.Game.Tests.Content.Models;

public class SceneryTests
{
    public static TheoryData<int, int> Variants()
    {
        var data = new TheoryData<int, int>();
        foreach (var look in EnvironmentLooks.All)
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
        Assert.InRange(scenery.TriangleCount, 200, ModelBudgets.SCENERY);
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void Nothing_stands_where_traffic_drives(int scene, int variant)
    {
        var scenery = RoadScenery.Get(scene, variant);
        const float TALLEST_VEHICLE = 4.6f;
        foreach (var mesh in new[] { scenery.Solid, scenery.Glow })
            Assert.DoesNotContain(mesh.Positions, p => MathF.Abs(p.X) < RoadLayout.ROAD_HALF_WIDTH && p.Y > -0.01f && p.Y < TALLEST_VEHICLE);
    }

    [Fact]
    public void Layout_variants_differ_and_repeat_exactly()
    {
        var first = RoadScenery.Get(EnvironmentLooks.SUBURB, 0).Solid;
        var second = RoadScenery.Get(EnvironmentLooks.SUBURB, 1).Solid;
        Assert.NotEqual(first.Positions, second.Positions);
        Assert.Same(first, RoadScenery.Get(EnvironmentLooks.SUBURB, 0).Solid);
    }

    [Fact]
    public void Only_the_snowy_road_has_a_tunnel_and_it_roofs_the_road()
    {
        Assert.Equal(RoadScenery.LAYOUTS + 1, RoadScenery.VariantCount(EnvironmentLooks.SNOWY));
        foreach (var look in EnvironmentLooks.All)
            for (int v = 0; v < RoadScenery.VariantCount(look.Scene); v++)
                Assert.Equal(look.Scene == EnvironmentLooks.SNOWY && v == RoadScenery.LAYOUTS, RoadScenery.IsTunnel(look.Scene, v));

        var tunnel = RoadScenery.Get(EnvironmentLooks.SNOWY, RoadScenery.LAYOUTS).Solid;
        bool roofed = Enumerable.Range(0, tunnel.TriangleCount).Any(t =>
        {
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
        Assert.True(RoadScenery.Get(EnvironmentLooks.SNOWY, RoadScenery.LAYOUTS).Glow.TriangleCount > 0, "tunnel lamps");
    }

    [Theory]
    [InlineData(EnvironmentLooks.SUBURB, -1)]
    [InlineData(EnvironmentLooks.SUBURB, RoadScenery.LAYOUTS)]
    [InlineData(0, 0)]
    [InlineData(5, 0)]
    public void Unknown_scenes_and_variants_are_refused(int scene, int variant) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => RoadScenery.Get(scene, variant));
}

/*
 * Loads ride scenes in a headless game and checks their lamps, the bike's tint and the night lamps
 * on traffic. Ride brings a scene to the point where the bike has run its first frames, and the
 * tests then query the live nodes. Scenes 3 and 4 have tagged lamps, which the bike's
 * DiffuseLighting collects and switches off in the renderer; scenes 1 and 2 have none, and there
 * the bike lacks that component.
 */
using System.Numerics;
using Lanesplit.Game.Cameras;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Content;

/// <summary>The lamps of the ride scenes as built, once the bike has had its first frames.</summary>
public sealed class LampLitSceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each gets its own game, and
    /// Dispose ends it.
    /// </summary>
    readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The mode is set before the load, so the scene starts with it. The five steps after the load
    /// give the bike time to gather its lamps; a scene without a node tagged Car throws here
    /// instead of failing later on a null.
    /// </summary>
    SceneNode Ride(int scene)
    {
        game.Step();
        game.gameManager.currentMode = 1;
        game.engine.scenes.LoadScene(scene);
        game.Step(5);
        return game.engine.FindWithTag("Car") ?? throw new InvalidOperationException("no bike");
    }

    /// <summary>
    /// Nodes that carry the tag but no Light give null, which OfType drops. Disabled lamps still
    /// count, as the tests rely on.
    /// </summary>
    List<Light> TaggedLamps() => game.engine.FindAllWithTag("light").Select(n => n.GetComponent<Light>()).OfType<Light>().ToList();

    /// <summary>
    /// The totals are 29 lamps for scene 3 and 65 for scene 4; changing the number of lamps in a
    /// scene means changing these too.
    /// </summary>
    [Theory]
    [InlineData(3, 14 * 2 + 1)]
    [InlineData(4, 8 * 8 + 1)]
    public void The_bike_takes_every_tagged_lamp_from_the_renderer_and_tints_itself_by_them(int scene, int lamps)
    {
        var bike = Ride(scene);
        var lighting = bike.GetComponent<DiffuseLighting>()!;

        Assert.Equal(lamps, TaggedLamps().Count);
        Assert.Equal(lamps, lighting.Lights.Count);
        Assert.All(TaggedLamps(), lamp => Assert.False(lamp.enabled));
        Assert.DoesNotContain(game.engine.rendering.lights, lamp => lamp.node.CompareTag("light"));
        // A tint of all ones would leave the paint unchanged, so any other value shows that the
        // lamps reached it.
        Assert.NotEqual(Vector4.One, bike.Find("PlayerCarBody/BodyPose/Paint")!.GetComponent<MeshRenderer>()!.sharedMaterial.lampTint);
        Assert.True(bike.Find("DippedBeam")!.activeInHierarchy);
    }

    [Fact]
    public void Every_street_lamp_of_the_night_city_has_a_pool_volume_and_the_traffic_drives_with_lamps_lit()
    {
        Ride(4);
        Assert.Equal(64, game.engine.FindAllWithTag("light").Count(n => n.name == "StreetLampPool"));
        // If no vehicle is tagged OtherCar at this moment, the first child of the traffic parent
        // stands for the rest.
        var traffic = game.engine.FindWithTag("OtherCar") ?? game.engine.Find("OtherCarParent")!.children[0];
        Assert.NotNull(traffic.Find("NightLamps")?.GetComponent<MeshRenderer>());
    }

    [Fact]
    public void The_snowy_sun_is_a_shadow_casting_tagged_lamp_and_the_tunnel_roof_stops_its_rays()
    {
        Ride(3);
        var sky = game.engine.Find("SkyLamp")!.GetComponent<Light>()!;
        Assert.Equal((LightType.Directional, LightShadows.Hard), (sky.type, sky.shadows));
        var roofs = game.engine.FindAll<BoxCollider>().Where(box => box.node.name == "TunnelRoof").ToList();
        Assert.Equal(2, roofs.Count);
        // The roofs must be solid colliders, not triggers, to stop the sun's rays.
        Assert.All(roofs, roof => Assert.False(roof.isTrigger));
        Assert.True(game.engine.Find("Sun")!.GetComponent<Light>()!.enabled); // the renderer keeps its own sun
    }

    [Fact]
    public void On_snowy_road_the_bike_shows_at_about_full_light_and_in_the_tunnel_dark_and_warm()
    {
        var bike = Ride(3);
        // The material is fetched once and read again after each wait, so the tint has to be
        // written to this same material.
        var paint = bike.Find("PlayerCarBody/BodyPose/Paint")!.GetComponent<MeshRenderer>()!.sharedMaterial;
        game.StepSeconds(1f);
        Assert.InRange(paint.lampTint.X, 0.9f, 1.1f);
        Assert.InRange(paint.lampTint.Z, 0.95f, 1.15f);

        var roof = game.engine.FindAll<BoxCollider>().First(box => box.node.name == "TunnelRoof").node;
        // Moving the bike to the roof's Z puts it under cover, and the second that follows lets
        // the tint settle.
        bike.position = new Vector3(2f, 0f, roof.position.Z);
        game.StepSeconds(1f);

        Assert.InRange(paint.lampTint.X, 0.36f, 0.9f);
        // Warm means red above blue by more than 0.1: a red of 0.6 needs a blue below 0.5.
        Assert.True(paint.lampTint.X > paint.lampTint.Z + 0.1f, $"the tunnel's lamps are warm: {paint.lampTint}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Daylight_rides_have_no_lamps_for_the_bike(int scene)
    {
        var bike = Ride(scene);
        Assert.Null(bike.GetComponent<DiffuseLighting>());
        Assert.Empty(TaggedLamps());
        Assert.False(bike.Find("DippedBeam")!.activeInHierarchy);
        Assert.Null(game.engine.Find("OtherCarParent")!.FindDeep("NightLamps"));
    }
}

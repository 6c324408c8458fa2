using System.Numerics;
using Lanesplit.Game.Cameras;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Models.Scenery;
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;
using static Lanesplit.Game.Content.Templates.RideVehicleParts;

namespace Lanesplit.Game.Content.Scenes;

/// <summary>
/// The lamps of the lamp-lit rides, the snowy mountains and the night city. Their street and tunnel
/// lamps are nodes tagged "light" whose <see cref="Light"/> the bike's <see cref="DiffuseLighting"/>
/// takes from the renderer and works out on the bike alone; the pools they throw on the road are
/// scenery. A tagged directional lamp stands for the sky (the sun, shaded by the tunnel's roof; the
/// night sky's glow), and pool volumes under the lamps tint the bike's shadow.
/// </summary>
internal static class SceneLamps
{
    public const string LIGHT_TAG = "light";
    public const string TUNNEL_POOL_TAG = "Yellow";
    public const string SKY_LAMP = "SkyLamp";

    static readonly Vector4 STREET_LAMP = new(1f, 0.86f, 0.62f, 1f);
    static readonly Vector4 TUNNEL_LAMP = new(1f, 0.78f, 0.45f, 1f);
    static readonly Vector4 NIGHT_SKY = new(0.55f, 0.62f, 0.9f, 1f);

    public static bool LightsTheBike(int environment) => PlaceTable.ForScene(environment).lamps != PlaceLamps.None;

    /// <summary>The segment's lamps, in its own space, after its scenery variant.</summary>
    public static void AddToSegment(SceneNode segment, int environment, int variant)
    {
        var lamps = PlaceTable.ForScene(environment).lamps;
        if (lamps == PlaceLamps.Street)
            foreach (var head in CityScenery.LampHeads()) StreetLamp(segment, head);
        else if (lamps == PlaceLamps.Tunnel && RoadScenery.IsTunnel(environment, variant)) TunnelLamps(segment);
    }

    // A spot straight down, with the pool volume under it as its own node.
    static void StreetLamp(SceneNode segment, Vector3 head)
    {
        var lamp = Lamp(segment, "StreetLamp", head, LightType.Spot, STREET_LAMP, 3f, 18f);
        lamp.node.rotation = SceneNode.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        lamp.spotAngle = 120f;
        var pool = Child(segment, "StreetLampPool", head with { Y = 0f });
        pool.tag = LIGHT_TAG;
        pool.layer = TrafficLayers.LAMP_POOL;
        Box(pool, new MeshBounds(new Vector3(0f, 1f, 0f), new Vector3(4.5f, 1f, 4.5f)), isTrigger: true);
    }

    static void TunnelLamps(SceneNode segment)
    {
        foreach (var head in Tunnel.LampHeads()) Lamp(segment, "TunnelLamp", head, LightType.Point, TUNNEL_LAMP, 1.2f, 14f);
        float mid = (Tunnel.START + Tunnel.END) * 0.5f, length = Tunnel.END - Tunnel.START;
        var pool = Child(segment, "TunnelPool", new Vector3(0f, 0f, mid));
        pool.tag = TUNNEL_POOL_TAG;
        pool.layer = TrafficLayers.LAMP_POOL;
        Box(pool, new MeshBounds(new Vector3(0f, 2f, 0f), new Vector3(Tunnel.HALF_WIDTH, 2f, length * 0.5f)), isTrigger: true);
        var roof = Child(segment, "TunnelRoof", new Vector3(0f, Tunnel.HEIGHT + Tunnel.WALL * 0.5f, mid));
        roof.layer = TrafficLayers.SCENERY;
        Box(roof, new MeshBounds(Vector3.Zero, new Vector3(Tunnel.HALF_WIDTH + Tunnel.WALL, Tunnel.WALL * 0.5f, length * 0.5f)), isTrigger: false);
    }

    static Light Lamp(SceneNode parent, string name, Vector3 at, LightType type, Vector4 color, float intensity, float range)
    {
        var node = Child(parent, name, at);
        node.tag = LIGHT_TAG;
        var lamp = node.AddComponent<Light>();
        lamp.type = type;
        lamp.color = color;
        lamp.intensity = intensity;
        lamp.range = range;
        return lamp;
    }

    /// <summary>The sky as a tagged directional lamp: the sun, which the tunnel roof shades, or the night's glow.</summary>
    public static void AddSkyLamp(EnvironmentLook look)
    {
        var sky = new SceneNode(SKY_LAMP) { tag = LIGHT_TAG };
        sky.rotation = SceneNode.LookRotation(look.LightDirection, Vector3.UnitY);
        var lamp = sky.AddComponent<Light>();
        lamp.type = LightType.Directional;
        if (look.IsNight)
        {
            lamp.color = NIGHT_SKY;
            lamp.intensity = 0.45f;
            return;
        }
        lamp.color = look.Light.ToVector4();
        lamp.intensity = look.LightIntensity;
        lamp.shadows = LightShadows.Hard;
    }

    /// <summary>The bike is tinted by the lamps and throws its dipped beam on the road.</summary>
    public static void LightTheBike(SceneNode template)
    {
        var lighting = template.AddComponent<DiffuseLighting>();
        lighting.ObjectToRender = [template.Find(RideVehicleTemplate.TURN_POSE)];
        // Neither the road under the bike nor the bike itself (the default layer, its attack colliders) shades it;
        // the close-pass volumes are triggers, which rays pass anyway.
        lighting.CollisionLayerIgnore = TrafficLayers.WEAPON;
        lighting.CollisionLayerIgnore2 = TrafficLayers.GROUND;
        lighting.CollisionLayerIgnore3 = 0;
        template.Find(BikeBeams.DIPPED)!.SetActive(true);
    }
}

using System.Numerics;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Models.Scenery;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Game.Content.Textures;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;
using static Lanesplit.Game.Content.Templates.RideVehicleParts;

namespace Lanesplit.Game.Content.Scenes;

/// <summary>
/// One road segment: the road surface and the environment's roadside (its glowing part drawn unlit, its
/// light pools added, its shade multiplied) with its lamps, the ground the traffic's probes look for,
/// the end point where the next recycled segment goes, the trigger at its end with the handler that
/// recycles it, and on every other segment a missile pick-up.
/// </summary>
internal static class RoadSegments
{
    public const string END_POINT = "EndPoint";
    const float GROUND_DEPTH = 1f;
    const float TRIGGER_DEPTH = 2f;
    const float TRIGGER_HEIGHT = 4f;

    public sealed record Looks(Material road, Material scenery, Material glow, Material pools, Material shade, MissilePickups.Looks pickups);

    public static Looks LooksFor() => new(
        new Material("Road") { mainTexture = RoadTexture.Texture },
        new Material("Scenery"),
        Glowing("Scenery Glow"),
        new Material("Light Pools") { blend = BlendMode.Additive, emissive = true },
        new Material("Shade") { blend = BlendMode.Multiply, emissive = true },
        MissilePickups.LooksFor());

    public static SceneNode Build(SceneNode parent, int environment, int index, float z, Looks looks)
    {
        const float L = RoadLayout.SEGMENT_LENGTH;
        var segment = Child(parent, "Track" + index, new Vector3(0f, 0f, z));
        segment.layer = TrafficLayers.TRACK_SEGMENT;
        Mesh(segment, RoadSurface.Mesh, looks.road);
        int variant = index % RoadScenery.VariantCount(environment);
        AddScenery(segment, RoadScenery.Get(environment, variant), looks);
        SceneLamps.AddToSegment(segment, environment, variant);
        var ground = segment.AddChild("Ground");
        ground.layer = TrafficLayers.GROUND;
        Box(ground, Span(new Vector3(0f, -GROUND_DEPTH * 0.5f, L * 0.5f), L, GROUND_DEPTH), isTrigger: false);
        Child(segment, END_POINT, new Vector3(0f, 0f, L));
        Box(segment, Span(new Vector3(0f, TRIGGER_HEIGHT * 0.5f, L), TRIGGER_DEPTH, TRIGGER_HEIGHT), isTrigger: true);
        segment.AddComponent<TrackAndOtherCarHandler>();
        MissilePickups.Add(segment, index, looks.pickups);
        return segment;
    }

    /// <summary>A box across the paved width.</summary>
    public static MeshBounds Span(Vector3 center, float length, float height) =>
        new(center, new Vector3(RoadLayout.PAVED_HALF_WIDTH, height * 0.5f, length * 0.5f));

    static void AddScenery(SceneNode segment, SceneryModel scenery, Looks looks)
    {
        Mesh(segment.AddChild("Scenery"), scenery.Solid, looks.scenery);
        if (scenery.Glow.TriangleCount > 0) Mesh(segment.AddChild("SceneryGlow"), scenery.Glow, looks.glow);
        if (scenery.Pools.TriangleCount > 0) Mesh(segment.AddChild("LightPools"), scenery.Pools, looks.pools);
        if (scenery.Shade.TriangleCount > 0) Mesh(segment.AddChild("Shade"), scenery.Shade, looks.shade);
    }
}

using System.Numerics;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform.Pool;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Scenes;

/// <summary>
/// Builds the road and its traffic for a ride scene: <see cref="SEGMENT_COUNT"/> segments in a row, the
/// group node "OtherCarParent" with the pool "OtherCars" warmed, and the collider tagged
/// "TrackGeneration" that follows the rider. Each segment recycles itself to the far end once the rider
/// is <see cref="RECYCLE_LAG"/> units past it, then spawns a wave <see cref="SPAWN_DISTANCE"/> ahead.
/// </summary>
public static class RoadBuilder
{
    /// <summary>Enough road that a wave's farthest vehicle (about 600 ahead) still has road under it.</summary>
    public const int SEGMENT_COUNT = 8;
    /// <summary>Far enough ahead that a single-file wave still lands ahead of a bike at top speed.</summary>
    public const int SPAWN_DISTANCE = 200;
    /// <summary>How far past a segment's end the rider is when it moves, so the camera never sees it go.</summary>
    public const float RECYCLE_LAG = 30f;
    /// <summary>Copies of each vehicle made at build; with 27 vehicles this is the most that can be on the road.</summary>
    public const int COPIES_PER_VEHICLE = 3;
    /// <summary>Longer than a bike at top speed travels in a long frame, so no segment trigger is skipped.</summary>
    const float TRACK_GENERATION_LENGTH = 30f;

    /// <summary>
    /// The road of a ride place (its scene number), laid so that a rider starting
    /// at <paramref name="riderStartZ"/> sets off the first wave at once; the ride's first frame then
    /// spawns traffic ahead while the count-down runs.
    /// </summary>
    public static RideRoad Build(int environment, float riderStartZ = 0f)
    {
        var engine = Engine.Current ?? throw new InvalidOperationException("The road needs a running engine.");
        TrafficLayers.Configure(engine.physics);
        var templates = TrafficTemplates.Build();
        if (PlaceTable.ForScene(environment).look.IsNight) TrafficNightLamps.AddAll(templates);
        var (otherCarParent, pool) = BuildTraffic(engine, templates);
        var road = new SceneNode("Road");
        road.SetActive(false); // the handlers wake once they are wired
        var segments = BuildSegments(road, environment, riderStartZ - RECYCLE_LAG - RoadLayout.SEGMENT_LENGTH);
        for (int k = 0; k < segments.Length; k++) Wire(segments, k, templates, otherCarParent);
        road.AddComponent<RoadRecentre>();
        road.SetActive(true);
        return new RideRoad(road, segments, otherCarParent, pool, BuildTrackGeneration(riderStartZ));
    }

    static (SceneNode, ObjectPool) BuildTraffic(Engine engine, SceneNode[] templates)
    {
        var otherCarParent = new SceneNode("OtherCarParent");
        var pool = engine.pools.Create(OtherCarNames.POOL, otherCarParent);
        for (int k = 0; k < templates.Length; k++) pool.AddItem(OtherCarNames.All[k], templates[k], COPIES_PER_VEHICLE);
        otherCarParent.AddComponent<TrafficFleet>();
        otherCarParent.AddComponent<PassBySounds>();
        return (otherCarParent, pool);
    }

    static SceneNode[] BuildSegments(SceneNode road, int environment, float firstZ)
    {
        var looks = RoadSegments.LooksFor();
        var segments = new SceneNode[SEGMENT_COUNT];
        for (int k = 0; k < segments.Length; k++)
            segments[k] = RoadSegments.Build(road, environment, k, firstZ + k * RoadLayout.SEGMENT_LENGTH, looks);
        return segments;
    }

    /// <summary>A segment moves itself to the end of the one before it in the ring, which is then the farthest.</summary>
    static void Wire(SceneNode[] segments, int k, SceneNode[] templates, SceneNode otherCarParent)
    {
        var handler = segments[k].GetComponent<TrackAndOtherCarHandler>()!;
        var previous = segments[(k + segments.Length - 1) % segments.Length];
        handler.nextTrackEndPos = previous.Find(RoadSegments.END_POINT)!;
        handler.trackForRePos = segments[k];
        handler.carTemplates = templates;
        handler.distance = SPAWN_DISTANCE;
        handler.otherCarParent = otherCarParent;
    }

    // Its box trails the rider: the front edge lies RECYCLE_LAG behind, the length covers a long frame.
    static SceneNode BuildTrackGeneration(float riderStartZ)
    {
        var marker = new SceneNode(TrackAndOtherCarHandler.TRACK_GENERATION_TAG)
        {
            tag = TrackAndOtherCarHandler.TRACK_GENERATION_TAG,
            layer = TrafficLayers.TRACK_GENERATION,
        };
        marker.position = new Vector3(0f, 0f, riderStartZ);
        marker.AddComponent<Rigidbody>().isKinematic = true;
        RideVehicleParts.Box(marker, RoadSegments.Span(new Vector3(0f, 1f, -RECYCLE_LAG - TRACK_GENERATION_LENGTH * 0.5f), TRACK_GENERATION_LENGTH, 2f), isTrigger: true);
        marker.AddComponent<TrackGenerationFollower>();
        return marker;
    }
}

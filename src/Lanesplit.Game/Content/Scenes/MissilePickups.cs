using System.Numerics;
using Lanesplit.Game.Cameras;
using Lanesplit.Game.Combat;
using Lanesplit.Game.Content.Models.Effects;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;
using static Lanesplit.Game.Content.Templates.RideVehicleParts;

namespace Lanesplit.Game.Content.Scenes;

/// <summary>
/// A missile pick-up on every other road segment: an anchor around the segment's middle that the pick-up
/// moves about when it comes back, the spinning missile with its trigger, and its glow on the road.
/// </summary>
internal static class MissilePickups
{
    public const string ANCHOR = "MissileAnchor";
    public const string PICKUP = "MissilePickup";
    const int EVERY = 2;
    const float FLOAT_HEIGHT = 1.5f;
    static readonly Vector3 triggerSize = new(2.2f, 3f, 2.2f);
    static readonly Vector4 glowColor = new(0.2f, 0.9f, 1f, 1f);
    /// <summary>Where the first pick-ups lie until they are taken: one lane after another.</summary>
    static readonly float[] startLanes = [RoadLayout.LANE_WIDTH * 0.5f, -RoadLayout.LANE_WIDTH * 1.5f, RoadLayout.LANE_WIDTH * 1.5f, -RoadLayout.LANE_WIDTH * 0.5f];

    public sealed record Looks(Material missile, Material glow);

    public static Looks LooksFor() => new(new Material("Missile Pickup") { color = new Vector4(1.25f, 1.25f, 1.25f, 1f) }, Glowing("Missile Pickup Glow"));

    public static void Add(SceneNode segment, int index, Looks looks)
    {
        if (index % EVERY != 0) return;
        var middle = Child(segment, "MissileSpot", new Vector3(0f, 0f, RoadLayout.SEGMENT_LENGTH * 0.5f));
        var anchor = Child(middle, ANCHOR, new Vector3(startLanes[index / EVERY % startLanes.Length], 0f, 0f));
        var glow = anchor.AddChild("Glow");
        Mesh(glow, MissileMeshes.PickupHalo, looks.glow);
        Glow(glow, glowColor, 6f).intensity = 1.4f;

        var pickup = Child(anchor, PICKUP, new Vector3(0f, FLOAT_HEIGHT, 0f));
        pickup.layer = TrafficLayers.PICKUP;
        Box(pickup, new MeshBounds(Vector3.Zero, triggerSize * 0.5f), isTrigger: true);
        Mesh(pickup, MissileMeshes.Pickup, looks.missile);
        pickup.AddComponent<Rotator>();
        pickup.AddComponent<MissileOnRoad>().EffectsWithMissile = [glow];
    }
}

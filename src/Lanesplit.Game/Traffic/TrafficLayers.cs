using Lanesplit.Platform.Physics;

namespace Lanesplit.Game.Traffic;

/// <summary>
/// The physics layers of the road, its traffic, the rider's weapons and the lamps' volumes. The bike stays on the default
/// layer and pairs with the traffic's bodies and close-pass volumes and with missile pick-ups: the road
/// and the segment triggers are never contacts, so no ride contact or trigger volume comes from them.
/// </summary>
public static class TrafficLayers
{
    /// <summary>The solid body of a traffic vehicle.</summary>
    public const int TRAFFIC = 8;
    /// <summary>A vehicle's side sensors: they only see other vehicles' bodies.</summary>
    public const int SIDE_SENSOR = 9;
    /// <summary>The trigger volumes around a vehicle that score a close overtake.</summary>
    public const int CLOSE_PASS = 10;
    /// <summary>The road's ground, for the vehicles' downward probes only.</summary>
    public const int GROUND = 11;
    /// <summary>The trigger at the end of each road segment.</summary>
    public const int TRACK_SEGMENT = 12;
    /// <summary>The collider that follows the rider and makes segments recycle.</summary>
    public const int TRACK_GENERATION = 13;
    /// <summary>The volumes under street and tunnel lamps that tint the bike's shadow: only the bike enters them.</summary>
    public const int LAMP_POOL = 14;
    /// <summary>Solid scenery (the tunnel roof), there only for the bike's shadow rays: it pairs with nothing.</summary>
    public const int SCENERY = 15;
    /// <summary>The rider's attack colliders and flying missiles: they only meet vehicle bodies.</summary>
    public const int WEAPON = 16;
    /// <summary>Missile pick-ups on the road: only the bike (on the default layer) collects them.</summary>
    public const int PICKUP = 17;

    /// <summary>The layers set here.</summary>
    static readonly int[] OWN = [TRAFFIC, SIDE_SENSOR, CLOSE_PASS, GROUND, TRACK_SEGMENT, TRACK_GENERATION, LAMP_POOL, SCENERY, WEAPON, PICKUP];

    /// <summary>
    /// Sets which of these layers pair, with each other and with every other layer. The vehicles' bodies
    /// get an index of their own: every vehicle probes ahead for them each frame.
    /// </summary>
    public static void Configure(PhysicsWorld world)
    {
        world.IndexLayer(TRAFFIC);
        foreach (int layer in OWN)
            for (int other = 0; other < LayerMask.LAYER_COUNT; other++)
                world.SetLayerCollision(layer, other, Allows(layer, other) && Allows(other, layer));
    }

    static bool Allows(int layer, int other) => layer switch
    {
        TRAFFIC => other != TRAFFIC,
        SIDE_SENSOR => other == TRAFFIC,
        CLOSE_PASS => other < TRAFFIC || other > TRACK_GENERATION,
        GROUND => false,
        TRACK_SEGMENT => other == TRACK_GENERATION,
        TRACK_GENERATION => other == TRACK_SEGMENT,
        WEAPON => other == TRAFFIC,
        PICKUP => other == 0,
        LAMP_POOL => other == 0,
        SCENERY => false,
        _ => true,
    };
}

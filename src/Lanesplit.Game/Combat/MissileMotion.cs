using System.Numerics;
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Combat;

/// <summary>
/// A fired missile. It hangs under the bike at "Rocket", so its own 100 units a second come on top of
/// the bike's, and it keeps the x and y it was launched at. The first vehicle body it meets stops,
/// lifts and spins in the blast (the other part of this class) and is gone 4 s later. Missiles come
/// from the ride's pool: a launch takes a free one, the end of its flight hands it back, so a launch
/// allocates nothing and every timer is a time stamp read in Update.
/// </summary>
public sealed partial class MissileMotion : Behaviour, ICollisionEnter
{
    public const string POOL = "Missiles";
    public const string ITEM = "Missile";
    public const string ROCKET = "Rocket";
    public const string HIT_MESSAGE = "Missile: 150+";
    public const float SPEED = 100f;
    /// <summary>A missile that hits nothing is gone this long after its launch.</summary>
    public const float LIFETIME = 14.5f;
    /// <summary>A missile that hit is kept this long for its explosion, then handed back.</summary>
    public const float AFTER_HIT = 7.9f;

    public SceneNode? Explosion;
    public SceneNode? TailSmoke;
    /// <summary>World x and y at launch, kept through the flight.</summary>
    public float XPos, YPos;
    /// <summary>The missile has hit a vehicle.</summary>
    public bool flag;

    [NotCloned] Rigidbody body = null!;
    [NotCloned] BoxCollider? box;
    [NotCloned] MeshRenderer? model;
    [NotCloned] float launchedAt;
    [NotCloned] float hitAt;

    /// <summary>
    /// Fires a missile from the pool at the rocket mount: a child of the mount's parent at the mount's
    /// local position and scale. Null when the ride has no missile pool.
    /// </summary>
    public static SceneNode? Launch(SceneNode rocket)
    {
        var missile = Engine.Current?.pools.Spawn(POOL, ITEM, rocket.position, rocket.rotation);
        if (missile == null) return null;
        missile.SetParent(rocket.parent, worldPositionStays: true);
        missile.localPosition = rocket.localPosition;
        missile.localScale = rocket.localScale;
        return missile;
    }

    protected override void Awake()
    {
        body = GetComponent<Rigidbody>()!;
        box = GetComponent<BoxCollider>();
        model = GetComponent<MeshRenderer>();
    }

    /// <summary>Each launch: a fresh flight from where the missile was placed.</summary>
    protected override void OnEnable()
    {
        var at = node.position;
        XPos = at.X;
        YPos = at.Y;
        launchedAt = Time.time;
        flag = false;
        BlastCarMove = false;
        Car = null;
        if (box != null) box.enabled = true;
        if (model != null) model.enabled = true;
        Explosion?.SetActive(false);
        TailSmoke?.SetActive(true);
    }

    protected override void Update()
    {
        if (!flag)
        {
            Fly();
            if (Time.time - launchedAt >= LIFETIME) HandBack();
            return;
        }
        if (BlastCarMove) Blast();
        if (Time.time - hitAt >= AFTER_HIT) HandBack();
    }

    void Fly()
    {
        body.velocity = Vector3.UnitZ * SPEED;
        node.position = new Vector3(XPos, YPos, node.position.Z);
    }

    /// <summary>Only a vehicle's solid body stops the missile: not the bike, the road or a close-pass volume.</summary>
    public void OnCollisionEnter(Collision collision)
    {
        if (flag || collision.collider.isTrigger) return;
        var vehicle = collision.bodyNode;
        if (vehicle == null || !vehicle.CompareTag("OtherCar")) return;
        // A missile fired just before the ride's end flies on: its blast shows, but it is no longer paid.
        var game = GameManager.Instance;
        if (game != null && !game.isRideOver)
        {
            GameServices.rideDisplay?.MissileNCombatLabelShow(HIT_MESSAGE);
            game.MissileLaunched++;
        }
        StartBlast(vehicle);
        SoundManager.instance?.PlayMissileBlastSound();
        Detach();
        Explosion?.SetActive(true);
        if (model != null) model.enabled = false;
        TailSmoke?.SetActive(false);
    }

    // Spent: it stays where it struck, and its collider is off so nothing behind scores again.
    void Detach()
    {
        var pool = engine.pools.Get(POOL);
        node.SetParent(pool?.parent, worldPositionStays: true);
        body.velocity = Vector3.Zero;
        if (box != null) box.enabled = false;
        flag = true;
        hitAt = Time.time;
    }

    void HandBack()
    {
        EndBlast();
        var pool = engine.pools.Get(POOL);
        if (pool != null) node.SetParent(pool.parent, worldPositionStays: true);
        engine.pools.Despawn(node);
    }
}

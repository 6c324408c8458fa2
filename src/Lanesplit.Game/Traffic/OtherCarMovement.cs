using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Cameras;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Traffic;

/// <summary>
/// A traffic vehicle: it drives straight ahead in its lane at its own speed, hurries a slower vehicle
/// just ahead, may move over a lane for the approaching rider, and goes back to the pool once the rider
/// has passed it or it has left the road. Giving way and the crash reaction are in the other parts.
/// </summary>
public sealed partial class OtherCarMovement : Behaviour
{
    const float PASSED_BY = 20f;
    const float ROAD_EDGE_X = 6.2f;
    const float PROBE_REACH = 20f;
    const float TYRE_DEGREES_PER_UNIT = 15f;
    const int SPEED_UP = 2;
    /// <summary>A halted vehicle the rider has left behind goes back to the pool after this long, unless a
    /// missile's blast holds it: the blast hides its vehicle itself.</summary>
    const float HALTED_RELEASE_SECONDS = 5f;
    static readonly int GROUND_MASK = LayerMask.Of(TrafficLayers.GROUND);
    static readonly int TRAFFIC_MASK = LayerMask.Of(TrafficLayers.TRAFFIC);

    /// <summary>Forward speed in world units per second.</summary>
    public int speed;
    /// <summary>Origin and direction of the front and ground probes, at the vehicle's front.</summary>
    public SceneNode rayCastPosition = null!;
    public SceneNode? playerCurrentCar;
    /// <summary>Oncoming traffic: set by the spawner in Endless Two Way.</summary>
    public bool isInOppositeSide;
    public CheckSideTraffic leftSideTrigger = null!;
    public CheckSideTraffic rightSideTrigger = null!;
    public SceneNode? leftIndicatorOfAICar;
    public SceneNode? rightIndicatorOfAICar;
    public SceneNode? brakeLight;
    /// <summary>Wheels the vehicle turns itself, children of its root; entries may be empty.</summary>
    public SceneNode?[] carTyres = [];
    public int tyreRotationDirection = 1;
    /// <summary>Halted by a knocked-out rider or a missile: the vehicle does nothing each frame.</summary>
    public bool ShouldStopMoving;
    /// <summary>A knock-out was already sent during the continuing contact of this use.</summary>
    public bool KillAnim;
    public bool canMove;
    public bool isCarGivingSideToPlayerCar;
    public SceneNode thisTransform = null!;
    /// <summary>This use of the vehicle may give way to the rider.</summary>
    public bool canMoveToSide;
    /// <summary>Counts the vehicle's uses (spawns), so a blast can tell its use from a later one.</summary>
    [NotCloned] public int useCount;
    /// <summary>A missile's blast is lifting this use of the vehicle; it ends the use itself.</summary>
    [NotCloned] public bool isInBlast;

    [NotCloned] GameManager game = null!;
    [NotCloned] BoxCollider? bodyCollider;
    [NotCloned] GameSignals.OnGameOver? gameOverHandler;
    [NotCloned] float haltedAt;
    [NotCloned] GroundUnder ground;

    protected override void Awake()
    {
        thisTransform = node;
        game = GameManager.Instance!;
        bodyCollider = GetComponent<BoxCollider>();
        gameOverHandler = OnGameOver;
    }

    /// <summary>Every spawn starts a fresh use: driving, lamps off, sensors off, a new speed.</summary>
    protected override void OnEnable()
    {
        if (bodyCollider != null) bodyCollider.enabled = true;
        ShouldStopMoving = false;
        KillAnim = false;
        isCrashedInto = false;
        useCount++;
        isInBlast = false;
        ground.Forget();
        GameSignals.onGameOver += gameOverHandler;
        brakeLight?.SetActive(false);
        speed = RideRandom.Range(Constants.MINIMUM_AI_CAR_SPEED, Constants.MAXIMUM_AI_CAR_SPEED);
        thisTransform.localRotation = Quaternion.Identity;
        leftIndicatorOfAICar?.SetActive(false);
        rightIndicatorOfAICar?.SetActive(false);
        leftSideTrigger.node.SetActive(false);
        rightSideTrigger.node.SetActive(false);
        canMoveToSide = RideRandom.Between(0, 29) < game.totalDistanceCovered + 2f;
        // Read before the spawner marks this use as oncoming: it still holds the last use's value.
        tyreRotationDirection = isInOppositeSide ? -1 : 1;
    }

    // A manoeuvre ends with the use that started it, so the next use may give way again.
    protected override void OnDisable()
    {
        GameSignals.onGameOver -= gameOverHandler;
        isCarGivingSideToPlayerCar = false;
    }

    protected override void Start()
    {
        playerCurrentCar = SmoothFollow1.instance?.playerCar;
        canMove = true;
    }

    protected override void Update()
    {
        if (ShouldStopMoving)
        {
            ReleaseWhenLeftBehind();
            return;
        }
        if (game.IsRideRunning() && canMove && Ride()) return;
        if (IsOffRoad() || !HasGround()) ReturnToPool();
    }

    /// <summary>One frame of driving; true when the rider has passed the vehicle and it went back to the pool.</summary>
    bool Ride()
    {
        Drive();
        if (canMoveToSide && IsRiderInGiveWayWindow()) CheckSide();
        if (IsPassed())
        {
            ReturnToPool();
            return true;
        }
        CheckFront();
        return false;
    }

    void Drive()
    {
        float step = speed * Time.deltaTime;
        thisTransform.position += thisTransform.forward * step;
        if (carTyres.Length == 0) return;
        // The vehicle's right axis is its x axis, so a wheel on the root turns about x in its parent's space:
        // the same turn as in world space, without computing any world transform.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX * tyreRotationDirection, step * TYRE_DEGREES_PER_UNIT * MathF.PI / 180f);
        for (int i = 0; i < carTyres.Length; i++)
        {
            var tyre = carTyres[i];
            if (tyre != null) tyre.localRotation = turn * tyre.localRotation;
        }
    }

    bool IsPassed() => playerCurrentCar != null && playerCurrentCar.position.Z > thisTransform.position.Z + PASSED_BY;

    /// <summary>A slower vehicle close ahead is hurried along at this one's speed + 2.</summary>
    void CheckFront()
    {
        if (speed == 0) return;
        if (!Physics.Raycast(rayCastPosition.position, rayCastPosition.forward, out var hit, PROBE_REACH, TRAFFIC_MASK)) return;
        if (!hit.node.CompareTag("OtherCar")) return;
        var ahead = hit.node.GetComponentInParent<OtherCarMovement>();
        if (ahead != null) ahead.speed = speed + SPEED_UP;
    }

    bool IsOffRoad()
    {
        float x = thisTransform.position.X;
        return x > ROAD_EDGE_X || x < -ROAD_EDGE_X;
    }

    /// <summary>Only the road's ground answers this probe; it is cast again only when the vehicle may have left the ground it last found.</summary>
    bool HasGround()
    {
        var origin = rayCastPosition.position;
        var down = -rayCastPosition.up;
        if (ground.Holds(origin, down, PROBE_REACH)) return true;
        ground.Forget();
        if (!Physics.Raycast(origin, down, out var hit, PROBE_REACH, GROUND_MASK)) return false;
        ground.Remember(hit);
        return true;
    }

    // A knocked-out rival stands still on the road; once the rider is well past it, it is free again.
    void ReleaseWhenLeftBehind()
    {
        if (!isInBlast && Time.time - haltedAt >= HALTED_RELEASE_SECONDS && IsPassed()) ReturnToPool();
    }

    void ReturnToPool() => engine.pools.Despawn(node);

    /// <summary>Halts the vehicle (true) or lets it drive (false): its rider's knock-out, a missile.</summary>
    public void ChangeMovingStatus(bool flag1)
    {
        ShouldStopMoving = flag1;
        if (flag1) haltedAt = Time.time;
    }

    public void OnGameOver() => canMove = false;
}

using Lanesplit.Game.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Core;
using Lanesplit.Platform;

namespace Lanesplit.Game.Bike;

/// <summary>
/// Turns the steering-direction node towards the smoothed steering input; the bike's side-speed share
/// follows this node's heading. Straightens near the centre of the input and beyond the road's edges.
/// </summary>
public sealed class PlayerCarManeuvering : Behaviour
{
    public static PlayerCarManeuvering? instance;

    /// <summary>The bike is held within ±maxRoadWidth: one unit outside the outer lanes' centres.</summary>
    public float maxRoadWidth = ROAD_HALF_WIDTH;
    /// <summary>The largest yaw of the steering node in degrees.</summary>
    public float maxSteerAngle;
    public float tyreGrip;
    public SceneNode thisTransform = null!;

    const float ROAD_HALF_WIDTH = 7f;
    const float STRAIGHT_INPUT = 0.1f;

    GameManager game = null!;

    static PlayerCarManeuvering() => StaticResets.Register(static () => instance = null);

    protected override void Awake()
    {
        instance = this;
        thisTransform = node;
        game = GameManager.Instance!;
    }

    protected override void Start()
    {
        maxRoadWidth = ROAD_HALF_WIDTH;
        var car = GetComponentInParent<PlayerCar>();
        if (car != null) tyreGrip = car.tyreGrip;
    }

    protected override void Update()
    {
        if (game.IsRideRunning()) TurnController();
    }

    public void TurnController()
    {
        float side = InputManager.instance?.side ?? 0f;
        float steering = InputManager.instance?.inputAcceleration ?? 0f;
        float dt = Time.deltaTime;
        bool straighten = (side > -STRAIGHT_INPUT && side < STRAIGHT_INPUT) || MathF.Abs(thisTransform.position.X) > maxRoadWidth;
        float targetYaw = straighten ? 0f : steering * tyreGrip * 2f;
        float factor = straighten ? tyreGrip * 2f * dt * 0.8f : dt;
        float yaw = MathEx.LerpAngle(thisTransform.eulerAngles.Y, targetYaw, factor);
        if (AngleFromIdentity(thisTransform.rotation) > maxSteerAngle) yaw = maxSteerAngle * side;
        var pose = MathEx.Euler(0f, yaw, 0f);
        thisTransform.rotation = System.Numerics.Quaternion.Lerp(thisTransform.rotation, pose, MathEx.Clamp01(dt * tyreGrip * 300f));
    }

    static float AngleFromIdentity(System.Numerics.Quaternion q) =>
        2f * MathF.Acos(MathF.Min(1f, MathF.Abs(q.W))) * MathEx.Rad2Deg;
}

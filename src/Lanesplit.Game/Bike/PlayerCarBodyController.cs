using System.Numerics;
using Lanesplit.Game.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Core;
using Lanesplit.Platform;

namespace Lanesplit.Game.Bike;

/// <summary>
/// The body's pitch: dips into the braking pose while braking and lifts into the acceleration pose
/// while accelerating straight. It sits on a node of its own below the one the turn pose rotates.
/// </summary>
public sealed class PlayerCarBodyController : Behaviour
{
    public static PlayerCarBodyController? instance;

    public SceneNode thisTransform = null!;
    /// <summary>Euler angles in degrees of the pose under braking.</summary>
    public Vector3 brakeRotation;
    public Vector3 accelerateRotation = new(-3f, 0f, 0f);
    /// <summary>Mirrors the controller's flag for the attack and missile buttons; not read here.</summary>
    public bool StopCarTurn;

    PlayerCar? car;
    GameManager game = null!;

    static PlayerCarBodyController() => StaticResets.Register(static () => instance = null);

    protected override void Awake()
    {
        thisTransform = node;
        car = GetComponentInParent<PlayerCar>();
        game = GameManager.Instance!;
    }

    protected override void Start() => instance = this;

    protected override void Update()
    {
        if (!game.IsRideRunning()) return;
        if (PlayerCarController.isBrake) BrakeTheCar();
        else if (InputManager.instance?.side == 0f && PlayerCarController.isCarAccelerate) AccelerateTheCar();
    }

    public void BrakeTheCar()
    {
        float rate = car?.currentBrakeSpeed ?? 0f;
        thisTransform.localRotation = MathEx.Slerp(thisTransform.localRotation, MathEx.Euler(brakeRotation), Time.deltaTime * rate);
    }

    public void AccelerateTheCar()
    {
        float t = MathEx.Clamp01(Time.deltaTime * 0.5f * Constants.LERP_FACTOR1);
        thisTransform.localRotation = Quaternion.Lerp(thisTransform.localRotation, MathEx.Euler(accelerateRotation), t);
    }
}

using System.Collections;
using System.Numerics;
using Lanesplit.Game.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform;

namespace Lanesplit.Game.Bike;

/// <summary>
/// The bike's frame step: braking, the road edges, the lean into turns, speed, engine pitch and the
/// motion; then the horn's look-ahead. Close overtakes, the horn's give-way chain and the crash are in
/// the other parts of this class.
/// </summary>
public sealed partial class PlayerCarController : Behaviour
{
    public static PlayerCarController? instance;
    /// <summary>Accelerating: always with "Auto", while the speed button is held with "Manual".</summary>
    public static bool isCarAccelerate;
    /// <summary>The brake button is held.</summary>
    public static bool isBrake;
    /// <summary>Which of the two overtake pop-ups shows next.</summary>
    public static bool flag;

    public SceneNode thisTransform = null!;
    /// <summary>The steering-direction node turned by <see cref="PlayerCarManeuvering"/>.</summary>
    public SceneNode forwardVector = null!;
    /// <summary>The visible body, yawed and rolled by the turn pose.</summary>
    public SceneNode PlayerCarBody = null!;
    /// <summary>y: the body's yaw at full steering in degrees; z is set to y when the bike starts.</summary>
    public Vector3 targetRotation;
    public float tiltCount;
    public float pitch;
    public bool isCarOnRightSideBoundry;
    public bool isCarOnLeftSideBoundry;
    /// <summary>Held attack or missile button in "Manual": no lean, no sideways motion.</summary>
    public bool StopCarTurn;
    /// <summary>Freezes the speed and the sideways step; only a scene sets it.</summary>
    public bool WaitForPlayerAttackAnim;
    public SceneNode[] TyresToOpenAtEnd = [];
    public SceneNode[] TyresToCloseAtEnd = [];
    public SceneNode? brakeLights;
    public SceneNode? headLight;
    public SceneNode? ambulanceLights;
    /// <summary>The horn (the siren in the Daily Bonus) is on.</summary>
    public bool isHorn;

    PlayerCar car = null!;
    PlayerCarManeuvering steering = null!;
    GameManager game = null!;
    [NotCloned] GameSignals.OnGameOver? gameOverHandler;

    static readonly WaitForSeconds startTyresTime = new(4f);

    static PlayerCarController() => StaticResets.Register(static () =>
    {
        instance = null;
        isCarAccelerate = false;
        isBrake = false;
        flag = false;
    });

    static InputManager? input => InputManager.instance;
    static SoundManager? sound => SoundManager.instance;
    static float side => InputManager.instance?.side ?? 0f;

    protected override void Awake()
    {
        instance = this;
        thisTransform = node;
        car = GetComponent<PlayerCar>()!;
        steering = forwardVector.GetComponent<PlayerCarManeuvering>()!;
        game = GameManager.Instance!;
        gameOverHandler = OnGameOver;
    }

    protected override void OnEnable()
    {
        isBrake = false;
        GameSignals.onGameOver += gameOverHandler;
    }

    protected override void OnDisable() => GameSignals.onGameOver -= gameOverHandler;

    protected override void Start() => StartRoutine(StartTheCar());

    IEnumerator StartTheCar()
    {
        SetAcceleration();
        ResetAchivementsValue();
        targetRotation.Z = targetRotation.Y;
        SwapEndTyres(showOpen: true);
        yield return startTyresTime;
        SwapEndTyres(showOpen: false);
    }

    public void SetAcceleration()
    {
        if (game.currentAcceleration == 0) isCarAccelerate = true;
    }

    void ResetAchivementsValue()
    {
        game.overtakeWith100KmSpeed = 0;
        game.overtakeWith140KmSpeed = 0;
        game.overtakeWith175KmSpeed = 0;
        game.overtakeWith200KmSpeed = 0;
    }

    void SwapEndTyres(bool showOpen)
    {
        for (int i = 0; i < TyresToOpenAtEnd.Length; i++) TyresToOpenAtEnd[i].SetActive(showOpen);
        for (int i = 0; i < TyresToCloseAtEnd.Length; i++) TyresToCloseAtEnd[i].SetActive(!showOpen);
    }

    protected override void Update()
    {
        // The brake works even before the start and while paused; the rest only while riding.
        if (isBrake) BrakeTheCar();
        // Under time scale 0 (a pause, a first-ride hint) the bike holds still, edges included.
        if (game.IsRideRunning() && Time.deltaTime > 0f) Ride();
        if (isHorn) GetSideFromAboveVehicle();
    }

    // The clock asks for the ride's end in its routine, after this frame's updates and before the
    // next one's, where the earnings are paid.
    protected override void LateUpdate()
    {
        if (game.isGameOver) CountPassesUnderWay();
    }

    void Ride()
    {
        ClampTheSidePositionOfCar();
        if (!StopCarTurn && !WaitForPlayerAttackAnim) PlayerCarTurnController();
        AccelerateTheCar();
        SetSound();
        AccelerateVehicle();
    }
}

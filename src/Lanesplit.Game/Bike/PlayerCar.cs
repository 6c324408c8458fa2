using System.Numerics;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Core;
using Lanesplit.Platform;

namespace Lanesplit.Game.Bike;

/// <summary>
/// The ride's bike: its parameters and speed, how the bought upgrades become its top speed, brake
/// strength and side speed, and the chosen wheel set. The ride counters and the skid effects are in
/// the other parts of this class.
/// </summary>
public sealed partial class PlayerCar : Behaviour, IWorldShiftListener
{
    public static PlayerCar? instance;

    /// <summary>Moves the bike forwardSpeed × 50 units a second; shown as forwardSpeed × 100 km/h.</summary>
    public float forwardSpeed = 0.3f;
    public float sideSpeed;
    public float tyreGrip;
    public float maxForwardSpeed;
    public float maxSpeedUpgradeFactor = 0.058f;
    public float handlingUpgradeFactor = 0.15f;
    public float minimumForwardSpeedPercentage;
    public float minimumHandlingPercentage;
    public float minimumBrakePercentage;
    /// <summary>Speed added per 60th of a second of game time while accelerating.</summary>
    public float forwardSpeedIcreasedFactor = 0.001f;
    public int currentSpeedUpgrade = 1;
    public int currentHandlingUpgrade = 1;
    public int currentBrakeUpgrade = 1;
    public float currentBrakeSpeed = 5f;
    /// <summary>One wheel-set node per tyre material.</summary>
    public SceneNode[] Tyres = [];
    public int currentTyreMaterialID;
    // Mirrored by the garage's records; riding does not read them.
    public List<bool> isTyreMaterialsLocked = new();
    public List<bool> isCarColorsLocked = new();
    public int currentCarColorID;
    public SceneNode? leftTyreSkid;
    public SceneNode? rightTyreSkid;
    /// <summary>Where the bike was made: the start point of the ride's distance.</summary>
    public Vector3 originCarPos;

    /// <summary>410 km/h shown, whatever the upgrades add up to.</summary>
    public const float TOP_SPEED_CAP = 4.1f;

    GameManager game = null!;

    static PlayerCar() => StaticResets.Register(static () => instance = null);

    protected override void Awake()
    {
        instance = this;
        originCarPos = position;
        game = GameManager.Instance!;
    }

    protected override void Start()
    {
        // The Daily Bonus ambulance keeps its own values.
        if (game.currentMode != RideModes.DAILY_BONUS) SetInitialCarParameters();
        else AttachSelectedTyres();
    }

    protected override void Update()
    {
        CountRiddenTime();
        SkidOnHardTurns();
    }

    /// <summary>The distance is measured from where the bike was made, which the shift moves too.</summary>
    public void OnWorldShift(Vector3 offset) => originCarPos += offset;

    public void SetInitialCarParameters()
    {
        const float P = Constants.ON_UPGRADE_INCREASE_PERCENTAGE;
        currentBrakeSpeed *= currentBrakeUpgrade;
        sideSpeed += currentHandlingUpgrade * handlingUpgradeFactor;
        minimumBrakePercentage += (currentBrakeUpgrade - 1) * P;
        minimumForwardSpeedPercentage += (currentSpeedUpgrade - 1) * P;
        minimumHandlingPercentage += (currentHandlingUpgrade - 1) * P;
        maxForwardSpeed = minimumForwardSpeedPercentage * maxSpeedUpgradeFactor;
        AttachSelectedTyres();
        if (maxForwardSpeed > TOP_SPEED_CAP) maxForwardSpeed = TOP_SPEED_CAP;
    }

    /// <summary>Shows the chosen wheel set only and moves both skid marks onto it.</summary>
    public void AttachSelectedTyres()
    {
        for (int i = 0; i < Tyres.Length; i++)
        {
            Tyres[i].SetActive(false);
            if (i != currentTyreMaterialID) continue;
            Tyres[i].SetActive(true);
            leftTyreSkid?.SetParent(Tyres[i], worldPositionStays: true);
            rightTyreSkid?.SetParent(Tyres[i], worldPositionStays: true);
        }
    }
}

using System.Collections;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform;

namespace Lanesplit.Game.Core;

/// <summary>
/// The one shared record of the game state: mode, ride flags, the ride's score and counters, the last
/// ride's earnings, the stored high scores, the money and the control settings. It turns the ride-end
/// request <see cref="isGameOver"/> into <see cref="GameSignals.onGameOver"/> on its next frame step.
/// The modes are in <see cref="RideModes"/>.
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    public bool isGamePause;
    public bool isHighScore;
    public int currentMode;
    public bool isCityNight;
    public float currentScore;
    public float closeOvertakePoints = Constants.CLOSEOVERTAKE_POINTS;
    public float totalDistanceCovered;
    public bool isCarRunningOnOppositeSide;
    public float distanceCoveredInOppositeSide;
    public float totalCoveredDistanceInOppositeSide;
    public int CurrentSpeedPerKM;
    public float distanceCoveredWithTheSpeedOf100KM;
    public float totalDistanceCoveredWithTheSpeedOf100KM;
    public int closeOvertakes;
    public bool isCarRunningAbove100kmSpeed;
    public int overtakeWith100KmSpeed;
    public int overtakeWith140KmSpeed;
    public int overtakeWith175KmSpeed;
    public int overtakeWith200KmSpeed;
    public bool isAllCarsUnlocked;
    public bool isAllEnvironmentsUnLocked;
    /// <summary>The ride-end request: whoever ends the ride sets it; only the frame step clears it.</summary>
    public bool isGameOver;
    /// <summary>The ride has ended (crash or clock): set with the request's signal, it stays set until
    /// the counters are zeroed for the next ride, so nothing counts in the seconds before the hand-over.</summary>
    public bool isRideOver { get; private set; }
    public int comboOvertakes;
    public bool isGameStart;
    public int MissileLaunched;
    public int CombatAttack;
    public int totalDistancePriceEarning;
    public int closeOvertakePriceEarning;
    public int keepAbove100KMPriceEarning;
    public int oppositeDirectionPriceEarning;
    public int TotaleMissileLaunchPoint;
    public int TotalCombatAttackPoint;
    public int totalPriceEarningPerRide;
    public bool canPlayDailyReward;

    bool _canPlayerCarHorn = true;
    bool _canPlayerCarLight = true;
    float _endlessOneWayHighScore;
    float _endlessTwoWayHighScore;
    float _timeTrialHighScore;
    float _dailyBonusHighScore;
    float _playerMoney;
    int _currentAcceleration;
    int _currentSteering;
    /// <summary>Set when this ride's earnings went into the money; a later onGameOver of the same ride
    /// (the bike re-requests the end, the clock runs out after a crash) pays nothing. Cleared by ResetOldData.</summary>
    bool _isRideEarningsPaid;

    static readonly WaitForSeconds timeResumeWait = new(0.5f);

    public bool canPlayerCarHorn
    {
        get => _canPlayerCarHorn;
        set { _canPlayerCarHorn = value; DataManager.Instance?.UpdateCanPlayerCarHornValue(); }
    }

    public bool canPlayerCarLight
    {
        get => _canPlayerCarLight;
        set { _canPlayerCarLight = value; DataManager.Instance?.UpdateCanPlayerCarLightValue(); }
    }

    public float endlessOneWayHighScore
    {
        get => _endlessOneWayHighScore;
        set { _endlessOneWayHighScore = value; DataManager.Instance?.UpdateValueOfEndlessOneWayHighScore(); }
    }

    public float endlessTwoWayHighScore
    {
        get => _endlessTwoWayHighScore;
        set { _endlessTwoWayHighScore = value; DataManager.Instance?.UpdateValueOfEndlessTwoWayHighScore(); }
    }

    public float timeTrialHighScore
    {
        get => _timeTrialHighScore;
        set { _timeTrialHighScore = value; DataManager.Instance?.UpdateValueOfTimeTrialHighScore(); }
    }

    /// <summary>The Free Ride best (mode 4), stored under the Daily Bonus name.</summary>
    public float dailyBonusHighScore
    {
        get => _dailyBonusHighScore;
        set { _dailyBonusHighScore = value; DataManager.Instance?.UpdateValueOfDailyBonusHighScore(); }
    }

    /// <summary>Every change of the money is announced with onUpdatePlayerMoney.</summary>
    public float playerMoney
    {
        get => _playerMoney;
        set { _playerMoney = value; GameSignals.RaiseOnUpdatePlayerMoney(); }
    }

    /// <summary>0 "Auto", 1 "Manual".</summary>
    public int currentAcceleration
    {
        get => _currentAcceleration;
        set { _currentAcceleration = value; DataManager.Instance?.SetCurrentAcceleration(); }
    }

    /// <summary>0 "Tilt", 1 "Touch", 2 "Analog".</summary>
    public int currentSteering
    {
        get => _currentSteering;
        set { _currentSteering = value; DataManager.Instance?.SetCurrentSteering(); }
    }

    /// <summary>0 "Normal", 1 "High"; not stored.</summary>
    public int currentGfx { get; set; }

    protected override void OnEnable()
    {
        GameSignals.onGameStart += OnGameStart;
        GameSignals.onGameOver += OnGameOver;
    }

    protected override void OnDisable()
    {
        GameSignals.onGameStart -= OnGameStart;
        GameSignals.onGameOver -= OnGameOver;
    }

    protected override void Start() => Device.textureReductionLevel = TextureReductionLevelFor(Device.memoryMegabytes);

    /// <summary>Small devices draw textures at a quarter of their width and height.</summary>
    public static int TextureReductionLevelFor(int memoryMegabytes) => memoryMegabytes > 512 ? 0 : 2;

    /// <summary>The ride's counters may count: the ride has not ended and no end is requested.</summary>
    public bool isCounting => !isGameOver && !isRideOver;

    protected override void Update()
    {
        if (!isGameOver) return;
        isGameOver = false;
        isRideOver = true;
        GameSignals.RaiseOnGameOver();
    }

    /// <summary>What the last ride earned: the Daily Bonus's cash (paid as it came) or the paid earnings.</summary>
    public int rideEarnings => currentMode == RideModes.DAILY_BONUS ? (int)currentScore : totalPriceEarningPerRide;

    /// <summary>Pays the ride's earnings, once per ride; the Daily Bonus paid its coins during the ride.</summary>
    public void OnGameOver()
    {
        if (_isRideEarningsPaid) return;
        _isRideEarningsPaid = true;
        // The earnings and a new best are saved together, or neither.
        if (currentMode != RideModes.DAILY_BONUS)
            using (GameServices.store.Batch()) PointsCalculationOnGameOver();
        RideLog.Ended(this);
    }

    public void OnGameStart() => ResetOldData();

    /// <summary>Zeroes the ride counters before a new ride; the last ride's earnings stay for the
    /// game-over screen, the speedy-overtake counters are zeroed when the bike starts.</summary>
    public void ResetOldData()
    {
        isRideOver = false;
        totalDistanceCovered = 0f;
        isCarRunningOnOppositeSide = false;
        currentScore = 0f;
        isHighScore = false;
        comboOvertakes = 0;
        MissileLaunched = 0;
        CombatAttack = 0;
        distanceCoveredInOppositeSide = 0f;
        totalCoveredDistanceInOppositeSide = 0f;
        CurrentSpeedPerKM = 0;
        distanceCoveredWithTheSpeedOf100KM = 0f;
        totalDistanceCoveredWithTheSpeedOf100KM = 0f;
        closeOvertakes = 0;
        _isRideEarningsPaid = false;
    }

    /// <summary>Buys at a price: with enough money the price is taken and announced; otherwise nothing changes.</summary>
    public bool isPlayerHaveEnoughMoneyForPurchase(float purchasePrice)
    {
        if (purchasePrice > playerMoney) return false;
        playerMoney -= purchasePrice;
        return true;
    }

    /// <summary>Back to full speed half a second of game time after a knock-down slowed the world.</summary>
    public void TimeScaleResume() => StartRoutine(TimeResume());

    IEnumerator TimeResume()
    {
        yield return timeResumeWait;
        Time.timeScale = 1f;
    }
}

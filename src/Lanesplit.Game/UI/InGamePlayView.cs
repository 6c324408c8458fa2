using System.Collections;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// The in-ride display, and the ride's score ticker: its refresh routine is the only caller of the
/// bike's measuring operations, several of which add to the ride's counters on every call, so how
/// often and in which order it calls them is part of the scoring. The start count-down and the clock
/// of the timed modes, and the close-overtake pop-ups and the combo the bike asks for through
/// <see cref="IRideDisplay"/>, are in the other parts of this class.
/// </summary>
public sealed partial class InGamePlayView : Behaviour
{
    public static InGamePlayView? instance;

    /// <summary>The display's node name.</summary>
    public const string PANEL_NAME = "Panel - InGamePlay";

    /// <summary>The ride controls; hidden during a count-down.</summary>
    public SceneNode? gamePlayParent;
    public SceneNode? carLightAndHorn;
    public UILabel? currentSpeed;
    /// <summary>The speedometer's arc: the speed as a share of <see cref="SPEEDOMETER_TOP_KMH"/>.</summary>
    public UIProgressBar? speedBar;
    public SceneNode? scoreParent;
    /// <summary>"Score", or "Cash" in the Daily Bonus.</summary>
    public UILabel? scoreText;
    /// <summary>White; green while riding above 100 km/h.</summary>
    public UILabel? currentScore;
    public SceneNode? distanceParent;
    public UILabel? distanceCovered;
    public TweenPosition? distanceInOppositeDirectionParent;
    public UILabel? distanceInOppositeDirection;
    public SceneNode? highSpeed;
    public TweenPosition? highSpeedParent;
    public UILabel? highSpeedDistance;
    public SceneNode? timeParent;
    public UILabel? time;
    /// <summary>The clock of the timed modes, in seconds; it survives hiding the display.</summary>
    public float currentTime;
    public UILabel? countDown;
    /// <summary>"Crashed", shown from a crash until the hand-over.</summary>
    public UILabel? crashedBanner;

    public UILabel? totalComboOvertakes;
    /// <summary>Slides the combo panel in (forward) and out (reverse).</summary>
    public TweenPosition? comboOvertakesParent;
    // Each pop-up's animation sits on its label's node.
    public UILabel? overtakePointText1;
    public UILabel? overtakePointText2;
    public UITweener? overtakePoint1;
    public UITweener? overtakePoint2;

    /// <summary>One group of ride controls per control scheme, named like the scheme ("AutoTilt").</summary>
    public List<SceneNode> controlingModes = new();

    public const float SPEEDOMETER_TOP_KMH = 300f;
    static readonly Color32 SCORE_COLOR = Color32.White;
    static readonly Color32 HIGH_SPEED_SCORE_COLOR = new(90, 240, 120);

    static readonly WaitForSeconds shortStep = new(0.01f);
    static readonly WaitForSeconds longStep = new(0.02f);

    GameManager game = null!;
    [NotCloned] GameSignals.OnGameOver? rideOverHandler;
    int shownSpeed = -1;

    static InGamePlayView() => StaticResets.Register(static () => instance = null);

    protected override void Awake()
    {
        game = GameManager.Instance!;
        countDownScale = countDown?.GetComponent<TweenScale>();
        rideOverHandler = EndRideDisplay;
    }

    protected override void Start()
    {
        instance = this;
        currentTime = Constants.SECONDS_FOR_TIMER;
    }

    protected override void OnEnable()
    {
        GameSignals.onGameOver += rideOverHandler;
        crashedBanner?.node.SetActive(false);
        EnableDisableAttribute();
        StartHints();
    }

    // A finger or key held as the display hides would never be heard lifting.
    protected override void OnDisable()
    {
        GameSignals.onGameOver -= rideOverHandler;
        HideMessage();
        UIManager.Instance?.ReleaseRideControls();
    }

    /// <summary>Shows the groups the mode has and starts the refresh routine.</summary>
    public void EnableDisableAttribute()
    {
        int mode = game.currentMode;
        if (scoreText != null) scoreText.text = "Score";
        bool isFreeRide = mode == RideModes.FREE_RIDE;
        scoreParent?.SetActive(!isFreeRide);
        distanceParent?.SetActive(!isFreeRide && mode != RideModes.DAILY_BONUS);
        highSpeed?.SetActive(!isFreeRide && mode != RideModes.DAILY_BONUS);
        if (mode == RideModes.DAILY_BONUS && scoreText != null) scoreText.text = "Cash";
        timeParent?.SetActive(RideModes.IsTimed(mode));
        carLightAndHorn?.SetActive(game.canPlayerCarHorn || game.canPlayerCarLight);
        StartRoutine(DisplayCarAttributes());
    }

    /// <summary>
    /// Shows exactly the controls of the current control scheme (none when no group has its name), makes
    /// their light-and-horn and missile count the live ones, and sets the bike's auto-acceleration.
    /// </summary>
    public void ActivateCurrentControl()
    {
        RideControlGroup? shown = null;
        for (int i = 0; i < controlingModes.Count; i++)
        {
            bool isCurrent = controlingModes[i].name == OptionView.currentControllingMode;
            controlingModes[i].SetActive(isCurrent);
            if (isCurrent) shown = controlingModes[i].GetComponent<RideControlGroup>();
        }
        carLightAndHorn = shown?.lightAndHorn;
        carLightAndHorn?.SetActive(game.canPlayerCarHorn || game.canPlayerCarLight);
        UIManager.Instance?.ShowMissileCountOn(shown?.missileCount);
        PlayerCarController.isCarAccelerate = game.currentAcceleration == 0;
    }

    /// <summary>The endless refresh cycle: five waits (six in the timed modes), each at least a frame.</summary>
    public IEnumerator DisplayCarAttributes()
    {
        while (true)
        {
            var car = PlayerCar.instance;
            // Checked before every measuring call: a ride that ends midway through a cycle counts no more.
            if (car != null && IsCounting())
            {
                ShowSpeed(car.SpeedCalculation());
                if (game.currentMode != RideModes.FREE_RIDE)
                {
                    yield return longStep;
                    if (IsCounting()) ShowOppositeDirection(car);
                    yield return longStep;
                    if (IsCounting()) LabelNumbers.Show(distanceCovered, car.DistanceCount(), suffix: " km");
                    yield return shortStep;
                    if (IsCounting()) LabelNumbers.Show(currentScore, game.currentMode == RideModes.DAILY_BONUS ? game.currentScore : car.ScoreCalculation());
                    yield return shortStep;
                    if (IsCounting()) ShowHighSpeed(car);
                    if (RideModes.IsTimed(game.currentMode))
                    {
                        LabelNumbers.ShowFormatted(time, currentTime, "###.##");
                        yield return shortStep;
                    }
                }
            }
            yield return shortStep;
            Hint(1)?.SetActive(false);
        }
    }

    bool IsCounting() => !game.isGamePause && game.isCounting;

    void ShowSpeed(int kmh)
    {
        if (kmh == shownSpeed) return;
        shownSpeed = kmh;
        LabelNumbers.Show(currentSpeed, kmh, suffix: " km/h");
        if (speedBar != null) speedBar.value = kmh / SPEEDOMETER_TOP_KMH;
    }

    void ShowOppositeDirection(PlayerCar car)
    {
        if (car.CheckForOppositeDirection() > 0f)
        {
            distanceInOppositeDirectionParent?.PlayForward();
            LabelNumbers.Show(distanceInOppositeDirection, car.CheckForOppositeDirection());
        }
        else distanceInOppositeDirectionParent?.PlayReverse();
    }

    void ShowHighSpeed(PlayerCar car)
    {
        if (car.HighSppedDistanceCalculations() > 0f && game.currentMode != RideModes.DAILY_BONUS)
        {
            highSpeedParent?.PlayForward();
            LabelNumbers.Show(highSpeedDistance, car.HighSppedDistanceCalculations());
            if (currentScore != null) currentScore.color = HIGH_SPEED_SCORE_COLOR;
            if (showInstructions) FreezeForSecondHint();
        }
        else
        {
            if (currentScore != null) currentScore.color = SCORE_COLOR;
            highSpeedParent?.PlayReverse();
        }
    }
}

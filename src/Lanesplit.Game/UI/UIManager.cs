using Lanesplit.Game.Core;
using Lanesplit.Game.Garage;
using Lanesplit.Game.Sound;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// The single owner of the screen flow. It lives with the whole UI under the persistent root, so its
/// routines outlive every scene load. Every menu button calls one of its On… operations; the parts of
/// this class group them by screen (home, selection, loading, pause, game over, pop-up, back key). It
/// stores the money on each onUpdatePlayerMoney: the only place the money is written.
/// </summary>
public sealed partial class UIManager : Singleton<UIManager>, IRideControls
{
    /// <summary>The UI camera; the ride allows several fingers at once.</summary>
    public UICamera? uiCam;
    /// <summary>The ride has no oncoming traffic (every mode but Endless Two Way).</summary>
    public bool isSingleWay = true;
    bool IRideControls.isSingleWay => isSingleWay;
    /// <summary>A tilt calibration has finished and was not reset.</summary>
    public bool isCalibrate { get; set; }
    public SceneNode? panelHome;
    public SceneNode? panelLoading;
    /// <summary>The parent of the menu screens; hidden during a ride.</summary>
    public SceneNode? panelMain;
    public CarSelectionView? carSelectionObject;
    public OptionView? optionViewObject;
    public InGamePlayView? inGamePlayViewObject;
    public PopUpView? popUpPanelObject;
    public SceneNode? panelModeSelection;
    public SceneNode? panelPause;
    /// <summary>Folds the home screen's social links out (forward) and in (reverse).</summary>
    public TweenScale? socialMenu;
    /// <summary>The player's money on the menu screens.</summary>
    public UILabel? totalMoney;
    public SceneNode? panelGameOver;
    /// <summary>The full-screen fade of a restart.</summary>
    public UIPanel? panelFadeInOut;
    public MessageView? panelMessage;
    public SceneNode? panelEnvironment;
    public SceneNode? panelTrafficDencity;
    public EnvironmentSelectionView? environmentViewObject;
    /// <summary>The sign-in button of the home screen; removed at start when the player is signed in.</summary>
    public SceneNode? FbLoginButton;
    public bool isSocialPanelActivated;
    /// <summary>The options screen was opened from the pause screen.</summary>
    public bool isFromInGamePlay;

    GameManager game = null!;

    static SoundManager? sound => SoundManager.instance;

    protected override void Awake()
    {
        game = GameManager.Instance!;
        LoadMissileStock();
        GameServices.rideDisplay = this;
        GameServices.rideControls = this;
    }

    protected override void OnEnable()
    {
        GameSignals.onGameStart += OnGameStart;
        GameSignals.onGameOver += OnGameOver;
        GameSignals.onGameStop += OnGameStop;
        GameSignals.onGamePause += OnGamePause;
        GameSignals.onUpdatePlayerMoney += OnUpdatePlayerMoney;
    }

    protected override void OnDisable()
    {
        GameSignals.onGameStart -= OnGameStart;
        GameSignals.onGameOver -= OnGameOver;
        GameSignals.onGameStop -= OnGameStop;
        GameSignals.onGamePause -= OnGamePause;
        GameSignals.onUpdatePlayerMoney -= OnUpdatePlayerMoney;
    }

    /// <summary>Start-up: the sign-in button goes for a signed-in player, the money shows, and the
    /// control-scheme name exists before the first ride even if the options are never opened.</summary>
    protected override void Start()
    {
        if (GameServices.store.HasKey(StoredKeys.IS_LOGGED_ON_FB) && GameServices.store.GetInt(StoredKeys.IS_LOGGED_ON_FB) == 1 && FbLoginButton != null)
            Destroy(FbLoginButton);
        SetCurrentMoney();
        LoadCalibration();
        optionViewObject?.InitializeSetting();
        environmentViewObject?.CheckForAllEnvironmentsUnlockAchivement();
        screenLog = new ScreenLog([panelHome, panelLoading, carSelectionObject?.node, panelModeSelection, panelTrafficDencity,
            panelEnvironment, inGamePlayViewObject?.node, panelPause, panelGameOver, panelFadeInOut?.node, optionViewObject?.node,
            calibrationViewObject?.node, panelInfo, panelAchievements?.node, popUpPanelObject?.node, panelMessage?.node]);
    }

    ScreenLog? screenLog;

    protected override void Update()
    {
        CheckForMenuKeys();
        screenLog?.Check();
    }

    public void OnUpdatePlayerMoney()
    {
        Settings.PlayerMoney.value = game.playerMoney;
        SetCurrentMoney();
    }

    public void SetCurrentMoney() => LabelNumbers.Show(totalMoney, game.playerMoney);

    /// <summary>Never raised; multi-touch is switched on when the HUD comes up for a ride.</summary>
    public void OnGameStart() => AllowMultiTouch();

    public void OnGameStop() { }

    public void OnGamePause() { }

    void AllowMultiTouch()
    {
        if (uiCam != null) uiCam.allowMultiTouch = true;
    }

    static bool IsShown(SceneNode? panel) => panel != null && panel.activeInHierarchy;

    static bool IsShown(Component? view) => view != null && view.node.activeInHierarchy;
}

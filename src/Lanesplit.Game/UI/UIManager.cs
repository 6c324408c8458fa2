using Lanesplit.Game.Core;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// The screen flow and the money on screen. It lives with the whole UI under the persistent root, so
/// its routines outlive every scene load. It stores the money on each onUpdatePlayerMoney: the only
/// place the money is written. Loading rides and leaving them is in the other part of this class.
/// </summary>
public sealed partial class UIManager : Singleton<UIManager>
{
    /// <summary>The UI camera; the ride allows several fingers at once.</summary>
    public UICamera? uiCam;
    /// <summary>The ride has no oncoming traffic (every mode but Endless Two Way).</summary>
    public bool isSingleWay = true;
    /// <summary>A tilt calibration has finished and was not reset.</summary>
    public bool isCalibrate { get; set; }
    public SceneNode? panelHome;
    public SceneNode? panelLoading;
    /// <summary>The parent of the menu screens; hidden during a ride.</summary>
    public SceneNode? panelMain;
    public InGamePlayView? inGamePlayViewObject;
    /// <summary>The player's money on the menu screens.</summary>
    public UILabel? totalMoney;

    GameManager game = null!;

    protected override void Awake()
    {
        game = GameManager.Instance!;
        LoadMissileStock();
        GameServices.rideDisplay = this;
    }

    protected override void OnEnable()
    {
        GameSignals.onGameStart += OnGameStart;
        GameSignals.onUpdatePlayerMoney += OnUpdatePlayerMoney;
    }

    protected override void OnDisable()
    {
        GameSignals.onGameStart -= OnGameStart;
        GameSignals.onUpdatePlayerMoney -= OnUpdatePlayerMoney;
    }

    protected override void Start() => SetCurrentMoney();

    public void OnUpdatePlayerMoney()
    {
        GameServices.store.SetFloat(StoredKeys.PLAYER_MONEY, game.playerMoney);
        SetCurrentMoney();
    }

    public void SetCurrentMoney() => LabelNumbers.Show(totalMoney, game.playerMoney);

    public void OnGameStart()
    {
        if (uiCam != null) uiCam.allowMultiTouch = true;
    }
}

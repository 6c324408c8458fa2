using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.UI;

namespace Lanesplit.Game.UI;

// The garage, mode and place screens. Mode buttons are named with a nine-character prefix and
// the mode's name after it; a place with a price is bought through the pop-up first.
public sealed partial class UIManager
{
    /// <summary>The common prefix of the mode buttons' names; the mode's name follows it.</summary>
    public const int BUTTON_NAME_PREFIX = 9;

    public void OnLeftArrow()
    {
        carSelectionObject?.OnLeftArrow();
        sound?.PlayButtonSound();
    }

    public void OnRightArrow()
    {
        carSelectionObject?.OnRightArrow();
        sound?.PlayButtonSound();
    }

    public void OnStartGame()
    {
        carSelectionObject?.node.SetActive(false);
        panelModeSelection?.SetActive(true);
        sound?.PlayButtonSound();
    }

    /// <summary>The garage's back: home again behind a loading screen.</summary>
    public void OnBack()
    {
        carSelectionObject?.node.SetActive(false);
        panelLoading?.SetActive(true);
        StartRoutine(Loading(panelHome));
        sound?.BackButtonSound();
    }

    /// <summary>The clicked mode button's name tail chooses the mode; Free Ride asks for the traffic density first.</summary>
    public void OnModeSelection()
    {
        var tail = ButtonNameTail();
        if (ModeOf(tail) is { } mode)
        {
            game.currentMode = mode;
            isSingleWay = mode != RideModes.ENDLESS_TWO_WAY;
        }
        else Log.Warning($"UIManager: no mode is named \"{tail}\"; the mode stays {game.currentMode}.");
        if (game.currentMode == RideModes.DAILY_BONUS && !game.canPlayDailyReward) return;
        if (game.currentMode == RideModes.FREE_RIDE)
        {
            sound?.PlayButtonSound();
            panelTrafficDencity?.SetActive(true);
        }
        else ShowwEnvironmentPanel();
    }

    static int? ModeOf(string tail) => tail switch
    {
        "OneWay" => RideModes.ENDLESS_ONE_WAY,
        "TwoWay" => RideModes.ENDLESS_TWO_WAY,
        "TimeTrial" => RideModes.TIME_TRIAL,
        "FreeRide" => RideModes.FREE_RIDE,
        "DailyReward" => RideModes.DAILY_BONUS,
        _ => null,
    };

    /// <summary>The current click's button name from its tenth character on; empty when shorter (logged by the caller).</summary>
    static string ButtonNameTail()
    {
        var name = UICamera.currentButton?.node.name ?? "";
        return name.Length > BUTTON_NAME_PREFIX ? name[BUTTON_NAME_PREFIX..] : "";
    }

    public void ShowwEnvironmentPanel()
    {
        sound?.PlayButtonSound();
        panelEnvironment?.SetActive(true);
        panelModeSelection?.SetActive(false);
    }

    public void OnOk()
    {
        panelTrafficDencity?.SetActive(false);
        ShowwEnvironmentPanel();
    }

    public void OnCancel()
    {
        sound?.PlayButtonSound();
        panelTrafficDencity?.SetActive(false);
    }

    public void OnModeBack()
    {
        sound?.BackButtonSound();
        carSelectionObject?.node.SetActive(true);
        panelModeSelection?.SetActive(false);
    }

    public void OnEnvironmentBack()
    {
        sound?.BackButtonSound();
        panelModeSelection?.SetActive(true);
        panelEnvironment?.SetActive(false);
    }

    public void OnSuberb() => ChoosePlace(0);

    public void OnDesert() => ChoosePlace(1);

    public void OnSnowy() => ChoosePlace(2);

    public void OnCityNight() => ChoosePlace(3);

    /// <summary>Every place card's operation: the clicked card says which place it is.</summary>
    public void OnPlace()
    {
        var card = UICamera.currentButton?.GetComponent<EnvironmentSelection>();
        if (card != null) ChoosePlace(card.environmentId);
        else Log.Warning("UIManager: a place was chosen without a place card; nothing loads.");
    }

    // A place with a price asks to be bought while it is locked. A key press has no clicked button:
    // the screen's own card for the place stands in.
    void ChoosePlace(int id)
    {
        sound?.PlayButtonSound();
        if (id < 0 || id >= PlaceTable.All.Count) return;
        var place = PlaceTable.All[id];
        if (place.isLockable)
        {
            tempEnvironmentButton = UICamera.currentButton?.GetComponent<EnvironmentSelection>()
                                    ?? environmentViewObject?.ForScene(place.scene);
            if (tempEnvironmentButton?.isLocked == true)
            {
                OpenPopUp(Questions.UnlockPlace(place.title, place.price), PopUpQuestion.UnlockEnvironment);
                return;
            }
        }
        LoadCurrentEnvironment(place.scene, place.isNightRide);
    }

    public void LoadCurrentEnvironment(int levelNo, bool flag)
    {
        game.isCityNight = flag;
        panelEnvironment?.SetActive(false);
        StartRoutine(LoadLevel(levelNo, true));
    }

    /// <summary>Every environment button re-reads its lock.</summary>
    public void ReloadScreen()
    {
        if (environmentViewObject == null) return;
        environmentViewObject.node.SetActive(false);
        environmentViewObject.node.SetActive(true);
    }
}

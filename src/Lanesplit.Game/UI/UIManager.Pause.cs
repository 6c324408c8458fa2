using Lanesplit.Game.Cameras;
using Lanesplit.Game.Core;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

// Pause and what leads out of it or out of the game-over screen: continue behind a count-down, restart
// the same scene, the main menu, the garage, and the options over the pause screen.
public sealed partial class UIManager
{
    /// <summary>Pauses the ride while the camera follows the bike and the ride's end has not been asked for.</summary>
    public void OnPause()
    {
        if (SmoothFollow1.instance?.canFollowTheCar != true || !canPause || game.isGameOver) return;
        var s = sound;
        s?.PlayCountDownSound(false);
        s?.OtherButtonsSound();
        Time.timeScale = 0f;
        game.isGamePause = true;
        panelPause?.SetActive(true);
        inGamePlayViewObject?.node.SetActive(false);
        if (s == null) return;
        s.PlayEngineSound(false);
        s.PlayOtherCarHorn(false);
        s.PlayAmbulanceSiren(false);
        s.PlayInGamePlayMusic(false);
        s.PlayTruckSound(false);
        s.PlayBUSSound(false);
        s.PlayPoliceSound(false);
        s.PlayMenuMusic(true);
    }

    /// <summary>The window lost the focus: a ride on screen pauses as the pause key would pause it.</summary>
    public void PauseForFocusLoss()
    {
        if (GameServices.pauseOnFocusLoss && IsShown(inGamePlayViewObject)) OnPause();
    }

    /// <summary>Back into the ride behind a 3-step count-down, which lifts the pause at its "Go!".</summary>
    public void OnContinue()
    {
        PoliceCarSound.GameOverCheck = false;
        sound?.PlayMenuMusic(false);
        Time.timeScale = 1f;
        panelPause?.SetActive(false);
        ShowHud();
        inGamePlayViewObject?.CountDownBegin(3);
        sound?.OtherButtonsSound();
    }

    /// <summary>The same scene again, behind the fade; a Daily Bonus ride cannot be restarted.</summary>
    public void OnRestart()
    {
        if (game.currentMode == RideModes.DAILY_BONUS) return;
        RideLog.Left(game, RideLog.RESTART);
        Time.timeScale = 1f;
        game.isGamePause = false;
        panelPause?.SetActive(false);
        sound?.PlayButtonSound();
        game.ResetOldData();
        StartRoutine(FadeInOut(engine.scenes.activeSceneIndex));
    }

    public void OnMainMenu()
    {
        RideLog.Left(game, RideLog.TO_MENU);
        Time.timeScale = 1f;
        StartRoutine(LoadLevel(MENU_SCENE, false));
        game.isGamePause = false;
        panelGameOver?.SetActive(false);
        panelPause?.SetActive(false);
        panelHome?.SetActive(true);
        panelMain?.SetActive(true);
        sound?.BackButtonSound();
        game.ResetOldData();
    }

    /// <summary>From the game-over screen straight to the garage, behind the loading screen.</summary>
    public void OnGarage()
    {
        sound?.OtherButtonsSound();
        game.ResetOldData();
        panelGameOver?.SetActive(false);
        StartRoutine(LoadLevel(MENU_SCENE, false));
        carSelectionObject?.node.SetActive(true);
        panelMain?.SetActive(true);
    }

    public void OnPauseOptions()
    {
        sound?.OtherButtonsSound();
        isFromInGamePlay = true;
        optionViewObject?.inGamePlayOptions?.SetActive(true);
        optionViewObject?.node.SetActive(true);
        inGamePlayViewObject?.node.SetActive(false);
    }

    /// <summary>Back to the pause screen (where a changed control scheme takes effect) or to the home screen.</summary>
    public void OnOptionsBack()
    {
        sound?.BackButtonSound();
        optionViewObject?.node.SetActive(false);
        if (isFromInGamePlay)
        {
            panelPause?.SetActive(true);
            inGamePlayViewObject?.ActivateCurrentControl();
        }
        else panelHome?.SetActive(true);
        isFromInGamePlay = false;
    }
}

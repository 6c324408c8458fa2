using System.Collections;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

// Loading a ride behind the loading screen and leaving it for the home screen. The loading waits are
// fixed extra time after the load itself, so the screen never flashes by.
public sealed partial class UIManager
{
    const int MENU_SCENE = 0;

    static readonly WaitForSeconds[] loadingWaits = [new(4f), new(5f), new(6f)];

    static SoundManager? sound => SoundManager.instance;

    /// <summary>The home screen's "Ride": Endless One Way in the suburb.</summary>
    public void OnRide()
    {
        sound?.PlayButtonSound();
        StartRide(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
    }

    /// <summary>Chooses the mode and loads the environment; the night city doubles the earnings.</summary>
    public void StartRide(int environment, int mode)
    {
        game.currentMode = mode;
        isSingleWay = mode != RideModes.ENDLESS_TWO_WAY;
        panelHome?.SetActive(false);
        LoadCurrentEnvironment(environment, environment == EnvironmentLooks.CITY_NIGHT);
    }

    public void LoadCurrentEnvironment(int levelNo, bool flag)
    {
        game.isCityNight = flag;
        StartRoutine(LoadLevel(levelNo, true));
    }

    /// <summary>Loads a scene behind the loading screen; a ride then shows the in-ride display, whose
    /// count-down the rider asks for once it finds the display up.</summary>
    public IEnumerator LoadLevel(int levelNum, bool canCountDown)
    {
        game.isGameStart = false;
        panelLoading?.SetActive(true);
        var load = engine.scenes.LoadSceneAsync(levelNum);
        while (!load.isDone) yield return null;
        yield return loadingWaits[Rand.Between(0, loadingWaits.Length - 1)];
        panelLoading?.SetActive(false);
        if (!canCountDown) yield break;
        sound?.PlayMenuMusic(false);
        panelMain?.SetActive(false);
        inGamePlayViewObject?.node.SetActive(true);
    }

    /// <summary>The ride is over: called by the camera after a crash and by the clock of a timed ride.</summary>
    public void Gameover()
    {
        inGamePlayViewObject?.node.SetActive(false);
        var s = sound;
        if (s != null)
        {
            s.PlayTyreSkidSound(false);
            s.PlayBUSSound(false);
            s.PlayTruckSound(false);
            s.PlayPoliceSound(false);
            s.PlayMenuMusic(true);
        }
        ReturnHome();
    }

    // Until the game-over screen exists, a finished ride goes straight back to the home screen.
    void ReturnHome()
    {
        Time.timeScale = 1f;
        StartRoutine(LoadLevel(MENU_SCENE, false));
        game.isGamePause = false;
        panelMain?.SetActive(true);
        panelHome?.SetActive(true);
        game.ResetOldData();
    }
}

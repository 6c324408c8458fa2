using System.Collections;
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Core;
using Lanesplit.Game.Replays;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

// The loading screens and the scene loads: between two menu screens, into a ride or back to the menus,
// and the restart behind a full-screen fade. The waits are fixed extra time after the load itself, so the
// screen never flashes by; its bar runs across the whole wait.
public sealed partial class UIManager
{
    public const int MENU_SCENE = 0;
    /// <summary>The share of the loading bar that the scene load itself fills.</summary>
    const float LOAD_SHARE = 0.25f;
    const float GAME_OVER_NOW_DELAY = 4f;

    public LoadingView? loadingView;

    float fadeCounter;

    /// <summary>Chooses the mode and loads the environment straight away (the --ride option and tests).</summary>
    /// <param name="behindFade">As a restart does it (a replay of a restarted ride).</param>
    public void StartRide(int environment, int mode, bool behindFade = false)
    {
        game.currentMode = mode;
        isSingleWay = mode != RideModes.ENDLESS_TWO_WAY;
        panelHome?.SetActive(false);
        bool isNight = PlaceTable.Find(environment)?.isNightRide ?? false;
        if (!behindFade)
        {
            LoadCurrentEnvironment(environment, isNight);
            return;
        }
        game.isCityNight = isNight;
        StartRoutine(FadeInOut(environment));
    }

    /// <summary>The wait that brings a ride on screen: drawn here, or the recorded one when a replay
    /// plays; the recording keeps it, since the ride's first frames depend on it.</summary>
    static float EnteringRide(RideEntryKind kind, float drawn, float most)
    {
        float wait = Math.Clamp(ReplayPlayback.current?.EntryWait(drawn) ?? drawn, 0f, most);
        RideRecorder.Entry(kind, wait);
        return wait;
    }

    /// <summary>A loading screen between two menu screens of scene 0; the caller shows it first.</summary>
    public IEnumerator Loading(SceneNode? showPanel)
    {
        float wait = Rand.Between(3, 4);
        for (float t = 0f; t < wait; t += Time.deltaTime)
        {
            loadingView?.ShowProgress(t / wait);
            yield return null;
        }
        panelLoading?.SetActive(false);
        showPanel?.SetActive(true);
        yield return null;
    }

    /// <summary>
    /// Loads a scene behind the loading screen and waits 4 to 6 s more. Into a ride, a click or a key
    /// ends that extra wait once the scene is there; then the in-ride display comes up, whose count-down
    /// the rider asks for once it finds the display.
    /// </summary>
    public IEnumerator LoadLevel(int levelNum, bool canCountDown)
    {
        game.isGameStart = false;
        panelLoading?.SetActive(true);
        if (canCountDown) BeginRide();
        var load = engine.scenes.LoadSceneAsync(levelNum);
        while (!load.isDone)
        {
            loadingView?.ShowProgress(LOAD_SHARE * load.progress);
            yield return null;
        }
        float wait = canCountDown ? EnteringRide(RideEntryKind.Loading, Rand.Between(4, 6), 6f) : Rand.Between(4, 6);
        for (float t = 0f; t < wait && !(canCountDown && IsSkipRequested()); t += Time.deltaTime)
        {
            loadingView?.ShowProgress(LOAD_SHARE + (1f - LOAD_SHARE) * t / wait);
            yield return null;
        }
        panelLoading?.SetActive(false);
        if (!canCountDown) yield break;
        if (game.canPlayDailyReward && game.currentMode == RideModes.DAILY_BONUS)
        {
            DailyRewardView.StoreStamp(GameClock.UtcNow);
            game.canPlayDailyReward = false;
        }
        sound?.PlayMenuMusic(false);
        panelMain?.SetActive(false);
        ShowHud();
        inGamePlayViewObject?.ActivateCurrentControl();
    }

    /// <summary>Restarts the loaded scene behind a full-screen fade: half a second in, about a second out.</summary>
    public IEnumerator FadeInOut(int levelNum)
    {
        game.isGameStart = false;
        BeginRide();
        panelFadeInOut?.node.SetActive(true);
        fadeCounter = 0f;
        SetFade();
        sound?.HoldMusicBed();
        while (fadeCounter < 1f)
        {
            fadeCounter += 2f * Time.deltaTime;
            SetFade();
            yield return null;
        }
        panelGameOver?.SetActive(false);
        var load = engine.scenes.LoadSceneAsync(levelNum);
        while (!load.isDone) yield return null;
        yield return fadeWaits[(int)EnteringRide(RideEntryKind.Restart, Rand.Between(0, fadeWaits.Length - 1), fadeWaits.Length - 1)];
        while (fadeCounter > 0f)
        {
            fadeCounter -= Time.deltaTime;
            SetFade();
            yield return null;
        }
        panelFadeInOut?.node.SetActive(false);
        ShowHud();
        Invoke(GameOverNow, GAME_OVER_NOW_DELAY);
    }

    static readonly WaitForSeconds[] fadeWaits = [new(1f), new(2f)];

    void SetFade()
    {
        if (panelFadeInOut != null) panelFadeInOut.alpha = fadeCounter;
    }

    /// <summary>The HUD comes up for a ride: from here on a touch screen may hold the throttle and steer at once.</summary>
    void ShowHud()
    {
        inGamePlayViewObject?.node.SetActive(true);
        AllowMultiTouch();
    }

    bool IsSkipRequested()
    {
        var input = engine.input;
        if (input.anyKeyDown) return true;
        for (int i = 0; i < input.touchCount; i++)
            if (input.GetTouch(i).phase == TouchPhase.Began) return true;
        return false;
    }
}

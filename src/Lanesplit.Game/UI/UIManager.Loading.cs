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
// and the restart behind a full-screen fade. A loading screen stays up while its scene loads and a second
// more, so its advice can be read, which any key or click cuts short; the fade waits for the load alone.
// The padding these screens once had (seconds of waiting for nothing) still draws its random numbers, so
// the seeded rides that follow are the same rides.
public sealed partial class UIManager
{
    public const int MENU_SCENE = 0;
    /// <summary>The share of the loading bar that the scene load itself fills.</summary>
    const float LOAD_SHARE = 0.25f;
    /// <summary>After the work, the loading screen stays this long for its advice (a key or click ends it).</summary>
    public const float READING_SECONDS = 1f;
    /// <summary>From the HUD's return after a restart to the traffic's sounds: the count-down and a second.</summary>
    const float GAME_OVER_NOW_DELAY = 4f;
    /// <summary>The restart fade's speeds, in full fades a second.</summary>
    const float FADE_IN_RATE = 2f, FADE_OUT_RATE = 2f;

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
        _ = Rand.Between(3, 4);
        for (float t = 0f; t < READING_SECONDS; t += Time.deltaTime)
        {
            loadingView?.ShowProgress(t / READING_SECONDS);
            yield return null;
            if (IsSkipRequested()) break;
        }
        panelLoading?.SetActive(false);
        showPanel?.SetActive(true);
        yield return null;
    }

    /// <summary>
    /// Loads a scene behind the loading screen and holds it a second more for the advice (a click or a
    /// key ends that once the scene is there); into a ride the in-ride display then comes up, whose
    /// count-down the rider asks for once it finds the display.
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
        _ = Rand.Between(4, 6);
        float wait = canCountDown ? EnteringRide(RideEntryKind.Loading, READING_SECONDS, 6f) : READING_SECONDS;
        for (float t = 0f; t < wait && !IsSkipRequested(); t += Time.deltaTime)
        {
            loadingView?.ShowProgress(LOAD_SHARE + (1f - LOAD_SHARE) * t / wait);
            yield return null;
        }
        panelLoading?.SetActive(false);
        if (!canCountDown)
        {
            GameOverNow(); // the menus are up: the game-over screen's hush ends with the loading
            yield break;
        }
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

    /// <summary>Restarts the loaded scene behind a full-screen fade: half a second in, the load, half a second out.</summary>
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
            fadeCounter += FADE_IN_RATE * Time.deltaTime;
            SetFade();
            yield return null;
        }
        panelGameOver?.SetActive(false);
        var load = engine.scenes.LoadSceneAsync(levelNum);
        while (!load.isDone) yield return null;
        _ = Rand.Between(0, 1);
        // No hold once the scene is there; a replay of a ride recorded with one holds as it did.
        float hold = EnteringRide(RideEntryKind.Restart, 0f, 2f);
        if (hold > 0f) yield return new WaitForSeconds(hold);
        while (fadeCounter > 0f)
        {
            fadeCounter -= FADE_OUT_RATE * Time.deltaTime;
            SetFade();
            yield return null;
        }
        panelFadeInOut?.node.SetActive(false);
        ShowHud();
        Invoke(GameOverNow, GAME_OVER_NOW_DELAY);
    }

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

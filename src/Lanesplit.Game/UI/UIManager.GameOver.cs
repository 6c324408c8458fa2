using System.Collections;
using Lanesplit.Game.Core;
using Lanesplit.Game.Replays;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Routines;

namespace Lanesplit.Game.UI;

// The ride's end as the screens see it (asked for, its game-over screen shown once), the hand-over to
// the game-over screen, the release of the traffic sounds after leaving it, and the message box.
public sealed partial class UIManager
{
    /// <summary>The ride's end was requested (a crash or the clock); cleared as the next ride loads.</summary>
    bool isRideEnding;
    /// <summary>The game-over screen came up for this ride; a second hand-over does nothing.</summary>
    bool isGameOverShown;

    /// <summary>Once the ride's end is asked for there is no pause.</summary>
    bool canPause => !isRideEnding;

    /// <summary>The ride's end was requested: no pause from here on, and a crash stops the clock.</summary>
    public void OnGameOver()
    {
        isRideEnding = true;
        inGamePlayViewObject?.StopClock();
    }

    // A new ride: its end has not been asked for, its game-over screen not shown, and its display starts clean.
    void BeginRide()
    {
        isRideEnding = false;
        isGameOverShown = false;
        inGamePlayViewObject?.StartFresh();
    }

    static readonly WaitForSeconds[] messageWaits = [new(3f), new(4f)];

    /// <summary>"Watch": the ride that just ended is asked of the host, which plays its replay.</summary>
    public void OnWatch()
    {
        sound?.PlayButtonSound();
        if (RideRecorder.lastPath is { } path) GameServices.watchRequest = path;
        else Log.Warning("Watch: this ride has no replay (it could not be written).");
    }

    /// <summary>The game-over screen, once per ride: called by the camera 2 s after a crash and by the clock.</summary>
    public void Gameover()
    {
        if (isGameOverShown) return;
        isGameOverShown = true;
        Log.Info($"Game over: {RideModes.NameOf(game.currentMode)}, score {GeneralNumber.Format(game.currentScore)}, earned {game.rideEarnings}.");
        inGamePlayViewObject?.node.SetActive(false);
        sound?.PlayTyreSkidSound(false);
        panelGameOver?.SetActive(true);
        RideRecorder.Finish(); // the replay ends where the ride's screen does
        var s = sound;
        if (s != null)
        {
            s.PlayBUSSound(false);
            s.PlayTruckSound(false);
            s.PlayPoliceSound(false);
            s.PlayMenuMusic(true);
        }
        PoliceCarSound.GameOverCheck = true;
    }

    /// <summary>Traffic vehicles may start their sounds again; 4 s after leaving a ride.</summary>
    public void GameOverNow() => PoliceCarSound.GameOverCheck = false;

    public void OnClose() => panelMessage?.node.SetActive(false);

    /// <summary>Shows a message with its close button at once.</summary>
    public void ShowMessage(string text)
    {
        if (panelMessage == null) return;
        panelMessage.node.SetActive(true);
        panelMessage.Show(text);
    }

    /// <summary>A purchase the money does not reach says so, with the price and the money.</summary>
    public void ShowNotEnoughMoney(int price) =>
        ShowMessage($"Not enough money: this costs {GeneralNumber.Format(price)} and you have {GeneralNumber.Format(game.playerMoney)}.");

    /// <summary>The message box's busy indicator turns for 3 or 4 s, then the message and its close button show.</summary>
    public IEnumerator StopLoading()
    {
        yield return messageWaits[Rand.Between(0, messageWaits.Length - 1)];
        if (panelMessage == null) yield break;
        panelMessage.loadingRotator?.SetActive(false);
        panelMessage.closeButton?.SetActive(true);
        panelMessage.message?.node.SetActive(true);
    }
}

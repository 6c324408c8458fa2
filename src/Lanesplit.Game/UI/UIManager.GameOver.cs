using System.Collections;
using Lanesplit.Game.Core;
using Lanesplit.Game.Replays;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Routines;

namespace Lanesplit.Game.UI;

// The hand-over to the game-over screen, the release of the traffic sounds after leaving it, and the
// message box.
public sealed partial class UIManager
{
    static readonly WaitForSeconds[] messageWaits = [new(3f), new(4f)];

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

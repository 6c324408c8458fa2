using System.Collections;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

// The start count-down 3, 2, 1, "Go!" (0.75 s apart; "Go!" starts the ride) and the 100-second clock
// of Time Trial and the Daily Bonus, which runs from its start value down to 1 and then ends the ride.
public sealed partial class InGamePlayView
{
    public const string GO = "Go!";
    static readonly string[] countDownNumbers = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    static readonly WaitForSeconds countDownStep = new(0.75f);
    static readonly WaitForSeconds clockDelay = new(0.1f);
    static readonly WaitForSeconds clockEndDelay = new(0.5f);

    /// <summary>The pop-in of the count-down label; at its start pose the label is too small to see.</summary>
    TweenScale? countDownScale;
    /// <summary>The clock ran out in this ride (the time-up badge); a crash stops the clock before.</summary>
    public bool isTimeUp;
    Routine? clock;
    bool isClockRunning;
    /// <summary>The running step of the count-down; a new count-down replaces it, so two never run at once.</summary>
    Routine? countDownRoutine;

    static SoundManager? sound => SoundManager.instance;

    /// <summary>
    /// Hides the ride controls and counts down from <paramref name="countDownNum"/>. A count-down or a
    /// clock already running stops first: a pause during the rider's late request and a continue would
    /// otherwise give two "Go!", two clocks and two ride ends.
    /// </summary>
    public void CountDownBegin(int countDownNum)
    {
        StopRoutine(countDownRoutine);
        StopClock();
        countDown?.node.SetActive(false);
        countDownScale?.ResetToBeginning();
        gamePlayParent?.SetActive(false);
        countDownRoutine = StartRoutine(CountDown(countDownNum));
    }

    /// <summary>One step of the count-down; each step starts the next, down to "Go!".</summary>
    public IEnumerator CountDown(int countDownNum)
    {
        // Past "Go!" the label is not shown again: even at its tiny start pose it drew a speck in the
        // middle of every ride frame.
        if (countDownNum < 0) yield break;
        countDown?.node.SetActive(true);
        if (countDownNum > 0)
        {
            sound?.PlayCountDownStart();
            if (countDown != null) countDown.text = countDownNumbers[Math.Min(countDownNum, countDownNumbers.Length - 1)];
        }
        else Go();
        countDownScale?.PlayForward();
        yield return countDownStep;
        countDown?.node.SetActive(false);
        countDownScale?.ResetToBeginning();
        countDownRoutine = StartRoutine(CountDown(countDownNum - 1));
    }

    void Go()
    {
        if (countDown != null) countDown.text = GO;
        game.isGameStart = true;
        game.isGamePause = false;
        RideLog.Started(game);
        var s = sound;
        s?.PlayCountDownFinal();
        s?.PlayInGamePlayMusic(true);
        s?.PlayEngineSound(true);
        gamePlayParent?.SetActive(true);
        if (PlayerCarController.instance?.isHorn == true) s?.PlayAmbulanceSiren(true);
        if (!RideModes.IsTimed(game.currentMode)) return;
        StopClock(); // one clock, even after a pause that stopped the last one half-way
        clock = StartRoutine(TimeTrialTimer(currentTime));
    }

    /// <summary>A crash ended the ride: the clock stops where it stands (its own end goes on to the game-over screen).</summary>
    public void StopClock()
    {
        if (!isClockRunning) return;
        isClockRunning = false;
        StopRoutine(clock);
    }

    /// <summary>The clock runs from <paramref name="time"/> down to 1 in <paramref name="time"/> seconds.</summary>
    public IEnumerator TimeTrialTimer(float time)
    {
        isTimeUp = false;
        isClockRunning = true;
        yield return clockDelay;
        float rate = 1f / time;
        float i = 0f;
        currentTime = time;
        while (i < 1f)
        {
            i += Time.deltaTime * rate;
            currentTime = time - MathEx.Lerp(0f, time - 1f, i);
            yield return null;
        }
        isClockRunning = false;
        isTimeUp = true;
        RideLog.Ending(RideLog.TIME_UP);
        game.isGameOver = true;
        yield return clockEndDelay;
        UIManager.Instance?.Gameover();
        currentTime = Core.Constants.SECONDS_FOR_TIMER;
    }
}

using System.Collections;
using System.Globalization;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// The Daily Bonus timer. Starting a Daily Bonus ride stamps the time; for 12 hours after that the
/// mode's button shows the time left (11, 59, 60 counting down) in its disabled look, and then the
/// Daily Bonus is available again. The stamp is text in the invariant culture's general form. An
/// unreadable stamp is logged and the Daily Bonus is available; a stamp in the future (the clock was
/// moved back) is replaced by now.
/// </summary>
public sealed class DailyRewardView : Behaviour
{
    public static readonly TimeSpan WAITING_PERIOD = TimeSpan.FromHours(12);
    const string STAMP_FORMAT = "G";

    public DateTime lastUpdated;
    public UILabel? hours;
    public UILabel? minutes;
    public UILabel? seconds;
    /// <summary>The three labels' group; shown while waiting.</summary>
    public SceneNode? timer;
    /// <summary>The Daily Bonus button: disabled while waiting.</summary>
    public UIButton? dailyBonusButton;
    public int hourDifference, minuteDifference, secondDifference;
    public int currentHours, currentMinutes, currentSeconds;

    static readonly WaitForSeconds tick = new(1f);
    Routine? timeCalculation;

    static GameManager game => GameManager.Instance!;

    protected override void Awake()
    {
        if (!GameServices.store.HasKey(StoredKeys.DAILY_REWARD_TIMER)) game.canPlayDailyReward = true;
    }

    protected override void OnEnable()
    {
        if (game.canPlayDailyReward || !TryReadStamp(out lastUpdated))
        {
            SetAvailable();
            return;
        }
        StopRoutine(timeCalculation);
        timeCalculation = StartRoutine(TimeCalculation());
        timer?.SetActive(true);
        if (dailyBonusButton != null) dailyBonusButton.isEnabled = false;
    }

    /// <summary>Once a second: the time left, until the waiting period has passed.</summary>
    public IEnumerator TimeCalculation()
    {
        while (true)
        {
            var elapsed = GameClock.UtcNow - lastUpdated;
            if (elapsed >= WAITING_PERIOD) break;
            hourDifference = elapsed.Hours;
            minuteDifference = elapsed.Minutes;
            secondDifference = elapsed.Seconds;
            currentSeconds = 60 - secondDifference;
            currentMinutes = 59 - minuteDifference;
            currentHours = 11 - hourDifference;
            LabelNumbers.Show(hours, currentHours);
            LabelNumbers.Show(minutes, currentMinutes);
            LabelNumbers.Show(seconds, currentSeconds);
            yield return tick;
        }
        SetAvailable();
    }

    void SetAvailable()
    {
        game.canPlayDailyReward = true;
        timer?.SetActive(false);
        if (dailyBonusButton != null) dailyBonusButton.isEnabled = true;
    }

    /// <summary>Stamps the start of a Daily Bonus ride.</summary>
    public static void StoreStamp(DateTime utc) =>
        GameServices.store.SetString(StoredKeys.DAILY_REWARD_TIMER, utc.ToString(STAMP_FORMAT, CultureInfo.InvariantCulture));

    /// <summary>The stored stamp; false when there is none or it is unreadable (logged). A future stamp becomes now.</summary>
    static bool TryReadStamp(out DateTime stamp)
    {
        stamp = default;
        var store = GameServices.store;
        if (!store.HasKey(StoredKeys.DAILY_REWARD_TIMER)) return false;
        var text = store.GetString(StoredKeys.DAILY_REWARD_TIMER);
        if (!TryParseStamp(text, out stamp))
        {
            Log.Warning("DailyRewardView: the stored \"DailyRewardTimer\" is unreadable; the Daily Bonus is available.");
            return false;
        }
        var now = GameClock.UtcNow;
        if (stamp <= now) return true;
        Log.Warning("DailyRewardView: \"DailyRewardTimer\" lies in the future (the clock was moved back); it starts again from now.");
        stamp = now;
        StoreStamp(now);
        return true;
    }

    /// <summary>The invariant form first; a stamp written in another form is still taken (tolerant).</summary>
    static bool TryParseStamp(string text, out DateTime stamp)
    {
        const DateTimeStyles UTC = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal | DateTimeStyles.AllowWhiteSpaces;
        return DateTime.TryParseExact(text, STAMP_FORMAT, CultureInfo.InvariantCulture, UTC, out stamp)
               || DateTime.TryParse(text, CultureInfo.InvariantCulture, UTC, out stamp);
    }
}

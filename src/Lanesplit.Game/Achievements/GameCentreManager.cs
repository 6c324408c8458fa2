using System.Collections;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform;

namespace Lanesplit.Game.Achievements;

/// <summary>
/// Awards the 25 achievements from the ride counters of <see cref="GameManager"/>. Once a second it
/// gives each family at most one new tier; an award is stored at once under its key, and every flag is
/// restored from the store on creation. The achievements stay on this machine.
/// </summary>
public sealed partial class GameCentreManager : Behaviour
{
    public static GameCentreManager? instance;

    /// <summary>Raised once when an achievement goes from locked to earned (not for restored ones).</summary>
    public event Action<Achievement>? onAchievementEarned;

    static readonly WaitForSeconds oneSecond = new(1f);
    static IReadOnlyList<Achievement> rows => AchievementTable.All;

    static GameCentreManager() => StaticResets.Register(static () => instance = null);

    protected override void Awake()
    {
        instance = this;
        RestoreAllAchievementsData();
    }

    protected override void Start() => StartRoutine(CheckAchievements());

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void RestoreAllAchievementsData()
    {
        RestoreSpeedAchievementsData();
        RestoreClosecOvertakesAchievementsData();
        RestoreDistanceAchievementsData();
        RestoreSpeedAndCloseOvertakeAchievementsData();
        RestoreWrongSideAchievementsData();
        RestoreOtherAchievementsData();
    }

    public void RestoreSpeedAchievementsData() => Restore(AchievementTable.SPEED, 4);
    public void RestoreClosecOvertakesAchievementsData() => Restore(AchievementTable.CLOSE_OVERTAKES, 4);
    public void RestoreDistanceAchievementsData() => Restore(AchievementTable.DISTANCE, 5);
    public void RestoreSpeedAndCloseOvertakeAchievementsData() => Restore(AchievementTable.SPEEDY_OVERTAKES, 4);
    public void RestoreWrongSideAchievementsData() => Restore(AchievementTable.WRONG_SIDE, 4);
    public void RestoreOtherAchievementsData() => Restore(AchievementTable.ENDLESS_ONE_WAY, 4);

    void Restore(int first, int count)
    {
        for (int row = first; row < first + count; row++) _achieved[row] = GameServices.store.GetInt(rows[row].key) != 0;
    }

    /// <summary>Runs for as long as the manager lives, ride or not.</summary>
    public IEnumerator CheckAchievements()
    {
        while (true)
        {
            CheckAllAchievements();
            yield return oneSecond;
        }
    }

    public void CheckAllAchievements()
    {
        var game = GameManager.Instance;
        if (game == null) return;
        if (game.totalCoveredDistanceInOppositeSide >= 50f) CheckWrongSideAchievements();
        if (game.CurrentSpeedPerKM >= 100) CheckSpeedAchievements();
        if (game.closeOvertakes >= 10) CheckCloseOvertakeAchievements();
        if (game.totalDistanceCovered >= 5f) CheckDistanceAchievements();
        CheckSpeedyOvertakeAchievements();
        CheckOtherAchievements();
        if (game.isAllCarsUnlocked) CheckUnlockCarsAchivemment();
        if (game.isAllEnvironmentsUnLocked) CheckUnlockEnvironmentsAchivements();
    }

    public void CheckWrongSideAchievements() => CheckFamily(AchievementTable.WRONG_SIDE, 4);
    public void CheckSpeedAchievements() => CheckFamily(AchievementTable.SPEED, 4);
    public void CheckCloseOvertakeAchievements() => CheckFamily(AchievementTable.CLOSE_OVERTAKES, 4);
    public void CheckDistanceAchievements() => CheckFamily(AchievementTable.DISTANCE, 5);

    /// <summary>All four tiers are walked, the first included, since this family has no gate.</summary>
    public void CheckSpeedyOvertakeAchievements() => EarnFirstHeld(AchievementTable.SPEEDY_OVERTAKES, 4);

    /// <summary>Each mode score is recorded again on every check while it holds.</summary>
    public void CheckOtherAchievements()
    {
        if (GameManager.Instance is not { } game) return;
        if (rows[AchievementTable.ENDLESS_ONE_WAY].holds(game)) Earn(AchievementTable.ENDLESS_ONE_WAY);
        if (rows[AchievementTable.ENDLESS_TWO_WAY].holds(game)) Earn(AchievementTable.ENDLESS_TWO_WAY);
    }

    public void CheckUnlockCarsAchivemment() => EarnOnce(AchievementTable.UNLOCK_ALL_CARS);
    public void CheckUnlockEnvironmentsAchivements() => EarnOnce(AchievementTable.UNLOCK_ALL_ENVIRONMENTS);

    // The caller's gate is the first tier's condition, so a missing first tier is earned unasked.
    void CheckFamily(int first, int count)
    {
        if (!_achieved[first]) Earn(first);
        else EarnFirstHeld(first + 1, count - 1);
    }

    void EarnFirstHeld(int first, int count)
    {
        if (GameManager.Instance is not { } game) return;
        for (int row = first; row < first + count; row++)
        {
            if (_achieved[row] || !rows[row].holds(game)) continue;
            Earn(row);
            return;
        }
    }

    void EarnOnce(int row)
    {
        if (!_achieved[row]) Earn(row);
    }

    void Earn(int row)
    {
        bool isNew = !_achieved[row];
        _achieved[row] = true;
        GameServices.store.SetInt(rows[row].key, 1);
        if (isNew) onAchievementEarned?.Invoke(rows[row]);
    }
}

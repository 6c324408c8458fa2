using System.Collections;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform;
using static Lanesplit.Game.Achievements.AchievementFamily;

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

    public void RestoreSpeedAchievementsData() => Restore(Speed);
    public void RestoreClosecOvertakesAchievementsData() => Restore(CloseOvertakes);
    public void RestoreDistanceAchievementsData() => Restore(Distance);
    public void RestoreSpeedAndCloseOvertakeAchievementsData() => Restore(SpeedyOvertakes);
    public void RestoreWrongSideAchievementsData() => Restore(WrongSide);
    public void RestoreOtherAchievementsData()
    {
        Restore(ModeScores);
        Restore(Ownership);
    }

    void Restore(AchievementFamily family)
    {
        int first = AchievementTable.FirstOf(family), end = first + AchievementTable.CountOf(family);
        for (int row = first; row < end; row++) _achieved[row] = GameServices.store.GetInt(rows[row].key) != 0;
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

    /// <summary>Each family in the table's order, by its own rule.</summary>
    public void CheckAllAchievements()
    {
        var game = GameManager.Instance;
        if (game == null) return;
        // Indexed, not foreach: the list's enumerator would be a heap object on every check.
        var families = AchievementTable.Families;
        for (int i = 0; i < families.Count; i++)
        {
            var family = families[i];
            switch (family)
            {
                case SpeedyOvertakes: CheckSpeedyOvertakeAchievements(); break;
                case ModeScores: CheckOtherAchievements(); break;
                case Ownership: EarnEachHeldOnce(family, game); break;
                default:
                    if (rows[AchievementTable.FirstOf(family)].holds(game)) CheckFamily(family);
                    break;
            }
        }
    }

    public void CheckWrongSideAchievements() => CheckFamily(WrongSide);
    public void CheckSpeedAchievements() => CheckFamily(Speed);
    public void CheckCloseOvertakeAchievements() => CheckFamily(CloseOvertakes);
    public void CheckDistanceAchievements() => CheckFamily(Distance);

    /// <summary>Every tier is walked, the first included, since this family has no gate.</summary>
    public void CheckSpeedyOvertakeAchievements() =>
        EarnFirstHeld(AchievementTable.FirstOf(SpeedyOvertakes), AchievementTable.CountOf(SpeedyOvertakes));

    /// <summary>Each mode score is recorded again on every check while it holds.</summary>
    public void CheckOtherAchievements()
    {
        if (GameManager.Instance is not { } game) return;
        int first = AchievementTable.FirstOf(ModeScores), end = first + AchievementTable.CountOf(ModeScores);
        for (int row = first; row < end; row++)
            if (rows[row].holds(game)) Earn(row);
    }

    public void CheckUnlockCarsAchivemment() => EarnOnce(AchievementTable.RowOf(StoredKeys.UNLOCK_ALL_CARS));
    public void CheckUnlockEnvironmentsAchivements() => EarnOnce(AchievementTable.RowOf(StoredKeys.UNLOCK_ALL_ENVIRONMENTS));

    // The caller's gate is the first tier's condition, so a missing first tier is earned unasked.
    void CheckFamily(AchievementFamily family)
    {
        int first = AchievementTable.FirstOf(family);
        if (!_achieved[first]) Earn(first);
        else EarnFirstHeld(first + 1, AchievementTable.CountOf(family) - 1);
    }

    void EarnEachHeldOnce(AchievementFamily family, GameManager game)
    {
        int first = AchievementTable.FirstOf(family), end = first + AchievementTable.CountOf(family);
        for (int row = first; row < end; row++)
            if (rows[row].holds(game)) EarnOnce(row);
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

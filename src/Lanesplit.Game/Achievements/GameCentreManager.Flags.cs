/*
 * Keeps the earned state of the achievements in one array that runs parallel to the achievement
 * table. The named properties go through Flag and SetFlag, which look up the row by stored key,
 * while the restoring and earning code of this class indexes the array by row. Setting a named
 * flag changes memory only: writing the store and raising the earned event happen in Earn.
 */
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Achievements;

// One flag per achievement, in the order of the achievement table; false until earned or restored. The
// named flags find their row by the stored key.
public sealed partial class GameCentreManager
{
    /// <summary>
    /// Sized once from the table when the manager is created; readonly fixes the array, not its
    /// elements. Awake fills it from the store, so a flag set before that is overwritten.
    /// </summary>
    readonly bool[] _achieved = new bool[AchievementTable.All.Count];

    /// <summary>
    /// Setting this back to false lets a later check earn the achievement again, event included, if
    /// its condition holds then.
    /// </summary>
    public bool isWrongSideBegginerAchieved { get => Flag(StoredKeys.WRONG_SIDE_BEGGINER); set => SetFlag(StoredKeys.WRONG_SIDE_BEGGINER, value); }
    public bool isWrongSideHeroAchieved { get => Flag(StoredKeys.WRONG_SIDE_HERO); set => SetFlag(StoredKeys.WRONG_SIDE_HERO, value); }
    public bool isWrongSideMasterAchieved { get => Flag(StoredKeys.WRONG_SIDE_MASTER); set => SetFlag(StoredKeys.WRONG_SIDE_MASTER, value); }
    public bool isWrongSideKingAchieved { get => Flag(StoredKeys.WRONG_SIDE_KING); set => SetFlag(StoredKeys.WRONG_SIDE_KING, value); }
    /// <summary>
    /// The first tier's flag gates its family: while it is false, a check can earn only this tier.
    /// A rider already at 200 km/h with nothing earned therefore gets the four speed tiers over
    /// four checks, one each.
    /// </summary>
    public bool isSpeedyBegginerAchieved { get => Flag(StoredKeys.SPEEDY_BEGGINER); set => SetFlag(StoredKeys.SPEEDY_BEGGINER, value); }
    public bool isSpeedyHeroAchieved { get => Flag(StoredKeys.SPEEDY_HERO); set => SetFlag(StoredKeys.SPEEDY_HERO, value); }
    public bool isSpeedyMasterAchieved { get => Flag(StoredKeys.SPEEDY_MASTER); set => SetFlag(StoredKeys.SPEEDY_MASTER, value); }
    public bool isSpeedyKingAchieved { get => Flag(StoredKeys.SPEEDY_KING); set => SetFlag(StoredKeys.SPEEDY_KING, value); }
    public bool isCloseOvertakeBegginerAchieved { get => Flag(StoredKeys.CLOSE_OVERTAKE_BEGGINER); set => SetFlag(StoredKeys.CLOSE_OVERTAKE_BEGGINER, value); }
    public bool isCloseOvertakeHeroAchieved { get => Flag(StoredKeys.CLOSE_OVERTAKE_HERO); set => SetFlag(StoredKeys.CLOSE_OVERTAKE_HERO, value); }
    public bool isCloseOvertakeMasterAchieved { get => Flag(StoredKeys.CLOSE_OVERTAKE_MASTER); set => SetFlag(StoredKeys.CLOSE_OVERTAKE_MASTER, value); }
    public bool isCloseOvertakeKingAchieved { get => Flag(StoredKeys.CLOSE_OVERTAKE_KING); set => SetFlag(StoredKeys.CLOSE_OVERTAKE_KING, value); }
    public bool isBronzeMedalAchieved { get => Flag(StoredKeys.BRONZE_MEDAL); set => SetFlag(StoredKeys.BRONZE_MEDAL, value); }
    public bool isSilverMedalAchieved { get => Flag(StoredKeys.SILVER_MEDAL); set => SetFlag(StoredKeys.SILVER_MEDAL, value); }
    public bool isGoldMedalAchieved { get => Flag(StoredKeys.GOLD_MEDAL); set => SetFlag(StoredKeys.GOLD_MEDAL, value); }
    public bool isPlatinumMedalAchieved { get => Flag(StoredKeys.PLATINUM_MEDAL); set => SetFlag(StoredKeys.PLATINUM_MEDAL, value); }
    public bool isTheImpossibleAchieved { get => Flag(StoredKeys.THE_IMPOSSIBLE); set => SetFlag(StoredKeys.THE_IMPOSSIBLE, value); }
    /// <summary>
    /// This family has no such gate, and each tier reads its own counter, so a higher tier can be
    /// earned while this one is still false.
    /// </summary>
    public bool isSpeedyCloseOvertakeBegginerAchieved { get => Flag(StoredKeys.SPEEDY_OVERTAKE_BEGGINER); set => SetFlag(StoredKeys.SPEEDY_OVERTAKE_BEGGINER, value); }
    public bool isSpeedyCloseOvertakeHeroAchieved { get => Flag(StoredKeys.SPEEDY_OVERTAKE_HERO); set => SetFlag(StoredKeys.SPEEDY_OVERTAKE_HERO, value); }
    public bool isSpeedyCloseOvertakeMasterAchieved { get => Flag(StoredKeys.SPEEDY_OVERTAKE_MASTER); set => SetFlag(StoredKeys.SPEEDY_OVERTAKE_MASTER, value); }
    public bool isSpeedyCloseOvertakeKingAchieved { get => Flag(StoredKeys.SPEEDY_OVERTAKE_KING); set => SetFlag(StoredKeys.SPEEDY_OVERTAKE_KING, value); }
    /// <summary>
    /// The two mode scores are passed to Earn on each check while they hold, so a flag set to true
    /// by hand still reaches the store then, but without the event.
    /// </summary>
    public bool isEndlessOneWayAchieved { get => Flag(StoredKeys.ENDLESS_ONE_WAY); set => SetFlag(StoredKeys.ENDLESS_ONE_WAY, value); }
    public bool isEndlessTwoWayAchieved { get => Flag(StoredKeys.ENDLESS_TWO_WAY); set => SetFlag(StoredKeys.ENDLESS_TWO_WAY, value); }
    /// <summary>
    /// The two ownership flags do not wait for each other; both can be earned in the same check.
    /// </summary>
    public bool isUnlockAllCarsAchieved { get => Flag(StoredKeys.UNLOCK_ALL_CARS); set => SetFlag(StoredKeys.UNLOCK_ALL_CARS, value); }
    public bool isUnlockedAllEnvironmentsAchieved { get => Flag(StoredKeys.UNLOCK_ALL_ENVIRONMENTS); set => SetFlag(StoredKeys.UNLOCK_ALL_ENVIRONMENTS, value); }

    /// <summary>Whether the achievement at this row of <see cref="AchievementTable.All"/> is earned.</summary>
    public bool IsAchieved(int row) => _achieved[row];

    /// <summary>
    /// A key without a row gives index -1 and throws instead of reading as false, so each key used
    /// above needs its row in the table.
    /// </summary>
    bool Flag(string key) => _achieved[AchievementTable.RowOf(key)];

    void SetFlag(string key, bool value) => _achieved[AchievementTable.RowOf(key)] = value;
}

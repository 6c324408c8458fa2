/*
 * Keeps the earned state that the rest of GameCentreManager reads and writes by row number, and
 * gives the same slots readable names. Restoring fills the array from the store on Awake, and Earn
 * sets a slot when a condition is met. The properties and IsAchieved are views of that one array,
 * so a change through either route is seen by the next check.
 */
namespace Lanesplit.Game.Achievements;

// One flag per achievement, in the order of the achievement table; false until earned or restored.
public sealed partial class GameCentreManager
{
    /// <summary>
    /// Sized from the table, so it grows with it, but the literal indices below do not follow: a
    /// table shorter than 25 rows would make the last properties throw.
    /// </summary>
    readonly bool[] _achieved = new bool[AchievementTable.All.Count];

    /// <summary>
    /// Setting a flag here neither writes the store nor raises onAchievementEarned; only Earn does
    /// both. A flag set to true by hand therefore silences the later event, and one set to false
    /// can be earned again.
    /// </summary>
    public bool isWrongSideBegginerAchieved { get => _achieved[0]; set => _achieved[0] = value; }
    public bool isWrongSideHeroAchieved { get => _achieved[1]; set => _achieved[1] = value; }
    public bool isWrongSideMasterAchieved { get => _achieved[2]; set => _achieved[2] = value; }
    public bool isWrongSideKingAchieved { get => _achieved[3]; set => _achieved[3] = value; }
    public bool isSpeedyBegginerAchieved { get => _achieved[4]; set => _achieved[4] = value; }
    public bool isSpeedyHeroAchieved { get => _achieved[5]; set => _achieved[5] = value; }
    public bool isSpeedyMasterAchieved { get => _achieved[6]; set => _achieved[6] = value; }
    public bool isSpeedyKingAchieved { get => _achieved[7]; set => _achieved[7] = value; }
    public bool isCloseOvertakeBegginerAchieved { get => _achieved[8]; set => _achieved[8] = value; }
    public bool isCloseOvertakeHeroAchieved { get => _achieved[9]; set => _achieved[9] = value; }
    public bool isCloseOvertakeMasterAchieved { get => _achieved[10]; set => _achieved[10] = value; }
    public bool isCloseOvertakeKingAchieved { get => _achieved[11]; set => _achieved[11] = value; }
    public bool isBronzeMedalAchieved { get => _achieved[12]; set => _achieved[12] = value; }
    public bool isSilverMedalAchieved { get => _achieved[13]; set => _achieved[13] = value; }
    public bool isGoldMedalAchieved { get => _achieved[14]; set => _achieved[14] = value; }
    public bool isPlatinumMedalAchieved { get => _achieved[15]; set => _achieved[15] = value; }
    public bool isTheImpossibleAchieved { get => _achieved[16]; set => _achieved[16] = value; }
    public bool isSpeedyCloseOvertakeBegginerAchieved { get => _achieved[17]; set => _achieved[17] = value; }
    public bool isSpeedyCloseOvertakeHeroAchieved { get => _achieved[18]; set => _achieved[18] = value; }
    public bool isSpeedyCloseOvertakeMasterAchieved { get => _achieved[19]; set => _achieved[19] = value; }
    public bool isSpeedyCloseOvertakeKingAchieved { get => _achieved[20]; set => _achieved[20] = value; }
    /// <summary>
    /// From here on the rows are single awards, not tiers, so none waits for the one before it.
    /// </summary>
    public bool isEndlessOneWayAchieved { get => _achieved[21]; set => _achieved[21] = value; }
    public bool isEndlessTwoWayAchieved { get => _achieved[22]; set => _achieved[22] = value; }
    public bool isUnlockAllCarsAchieved { get => _achieved[23]; set => _achieved[23] = value; }
    public bool isUnlockedAllEnvironmentsAchieved { get => _achieved[24]; set => _achieved[24] = value; }

    /// <summary>Whether the achievement at this row of <see cref="AchievementTable.All"/> is earned.</summary>
    public bool IsAchieved(int row) => _achieved[row];
}

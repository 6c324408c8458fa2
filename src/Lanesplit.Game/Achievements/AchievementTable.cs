/*
 * Pairs each achievement's stored key and player text with a condition that is run against the
 * GameManager passed in at check time. GameCentreManager works by row number: FirstOf and CountOf
 * give it a family's range of rows, and RowOf turns a stored key into a row. Those ranges hold
 * only while a family's rows stand together, lowest tier first. The row number is also the index
 * into the manager's flags, but saves go by key, so moving a whole family does not disturb stored
 * awards.
 */
using Lanesplit.Game.Core;
using static Lanesplit.Game.Achievements.AchievementFamily;

namespace Lanesplit.Game.Achievements;

/// <summary>
/// The 25 achievements in the order of their families' checks, tiers of a family lowest first; all
/// counters are one ride's.
/// </summary>
public static class AchievementTable
{
    /// <summary>
    /// Must stay above Families, which is built from it: static initializers run in textual order.
    /// The text and the condition of a row are separate, so change both together; the wrong-side
    /// texts, for example, name 100, 300, 500 and 700 s where the counter is compared with 50, 150,
    /// 250 and 350.
    /// </summary>
    public static readonly IReadOnlyList<Achievement> All =
    [
        new(StoredKeys.WRONG_SIDE_BEGGINER, WrongSide, "Wrong Side Beginner", "100 s on the oncoming side in one ride", static g => g.totalCoveredDistanceInOppositeSide >= 50f),
        new(StoredKeys.WRONG_SIDE_HERO, WrongSide, "Wrong Side Hero", "300 s on the oncoming side in one ride", static g => g.totalCoveredDistanceInOppositeSide >= 150f),
        new(StoredKeys.WRONG_SIDE_MASTER, WrongSide, "Wrong Side Master", "500 s on the oncoming side in one ride", static g => g.totalCoveredDistanceInOppositeSide >= 250f),
        new(StoredKeys.WRONG_SIDE_KING, WrongSide, "Wrong Side King", "700 s on the oncoming side in one ride", static g => g.totalCoveredDistanceInOppositeSide >= 350f),
        new(StoredKeys.SPEEDY_BEGGINER, Speed, "Speedy Beginner", "Reach 100 km/h", static g => g.CurrentSpeedPerKM >= 100),
        new(StoredKeys.SPEEDY_HERO, Speed, "Speedy Hero", "Reach 130 km/h", static g => g.CurrentSpeedPerKM >= 130),
        new(StoredKeys.SPEEDY_MASTER, Speed, "Speedy Master", "Reach 150 km/h", static g => g.CurrentSpeedPerKM >= 150),
        new(StoredKeys.SPEEDY_KING, Speed, "Speedy King", "Reach 200 km/h", static g => g.CurrentSpeedPerKM >= 200),
        new(StoredKeys.CLOSE_OVERTAKE_BEGGINER, CloseOvertakes, "Close Overtake Beginner", "10 close overtakes in one ride", static g => g.closeOvertakes >= 10),
        new(StoredKeys.CLOSE_OVERTAKE_HERO, CloseOvertakes, "Close Overtake Hero", "30 close overtakes in one ride", static g => g.closeOvertakes >= 30),
        new(StoredKeys.CLOSE_OVERTAKE_MASTER, CloseOvertakes, "Close Overtake Master", "80 close overtakes in one ride", static g => g.closeOvertakes >= 80),
        new(StoredKeys.CLOSE_OVERTAKE_KING, CloseOvertakes, "Close Overtake King", "120 close overtakes in one ride", static g => g.closeOvertakes >= 120),
        new(StoredKeys.BRONZE_MEDAL, Distance, "Bronze Medal", "Ride 5 km in one ride", static g => g.totalDistanceCovered >= 5f),
        new(StoredKeys.SILVER_MEDAL, Distance, "Silver Medal", "Ride 20 km in one ride", static g => g.totalDistanceCovered >= 20f),
        new(StoredKeys.GOLD_MEDAL, Distance, "Gold Medal", "Ride 50 km in one ride", static g => g.totalDistanceCovered >= 50f),
        new(StoredKeys.PLATINUM_MEDAL, Distance, "Platinum Medal", "Ride 100 km in one ride", static g => g.totalDistanceCovered >= 100f),
        new(StoredKeys.THE_IMPOSSIBLE, Distance, "The Impossible", "Ride 500 km in one ride", static g => g.totalDistanceCovered >= 500f),
        new(StoredKeys.SPEEDY_OVERTAKE_BEGGINER, SpeedyOvertakes, "Speedy Overtake Beginner", "12 close overtakes above 100 km/h", static g => g.overtakeWith100KmSpeed >= 12),
        new(StoredKeys.SPEEDY_OVERTAKE_HERO, SpeedyOvertakes, "Speedy Overtake Hero", "25 close overtakes above 140 km/h", static g => g.overtakeWith140KmSpeed >= 25),
        new(StoredKeys.SPEEDY_OVERTAKE_MASTER, SpeedyOvertakes, "Speedy Overtake Master", "75 close overtakes at 176 km/h or more", static g => g.overtakeWith175KmSpeed >= 75),
        new(StoredKeys.SPEEDY_OVERTAKE_KING, SpeedyOvertakes, "Speedy Overtake King", "100 close overtakes above 200 km/h", static g => g.overtakeWith200KmSpeed >= 100),
        new(StoredKeys.ENDLESS_ONE_WAY, ModeScores, "Endless One Way", "Score over 100000 in Endless One Way", static g => g.currentMode == RideModes.ENDLESS_ONE_WAY && g.currentScore > 100000f),
        new(StoredKeys.ENDLESS_TWO_WAY, ModeScores, "Endless Two Way", "Score over 200000 in Endless Two Way", static g => g.currentMode == RideModes.ENDLESS_TWO_WAY && g.currentScore > 200000f),
        new(StoredKeys.UNLOCK_ALL_CARS, Ownership, "Unlock All Bikes", "Own every bike in the garage", static g => g.isAllCarsUnlocked),
        new(StoredKeys.UNLOCK_ALL_ENVIRONMENTS, Ownership, "Unlock All Environments", "Unlock every environment", static g => g.isAllEnvironmentsUnLocked),
    ];

    /// <summary>The families in the order of the table; a family's rows stand together.</summary>
    public static readonly IReadOnlyList<AchievementFamily> Families = All.Select(static a => a.family).Distinct().ToArray();

    /// <summary>The row of a family's first tier.</summary>
    public static int FirstOf(AchievementFamily family)
    {
        // The first match is the lowest tier because of the row order: Speed gives 4, after the
        // four WrongSide rows, and Distance gives 12.
        for (int row = 0; row < All.Count; row++)
            if (All[row].family == family) return row;
        // A family without rows gets the table's length, one past the last row. Together with a
        // count of 0 that makes an empty range for a loop, but used directly as an index it would
        // throw.
        return All.Count;
    }

    /// <summary>How many tiers the family has.</summary>
    public static int CountOf(AchievementFamily family)
    {
        // Added to FirstOf, this gives the exclusive end of the family's range: Distance starts at
        // 12 and has 5 tiers, so its rows are 12 to 16.
        int count = 0;
        // The scan covers the whole table and does not notice a gap, so a row placed away from its
        // family would still be counted and would shift the range onto another family's row.
        for (int row = 0; row < All.Count; row++)
            if (All[row].family == family) count++;
        return count;
    }

    /// <summary>The row of the achievement stored under this key; -1 for none.</summary>
    public static int RowOf(string key)
    {
        // Keys are compared exactly, case included. If two rows shared a key, the first would be
        // found and the second could not be reached by key.
        for (int row = 0; row < All.Count; row++)
            if (All[row].key == key) return row;
        // Not a usable index: a caller that may hold an unknown key has to test for it before
        // indexing.
        return -1;
    }
}

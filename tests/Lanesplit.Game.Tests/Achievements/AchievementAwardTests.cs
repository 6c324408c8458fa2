/*
 * Sets the game's counters directly, steps the booted game frame by frame and records which
 * achievements the manager announces and in which frame. The tests rest on the manager checking
 * once a second: tiers of one kind arrive one per check, so the length of a run decides how many
 * can be earned. Awards are compared with both the event and the flag in the store. A restart
 * keeps the store, which is how the tests prove that earned flags are loaded and not awarded
 * again.
 */
using Lanesplit.Game.Achievements;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Achievements;

/// <summary>The once-a-second check of the achievements, run by the manager under the persistent root.</summary>
public sealed class AchievementAwardTests : BootedGameTest
{
    /// <summary>
    /// Pairs an award with the test's own frame count, from which the gaps between awards are
    /// measured.
    /// </summary>
    readonly List<(int frame, string key)> earned = new();
    int frame;

    public AchievementAwardTests()
    {
        Manager.onAchievementEarned += a => earned.Add((frame, a.key));
    }

    static GameCentreManager Manager => GameCentreManager.instance ?? throw new InvalidOperationException("no GameCentreManager");

    /// <summary>
    /// Steps at 60 frames a second, rounded up: 4.5 seconds is 270 frames. The count goes up before
    /// the step, so an award raised in the step carries that step's number.
    /// </summary>
    void RunSeconds(float seconds)
    {
        int frames = (int)Math.Ceiling(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            frame++;
            game.Step();
        }
    }

    IEnumerable<string> Keys => earned.Select(e => e.key);

    /// <summary>
    /// Checks the exact order, a gap of one second between neighbours with one frame of slack
    /// either way, and a stored 1 for the keys given.
    /// </summary>
    void AssertOnePerSecond(params string[] keys)
    {
        Assert.Equal(keys, Keys);
        for (int i = 1; i < earned.Count; i++) Assert.InRange(earned[i].frame - earned[i - 1].frame, 59, 61);
        foreach (var key in keys) Assert.Equal(1, game.store.GetInt(key));
    }

    [Fact]
    public void The_manager_lives_under_the_persistent_root()
    {
        Assert.Equal(MainInitializer.MAIN_PARENT_NAME, Manager.node.parent!.name);
    }

    [Fact]
    public void Holding_210_kmh_earns_the_four_speed_tiers_on_four_successive_checks()
    {
        // 210 satisfies all four tiers from the start, so the spacing comes from the checks and
        // not from the speed rising.
        gm.CurrentSpeedPerKM = 210;
        RunSeconds(4.5f);
        AssertOnePerSecond(StoredKeys.SPEEDY_BEGGINER, StoredKeys.SPEEDY_HERO, StoredKeys.SPEEDY_MASTER, StoredKeys.SPEEDY_KING);
        Assert.True(Manager.isSpeedyKingAchieved);
    }

    [Fact]
    public void Six_hundred_km_earns_the_five_distance_tiers_on_five_successive_checks()
    {
        gm.totalDistanceCovered = 600f;
        // Time for three checks; the two seconds run afterwards allow the remaining two.
        RunSeconds(3.5f);
        Assert.Equal(3, earned.Count); // one a second, never all at once
        RunSeconds(2f);
        AssertOnePerSecond(StoredKeys.BRONZE_MEDAL, StoredKeys.SILVER_MEDAL, StoredKeys.GOLD_MEDAL, StoredKeys.PLATINUM_MEDAL, StoredKeys.THE_IMPOSSIBLE);
    }

    [Fact]
    public void The_speedy_overtakes_have_no_gate_and_also_earn_one_tier_a_check()
    {
        gm.overtakeWith100KmSpeed = gm.overtakeWith140KmSpeed = gm.overtakeWith175KmSpeed = gm.overtakeWith200KmSpeed = 100;
        RunSeconds(4.5f);
        AssertOnePerSecond(StoredKeys.SPEEDY_OVERTAKE_BEGGINER, StoredKeys.SPEEDY_OVERTAKE_HERO, StoredKeys.SPEEDY_OVERTAKE_MASTER, StoredKeys.SPEEDY_OVERTAKE_KING);
    }

    /// <summary>
    /// Counter values just below, at or above a limit, with the keys one check should earn.
    /// Distance and close overtakes count at the exact limit, while mode 1 needs more than 100000.
    /// The oncoming-side counter holds half the seconds named: 50 stands for 100 s.
    /// </summary>
    public static TheoryData<string, Action<GameManager>, string[]> Thresholds => new()
    {
        { "9 close overtakes", g => g.closeOvertakes = 9, [] },
        { "10 close overtakes", g => g.closeOvertakes = 10, [StoredKeys.CLOSE_OVERTAKE_BEGGINER] },
        { "exactly 5 km", g => g.totalDistanceCovered = 5f, [StoredKeys.BRONZE_MEDAL] },
        { "99 km/h", g => g.CurrentSpeedPerKM = 99, [] },
        { "just under 100 s on the oncoming side", g => g.totalCoveredDistanceInOppositeSide = 49.9f, [] },
        { "100 s on the oncoming side", g => g.totalCoveredDistanceInOppositeSide = 50f, [StoredKeys.WRONG_SIDE_BEGGINER] },
        { "11 speedy overtakes", g => g.overtakeWith100KmSpeed = 11, [] },
        { "mode 1, exactly 100000", g => { g.currentMode = 1; g.currentScore = 100000f; }, [] },
        { "mode 1, 100001", g => { g.currentMode = 1; g.currentScore = 100001f; }, [StoredKeys.ENDLESS_ONE_WAY] },
        { "mode 2, 150000", g => { g.currentMode = 2; g.currentScore = 150000f; }, [] },
        { "mode 2, 200001", g => { g.currentMode = 2; g.currentScore = 200001f; }, [StoredKeys.ENDLESS_TWO_WAY] },
        { "mode 3, 900000", g => { g.currentMode = 3; g.currentScore = 900000f; }, [] },
        { "all bikes and environments", g => { g.isAllCarsUnlocked = true; g.isAllEnvironmentsUnLocked = true; }, [StoredKeys.UNLOCK_ALL_CARS, StoredKeys.UNLOCK_ALL_ENVIRONMENTS] },
    };

    [Theory]
    [MemberData(nameof(Thresholds))]
    public void One_check_earns_what_its_threshold_allows(string counters, Action<GameManager> set, string[] expected)
    {
        set(gm);
        // 72 frames hold a single check. The row with all bikes and environments earns two keys in
        // it, so awards of different kinds may share a check.
        RunSeconds(1.2f);
        Assert.True(expected.SequenceEqual(Keys), counters + ": " + string.Join(", ", Keys));
        // Reads all achievement keys, so a flag stored without an announcement fails too.
        foreach (var key in StoredKeys.ACHIEVEMENT_KEYS) Assert.Equal(expected.Contains(key) ? 1 : 0, game.store.GetInt(key));
    }

    [Fact]
    public void Earned_flags_survive_a_restart_and_no_tier_is_awarded_twice()
    {
        EarnEverything();
        Assert.Equal(25, earned.Select(e => e.key).Distinct().Count());

        game.Restart();
        earned.Clear();
        // Listens again on the manager found after the restart; without a listener there, the
        // empty list at the end would prove nothing.
        Manager.onAchievementEarned += a => earned.Add((frame, a.key));
        for (int row = 0; row < AchievementTable.All.Count; row++) Assert.True(Manager.IsAchieved(row), AchievementTable.All[row].key);
        Assert.True(Manager.isCloseOvertakeMasterAchieved && Manager.isTheImpossibleAchieved && Manager.isUnlockedAllEnvironmentsAchieved);

        EarnEverything();
        Assert.Empty(earned);
    }

    [Fact]
    public void A_stored_flag_other_than_1_still_reads_as_earned()
    {
        // The flag is written before the restart because the manager is expected to take it up
        // when the game boots.
        game.store.SetInt(StoredKeys.SPEEDY_HERO, 7);
        game.Restart();
        Assert.True(Manager.isSpeedyHeroAchieved);
        Assert.False(Manager.isSpeedyBegginerAchieved);
    }

    [Fact]
    public void Nothing_is_checked_while_the_game_is_paused()
    {
        // The 180 frames below are still stepped, but with the time scale at zero no check may
        // come due.
        Platform.Time.timeScale = 0f;
        gm.CurrentSpeedPerKM = 210;
        RunSeconds(3f);
        Assert.Empty(earned);
    }

    /// <summary>
    /// Puts the counters past their limits, then runs long enough for five checks, as many as the
    /// five distance tiers need.
    /// </summary>
    void EarnEverything()
    {
        gm.totalCoveredDistanceInOppositeSide = 400f;
        gm.CurrentSpeedPerKM = 210;
        gm.closeOvertakes = 130;
        gm.totalDistanceCovered = 600f;
        gm.overtakeWith100KmSpeed = gm.overtakeWith140KmSpeed = gm.overtakeWith175KmSpeed = gm.overtakeWith200KmSpeed = 100;
        gm.currentMode = 2;
        gm.currentScore = 300000f;
        gm.isAllCarsUnlocked = gm.isAllEnvironmentsUnLocked = true;
        RunSeconds(5.5f);
        // The two score awards depend on the current mode, so the same 300000 needs one more check
        // in mode 1.
        gm.currentMode = 1;
        RunSeconds(1.2f);
    }
}

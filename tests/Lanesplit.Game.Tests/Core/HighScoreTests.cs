using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Core;

/// <summary>The high score checked at a ride's end, by mode, and where it is stored.</summary>
public sealed class HighScoreTests : BootedGameTest
{
    const float STORED_BEST = 500f;

    static readonly string[] keys =
    [
        StoredKeys.ENDLESS_ONE_WAY_HIGH_SCORE, StoredKeys.ENDLESS_TWO_WAY_HIGH_SCORE,
        StoredKeys.TIME_TRIAL_HIGH_SCORE, StoredKeys.DAILY_BONUS_HIGH_SCORE,
    ];

    public HighScoreTests()
    {
        gm.endlessOneWayHighScore = gm.endlessTwoWayHighScore = gm.timeTrialHighScore = gm.dailyBonusHighScore = STORED_BEST;
    }

    float[] Bests() => [gm.endlessOneWayHighScore, gm.endlessTwoWayHighScore, gm.timeTrialHighScore, gm.dailyBonusHighScore];

    float[] StoredBests() => keys.Select(k => game.store.GetFloat(k, -1f)).ToArray();

    void EndRide(int mode, float score)
    {
        gm.currentMode = mode;
        gm.currentScore = score;
        gm.isGameOver = true;
        game.Step();
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)] // the Free Ride best lives under the Daily Bonus name
    public void A_score_above_the_best_of_its_mode_becomes_the_stored_best(int mode, int slot)
    {
        EndRide(mode, 500.5f);

        var expected = new[] { STORED_BEST, STORED_BEST, STORED_BEST, STORED_BEST };
        expected[slot] = 500.5f;
        Assert.Equal(expected, Bests());
        Assert.Equal(expected, StoredBests());
        Assert.True(gm.isHighScore);
    }

    [Theory]
    [InlineData(1, STORED_BEST)] // equal is not a new best
    [InlineData(2, 499f)]
    [InlineData(0, 10000f)] // no mode picked yet: no best to beat
    [InlineData(5, 10000f)] // the Daily Bonus keeps no best
    public void Otherwise_the_bests_and_the_flag_stay(int mode, float score)
    {
        EndRide(mode, score);

        Assert.All(Bests(), b => Assert.Equal(STORED_BEST, b));
        Assert.All(StoredBests(), b => Assert.Equal(STORED_BEST, b));
        Assert.False(gm.isHighScore);
    }
}

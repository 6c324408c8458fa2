/*
 * Checks that TimeScaleResume waits in scaled time: at a scale of 0.25, 1.9 s of steps make 0.475
 * s and change nothing, while 2.1 s make 0.525 s.
 */
using Lanesplit.Game.Tests.Support;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Core;

public sealed class TimeScaleResumeTests
{
    [Fact]
    public void The_time_scale_returns_to_1_after_half_a_second_of_game_time()
    {
        using var game = new HeadlessGame();
        game.Step();
        Time.timeScale = 0.25f;

        game.gameManager.TimeScaleResume();
        game.StepSeconds(1.9f); // 0.475 s of game time
        Assert.Equal(0.25f, Time.timeScale);

        game.StepSeconds(0.2f);
        Assert.Equal(1f, Time.timeScale);
    }
}

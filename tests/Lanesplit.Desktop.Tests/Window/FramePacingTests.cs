using Lanesplit.Desktop.Window;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>The game's own frame clock: deltas from frame start to frame start, and the wait a capped frame makes.</summary>
public sealed class FramePacingTests
{
    [Theory]
    [InlineData(60, 0.005, 1.0 / 60 - 0.005)] // a quick frame waits out its sixtieth
    [InlineData(30, 0.010, 1.0 / 30 - 0.010)]
    [InlineData(60, 0.025, 0.0)] // a slow frame does not wait
    [InlineData(0, 0.001, 0.0)] // no cap
    [InlineData(-5, 0.001, 0.0)] // a nonsense cap is none
    public void A_capped_frame_waits_for_the_rest_of_its_share_of_the_second(int fps, double worked, double wait)
    {
        var pacing = new FramePacing(fps);
        pacing.Begin(10.0);

        Assert.Equal(wait, pacing.WaitAfter(10.0 + worked), 9);
    }

    [Fact]
    public void The_delta_runs_from_one_frame_start_to_the_next_waits_included()
    {
        var pacing = new FramePacing(60);

        Assert.Equal(0f, pacing.Begin(3.0));
        double wait = pacing.WaitAfter(3.004);
        Assert.Equal(1.0 / 60, pacing.Begin(3.004 + wait), 5);
        pacing.targetFps = 0;
        Assert.Equal(0.0, pacing.WaitAfter(3.02));
        Assert.Equal(0.5f, pacing.Begin(3.004 + wait + 0.5), 5);
    }
}

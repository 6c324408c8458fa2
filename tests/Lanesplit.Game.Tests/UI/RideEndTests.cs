using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Rides;

namespace Lanesplit.Game.Tests.UI;

/// <summary>
/// The end of a ride: 2 s after a crash in every mode the game-over screen comes up, a crash stops the
/// clock of the timed modes, the clock's end brings it up 0.5 s later with the time-up badge, and no
/// pause can slip in once the end was asked for.
/// </summary>
public class RideEndTests
{
    [Theory]
    [InlineData(RideModes.ENDLESS_ONE_WAY)]
    [InlineData(RideModes.TIME_TRIAL)]
    [InlineData(RideModes.FREE_RIDE)]
    [InlineData(RideModes.DAILY_BONUS)]
    public void Two_seconds_after_a_crash_the_game_over_screen_shows_and_the_clock_stands(int mode)
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.CITY_NIGHT, mode);
        s.game.StepSeconds(2f);
        s.CrashIntoTraffic();
        float clock = s.hud.currentTime;
        float shown = s.StepUntilShown(s.ui.panelGameOver, 3f, "the game-over screen");
        Assert.InRange(shown, 1.9f, 2.1f);
        Assert.False(s.hud.node.activeSelfFlag);
        Assert.False(s.gm.isGameStart && s.hud.node.activeSelfFlag);
        Assert.InRange(s.hud.currentTime, clock - 0.1f, clock);
        s.game.StepSeconds(3f);
        Assert.True(s.ui.panelGameOver!.activeSelfFlag);
    }

    [Fact]
    public void When_the_time_trial_clock_runs_out_the_game_over_screen_shows_the_time_up_badge()
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, RideModes.TIME_TRIAL);
        s.MakeBikeUntouchable();
        s.game.StepSeconds(99f);
        Assert.False(s.ui.panelGameOver!.activeSelfFlag);
        float end = s.StepUntilShown(s.ui.panelGameOver, 3f, "the game-over screen");
        Assert.InRange(end, 0.5f, 1.8f);
        Assert.Equal(100f, s.hud.currentTime);
        var view = s.ui.panelGameOver.GetComponent<Lanesplit.Game.UI.GameOverView>()!;
        Assert.True(view.timeUpSprite!.activeSelfFlag);
    }

    [Fact]
    public void In_the_half_second_after_the_clock_ran_out_the_ride_cannot_be_paused()
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, RideModes.TIME_TRIAL);
        s.MakeBikeUntouchable();
        s.game.StepSeconds(98f);
        s.StepUntil(() => s.gm.isGameOver, 3f, "the clock's end");
        s.ui.OnPause();
        s.game.Step();
        s.ui.OnPause();
        Assert.False(s.ui.panelPause!.activeSelfFlag);
        Assert.Equal(1f, Lanesplit.Platform.Time.timeScale);
        s.StepUntilShown(s.ui.panelGameOver, 1f, "the game-over screen");
    }
}

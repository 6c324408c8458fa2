using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Tests.Rides;

namespace Lanesplit.Game.Tests.UI;

/// <summary>Until the game-over screen exists, a finished ride goes back to the home screen.</summary>
public class RideEndTests
{
    [Fact]
    public void Two_seconds_after_a_crash_the_menu_scene_loads_and_the_home_screen_comes_back()
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.CITY_NIGHT, 1);
        s.game.StepSeconds(2f);
        s.CrashIntoTraffic();
        float back = s.StepUntil(() => s.scene == 0, 3f, "menu scene");
        Assert.InRange(back, 2f, 2.1f); // the load itself takes a few frames
        Assert.True(s.ui.panelHome!.activeInHierarchy);
        Assert.False(s.hud.node.activeSelfFlag);
        Assert.False(s.gm.isGameStart);
        Assert.Equal(0f, s.gm.currentScore);
        s.StepUntil(() => !s.ui.panelLoading!.activeSelfFlag, 7f, "loading screen gone");
    }

    [Fact]
    public void When_the_time_trial_clock_runs_out_the_ride_ends_and_the_home_screen_comes_back()
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, 3);
        s.game.StepSeconds(95f);
        Assert.Equal(1, s.scene);
        float end = s.StepUntil(() => s.scene == 0, 10f, "menu scene");
        Assert.InRange(end, 4.5f, 6f);
        Assert.Equal(100f, s.hud.currentTime);
    }
}

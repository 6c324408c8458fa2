/*
 * Follows the loading screen from StartRide to the in-ride display, once left alone and once cut
 * short by a key.
 */
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Platform.Input;

namespace Lanesplit.Game.Tests.UI;

/// <summary>The loading screen into a ride: 4 to 6 s after the load, its bar running across the wait, a key ending the extra wait.</summary>
public class LoadingScreenTests
{
    [Fact]
    public void The_loading_screen_takes_four_to_six_seconds_after_the_load_with_its_bar_filling_then_the_display_shows()
    {
        using var s = new RideSession();
        s.ui.StartRide(2, 1);
        var bar = s.ui.loadingView!.progress!;
        var seen = new List<float>();
        // The condition also records the bar each time it is evaluated, which gives its whole
        // course over the wait.
        float shown = s.StepUntil(() => { seen.Add(bar.value); return s.hud.node.activeSelfFlag; }, 10f, "in-ride display");
        Assert.InRange(shown, 4f, 6.2f);
        // A list equal to its sorted self never falls; standing still is allowed.
        Assert.Equal(seen.OrderBy(v => v), seen);
        Assert.True(seen[^1] > 0.95f);
        Assert.False(s.ui.panelLoading!.activeSelfFlag);
        Assert.False(s.ui.panelMain!.activeSelfFlag);
        Assert.False(string.IsNullOrEmpty(s.ui.loadingView.advice!.text));
    }

    [Fact]
    public void A_key_once_the_scene_is_there_ends_the_extra_wait_of_a_ride()
    {
        using var s = new RideSession();
        s.ui.StartRide(2, 1);
        s.StepUntil(() => s.scene == 2, 1f, "the desert");
        // The key counts only once the scene is there, so one step passes between the load and the
        // tap.
        s.game.Step();
        s.Tap(Key.Space);
        s.game.Step();
        Assert.True(s.hud.node.activeSelfFlag);
    }
}

/*
 * Plays simulated rides through RideSession and checks the count-down label from the moment the
 * in-ride display comes up until the ride starts. Each test builds its own session, starts a ride,
 * then steps the game until a condition holds or a time limit runs out. The seconds that StepUntil
 * returns serve as the clock for the timing checks, so nothing here depends on real time.
 */
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Game.UI;

namespace Lanesplit.Game.Tests.UI;

/// <summary>The rider asks for the count-down once the in-ride display is up; "Go!" starts the ride.</summary>
public class CountDownTests
{
    [Fact]
    public void After_the_load_the_display_counts_three_two_one_and_go_starts_the_ride()
    {
        using var s = new RideSession();
        s.ui.StartRide(EnvironmentLooks.SNOWY, 1);
        s.StepUntil(() => s.hud.node.activeSelfFlag, 10f, "in-ride display");
        var label = s.hud.countDown!;
        var steps = new List<(string text, bool started, float at)>();
        float t = 0f;
        while (!s.gm.isGameStart)
        {
            // The first pass takes whatever text is up; later passes wait for it to change, so a
            // step is recorded once. StepUntil gives the length of this one wait, hence the
            // running sum in t.
            t += s.StepUntil(() => label.node.activeSelfFlag && (steps.Count == 0 || steps[^1].text != label.text), 5f, "next count-down step");
            steps.Add((label.text, s.gm.isGameStart, t));
        }
        Assert.Equal(["3", "2", "1", InGamePlayView.GO], steps.Select(step => step.text));
        Assert.Equal([false, false, false, true], steps.Select(step => step.started));
        // Precision 1 rounds both sides to one decimal before comparing: 0.75 becomes 0.8, so a
        // measured gap of 0.77 passes too.
        for (int i = 1; i < steps.Count; i++) Assert.Equal(0.75f, steps[i].at - steps[i - 1].at, 1);
        Assert.False(s.gm.isGamePause);
    }

    [Fact]
    public void While_the_display_is_down_the_rider_asks_again_every_half_second()
    {
        using var s = new RideSession();
        s.ui.StartRide(EnvironmentLooks.SNOWY, 1);
        s.StepUntil(() => s.hud.node.activeSelfFlag, 10f, "in-ride display");
        s.hud.node.SetActive(false);
        // Long enough for several half-second asks to go unanswered.
        s.game.StepSeconds(5f);
        Assert.False(s.hud.countDown!.node.activeSelfFlag);
        s.hud.node.SetActive(true);
        float answered = s.StepUntil(() => s.hud.countDown!.node.activeSelfFlag, 2f, "count-down");
        Assert.InRange(answered, 0.5f, 1.05f);
        Assert.Equal("3", s.hud.countDown!.text);
    }

    [Fact]
    public void Before_go_the_bike_does_not_move()
    {
        using var s = new RideSession();
        s.ui.StartRide(EnvironmentLooks.SUBURB, 1);
        s.StepUntil(() => s.hud.countDown!.node.activeSelfFlag, 15f, "count-down");
        float z = s.car.node.position.Z;
        s.StepUntil(() => s.gm.isGameStart, 5f, "\"Go!!\"");
        // Exact equality on purpose: even a tiny creep during the count-down must fail.
        Assert.Equal(z, s.car.node.position.Z);
        s.game.StepSeconds(1f);
        Assert.True(s.car.node.position.Z > z + 5f);
    }

    [Fact]
    public void After_go_the_count_down_label_is_not_left_on_screen_at_its_tiny_start_pose()
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, 1);
        s.game.StepSeconds(1.5f);
        Assert.False(s.hud.countDown!.node.activeInHierarchy);
    }
}

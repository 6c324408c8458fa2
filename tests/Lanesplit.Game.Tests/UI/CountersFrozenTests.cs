/*
 * Ends rides by a crash or by the clock, takes a snapshot of the counters and lets the game run on
 * to see whether anything still moves. Counters gathers the values into a tuple, so one comparison
 * covers them together. The windows are kept short enough to stay within the ended ride, before
 * the next screen or scene takes over.
 */
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Tests.Rides;

namespace Lanesplit.Game.Tests.UI;

/// <summary>Once a ride has ended, by a crash or by the clock, nothing counts on until the next ride.</summary>
public class CountersFrozenTests
{
    [Fact]
    public void A_crash_stops_the_counters_until_the_hand_over()
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, 1);
        s.car.forwardSpeed = s.car.maxForwardSpeed = 1.6f;
        // Waits until the distance above 100 km/h has grown, so the snapshot does not just compare
        // zeros.
        s.StepUntil(() => s.gm.totalDistanceCoveredWithTheSpeedOf100KM > 0.05f, 5f, "a stretch above 100 km/h");
        s.CrashIntoTraffic();
        // Two frames let the crash take effect before the snapshot is taken.
        s.game.Step(2);
        var before = Counters(s);
        var shown = s.hud.currentScore!.text;
        s.game.StepSeconds(1.9f);
        Assert.Equal(before, Counters(s));
        Assert.Equal(shown, s.hud.currentScore!.text);
    }

    [Fact]
    public void A_crash_drops_the_speedometer_to_0_as_the_bike_stops()
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, 1);
        s.car.forwardSpeed = s.car.maxForwardSpeed = 1.9f;
        // A speed of 1.9 reads as 190 km/h, so the drop to 0 starts from a known display.
        s.StepUntil(() => s.hud.currentSpeed!.text == "190 km/h", 2f, "190 km/h on the speedometer");
        s.CrashIntoTraffic();
        s.game.Step(2);
        Assert.Equal("0 km/h", s.hud.currentSpeed!.text);
        Assert.Equal(0f, s.hud.speedBar!.value);
        s.game.StepSeconds(1.5f);
        Assert.Equal("0 km/h", s.hud.currentSpeed!.text);
    }

    [Fact]
    public void The_end_of_the_clock_stops_the_counters()
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, 3);
        s.StepUntil(() => s.gm.isRideOver, 110f, "the end of the clock");
        var before = Counters(s);
        s.game.StepSeconds(0.45f);
        // Scene 1 is still loaded, so the counters compared next belong to the ride that ended.
        Assert.Equal(1, s.scene);
        Assert.Equal(before, Counters(s));
    }

    /// <summary>
    /// Tuples compare by value and the floats exactly, so the smallest further count shows up.
    /// </summary>
    static (float score, float distance, float above100, float above100Total, int overtakes) Counters(RideSession s) =>
        (s.gm.currentScore, s.gm.totalDistanceCovered, s.gm.distanceCoveredWithTheSpeedOf100KM,
         s.gm.totalDistanceCoveredWithTheSpeedOf100KM, s.gm.closeOvertakes);
}

/*
 * Checks the riding figures by calling the bike's measuring methods directly and comparing what
 * they return and what they add to the game manager's counters. RideAt sets the speed and the side
 * of the road. For the stretch counters a test starts the ride, switches the controller off so
 * that speed and place hold, calls the counter once to mark the start, lets game time pass and
 * calls it again. Only the time between two calls is added, so leaving out the first call would
 * change the result.
 */
using Lanesplit.Game.UI;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>
/// The measuring operations called as the in-ride display's refresh routine calls them; each call of
/// a stretch counter adds half a unit for every second ridden since its last call.
/// </summary>
public class RideCountersTests : RideFixture
{
    /// <summary>
    /// The display manager exists only once the base constructor has booted the game. With two-way
    /// traffic set here, a negative x is the oncoming side.
    /// </summary>
    public RideCountersTests() : base(mode: 2, acceleration: 1) => UIManager.Instance!.isSingleWay = false;

    void RideAt(float forwardSpeed, float x = 2f)
    {
        car.forwardSpeed = forwardSpeed;
        bike.position = bike.position with { X = x };
        // Brings the whole km/h figure up to date with the speed just set, before a counter is
        // called.
        car.SpeedCalculation();
    }

    /// <summary>
    /// The speed times 100, cut and not rounded: 0.999 is 99.9 and shows 99.
    /// </summary>
    [Theory]
    [InlineData(0.999f, 99)]
    [InlineData(1.01f, 101)]
    [InlineData(4.1f, 410)]
    public void Speed_is_shown_in_kmh_truncated(float forwardSpeed, int kmh)
    {
        car.forwardSpeed = forwardSpeed;
        Assert.Equal(kmh, car.SpeedCalculation());
    }

    /// <summary>
    /// For example 25 units are 0.0125 km and read 0.01, while 9 units are 0.0045 km and read 0.
    /// </summary>
    [Theory]
    // 2000 scene units to the shown kilometre, two decimals
    [InlineData(2000f, 1f)]
    [InlineData(3420f, 1.71f)]
    [InlineData(25f, 0.01f)]
    [InlineData(9f, 0f)]
    public void DistanceIsKilometresFromTheStart(float z, float km)
    {
        bike.position = bike.position with { Z = car.originCarPos.Z + z };
        Assert.Equal(km, car.DistanceCount(), 4);
    }

    /// <summary>
    /// The speed is cut to a whole number first: 3.5 becomes 3 and adds 6. At 4.1 on the oncoming
    /// side it is 4 times 2, doubled to 16, and anything below 1 adds nothing.
    /// </summary>
    [Theory]
    // speed, x (negative: the oncoming side) → score added per call
    [InlineData(0.5f, 2f, 0f)]
    [InlineData(0.99f, -2f, 0f)]
    [InlineData(1.0f, 2f, 2f)]
    [InlineData(2.0f, 2f, 4f)]
    [InlineData(3.5f, 2f, 6f)]
    [InlineData(4.1f, 2f, 8f)]
    [InlineData(1.0f, -2f, 4f)]
    [InlineData(4.1f, -6f, 16f)]
    public void ScoreGrowsByTheWholeSpeedTimesTwo_DoubledOnTheOncomingSide(float speed, float x, float perCall)
    {
        RideAt(speed, x);
        // Settles which side the bike is on before the score is taken, as the doubling depends on
        // it.
        car.CheckForOppositeDirection();
        // This call adds to the score as well; its result is the baseline, so the next call shows
        // exactly one more addition.
        float before = car.ScoreCalculation();
        Assert.Equal(before + perCall, car.ScoreCalculation());
    }

    /// <summary>Rides on for <paramref name="seconds"/> of game time at <paramref name="fps"/> frames a second.</summary>
    void RideFor(float seconds, int fps = 60)
    {
        // Rounded, because a product that falls just short of a whole number would otherwise lose
        // a frame.
        int frames = (int)MathF.Round(seconds * fps);
        for (int i = 0; i < frames; i++) game.engine.Step(1f / fps);
    }

    /// <summary>Both stretch counters measured: the oncoming side's first, as the display's cycle does.</summary>
    void Measure()
    {
        car.CheckForOppositeDirection();
        car.HighSppedDistanceCalculations();
    }

    [Theory]
    // frames a second, frames between the counters' calls → after 2 s ridden, 0.5 a second
    [InlineData(60, 1)]
    [InlineData(60, 7)]
    [InlineData(200, 7)]
    [InlineData(30, 3)]
    public void Both_stretch_counters_grow_by_half_a_unit_a_second_ridden_whatever_the_cadence_and_frame_rate(int fps, int framesPerCall)
    {
        Go();
        controller.enabled = false; // the bike keeps its speed and place
        RideAt(2f, x: -2f);
        // Marks the start for both counters and adds nothing.
        Measure();
        for (int frame = 0; frame < 2 * fps; frame++)
        {
            game.engine.Step(1f / fps);
            if ((frame + 1) % framesPerCall == 0) Measure();
        }
        // Picks up the frames since the last regular call: at 60 fps and every seventh frame, that
        // call came at frame 119 of 120.
        Measure();
        Assert.Equal(1f, gm.totalCoveredDistanceInOppositeSide, 3);
        Assert.Equal(1f, gm.totalDistanceCoveredWithTheSpeedOf100KM, 3);
        Assert.Equal(1f, gm.distanceCoveredInOppositeSide, 3);
        Assert.Equal(1f, gm.distanceCoveredWithTheSpeedOf100KM, 3);
    }

    [Fact]
    public void A_rides_first_call_adds_nothing_and_time_paused_or_counting_down_to_resume_is_not_ridden()
    {
        Go();
        controller.enabled = false;
        // A second ridden before the first call, which must not turn up in the totals.
        RideFor(1f);
        RideAt(2f, x: -2f);
        Measure();
        Assert.Equal((0f, 0f), (gm.totalCoveredDistanceInOppositeSide, gm.totalDistanceCoveredWithTheSpeedOf100KM));

        gm.isGamePause = true; // paused, then the count-down back into the ride: the world runs, the ride does not
        RideFor(1f);
        gm.isGamePause = false;
        RideFor(0.5f);
        Measure();
        // Of the 1.5 seconds since the last call only the half second after the pause was ridden,
        // and half a unit a second makes that 0.25.
        Assert.Equal(0.25f, gm.totalCoveredDistanceInOppositeSide, 3);
        Assert.Equal(0.25f, gm.totalDistanceCoveredWithTheSpeedOf100KM, 3);
    }

    [Fact]
    public void On_the_oncoming_side_of_a_two_way_ride_the_stretch_ends_on_the_own_side_and_the_total_stays()
    {
        Go();
        controller.enabled = false;
        RideAt(1.2f, x: -2f);
        car.CheckForOppositeDirection();
        RideFor(1f);
        Assert.Equal(0.5f, car.CheckForOppositeDirection(), 3);
        Assert.True(gm.isCarRunningOnOppositeSide);

        // Back on the own side the next call returns 0 and clears the flag, and the second ridden
        // here is not added to the total of 0.5.
        RideAt(1.2f, x: 2f);
        RideFor(1f);
        Assert.Equal(0f, car.CheckForOppositeDirection());
        Assert.False(gm.isCarRunningOnOppositeSide);
        Assert.Equal(0.5f, gm.totalCoveredDistanceInOppositeSide, 3);
    }

    /// <summary>
    /// Each row fails one condition only: the first is fast enough but one-way, the second two-way
    /// but at 50 km/h. Both ride at the same oncoming place.
    /// </summary>
    [Theory]
    [InlineData(true, 1.2f)]
    [InlineData(false, 0.5f)]
    public void One_way_rides_and_slow_riding_count_no_oncoming_side(bool isSingleWay, float speed)
    {
        UIManager.Instance!.isSingleWay = isSingleWay;
        Go();
        controller.enabled = false;
        RideAt(speed, x: -6f);
        car.CheckForOppositeDirection();
        RideFor(1f);
        Assert.Equal(0f, car.CheckForOppositeDirection());
        Assert.Equal(0f, gm.totalCoveredDistanceInOppositeSide);
    }

    /// <summary>
    /// 1.0 is exactly 100 km/h and does not count; 1.01 reads 101 and does.
    /// </summary>
    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(1.01f, true)]
    public void The_stretch_above_100_starts_above_100_exactly(float speed, bool counts)
    {
        Go();
        controller.enabled = false;
        RideAt(speed);
        car.HighSppedDistanceCalculations();
        RideFor(1f);
        float stretch = car.HighSppedDistanceCalculations();
        Assert.Equal(counts, gm.isCarRunningAbove100kmSpeed);
        Assert.Equal(counts ? 0.5f : 0f, stretch, 3);
        Assert.Equal(counts ? 0.5f : 0f, gm.totalDistanceCoveredWithTheSpeedOf100KM, 3);
    }

    [Fact]
    public void Dropping_to_100_ends_the_stretch_but_keeps_the_total()
    {
        Go();
        controller.enabled = false;
        RideAt(2f);
        car.HighSppedDistanceCalculations();
        RideFor(1f);
        car.HighSppedDistanceCalculations();
        RideAt(1f);
        // This second passes at exactly 100 km/h, so it ends the stretch and leaves the total at
        // the 0.5 from the second before.
        RideFor(1f);
        Assert.Equal(0f, car.HighSppedDistanceCalculations());
        Assert.False(gm.isCarRunningAbove100kmSpeed);
        Assert.Equal(0.5f, gm.totalDistanceCoveredWithTheSpeedOf100KM, 3);
    }

    [Fact]
    public void The_counters_are_kept_unrounded_and_the_stretch_is_returned_to_two_decimals()
    {
        Go();
        controller.enabled = false;
        RideAt(1.5f);
        car.HighSppedDistanceCalculations();
        game.Step(); // a 60th of a second: 0.0083
        // One frame adds 0.5 / 60, about 0.0083, which is returned as 0.01 while the total keeps
        // the exact amount. Adding up rounded values would drift with the number of calls.
        Assert.Equal(0.01f, car.HighSppedDistanceCalculations());
        Assert.Equal(0.5f / 60f, gm.totalDistanceCoveredWithTheSpeedOf100KM, 5);
    }
}

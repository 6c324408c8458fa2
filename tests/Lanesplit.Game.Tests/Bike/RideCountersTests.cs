/*
 * Gives PlayerCar's measuring methods chosen speeds and positions, then checks what they return
 * and what they store in the game manager. RideAt sets the speed and the side of the road, RideOn
 * shifts the bike along z and calls DistanceCount, and the stretch counters are called after that
 * because they work from the distance it measured. The bike is moved by assignment, and outside
 * the timing test no frames are stepped, so the order of these calls decides the result. A forward
 * speed of 1 stands for 100 km/h, and the constructor selects a two-way ride.
 */
using Lanesplit.Game.UI;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>
/// The measuring operations called as the in-ride display's refresh routine calls them; each call of
/// a stretch counter adds the distance measured since its last call (2000 scene units to the km).
/// </summary>
public class RideCountersTests : RideFixture
{
    public RideCountersTests() : base(mode: 2, acceleration: 1) => UIManager.Instance!.isSingleWay = false;

    /// <summary>
    /// Sets the speed before calling SpeedCalculation, so that whatever it derives belongs to the
    /// new speed when the counters run.
    /// </summary>
    void RideAt(float forwardSpeed, float x = 2f)
    {
        car.forwardSpeed = forwardSpeed;
        bike.position = bike.position with { X = x };
        car.SpeedCalculation();
    }

    /// <summary>
    /// 0.999 is 99.9 km/h and shows as 99, while 1.01 must still read 101 and not lose a unit to
    /// float rounding.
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
    /// 3420 / 2000 = 1.71; 25 / 2000 = 0.0125 shows as 0.01, and 9 / 2000 = 0.0045 shows as 0.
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
    /// The fraction of the speed is dropped before doubling: 3.5 gives 3 × 2 = 6, and 0.99 gives 0.
    /// On the oncoming side 4.1 gives 4 × 2 × 2 = 16.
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
        // Updates the oncoming-side state first, since the doubled score depends on it.
        car.CheckForOppositeDirection();
        // The score accumulates, so the first call supplies a baseline and the second is measured
        // against it.
        float before = car.ScoreCalculation();
        Assert.Equal(before + perCall, car.ScoreCalculation());
    }

    /// <summary>Rides on by <paramref name="units"/> and measures the distance, as the display does before the counters.</summary>
    void RideOn(float units)
    {
        bike.position = bike.position with { Z = bike.position.Z + units };
        car.DistanceCount();
    }

    [Fact]
    public void On_the_oncoming_side_of_a_two_way_ride_the_stretch_and_the_total_grow_by_the_road_ridden_and_the_stretch_ends_on_the_own_side()
    {
        RideAt(1.2f, x: -2f);
        RideOn(20f);
        Assert.Equal(0.01f, car.CheckForOppositeDirection());
        Assert.True(gm.isCarRunningOnOppositeSide);
        Assert.Equal(0.01f, gm.totalCoveredDistanceInOppositeSide, 5);

        // Back on the own side the stretch returns to 0 although another 20 units were ridden, and
        // the total keeps the earlier 20 / 2000 = 0.01.
        RideAt(1.2f, x: 2f);
        RideOn(20f);
        Assert.Equal(0f, car.CheckForOppositeDirection());
        Assert.False(gm.isCarRunningOnOppositeSide);
        Assert.Equal(0.01f, gm.totalCoveredDistanceInOppositeSide, 5);
    }

    /// <summary>
    /// Each row breaks one condition: the first is fast enough but one-way, the second is two-way
    /// but at 50 km/h.
    /// </summary>
    [Theory]
    [InlineData(true, 1.2f)]
    [InlineData(false, 0.5f)]
    public void One_way_rides_and_slow_riding_count_no_oncoming_side(bool isSingleWay, float speed)
    {
        UIManager.Instance!.isSingleWay = isSingleWay;
        RideAt(speed, x: -6f);
        RideOn(100f);
        Assert.Equal(0f, car.CheckForOppositeDirection());
        Assert.Equal(0f, gm.totalCoveredDistanceInOppositeSide);
    }

    /// <summary>
    /// 40 units are 0.02 km; they count at 101 km/h and not at 100.
    /// </summary>
    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(1.01f, true)]
    public void The_stretch_above_100_starts_above_100_exactly(float speed, bool counts)
    {
        RideAt(speed);
        RideOn(40f);
        float stretch = car.HighSppedDistanceCalculations();
        Assert.Equal(counts, gm.isCarRunningAbove100kmSpeed);
        Assert.Equal(counts ? 0.02f : 0f, stretch);
        Assert.Equal(counts ? 0.02f : 0f, gm.totalDistanceCoveredWithTheSpeedOf100KM, 5);
    }

    [Fact]
    public void Dropping_to_100_ends_the_stretch_but_keeps_the_total()
    {
        RideAt(2f);
        RideOn(40f);
        car.HighSppedDistanceCalculations();
        RideOn(40f);
        car.HighSppedDistanceCalculations();
        // The third 40 units are ridden at exactly 100, so the total stays at 2 × 0.02 = 0.04.
        RideAt(1f);
        RideOn(40f);
        Assert.Equal(0f, car.HighSppedDistanceCalculations());
        Assert.False(gm.isCarRunningAbove100kmSpeed);
        Assert.Equal(0.04f, gm.totalDistanceCoveredWithTheSpeedOf100KM, 5);
    }

    [Fact]
    public void Steps_too_small_to_show_add_up_in_the_stretch()
    {
        RideAt(1.5f);
        for (int i = 0; i < 10; i++)
        {
            // One step is 0.001 km, which two decimals would show as 0; ten of them make the 0.01
            // expected below, so the remainder must not be rounded away between calls.
            RideOn(2f);
            car.HighSppedDistanceCalculations();
        }
        Assert.Equal(0.01f, car.HighSppedDistanceCalculations());
    }

    [Fact]
    public void Calling_a_stretch_counter_again_without_riding_on_adds_nothing()
    {
        RideAt(2f, x: -2f);
        RideOn(40f);
        // Both counters are called in turn on the same 40 units and each must add 0.02 once, so
        // neither may use up the distance for the other.
        for (int i = 0; i < 3; i++)
        {
            car.HighSppedDistanceCalculations();
            car.CheckForOppositeDirection();
        }
        Assert.Equal(0.02f, gm.totalDistanceCoveredWithTheSpeedOf100KM, 5);
        Assert.Equal(0.02f, gm.totalCoveredDistanceInOppositeSide, 5);
    }

    [Fact]
    public void Time_on_the_oncoming_side_is_counted_in_game_seconds_from_the_ride_on()
    {
        controller.enabled = false;
        // 30 frames are half a second, and the first check below already reports it although the
        // bike has only just been put on the oncoming side. The next 60 frames bring it to 1.5.
        game.Step(30);
        RideAt(1.2f, x: -2f);
        car.CheckForOppositeDirection();
        Assert.Equal(0.5f, gm.secondsOnOppositeSide, 3);
        game.Step(60);
        car.CheckForOppositeDirection();
        Assert.Equal(1.5f, gm.secondsOnOppositeSide, 3);
    }
}

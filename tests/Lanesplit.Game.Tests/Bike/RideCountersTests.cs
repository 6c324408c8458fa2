using Lanesplit.Game.UI;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>
/// The measuring operations called as the in-ride display's refresh routine calls them; each call of
/// a stretch counter adds half the frame time of the calling frame.
/// </summary>
public class RideCountersTests : RideFixture
{
    const float HALF_FRAME = 0.5f / 60f;

    public RideCountersTests() : base(mode: 2, acceleration: 1) => UIManager.Instance!.isSingleWay = false;

    void RideAt(float forwardSpeed, float x = 2f)
    {
        car.forwardSpeed = forwardSpeed;
        bike.position = bike.position with { X = x };
        car.SpeedCalculation();
    }

    [Theory]
    [InlineData(0.999f, 99)]
    [InlineData(1.01f, 101)]
    [InlineData(4.1f, 410)]
    public void Speed_is_shown_in_kmh_truncated(float forwardSpeed, int kmh)
    {
        car.forwardSpeed = forwardSpeed;
        Assert.Equal(kmh, car.SpeedCalculation());
    }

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
        car.CheckForOppositeDirection();
        float before = car.ScoreCalculation();
        Assert.Equal(before + perCall, car.ScoreCalculation());
    }

    [Fact]
    public void On_the_oncoming_side_of_a_two_way_ride_the_stretch_and_the_total_grow_and_the_stretch_ends_on_the_own_side()
    {
        RideAt(1.2f, x: -2f);
        game.Step();
        float first = car.CheckForOppositeDirection();
        Assert.Equal(0.01f, first);
        Assert.True(gm.isCarRunningOnOppositeSide);
        Assert.Equal(HALF_FRAME, gm.totalCoveredDistanceInOppositeSide, 5);

        RideAt(1.2f, x: 2f);
        Assert.Equal(0f, car.CheckForOppositeDirection());
        Assert.False(gm.isCarRunningOnOppositeSide);
        Assert.Equal(HALF_FRAME, gm.totalCoveredDistanceInOppositeSide, 5);
    }

    [Theory]
    [InlineData(true, 1.2f)]
    [InlineData(false, 0.5f)]
    public void One_way_rides_and_slow_riding_count_no_oncoming_side(bool isSingleWay, float speed)
    {
        UIManager.Instance!.isSingleWay = isSingleWay;
        RideAt(speed, x: -6f);
        game.Step();
        Assert.Equal(0f, car.CheckForOppositeDirection());
        Assert.Equal(0f, gm.totalCoveredDistanceInOppositeSide);
    }

    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(1.01f, true)]
    public void The_stretch_above_100_starts_above_100_exactly(float speed, bool counts)
    {
        RideAt(speed);
        game.Step();
        float stretch = car.HighSppedDistanceCalculations();
        Assert.Equal(counts, gm.isCarRunningAbove100kmSpeed);
        Assert.Equal(counts ? 0.01f : 0f, stretch);
        Assert.Equal(counts ? HALF_FRAME : 0f, gm.totalDistanceCoveredWithTheSpeedOf100KM, 5);
    }

    [Fact]
    public void Dropping_to_100_ends_the_stretch_but_keeps_the_total()
    {
        RideAt(2f);
        game.Step();
        car.HighSppedDistanceCalculations();
        car.HighSppedDistanceCalculations();
        RideAt(1f);
        Assert.Equal(0f, car.HighSppedDistanceCalculations());
        Assert.False(gm.isCarRunningAbove100kmSpeed);
        Assert.Equal(2f * HALF_FRAME, gm.totalDistanceCoveredWithTheSpeedOf100KM, 5);
    }
}

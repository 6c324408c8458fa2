/*
 * Holds the horn behind a traffic vehicle and checks whether, and into which lane, it gives way.
 * HornFixture starts from a bike and a stretch of road; a test places vehicles by lane x and
 * distance z, then passes one to HoldHornBehind. That helper runs frames with the horn on and
 * returns where the vehicle ended up and how often its indicators lit. The derived classes differ
 * in the mode they pass: 1 for the one-way expectations, 2 for the two-way ones.
 */
using Lanesplit.Game.Traffic;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Bike;

public abstract class HornFixture : RideFixture
{
    protected readonly TestTraffic traffic;

    protected HornFixture(int mode) : base(mode: mode, acceleration: 1)
    {
        traffic = new TestTraffic();
        game.Step(); // the ride is not started: the look-ahead works whatever the ride state
    }

    /// <summary>The bike in a lane, the vehicle 25 units ahead, the horn held for a while.</summary>
    protected (float x, int flashes) HoldHornBehind(OtherCarMovement car, float bikeX, float seconds = 5f)
    {
        bike.position = bike.position with { X = bikeX };
        controller.isHorn = true;
        int flashes = 0;
        bool wasOn = false;
        // At 60 frames a second the default 5 seconds makes 300 frames.
        for (int frame = 0; frame < (int)(seconds * 60f); frame++)
        {
            game.Step();
            bool on = IsOn(car.leftIndicatorOfAICar) || IsOn(car.rightIndicatorOfAICar);
            // Counts the change from dark to lit, so a lamp that stays on for many frames is one
            // flash, and both indicators lit together are also one.
            if (on && !wasOn) flashes++;
            wasOn = on;
        }
        controller.isHorn = false;
        return (car.thisTransform.position.X, flashes);
    }

    static bool IsOn(SceneNode? lamp) => lamp != null && lamp.activeSelfFlag;

    protected static void AssertSensorsOff(OtherCarMovement car) =>
        Assert.False(car.leftSideTrigger.node.activeSelfFlag || car.rightSideTrigger.node.activeSelfFlag);
}

public class HornGiveWayTests() : HornFixture(mode: 1)
{
    [Theory]
    // vehicle's lane → where it gives way to
    [InlineData(2f, -2f)]
    [InlineData(-2f, -6f)]
    [InlineData(6f, 2f)]
    [InlineData(-6f, -2f)]
    public void AVehicleAheadMovesOneLaneOverOnce_WithThreeFlashes_AndItsSensorsOffAfterwards(float lane, float givesWayTo)
    {
        var car = traffic.Vehicle(lane, 25f);
        var (x, flashes) = HoldHornBehind(car, bikeX: lane);
        Assert.Equal(givesWayTo, x, 4);
        Assert.Equal(3, flashes);
        AssertSensorsOff(car);
        Assert.Same(car, controller.otherCarMovement);
    }

    [Fact]
    public void An_inner_lane_vehicle_whose_left_lane_is_taken_moves_right_instead()
    {
        // Lane -2 gives way to -6 when that is free, so the second vehicle at the same distance
        // leaves 2 as the lane to expect.
        var car = traffic.Vehicle(-2f, 25f);
        traffic.Vehicle(-6f, 25f);
        var (x, _) = HoldHornBehind(car, bikeX: -2f);
        Assert.Equal(2f, x, 4);
    }

    [Fact]
    public void Beyond_forty_units_nothing_gives_way()
    {
        var car = traffic.Vehicle(2f, 45f);
        var (x, flashes) = HoldHornBehind(car, bikeX: 2f, seconds: 1f);
        Assert.Equal((2f, 0), (x, flashes));
        Assert.Null(controller.otherCarMovement);
    }
}

public class TwoWayHornTests() : HornFixture(mode: 2)
{
    [Fact]
    public void An_inner_lane_vehicle_only_tries_the_right_the_left_lanes_carry_oncoming_traffic()
    {
        // In mode 1 the same start at 2 ends at -2.
        var car = traffic.Vehicle(2f, 25f);
        var (x, flashes) = HoldHornBehind(car, bikeX: 2f);
        Assert.Equal(6f, x, 4);
        Assert.Equal(3, flashes);
        AssertSensorsOff(car);
    }
}

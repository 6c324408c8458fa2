using System.Numerics;
using Lanesplit.Game.Traffic;

namespace Lanesplit.Game.Tests.Traffic;

/// <summary>
/// Giving way: with the rider 20 to 60 units behind, a vehicle that may give way checks the lane it
/// would move into and, when it stays free for a quarter of a second, blinks and slides one lane over.
/// </summary>
public class GiveWayTests
{
    const string SALOON = "OtherCar7";
    const float Z = 150f;

    static TrafficRide Ride(int mode)
    {
        var ride = new TrafficRide(mode, started: true);
        ride.QuietRoad();
        return ride;
    }

    static OtherCarMovement Willing(TrafficRide ride, float x, float behind)
    {
        var car = ride.Spawn(SALOON, x, Z);
        car.canMoveToSide = true;
        ride.PlaceRider(0f, Z - behind);
        return car;
    }

    [Theory]
    [InlineData(19f, false)]
    [InlineData(21f, true)]
    [InlineData(59f, true)]
    [InlineData(61f, false)]
    public void A_manoeuvre_starts_only_while_the_rider_is_20_to_60_units_behind(float behind, bool starts)
    {
        using var ride = Ride(mode: 1);
        var car = Willing(ride, 6f, behind);
        ride.game.Step(2);
        Assert.Equal(starts, car.isCarGivingSideToPlayerCar);
    }

    [Theory]
    [InlineData(0f, 2f / 30f)]
    [InlineData(10f, 12f / 30f)]
    [InlineData(28f, 1f)]
    public void The_share_of_vehicles_that_may_give_way_grows_with_the_rides_distance(float km, float share)
    {
        using var ride = new TrafficRide(mode: 1, distanceKm: km);
        const int USES = 900;
        int willing = 0;
        for (int i = 0; i < USES; i++)
        {
            var node = ride.engine.pools.Spawn(OtherCarNames.POOL, SALOON, new Vector3(2f, 0f, Z), Quaternion.Identity)!;
            if (node.GetComponent<OtherCarMovement>()!.canMoveToSide) willing++;
            ride.engine.pools.Despawn(node);
        }
        Assert.InRange(willing / (float)USES, share - 0.04f, MathF.Min(1f, share + 0.04f));
    }

    [Fact]
    public void A_vehicle_that_may_not_give_way_stays_in_its_lane()
    {
        using var ride = Ride(mode: 1);
        var car = Willing(ride, 6f, 40f);
        car.canMoveToSide = false;
        ride.game.StepSeconds(5f);
        Assert.False(car.isCarGivingSideToPlayerCar);
        Assert.Equal(6f, car.node.position.X);
    }

    [Theory]
    [InlineData(1, 6f, 2f)]
    [InlineData(1, -6f, -2f)]
    [InlineData(1, 2f, -2f)]
    [InlineData(1, -2f, -6f)]
    [InlineData(2, 6f, 2f)]
    [InlineData(2, -6f, -2f)]
    // In Endless Two Way an inner lane only tries the right, and only when its left sensor was last seen taken.
    [InlineData(2, 2f, 2f)]
    public void AFreeLane_TakesTheVehicleOneLaneOver(int mode, float x, float endX)
    {
        using var ride = Ride(mode);
        var car = Willing(ride, x, 40f);
        ride.game.StepSeconds(6f);
        Assert.Equal(endX, car.node.position.X, 1);
    }

    [Fact]
    public void A_lane_taken_during_the_quarter_second_keeps_the_vehicle_in_its_lane_for_the_rest_of_this_use()
    {
        using var ride = Ride(mode: 1);
        var car = Willing(ride, 2f, 40f);
        var blocker = ride.Spawn("OtherCar9", -2f, Z);
        ride.game.StepSeconds(1f);
        ride.engine.pools.Despawn(blocker.node);
        ride.game.StepSeconds(6f);
        Assert.Equal(2f, car.node.position.X);
        Assert.True(car.isCarGivingSideToPlayerCar);
    }

    [Fact]
    public void The_next_use_of_a_vehicle_may_give_way_again()
    {
        using var ride = Ride(mode: 1);
        var car = Willing(ride, 6f, 40f);
        ride.game.StepSeconds(1f); // the slide takes 100 s to end, so it is still holding the vehicle
        ride.engine.pools.Despawn(car.node);
        car = Willing(ride, 6f, 40f);
        ride.game.StepSeconds(6f);
        Assert.Equal(2f, car.node.position.X, 1);
    }

    [Fact]
    public void The_indicator_flashes_three_times_half_a_second_apart()
    {
        using var ride = Ride(mode: 1);
        var car = Willing(ride, 6f, 40f);
        var lamp = car.leftIndicatorOfAICar!;
        ride.game.StepSeconds(0.15f);
        var seen = new List<bool> { lamp.activeSelfFlag };
        ride.game.StepSeconds(0.25f); // the sensor's quarter second is over: first flash
        for (int i = 0; i < 6; i++)
        {
            seen.Add(lamp.activeSelfFlag);
            ride.game.StepSeconds(0.5f);
        }
        Assert.Equal([false, true, false, true, false, true, false], seen);
        Assert.False(car.rightIndicatorOfAICar!.activeSelfFlag);
    }
}

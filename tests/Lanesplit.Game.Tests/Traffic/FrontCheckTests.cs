/*
 * Checks how a vehicle's forward probe changes the speed of the one ahead. Two vehicles share the
 * lane at x = 2 with the rider parked 500 units behind the rear one, far from the range where
 * passing or giving way matters.
 */
namespace Lanesplit.Game.Tests.Traffic;

/// <summary>A vehicle hurries the vehicle close ahead of it in its lane to its own speed + 2.</summary>
public class FrontCheckTests
{
    const float REAR_Z = 100f;

    /// <summary>
    /// With a gap of 15, a rear speed of 30 gives 32, while a standing rear vehicle leaves the
    /// front at 20 instead of slowing it to 2. A gap of 30 is out of reach.
    /// </summary>
    [Theory]
    [InlineData(15f, 30, 32)]
    [InlineData(15f, 0, 20)]
    [InlineData(30f, 30, 20)]
    public void The_vehicle_ahead_gets_the_rear_ones_speed_plus_two_while_within_its_probe(float gap, int rearSpeed, int frontSpeedAfter)
    {
        using var ride = new TrafficRide(mode: 1, started: true);
        ride.QuietRoad();
        ride.PlaceRider(0f, -400f);
        var rear = ride.Spawn("OtherCar7", 2f, REAR_Z);
        var front = ride.Spawn("OtherCar9", 2f, REAR_Z + gap);
        ride.game.Step(); // both take the rider on their first frame
        rear.speed = rearSpeed;
        front.speed = 20;
        ride.game.Step();
        Assert.Equal(frontSpeedAfter, front.speed);
        Assert.Equal(rearSpeed, rear.speed);
    }

    [Fact]
    public void A_hurried_vehicle_draws_away_and_is_left_at_its_new_speed()
    {
        using var ride = new TrafficRide(mode: 1, started: true);
        ride.QuietRoad();
        ride.PlaceRider(0f, -400f);
        var rear = ride.Spawn("OtherCar7", 2f, REAR_Z);
        var front = ride.Spawn("OtherCar9", 2f, REAR_Z + 15f);
        ride.game.Step();
        rear.speed = 30;
        front.speed = 20;
        ride.game.StepSeconds(8f);
        Assert.Equal(32, front.speed);
        // The gap grows by 32 - 30 = 2 units a second, so 15 + 2 * 8 = 31 after eight seconds.
        Assert.InRange(front.node.position.Z - rear.node.position.Z, 29f, 32f);
    }
}

/*
 * Checks which vehicles are turned to face the rider, and when. The flag on the pooled copies is
 * set to true before a wave spawns, so a vehicle that comes out false was cleared by the spawning
 * code, and one that stays true was left alone. Facing is read from forward.Z: 1 along the road,
 * -1 against it.
 */
namespace Lanesplit.Game.Tests.Traffic;

/// <summary>In Endless Two Way the left lanes carry oncoming traffic; no other mode touches the flag.</summary>
public class OncomingTests
{
    [Theory]
    [InlineData(5f)]
    [InlineData(13f)]
    public void In_endless_two_way_vehicles_on_the_left_lanes_are_turned_around_others_are_cleared(float km)
    {
        using var ride = new TrafficRide(mode: 2, distanceKm: km);
        ride.MarkEveryCopy(oncoming: true);
        ride.game.StepSeconds(TrafficRide.WAVE_SECONDS);
        var cars = ride.OnTheRoad();
        // The loop below would pass on an empty list, so the wave must first be shown to have put
        // vehicles out.
        Assert.NotEmpty(cars);
        foreach (var car in cars)
        {
            bool oncoming = car.node.position.X < 0f;
            Assert.Equal(oncoming, car.isInOppositeSide);
            Assert.Equal(oncoming ? -1f : 1f, car.node.forward.Z, 4);
        }
    }

    [Fact]
    public void The_turn_around_comes_0_point_2_seconds_after_the_spawn_until_then_the_vehicle_faces_along_the_road()
    {
        using var ride = new TrafficRide(mode: 2, distanceKm: 1f);
        ride.game.Step(2); // the first vehicle (lane -6) is out
        var first = Assert.Single(ride.OnTheRoad());
        Assert.Equal(-6f, first.node.position.X);
        // Facing is checked before and after the delay, since the vehicle leaves the pool facing
        // along the road even in an oncoming lane.
        Assert.Equal(1f, first.node.forward.Z, 4);
        ride.game.StepSeconds(0.2f);
        Assert.True(first.isInOppositeSide);
        Assert.Equal(-1f, first.node.forward.Z, 4);
    }

    [Theory]
    [InlineData(1, 5f)]
    [InlineData(3, 13f)]
    [InlineData(4, 0f)]
    [InlineData(5, 5f)]
    public void In_every_other_mode_the_flag_is_never_written_and_no_vehicle_turns(int mode, float km)
    {
        using var ride = new TrafficRide(mode, km, density: 1f);
        ride.MarkEveryCopy(oncoming: true);
        ride.game.StepSeconds(TrafficRide.WAVE_SECONDS);
        var cars = ride.OnTheRoad();
        Assert.NotEmpty(cars);
        Assert.All(cars, car => Assert.True(car.isInOppositeSide));
        // The flag is true here yet the vehicles still face forward, so setting it does not by
        // itself turn a vehicle.
        Assert.All(cars, car => Assert.Equal(1f, car.node.forward.Z, 4));
    }
}

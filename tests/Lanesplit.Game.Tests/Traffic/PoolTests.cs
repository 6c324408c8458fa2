using System.Numerics;
using Lanesplit.Game.Content.Scenes;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Game.Tests.Traffic;

/// <summary>
/// The pool "OtherCars" is warmed at build and never grows during a ride: a vehicle put away by
/// anyone is free again, a drawn vehicle with no free copy gives way to the next one that has one,
/// and with every copy on the road a spawn is skipped.
/// </summary>
public class PoolTests
{
    [Fact]
    public void The_pool_holds_the_warmed_copies_of_every_vehicle_all_put_away()
    {
        using var ride = new TrafficRide();
        foreach (var name in OtherCarNames.All) Assert.Equal(RoadBuilder.COPIES_PER_VEHICLE, ride.road.pool.InstanceCount(name));
        Assert.Equal(OtherCarNames.Count * RoadBuilder.COPIES_PER_VEHICLE, ride.road.otherCarParent.childCount);
        Assert.Equal(0, ride.road.pool.ActiveCount());
    }

    [Fact]
    public void A_vehicle_a_missile_deactivated_is_free_again_and_its_next_use_drives()
    {
        using var ride = new TrafficRide(mode: 1, started: true);
        ride.QuietRoad();
        ride.PlaceRider(0f, -300f);
        var hit = ride.Spawn("OtherCar12", 2f, 150f);
        var others = new[] { ride.Spawn("OtherCar12", 6f, 150f), ride.Spawn("OtherCar12", -2f, 150f) };
        hit.node.BroadcastMessage("ChangeMovingStatus", true);
        // The end of the blast: the missile hides the vehicle where it is and zeroes its transform.
        hit.node.SetActive(false);
        hit.node.localPosition = Vector3.Zero;
        hit.node.localEulerAngles = Vector3.Zero;

        var again = ride.Spawn("OtherCar12", 2f, 200f);
        Assert.Same(hit, again);
        Assert.False(again.ShouldStopMoving);
        Assert.Equal(3, ride.road.pool.InstanceCount("OtherCar12"));
        again.speed = 20;
        ride.game.StepSeconds(1f);
        Assert.InRange(again.node.position.Z, 215f, 225f);
        Assert.All(others, car => Assert.True(car.node.activeSelfFlag));
    }

    [Fact]
    public void A_drawn_vehicle_with_every_copy_on_the_road_gives_way_to_the_next_vehicle_with_a_free_copy()
    {
        using var ride = new TrafficRide();
        ride.QuietRoad();
        var fleet = ride.road.otherCarParent.GetComponent<TrafficFleet>()!;
        for (int i = 0; i < RoadBuilder.COPIES_PER_VEHICLE; i++) ride.Spawn("OtherCar7", 2f, 150f + i * 10f);
        Assert.Equal(5, fleet.FreeItem(4, OtherCarNames.Count));
        Assert.Equal(3, fleet.FreeItem(3, OtherCarNames.Count));
    }

    [Fact]
    public void With_every_copy_on_the_road_a_wave_spawns_nothing_and_the_pool_does_not_grow()
    {
        using var ride = new TrafficRide(mode: 1, distanceKm: 5f);
        ride.QuietRoad();
        foreach (var node in ride.road.otherCarParent.Children) node.SetActive(true);
        ride.Retrigger(0);
        ride.game.StepSeconds(TrafficRide.WAVE_SECONDS);
        Assert.Equal(OtherCarNames.Count * RoadBuilder.COPIES_PER_VEHICLE, ride.road.otherCarParent.childCount);
        Assert.Contains(Log.Entries, e => e.message.Contains("a spawn was skipped"));
    }

    // At 60 units a second the traffic ahead outgrows the pool from 4 km on: spawns are skipped.
    [Theory]
    [InlineData(2, 5f, 60f)]
    [InlineData(1, 1f, 100f)]
    [InlineData(4, 0f, 150f)]
    [InlineData(1, 13f, 200f)]
    public void Over_many_waves_the_pool_never_makes_another_copy(int mode, float km, float riderUnitsPerSecond)
    {
        using var ride = new TrafficRide(mode, km, density: 1f, started: true);
        const float THIRTY_SEGMENTS = 30f * 100f;
        // Counted in frames: the world shifts back now and then, the rider with it.
        for (float ridden = 0f; ridden < THIRTY_SEGMENTS; ridden += riderUnitsPerSecond * HeadlessGame.FRAME_SECONDS)
        {
            ride.rider.position += new Vector3(0f, 0f, riderUnitsPerSecond * HeadlessGame.FRAME_SECONDS);
            ride.game.Step();
        }
        Assert.Equal(OtherCarNames.Count * RoadBuilder.COPIES_PER_VEHICLE, ride.road.otherCarParent.childCount);
        Assert.InRange(ride.road.pool.ActiveCount(), 1, OtherCarNames.Count * RoadBuilder.COPIES_PER_VEHICLE);
    }
}

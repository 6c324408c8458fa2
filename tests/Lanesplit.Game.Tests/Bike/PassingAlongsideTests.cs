using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Content.Models.Vehicles;
using Lanesplit.Platform.Physics;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>
/// A vehicle's solid box is its body, not its mirrors: a bus's mirrors stand out on arms a third of a unit
/// from its flank at its front corners, high above a bike, and a box around them made the whole flank
/// reach out where nothing was, so riding past a bus with a hand's breadth to spare was a crash.
/// </summary>
public class PassingAlongsideTests : RideFixture
{
    public PassingAlongsideTests() : base(mode: 1) => Go();

    [Theory]
    [InlineData("OtherBus1", 0.1f)]
    [InlineData("OtherBus3", 0.1f)]
    [InlineData("OtherCar11", 0.05f)]
    [InlineData(TestTraffic.SALOON, 0.05f)]
    public void Riding_past_a_vehicle_with_room_to_spare_is_no_crash(string vehicle, float spareRoom)
    {
        float body = TrafficModels.Get(vehicle).Collider.Size.X * 0.5f;
        var bikeBox = bike.GetComponentInChildren<BoxCollider>()!;
        float x = body + spareRoom + bikeBox.size.X * 0.5f;
        car.forwardSpeed = car.maxForwardSpeed = 1.2f;
        var beside = new TestTraffic(vehicle).Vehicle(x, bike.position.Z + 20f);
        beside.ChangeMovingStatus(true);
        game.StepSeconds(1.5f);
        Assert.True(bike.position.Z > beside.node.position.Z + 10f);
        Assert.False(controller.StopAllAnim);
    }

    [Theory]
    [InlineData("OtherBus1", 2.5f)]
    [InlineData(TestTraffic.SALOON, 1.9f)]
    public void The_solid_box_is_as_wide_as_the_body(string vehicle, float width)
    {
        Assert.Equal(width, TrafficModels.Get(vehicle).Collider.Size.X, 0.1f);
        Assert.True(PlayerVehicles.Bike(0).Collider.Size.X < 0.7f);
    }
}

/*
 * Appends one row to the built-in traffic catalogue, starts a real ride with it, and follows the
 * new vehicle from the spawner's tables through the pool to a copy that moves. The name is the
 * link: table, template and pool must agree on it.
 */
using System.Numerics;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Models.Vehicles;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Game.Traffic;

namespace Lanesplit.Game.Tests.Content.Rows;

/// <summary>A new traffic vehicle made of its catalogue row alone: it is in the spawner's table, the pool warms its copies, and one drives.</summary>
public sealed class AddedVehicleTests
{
    const string NAME = "OtherCar31";

    static readonly (string, Func<string, VehicleModel>)[] withCoupe =
        [.. TrafficCatalogue.BuiltIn, (NAME, static n => TrafficBuilds.Car(n, CarShape.Coupe, 0x00c853))];

    [Fact]
    public void The_added_vehicle_is_drawn_from_pooled_and_drives_like_the_others()
    {
        using var s = new RideSession(vehicles: withCoupe);
        s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        var handler = s.game.engine.FindAll<TrackAndOtherCarHandler>().First();
        // The row was appended last, so it must be last in both arrays, which share their order.
        Assert.Equal(NAME, handler.otherCarsName[^1]);
        Assert.Equal(NAME, handler.carTemplates[^1].name);
        var pool = s.game.engine.pools.Get(OtherCarNames.POOL)!;
        // Counted before the test's own Spawn below, so these three copies are the ones made in
        // advance.
        Assert.Equal(3, pool.InstanceCount(NAME));

        // Subtracting the bike's X makes the result X = 6 wherever the bike is: at -2 the offset
        // is 8. Z is 60 ahead of the bike.
        var ahead = s.car.node.position + new Vector3(6f - s.car.node.position.X, 0f, 60f);
        var coupe = pool.Spawn(NAME, ahead, Quaternion.Identity)!.GetComponent<OtherCarMovement>()!;
        float start = coupe.node.position.Z;
        s.game.StepSeconds(1f);
        Assert.True(coupe.node.activeInHierarchy, "it stays on the road");
        Assert.True(coupe.node.position.Z > start + 5f, "it drives on");
    }
}

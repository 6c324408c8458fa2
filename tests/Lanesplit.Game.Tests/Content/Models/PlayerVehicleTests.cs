/*
 * Checks the models of the four garage bikes and the ambulance as plain data: meshes, paint,
 * wheels, lamps, mounts and triangle budgets. Rules shared by all five vehicles loop over
 * Everything, while those for bikes alone run once for each garage position. The order of the
 * bikes and of the wheels within a set is part of what is checked, since both are reached by
 * index.
 */
using System.Numerics;
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Models.Vehicles;
using Lanesplit.Game.Content.Models.Wheels;
using Lanesplit.Game.Content.Models;

namespace Lanesplit.Game.Tests.Content.Models;

public class PlayerVehicleTests
{
    /// <summary>
    /// Positions in PlayerVehicles.Bikes. A fifth bike needs an entry here as well as a name in the
    /// garage test.
    /// </summary>
    public static TheoryData<int> GaragePositions => new() { 0, 1, 2, 3 };

    static IEnumerable<PlayerVehicleModel> Everything() => PlayerVehicles.Bikes.Append(PlayerVehicles.Ambulance);

    [Fact]
    public void The_garage_holds_four_different_bikes()
    {
        var bikes = PlayerVehicles.Bikes;
        Assert.Equal(["Sport", "Naked", "Cruiser", "Superbike"], bikes.Select(b => b.Name));
        Assert.All(bikes, b => Assert.Equal(VehicleKind.PlayerBike, b.Kind));
        // Different silhouettes: no two bikes share their size.
        Assert.Equal(4, bikes.Select(b => (MathF.Round(b.Size.Y, 2), MathF.Round(b.Size.Z, 2))).Distinct().Count());
        Assert.True(PlayerVehicles.Bike(2).Size.Z > PlayerVehicles.Bike(0).Size.Z, "the cruiser is the long one");
    }

    [Fact]
    public void Every_mesh_of_a_player_vehicle_is_sound()
    {
        foreach (var v in Everything())
        {
            MeshChecks.AssertSound(v.Paint, v.Name + " paint");
            MeshChecks.AssertSound(v.Body, v.Name + " body");
            // Each wheel set is checked, not just the first, since the sets have their own meshes.
            foreach (var set in v.WheelSets)
                foreach (var wheel in set) MeshChecks.AssertSound(wheel.Mesh, v.Name + " wheel");
            // The ambulance has no rider, so the empty list skips this step for it.
            foreach (var part in v.Rider?.Parts ?? []) MeshChecks.AssertSound(part.Mesh, $"{v.Name} {part.Name}");
        }
    }

    [Fact]
    public void Paint_panels_are_pale_grey_so_a_tint_becomes_the_paint()
    {
        foreach (var v in Everything())
        {
            Assert.True(v.Paint.TriangleCount > 0, v.Name);
            // Equal channels keep the panels from adding a hue of their own to the tint, and 128
            // as the floor keeps shaded parts from swallowing it.
            Assert.All(v.Paint.Colors, c => Assert.True(c.R == c.G && c.G == c.B && c.R >= 128, $"{v.Name} paint vertex {c}"));
            // At least one vertex must be full white, so the tint shows somewhere at full
            // strength.
            Assert.Contains(v.Paint.Colors, c => c.R == 255);
        }
    }

    [Theory]
    [MemberData(nameof(GaragePositions))]
    public void Each_bike_offers_every_wheel_set_front_and_rear(int position)
    {
        var bike = PlayerVehicles.Bike(position);
        Assert.Equal(WheelDesign.BikeSets.Length, bike.WheelSets.Count);
        Assert.All(bike.WheelSets, set =>
        {
            Assert.Equal(2, set.Length);
            // Index 0 is the front wheel and index 1 the rear; the Z order proves it, as +z is
            // ahead.
            Assert.True(set[0].Position.Z > set[1].Position.Z, "front wheel first");
            Assert.All(set, w => Assert.Equal(0f, w.Position.X));
        });
        // Compares the rear wheels across sets: two sets sharing one mesh would bring the count
        // below the number of sets.
        Assert.Equal(bike.WheelSets.Count, bike.WheelSets.Select(set => set[1].Mesh).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(GaragePositions))]
    public void Lamps_and_mounts_sit_on_the_bike(int position)
    {
        var bike = PlayerVehicles.Bike(position);
        Assert.True(bike.HeadLamp.Z > bike.BrakeLamp.Z);
        // The second argument is the slack allowed around the collider: lamps may stand out by
        // 0.1, the camera mount by 0.5.
        Assert.True(bike.Collider.Contains(bike.HeadLamp, 0.1f) && bike.Collider.Contains(bike.BrakeLamp, 0.1f));
        Assert.True(bike.Collider.Contains(bike.Mount(PlayerVehicleModel.CAM_POSITION), 0.5f));
        Assert.True(Vector3.Distance(bike.Mount(PlayerVehicleModel.ROCKET), bike.Collider.Center) < 1.5f);
        // An unknown mount name must throw, so a misspelt one shows up at once.
        Assert.Throws<ArgumentException>(() => bike.Mount("Exhaust"));
    }

    [Theory]
    [MemberData(nameof(GaragePositions))]
    public void A_bike_with_its_rider_keeps_to_the_budget(int position)
    {
        var bike = PlayerVehicles.Bike(position);
        Assert.InRange(bike.TriangleCount, 1, ModelBudgets.BIKE_WITH_RIDER);
        // Wheels are also held to their own limit, over all sets, including those a bike is not
        // wearing.
        Assert.All(bike.WheelSets.SelectMany(s => s), w => Assert.InRange(w.Mesh.TriangleCount, 1, ModelBudgets.WHEEL));
    }

    [Fact]
    public void The_ambulance_is_a_van_with_beacons_and_no_rider()
    {
        var ambulance = PlayerVehicles.Ambulance;
        Assert.Equal(VehicleKind.Ambulance, ambulance.Kind);
        Assert.Null(ambulance.Rider);
        Assert.Single(ambulance.WheelSets);
        Assert.Equal(4, ambulance.WheelSets[0].Length);
        Assert.Equal(2, ambulance.Lamps.Beacons.Length);
        // Wheels are left out of this sum, as the limit is for paint and body alone.
        Assert.InRange(ambulance.Paint.TriangleCount + ambulance.Body.TriangleCount, 1, ModelBudgets.CAR_BODY);
        // The upper limit leaves at least 0.7 of the lane's width free beside the van.
        Assert.InRange(ambulance.Size.X, 1.5f, RoadLayout.LANE_WIDTH - 0.7f);
        Assert.True(ambulance.Size.Z > PlayerVehicles.Bike(2).Size.Z * 2f);
    }
}

/*
 * Checks the rider figures on the garage bikes and on the traffic models that carry one. Three
 * tests walk Riders() for the part hierarchy, the pivots and the mesh placement; the last pairs
 * each garage shape with the bike at the same position and checks hands, feet and head against it.
 * Part pivots share one space, while each mesh is built around its own pivot.
 */
using System.Numerics;
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Content.Models.Rider;
using Lanesplit.Game.Content.Models.Vehicles;

namespace Lanesplit.Game.Tests.Content.Models;

public class RiderModelTests
{
    static readonly string[] Parts =
    [
        RiderModel.HIPS, RiderModel.TORSO, RiderModel.HEAD, RiderModel.UPPER_ARM_LEFT, RiderModel.LOWER_ARM_LEFT,
        RiderModel.UPPER_ARM_RIGHT, RiderModel.LOWER_ARM_RIGHT, RiderModel.UPPER_LEG_LEFT, RiderModel.LOWER_LEG_LEFT,
        RiderModel.UPPER_LEG_RIGHT, RiderModel.LOWER_LEG_RIGHT,
    ];

    /// <summary>
    /// Garage bikes are not filtered, so one without a rider fails the tests instead of being
    /// skipped; traffic models without a rider are left out.
    /// </summary>
    static IEnumerable<RiderModel> Riders() =>
        PlayerVehicles.Bikes.Select(b => b.Rider!).Concat(TrafficModels.All.Where(m => m.Rider is not null).Select(m => m.Rider!));

    [Fact]
    public void A_rider_has_every_part_with_parents_first()
    {
        foreach (var rider in Riders())
        {
            // Sorting both sides ignores order but still catches a missing, extra or duplicated
            // part.
            Assert.Equal(Parts.Order(), rider.Parts.Select(p => p.Name).Order());
            var seen = new HashSet<string>();
            foreach (var part in rider.Parts)
            {
                // Only names earlier in the list are in the set, so this order lets nodes be
                // created in one pass with each parent ready.
                Assert.True(part.Parent is null || seen.Contains(part.Parent), $"{part.Name} comes before its parent");
                seen.Add(part.Name);
            }
            Assert.Null(rider.Part(RiderModel.HIPS).Parent);
            Assert.Equal("Hips/Torso/UpperArmLeft/LowerArmLeft", rider.Part(RiderModel.LOWER_ARM_LEFT).Path);
        }
    }

    [Fact]
    public void Local_pivots_chain_back_to_the_world_pivots()
    {
        foreach (var rider in Riders())
        {
            foreach (var part in rider.Parts)
            {
                // The root has no parent, so its local pivot is measured from the origin.
                var parent = part.Parent is null ? Vector3.Zero : rider.Part(part.Parent).Pivot;
                Assert.True(Vector3.Distance(part.Pivot, parent + part.LocalPivot) < 1e-4f, part.Name);
            }
        }
    }

    [Fact]
    public void Parts_are_built_around_their_joints()
    {
        foreach (var rider in Riders())
        {
            // Each limb mesh starts at its own pivot, so turning the node swings it about the joint.
            foreach (var name in new[] { RiderModel.UPPER_ARM_RIGHT, RiderModel.LOWER_LEG_LEFT, RiderModel.HEAD })
                Assert.True(rider.Part(name).Mesh.Bounds.Contains(Vector3.Zero, 0.08f), name);
            Assert.Equal(rider.Parts.Sum(p => p.Mesh.TriangleCount), rider.TriangleCount);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Hands_rest_on_the_grips_and_feet_on_the_pegs(int position)
    {
        var shape = BikeShapes.Garage[position];
        var rider = PlayerVehicles.Bike(position).Rider!;
        AssertReaches(rider, RiderModel.LOWER_ARM_RIGHT, shape.Grip);
        // The shape holds the right-hand grip and peg; the left ones are their mirror images, so X
        // 0.3 becomes -0.3.
        AssertReaches(rider, RiderModel.LOWER_ARM_LEFT, shape.Grip with { X = -shape.Grip.X });
        AssertReaches(rider, RiderModel.LOWER_LEG_RIGHT, shape.Peg);
        AssertReaches(rider, RiderModel.LOWER_LEG_LEFT, shape.Peg with { X = -shape.Peg.X });
        Assert.True(rider.Part(RiderModel.HEAD).Pivot.Y > shape.Seat.Y + 0.4f, "head above the seat");
    }

    static void AssertReaches(RiderModel rider, string limb, Vector3 target)
    {
        var part = rider.Part(limb);
        // Mesh positions are relative to the pivot, so the target is moved into that space before
        // the bounds test, with 0.02 of slack.
        Assert.True(part.Mesh.Bounds.Contains(target - part.Pivot, 0.02f), $"{limb} does not reach {target}");
    }
}

/*
 * Moves a bike box between fixed steps and checks which contacts the step reports for the path it
 * covered. Each test places its boxes, listens, and steps once so that the world knows where the
 * motion starts; only then does it move the bike and step again. Heard returns the events since it
 * was last called, so each assert sees only its own stretch.
 */
using System.Numerics;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.Physics;

/// <summary>Contacts between moving boxes are found along the motion since the last step, not only where the step sees them.</summary>
public class SweptContactTests : PhysicsFixture
{
    [Theory]
    [InlineData(false, "Collision")]
    [InlineData(true, "Trigger")]
    public void A_box_that_passes_right_through_another_between_two_steps_enters_and_then_exits(bool trigger, string kind)
    {
        var bike = Box("bike", new Vector3(0, 0, -3), body: true).node;
        Box("van", Vector3.Zero, trigger: trigger);
        Listen(bike);
        FixedSteps();
        bike.position = new Vector3(0, 0, 3);
        FixedSteps();
        // At both steps the boxes are 3 apart, so only the path between can give the Enter. The
        // Exit waits for the following step.
        Assert.Equal(new[] { $"bike.{kind}Enter(van)" }, Heard());
        FixedSteps();
        Assert.Equal(new[] { $"bike.{kind}Exit(van)" }, Heard());
    }

    [Fact]
    public void A_box_that_passes_beside_another_touches_nothing()
    {
        // Two boxes 1 wide touch when their centres are at most 1 apart; 1.2 leaves a gap of 0.2
        // all along the path.
        var bike = Box("bike", new Vector3(1.2f, 0, -3), body: true).node;
        Box("van", Vector3.Zero);
        Listen(bike);
        FixedSteps();
        bike.position = new Vector3(1.2f, 0, 3);
        FixedSteps(2);
        Assert.Empty(Heard());
    }

    [Theory]
    [InlineData(-3f, 0.25f)]   // the front reaches the van's back after a quarter of the motion
    [InlineData(-5.5f, 0.7f)]
    public void The_collision_tells_how_far_the_bike_went_past_the_first_touch(float startZ, float touchShare)
    {
        var bike = Box("bike", new Vector3(0, 0, startZ), body: true).node;
        Box("van", Vector3.Zero);
        var log = Listen(bike);
        FixedSteps();
        // First touch is at z = -1, where the two half lengths of 0.5 meet. From -3 with a share
        // of 0.25, the 2 up to the touch are a quarter of the motion: it ends at 5, an overshoot
        // of 6.
        float endZ = startZ + (-1f - startZ) / touchShare;
        bike.position = new Vector3(0, 0, endZ);
        FixedSteps();
        Assert.Equal(endZ - (-1f), log.lastOvershoot.Z, 3);
        Assert.Equal(-1f, bike.position.Z - log.lastOvershoot.Z, 3);
    }

    [Fact]
    public void A_jump_longer_than_any_motion_is_a_placement_and_sweeps_nothing()
    {
        var bike = Box("bike", new Vector3(0, 0, -40), body: true).node;
        Box("van", Vector3.Zero);
        Listen(bike);
        FixedSteps();
        // The van lies right in the path, yet 80 in one step counts as a placement, unlike the 8
        // swept in the test above.
        bike.position = new Vector3(0, 0, 40);
        FixedSteps();
        Assert.Empty(Heard());
    }

    [Fact]
    public void A_shift_of_the_world_raises_no_contact_and_keeps_those_there_were()
    {
        var (bike, _) = BikeTouchingVan();
        var rider = Box("rider", new Vector3(3, 0, -3), body: true).node;
        Box("post", new Vector3(3, 0, 0));
        Listen(rider);
        FixedSteps();
        // Drops the events up to here, so that only those around the shift are compared.
        Heard();
        engine.ShiftWorld(new Vector3(0, 0, 1000f));
        FixedSteps(); // the shift is applied at the end of this frame
        FixedSteps(2);
        Assert.Equal(new[] { "bike.CollisionStay(van)", "bike.CollisionStay(van)", "bike.CollisionStay(van)" }, Heard());
        Assert.Equal(997f, rider.position.Z, 3);
        Assert.Equal(1000f, bike.position.Z, 3);
    }
}

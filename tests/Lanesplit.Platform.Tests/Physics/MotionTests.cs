/*
 * Checks the two ways a body moves, by a script setting its position and by its velocity, and that
 * contacts follow the new place in the same step. Each frame runs one fixed step, so distances per
 * frame are exact.
 */
using System.Numerics;
using Lanesplit.Platform.Physics;

namespace Lanesplit.Platform.Tests.Physics;

public class MotionTests : PhysicsFixture
{
    [Fact]
    public void Node_moved_by_script_between_steps_is_seen_where_it_is()
    {
        // The game moves its vehicles by setting positions each frame, not through velocities.
        var bike = Box("bike", new Vector3(0, 0, -3), body: true).node;
        Box("zone", Vector3.Zero, trigger: true);
        Listen(bike);
        var heard = new List<string>();
        for (int frame = 0; frame < 6; frame++)
        {
            // The move comes before the step, so the steps see z = -2, -1, 0, 1, 2 and 3. At -1
            // and 1 the faces only touch, which counts as contact.
            bike.position += new Vector3(0, 0, 1);
            FixedSteps();
            heard.Add(string.Join(" ", Heard()));
        }
        // Boxes of edge 1 touch from z = -1 to 1.
        Assert.Equal(new[] { "", "bike.TriggerEnter(zone)", "bike.TriggerStay(zone)", "bike.TriggerStay(zone)", "bike.TriggerExit(zone)", "" }, heard);
    }

    [Theory]
    [InlineData(false, true, 1f)]
    [InlineData(true, true, 0f)]
    [InlineData(false, false, 0f)]
    public void Body_with_a_velocity_moves_its_node_each_fixed_step_unless_kinematic_or_disabled(bool kinematic, bool enabled, float metresPerStep)
    {
        var missile = Body("missile", new Vector3(0, 1, 0));
        var body = missile.GetComponent<Rigidbody>()!;
        // 50 units a second gives the expected 1 unit per step, as a fixed step lasts 0.02 s.
        body.velocity = new Vector3(0, 0, 50);
        body.isKinematic = kinematic;
        body.enabled = enabled;

        FixedSteps(3);

        Assert.Equal(new Vector3(0, 1, 3 * metresPerStep), missile.position);
    }

    [Fact]
    public void Moving_body_carries_its_child_colliders_and_meets_what_it_reaches_in_the_same_step()
    {
        var missile = Body("missile", Vector3.Zero);
        missile.GetComponent<Rigidbody>()!.velocity = new Vector3(0, 0, 50);
        Box("warhead", new Vector3(0, 0, 0.5f), parent: missile, size: 0.5f);
        Listen(missile);
        // Before the step the warhead ends at z = 0.75, well short of the car, so only motion
        // within the step can bring them together.
        Box("car", new Vector3(0, 0, 2.2f));

        FixedSteps();

        // After one step the warhead spans z 1.25 to 1.75 and the car starts at 1.7.
        Assert.Equal(new[] { "missile.CollisionEnter(car)" }, Heard());
    }
}

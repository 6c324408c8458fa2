using System.Numerics;
using Lanesplit.Platform.Physics;

namespace Lanesplit.Platform.Tests.Physics;

public class MotionTests : PhysicsFixture
{
    [Fact]
    public void NodeMovedByScript_BetweenSteps_IsSeenWhereItIs()
    {
        // The game moves its vehicles by setting positions each frame, not through velocities.
        var bike = Box("bike", new Vector3(0, 0, -3), body: true).node;
        Box("zone", Vector3.Zero, trigger: true);
        Listen(bike);
        var heard = new List<string>();
        for (int frame = 0; frame < 6; frame++)
        {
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
    public void BodyWithAVelocity_MovesItsNodeEachFixedStep_UnlessKinematicOrDisabled(bool kinematic, bool enabled, float metresPerStep)
    {
        var missile = Body("missile", new Vector3(0, 1, 0));
        var body = missile.GetComponent<Rigidbody>()!;
        body.velocity = new Vector3(0, 0, 50);
        body.isKinematic = kinematic;
        body.enabled = enabled;

        FixedSteps(3);

        Assert.Equal(new Vector3(0, 1, 3 * metresPerStep), missile.position);
    }

    [Fact]
    public void MovingBody_CarriesItsChildColliders_AndMeetsWhatItReachesInTheSameStep()
    {
        var missile = Body("missile", Vector3.Zero);
        missile.GetComponent<Rigidbody>()!.velocity = new Vector3(0, 0, 50);
        Box("warhead", new Vector3(0, 0, 0.5f), parent: missile, size: 0.5f);
        Listen(missile);
        Box("car", new Vector3(0, 0, 2.2f));

        FixedSteps();

        // After one step the warhead spans z 1.25 to 1.75 and the car starts at 1.7.
        Assert.Equal(new[] { "missile.CollisionEnter(car)" }, Heard());
    }
}

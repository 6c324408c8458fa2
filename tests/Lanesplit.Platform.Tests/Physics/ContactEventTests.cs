/*
 * Pins down which contact calls are sent, to which nodes, in what order and with what data. Tests
 * place boxes, attach ContactLog listeners through Listen, advance by whole fixed steps and
 * compare the journal line by line. Heard empties the journal as it reads it, so each assertion
 * covers only the steps since the one before, and the order of the expected lines is part of the
 * check.
 */
using System.Numerics;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.Physics;

public class ContactEventTests : PhysicsFixture
{
    /// <summary>
    /// One trigger flag on either side is enough to turn the calls for both nodes from Collision
    /// into Trigger.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Collision")]
    [InlineData(true, false, "Trigger")]
    [InlineData(false, true, "Trigger")]
    [InlineData(true, true, "Trigger")]
    public void Overlapping_bodies_enter_then_stay_then_exit_on_both_sides(bool bikeIsTrigger, bool vanIsTrigger, string kind)
    {
        // Rigidbody, collider and listener share each node: every call is heard once, not twice.
        var bike = Box("bike", new Vector3(0, 0, -5), trigger: bikeIsTrigger, body: true).node;
        var van = Box("van", Vector3.Zero, trigger: vanIsTrigger, body: true).node;
        Listen(bike);
        Listen(van);

        FixedSteps();
        Assert.Empty(Heard());

        // Boxes of edge 1 with centres 0.5 apart overlap by half a metre.
        bike.position = new Vector3(0, 0, -0.5f);
        FixedSteps();
        Assert.Equal(new[] { $"bike.{kind}Enter(van)", $"van.{kind}Enter(bike)" }, Heard());
        FixedSteps(2);
        // Two steps are journalled in a row, so the bike and van pair of lines appears twice.
        Assert.Equal(new[] { $"bike.{kind}Stay(van)", $"van.{kind}Stay(bike)", $"bike.{kind}Stay(van)", $"van.{kind}Stay(bike)" }, Heard());

        bike.position = new Vector3(0, 0, 5);
        FixedSteps();
        Assert.Equal(new[] { $"bike.{kind}Exit(van)", $"van.{kind}Exit(bike)" }, Heard());
        FixedSteps();
        Assert.Empty(Heard());
    }

    [Fact]
    public void Child_collider_is_heard_on_its_own_node_and_on_its_body_node_not_on_the_nodes_between()
    {
        var bike = Body("bike", Vector3.Zero);
        var frame = bike.AddChild("frame");
        // The sensor spans x 1.5 to 2.5 and the van 2 to 3, so they meet while the bike's own node
        // is well away from the van.
        var sensor = Box("sensor", new Vector3(2, 0, 0), parent: frame, trigger: true).node;
        Listen(bike);
        Listen(frame);
        Listen(sensor);
        // A second, disabled log with an empty label: if it were called, a line starting with a
        // dot would show up in the journal.
        bike.AddComponent<ContactLog>().enabled = false;
        var van = Box("van", new Vector3(2.5f, 0, 0), body: true).node;
        Listen(van);

        FixedSteps();

        // The van is told of the sensor, the node that holds the collider, and not of the bike
        // that carries the body.
        Assert.Equal(new[] { "sensor.TriggerEnter(van)", "bike.TriggerEnter(van)", "van.TriggerEnter(sensor)" }, Heard());
    }

    [Fact]
    public void Collision_names_the_other_collider_its_node_its_body_node_and_a_point_of_the_contact()
    {
        var bike = Body("bike", Vector3.Zero);
        var frame = Box("frame", new Vector3(0, 0, 1), parent: bike, size: 2f);
        var bikeLog = Listen(bike);
        var wall = Box("wall", new Vector3(0, 0, 2.5f), size: 2f);
        var wallLog = Listen(wall.node);

        FixedSteps();

        // The wall's side sees both levels: the collider and node that were hit, and the body node
        // above them.
        Assert.Same(frame, wallLog.lastContact.collider);
        Assert.Same(frame.node, wallLog.lastContact.node);
        Assert.Same(bike, wallLog.lastContact.bodyNode);
        Assert.Same(wall, bikeLog.lastContact.collider);
        Assert.Null(bikeLog.lastContact.bodyNode); // the wall is static
        // The boxes share z from 1.5 to 2; the point lies in that slab, on the common axis.
        var point = bikeLog.lastContact.point;
        Assert.InRange(point.Z, 1.5f, 2f);
        Assert.Equal(0f, point.X, 1e-5f);
        // Both sides are given the same point, not one each on their own surface.
        Assert.Equal(wallLog.lastContact.point, point);
    }

    [Fact]
    public void Body_under_a_body_is_a_body_of_its_own_and_pairs_with_its_parent()
    {
        var truck = Box("truck", Vector3.Zero, size: 4f, body: true).node;
        // The truck reaches back to z = -2 and the trailer forward to -1.5, so they overlap by
        // 0.5. Colliders of a single body would not pair, so the calls show that the trailer's own
        // Rigidbody takes it out of the truck's body.
        var trailer = Box("trailer", new Vector3(0, 0, -2.5f), parent: truck, size: 2f, body: true).node;
        Listen(truck);
        Listen(trailer);

        FixedSteps();

        Assert.Equal(new[] { "truck.CollisionEnter(trailer)", "trailer.CollisionEnter(truck)" }, Heard());
    }

    sealed class SwitchOffOnContact : Behaviour, ICollisionEnter
    {
        public void OnCollisionEnter(Collision collision) => GetComponent<BoxCollider>()!.enabled = false;
    }

    [Fact]
    public void Collider_switched_off_inside_its_own_contact_call_exits_at_the_next_step()
    {
        // A traffic car hit by a punch switches its own collider off in the contact call.
        var car = Box("car", Vector3.Zero, body: true).node;
        // Added ahead of the log, yet the car's log is still expected to hear the enter after the
        // collider has gone off.
        car.AddComponent<SwitchOffOnContact>();
        Listen(car);
        var punch = Box("punch", new Vector3(0.5f, 0, 0), body: true).node;
        Listen(punch);

        FixedSteps();
        Assert.Equal(new[] { "car.CollisionEnter(punch)", "punch.CollisionEnter(car)" }, Heard());
        FixedSteps();
        // Only the collider is off; both nodes stay active, so both listeners hear the exit.
        Assert.Equal(new[] { "car.CollisionExit(punch)", "punch.CollisionExit(car)" }, Heard());
        FixedSteps();
        Assert.Empty(Heard());
    }

    sealed class Faulty : Behaviour, ITriggerEnter
    {
        public void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Failing_listener_is_reported_and_the_others_still_hear()
    {
        // Made without rethrowBehaviourErrors, unlike the fixture's engine, so the exception is
        // counted in errorCount and does not leave Step. It must come before the nodes: they are
        // given no engine, yet it is this one's Step that drives them.
        var quiet = new Lanesplit.Platform.Engine();
        var zone = new SceneNode("zone");
        zone.AddComponent<BoxCollider>().isTrigger = true;
        // Placed before the zone's log, so the test also shows that a throw does not silence a
        // later component on the same node.
        zone.AddComponent<Faulty>();
        Listen(zone);
        var bike = Body("bike", Vector3.Zero);
        bike.AddComponent<BoxCollider>();
        Listen(bike);

        quiet.Step(Time.fixedDeltaTime);

        Assert.Equal(1, quiet.errorCount);
        Assert.Equal(new[] { "zone.TriggerEnter(bike)", "bike.TriggerEnter(zone)" }, Heard());
    }
}

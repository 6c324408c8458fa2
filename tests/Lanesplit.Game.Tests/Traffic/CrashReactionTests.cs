/*
 * Checks how a traffic vehicle answers contacts and messages, using real physics steps. Ride
 * prepares a started ride with the rider far away, Spawn puts one vehicle on the road, and Toucher
 * places a body that overlaps it, so the contact is raised by the next physics step. Probe hangs a
 * counter under the vehicle to catch the knock-out message. The tests then read the vehicle's
 * lights, collider, position and heading.
 */
using System.Numerics;
using Lanesplit.Game.Combat;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Traffic;

/// <summary>
/// A vehicle's reactions: the rider's bike crashing into it, the rider's attack during its kill window,
/// a halt from its rider or a missile, and the ride's end.
/// </summary>
public class CrashReactionTests
{
    /// <summary>
    /// Where the vehicle under test stands along the road. With the rider at -300 the two are 450
    /// apart, so contacts come from the bodies a test places.
    /// </summary>
    const float Z = 150f;

    /// <summary>Counts the knock-out messages a vehicle sends down to its rider.</summary>
    sealed class RiderProbe : Behaviour
    {
        public int knockOuts;
        /// <summary>
        /// The message finds this method by its name, so renaming it would leave the counter at
        /// zero.
        /// </summary>
        public void EnemyKillAnim() => knockOuts++;
    }

    static TrafficRide Ride()
    {
        var ride = new TrafficRide(mode: 1, started: true);
        ride.QuietRoad();
        ride.PlaceRider(0f, -300f);
        return ride;
    }

    /// <summary>
    /// The probe has to be a child, because the vehicle sends the message down its own tree.
    /// </summary>
    static RiderProbe Probe(OtherCarMovement car) => car.node.AddChild("Rider Probe").AddComponent<RiderProbe>();

    /// <summary>A body touching the vehicle at the next physics step; its solid box on an untagged child, as the bike's.</summary>
    static SceneNode Toucher(string tag, Vector3 at, string colliderTag = "Untagged")
    {
        var body = new SceneNode("Toucher") { tag = tag };
        body.position = at;
        // Kinematic, so the body stays where the test put it and the contact does not push it
        // away.
        body.AddComponent<Rigidbody>().isKinematic = true;
        var box = body.AddChild("Box");
        box.tag = colliderTag;
        box.AddComponent<BoxCollider>().size = new Vector3(0.8f, 1.5f, 2f);
        return body;
    }

    /// <summary>
    /// The vehicle slides 3 towards the side the bike is on: from x 2 to 5 with the bike on the
    /// right, to -1 with it on the left. The yaw is about 6 degrees, negative in the first case and
    /// positive in the second.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 3f, -7f, -5f)]
    [InlineData(-1.2f, -3f, 5f, 7f)]
    public void A_bike_crashing_in_lights_it_up_knocks_its_rider_out_and_pushes_it_away_with_a_yaw(float bikeSide, float push, float minYaw, float maxYaw)
    {
        using var ride = Ride();
        var car = ride.Spawn("OtherCar7", 2f, Z);
        var rider = Probe(car);
        Toucher("Car", new Vector3(2f + bikeSide, 0.5f, Z));
        ride.game.Step(2);
        Assert.True(car.brakeLight!.activeSelfFlag);
        Assert.True(car.leftIndicatorOfAICar!.activeSelfFlag && car.rightIndicatorOfAICar!.activeSelfFlag);
        Assert.Equal(1, rider.knockOuts);
        ride.game.StepSeconds(2.5f);
        Assert.Equal(2f + push, car.node.position.X, 1);
        // Euler angles may read 354 for a turn of -6. DeltaAngle gives the signed turn, which can
        // be compared with the range.
        Assert.InRange(MathEx.DeltaAngle(0f, car.node.eulerAngles.Y), minYaw - 0.01f, maxYaw + 0.01f);
    }

    [Fact]
    public void A_second_contact_with_the_bike_in_the_same_use_runs_no_second_reaction()
    {
        using var ride = Ride();
        var car = ride.Spawn("OtherCar7", 2f, Z);
        var rider = Probe(car);
        var bike = Toucher("Car", new Vector3(3.2f, 0.5f, Z));
        ride.game.Step(2);
        bike.position += new Vector3(20f, 0f, 0f); // the contact ends...
        ride.game.Step(2);
        // Placed relative to the vehicle's present position, since the slide has already begun and
        // the starting x would no longer be right.
        bike.position = car.node.position + new Vector3(1.2f, 0.5f, 0f); // ...and begins again as the slide meets it
        ride.game.Step(2);
        bike.position += new Vector3(20f, 0f, 0f);
        ride.game.StepSeconds(2.5f);
        Assert.Equal(1, rider.knockOuts);
        // A second reaction would have added another 3 and ended near 8, and the probe would have
        // counted 2.
        Assert.Equal(2f + 3f, car.node.position.X, 1); // one push of 3 towards the bike's side
    }

    [Fact]
    public void An_oncoming_vehicle_crashed_into_only_lights_up_and_knocks_its_rider_out()
    {
        using var ride = Ride();
        var car = ride.Spawn("OtherCar7", -2f, Z);
        // Turned about, the vehicle faces -Z. The last check, forward at -1, therefore proves that
        // the crash gave it no yaw, as the unchanged x proves that it was not pushed.
        car.node.Rotate(new Vector3(0f, 180f, 0f));
        car.isInOppositeSide = true;
        var rider = Probe(car);
        Toucher("Car", new Vector3(-0.8f, 0.5f, Z));
        ride.game.StepSeconds(2.5f);
        Assert.True(car.brakeLight!.activeSelfFlag);
        Assert.Equal(1, rider.knockOuts);
        Assert.Equal(-2f, car.node.position.X, 3);
        Assert.Equal(-1f, car.node.forward.Z, 4);
    }

    [Theory]
    [InlineData(true, 1, false)]
    [InlineData(false, 0, true)]
    public void The_riders_attack_knocks_the_rider_out_once_only_while_its_kill_window_is_open(bool windowOpen, int knockOuts, bool colliderOn)
    {
        using var ride = Ride();
        // The attack counts only while this flag is up, so it is set before the contact can
        // happen.
        AnimController.instance = new AnimController { IsKillingAnimationPlaying = windowOpen };
        var car = ride.Spawn("OtherCar1", 2f, Z);
        var rider = Probe(car);
        // The body keeps the bike's tag but its box is tagged Punch. That makes the contact an
        // attack and not a crash, so the vehicle is not pushed and its x stays at 2.
        Toucher("Car", new Vector3(2.6f, 0.5f, Z), colliderTag: "Punch");
        ride.game.StepSeconds(0.5f);
        Assert.Equal(knockOuts, rider.knockOuts);
        // A successful attack switches the vehicle's collider off; outside the window it stays on
        // and nothing is knocked out.
        Assert.Equal(colliderOn, car.GetComponent<BoxCollider>()!.enabled);
        Assert.Equal(2f, car.node.position.X);
    }

    [Fact]
    public void The_ride_ending_stops_every_vehicle_on_the_road()
    {
        using var ride = Ride();
        var car = ride.Spawn("OtherCar7", 2f, Z);
        car.speed = 30;
        ride.game.Step();
        ride.gm.isGameOver = true;
        // One frame lets the vehicle see the flag. The position is read after it, so movement
        // during that frame does not count.
        ride.game.Step();
        float z = car.node.position.Z;
        ride.game.StepSeconds(1f);
        Assert.False(car.canMove);
        Assert.Equal(z, car.node.position.Z);
    }

    [Fact]
    public void Change_moving_status_halts_the_vehicle_and_releases_it()
    {
        using var ride = Ride();
        var car = ride.Spawn("OtherCar2", 2f, Z);
        car.speed = 30;
        ride.game.Step();
        // Sent by name like a message from elsewhere in the game; true halts the vehicle and false
        // lets it go.
        car.node.BroadcastMessage("ChangeMovingStatus", true);
        float z = car.node.position.Z;
        ride.game.StepSeconds(1f);
        Assert.Equal(z, car.node.position.Z);
        car.node.BroadcastMessage("ChangeMovingStatus", false);
        ride.game.StepSeconds(1f);
        // At speed 30 one second covers about 30. The halted second added nothing, so z is still
        // the right starting point.
        Assert.InRange(car.node.position.Z - z, 29f, 31f);
    }
}

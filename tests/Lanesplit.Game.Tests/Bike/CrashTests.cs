/*
 * Tests how a ride ends and what the bike does then. The constructor starts a ride with the engine
 * sound on and lets it run for half a second; each test then brings about an ending, or a harmless
 * touch, and steps a few frames. The results are read from the controller, the sounds, the rider's
 * animation and a count of game-over signals.
 */
using Lanesplit.Game.Combat;
using Lanesplit.Game.Content.Animations;
using Lanesplit.Game.Content.Models.Rider;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Bike;

public class CrashTests : RideFixture
{
    readonly SoundManager sound;
    /// <summary>
    /// A count and not a flag, so that a signal sent twice is noticed.
    /// </summary>
    int gameOverSignals;

    public CrashTests() : base(mode: 1)
    {
        sound = SoundManagerTemplate.Add(new SceneNode("Sound"));
        GameSignals.onGameOver += () => gameOverSignals++;
        Go();
        // Switched on by hand so that the tests can see it fall silent.
        sound.PlayEngineSound(true);
        game.Step(30);
    }

    [Fact]
    public void Running_into_traffic_ends_the_ride_with_one_signal_silences_the_bike_and_stops_it()
    {
        var traffic = new TestTraffic();
        traffic.Vehicle(bike.position.X, bike.position.Z + 0.5f);
        traffic.Vehicle(bike.position.X, bike.position.Z - 0.5f); // a second contact in the same step
        game.Step(3);
        Assert.Equal(1, gameOverSignals);
        Assert.True(controller.StopAllAnim);
        Assert.True(controller.brakeLights!.activeSelfFlag);
        Assert.False(controller.enabled);
        Assert.False(sound.engineSound!.isPlaying);
        // Either of the two crash sounds will do.
        Assert.True(sound.carCrash1!.isPlaying || sound.carCrash2!.isPlaying);
        Assert.Equal(0f, car.sideSpeed);

        float speed = car.forwardSpeed;
        var at = bike.position;
        game.Step(60);
        Assert.Equal(1, gameOverSignals);
        Assert.Equal(at, bike.position);
        // The bike stands still although its forward speed keeps its value, so a speed above zero
        // does not mean that it is moving after a crash.
        Assert.Equal(speed, car.forwardSpeed);
    }

    [Fact]
    public void A_crash_throws_the_rider_off_with_the_die_clip()
    {
        var rider = AnimController.instance!.animationPlayer!;
        var hips = rider.node.Find(RiderModel.HIPS)!;
        // A copy of the position in the saddle, taken before the crash to measure the throw
        // against.
        var seat = hips.localPosition;
        Assert.False(rider.IsPlaying(RiderClips.DIE));

        new TestTraffic().Vehicle(bike.position.X, bike.position.Z + 0.5f);
        game.Step(3);
        Assert.True(rider.IsPlaying(RiderClips.DIE));
        game.StepSeconds(2f);
        Assert.True(rider.IsPlaying(RiderClips.DIE));
        Assert.True(hips.localPosition.Z > seat.Z + 2f, "the rider lands ahead of the bike");
    }

    [Fact]
    public void Touching_anything_but_traffic_only_lights_the_brake_lamps()
    {
        var post = new SceneNode("Post");
        post.position = bike.position;
        // A solid collider with no traffic tag, so the bike touches it without crashing.
        post.AddComponent<BoxCollider>();
        game.Step(3);
        Assert.True(controller.brakeLights!.activeSelfFlag);
        Assert.Equal(0, gameOverSignals);
        Assert.True(controller.enabled);
        Assert.False(controller.StopAllAnim);
    }

    [Fact]
    public void The_clock_ending_the_ride_also_silences_and_stops_the_bike()
    {
        // Ends the ride without any contact; the bike has to notice the flag in the next frame and
        // send the signal itself.
        gm.isGameOver = true;
        game.Step();
        Assert.Equal(1, gameOverSignals);
        Assert.False(controller.enabled);
        Assert.False(sound.engineSound!.isPlaying);
    }
}

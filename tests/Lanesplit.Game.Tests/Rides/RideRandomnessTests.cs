/*
 * Checks that draws made outside a seeded ride leave its course alone, and that a second ride in
 * one session gets another seed. Ride plays one ride with the scripted rider and sums up its end
 * as a string, so the theory needs only to compare two strings, one from an undisturbed ride.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Core;

namespace Lanesplit.Game.Tests.Rides;

/// <summary>
/// A seeded ride is its own: whatever the sounds or the effects drew while it ran, the same seed and the
/// same rider give the same ride to the frame.
/// </summary>
public class RideRandomnessTests
{
    const int SEED = 4;
    const float SECONDS = 60f;

    /// <summary>
    /// These texts double as switches: the test searches them for "sound off" and "effects", so
    /// rewording one can silently drop its disturbance.
    /// </summary>
    public static TheoryData<string> Disturbances => ["sound off", "effects drew every frame", "sound off and effects drew"];

    [Theory]
    [MemberData(nameof(Disturbances))]
    public void A_seeded_ride_ends_the_same_whatever_drew_outside_its_rules(string disturbance)
    {
        var undisturbed = Ride(soundOn: true, effectsDraw: false);
        var disturbed = Ride(soundOn: !disturbance.Contains("sound off"), effectsDraw: disturbance.Contains("effects"));
        Assert.Equal(undisturbed, disturbed);
    }

    [Fact]
    public void Two_rides_of_one_run_draw_from_different_seeds()
    {
        using var s = new RideSession(seed: SEED);
        s.Ride(1, 1);
        int first = RideRandom.seed;
        s.ui.StartRide(1, 1);
        // The wait is the assertion: it throws if the seed is still the first one after 10
        // seconds.
        s.StepUntil(() => RideRandom.seed != first, 10f, "the second ride's seed");
    }

    static string Ride(bool soundOn, bool effectsDraw)
    {
        using var s = new RideSession(seed: SEED);
        SoundManager.instance!.canPlaySound = soundOn;
        s.Ride(1, 1);
        var traffic = s.follow.engine.FindFirst<TrafficFleet>()!.node.GetComponentsInChildren<OtherCarMovement>(includeInactive: true);
        var rider = new ScriptedRider(s.game.engine, traffic);
        int frame = 0;
        for (; frame * HeadlessGame.FRAME_SECONDS < SECONDS && s.follow.canFollowTheCar; frame++)
        {
            rider.Steer(s.car.node.position, s.car.forwardSpeed * 50f);
            // The drawn value is dropped; only the draw matters. The upper bound cycles from 1 to
            // 7, so frame 9 gives 1 + 9 % 7 = 3.
            if (effectsDraw) _ = Rand.Range(0, 1 + frame % 7);
            s.game.Step();
        }
        var at = s.car.node.position;
        return $"frame {frame}, score {s.gm.currentScore}, {s.gm.totalDistanceCovered} km, {s.gm.closeOvertakes} close, bike at {at.X} {at.Z}";
    }
}

using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Game.Traffic;
using Xunit.Abstractions;

namespace Lanesplit.Game.Tests.Rides;

/// <summary>
/// Two minutes of Endless One Way through real traffic with a rider that steers around it: the ride
/// runs without a fault, the traffic pool never grows, the distance keeps growing and the score never
/// falls (it grows only above 100 km/h and with close overtakes), and once the rider
/// stops avoiding (after 100 s) a crash ends the ride and the game goes back home.
/// </summary>
public class ScriptedRideTests(ITestOutputHelper output)
{
    const float AVOIDING_SECONDS = 100f;
    const float RIDE_SECONDS = 120f;
    const int CHECK_EVERY_FRAMES = 600;
    /// <summary>A ride whose traffic the scripted rider gets through for the whole 100 s.</summary>
    const int SEED = 1;

    [Theory]
    [InlineData(EnvironmentLooks.SUBURB)]
    [InlineData(EnvironmentLooks.DESERT)]
    [InlineData(EnvironmentLooks.SNOWY)]
    [InlineData(EnvironmentLooks.CITY_NIGHT)]
    public void A_ride_of_two_minutes_avoids_traffic_counts_up_and_ends_in_a_crash(int environment)
    {
        using var s = new RideSession(seed: SEED);
        s.Ride(environment, 1);
        var fleet = s.follow.engine.FindFirst<TrafficFleet>()!.node;
        int pooled = fleet.childCount;
        var traffic = fleet.GetComponentsInChildren<OtherCarMovement>(includeInactive: true);
        var rider = new ScriptedRider(s.game.engine, traffic);
        float money = s.gm.playerMoney;

        var (frames, crashed) = RideUntilCrash(s, rider, fleet, pooled);
        float seconds = frames * HeadlessGame.FRAME_SECONDS;
        output.WriteLine($"crash after {seconds:0.0} s at {s.gm.totalDistanceCovered} km, score {s.gm.currentScore}, {s.gm.closeOvertakes} close overtakes, {pooled} pooled vehicles");

        Assert.True(crashed, "the ride did not end in a crash");
        Assert.InRange(seconds, AVOIDING_SECONDS, RIDE_SECONDS);
        Assert.True(s.gm.currentScore > 0f && s.gm.closeOvertakes > 0, "the ride scored nothing");
        Assert.Equal(0, s.game.engine.errorCount);
        s.StepUntilShown(s.ui.panelGameOver, 2.2f, "the game-over screen after the crash");
        output.WriteLine($"earned {s.gm.totalPriceEarningPerRide}: above 100 km/h {s.gm.totalDistanceCoveredWithTheSpeedOf100KM:0.00}, oncoming side {s.gm.totalCoveredDistanceInOppositeSide:0.00}");
        Assert.True(s.gm.playerMoney > money, "the ride earned nothing");
    }

    static (int frames, bool crashed) RideUntilCrash(RideSession s, ScriptedRider rider, Platform.SceneNode fleet, int pooled)
    {
        float lastDistance = -1f, lastScore = 0f;
        for (int frame = 1; frame * HeadlessGame.FRAME_SECONDS <= RIDE_SECONDS; frame++)
        {
            rider.isAvoiding = frame * HeadlessGame.FRAME_SECONDS < AVOIDING_SECONDS;
            rider.Steer(s.car.node.position, s.car.forwardSpeed * 50f);
            s.game.Step();
            Assert.Equal(pooled, fleet.childCount);
            if (!s.follow.canFollowTheCar) return (frame, true);
            if (frame % CHECK_EVERY_FRAMES != 0) continue;
            Assert.True(s.gm.totalDistanceCovered > lastDistance, $"the distance stood still at {frame} frames");
            Assert.True(s.gm.currentScore >= lastScore, $"the score fell at {frame} frames");
            Assert.Equal(s.gm.totalDistanceCovered.ToString(System.Globalization.CultureInfo.InvariantCulture) + " km", s.hud.distanceCovered!.text);
            (lastDistance, lastScore) = (s.gm.totalDistanceCovered, s.gm.currentScore);
        }
        return (0, false);
    }
}

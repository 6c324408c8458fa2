using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.UI;

/// <summary>
/// The in-ride display is the ride's score ticker: the counters grow by what its refresh routine's
/// calls add, at its cadence. A bike is held at 150 km/h (its controller off, so nothing else moves
/// it), moved on by the road of a frame at that speed, and the display shown for whole cycles of the routine.
/// The stretch counters grow by half a unit a second ridden, from the first call on.
/// </summary>
public class RideCountersCadenceTests
{
    const float SPEED = 1.5f;
    const int CYCLES = 12;
    const float DT = HeadlessGame.FRAME_SECONDS;
    /// <summary>The road of a frame at 150 km/h: 50 scene units a second per unit of speed.</summary>
    const float UNITS_PER_FRAME = SPEED * 50f * DT;

    sealed class HeldBike : IDisposable
    {
        public readonly RideSession s = new();
        public readonly PlayerCar car;

        public HeldBike(int mode, float x)
        {
            s.gm.currentMode = mode;
            s.ui.isSingleWay = mode != 2;
            var bike = Behaviour.Instantiate(BikeTemplates.BuildBike(0), new Vector3(x, 0f, 0f), Quaternion.Identity);
            bike.GetComponent<PlayerCarController>()!.enabled = false;
            car = bike.GetComponent<PlayerCar>()!;
            s.game.Step();
            car.forwardSpeed = SPEED;
            s.gm.isGameStart = true;
        }

        public InGamePlayView ShowFor(int frames)
        {
            s.hud.node.SetActive(true);
            for (int i = 0; i < frames; i++)
            {
                car.node.position += new Vector3(0f, 0f, UNITS_PER_FRAME);
                s.game.Step();
            }
            return s.hud;
        }

        public void Dispose() => s.Dispose();
    }

    /// <summary>Half a unit for each second shown, less the cycle before the first call and the one after the last.</summary>
    static void AssertStretchFor(int frames, int framesPerCycle, float stretch) =>
        Assert.InRange(stretch, 0.5f * (frames - 2 * framesPerCycle) * DT, 0.5f * frames * DT);

    // Frames per cycle: waits of 0.02, 0.02, 0.01, 0.01 and 0.01 s at 60 fps, one more 0.01 s with a clock.
    [Theory]
    [InlineData(1, 7)]
    [InlineData(3, 8)]
    public void Above_hundred_each_cycle_scores_twice_per_whole_speed_unit_and_the_whole_distance_counts_above_hundred(int mode, int framesPerCycle)
    {
        using var ride = new HeldBike(mode, x: 2f);
        var hud = ride.ShowFor(CYCLES * framesPerCycle);
        var gm = ride.s.gm;
        Assert.Equal(CYCLES * 2f, gm.currentScore);
        Assert.True(gm.totalDistanceCovered > 0.04f);
        AssertStretchFor(CYCLES * framesPerCycle, framesPerCycle, gm.totalDistanceCoveredWithTheSpeedOf100KM);
        Assert.Equal(0f, gm.totalCoveredDistanceInOppositeSide);
        Assert.Equal("150 km/h", hud.currentSpeed!.text);
        Assert.Equal("24", hud.currentScore!.text);
        Assert.Equal(new Color32(90, 240, 120), hud.currentScore.color);
    }

    [Fact]
    public void On_the_oncoming_side_of_two_way_the_score_doubles_and_the_oncoming_stretch_grows_with_the_time_ridden()
    {
        using var ride = new HeldBike(mode: 2, x: -6f);
        var hud = ride.ShowFor(CYCLES * 7);
        var gm = ride.s.gm;
        Assert.Equal(CYCLES * 4f, gm.currentScore);
        AssertStretchFor(CYCLES * 7, 7, gm.totalCoveredDistanceInOppositeSide);
        Assert.True(hud.distanceInOppositeDirectionParent!.direction > 0);
    }

    [Fact]
    public void In_free_ride_only_the_speed_is_measured()
    {
        using var ride = new HeldBike(mode: 4, x: 2f);
        var hud = ride.ShowFor(CYCLES * 7);
        Assert.Equal((0f, 0f), (ride.s.gm.currentScore, ride.s.gm.totalDistanceCoveredWithTheSpeedOf100KM));
        Assert.Equal("150 km/h", hud.currentSpeed!.text);
        Assert.False(hud.scoreParent!.activeSelfFlag);
        Assert.False(hud.distanceParent!.activeSelfFlag);
        Assert.False(hud.highSpeed!.activeSelfFlag);
    }

    [Fact]
    public void In_the_daily_bonus_the_cash_is_shown_the_score_is_not_ticked_and_the_stretch_is_still_counted()
    {
        using var ride = new HeldBike(mode: 5, x: 2f);
        ride.s.gm.currentScore = 350f;
        var hud = ride.ShowFor(CYCLES * 8);
        Assert.Equal(350f, ride.s.gm.currentScore);
        Assert.Equal("350", hud.currentScore!.text);
        Assert.Equal("Cash", hud.scoreText!.text);
        AssertStretchFor(CYCLES * 8, 8, ride.s.gm.totalDistanceCoveredWithTheSpeedOf100KM);
        Assert.True(ride.s.gm.totalDistanceCovered > 0.04f);
        Assert.False(hud.highSpeed!.activeSelfFlag);
        Assert.True(hud.timeParent!.activeSelfFlag);
        Assert.Equal("100", hud.time!.text);
    }

    [Fact]
    public void While_paused_nothing_is_measured()
    {
        using var ride = new HeldBike(mode: 1, x: 2f);
        ride.s.gm.isGamePause = true;
        ride.ShowFor(CYCLES * 7);
        Assert.Equal((0f, 0f, 0), (ride.s.gm.currentScore, ride.s.gm.totalDistanceCoveredWithTheSpeedOf100KM, ride.s.gm.CurrentSpeedPerKM));
    }
}

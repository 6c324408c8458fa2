/*
 * Checks what a close pass earns in each ride mode by putting a trigger volume on the bike, taking
 * it away again and reading the game manager's counters and the display's pop-ups. OvertakeFixture
 * starts a ride in the given mode and offers the helpers; a test calls RideAt before PassThrough,
 * because the speed decides whether and in which bands a pass counts. The derived classes cover
 * modes 1, 4 and 5. ClockEndOvertakeTests stands apart and runs a whole RideSession, since it
 * needs the ride's clock.
 */
using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Game.Traffic;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>Rides through trigger volumes placed on the bike, as a traffic vehicle's close-overtake volume.</summary>
public abstract class OvertakeFixture : RideFixture
{
    protected readonly InGamePlayView hud;

    /// <summary>
    /// Acceleration 1 is manual: with no speed button held the bike coasts down by 0.004 a frame,
    /// so tests set the speed again after a long wait.
    /// </summary>
    protected OvertakeFixture(int mode) : base(mode: mode, acceleration: 1)
    {
        hud = TestHud.Create();
        Go();
        game.Step();
    }

    protected void RideAt(int kmh)
    {
        // The speed is truncated to whole km/h, so the small addition keeps a quotient that
        // rounding left a hair low from showing one less: 141 gives 1.4101 and reads as 141.
        car.forwardSpeed = kmh / 100f + 0.0001f;
        car.SpeedCalculation();
    }

    /// <summary>A volume around the bike for one physics step, then gone again.</summary>
    protected void PassThrough(string tag = "OtherCar", float offsetX = 0f)
    {
        var volume = VolumeAroundTheBike(tag, offsetX);
        // Physics steps come every 1/50 s and frames every 1/60 s, so a single frame may hold no
        // physics step; two frames hold at least one.
        game.Step(2);
        // Hiding the volume is what makes the bike leave it, and a pass counts on leaving; the
        // next frame lets that be noticed.
        volume.SetActive(false);
        game.Step();
    }

    /// <summary>A close-pass volume without a vehicle body, around the bike until the test moves it.</summary>
    protected SceneNode VolumeAroundTheBike(string tag = "OtherCar", float offsetX = 0f)
    {
        var volume = new SceneNode("Overtake Volume") { tag = tag };
        volume.position = bike.position + new Vector3(offsetX, 0f, 0f);
        var box = volume.AddComponent<BoxCollider>();
        // The half width of 1.5 keeps the bike inside even when the volume is shifted sideways by
        // 1.2, as the swoosh test does.
        box.size = new Vector3(3f, 3f, 6f);
        box.isTrigger = true;
        return volume;
    }

    /// <summary>
    /// The flag tells which of the two pop-ups was used last, so read this after the pass in
    /// question and before the next one.
    /// </summary>
    protected string? ShownPopUp() =>
        PlayerCarController.flag ? hud.overtakePointText2!.text : hud.overtakePointText1!.text;
}

public class CloseOvertakeTests() : OvertakeFixture(mode: 1)
{
    [Fact]
    public void At_99_kmh_a_pass_counts_nothing()
    {
        RideAt(99);
        PassThrough();
        Assert.Equal((0f, 0, 0), (gm.currentScore, gm.closeOvertakes, gm.comboOvertakes));
    }

    [Fact]
    public void A_combo_pays_n_times_100_for_the_nth_overtake_and_ends_four_seconds_after_the_last()
    {
        RideAt(101);
        PassThrough();
        Assert.Equal(100f, gm.currentScore);
        Assert.Equal("+100", ShownPopUp());

        // Three seconds is within the four a combo lasts, so the next pass pays 200. By then the
        // bike has coasted down to its floor, hence the second RideAt.
        game.StepSeconds(3f);
        RideAt(101);
        PassThrough();
        Assert.Equal(300f, gm.currentScore);
        Assert.Equal("+200", ShownPopUp());
        Assert.Equal("2", hud.totalComboOvertakes!.text);

        // Five seconds outlasts the combo, so the third pass pays 100 again and the score goes
        // from 300 to 400, while the count of overtakes runs on to 3.
        game.StepSeconds(5f);
        Assert.Equal(0, gm.comboOvertakes);
        RideAt(101);
        PassThrough();
        Assert.Equal(400f, gm.currentScore);
        Assert.Equal("+100", ShownPopUp());
        Assert.Equal(3, gm.closeOvertakes);
    }

    [Fact]
    public void The_combo_panel_slides_in_at_the_second_overtake_only_and_out_when_the_combo_ends()
    {
        var panel = hud.comboOvertakesParent!;
        RideAt(150);
        PassThrough();
        Assert.False(panel.isPlaying);
        PassThrough();
        Assert.True(panel.isPlaying);
        Assert.Equal(1, panel.direction);
        // Long enough for the slide to finish, so a restart by the third pass would show. The bike
        // loses about 0.24 meanwhile and is still well above 100 km/h.
        game.StepSeconds(1f);
        PassThrough();
        Assert.False(panel.isPlaying);
        game.StepSeconds(4f);
        Assert.Equal(-1, panel.direction);
    }

    [Fact]
    public void Two_pop_ups_take_turns_each_hidden_a_second_after_it_shows()
    {
        RideAt(120);
        PassThrough();
        // Has to be picked before the second pass, which switches the flag to the other pop-up.
        var first = PlayerCarController.flag ? hud.overtakePoint2! : hud.overtakePoint1!;
        PassThrough();
        var second = PlayerCarController.flag ? hud.overtakePoint2! : hud.overtakePoint1!;
        Assert.NotSame(first, second);
        Assert.True(first.node.activeSelfFlag && second.node.activeSelfFlag);
        game.StepSeconds(1.1f);
        Assert.False(first.node.activeSelfFlag || second.node.activeSelfFlag);
    }

    [Fact]
    public void A_pass_counts_when_the_bike_leaves_the_volume_not_when_it_enters()
    {
        RideAt(150);
        var volume = VolumeAroundTheBike();
        game.Step(3);
        Assert.Equal((0f, 0, 0), (gm.currentScore, gm.closeOvertakes, gm.overtakeWith100KmSpeed));
        // Twenty units is far beyond the box's half width of 1.5, so the bike is outside at the
        // next physics step.
        volume.position += new Vector3(20f, 0f, 0f);
        game.Step(2);
        Assert.Equal((100f, 1, 1), (gm.currentScore, gm.closeOvertakes, gm.overtakeWith100KmSpeed));
        Assert.Equal("+100", ShownPopUp());
    }

    [Fact]
    public void The_vehicle_the_bike_crashes_into_scores_no_close_overtake()
    {
        var traffic = new TestTraffic();
        RideAt(150);
        traffic.Vehicle(bike.position.X, bike.position.Z + 8f);
        game.Step(60);
        // A crash switches the controller off. Without this check the zeros below would also hold
        // for a bike that never reached the vehicle.
        Assert.False(controller.enabled, "the bike did not crash");
        Assert.Equal((0f, 0, 0, 0), (gm.currentScore, gm.closeOvertakes, gm.comboOvertakes, gm.overtakeWith100KmSpeed));
        Assert.False(hud.overtakePoint1!.node.activeSelfFlag || hud.overtakePoint2!.node.activeSelfFlag);
    }

    [Fact]
    public void A_volume_the_bike_is_inside_at_a_crash_into_another_vehicle_counts_as_passed()
    {
        var traffic = new TestTraffic();
        RideAt(150);
        // The volume must be entered before the vehicle appears, so that the bike is inside it at
        // the moment of the crash.
        VolumeAroundTheBike();
        game.Step(2);
        traffic.Vehicle(bike.position.X, bike.position.Z + 0.5f);
        game.Step(3);
        Assert.False(controller.enabled, "the bike did not crash");
        Assert.Equal((100f, 1), (gm.currentScore, gm.closeOvertakes));
        // The crash ends the ride, and the one overtake has been turned into its payment of 10.
        Assert.Equal(10, gm.closeOvertakePriceEarning);
    }

    [Fact]
    public void Only_other_car_volumes_count()
    {
        RideAt(150);
        PassThrough(tag: "TrackGeneration");
        Assert.Equal(0, gm.closeOvertakes);
    }

    /// <summary>
    /// The bands add up rather than exclude each other: a pass at 176 raises the first three
    /// counters, one at 201 all four. The counter named for 175 leaves 175 itself out.
    /// </summary>
    [Theory]
    // speed → counted above 100, above 140, at 176 or more, above 200
    [InlineData(101, 1, 0, 0, 0)]
    [InlineData(141, 1, 1, 0, 0)]
    [InlineData(175, 1, 1, 0, 0)]
    [InlineData(176, 1, 1, 1, 0)]
    [InlineData(200, 1, 1, 1, 0)]
    [InlineData(201, 1, 1, 1, 1)]
    public void SpeedyOvertakes_AreCountedInEveryBandTheSpeedReaches(int kmh, int over100, int over140, int from176, int over200)
    {
        RideAt(kmh);
        PassThrough();
        Assert.Equal((over100, over140, from176, over200),
            (gm.overtakeWith100KmSpeed, gm.overtakeWith140KmSpeed, gm.overtakeWith175KmSpeed, gm.overtakeWith200KmSpeed));
    }
}

public class OvertakeSwooshTests() : OvertakeFixture(mode: 1)
{
    [Theory]
    [InlineData(-1.2f, true)]
    [InlineData(1.2f, false)]
    public void The_swoosh_is_the_side_the_vehicle_passes_on(float offsetX, bool left)
    {
        var sound = SoundManagerTemplate.Add(new SceneNode("Sound"));
        RideAt(150);
        PassThrough(offsetX: offsetX);
        var played = left ? sound.carSwooshL! : sound.carSwooshR!;
        Assert.True(played.isPlaying);
        // The pan has the sign of the offset, so a vehicle on the left is also heard on the left.
        Assert.Equal(MathF.Sign(offsetX), MathF.Sign(played.pan));
    }

    [Fact]
    public void The_swoosh_takes_nothing_from_the_rides_random_source()
    {
        RideRandom.UseSeedForNextRide(3);
        RideRandom.Begin();
        // Called directly, with no frame run between seeding and drawing, so only this call could
        // have used up a number. If it had, the draw below would differ from the first draw of a
        // fresh ride with the same seed.
        PlayerCarController.instance!.CloseOvertakeInDailyBonusMode();
        int next = RideRandom.Range(0, 1_000_000);
        RideRandom.UseSeedForNextRide(3);
        RideRandom.Begin();
        Assert.Equal(RideRandom.Range(0, 1_000_000), next);
    }
}

public class FreeRideOvertakeTests() : OvertakeFixture(mode: 4)
{
    [Fact]
    public void Nothing_is_counted()
    {
        // Well above the highest speed band, so it is the mode and not the speed that keeps the
        // counters at zero.
        RideAt(250);
        PassThrough();
        Assert.Equal((0f, 0, 0), (gm.currentScore, gm.closeOvertakes, gm.comboOvertakes));
    }
}

public class DailyBonusOvertakeTests() : OvertakeFixture(mode: 5)
{
    /// <summary>
    /// Unlike mode 1, this mode ignores the volume's tag, so both rows expect the same pay.
    /// </summary>
    [Theory]
    [InlineData("OtherCar")]
    [InlineData("TrackGeneration")]
    public void Any_volume_above_100_pays_50_points_and_50_coins_stored_at_once_without_combos(string tag)
    {
        float money = gm.playerMoney;
        RideAt(101);
        PassThrough(tag);
        PassThrough(tag);
        Assert.Equal(100f, gm.currentScore);
        Assert.Equal(money + 100f, gm.playerMoney);
        // Read from the store while the ride is still running, which shows the coins are not held
        // back until its end.
        Assert.Equal(money + 100f, game.store.GetFloat(StoredKeys.PLAYER_MONEY));
        Assert.Equal("+50", ShownPopUp());
        // Two passes leave the combo count at 1, so the second pays the same 50 as the first.
        Assert.Equal((1, 0), (gm.comboOvertakes, gm.closeOvertakes));
    }
}

public class ClockEndOvertakeTests
{
    [Fact]
    public void A_volume_the_bike_is_inside_when_the_clock_runs_out_counts_as_passed_and_is_paid()
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, RideModes.TIME_TRIAL);
        // With the fleet off, no real vehicle can add an overtake or cause a crash before the
        // clock ends.
        s.follow.engine.FindFirst<TrafficFleet>()!.node.SetActive(false);
        s.car.forwardSpeed = 1.5f;
        s.game.StepSeconds(0.2f);
        // The ride's own clock is replaced by one of a single second, so that the end comes within
        // the three seconds allowed below.
        s.hud.StopClock();
        s.hud.StartRoutine(s.hud.TimeTrialTimer(1f));
        var volume = new SceneNode("Overtake Volume") { tag = "OtherCar" };
        var box = volume.AddComponent<BoxCollider>();
        box.size = new Vector3(3f, 3f, 6f);
        box.isTrigger = true;
        s.StepUntil(() =>
        {
            // The condition also moves the volume along with the bike each time it is checked. The
            // bike therefore does not ride out of it, and the one overtake has to come from the
            // end of the ride.
            volume.position = s.car.node.position;
            return s.gm.isRideOver;
        }, 3f, "the clock's end");
        Assert.Equal(1, s.gm.closeOvertakes);
        Assert.Equal(10, s.gm.closeOvertakePriceEarning);
    }
}

/*
 * Tests what passing close to traffic pays in different game modes. The fixture starts a ride with
 * a HUD; a test then sets the speed with RideAt and calls PassThrough, which puts a trigger volume
 * on the bike for a moment. Score, counters, money and pop-up texts are read afterwards from the
 * game manager, the store and the HUD. The derived classes differ in the mode they pass: 1 has
 * combos, 4 counts nothing and 5 pays a fixed bonus.
 */
using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>Rides through trigger volumes placed on the bike, as a traffic vehicle's close-overtake volume.</summary>
public abstract class OvertakeFixture : RideFixture
{
    protected readonly InGamePlayView hud;

    protected OvertakeFixture(int mode) : base(mode: mode, acceleration: 1)
    {
        hud = TestHud.Create();
        Go();
        game.Step();
    }

    protected void RideAt(int kmh)
    {
        // Speed is held in hundreds of km/h, so 101 becomes 1.0101. The small extra keeps float
        // rounding from leaving the bike just under the wanted figure, which matters at limits
        // such as 176.
        car.forwardSpeed = kmh / 100f + 0.0001f;
        // Works out the speed figures at once, so they are up to date before the volume is met.
        car.SpeedCalculation();
    }

    /// <summary>A volume around the bike for one physics step, then gone again.</summary>
    protected void PassThrough(string tag = "OtherCar")
    {
        var volume = new SceneNode("Overtake Volume") { tag = tag };
        // Placed where the bike is now, so the bike is inside the volume from the first step.
        volume.position = bike.position;
        var box = volume.AddComponent<BoxCollider>();
        box.size = new Vector3(3f, 3f, 6f);
        box.isTrigger = true;
        game.Step(2);
        volume.SetActive(false);
        game.Step();
    }

    /// <summary>
    /// The flag flips with each pop-up, so it tells which of the two labels was written last.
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
        // The first overtake pays 1 x 100 and the second 2 x 100, which makes 300; after the combo
        // has ended the next pays 100 again, for 400.
        Assert.Equal(100f, gm.currentScore);
        Assert.Equal("+100", ShownPopUp());

        // Within the four seconds, so the combo is still open at the next pass.
        game.StepSeconds(3f);
        // The speed may have changed during the wait, so it is set again before the pass.
        RideAt(101);
        PassThrough();
        Assert.Equal(300f, gm.currentScore);
        Assert.Equal("+200", ShownPopUp());
        Assert.Equal("2", hud.totalComboOvertakes!.text);

        game.StepSeconds(5f);
        Assert.Equal(0, gm.comboOvertakes);
        RideAt(101);
        PassThrough();
        Assert.Equal(400f, gm.currentScore);
        Assert.Equal("+100", ShownPopUp());
        // This count runs on across combos, unlike the combo counter, which went back to zero.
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
        // Gives the slide time to finish, so that a panel at rest after the third pass shows that
        // no new slide was started.
        game.StepSeconds(1f);
        PassThrough();
        Assert.False(panel.isPlaying);
        // Four seconds after the third pass the combo ends and the panel plays backwards.
        game.StepSeconds(4f);
        Assert.Equal(-1, panel.direction);
    }

    [Fact]
    public void Two_pop_ups_take_turns_each_hidden_a_second_after_it_shows()
    {
        RideAt(120);
        PassThrough();
        // Has to be read before the next pass, which flips the flag to the other pop-up.
        var first = PlayerCarController.flag ? hud.overtakePoint2! : hud.overtakePoint1!;
        PassThrough();
        var second = PlayerCarController.flag ? hud.overtakePoint2! : hud.overtakePoint1!;
        Assert.NotSame(first, second);
        Assert.True(first.node.activeSelfFlag && second.node.activeSelfFlag);
        game.StepSeconds(1.1f);
        Assert.False(first.node.activeSelfFlag || second.node.activeSelfFlag);
    }

    [Fact]
    public void Only_other_car_volumes_count()
    {
        RideAt(150);
        PassThrough(tag: "TrackGeneration");
        Assert.Equal(0, gm.closeOvertakes);
    }

    /// <summary>
    /// The bands add up: one pass at 201 counts in all four. The third band starts at 176, so 175
    /// stays out of it.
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

public class FreeRideOvertakeTests() : OvertakeFixture(mode: 4)
{
    [Fact]
    public void Nothing_is_counted()
    {
        // Faster than the highest band, so the mode alone explains why nothing is counted.
        RideAt(250);
        PassThrough();
        Assert.Equal((0f, 0, 0), (gm.currentScore, gm.closeOvertakes, gm.comboOvertakes));
    }
}

public class DailyBonusOvertakeTests() : OvertakeFixture(mode: 5)
{
    [Theory]
    [InlineData("OtherCar")]
    [InlineData("TrackGeneration")]
    public void Any_volume_above_100_pays_50_points_and_50_coins_stored_at_once_without_combos(string tag)
    {
        // Taken before the passes, because the test checks what was added and not the balance
        // itself.
        float money = gm.playerMoney;
        RideAt(101);
        PassThrough(tag);
        PassThrough(tag);
        Assert.Equal(100f, gm.currentScore);
        Assert.Equal(money + 100f, gm.playerMoney);
        Assert.Equal(money + 100f, game.store.GetFloat(StoredKeys.PLAYER_MONEY));
        Assert.Equal("+50", ShownPopUp());
        // Two passes leave the combo counter at 1 and the close-overtake count untouched, so the
        // pay stays at 50 a pass.
        Assert.Equal((1, 0), (gm.comboOvertakes, gm.closeOvertakes));
    }
}

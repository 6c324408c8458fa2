/*
 * Checks the speed, handling and brake upgrades of the garage: price, caption, purchase and effect
 * on a ride. Most tests set ratings, caps or levels straight on bike 0, make the panel work out
 * its prices again by switching tabs or restarting, then read the labels or buy through Upgrade.
 * The last test checks the catalogue's own numbers, on which exact steps up to a cap depend.
 */
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Game.Core;
using Lanesplit.Game.Garage;
using Lanesplit.Game.UI;
using Lanesplit.Platform.UI;

namespace Lanesplit.Game.Tests.Garage;

/// <summary>
/// The three upgrade buttons: the price of the next level in steps of 500 below a 60 % cap and 1000
/// from it, the cap's caption with the button off, the purchase through the pop-up, and what a bought
/// level does to the next ride.
/// </summary>
public class UpgradePanelTests
{
    /// <summary>
    /// The price text sits in a Value node somewhere below Price, while the caption is looked up
    /// with Find instead; a missing node fails the test with a null reference.
    /// </summary>
    static string PriceOf(GarageSession g, string button) =>
        g.Button(button).node.FindDeep("Price")!.FindDeep("Value")!.GetComponent<UILabel>()!.text;

    static string CaptionOf(GarageSession g, string button) =>
        g.Button(button).node.Find("Caption")!.GetComponent<UILabel>()!.text;

    /// <summary>
    /// Checks the wording of the question but not which level or price it names, so the callers
    /// check those by the result. Yes is pressed even when the money is too little.
    /// </summary>
    static void Upgrade(GarageSession g, string button)
    {
        g.Click(button);
        Assert.Matches(@"^Upgrade (speed|handling|braking) to level \d+ for [\d,]+\?$", g.ui.popUpPanelObject!.popUpMessage!.text);
        g.Yes();
    }

    /// <summary>
    /// The rating goes 40, 45, 50 in steps of 5, so two levels reach the cap. They cost 500 and
    /// 1000, 1500 in all, and the level goes from 1 to 3.
    /// </summary>
    [Fact]
    public void Below_a_60_percent_cap_each_level_costs_500_more_up_to_the_cap_and_the_cap_switches_the_button_off()
    {
        using var g = new GarageSession(money: 100000);
        var bike = g.bike(0);
        bike.minimumForwardSpeedPercentage = 40f;
        bike.maximumForwardSpeedPercentage = 50f;
        g.Click(GarageUpgradesBuilder.PAINT_TAB);
        g.Click(GarageUpgradesBuilder.UPGRADES_TAB); // shown again: the prices are worked out afresh

        Assert.Equal("500", PriceOf(g, GarageUpgradesBuilder.SPEED_BUTTON));
        Upgrade(g, GarageUpgradesBuilder.SPEED_BUTTON);
        Assert.Equal(100000f - 500f, g.money);
        Assert.Equal("1000", PriceOf(g, GarageUpgradesBuilder.SPEED_BUTTON));
        Upgrade(g, GarageUpgradesBuilder.SPEED_BUTTON);

        Assert.Equal(100000f - 1500f, g.money);
        Assert.Equal(50f, bike.minimumForwardSpeedPercentage);
        Assert.Equal(3, bike.currentSpeedUpgrade);
        Assert.Contains("\"carSpeed\":3", g.storedUpgrades);
        Assert.Equal("Maximum speed", CaptionOf(g, GarageUpgradesBuilder.SPEED_BUTTON));
        Assert.False(g.Button(GarageUpgradesBuilder.SPEED_BUTTON).isEnabled);
        Assert.False(GarageSession.IsShown(g.Button(GarageUpgradesBuilder.SPEED_BUTTON).node.Find("Price")));
        // The bar shows the rating as a fraction of 100, so 50 gives 0.5.
        Assert.Equal(0.5f, g.view.speed!.value, 4);
    }

    /// <summary>
    /// The bike is at level 1, where the price equals one step. The cases 59 and 60 pin the border:
    /// 60 itself already costs 1000.
    /// </summary>
    [Theory]
    [InlineData(55f, "500")]
    [InlineData(59f, "500")]
    [InlineData(60f, "1000")]
    [InlineData(85f, "1000")]
    public void The_price_step_is_500_only_for_a_cap_below_60(float brakeCap, string firstPrice)
    {
        using var g = new GarageSession();
        g.bike(0).maximumBrakePercentage = brakeCap;
        g.Click(GarageUpgradesBuilder.PAINT_TAB);
        g.Click(GarageUpgradesBuilder.UPGRADES_TAB);
        Assert.Equal(firstPrice, PriceOf(g, GarageUpgradesBuilder.BRAKE_BUTTON));
        Assert.Equal("Braking", CaptionOf(g, GarageUpgradesBuilder.BRAKE_BUTTON));
    }

    /// <summary>
    /// Level 3 means two levels bought at 5 points each, hence plus 10, and the next costs 3 × 500
    /// = 1500.
    /// </summary>
    [Fact]
    public void A_level_3_bike_after_a_restart_asks_3_steps_and_shows_its_rating_plus_10()
    {
        using var g = new GarageSession();
        // Only the level is set, not the rating, so the higher bar after the restart has to be
        // worked out from the level.
        g.bike(0).currentHandlingUpgrade = 3;
        g.Restart();
        Assert.Equal("1500", PriceOf(g, GarageUpgradesBuilder.HANDLING_BUTTON));
        Assert.Equal((RideVehicleTuning.Garage[0].handlingRating + 10f) / 100f, g.view.handling!.value, 4);
    }

    [Fact]
    public void Too_little_money_buys_no_level_and_writes_nothing()
    {
        // One coin less than the 500 of the first level.
        using var g = new GarageSession(money: 499);
        string stored = g.storedUpgrades;
        Upgrade(g, GarageUpgradesBuilder.SPEED_BUTTON);
        Assert.Equal(499f, g.money);
        Assert.Equal(1, g.bike(0).currentSpeedUpgrade);
        Assert.Equal(RideVehicleTuning.Garage[0].speedRating, g.bike(0).minimumForwardSpeedPercentage);
        Assert.Equal(stored, g.storedUpgrades);
    }

    [Fact]
    public void A_rating_above_its_cap_shows_the_cap_and_sells_nothing()
    {
        using var g = new GarageSession(money: 100000);
        var bike = g.bike(0);
        bike.minimumForwardSpeedPercentage = bike.maximumForwardSpeedPercentage + 3f; // not on the grid: equality would never hold
        g.Click(GarageUpgradesBuilder.PAINT_TAB);
        g.Click(GarageUpgradesBuilder.UPGRADES_TAB);
        Assert.Equal("Maximum speed", CaptionOf(g, GarageUpgradesBuilder.SPEED_BUTTON));
        Assert.False(g.Button(GarageUpgradesBuilder.SPEED_BUTTON).isEnabled);

        // The button is off, so the purchase is called directly to show that it refuses by itself
        // and does not lean on the button.
        CarSpeedUpgrade.instance!.CheckForEnoghMoney(); // what a confirmed pop-up would run
        Assert.Equal(100000f, g.money);
        Assert.Equal(1, bike.currentSpeedUpgrade);
    }

    [Fact]
    public void The_next_ride_has_the_higher_top_speed_of_a_bought_level()
    {
        using var g = new GarageSession(money: 500);
        Upgrade(g, GarageUpgradesBuilder.SPEED_BUTTON);
        Assert.Equal(0f, g.money);
        // The ride starts after the purchase, so the bike is set up with the new level.
        g.s.Ride(EnvironmentLooks.SUBURB, 1);
        // The start rating plus one level's increase; the ride's top speed is this rating times
        // the car's own factor.
        float rating = RideVehicleTuning.Garage[0].speedRating + Constants.ON_UPGRADE_INCREASE_PERCENTAGE;
        Assert.Equal(rating * g.s.car.maxSpeedUpgradeFactor, g.s.car.maxForwardSpeed, 4);
        // The equality above would also hold if a level added nothing, so this checks that the
        // speed really rose.
        Assert.True(g.s.car.maxForwardSpeed > RideVehicleTuning.Garage[0].speedRating * g.s.car.maxSpeedUpgradeFactor);
    }

    [Fact]
    public void Every_speed_cap_stays_on_the_grid_and_under_the_top_speed_cap()
    {
        for (int i = 0; i < GarageCatalogue.Bikes.Length; i++)
        {
            var bike = GarageCatalogue.Bikes[i];
            var start = RideVehicleTuning.Garage[i];
            Assert.True(bike.maximumSpeed <= 70f, $"bike {i}");
            // No remainder means that steps of 5 land exactly on the cap: from 40, a cap of 50 is
            // two steps, while 52 would leave 2 over.
            Assert.Equal(0f, (bike.maximumSpeed - start.speedRating) % 5f);
            Assert.Equal(0f, (bike.maximumHandling - start.handlingRating) % 5f);
            Assert.Equal(0f, (bike.maximumBrake - start.brakeRating) % 5f);
            // Bike 0 has none before it to compare with. Each later bike must cost more and have a
            // higher sum of the three ratings, though a single rating may be lower.
            if (i > 0)
            {
                Assert.True(bike.price > GarageCatalogue.Bikes[i - 1].price);
                Assert.True(start.speedRating + start.handlingRating + start.brakeRating
                    > RideVehicleTuning.Garage[i - 1].speedRating + RideVehicleTuning.Garage[i - 1].handlingRating + RideVehicleTuning.Garage[i - 1].brakeRating);
            }
        }
    }
}

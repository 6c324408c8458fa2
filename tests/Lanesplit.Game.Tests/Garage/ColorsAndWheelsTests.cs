/*
 * Plays a garage session through its paint and wheels rows and follows one purchase from the click
 * to the stored JSON and on to the ride. A click on a locked choice leads to the pop-up, and only
 * Yes starts the payment; an open choice skips both. The tests compare money, locks, the worn id
 * and the stored text, since a refused purchase must leave them as they were. Some call the view's
 * unlock methods directly to reach cases that the buttons do not offer.
 */
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Game.Content.Textures;
using Lanesplit.Game.Garage;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Tests.Garage;

/// <summary>
/// Paint and wheels: an open choice is worn at once, a locked one is asked about and bought for this
/// bike only, money goes only for what is locked, ids past the end take nothing, and what is worn is
/// what the next ride's bike wears.
/// </summary>
public class ColorsAndWheelsTests
{
    /// <summary>
    /// Colour 0 is the bike's factory paint and is not on offer, so an offer's index is one below
    /// its colour id.
    /// </summary>
    static readonly PaintOffer TEAL = GarageCatalogue.Paints[4]; // colour id 5
    const int TEAL_ID = 5;
    /// <summary>
    /// Wheel offers have no such shift: index 2 is also wheel set 2.
    /// </summary>
    static readonly WheelOffer RED_DISC = GarageCatalogue.Wheels[2];

    static void OpenPaint(GarageSession g) => g.Click(GarageUpgradesBuilder.PAINT_TAB);

    static void OpenWheels(GarageSession g) => g.Click(GarageUpgradesBuilder.WHEELS_TAB);

    /// <summary>
    /// The lock mark is found by position, as the first child of the button's node, so another
    /// child put before it would break these checks.
    /// </summary>
    static bool LockMarkShown(GarageSession g, string button) => GarageSession.IsShown(g.Button(button).node.GetChild(0));

    [Fact]
    public void An_open_colour_is_worn_at_once_without_a_question()
    {
        using var g = new GarageSession();
        // Opened directly on the bike, before the row is shown, to get an open colour without a
        // purchase.
        g.bike(0).isCarColorsLocked[TEAL_ID] = false;
        OpenPaint(g);
        Assert.False(LockMarkShown(g, TEAL.name));
        g.Click(TEAL.name);
        Assert.False(g.popUpShown);
        Assert.Equal(TEAL_ID, g.bike(0).currentCarColorID);
        Assert.Same(g.bike(0).carColores[TEAL_ID], g.bike(0).bodyMaterial!.mainTexture);
        // The doubled brace is an escaped closing brace: the text must end in 5}, so an id such as
        // 50 would not match.
        Assert.Contains($"\"currentCarColorID\":{TEAL_ID}}}", g.storedLooks);
    }

    [Fact]
    public void A_locked_colour_asks_with_its_name_and_price_and_exactly_the_price_paints_this_bike_only()
    {
        using var g = new GarageSession(money: TEAL.price);
        OpenPaint(g);
        Assert.True(LockMarkShown(g, TEAL.name));
        g.Click(TEAL.name);
        Assert.True(g.popUpShown);
        Assert.Equal($"Paint it [00BFFF]{TEAL.name}[-] for [80ff00]{Questions.Coins(TEAL.price)}[-]?", g.ui.popUpPanelObject!.popUpMessage!.text);
        // The upgrades make way for the question and come back once it is answered.
        Assert.False(GarageSession.IsShown(g.view.upgrades));
        g.Yes();

        Assert.Equal(0f, g.money);
        Assert.Equal(TEAL_ID, g.bike(0).currentCarColorID);
        Assert.False(g.bike(0).isCarColorsLocked[TEAL_ID]);
        Assert.False(LockMarkShown(g, TEAL.name));
        Assert.True(GarageSession.IsShown(g.view.upgrades));
        // The locks belong to the single bike: teal bought for bike 0 stays locked on bikes 1 to
        // 3.
        for (int i = 1; i < 4; i++) Assert.True(g.bike(i).isCarColorsLocked[TEAL_ID]);

        // Repeating the checks after a restart shows that the purchase was stored and not just
        // held in memory.
        g.Restart();
        Assert.False(g.bike(0).isCarColorsLocked[TEAL_ID]);
        Assert.Equal(TEAL_ID, g.bike(0).currentCarColorID);
        for (int i = 1; i < 4; i++) Assert.True(g.bike(i).isCarColorsLocked[TEAL_ID]);
        OpenPaint(g);
        Assert.False(LockMarkShown(g, TEAL.name));
    }

    [Fact]
    public void One_coin_less_leaves_the_colour_locked_and_unworn()
    {
        using var g = new GarageSession(money: TEAL.price - 1);
        // Taken before the click, so the comparison at the end covers the whole refused purchase.
        string stored = g.storedLooks;
        OpenPaint(g);
        g.Click(TEAL.name);
        // The player does agree here; it is the missing coin that stops the purchase.
        g.Yes();
        Assert.Equal(TEAL.price - 1, g.money);
        Assert.True(g.bike(0).isCarColorsLocked[TEAL_ID]);
        Assert.Equal(0, g.bike(0).currentCarColorID);
        Assert.Equal(stored, g.storedLooks);
    }

    [Fact]
    public void Exactly_the_price_fits_wheel_set_2_on_bike_0_only_and_stores_both()
    {
        using var g = new GarageSession(money: RED_DISC.price);
        OpenWheels(g);
        g.Click("Button - Wheels2");
        Assert.Equal("Fit the Red Disc wheels for 2,000?", g.ui.popUpPanelObject!.popUpMessage!.text);
        g.Yes();

        Assert.Equal(0f, g.money);
        // Exactly one of the four wheel sets is switched on, so the old set must be hidden when
        // the new one is fitted.
        Assert.Equal([false, false, true, false], g.bike(0).carTyres.Select(t => t.activeSelfFlag));
        // Entry 2 turns false beside the initially open entry 0; the rest stay locked.
        Assert.Contains("\"isTyreMaterialsLocked\":[false,true,false,true]", g.storedLooks);
        Assert.Contains("\"currentTyreMaterialID\":2", g.storedLooks);
        Assert.True(g.bike(1).isTyreMaterialsLocked[2]);
    }

    [Fact]
    public void An_open_wheel_set_is_fitted_at_once_and_choosing_it_again_costs_nothing()
    {
        using var g = new GarageSession(money: 10000);
        g.bike(0).isTyreMaterialsLocked[3] = false;
        OpenWheels(g);
        g.Click("Button - Wheels3");
        Assert.False(g.popUpShown);
        Assert.Equal(3, g.bike(0).currentTyreMaterialID);

        // Called directly, because the button of an open set fits it without coming to a purchase.
        g.view.UnlockCarWheel(3, GarageCatalogue.Wheels[3].price); // a second purchase of what is open
        // Colour 0 is open from the beginning, so a price of 600 must not be charged for it
        // either.
        g.view.UnlockCarColor(0, 600);
        Assert.Equal(10000f, g.money);
        Assert.Equal(0, g.bike(0).currentCarColorID);
    }

    /// <summary>
    /// There are eight colours and four wheel sets, so 8 and 4 are the first ids past the end, and
    /// -1 lies before the beginning.
    /// </summary>
    [Theory]
    [InlineData(true, 8)]
    [InlineData(true, -1)]
    [InlineData(false, 4)]
    public void An_id_past_the_end_takes_no_money_and_changes_nothing(bool colour, int id)
    {
        using var g = new GarageSession(money: 10000);
        string stored = g.storedLooks;
        if (colour) g.view.UnlockCarColor(id, 100);
        else g.view.UnlockCarWheel(id, 100);
        Assert.Equal(10000f, g.money);
        Assert.Equal(stored, g.storedLooks);
        Assert.True(Log.Contains(LogLevel.Warning, $"has no {(colour ? "colour" : "wheel set")} {id}"));
    }

    [Fact]
    public void The_next_ride_wears_the_colour_and_wheels_chosen_in_the_garage()
    {
        // Enough for both purchases, so money plays no part in this test.
        using var g = new GarageSession(money: 100000);
        OpenPaint(g);
        g.Click(TEAL.name);
        g.Yes();
        OpenWheels(g);
        g.Click("Button - Wheels1");
        g.Yes();
        g.s.Ride(EnvironmentLooks.CITY_NIGHT, 1);

        var paint = g.s.car.node.FindDeep(RideVehicleTemplate.PAINT)!.GetComponent<MeshRenderer>()!.sharedMaterial!;
        Assert.Same(g.bike(0).carColores[TEAL_ID], paint.mainTexture);
        Assert.Equal([false, true, false, false], g.s.car.Tyres.Select(t => t.activeSelfFlag));
        // Gives the ride a second under the night lamps, in which a tint written to the paint's
        // own colour would show.
        g.s.game.StepSeconds(1f);
        Assert.Equal(System.Numerics.Vector4.One, paint.color); // the street lamps tint it apart from the paint
    }

    [Fact]
    public void Every_bike_has_its_own_paint_and_at_least_six_colours_and_the_ride_template_is_painted_by_texture()
    {
        using var g = new GarageSession();
        for (int i = 0; i < 4; i++)
        {
            Assert.True(g.bike(i).carColores.Count >= 6);
            // Texture 0 has to carry the factory paint of this very bike, which would catch
            // textures shared or swapped between bikes.
            Assert.Equal(GarageCatalogue.FactoryPaint[i], PaintTextures.ColorOf(g.bike(i).carColores[0]));
            var template = g.manager.PlayerCars[i].node.FindDeep(RideVehicleTemplate.PAINT)!.GetComponent<MeshRenderer>()!.sharedMaterial!;
            // White leaves the texture's colours unchanged, so the paint seen comes from the
            // texture alone.
            Assert.Equal(System.Numerics.Vector4.One, template.color);
            Assert.Same(g.bike(i).carColores[0], template.mainTexture);
        }
    }
}

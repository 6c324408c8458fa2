/*
 * Buys bikes through the real garage screen and checks what changes in money, locks, stored data
 * and visible controls. Each test opens its own GarageSession with a chosen sum, browses with the
 * arrows until the wanted bike is selected, then presses Buy and answers the pop-up. Two tests
 * work without the pop-up: one calls the purchase directly on an owned bike, the other sets the
 * locks by hand and restarts.
 */
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Game.Core;
using Lanesplit.Game.Garage;
using Lanesplit.Game.UI;

namespace Lanesplit.Game.Tests.Garage;

/// <summary>
/// Buying a bike through Buy and the pop-up: exactly the price is enough, one coin less changes and
/// writes nothing, an owned bike is never charged again, the all-bikes flag, and the upgrade controls
/// that a closed pop-up brings back only for an owned bike.
/// </summary>
public class GaragePurchaseTests
{
    /// <summary>
    /// The wanted bike must already be selected, because the expected price is read from the static
    /// selectedCar. Yes is pressed whether or not the money reaches, so the caller checks the
    /// outcome.
    /// </summary>
    static void Buy(GarageSession g)
    {
        g.Click(GarageScreenBuilder.BUY_BUTTON);
        Assert.Equal(Questions.BuyBike(g.view.bikeName!.text, CarSelectionView.selectedCar!.carPrice), g.ui.popUpPanelObject!.popUpMessage!.text);
        g.Yes();
    }

    [Fact]
    public void Exactly_the_price_buys_the_bike_at_once_and_it_stays_bought_after_a_restart()
    {
        int price = GarageCatalogue.Bikes[1].price;
        using var g = new GarageSession(money: price);
        g.BrowseTo(1);
        Buy(g);

        Assert.Equal(0f, g.money);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0f, g.s.game.store.GetFloat(StoredKeys.PLAYER_MONEY, -1f));
        Assert.False(g.bike(1).isCarLocked);
        Assert.Contains("{\"isCarLocked\":false,\"carHandling\":1,\"carSpeed\":1,\"carBrake\":1},{\"isCarLocked\":true", g.storedUpgrades);
        Assert.False(GarageSession.IsShown(g.view.carLock));
        Assert.True(GarageSession.IsShown(g.view.upgrades));
        Assert.True(g.isPlayEnabled);

        // Restart boots again on the same data and reopens the garage, so the checks below read
        // what was saved, including which bike was selected.
        g.Restart();
        Assert.False(g.bike(1).isCarLocked);
        Assert.Equal(1, g.view.currentCar);
        Assert.True(g.isPlayEnabled);
    }

    [Fact]
    public void One_coin_less_changes_nothing_and_writes_nothing()
    {
        int price = GarageCatalogue.Bikes[2].price;
        using var g = new GarageSession(money: price - 1);
        g.BrowseTo(2);
        // Taken after browsing, so only what the purchase attempt writes could make it differ.
        string stored = g.storedUpgrades;
        Buy(g);

        Assert.Equal(price - 1, g.money);
        Assert.Equal(price - 1, g.s.game.store.GetFloat(StoredKeys.PLAYER_MONEY, -1f));
        Assert.True(g.bike(2).isCarLocked);
        Assert.Equal(stored, g.storedUpgrades);
        Assert.True(GarageSession.IsShown(g.view.carLock));
        Assert.False(GarageSession.IsShown(g.view.upgrades)); // the closed pop-up does not bring them back for a bike for sale
        Assert.False(g.isPlayEnabled);
    }

    [Fact]
    public void An_owned_bike_is_not_charged_again()
    {
        using var g = new GarageSession(money: 50000);
        g.view.PurchaseCar(); // bike 0, owned from the start
        Assert.Equal(50000f, g.money);
        Assert.False(g.bike(0).isCarLocked);
    }

    [Fact]
    public void Only_buying_the_last_locked_bike_sets_the_all_bikes_flag()
    {
        using var g = new GarageSession(money: 1_000_000);
        // Bike 0 is owned from the start, which leaves 1 to 3 to buy. The flag is checked before
        // each purchase, so the last pass shows that two bought bikes are not enough.
        for (int i = 1; i < 4; i++)
        {
            Assert.False(g.s.gm.isAllCarsUnlocked);
            g.BrowseTo(i);
            Buy(g);
            Assert.False(g.bike(i).isCarLocked);
        }
        Assert.True(g.s.gm.isAllCarsUnlocked);
    }

    [Fact]
    public void Bikes_bought_in_an_earlier_run_count_for_the_all_bikes_flag_at_start()
    {
        using var g = new GarageSession();
        // The locks are opened without PurchaseCar, so the flag can only come from the start of
        // the game.
        for (int i = 1; i < 4; i++) g.bike(i).isCarLocked = false;
        g.s.game.Restart();
        g.s.game.Step();
        Assert.True(g.s.gm.isAllCarsUnlocked);
    }

    [Fact]
    public void No_after_the_purchase_question_keeps_the_upgrades_hidden_for_a_bike_for_sale()
    {
        using var g = new GarageSession(money: 1_000_000);
        g.BrowseTo(3);
        // Clicked directly because the Buy helper would go on to answer Yes.
        g.Click(GarageScreenBuilder.BUY_BUTTON);
        g.Click(PopUpBuilder.NO_BUTTON);
        Assert.True(g.bike(3).isCarLocked);
        Assert.False(GarageSession.IsShown(g.view.upgrades));
        Assert.Equal(1_000_000f, g.money);
    }
}

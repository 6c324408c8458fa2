/*
 * Checks that each kind of purchase reaches the store as a single commit with the money and the
 * item in it. The test brings the garage to the right state, notes the stored values and the
 * commit count, calls the purchase method directly, and compares.
 */
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Core;
using Lanesplit.Game.Garage;

namespace Lanesplit.Game.Tests.Garage;

/// <summary>
/// Every purchase saves its money and its item in one commit of the store, so a kill between the
/// writes cannot take the money and leave the item locked (tools/kill-sweep.sh kills at each write).
/// </summary>
public sealed class PurchaseWritesTests
{
    public static TheoryData<string> Kinds => new() { "bike", "speed", "handling", "brake", "paint", "wheels", "place" };

    /// <summary>
    /// Skips the buttons and the pop-up, so no clicks or frames run between the two readings of the
    /// commit count.
    /// </summary>
    static void Buy(GarageSession g, string kind)
    {
        switch (kind)
        {
            case "bike": g.view.PurchaseCar(); break;
            case "speed": CarSpeedUpgrade.instance!.CheckForEnoghMoney(); break;
            case "handling": CarHandlingUpgrade.instance!.CheckForEnoghMoney(); break;
            case "brake": CarBreakUpgrade.instance!.CheckForEnoghMoney(); break;
            case "paint": g.view.UnlockCarColor(1, 100); break;
            case "wheels": g.view.UnlockCarWheel(1, 100); break;
            case "place": g.ui.environmentViewObject!.UnLockEnvironment(2, PlaceTable.SNOWY_PRICE); break;
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_purchase_is_one_commit_that_holds_the_money_and_the_item(string kind)
    {
        using var g = new GarageSession(money: 50000);
        // Bike 0 is already owned, so a bike purchase needs a locked one selected first.
        if (kind == "bike") g.BrowseTo(1);
        else g.Click(GarageUpgradesBuilder.UPGRADES_TAB);
        var store = g.s.game.store;
        string before = Snapshot(g);
        // Read after the browsing and tab clicks, so their commits are not counted.
        long commits = store.commits;

        Buy(g, kind);

        Assert.True(g.money < 50000f, "nothing was bought");
        Assert.Equal(1, store.commits - commits);
        Assert.NotEqual(before, Snapshot(g));
        Assert.Equal(g.money, store.GetFloat(StoredKeys.PLAYER_MONEY));
    }

    /// <summary>
    /// Joins the stored values that the kinds in Buy change: bikes and levels, paint and wheels,
    /// and place 2. One changed value is enough to make the text differ.
    /// </summary>
    static string Snapshot(GarageSession g) =>
        g.storedUpgrades + g.storedLooks + g.s.game.store.GetInt(StoredKeys.EnvironmentKey(2), 1);
}

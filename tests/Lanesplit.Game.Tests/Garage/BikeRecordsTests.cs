/*
 * Checks the two bike records, upgrades and appearance, as exact stored texts, as values loaded
 * into the bikes, and after a restart. UpgradeManager loads them into two sets of bikes, the
 * garage ones in PlayerCarsForSelection and the ride templates in PlayerCars, so most tests look
 * at both. Changes are made on a garage bike, and game.Restart then shows whether they reached the
 * store.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Garage;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Garage;

/// <summary>The two stored bike records: their texts, what they load into the bikes, and across restarts.</summary>
public sealed class BikeRecordsTests : BootedGameTest
{
    /// <summary>
    /// Compared as whole text, so key order and spacing count: a change to how the record is
    /// written fails here even if it still loads.
    /// </summary>
    internal const string FIRST_UPGRADES =
        "{\"upgrades\":[{\"isCarLocked\":false,\"carHandling\":1,\"carSpeed\":1,\"carBrake\":1},{\"isCarLocked\":true,\"carHandling\":1,\"carSpeed\":1,\"carBrake\":1},{\"isCarLocked\":true,\"carHandling\":1,\"carSpeed\":1,\"carBrake\":1},{\"isCarLocked\":true,\"carHandling\":1,\"carSpeed\":1,\"carBrake\":1}]}";

    /// <summary>
    /// Looked up on each use, so after a restart it gives the manager of the new run.
    /// </summary>
    static UpgradeManager manager => UpgradeManager.Instance!;

    /// <summary>
    /// Builds the expected text from the node names of the ride templates, because the record names
    /// its bikes by them. Each bike starts with the first of four tyre materials and the first of
    /// eight colours unlocked.
    /// </summary>
    static string FirstAppearance()
    {
        var records = manager.PlayerCars.Select(car =>
            "{\"playerCarName\":\"" + car.node.name + "\",\"isTyreMaterialsLocked\":[false,true,true,true]," +
            "\"isCarColorsLocked\":[false,true,true,true,true,true,true,true],\"currentTyreMaterialID\":0,\"currentCarColorID\":0}");
        return "{\"visualAppearance\":[" + string.Join(",", records) + "]}";
    }

    [Fact]
    public void A_first_start_stores_both_records_exactly_with_only_the_first_bike_owned()
    {
        Assert.Equal(FIRST_UPGRADES, game.store.GetString(StoredKeys.PLAYER_CAR_UPGRADES));
        Assert.Equal(FirstAppearance(), game.store.GetString(StoredKeys.CAR_TYRES_AND_MATERIALS));
        Assert.Equal([false, true, true, true], manager.PlayerCarsForSelection.Select(b => b.isCarLocked));
        Assert.All(manager.PlayerCarsForSelection, b => Assert.Equal((1, 1, 1, 0, 0),
            (b.currentSpeedUpgrade, b.currentHandlingUpgrade, b.currentBrakeUpgrade, b.currentCarColorID, b.currentTyreMaterialID)));
        Assert.All(manager.PlayerCars, t => Assert.Equal((1, 1, 1, 0, 0),
            (t.currentSpeedUpgrade, t.currentHandlingUpgrade, t.currentBrakeUpgrade, t.currentCarColorID, t.currentTyreMaterialID)));
        // A first start has no unreadable record to set aside, so neither of the two extra keys
        // may appear.
        Assert.False(game.store.HasKey(StoredKeys.PLAYER_CAR_UPGRADES_BROKEN));
        Assert.False(game.store.HasKey(StoredKeys.CAR_TYRES_AND_MATERIALS_BROKEN));
        Assert.Equal(MainInitializer.MAIN_PARENT_NAME, manager.node.parent!.name); // not a stray one made by a lookup
        Assert.Single(game.engine.FindAll<UpgradeManager>());
    }

    [Fact]
    public void The_record_the_garage_bike_and_its_ride_template_share_one_lock_list_per_bike()
    {
        var bike = manager.PlayerCarsForSelection[1];
        // Same compares references: an unlock made through the garage bike must be visible in the
        // ride template and in the record that gets stored, without copying.
        Assert.Same(bike.isCarColorsLocked, manager.PlayerCars[1].isCarColorsLocked);
        Assert.Same(bike.isCarColorsLocked, manager.visualAppearance.visualAppearance[1].isCarColorsLocked);
        Assert.Same(bike.isTyreMaterialsLocked, manager.visualAppearance.visualAppearance[1].isTyreMaterialsLocked);
        // Sharing across bikes, or with the manager's own list, would unlock a colour for more
        // than the one bike.
        Assert.NotSame(bike.isCarColorsLocked, manager.PlayerCarsForSelection[0].isCarColorsLocked);
        Assert.NotSame(bike.isCarColorsLocked, manager.isCarColorsLocked);
    }

    [Fact]
    public void A_colour_unlocked_for_one_bike_stays_unlocked_for_it_alone_across_a_restart()
    {
        var bike = manager.PlayerCarsForSelection[1];
        bike.isCarColorsLocked[2] = false;
        bike.currentCarColorID = 2; // the write that carries the unlock into the store

        game.Restart();

        // Picks colour 2 of each of the four bikes; only the second bike may have it unlocked.
        Assert.Equal([true, false, true, true], manager.PlayerCarsForSelection.Select(b => b.isCarColorsLocked[2]));
        Assert.Equal(2, manager.PlayerCarsForSelection[1].currentCarColorID);
        Assert.Equal(2, manager.PlayerCars[1].currentCarColorID);
    }

    [Fact]
    public void A_bought_speed_level_comes_back_after_a_restart_with_its_rating()
    {
        var bike = manager.PlayerCarsForSelection[0];
        // Read while the bike is at level 1, so the final check measures just the gain of level 2,
        // which is 5.
        float editorRating = bike.minimumForwardSpeedPercentage;
        bike.currentSpeedUpgrade = 2;
        Assert.Contains("\"carSpeed\":2", game.store.GetString(StoredKeys.PLAYER_CAR_UPGRADES));

        game.Restart();
        // The restart built new bikes, so the old reference would still show the bike of the
        // previous run.
        bike = manager.PlayerCarsForSelection[0];
        bike.node.SetActive(true); // the garage shows it: its first frame applies the levels
        game.Step();

        Assert.Equal(2, manager.upgrades.upgrades[0].carSpeed);
        Assert.Equal(2, manager.PlayerCars[0].currentSpeedUpgrade);
        Assert.Equal(editorRating + 5f, bike.minimumForwardSpeedPercentage);
    }

    [Fact]
    public void A_stored_record_with_its_keys_in_another_order_is_read_the_same()
    {
        // Replace changes all three locked bikes and leaves the first, whose isCarLocked is false.
        // The levels 2, 4 and 3 differ, so a reader that went by position instead of by key would
        // mix them up visibly.
        string reordered = FIRST_UPGRADES.Replace("{\"isCarLocked\":true,\"carHandling\":1,\"carSpeed\":1,\"carBrake\":1}",
            "{\"carBrake\":3,\"carSpeed\":2,\"isCarLocked\":false,\"carHandling\":4}");
        game.store.SetString(StoredKeys.PLAYER_CAR_UPGRADES, reordered);

        game.Restart();

        Assert.All(manager.PlayerCarsForSelection.Skip(1), b => Assert.Equal((false, 2, 4, 3),
            (b.isCarLocked, b.currentSpeedUpgrade, b.currentHandlingUpgrade, b.currentBrakeUpgrade)));
        // Another key order is still a valid record, so it must not be set aside as broken.
        Assert.False(game.store.HasKey(StoredKeys.PLAYER_CAR_UPGRADES_BROKEN));
    }
}

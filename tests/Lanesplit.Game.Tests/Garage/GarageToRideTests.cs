/*
 * Checks that the levels, paint and wheels set on a garage bike reach the bike that is ridden, and
 * that the garage stage and the ride templates outlast a trip into a ride and back. Each test
 * boots its own RideSession, sets or reads bikes through UpgradeManager.Instance, and only then
 * starts a ride, since s.car throws while there is no ride bike. Ways back to the menus go through
 * a crash and the game-over screen.
 */
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Scenes;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Game.Core;
using Lanesplit.Game.Garage;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Tests.Garage;

/// <summary>What the garage holds for a bike is what the ride gets: levels, paint and wheels.</summary>
public sealed class GarageToRideTests
{
    /// <summary>
    /// Looked up at each use, so code that runs after a restart gets the manager current then, not
    /// one held from before.
    /// </summary>
    static UpgradeManager manager => UpgradeManager.Instance!;

    [Fact]
    public void A_level_bought_in_this_run_rides_along()
    {
        using var s = new RideSession();
        var bike = manager.PlayerCarsForSelection[0];
        bike.currentSpeedUpgrade = 3;
        bike.currentBrakeUpgrade = 2;

        s.Ride(EnvironmentLooks.SUBURB, 1);

        Assert.Equal((3, 2), (s.car.currentSpeedUpgrade, s.car.currentBrakeUpgrade));
        // Level 1 is the bike's plain rating, so level 3 adds two increases, not three.
        float rating = RideVehicleTuning.Garage[0].speedRating + 2 * Constants.ON_UPGRADE_INCREASE_PERCENTAGE;
        Assert.Equal(rating * s.car.maxSpeedUpgradeFactor, s.car.maxForwardSpeed, 4);
    }

    [Fact]
    public void After_a_restart_the_ride_bike_wears_its_stored_colour_and_wheels()
    {
        using var s = new RideSession();
        var bike = manager.PlayerCarsForSelection[2];
        bike.isCarColorsLocked[3] = false;
        bike.currentCarColorID = 3;
        bike.isTyreMaterialsLocked[2] = false;
        bike.currentTyreMaterialID = 2;
        // Picks bike 2 for the ride; it must be stored before the restart, as the later checks
        // compare with PlayerCarsForSelection[2].
        s.game.store.SetInt(StoredKeys.CURRENT_CAR, 2);

        s.game.Restart();
        s.game.Step();
        s.Ride(EnvironmentLooks.DESERT, 1);

        var paint = s.car.node.FindDeep(RideVehicleTemplate.PAINT)!.GetComponent<MeshRenderer>()!.sharedMaterial!;
        // Same compares references: the ride bike must show the very texture object the garage
        // bike holds at index 3.
        Assert.Same(manager.PlayerCarsForSelection[2].carColores[3], paint.mainTexture);
        Assert.Equal([false, false, true, false], s.car.Tyres.Select(t => t.activeSelfFlag));
        Assert.Equal((3, 2), (s.car.currentCarColorID, s.car.currentTyreMaterialID));
    }

    [Fact]
    public void The_garage_bikes_are_hidden_while_a_ride_scene_is_loaded()
    {
        using var s = new RideSession();
        var stage = manager.garage!;
        Assert.True(stage.activeSelfFlag);

        s.Ride(EnvironmentLooks.SUBURB, 1);
        Assert.False(stage.activeSelfFlag);

        s.CrashIntoTraffic();
        s.StepUntilShown(s.ui.panelGameOver, 3f, "the game-over screen");
        s.ui.OnMainMenu();
        s.StepUntil(() => s.scene == 0, 20f, "the menu scene");
        // This is the node taken before the ride, so a new stage built in its place would not
        // satisfy the check.
        Assert.True(stage.activeSelfFlag);
        Assert.Equal(GarageStageBuilder.STAGE_NAME, stage.name);
    }

    [Fact]
    public void Going_back_to_the_menus_keeps_the_one_set_of_ride_templates()
    {
        using var s = new RideSession();
        // ToArray copies the list, so templates added or replaced by the second ride would show in
        // the comparison below.
        var templates = manager.PlayerCars.ToArray();
        s.Ride(EnvironmentLooks.SUBURB, 1);
        s.CrashIntoTraffic();
        s.StepUntilShown(s.ui.panelGameOver, 3f, "the game-over screen");
        s.ui.OnMainMenu();
        s.StepUntil(() => s.scene == 0, 20f, "the menu scene");
        s.Ride(EnvironmentLooks.DESERT, 2);

        Assert.Equal(templates, manager.PlayerCars);
        Assert.Equal(templates.Select(t => t.node), s.follow.PlayerCars);
    }
}

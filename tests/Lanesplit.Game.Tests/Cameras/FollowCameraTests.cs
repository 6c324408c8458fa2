/*
 * Rides real sessions through `RideSession` and checks what the follow camera does with them:
 * which vehicle it creates, where it stands behind that vehicle's target, and how its field of
 * view answers to speed. Stored choices are written before `Ride`, because the vehicle already
 * exists when that call returns.
 */
using System.Numerics;
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Scenes;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Tests.Cameras;

/// <summary>The ride camera makes the player's vehicle and trails it without ever turning.</summary>
public class FollowCameraTests
{
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(2, 2, false)]
    [InlineData(5, 1, true)]
    public void The_vehicle_is_the_stored_garage_bike_or_the_ambulance_in_the_daily_bonus(int mode, int currentCar, bool isAmbulance)
    {
        using var s = new RideSession();
        s.game.store.SetInt(StoredKeys.CURRENT_CAR, currentCar);
        s.Ride(EnvironmentLooks.DESERT, mode);
        var model = isAmbulance ? PlayerVehicles.Ambulance : PlayerVehicles.Bike(currentCar);
        // Instantiating a template appends "(Clone)" to its name, so the name shows which model
        // was copied.
        Assert.Equal(model.Name + "(Clone)", s.follow.playerCar!.name);
        Assert.Same(s.car.node, s.follow.playerCar);
        // The camera trails a marker node inside the vehicle, not the vehicle's root.
        Assert.Same(s.follow.playerCar.FindDeep(PlayerVehicleModel.CAM_POSITION), s.follow.target);
    }

    [Fact]
    public void A_stored_bike_that_does_not_exist_rides_the_first_garage_bike()
    {
        using var s = new RideSession();
        // No garage bike has index 99; the choice falls back to index 0 rather than failing.
        s.game.store.SetInt(StoredKeys.CURRENT_CAR, 99);
        s.Ride(EnvironmentLooks.SUBURB, 1);
        Assert.Equal(PlayerVehicles.Bike(0).Name + "(Clone)", s.follow.playerCar!.name);
    }

    [Fact]
    public void The_camera_stays_its_distance_behind_the_target_at_its_height_keeping_its_orientation()
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, 1);
        var camera = s.follow.node;
        // Taken before the ride moves, so a turn at any later step would show in the final
        // comparison.
        var pose = camera.rotation;
        s.follow.heightDamping = 1000f; // a damping step of 1 or more arrives at once
        s.game.StepSeconds(3f);
        var target = s.follow.target!.position;
        Assert.Equal(target.X, camera.position.X, 3);
        Assert.Equal(target.Z - s.follow.distance, camera.position.Z, 3);
        Assert.Equal(target.Y + s.follow.height, camera.position.Y, 3);
        Assert.Equal(pose, camera.rotation);
        Assert.Equal(RideScene.CAMERA_NAME, camera.name);
    }

    [Fact]
    public void The_view_widens_as_the_bike_speeds_up()
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, 1);
        var view = s.follow.node.GetComponent<Camera>()!;
        float slow = view.fieldOfView;
        // Sets the speed directly, so the test needn't wait for the bike to accelerate; the three
        // seconds let the view widen.
        s.car.forwardSpeed = 2.5f;
        s.game.StepSeconds(3f);
        Assert.True(view.fieldOfView > slow + 8f, $"{slow} → {view.fieldOfView}");
    }
}

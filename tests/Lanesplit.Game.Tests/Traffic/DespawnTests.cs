/*
 * Checks when a vehicle leaves the road for its pool, reading the node's active flag as the sign
 * that it did. Each test builds a quiet riding-mode road, spawns vehicles by hand at chosen
 * places, moves the rider instead of riding there, and steps the game. The cases keep the rules
 * apart: when one is tested, positions are chosen so that the others cannot fire.
 */
using System.Numerics;

namespace Lanesplit.Game.Tests.Traffic;

/// <summary>
/// A vehicle goes back to the pool once the rider is more than 20 units past it (while the ride runs),
/// whenever it leaves x = -6.2..6.2, and whenever its probe finds no road under it.
/// </summary>
public class DespawnTests
{
    const float Z = 150f;

    public enum Phase { Riding, BeforeTheStart, Paused, AfterGameOver }

    static TrafficRide Ride()
    {
        var ride = new TrafficRide(mode: 1, started: true);
        ride.QuietRoad();
        return ride;
    }

    /// <summary>Vehicles spawned before the ride's end hear it: they stop driving.</summary>
    static void Enter(TrafficRide ride, Phase phase)
    {
        if (phase == Phase.BeforeTheStart) ride.gm.isGameStart = false;
        if (phase == Phase.Paused) ride.gm.isGamePause = true;
        if (phase == Phase.AfterGameOver)
        {
            ride.gm.isGameOver = true;
            ride.game.Step();
        }
    }

    [Theory]
    [InlineData(Phase.Riding, 2f, Z + 21f, true)]
    [InlineData(Phase.Riding, 2f, Z + 19f, false)]
    [InlineData(Phase.BeforeTheStart, 2f, Z + 21f, false)]
    [InlineData(Phase.Paused, 2f, Z + 21f, false)]
    [InlineData(Phase.AfterGameOver, 2f, Z + 21f, false)]
    [InlineData(Phase.Riding, 6.3f, 0f, true)]
    [InlineData(Phase.Riding, -6.3f, 0f, true)]
    [InlineData(Phase.Riding, 6.1f, 0f, false)]
    [InlineData(Phase.BeforeTheStart, 6.3f, 0f, true)]
    [InlineData(Phase.Paused, -6.3f, 0f, true)]
    [InlineData(Phase.AfterGameOver, 6.3f, 0f, true)]
    public void A_vehicle_is_returned_when_passed_while_riding_or_off_the_road_at_any_time(Phase phase, float x, float riderZ, bool returned)
    {
        using var ride = Ride();
        var car = ride.Spawn("OtherCar7", x, Z);
        // The vehicle gets its first frame while the ride still runs; only then does the phase
        // change, so the game-over rows cover a vehicle that was already driving.
        ride.game.Step();
        Enter(ride, phase);
        ride.PlaceRider(0f, riderZ);
        // In the off-road rows the rider stands at 0, 150 units behind the vehicle, so only x can
        // send it back: 6.3 is outside the 6.2 limit, 6.1 inside.
        ride.game.Step(2);
        Assert.Equal(returned, !car.node.activeSelfFlag);
    }

    [Theory]
    [InlineData(Phase.Riding)]
    [InlineData(Phase.BeforeTheStart)]
    public void A_vehicle_without_road_under_it_is_returned(Phase phase)
    {
        using var ride = Ride();
        Enter(ride, phase);
        float roadEnd = 0f;
        // A segment's position is its near end, so adding its 100 units of length and taking the
        // maximum gives the far end of the road.
        foreach (var segment in ride.road.segments) roadEnd = MathF.Max(roadEnd, segment.position.Z + 100f);
        var beyond = ride.Spawn("OtherCar7", 2f, roadEnd + 5f);
        var onIt = ride.Spawn("OtherCar9", 2f, roadEnd - 5f);
        ride.game.Step(2);
        Assert.False(beyond.node.activeSelfFlag);
        Assert.True(onIt.node.activeSelfFlag);
    }

    [Fact]
    public void An_oncoming_vehicle_is_returned_once_the_rider_has_passed_it()
    {
        using var ride = Ride();
        var car = ride.Spawn("OtherCar7", -2f, Z);
        // Mode 1 turns no vehicle by itself, so the test turns it and sets the flag by hand.
        car.node.Rotate(new Vector3(0f, 180f, 0f));
        car.isInOppositeSide = true;
        car.speed = 30;
        ride.PlaceRider(-6f, Z - 30f);
        ride.game.Step();
        Assert.True(car.node.activeSelfFlag);
        ride.game.StepSeconds(2f); // 60 units towards the rider: 30 past it
        Assert.False(car.node.activeSelfFlag);
    }

    [Fact]
    public void A_halted_vehicle_stands_still_untouched_by_its_checks_and_is_freed_five_seconds_on_once_left_behind()
    {
        using var ride = Ride();
        var car = ride.Spawn("OtherCar1", 2f, Z);
        car.speed = 30;
        // The speed of 30 stays set, so the unchanged Z below proves the halt: a driving vehicle
        // would have covered 135 units in 4.5 s.
        car.node.BroadcastMessage("ChangeMovingStatus", true);
        ride.PlaceRider(0f, Z + 21f);
        ride.game.StepSeconds(4.5f);
        Assert.True(car.node.activeSelfFlag);
        Assert.Equal(Z, car.node.position.Z);
        ride.game.StepSeconds(1f);
        Assert.False(car.node.activeSelfFlag);
    }

    [Fact]
    public void A_halted_vehicle_ahead_of_the_rider_stays_on_the_road()
    {
        using var ride = Ride();
        var car = ride.Spawn("OtherCar1", 2f, Z);
        car.node.BroadcastMessage("ChangeMovingStatus", true);
        ride.PlaceRider(0f, Z - 10f);
        // Eight seconds outlasts the five-second wait, so only the rider being 10 units behind
        // keeps the vehicle out.
        ride.game.StepSeconds(8f);
        Assert.True(car.node.activeSelfFlag);
    }
}

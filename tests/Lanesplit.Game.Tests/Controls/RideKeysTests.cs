/*
 * Drives a ride session through key presses and reads the state of the player's bike afterwards.
 * Every press or release goes through Hold, which also runs a frame, so the assertions see what
 * the game made of the key. Pedal state is static on PlayerCarController, while lamps and horn
 * belong to its current instance.
 */
using Lanesplit.Game.Bike;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Platform.Input;

namespace Lanesplit.Game.Tests.Controls;

/// <summary>The keyboard presses and releases the ride's pedals and horn as the on-screen buttons would.</summary>
public sealed class RideKeysTests : IDisposable
{
    readonly RideSession s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Changes the key and runs one frame, so each effect tested here has to appear within that
    /// frame. The key stays in this state until the next call for it.
    /// </summary>
    void Hold(Key key, bool held)
    {
        s.game.engine.input.SetKey(key, held);
        s.game.Step();
    }

    [Theory]
    [InlineData(Key.Down)]
    [InlineData(Key.S)]
    public void A_brake_key_holds_the_brake_and_its_lamps_until_released(Key key)
    {
        s.Ride(1, 1);
        var bike = PlayerCarController.instance!;
        Hold(key, true);
        Assert.True(PlayerCarController.isBrake);
        Assert.True(bike.brakeLights!.activeSelfFlag);
        Hold(key, false);
        Assert.False(PlayerCarController.isBrake);
        Assert.False(bike.brakeLights.activeSelfFlag);
    }

    [Fact]
    public void Holding_both_brake_keys_releases_only_when_the_last_one_lets_go()
    {
        s.Ride(1, 1);
        Hold(Key.Down, true);
        Hold(Key.S, true);
        // S is still down here, so a release that simply cleared the brake would fail the next
        // check.
        Hold(Key.Down, false);
        Assert.True(PlayerCarController.isBrake);
        Hold(Key.S, false);
        Assert.False(PlayerCarController.isBrake);
    }

    [Fact]
    public void The_horn_key_sounds_the_horn_while_held()
    {
        s.Ride(1, 1);
        var bike = PlayerCarController.instance!;
        Hold(Key.H, true);
        Assert.True(bike.isHorn);
        Hold(Key.H, false);
        Assert.False(bike.isHorn);
    }

    [Fact]
    public void The_speed_key_in_auto_acceleration_does_not_stop_the_bike_accelerating()
    {
        s.Ride(1, 1);
        // The ride is already accelerating before the key is touched, so the press changes nothing
        // and it is the release that could wrongly clear the flag.
        Assert.True(PlayerCarController.isCarAccelerate);
        Hold(Key.Up, true);
        Hold(Key.Up, false);
        Assert.True(PlayerCarController.isCarAccelerate);
    }

    /// <summary>
    /// Acceleration 1 is the manual setting, where the key works the pedal; under 0 the key must
    /// leave the flag alone.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_speed_key_accelerates_only_with_manual_acceleration(int acceleration, bool pedalWorks)
    {
        s.gm.currentAcceleration = acceleration;
        s.Ride(1, 1);
        // A ride under automatic acceleration starts with this flag set, so it is cleared by hand.
        // Otherwise the case for 0 would read true without any effect from the key.
        PlayerCarController.isCarAccelerate = false;
        Hold(Key.Up, true);
        Assert.Equal(pedalWorks, PlayerCarController.isCarAccelerate);
        Hold(Key.Up, false);
        Assert.False(PlayerCarController.isCarAccelerate);
    }
}

/*
 * Checks when the bus, truck and police sounds start, how they swell, fade and pan, and what stops
 * them. Each kind has one source in the sound service, shared by its vehicles, and SourceOf finds
 * it from the vehicle's name. The tests spawn a standing vehicle at Z, move the rider by hand
 * along the road and step the game so that the sound code sees the new distance.
 */
using Lanesplit.Game.Sound;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Audio;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Traffic;

/// <summary>Buses, the truck and police cars start their sound when the rider comes close.</summary>
public class ProximitySoundTests
{
    const float Z = 150f;

    static (TrafficRide, SoundManager) Ride() => TrafficRide.WithSound();

    /// <summary>
    /// A name that is neither bus nor truck falls through to the police source, so pass only police
    /// cars besides those two: an ordinary car would get the police source as well.
    /// </summary>
    static AudioSource? SourceOf(SoundManager sound, string item) =>
        OtherCarNames.IsBus(item) ? sound.BusSound : OtherCarNames.IsTruck(item) ? sound.TruckSound : sound.PoliceSound;

    /// <summary>
    /// The rows sit one unit either side of a limit: the bus starts at 14 but not at 16, the truck
    /// at 19 but not at 21, police cars at 59 but not at 61.
    /// </summary>
    [Theory]
    [InlineData("OtherBus2", 14f, true)]
    [InlineData("OtherBus2", 16f, false)]
    [InlineData("OtherTruck1", 19f, true)]
    [InlineData("OtherTruck1", 21f, false)]
    [InlineData("OtherCar12", 59f, true)]
    [InlineData("OtherCar24", 59f, true)]
    [InlineData("OtherCar24", 61f, false)]
    public void The_sound_starts_when_the_rider_is_within_reach(string item, float distance, bool starts)
    {
        var (ride, sound) = Ride();
        using var _ = ride;
        ride.Spawn(item, 2f, Z);
        ride.PlaceRider(2f, Z - distance);
        ride.game.StepSeconds(0.1f);
        Assert.Equal(starts, SourceOf(sound, item)!.isPlaying);
    }

    [Fact]
    public void A_bus_starts_its_sound_at_most_once_every_two_seconds()
    {
        var (ride, sound) = Ride();
        using var _ = ride;
        ride.Spawn("OtherBus1", 2f, Z);
        ride.PlaceRider(2f, Z - 10f);
        ride.game.StepSeconds(0.1f);
        Assert.True(sound.BusSound!.isPlaying);
        // Stopped by hand, so that a playing source later on means a new start and not the first
        // clip running on.
        sound.BusSound.Stop();
        // About 1.6 s have passed after this step, still inside the two seconds; the 0.6 s step
        // further down brings it to about 2.2 s.
        ride.game.StepSeconds(1.5f);
        Assert.False(sound.BusSound.isPlaying);
        ride.game.StepSeconds(0.6f);
        Assert.True(sound.BusSound.isPlaying);
    }

    [Fact]
    public void A_bus_passed_before_its_two_seconds_are_up_sounds_again_in_its_next_use()
    {
        var (ride, sound) = Ride();
        using var _ = ride;
        var bus = ride.Spawn("OtherBus1", 2f, Z);
        ride.PlaceRider(2f, Z - 10f);
        ride.game.StepSeconds(0.1f);
        sound.BusSound!.Stop();
        // Only about 0.1 s has gone by since the first start, so the sound can come back in the
        // next step only if the two-second wait does not outlive the vehicle's use.
        ride.engine.pools.Despawn(bus.node);
        ride.Spawn("OtherBus1", 2f, Z);
        ride.game.StepSeconds(0.1f);
        Assert.True(sound.BusSound.isPlaying);
    }

    [Theory]
    [InlineData("OtherBus3")]
    [InlineData("OtherTruck1")]
    [InlineData("OtherCar12")]
    public void While_the_game_over_screen_is_up_no_sound_starts(string item)
    {
        var (ride, sound) = Ride();
        using var _ = ride;
        // One static flag holds back all three kinds. The rider is 5 units away, within reach of
        // each, so distance cannot be what keeps them silent.
        PoliceCarSound.GameOverCheck = true;
        ride.Spawn(item, 2f, Z);
        ride.PlaceRider(2f, Z - 5f);
        ride.game.StepSeconds(0.5f);
        Assert.False(SourceOf(sound, item)!.isPlaying);
    }

    [Theory]
    [InlineData("OtherBus2")]
    [InlineData("OtherTruck1")]
    [InlineData("OtherCar12")]
    public void The_sound_swells_as_the_rider_nears_fades_as_the_vehicle_drops_behind_and_stops(string item)
    {
        var (ride, sound) = Ride();
        using var _ = ride;
        var source = SourceOf(sound, item)!;
        ride.Spawn(item, 2f, Z);
        ride.PlaceRider(6f, Z - 14f);
        ride.game.StepSeconds(0.05f);
        Assert.True(source.isPlaying);
        float far = source.gain;
        ride.PlaceRider(6f, Z);
        ride.game.StepSeconds(0.05f);
        Assert.True(source.gain > far, $"{far} then {source.gain}");
        // Full gain is reached level with the vehicle even though the rider is 4 units to its
        // side, so the sideways gap takes nothing off.
        Assert.Equal(1f, source.gain);
        // Halfway through the fade behind the rider the source must still play at a middling gain;
        // one unit past its end, below, it must have stopped.
        ride.PlaceRider(6f, Z + ProximitySound.FADED_BEHIND / 2f);
        ride.game.StepSeconds(0.05f);
        Assert.True(source.isPlaying);
        Assert.InRange(source.gain, 0.1f, 0.6f);
        ride.PlaceRider(6f, Z + ProximitySound.FADED_BEHIND + 1f);
        ride.game.StepSeconds(0.05f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_vehicle_taken_off_the_road_stops_the_sound_it_started_but_another_of_its_kind_does_not()
    {
        var (ride, sound) = Ride();
        using var _ = ride;
        var first = ride.Spawn("OtherTruck1", 2f, Z);
        ride.PlaceRider(2f, Z - 10f);
        ride.game.StepSeconds(0.05f);
        Assert.True(sound.TruckSound!.isPlaying);
        // The second truck is 15 units ahead, within a truck's reach, but the first one already
        // started the shared source. It is put away first, to show that only the truck that
        // started the sound ends it.
        var second = ride.Spawn("OtherTruck1", -6f, Z + 5f);
        ride.game.StepSeconds(0.05f);
        ride.engine.pools.Despawn(second.node);
        Assert.True(sound.TruckSound.isPlaying);
        ride.engine.pools.Despawn(first.node);
        // No step lies between the despawn and this check: putting the vehicle away must itself
        // stop the sound.
        Assert.False(sound.TruckSound.isPlaying);
    }

    [Fact]
    public void A_vehicle_already_behind_the_rider_starts_nothing()
    {
        var (ride, sound) = Ride();
        using var _ = ride;
        ride.Spawn("OtherCar24", 2f, Z);
        ride.PlaceRider(2f, Z + ProximitySound.FADED_BEHIND + 5f);
        ride.game.StepSeconds(0.1f);
        Assert.False(sound.PoliceSound!.isPlaying);
    }

    [Fact]
    public void The_pass_by_clips_play_once_and_end_on_their_own()
    {
        var (ride, sound) = Ride();
        using var _ = ride;
        Assert.All([sound.BusSound!, sound.TruckSound!, sound.PoliceSound!], source => Assert.False(source.loop));
        ride.Spawn("OtherCar12", 2f, Z);
        ride.PlaceRider(2f, Z - 40f);
        ride.game.StepSeconds(0.05f);
        Assert.True(sound.PoliceSound!.isPlaying);
        // Far outside the 60 units of a police car, so no new start can follow once the clip has
        // run out.
        ride.PlaceRider(2f, Z - 200f);
        ride.game.StepSeconds(sound.PoliceSound.clip!.length + 0.1f);
        Assert.False(sound.PoliceSound.isPlaying);
    }

    /// <summary>
    /// The pan follows the sideways gap: a rider at 6 has the bus at 2 four units to the left,
    /// which gives -0.72. Mirroring the rider about x 2 turns 6 into -2 and must flip the sign
    /// alone, although the distance along the road halves from 10 to 5.
    /// </summary>
    [Theory]
    [InlineData("OtherBus2", 6f, -0.72f)]
    [InlineData("OtherTruck1", -2f, 0.72f)]
    [InlineData("OtherCar12", 2f, 0f)]
    public void The_sound_is_heard_from_the_side_of_the_bike_the_vehicle_is_on(string item, float riderX, float pan)
    {
        var (ride, sound) = Ride();
        using var _ = ride;
        var source = SourceOf(sound, item)!;
        ride.Spawn(item, 2f, Z);
        ride.PlaceRider(riderX, Z - 10f);
        ride.game.StepSeconds(0.05f);
        Assert.True(source.isPlaying);
        Assert.Equal(pan, source.pan, 2);
        ride.PlaceRider(2f + (2f - riderX), Z - 5f); // the rider crosses to the vehicle's other side
        ride.game.StepSeconds(0.05f);
        Assert.Equal(-pan, source.pan, 2);
    }
}

/*
 * Checks which vehicles near the rider are heard, from which side and how loudly. Each test takes
 * a started ride on a cleared road with its sound service, spawns standing vehicles around Z,
 * places the rider and steps the game briefly so that the voices can follow. Playing then picks
 * out the voices in use, and the assertions read their pan and gain.
 */
using Lanesplit.Game.Sound;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Audio;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Traffic;

/// <summary>Cars and rival bikes are heard passing, from a few voices lent to the nearest.</summary>
public class PassBySoundTests
{
    const float Z = 150f;

    static (TrafficRide, SoundManager) Ride() => TrafficRide.WithSound();

    static List<AudioSource> Playing(SoundManager sound) => sound.passByVoices.FindAll(v => v.isPlaying);

    [Theory]
    [InlineData(-2f, -1)]
    [InlineData(6f, 1)]
    public void A_car_close_by_is_heard_from_its_side(float x, int side)
    {
        var (ride, sound) = Ride();
        using var _ = ride;
        ride.Spawn("OtherCar7", x, Z);
        ride.PlaceRider(2f, Z - 6f);
        ride.game.StepSeconds(0.1f);
        var voice = Assert.Single(Playing(sound));
        Assert.Equal(side, MathF.Sign(voice.pan));
        Assert.InRange(voice.gain, 0.02f, 0.4f);
    }

    [Fact]
    public void Out_of_reach_or_behind_the_rider_a_car_is_not_heard()
    {
        var (ride, sound) = Ride();
        using var _ = ride;
        ride.Spawn("OtherCar7", 2f, Z);
        // One car serves both cases: the rider first stands 5 units short of its reach, later 15
        // units past it.
        ride.PlaceRider(2f, Z - PassBySounds.REACH - 5f);
        ride.game.StepSeconds(0.1f);
        Assert.Empty(Playing(sound));
        ride.PlaceRider(2f, Z + 15f);
        ride.game.StepSeconds(0.1f);
        Assert.Empty(Playing(sound));
    }

    [Fact]
    public void Only_the_nearest_vehicles_get_a_voice_and_the_bus_keeps_its_own_sound()
    {
        var (ride, sound) = Ride();
        using var _ = ride;
        ride.Spawn("OtherBus1", 2f, Z);
        // With the rider at Z - 3 these cars are 5, 7, 9, 23 and 27 units ahead and the bus 3, so
        // the gain floor of 0.04 has to part the first three from the last two.
        foreach (var (x, z) in new[] { (-6f, Z + 2f), (-2f, Z + 4f), (6f, Z + 6f), (-6f, Z + 20f), (6f, Z + 24f) })
            ride.Spawn("OtherCar7", x, z);
        ride.PlaceRider(2f, Z - 3f);
        ride.game.StepSeconds(0.1f);
        var voices = Playing(sound);
        Assert.Equal(SoundManager.PASS_BY_VOICES, voices.Count);
        Assert.True(sound.BusSound!.isPlaying);
        Assert.All(voices, v => Assert.True(v.gain > 0.04f, "the three near cars, not the far two"));
    }

    [Fact]
    public void A_rival_bike_passing_is_heard_by_its_engine()
    {
        var (ride, sound) = Ride();
        using var _ = ride;
        ride.Spawn("OtherCar1", 6f, Z);
        ride.PlaceRider(2f, Z - 5f);
        ride.game.StepSeconds(0.1f);
        Assert.True(sound.rivalEngine!.isPlaying);
        // The bike is at x 6 and the rider at 2, so a positive pan means the right-hand side.
        Assert.True(sound.rivalEngine.pan > 0f);
    }

    [Fact]
    public void With_sound_off_or_the_ride_paused_nothing_is_heard_passing()
    {
        var (ride, sound) = Ride();
        using var _ = ride;
        ride.Spawn("OtherCar1", 2f, Z);
        ride.PlaceRider(2f, Z - 5f);
        ride.game.StepSeconds(0.1f);
        Assert.NotEmpty(Playing(sound));
        ride.gm.isGamePause = true;
        ride.game.StepSeconds(0.05f);
        Assert.Empty(Playing(sound));
        Assert.False(sound.rivalEngine!.isPlaying);
        // The pause is lifted first, so that in the last step only the sound switch can account
        // for the silence.
        ride.gm.isGamePause = false;
        sound.canPlaySound = false;
        ride.game.StepSeconds(0.05f);
        Assert.Empty(Playing(sound));
    }
}

/*
 * Checks where effects sit between left and right. Vehicles that pass or are bumped are heard from
 * their side, taken from the sign and size of their x offset, while music, clicks and cues stay in
 * the middle. The garage shares the swoosh sources with the ride, so a pan left over from a ride
 * must be cleared.
 */
using Lanesplit.Game.Sound;

namespace Lanesplit.Game.Tests.Sound;

public class StereoTests : SoundFixture
{
    /// <summary>
    /// The pan grows by 0.18 per unit of offset up to 0.9 either way: -4 gives -0.72 and 2.5 gives
    /// 0.45, while 9 would give 1.62 and is held at 0.9.
    /// </summary>
    [Theory]
    [InlineData(-4f, true, -0.72f)]
    [InlineData(-20f, true, -0.9f)]
    [InlineData(2.5f, false, 0.45f)]
    [InlineData(9f, false, 0.9f)]
    public void A_swoosh_plays_the_side_the_vehicle_passes_on_and_is_heard_from_there(float offsetX, bool left, float pan)
    {
        sound.PlaySwooshPast(offsetX);
        var played = left ? sound.carSwooshL! : sound.carSwooshR!;
        var other = left ? sound.carSwooshR! : sound.carSwooshL!;
        Assert.True(played.isPlaying);
        Assert.False(other.isPlaying);
        Assert.Equal(pan, played.pan, 2);
    }

    [Fact]
    public void The_garage_swoosh_is_centred_after_a_ride_placed_it()
    {
        sound.PlaySwooshPast(-5f);
        sound.ChangeCarSound(-1);
        Assert.True(sound.carSwooshL!.isPlaying);
        Assert.Equal(0f, sound.carSwooshL.pan);
    }

    [Fact]
    public void A_bumped_vehicle_sounds_its_horn_from_its_side_and_the_stop_request_leaves_the_side_alone()
    {
        sound.PlayOtherCarHornFrom(4f);
        // The call picks one of several horns and leaves its index in randomNum, so this can be
        // read only after it.
        var horn = sound.otherCarHorn[sound.randomNum];
        Assert.True(horn.isPlaying);
        Assert.True(horn.pan > 0.5f);
        sound.PlayOtherCarHornFrom(-4f); // the second request stops it
        Assert.False(horn.isPlaying);
        Assert.True(horn.pan > 0.5f);
    }

    [Fact]
    public void Music_clicks_and_cues_stay_centred()
    {
        sound.PlaySwooshPast(-5f);
        Assert.All([sound.menuMusic!, sound.playButtonSound!, sound.countDownStart!, sound.engineSound!],
            source => Assert.Equal(0f, source.pan));
    }
}

/*
 * Checks the traffic horn, where a start request works as a toggle: it starts a randomly picked
 * horn, or stops the one already sounding. A stop request ends the horn and sets canPlayHorn, so
 * the next start request sounds again. With sound off, requests can only silence.
 */
namespace Lanesplit.Game.Tests.Sound;

public class TrafficHornTests : SoundFixture
{
    int PlayingHorns() => sound.otherCarHorn.Count(h => h.isPlaying);

    [Fact]
    public void Two_start_requests_start_a_horn_and_then_stop_it()
    {
        sound.PlayOtherCarHorn(true);
        Assert.Equal(1, PlayingHorns());
        Assert.True(sound.otherCarHorn[sound.randomNum].isPlaying);
        sound.PlayOtherCarHorn(true);
        Assert.Equal(0, PlayingHorns());
        sound.PlayOtherCarHorn(true);
        Assert.Equal(1, PlayingHorns());
    }

    [Fact]
    public void A_stop_request_stops_the_horn_and_the_next_request_starts_one_again()
    {
        sound.PlayOtherCarHorn(true);
        sound.PlayOtherCarHorn(false);
        Assert.Equal(0, PlayingHorns());
        Assert.True(sound.canPlayHorn);
        sound.PlayOtherCarHorn(true);
        Assert.Equal(1, PlayingHorns());
    }

    [Fact]
    public void With_sound_off_a_request_only_stops_the_horn()
    {
        sound.PlayOtherCarHorn(true);
        sound.canPlaySound = false;
        sound.PlayOtherCarHorn(true);
        Assert.Equal(0, PlayingHorns());
        // As a toggle this request would start a horn again, so it shows that the sound switch
        // wins.
        sound.PlayOtherCarHorn(true);
        Assert.Equal(0, PlayingHorns());
    }

    [Fact]
    public void The_horn_is_drawn_from_all_traffic_horns()
    {
        var drawn = new HashSet<int>();
        for (int i = 0; i < 60; i++)
        {
            sound.PlayOtherCarHorn(true);
            drawn.Add(sound.randomNum);
            // Without this stop every second request would only end the horn, and fewer picks
            // would be made.
            sound.PlayOtherCarHorn(false);
        }
        Assert.Equal(sound.otherCarHorn.Count, drawn.Count);
    }
}

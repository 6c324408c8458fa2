namespace Lanesplit.Game.Tests.Sound;

public class TrafficHornTests : SoundFixture
{
    int PlayingHorns() => sound.otherCarHorn.Count(h => h.isPlaying);

    [Fact]
    public void TwoStartRequests_StartAHornAndThenStopIt()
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
    public void AStopRequestStopsTheHorn_AndTheNextRequestStartsOneAgain()
    {
        sound.PlayOtherCarHorn(true);
        sound.PlayOtherCarHorn(false);
        Assert.Equal(0, PlayingHorns());
        Assert.True(sound.canPlayHorn);
        sound.PlayOtherCarHorn(true);
        Assert.Equal(1, PlayingHorns());
    }

    [Fact]
    public void WithSoundOff_ARequestOnlyStopsTheHorn()
    {
        sound.PlayOtherCarHorn(true);
        sound.canPlaySound = false;
        sound.PlayOtherCarHorn(true);
        Assert.Equal(0, PlayingHorns());
        sound.PlayOtherCarHorn(true);
        Assert.Equal(0, PlayingHorns());
    }

    [Fact]
    public void TheHornIsDrawnFromAllTrafficHorns()
    {
        var drawn = new HashSet<int>();
        for (int i = 0; i < 60; i++)
        {
            sound.PlayOtherCarHorn(true);
            drawn.Add(sound.randomNum);
            sound.PlayOtherCarHorn(false);
        }
        Assert.Equal(sound.otherCarHorn.Count, drawn.Count);
    }
}

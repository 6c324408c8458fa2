/*
 * Checks the dip in music gain under loud effects, first through the sound service in a running
 * game and then on a bare MusicDuck stepped by hand. The duck works on gain and leaves volume, the
 * player's setting, untouched.
 */
using Lanesplit.Game.Sound;

namespace Lanesplit.Game.Tests.Sound;

public class MusicDuckTests : SoundFixture
{
    [Theory]
    [InlineData("crash")]
    [InlineData("game over")]
    [InlineData("blast")]
    public void A_loud_hit_ducks_the_music_while_it_rings_and_the_music_comes_back_after(string hit)
    {
        LoadRideScene(1);
        sound.PlayInGamePlayMusic(true);
        var music = sound.inGamePlayMusic1!;
        float volume = music.volume;
        if (hit == "crash") sound.CrashSound();
        else if (hit == "game over") sound.PlayGameOverSound();
        else sound.PlayMissileBlastSound();
        game.StepSeconds(0.3f);
        Assert.InRange(music.gain, 0.45f, 0.55f); // 6 dB
        Assert.Equal(volume, music.volume); // the player's level stays as it was
        game.StepSeconds(5f);
        Assert.Equal(1f, music.gain, 3);
    }

    [Fact]
    public void With_sound_off_nothing_plays_and_the_music_is_not_ducked()
    {
        sound.canPlaySound = false;
        sound.PlayGameOverSound();
        game.StepSeconds(0.3f);
        Assert.Equal(1f, sound.menuMusic!.gain);
    }

    [Fact]
    public void Two_hits_keep_the_deeper_duck_until_the_longer_has_rung_out()
    {
        var duck = new MusicDuck();
        duck.Duck(3f, 2f);
        duck.Duck(6f, 0.5f);
        // 30 frames are 0.5 s, just as long as the 6 dB hit rings, so the gain is near 0.5.
        for (int i = 0; i < 30; i++) duck.Step(1f / 60f);
        Assert.InRange(duck.gain, 0.49f, 0.52f);
        // Now 1.5 s in, the 3 dB hit still rings until 2 s. Alone it would give about 0.71, so 0.5
        // shows the deeper value held.
        for (int i = 0; i < 60; i++) duck.Step(1f / 60f);
        Assert.Equal(0.5f, duck.gain, 2); // the deepest holds while either rings
        for (int i = 0; i < 300; i++) duck.Step(1f / 60f);
        Assert.Equal(1f, duck.gain, 3);
    }
}

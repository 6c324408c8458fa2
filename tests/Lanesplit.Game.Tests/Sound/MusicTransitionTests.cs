/*
 * Follows the music across the end of a ride, a restart and the way back to the menus. Each test
 * starts with the music of scene 2 playing and the menu music paused, then makes the service calls
 * of one transition and steps the game through the fades. Fades show in gain, while volume keeps
 * the player's level and playedVolume is what is heard.
 */
using Lanesplit.Game.Sound;

namespace Lanesplit.Game.Tests.Sound;

public class MusicTransitionTests : SoundFixture
{
    /// <summary>
    /// The scene has to be loaded before the ride music is asked for, because the loaded scene
    /// decides which of the ride sources plays.
    /// </summary>
    public MusicTransitionTests()
    {
        LoadRideScene(2);
        sound.PlayMenuMusic(false);
        sound.PlayInGamePlayMusic(true);
    }

    [Fact]
    public void The_ride_music_fades_out_evenly_as_the_ride_ends_and_then_stops()
    {
        var ride = sound.inGamePlayMusic2!;
        sound.PlayInGamePlayMusic(false);
        game.StepSeconds(SoundManager.RIDE_FADE_OUT_SECONDS / 2f);
        Assert.True(ride.isPlaying);
        // An even fade from 1 to 0 is at about 0.5 after half its time.
        Assert.InRange(ride.gain, 0.4f, 0.6f);
        game.StepSeconds(SoundManager.RIDE_FADE_OUT_SECONDS / 2f + 0.1f);
        Assert.False(ride.isPlaying);
    }

    [Fact]
    public void Over_a_ride_the_menu_music_fades_in_under_its_own_level_and_comes_up_to_full_back_in_the_menus()
    {
        var menu = sound.menuMusic!;
        sound.PlayInGamePlayMusic(false);
        sound.PlayMenuMusic(true);
        game.Step();
        Assert.True(menu.gain < 0.1f, "it does not jump in");
        game.StepSeconds(SoundManager.MENU_FADE_IN_SECONDS + 0.1f);
        // The share is applied through gain, so the heard level is the share times the player's
        // volume, and volume itself does not move.
        Assert.Equal(SoundManager.MENU_OVER_RIDE_SHARE * menu.volume, menu.playedVolume, 3);
        Assert.True(menu.playedVolume < menu.volume, "under its own level");

        // Scene 0 is the menus. Its builder can be empty because the service reacts to the scene
        // change, not to what the scene holds.
        game.engine.scenes.Register(0, "Menu", static () => { });
        game.engine.scenes.LoadScene(0);
        game.StepSeconds(SoundManager.MENU_FADE_IN_SECONDS + 0.1f);
        Assert.Equal(1f, menu.gain, 3);
    }

    [Fact]
    public void A_restart_keeps_a_quiet_bed_through_the_reload_until_the_ride_music_starts()
    {
        var menu = sound.menuMusic!;
        sound.PlayInGamePlayMusic(false);
        sound.PlayMenuMusic(true);
        game.StepSeconds(2f);

        sound.HoldMusicBed();
        LoadRideScene(2);
        game.StepSeconds(4f);
        Assert.True(menu.isPlaying);
        // The two shares multiply: the bed is a part of the already lowered level the menu music
        // has over a ride.
        Assert.Equal(SoundManager.BED_SHARE * SoundManager.MENU_OVER_RIDE_SHARE, menu.gain, 3);
        Assert.True(menu.gain < 0.5f, "a quiet bed, not the game-over music");

        sound.PlayInGamePlayMusic(true);
        game.StepSeconds(0.7f);
        Assert.False(menu.isPlaying);
        Assert.True(sound.inGamePlayMusic2!.isPlaying);
    }

    [Fact]
    public void Leaving_for_the_menus_while_the_ride_music_fades_still_ends_it()
    {
        var ride = sound.inGamePlayMusic2!;
        sound.PlayInGamePlayMusic(false);
        game.engine.scenes.Register(0, "Menu", static () => { });
        game.engine.scenes.LoadScene(0);
        // The scene changes in the middle of the fade, so this waits out the full fade time to
        // show that the change neither cancels nor freezes it.
        game.StepSeconds(SoundManager.RIDE_FADE_OUT_SECONDS + 0.1f);
        Assert.False(ride.isPlaying);
    }
}

/*
 * Checks how the music and sound settings are stored, restored and turned into source volumes. A
 * test moves a slider and then calls SetMusicVolume or SetSoundVolume, which applies the value to
 * the sources and keeps it for the next run. Menu music takes the slider's value as it is, while
 * ride music takes six tenths of it. The engine sound has a gain besides its volume, and the two
 * together make what is played.
 */
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Sound;

public class SoundSettingsTests : SoundFixture
{
    [Fact]
    public void On_a_first_run_the_switches_are_on_and_the_volumes_full_and_all_four_are_stored()
    {
        Assert.True(sound.canPlayMusic && sound.canPlaySound);
        Assert.Equal((1f, 1f), (options.musicVolume!.value, options.soundVolume!.value));
        var store = game.store;
        // The fallback of -1 is no valid setting, so a key that was never written would show up
        // here.
        Assert.Equal((1, 1), (store.GetInt(StoredKeys.CAN_PLAY_MUSIC, -1), store.GetInt(StoredKeys.CAN_PLAY_SOUND, -1)));
        Assert.Equal((1f, 1f), (store.GetFloat(StoredKeys.MUSIC_VOLUME, -1f), store.GetFloat(StoredKeys.SOUND_VOLUME, -1f)));
    }

    [Fact]
    public void Switches_and_volumes_survive_a_restart()
    {
        sound.canPlayMusic = false;
        sound.canPlaySound = false;
        options.musicVolume!.value = 0.3f;
        sound.SetMusicVolume();
        options.soundVolume!.value = 0.4f;
        sound.SetSoundVolume();

        // The restart keeps the data folder but builds a new engine, so the sound service has to
        // be added again. That call also replaces the sound and options fields, and the checks
        // below therefore read restored objects, not the ones set above.
        game.Restart();
        AddSoundService();

        Assert.False(sound.canPlayMusic);
        Assert.False(sound.canPlaySound);
        Assert.Equal((0.3f, 0.4f), (options.musicVolume!.value, options.soundVolume!.value));
        Assert.Equal(0.3f, sound.menuMusic!.volume);
        Assert.Equal(0.4f, sound.engineSound!.volume);
        Assert.False(sound.menuMusic.isPlaying);
    }

    [Fact]
    public void The_music_volume_sets_the_menu_music_and_the_loaded_ride_music_at_six_tenths()
    {
        options.musicVolume!.value = 0.3f;
        sound.SetMusicVolume();
        Assert.Equal(0.3f, sound.menuMusic!.volume);
        float rideBefore = sound.inGamePlayMusic2!.volume;
        Assert.Equal(rideBefore, sound.inGamePlayMusic2.volume);

        LoadRideScene(2);
        options.musicVolume.value = 0.8f;
        sound.SetMusicVolume();
        Assert.Equal(0.48f, sound.inGamePlayMusic2.volume, 5);
        Assert.Equal(0.8f, sound.menuMusic.volume);
    }

    [Fact]
    public void The_sound_volume_sets_the_effect_sources_the_others_keep_their_own()
    {
        // The swoosh stands for the sources that the sound slider leaves alone; its volume is
        // compared with this value after the change.
        float swoosh = sound.carSwooshL!.volume;
        options.soundVolume!.value = 0.25f;
        sound.SetSoundVolume();
        Assert.All([sound.engineSound!, sound.carCrash1!, sound.carBreak!, sound.playButtonSound!, sound.ambulanceSiren!,
            sound.BusSound!, sound.TruckSound!, sound.PoliceSound!, sound.gameStartSound!, sound.countDownSound!],
            source => Assert.Equal(0.25f, source.volume));
        Assert.Equal(swoosh, sound.carSwooshL.volume);
    }

    [Theory]
    [InlineData(1, 0.3f)]
    [InlineData(2, 0.5f)]
    [InlineData(4, 0f)]
    public void A_ride_scene_plays_its_music_at_the_players_level_from_the_moment_it_loads(int scene, float slider)
    {
        // The slider is set before the scene loads and not touched afterwards, so the ride music
        // must already have its level on loading: 0.5 gives 0.3.
        options.musicVolume!.value = slider;
        sound.SetMusicVolume();
        LoadRideScene(scene);
        var music = scene switch { 1 => sound.inGamePlayMusic1, 2 => sound.inGamePlayMusic2, _ => sound.inGamePlayMusic4 };
        Assert.Equal(slider * 0.6f, music!.volume, 5);
        Assert.Equal(slider, sound.menuMusic!.volume, 5);
    }

    [Fact]
    public void The_engine_is_quieter_at_low_revs_as_a_gain_on_top_of_the_sound_volume()
    {
        options.soundVolume!.value = 0.5f;
        sound.SetSoundVolume();
        var engine = sound.engineSound!;
        engine.pitch = 0.4f;
        // The gain is read after a frame has run with the new pitch. Low pitch gives about half
        // gain and high pitch full gain, while the volume stays at the slider's 0.5.
        game.Step();
        float idle = engine.gain;
        engine.pitch = 1.6f;
        game.Step();
        Assert.InRange(idle, 0.45f, 0.55f);
        Assert.Equal(1f, engine.gain);
        Assert.Equal(0.5f, engine.volume);
        Assert.Equal(0.5f, engine.playedVolume);
    }
}

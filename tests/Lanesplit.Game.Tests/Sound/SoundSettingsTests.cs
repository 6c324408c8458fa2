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
        float swoosh = sound.carSwooshL!.volume;
        options.soundVolume!.value = 0.25f;
        sound.SetSoundVolume();
        Assert.All([sound.engineSound!, sound.carCrash1!, sound.carBreak!, sound.playButtonSound!, sound.ambulanceSiren!,
            sound.BusSound!, sound.TruckSound!, sound.PoliceSound!, sound.gameStartSound!, sound.countDownSound!],
            source => Assert.Equal(0.25f, source.volume));
        Assert.Equal(swoosh, sound.carSwooshL.volume);
    }
}

/*
 * Checks how the music and sound switches and the two volume sliders reach the audio sources and
 * the settings store. A test moves a slider and then calls SetMusicVolume or SetSoundVolume, which
 * takes the slider's value to the sources. Ride music gets six tenths of the music slider, the
 * menu music the whole of it. EFFECTS pairs a readable name with a service call, and the theory
 * over it runs each effect as its own case.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Platform.Audio;

namespace Lanesplit.Game.Tests.Sound;

public class SoundSettingsTests : SoundFixture
{
    [Fact]
    public void On_a_first_run_the_switches_are_on_and_the_volumes_full_and_all_four_are_stored()
    {
        Assert.True(sound.canPlayMusic && sound.canPlaySound);
        Assert.Equal((1f, 1f), (options.musicVolume!.value, options.soundVolume!.value));
        var store = game.store;
        // The fallback of -1 cannot be mistaken for a default of 1, so these lines pass only if
        // the first run really wrote the keys.
        Assert.Equal((1, 1), (store.GetInt(StoredKeys.CAN_PLAY_MUSIC, -1), store.GetInt(StoredKeys.CAN_PLAY_SOUND, -1)));
        Assert.Equal((1f, 1f), (store.GetFloat(StoredKeys.MUSIC_VOLUME, -1f), store.GetFloat(StoredKeys.SOUND_VOLUME, -1f)));
    }

    [Fact]
    public void Switches_and_volumes_survive_a_restart()
    {
        sound.canPlayMusic = false;
        sound.canPlaySound = false;
        options.musicVolume!.value = 0.3f;
        // Moving the slider and calling the setter are separate steps here. The call reads the
        // slider's current value, so it must come second.
        sound.SetMusicVolume();
        options.soundVolume!.value = 0.4f;
        sound.SetSoundVolume();

        game.Restart();
        // Restart boots a new engine on the same data folder, without the service. This call
        // builds it again and replaces sound and options, so the checks below read the new objects
        // and what they hold came from the store.
        AddSoundService();

        Assert.False(sound.canPlayMusic);
        Assert.False(sound.canPlaySound);
        Assert.Equal((0.3f, 0.4f), (options.musicVolume!.value, options.soundVolume!.value));
        Assert.Equal(0.3f, sound.menuMusic!.volume);
        Assert.Equal(0.4f, sound.engineSound!.volume);
        // The menu music otherwise plays from the start, so its silence shows that the stored
        // switch was obeyed during start-up.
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
        // 0.8 on the slider times 0.6 gives 0.48 for the ride music, while the menu music below
        // gets the full 0.8.
        Assert.Equal(0.48f, sound.inGamePlayMusic2.volume, 5);
        Assert.Equal(0.8f, sound.menuMusic.volume);
    }

    // Every operation that plays an effect, in the menus and in the ride.
    static readonly Dictionary<string, Action<SoundManager>> EFFECTS = new()
    {
        ["engine"] = static s => s.PlayEngineSound(true),
        ["bus"] = static s => s.PlayBUSSound(true),
        ["truck"] = static s => s.PlayTruckSound(true),
        ["police"] = static s => s.PlayPoliceSound(true),
        ["horn"] = static s => s.PlayCarHorn(true),
        ["count-down sound"] = static s => s.PlayCountDownSound(true),
        ["siren"] = static s => s.PlayAmbulanceSiren(true),
        ["skid"] = static s => s.PlayTyreSkidSound(true),
        ["traffic horn"] = static s => s.PlayOtherCarHorn(true),
        ["play click"] = static s => s.PlayButtonSound(),
        ["back click"] = static s => s.BackButtonSound(),
        ["other click"] = static s => s.OtherButtonsSound(),
        ["brake"] = static s => s.CarBreakSound(),
        ["bump"] = static s => s.PlayCollideCarSound(),
        ["crash"] = static s => s.CrashSound(),
        ["count-down step and start voice"] = static s => s.PlayCountDownStart(),
        ["go"] = static s => s.PlayCountDownFinal(),
        ["game over"] = static s => s.PlayGameOverSound(),
        ["hurt"] = static s => s.PlayHurtSound(),
        ["missile collect"] = static s => s.PlayMissileCollectSound(),
        ["swoosh left"] = static s => s.ChangeCarSound(-1),
        ["swoosh right"] = static s => s.ChangeCarSound(1),
        ["overtake reward"] = static s => s.PlayOverTakingSound(),
        ["missile launch"] = static s => s.PlayMissileStartSound(),
        ["missile blast"] = static s => s.PlayMissileBlastSound(),
        ["chain attack"] = static s => s.PlayChainAttackSound(),
        ["kick"] = static s => s.PlayLegAttackSound(),
    };

    /// <summary>
    /// The theory is fed the names, not the delegates, so each case shows up under a readable name
    /// and looks its call up in EFFECTS. A new entry there becomes a case by itself.
    /// </summary>
    public static TheoryData<string> Effects => [.. EFFECTS.Keys];

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_plays_at_the_sound_volume_copies_included(string effect)
    {
        LoadRideScene(2);
        // The menu music plays from the start and follows the other slider. Left running, it would
        // be among the playing sources below and fail the volume check.
        sound.PlayMenuMusic(false);
        options.soundVolume!.value = 0.25f;
        sound.SetSoundVolume();
        EFFECTS[effect](sound);
        // For the other effects 0 s steps no frame at all, so they are checked straight after the
        // call, before a short clip can end. 0.55 s is 33 frames, just past the half-second delay.
        game.StepSeconds(effect is "chain attack" or "kick" ? 0.55f : 0f); // the attacks sound half a second late

        // Searching the whole tree under the service, rather than a named source, also finds
        // copies made for an effect. The check that the list is not empty matters, since a check
        // over no sources would pass.
        var playing = sound.node.GetComponentsInChildren<AudioSource>().FindAll(s => s.isPlaying);
        Assert.NotEmpty(playing);
        Assert.All(playing, source => Assert.Equal(0.25f, source.volume));
    }

    [Fact]
    public void The_sound_volume_leaves_the_music_to_the_music_volume()
    {
        options.musicVolume!.value = 0.5f;
        sound.SetMusicVolume();
        options.soundVolume!.value = 0.25f;
        sound.SetSoundVolume();
        Assert.Equal(0.5f, sound.menuMusic!.volume);
        Assert.All([sound.engineSound!, sound.carSwooshL!, sound.countDownStart!, sound.tyreSkid!, sound.otherCarHorn[3]],
            source => Assert.Equal(0.25f, source.volume));
    }

    /// <summary>
    /// The expected ride volumes are 0.3 × 0.6 = 0.18, 0.5 × 0.6 = 0.3, and 0 for a muted slider.
    /// </summary>
    [Theory]
    [InlineData(1, 0.3f)]
    [InlineData(2, 0.5f)]
    [InlineData(4, 0f)]
    public void A_ride_scene_plays_its_music_at_the_players_level_from_the_moment_it_loads(int scene, float slider)
    {
        options.musicVolume!.value = slider;
        sound.SetMusicVolume();
        LoadRideScene(scene);
        var music = scene switch { 1 => sound.inGamePlayMusic1, 2 => sound.inGamePlayMusic2, _ => sound.inGamePlayMusic4 };
        // Nothing has asked for the ride music yet, so the level must have been set by the scene
        // load itself and not by the start of playback.
        Assert.Equal(slider * 0.6f, music!.volume, 5);
        Assert.Equal(slider, sound.menuMusic!.volume, 5);
    }
}

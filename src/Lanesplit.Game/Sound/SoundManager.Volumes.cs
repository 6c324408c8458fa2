using Lanesplit.Game.Content.Sounds;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Nodes;

namespace Lanesplit.Game.Sound;

// The two volumes. The options screen's sliders are their working copies; without the screen (a ride
// started from a test, a tool) the manager keeps its own copy. The stored value is the setting's: a
// slider's change goes slider, setting, sources; a change of the setting from elsewhere moves the held
// copy and the sources with it.
public sealed partial class SoundManager
{
    /// <summary>The ride plays its music at this share of the music volume.</summary>
    public const float RIDE_MUSIC_SHARE = 0.6f;

    [NotCloned] float _musicLevel = StoredKeys.DEFAULT_MUSIC_VOLUME;
    [NotCloned] float _soundLevel = StoredKeys.DEFAULT_SOUND_VOLUME;
    [NotCloned] Action? onMusicSetting, onSoundSetting;
    [NotCloned] AudioSource?[] effectSources = [];

    float musicLevel
    {
        get => optionViewObject?.musicVolume?.value ?? _musicLevel;
        set
        {
            _musicLevel = value;
            if (optionViewObject?.musicVolume != null) optionViewObject.musicVolume.value = value;
        }
    }

    float soundLevel
    {
        get => optionViewObject?.soundVolume?.value ?? _soundLevel;
        set
        {
            _soundLevel = value;
            if (optionViewObject?.soundVolume != null) optionViewObject.soundVolume.value = value;
        }
    }

    /// <summary>The ride music plays at 0.6 of the music volume, the menu music at the whole of it.</summary>
    public void SetMusicVolume()
    {
        ApplyMusicVolume();
        Settings.MusicVolume.value = musicLevel;
    }

    void ApplyMusicVolume()
    {
        var ride = RideMusic();
        if (ride != null) ride.volume = RideMusicLevel();
        if (menuMusic != null) menuMusic.volume = musicLevel;
    }

    /// <summary>The ride music's volume as the player set it.</summary>
    float RideMusicLevel() => musicLevel * RIDE_MUSIC_SHARE;

    // A ride scene's music comes at the player's level from the first note, not at its scene volume.
    void OnSceneLoaded(int scene)
    {
        if (RideMusic() != null) SetMusicVolume();
        else MenuMusicToFull();
    }

    /// <summary>The sound volume reaches every source but the music: effects, traffic, clicks and cues,
    /// and the launch and blast copies (their template here, each copy as it is spawned).</summary>
    public void SetSoundVolume()
    {
        ApplySoundVolume();
        Settings.SoundVolume.value = soundLevel;
    }

    void ApplySoundVolume()
    {
        float v = soundLevel;
        if (effectSources.Length == 0) effectSources = EffectSources();
        for (int i = 0; i < effectSources.Length; i++)
        {
            var source = effectSources[i];
            if (source != null) source.volume = v;
        }
    }

    void ListenToVolumeSettings(bool listen)
    {
        onMusicSetting ??= OnMusicSetting;
        onSoundSetting ??= OnSoundSetting;
        if (listen)
        {
            Settings.MusicVolume.changed += onMusicSetting;
            Settings.SoundVolume.changed += onSoundSetting;
        }
        else
        {
            Settings.MusicVolume.changed -= onMusicSetting;
            Settings.SoundVolume.changed -= onSoundSetting;
        }
    }

    // A change made elsewhere; after our own write the held copy is what the setting holds already.
    void OnMusicSetting()
    {
        float v = Settings.MusicVolume.value;
        if (v == musicLevel) return;
        musicLevel = v;
        ApplyMusicVolume();
    }

    void OnSoundSetting()
    {
        float v = Settings.SoundVolume.value;
        if (v == soundLevel) return;
        soundLevel = v;
        ApplySoundVolume();
    }

    /// <summary>The volume a one-shot copy plays at.</summary>
    float effectLevel => soundLevel;

    // Every source on the service's node and the copy templates, less the music sources: a new
    // effect role is reached without being listed here.
    AudioSource?[] EffectSources()
    {
        AudioSource?[] music = [menuMusic, .. rideMusic];
        var all = node.GetComponentsInChildren<AudioSource>(includeInactive: true);
        if (MissileStartSound?.GetComponent<AudioSource>() is { } launch) all.Add(launch);
        if (MissileBlastSound?.GetComponent<AudioSource>() is { } blast) all.Add(blast);
        return all.FindAll(source => Array.IndexOf(music, source) < 0).ToArray();
    }
}

using Lanesplit.Game.Core;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform;

namespace Lanesplit.Game.Sound;

/// <summary>
/// The game's one sound service: one audio source per sound role, the music and sound switches and
/// their volumes (stored at each change), and one small operation per role that the rest of the game
/// calls. It decides only when a source plays, pauses or stops and how loud it is; the sources and
/// clips come with its node. The operations by kind are in the other parts of this class.
/// </summary>
public sealed partial class SoundManager : Behaviour
{
    public static SoundManager? instance;

    public AudioSource? menuMusic;
    /// <summary>The ride music of each place, by place id.</summary>
    public List<AudioSource> rideMusic = [];
    public AudioSource? inGamePlayMusic1 => RideMusicOf(1);
    public AudioSource? inGamePlayMusic2 => RideMusicOf(2);
    public AudioSource? inGamePlayMusic3 => RideMusicOf(3);
    public AudioSource? inGamePlayMusic4 => RideMusicOf(4);
    public AudioSource? engineSound;
    public AudioSource? BusSound;
    public AudioSource? TruckSound;
    public AudioSource? PoliceSound;
    public AudioSource? carCrash1;
    public AudioSource? carCrash2;
    public AudioSource? carSwooshL;
    public AudioSource? carSwooshR;
    public AudioSource? carBreak;
    public AudioSource? playButtonSound;
    public AudioSource? backButtonSound;
    public AudioSource? otherButtonSound;
    public AudioSource? gameStartSound;
    public AudioSource? countDownStart;
    public AudioSource? countDownFinal;
    public AudioSource? countDownSound;
    public AudioSource? carHornSound;
    public AudioSource? ambulanceSiren;
    public List<AudioSource> otherCarHorn = new();
    public AudioSource? tyreSkid;
    public AudioSource? ChainAttack;
    public AudioSource? LegAttack;
    public AudioSource? GameOver;
    public AudioSource? OverTakingSound;
    public AudioSource? HurtSound;
    public AudioSource? MissileCollectSound;

    public List<AudioClip> GameStartSoundClip = new();
    public List<AudioClip> OverTakingSoundClip = new();
    /// <summary>Templates whose copies play their own sound and then remove themselves.</summary>
    public SceneNode? MissileStartSound;
    public SceneNode? MissileBlastSound;
    /// <summary>The options screen, whose sliders hold the two volumes.</summary>
    public OptionView? optionViewObject;

    /// <summary>The index in <see cref="otherCarHorn"/> of the traffic horn last started.</summary>
    public int randomNum;
    /// <summary>The next traffic-horn request starts a horn (else it stops the one playing).</summary>
    public bool canPlayHorn = true;

    /// <summary>Which clip or side plays is the sound's own draw: it never shifts a ride's.</summary>
    [NotCloned] readonly RandomSource draws = new(SOUND_SEED);
    const int SOUND_SEED = 23;

    bool _canPlayMusic = true;
    bool _canPlaySound = true;

    static SoundManager() => StaticResets.Register(static () => instance = null);

    /// <summary>Music on; setting it stores "CanPlayMusic" as 1 or 0.</summary>
    public bool canPlayMusic
    {
        get => _canPlayMusic;
        set { _canPlayMusic = value; UpdateCanPlayMusicStatus(); }
    }

    /// <summary>Sound on; setting it stores "CanPlaySound" as 1 or 0.</summary>
    public bool canPlaySound
    {
        get => _canPlaySound;
        set { _canPlaySound = value; UpdateCanPlaySoundStatus(); }
    }

    public void UpdateCanPlayMusicStatus() => Settings.CanPlayMusic.isOn = _canPlayMusic;

    public void UpdateCanPlaySoundStatus() => Settings.CanPlaySound.isOn = _canPlaySound;

    protected override void Awake()
    {
        canPlayHorn = true;
        instance = this;
        canPlayMusic = Settings.CanPlayMusic.isOn;
        musicLevel = Settings.MusicVolume.value;
        canPlaySound = Settings.CanPlaySound.isOn;
        soundLevel = Settings.SoundVolume.value;
        SetMusicVolume();
        SetSoundVolume();
        WarmCopies();
        PlayMenuMusic(true);
    }

    protected override void OnEnable()
    {
        engine.scenes.sceneLoaded += OnSceneLoaded;
        ListenToVolumeSettings(true);
    }

    protected override void OnDisable()
    {
        engine.scenes.sceneLoaded -= OnSceneLoaded;
        ListenToVolumeSettings(false);
    }

    static void PlayOrPause(AudioSource? source, bool flag)
    {
        if (flag) source?.Play();
        else source?.Pause();
    }

    static void PlayOrStop(AudioSource? source, bool flag)
    {
        if (flag) source?.Play();
        else source?.Stop();
    }

    /// <summary>A one-shot plays only with sound on.</summary>
    void OneShot(AudioSource? source)
    {
        if (canPlaySound) source?.Play();
    }
}

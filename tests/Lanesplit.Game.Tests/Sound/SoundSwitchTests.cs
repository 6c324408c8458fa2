/*
 * Checks what each play and stop request does to its audio source with the sound or music switch
 * on and off. The effect tests are driven by two tables, SWITCHED for calls that take a flag and
 * ONE_SHOTS for calls that just play; each entry pairs a service call with the source it should
 * move. StateOf tells a paused source from a stopped one, which isPlaying alone cannot do. The
 * music tests make the same distinction by calling UnPause themselves.
 */
using Lanesplit.Game.Sound;
using Lanesplit.Platform.Audio;

namespace Lanesplit.Game.Tests.Sound;

public class SoundSwitchTests : SoundFixture
{
    /// <summary>What a source is doing after a call.</summary>
    public enum Heard { Silent, Playing, Paused }

    /// <summary>
    /// Works by trying: it unpauses a silent source and looks whether it sounds. The Pause
    /// afterwards puts a paused source back as it was, so the next step of a test starts from the
    /// same state.
    /// </summary>
    static Heard StateOf(AudioSource s)
    {
        if (s.isPlaying) return Heard.Playing;
        // A paused source carries on from where it was; a stopped one stays silent.
        s.UnPause();
        bool wasPaused = s.isPlaying;
        s.Pause();
        return wasPaused ? Heard.Paused : Heard.Silent;
    }

    /// <summary>
    /// The names are the theory's operation values, so an entry and its InlineData line must be
    /// spelled alike or the lookup throws.
    /// </summary>
    static readonly Dictionary<string, (Action<SoundManager, bool> call, Func<SoundManager, AudioSource> source)> SWITCHED = new()
    {
        ["PlayEngineSound"] = ((s, f) => s.PlayEngineSound(f), s => s.engineSound!),
        ["PlayBUSSound"] = ((s, f) => s.PlayBUSSound(f), s => s.BusSound!),
        ["PlayTruckSound"] = ((s, f) => s.PlayTruckSound(f), s => s.TruckSound!),
        ["PlayPoliceSound"] = ((s, f) => s.PlayPoliceSound(f), s => s.PoliceSound!),
        ["PlayCarHorn"] = ((s, f) => s.PlayCarHorn(f), s => s.carHornSound!),
        ["PlayCountDownSound"] = ((s, f) => s.PlayCountDownSound(f), s => s.countDownSound!),
        ["PlayAmbulanceSiren"] = ((s, f) => s.PlayAmbulanceSiren(f), s => s.ambulanceSiren!),
        ["PlayTyreSkidSound"] = ((s, f) => s.PlayTyreSkidSound(f), s => s.tyreSkid!),
    };

    [Theory]
    // operation → after "false" with sound on; after "false" with sound off while it plays.
    // With sound off a "true" never starts anything.
    [InlineData("PlayEngineSound", Heard.Paused, Heard.Playing)]
    [InlineData("PlayBUSSound", Heard.Paused, Heard.Playing)]
    [InlineData("PlayTruckSound", Heard.Paused, Heard.Playing)]
    [InlineData("PlayPoliceSound", Heard.Paused, Heard.Playing)]
    [InlineData("PlayCarHorn", Heard.Silent, Heard.Playing)]
    [InlineData("PlayCountDownSound", Heard.Silent, Heard.Playing)]
    [InlineData("PlayAmbulanceSiren", Heard.Silent, Heard.Silent)]
    [InlineData("PlayTyreSkidSound", Heard.Silent, Heard.Silent)]
    public void SwitchedSounds(string operation, Heard offWithSoundOn, Heard offWithSoundOff)
    {
        var (call, sourceOf) = SWITCHED[operation];
        var source = sourceOf(sound);
        call(sound, true);
        Assert.Equal(Heard.Playing, StateOf(source));
        call(sound, false);
        Assert.Equal(offWithSoundOn, StateOf(source));

        // Starts the source again so that the switch goes off while it plays. The siren and the
        // skid must then still obey a stop request; the other six ignore it and play on.
        call(sound, true);
        sound.canPlaySound = false;
        call(sound, false);
        Assert.Equal(offWithSoundOff, StateOf(source));
        // Stopped by hand because most of the sources are still playing here. Only from silence
        // can the next call show that it starts nothing.
        source.Stop();
        call(sound, true);
        Assert.Equal(Heard.Silent, StateOf(source));
    }

    /// <summary>
    /// Zero is the edge case of ChangeCarSound: a negative direction plays the left swoosh, and 0
    /// counts as right.
    /// </summary>
    static readonly Dictionary<string, (Action<SoundManager> call, Func<SoundManager, AudioSource> source)> ONE_SHOTS = new()
    {
        ["PlayButtonSound"] = (s => s.PlayButtonSound(), s => s.playButtonSound!),
        ["BackButtonSound"] = (s => s.BackButtonSound(), s => s.backButtonSound!),
        ["OtherButtonsSound"] = (s => s.OtherButtonsSound(), s => s.otherButtonSound!),
        ["CarBreakSound"] = (s => s.CarBreakSound(), s => s.carBreak!),
        ["PlayCollideCarSound"] = (s => s.PlayCollideCarSound(), s => s.carCrash2!),
        ["ChangeCarSound(-1)"] = (s => s.ChangeCarSound(-1), s => s.carSwooshL!),
        ["ChangeCarSound(0)"] = (s => s.ChangeCarSound(0), s => s.carSwooshR!),
        ["PlayOverTakingSound"] = (s => s.PlayOverTakingSound(), s => s.OverTakingSound!),
        ["PlayCountDownStart"] = (s => s.PlayCountDownStart(), s => s.countDownStart!),
        ["PlayCountDownFinal"] = (s => s.PlayCountDownFinal(), s => s.countDownFinal!),
        ["PlayGameOverSound"] = (s => s.PlayGameOverSound(), s => s.GameOver!),
        ["PlayHurtSound"] = (s => s.PlayHurtSound(), s => s.HurtSound!),
        ["PlayMissileCollectSound"] = (s => s.PlayMissileCollectSound(), s => s.MissileCollectSound!),
    };

    public static TheoryData<string> OneShotNames => new(ONE_SHOTS.Keys);

    [Theory]
    [MemberData(nameof(OneShotNames))]
    public void One_shots_play_only_with_sound_on(string operation)
    {
        var (call, sourceOf) = ONE_SHOTS[operation];
        // The silent half comes first. After a successful play the source would still be sounding,
        // and the check for silence would fail for the wrong reason.
        sound.canPlaySound = false;
        call(sound);
        Assert.False(sourceOf(sound).isPlaying);
        sound.canPlaySound = true;
        call(sound);
        Assert.True(sourceOf(sound).isPlaying);
    }

    [Fact]
    public void The_crash_sound_is_one_of_the_two_crashes_only_with_sound_on()
    {
        sound.canPlaySound = false;
        sound.CrashSound();
        Assert.False(sound.carCrash1!.isPlaying || sound.carCrash2!.isPlaying);
        sound.canPlaySound = true;
        sound.CrashSound();
        // The exclusive or demands exactly one: it fails when neither crash plays and also when
        // both do.
        Assert.True(sound.carCrash1.isPlaying ^ sound.carCrash2!.isPlaying);
    }

    [Fact]
    public void Missile_sounds_are_pooled_copies_that_switch_off_when_done()
    {
        var copies = game.engine.pools.Get(SoundManager.COPIES_POOL)!;
        // Counted before anything plays, to be compared at the end. An equal number then means the
        // blasts used copies already in the pool and made no new ones.
        int made = copies.InstanceCount(sound.MissileBlastSound!.name);
        sound.canPlaySound = false;
        sound.PlayMissileStartSound();
        Assert.Equal(0, copies.ActiveCount());
        sound.canPlaySound = true;
        sound.PlayMissileStartSound();
        sound.PlayMissileBlastSound();
        sound.PlayMissileBlastSound();
        // One launch and two blasts. The second blast comes while the first still rings and takes
        // a copy of its own, so the count is 3 and not 2.
        Assert.Equal(3, copies.ActiveCount());
        game.StepSeconds(3f);
        // Copies go back by themselves once their sound is over; no call here returns them.
        Assert.Equal(0, copies.ActiveCount());
        Assert.Equal(made, copies.InstanceCount(sound.MissileBlastSound!.name));
    }
}

/// <summary>
/// The same switch rules for music, where turning it off changes what a request does: a play
/// request then stops the menu music instead of being ignored.
/// </summary>
public class MusicSwitchTests : SoundFixture
{
    [Fact]
    public void The_menu_music_plays_at_start_pauses_and_plays_and_stops_whatever_the_flag_with_music_off()
    {
        var menu = sound.menuMusic!;
        Assert.True(menu.isPlaying);
        sound.PlayMenuMusic(false);
        Assert.False(menu.isPlaying);
        // UnPause brings back a paused source but not a stopped one. It also leaves the music
        // playing, so the stop below has something to act on.
        menu.UnPause();
        Assert.True(menu.isPlaying); // paused, not stopped

        sound.canPlayMusic = false;
        sound.PlayMenuMusic(true);
        Assert.False(menu.isPlaying);
        menu.UnPause();
        Assert.False(menu.isPlaying); // stopped
        sound.canPlayMusic = true;
        sound.PlayMenuMusic(true);
        Assert.True(menu.isPlaying);
    }

    [Fact]
    public void Ride_music_is_the_loaded_scenes_ignored_with_music_off_and_in_the_menus()
    {
        // No ride scene is loaded yet, so there is no ride music to choose and the request does
        // nothing.
        sound.PlayInGamePlayMusic(true);
        Assert.False(sound.inGamePlayMusic1!.isPlaying);
        LoadRideScene(3);
        sound.canPlayMusic = false;
        sound.PlayInGamePlayMusic(true);
        Assert.False(sound.inGamePlayMusic3!.isPlaying);
        sound.canPlayMusic = true;
        sound.PlayInGamePlayMusic(true);
        Assert.True(sound.inGamePlayMusic3.isPlaying);
        // Scene 3 must start its own source and leave the other three silent.
        Assert.False(sound.inGamePlayMusic1.isPlaying || sound.inGamePlayMusic2!.isPlaying || sound.inGamePlayMusic4!.isPlaying);
        sound.PlayInGamePlayMusic(false);
        game.StepSeconds(SoundManager.RIDE_FADE_OUT_SECONDS + 0.1f); // it fades out, then stops
        Assert.False(sound.inGamePlayMusic3.isPlaying);
    }
}

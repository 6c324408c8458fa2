using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Nodes;

namespace Lanesplit.Game.Sound;

// Music, gated by the music switch. The changes between ride and menu music are fades: the ride
// music fades out as the ride ends (or pauses); the menu music that comes up over a ride (game over,
// pause) fades in at about the level the ride was heard at rather than jumping over it; a restart keeps the
// menu music on as a quiet bed through the reload until the ride music starts.
public sealed partial class SoundManager
{
    /// <summary>The ride music's fade-out when it is stopped.</summary>
    public const float RIDE_FADE_OUT_SECONDS = 1.5f;
    /// <summary>The menu music's fade-in over a ride (game over, pause) and back to full in the menus.</summary>
    public const float MENU_FADE_IN_SECONDS = 1.2f;
    /// <summary>
    /// The menu music over a ride plays at this share of its level, 1 dB down (about −17 LUFS): a ride's
    /// last seconds before a crash, music, engine and traffic together, were recorded at −14 to −15 LUFS,
    /// so the game-over screen drops a little under them instead of 7 LU (at the ride music's own
    /// −21.4 LUFS) or jumping in at full.
    /// </summary>
    public const float MENU_OVER_RIDE_SHARE = 0.9f;
    /// <summary>The bed under a restart's reload, as a share of the menu music's level.</summary>
    public const float BED_SHARE = 0.35f;
    const float BED_OUT_SECONDS = 0.6f;

    [NotCloned] readonly MusicFade menuFade = new();
    [NotCloned] readonly MusicFade rideFade = new();
    // The ride music last started: a fade-out ends it even after its scene has gone.
    [NotCloned] AudioSource? fadingRide;

    /// <summary>With music off the menu music stops whatever the flag; else it plays or pauses.</summary>
    public void PlayMenuMusic(bool flag)
    {
        if (!canPlayMusic) menuMusic?.Stop();
        else if (!flag) menuMusic?.Pause();
        else if (menuMusic != null)
        {
            bool overRide = RideMusic() != null;
            menuFade.Set(overRide ? 0f : 1f);
            if (overRide) menuFade.To(MENU_OVER_RIDE_SHARE, MENU_FADE_IN_SECONDS);
            menuMusic.Play();
            ApplyMusicGains();
        }
    }

    /// <summary>A restart: the menu music, when it is playing, stays on quietly through the reload until the ride music starts.</summary>
    public void HoldMusicBed()
    {
        if (menuMusic == null || !menuMusic.isPlaying)
        {
            PlayMenuMusic(false);
            return;
        }
        menuFade.To(BED_SHARE * MENU_OVER_RIDE_SHARE, MENU_FADE_IN_SECONDS);
    }

    /// <summary>The ride music of the loaded environment scene; ignored with music off. Stopping fades it out.</summary>
    public void PlayInGamePlayMusic(bool flag)
    {
        if (!canPlayMusic) return;
        var ride = RideMusic();
        if (ride == null) return;
        if (!flag)
        {
            if (ride.isPlaying) rideFade.To(0f, RIDE_FADE_OUT_SECONDS);
            return;
        }
        if (fadingRide != null && fadingRide != ride) fadingRide.Stop();
        fadingRide = ride;
        rideFade.Set(1f);
        ride.Play();
        if (menuMusic != null && menuMusic.isPlaying) menuFade.To(0f, BED_OUT_SECONDS);
        ApplyMusicGains();
    }

    /// <summary>The menu music back at its full level, faded, in the menus.</summary>
    void MenuMusicToFull()
    {
        if (RideMusic() == null && menuFade.gain < 1f) menuFade.To(1f, MENU_FADE_IN_SECONDS);
    }

    void StepMusicFades(float dt)
    {
        if (menuFade.Step(dt)) menuMusic?.Pause();
        if (rideFade.Step(dt)) fadingRide?.Stop();
    }

    // Each music source plays at its fade times the duck under loud hits.
    void ApplyMusicGains()
    {
        float duck = musicDuck.gain;
        if (menuMusic != null) menuMusic.gain = duck * menuFade.gain;
        if (fadingRide != null) fadingRide.gain = duck * rideFade.gain;
    }

    /// <summary>The music of the loaded ride scene; none in the menus.</summary>
    AudioSource? RideMusic() => RideMusicOf(engine.scenes.activeSceneIndex);

    /// <summary>The music of a ride scene (a place's id plus one).</summary>
    AudioSource? RideMusicOf(int scene) => scene >= 1 && scene <= rideMusic.Count ? rideMusic[scene - 1] : null;
}

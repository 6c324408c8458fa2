using System.Collections;
using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Routines;

namespace Lanesplit.Game.Sound;

// The rider's attacks duck the ride music: half a second after the attack its sound plays and the
// music drops to a third of the player's ride-music level, half a second later it comes back to five
// sixths of it and stays there until the music volume is set again. (With the slider at full these are
// 0.2 and 0.5.) The steps are shares of the player's level, read at each step, so an attack never makes
// the music louder than the player set it.
public sealed partial class SoundManager
{
    public const float DUCKED_SHARE = 1f / 3f;
    public const float AFTER_ATTACK_SHARE = 5f / 6f;

    static readonly WaitForSeconds duckStep = new(0.5f);

    public void PlayChainAttackSound()
    {
        if (canPlaySound) StartRoutine(MakeInGameVolumeHigher(ChainAttack));
    }

    public void PlayLegAttackSound()
    {
        if (canPlaySound) StartRoutine(MakeInGameVolumeHigher(LegAttack));
    }

    public IEnumerator MakeInGameVolumeHigher(AudioSource? audioclip)
    {
        yield return duckStep;
        audioclip?.Play();
        DuckRideMusic(DUCKED_SHARE);
        yield return duckStep;
        DuckRideMusic(AFTER_ATTACK_SHARE);
    }

    void DuckRideMusic(float share)
    {
        var ride = RideMusic();
        if (ride != null) ride.volume = RideMusicLevel() * share;
    }
}

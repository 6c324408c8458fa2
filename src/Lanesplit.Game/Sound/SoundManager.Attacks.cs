using System.Collections;
using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Routines;

namespace Lanesplit.Game.Sound;

// The rider's attacks duck the ride music: half a second after the attack its sound plays and the
// music drops to 0.2, half a second later it comes back to 0.5 and stays there until the music volume
// is set again.
public sealed partial class SoundManager
{
    public const float DUCKED_RIDE_MUSIC = 0.2f;
    public const float AFTER_ATTACK_RIDE_MUSIC = 0.5f;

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
        SetRideMusicVolume(DUCKED_RIDE_MUSIC);
        yield return duckStep;
        SetRideMusicVolume(AFTER_ATTACK_RIDE_MUSIC);
    }

    void SetRideMusicVolume(float volume)
    {
        var ride = RideMusic();
        if (ride != null) ride.volume = volume;
    }
}

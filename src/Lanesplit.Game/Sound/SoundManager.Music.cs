using Lanesplit.Platform.Audio;

namespace Lanesplit.Game.Sound;

// Music, gated by the music switch.
public sealed partial class SoundManager
{
    /// <summary>With music off the menu music stops whatever the flag; else it plays or pauses.</summary>
    public void PlayMenuMusic(bool flag)
    {
        if (!canPlayMusic) menuMusic?.Stop();
        else PlayOrPause(menuMusic, flag);
    }

    /// <summary>The ride music of the loaded environment scene; ignored with music off.</summary>
    public void PlayInGamePlayMusic(bool flag)
    {
        if (canPlayMusic) PlayOrStop(RideMusic(), flag);
    }

    /// <summary>The music of the loaded ride scene; none in the menus.</summary>
    AudioSource? RideMusic() => RideMusicOf(engine.scenes.activeSceneIndex);

    /// <summary>The music of a ride scene (a place's id plus one).</summary>
    AudioSource? RideMusicOf(int scene) => scene >= 1 && scene <= rideMusic.Count ? rideMusic[scene - 1] : null;
}

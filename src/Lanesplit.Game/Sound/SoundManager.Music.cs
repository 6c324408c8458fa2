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

    /// <summary>The music of ride scenes 1 to 4; none in the menus.</summary>
    AudioSource? RideMusic() => engine.scenes.activeSceneIndex switch
    {
        1 => inGamePlayMusic1,
        2 => inGamePlayMusic2,
        3 => inGamePlayMusic3,
        4 => inGamePlayMusic4,
        _ => null,
    };
}

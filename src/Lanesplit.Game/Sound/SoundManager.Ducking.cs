using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform;

namespace Lanesplit.Game.Sound;

// Loud hits duck the music by level while they ring, rather than leave the master stage to pull the
// whole mix down (which pumped the engine and the road with it).
public sealed partial class SoundManager
{
    /// <summary>Under a crash, a bump, the game-over hit or a blast (made 6 LU over the ride music's share).</summary>
    public const float IMPACT_DUCK_DB = 6f;
    /// <summary>Under a missile launch.</summary>
    public const float LAUNCH_DUCK_DB = 3f;

    [NotCloned] readonly MusicDuck musicDuck = new();

    /// <summary>The gain the music is ducked to now (1 = not ducked).</summary>
    public float musicDuckGain => musicDuck.gain;

    void LoudOneShot(AudioSource? source, float duckDecibels)
    {
        if (!canPlaySound || source == null) return;
        source.Play();
        DuckMusicUnder(source, duckDecibels);
    }

    void DuckMusicUnder(AudioSource source, float decibels)
    {
        if (source.isPlaying) musicDuck.Duck(decibels, source.clip?.length ?? 0f);
    }

    void StepMusicGain()
    {
        float dt = Time.unscaledDeltaTime;
        musicDuck.Step(dt);
        StepMusicFades(dt);
        ApplyMusicGains();
    }
}

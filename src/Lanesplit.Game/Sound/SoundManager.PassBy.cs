using Lanesplit.Platform.Audio;

namespace Lanesplit.Game.Sound;

// The pass-by voices: a few tyre-and-air loops and one rival engine, lent each frame to the vehicles
// nearest the rider (the traffic decides who gets them and how loud; see Traffic/PassBySounds). A
// voice at no level stops; with sound off none plays.
public sealed partial class SoundManager
{
    /// <summary>How many vehicles are heard passing at once.</summary>
    public const int PASS_BY_VOICES = 3;

    public List<AudioSource> passByVoices = new();
    public AudioSource? rivalEngine;

    /// <summary>Voice <paramref name="voice"/> at a level (0 stops it), a pan and a pitch.</summary>
    public void SetPassBy(int voice, float level, float pan, float pitch)
    {
        if (voice >= 0 && voice < passByVoices.Count) Place(passByVoices[voice], level, pan, pitch);
    }

    /// <summary>The rival engine at a level (0 stops it), a pan and a pitch.</summary>
    public void SetRivalEngine(float level, float pan, float pitch) => Place(rivalEngine, level, pan, pitch);

    void Place(AudioSource? source, float level, float pan, float pitch)
    {
        if (source == null) return;
        if (!canPlaySound || !(level > 0f))
        {
            if (source.isPlaying) source.Stop();
            return;
        }
        source.gain = Math.Min(level, 1f);
        source.pan = pan;
        source.pitch = pitch;
        if (!source.isPlaying) source.Play();
    }
}

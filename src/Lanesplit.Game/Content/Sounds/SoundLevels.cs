using Lanesplit.Game.Sound;
using Lanesplit.Platform.Audio.Levels;
using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// How loud each kind of clip is made, in LUFS at source volume 1. Loops (music, the engine, the
/// sirens, the held horn) are set by their integrated loudness, one-shots by their loudest 400 ms, so
/// a short hit and a long one of the same kind strike equally hard. Levels are set by loudness, not by
/// peak; the peak only caps a clip that could not reach its level without clipping.
/// </summary>
public static class SoundLevels
{
    /// <summary>No clip peaks higher: the master stage gets the sum, not a clipped part.</summary>
    public const float MAX_PEAK = 0.95f;

    /// <summary>
    /// Menu music at the usual level for game music; ride music a little under it (and the ride plays
    /// it at 0.6 of the music volume, about −21 LUFS), so the engine and the road come through; the
    /// engine (made as it plays, see <see cref="BikeEngine"/>) 2 to 4 LU under the ride music at cruising speed; traffic and sirens well under a
    /// crash; clicks clear but small.
    /// </summary>
    public static double Target(SoundCategory category) => category switch
    {
        SoundCategory.MenuMusic => -16.0,
        SoundCategory.RideMusic => -17.0,
        SoundCategory.Traffic => -19.0,
        SoundCategory.Siren => -22.0,
        SoundCategory.Horn => -18.0,
        SoundCategory.Impact => -12.0,
        SoundCategory.Effect => -15.0,
        SoundCategory.Reward => -17.0,
        SoundCategory.Cue => -15.0,
        SoundCategory.Click => -21.0,
        _ => -18.0,
    };

    /// <summary>
    /// The loudest the road gets at once: a ride's music at its share of the music volume, the ambulance
    /// siren, a police car, the truck and a bus alongside, and a crash; the engine at top revs
    /// (<see cref="BikeEngine"/>) is added to these by whoever mixes them. Clip names with the volume and
    /// pitch they play at (sliders at full).
    /// </summary>
    public static (string clip, float volume, float pitch)[] WorstCase(string rideMusic) =>
    [
        (rideMusic, SoundManager.RIDE_MUSIC_SHARE, 1f),
        (SoundNames.SIREN, 1f, 1f),
        (SoundNames.POLICE, 1f, 1f),
        (SoundNames.TRUCK, 1f, 1f),
        (SoundNames.BUS, 1f, 1f),
        (SoundNames.CRASH_1, 1f, 1f),
    ];

    /// <summary>Sets of clips that stand in for one another and so must be equally loud (within 1.5 LU).</summary>
    public static (string set, IReadOnlyList<string> clips)[] Siblings() =>
    [
        ("attacks", [SoundNames.CHAIN_ATTACK, SoundNames.LEG_ATTACK]),
        ("overtakes", SoundNames.OverTakingSoundClip),
        ("crashes", [SoundNames.CRASH_1, SoundNames.CRASH_2]),
        ("traffic horns", SoundNames.otherCarHorn),
        ("start voices", SoundNames.GameStartSoundClip),
        ("clicks", [SoundNames.CLICK_PLAY, SoundNames.CLICK_BACK, SoundNames.CLICK_OTHER]),
    ];

    /// <summary>The reading a clip is levelled by: integrated for a loop, the loudest 400 ms for a one-shot.</summary>
    public static double Measured(LoudnessReading reading, bool isLoop) => isLoop ? reading.integrated : reading.momentaryMax;

    /// <summary>Scales a rendered clip to its category's level, or as near as its peak allows.</summary>
    public static float[] Apply(float[] samples, int sampleRate, bool isLoop, SoundCategory category)
    {
        var reading = Loudness.Measure(samples, sampleRate, isLoop);
        float gain = Loudness.GainFor(Measured(reading, isLoop), Target(category));
        float peak = Mix.Peak(samples);
        if (peak * gain > MAX_PEAK) gain = MAX_PEAK / peak;
        Mix.Scale(samples, gain);
        return samples;
    }
}

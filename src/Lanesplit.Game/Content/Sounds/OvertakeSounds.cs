/*
 * Renders four alternative effects, each into a buffer of fixed length. Notes or sweeps are added
 * to the buffer first, then Sparkle lays the echo over it in place and finishes it. Sparkle does
 * not lengthen the buffer, so each method must choose a length that leaves room for the echo after
 * its last note. Nothing is shared between calls, as instruments, filters and delays are created
 * anew.
 */
using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// Close-overtake rewards for <c>OverTakingSoundClip</c>, drawn at random so a run of overtakes does not
/// nag: a rising bell pair, a quick major arpeggio, a "zip" sweep with sparkle, and a coin-like ding-ding.
/// All are bright and short so they sit above the engine and the music.
/// </summary>
static class OvertakeSounds
{
    public static float[] BellPair(int sampleRate)
    {
        var output = new float[(int)(0.9f * sampleRate)];
        var bell = Bell();
        OneShot.AddNote(output, bell, 0f, 0.1f, Pitch.Hz(88), 0.8f, sampleRate);
        // Seven semitones above the first note, a perfect fifth, and struck harder, so the pair
        // rises in both pitch and force.
        OneShot.AddNote(output, bell, 0.09f, 0.3f, Pitch.Hz(95), 1f, sampleRate);
        return Sparkle(output, sampleRate);
    }

    public static float[] Arpeggio(int sampleRate)
    {
        var output = new float[(int)(0.7f * sampleRate)];
        var pluck = new SubtractiveVoice
        {
            waveform = Waveform.Pulse, pulseWidth = 0.3f, cutoff = 1500f, filterEnvAmount = 5000f,
            filterEnv = new Adsr(0.001f, 0.1f, 0f, 0.1f), amp = new Adsr(0.002f, 0.12f, 0.3f, 0.1f), gain = 0.5f,
        };
        int[] notes = [72, 76, 79, 84, 88];
        for (int n = 0; n < notes.Length; n++)
        {
            // Only the last note is held. It starts at 4 × 0.055 = 0.22 s and its gate ends at
            // 0.47 s, which leaves 0.23 s of the buffer for release and echo.
            float gate = n == notes.Length - 1 ? 0.25f : 0.05f;
            // Velocity climbs with the notes, from 0.7 on the first to 0.94 on the fifth.
            OneShot.AddNote(output, pluck, n * 0.055f, gate, Pitch.Hz(notes[n]), 0.7f + 0.06f * n, sampleRate);
        }
        return Sparkle(output, sampleRate);
    }

    public static float[] Zip(int sampleRate)
    {
        var output = new float[(int)(0.6f * sampleRate)];
        var saw = new Oscillator(Waveform.Saw, sampleRate);
        var tone = new Svf(FilterMode.LowPass, 3000f, 2f, sampleRate);
        for (int i = 0; i < output.Length; i++)
        {
            float t = i / (float)sampleRate;
            float hz = Sweep.Exp(300f, 1800f, t, 0.18f);
            // The cutoff follows the pitch at 2.5 times its value, from 750 Hz up to 4500 Hz, so
            // the tone brightens as it rises. Retuning the filter on every eighth sample saves
            // work, and as sample 0 is included, the 3000 Hz given above is replaced before any
            // sound passes.
            if (i % 8 == 0) tone.Set(hz * 2.5f, 2f);
            output[i] = tone.Process(saw.Next(hz)) * 0.5f * Envelope.AttackDecay(t, 0.01f, 0.09f);
        }
        FilteredNoise.Add(output, sampleRate, new NoiseSource(161), FilterMode.BandPass, t => Sweep.Exp(1000f, 6000f, t, 0.2f), 2f,
            t => 0.5f * Envelope.Swell(t, 0.12f, 0.25f));
        OneShot.AddNote(output, Bell(), 0.16f, 0.2f, Pitch.Hz(96), 0.7f, sampleRate);
        return Sparkle(output, sampleRate);
    }

    public static float[] Coin(int sampleRate)
    {
        var output = new float[(int)(0.65f * sampleRate)];
        var chip = new SubtractiveVoice
        {
            waveform = Waveform.Square, cutoff = 6000f, amp = new Adsr(0.001f, 0.3f, 0.4f, 0.15f), gain = 0.45f,
        };
        OneShot.AddNote(output, chip, 0f, 0.07f, Pitch.Hz(83), 0.8f, sampleRate);
        // The second note starts just as the first one's gate ends, five semitones higher.
        OneShot.AddNote(output, chip, 0.07f, 0.35f, Pitch.Hz(88), 0.9f, sampleRate);
        return Sparkle(output, sampleRate);
    }

    static FmVoice Bell() => new()
    {
        ratio = 3.5f, indexStart = 2.5f, indexEnd = 0.2f, indexDecay = 0.1f, amp = new Adsr(0.001f, 0.5f, 0f, 0.3f),
        gain = 0.5f,
    };

    /// <summary>A short bright echo, shared so the four read as one family.</summary>
    static float[] Sparkle(float[] output, int sampleRate)
    {
        var echo = new FeedbackDelay(0.085f, 0.35f, 5000f, sampleRate);
        // The delay is fed the sample as it was before the echo is added; repeats come from its
        // own feedback, not from rereading the buffer.
        for (int i = 0; i < output.Length; i++) output[i] += echo.Process(output[i]) * 0.35f;
        return OneShot.Finish(output, sampleRate, 0.8f);
    }
}

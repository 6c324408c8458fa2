/*
 * Renders the three clips of a missile's life. Collect plays notes on two voices, while Launch and
 * Blast stack filtered noise with pieces from Impacts, then drive the sum so the layers distort
 * together. Each method fills a buffer of its own and ends with OneShot.Finish.
 */
using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// Missiles: the pick-up is a rising power-up arpeggio with shimmer; the launch an ignition crack and a
/// rocket's roar rising away; the blast a crack, a deep boom and a rumbling, crackling tail.
/// </summary>
static class MissileSounds
{
    public static float[] Collect(int sampleRate)
    {
        var output = new float[(int)(0.8f * sampleRate)];
        var chip = new SubtractiveVoice
        {
            waveform = Waveform.Square, cutoff = 2500f, filterEnvAmount = 4000f, filterEnv = new Adsr(0.001f, 0.08f, 0.2f, 0.1f),
            amp = new Adsr(0.002f, 0.1f, 0.5f, 0.12f), vibratoCents = 20f, vibratoDelay = 0.1f, vibratoHz = 9f, gain = 0.5f,
        };
        int[] notes = [67, 71, 74, 79, 83, 86];
        for (int n = 0; n < notes.Length; n++)
        {
            // Notes start 0.045 s apart, so a 0.04 s gate lets go just before the next begins. The
            // last starts at 0.225 s and is held to 0.575 s, leaving its 0.12 s release room in
            // the 0.8 s buffer.
            float gate = n == notes.Length - 1 ? 0.35f : 0.04f;
            // Strength climbs from 0.6 to 0.6 + 0.08 × 5 = 1 at the sixth note; a longer list
            // would go past 1.
            OneShot.AddNote(output, chip, n * 0.045f, gate, Pitch.Hz(notes[n]), 0.6f + 0.08f * n, sampleRate);
        }
        var shimmer = new FmVoice
        {
            ratio = 7f, indexStart = 1.5f, indexEnd = 0.1f, indexDecay = 0.15f, amp = new Adsr(0.01f, 0.4f, 0f, 0.2f),
            gain = 0.25f,
        };
        // An octave above the last arpeggio note (86 + 12 = 98), entering 0.025 s before it.
        OneShot.AddNote(output, shimmer, 0.2f, 0.3f, Pitch.Hz(98), 1f, sampleRate);
        return OneShot.Finish(output, sampleRate, 0.8f);
    }

    public static float[] Launch(int sampleRate)
    {
        var output = new float[(int)(1.5f * sampleRate)];
        FilteredNoise.Add(output, sampleRate, new NoiseSource(171), FilterMode.HighPass, _ => 1500f, 0.7f,
            t => 0.8f * Envelope.Exp(t, 0.01f));
        // The band climbs three octaves, from 350 to 2800 Hz, while its level swells; this layer
        // carries the sense of the rocket rising.
        FilteredNoise.Add(output, sampleRate, new NoiseSource(172, NoiseColor.Pink), FilterMode.BandPass,
            t => Sweep.Exp(350f, 2800f, t, 1.1f), 1.3f, t => 2.5f * Envelope.Swell(t, 0.25f, 1.5f));
        FilteredNoise.Add(output, sampleRate, new NoiseSource(173, NoiseColor.Brown), FilterMode.LowPass,
            _ => 300f, 0.7f, t => 0.5f * Envelope.AttackDecay(t, 0.02f, 0.4f));
        Impacts.AddCrackle(output, sampleRate, 0.05f, 1.2f, 60, 0.2f, 174);
        Shaper.Drive(output, 1.5f);
        return OneShot.Finish(output, sampleRate);
    }

    public static float[] Blast(int sampleRate)
    {
        var output = new float[(int)(2.4f * sampleRate)];
        FilteredNoise.Add(output, sampleRate, new NoiseSource(181), FilterMode.HighPass, _ => 800f, 0.7f,
            t => Envelope.Exp(t, 0.012f));
        Impacts.AddThud(output, sampleRate, 0f, 85f, 30f, 0.45f, 1.2f);
        FilteredNoise.Add(output, sampleRate, new NoiseSource(182, NoiseColor.Brown), FilterMode.LowPass,
            t => Sweep.Exp(3500f, 180f, t, 1.5f), 0.8f, t => 1.6f * Envelope.AttackDecay(t, 0.004f, 0.55f));
        // Pops thin out by a squared random x: x = 0.5 falls at 0.1 + 1.9 × 0.25 = 0.575 s with
        // 60% of the level. None starts after 2 s, inside the 2.4 s buffer.
        Impacts.AddCrackle(output, sampleRate, 0.1f, 2f, 90, 0.25f, 183);
        Impacts.AddDebris(output, sampleRate, 0.2f, 1.8f, 14, 0.12f, 184);
        Shaper.Drive(output, 2f);
        return OneShot.Finish(output, sampleRate);
    }
}

using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// Pieces of collisions, shared by crashes, attacks and blasts: a body thud, the ring of struck metal
/// and the patter of debris.
/// </summary>
static class Impacts
{
    public static void AddThud(float[] output, int sampleRate, float at, float startHz, float endHz, float decay, float level)
    {
        var thud = new Kick
        {
            startHz = startHz, endHz = endHz, sweepTime = decay * 0.4f, decay = decay, click = 0.5f, drive = 2f,
            gain = level,
        };
        OneShot.AddNote(output, thud, at, 0f, 0f, 1f, sampleRate);
    }

    /// <summary>Inharmonic partials (a struck panel) above <paramref name="baseHz"/>, each with its own decay.</summary>
    public static void AddMetal(float[] output, int sampleRate, float at, float baseHz, float decay, float level, int seed)
    {
        var random = new NoiseSource(seed);
        int start = (int)(at * sampleRate);
        float inverseRate = 1f / sampleRate;
        for (int p = 0; p < 7; p++)
        {
            float hz = baseHz * (1f + p * 0.83f + random.Range(-0.2f, 0.2f) * p);
            float tau = decay * random.Range(0.4f, 1.2f) / (1f + p * 0.3f);
            float gain = level * random.Range(0.4f, 1f) / (1f + p * 0.5f);
            var partial = new Oscillator(Waveform.Sine, sampleRate, random.NextUnit());
            for (int i = start; i < output.Length; i++)
            {
                float t = (i - start) * inverseRate;
                if (t > tau * 7f) break;
                output[i] += partial.Next(hz) * gain * Envelope.AttackDecay(t, 0.0005f, tau);
            }
        }
    }

    /// <summary>
    /// <paramref name="count"/> small clinks scattered from <paramref name="from"/> to <paramref name="to"/>
    /// seconds, thinning out.
    /// </summary>
    public static void AddDebris(float[] output, int sampleRate, float from, float to, int count, float level, int seed)
    {
        var random = new NoiseSource(seed);
        var clink = new FmVoice
        {
            ratio = 2.76f, indexStart = 3f, indexEnd = 0.5f, indexDecay = 0.02f,
            amp = new Adsr(0.0005f, 0.05f, 0f, 0.03f), gain = 1f,
        };
        for (int n = 0; n < count; n++)
        {
            float x = random.NextUnit();
            float at = from + (to - from) * x * x; // denser at the start
            OneShot.AddNote(output, clink, at, 0f, random.Range(1800f, 5200f), random.Range(0.3f, 1f), sampleRate,
                level * (1f - 0.7f * x));
        }
    }

    /// <summary>Random sharp pops, thinning out over time: crumpling panels, burning fuel, falling grit.</summary>
    public static void AddCrackle(float[] output, int sampleRate, float from, float to, int count, float level, int seed)
    {
        var random = new NoiseSource(seed);
        for (int n = 0; n < count; n++)
        {
            float x = random.NextUnit();
            int at = (int)((from + (to - from) * x * x) * sampleRate);
            float hz = random.Range(1500f, 6000f);
            FilteredNoise.Add(output.AsSpan(0, Math.Min(output.Length, at + sampleRate / 100)), sampleRate, new NoiseSource(seed + n),
                FilterMode.BandPass, _ => hz, 2f, t => level * (1f - 0.8f * x) * Envelope.Exp(t, 0.0015f), at);
        }
    }
}

using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// A seamless engine loop: a train of firing pulses (each cylinder a little different) rung through
/// exhaust and body resonances, with combustion hiss that pulses with the firings and a whistle of
/// narrow-band noise. The loop holds a
/// whole number of firing patterns, so its fundamental is exactly the firing rate and a pitch change
/// reads as a change of revs.
/// </summary>
static class CombustionEngine
{
    public static float[] Render(EngineSettings engine, int sampleRate)
    {
        int length = (int)Math.Round(engine.loopSeconds * sampleRate);
        int pattern = Math.Max(1, engine.cylinderLevels.Length);
        int firings = Math.Max(pattern, (int)Math.Round(engine.firingHz * engine.loopSeconds / pattern) * pattern);
        var strengths = FiringStrengths(engine, firings);
        var pulses = new float[length];
        var hiss = new float[length];
        FillFirings(engine, strengths, pulses, hiss, sampleRate);

        var output = new float[length];
        LoopFinish.AddFiltered(pulses, output, Biquad.LowPass(engine.directCutoffHz, 0.7f, sampleRate), engine.directLevel, sampleRate);
        foreach (var r in engine.resonances)
            LoopFinish.AddFiltered(pulses, output, Biquad.BandPass(r.hz, r.q, sampleRate), r.gain, sampleRate);
        LoopFinish.AddFiltered(hiss, output, Biquad.BandPass(engine.noiseHz, 0.8f, sampleRate), engine.noiseLevel, sampleRate);
        AddWhine(engine, output, sampleRate);
        Mix.Normalize(output, 1f);
        Shaper.Drive(output, engine.drive);
        return LoopFinish.Finish(output, sampleRate);
    }

    static float[] FiringStrengths(EngineSettings engine, int firings)
    {
        var random = new NoiseSource(engine.seed);
        var strengths = new float[firings];
        for (int k = 0; k < firings; k++)
            strengths[k] = engine.cylinderLevels[k % engine.cylinderLevels.Length]
                * (1f + engine.firingJitter * (random.NextUnit() * 2f - 1f));
        return strengths;
    }

    static void FillFirings(EngineSettings engine, float[] strengths, float[] pulses, float[] hiss, int sampleRate)
    {
        var noise = new NoiseSource(engine.seed + 1);
        int length = pulses.Length;
        double firingsPerSample = strengths.Length / (double)length;
        float secondsPerFiring = (float)(1.0 / (firingsPerSample * sampleRate));
        for (int i = 0; i < length; i++)
        {
            double position = i * firingsPerSample;
            int k = (int)position;
            float since = (float)(position - k) * secondsPerFiring;
            // A firing is a steep rise and an exponential fall of exhaust pressure.
            float shape = Envelope.AttackDecay(since, 0.00025f, engine.pulseDecay);
            pulses[i] = strengths[k] * shape;
            hiss[i] = noise.Next() * strengths[k] * Envelope.Exp(since, engine.pulseDecay * 4f);
        }
    }

    // The turbo or gearbox whistle: a narrow band of noise round the whine's pitch, which sings like the
    // real thing instead of a pure sine tone riding on the engine.
    static void AddWhine(EngineSettings engine, float[] output, int sampleRate)
    {
        if (engine.whineHz <= 0f || engine.whineLevel <= 0f) return;
        var whine = new float[output.Length];
        FilteredNoise.Add(whine, sampleRate, new NoiseSource(engine.seed + 2), FilterMode.BandPass, _ => engine.whineHz, 25f, _ => 1f);
        float scale = engine.whineLevel * Mix.Peak(output) / Math.Max(Mix.Rms(whine) * 1.41f, 1e-6f);
        Mix.Add(output, whine, scale);
    }
}

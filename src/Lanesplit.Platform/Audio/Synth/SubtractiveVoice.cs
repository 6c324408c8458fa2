namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// The workhorse synth voice: detuned oscillators and a sub octave into a resonant low-pass with its own
/// envelope, then the amp envelope. Basses, pads, leads and arps are all settings of this one voice.
/// </summary>
public sealed class SubtractiveVoice : IInstrument
{
    const int CONTROL_RATE = 8; // samples between filter and pitch updates

    public Waveform waveform = Waveform.Saw;
    public float pulseWidth = 0.5f;
    /// <summary>Oscillators stacked per note, spread over ±<see cref="detuneCents"/>.</summary>
    public int unison = 1;
    public float detuneCents;
    /// <summary>Level of a sine one octave below: weight for basses.</summary>
    public float subLevel;
    public Adsr amp = new(0.005f, 0.2f, 0.7f, 0.15f);
    public float cutoff = 4000f;
    public float resonance = 0.7f;
    /// <summary>Hz the filter envelope adds to the cutoff at its peak.</summary>
    public float filterEnvAmount;
    public Adsr filterEnv = new(0.002f, 0.25f, 0f, 0.2f);
    public float vibratoHz = 5.5f;
    public float vibratoCents;
    public float vibratoDelay = 0.25f;
    /// <summary>The note starts this many cents off and glides to pitch over <see cref="bendTime"/>: scoops and drops.</summary>
    public float bendCents;
    public float bendTime = 0.05f;
    public float drive = 1f;
    public float gain = 0.5f;

    public int Length(float gate, int sampleRate) => (int)(amp.Length(gate) * sampleRate) + 1;

    public void Render(Span<float> output, float hz, float velocity, float gate, int sampleRate)
    {
        var oscillators = Oscillators(sampleRate);
        var spreads = Spreads(oscillators.Length);
        var sub = new Oscillator(Waveform.Sine, sampleRate);
        var filter = new Svf(FilterMode.LowPass, cutoff, resonance, sampleRate);
        float inverseRate = 1f / sampleRate;
        float loudness = gain * velocity / MathF.Sqrt(oscillators.Length);
        float f = hz, level = 0f, levelStep = 0f;
        float driveMakeUp = 1f / Shaper.SoftClip(drive);
        for (int i = 0; i < output.Length; i++)
        {
            if (i % CONTROL_RATE == 0)
            {
                float t = i * inverseRate;
                filter.Set(cutoff + filterEnvAmount * velocity * filterEnv.At(t, gate), resonance);
                f = hz * PitchFactor(t);
                // The amp envelope is drawn as straight lines between control points: smooth, and cheaper.
                level = loudness * amp.At(t, gate);
                levelStep = (loudness * amp.At(t + CONTROL_RATE * inverseRate, gate) - level) / CONTROL_RATE;
            }
            float x = subLevel > 0f ? subLevel * sub.Next(f * 0.5f) : 0f;
            for (int o = 0; o < oscillators.Length; o++) x += oscillators[o].Next(f * spreads[o]);
            x = filter.Process(x);
            if (drive > 1f) x = Shaper.SoftClip(x * drive) * driveMakeUp;
            output[i] = x * level;
            level += levelStep;
        }
    }

    Oscillator[] Oscillators(int sampleRate)
    {
        var oscillators = new Oscillator[Math.Max(1, unison)];
        // Different start phases keep stacked voices from summing into one loud click.
        for (int o = 0; o < oscillators.Length; o++)
            oscillators[o] = new Oscillator(waveform, sampleRate, o * 0.382f, pulseWidth);
        return oscillators;
    }

    float[] Spreads(int count)
    {
        var spreads = new float[count];
        for (int o = 0; o < count; o++)
        {
            float position = count < 2 ? 0f : o / (count - 1f) * 2f - 1f;
            spreads[o] = MathF.Pow(2f, position * detuneCents / 1200f);
        }
        return spreads;
    }

    float PitchFactor(float t)
    {
        float cents = 0f;
        if (bendCents != 0f && t < bendTime) cents += bendCents * (1f - t / bendTime);
        if (vibratoCents > 0f && t > vibratoDelay)
        {
            float depth = vibratoCents * Math.Min(1f, (t - vibratoDelay) * 4f);
            cents += depth * MathF.Sin(2f * MathF.PI * vibratoHz * t);
        }
        return cents == 0f ? 1f : MathF.Pow(2f, cents / 1200f);
    }
}

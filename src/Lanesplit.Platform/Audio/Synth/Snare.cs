namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// A synthesised snare: a short pitched body and a band of noise for the wires. With several quick
/// noise bursts (<see cref="claps"/> above 1) it becomes a hand clap. The note's pitch is ignored.
/// </summary>
public sealed class Snare : IInstrument
{
    public float toneHz = 190f;
    public float toneDecay = 0.05f;
    public float toneLevel = 0.5f;
    public float noiseDecay = 0.12f;
    public float noiseHz = 3000f;
    public float noiseQ = 0.6f;
    public int claps = 1;
    public float gain = 0.6f;
    public int seed = 23;

    public int Length(float gate, int sampleRate) => (int)((noiseDecay * 6f + claps * 0.011f) * sampleRate) + 1;

    public void Render(Span<float> output, float hz, float velocity, float gate, int sampleRate)
    {
        var body = new Oscillator(Waveform.Triangle, sampleRate);
        var noise = new NoiseSource(seed);
        var wires = new Svf(FilterMode.BandPass, noiseHz, noiseQ, sampleRate);
        var air = new OnePole(FilterMode.HighPass, 500f, sampleRate);
        float inverseRate = 1f / sampleRate;
        for (int i = 0; i < output.Length; i++)
        {
            float t = i * inverseRate;
            float tone = body.Next(Sweep.Exp(toneHz * 1.5f, toneHz, t, 0.02f)) * toneLevel
                * Envelope.AttackDecay(t, 0.001f, toneDecay);
            float rattle = air.Process(wires.Process(noise.Next())) * NoiseEnvelope(t);
            output[i] = (tone + rattle) * gain * velocity;
        }
        Fades.Out(output, output.Length / 4);
    }

    float NoiseEnvelope(float t)
    {
        const float GAP = 0.011f;
        if (claps <= 1 || t >= GAP * (claps - 1)) return Envelope.AttackDecay(t - GAP * Math.Max(0, claps - 1), 0.001f, noiseDecay);
        return Envelope.AttackDecay(t % GAP, 0.0008f, 0.004f);
    }
}

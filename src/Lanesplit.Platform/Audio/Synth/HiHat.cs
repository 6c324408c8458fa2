namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// A synthesised hi-hat: six square waves at clashing ratios (the metal) with high-passed noise (the
/// sizzle). A short decay is a closed hat, a long one an open hat or a shaker. The note's pitch is ignored.
/// </summary>
public sealed class HiHat : IInstrument
{
    static readonly float[] METAL_HZ = [205.3f, 304.4f, 369.6f, 522.7f, 540f, 800f];

    public float decay = 0.04f;
    public float metal = 0.4f;
    public float cutoff = 7000f;
    public float gain = 0.3f;
    public int seed = 31;

    public int Length(float gate, int sampleRate) => (int)(decay * 6f * sampleRate) + 1;

    public void Render(Span<float> output, float hz, float velocity, float gate, int sampleRate)
    {
        var squares = new Oscillator[METAL_HZ.Length];
        for (int s = 0; s < squares.Length; s++) squares[s] = new Oscillator(Waveform.Square, sampleRate, s * 0.21f);
        var noise = new NoiseSource(seed);
        var high = Biquad.HighPass(Math.Min(cutoff, sampleRate * 0.4f), 0.9f, sampleRate);
        float inverseRate = 1f / sampleRate;
        for (int i = 0; i < output.Length; i++)
        {
            float t = i * inverseRate;
            float ring = 0f;
            for (int s = 0; s < squares.Length; s++) ring += squares[s].Next(METAL_HZ[s] * 2.2f);
            float x = ring * (metal / squares.Length) + noise.Next() * (1f - metal);
            output[i] = high.Process(x) * Envelope.AttackDecay(t, 0.0005f, decay) * gain * velocity;
        }
        Fades.Out(output, output.Length / 4);
    }
}

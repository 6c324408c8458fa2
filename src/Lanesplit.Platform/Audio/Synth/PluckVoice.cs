namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// A plucked string (Karplus-Strong): a burst of noise circulating in a tuned delay line whose averaging
/// filter darkens it a little each round. Guitars, harps and koto-like twangs.
/// </summary>
public sealed class PluckVoice : IInstrument
{
    /// <summary>Seconds for the string to fall by 60 dB while held.</summary>
    public float sustainTime = 1.5f;
    /// <summary>0..1: how bright the pick is.</summary>
    public float brightness = 0.7f;
    public float releaseTime = 0.08f;
    public float gain = 0.5f;
    public int seed = 7;

    public int Length(float gate, int sampleRate) =>
        (int)((Math.Min(gate, sustainTime) + releaseTime + 0.01f) * sampleRate) + 1;

    public void Render(Span<float> output, float hz, float velocity, float gate, int sampleRate)
    {
        float period = sampleRate / Math.Clamp(hz, 20f, sampleRate * 0.25f);
        // Averaging with the newer neighbour makes the loop half a sample shorter than the line; a
        // first-order all-pass adds back the fraction (kept in 0.1..1.1, where it is well behaved).
        int length = Math.Max(2, (int)(period + 0.4f));
        var line = Excite(length, velocity, sampleRate);
        float fraction = period + 0.5f - length;
        float allpass = (1f - fraction) / (1f + fraction);
        float loss = MathF.Pow(0.001f, 1f / (hz * sustainTime));
        float releaseLoss = MathF.Pow(0.001f, 1f / (hz * releaseTime));
        int gateSamples = (int)(gate * sampleRate);
        float previousIn = 0f, previousOut = 0f;
        var dc = new OnePole(FilterMode.HighPass, 30f, sampleRate);
        for (int i = 0, p = 0; i < output.Length; i++)
        {
            int next = p + 1 == length ? 0 : p + 1;
            float averaged = 0.5f * (line[p] + line[next]) * (i < gateSamples ? loss : releaseLoss);
            float tuned = allpass * (averaged - previousOut) + previousIn;
            previousIn = averaged;
            previousOut = tuned;
            output[i] = dc.Process(line[p]) * gain;
            line[p] = tuned;
            p = next;
        }
        // The pick's edge still takes half a millisecond, or every note would click.
        Fades.In(output, sampleRate / 2000);
        Fades.Out(output, Math.Min(output.Length, sampleRate / 200));
    }

    float[] Excite(int length, float velocity, int sampleRate)
    {
        var noise = new NoiseSource(seed + length);
        var tone = new OnePole(FilterMode.LowPass, 200f + 9000f * brightness * velocity, sampleRate);
        var line = new float[length];
        for (int i = 0; i < length; i++) line[i] = tone.Process(noise.Next()) * velocity;
        Mix.RemoveMean(line);
        return line;
    }
}

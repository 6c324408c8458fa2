namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// State-variable filter in the trapezoidal (zero-delay) form: low, high or band pass with resonance,
/// safe to sweep every few samples, which is what filter envelopes, wah and formants need.
/// </summary>
public struct Svf : IAudioProcessor
{
    public FilterMode mode;
    readonly int sampleRate;
    float g, k, a1, a2, a3;
    float ic1, ic2;

    /// <param name="q">0.5 is flat, higher rings at the cutoff (resonance)</param>
    public Svf(FilterMode mode, float cutoffHz, float q, int sampleRate)
    {
        this.mode = mode;
        this.sampleRate = sampleRate;
        g = k = a1 = a2 = a3 = ic1 = ic2 = 0f;
        Set(cutoffHz, q);
    }

    public void Set(float cutoffHz, float q)
    {
        float hz = Math.Clamp(cutoffHz, 10f, sampleRate * 0.45f);
        g = MathF.Tan(MathF.PI * hz / sampleRate);
        k = 1f / Math.Max(q, 0.1f);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Process(float input)
    {
        float v3 = input - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        return mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.HighPass => input - k * v1 - v2,
            _ => v1 * k,
        };
    }
}

namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// A fixed second-order filter (the cookbook forms): resonant low/high pass, band pass and peaking EQ.
/// For cutoffs that move every few samples use <see cref="Svf"/>, which stays stable under modulation.
/// </summary>
public struct Biquad : IAudioProcessor
{
    readonly float b0, b1, b2, a1, a2;
    float x1, x2, y1, y2;

    Biquad(float b0, float b1, float b2, float a0, float a1, float a2)
    {
        this.b0 = b0 / a0; this.b1 = b1 / a0; this.b2 = b2 / a0;
        this.a1 = a1 / a0; this.a2 = a2 / a0;
        x1 = x2 = y1 = y2 = 0f;
    }

    public static Biquad LowPass(float hz, float q, int sampleRate)
    {
        var (cos, alpha) = Angle(hz, q, sampleRate);
        return new Biquad((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(float hz, float q, int sampleRate)
    {
        var (cos, alpha) = Angle(hz, q, sampleRate);
        return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band pass with 0 dB at the centre.</summary>
    public static Biquad BandPass(float hz, float q, int sampleRate)
    {
        var (cos, alpha) = Angle(hz, q, sampleRate);
        return new Biquad(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Boost or cut of <paramref name="gainDb"/> around <paramref name="hz"/>.</summary>
    public static Biquad Peak(float hz, float q, float gainDb, int sampleRate)
    {
        var (cos, alpha) = Angle(hz, q, sampleRate);
        float a = MathF.Pow(10f, gainDb / 40f);
        return new Biquad(1 + alpha * a, -2 * cos, 1 - alpha * a, 1 + alpha / a, -2 * cos, 1 - alpha / a);
    }

    static (float cos, float alpha) Angle(float hz, float q, int sampleRate)
    {
        float w = 2f * MathF.PI * Math.Clamp(hz, 1f, sampleRate * 0.49f) / sampleRate;
        return (MathF.Cos(w), MathF.Sin(w) / (2f * Math.Max(q, 0.05f)));
    }

    public float Process(float input)
    {
        float y = b0 * input + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1; x1 = input;
        y2 = y1; y1 = y;
        return y;
    }
}

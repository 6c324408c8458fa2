namespace Lanesplit.Platform.Audio;

/// <summary>
/// The peak of the wave between the samples, not only at them: each new sample is interpolated at three
/// points between its neighbours (four times the rate, a windowed-sinc of 12 taps), which is what a
/// converter rebuilds and where a full-scale sample train can swing over full scale. One meter per
/// channel; it runs six samples behind its input and allocates nothing once made.
/// </summary>
public sealed class TruePeak
{
    public const int FACTOR = 4;
    const int TAPS = 12;
    /// <summary>Samples between a sample going in and its peak coming out.</summary>
    public const int DELAY = TAPS / 2;

    static readonly float[][] PHASES = Design();

    readonly float[] history = new float[2 * TAPS]; // written twice, so a window is always contiguous
    int head;

    /// <summary>Takes the next sample; returns the largest size of the wave around the sample <see cref="DELAY"/> back.</summary>
    public float Next(float x)
    {
        if (!float.IsFinite(x)) x = 0f;
        history[head] = history[head + TAPS] = x;
        head = (head + 1) % TAPS;
        var window = history.AsSpan(head, TAPS);
        float peak = Math.Abs(window[DELAY - 1]);
        foreach (var phase in PHASES)
        {
            float y = 0f;
            for (int j = 0; j < TAPS; j++) y += phase[j] * window[j];
            peak = Math.Max(peak, Math.Abs(y));
        }
        return peak;
    }

    /// <summary>The true peak of a whole signal (linear, 1 = full scale).</summary>
    public static float Of(ReadOnlySpan<float> samples)
    {
        var meter = new TruePeak();
        float peak = 0f;
        foreach (float x in samples) peak = Math.Max(peak, meter.Next(x));
        for (int i = 0; i < DELAY; i++) peak = Math.Max(peak, meter.Next(0f));
        return peak;
    }

    /// <summary>In dB relative to full scale (dBTP).</summary>
    public static double Decibels(float linear) => linear <= 1e-6f ? -120.0 : 20.0 * Math.Log10(linear);

    // Points a quarter, a half and three quarters of the way from the sample DELAY-1 back to the next.
    static float[][] Design()
    {
        var phases = new float[FACTOR - 1][];
        for (int p = 1; p < FACTOR; p++)
        {
            float fraction = p / (float)FACTOR;
            var c = new float[TAPS];
            float sum = 0f;
            for (int j = 0; j < TAPS; j++)
            {
                float d = j - (DELAY - 1) - fraction;
                float sinc = MathF.Abs(d) < 1e-6f ? 1f : MathF.Sin(MathF.PI * d) / (MathF.PI * d);
                float window = 0.5f + 0.5f * MathF.Cos(MathF.PI * d / (TAPS / 2 + 0.5f));
                c[j] = sinc * window;
                sum += c[j];
            }
            for (int j = 0; j < TAPS; j++) c[j] /= sum;
            phases[p - 1] = c;
        }
        return phases;
    }
}

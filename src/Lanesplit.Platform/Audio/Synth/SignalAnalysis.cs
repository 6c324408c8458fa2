namespace Lanesplit.Platform.Audio.Synth;

/// <summary>Measurements for checking what the synth made: pitch and how smoothly a loop wraps.</summary>
public static class SignalAnalysis
{
    /// <summary>
    /// The fundamental by autocorrelation: the shortest period between 1/<paramref name="maxHz"/> and
    /// 1/<paramref name="minHz"/> whose correlation comes within 10 % of the best one. Taking the shortest
    /// such period keeps a rhythm in the waveform (an uneven engine) from reading as a lower pitch.
    /// </summary>
    public static float FundamentalHz(ReadOnlySpan<float> samples, int sampleRate, float minHz, float maxHz)
    {
        int shortest = Math.Max(1, (int)(sampleRate / maxHz));
        int longest = Math.Min(samples.Length / 2, (int)(sampleRate / minHz) + 1);
        if (longest <= shortest + 1) return 0f;
        var correlation = new float[longest + 2];
        float best = 0f;
        for (int lag = shortest; lag <= longest + 1; lag++)
        {
            correlation[lag] = Correlation(samples, lag);
            if (lag <= longest) best = Math.Max(best, correlation[lag]);
        }
        for (int lag = shortest + 1; lag <= longest; lag++)
        {
            bool isPeak = correlation[lag] >= correlation[lag - 1] && correlation[lag] >= correlation[lag + 1];
            if (isPeak && correlation[lag] >= 0.9f * best) return sampleRate / Refine(correlation, lag);
        }
        return 0f;
    }

    /// <summary>
    /// How the jump from a loop's last sample to its first compares with the sample-to-sample steps inside
    /// it: the wrap's second difference over the 99.9th percentile of those inside. Near or below 1 is seamless;
    /// a click scores far above.
    /// </summary>
    public static float LoopSeamRatio(ReadOnlySpan<float> loop)
    {
        int n = loop.Length;
        if (n < 4) return 0f;
        var inside = new float[n - 2];
        for (int i = 1; i < n - 1; i++) inside[i - 1] = Math.Abs(loop[i + 1] - 2f * loop[i] + loop[i - 1]);
        Array.Sort(inside);
        float typical = Math.Max(inside[(int)(inside.Length * 0.999)], 1e-6f);
        float wrapIn = Math.Abs(loop[0] - 2f * loop[n - 1] + loop[n - 2]);
        float wrapOut = Math.Abs(loop[1] - 2f * loop[0] + loop[n - 1]);
        return Math.Max(wrapIn, wrapOut) / typical;
    }

    static float Correlation(ReadOnlySpan<float> x, int lag)
    {
        double sum = 0.0, a = 0.0, b = 0.0;
        for (int i = 0; i + lag < x.Length; i++)
        {
            sum += x[i] * x[i + lag];
            a += x[i] * x[i];
            b += x[i + lag] * x[i + lag];
        }
        return a <= 0.0 || b <= 0.0 ? 0f : (float)(sum / Math.Sqrt(a * b));
    }

    // A parabola through the peak and its neighbours places it between samples.
    static float Refine(float[] c, int lag)
    {
        float left = c[lag - 1], middle = c[lag], right = c[lag + 1];
        float denominator = left - 2f * middle + right;
        return denominator == 0f ? lag : lag + 0.5f * (left - right) / denominator;
    }
}

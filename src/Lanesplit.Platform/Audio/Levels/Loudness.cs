namespace Lanesplit.Platform.Audio.Levels;

/// <summary>
/// Loudness of a mono clip measured the usual way: K-weighted mean square over 400 ms blocks that
/// overlap by three quarters, blocks under −70 LUFS dropped, then blocks more than 10 LU under the mean
/// of the rest dropped, and the mean of what is left is the integrated loudness. A clip shorter than a
/// window is measured as if silence followed it; a loop is measured as it plays, round and round.
/// </summary>
public static class Loudness
{
    public const double SILENCE = -120.0;
    const double ABSOLUTE_GATE = -70.0;
    const double RELATIVE_GATE = -10.0;
    const double MOMENTARY_SECONDS = 0.4;
    const double SHORT_TERM_SECONDS = 3.0;
    const double STEP_SECONDS = 0.1;

    public static LoudnessReading Measure(ReadOnlySpan<float> samples, int sampleRate, bool loop = false)
    {
        if (samples.Length == 0 || sampleRate <= 0) return new(SILENCE, SILENCE, SILENCE);
        var energy = WeightedEnergy(samples, sampleRate, loop);
        int step = Math.Max(1, (int)(STEP_SECONDS * sampleRate));
        var blocks = Windows(energy, (int)(MOMENTARY_SECONDS * sampleRate), step, loop);
        var shortTerm = Windows(energy, (int)(SHORT_TERM_SECONDS * sampleRate), step, loop);
        return new(Integrated(blocks), ToLufs(Max(shortTerm)), ToLufs(Max(blocks)));
    }

    /// <summary>A stereo recording: the two channels' K-weighted powers summed, as for a mix heard on two speakers.</summary>
    public static LoudnessReading MeasureStereo(ReadOnlySpan<float> left, ReadOnlySpan<float> right, int sampleRate)
    {
        int length = Math.Min(left.Length, right.Length);
        if (length == 0 || sampleRate <= 0) return new(SILENCE, SILENCE, SILENCE);
        var energy = WeightedEnergy(left[..length], sampleRate, loop: false);
        var other = WeightedEnergy(right[..length], sampleRate, loop: false);
        for (int i = 0; i < energy.Length; i++) energy[i] += other[i];
        int step = Math.Max(1, (int)(STEP_SECONDS * sampleRate));
        var blocks = Windows(energy, (int)(MOMENTARY_SECONDS * sampleRate), step, loop: false);
        var shortTerm = Windows(energy, (int)(SHORT_TERM_SECONDS * sampleRate), step, loop: false);
        return new(Integrated(blocks), ToLufs(Max(shortTerm)), ToLufs(Max(blocks)));
    }

    /// <summary>LUFS of a K-weighted mean square (mono: no channel weights).</summary>
    public static double ToLufs(double meanSquare) => meanSquare <= 1e-12 ? SILENCE : -0.691 + 10.0 * Math.Log10(meanSquare);

    /// <summary>The gain that moves a reading of <paramref name="measured"/> LUFS to <paramref name="target"/>.</summary>
    public static float GainFor(double measured, double target) =>
        measured <= SILENCE ? 1f : (float)Math.Pow(10.0, (target - measured) / 20.0);

    // Running sums of the weighted square: energy[i] is the sum over samples 0..i-1. A loop is weighted
    // after a pass round it, so the filter starts as it would on the second time through.
    static double[] WeightedEnergy(ReadOnlySpan<float> samples, int sampleRate, bool loop)
    {
        var weighting = new KWeighting(sampleRate);
        if (loop)
            for (int i = 0; i < samples.Length; i++) weighting.Process(samples[i]);
        var energy = new double[samples.Length + 1];
        for (int i = 0; i < samples.Length; i++)
        {
            double y = weighting.Process(samples[i]);
            energy[i + 1] = energy[i] + y * y;
        }
        return energy;
    }

    // Mean squares of windows starting every step; a window running past the end wraps for a loop and
    // hears silence otherwise. A one-shot has at least one window, from its start.
    static List<double> Windows(double[] energy, int window, int step, bool loop)
    {
        int n = energy.Length - 1;
        var means = new List<double>();
        int lastStart = loop ? n - 1 : Math.Max(0, n - window);
        for (int start = 0; start <= lastStart; start += step)
            means.Add(WindowEnergy(energy, start, window, loop) / window);
        return means;
    }

    static double WindowEnergy(double[] energy, int start, int window, bool loop)
    {
        int n = energy.Length - 1;
        if (!loop) return energy[Math.Min(n, start + window)] - energy[start];
        double sum = 0.0;
        int left = window;
        for (int p = start; left > 0; p = 0)
        {
            int run = Math.Min(left, n - p);
            sum += energy[p + run] - energy[p];
            left -= run;
        }
        return sum;
    }

    static double Integrated(List<double> blocks)
    {
        double absolute = Mean(blocks, FromLufs(ABSOLUTE_GATE));
        if (absolute <= 0.0) return SILENCE;
        double relative = FromLufs(ToLufs(absolute) + RELATIVE_GATE);
        return ToLufs(Mean(blocks, Math.Max(relative, FromLufs(ABSOLUTE_GATE))));
    }

    static double Mean(List<double> blocks, double gate)
    {
        double sum = 0.0;
        int count = 0;
        foreach (double b in blocks)
        {
            if (b <= gate) continue;
            sum += b;
            count++;
        }
        return count == 0 ? 0.0 : sum / count;
    }

    static double Max(List<double> windows)
    {
        double max = 0.0;
        foreach (double w in windows) max = Math.Max(max, w);
        return max;
    }

    static double FromLufs(double lufs) => Math.Pow(10.0, (lufs + 0.691) / 10.0);
}

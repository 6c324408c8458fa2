namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// Runs an effect over a loop as if the loop had already been playing: the effect first hears the
/// loop's last <c>warmSamples</c>, then the whole loop. A reverb tail or filter state thus carries over
/// the wrap, and the loop joins without a seam.
/// </summary>
public static class CircularProcessing
{
    public static void Process<T>(Span<float> loop, ref T effect, int warmSamples) where T : IAudioProcessor
    {
        Warm(loop, ref effect, warmSamples);
        for (int i = 0; i < loop.Length; i++) loop[i] = effect.Process(loop[i]);
    }

    /// <summary>Like <see cref="Process{T}"/>, but adds the effect's output × gain to <paramref name="output"/>.</summary>
    public static void Send<T>(ReadOnlySpan<float> loop, Span<float> output, ref T effect, float gain, int warmSamples)
        where T : IAudioProcessor
    {
        Warm(loop, ref effect, warmSamples);
        int n = Math.Min(loop.Length, output.Length);
        for (int i = 0; i < n; i++) output[i] += effect.Process(loop[i]) * gain;
    }

    static void Warm<T>(ReadOnlySpan<float> loop, ref T effect, int warmSamples) where T : IAudioProcessor
    {
        if (loop.Length == 0) return;
        int left = Math.Max(0, warmSamples);
        int start = ((loop.Length - left % loop.Length) % loop.Length);
        // A warm-up longer than the loop goes round it as many times as needed.
        for (int p = start; left > 0; left--)
        {
            effect.Process(loop[p]);
            if (++p == loop.Length) p = 0;
        }
    }
}

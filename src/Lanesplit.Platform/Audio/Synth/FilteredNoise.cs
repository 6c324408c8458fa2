namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// Noise through a moving filter under a moving level: wind, whooshes, hiss, crunch and rumble are all
/// this, with different curves.
/// </summary>
public static class FilteredNoise
{
    const int CONTROL_RATE = 8;

    /// <summary>
    /// Adds the noise to <paramref name="output"/> from sample <paramref name="offset"/>; the curves take
    /// seconds from there.
    /// </summary>
    public static void Add(Span<float> output, int sampleRate, NoiseSource noise, FilterMode mode, Func<float, float> cutoffHz,
        float q, Func<float, float> level, int offset = 0)
    {
        var filter = new Svf(mode, cutoffHz(0f), q, sampleRate);
        float inverseRate = 1f / sampleRate;
        for (int i = Math.Max(0, offset); i < output.Length; i++)
        {
            float t = (i - offset) * inverseRate;
            if ((i - offset) % CONTROL_RATE == 0) filter.Set(cutoffHz(t), q);
            output[i] += filter.Process(noise.Next()) * level(t);
        }
    }
}

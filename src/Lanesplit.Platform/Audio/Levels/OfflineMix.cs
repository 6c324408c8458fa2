namespace Lanesplit.Platform.Audio.Levels;

/// <summary>
/// Sums clips into one mono buffer as the device would play them together: each at its volume and
/// pitch (a higher pitch plays faster, read between samples by straight lines as the device's resampler
/// does), a loop going round, a one-shot ending in silence. For checking a mix offline, not for playing.
/// </summary>
public static class OfflineMix
{
    /// <summary>Adds <paramref name="clip"/> into <paramref name="mix"/> (at <paramref name="mixRate"/>) from sample <paramref name="offset"/> on.</summary>
    public static void Add(Span<float> mix, int mixRate, AudioClip clip, float volume = 1f, float pitch = 1f, bool loop = false,
        int offset = 0)
    {
        var samples = clip.samples;
        int n = samples.Length;
        if (n == 0 || pitch <= 0f || mixRate <= 0) return;
        double step = pitch * (double)clip.sampleRate / mixRate;
        double position = 0.0;
        for (int i = Math.Max(0, offset); i < mix.Length; i++, position += step)
        {
            if (position >= n)
            {
                if (!loop) return;
                position -= n * Math.Floor(position / n);
            }
            int at = (int)position;
            float frac = (float)(position - at);
            float next = at + 1 < n ? samples[at + 1] : loop ? samples[0] : 0f;
            mix[i] += volume * (samples[at] + (next - samples[at]) * frac);
        }
    }

    /// <summary>A clip played at <paramref name="pitch"/> for <paramref name="seconds"/>, as a new buffer at its rate.</summary>
    public static float[] Played(AudioClip clip, float pitch, float seconds, bool loop)
    {
        var output = new float[(int)(seconds * clip.sampleRate)];
        Add(output, clip.sampleRate, clip, 1f, pitch, loop);
        return output;
    }
}

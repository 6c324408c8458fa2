using Lanesplit.Platform.Diagnostics;
namespace Lanesplit.Platform.Audio;

/// <summary>
/// Mono PCM audio in memory: samples in -1..1 at <see cref="sampleRate"/>. A clip never holds NaN or
/// infinity (they are replaced by silence with a warning), so a backend can hand the data straight
/// to the device.
/// </summary>
public sealed class AudioClip
{
    public const int DEFAULT_SAMPLE_RATE = 22050;

    public readonly string name;
    public readonly float[] samples;
    public readonly int sampleRate;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        this.name = name ?? "";
        this.samples = samples ?? [];
        if (sampleRate <= 0)
        {
            Log.Error($"AudioClip '{this.name}': sample rate {sampleRate} is not positive; using {DEFAULT_SAMPLE_RATE}.");
            sampleRate = DEFAULT_SAMPLE_RATE;
        }
        this.sampleRate = sampleRate;
        ReplaceNonFinite();
    }

    /// <summary>Length in seconds.</summary>
    public float length => samples.Length / (float)sampleRate;

    void ReplaceNonFinite()
    {
        int bad = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            if (float.IsFinite(samples[i])) continue;
            samples[i] = 0f;
            bad++;
        }
        if (bad > 0) Log.Warning($"AudioClip '{name}': {bad} samples were not finite and are now silent.");
    }
}

using Lanesplit.Platform.Diagnostics;
namespace Lanesplit.Platform.Audio;

/// <summary>
/// Mono PCM audio in memory: samples in -1..1 at <see cref="sampleRate"/>. A clip never holds NaN or
/// infinity (they are replaced by silence with a warning), so a backend can hand the data straight
/// to the device. A clip made <see cref="Pending"/> is silent (no samples) until its samples are
/// handed over once, from any thread, by <see cref="Fill"/>. A <see cref="Streamed"/> clip holds no samples:
/// each play opens a stream that makes them as they are played.
/// </summary>
public sealed class AudioClip
{
    public const int DEFAULT_SAMPLE_RATE = 22050;

    public readonly string name;
    volatile float[] data;
    volatile bool ready;
    public readonly int sampleRate;
    readonly Func<IClipStream>? open;
    readonly float streamSeconds;

    public AudioClip(string name, float[] samples, int sampleRate) : this(name, sampleRate)
    {
        data = samples ?? [];
        ReplaceNonFinite();
        ready = true;
    }

    AudioClip(string name, int sampleRate)
    {
        this.name = name ?? "";
        data = [];
        if (sampleRate <= 0)
        {
            Log.Error($"AudioClip '{this.name}': sample rate {sampleRate} is not positive; using {DEFAULT_SAMPLE_RATE}.");
            sampleRate = DEFAULT_SAMPLE_RATE;
        }
        this.sampleRate = sampleRate;
    }

    AudioClip(string name, int sampleRate, Func<IClipStream> open, float seconds) : this(name, sampleRate)
    {
        this.open = open;
        streamSeconds = float.IsNaN(seconds) || seconds <= 0f ? float.PositiveInfinity : seconds;
        ready = true;
    }

    /// <summary>A clip made as it plays, <paramref name="seconds"/> long (endless by default).</summary>
    public static AudioClip Streamed(string name, int sampleRate, Func<IClipStream> open, float seconds = float.PositiveInfinity) =>
        new(name, sampleRate, open ?? throw new ArgumentNullException(nameof(open)), seconds);

    /// <summary>Whether the clip is made as it plays (see <see cref="OpenStream"/>).</summary>
    public bool isStreamed => open != null;

    /// <summary>A new stream from the clip's start; null for a clip that holds its samples.</summary>
    public IClipStream? OpenStream() => open?.Invoke();

    /// <summary>A clip whose samples come later (made on another thread); silent until then.</summary>
    public static AudioClip Pending(string name, int sampleRate) => new(name, sampleRate);

    public float[] samples => data;

    /// <summary>Whether the samples are there (always, except for a pending clip not filled yet).</summary>
    public bool isReady => ready;

    /// <summary>Hands a pending clip its samples; a clip that has them already keeps them.</summary>
    public void Fill(float[] samples)
    {
        if (ready)
        {
            Log.Error($"AudioClip '{name}': samples handed over twice; the first ones stay.");
            return;
        }
        data = samples ?? [];
        ReplaceNonFinite();
        ready = true;
    }

    /// <summary>Length in seconds.</summary>
    public float length => open != null ? streamSeconds : data.Length / (float)sampleRate;

    void ReplaceNonFinite()
    {
        var samples = data;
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

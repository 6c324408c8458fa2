/*
 * Generates tones and measures them for the synth tests, which import these members statically.
 * Signals are mono float arrays at RATE unless a caller passes another rate, and a measure must be
 * given the same rate as its signal.
 */
using Lanesplit.Platform.Audio.Synth;

namespace Lanesplit.Platform.Tests.Audio;

/// <summary>Test signals and measures shared by the synth tests.</summary>
static class SynthTestSignals
{
    public const int RATE = 22050;

    public static float[] Sine(float hz, float seconds, int sampleRate = RATE)
    {
        var x = new float[(int)(seconds * sampleRate)];
        for (int i = 0; i < x.Length; i++) x[i] = MathF.Sin(2f * MathF.PI * hz * i / sampleRate);
        return x;
    }

    public static float[] Render(Waveform waveform, float hz, float seconds, int sampleRate = RATE, float pulseWidth = 0.5f)
    {
        var oscillator = new Oscillator(waveform, sampleRate, 0f, pulseWidth);
        var x = new float[(int)(seconds * sampleRate)];
        for (int i = 0; i < x.Length; i++) x[i] = oscillator.Next(hz);
        return x;
    }

    /// <summary>
    /// Samples must go through in order, since a filter's output can depend on earlier input. If T
    /// is a struct, the filter advanced here is a copy and the caller's keeps its state.
    /// </summary>
    public static float[] Through<T>(float[] input, T filter) where T : IAudioProcessor
    {
        var y = new float[input.Length];
        for (int i = 0; i < y.Length; i++) y[i] = filter.Process(input[i]);
        return y;
    }

    /// <summary>RMS after the first fifth, where a filter has settled.</summary>
    public static float SettledRms(float[] x) => Mix.Rms(x.AsSpan(x.Length / 5));

    /// <summary>Rising zero crossings per second.</summary>
    public static float CrossingHz(float[] x, int sampleRate = RATE)
    {
        int first = -1, last = -1, count = 0;
        for (int i = 1; i < x.Length; i++)
        {
            // Counts only a step from below zero to zero or above, so a sample of exactly zero is
            // not counted twice and a tone starting at zero does not count its start.
            if (x[i - 1] >= 0f || x[i] < 0f) continue;
            if (first < 0) first = i;
            last = i;
            count++;
        }
        // Between the first and last of count crossings lie count - 1 whole periods. Crossings at
        // 50, 100 and 150 give 2 × 22050 / 100 = 441 Hz. Fewer than two span no period, so the
        // result is 0.
        return count < 2 ? 0f : (count - 1) * sampleRate / (float)(last - first);
    }

    public static bool AllFinite(float[] x) => Array.TrueForAll(x, float.IsFinite);
}

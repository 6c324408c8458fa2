namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// Renders a sound at four times the sample rate and brings it down again, for stages that make
/// overtones faster than the clip's rate can hold (hard-edged tones pushed through a drive): at the
/// high rate those overtones stay where they belong instead of folding back as false low tones, and an
/// eighth-order low pass removes them before every fourth sample is kept. A loop is filtered round the
/// circle, so it still joins without a seam.
/// </summary>
public static class Oversampling
{
    public const int FACTOR = 4;
    // Butterworth pole pairs of an eighth-order low pass.
    static readonly float[] STAGE_Q = [0.5098f, 0.6013f, 0.9000f, 2.5629f];
    // Of the clip's rate: well under half of it, so what folds back is at least 50 dB down.
    const float CUTOFF_SHARE = 0.4f;

    /// <summary>The result of <paramref name="render"/> (given the high rate) at <paramref name="sampleRate"/>.</summary>
    public static float[] Render(int sampleRate, bool loop, Func<int, float[]> render) =>
        Decimate(render(sampleRate * FACTOR), sampleRate, loop);

    /// <summary>Low-passes a buffer at <see cref="FACTOR"/> × <paramref name="sampleRate"/> and keeps every fourth sample.</summary>
    public static float[] Decimate(float[] high, int sampleRate, bool loop)
    {
        int highRate = sampleRate * FACTOR;
        foreach (float q in STAGE_Q)
        {
            var stage = Biquad.LowPass(CUTOFF_SHARE * sampleRate, q, highRate);
            if (loop) CircularProcessing.Process(high, ref stage, highRate / 10);
            else for (int i = 0; i < high.Length; i++) high[i] = stage.Process(high[i]);
        }
        var output = new float[high.Length / FACTOR];
        for (int i = 0; i < output.Length; i++) output[i] = high[i * FACTOR];
        return output;
    }
}

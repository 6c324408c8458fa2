namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// Nudges a frequency curve so an oscillator that follows it makes a whole number of cycles over the
/// curve: its phase is then the same at the loop's start and end, and a looped tone joins exactly.
/// The change is a fraction of a cycle over the whole loop, far below what an ear can hear.
/// </summary>
public static class LoopTuning
{
    public static void FitWholeCycles(Span<float> hz, int sampleRate)
    {
        double cycles = 0.0;
        foreach (float f in hz) cycles += f;
        cycles /= sampleRate;
        if (cycles <= 0.0) return;
        double whole = Math.Max(1.0, Math.Round(cycles));
        float scale = (float)(whole / cycles);
        for (int i = 0; i < hz.Length; i++) hz[i] *= scale;
    }
}

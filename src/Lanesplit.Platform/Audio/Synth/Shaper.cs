namespace Lanesplit.Platform.Audio.Synth;

/// <summary>Waveshaping: soft clipping for warmth and a safe master, drive for grit.</summary>
public static class Shaper
{
    /// <summary>A smooth tanh-like curve: unity slope at 0, approaches ±1, never exceeds it.</summary>
    public static float SoftClip(float x)
    {
        if (x <= -3f) return -1f;
        if (x >= 3f) return 1f;
        float x2 = x * x;
        return Math.Clamp(x * (27f + x2) / (27f + 9f * x2), -1f, 1f);
    }

    /// <summary>Soft clip after a gain of <paramref name="drive"/>, rescaled so a full-scale input stays full scale.</summary>
    public static float Drive(float x, float drive) =>
        drive <= 1f ? x : SoftClip(x * drive) / SoftClip(drive);

    public static void Drive(Span<float> buffer, float drive)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] = Drive(buffer[i], drive);
    }
}

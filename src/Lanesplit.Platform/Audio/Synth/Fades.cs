/*
 * Scales a buffer's first or last samples in place by one shared gain curve.
 */
namespace Lanesplit.Platform.Audio.Synth;

/// <summary>Short raised-cosine fades that keep a one-shot from clicking at its edges.</summary>
public static class Fades
{
    public static void In(Span<float> buffer, int samples)
    {
        int n = Math.Min(samples, buffer.Length);
        for (int i = 0; i < n; i++) buffer[i] *= Curve(i, n);
    }

    public static void Out(Span<float> buffer, int samples)
    {
        int n = Math.Min(samples, buffer.Length);
        int start = buffer.Length - n;
        for (int i = 0; i < n; i++) buffer[start + i] *= Curve(n - 1 - i, n);
    }

    /// <summary>
    /// The half-sample offset keeps gains off exact 0 and 1: n = 2 gives 0.146 and 0.854.
    /// </summary>
    static float Curve(int i, int n) => 0.5f - 0.5f * MathF.Cos(MathF.PI * (i + 0.5f) / n);
}

using System.Numerics;
using System.Runtime.InteropServices;

namespace Lanesplit.Platform.Audio.Synth;

/// <summary>Buffer arithmetic: summing parts, measuring and setting levels.</summary>
public static class Mix
{
    /// <summary>dst[offset + i] += src[i] × gain, cut at the end of dst.</summary>
    public static void Add(Span<float> dst, ReadOnlySpan<float> src, float gain = 1f, int offset = 0)
    {
        if (gain == 0f) return;
        if (offset < 0)
        {
            src = src[Math.Min(-offset, src.Length)..];
            offset = 0;
        }
        if (offset >= dst.Length) return;
        int n = Math.Min(src.Length, dst.Length - offset);
        AddScaled(dst.Slice(offset, n), src[..n], gain);
    }

    /// <summary>
    /// dst[(offset + i) mod length] += src[i] × gain: what runs past the end of a loop sounds again at its
    /// start, exactly as it would when the loop repeats.
    /// </summary>
    public static void AddWrapped(Span<float> dst, ReadOnlySpan<float> src, int offset, float gain = 1f)
    {
        int n = dst.Length;
        if (n == 0) return;
        int p = ((offset % n) + n) % n;
        while (src.Length > 0)
        {
            int run = Math.Min(src.Length, n - p);
            AddScaled(dst.Slice(p, run), src[..run], gain);
            src = src[run..];
            p = 0;
        }
    }

    static void AddScaled(Span<float> dst, ReadOnlySpan<float> src, float gain)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var g = new Vector<float>(gain);
            var dstVectors = MemoryMarshal.Cast<float, Vector<float>>(dst);
            var srcVectors = MemoryMarshal.Cast<float, Vector<float>>(src);
            for (int v = 0; v < dstVectors.Length; v++) dstVectors[v] += srcVectors[v] * g;
            i = dstVectors.Length * Vector<float>.Count;
        }
        for (; i < dst.Length; i++) dst[i] += src[i] * gain;
    }

    public static void Scale(Span<float> buffer, float gain)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= gain;
    }

    public static float Peak(ReadOnlySpan<float> buffer)
    {
        float peak = 0f;
        foreach (float x in buffer) peak = Math.Max(peak, Math.Abs(x));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> buffer)
    {
        if (buffer.Length == 0) return 0f;
        double sum = 0.0;
        foreach (float x in buffer) sum += x * x;
        return (float)Math.Sqrt(sum / buffer.Length);
    }

    public static float Mean(ReadOnlySpan<float> buffer)
    {
        if (buffer.Length == 0) return 0f;
        double sum = 0.0;
        foreach (float x in buffer) sum += x;
        return (float)(sum / buffer.Length);
    }

    /// <summary>Scales the buffer so its peak is <paramref name="peak"/>; silence stays silence.</summary>
    public static void Normalize(Span<float> buffer, float peak)
    {
        float current = Peak(buffer);
        if (current > 1e-9f) Scale(buffer, peak / current);
    }

    /// <summary>Removes the mean, which is what a one-shot's DC amounts to.</summary>
    public static void RemoveMean(Span<float> buffer)
    {
        float mean = Mean(buffer);
        for (int i = 0; i < buffer.Length; i++) buffer[i] -= mean;
    }
}

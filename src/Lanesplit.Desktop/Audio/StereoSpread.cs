namespace Lanesplit.Desktop.Audio;

/// <summary>
/// A mono stretch spread over two interleaved channels by a pan (−1 left .. 1 right), at equal power:
/// centred it is the mono sound on both sides as before, all to one side it is that side alone, 3 dB up.
/// The voices pan their own buffers: raylib's stream pan left mono streams the same on both sides.
/// </summary>
static class StereoSpread
{
    public static (float left, float right) Gains(float pan)
    {
        float angle = (Math.Clamp(float.IsFinite(pan) ? pan : 0f, -1f, 1f) + 1f) * MathF.PI / 4f;
        return (MathF.Cos(angle) * MathF.Sqrt(2f), MathF.Sin(angle) * MathF.Sqrt(2f));
    }

    /// <summary>Writes <paramref name="mono"/> into <paramref name="stereo"/> (twice as long), left and right interleaved.</summary>
    public static void Spread(ReadOnlySpan<float> mono, Span<float> stereo, float pan)
    {
        var (left, right) = Gains(pan);
        for (int i = 0; i < mono.Length; i++)
        {
            stereo[2 * i] = mono[i] * left;
            stereo[2 * i + 1] = mono[i] * right;
        }
    }
}

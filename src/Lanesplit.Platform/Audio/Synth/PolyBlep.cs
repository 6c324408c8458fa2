namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// Polynomial band-limited step: the correction that rounds a waveform's jump over the two samples
/// around it, which removes most of the aliasing of naive saws and pulses at little cost.
/// </summary>
static class PolyBlep
{
    /// <param name="t">phase 0..1 measured from the jump</param>
    /// <param name="dt">phase increment per sample</param>
    public static double At(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0.0;
    }
}

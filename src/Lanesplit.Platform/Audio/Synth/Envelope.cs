namespace Lanesplit.Platform.Audio.Synth;

/// <summary>Envelopes for one-shot sounds: a short rise and an exponential fall.</summary>
public static class Envelope
{
    /// <summary>exp(-t / tau), the natural fall of anything struck.</summary>
    public static float Exp(float t, float tau) => t < 0f ? 0f : MathF.Exp(-t / Math.Max(tau, 1e-5f));

    /// <summary>Linear rise over <paramref name="attack"/> seconds, then exp(-t / tau).</summary>
    public static float AttackDecay(float t, float attack, float tau)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        return Exp(t - attack, tau);
    }

    /// <summary>Rises as sin² to 1 at <paramref name="peak"/>, falls as cos² to 0 at <paramref name="end"/>: a smooth swell.</summary>
    public static float Swell(float t, float peak, float end)
    {
        if (t <= 0f || t >= end) return 0f;
        float x = t < peak ? 0.5f * t / peak : 0.5f + 0.5f * (t - peak) / (end - peak);
        float s = MathF.Sin(MathF.PI * x);
        return s * s;
    }
}

namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// Attack-decay-sustain-release envelope, evaluated at a time since note-on for a note held for
/// <c>gate</c> seconds. The attack is linear; decay and release fall exponentially, as strings and
/// analogue envelopes do.
/// </summary>
public readonly record struct Adsr(float attack, float decay, float sustain, float release)
{
    // Exponential segments reach 1/e^5 (-43 dB) at their nominal time; the release then ends at zero.
    const float CURVE = 5f;

    public float At(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (t < gate) return Held(t);
        float r = Math.Max(release, 1e-4f);
        float since = t - gate;
        if (since >= r) return 0f;
        float tail = MathF.Exp(-CURVE * since / r) * (1f - since / r);
        return Held(gate) * tail;
    }

    /// <summary>Seconds until the envelope is silent for a note held <paramref name="gate"/> seconds.</summary>
    public float Length(float gate) => Math.Max(gate, 0f) + Math.Max(release, 1e-4f);

    float Held(float t)
    {
        float a = Math.Max(attack, 1e-4f);
        if (t < a) return t / a;
        float d = Math.Max(decay, 1e-4f);
        return sustain + (1f - sustain) * MathF.Exp(-CURVE * (t - a) / d);
    }
}

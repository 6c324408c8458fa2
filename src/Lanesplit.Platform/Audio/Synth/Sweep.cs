namespace Lanesplit.Platform.Audio.Synth;

/// <summary>Pitch and cutoff glides, exponential because the ear hears equal ratios as equal steps.</summary>
public static class Sweep
{
    public static float Exp(float from, float to, float t, float duration)
    {
        float x = Progress(t, duration);
        return from * MathF.Pow(to / from, x);
    }

    static float Progress(float t, float duration) =>
        duration <= 0f ? 1f : Math.Clamp(t / duration, 0f, 1f);
}

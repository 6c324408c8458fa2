namespace Lanesplit.Platform.UI;

public enum UIEase { Linear, EaseIn, EaseOut, EaseInOut, BackOut }

internal static class UIEasing
{
    /// <summary>Eased progress for a linear t in 0..1.</summary>
    public static float Apply(UIEase ease, float t) => ease switch
    {
        UIEase.EaseIn => t * t,
        UIEase.EaseOut => 1f - (1f - t) * (1f - t),
        UIEase.EaseInOut => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
        UIEase.BackOut => BackOut(t),
        _ => t,
    };

    // Overshoots a little and settles: a pop-in.
    static float BackOut(float t)
    {
        const float S = 1.70158f;
        float u = t - 1f;
        return 1f + u * u * ((S + 1f) * u + S);
    }
}

namespace Lanesplit.Game.Sound;

/// <summary>A music source's fade: a gain that moves evenly to a target over a time, on real (unscaled) time.</summary>
public sealed class MusicFade
{
    float target = 1f;
    float rate;

    /// <summary>The gain now.</summary>
    public float gain { get; private set; } = 1f;

    /// <summary>Whether the fade is on its way to silence (a fade-out that ends the music).</summary>
    public bool isFadingOut => target == 0f && gain > 0f;

    /// <summary>Heads for <paramref name="to"/> over <paramref name="seconds"/> (at once for 0).</summary>
    public void To(float to, float seconds)
    {
        target = Math.Clamp(to, 0f, 1f);
        if (seconds <= 0f) gain = target;
        rate = seconds <= 0f ? 0f : Math.Abs(target - gain) / seconds;
    }

    /// <summary>Jumps to <paramref name="value"/> and stays there.</summary>
    public void Set(float value) => To(value, 0f);

    /// <summary>Moves on by <paramref name="dt"/>; true at the step it arrives at silence.</summary>
    public bool Step(float dt)
    {
        if (gain == target || dt <= 0f) return false;
        float step = rate * dt;
        gain = Math.Abs(target - gain) <= step ? target : gain + MathF.CopySign(step, target - gain);
        return gain == 0f && target == 0f;
    }
}

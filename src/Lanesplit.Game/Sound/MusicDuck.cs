namespace Lanesplit.Game.Sound;

/// <summary>
/// Turns the music down under a loud event (a crash, a blast) for as long as the event rings and brings
/// it back over most of a second, so the sum stays under the master stage's threshold instead of the
/// limiter pumping the whole mix. The deepest duck asked for wins; it is a gain on top of the player's
/// music level.
/// </summary>
public sealed class MusicDuck
{
    /// <summary>How fast the music goes down (time constant, s): quick, under the hit's own attack.</summary>
    public const float ATTACK_SECONDS = 0.03f;
    /// <summary>How fast it comes back once the event has rung out.</summary>
    public const float RELEASE_SECONDS = 0.35f;

    float target = 1f;
    float holdLeft;

    /// <summary>The gain the music plays at now (1 = not ducked).</summary>
    public float gain { get; private set; } = 1f;

    /// <summary>Ducks by <paramref name="decibels"/> for <paramref name="seconds"/>.</summary>
    public void Duck(float decibels, float seconds)
    {
        if (!float.IsFinite(decibels) || !float.IsFinite(seconds) || decibels <= 0f || seconds <= 0f) return;
        target = Math.Min(target, MathF.Pow(10f, -decibels / 20f));
        holdLeft = Math.Max(holdLeft, seconds);
    }

    /// <summary>Moves the gain on by <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (dt <= 0f) return;
        holdLeft -= dt;
        if (holdLeft <= 0f) target = 1f;
        float time = target < gain ? ATTACK_SECONDS : RELEASE_SECONDS;
        gain += (target - gain) * (1f - MathF.Exp(-dt / time));
        if (Math.Abs(gain - target) < 1e-4f) gain = target;
    }
}

namespace Lanesplit.Desktop.Input;

/// <summary>
/// The sideways tilt a keyboard gives: holding left or right leans the "device" to <see cref="TILT"/>
/// (in units of gravity, like an accelerometer's x) and letting go brings it back, both eased by a
/// critically damped spring so the steering bites gently and settles without overshoot.
/// </summary>
sealed class KeyboardTilt
{
    /// <summary>Well past the tilt dead zone: a held key steers firmly, as a clear tilt of a phone would.</summary>
    public const float TILT = 0.4f;
    /// <summary>About how long the lean takes to arrive.</summary>
    public const float SMOOTH_SECONDS = 0.12f;

    float velocity;

    public float value { get; private set; }

    /// <summary>Advances by <paramref name="dt"/> towards -1, 0 or +1 times <see cref="TILT"/>.</summary>
    public float Step(bool left, bool right, float dt)
    {
        float target = ((right ? 1f : 0f) - (left ? 1f : 0f)) * TILT;
        if (dt <= 0f) return value;
        float omega = 2f / SMOOTH_SECONDS;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = value - target;
        float push = (velocity + omega * change) * dt;
        velocity = (velocity - omega * push) * decay;
        value = target + (change + push) * decay;
        return value;
    }

    /// <summary>Straight at once (focus lost).</summary>
    public void Reset() => value = velocity = 0f;
}

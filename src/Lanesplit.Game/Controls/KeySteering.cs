using Lanesplit.Platform.Input;

namespace Lanesplit.Game.Controls;

/// <summary>
/// Steering from the steer keys (the arrows, A and D unless rebound), or a stick, eased on its own (a device's tilt keeps its own
/// mapping): held, the steering ramps up, so a tap nudges the bike and a third of a second moves it about a
/// lane; let go, it falls back quickly, so the bike settles on the line it reached.
/// </summary>
public sealed class KeySteering
{
    /// <summary>The steering a held key reaches, in the bike's units of <c>side</c>.</summary>
    public const float FULL = 1.6f;
    /// <summary>Steering gained per second while a key is held.</summary>
    public const float RISE = 9f;
    /// <summary>Steering lost per second once it is let go.</summary>
    public const float FALL = 16f;

    public float value { get; private set; }

    /// <summary>Whether keys or the stick steer this frame (held, or still easing back).</summary>
    public bool Step(InputState input, float dt)
    {
        float target = Target(input) * FULL;
        bool held = target != 0f;
        if (!held && value == 0f) return false;
        float rate = held && MathF.Abs(target) >= MathF.Abs(value) && MathF.Sign(target) != -MathF.Sign(value) ? RISE : FALL;
        value = MoveTowards(value, target, rate * dt);
        return true;
    }

    static float Target(InputState input)
    {
        if (input.stick != 0f) return input.stick;
        return (input.Held(RideAction.SteerRight) ? 1f : 0f) - (input.Held(RideAction.SteerLeft) ? 1f : 0f);
    }

    static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;

    public void Reset() => value = 0f;
}

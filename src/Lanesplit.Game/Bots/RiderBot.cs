using System.Numerics;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Input;
using Lanesplit.Platform;

namespace Lanesplit.Game.Bots;

/// <summary>
/// A rider the game can ride by itself: each frame it looks at the bike and the traffic and says how far
/// to tilt, as a phone held in the hands would (Auto acceleration does the throttle). The tests ride them
/// headless to see whether the ride asks for steering; the desktop's <c>--autopilot</c> rides one in the
/// real window.
/// </summary>
public abstract class RiderBot
{
    /// <summary>The sideways tilt to hold this frame, or null to touch nothing.</summary>
    public abstract float? Tilt(Vector3 bike, IReadOnlyList<OtherCarMovement> traffic);

    /// <summary>Holds this frame's tilt on the device, as the hands would; nothing when the bot touches nothing.</summary>
    public virtual void Steer(InputState input, Vector3 bike, IReadOnlyList<OtherCarMovement> traffic)
    {
        if (Tilt(bike, traffic) is { } tilt) input.SetAcceleration(new Vector3(tilt, 0f, LEVEL_Z));
    }

    /// <summary>Gravity straight through the screen: the device held level.</summary>
    public const float LEVEL_Z = -1f;

    /// <summary>Every traffic vehicle of the ride, in flight or pooled (a bot skips the pooled ones).</summary>
    public static IReadOnlyList<OtherCarMovement> TrafficOf(Engine engine) =>
        engine.FindFirst<TrafficFleet>()?.node.GetComponentsInChildren<OtherCarMovement>(includeInactive: true) ?? [];

    /// <summary>Tilts towards the line, the more the farther off it: a steady hand.</summary>
    protected static float HoldLine(Vector3 bike, float x)
    {
        float error = x - bike.X;
        return MathF.Abs(error) < 0.06f ? 0f : Math.Clamp(error * 0.3f, -0.4f, 0.4f);
    }
}
